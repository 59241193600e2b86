namespace Kerbline.Desktop.Graphics;

/// <summary>Small steps from one picture to another that the effects are made of.</summary>
internal sealed class Filters(GpuResources resources)
{
    private readonly ShaderVariants<Filter> _shaders = new(FullScreen.VertexShader, "filters.frag");

    private enum Filter
    {
        Copy,
        Shrink,
        Glow,
        Blur,
    }

    public static Vector4 Texel(GpuTexture picture) => new(1f / picture.Width, 1f / picture.Height, 0, 0);

    /// <summary>Stretches a picture over a destination.</summary>
    public void Copy(GpuTexture source, Destination to, bool upsideDown) =>
        FullScreen.Draw(_shaders[Filter.Copy], source, to, upsideDown ? new Vector4(1, -1, 0, 1) : new(1, 1, 0, 0));

    /// <summary>A smooth copy that is <paramref name="divisor"/> times smaller.</summary>
    public GpuTexture Shrink(GpuTexture source, Scratch purpose, int divisor) =>
        Reduce(Filter.Shrink, source, purpose, divisor);

    /// <summary>What glows in a scene's picture, at a quarter of its size.</summary>
    public GpuTexture Glow(GpuTexture scene) => Reduce(Filter.Glow, scene, Scratch.Glow, 4);

    /// <summary>Blurs across and then down, <paramref name="rounds"/> times, reaching <paramref name="spread"/> pixels a tap.</summary>
    public GpuTexture Blur(GpuTexture source, int rounds, float spread)
    {
        RenderTarget across = resources.Working(Scratch.BlurAcross, source.Width, source.Height);
        RenderTarget down = resources.Working(Scratch.BlurDown, source.Width, source.Height);
        for (int round = 0; round < rounds; round++, source = down.Picture)
        {
            Smear(source, across.Destination, new(spread, 0));
            Smear(across.Picture, down.Destination, new(0, spread));
        }
        return source;
    }

    /// <summary>Blurs along one direction, given in pixels a tap.</summary>
    public void Smear(GpuTexture source, Destination to, Vector2 step) =>
        FullScreen.Draw(_shaders[Filter.Blur], source, to, Texel(source) * new Vector4(step, 0, 0));

    private GpuTexture Reduce(Filter filter, GpuTexture source, Scratch purpose, int divisor)
    {
        RenderTarget target = resources.Working(purpose, source.Width / divisor, source.Height / divisor);
        FullScreen.Draw(_shaders[filter], source, target.Destination, Texel(source) * MathF.Max(1, divisor / 4f));
        return target.Picture;
    }
}
