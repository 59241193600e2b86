/*
 * Builds the right half of lips, wings and hoops from sections joined into tubes and from flat
 * fins. HasNoBoot decides between boot and roof, and Footing, Perch, Reach and Lip change their
 * measures by it, so one item fits both kinds of car. Footing gives points on the body and Perch
 * lifts the blade's middle from there. Blade and EndPlate each work out the blade's tip for
 * themselves, so a wing must pass both the same height and span.
 */
namespace Kerbline.Content.Cars;

/// <summary>Lips and wings. They stand on the boot lid, or on the roof of a car that has none.</summary>
internal static class Spoilers
{
    private const float ShortestBoot = 0.3f;

    /// <summary>
    /// A section of unit chord, as pairs of forward and up: the front edge is at 0.5, and the rear
    /// edge at -0.5 sits higher. It is multiplied by the chord, so 0.3 gives a blade 0.3 long.
    /// </summary>
    private static readonly Vector2[] Aerofoil =
    [
        new(0.5f, -0.03f),
        new(0.42f, 0.04f),
        new(-0.46f, 0.12f),
        new(-0.5f, 0.06f),
        new(-0.1f, -0.05f),
        new(0.36f, -0.09f),
    ];

    public static readonly PartMaker[] Items =
    [
        Stock,
        body => Lip(body, Finish.Carbon, height: 0.13f),
        body => Wing(body, Finish.Paint, Finish.Black, height: 0.15f, chord: 0.24f, span: 0.84f, plate: 0.05f),
        body => Hoop(body, height: 0.27f),
        body => Wing(body, Finish.Carbon, Finish.Red, height: 0.29f, chord: 0.3f, span: 0.92f, plate: 0.09f),
        body => Swan(body, Finish.Paint, height: 0.36f),
        body =>
            [
                .. Wing(body, Finish.Carbon, Finish.Paint, height: 0.25f, chord: 0.32f, span: 0.9f, plate: 0.16f),
                .. Blade(body, Finish.Paint, 0.38f, 0.2f, 0.9f),
            ],
        body =>
            [
                .. Wing(body, Finish.Black, Finish.Yellow, height: 0.42f, chord: 0.42f, span: 1.02f, plate: 0.15f),
                .. Lip(body, Finish.Black, 0.07f),
            ],
    ];

    /// <summary>Roughly where a spoiler sits.</summary>
    public static Vector3 Middle(Hull hull) =>
        new(0, HasNoBoot(hull.Shape) ? hull.Shape.Height - 0.1f : hull.Shape.Spine[^1] + 0.05f, 0.3f - hull.Nose);

    /// <summary>
    /// Item 0 follows the design, so it differs from car to car; a design with none of these wings
    /// gets no facets.
    /// </summary>
    private static IEnumerable<Facet> Stock(Bodywork body) =>
        body.Design.Wing switch
        {
            StockWing.Lip => Lip(body, Finish.Black, height: 0.04f),
            StockWing.Ducktail => Lip(body, Finish.Paint, height: 0.08f),
            StockWing.Hoop => Hoop(body, height: 0.16f),
            StockWing.Race => Wing(
                body,
                Finish.Carbon,
                Finish.Carbon,
                height: 0.2f,
                chord: 0.27f,
                span: 0.86f,
                plate: 0.06f
            ),
            StockWing.Swan => Swan(body, Finish.Carbon, height: 0.27f),
            _ => [],
        };

    private static bool OnRoof(Bodywork body) => HasNoBoot(body.Hull.Shape);

    /// <summary>
    /// Cabin[3] is where the cabin ends, counted from the nose, so the difference is the boot
    /// behind it. A car 4.4 long whose cabin ends at 4.2 has 0.2, less than 0.3, and carries its
    /// spoiler on the roof.
    /// </summary>
    private static bool HasNoBoot(BodyShape shape) => shape.Length - shape.Cabin[3] < ShortestBoot;

    /// <summary>The line a spoiler stands on, from the middle of the car at 0 to its side at 1.</summary>
    private static Vector3 Footing(Bodywork body, float across)
    {
        // The outline is walked back from its end at the middle of the tail: across 0 gives End,
        // 0.3 gives End - 0.45 and 1 gives End - 1.5.
        float t = PlanOutline.End - across * 1.5f;
        return OnRoof(body) ? body.Cabin.Surface(t, 0.8f) : body.Hull.Deck(t, 0.09f);
    }

    /// <summary>The middle of a wing's blade. On a roof it needs less height to reach clean air.</summary>
    private static Vector3 Perch(Bodywork body, float height) =>
        Footing(body, 0) + (OnRoof(body) ? new Vector3(0, height * 0.6f, -0.08f) : new Vector3(0, height, 0.06f));

    /// <summary>
    /// Half the blade's length, as a share of the car's half width. A span of 1.02 passes the half
    /// width by 2% on a boot, and shrinks to 0.816 of it on a roof.
    /// </summary>
    private static float Reach(Bodywork body, float span) => span * body.Hull.HalfWidth * (OnRoof(body) ? 0.8f : 1);

    private static IEnumerable<Facet> Lip(Bodywork body, Finish finish, float height)
    {
        // On a roof the tip runs further back and stays lower: a height of 0.13 puts it at (-0.3,
        // 0.052), against (-0.112, 0.13) on a boot.
        Vector2 tip = OnRoof(body) ? new(-0.17f - height, height * 0.4f) : new(-0.06f - height * 0.4f, height);
        Vector2[] section = [new(0.17f, -0.005f), tip, tip - new Vector2(0.004f, 0.014f), new(-0.04f, -0.05f)];
        float[] places = [0, 0.3f, 0.6f, 0.8f, 0.94f, 1];
        return Solids.Tube(
            finish,
            [
                .. places.Select(across =>
                    Solids.Lengthwise(Footing(body, across), section, across < 1 ? 1 - 0.15f * across : 0.45f)
                ),
            ]
        );
    }

    private static IEnumerable<Facet> Blade(Bodywork body, Finish finish, float height, float chord, float span)
    {
        var middle = Perch(body, height);
        var tip = middle + Vector3.UnitX * Reach(body, span);
        return Solids.Tube(finish, Solids.Lengthwise(middle, Aerofoil, chord), Solids.Lengthwise(tip, Aerofoil, chord));
    }

    private static IEnumerable<Facet> EndPlate(
        Bodywork body,
        Finish finish,
        float height,
        float chord,
        float span,
        float size
    )
    {
        var tip = Perch(body, height) + Vector3.UnitX * Reach(body, span);
        return Solids.Fin(
            finish,
            tip,
            0.014f,
            new(chord * 0.6f, -size * 0.7f),
            new(chord * 0.5f, size * 0.4f),
            new(-chord * 0.7f, size + 0.03f),
            new(-chord * 0.5f, -size * 0.6f)
        );
    }

    private static IEnumerable<Facet> Wing(
        Bodywork body,
        Finish blade,
        Finish plates,
        float height,
        float chord,
        float span,
        float plate
    )
    {
        var foot = Footing(body, 0.45f) + new Vector3(0, -0.03f, 0.12f);
        // The blade's middle as seen from the foot. Its X goes unused because the stay is a flat
        // fin standing at the foot's own X; Z and Y bring the fin's top to the blade.
        var top = Perch(body, height) - foot;
        return
        [
            .. Blade(body, blade, height, chord, span),
            .. EndPlate(body, plates, height, chord, span, plate),
            .. Solids.Fin(
                Finish.Black,
                foot,
                0.022f,
                new(0.09f, 0),
                new(top.Z + 0.06f, top.Y),
                new(top.Z - 0.04f, top.Y),
                new(-0.06f, 0)
            ),
        ];
    }

    /// <summary>A wing hung from above by hooked stays.</summary>
    private static IEnumerable<Facet> Swan(Bodywork body, Finish blade, float height)
    {
        const float Chord = 0.33f;
        const float Span = 0.95f;
        var foot = Footing(body, 0.36f) + new Vector3(0, -0.03f, 0.22f);
        var top = Perch(body, height) - foot;
        // The hook passes in front of the blade and then over it. With a chord of 0.33 the front
        // edge lies 0.165 ahead of the middle, so 0.24 clears it, and the last point comes down
        // onto the blade from above.
        Vector2[] neck =
        [
            new(0.06f, 0),
            new(top.Z + 0.24f, top.Y + 0.02f),
            new(top.Z + 0.13f, top.Y + 0.085f),
            new(top.Z - 0.03f, top.Y + 0.02f),
        ];
        return
        [
            .. Blade(body, blade, height, Chord, Span),
            .. EndPlate(body, Finish.Black, height, Chord, Span, 0.08f),
            .. Outlines
                .Stroke(neck, 0.05f, closed: false)
                .SelectMany(stretch => Solids.Fin(Finish.Black, foot, 0.02f, stretch)),
        ];
    }

    /// <summary>A painted wing whose ends bend down to the body.</summary>
    private static IEnumerable<Facet> Hoop(Bodywork body, float height)
    {
        var foot = Footing(body, 0.92f) + new Vector3(-0.02f, -0.04f, 0.1f);
        var middle = Perch(body, height);
        // Here the wing turns down, almost above the foot and just under the blade's height. The
        // section 0.12 inboard is bent by 5 degrees only, which keeps the bend close to the end.
        var knee = middle with { X = foot.X - 0.02f, Y = middle.Y - 0.02f };
        return Solids.Tube(
            Finish.Paint,
            Section(middle, 0, 0.25f),
            Section(knee - new Vector3(0.12f, -0.012f, 0), 5, 0.25f),
            Section(knee, 50, 0.27f),
            Section(foot, 90, 0.36f)
        );

        static Vector3[] Section(Vector3 at, float bend, float chord)
        {
            // Direction takes a share of a full turn, hence the 360. At bend 0 the section's
            // thickness points up and at 90 it points sideways, so the blade stands on edge at the
            // foot. The 1.5 thickens the section without lengthening its chord.
            var lean = Outlines.Direction(bend / 360);
            return
            [
                .. Aerofoil.Select(p =>
                    at + new Vector3(p.Y * lean.Y, p.Y * lean.X, p.X) * new Vector3(1.5f, 1.5f, 1) * chord
                ),
            ];
        }
    }
}
