/*
 * Builds add-on parts for the nose, tail and sills out of simple solids set against the hull. Each
 * array holds one maker per item, and a maker joins the facets of several helpers for the body it
 * is given. Places are values of t, running from 0 at the middle of the nose to PlanOutline.End at
 * the middle of the tail: Wall turns t and a height into a point, and Facing gives the outward
 * direction there. The pieces are made for the right-hand side, where outward is +X.
 */
namespace Kerbline.Content.Cars;

/// <summary>Splitters, diffusers and skirts: parts that follow the foot of the body.</summary>
internal static class Aero
{
    /// <summary>
    /// Pieces that stand on a splitter depend on its reach. The fence at 0.18 sits just within the
    /// 0.19 blade, and its place, 1.75, comes before 1.89, the least that FrontEnd returns.
    /// </summary>
    public static readonly PartMaker[] FrontItems =
    [
        body => Splitter(body, Finish.Black, 0.045f),
        body =>
            Edging(
                body,
                0,
                FrontEnd(body),
                Finish.Paint,
                new(-0.03f, 0.06f),
                new(0.075f, -0.02f),
                new(0.075f, -0.06f),
                new(-0.03f, -0.06f)
            ),
        body => [.. Splitter(body, Finish.Carbon, 0.13f), .. Stays(body)],
        body => [.. Splitter(body, Finish.Red, 0.09f), .. Canards(body, Finish.Carbon, 2)],
        body => [.. Splitter(body, Finish.Steel, 0.06f), .. SpotLamps(body)],
        body =>
            [
                .. Splitter(body, Finish.Carbon, 0.19f),
                .. Canards(body, Finish.Yellow, 3),
                .. Fence(body, 1.75f, Finish.Yellow, 0.18f),
                .. Stays(body),
            ],
    ];

    /// <summary>
    /// Where an item has both, the diffuser's strakes reach further back than the valance does
    /// outward, as with 0.26 against 0.18, so their ends stick out beyond it.
    /// </summary>
    public static readonly PartMaker[] RearItems =
    [
        body => Diffuser(body, Finish.Black, fins: 2, reach: 0.05f),
        body => Valance(body, Finish.Paint, 0.11f),
        body => [.. Diffuser(body, Finish.Carbon, fins: 4, reach: 0.16f), .. Valance(body, Finish.Carbon, 0.06f)],
        body => [.. Diffuser(body, Finish.Red, fins: 3, reach: 0.13f), .. Valance(body, Finish.Red, 0.09f)],
        body => [.. Diffuser(body, Finish.Steel, fins: 1, reach: 0.08f), .. CrashBar(body)],
        body =>
            [
                .. Diffuser(body, Finish.Yellow, fins: 4, reach: 0.26f),
                .. Valance(body, Finish.Carbon, 0.18f),
                .. Fence(body, 3.2f, Finish.Yellow, 0.09f),
            ],
    ];

    /// <summary>
    /// Items that stack two sills need sections that clear each other: the lit strip starts 0.02
    /// up, above the 0.012 top of the blade below it.
    /// </summary>
    public static readonly PartMaker[] SkirtItems =
    [
        body =>
            Sill(
                body,
                Finish.Black,
                new(-0.02f, 0.05f),
                new(0.022f, 0.02f),
                new(0.022f, -0.015f),
                new(-0.02f, -0.015f)
            ),
        body =>
            Sill(body, Finish.Paint, new(-0.02f, 0.13f), new(0.065f, 0.03f), new(0.065f, -0.05f), new(-0.02f, -0.05f)),
        body =>
            [.. Sill(body, Finish.Carbon, Blade(0.11f)), .. Fence(body, Doors(body).To - 0.03f, Finish.Carbon, 0.1f)],
        body =>
            [
                .. Sill(body, Finish.Red, Blade(0.08f)),
                .. Sill(body, Finish.Black, new(-0.02f, 0.11f), new(0.04f, 0.01f), new(-0.02f, 0)),
            ],
        SidePipes,
        body =>
            [
                .. Sill(body, Finish.Black, Blade(0.1f)),
                .. Sill(body, Finish.IceLamp, new(0, 0.05f), new(0.035f, 0.045f), new(0.035f, 0.02f), new(0, 0.02f)),
            ],
    ];

    /// <summary>
    /// Stops just short of the front wheel arch, but never before 1.89: an arch that starts at 2.3
    /// gives 2.29, one at 1.7 gives 1.89. The canards, which run back to 1.85, rely on that
    /// minimum.
    /// </summary>
    private static float FrontEnd(Bodywork body) =>
        MathF.Max(body.Hull.Outline.Abreast(body.Hull.FrontAxle + body.Hull.ArchRadius), 1.9f) - 0.01f;

    /// <summary>
    /// From the back of the front arch to the front of the rear one. The radius is subtracted at
    /// the front axle and added at the rear because z grows towards the nose.
    /// </summary>
    private static (float From, float To) Doors(Bodywork body) =>
        (
            body.Hull.Outline.Abreast(body.Hull.FrontAxle - body.Hull.ArchRadius),
            body.Hull.Outline.Abreast(body.Hull.RearAxle + body.Hull.ArchRadius)
        );

    /// <summary>
    /// The root starts 6 cm inside the body, so no gap shows where the wall curves. Like the other
    /// sections here, it runs from the upper inner corner outwards, then down and back in.
    /// </summary>
    private static Vector2[] Blade(float reach) =>
        [new(-0.06f, 0.012f), new(reach, 0), new(reach, -0.022f), new(-0.06f, -0.022f)];

    /// <summary>A section of (outward, up) drawn along the foot of the body between two places on its outline.</summary>
    private static IEnumerable<Facet> Edging(
        Bodywork body,
        float from,
        float to,
        Finish finish,
        params Vector2[] section
    )
    {
        var hull = body.Hull;
        // Finer models get more sections along the curve: two corner steps give 11 spans. The
        // range below adds one because 11 spans need 12 sections, both ends included.
        int steps = body.Fineness.CornerSteps * 4 + 3;
        return Solids.Tube(
            finish,
            [.. Enumerable.Range(0, steps + 1).Select(step => Section(float.Lerp(from, to, (float)step / steps)))]
        );

        Vector3[] Section(float t)
        {
            Vector3 foot = hull.Wall(t, 0),
                facing = hull.Facing(t);
            return [.. section.Select(p => foot + facing * p.X + Vector3.UnitY * p.Y)];
        }
    }

    private static IEnumerable<Facet> Splitter(Bodywork body, Finish finish, float reach) =>
        Edging(body, 0, FrontEnd(body), finish, Blade(reach));

    private static IEnumerable<Facet> Valance(Bodywork body, Finish finish, float reach) =>
        Edging(
            body,
            3,
            PlanOutline.End,
            finish,
            new(-0.03f, 0.03f),
            new(reach, -0.01f),
            new(reach, -0.045f),
            new(-0.03f, -0.06f)
        );

    private static IEnumerable<Facet> Sill(Bodywork body, Finish finish, params Vector2[] section) =>
        Edging(body, Doors(body).From, Doors(body).To, finish, section);

    /// <summary>
    /// The lower end stands 11 cm ahead of the wall, so the splitter under it must reach further
    /// than that, as the 0.13 and 0.19 blades do. The upper end is sunk 4 cm into the body.
    /// </summary>
    private static IEnumerable<Facet> Stays(Bodywork body) =>
        Solids.Rod(
            Finish.Chrome,
            body.Hull.Wall(0.6f, 0) + Vector3.UnitZ * 0.11f,
            body.Hull.Wall(0.6f, 0.55f) - Vector3.UnitZ * 0.04f,
            0.007f
        );

    /// <summary>An upright plate at the outer edge of a blade.</summary>
    private static IEnumerable<Facet> Fence(Bodywork body, float t, Finish finish, float reach) =>
        Solids.Fin(
            finish,
            body.Hull.Wall(t, 0) + body.Hull.Facing(t) * reach,
            0.012f,
            new(0.16f, -0.02f),
            new(-0.04f, 0.15f),
            new(-0.12f, 0.15f),
            new(-0.1f, -0.02f)
        );

    private static IEnumerable<Facet> Canards(Bodywork body, Finish finish, int count) =>
        Enumerable
            .Range(0, count)
            .SelectMany(i =>
            {
                var hull = body.Hull;
                // Three canards start at 0.2, 0.37 and 0.54. Each climbs by 0.14 towards its heel,
                // and its last corner is pushed 3 cm into the body to close the joint.
                float height = 0.2f + 0.17f * i;
                var heel = hull.Wall(1.85f, height + 0.14f);
                return Solids.Slab(
                    finish,
                    Vector3.UnitY * 0.01f,
                    hull.Wall(1.25f, height),
                    hull.Wall(1.5f, height) + hull.Facing(1.5f) * 0.08f,
                    heel + hull.Facing(1.85f) * 0.09f,
                    heel - Vector3.UnitX * 0.03f
                );
            });

    private static IEnumerable<Facet> SpotLamps(Bodywork body)
    {
        var lens = Outlines.Circle(Vector2.Zero, 0.085f, body.Fineness.DiscSides);
        return new[] { 0.22f, 0.68f }.SelectMany(t =>
        {
            // The rim stands 9 cm ahead of the wall and the housing runs back 14 cm, so its narrow
            // end is buried about 5 cm deep. The lens sits 4 mm ahead of the rim to stay out of
            // its plane.
            var at = body.Hull.Wall(t, 0.62f) + Vector3.UnitZ * 0.09f;
            return Solids
                .Tube(
                    Finish.Black,
                    Solids.Crosswise(at - Vector3.UnitZ * 0.14f, lens, 0.6f),
                    Solids.Crosswise(at, lens)
                )
                .Append(
                    Solids.Plate(
                        Finish.AmberLamp,
                        Vector3.UnitZ,
                        Solids.Crosswise(at + Vector3.UnitZ * 0.004f, lens, 0.82f)
                    )
                );
        });
    }

    /// <summary>
    /// How far down a diffuser's strake reaches at its trailing edge, as a share of its drop at the front. Its lower
    /// edge climbs towards the tail as a diffuser does; strakes that hang low there read as teeth.
    /// </summary>
    private const float DiffuserKick = 0.2f;

    private static IEnumerable<Facet> Diffuser(Bodywork body, Finish finish, int fins, float reach)
    {
        // How far the foot of the tail lies above the floor. A foot at 0.24 over a floor of 0.14
        // gives 0.10, so a strake hangs 10 cm at the front and 2 cm at its trailing edge.
        float drop = body.Hull.Wall(PlanOutline.End, 0).Y - body.Hull.Shape.Floor;
        // Strakes share the last unit of the outline, and the half step keeps them off the middle
        // of the car. Four stand 0.125, 0.375, 0.625 and 0.875 from the end. Dividing by at least
        // three holds one or two close to the middle: a single one stands at 0.17, not 0.5.
        return Enumerable
            .Range(0, fins)
            .SelectMany(i =>
                Solids.Fin(
                    finish,
                    body.Hull.Wall(PlanOutline.End - (i + 0.5f) / MathF.Max(fins, 3), 0),
                    0.016f,
                    new(0.4f, -drop),
                    new(0.3f, 0.02f),
                    new(-reach, 0.03f),
                    new(-reach, -drop * DiffuserKick)
                )
            );
    }

    private static IEnumerable<Facet> CrashBar(Bodywork body)
    {
        var hull = body.Hull;
        Vector3 Clear(float t) => hull.Wall(t, 0.36f) + hull.Facing(t) * 0.08f;
        // The bar runs 8 cm clear of the body and returns to the wall at its last point. Zipping
        // the path with its own tail turns the four points into three rods.
        Vector3[] path = [Clear(PlanOutline.End), Clear(4), Clear(3.6f), hull.Wall(3.2f, 0.36f)];
        return
        [
            .. path.Zip(path[1..]).SelectMany(run => Solids.Rod(Finish.Chrome, run.First, run.Second, 0.03f)),
            .. Solids.Rod(Finish.Chrome, Clear(4.4f), hull.Wall(4.4f, 0.3f), 0.022f),
        ];
    }

    private static IEnumerable<Facet> SidePipes(Bodywork body)
    {
        var (from, to) = Doors(body);
        Vector3 Beside(float share, float outward) =>
            body.Hull.Wall(float.Lerp(from, to, share), 0) + new Vector3(outward, 0.035f, 0);
        // The first pipe comes out from 3 cm inside the wall and overlaps the second between 0.1
        // and 0.12, which hides the bend. The third is thicker, 0.052 against 0.04, so it sleeves
        // the middle of the second.
        return
        [
            .. Solids.Rod(Finish.Chrome, Beside(0.02f, -0.03f), Beside(0.12f, 0.055f), 0.04f),
            .. Solids.Rod(Finish.Chrome, Beside(0.1f, 0.055f), Beside(0.96f, 0.055f), 0.04f),
            .. Solids.Rod(Finish.Gunmetal, Beside(0.3f, 0.055f), Beside(0.8f, 0.055f), 0.052f),
        ];
    }
}
