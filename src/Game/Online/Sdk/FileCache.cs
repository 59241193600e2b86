namespace Kerbline.Game.Online;

/// <summary>Downloaded files, each named by its address's digest. When it is full, the one longest unused makes room.</summary>
internal sealed class FileCache
{
    private const string IndexFile = "filedirmeta";

    private readonly string _folder;
    private readonly int _capacity;

    /// <summary>The index: the files' names, the most recently used last.</summary>
    private readonly List<string> _names = [];

    public FileCache(string folder, int capacity)
    {
        (_folder, _capacity) = (folder, capacity);
        Log.Info("TolmSdk.defFilePath ::: " + folder);
        Disk.Try("The file cache could not be opened:", Open);
    }

    private string IndexPath => PathOf(IndexFile);

    /// <summary>The cached copy of an address; null when there is none.</summary>
    public byte[]? Read(string url)
    {
        string name = Md5.Hex(url);
        byte[]? content = null;
        if (_names.Contains(name))
            Disk.Try(
                "A cached file could not be read:",
                () =>
                {
                    content = File.ReadAllBytes(PathOf(name));
                    MarkUsed(name);
                }
            );
        return content;
    }

    /// <summary>Answers on a later frame with the file, from the cache or the network; with null on any failure.</summary>
    public void Download(string url, Action<byte[]?> done)
    {
        if (Read(url) is { } cached)
            GameLoop.Post(() => done(cached));
        else
            Http.Download(url, Http.MaxReplyBytes, transfer => done(Keep(Md5.Hex(url), transfer)));
    }

    private string PathOf(string name) => Path.Combine(_folder, name);

    private void Open()
    {
        Directory.CreateDirectory(_folder);
        File.AppendAllText(IndexPath, "");

        // Listed files get deleted in their turn, so a line that is no digest must not be taken for a name.
        _names.AddRange(File.ReadLines(IndexPath).Where(line => line != "" && line.All(char.IsAsciiHexDigitLower)));
    }

    private byte[]? Keep(string name, HttpTransfer transfer)
    {
        if (transfer.Error is not null)
            return null;

        Disk.Try(
            "A download could not be cached:",
            () =>
            {
                File.WriteAllBytes(PathOf(name), transfer.Bytes);
                MarkUsed(name);
            }
        );
        return transfer.Bytes;
    }

    private void MarkUsed(string name)
    {
        _names.Remove(name);
        _names.Add(name);
        while (_names.Count > _capacity)
        {
            File.Delete(PathOf(_names[0]));
            _names.RemoveAt(0);
        }
        File.WriteAllLines(IndexPath, _names);
    }
}
