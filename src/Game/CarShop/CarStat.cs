using UpgradeType = Kerbline.Game.Garage.GarageScene.UpgradeType;

namespace Kerbline.Game.CarShop;

/// <summary>One of the four things about a car that can be upgraded.</summary>
/// <param name="Bought">The value at the level that was bought.</param>
/// <param name="Worn">The value at the level that wear leaves.</param>
/// <param name="Share">How much of its bar a value fills.</param>
public sealed record CarStat(
    UpgradeType Type,
    string Term,
    string Unit,
    Sprite Icon,
    Func<XUser.CarData, float> Bought,
    Func<XUser.CarData, float> Worn,
    Func<float, float> Share
)
{
    private const float QuickestAcceleration = 0.1f;

    public static readonly CarStat[] All =
    [
        new(
            UpgradeType.TopSpeed,
            "stat.topSpeed",
            "km/h",
            Icons.Speed,
            car => car.NormalTopSpeed,
            car => car.RealTopSpeed,
            speed => speed / Limits.maxTopSpeed
        ),
        new(
            UpgradeType.Acc,
            "stat.acceleration",
            "s",
            Icons.Acceleration,
            car => Positive(car.NormalAcc),
            car => Positive(car.RealAcc),
            seconds => 1 - seconds / Limits.maxAcc
        ),
        new(
            UpgradeType.NosSpeed,
            "stat.nitro",
            "km/h",
            Icons.Nitro,
            car => car.NormalNosSpeed,
            car => car.RealNosSpeed,
            speed => speed / Limits.maxNosSpeed
        ),
        new(
            UpgradeType.Handle,
            "stat.handling",
            "Ss",
            Icons.Handling,
            car => car.NormalHandle,
            car => car.RealHandle,
            handling => handling / Limits.maxHandle
        ),
    ];

    private static XGameConfigs Limits => XGameConfigs.instance;

    /// <summary>Without the noise of single precision: 4.7, not 4.7000003.</summary>
    public static string Format(float value) => FormattableString.Invariant($"{value:0.##}");

    private static float Positive(float seconds) => seconds > 0 ? seconds : QuickestAcceleration;
}
