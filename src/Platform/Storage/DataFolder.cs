namespace Kerbline.Platform.Storage;

/// <summary>
/// The folder that holds the save, the log and the caches. While it is open, no other copy of the game can open it;
/// disposing it flushes the preferences and lets go.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private static DataFolder? _current;

    private readonly string _root;
    private readonly FileStream _claim;
    private readonly LogFile _log;

    private DataFolder(string root)
    {
        _root = root;
        _claim = Claim(root);
        _log = new LogFile(Path.Combine(root, "kerbline.log"));
    }

    /// <summary>The user's own folder for this game.</summary>
    public static string UserDefault =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Kerbline"
        );

    /// <summary>The full path of the open folder.</summary>
    public static string Root => _current?._root ?? throw new InvalidOperationException("No data folder is open.");

    public static bool IsOpen => _current != null;

    /// <summary>Creates and claims the folder, starts the log file and loads the preferences.</summary>
    /// <exception cref="DataFolderException">The folder is in use or cannot be written.</exception>
    public static DataFolder Open(string path)
    {
        DataFolder? folder = null;
        try
        {
            folder = new DataFolder(Directory.CreateDirectory(Path.TrimEndingDirectorySeparator(path)).FullName);
            Preferences.Attach(new SaveFile(Path.Combine(folder._root, "save.json")));
            return _current = folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            folder?.Dispose();
            throw new DataFolderException($"The data folder \"{path}\" cannot be used: {error.Message}", error);
        }
    }

    /// <summary>The full path of a file inside the folder, or null when the name would lead out of it.</summary>
    public static string? Resolve(string relativePath) => Confine(Path.Join(Root, relativePath));

    /// <summary>Like <see cref="Resolve"/>, for a path that may also be a full one.</summary>
    public static string? Confine(string anyPath)
    {
        if (anyPath.Contains('\0'))
            return null;
        var path = Path.GetFullPath(anyPath, Root);
        return path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    public void Dispose()
    {
        if (_current == this)
        {
            Preferences.Detach();
            _current = null;
        }
        _log.Dispose();
        _claim.Dispose();
    }

    // The system drops the lock when the process ends, however it ends, so a crash leaves nothing stale behind.
    private static FileStream Claim(string root)
    {
        var probe = Path.Combine(root, $"probe-{Environment.ProcessId}");
        File.Create(probe, 1, FileOptions.DeleteOnClose).Dispose();
        try
        {
            return new FileStream(
                Path.Combine(root, "lock"),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException error)
        {
            throw new DataFolderException($"Kerbline is already running with the data folder \"{root}\".", error);
        }
    }
}
