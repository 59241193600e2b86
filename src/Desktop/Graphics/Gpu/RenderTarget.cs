namespace Kerbline.Desktop.Graphics;

/// <summary>A picture that can be drawn into, and read afterwards.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GpuTexture? _depth;
    private Multisampler? _multisampler;

    /// <summary>A transparent colour picture, with a depth buffer if asked.</summary>
    public RenderTarget(int width, int height, bool withDepth = false)
        : this(new GpuTexture(width, height), withDepth ? new GpuTexture(width, height, TexelKind.Depth) : null) { }

    private RenderTarget(GpuTexture picture, GpuTexture? depth)
    {
        (Picture, _depth) = (picture, depth);
        Destination = new(Gl.GenFramebuffer(), 0, 0, picture.Width, picture.Height);
        Destination.Bind();
        if (picture != depth)
        {
            Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, picture.Id, 0);
        }
        else
        {
            Gl.DrawBuffer(GLEnum.None);
            Gl.ReadBuffer(GLEnum.None);
        }
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, depth?.Id ?? 0, 0);
        Destination.Clear(Vector4.Zero);
    }

    public Destination Destination { get; }
    public GpuTexture Picture { get; }
    public GpuTexture Depth => _depth ?? throw new InvalidOperationException("This target has no depth buffer.");
    public int Width => Picture.Width;
    public int Height => Picture.Height;

    /// <summary>A square target whose picture is its depth.</summary>
    public static RenderTarget ForShadows(int size)
    {
        var depth = new GpuTexture(size, size, TexelKind.ShortDepth);
        depth.CompareDepths();
        return new RenderTarget(depth, depth);
    }

    /// <summary>A multisampled stand-in to draw into, which is then resolved into this target.</summary>
    public Multisampler Multisampled() => _multisampler ??= new Multisampler(Destination);

    public void Dispose()
    {
        _multisampler?.Dispose();
        Gl.DeleteFramebuffer(Destination.Framebuffer);
        Picture.Dispose();
        if (_depth != Picture)
            _depth?.Dispose();
    }
}
