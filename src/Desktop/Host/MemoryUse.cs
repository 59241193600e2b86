using System.Runtime.InteropServices;

namespace Kerbline.Desktop.Host;

/// <summary>Hands back to the system what a scene has left behind, or its loading has used for a moment.</summary>
internal static unsafe class MemoryUse
{
    /// <summary>glibc's name for the size from which a block gets pages of its own.</summary>
    private const int MapThresholdOption = -3;

    /// <summary>A texture or a mesh's buffers are larger than this, a shader's pieces smaller.</summary>
    private const int OwnPagesFrom = 256 << 10;

    /// <summary>
    /// Call this before the window opens. A software renderer keeps its pictures in ordinary memory. Left alone, Linux's
    /// allocator raises the size from which blocks are mapped apart whenever such a picture is freed, so that the next
    /// ones fill the shared heap, whose holes it cannot give back: a fixed size keeps every picture in pages of its own.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint option))
            ((delegate* unmanaged[Cdecl]<int, int, int>)option)(MapThresholdOption, OwnPagesFrom);
    }

    /// <summary>Stops the game for a few frames' time, so it belongs behind the loading screen.</summary>
    public static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Linux's allocator keeps what a software renderer has freed, until it is asked for it.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
            ((delegate* unmanaged[Cdecl]<nuint, int>)trim)(0);
    }
}
