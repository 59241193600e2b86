using System.ComponentModel;
using System.Diagnostics;

namespace Kerbline.Tests.Services;

/// <summary>A file system of a few megabytes of its own, for a disk that fills up. Mounting one takes root, as CI has.</summary>
public sealed class SmallDisk : IDisposable
{
    private const string FillerFile = "filler";

    private static readonly Lazy<bool> Mountable = new(() =>
    {
        using var disk = TryMount(megabytes: 1);
        return disk is not null;
    });

    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Whether this computer lets the tests mount one.</summary>
    public static bool CanMount => Mountable.Value;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <exception cref="InvalidOperationException">This computer does not let the tests mount one.</exception>
    public static SmallDisk Mount(int megabytes) =>
        TryMount(megabytes) ?? throw new InvalidOperationException("A small disk could not be mounted.");

    /// <summary>Takes all of the disk's room but this much.</summary>
    public void Fill(long leavingBytes)
    {
        long bytes = new DriveInfo(Path).AvailableFreeSpace - leavingBytes;
        using var filler = new FileStream(File(FillerFile), FileMode.Append);
        byte[] block = new byte[64 << 10];
        for (; bytes > 0; bytes -= block.Length)
            filler.Write(block, 0, (int)Math.Min(block.Length, bytes));
    }

    /// <summary>Gives back the room that <see cref="Fill"/> took.</summary>
    public void Empty() => System.IO.File.Delete(File(FillerFile));

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static SmallDisk? TryMount(int megabytes)
    {
        string path = Directory.CreateTempSubdirectory("kerbline-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}M", "tmpfs", path))
            return new(path);
        Directory.Delete(path);
        return null;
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

/// <summary>A test on a small disk of its own: where this computer does not let the tests mount one, it is skipped.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount)
            Skip = "This computer does not let the tests mount a small disk.";
    }
}

/// <summary>A table of tests on a small disk of its own, skipped as <see cref="SmallDiskFactAttribute"/> is.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (!SmallDisk.CanMount)
            Skip = "This computer does not let the tests mount a small disk.";
    }
}
