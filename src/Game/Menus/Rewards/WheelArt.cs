/*
 * Paints the wheel's hub, its disc and the highlight for one slot as scalable sprites. Centred
 * moves the origin to the middle of a 200 by 200 canvas, so the shapes can be given around zero,
 * with negative y pointing up. Circle and Wedge return SVG path text, and Disc and Highlight share
 * Wedge so that the highlight covers a slot exactly.
 */
using SkiaSharp;
using static System.FormattableString;

namespace Kerbline.Game.Menus;

/// <summary>The lottery's wheel, painted around its centre with a radius of 100. The first slot points up.</summary>
internal static class WheelArt
{
    private const float Radius = 100;
    private const float SlotRadius = 90;
    private const int LampsPerSlot = 3;

    public static readonly Sprite Hub = Centred(canvas =>
    {
        canvas.Fill(Circle(Radius), 0xFFEE8C, 0xC27203);
        canvas.Fill(Circle(88), 0x1B2742, 0x0A101F);
    });

    public static Sprite Disc(int slots) =>
        Centred(canvas =>
        {
            canvas.Fill(Circle(Radius), 0xFF9D2E, 0xD8400A);
            canvas.Fill(Circle(SlotRadius + 1.5f), 0x070B16);
            // The rotation is never undone, so it carries the drawing round the wheel. With 8
            // slots each lamp turns it 15 degrees, and three lamps bring it 45 degrees on to the
            // next slot. Neighbours differ in colour all the way round only if the count is even.
            for (int slot = 0; slot < slots; slot++)
            {
                var (outer, inner) = slot % 2 == 0 ? (0x5A35B8u, 0x24145Au) : (0x21509Eu, 0x0E1F48u);
                canvas.Fill(Wedge(slots), outer, inner);
                for (int lamp = 0; lamp < LampsPerSlot; lamp++)
                {
                    canvas.Fill(Circle(2.2f, y: -95.6f), 0xFFFFFF, 0xFFE9A0);
                    canvas.RotateDegrees(360f / slots / LampsPerSlot);
                }
            }
        });

    public static Sprite Highlight(int slots) =>
        Centred(canvas =>
        {
            canvas.Fill(Wedge(slots), 0x35D6F5, 0x0868B8);
            using var edge = new SKPaint
            {
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = 1.6f,
                StrokeJoin = SKStrokeJoin.Round,
                Color = SKColors.White,
            };
            canvas.Draw(Wedge(slots), edge);
        });

    private static Sprite Centred(Action<SKCanvas> paint) =>
        Sprite.Scalable(
            new Vector2(2 * Radius),
            canvas =>
            {
                canvas.Translate(Radius, Radius);
                paint(canvas);
            }
        );

    /// <summary>
    /// Two half arcs are needed, because an arc that ends where it starts draws nothing.
    /// </summary>
    private static string Circle(float r, float y = 0) =>
        Invariant($"M{-r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0z");

    private static string Wedge(int slots)
    {
        // Half the wedge's angle, kept a little short so that the dark disc shows between slots:
        // with 8 slots a wedge spans about 44.3 of its 45 degrees. The path asks for the short
        // arc, so it needs at least two slots.
        var (sin, cos) = float.SinCosPi(0.985f / slots);
        var (x, y) = (sin * SlotRadius, -cos * SlotRadius);
        // Invariant formatting keeps the decimal point, as a decimal comma would break the path.
        return Invariant($"M0 0L{-x:F2} {y:F2}A{SlotRadius} {SlotRadius} 0 0 1 {x:F2} {y:F2}z");
    }
}
