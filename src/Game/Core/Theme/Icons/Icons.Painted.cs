/*
 * Paints icons whose colours are fixed, layer upon layer, so the order of the fills decides what
 * shows. Painted turns a painting method into a sprite of 24 by 24 units. PaintCoin and
 * PaintDiamond are methods of their own, which the prize pictures call as well, scaled and turned,
 * so a change to either shows there too.
 */
using SkiaSharp;

namespace Kerbline.Game.Core;

// The icons that have colours of their own.
public static partial class Icons
{
    public static readonly Sprite Coin = Painted(PaintCoin);

    public static readonly Sprite Diamond = Painted(PaintDiamond);

    public static readonly Sprite Snowball = Painted(canvas =>
    {
        canvas.Fill(Circle(12, 12, 10.5f), 0xCFE8FF, 0x7FB2E8);
        canvas.Fill(Circle(11, 10.7f, 8.8f), 0xFFFFFF, 0xDDEEFF);
        canvas.Fill(Circle(8, 13.5f, 1.3f) + Circle(14.5f, 8, 1) + Circle(14, 15, 1.7f), 0xBBD9F5);
    });

    public static readonly Sprite GoldStar = Painted(canvas =>
    {
        // The same star, 0.9 lower and slightly larger, shows beneath the bright one as a dark
        // rim.
        canvas.Fill(Burst(5, 11.6f, 5.6f, centerY: 13.3f), 0xB86A00);
        canvas.Fill(Burst(5, 11.4f, 5.5f, centerY: 12.4f), 0xFFF3A0, 0xFFAA12);
    });

    public static readonly Sprite Experience = Painted(canvas =>
    {
        canvas.Fill("M12 1 21.5 6.5v11L12 23 2.5 17.5v-11z", 0x8CFFB8, 0x12A85C);
        canvas.Fill("M12 3.3 19.5 7.7v8.6L12 20.7 4.5 16.3V7.7z", 0x0C8A4A, 0x22C673);
        canvas.Fill("M7.5 10.5 12 6.5l4.5 4v2.6L12 9.1 7.5 13.1zM7.5 14.7l4.5-4 4.5 4v2.6L12 13.3 7.5 17.3z", 0xFFFFFF);
    });

    private static void PaintCoin(SKCanvas canvas)
    {
        canvas.Fill(Circle(12, 12.7f, 10.6f), 0xB86A00);
        canvas.Fill(Circle(12, 11.6f, 10.4f), 0xFFEE8C, 0xFFB014);
        canvas.Fill(Circle(12, 11.6f, 7.7f), 0xE8940A, 0xFFC933);
        canvas.Fill("M9.3 7h2.4l-.7 3.5L14.4 7h3l-4.3 4.3 2 4.9h-2.7l-1.3-3.5-.6.6-.6 2.9H7.5z", 0xFFFBE0, 0xFFEE9C);
    }

    private static void PaintDiamond(SKCanvas canvas)
    {
        // The whole stone; the facets after it share its corners and the points 7.5 and 16.5 at
        // height 9.5, so moving one means moving its neighbours.
        canvas.Fill("M6 3.5H18L23 9.5 12 22 1 9.5z", 0x58C8FF, 0x1463E8);
        canvas.Fill("M6 3.5H12L7.5 9.5H1zM12 3.5h6l-1.5 6z", 0xB4ECFF, 0x7AD4FF);
        canvas.Fill("M12 3.5l4.5 6h-9z", 0xFFFFFF, 0xC9F2FF);
        canvas.Fill("M7.5 9.5h9L12 22z", 0x7ADBFF, 0x3B9DFF);
        canvas.Fill("M16.5 9.5H23L12 22z", 0x1C74F0, 0x0E48C4);
    }

    private static Sprite Painted(Action<SKCanvas> paint) => Sprite.Scalable(new Vector2(Grid), paint);
}
