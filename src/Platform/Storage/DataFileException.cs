namespace Kerbline.Platform.Storage;

/// <summary>A shipped data file is broken. The message names the file, the entry and what is wrong.</summary>
public sealed class DataFileException(string file, string entry, string problem, Exception? cause = null)
    : Exception(entry.Length == 0 ? $"Data/{file}: {problem}" : $"Data/{file}, {entry}: {problem}", cause);
