/*
 * Composes the gift, the crown and the heaps of gold and diamonds. GoldHeap and DiamondHeap pick a
 * ready picture from a table by amount; GoldPile and GemPile make those pictures from lists of
 * positions. Place reuses the small coin and diamond at a given size and tilt, while LyingCoin
 * draws the stacked coins and Glint the sparkles. Later shapes cover earlier ones, so the lists
 * run from back to front.
 */
using SkiaSharp;
using static System.FormattableString;

namespace Kerbline.Game.Core;

// Large pictures of prizes, 120 by 96.
public static partial class Icons
{
    private const float CoinThickness = 5.2f;

    // The least amount that each heap stands for.
    private static readonly (int From, Sprite Picture)[] GoldHeaps =
    [
        (0, GoldPile([(50, 76, 5)], (74, 66, 40, -8))),
        (1000, GoldPile([(58, 66, 8), (36, 78, 5)], (78, 68, 40, -8))),
        (2500, GoldPile([(46, 64, 9), (76, 64, 7), (26, 78, 5), (94, 78, 3)], (60, 71, 40, -8))),
        (
            6000,
            GoldPile([(60, 58, 10), (34, 64, 8), (87, 64, 9), (18, 78, 5), (102, 78, 5), (46, 81, 4)], (72, 71, 42, -8))
        ),
    ];

    private static readonly (int From, Sprite Picture)[] DiamondHeaps =
    [
        (0, GemPile((60, 52, 68, -8))),
        (3, GemPile((88, 60, 44, 22), (50, 54, 68, -10))),
        (10, GemPile((27, 62, 44, -26), (93, 62, 44, 26), (60, 54, 72, 0))),
        (25, GemPile((36, 34, 44, -18), (85, 34, 44, 18), (21, 68, 40, -32), (99, 68, 40, 32), (60, 58, 72, 0))),
    ];

    public static readonly Sprite GiftBox = PrizePicture(canvas =>
    {
        canvas.Fill(Block(26, 44, 68, 46, 3), 0x8A4DF0, 0x5424B8);
        canvas.Fill("M26 47h68v7H26z", 0x40189A, 0x6A34D2);
        canvas.Fill(Block(20, 31, 80, 18, 3), 0xC399FF, 0x8E52F2);
        canvas.Fill("M52 31h16v59H52z", 0xFFE27A, 0xF59A0C);
        canvas.Fill("M60 31C50 6 28 4 29 19 30 30 46 32 60 31z", 0xFFF0A0, 0xFFB014);
        canvas.Fill("M60 31C70 6 92 4 91 19 90 30 74 32 60 31z", 0xFFF0A0, 0xFFB014);
        canvas.Fill("M55 29C48 16 38 14 38 20 38 25 47 28 55 29zM65 29C72 16 82 14 82 20 82 25 73 28 65 29z", 0xC27203);
        canvas.Fill(Block(53, 22, 14, 12, 4), 0xFFF3B0, 0xFFBB2A);
        Glint(canvas, 104, 20, 8);
        Glint(canvas, 13, 60, 6);
    });

    public static readonly Sprite GoldCrown = PrizePicture(canvas =>
    {
        canvas.Fill("M26 72 36 30l24 30 24-30 10 42z", 0xB86A00, 0x7A4300);
        canvas.Fill("M22 76 11 28l29 24L60 13l20 39 29-24-11 48z", 0xFFF3A0, 0xF5A00F);
        canvas.Fill("M60 13l20 39 29-24-11 48H60z", 0xFFD650, 0xE08400);
        canvas.Fill(Circle(11, 26, 6) + Circle(60, 11, 7) + Circle(109, 26, 6), 0xFFFBE0, 0xFFC933);
        canvas.Fill(Block(19, 76, 82, 13, 4), 0xFFE27A, 0xC27203);
        Place(canvas, (60, 58, 26, 0), PaintDiamond);
        Glint(canvas, 88, 14, 7);
    });

    public static Sprite GoldHeap(int amount) => Heap(GoldHeaps, amount);

    public static Sprite DiamondHeap(int amount) => Heap(DiamondHeaps, amount);

    /// <summary>
    /// Takes the last entry whose From is no more than the amount, so the tables must rise: 3000
    /// gold gives the 2500 picture. A negative amount matches none and falls back to the first.
    /// </summary>
    private static Sprite Heap((int From, Sprite Picture)[] heaps, int amount) =>
        heaps.LastOrDefault(heap => heap.From <= amount, heaps[0]).Picture;

    private static Sprite PrizePicture(Action<SKCanvas> paint) => Sprite.Scalable(new Vector2(120, 96), paint);

    private static Sprite GoldPile((int X, int Y, int Coins)[] stacks, (int, int, int, int) leaningCoin) =>
        PrizePicture(canvas =>
        {
            foreach (var (x, y, coins) in stacks)
            {
                // Builds from the bottom up, so each coin covers the top of the one below. The
                // sine sways a coin by up to 1.3 to either side; it depends only on the coin's
                // number and the stack's x, so repainting gives the same stack.
                for (int coin = 0; coin < coins; coin++)
                    LyingCoin(canvas, x + 1.3f * MathF.Sin(2.4f * coin + x), y - coin * CoinThickness);
            }
            Place(canvas, leaningCoin, PaintCoin);
            // Sits by the top of the first stack, so the list may not be empty: (50, 76, 5) puts
            // it at 65, 54.
            Glint(canvas, stacks[0].X + 15, stacks[0].Y - stacks[0].Coins * CoinThickness + 4, 8);
        });

    private static Sprite GemPile(params (int X, int Y, int Size, int Tilt)[] gems) =>
        PrizePicture(canvas =>
        {
            foreach (var gem in gems)
                Place(canvas, gem, PaintDiamond);
            // Marks the last gem, the one in front, and so needs at least one gem.
            Glint(canvas, gems[^1].X + 18, gems[^1].Y - 24, 10);
        });

    private static void LyingCoin(SKCanvas canvas, float x, float y)
    {
        canvas.Fill(Oval(x, y + 5, 16, 6.5f), 0x8F4E00);
        canvas.Fill(Invariant($"M{x - 16} {y}v4a16 6.5 0 0 0 32 0v-4z"), 0xF5A612, 0xDB8605);
        canvas.Fill(Oval(x, y, 16, 6.5f), 0xFFF3A0, 0xFFC933);
        canvas.Fill(Oval(x, y, 11, 4.2f), 0xF0A418, 0xFFDA5E);
    }

    private static void Place(SKCanvas canvas, (int X, int Y, int Size, int Tilt) place, Action<SKCanvas> paintIcon)
    {
        // The steps act on the icon from last to first: its middle moves to the origin, it is
        // scaled, turned, then moved to X, Y. Size 40 scales by 1.67, a fraction only because Grid
        // is a float. Restore keeps the change from what is drawn next.
        canvas.Save();
        canvas.Translate(place.X, place.Y);
        canvas.RotateDegrees(place.Tilt);
        canvas.Scale(place.Size / Grid);
        canvas.Translate(-Grid / 2, -Grid / 2);
        paintIcon(canvas);
        canvas.Restore();
    }

    /// <summary>
    /// Four curves whose control point is the centre, which pulls the sides inward into a star with
    /// four points.
    /// </summary>
    private static void Glint(SKCanvas canvas, float x, float y, float r) =>
        canvas.Fill(
            Invariant($"M{x} {y - r}q0 {r} {r} {r}q{-r} 0 {-r} {r}q0 {-r} {-r} {-r}q{r} 0 {r} {-r}z"),
            0xFFFFFF
        );

    /// <summary>
    /// Two half arcs, since an arc that ends where it starts draws nothing.
    /// </summary>
    private static string Oval(float x, float y, float across, float up) =>
        Invariant($"M{x - across} {y}a{across} {up} 0 1 0 {2 * across} 0a{across} {up} 0 1 0 {-2 * across} 0z");
}
