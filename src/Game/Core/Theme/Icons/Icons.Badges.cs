/*
 * Draws an alert disc and five class badges, each a leaning plate with a stroked letter.
 * LetterBadge makes a badge from a letter's path and two plate colours, and Class finds one by the
 * number of a CarRange. ClassBadges must therefore keep the order of that enum, from zero; an
 * index outside zero to four yields the default.
 */
using SkiaSharp;

namespace Kerbline.Game.Core;

public static partial class Icons
{
    public static readonly Sprite Alert = Painted(canvas =>
    {
        canvas.Fill(Circle(12, 12, 11.5f), 0xFFFFFF);
        canvas.Fill(Circle(12, 12, 9.8f), 0xFF5F55, 0xDB1420);
    });

    /// <summary>From class D to class S.</summary>
    public static IReadOnlyList<Sprite> ClassBadges { get; } =
    [
        LetterBadge("M11 7H15Q19.5 7 19.5 12T15 17H11z", 0xB9C6DC, 0x66779A),
        LetterBadge("M19 8Q17.7 6.8 15.5 6.8 11 6.8 11 12T15.5 17.2Q17.7 17.2 19 16", 0x5BEB96, 0x12924E),
        LetterBadge("M11.3 7H15.7Q18.5 7 18.5 9.3T15.7 11.7H11.3 16Q19 11.7 19 14.3T16 17H11.3z", 0x4FCBFF, 0x1267E0),
        LetterBadge("M10.5 17.5 15 6.8 19.5 17.5M12 14.3H18", 0xC893FF, 0x6E30DB),
        LetterBadge(
            "M18.5 7.8C15 5.7 11.3 7 11.3 9.4 11.3 12.7 18.8 11 18.8 14.6 18.8 17.2 14.5 18.2 11 16",
            0xFFD24A,
            0xF2600C
        ),
    ];

    /// <summary>The badge of a car class; none for <see cref="XGameConfigs.CarRange.None"/>.</summary>
    public static Sprite? Class(XGameConfigs.CarRange range) => ClassBadges.ElementAtOrDefault((int)range);

    private static Sprite LetterBadge(string letter, uint top, uint bottom) =>
        Sprite.Scalable(
            new Vector2(30, Grid),
            canvas =>
            {
                // Leans the badge about its middle height: x becomes x + 2.4 - 0.2y. The plate's
                // right edge, 27.5, lands on 29.8 at the top and its left edge, 2.5, on 0.2 at the
                // bottom, so both stay inside the width of 30.
                canvas.Translate(Skins.Slant * Grid / 2, 0);
                canvas.Skew(-Skins.Slant, 0);
                canvas.Fill(Block(2.5f, 0.5f, 25, 23, 2.5f), 0xFFFFFF, top);
                canvas.Fill(Block(3.5f, 1.5f, 23, 21, 1.8f), top, bottom);
                using var pen = new SKPaint
                {
                    IsAntialias = true,
                    IsStroke = true,
                    StrokeWidth = 2.8f,
                    StrokeMiter = 2,
                };
                pen.Color = Palette.Shadow.WithAlpha(0.3f).ToSkia();
                // The shadow goes first, 0.8 lower; the shift is undone before the white letter.
                canvas.Translate(0, 0.8f);
                canvas.Draw(letter, pen);
                pen.Color = SKColors.White;
                canvas.Translate(0, -0.8f);
                canvas.Draw(letter, pen);
            }
        );
}
