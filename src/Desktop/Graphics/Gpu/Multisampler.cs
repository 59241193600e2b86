/*
 * Draws into multisampled render buffers and then merges their samples into an ordinary target of
 * the same size. The constructor makes a frame buffer with colour and depth, which callers draw
 * into through Destination. Resolve must follow that drawing, since the target's textures hold
 * none of it until then. The target itself stays its owner's to free.
 */
namespace Kerbline.Desktop.Graphics;

/// <summary>Colour and depth with several samples a pixel, which keep thin and distant things from flickering.</summary>
internal sealed class Multisampler : IDisposable
{
    private const int Samples = 4;

    private static readonly bool IsAffordable = !IsSoftware;

    private readonly Destination _resolved;
    private readonly uint _color;
    private readonly uint _depth;

    public Multisampler(Destination resolved)
    {
        _resolved = resolved;
        Destination = resolved with { Framebuffer = Gl.GenFramebuffer() };
        // Attach works on whichever frame buffer is bound, so this comes first.
        Destination.Bind();
        _color = Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8);
        // A depth blit needs equal formats on both sides, so this matches the depth texture of
        // RenderTarget.
        _depth = Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent32f);
    }

    /// <summary>Where it is not, a filter smooths the edges of the finished picture.</summary>
    public static bool IsInUse => IsAffordable && (Display.HighQuality || Display.AntiAliasing > 0);

    public Destination Destination { get; }

    public void Resolve()
    {
        (int width, int height) = (_resolved.Width, _resolved.Height);
        const uint ColorAndDepth = (uint)(GLEnum.ColorBufferBit | GLEnum.DepthBufferBit);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, Destination.Framebuffer);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, _resolved.Framebuffer);
        Gl.DepthMask(true);
        // OpenGL accepts only Nearest once depth is included, and a multisampled source needs
        // rectangles of equal size. The samples are still merged.
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorAndDepth, GLEnum.Nearest);
    }

    public void Dispose()
    {
        Gl.DeleteFramebuffer(Destination.Framebuffer);
        Gl.DeleteRenderbuffer(_color);
        Gl.DeleteRenderbuffer(_depth);
    }

    private uint Attach(GLEnum attachment, GLEnum format)
    {
        uint buffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(
            GLEnum.Renderbuffer,
            Samples,
            format,
            (uint)_resolved.Width,
            (uint)_resolved.Height
        );
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }
}
