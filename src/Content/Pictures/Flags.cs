/*
 * Composes each flag from FlagShapes layers, listed from the bottom up, and turns the stack into a
 * named, scalable sprite. Flag does this for the entries of All and for Global, the fallback. The
 * name is the link to the rest of the game: GlobalObjects picks the countries of rivals out of All
 * by it. Longer or reused pieces stand below the list as computed properties.
 */
using static Kerbline.Content.Pictures.FlagShapes;

namespace Kerbline.Content.Pictures;

/// <summary>Country flags, simplified for the size of a leaderboard row and named by their two-letter codes.</summary>
public static class Flags
{
    /// <summary>
    /// These colours are packed as red, green and blue, two hex digits each. Changing one changes
    /// each flag that names it; a flag that needs its own shade gives the number in place, as MA
    /// does.
    /// </summary>
    private const uint White = 0xFFFFFF;
    private const uint Black = 0x15151A;
    private const uint Red = 0xD8202F;
    private const uint Navy = 0x16307A;
    private const uint Blue = 0x1257B8;
    private const uint Sky = 0x74ACDF;
    private const uint Green = 0x0B8F48;
    private const uint Yellow = 0xFFD21E;
    private const uint Orange = 0xFF8F2E;
    private const uint Brass = 0xC09A38;
    /// <summary>
    /// Two separate lines from corner to corner. Union strokes them twice at different widths, so
    /// both colours follow the same path.
    /// </summary>
    private const string Diagonals = "M0 0L60 40M60 0L0 40";

    /// <summary>For a driver whose country is unknown or has no flag here.</summary>
    public static Sprite Global { get; } =
        Flag(
            "Global",
            Rows(0x2470B8),
            Lines(
                White,
                1.4f,
                "M30 7a13 13 0 1 0 0 26a13 13 0 1 0 0 -26a6 13 0 1 0 0 26a6 13 0 1 0 0 -26M18 15H42M18 25H42"
            )
        );

    /// <summary>
    /// Order within an entry matters. In IN, a white disc of radius 4.8 over a navy one of 5.8
    /// leaves a ring 1 wide, and the star goes on last. Repeated colours set proportions: CO names
    /// yellow twice among four rows, so its stripes are 20, 10 and 10 high. A code removed or
    /// misspelt here raises no error in GlobalObjects; that country just drops out of the rivals'
    /// list.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        Flag("AE", Rows(Green, White, Black), Block(Red, 0, 0, 15, 40)),
        Flag("AR", Rows(Sky, White, Sky), Star(0xF0B030, 30, 20, 5.5f, 16, 0.6f)),
        Flag("AT", Rows(Red, White, Red)),
        Flag(
            "AU",
            Rows(Navy),
            Canton(Union),
            Star(White, 15, 30, 5.5f, 7, 0.45f),
            Stars(White, 2.8f, (45, 7), (38, 18), (52, 15), (45, 33))
        ),
        Flag("BD", Rows(0x006A4E), Disc(Red, 27, 20, 12)),
        Flag("BE", Columns(Black, Yellow, Red)),
        Flag("BG", Rows(White, Green, Red)),
        Flag(
            "BR",
            Rows(Green),
            Shape(Yellow, "M5 20L30 4L55 20L30 36Z"),
            Disc(Navy, 30, 20, 9.5f),
            Lines(White, 1.8f, "M21 17Q31 16 39 23")
        ),
        Flag(
            "CA",
            Columns(Red, White, White, Red),
            Shape(
                Red,
                "M30 6l2.6 5l3 -1l-1.4 8l4 -3.5l.8 2.5l3.5 -.5l-1.5 5l1.5 1l-7 5l.7 2.5l-5.5 -.8v5.5h-1.4v-5.5l-5.5 .8l.7 -2.5l-7 -5l1.5 -1l-1.5 -5l3.5 .5l.8 -2.5l4 3.5l-1.4 -8l3 1z"
            )
        ),
        Flag("CH", Rows(Red), Block(White, 26, 8, 8, 24), Block(White, 18, 16, 24, 8)),
        Flag("CL", Rows(White, Red), Block(Blue, 0, 0, 20, 20), Star(White, 10, 10, 5.5f)),
        Flag("CN", Rows(Red), Star(Yellow, 10, 10, 6), Stars(Yellow, 2, (20, 4), (24, 8), (24, 14), (20, 18))),
        Flag("CO", Rows(Yellow, Yellow, Navy, Red)),
        Flag("CZ", Rows(White, Red), Shape(Navy, "M0 0L30 20L0 40Z")),
        Flag("DE", Rows(Black, Red, Yellow)),
        Flag("DK", Rows(Red), Cross(White, 6)),
        Flag("DZ", Columns(Green, White), Crescent(Red, 30, 20, 10), Star(Red, 35, 20, 4.5f)),
        Flag("EG", Rows(Red, White, Black), Shape(Brass, "M26 16l3 1l1 -3l1 3l3 -1v8l-2 -1l1 3h-6l1 -3l-2 1z")),
        Flag(
            "ES",
            Rows(Red, Yellow, Yellow, Red),
            Shape(0xB5482A, "M15 16h8v7q-4 6 -8 0zM16 13h6v2h-6zM12 16h1.5v10H12zM24.5 16H26v10h-1.5z")
        ),
        Flag("FI", Rows(White), Cross(Navy, 10)),
        Flag("FR", Columns(Navy, White, Red)),
        Flag("GB", Union),
        Flag(
            "GR",
            Stripes(9, Blue, White),
            Block(Blue, 0, 0, 22.2f, 22.2f),
            Lines(White, 4.4f, "M11.1 0V22.2M0 11.1H22.2")
        ),
        Flag("HU", Rows(Red, White, Green)),
        Flag("ID", Rows(Red, White)),
        Flag("IE", Columns(Green, White, Orange)),
        Flag(
            "IL",
            Rows(White),
            Lines(Blue, 6, "M0 7H60M0 33H60"),
            Lines(Blue, 1.3f, "M30 13L36 23.5H24ZM30 27L36 16.5H24Z")
        ),
        Flag(
            "IN",
            Rows(Orange, White, Green),
            Disc(Navy, 30, 20, 5.8f),
            Disc(White, 30, 20, 4.8f),
            Star(Navy, 30, 20, 5.4f, 24, 0.3f)
        ),
        Flag("IT", Columns(Green, White, Red)),
        Flag("JP", Rows(White), Disc(Red, 30, 20, 12)),
        Flag(
            "KR",
            Rows(White),
            Disc(Blue, 30, 20, 10),
            Shape(Red, "M21.7 14.5A10 10 0 0 1 38.3 25.5A5 5 0 0 0 30 20A5 5 0 0 1 21.7 14.5Z"),
            Lines(Black, 1.6f, Trigrams)
        ),
        Flag("MA", Rows(0xC1272D), Lines(0x006233, 1.5f, "M30 11L35.5 28L21 17.5H39L24.5 28Z")),
        Flag(
            "MX",
            Columns(0x006847, White, Red),
            Lines(Green, 1.4f, "M24 20a6 6 0 0 0 12 0"),
            Shape(0x80552A, "M26 16l3 -1l1 2l4 -3l1 6l-4 4l-3 -4z")
        ),
        Flag(
            "MY",
            Stripes(14, Red, White),
            Block(Navy, 0, 0, 30, 22.9f),
            Crescent(Yellow, 12, 11.5f, 8),
            Star(Yellow, 20, 11.5f, 6, 14, 0.45f)
        ),
        Flag("NG", Columns(Green, White, Green)),
        Flag("NL", Rows(Red, White, Navy)),
        Flag("NO", Rows(Red), Cross(White, 10), Cross(Navy, 5)),
        Flag("NZ", Rows(Navy), Canton(Union), Stars(White, 3.8f, SouthernCross), Stars(Red, 2.4f, SouthernCross)),
        Flag("PE", Columns(Red, White, Red)),
        Flag(
            "PH",
            Rows(Blue, Red),
            Shape(White, "M0 0L30 20L0 40Z"),
            Star(Yellow, 10, 20, 6, 8, 0.55f),
            Stars(Yellow, 2, (3, 6), (3, 34), (24, 20))
        ),
        Flag("PK", Rows(0x0A4F26), Block(White, 0, 0, 15, 40), Crescent(White, 36, 20, 11), Star(White, 43, 18, 4)),
        Flag("PL", Rows(White, Red)),
        Flag(
            "PT",
            Columns(0x046A38, 0x046A38, Red, Red, Red),
            Disc(Yellow, 24, 20, 9),
            Shape(Red, "M19 14h10v8q-5 9 -10 0z"),
            Shape(White, "M21 16h6v6q-3 5 -6 0z")
        ),
        Flag("RO", Columns(Navy, Yellow, Red)),
        Flag("RU", Rows(White, Blue, Red)),
        Flag("SE", Rows(Blue), Cross(Yellow, 8)),
        Flag(
            "SG",
            Rows(Red, White),
            Crescent(White, 13, 10, 7),
            Stars(White, 1.6f, (17, 6), (13.5f, 9), (20.5f, 9), (15, 13), (19, 13))
        ),
        Flag("TH", Rows(Red, White, Navy, Navy, White, Red)),
        Flag("TR", Rows(Red), Crescent(White, 22, 20, 10), Star(White, 34, 20, 5)),
        Flag("UA", Rows(Blue, Yellow)),
        Flag("US", Stripes(13, Red, White), Block(Navy, 0, 0, 26, 21.5f), Stars(White, 1.2f, StarField)),
        Flag("VN", Rows(Red), Star(Yellow, 30, 21, 12)),
        Flag(
            "ZA",
            Rows(Red, Navy),
            Lines(White, 13, Pall),
            Shape(Yellow, "M0 3L25 20L0 37Z"),
            Lines(Green, 8, Pall),
            Shape(Black, "M0 8L18 20L0 32Z")
        ),
    ];

    /// <summary>
    /// A computed property, like the ones below, because All is filled first: an initialised field
    /// placed here would still be null at that moment. The arms start at x = -3, outside the flag,
    /// so that cropping hides their square ends. Stroked 13 wide in white and then 8 in green, the
    /// path keeps a white edge of 2.5 on each side.
    /// </summary>
    private static string Pall => "M-3 -2L30 20L-3 42M30 20H60";

    /// <summary>
    /// One line of text for each corner, three bars in each. A whole bar is a single stroke of 5.5
    /// by 8. A broken one is 2.4 by 3.5, a gap of .7 by 1, and 2.4 by 3.5 again, which adds up to
    /// the same length. Neighbouring bars lie about 2.4 apart, so strokes 1.6 wide stay separate; a
    /// much thicker pen would join them.
    /// </summary>
    private static string Trigrams =>
        "M9 12l5.5 -8M11 13.4l5.5 -8M13 14.8l5.5 -8"
        + "M51 28l-2.4 3.5m-.7 1l-2.4 3.5M49 26.6l-2.4 3.5m-.7 1l-2.4 3.5M47 25.2l-2.4 3.5m-.7 1l-2.4 3.5"
        + "M51 12l-2.4 -3.5m-.7 -1l-2.4 -3.5M49 13.4l-5.5 -8M47 14.8l-2.4 -3.5m-.7 -1l-2.4 -3.5"
        + "M9 28l5.5 8M11 26.6l2.4 3.5m.7 1l2.4 3.5M13 25.2l5.5 8";

    /// <summary>
    /// Each red stroke follows a wider white one on the same line, so the white shows as a border:
    /// 13 against 8 leaves 2.5 on each side of the cross. The crosses come after the diagonals to
    /// cover their meeting point. The upright is set to 30, the middle, since Cross puts it at 22
    /// by default. GB uses this at full size, AU and NZ at half size through Canton.
    /// </summary>
    private static FlagLayer Union =>
        Stack(
            Rows(Navy),
            Lines(White, 8, Diagonals),
            Lines(Red, 2.7f, Diagonals),
            Cross(White, 13, x: 30),
            Cross(Red, 8, x: 30)
        );

    /// <summary>
    /// NZ draws these places twice, white at radius 3.8 and then red at 2.4, so each red star gets
    /// a white rim. In the other order the white would hide the red.
    /// </summary>
    private static (float, float)[] SouthernCross => [(45, 8), (38, 18), (52, 16), (45, 32)];

    /// <summary>
    /// Keeping even sums staggers the rows: 6 odd columns by 5 odd rows give 30 stars, 5 even
    /// columns by 4 even rows give 20, 50 in all. The last star stands at 23.87,19.35, about one
    /// step inside the 26 by 21.5 block, the same margin as at the top left.
    /// </summary>
    private static IEnumerable<(float, float)> StarField =>
        from column in Enumerable.Range(1, 11)
        from row in Enumerable.Range(1, 9)
        where (column + row) % 2 == 0
        select (column * 2.17f, row * 2.15f);

    private static Sprite Flag(string code, params FlagLayer[] layers)
    {
        // Cropping comes last, around the whole stack, to cut the overhang of stripes and strokes.
        // Invoke is passed because a FlagLayer does not convert by itself to another delegate
        // type.
        var flag = Sprite.Scalable(new(Width, Height), Cropped(Stack(layers)).Invoke);
        // GlobalObjects compares this with its list of country codes, so it has to be the exact
        // code in capitals.
        flag.Name = code;
        return flag;
    }
}
