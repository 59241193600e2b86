/*
 * Turns the result of a career race into coins, experience, stars, car wear, mission counts and
 * analytics. Settle is the only way to make one: the constructor works out all the figures from
 * the stars held before the race, and only then do the private steps write the new state. Coins
 * stay out of the stored gold until Pay is called, which may happen more than once. The race is
 * identified by the current levels in XGlobal, so settling has to happen before another race is
 * chosen.
 */
using MissionType = Kerbline.Game.Core.XGameConfigs.MissionType;

namespace Kerbline.Game.Race;

/// <summary>What a career race has earned and cost. Everything is stored as it is settled, except the coins.</summary>
public sealed class CareerSettlement
{
    private const float ReportDelay = 5;
    private const float FullWear = 100;

    private static readonly Dictionary<XGameConfigs.MatchType, MissionType> RaceMissions = new()
    {
        [XGameConfigs.MatchType.Classic] = MissionType.Classic,
        [XGameConfigs.MatchType.Elimination] = MissionType.Elimination,
        [XGameConfigs.MatchType.OneVsOne] = MissionType.Vs,
        [XGameConfigs.MatchType.TimeTrail] = MissionType.Timer,
        [XGameConfigs.MatchType.TestDrive] = MissionType.TestDrive,
    };

    private readonly GameUI _tricks;
    /// <summary>
    /// Read as the object is built, before StoreResult writes the new stars. The career coins, and
    /// the test for a first win, would come out wrong if it were read later.
    /// </summary>
    private readonly int _starsBefore = LocalDB.getSubLevelStar(XGlobal.curBigLv, XGlobal.curSubLv);
    /// <summary>
    /// Coins already credited by Pay.
    /// </summary>
    private int _paid;

    private CareerSettlement(RaceResult result, GameUI tricks)
    {
        (Result, _tricks) = (result, tricks);
        CareerCoins = getCareerReward(RaceIndex, _starsBefore, result.Stars);
        Exp = CareerCoins > 0 && IsWin ? XGlobal.getLevelExp(XGlobal.curBigLv) : 0;
        Bonuses = [.. RaceTally.BonusesFor(tricks).Where(bonus => bonus.Count > 0)];
        int trickCoins = Bonuses.Sum(bonus => bonus.Coins);
        // Truncate yields the trick coins with the VIP share included, so the plain sum is taken
        // off to leave the extra alone: 115 for 100 would make a bonus of 15.
        VipBonus = XGlobal.instance.VipTrickReward.Truncate(trickCoins) - trickCoins;
        TotalCoins = CareerCoins + trickCoins + VipBonus;
    }

    public RaceResult Result { get; }

    /// <summary>For the stars that the race had not earned before.</summary>
    public int CareerCoins { get; }

    public IReadOnlyList<RaceTally.TrickBonus> Bonuses { get; }

    /// <summary>What the player's VIP level adds to the tricks.</summary>
    public int VipBonus { get; }

    public int TotalCoins { get; }

    /// <summary>Only the first win of a race earns experience.</summary>
    public int Exp { get; }

    /// <summary>
    /// Worked out anew from XGlobal at each reading, so it follows the current level and not the
    /// race that was settled.
    /// </summary>
    private static int RaceIndex => CareerPrizes.RunningNumber(XGlobal.curBigLv, XGlobal.curSubLv);

    private bool IsWin => Result.Stars == LocalDB.StarsPerRace;

    public static CareerSettlement Settle(RaceResult result, float seconds, GameUI tricks)
    {
        var settlement = new CareerSettlement(result, tricks);
        LocalDB.updateDrivingTime((long)seconds);
        settlement.StoreResult();
        settlement.WearCar();
        settlement.CountMissions();
        settlement.Report();
        return settlement;
    }

    /// <summary>Each star is worth twice the one before it, and later races pay more.</summary>
    public static int getCareerReward(int curSubLvIndex, int gotStar, int nowStar) =>
        CareerPrizes.ForStars(curSubLvIndex, gotStar, nowStar);

    /// <summary>Pays what is still missing of the coins, or of twice as many. A race never pays more than that.</summary>
    public void Pay(bool doubled = false)
    {
        // With a total of 300, a plain call pays 300 and a doubled one after it pays 600 - 300 =
        // 300 more. Another plain call then gets 300 - 600, which is below zero, and pays nothing.
        int due = (doubled ? 2 : 1) * TotalCoins - _paid;
        if (due <= 0)
            return;

        _paid += due;
        LocalDB.updateGold(due);
        LocalDB.save();
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }

    private void StoreResult()
    {
        if (IsWin)
        {
            XGlobal.instance.CountMission(MissionType.Rank1st);
            LocalDB.updateGet1stCount(1);
            LocalDB.updateThisGameWinCount(1);
            LocalDB.updateThisGameWinChapterCount(1);
        }
        // Stars drop below zero from fifth place on, as 4 - 5 = -1, so the state is held at 0 for
        // every race without stars.
        XGlobal.lastGameState = (XGlobal.LastGameState)Math.Max(Result.Stars, 0);
        LocalDB.updateSubLevelStar(XGlobal.curBigLv, XGlobal.curSubLv, Result.Stars);
        // Compares with the stars from before the race, because the stored ones have just been
        // updated.
        if (IsWin && _starsBefore < LocalDB.StarsPerRace)
            XGlobal.calculateAllGotExp(false, true);
    }

    private void WearCar()
    {
        RaceTally.WearCar(_tricks);

        // The guide that waits in the garage needs a car to repair.
        if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_MAINTAIN_IDX)
            LocalDB.updateCarReducedMaintainNum(XGlobal.instance.getCarNameByIdx(0), FullWear);
    }

    private void CountMissions()
    {
        XGlobal global = XGlobal.instance;
        // The mission is credited only with what exceeds the record: with a record of 5 and 8 cars
        // knocked down, it gets 3. The difference is taken before the record is raised, or it
        // would be zero.
        if (_tricks.knockDownCount - LocalDB.oneLevelMaxKnockDownCar is > 0 and var overRecord)
        {
            LocalDB.updateOneLevelMaxKnockDownCar(_tricks.knockDownCount);
            global.CountMission(MissionType.OneLevelKnockDownCar, overRecord);
        }
        // A match type that is absent from the table has no mission of its own, but still counts
        // towards the general ones below.
        if (RaceMissions.TryGetValue(RaceScene.Match.type, out MissionType kind))
            global.CountMission(kind);
        RaceTally.CountMissions(_tricks);
    }

    private void Report()
    {
        TolmSdk sdk = TolmSdk.Instance;
        // Leaves the tricks and the VIP bonus, without the career coins.
        sdk.UM_bonus("Gold", TotalCoins - CareerCoins, 1, 2);
        sdk.UM_use($"Level_Rank_{Result.RatedPlace}", 1, 0);

        // Made into text now, since the current level may have changed by the time the delayed
        // report runs.
        string level = Invariant.Text(RaceIndex + 1);
        DelayInvoke.delayDo(Result.IsSuccess ? ReportSuccess : ReportFailure, ReportDelay);

        void ReportSuccess()
        {
            sdk.UM_finishLevel($"level-{level}");
            XGlobal.TrackLevel_Success_Orv(level);
        }

        void ReportFailure()
        {
            sdk.UM_failLevel($"level-{level}");
            XGlobal.TrackLevel_Failed_Orv(level);
        }
    }
}
