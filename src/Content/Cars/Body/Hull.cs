namespace Kerbline.Content.Cars;

/// <summary>
/// The lower body as two smooth surfaces that meet in the shoulder crease: a wall that stands round the plan outline,
/// and a deck that spans from the crease to the centre line. Only the right half is described.
/// </summary>
internal sealed class Hull
{
    public const float TyreWidth = 0.3f;
    private const float ArchGap = 0.04f;
    private const float RollWidth = 0.3f;
    private const float Flare = 0.035f;
    private const float Stance = 0.012f;
    private const float CornerLift = 0.11f;
    private const float TailLift = 0.16f;

    private static readonly Curve FlankSection = Curve.Fair([0, 0.14f, 0.7f, 1], [-0.025f, -0.008f, 0.012f, -0.022f]);
    private static readonly Curve DoorHollow = Curve.Fair([0, 0.1f, 0.34f, 0.8f, 1], [0, 0.08f, 1, 0.06f, 0]);
    private static readonly Curve NoseSection = Curve.Fair([0, 0.12f, 0.62f, 1], [-0.02f, -0.025f, 0.02f, -0.015f]);
    private static readonly Curve TailSection = Curve.Fair(
        [0, 0.34f, 0.5f, 0.66f, 1],
        [-0.09f, 0.02f, 0.015f, -0.025f, -0.01f]
    );

    private readonly Curve _spine;
    private readonly Curve _wings;
    private readonly Curve _plan;

    public Hull(BodyShape shape)
    {
        Shape = shape;
        float[] stations = [0, shape.Axles[0], (shape.Axles[0] + shape.Axles[1]) / 2, shape.Axles[1], shape.Length];
        _spine = Curve.Fair(stations, shape.Spine);
        _wings = Curve.Fair(stations, shape.Wings);
        _plan = Curve.Fair(stations, shape.Plan);
        Outline = new PlanOutline(Nose, -Nose, HalfWidth, shape.Corners[0], shape.Corners[1]);
    }

    public BodyShape Shape { get; }
    public PlanOutline Outline { get; }
    public float Nose => Shape.Length / 2;
    public float HalfWidth => Shape.Width / 2;
    public float FrontAxle => Nose - Shape.Axles[0];
    public float RearAxle => Nose - Shape.Axles[1];
    public float ArchRadius => Shape.WheelRadius + ArchGap;

    /// <summary>The middle of the right-hand wheel on an axle.</summary>
    public Vector3 WheelCentre(float axle) =>
        new(HalfWidthAt(axle) + Flare + Stance - TyreWidth / 2, Shape.WheelRadius, axle);

    public float HalfWidthAt(float z) => HalfWidth * _plan.Evaluate(Nose - z);

    /// <summary>Where the floor starts to climb towards the foot of the tail.</summary>
    public float ClimbStart => RearAxle + 0.2f;

    /// <summary>
    /// The height of the foot of the side walls at a station: the floor, level between the wheels, climbing to the tail
    /// and cut away behind the rear wheels.
    /// </summary>
    public float SideFoot(float z)
    {
        // The sides are swept at the ends, so the foot that stands at a station was placed from a little beyond it.
        float placed = z;
        for (int i = 0; i < 3; i++)
            placed = z + Sweep(new Vector2(HalfWidth, placed));
        return FloorAt(placed) + CornerCut(Outline.Abreast(placed), placed, 0);
    }

    /// <summary>The wall, from the floor at height 0 to the crease at 1.</summary>
    public Vector3 Wall(float t, float height)
    {
        var edge = Outline[t];
        float y = float.Lerp(FloorAt(edge.Y), Top(edge) - Shape.Roll, height) + CornerCut(t, edge.Y, height);
        return Place(edge + Bulge(t, edge, height, y), y);
    }

    /// <summary>The deck, from the crease at 0 to the centre line at 1.</summary>
    public Vector3 Deck(float t, float inward)
    {
        var edge = Outline[t];
        float crease = Top(edge) - Shape.Roll;
        var centre = new Vector2(0, edge.Y * (1 - HalfWidth / Nose));
        var point = Vector2.Lerp(edge, centre, inward);
        float fall = MathF.Pow(MathF.Max(1 - inward * HalfWidth / RollWidth, 0), 3);
        return Place(point + Bulge(t, edge, 1, crease) * (1 - inward), Top(point) - Shape.Roll * fall);
    }

    /// <summary>A plain arch on or just under the deck. A cabin that followed the wings' swell would have rippled glass.</summary>
    public float CabinFooting(float x, float z)
    {
        float station = Nose - z;
        float across = x / HalfWidthAt(z);
        float rise = _wings.Evaluate(station) - _spine.Evaluate(station);
        return _spine.Evaluate(station)
            + float.Lerp(rise, rise / 3, Scalar.SmoothStep(-0.04f, 0.08f, rise)) * across * across;
    }

    /// <summary>The level direction in which the wall faces.</summary>
    public Vector3 Facing(float t)
    {
        var along = Wall(MathF.Min(t + 0.01f, PlanOutline.End), 0) - Wall(MathF.Max(t - 0.01f, 0), 0);
        return t is <= 0 or >= PlanOutline.End
            ? Vector3.UnitZ * (t <= 0 ? 1 : -1)
            : Vector3.Normalize(new Vector3(-along.Z, 0, along.X));
    }

    private float FloorAt(float z) => Shape.Floor + TailLift * Scalar.SmoothStep(ClimbStart, 0.15f - Nose, z);

    /// <summary>The rear corners are cut away, so that the chase camera sees tyres on the road.</summary>
    private float CornerCut(float t, float z, float height) =>
        CornerLift
        * Scalar.SmoothStep(4.3f, 3.7f, t)
        * Scalar.SmoothStep(RearAxle, RearAxle - 0.6f, z)
        * MathF.Pow(1 - height, 3);

    private float Top(Vector2 point)
    {
        float station = Nose - point.Y;
        float across = point.X / HalfWidth;
        float rise = _wings.Evaluate(station) - _spine.Evaluate(station);
        // Wings that stand above the bonnet leave a valley; lower ones simply continue its crown.
        float valley = Scalar.SmoothStep(0.2f, 0.82f, across);
        return _spine.Evaluate(station)
            + rise * float.Lerp(across * across, valley, Scalar.SmoothStep(-0.04f, 0.04f, rise));
    }

    /// <summary>How far the wall stands out from the plan outline: its sections, blended round the corners.</summary>
    private Vector2 Bulge(float t, Vector2 edge, float height, float y)
    {
        float nose = 1 - Scalar.SmoothStep(1, 2, t);
        float tail = Scalar.SmoothStep(3, 4, t);
        float arches = NearWheel(edge.Y - FrontAxle, y) + NearWheel(edge.Y - RearAxle, y);
        float doors =
            Scalar.SmoothStep(FrontAxle - 0.35f, FrontAxle - 0.95f, edge.Y)
            * Scalar.SmoothStep(RearAxle + 0.3f, RearAxle + 0.7f, edge.Y);
        float flank =
            FlankSection.Evaluate(height) + Flare * arches - Shape.Scallop * DoorHollow.Evaluate(height) * doors;
        float front = NoseSection.Evaluate(height) - Lean(Shape.Rake[0], height);
        float rear = TailSection.Evaluate(height) - Lean(Shape.Rake[1], height);
        return new Vector2(flank * (1 - nose - tail), front * nose - rear * tail);
    }

    private static float Lean(float rake, float height) => rake > 0 ? rake * height * height : -rake * (1 - height);

    private float NearWheel(float along, float y) =>
        Scalar.SmoothStep(
            ArchRadius + 0.3f,
            ArchRadius - 0.1f,
            new Vector2(along, MathF.Max(y - Shape.WheelRadius, 0)).Length()
        );

    /// <summary>Gives a point of the plain rounded plan the car's waist and its swept ends.</summary>
    private Vector3 Place(Vector2 point, float y)
    {
        float z = point.Y - Sweep(point);
        return new Vector3(point.X * _plan.Evaluate(Nose - z), y, z);
    }

    private float Sweep(Vector2 point)
    {
        float across = point.X / HalfWidth;
        float end = point.Y / Nose;
        return Shape.Sweep[end > 0 ? 0 : 1] * across * across * end * end * end * MathF.Abs(end);
    }
}
