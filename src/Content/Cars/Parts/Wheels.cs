/*
 * Builds a wheel's facets, mostly from profiles spun about X, with +X facing outwards. Build
 * derives one rim radius and hands it to Tyre, Rim and Spokes, which have to agree on it and on
 * Face or gaps open between them. The level of detail decides how much depth there is: Light is
 * nearly flat, Race adds a recessed brake disc, and Showroom adds solid spokes and a centre cap.
 * Caliper is built apart, but uses the same rim share so that it fits inside the wheel.
 */
namespace Kerbline.Content.Cars;

/// <summary>A right-hand wheel about the X axis: tyre, rim, spokes and brake disc.</summary>
internal static class Wheels
{
    private const float RimShare = 0.77f;
    private const float Face = Hull.TyreWidth / 2;
    private const float DiscFace = Face - 0.085f;

    /// <summary>The sets the shop sells; a car's own rims come before them as set 0.</summary>
    public static readonly RimStyle[] ShopRims =
    [
        new(6, [0.24f, 0.2f], Finish.White, Finish.White),
        new(10, [0.07f, 0.055f], Finish.Gold, Fork: 11),
        new(5, [0.13f, 0.09f], Finish.Black, Finish.Red, Fork: 9),
        new(14, [0.09f, 0.15f], Finish.Chrome, Twist: 26),
        new(3, [0.42f, 0.62f], Finish.Gunmetal, Finish.Yellow, Twist: 14),
        new(7, [0.1f, 0.07f], Finish.Bronze, Finish.Bronze, Fork: 12),
        new(20, [0.05f, 0.05f], Finish.Titanium),
        new(5, [0.36f, 0.12f], Finish.Red, Finish.Black),
    ];

    public static List<Facet> Build(RimStyle style, float radius, Fineness fineness)
    {
        float rim = radius * RimShare;
        return [.. Tyre(radius, rim, fineness), .. Rim(style, rim, fineness), .. Spokes(style, rim, fineness.Detail)];
    }

    /// <summary>The brake caliper, which stays with the body while the wheel turns.</summary>
    public static IEnumerable<Facet> Caliper(Hull hull, float axle, Finish finish)
    {
        float rim = hull.Shape.WheelRadius * RimShare;
        // Angles are shares of a turn, with 0 pointing forward. 0.47 puts a front caliper behind
        // its axle and 0.03 puts a rear one ahead of it, so both sit towards the middle of the
        // car.
        float inboard = axle > 0 ? 0.47f : 0.03f;
        Vector2 At(float turns, float share) => Outlines.Direction(inboard + turns) * rim * share;
        var at = hull.WheelCentre(axle) + Vector3.UnitX * (DiscFace + 0.01f);
        return Solids.Fin(
            finish,
            at,
            0.03f,
            At(-0.1f, 0.62f),
            At(-0.08f, 0.84f),
            At(0, 0.88f),
            At(0.08f, 0.84f),
            At(0.1f, 0.62f)
        );
    }

    private static IEnumerable<Facet> Tyre(float radius, float rim, Fineness fineness)
    {
        int sides = fineness.WheelSides;
        if (fineness.Detail == CarDetail.Light)
            return Solids.Lathe(Finish.Rubber, sides, new(-Face, radius), new(Face, radius), new(Face, rim));
        if (fineness.Detail == CarDetail.Race)
            return Solids.Lathe(
                Finish.Rubber,
                sides,
                new(-Face, radius),
                new(Face - 0.03f, radius),
                new(Face + 0.004f, radius - 0.035f),
                new(Face, rim)
            );

        // Only this level has the inner wall, as its profile starts at the rim and not at the
        // tread. The two lathes share the point (Face - 0.035, radius), so the change of finish
        // leaves no crack.
        return
        [
            .. Solids.Lathe(
                Finish.Rubber,
                sides,
                new(-Face, rim),
                new(-Face, radius - 0.02f),
                new(0.03f - Face, radius),
                new(Face - 0.035f, radius)
            ),
            .. Solids.Lathe(
                Finish.Sidewall,
                sides,
                new(Face - 0.035f, radius),
                new(Face - 0.006f, radius - 0.018f),
                new(Face + 0.008f, radius - 0.055f),
                new(Face - 0.004f, rim)
            ),
        ];
    }

    private static IEnumerable<Facet> Rim(RimStyle style, float rim, Fineness fineness)
    {
        int sides = fineness.WheelSides;
        Vector3[] Disc(float x, float radius, int corners) =>
            Solids.Lengthwise(Vector3.UnitX * x, Outlines.Circle(Vector2.Zero, radius, corners));
        // With no depth behind the spokes, a dark disc passes for the inside. At 1.06 of the rim
        // it is wider than the tyre's hole, so its edge is covered.
        if (fineness.Detail == CarDetail.Light)
            return
            [
                Solids.Plate(Finish.Void, Vector3.UnitX, Disc(Face - 0.012f, rim * 1.06f, sides)),
                .. Solids.Lathe(style.Lip, sides, new(Face, rim), new(Face, rim * 0.88f)),
            ];

        // The flat layers are stepped in X so that they do not share a depth: dark backing at
        // DiscFace - 0.015, steel disc at DiscFace. The backing makes do with 10 corners because,
        // at 1.05 of the rim, the middles of its sides still reach about 0.999, past the barrel's
        // 0.9.
        List<Facet> facets =
        [
            .. Solids.Lathe(style.Lip, sides, new(Face + 0.003f, rim + 0.003f), new(Face - 0.003f, rim * 0.93f)),
            .. Solids.Lathe(Finish.Plastic, sides, new(Face - 0.003f, rim * 0.93f), new(DiscFace - 0.02f, rim * 0.9f)),
            Solids.Plate(Finish.Void, Vector3.UnitX, Disc(DiscFace - 0.015f, rim * 1.05f, 10)),
            Solids
                .Plate(Finish.Steel, Vector3.UnitX, Disc(DiscFace, rim * 0.76f, sides))
                .Map(corner => corner.Dimmed(0.62f)),
            .. Solids.Lathe(
                style.Finish,
                sides / 3,
                new(DiscFace, rim * 0.3f),
                new(Face - 0.028f, rim * 0.24f),
                new(Face - 0.024f, 0)
            ),
        ];
        if (fineness.Detail != CarDetail.Showroom)
            return facets;

        facets.Add(Solids.Plate(Finish.Plastic, Vector3.UnitX, Disc(DiscFace + 0.004f, rim * 0.44f, 16)));
        facets.AddRange(
            Solids.Tube(Finish.Black, Disc(Face - 0.03f, rim * 0.12f, 10), Disc(Face - 0.015f, rim * 0.1f, 10))
        );
        return facets;
    }

    private static IEnumerable<Facet> Spokes(RimStyle style, float rim, CarDetail detail)
    {
        // A fork splits each spoke into two bars: 10 spokes with Fork 11 make 20 bars, set 6.6
        // degrees to either side at the hub and 11 at the tip.
        float[] forks = style.Fork > 0 ? [-style.Fork, style.Fork] : [0];
        foreach (int spoke in Enumerable.Range(0, style.Spokes))
        foreach (float fork in forks)
        {
            float angle = 90 + 360f * spoke / style.Spokes;
            var hub = Section(angle + fork * 0.6f, 0);
            var tip = Section(angle + fork + style.Twist, 1);
            // Showroom gets a solid bar and the others only its front face. Light also moves the
            // corners to Face - 0.004, because the dished hub at Face - 0.032 would vanish behind
            // that level's dark disc at Face - 0.012.
            IEnumerable<Facet> facets = detail switch
            {
                CarDetail.Showroom => Solids.Tube(
                    style.Finish,
                    hub,
                    Section(angle + fork * 0.75f + style.Twist * 0.6f, 0.55f),
                    tip
                ),
                CarDetail.Race => [Solids.Plate(style.Finish, Vector3.UnitX, hub[1], hub[2], tip[2], tip[1])],
                _ =>
                [
                    Solids.Plate(
                        style.Finish,
                        Vector3.UnitX,
                        [.. new[] { hub[1], hub[2], tip[2], tip[1] }.Select(p => p with { X = Face - 0.004f })]
                    ),
                ],
            };
            foreach (var facet in facets)
                yield return facet;
        }

        // Spokes are dished: the hub lies deeper than the lip.
        Vector3[] Section(float degrees, float outward)
        {
            var radial = Outlines.Direction(degrees / 360);
            float half = float.Lerp(style.Width[0], style.Width[1], outward) * rim / 2;
            // Squaring makes the dish steep near the hub and flat near the lip: the depth below
            // Face is 0.032 at 0, about 0.0097 at 0.55 and 0.004 at 1.
            var centre = new Vector3(Face - 0.004f - 0.028f * (1 - outward) * (1 - outward), radial.Y, radial.X);
            float reach = rim * float.Lerp(0.14f, 0.95f, outward);
            centre *= new Vector3(1, reach, reach);
            var side = new Vector3(0, radial.X, -radial.Y) * half;
            var depth = Vector3.UnitX * -0.03f;
            // The order matters: corners 1 and 2 are the front edges that the flat spokes pick
            // out, while 0 and 3 lie deeper and a quarter wider, which slopes the sides of a solid
            // spoke.
            return [centre - side * 1.25f + depth, centre - side, centre + side, centre + side * 1.25f + depth];
        }
    }
}
