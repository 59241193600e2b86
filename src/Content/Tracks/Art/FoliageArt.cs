/*
 * Draws a 1024 by 512 picture of two grey foliage shapes and gives the part of it that each one
 * fills, as fractions of its size. The picture is drawn once, when the class is initialised. The
 * fractions and the drawing positions are written separately, so moving a shape means changing
 * both.
 */
namespace Kerbline.Content.Tracks;

/// <summary>Pale cut-outs that trees are tinted from: a leafy crown on the left, a palm frond on the right.</summary>
static class FoliageArt
{
    public static readonly (Vector2 Min, Vector2 Max) Crown = (Vector2.Zero, new(0.5f, 1));

    /// <summary>The tip is at the top.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Frond = (new(0.625f, 0), new(0.875f, 1));

    public static Texture Picture { get; } =
        Sketch.Picture(
            1024,
            512,
            sketch =>
            {
                DrawCrown(sketch);
                // 640 and 256 over 1024 give the frond's 0.625 to 0.875, and the clip cuts off the
                // topmost leaflets where they pass the edge.
                sketch.Within(640, 0, 256, 512, () => DrawFrond(sketch));
            }
        );

    static void DrawCrown(Sketch sketch)
    {
        const int Clumps = 46,
            Leaves = 70;
        var dice = new Dice(11);
        // From the rim inwards and from the bottom up, each clump lit from above, so that the crown looks round.
        for (var clump = 0; clump < Clumps; clump++)
        {
            var (sin, cos) = MathF.SinCos(clump * 2.4f);
            // The square root spreads clumps evenly by area. Clump and leaves reach at most 180 +
            // 58 + 11 = 249 from the middle at 256, so the unclipped crown keeps to its half.
            var centre =
                new Vector2(256, 262)
                + new Vector2(cos, sin * 0.95f) * 180 * MathF.Sqrt(1 - (float)clump / Clumps) * dice.Between(0.85f, 1);
            var light = 0.95f - 0.36f * centre.Y / 512;
            sketch.Oval(centre.X, centre.Y + 6, 42, 38, Color.Gray(light * 0.66f));
            for (var leaf = 0; leaf < Leaves; leaf++)
            {
                (sin, cos) = MathF.SinCos(dice.Between(0, MathF.Tau));
                var offset = new Vector2(cos, sin * 0.85f) * 58 * MathF.Sqrt(dice.Between(0, 1));
                sketch.Oval(
                    centre.X + offset.X,
                    centre.Y + offset.Y,
                    dice.Between(6, 11),
                    dice.Between(4, 8),
                    Color.Gray(light * dice.Between(0.92f, 1.08f) - offset.Y * 0.0036f)
                );
            }
        }
    }

    static void DrawFrond(Sketch sketch)
    {
        var dice = new Dice(12);
        for (var y = 500f; y > 40; y -= 17)
        {
            // Halfway up, at y = 256, the sine is 1 and leaflets reach the full 122, inside the
            // 128 on either side.
            var reach = 122 * MathF.Pow(float.SinPi(0.06f + 0.88f * y / 512), 0.6f);
            foreach (var side in (int[])[-1, 1])
                sketch.Shape(
                    Color.Gray(dice.Between(0.72f, 1)),
                    new(128, y + 12),
                    new(128 + side * reach * 0.6f, y - 14),
                    new(128 + side * reach, y - 52),
                    new(128, y - 12)
                );
        }
        // Drawn last, so that the stem covers the leaflets' inner ends.
        sketch.Line(Color.White, 6, new(128, 512), new(128, 10));
    }
}
