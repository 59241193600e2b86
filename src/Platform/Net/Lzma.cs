using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Kerbline.Platform.Net;

/// <summary>The .lzma file format: five property bytes, the unpacked length in eight, then the stream.</summary>
public static class Lzma
{
    private const int PropertyBytes = 5;
    private const int HeaderBytes = PropertyBytes + sizeof(long);
    private const int MaxDictionaryBytes = 16 << 20;
    private const int MinDictionaryBytes = 4 << 10;
    private const int FastBytes = 32;

    public static byte[] Compress(ReadOnlySpan<byte> data)
    {
        using var file = new MemoryStream();
        file.Write(stackalloc byte[HeaderBytes]);
        var settings = new LzmaEncoderProperties(eos: false, DictionaryFor(data.Length), FastBytes);
        byte[] properties;
        using (var encoder = LzmaStream.Create(settings, isLzma2: false, file))
        {
            properties = encoder.Properties;
            encoder.Write(data);
        }

        byte[] bytes = file.ToArray();
        properties.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(PropertyBytes), data.Length);
        return bytes;
    }

    /// <summary>The unpacked bytes, or null when the file is damaged or would unpack to more than the bound.</summary>
    public static byte[]? Decompress(byte[] file, int maxBytes)
    {
        if (file.Length <= HeaderBytes)
            return null;
        long length = BinaryPrimitives.ReadInt64LittleEndian(file.AsSpan(PropertyBytes));
        if (length < 0 || length > maxBytes)
            return null;

        // The header's dictionary size decides how much the decoder allocates, so it is not taken on trust.
        byte[] properties = file[..PropertyBytes];
        BinaryPrimitives.WriteInt32LittleEndian(properties.AsSpan(1), DictionaryFor((int)length));
        try
        {
            using var packed = new MemoryStream(file, HeaderBytes, file.Length - HeaderBytes);
            using var decoder = LzmaStream.Create(properties, packed, packed.Length, length);
            byte[] data = new byte[length];
            decoder.ReadExactly(data);
            return data;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The decoder reports damage through several exception types, some of them internal.
            return null;
        }
    }

    /// <summary>A dictionary larger than the data packs no better, and costs ten times its size to set up.</summary>
    private static int DictionaryFor(int length) =>
        (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(length, MinDictionaryBytes, MaxDictionaryBytes));
}
