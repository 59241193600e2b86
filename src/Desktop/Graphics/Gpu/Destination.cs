namespace Kerbline.Desktop.Graphics;

/// <summary>Somewhere to draw: a rectangle of a frame buffer, or of the window (buffer 0).</summary>
internal readonly record struct Destination(uint Framebuffer, int X, int Y, int Width, int Height)
{
    public void Bind()
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
        Gl.Viewport(X, Y, (uint)Width, (uint)Height);
    }

    /// <summary>Binds it and clears the whole buffer's depth, and its colour if one is given.</summary>
    public void Clear(Vector4? color)
    {
        Bind();
        Gl.DepthMask(true);
        if (color is { } fill)
            Gl.ClearColor(fill.X, fill.Y, fill.Z, fill.W);
        Gl.Clear((uint)(GLEnum.DepthBufferBit | (color is null ? 0 : GLEnum.ColorBufferBit)));
    }
}
