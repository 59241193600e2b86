namespace Kerbline.Desktop.Graphics;

/// <summary>Paints the sky with its clouds, and what shiny things mirror, once per atmosphere, and draws them from then on.</summary>
internal sealed class SkyPainter(GpuResources resources)
{
    private const int DomeSize = 1536;
    private const int SurroundingsSize = 512;

    /// <summary>A scene's own sky, and those of the pictures shown over it.</summary>
    private const int KeptSkies = 3;

    private readonly ShaderVariants<Panorama> _bake = new(FullScreen.VertexShader, "panorama.frag");
    private readonly ShaderVariants<SkyFeatures> _sky = new(FullScreen.VertexShader, "sky.frag");
    private readonly Dictionary<Panorama, List<(Look Look, RenderTarget Target, int LastFrame)>> _baked = new()
    {
        [Panorama.Dome] = [],
        [Panorama.City] = [],
        [Panorama.Studio] = [],
    };

    private enum Panorama
    {
        Dome,
        City,
        Studio,
    }

    private enum SkyFeatures
    {
        Day,
        Night,
    }

    /// <summary>The sky as sky.frag reads it. The view block must be set.</summary>
    public GpuTexture Dome(Atmosphere air) => Baked(Panorama.Dome, air, DomeSize);

    /// <summary>The view all round that shiny things mirror. The view block must be set.</summary>
    public GpuTexture SurroundingsOf(Atmosphere air) =>
        Baked(air.Surroundings == Surroundings.Studio ? Panorama.Studio : Panorama.City, air, SurroundingsSize);

    /// <summary>Fills whatever nothing has been drawn over.</summary>
    public void Draw(GpuTexture dome, Atmosphere air)
    {
        dome.Bind(0);
        Gl.Enable(GLEnum.DepthTest);
        Gl.DepthMask(false);
        float radius = MathF.Max(air.SunSize * Scalar.DegreesToRadians / 2, 1e-6f);
        float brightness =
            air.SunSize <= 0 ? 0
            : air.IsMoon ? 1
            : Scalar.Clamp01(air.SunIntensity * 2);
        FullScreen.Cover(
            _sky[air.IsMoon || air.Stars > 0 ? SkyFeatures.Night : SkyFeatures.Day],
            new Vector4(ViewBlock.Rgb(air.SunColor), brightness),
            new Vector4(1 / radius, air.Stars, air.IsMoon ? 1 : 0, 0)
        );
    }

    private GpuTexture Baked(Panorama kind, Atmosphere air, int size)
    {
        var look = new Look(
            (air.Zenith * air.SkyTint).ToVector4() with
            {
                W = air.CloudCover,
            },
            (air.CloudColor * air.SkyTint).ToVector4() with
            {
                W = air.IsMoon ? 1 : air.Stars,
            },
            air.SunColor.ToVector4() with
            {
                W = air.SunSize > 0 ? air.SunIntensity : 0,
            },
            air.Horizon * air.SkyTint,
            air.SunDirection
        );
        var kept = _baked[kind];
        int index = kept.Count - 1;
        while (index >= 0 && kept[index].Look != look)
            index--;

        RenderTarget target;
        if (index >= 0 || kept.Count == KeptSkies)
        {
            target = kept[Math.Max(index, 0)].Target;
            kept.RemoveAt(Math.Max(index, 0));
        }
        else
        {
            target = new RenderTarget(size, size);
        }

        // The one used longest ago is first in the list, and is painted over.
        kept.Add((look, target, resources.Frames));
        if (index < 0)
            Bake(kind, look, target);
        return target.Picture;
    }

    /// <summary>
    /// A sky is baked when a view first asks for it, which may be while the showroom's mirror is drawn: that mirror's
    /// scissor would leave all but the panorama's bottom rows unpainted.
    /// </summary>
    private void Bake(Panorama kind, in Look look, RenderTarget target)
    {
        bool scissored = Gl.IsEnabled(GLEnum.ScissorTest);
        Gl.Disable(GLEnum.ScissorTest);
        FullScreen.Draw(_bake[kind], null, target.Destination, look.Zenith, look.Clouds, look.Sun);
        Switch(GLEnum.ScissorTest, scissored);
    }

    /// <summary>Frees the skies that no view has drawn for so many frames: 1 keeps only those of this frame, 0 frees all.</summary>
    public void FreeIdle(int idleFrames)
    {
        foreach (var kept in _baked.Values)
        {
            foreach (var (_, target, lastFrame) in kept)
            {
                if (resources.Frames - lastFrame >= idleFrames)
                    target.Dispose();
            }
            kept.RemoveAll(sky => resources.Frames - sky.LastFrame >= idleFrames);
        }
    }

    /// <summary>All that a baked picture depends on.</summary>
    private readonly record struct Look(
        Vector4 Zenith,
        Vector4 Clouds,
        Vector4 Sun,
        Color Horizon,
        Vector3 SunDirection
    );
}
