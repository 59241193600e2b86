using System.Runtime.InteropServices;

namespace Kerbline.Services.Backend;

/// <summary>
/// The C library's heap, from which the database takes its memory. Uploads pass through it a few megabytes at a time
/// on many threads, and left to itself the heap raises its bar for blocks that it hands straight back to the system
/// after the first of them is freed: later blocks of that size then stay in its arenas once freed, some hundred
/// megabytes that the server would hold for the rest of its run.
/// </summary>
internal static class NativeHeap
{
    /// <summary>The C library's setting for the size from which a block comes from the system and goes back to it.</summary>
    private const int SystemBlockSetting = -3;

    /// <summary>The library's own starting bar, kept for good.</summary>
    private const int SystemBlockBytes = 128 << 10;

    /// <summary>Has blocks of the bar's size and over go back to the system when freed, where the C library allows it.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(SystemBlockSetting, SystemBlockBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the setting keeps its own ways, which cost memory and nothing else.
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern int mallopt(int parameter, int value);
}
