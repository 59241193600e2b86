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
}
