using MissionType = Kerbline.Game.Core.XGameConfigs.MissionType;

namespace Kerbline.Game.Race;

/// <summary>What the driving in any finished race comes to, in the career or in an event.</summary>
public static class RaceTally
{
    /// <summary>From this much wear on, the way back to the garage leads through the repair dialog.</summary>
    public const float WearThatNeedsRepair = 70;

    private const int CoinsPerFlySecond = 5;
    private const float LeastFlyTime = 0.1f;

    public static TrickBonus[] BonusesFor(GameUI tricks)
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

    /// <summary>Only a car that the player owns wears.</summary>
    public static void WearCar(GameUI tricks)
    {
        XGlobal global = XGlobal.instance;
        int wear = global.VipWear.Truncate(tricks.reduceMaintainNum);
        if (LocalDB.isCarUnlocked(LocalDB.curCarIdx))
            LocalDB.updateCarReducedMaintainNum(global.getCarNameByIdx(LocalDB.curCarIdx), wear);
    }

    public static void CountMissions(GameUI tricks)
    {
        XGlobal global = XGlobal.instance;
        global.CountMission(MissionType.TotalMatch);
        global.CountMission(MissionType.DriftDistance, (int)tricks.totalDriftDis);
        global.CountMission(MissionType.FlyTime, (int)tricks.totalFlyTime);
        global.CountMission(MissionType.BrushPast, tricks.brushPastCount);
        global.CountMission(MissionType.SafeDrive, tricks.safeDriveCount);
    }

    /// <summary>The coins for one kind of trick.</summary>
    public sealed record TrickBonus(string Term, Sprite Icon, float Count, int CoinsEach)
    {
        public int Coins => (int)(Count * CoinsEach);
    }
}
