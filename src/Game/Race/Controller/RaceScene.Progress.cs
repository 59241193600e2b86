namespace Kerbline.Game.Race;

// Following the player along the path nodes, also when they drive the wrong way.
public sealed partial class RaceScene
{
    private const int CHECK_REVERSE_INTERVAL = 10;
    private const int MAX_REVERSE_TIME = 150;
    private const int NearNodes = 4;
    private const float WrongWayFrom = 99;
    private const float RightWayWithin = 101;
    private const float AirborneHeightTolerance = 20;

    /// <summary>Within this many metres a path node counts as passed.</summary>
    public float pathNodeDetectDistance = 35;

    private int reverseTime;
    private int checkReverInterval;

    /// <summary>The player is driving the wrong way.</summary>
    public bool reverseDir { get; private set; }

    /// <summary>Ten times the squared distance from the player to the next path node, as recorded runs hold it.</summary>
    public int getPlayerCarTargetNodeDis10() =>
        (int)(
            10
            * Vector3.DistanceSquared(
                playerCarEngine.carBody.Position,
                NodeAt(Math.Max(playerCarEngine.curTargetIdx, 0))
            )
        );

    public int getPlayerCarNodeCount() => playerCarEngine.totalLapDetectList.Count;

    /// <summary>Takes the wrong-way warning and its alarm away.</summary>
    public void EndWrongWay()
    {
        (reverseDir, reverseTime) = (false, 0);
        Hud?.updateReverseState(false);
        AudioPlayer.Instance.stopSound(XGlobal.GameSound.sfx_countdown_warning_loop);
    }

    protected override void OnPhysicsStep()
    {
        if (GameUI.gamePaused)
            return;

        if (GameUI.levelComplete)
        {
            if (PlacesFinishers)
                StepRanking();
        }
        else if (XGlobal.eventRacing && !eventReady)
        {
            StepIntroduction();
        }
        else if (XGlobal.eventRacing || GameUI.isReady)
        {
            checkPlayerTargetNode();
            StepRanking();
            StepCarAhead();
        }
    }

    private Vector3 NodeAt(int index) => roadSystem.pathNodes[index].Position;

    private bool IsBehindPlayer(int node) => playerCarEngine.Node.ToLocal(NodeAt(node)).Z < 0;

    private float HeadingOff(int node) =>
        Vector3.Angle(playerCarEngine.Node.Forward, roadSystem.GetPathNodeDirection(node));

    private void AimPlayerAtFirstNode()
    {
        XCarController car = playerCarEngine;
        car.curTargetIdx = Math.Max(roadSystem.GetNearestPathNode(car.Node.Position, XRoadSystem.findPointDisY), 0);
        checkPlayerTargetNode();
        Log.Info($"player curTargetIdx: {car.curTargetIdx}");
        if (IsBehindPlayer(car.curTargetIdx))
            car.curTargetIdx = roadSystem.GetNextIndex(car.curTargetIdx);
    }

    /// <summary>Credits the rivals that started further up the grid with the nodes that lay behind them.</summary>
    private void synchAllCarsDetectList()
    {
        foreach (int node in playerCarEngine.curLapDetectList.SkipLast(1).ToArray())
        foreach (XCarController car in rankedCars)
            car.addDetectedPoint(node);
    }

    private void checkPlayerTargetNode()
    {
        checkReverInterval++;
        if (playerCarEngine.IsInCrash)
            return;

        if (reverseDir)
            FollowWrongWay(playerCarEngine);
        else
            FollowRightWay(playerCarEngine);
    }

    private bool IsDirectionCheckDue()
    {
        if (checkReverInterval <= CHECK_REVERSE_INTERVAL)
            return false;
        checkReverInterval = 0;
        return true;
    }

    private void FollowRightWay(XCarController car)
    {
        if (IsPassing(car, car.curTargetIdx))
        {
            car.addDetectedPoint(car.curTargetIdx);
            car.curTargetIdx = roadSystem.GetNextIndex(car.curTargetIdx);
        }
        if (!IsDirectionCheckDue() || HeadingOff(car.curTargetIdx) <= WrongWayFrom)
            return;

        reverseDir = true;
        Hud?.updateReverseState(true);
    }

    private void FollowWrongWay(XCarController car)
    {
        float heightTolerance = XRoadSystem.findPointDisY + (car.floating ? AirborneHeightTolerance : 0);
        int nearest = roadSystem.GetNearestPathNode(car.Node.Position, heightTolerance);
        if (reverseTime++ >= MAX_REVERSE_TIME)
        {
            car.resetCar();
            EndWrongWay();
            if (IsNearTarget())
                car.addDetectedPoint(nearest);
            return;
        }
        if (!IsNearTarget())
            return;

        if (IsBehindPlayer(nearest))
        {
            car.removeDetectedPoint(nearest);
            car.curTargetIdx = nearest;
        }
        if (!IsDirectionCheckDue() || HeadingOff(nearest) >= RightWayWithin)
            return;
        // The check that raises the warning looks at the node that the car heads for, which in a bend can point well
        // away from the nearest one: a car across the road there would be warned again at the next check, the count
        // starting over each time, and never be put back. The warning ends only where it would not come straight back.
        if (HeadingOff(NodeHeadedFor(car, nearest)) > WrongWayFrom)
            return;

        EndWrongWay();
        car.addDetectedPoint(nearest);
        // A car that slid out of the wrong way may already be further past its target than a node is seen from, where
        // its progress would stop: the nodes up to the nearest that it has left behind count as passed.
        while (IsLeftBehind(car.curTargetIdx, nearest))
        {
            car.addDetectedPoint(car.curTargetIdx);
            car.curTargetIdx = roadSystem.GetNextIndex(car.curTargetIdx);
        }

        bool IsNearTarget() => nearest >= 0 && Math.Abs(NodesAhead(car.curTargetIdx, nearest)) <= NearNodes;
    }

    /// <summary>The node that the car will head for once the wrong way ends: past the ones it has left behind, and past
    /// the ones close enough to count as passed.</summary>
    private int NodeHeadedFor(XCarController car, int nearest)
    {
        int node = car.curTargetIdx;
        for (int left = roadSystem.pathNodes.Length; left > 0; left--)
        {
            if (!IsLeftBehind(node, nearest) && !IsPassing(car, node))
                break;
            node = roadSystem.GetNextIndex(node);
        }
        return node;
    }

    /// <summary>The car is close enough to the node for it to count as passed.</summary>
    private bool IsPassing(XCarController car, int node) =>
        Vector3.Distance(car.Node.Position, NodeAt(node)) < pathNodeDetectDistance;

    /// <summary>A node that lies behind the player and no further on in the race than the nearest.</summary>
    private bool IsLeftBehind(int node, int nearest) => NodesAhead(node, nearest) >= 0 && IsBehindPlayer(node);

    /// <summary>How many nodes one lies ahead of another in race direction, by the shorter way round the lap.</summary>
    private int NodesAhead(int from, int to)
    {
        int count = roadSystem.pathNodes.Length;
        int ahead = ((roadSystem.antiClockwise ? from - to : to - from) + count) % count;
        return ahead > count / 2 ? ahead - count : ahead;
    }
}
