using MissionType = Kerbline.Game.Core.XGameConfigs.MissionType;

namespace Kerbline.Game.Race;

/// <summary>What a career race has earned and cost. Everything is stored as it is settled, except the coins.</summary>
public sealed class CareerSettlement
{
    private const int CoinsPerFlySecond = 5;
    private const float LeastFlyTime = 0.1f;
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
    private readonly int _starsBefore = LocalDB.getSubLevelStar(XGlobal.curBigLv, XGlobal.curSubLv);
    private int _paid;

    private CareerSettlement(RaceResult result, GameUI tricks)
    {
        (Result, _tricks) = (result, tricks);
        CareerCoins = getCareerReward(RaceIndex, _starsBefore, result.Stars);
        Exp = CareerCoins > 0 && IsWin ? XGlobal.getLevelExp(XGlobal.curBigLv) : 0;
        Bonuses = [.. BonusesFor(tricks).Where(bonus => bonus.Count > 0)];
        TotalCoins =
            CareerCoins
            + (int)((1 + (XGlobal.instance.CurrentVip?.levelReward ?? 0)) * Bonuses.Sum(bonus => bonus.Coins));
    }

    public RaceResult Result { get; }

    /// <summary>For the stars that the race had not earned before.</summary>
    public int CareerCoins { get; }

    public IReadOnlyList<TrickBonus> Bonuses { get; }
    public int TotalCoins { get; }

    /// <summary>Only the first win of a race earns experience.</summary>
    public int Exp { get; }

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
        Enumerable
            .Range(gotStar + 1, Math.Max(nowStar - gotStar, 0))
            .Sum(star => CareerPrizes.ForStar(curSubLvIndex, star));

    /// <summary>Pays what is still missing of the coins, or of twice as many. A race never pays more than that.</summary>
    public void Pay(bool doubled = false)
    {
        int due = (doubled ? 2 : 1) * TotalCoins - _paid;
        if (due <= 0)
            return;

        _paid += due;
        LocalDB.updateGold(due);
        LocalDB.save();
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }

    private static TrickBonus[] BonusesFor(GameUI tricks)
    {
        float flyTime = GameUI.ToTenths(tricks.totalFlyTime);
        return
        [
            new(LanguageTerm.飞行时间.Key(), Icons.Jump, flyTime > LeastFlyTime ? flyTime : 0, CoinsPerFlySecond),
            new(LanguageTerm.撞翻.Key(), Icons.Skull, tricks.knockDownCount, 20),
            new(LanguageTerm.水平螺旋.Key(), Icons.Restart, tricks.flatSpinCount, 50),
            new(LanguageTerm.桶滚.Key(), Icons.Lap, tricks.barrelRollCount, 50),
            new("rating.perfectDrift", Icons.Drift, tricks.perfectDrift, 10),
            new(LanguageTerm.完美氮气.Key(), Icons.Flame, tricks.perfectNitroCount, 10),
            new(LanguageTerm.城市破坏.Key(), Icons.Crash, tricks.cityBreakCount, 10),
            new(LanguageTerm.安全行驶.Key(), Icons.Shield, tricks.safeDriveCount, 10),
            new(LanguageTerm.惊险超车.Key(), Icons.Swap, tricks.brushPastCount, 10),
        ];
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
        XGlobal.lastGameState = (XGlobal.LastGameState)Math.Max(Result.Stars, 0);
        LocalDB.updateSubLevelStar(XGlobal.curBigLv, XGlobal.curSubLv, Result.Stars);
        if (IsWin && _starsBefore < LocalDB.StarsPerRace)
            XGlobal.calculateAllGotExp(false, true);
    }

    private void WearCar()
    {
        XGlobal global = XGlobal.instance;
        int wear = (int)((1 + (global.CurrentVip?.carDamageOff ?? 0)) * _tricks.reduceMaintainNum);
        if (LocalDB.isCarUnlocked(LocalDB.curCarIdx))
            LocalDB.updateCarReducedMaintainNum(global.getCarNameByIdx(LocalDB.curCarIdx), wear);

        // The guide that waits in the garage needs a car to repair.
        if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_MAINTAIN_IDX)
            LocalDB.updateCarReducedMaintainNum(global.getCarNameByIdx(0), FullWear);
    }

    private void CountMissions()
    {
        XGlobal global = XGlobal.instance;
        global.CountMission(MissionType.TotalMatch);
        if (_tricks.knockDownCount - LocalDB.oneLevelMaxKnockDownCar is > 0 and var overRecord)
        {
            LocalDB.updateOneLevelMaxKnockDownCar(_tricks.knockDownCount);
            global.CountMission(MissionType.OneLevelKnockDownCar, overRecord);
        }
        if (RaceMissions.TryGetValue(RaceScene.Match.type, out MissionType kind))
            global.CountMission(kind);
        global.CountMission(MissionType.DriftDistance, (int)_tricks.totalDriftDis);
        global.CountMission(MissionType.FlyTime, (int)_tricks.totalFlyTime);
        global.CountMission(MissionType.BrushPast, _tricks.brushPastCount);
        global.CountMission(MissionType.SafeDrive, _tricks.safeDriveCount);
    }

    private void Report()
    {
        TolmSdk sdk = TolmSdk.Instance;
        sdk.UM_bonus("Gold", TotalCoins - CareerCoins, 1, 2);
        sdk.UM_use($"Level_Rank_{Result.RatedPlace}", 1, 0);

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

    /// <summary>The coins for one kind of trick.</summary>
    public sealed record TrickBonus(string Term, Sprite Icon, float Count, int CoinsEach)
    {
        public int Coins => (int)(Count * CoinsEach);
    }
}
