using System.Security.Cryptography;
using System.Text;

namespace Kerbline.Platform.Net;

/// <summary>The digest that signs requests and names cached files.</summary>
public static class Md5
{
    /// <summary>The digest of the text's UTF-8 bytes as 32 lowercase hexadecimal digits.</summary>
    public static string Hex(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
