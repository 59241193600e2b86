/*
 * Paints a city's signs into one 2048 by 1024 picture and hands out the part that each sign fills,
 * as fractions of that size. The region methods are the single source of the layout: the painting
 * turns their fractions back into pixels, and callers use the same fractions to pick a sign.
 * Billboards fill the left half; on the right come blades, then the banner, then boards. Only the
 * blades depend on the city's style, so the other signs look alike in every city.
 */
using static Kerbline.Platform.Geometry.Color;

namespace Kerbline.Content.Tracks;

/// <summary>A city's signs in one picture: billboards, upright shop signs, long boards and the start banner.</summary>
internal static class SignArt
{
    /// <summary>
    /// The number of each kind of sign. The word lists and adverts need at least this many entries,
    /// and the layout has no room for more: a ninth billboard would start at y = 1024 and a ninth
    /// blade at x = 2048, both off the picture.
    /// </summary>
    private const int Count = 8;

    private static readonly Vector2 Size = new(2048, 1024);
    private static readonly string[] NeonWords =
    [
        "ラーメン",
        "カラオケ",
        "ホテル",
        "ゲーム",
        "居酒屋",
        "電気街",
        "夜市場",
        "パチンコ",
    ];
    private static readonly string[] PlainWords = ["HOTEL", "CAFE", "BAR", "CLUB", "RADIO", "PIZZA", "METRO", "GRILL"];

    private static readonly (string Name, string Slogan, uint From, uint To)[] Adverts =
    [
        ("VOLTARA", "CHARGE THE NIGHT", 0x7A2BE2, 0xFF2E9A),
        ("GRIPWELL", "TYRES THAT HOLD ON", 0xFFB400, 0xF2600C),
        ("FIZZORO", "ICE COLD CITRUS", 0x0FB86A, 0x087A8C),
        ("NOSTRO-X", "PURE BOTTLED SPEED", 0x12C2F0, 0x1A48D8),
        ("OKTANO", "RACING FUEL 102", 0xF0342C, 0x96102E),
        ("AEROLUNE", "FLY A LITTLE FURTHER", 0x2A5CE8, 0x141C5C),
        ("TICKWORTH", "EVERY TENTH COUNTS", 0x30343E, 0x0E1014),
        ("REDSHIFT FM", "TURN IT UP  98.6", 0xFF5A7A, 0xFF8A1F),
    ];

    public static (Vector2 Min, Vector2 Max) Banner => Region(1024, 512, 1024, 128);

    /// <summary>Twice as wide as high.</summary>
    public static (Vector2 Min, Vector2 Max) AnyBillboard(Dice dice) => Billboard(dice.Roll(0, Count - 1));

    /// <summary>Four times as high as wide.</summary>
    public static (Vector2 Min, Vector2 Max) AnyBlade(Dice dice) => Blade(dice.Roll(0, Count - 1));

    /// <summary>Eight times as wide as high.</summary>
    public static (Vector2 Min, Vector2 Max) AnyBoard(Dice dice) => Board(dice.Roll(0, Count - 1));

    /// <summary>
    /// Paints the whole sheet on each call and keeps no copy here. The regions are the same for
    /// every style, so a region picked once fits any city's picture.
    /// </summary>
    public static PixelTexture Picture(CityStyle style) =>
        Sketch.Picture(
            (int)Size.X,
            (int)Size.Y,
            sketch =>
            {
                for (var i = 0; i < Count; i++)
                {
                    Draw(sketch, Billboard(i), () => DrawBillboard(sketch, i));
                    Draw(sketch, Blade(i), () => DrawBlade(sketch, style, i));
                    Draw(sketch, Board(i), () => DrawBoard(sketch, i));
                }
                // The banner's drawing is laid out for 1024 by 128, which its region must match.
                // The text goes in as it stands, without translation.
                Draw(sketch, Banner, () => RoadArt.DrawBanner(sketch, "KERBLINE"));
            }
        );

    /// <summary>
    /// Two columns and four rows: index 5 lies at x = 512, y = 512.
    /// </summary>
    private static (Vector2, Vector2) Billboard(int index) => Region(index % 2 * 512, index / 2 * 256, 512, 256);

    private static (Vector2, Vector2) Blade(int index) => Region(1024 + index * 128, 0, 128, 512);

    /// <summary>
    /// Two columns and four rows below the banner, which ends at 640. Index 7 lies at x = 1536, y =
    /// 832, and ends at 896.
    /// </summary>
    private static (Vector2, Vector2) Board(int index) => Region(1024 + index % 2 * 512, 640 + index / 2 * 64, 512, 64);

    private static (Vector2, Vector2) Region(float x, float y, float width, float height) =>
        (new Vector2(x, y) / Size, new Vector2(x + width, y + height) / Size);

    /// <summary>
    /// Clips to the region and moves the origin to its corner, so that each sign is drawn in its
    /// own coordinates and cannot spill onto its neighbours.
    /// </summary>
    private static void Draw(Sketch sketch, (Vector2 Min, Vector2 Max) region, Action draw)
    {
        var (corner, size) = (region.Min * Size, (region.Max - region.Min) * Size);
        sketch.Within(corner.X, corner.Y, size.X, size.Y, draw);
    }

    private static void DrawBillboard(Sketch sketch, int index)
    {
        var (name, slogan, from, to) = Adverts[index];
        var veil = White.WithAlpha(0.16f);
        sketch.Fade(0, 0, 512, 256, Hex(from), Hex(to));
        // The veils add up where they overlap. Even adverts get circles of radius 60, 115 and 170
        // about one centre, brightest in the middle; odd ones get slanted bands 50, 40 and 30
        // wide.
        for (var i = 0; i < 3; i++)
            if (index % 2 == 0)
                sketch.Oval(430, 50, 60 + i * 55, 60 + i * 55, veil);
            else
                sketch.Shape(
                    veil,
                    new(40 + i * 80, 256),
                    new(150 + i * 80, 0),
                    new(200 + i * 70, 0),
                    new(90 + i * 70, 256)
                );
        // The dark copy, 4 to the right and 6 down, must come first to lie behind the name as its
        // shadow.
        sketch.Letters(name, 260, 110, 118, 450, Gray(0, 0.3f));
        sketch.Letters(name, 256, 104, 118, 450, White);
        sketch.Rect(0, 186, 512, 48, Gray(0, 0.45f));
        sketch.Letters(slogan, 256, 210, 34, 460, Hex(0xFFF0B8), FontFace.Bold);
    }

    private static void DrawBoard(Sketch sketch, int index)
    {
        var (name, _, from, to) = Adverts[index];
        sketch.Fade(0, 0, 512, 64, Hex(from), Hex(to));
        sketch.Letters(name, 256, 32, 56, 320, White);
        // The name takes at most 320, from 96 to 416, which leaves both pairs of slashes clear of
        // it.
        foreach (var x in (float[])[20, 50, 440, 470])
            sketch.Shape(White.WithAlpha(0.6f), new(x, 52), new(x + 12, 12), new(x + 28, 12), new(x + 16, 52));
    }

    private static void DrawBlade(Sketch sketch, CityStyle style, int index)
    {
        // The paints wrap round, so a style may have fewer than there are blades: with six, blade
        // 6 takes paint 0 again.
        var paint = Hex(style.Paints[index % style.Paints.Length]);
        var isDark = style.HasNeon && index % 2 == 0;
        var ink = isDark ? Lerp(paint, White, 0.3f) : White;
        sketch.Rect(0, 0, 128, 512, isDark ? Hex(0x14102A) : paint * 0.85f);
        sketch.Line(ink, 5, new(10, 10), new(118, 10), new(118, 502), new(10, 502), new(10, 10));
        var word = (style.HasNeon ? NeonWords : PlainWords)[index];
        // Stacks the letters in equal slots between 26 and 486. A word of four gets slots of 115,
        // the first centred at 83.5. It steps through single chars, so a character made of two
        // would be split.
        foreach (var (i, letter) in word.Index())
            sketch.Letters(letter.ToString(), 64, 26 + (i + 0.5f) * 460 / word.Length, 96, 92, ink, FontFace.Bold);
    }
}
