using System.Net;
using Microsoft.AspNetCore.Http;

namespace Kerbline.Services.Backend;

/// <summary>One request. Reading a field that is missing or malformed refuses the request.</summary>
internal sealed class Call(HttpContext context, IFormCollection form)
{
    private const int MaxIdLength = 128;

    /// <summary>The address at which the caller reaches this server.</summary>
    public string Origin => $"{context.Request.Scheme}://{context.Request.Host}";

    public string Path => context.Request.Path.Value ?? "";

    public bool IsLocal => context.Connection.RemoteIpAddress is { } caller && IPAddress.IsLoopback(caller);

    public bool Has(string name) => form.ContainsKey(name);

    public string Query(string name) => context.Request.Query[name].ToString();

    /// <summary>A text that may be empty.</summary>
    public string Text(string name, int maxLength)
    {
        Refusal.Unless(form[name].Count == 1, $"The field \"{name}\" must be given once.");
        string text = form[name].ToString();
        Refusal.Unless(text.Length <= maxLength, $"The field \"{name}\" is too long.");
        return text;
    }

    /// <summary>A short text that names something.</summary>
    public string Id(string name)
    {
        string id = Text(name, MaxIdLength);
        Refusal.Unless(id != "" && !id.Any(char.IsControl), $"The field \"{name}\" is not a name.");
        return id;
    }

    public int Int(string name) =>
        Invariant.Int(Id(name)) ?? throw new Refusal($"The field \"{name}\" is not a whole number.");

    public byte[] File(string name)
    {
        var part = form.Files.GetFile(name) ?? throw new Refusal($"The file \"{name}\" is missing.");
        byte[] bytes = new byte[part.Length];
        using var content = part.OpenReadStream();
        content.ReadExactly(bytes);
        return bytes;
    }
}
