namespace Kerbline.Services.Backend;

/// <summary>
/// A server's claim on the folder of its database, held while it runs. Two servers on one file would each sweep it and
/// measure its room as if it were theirs alone. The system drops the claim when the process ends, however it ends, so
/// a crash leaves nothing stale behind.
/// </summary>
internal sealed class FolderHold : IDisposable
{
    /// <summary>
    /// A file of its own beside the game's claim on its data folder: the built-in backend serves from that folder, in
    /// the game's process, and the game's claim would shut it out.
    /// </summary>
    public const string FileName = "backend.lock";

    private readonly FileStream _claim;

    private FolderHold(FileStream claim) => _claim = claim;

    /// <exception cref="IOException">Another server holds the folder, or the claim cannot be written there.</exception>
    public static FolderHold Take(string folder)
    {
        string file = Path.Combine(folder, FileName);
        try
        {
            return new(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (File.Exists(file))
        {
            // A claim that is there and cannot be opened for this server alone is another's.
            throw new IOException("Another server is using this folder.", error);
        }
    }

    public void Dispose() => _claim.Dispose();
}
