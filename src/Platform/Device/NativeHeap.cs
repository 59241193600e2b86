using System.Runtime.InteropServices;

namespace Kerbline.Platform.Device;

/// <summary>
/// The C library's heap, from which native code takes its memory: the server's database, and the window's software
/// renderer. Only Linux's library knows these settings; elsewhere, or in a library without them, the heap keeps its own
/// ways, which cost memory and nothing else.
/// </summary>
public static class NativeHeap
{
    /// <summary>The setting for the size from which a block gets pages of its own from the system.</summary>
    private const int OwnPagesSetting = -3;

    /// <summary>
    /// Gives each block of this size and over pages of its own, which go back to the system as soon as it is freed,
    /// and keeps that bar for good. Left to itself, the heap raises the bar to the size of such a block once one is
    /// freed, so that the next ones fill its arenas, whose holes it cannot give back.
    /// </summary>
    /// <returns>Whether the C library took the setting.</returns>
    public static bool GiveOwnPagesFrom(int bytes) =>
        OperatingSystem.IsLinux() && Try(() => mallopt(OwnPagesSetting, bytes) == 1);

    /// <summary>Hands back to the system what the heap holds free.</summary>
    public static void GiveBackFree()
    {
        if (OperatingSystem.IsLinux())
            _ = Try(() => malloc_trim(0) >= 0);
    }

    private static bool Try(Func<bool> call)
    {
        try
        {
            return call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc", ExactSpelling = true)]
    private static extern int malloc_trim(nuint pad);
}
