using System.Text.Json;

namespace Kerbline.Platform.Storage;

/// <summary>A data file is broken. The message names the file, the entry and what is wrong.</summary>
/// <param name="file">A shipped file by its name in the Data folder, or any other by its full path.</param>
public sealed class DataFileException(string file, string entry, string problem, Exception? cause = null)
    : Exception(Describe(file, entry, problem), cause)
{
    /// <summary>A value that is of the right kind, and wrong all the same.</summary>
    /// <param name="need">What the value has to be.</param>
    public static DataFileException OutOfRange(string file, string entry, object? value, string need) =>
        new(file, entry, $"{JsonSerializer.Serialize(value)} is out of range: {need}");

    private static string Describe(string file, string entry, string problem)
    {
        string where = Path.IsPathRooted(file) ? file : "Data/" + file;
        return entry.Length == 0 ? $"{where}: {problem}" : $"{where}, {entry}: {problem}";
    }
}
