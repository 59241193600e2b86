using UpgradeType = Kerbline.Game.Garage.GarageScene.UpgradeType;

namespace Kerbline.Game.CarShop;

/// <summary>One of the four things about a car that can be upgraded.</summary>
public sealed record CarStat(UpgradeType Type, string Term, string UnitTerm, Sprite Icon)
{
    private const float QuickestAcceleration = 0.1f;

    public static readonly CarStat[] All =
    [
        new(UpgradeType.TopSpeed, "stat.topSpeed", "race.kph", Icons.Speed)
        {
            Bought = car => car.NormalTopSpeed,
            Worn = car => car.RealTopSpeed,
            Next = car => car.NormalTopSpeed + Tuning.topSpeedPerLevel,
            Share = speed => speed / Tuning.maxTopSpeed,
            PriceIn = level => level.topSpeed,
            StoreLevel = LocalDB.updateCarTopSpeedLevel,
        },
        new(UpgradeType.Acc, "stat.acceleration", "stat.unit.seconds", Icons.Acceleration)
        {
            Bought = car => Positive(car.NormalAcc),
            Worn = car => Positive(car.RealAcc),
            Next = car => Positive(car.NormalAcc + Tuning.accPerLevel),
            Share = seconds => 1 - seconds / Tuning.maxAcc,
            PriceIn = level => level.acc,
            StoreLevel = LocalDB.updateCarAccLevel,
        },
        new(UpgradeType.NosSpeed, "stat.nitro", "race.kph", Icons.Nitro)
        {
            Bought = car => car.NormalNosSpeed,
            Worn = car => car.RealNosSpeed,
            Next = car => car.NormalNosSpeed + Tuning.nosSpeedPerLevel,
            Share = speed => speed / Tuning.maxNosSpeed,
            PriceIn = level => level.nosSpeed,
            StoreLevel = LocalDB.updateCarNosSpeedLevel,
        },
        new(UpgradeType.Handle, "stat.handling", "stat.unit.handling", Icons.Handling)
        {
            Bought = car => car.NormalHandle,
            Worn = car => car.RealHandle,
            Next = car => car.NormalHandle + Tuning.handlePerLevel,
            Share = handling => handling / Tuning.maxHandle,
            PriceIn = level => level.handle,
            StoreLevel = LocalDB.updateCarHandleLevel,
        },
    ];

    /// <summary>The value at the level that was bought.</summary>
    public required Func<XUser.CarData, float> Bought { get; init; }

    /// <summary>The value at the level that wear leaves.</summary>
    public required Func<XUser.CarData, float> Worn { get; init; }

    /// <summary>The value one level above the one that was bought.</summary>
    public required Func<XUser.CarData, float> Next { get; init; }

    /// <summary>How much of its bar a value fills.</summary>
    public required Func<float, float> Share { get; init; }

    /// <summary>This stat's amount among the prices of one level.</summary>
    public required Func<XGameConfigs.Price, float> PriceIn { get; init; }

    /// <summary>Takes the car's name and the level.</summary>
    public required Action<string, int> StoreLevel { get; init; }

    public string Unit => Localization.Translate(UnitTerm);

    private static XGameConfigs Tuning => XGameConfigs.instance;

    public static CarStat Of(UpgradeType type) => All[(int)type];

    /// <summary>Without the noise of single precision: 4.7, not 4.7000003.</summary>
    public static string Format(float value) => value.ToString("0.##", Localization.Numbers);

    private static float Positive(float seconds) => seconds > 0 ? seconds : QuickestAcceleration;
}
