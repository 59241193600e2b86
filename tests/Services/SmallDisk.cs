using System.ComponentModel;
using System.Diagnostics;

namespace Kerbline.Tests.Services;

/// <summary>A file system of a few megabytes of its own, for a disk that fills up. Mounting one takes root, as CI has.</summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <returns>Null where this computer does not let the tests mount one.</returns>
    public static SmallDisk? Mount(int megabytes)
    {
        string path = Directory.CreateTempSubdirectory("kerbline-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}M", "tmpfs", path))
            return new(path);
        Directory.Delete(path);
        return null;
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
