namespace Kerbline.Services.Settings;

/// <summary>A file that a player or an operator may put in the data folder, over a shipped one.</summary>
internal static class OwnFile
{
    /// <summary>What the file holds. Null when there is none, and when it is faulty, which is reported.</summary>
    public static T? Read<T>(string folder, string name, Func<string, T> parse, Action<string> report)
        where T : class
    {
        string path = Path.Combine(folder, name);
        try
        {
            return File.Exists(path) ? parse(File.ReadAllText(path)) : null;
        }
        catch (Exception error) when (error is DataFileException or IOException or UnauthorizedAccessException)
        {
            report($"\"{path}\" is ignored. {error.Message}");
            return null;
        }
    }
}
