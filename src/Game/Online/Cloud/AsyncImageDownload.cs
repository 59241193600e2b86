namespace Kerbline.Game.Online;

/// <summary>
/// Pictures by address: each is downloaded once and kept in the data folder. A callback gets the picture's path and
/// its texture, or null for the texture on any failure.
/// </summary>
public sealed class AsyncImageDownload
{
    private const int MinImageBytes = 101;
    private const int MaxImageBytes = 4 << 20;
    private const int DefaultSize = 128;
    private const string FileScheme = "file:///";

    private AsyncImageDownload()
    {
        defImgPath = MakeFolder("imgcache/img") ?? MakeFolder("ImageCache") ?? defImgPath;
        Log.Info("AsyncImageDownload.defImgPath ::: " + defImgPath);
    }

    public static AsyncImageDownload Instance => field ??= new();

    /// <summary>The cache folder, ending in "/".</summary>
    public static string defImgPath { get; private set; } = "/";

    public bool imageDownloaded(string url) => File.Exists(CacheFile(url));

    /// <summary>Gets an http or https picture. The size is a hint only: the texture has the picture's own.</summary>
    public void downloadImage(
        string? url,
        Action<string, Texture?>? completeEvent,
        int width = DefaultSize,
        int height = DefaultSize
    )
    {
        if (string.IsNullOrEmpty(url))
            completeEvent?.Invoke("", null);
        else if (ReadFile(CacheFile(url)) is { } cached)
            LoadLocalImage(completeEvent, CacheFile(url), cached);
        else
            DownloadImage(url, completeEvent);
    }

    /// <summary>Loads a picture from the data folder. A path that leads anywhere else finds nothing.</summary>
    public void loadLocalImage(
        string? filePath,
        Action<string, Texture?>? completeEvent,
        int width = DefaultSize,
        int height = DefaultSize
    )
    {
        string? inside = filePath is null ? null : DataFolder.Confine(filePath);
        if (File.Exists(inside))
            LoadLocalImage(completeEvent, inside, ReadFile(inside));
        else
            completeEvent?.Invoke(filePath ?? "", null);
    }

    /// <summary>Shows the settings' test picture, to try downloading without the cache.</summary>
    public void GetImage(Image myImage) =>
        Http.Download(
            Endpoints.Current.TestPicture,
            MaxImageBytes,
            transfer =>
            {
                if (Decode(transfer.Bytes) is { } picture)
                    myImage.Sprite = picture;
            }
        );

    private static string CacheFile(string url) => defImgPath + Md5.Hex(url);

    /// <summary>A picture from disk arrives on a later frame, as one from the network does.</summary>
    private static void LoadLocalImage(Action<string, Texture?>? completeEvent, string file, Texture? texture)
    {
        Log.Info(nameof(LoadLocalImage));
        GameLoop.Post(() => completeEvent?.Invoke(FileScheme + file, texture));
    }

    private static void DownloadImage(string url, Action<string, Texture?>? completeEvent)
    {
        string path = CacheFile(url);
        Log.Info(nameof(DownloadImage));
        Log.Info($"downloading new image, SaveName: {Path.GetFileName(path)}, SavePath: {defImgPath}, url: {url}");
        Http.Download(
            url,
            MaxImageBytes,
            transfer =>
            {
                var texture = Decode(transfer.Bytes);
                if (texture is null)
                    Log.Error(
                        $"DownloadImage ERROR, url: {url}, saveName: {Path.GetFileName(path)}, error: {transfer.Error ?? "It is not a picture."}"
                    );
                else
                    Disk.Try("Write Img File Error::::\n", () => File.WriteAllBytes(path, transfer.Bytes));
                completeEvent?.Invoke(path, texture);
            }
        );
    }

    private static Texture? Decode(byte[] file) => file.Length >= MinImageBytes ? Texture.Decode(file) : null;

    private static Texture? ReadFile(string path)
    {
        Texture? texture = null;
        if (new FileInfo(path) is { Exists: true, Length: >= MinImageBytes and <= MaxImageBytes })
            Disk.Try(
                $"LoadLocalImage error, filePath: {path}, error:",
                () => texture = Decode(File.ReadAllBytes(path))
            );
        return texture;
    }

    private static string? MakeFolder(string name)
    {
        string folder = Path.Combine(DataFolder.Root, name);
        return Disk.Try("AsyncImageDownload init error\n", () => Directory.CreateDirectory(folder))
            ? folder + "/"
            : null;
    }
}
