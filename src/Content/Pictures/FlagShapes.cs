/*
 * Builds flags out of small drawing functions: each method returns a FlagLayer, and nothing is
 * painted until that layer is called with a canvas. Simple shapes end in Shape or Lines, while
 * Stack, Scaled and Cropped wrap other layers. Later layers cover earlier ones, and blocks may
 * overhang the grid, so a finished flag has to go through Cropped.
 */
using SkiaSharp;
using static System.FormattableString;

namespace Kerbline.Content.Pictures;

/// <summary>One layer of a flag.</summary>
internal delegate void FlagLayer(SKCanvas canvas);

/// <summary>What flags are made of, on a grid 60 wide and 40 high.</summary>
internal static class FlagShapes
{
    public const float Width = 60;
    public const float Height = 40;

    /// <summary>Equal level stripes from the top; one colour fills the flag.</summary>
    public static FlagLayer Rows(params uint[] colors) =>
        Stack(colors.Select((color, i) => Block(color, 0, Height * i / colors.Length, Width, Height)));

    /// <summary>
    /// Each column starts at its own share of the width but is a full flag wide; the next one
    /// covers the excess, so no gap can open between them. Rows does the same downwards. Repeating
    /// a colour widens its band: red, white, white, red start at 0, 15, 30 and 45, giving a white
    /// middle 30 wide.
    /// </summary>
    public static FlagLayer Columns(params uint[] colors) =>
        Stack(colors.Select((color, i) => Block(color, Width * i / colors.Length, 0, Width, Height)));

    /// <summary>
    /// Even places take the first colour, so an odd count begins and ends with it.
    /// </summary>
    public static FlagLayer Stripes(int count, uint first, uint second) =>
        Rows([.. Enumerable.Range(0, count).Select(i => i % 2 == 0 ? first : second)]);

    /// <summary>
    /// Path data needs a point as the decimal mark, so numbers are written invariantly whatever the
    /// player's language.
    /// </summary>
    public static FlagLayer Block(uint color, float x, float y, float width, float height) =>
        Shape(color, Invariant($"M{x} {y}h{width}v{height}h{-width}z"));

    /// <summary>A cross from edge to edge whose upright stands at <paramref name="x"/>.</summary>
    public static FlagLayer Cross(uint color, float thickness, float x = 22) =>
        Stack(
            Block(color, x - thickness / 2, 0, thickness, Height),
            Block(color, 0, (Height - thickness) / 2, Width, thickness)
        );

    /// <summary>
    /// Two half circles, starting from the left edge, because a single arc that ends where it
    /// begins draws nothing.
    /// </summary>
    public static FlagLayer Disc(uint color, float x, float y, float radius) =>
        Shape(
            color,
            Invariant(
                $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0"
            )
        );

    /// <summary>Open to the right.</summary>
    public static FlagLayer Crescent(uint color, float x, float y, float radius) =>
        Scaled(x, y, radius, Shape(color, "M.8 -.6A1 1 0 1 0 .8 .6A.8 .8 0 1 1 .8 -.6Z"));

    /// <param name="waist">How far out the notches between the points lie, as a share of the radius.</param>
    public static FlagLayer Star(uint color, float x, float y, float radius, int points = 5, float waist = 0.39f)
    {
        IEnumerable<string> corners = Enumerable
            .Range(0, 2 * points)
            .Select(corner =>
            {
                (float sin, float cos) = MathF.SinCos(corner * MathF.PI / points);
                // Even corners are tips and odd ones notches; corner 0 points straight up. For a
                // star of radius 12 at 30,21 the first tip is 30,9 and the next notch, 4.68 out at
                // 36 degrees, is about 32.75,17.21.
                float reach = corner % 2 == 0 ? radius : radius * waist;
                return Invariant($"{x + sin * reach} {y - cos * reach}");
            });
        return Shape(color, $"M{string.Join('L', corners)}Z");
    }

    public static FlagLayer Stars(uint color, float radius, params IEnumerable<(float X, float Y)> places) =>
        Stack(places.Select(place => Star(color, place.X, place.Y, radius)));

    public static FlagLayer Shape(uint color, string path) => canvas => canvas.Fill(path, color);

    public static FlagLayer Lines(uint color, float thickness, string path) =>
        canvas =>
        {
            using var pen = new SKPaint
            {
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = thickness,
                Color = Color.Hex(color).ToSkia(),
            };
            canvas.Draw(path, pen);
        };

    /// <summary>A whole flag in the upper left quarter.</summary>
    public static FlagLayer Canton(FlagLayer flag) => Scaled(0, 0, 0.5f, Cropped(flag));

    public static FlagLayer Cropped(FlagLayer layer) =>
        canvas =>
        {
            // Ends the clip with this layer, so that layers painted afterwards are not cut by it.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(SKRect.Create(Width, Height));
            layer(canvas);
        };

    /// <summary>
    /// The sequence is walked anew at each drawing, so it must be one that can be enumerated
    /// repeatedly.
    /// </summary>
    public static FlagLayer Stack(params IEnumerable<FlagLayer> layers) =>
        canvas =>
        {
            foreach (FlagLayer layer in layers)
                layer(canvas);
        };

    private static FlagLayer Scaled(float x, float y, float scale, FlagLayer layer) =>
        canvas =>
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // Moving before scaling keeps x and y in the caller's units. A crescent of radius 10
            // at 22,20 puts its unit point .8,-.6 at 30,14.
            canvas.Translate(x, y);
            canvas.Scale(scale);
            layer(canvas);
        };
}
