namespace Kerbline.Content.Tracks;

/// <summary>The pictures that every city's road shares.</summary>
internal static class RoadArt
{
    /// <summary>One lane across and a few car lengths along, darker where the tyres run.</summary>
    public static Texture Asphalt { get; } = Sketch.Picture(256, 512, DrawAsphalt, repeats: true);

    /// <summary>Four by four flagstones, to be tinted.</summary>
    public static Texture Flagstones { get; } = Sketch.Picture(256, 256, DrawFlagstones, repeats: true);

    /// <summary>
    /// Glazed wall tiles, to be tinted: eight by eight in a straight grid, each a shade apart so that a wall does not
    /// read as one flat sheet.
    /// </summary>
    public static Texture WallTiles { get; } = Sketch.Picture(256, 256, DrawWallTiles, repeats: true);

    /// <summary>A light mottle for grass, sand and rock.</summary>
    public static Texture Mottle { get; } =
        Sketch.Picture(256, 256, sketch => Speckle(sketch, Color.Gray(0.9f), new(7, 7), 0.07f), repeats: true);

    public static Texture Ripples { get; } =
        Sketch.Picture(256, 256, sketch => Speckle(sketch, Color.Gray(0.82f), new(13, 2), 0.16f), repeats: true);

    /// <summary>A white chevron on dark that points to the top, to be tinted.</summary>
    public static Texture Chevrons { get; } = Sketch.Picture(128, 128, DrawChevron, repeats: true);

    /// <summary>A soft round light.</summary>
    public static Texture Halo { get; } =
        Texture.Generate(
            64,
            64,
            uv => Color.White.WithAlpha(MathF.Pow(Scalar.Clamp01(1 - 2 * (uv - new Vector2(0.5f)).Length()), 2))
        );

    // One of each banner for every language that has been played in.
    private static readonly Dictionary<string, Texture> Banners = [];

    /// <summary>A banner across the road that tells the drivers something: a term, in capitals, in the current language.</summary>
    public static Texture Banner(string term)
    {
        var text = Capitals.Of(Localization.Translate(term));
        if (!Banners.TryGetValue(text, out var banner))
            Banners[text] = banner = Sketch.Picture(1024, 128, sketch => DrawBanner(sketch, text));
        return banner;
    }

    public static void DrawBanner(Sketch sketch, string text)
    {
        const int Square = 32;
        sketch.Fade(0, 0, 1024, 128, Color.Hex(0xFF7A1F), Color.Hex(0xE8480F));
        for (var column = 0; column < 7; column++)
        for (var row = 0; row < 4; row++)
        {
            var color = Color.Gray((column + row) % 2 == 0 ? 0.96f : 0.08f);
            sketch.Rect(column * Square, row * Square, Square, Square, color);
            sketch.Rect(1024 - (column + 1) * Square, row * Square, Square, Square, color);
        }
        sketch.Letters(text, 512, 64, 116, 520, Color.White);
    }

    private static void DrawAsphalt(Sketch sketch)
    {
        var dice = new Dice(1);
        sketch.Rect(0, 0, 256, 512, Color.Gray(0.39f));
        for (var i = 0; i < 160; i++)
            Tiled(
                sketch,
                new(256, 512),
                new(dice.Between(0, 256), dice.Between(0, 512)),
                new(dice.Between(4, 26), dice.Between(30, 120)),
                Color.Gray(dice.Between(0, 0.9f), 0.03f)
            );
        foreach (var x in (float[])[78, 178])
            for (var width = 10; width < 70; width += 10)
                sketch.Rect(x - width / 2, 0, width, 512, Color.Gray(0, 0.02f));
        for (var i = 0; i < 16000; i++)
            sketch.Rect(
                dice.Roll(0, 255),
                dice.Roll(0, 511),
                dice.Roll(1, 2),
                dice.Roll(1, 2),
                Color.Gray(dice.Between(0.1f, 0.75f), 0.2f)
            );
    }

    private static void DrawFlagstones(Sketch sketch)
    {
        var dice = new Dice(2);
        sketch.Rect(0, 0, 256, 256, Color.Gray(0.7f));
        for (var i = 0; i < 16; i++)
            sketch.Rect(i % 4 * 64 + 1, i / 4 * 64 + 1, 62, 62, Color.Gray(dice.Between(0.88f, 1)));
    }

    private static void DrawWallTiles(Sketch sketch)
    {
        const int Tiles = 8;
        const float Size = 256f / Tiles;
        const float Grout = 2;
        var dice = new Dice(4);
        sketch.Rect(0, 0, 256, 256, Color.Gray(0.74f));
        for (var i = 0; i < Tiles * Tiles; i++)
        {
            var (x, y) = (i % Tiles * Size + Grout / 2, i / Tiles * Size + Grout / 2);
            sketch.Rect(x, y, Size - Grout, Size - Grout, Color.Gray(dice.Between(0.88f, 1)));
            // The glaze catches the light along one edge.
            sketch.Rect(x, y, Size - Grout, 2, Color.Gray(1, 0.5f));
        }
    }

    private static void DrawChevron(Sketch sketch)
    {
        sketch.Rect(0, 0, 128, 128, Color.Gray(0.16f));
        sketch.Shape(Color.White, new(12, 70), new(64, 8), new(116, 70), new(116, 120), new(64, 58), new(12, 120));
        sketch.Rect(0, 0, 5, 128, Color.White);
        sketch.Rect(123, 0, 5, 128, Color.White);
    }

    private static void Speckle(Sketch sketch, Color ground, Vector2 size, float strength)
    {
        var dice = new Dice(3);
        sketch.Rect(0, 0, 256, 256, ground);
        for (var i = 0; i < 1400; i++)
            Tiled(
                sketch,
                new(256),
                new(dice.Between(0, 256), dice.Between(0, 256)),
                size * dice.Between(0.3f, 2),
                Color.Gray(i % 2 == 0 ? 0.45f : 1, strength * (1 + i % 2))
            );
    }

    /// <summary>An oval that carries on over the picture's edges.</summary>
    private static void Tiled(Sketch sketch, Vector2 picture, Vector2 at, Vector2 radii, Color color)
    {
        foreach (var x in (float[])[at.X, at.X + (at.X < picture.X / 2 ? picture.X : -picture.X)])
        foreach (var y in (float[])[at.Y, at.Y + (at.Y < picture.Y / 2 ? picture.Y : -picture.Y)])
            sketch.Oval(x, y, radii.X, radii.Y, color);
    }
}
