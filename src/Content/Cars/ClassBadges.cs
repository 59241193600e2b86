/*
 * Builds the class badges once, as scalable sprites in a box of 24 by 24, by stroking each letter
 * over a plate filled with two colours under one shared slant.
 */
using SkiaSharp;

namespace Kerbline.Content.Cars;

/// <summary>The badge of each car class: its letter on a slanted plate in the class's colour.</summary>
public static class ClassBadges
{
    public static readonly Sprite[] ByClass =
    [
        Badge("M8.5 7V17H11.5Q15.5 17 15.5 12T11.5 7z", 0xC3CCDC, 0x7C8AA5),
        Badge("M15.6 9.2Q15 7 12.2 7Q8.4 7 8.4 12T12.2 17Q15 17 15.6 14.8", 0x7CF0A8, 0x22B565),
        Badge("M8.8 12H12.6Q15.6 12 15.6 14.5T12.6 17H8.8V7H12.2Q15 7 15 9.5T12.2 12", 0x7FE9FB, 0x159FD6),
        Badge("M7.8 17.3 12 6.9 16.2 17.3M9.4 14H14.6", 0xD3ABFF, 0x9455F0),
        Badge(
            "M15.3 8.8Q14.7 7 12 7Q8.8 7 8.8 9.4C8.8 12.6 15.4 11.2 15.4 14.5Q15.4 17 12 17Q9.2 17 8.5 15.1",
            0xFFE680,
            0xFFA21A
        ),
    ];

    static Sprite Badge(string letter, uint top, uint bottom) =>
        Sprite.Scalable(
            new Vector2(24),
            canvas =>
            {
                const float Slant = 0.18f;
                // The skew moves a point left by 0.18 of its y, so everything is first shifted
                // right by 12 × 0.18 = 2.16. Height 12 then stays put while the top leans right
                // and the foot left, and the plate keeps inside the box.
                canvas.Translate(12 * Slant, 0);
                canvas.Skew(-Slant, 0);
                canvas.Fill("M5 2.5H19q3 0 3 3v13q0 3-3 3H5q-3 0-3-3V5.5q0-3 3-3z", top, bottom);
                using var pen = new SKPaint
                {
                    Color = Palette.Ink.ToSkia(),
                    IsAntialias = true,
                    IsStroke = true,
                    StrokeWidth = 2.7f,
                    StrokeCap = SKStrokeCap.Round,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                canvas.Draw(letter, pen);
            }
        );
}
