/*
 * Paints the surfaces and light effects that stand behind the content of the interface. Plate
 * draws a gradient body, a thin rim and an optional halo; Key gives the coloured buttons a common
 * rim, and PaintHalo keeps the halo outside the body. Strip, Frame, Window and Kerb have painting
 * code of their own, while Glow and Rays are computed point by point from Falloff. The fields'
 * initialisers lean on constants, methods and Palette but not on one another, so their order is
 * free.
 */
using SkiaSharp;

namespace Kerbline.Game.Core;

/// <summary>The surfaces that panels, buttons and bars are made of.</summary>
public static class Skins
{
    /// <summary>How far everything that leans does so, per unit of height: the angle of the italic headings.</summary>
    public const float Slant = 0.2f;

    /// <summary>
    /// Plates are painted at 48 a side with a border of 12, which holds the whole of a corner with
    /// radius 3.
    /// </summary>
    private const float PlateSide = 48;
    private const float PlateBorder = 12;
    private const float Radius = 3;

    public static readonly Sprite Panel = Plate(
        Color.Hex(0x1B2742, 0.88f),
        Color.Hex(0x0A101F, 0.9f),
        Rim(0.2f),
        Palette.Shadow
    );

    /// <summary>Lighter than a panel, to stand on one.</summary>
    public static readonly Sprite Card = Plate(Color.Hex(0x2E3E63, 0.92f), Color.Hex(0x18233D, 0.92f), Rim(0.24f));

    /// <summary>Sunk into a panel.</summary>
    public static readonly Sprite Well = Plate(Color.Hex(0x02040A, 0.66f), Color.Hex(0x070C18, 0.56f), Rim(0.09f));

    public static readonly Sprite KeyCap = Plate(Color.Hex(0x1B2438), Color.Hex(0x080C18), Rim(0.9f));

    /// <summary>
    /// Steel casts a dark shadow, where the other keys glow in a colour of the palette.
    /// </summary>
    public static readonly Sprite Steel = Key(0x465A85, 0x222E4C, Palette.Shadow.WithAlpha(0.4f));
    public static readonly Sprite Orange = Key(0xFF9D2E, 0xF04A0B, Palette.Accent.WithAlpha(0.45f));
    public static readonly Sprite Cyan = Key(0x22C8EC, 0x0875C2, Palette.Cyan.WithAlpha(0.35f));
    public static readonly Sprite Green = Key(0x37CF74, 0x0E8445, Palette.Good.WithAlpha(0.25f));
    public static readonly Sprite Red = Key(0xF5554E, 0xB01A26, Palette.Bad.WithAlpha(0.25f));
    public static readonly Sprite Gold = Key(0xF7BC24, 0xC27203, Palette.Gold.WithAlpha(0.3f));
    public static readonly Sprite Violet = Key(0xA56BF7, 0x5A2BC4, Palette.Violet.WithAlpha(0.3f));

    /// <summary>White, slightly darker towards the bottom: for tinting into bars and badges.</summary>
    public static readonly Sprite Strip = Sprite.Sliced(
        new Vector2(16),
        3,
        canvas => RoundRect(canvas, SKRect.Create(16, 16), 2, Color.White, Color.Gray(0.78f))
    );

    /// <summary>A white outline with a halo, for tinting: what marks the selected card.</summary>
    public static readonly Sprite Frame = Sprite.Sliced(
        new Vector2(PlateSide),
        PlateBorder + 4,
        canvas =>
        {
            // Inset by 1, so a stroke of 2.5 reaches 0.25 beyond the plate; that and the halo fall
            // in the bleed.
            var edge = SKRect.Create(1, 1, PlateSide - 2, PlateSide - 2);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = SKColors.White,
                IsStroke = true,
                StrokeWidth = 2.5f,
            };
            canvas.DrawRoundRect(edge, Radius, Radius, paint);
            // The same paint draws the outline again, blurred, to give the halo.
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4.5f);
            canvas.DrawRoundRect(edge, Radius, Radius, paint);
        },
        bleed: 14
    );

    /// <summary>The body of a dialog, with two corners cut off.</summary>
    public static readonly Sprite Window = Sprite.Sliced(new Vector2(160), 56, PaintWindow, bleed: 40);

    /// <summary>A soft white spot.</summary>
    public static readonly Sprite Glow = Sprite.Of(() =>
        Texture.Generate(128, 128, uv => Color.White.WithAlpha(Falloff(uv)))
    );

    /// <summary>White beams from the centre.</summary>
    public static readonly Sprite Rays = Sprite.Of(() =>
        Texture.Generate(
            256,
            256,
            uv =>
                Color.White.WithAlpha(
                    Falloff(uv) * Scalar.SmoothStep(-0.5f, 0.6f, MathF.Sin(12 * MathF.Atan2(uv.Y - 0.5f, uv.X - 0.5f)))
                )
        )
    );

    /// <summary>Three leaning stripes, like a kerb: the game's mark before a title.</summary>
    public static readonly Sprite Kerb = Sprite.Scalable(
        new Vector2(34, 28),
        canvas =>
        {
            // Each stripe shifts 5.6 over a height of 28, which is Slant written out: if Slant
            // changes, these paths must be changed by hand.
            canvas.Fill("M5.6 0h4L4 28H0z", 0xFFFFFF);
            canvas.Fill("M13.6 0h6L14 28H8z", 0xFFB05C, 0xFF7A1A);
            canvas.Fill("M23.6 0H34L28.4 28H18z", 0xFF8F26, 0xF04A0B);
        }
    );

    /// <summary>A surface with a gradient, a lit rim and, if asked, a shadow or glow around it.</summary>
    public static Sprite Plate(Color top, Color bottom, Color rim, Color? halo = null) =>
        Sprite.Sliced(
            new Vector2(PlateSide),
            PlateBorder,
            canvas =>
            {
                using var shape = new SKRoundRect(SKRect.Create(PlateSide, PlateSide), Radius);
                if (halo is { } color)
                    PaintHalo(canvas, shape, color);
                RoundRect(canvas, shape.Rect, Radius, top, bottom);
                using SKPaint edge = PathPainting.Gradient(
                    shape.Rect,
                    rim,
                    rim.WithAlpha(rim.A * 0.4f),
                    rim.WithAlpha(rim.A * 0.3f)
                );
                edge.IsStroke = true;
                edge.StrokeWidth = 1.2f;
                // Half the stroke width inward, so the outer side of the rim lies on the plate's
                // edge and not beyond it.
                canvas.DrawRoundRect(SKRect.Inflate(shape.Rect, -0.6f, -0.6f), Radius, Radius, edge);
            },
            bleed: halo is null ? 0 : 18
        );

    private static Sprite Key(uint top, uint bottom, Color halo) =>
        Plate(Color.Hex(top), Color.Hex(bottom), Rim(0.5f), halo);

    /// <summary>
    /// One pale blue for the rims; only its strength differs. Plate lowers it to 0.4 and then 0.3
    /// of that, so a key's 0.5 falls to 0.2 and 0.15.
    /// </summary>
    private static Color Rim(float strength) => Color.Hex(0xDDEBFF, strength);

    /// <summary>
    /// One at the centre and zero from a distance of 0.5, so the corners of the square texture stay
    /// clear. Halfway out, at 0.25, the step gives 0.5 and the power brings it to 0.33. Rays
    /// multiplies this by a sine that peaks 12 times a turn, hence twelve beams.
    /// </summary>
    private static float Falloff(Vector2 uv) =>
        MathF.Pow(1 - Scalar.SmoothStep(0, 0.5f, Vector2.Distance(uv, Anchor.Center)), 1.6f);

    private static void RoundRect(SKCanvas canvas, SKRect area, float radius, Color top, Color bottom)
    {
        using SKPaint paint = PathPainting.Gradient(area, top, bottom);
        canvas.DrawRoundRect(area, radius, radius, paint);
    }

    /// <summary>
    /// A plate may be translucent, so a halo beneath it would show through; the clip keeps it
    /// outside the shape.
    /// </summary>
    private static void PaintHalo(SKCanvas canvas, SKRoundRect shape, Color color)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5.5f);
        using var paint = new SKPaint { Color = color.ToSkia(), MaskFilter = blur };
        canvas.Save();
        // Set before the shift of 2, so the clip stays on the plate while the halo drops below it.
        canvas.ClipRoundRect(shape, SKClipOperation.Difference, antialias: true);
        canvas.Translate(0, 2);
        canvas.DrawRoundRect(shape, paint);
        canvas.Restore();
    }

    private static void PaintWindow(SKCanvas canvas)
    {
        // The cuts take 14 units off the top left corner and 26 off the bottom right; both lie
        // within the border of 56 that Window is given.
        const string Outline = "M14 .5H159.5V134L134 159.5H.5V14z";
        var area = SKRect.Create(160, 160);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        using var shadow = new SKPaint { Color = Palette.Shadow.ToSkia(), MaskFilter = blur };
        using SKPaint body = PathPainting.Gradient(
            area,
            Color.Hex(0x1F2D4E, 0.985f),
            Color.Hex(0x16213B, 0.985f),
            Color.Hex(0x0D1427, 0.985f),
            Color.Hex(0x0A0F1E, 0.985f)
        );
        using SKPaint rim = PathPainting.Gradient(area, Rim(0.42f), Rim(0.16f), Rim(0.12f));
        using var corner = new SKPaint { IsAntialias = true, Color = Palette.Cyan.ToSkia() };
        (rim.IsStroke, rim.StrokeWidth) = (true, 1.2f);
        // The shadow is not clipped as in PaintHalo: the body, at an opacity of 0.985, hides
        // nearly all of it inside.
        canvas.Draw(Outline, shadow);
        canvas.Draw(Outline, body);
        canvas.Draw(Outline, rim);
        // A cyan strip parallel to the lower cut, outside the outline and about 5 away from it.
        canvas.Draw("M160 141V150L150 160H141z", corner);
    }
}
