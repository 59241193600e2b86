/*
 * Builds the body that Http.Post sends; a file's leading bytes alone decide the content type and
 * file name it is sent under.
 */
namespace Kerbline.Platform.Net;

/// <summary>The body of a POST: text fields in order, URL-encoded, or multipart when a file follows them.</summary>
public sealed record HttpForm(IEnumerable<KeyValuePair<string, string>> Fields, byte[]? File = null)
{
    private const string FilePart = "file";

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    internal HttpContent ToContent()
    {
        // Only null means no file: an empty array still makes the body multipart, with a part of
        // zero length.
        if (File is null)
            return new FormUrlEncodedContent(Fields);

        var content = new MultipartFormDataContent();
        foreach (var (name, value) in Fields)
            content.Add(new StringContent(value), name);

        // Data shorter than the eight signature bytes does not match, so it goes out as file.dat.
        bool isPng = File.AsSpan().StartsWith(PngSignature);
        var file = new ByteArrayContent(File);
        file.Headers.ContentType = new(isPng ? "image/png" : "application/octet-stream");
        content.Add(file, FilePart, FilePart + (isPng ? ".png" : ".dat"));
        return content;
    }
}
