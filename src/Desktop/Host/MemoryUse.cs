namespace Kerbline.Desktop.Host;

/// <summary>Hands back to the system what a scene has left behind, or its loading has used for a moment.</summary>
internal static class MemoryUse
{
    /// <summary>A texture or a mesh's buffers are larger than this, a shader's pieces smaller.</summary>
    private const int OwnPagesFrom = 256 << 10;

    /// <summary>
    /// Call this before the window opens. A software renderer keeps its pictures in ordinary memory, and a fixed bar
    /// keeps every picture in pages of its own, which go back to the system when the picture is freed.
    /// </summary>
    public static void MapLargeBlocksApart() => NativeHeap.GiveOwnPagesFrom(OwnPagesFrom);

    /// <summary>Stops the game for a few frames' time, so it belongs behind the loading screen.</summary>
    public static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // The C library keeps what a software renderer has freed, until it is asked for it.
        NativeHeap.GiveBackFree();
    }
}
