namespace Kerbline.Content.Cars;

/// <summary>
/// What a car shows when it rolls over: a shaded floor pan with rails and a tunnel, the drive shafts out to the wheels,
/// the differentials, the tank, and the exhaust running back to its tail pipes. The parts hang from the floor above
/// them, where they can be seen from below, and follow it where it climbs to the tail; a dark core above the floor
/// keeps daylight from showing through seams and arches.
/// </summary>
internal static class Underside
{
    /// <summary>
    /// How far a part stands below the floor over it: enough to be seen on a car upside down, too little to show
    /// under the body's outline. Heights are taken from the floor rather than the road, as the floor stands higher on
    /// a tall car and climbs under every car's tail.
    /// </summary>
    private const float Hang = 0.025f;

    /// <summary>Where the floor climbs, what follows it is made of pieces about this long.</summary>
    private const float Step = 0.1f;

    /// <summary>How many times longer the pieces are on a car seen from afar, which has few triangles.</summary>
    private const float FarStep = 3;

    /// <summary>Keeps the core's floor from fighting with the pan for the same pixels.</summary>
    private const float CoreLift = 0.01f;

    private const float CoreHeight = 0.32f;
    private const float ShaftRadius = 0.028f;
    private const float PipeRadius = 0.032f;
    private static readonly Vector3 Differential = new(0.14f, 0.1f, 0.2f);
    private static readonly Vector2 Silencer = new(0.2f, 0.08f);

    /// <summary>Where a single pipe of the centre line is run, so that its mirror image does not fall into it.</summary>
    private const float PipeFromCentre = 0.16f;

    /// <summary>How far the tail pipe reaches into the car, where the exhaust meets it.</summary>
    private const float TipDepth = 0.22f;

    /// <summary>How far ahead of the tail pipe the silencer ends, leaving room for the pipe to rise to it.</summary>
    private const float TailRun = 0.1f;

    /// <summary>What the silencer keeps clear of behind the rear differential.</summary>
    private const float AxleRoom = 0.02f;

    public static IEnumerable<Facet> Build(Bodywork body)
    {
        Hull hull = body.Hull;
        bool far = body.Fineness.Detail == CarDetail.Light;
        IEnumerable<Facet> floor = [.. Core(hull, far ? Step * FarStep : Step), .. Pan(hull), .. DriveShafts(hull)];
        if (far)
            return floor;
        return [.. floor, .. Frame(hull), .. Exhaust(hull, body.Design)];
    }

    private static IEnumerable<Facet> Core(Hull hull, float step)
    {
        float floor = hull.Shape.Floor;
        float gap = hull.ArchRadius;
        float width = hull.HalfWidth * 0.625f;
        float top = floor + CoreHeight;
        float back = hull.RearAxle - gap;
        float undertray = MathF.Min(hull.Wall(4, 0).Z + 0.04f - back, -0.01f);
        float[] stations = Stations(hull, hull.FrontAxle + gap, back, step);

        // Between the wheels the core's floor is seen, behind the shafts: as the pan, not as a hole.
        Vector3 Seen(float z, float x) => new(x, hull.SideFoot(z) + CoreLift * 3 / 4, z);
        return
        [
            .. Solids.Tube(
                Finish.Void,
                [
                    .. stations.Select(z =>
                    {
                        float bottom = hull.SideFoot(z) + CoreLift;
                        return (Vector3[])
                            [new(0, bottom, z), new(width, bottom, z), new(width, top, z), new(0, top, z)];
                    }),
                ]
            ),
            .. stations
                .Zip(stations[1..])
                .Select(span =>
                    Solids.Plate(
                        Finish.Underbody,
                        -Vector3.UnitY,
                        Seen(span.First, 0),
                        Seen(span.First, width),
                        Seen(span.Second, width),
                        Seen(span.Second, 0)
                    )
                ),
            .. Solids.Fin(
                Finish.Void,
                new(width / 2, floor, back),
                width,
                new(0, hull.SideFoot(back) - floor + CoreLift),
                new(0, CoreHeight),
                new(undertray, CoreHeight),
                new(undertray, hull.SideFoot(back + undertray) - floor + CoreLift)
            ),
        ];
    }

    /// <summary>The floor itself, open at the wheels, where the core and the shafts show.</summary>
    private static IEnumerable<Facet> Pan(Hull hull)
    {
        float gap = hull.ArchRadius;
        return
        [
            Plate(0, 1, 1.5f, 2),
            Plate(hull.Outline.Abreast(hull.FrontAxle - gap), hull.Outline.Abreast(hull.RearAxle + gap)),
            Plate(3, 3.5f, 4),
            Plate(4, 4.3f, PlanOutline.End),
        ];

        Facet Plate(params float[] places)
        {
            Vector3[] edge = [.. places.Select(t => hull.Wall(t, 0))];
            return Solids.Plate(
                Finish.Underbody,
                -Vector3.UnitY,
                [edge[0] with { X = 0 }, .. edge, edge[^1] with { X = 0 }]
            );
        }
    }

    /// <summary>From a differential low in the middle up and out to each hub, as the shafts of a lowered car run.</summary>
    private static IEnumerable<Facet> DriveShafts(Hull hull) =>
        ((float[])[hull.FrontAxle, hull.RearAxle]).SelectMany(axle =>
        {
            Vector3 hub = hull.WheelCentre(axle) - Vector3.UnitX * (Hull.TyreWidth / 2);
            float bottom = hull.SideFoot(axle - Differential.Z / 2) - Hang;
            var middle = new Vector3(0, bottom + Differential.Y * 0.4f, axle);
            return Solids
                .Rod(Finish.Steel, middle, hub, ShaftRadius)
                .Concat(
                    Solids.Box(
                        Finish.Gunmetal,
                        new(Differential.X / 2, bottom + Differential.Y / 2, axle),
                        Differential
                    )
                );
        });

    /// <summary>Two rails along the floor, the tunnel between them and the tank ahead of the rear axle.</summary>
    private static IEnumerable<Facet> Frame(Hull hull)
    {
        float wheelbase = hull.FrontAxle - hull.RearAxle;
        float middle = (hull.FrontAxle + hull.RearAxle) / 2;
        float railX = hull.HalfWidth * 0.55f;
        float tankZ = hull.RearAxle + hull.ArchRadius + 0.3f;
        return
        [
            .. Hanging(Finish.Chassis, new(railX, 0, middle), new(0.07f, Hang, wheelbase - 2 * hull.ArchRadius)),
            .. Hanging(Finish.Chassis, new(0.06f, 0, middle), new(0.12f, Hang * 2 / 3, wheelbase * 0.7f)),
            .. Hanging(Finish.Plastic, new(railX / 2, 0, tankZ), new(railX - 0.1f, Hang / 2, 0.42f)),
        ];

        // A box hangs from the floor where it is highest over the box, at its rear end.
        IEnumerable<Facet> Hanging(Finish finish, Vector3 at, Vector3 size) =>
            Solids.Box(finish, at with { Y = hull.SideFoot(at.Z - size.Z / 2) - size.Y / 2 }, size);
    }

    /// <summary>A pipe from under the front seats to a silencer behind the rear axle, and up to the tail pipe.</summary>
    private static IEnumerable<Facet> Exhaust(Hull hull, CarDesign design)
    {
        Vector3 mouth = Exhausts.Mouth(hull, design);
        float x = MathF.Max(mouth.X, PipeFromCentre);
        float silencerFront = hull.RearAxle - Differential.Z / 2 - AxleRoom;
        float silencerBack = mouth.Z + TipDepth + TailRun;
        Vector3 Under(float z, float depth) => new(x, hull.SideFoot(z) - Hang + depth / 2, z);

        // Under a rear corner that is cut high, a low tail pipe is met from the floor rather than from below it.
        Vector3 tip = Under(mouth.Z + TipDepth, 2 * PipeRadius);
        tip.Y = MathF.Max(tip.Y, mouth.Y);

        Vector3[] run =
        [
            .. Stations(hull, (hull.FrontAxle + hull.RearAxle) / 2 + 0.4f, silencerFront, Step)
                .Select(z => Under(z, 2 * PipeRadius)),
        ];
        return
        [
            .. run.Zip(run[1..]).SelectMany(span => Solids.Rod(Finish.Gunmetal, span.First, span.Second, PipeRadius)),
            .. Solids.Tube(
                Finish.Gunmetal,
                [
                    .. Stations(hull, silencerFront, silencerBack, Step)
                        .Select(z => Solids.Crosswise(Under(z, Silencer.Y), Solids.Rectangle(Silencer.X, Silencer.Y))),
                ]
            ),
            .. Solids.Rod(Finish.Gunmetal, Under(silencerBack + PipeRadius, Silencer.Y), tip, PipeRadius),
        ];
    }

    /// <summary>
    /// Stations from <paramref name="front"/> back to <paramref name="back"/>, close enough together where the floor
    /// climbs that straight pieces between them keep to it.
    /// </summary>
    private static float[] Stations(Hull hull, float front, float back, float step)
    {
        float climb = MathF.Min(hull.ClimbStart, front);
        if (climb <= back)
            return [front, back];
        int pieces = (int)MathF.Ceiling((climb - back) / step);
        float[] climbing = [.. Enumerable.Range(0, pieces + 1).Select(i => float.Lerp(climb, back, (float)i / pieces))];
        return front > climb ? [front, .. climbing] : climbing;
    }
}
