/*
 * Holds vector sprites that are drawn once in code and shared by the race display. Most round
 * shapes come from Disc, which paints a shaded face and then a rim; the others are drawn from path
 * data. Since the sprites are static and shared, a change to one shows wherever it is used, and
 * colour is meant to come from tinting the image.
 */
using SkiaSharp;

namespace Kerbline.Game.Race;

/// <summary>The drawings that only the race's display uses. The white ones are for tinting.</summary>
public static class HudArt
{
    private const int Cells = 20;

    /// <summary>A dark disc with a lit rim.</summary>
    public static readonly Sprite MapGlass = Disc(
        (Color.Hex(0x16213B, 0.8f), Color.Hex(0x070B16, 0.86f)),
        rim: Color.Hex(0xDDEBFF, 0.45f),
        rimWidth: 1.4f
    );

    /// <summary>
    /// The face is clear, so only the rim shows, and a partial fill of the image reads as an arc.
    /// </summary>
    public static readonly Sprite Ring = Disc((Color.Clear, Color.Clear), Color.White, rimWidth: 9);

    public static readonly Sprite ThinRing = Disc(
        (Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0.08f)),
        Color.White,
        rimWidth: 4
    );

    public static readonly Sprite Lamp = Disc((Color.White, Color.Gray(0.6f)), Color.Gray(0.3f), rimWidth: 6);

    public static readonly Sprite Pointer = Icons.Glyph(solid: "M2 2h20L12 18z");

    public static readonly Sprite MapArrow = Sprite.Scalable(
        new Vector2(24),
        canvas =>
        {
            // The dark shape is drawn first and is the larger, so it remains visible as an outline
            // around the bright one.
            canvas.Fill("M12 0L23 24L12 18.5L1 24z", 0x070B16);
            canvas.Fill("M12 3.6L19.6 20.2L12 16.4L4.4 20.2z", 0xFFFFFF, 0x25D9F5);
        }
    );

    /// <summary>A row of leaning cells.</summary>
    public static readonly Sprite NitroCells = Sprite.Scalable(
        new Vector2(336, 20),
        canvas =>
        {
            // Each cell is 14 wide and leans 5 to the left on its way down, hence the start at 5.
            // The last begins at 5 + 19 × 16.65 = 321.35 and ends at 335.35, just inside the width
            // of 336. Invariant formatting matters, as a decimal comma would be read as a
            // separator in the path.
            for (int cell = 0; cell < Cells; cell++)
                canvas.Fill(FormattableString.Invariant($"M{5 + cell * 16.65f} 0h14l-5 20h-14z"), 0xFFFFFF, 0xD0D0D0);
        }
    );

    private static Sprite Disc((Color Top, Color Bottom) face, Color rim, float rimWidth) =>
        Sprite.Scalable(
            new Vector2(100),
            canvas =>
            {
                using SKPaint fill = PathPainting.Gradient(SKRect.Create(100, 100), face.Top, face.Bottom);
                using var edge = new SKPaint
                {
                    IsAntialias = true,
                    IsStroke = true,
                    StrokeWidth = rimWidth,
                    Color = rim.ToSkia(),
                };
                canvas.DrawCircle(50, 50, 50, fill);
                // A stroke is centred on its circle, so the radius gives up half the width to stay
                // inside the sprite. A rim of 9 runs at 45.5 and covers 41 to 50.
                canvas.DrawCircle(50, 50, 50 - rimWidth / 2, edge);
            }
        );
}
