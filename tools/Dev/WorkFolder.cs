namespace Kerbline.Dev;

/// <summary>The folder that was asked for, or else an empty one that is deleted afterwards.</summary>
public sealed class WorkFolder(string? given = null) : IDisposable
{
    public string Path { get; } = given ?? Directory.CreateTempSubdirectory("kerbline-").FullName;

    public void Dispose()
    {
        if (given is null)
            Directory.Delete(Path, recursive: true);
    }
}
