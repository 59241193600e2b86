namespace Kerbline.Desktop.Graphics;

/// <summary>What a working picture is for; it keeps its content from one frame to the next.</summary>
internal enum Scratch
{
    Scene,
    Finished,
    Mirror,
    WetGround,
    Glow,
    Bloom,
    BlurAcross,
    BlurDown,
}

/// <summary>The graphics card's side of the game's meshes and textures: made on first use, freed when out of use.</summary>
internal sealed class GpuResources
{
    private const int FramesPerSweep = 60;
    private const int MeshIdleSweeps = 20;
    private const int PixelsIdleSweeps = 90;
    private const int ScratchIdleSweeps = 2;
    private const int PanoramaSize = 256;

    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(_ => new GpuMesh(), MeshIdleSweeps);
    private readonly GpuCache<Texture, GpuTexture> _pixels = new(t => new(t.Width, t.Height), PixelsIdleSweeps);

    // What a camera drew cannot be uploaded again, so these stay as long as their objects do.
    private readonly GpuCache<Texture, RenderTarget> _drawn = new(t => new(t.Width, t.Height));
    private readonly GpuCache<CubeMap, RenderTarget> _panoramas = new(_ => new(PanoramaSize, PanoramaSize));

    private readonly Dictionary<(Scratch, int, int), (RenderTarget Target, int LastFrame)> _scratch = [];
    private readonly Texture _nothing = Texture.FromPixels(1, 1, new byte[4]);
    private int _frames;

    /// <summary>Snapshots that something has tried to show, but that are still to be taken.</summary>
    public List<Snapshot> WantedSnapshots { get; } = [];

    /// <summary>How many meshes and pictures the graphics card holds.</summary>
    public int Count => _meshes.Count + _pixels.Count + _drawn.Count + _panoramas.Count + _scratch.Count;

    /// <summary>How many of those are copies of the game's own, which can be made again.</summary>
    public (int Meshes, int Pictures) Copies => (_meshes.Count, _pixels.Count);

    /// <summary>How many frames have been drawn, ever.</summary>
    public int Frames => _frames;

    public GpuMesh Of(Mesh mesh) => _meshes[mesh].Resource;

    /// <summary>The current picture of any texture; transparent while no camera has drawn it. Safe in mid-drawing.</summary>
    public GpuTexture Of(Texture texture)
    {
        if (texture is PixelTexture pixels)
            return Uploaded(pixels);

        var drawn = _drawn.Find(texture);
        if (texture is Snapshot snapshot && drawn?.Version != snapshot.Version && !WantedSnapshots.Contains(snapshot))
            WantedSnapshots.Add(snapshot);
        return drawn?.Resource.Picture ?? Of(_nothing);
    }

    /// <summary>The captured surroundings, if they have been captured.</summary>
    public GpuTexture? Of(CubeMap cube) => _panoramas.Find(cube)?.Resource.Picture;

    /// <summary>Where a camera draws this texture, which counts as up to date from now on.</summary>
    public RenderTarget TargetOf(Texture texture)
    {
        var entry = _drawn[texture];
        entry.Version = texture.Version;
        return entry.Resource;
    }

    public RenderTarget TargetOf(CubeMap cube) => _panoramas[cube].Resource;

    public RenderTarget Working(Scratch purpose, int width, int height)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        RenderTarget target = _scratch.TryGetValue((purpose, width, height), out var known)
            ? known.Target
            : new RenderTarget(width, height, withDepth: purpose is Scratch.Scene or Scratch.Mirror);
        _scratch[(purpose, width, height)] = (target, _frames);
        return target;
    }

    public void EndFrame()
    {
        if (++_frames % FramesPerSweep != 0)
            return;

        _meshes.Sweep();
        _pixels.Sweep();
        _drawn.Sweep();
        _panoramas.Sweep();
        FreeWorkingPictures(ScratchIdleSweeps * FramesPerSweep);
    }

    /// <summary>Frees the copies made since <see cref="Copies"/> was read in this frame, or else all of them.</summary>
    public void FreeCopies((int Meshes, int Pictures) since = default)
    {
        _meshes.CutBackTo(since.Meshes);
        _pixels.CutBackTo(since.Pictures);
    }

    /// <summary>Frees those that have not been used for so many frames: 1 keeps only those of this frame, 0 frees all.</summary>
    public void FreeWorkingPictures(int idleFrames = 0)
    {
        foreach (var (key, (target, lastFrame)) in _scratch)
        {
            if (_frames - lastFrame >= idleFrames && _scratch.Remove(key))
                target.Dispose();
        }
    }

    private GpuTexture Uploaded(PixelTexture texture)
    {
        var entry = _pixels[texture];
        if (entry.Version == texture.Version)
            return entry.Resource;

        entry.Resource.Upload(texture);
        entry.Resource.SetSampling(texture.Repeats, texture.Mipmapped);
        entry.Version = texture.Version;
        texture.LetGoOfPixels();
        return entry.Resource;
    }
}
