/*
 * Makes the bonnet items, some drawn flat and some built as solids. Marks draws a named trim onto
 * the body, while Scoop and Blower place their sections from points on the bonnet, so they follow
 * the shape of the car they are fitted to. Blower combines both, with a drawn opening beneath its
 * solid pieces.
 */
namespace Kerbline.Content.Cars;

/// <summary>Scoops, vents and panels for the bonnet.</summary>
internal static class Hoods
{
    /// <summary>These lie over whatever the car already wears on its bonnet.</summary>
    private const int AboveTrim = 4;

    public static readonly PartMaker[] Items =
    [
        _ => [],
        body => Marks(body, "hood.louvres"),
        body => Scoop(body, Finish.Paint, x: 0, width: 0.5f, height: 0.085f),
        body => Marks(body, "hood.carbon"),
        body => Scoop(body, Finish.Black, x: 30, width: 0.24f, height: 0.07f),
        body => Marks(body, "hood.extractor"),
        Blower,
    ];

    private static List<Facet> Marks(Bodywork body, string name) =>
        body.Draw(CarDesigns.Trim(name), firstLayer: AboveTrim);

    private static IEnumerable<Facet> Scoop(Bodywork body, Finish finish, float x, float width, float height)
    {
        // A section of unit width, scaled by Section. Its feet at -0.3 sink below the bonnet, by
        // 0.0255 for a height of 0.085, to cover gaps where the surface curves away.
        Vector2[] arch =
        [
            new(-0.5f, -0.3f),
            new(-0.44f, 0.7f),
            new(-0.32f, 1),
            new(0.32f, 1),
            new(0.44f, 0.7f),
            new(0.5f, -0.3f),
        ];
        Vector3[] Section(float y, float wide, float high) =>
            Solids.Crosswise(
                body.PointAt(BodyView.Bonnet, x, y),
                arch.Select(p => p * new Vector2(width * wide, height * high))
            );

        // Smaller than the front section and 0.004 ahead of it, so the dark plate reads as a hole
        // with a lip round it and does not share a depth with the tube's end.
        var mouth = Section(48, 0.86f, 0.8f).Select(p => p + Vector3.UnitZ * 0.004f);
        return
        [
            .. Solids.Tube(finish, Section(92, 0.7f, 0.03f), Section(70, 0.95f, 0.75f), Section(48, 1, 1)),
            Solids.Plate(Finish.Void, Vector3.UnitZ, [.. mouth]),
        ];
    }

    private static IEnumerable<Facet> Blower(Bodywork body)
    {
        // The solid pieces are all offset from this point, so moving it moves them together; the
        // drawn opening stays where its trim puts it.
        var at = body.PointAt(BodyView.Bonnet, 0, 66);
        var casing = Outlines.Rounded(Solids.Rectangle(0.36f, 0.11f), 0.05f, 2);
        var intake = at + new Vector3(0, 0.16f, 0.2f);
        return
        [
            .. Marks(body, "hood.opening"),
            .. Solids.Box(Finish.Steel, at + Vector3.UnitY * 0.03f, new(0.28f, 0.16f, 0.36f)),
            .. Solids.Tube(
                Finish.Chrome,
                Finish.Void,
                Solids.Crosswise(intake - new Vector3(0, 0.03f, 0.38f), casing, 0.6f),
                Solids.Crosswise(intake, casing)
            ),
            .. new[] { 0, 0.11f }.Select(x =>
                Solids.Plate(
                    Finish.Red,
                    Vector3.UnitZ,
                    Solids.Crosswise(intake + new Vector3(x, 0, 0.004f), Outlines.Circle(Vector2.Zero, 0.043f, 10))
                )
            ),
            .. Solids.Rod(Finish.Black, at + new Vector3(0, 0.04f, 0.18f), at + new Vector3(0, 0.04f, 0.23f), 0.06f),
        ];
    }
}
