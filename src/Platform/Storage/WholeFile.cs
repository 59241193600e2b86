namespace Kerbline.Platform.Storage;

/// <summary>
/// A file that is written whole under another name and then moved into place, so that a full disk or a kill at any
/// moment leaves either the old content or the new, never a part.
/// </summary>
public static class WholeFile
{
    /// <exception cref="IOException">The disk refused; the file is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written; the file is as it was.</exception>
    public static void Write(string target, byte[] bytes)
    {
        var draft = target + ".tmp";
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, target, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A draft that a full disk cut short would only take room that the next attempt needs.
            File.Delete(draft);
            throw;
        }
    }

    public static void Write(string target, string text) => Write(target, System.Text.Encoding.UTF8.GetBytes(text));
}
