namespace Kerbline.Game.Core;

public partial class XGameConfigs
{
    /// <summary>What a mission counts. The names are part of the save's keys.</summary>
    public enum MissionType
    {
        TotalMatch,
        Classic,
        Vs,
        Elimination,
        Timer,
        TestDrive,
        UpgradeCar,
        PaintCar,
        MaintenanceCar,
        RewriteRecord,
        DriftDistance,
        FlyTime,
        BrushPast,
        SafeDrive,
        SRangeCar,
        ARangeCar,
        BRangeCar,
        CRangeCar,
        DRangeCar,
        TotalCar,
        FullLevelCar,
        UnlockLevel2,
        UnlockLevel3,
        UnlockLevel4,
        UnlockLevel5,
        PerfectLevel1,
        PerfectLevel2,
        PerfectLevel3,
        PerfectLevel4,
        PerfectLevel5,
        Rank1st,
        TotalStar,
        Vip1,
        Vip2,
        Vip3,
        Vip4,
        Vip5,
        CompleteTask,
        TotalKnockDownCar,
        OneLevelKnockDownCar,
    }

    /// <summary>A daily task or an achievement. Players read the terms numbered after its index, not these two texts.</summary>
    public sealed record MissionSet(
        MissionType type,
        int completeNum,
        CarPrice reward,
        string missionName = "",
        string describe = ""
    );
}
