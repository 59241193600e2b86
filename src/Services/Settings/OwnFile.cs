namespace Kerbline.Services.Settings;

/// <summary>A file that a player or an operator may put in the data folder, over a shipped one.</summary>
internal static class OwnFile
{
    /// <summary>What the file holds; null when there is none.</summary>
    /// <param name="parse">Reads the text, given the file's full path to name in what it finds wrong.</param>
    /// <exception cref="DataFileException">The file cannot be read, or is faulty.</exception>
    public static T? Read<T>(string folder, string name, Func<string, string, T> parse)
        where T : class
    {
        string path = Path.GetFullPath(Path.Combine(folder, name));
        if (!File.Exists(path))
            return null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(path, "", $"the file cannot be read. {error.Message}", error);
        }
        return parse(path, text);
    }

    /// <summary>
    /// What a file that the game writes for itself holds; null when there is none. A faulty one is the game's own loss,
    /// so it is logged with what takes its place, and does not stop the start.
    /// </summary>
    /// <param name="replacement">What takes the place of a faulty file, for the log.</param>
    public static T? ReadWritten<T>(string folder, string name, string replacement)
        where T : class
    {
        try
        {
            return Read(folder, name, (path, text) => DataFile.Parse<T>(path, text));
        }
        catch (DataFileException error)
        {
            Log.Error($"{replacement} {error.Message}");
            return null;
        }
    }
}
