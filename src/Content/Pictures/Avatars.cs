/*
 * Paints twelve driver portraits as scalable sprites, pairing each of six helmet patterns with two
 * sets of colours. Driver hands Sprite.Scalable a callback that keeps its Livery and paints from
 * back to front: backdrop, suit, shell, visor. The layers overlap, so that order decides what is
 * seen. Shapes are path strings on one square of 128 units, and the painters share nothing but the
 * canvas and the livery. GlobalObjects passes the finished list to the game as its default
 * avatars.
 */
using SkiaSharp;

namespace Kerbline.Content.Pictures;

/// <summary>The built-in driver pictures: one helmet in many liveries.</summary>
public static class Avatars
{
    /// <summary>
    /// The paths are written for this size, so a change here alone would crop the picture or leave
    /// a margin, not rescale it.
    /// </summary>
    private const float Side = 128;
    private const uint Carbon = 0x14171E;
    private const uint Chalk = 0xF2F4F8;

    /// <summary>
    /// Serves both as the painted shape and as the clip for pattern and shading, which keeps the
    /// two edges together.
    /// </summary>
    private const string Shell =
        "M23 62C22 34 42 16 66 16C87 16 100 30 103 48L105 70L110 84C111 91 107 97 101 98L84 100C66 98 44 92 29 84C25 78 23 70 23 62Z";
    private const string Visor = "M57 49C70 43 88 42 103 45C107 53 108 63 107 72C93 75 76 71 62 64C56 61 54 52 57 49Z";

    // Each pattern is a main shape and a trim, cut to the shell.
    private static readonly Pattern Bands = new(
        "M10 50Q55 22 112 29V38Q55 33 10 64Z",
        "M10 68Q55 72 114 80V85Q55 78 10 74Z"
    );
    private static readonly Pattern Bolt = new(
        "M98 20L52 30L60 38L18 62L46 57L26 84L74 48L66 42L104 34Z",
        "M40 84Q75 90 114 88V110H40Z"
    );
    private static readonly Pattern Crown = new("M10 0H120V38Q60 28 10 58Z", "M10 61Q60 31 120 41V45Q60 35 10 66Z");
    private static readonly Pattern Flames = new(
        "M112 20Q70 14 40 28Q52 28 58 32Q38 34 26 50Q40 44 48 46Q32 56 30 72Q40 62 50 62Q44 72 46 86Q56 76 66 78L114 88Z",
        "M112 30Q84 24 62 30Q70 32 72 35Q54 38 46 54L60 50L58 70L112 80Z"
    );
    private static readonly Pattern Chevrons = new(
        "M44 10L72 10L44 56L70 104H50L28 56Z",
        "M80 10H88L58 56L86 104H78L51 56Z"
    );
    /// <summary>
    /// Cells with an even sum of column and row are drawn, 16 of 32. Each column starts 4 higher
    /// than the last, matching the slope of a cell's top edge: cell (0, 0) runs from 20,30 down to
    /// 31,36, which is just where cell (1, 1) begins.
    /// </summary>
    private static readonly Pattern Chequers = new(
        string.Concat(
            from column in Enumerable.Range(0, 8)
            from row in Enumerable.Range(0, 4)
            where (column + row) % 2 == 0
            select $"M{20 + column * 11} {30 + row * 10 - column * 4}l11 -4v10l-11 4z"
        ),
        "M10 70Q60 70 114 80V110H10Z"
    );

    /// <summary>
    /// Static initialisers run in the order they are written, so this list must stay below the
    /// patterns. Above them, each livery would hold a null pattern and the shell could not be
    /// painted.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        Driver(new(Bands, Base: 0xFF6A1A, Main: Chalk, Trim: Carbon, Tint: 0x35D0FF, Backdrop: 0x1D4E89)),
        Driver(new(Bolt, Base: 0x1E6BFF, Main: 0xFFD83A, Trim: Chalk, Tint: 0xFFB03A, Backdrop: 0x8A4A12)),
        Driver(new(Crown, Base: Chalk, Main: 0xE3262E, Trim: 0x1B3FA0, Tint: 0x4C8DFF, Backdrop: 0x3D4A63)),
        Driver(new(Flames, Base: 0x23262F, Main: 0xFF4D14, Trim: 0xFFC22E, Tint: 0xFF5A3C, Backdrop: 0x9C2A24)),
        Driver(new(Chevrons, Base: 0xFF4FA3, Main: Chalk, Trim: 0x3A1A66, Tint: 0x8E6BFF, Backdrop: 0x1A7A86)),
        Driver(new(Chequers, Base: 0xFFD21E, Main: Carbon, Trim: Carbon, Tint: 0x9FB4CC, Backdrop: 0x4A3A8C)),
        Driver(new(Bands, Base: 0x0E8A52, Main: 0xF4D35E, Trim: Chalk, Tint: 0xFFD36B, Backdrop: 0x6B6230)),
        Driver(new(Bolt, Base: 0x7A35E0, Main: 0x3CF0E0, Trim: Carbon, Tint: 0xFF5AD2, Backdrop: 0x14606E)),
        Driver(new(Crown, Base: 0x23262F, Main: 0xE2B144, Trim: Chalk, Tint: 0xFFC857, Backdrop: 0x69728A)),
        Driver(new(Flames, Base: Chalk, Main: 0x1E7BFF, Trim: 0x7FE3FF, Tint: 0x35D0FF, Backdrop: 0x1C2F7A)),
        Driver(new(Chevrons, Base: 0xA6E22E, Main: Carbon, Trim: Chalk, Tint: 0x3CF0A0, Backdrop: 0x7A2470)),
        Driver(new(Chequers, Base: 0xDC1F2E, Main: Chalk, Trim: Chalk, Tint: 0xC9D6E8, Backdrop: 0x24605A)),
    ];

    private static Sprite Driver(Livery livery) =>
        Sprite.Scalable(
            new Vector2(Side),
            canvas =>
            {
                // The glare stripes of the backdrop run out to x = -20, so they need this edge.
                canvas.ClipRect(SKRect.Create(Side, Side));
                PaintBackdrop(canvas, livery);
                PaintSuit(canvas, livery);
                PaintShell(canvas, livery);
                PaintVisor(canvas, livery);
            }
        );

    private static void PaintBackdrop(SKCanvas canvas, Livery livery)
    {
        canvas.Fill("M0 0H128V128H0Z", livery.Backdrop, 0x0C1018);
        Glaze(canvas, "M30 0H62L12 128H-20Z M70 0H78L28 128H20Z M128 10V70L105 128H82Z", Color.White.WithAlpha(0.08f));
    }

    private static void PaintSuit(SKCanvas canvas, Livery livery)
    {
        canvas.Fill("M6 128C10 110 24 102 40 98H84C102 104 112 114 116 128Z", 0x39404F, 0x1C202A);
        canvas.Fill(
            "M16 128C20 114 28 107 40 102L46 107C35 112 30 119 28 128Z M86 106L91 102C100 108 104 116 106 128H97C95 118 92 111 86 106Z",
            livery.Base
        );
        // The neck goes on after the suit to cover its collar, and the shell then hides the top of
        // the neck.
        canvas.Fill("M38 84H86L84 106C72 113 50 110 38 100Z", 0x07080B, 0x232833);
    }

    private static void PaintShell(SKCanvas canvas, Livery livery)
    {
        // This piece sticks out behind the helmet. It is painted before the shell, which covers
        // its inner end, and before the clip, which would cut the rest away.
        canvas.Fill("M44 21L20 27L19 34L30 38Z", livery.Trim);
        canvas.Fill(Shell, livery.Base);

        // Undoes the clip when the method ends. The visor and its seal reach past the shell's
        // front edge and would otherwise be trimmed.
        using var restore = new SKAutoCanvasRestore(canvas);
        using var outline = SKPath.ParseSvgPathData(Shell);
        canvas.ClipPath(outline, antialias: true);
        canvas.Fill(livery.Pattern.Main, livery.Main);
        canvas.Fill(livery.Pattern.Trim, livery.Trim);
        canvas.Fill("M20 77Q60 95 112 94V110H20Z M92 82l13 -1l1 3l-13 1z M94 88l13 -1v3l-12 1z", Carbon);

        // The highlight fades out at 0.35 of the radius, about 26 units, and the shadow starts at
        // 0.45. White turns to black between them while fully transparent, so no grey ring shows.
        // The shell's corner at 29,84 lies 68.6 units out, or 0.93, and gets a black of alpha 139
        // or so.
        using var roundness = SKShader.CreateRadialGradient(
            new SKPoint(76, 34),
            74,
            [
                SKColors.White.WithAlpha(70),
                SKColors.White.WithAlpha(0),
                SKColors.Black.WithAlpha(0),
                SKColors.Black.WithAlpha(160),
            ],
            [0, 0.35f, 0.45f, 1],
            SKShaderTileMode.Clamp
        );
        using var shading = new SKPaint { Shader = roundness };
        // Fills the whole clip, which is the shell, so no path is needed.
        canvas.DrawPaint(shading);
        Glaze(canvas, "M42 31C52 20 72 17 86 25C72 22 56 24 42 31Z", Color.White.WithAlpha(0.75f));
    }

    private static void PaintVisor(SKCanvas canvas, Livery livery)
    {
        using var seal = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 4,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Color.Hex(Carbon).ToSkia(),
        };
        // The stroke is centred on the outline, 2 units to each side. The fill that follows covers
        // the inner half and leaves a rim 2 wide.
        canvas.Draw(Visor, seal);
        canvas.Fill(Visor, 0x0A0D16, livery.Tint);
        Glaze(canvas, "M86 44H94L83 71L76 69Z M97 44L100 45L89 72H86Z", Color.White.WithAlpha(0.3f));
        canvas.Fill("M59 55a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0", 0xD5DAE3, 0x6B7382);
    }

    /// <summary>
    /// Takes a Color, not a packed number, because the alpha is what lets the paint beneath show
    /// through.
    /// </summary>
    private static void Glaze(SKCanvas canvas, string path, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
        canvas.Draw(path, paint);
    }

    /// <summary>
    /// Both strings are path data. Main is painted first and Trim over it, and both may overrun the
    /// shell because the clip cuts them.
    /// </summary>
    private sealed record Pattern(string Main, string Trim);

    /// <summary>
    /// Base colours the suit's stripes as well as the shell, and Trim also colours the piece behind
    /// it, so a new livery changes more than the pattern.
    /// </summary>
    private sealed record Livery(Pattern Pattern, uint Base, uint Main, uint Trim, uint Tint, uint Backdrop);
}
