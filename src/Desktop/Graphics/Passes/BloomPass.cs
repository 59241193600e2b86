/*
 * Combines ever wider copies of the glow with lens dirt and the sun's flare into one working
 * picture. Draw prepares the copies with the filters, binds them beside the dirt and the scene's
 * depth, and runs one full-screen pass. The result belongs to the shared resources, and the next
 * Draw at that size overwrites it.
 */
using SkiaSharp;

namespace Kerbline.Desktop.Graphics;

/// <summary>The light that scatters in the lens: bloom, dirt, and the sun's glare and rings, as one small picture.</summary>
internal sealed class BloomPass(GpuResources resources, Filters filters)
{
    private const int DirtSpecks = 90;

    private static readonly Texture Dirt = Texture.Draw(320, 180, PaintDirt);

    private readonly ShaderVariants<Glare> _shaders = new(FullScreen.VertexShader, "bloom.frag");

    private enum Glare
    {
        Clean,
        Sun,
    }

    /// <param name="bloom">Without one, only the flare shows.</param>
    public GpuTexture Draw(RenderTarget scene, GpuTexture glow, in View view, Bloom? bloom, Flare? sun)
    {
        // Working pictures are told apart by size as well as purpose, so Scratch.Glow can serve
        // twice: a glow of 480 by 270 gives 240 by 135 here, then 120 by 67.
        GpuTexture wide = filters.Shrink(glow, Scratch.Glow, 2);
        GpuTexture widest = filters.Blur(filters.Shrink(wide, Scratch.Glow, 2), rounds: 1, spread: 1.3f);
        RenderTarget target = resources.Working(Scratch.Bloom, glow.Width, glow.Height);
        wide.Bind(1);
        widest.Bind(2);
        resources.Of(Dirt).Bind(3);
        scene.Depth.Bind(4);

        Vector4 sunPlace = default;
        Vector4 sunColor = default;
        // Without a flare or a vanishing point both vectors stay zero, which adds no sun.
        if (sun is not null && view.VanishingPoint(sun.Node.Position - view.Eye) is { } place)
        {
            sunPlace = new(place, (float)scene.Width / scene.Height, sun.Size);
            sunColor = (sun.Color * sun.Brightness).ToVector4();
        }
        Vector4 settings = Filters.Texel(glow) with { Z = bloom?.Intensity ?? 0, W = bloom?.LensDirt ?? 0 };
        // Dirt alone also selects the Sun variant. The glow itself goes to unit 0.
        FullScreen.Draw(
            _shaders[sunColor != default || settings.W > 0 ? Glare.Sun : Glare.Clean],
            glow,
            target.Destination,
            settings,
            sunPlace with
            {
                Z = MathF.Max(sunPlace.Z, 1),
            },
            sunColor
        );
        return target.Picture;
    }

    private static void PaintDirt(SKCanvas canvas)
    {
        // The fixed seed gives the same specks in each run.
        var random = new Random(7);
        SKRect all = canvas.LocalClipBounds;
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < DirtSpecks; i++)
        {
            paint.Color = SKColors.White.WithAlpha((byte)random.Next(20, 90));
            // Cubing favours small specks: 0.5 gives a radius of 3, while the largest stay just
            // under 13.5.
            float radius = 1.5f + MathF.Pow(random.NextSingle(), 3) * 12;
            canvas.DrawCircle(random.NextSingle() * all.Width, random.NextSingle() * all.Height, radius, paint);
        }
    }
}
