/*
 * Turns path text into white sprites and supplies the builders of that text. Glyph paints faint,
 * solid, line and cut in turn with one paint; Circle, Block and Burst return closed paths that
 * callers join with others. Numbers are formatted with Invariant, since a decimal comma would
 * break the path.
 */
using System.Text;
using SkiaSharp;
using static System.FormattableString;

namespace Kerbline.Game.Core;

// What icons are drawn with.
public static partial class Icons
{
    private const float Grid = 24;
    private const float CutWeight = 1.7f;
    private const byte FaintAlpha = 110;

    /// <summary>A white icon. Where parts of <paramref name="solid"/> overlap they leave a hole.</summary>
    public static Sprite Glyph(
        string solid = "",
        string line = "",
        string faint = "",
        string cut = "",
        float weight = 2.2f
    ) =>
        Painted(canvas =>
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            };
            paint.Color = SKColors.White.WithAlpha(FaintAlpha);
            canvas.Draw(faint, paint);
            paint.Color = SKColors.White;
            canvas.Draw(solid, paint);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, weight);
            canvas.Draw(line, paint);
            (paint.BlendMode, paint.StrokeWidth) = (SKBlendMode.Clear, CutWeight);
            // Clear erases only what is already painted, so the cuts must come last.
            canvas.Draw(cut, paint);
        });

    private static string Circle(float x, float y, float radius) =>
        Invariant($"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z");

    /// <summary>
    /// Each corner takes r from both of its sides, so r may be at most half the shorter side.
    /// </summary>
    private static string Block(float x, float y, float width, float height, float r = 0.8f) =>
        Invariant($"M{x + r} {y}H{x + width - r}q{r} 0 {r} {r}V{y + height - r}q0 {r} {-r} {r}")
        + Invariant($"H{x + r}q{-r} 0 {-r} {-r}V{y + r}q0 {-r} {r} {-r}z");

    /// <summary>A star, or a cog when its points and the gaps between them are partly <paramref name="flat"/>.</summary>
    private static string Burst(int points, float outer, float inner, float flat = 0, float centerY = 12)
    {
        var path = new StringBuilder();
        for (var corner = 0; corner < points * 2; corner++)
        {
            var radius = corner % 2 == 0 ? outer : inner;
            // Each corner gives two points, 1.4 times flat of a step to either side of it; with
            // flat at 0 they coincide and the corner is sharp.
            foreach (var side in (float[])[-flat, flat])
            {
                // The angle runs clockwise from straight up, so corner 0 is centred on the top.
                var (sin, cos) = MathF.SinCos((corner + side * 1.4f) * MathF.PI / points);
                path.Append(
                    Invariant($"{(path.Length == 0 ? 'M' : 'L')}{12 + sin * radius:F2} {centerY - cos * radius:F2}")
                );
            }
        }
        return path + "z";
    }
}
