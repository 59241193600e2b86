namespace Kerbline.Dev;

/// <summary>An empty folder that is deleted afterwards, with everything in it.</summary>
/// <param name="kept">A folder that the developer asked for, which is used instead and left in place.</param>
public sealed class TempFolder(string? kept = null) : IDisposable
{
    public string Path { get; } = kept ?? Directory.CreateTempSubdirectory("kerbline-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (kept is null)
            Directory.Delete(Path, recursive: true);
    }
}
