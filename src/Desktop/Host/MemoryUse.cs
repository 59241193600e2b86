using System.Runtime.InteropServices;

namespace Kerbline.Desktop.Host;

/// <summary>Hands back to the system what a scene has left behind, or its loading has used for a moment.</summary>
internal static unsafe class MemoryUse
{
    /// <summary>Stops the game for a few frames' time, so it belongs behind the loading screen.</summary>
    public static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Linux's allocator keeps what a software renderer has freed, until it is asked for it.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
            ((delegate* unmanaged[Cdecl]<nuint, int>)trim)(0);
    }
}
