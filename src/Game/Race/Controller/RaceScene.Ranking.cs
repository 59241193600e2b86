namespace Kerbline.Game.Race;

// The order of the racers, and putting the last of them out.
public sealed partial class RaceScene
{
    private const int StepsPerRanking = 6;
    private const int EventRacers = 2;
    private const float LastRacerDelay = 0.5f;

    /// <summary>All racers, the leader first.</summary>
    public XCarController[] rankedCars = [];

    private readonly List<XCarController> eliminatedCars = [];

    /// <summary>For each of <see cref="rankedCars"/>, its squared distance to the node that it heads for.</summary>
    private int[] rankedCarsTargetDis = [];
    private int sortInterval;

    /// <summary>The racers that are still in.</summary>
    public int getRacerCount() => XGlobal.eventRacing ? EventRacers : rankedCars.Length - eliminatedCars.Count;

    /// <summary>Puts the last racer out. The race ends soon after only one is left.</summary>
    public void eliminateCar()
    {
        if (rankedCars.Length - eliminatedCars.Count < 2)
            return;

        XCarController last = rankedCars.Last(car => !eliminatedCars.Contains(car));
        eliminatedCars.Add(last);
        last.elimination();
        if (rankedCars.Length - eliminatedCars.Count > 1)
            return;

        After(
            LastRacerDelay,
            () =>
            {
                rankedCars[0].elimination();
                Hud?.gameOver();
            }
        );
    }

    /// <summary>
    /// A race goes on behind the dialogs until the last rival is home, and their places settle as they cross the line:
    /// a rival that crossed a moment before the player, in the same physics step, is placed ahead. A recorded run's
    /// place is the recorder's business, and the tutorial is over when its lesson is.
    /// </summary>
    private bool PlacesFinishers => !realEventPlayer && !GuideItem.forceGuiding;

    /// <summary>Called as a car's lap counts: if that was its last, places it at once, before anyone reads its place.</summary>
    public void RankFinisher(XCarController car)
    {
        if (PlacesFinishers && car.IsHome)
            checkRankIdx();
    }

    private void StepRanking()
    {
        if (XGlobal.eventRacing)
        {
            checkEventRankIdx();
        }
        else if (++sortInterval == StepsPerRanking)
        {
            sortInterval = 0;
            checkRankIdx();
            if (!GameUI.levelComplete)
                ChooseCarAhead();
        }
    }

    private void checkEventRankIdx()
    {
        if (realEventPlayer)
            playerCarEngine.updateRankIdx(
                PlayerRecord.Instance.checkMyselfRank(getPlayerCarNodeCount(), getPlayerCarTargetNodeDis10())
            );
        else
            checkRankIdx();
    }

    private void checkRankIdx()
    {
        sortCar();
        for (int place = rankedCars.Length; place > 0; place--)
            rankedCars[place - 1].updateRankIdx(place);
    }

    private void sortCar()
    {
        for (int i = 0; i < rankedCars.Length; i++)
            rankedCarsTargetDis[i] = (int)
                Vector3.DistanceSquared(rankedCars[i].Node.Position, NodeAt(rankedCars[i].curTargetIdx));

        // By insertion: the order hardly changes between two calls, and cars that are level keep theirs.
        for (int sorted = 1; sorted < rankedCars.Length; sorted++)
        {
            for (int i = sorted; i > 0 && IsAhead(i, i - 1); i--)
            {
                (rankedCars[i], rankedCars[i - 1]) = (rankedCars[i - 1], rankedCars[i]);
                XUtils.Tools.Swap(ref rankedCarsTargetDis[i], ref rankedCarsTargetDis[i - 1]);
            }
        }
    }

    private bool IsAhead(int one, int other)
    {
        (XCarController a, XCarController b) = (rankedCars[one], rankedCars[other]);

        // Once a car's clock has stopped, its time alone places it: a finisher is ahead of every car still out and
        // behind those who were home sooner, however far they drive on; and of the cars put out of an elimination,
        // the one that lasted longer is ahead, wherever it stopped.
        if (a.IsHome != b.IsHome)
            return a.IsHome;
        if (a.IsHome)
            return a.totalRunTime < b.totalRunTime;
        if (a.eliminated && b.eliminated)
            return a.totalRunTime > b.totalRunTime;

        int lead = Standing(a).CompareTo(Standing(b));
        if (lead == 0)
            lead = NodesAhead(b.curTargetIdx, a.curTargetIdx);
        return lead == 0 ? rankedCarsTargetDis[one] < rankedCarsTargetDis[other] : lead > 0;

        static (bool, int, int, int) Standing(XCarController car) =>
            (!car.eliminated, car.curLap, car.totalLapDetectList.Count, car.curLapDetectList.Count);
    }
}
