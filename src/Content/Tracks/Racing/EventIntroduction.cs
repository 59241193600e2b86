namespace Kerbline.Content.Tracks;

/// <summary>
/// The drive-pasts and fly-throughs that open an event race. Each fly-through is a hidden node with a
/// <see cref="CameraRail"/> around the car it will be put under, a <see cref="CameraRailPlayer"/> and a child "Camera".
/// </summary>
public sealed class EventIntroduction
{
    private const float DrivePastSeconds = 3.5f;
    private const float ReadySeconds = 5;

    // The cars cover a tenth of this each second, well clear of the grid behind them.
    private const float DrivePastLength = 330;
    private const float DrivePastStart = 15;
    private const int DrivePastPoints = 24;
    private const float FieldOfView = 48;

    internal EventIntroduction(Course course)
    {
        OpponentSpline = DrivePast("OpponentSpline", course, 1.5f);
        MyselfSpline = DrivePast("MyselfSpline", course, -1.5f);
        OpponentCamera = FlyThrough(
            "OpponentCameraPath",
            DrivePastSeconds,
            new(0, 0.6f, 0),
            [new(-2, 0.6f, 7), new(3.5f, 0.8f, 4.8f), new(5.5f, 1.1f, 0), new(3.5f, 1.6f, -5)]
        );
        MyselfCamera = FlyThrough(
            "MyselfCameraPath",
            DrivePastSeconds,
            new(0, 0.6f, 0),
            [new(1.5f, 2.2f, -7), new(-4.2f, 1.1f, -3.8f), new(-5.2f, 0.7f, 1.5f), new(-2, 0.6f, 6)]
        );
        ReadyCamera = FlyThrough(
            "ReadyCameraPath",
            ReadySeconds,
            new(-4, 0.7f, -1),
            [new(5, 0.9f, 5), new(1, 1, 9), new(-4, 1.5f, 12)]
        );
    }

    public Node Node { get; } = new("EventIntroduction");
    public Spline OpponentSpline { get; }
    public Spline MyselfSpline { get; }
    public Node OpponentCamera { get; }
    public Node MyselfCamera { get; }
    public Node ReadyCamera { get; }

    private Spline DrivePast(string name, Course course, float across)
    {
        var points = Enumerable
            .Range(0, DrivePastPoints + 1)
            .Select(i => course.At(DrivePastStart + DrivePastLength * i / DrivePastPoints).At(across));
        return Node.AddChild(name).Add(new Spline { Path = new SmoothPath(points) });
    }

    private Node FlyThrough(string name, float seconds, Vector3 focus, Vector3[] points)
    {
        var rig = Node.AddChild(name).Hidden();
        var camera = new Camera
        {
            Depth = 1,
            FieldOfView = FieldOfView,
            LayerMask = ~(1 << RaceLayers.Map | 1 << RaceLayers.SpeedBar),
        };
        rig.Add(new CameraRail { Path = new SmoothPath(points), Focus = focus });
        return rig.With(
            new CameraRailPlayer { Seconds = seconds, Camera = rig.AddChild("Camera").With(camera).With(new Bloom()) }
        );
    }
}
