namespace Kerbline.Content.Cars;

/// <summary>
/// What a car shows when it rolls over: a shaded floor pan with rails and a tunnel, the drive shafts out to the wheels,
/// the differentials, the tank, and the exhaust running back to its tail pipes. The parts hang in the few centimetres
/// between the floor and the road, where they can be seen; a dark core above the floor keeps daylight from showing
/// through seams and arches.
/// </summary>
internal static class Underside
{
    /// <summary>The lowest that anything hangs, above the road.</summary>
    private const float Clearance = 0.06f;

    /// <summary>Keeps the core's floor from fighting with the pan for the same pixels.</summary>
    private const float CoreLift = 0.01f;

    private const float ShaftRadius = 0.028f;
    private const float PipeRadius = 0.032f;

    /// <summary>Where a single pipe of the centre line is run, so that its mirror image does not fall into it.</summary>
    private const float PipeFromCentre = 0.16f;

    /// <summary>How far the tail pipe reaches into the car, where the exhaust meets it.</summary>
    private const float TipDepth = 0.22f;

    public static IEnumerable<Facet> Build(Bodywork body)
    {
        Hull hull = body.Hull;
        IEnumerable<Facet> floor = [.. Core(hull), .. Pan(hull), .. DriveShafts(hull)];
        if (body.Fineness.Detail == CarDetail.Light)
            return floor;
        return [.. floor, .. Frame(hull), .. Exhaust(hull, body.Design)];
    }

    private static IEnumerable<Facet> Core(Hull hull)
    {
        float floor = hull.Shape.Floor;
        float gap = hull.ArchRadius;
        float undertray = MathF.Min(hull.Wall(4, 0).Z + 0.04f - (hull.RearAxle - gap), -0.01f);
        float core = hull.HalfWidth * 1.25f;
        var centre = new Vector3(core / 4, floor + 0.16f + CoreLift / 2, (hull.FrontAxle + hull.RearAxle) / 2);
        var size = new Vector3(core / 2, 0.32f - CoreLift, hull.FrontAxle - hull.RearAxle + 2 * gap);

        // Between the wheels the core's floor is seen, behind the shafts: as the pan, not as a hole.
        float seen = centre.Y - size.Y / 2 - CoreLift / 4;
        Vector3[] footprint =
        [
            new(0, seen, centre.Z - size.Z / 2),
            new(size.X, seen, centre.Z - size.Z / 2),
            new(size.X, seen, centre.Z + size.Z / 2),
            new(0, seen, centre.Z + size.Z / 2),
        ];
        return
        [
            .. Solids.Box(Finish.Void, centre, size),
            Solids.Plate(Finish.Underbody, -Vector3.UnitY, footprint),
            .. Solids.Fin(
                Finish.Void,
                new(core / 4, floor, hull.RearAxle - gap),
                core / 2,
                new(0, CoreLift),
                new(0, 0.2f),
                new(undertray, 0.2f),
                new(undertray, 0.11f)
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
            var middle = new Vector3(0, Clearance + 0.05f, axle);
            return Solids
                .Rod(Finish.Steel, middle, hub, ShaftRadius)
                .Concat(Solids.Box(Finish.Gunmetal, middle + new Vector3(0.07f, 0.01f, 0), new(0.14f, 0.1f, 0.2f)));
        });

    /// <summary>Two rails along the floor, the tunnel between them and the tank ahead of the rear axle.</summary>
    private static IEnumerable<Facet> Frame(Hull hull)
    {
        float floor = hull.Shape.Floor;
        float wheelbase = hull.FrontAxle - hull.RearAxle;
        float middle = (hull.FrontAxle + hull.RearAxle) / 2;
        float railX = hull.HalfWidth * 0.55f;
        float railDepth = floor - Clearance - 0.02f;
        return
        [
            .. Solids.Box(
                Finish.Chassis,
                new(railX, floor - railDepth / 2, middle),
                new(0.07f, railDepth, wheelbase - 2 * hull.ArchRadius)
            ),
            .. Solids.Box(Finish.Chassis, new(0.06f, floor - 0.02f, middle), new(0.12f, 0.04f, wheelbase * 0.7f)),
            .. Solids.Box(
                Finish.Plastic,
                new(railX / 2, floor - 0.015f, hull.RearAxle + hull.ArchRadius + 0.3f),
                new(railX - 0.1f, 0.03f, 0.42f)
            ),
        ];
    }

    /// <summary>A pipe from under the front seats to a silencer behind the rear axle, and on to the tail pipe.</summary>
    private static IEnumerable<Facet> Exhaust(Hull hull, CarDesign design)
    {
        Vector3 mouth = Exhausts.Mouth(hull, design);
        float x = MathF.Max(mouth.X, PipeFromCentre);
        float y = Clearance + PipeRadius;
        float silencerZ = (hull.RearAxle + mouth.Z) / 2;
        var front = new Vector3(x, y, (hull.FrontAxle + hull.RearAxle) / 2 + 0.4f);
        var silencer = new Vector3(x, y + 0.015f, silencerZ);
        var tip = new Vector3(x, mouth.Y, mouth.Z + TipDepth);
        return
        [
            .. Solids.Rod(Finish.Gunmetal, front, silencer + Vector3.UnitZ * 0.2f, PipeRadius),
            .. Solids.Box(Finish.Gunmetal, silencer, new(0.2f, 0.08f, 0.4f)),
            .. Solids.Rod(Finish.Gunmetal, silencer - Vector3.UnitZ * 0.2f, tip, PipeRadius),
        ];
    }
}
