namespace Kerbline.Game.Vehicle;

// Passed path nodes, laps, race position and race time.
public sealed partial class XCarController
{
    /// <summary>A lap still counts with this many of its path nodes missed.</summary>
    private const int ForgivenNodes = 4;
    private const float LapGuardSeconds = 1;
    private const float RankRefreshSeconds = 1;

    private static readonly string[] OvertakingVoices =
    [
        "voice_bite_me",
        "voice_get_away_from_me",
        "voice_wipe_out",
        "voice_wipe_out",
    ];

    /// <summary>The path nodes passed in this lap, each once.</summary>
    public readonly List<int> curLapDetectList = [];

    /// <summary>The path nodes passed in the whole race.</summary>
    public readonly List<int> totalLapDetectList = [];

    /// <summary>The path node that the car heads for.</summary>
    public int curTargetIdx;

    /// <summary>Laps completed.</summary>
    public int curLap;

    /// <summary>1 for the leader.</summary>
    public int rankIdx = 6;

    /// <summary>
    /// Seconds raced. The clock runs in physics steps, so that the time at the finish can be told to within a step:
    /// between two steps lies where the car crossed the line.
    /// </summary>
    public float totalRunTime;
    public bool eliminated;

    private bool lapUpdating;
    private int uiShowRankIdx = -1;
    private double lastUpdateRankTime = double.MinValue;
    private float showRankDelay = 3;

    public Vector3 TargetPosition => roadSystem.pathNodes[curTargetIdx].Position;

    /// <summary>
    /// The car's clock runs. The tutorial is over with its lesson rather than at the line, and for good: its guide lets
    /// go of the race a moment before the race ends, so it is the save that says this race is the tutorial.
    /// </summary>
    public bool IsStillRacing =>
        RaceScene.Match.type == XGameConfigs.MatchType.Elimination ? !eliminated
        : LocalDB.hasInnerGameForceGuide ? !GameUI.levelComplete
        : curLap < RaceScene.Match.lap;

    /// <summary>Over the line for the last time; a car put out of an elimination never is.</summary>
    public bool IsHome => RaceScene.Match.type != XGameConfigs.MatchType.Elimination && curLap >= RaceScene.Match.lap;

    public int getCurLap() => curLap;

    /// <summary>Called at the start of each physics step of the race: the clock then reads the time at its end.</summary>
    public void AdvanceRaceClock()
    {
        if (IsStillRacing)
            totalRunTime += Time.PhysicsStep;
    }

    /// <summary>Records a passed node. Passing a known one with all of them recorded completes the lap.</summary>
    public void addDetectedPoint(int idx)
    {
        if (!curLapDetectList.Contains(idx))
        {
            curLapDetectList.Add(idx);
            totalLapDetectList.Add(idx);
        }
        else if (curLapDetectList.Count >= roadSystem.pathNodes.Length)
            updateLap(1, false);
    }

    /// <summary>Forgets a node that the car has driven back past.</summary>
    public void removeDetectedPoint(int idx)
    {
        if (curLapDetectList.Remove(idx))
            totalLapDetectList.Remove(idx);
    }

    /// <param name="stepShare">
    /// How far through the physics step just taken the car met the line, from 0 to 1; 1 where it is not known.
    /// </param>
    public void updateLap(int addLap, bool skipPathNodeCheck, float stepShare = 1)
    {
        if (lapUpdating)
            return;

        lapUpdating = true;
        After(LapGuardSeconds, () => lapUpdating = false);
        if (!skipPathNodeCheck && curLapDetectList.Count < roadSystem.pathNodes.Length - ForgivenNodes)
            return;

        bool wasRacing = IsStillRacing;
        curLap = Math.Max(0, curLap + addLap);
        curLapDetectList.Clear();

        // The clock has run to the end of the step; the car was over the line before that.
        if (wasRacing && !IsStillRacing)
            totalRunTime -= (1 - stepShare) * Time.PhysicsStep;
        RaceScene.instance?.RankFinisher(this);
        if (isAI)
            return;

        RaceScene.instance?.resetAllObstacleCar();
        if (RaceScene.Match.type == XGameConfigs.MatchType.Elimination)
            return;

        Hud?.updateLap(curLap);
        if (curLap >= RaceScene.Match.lap)
            Run(EndRaceAfterStep());
    }

    /// <summary>
    /// Ends the race once the physics step in which the player crossed the line is over: a rival that crossed a moment
    /// sooner in that step may have its turn after the player's, and the jingle must hear of it.
    /// </summary>
    private IEnumerator<Wait> EndRaceAfterStep()
    {
        yield return Wait.PhysicsStep;
        Hud?.gameOver();
    }

    public void updateRankIdx(int idx)
    {
        // Behind the dialogs the rivals still take their places as they come home; there is nothing to announce. Nor
        // is there once the player is over the line: a rival may yet be placed ahead of them in the same step.
        if (GameUI.levelComplete || IsHome)
        {
            rankIdx = idx;
            return;
        }
        if (!isAI && (eliminated || showRankDelay >= 0.05f || idx == rankIdx && idx == uiShowRankIdx))
            return;

        if (!isAI && Time.GameClock - lastUpdateRankTime > RankRefreshSeconds)
            AnnounceRank(idx);
        rankIdx = idx;
    }

    public void elimination()
    {
        eliminated = true;
        if (isAI)
            Node.SetActive(false);
        else
            Hud?.gameOver();
    }

    private void AnnounceRank(int rank)
    {
        lastUpdateRankTime = Time.GameClock;
        Hud?.updateRankIdx(rank, true);
        if (rank < uiShowRankIdx)
            CarVoices.PlayOneOf(OvertakingVoices);
        uiShowRankIdx = rank;
    }
}
