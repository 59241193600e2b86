namespace Kerbline.Game.Online;

// Files fetched from addresses, kept on disk for the next time they are asked for.
public sealed partial class TolmSdk
{
    private const int CachedFiles = 20;

    private FileCache? lruCache;

    public string CacheUrl(string url) => Ask("", "cacheUrl", url);

    /// <summary>Answered by <see cref="TolmSdkListener.OnCacheUrlResult"/>.</summary>
    public void CacheUrl(int tag, string url) => Call("cacheUrl", tag, url);

    /// <inheritdoc cref="FileCache.Download"/>
    public void DownloadFile(string url, Action<byte[]?> completeEvent)
    {
        if (lruCache is null)
            completeEvent(null);
        else
            lruCache.Download(url, completeEvent);
    }

    /// <inheritdoc cref="FileCache.Read"/>
    public byte[]? LoadLocalFile(string url) => lruCache?.Read(url);

    private void OpenFileCache()
    {
        if (DataFolder.IsOpen)
            lruCache ??= new FileCache(Path.Combine(DataFolder.Root, "filecache"), CachedFiles);
    }
}
