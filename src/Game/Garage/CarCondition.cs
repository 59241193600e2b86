namespace Kerbline.Game.Garage;

/// <summary>How one car stands in the save: whether it is the player's, how worn it is, and whether it can race.</summary>
public readonly record struct CarCondition(int Index)
{
    /// <summary>The wear at which a car cannot race any more.</summary>
    public const float WornOut = XGlobal.XReadOnly.MAX_MAINTAIN_NUM;

    public static IEnumerable<CarCondition> All =>
        Enumerable.Range(0, XGameConfigs.instance.cars.Count).Select(index => new CarCondition(index));

    public XGameConfigs.Car Config => XGameConfigs.instance.cars[Index];
    public string Name => Config.name;
    public bool IsOwned => LocalDB.isCarUnlocked(Index, Name);

    /// <summary>One of this week's free cars, and the player is a subscriber.</summary>
    public bool IsLent => LocalDB.subscribed && XGlobal.instance.isCarLimitFree(Index);

    public float Wear => LocalDB.getCarReducedMaintainNum(Name);
    public bool IsWornOut => Wear >= WornOut;
    public bool IsUnderRepair => LocalDB.getCarStartMaintainTime(Name) > 0;

    /// <summary>The performance at the levels that wear leaves it.</summary>
    public float Performance => XUser.instance.GetCarData(Index).RealPerformance;

    /// <summary>Asking also announces a repair that has run its time.</summary>
    public bool IsFitToRace() => XGlobal.instance.IsCarFitToRace(Index);
}
