using Kerbline.Content.Tracks;

namespace Kerbline.Dev.Trials;

/// <summary>Follows one car through a trial, measuring it against the track itself and not against its own books.</summary>
public sealed class CarLog
{
    private const float Tolerance = 0.5f;

    private readonly Course _course;
    private readonly int _laps;
    private bool _wasAtWall;
    private bool _wasFloating;

    public CarLog(XCarController car, Trial trial)
    {
        (Car, _course, _laps) = (car, trial.Course, trial.Laps);
        car.Respawned += () => Respawns += HasFinished ? 0 : 1;
        car.OnStateChanged += state => KnockDowns += state == XCarController.CarState.AICrash && !HasFinished ? 1 : 0;
    }

    public XCarController Car { get; }
    public int Respawns { get; private set; }

    /// <summary>How many of the respawns the player caused.</summary>
    public int KnockDowns { get; private set; }
    public int WallHits { get; private set; }
    public int Jumps { get; private set; }
    public float DriftSeconds { get; private set; }

    /// <summary>Metres along the road from the start line.</summary>
    public float Distance { get; private set; }

    /// <summary>The first thing that went wrong.</summary>
    public string? Fault { get; private set; }

    public bool HasFinished => Car.curLap >= _laps;

    public void Watch()
    {
        if (HasFinished)
            return;

        Vector3 position = Car.Node.Position;
        RoadPose road = _course.At(Distance);
        for (
            int pass = 0;
            pass < 10
                && Vector3.Dot(position - road.Position, road.Forward) is var ahead
                && MathF.Abs(ahead) > Tolerance;
            pass++
        )
            road = _course.At(Distance += ahead);

        // A wreck may be thrown anywhere, and is put back by the rules.
        if (Car.IsInCrash)
            return;

        float across = Vector3.Dot(position - road.Position, road.Right);
        float wall = CentreLine.WallOffset + (across > 0 ? road.Runoff.Right : road.Runoff.Left);
        if (MathF.Abs(across) > wall + Tolerance)
            Report("is beyond a wall");
        if (position.Y < road.Position.Y - 2 * Tolerance)
            Report("is under the road");
        if (Distance > (Car.curLap + 1) * _course.Length + 60)
            Report("missed a lap");

        WallHits += Car.car.hittedRoadSide && !_wasAtWall ? 1 : 0;
        Jumps += Car.floating && !_wasFloating ? 1 : 0;
        DriftSeconds += Car.IsDrifting ? Time.Delta : 0;
        (_wasAtWall, _wasFloating) = (Car.car.hittedRoadSide, Car.floating);
    }

    internal void Report(string what) =>
        Fault ??= $"{(Car.car is XPlayerCar ? "the player" : "a rival")} {what} at {Distance:0} m";
}
