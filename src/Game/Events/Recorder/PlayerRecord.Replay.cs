namespace Kerbline.Game.Events;

// Driving the ghost along the opponent's run, and ranking the player against it.
public sealed partial class PlayerRecord
{
    /// <summary>No car drives this many metres in one step: it was put back on the road.</summary>
    private const float RespawnJump = 6;

    /// <summary>Seconds of replay so far.</summary>
    public float totalRunTime;

    private Queue<TrackSample> _opponentRun = [];
    private TrackSample? _lastReplayed;
    private float lastReadTime;
    private float restoreTimeDis;
    private bool startRestore;

    /// <summary>The opponent's car, from the building of the race until its run ends.</summary>
    public GhostCar? Ghost
    {
        get => field.OrNull();
        private set;
    }

    public Node? opponentCarTrans => Ghost?.Node;

    public Node? getOpponentCarTrans() => opponentCarTrans;

    /// <summary>The samples that are still to be replayed.</summary>
    public int getDataCount() => _opponentRun.Count;

    /// <summary>Creates the ghost, where its run starts.</summary>
    public void initCar()
    {
        if (RaceScene.instance is not { } race || XGlobal.instance.opponentPlayer is not { } opponent)
            return;

        opponentCarTrans?.DestroyNow();
        Ghost = GhostCar.Spawn(opponent, race.isNight);
        setOpponentCarToStartPos();
    }

    public void setOpponentCarToStartPos()
    {
        if (_opponentRun.TryPeek(out TrackSample first))
            Ghost?.Show(first);
    }

    /// <summary>Gives the ghost its see-through look, in a colour whose alpha says how much of it is left.</summary>
    public void setOpponentCarShader(Color color)
    {
        Ghost?.MakeSeeThrough();
        updateOpponentCarColor(color);
    }

    public void updateOpponentCarColor(Color color) => Ghost?.Tint(color);

    /// <summary>1 while the player is ahead of the ghost or level with it, else 2.</summary>
    /// <param name="pathCount">The path nodes that the player has passed.</param>
    /// <param name="targetDistance">Ten times the player's squared distance to the next one.</param>
    public int checkMyselfRank(int pathCount, int targetDistance)
    {
        if (!_opponentRun.TryPeek(out TrackSample ghost))
            return 2;

        bool ghostLeads =
            pathCount == ghost.PathCount ? ghost.TargetDistance < targetDistance : pathCount < ghost.PathCount;
        return ghostLeads && trackDataVerifyOk ? 2 : 1;
    }

    protected override void OnFrame()
    {
        if (!startRestore || Ghost is not { } ghost)
            return;

        totalRunTime += Time.Delta;
        if (_lastReplayed is { } from && _opponentRun.TryPeek(out TrackSample to))
            ShowBetween(ghost.Node, from, to);
    }

    /// <summary>A frame falls between two physics steps, and so between two samples.</summary>
    private void ShowBetween(Node car, in TrackSample from, in TrackSample to)
    {
        if (Vector3.Distance(from.Position, to.Position) > RespawnJump)
            return;

        float share = lastReadTime == curTime ? Time.StepBlend : 1;
        car.SetPose(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Mix(from.Rotation, to.Rotation, share));
    }

    private void ResetReplay() => (_opponentRun, _lastReplayed, lastReadTime, totalRunTime) = ([], null, 0, 0);

    private void Replay()
    {
        if (!startRestore || Ghost is not { } ghost)
            return;
        if (!_opponentRun.TryPeek(out TrackSample next))
        {
            ghost.Node.DestroyNow();
            return;
        }
        if (curTime - lastReadTime <= TIME_INTERVAL || next.Time >= curTime + restoreTimeDis)
            return;

        (lastReadTime, _lastReplayed) = (curTime, _opponentRun.Dequeue());
        ghost.Show(next);
    }
}
