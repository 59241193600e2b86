/*
 * Raises a single peak as a stack of uneven rings and colours it by steepness. Raise scales the
 * profile by the height, lofts the rings into the land layer, then recolours the new vertices from
 * the normals the loft gave them. It draws from the scenery's shared dice, so a change in the
 * number or order of draws shifts whatever is placed afterwards.
 */
namespace Kerbline.Content.Tracks;

/// <summary>Rounded granite peaks with jungle on their gentler slopes.</summary>
internal static class Mountains
{
    private const int Sides = 22;
    private const float MottleTile = 140;
    private static readonly Color Granite = Color.Hex(0x857468);

    /// <summary>Radius and height, as shares of the peak's height.</summary>
    private static readonly Vector2[] Profile =
    [
        new(0.95f, -0.04f),
        new(0.72f, 0.08f),
        new(0.54f, 0.2f),
        new(0.43f, 0.36f),
        new(0.37f, 0.54f),
        new(0.31f, 0.72f),
        new(0.23f, 0.87f),
        new(0.12f, 0.97f),
        new(0, 1),
    ];

    /// <param name="spread">1 for a steep dome; more for a broad hill.</param>
    public static void Raise(Scenery scenery, Vector3 foot, float height, float spread = 1)
    {
        var dice = scenery.Dice;
        // Each side keeps one factor in all rings, which makes ribs from foot to summit. ToArray
        // matters: a lazy sequence would throw new dice for every ring.
        var ridges = Enumerable.Range(0, Sides).Select(_ => dice.Between(0.86f, 1.14f)).ToArray();
        var rows = Profile
            .Select(point =>
                ridges
                    .Select(
                        (ridge, i) =>
                        {
                            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Sides);
                            // Spread widens the ring without raising it. At height 200 and spread
                            // 1 the lowest ring has a radius near 190 and lies 8 below the foot.
                            var radius = point.X * spread * ridge * dice.Between(0.95f, 1.05f);
                            return new Vector3(cos * radius * 1.1f, point.Y, sin * radius * 0.9f) * height;
                        }
                    )
                    .ToArray()
            )
            .ToArray();

        var pen = scenery.Pen(scenery.Layers.Land, foot.Flat, dice.Between(0, 360));
        var first = pen.VertexCount;
        pen.Loft(rows, closed: true).MapFromAbove(first, MottleTile);
        // Slopes with a normal Y under 0.38 stay granite and those over 0.62 turn to grass; the
        // sine shifts that by up to 0.14 to break up the edge.
        pen.Edit(
            v =>
                v with
                {
                    Color = Color.Lerp(
                        Granite * dice.Between(0.72f, 1.15f),
                        scenery.Style.Grass * dice.Between(0.55f, 0.8f),
                        Scalar.SmoothStep(
                            0.38f,
                            0.62f,
                            v.Normal.Y + 0.14f * MathF.Sin(v.Position.X * 0.05f + v.Position.Y * 0.03f)
                        )
                    ),
                },
            first
        );
    }
}
