namespace Kerbline.Dev.Play;

/// <summary>
/// Drives the player's car as a player would, by the keys alone: it aims a little way down the road, dodges traffic,
/// drifts where steering is not enough and burns nitro on the straights. Call <see cref="Step"/> once a frame.
/// </summary>
public sealed partial class AutoDriver
{
    private const float LookAheadSeconds = 0.5f;
    private const float LeastLookAhead = 14;

    /// <summary>A key takes this long to bite and to let go, so the driver acts on where the car will point by then.</summary>
    private const float KeyLagSeconds = 0.05f;

    // In degrees a second.
    private const float LeastTurnRate = 4;
    private const float DriftFromTurnRate = 20;
    private const float KeepDriftFromTurnRate = 40;
    private const float TurnRateWeight = 0.5f;
    private const float LeastDriftKph = 70;
    private const float NitroWithinDegrees = 14;
    private const float LeastNitro = 20;

    /// <summary>The keys as the driver wants them, which reach the car after the style's lag.</summary>
    private readonly HashSet<Key> _held = [];
    private Vector3 _lastDirection;
    private int _frames;

    public DrivingStyle Style { get; init; } = DrivingStyle.Good;

    private KeyLag Lag => field ??= new KeyLag(Style.LagSeconds);

    public void Step()
    {
        Lag.PassOn();
        if (FollowTutorial())
            return;
        if (
            !GameUI.IsRacing
            || GameUI.levelComplete
            || RaceScene.instance?.playerCarEngine is not { IsInCrash: false } car
        )
        {
            LetGo();
            return;
        }
        if (car != _car)
            MeetRace(car);
        if (!Style.Steers)
        {
            Tap(Key.Space, car.CanFireNitro);
            return;
        }

        float reach = LeastLookAhead + car.currentSpeed * LookAheadSeconds;
        float turnRate =
            Time.Delta > 0 ? Vector3.SignedAngle(_lastDirection, car.runningForward.Flat, Vector3.Up) / Time.Delta : 0;
        _lastDirection = car.runningForward.Flat;
        if (++_frames % Style.ReactionFrames != 0)
            return;

        // The rate of turn whose arc passes through the point; heading straight for it would cut every corner.
        float error = AngleTo(car, PointAhead(car, reach, ChooseLane(car))) - turnRate * KeyLagSeconds;
        float wanted = 2 * error * MathF.Max(car.currentSpeed, LeastLookAhead) / reach;
        int side = MathF.Sign(wanted);
        float lacking = side * (wanted - turnRate * TurnRateWeight);
        // Any touch of a key keeps a drift going, so it is left to end unless the corner still needs it.
        bool steers =
            lacking > LeastTurnRate && side * wanted > (car.IsDrifting ? KeepDriftFromTurnRate : LeastTurnRate);
        Hold(Key.Right, steers && side > 0);
        Hold(Key.Left, steers && side < 0);

        bool isAtFullLock = car.steerValue * side > 0.9f;
        Tap(
            Key.Down,
            Style.Drifts
                && isAtFullLock
                && lacking > DriftFromTurnRate
                && !car.IsDrifting
                && car.currentSpeedKPH > LeastDriftKph
        );
        bool isStraight =
            MathF.Abs(AngleTo(car, PointAhead(car, 2 * reach, 0))) < NitroWithinDegrees
            && car.state != XCarController.CarState.Drift;
        Tap(
            Key.Space,
            Style.UsesNitro && isStraight && HasNitroToSpare(car) && car.nitroState != XCarController.NosState.Step2
        );
    }

    /// <summary>Takes the hands off the keys at once, as when the driving is over.</summary>
    public void ReleaseKeys()
    {
        _held.Clear();
        Lag.ReleaseAll();
    }

    private void LetGo()
    {
        foreach (Key key in _held)
            Lag.Change(key, down: false);
        _held.Clear();
    }

    private static float AngleTo(XCarController car, Vector3 point) =>
        Vector3.SignedAngle(car.runningForward.Flat, (point - car.Node.Position).Flat, Vector3.Up);

    /// <summary>The point of a lane, in metres right of the centre line, that lies some way ahead of the car.</summary>
    private static Vector3 PointAhead(XCarController car, float distance, float lane)
    {
        XRoadSystem road = car.roadSystem;
        int node = road.GetPrevIndex(road.GetNearestPathNode(car.Node.Position, float.PositiveInfinity));
        Vector3 from = road.pathNodes[node].Position;
        distance += Vector3.Dot(car.Node.Position - from, road.GetPathNodeDirection(node).Normalized);
        while (road.GetPathNodeDirection(node).Length() is var length && distance > length)
            (distance, node) = (distance - length, road.GetNextIndex(node));

        Vector3 along = road.GetPathNodeDirection(node).Normalized;
        return road.pathNodes[node].Position + along * distance + Vector3.Cross(Vector3.Up, along) * lane;
    }

    /// <summary>Down for one frame and up for the next, for as long as it is wanted.</summary>
    private void Tap(Key key, bool wanted) => Hold(key, wanted && !_held.Contains(key));

    private void Hold(Key key, bool down)
    {
        if (down ? _held.Add(key) : _held.Remove(key))
            Lag.Change(key, down);
    }
}
