namespace Kerbline.Tests.Support;

/// <summary>
/// A file's draft leads to a device that refuses every write as a full disk does, or, without one, a folder stands
/// in its way. The game removes a draft that failed, so the disk is filled again at each step until it is freed.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    private readonly GameDriver _game;
    private readonly string _draft;

    public FullDisk(GameDriver game, string draft)
    {
        (_game, _draft) = (game, draft);
        Fill();
        _game.Stepped += Fill;
    }

    public void Free()
    {
        _game.Stepped -= Fill;
        if (Directory.Exists(_draft))
            Directory.Delete(_draft);
        else if (File.Exists(_draft) || new FileInfo(_draft).LinkTarget is not null)
            File.Delete(_draft);
    }

    public void Dispose() => _game.Stepped -= Fill;

    private void Fill()
    {
        if (Directory.Exists(_draft) || new FileInfo(_draft).LinkTarget is not null)
            return;
        if (File.Exists("/dev/full"))
            File.CreateSymbolicLink(_draft, "/dev/full");
        else
            Directory.CreateDirectory(_draft);
    }
}
