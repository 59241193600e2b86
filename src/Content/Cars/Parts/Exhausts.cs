/*
 * Builds the right-hand tail pipes and gives the spot where they end. Mouth finds that spot from
 * the hull and the design's PipesAt alone, so the close-up in BodySlot can aim at it without
 * knowing which item is fitted. Pipes starts from the same spot, picks a bore outline and the
 * places where it repeats, and makes a tube with a dark end for each place.
 */
namespace Kerbline.Content.Cars;

/// <summary>Tail pipes. Every style gathers round the same spot, which is where the nitro flames start.</summary>
internal static class Exhausts
{
    private const float Overhang = 0.055f;

    public static readonly PartMaker[] Items =
    [
        body => Pipes(body, body.Design.Pipes, Finish.Chrome, 1),
        body => Pipes(body, PipeStyle.Twin, Finish.Titanium, 1.2f),
        body => Pipes(body, PipeStyle.Square, Finish.Gunmetal, 1.25f),
        body => Pipes(body, PipeStyle.Hexagon, Finish.Gold, 1.25f),
        body => Pipes(body, PipeStyle.Stacked, Finish.Red, 1.15f),
        body => Pipes(body, PipeStyle.Triple, Finish.Bronze, 1.2f),
        body => Pipes(body, PipeStyle.Cannon, Finish.Titanium, 1.2f),
    ];

    /// <summary>The mouth of the right-hand exhaust.</summary>
    public static Vector3 Mouth(Hull hull, CarDesign design) =>
        BodyViews.OnTail(hull, design.PipesAt[0], design.PipesAt[1]) - Vector3.UnitZ * Overhang;

    private static IEnumerable<Facet> Pipes(Bodywork body, PipeStyle style, Finish finish, float size)
    {
        var mouth = Mouth(body.Hull, body.Design);
        // Round bores follow the body's fineness in whole numbers: 16 disc sides give 12 here, 10
        // give 7. The hexagon ignores it and keeps six corners.
        Vector2[] Round(float radius) => Outlines.Circle(Vector2.Zero, radius, body.Fineness.DiscSides * 3 / 4);
        (Vector2[] Bore, Vector2[] Places) layout = style switch
        {
            PipeStyle.Twin => (Round(0.044f), [new(-0.05f, 0), new(0.05f, 0)]),
            PipeStyle.Oval => ([.. Round(0.045f).Select(p => p * new Vector2(1.9f, 1))], [Vector2.Zero]),
            PipeStyle.Square => (Outlines.Rounded(Solids.Rectangle(0.19f, 0.075f), 0.02f, 1), [Vector2.Zero]),
            PipeStyle.Hexagon => (
                [.. Outlines.Circle(Vector2.Zero, 0.06f, 6).Select(p => new Vector2(p.Y * 1.3f, p.X))],
                [Vector2.Zero]
            ),
            PipeStyle.Triple => (Round(0.033f), [new(-0.037f, -0.02f), new(0.037f, -0.02f), new(0, 0.042f)]),
            PipeStyle.Stacked => (Round(0.04f), [new(0, -0.035f), new(0, 0.05f)]),
            PipeStyle.Cannon => (Round(0.075f), [Vector2.Zero]),
            _ => (Round(0.052f), [Vector2.Zero]),
        };
        return layout.Places.SelectMany(place =>
        {
            // Places scale with the bore, so grouped pipes keep their proportions. A size above 1
            // also pushes the end further back: 1.25 adds -0.05 in Z.
            var at = mouth + new Vector3(place * size, (1 - size) * 0.2f);
            // The dark plate sits 0.003 behind the tube's end at 0.8 of the size, which leaves a
            // rim showing and makes the bore look hollow.
            return Solids
                .Tube(
                    finish,
                    Solids.Crosswise(at + Vector3.UnitZ * 0.22f, layout.Bore, size * 0.9f),
                    Solids.Crosswise(at, layout.Bore, size)
                )
                .Append(
                    Solids.Plate(
                        Finish.Void,
                        -Vector3.UnitZ,
                        Solids.Crosswise(at - Vector3.UnitZ * 0.003f, layout.Bore, size * 0.8f)
                    )
                );
        });
    }
}
