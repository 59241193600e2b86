using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Content.Cars;

/// <summary>A car's figures and prices, as the data file lists them. Upgrades are paid in gold.</summary>
internal sealed record CarOffer(
    string Name,
    CarRange Class,
    float TopSpeed,
    float Acceleration,
    float NitroSpeed,
    float Handling,
    float DriftSteerRate,
    PriceType PaidWith,
    int Price,
    int UpgradeLevels,
    int FirstUpgradePrice
)
{
    private const string File = "Cars/cars.json";

    /// <summary>Each level costs this share of the first one more than the level before it.</summary>
    private const float LevelMarkup = 0.3f;

    /// <summary>Buying every level at once costs a diamond for this much of their gold.</summary>
    private const float GoldPerDiamond = 400;

    /// <summary>In the order of the cars' indices.</summary>
    public static IReadOnlyList<CarOffer> All => field ??= ReadAll();

    private static CarOffer[] ReadAll()
    {
        var offers = DataFile.Read<CarOffer[]>(File);
        foreach (var offer in offers)
            if (offer.Fault(offers) is { } fault)
                throw new DataFileException(File, offer.Name, fault);
        return offers;
    }

    /// <summary>Top speed adds the most performance and costs the most; handling the least.</summary>
    public Price[] UpgradePrices() =>
        [
            .. Enumerable
                .Range(0, UpgradeLevels)
                .Select(level => FirstUpgradePrice * (1 + LevelMarkup * level))
                .Select(gold => new Price(
                    PriceType.Gold,
                    Tidy(gold),
                    Tidy(gold * 0.9f),
                    Tidy(gold * 0.8f),
                    Tidy(gold * 0.6f)
                )),
        ];

    public CarPrice FullUpgradePrice() =>
        new(
            PriceType.Diamond,
            MathF.Ceiling(
                UpgradePrices().Sum(level => level.topSpeed + level.acc + level.nosSpeed + level.handle)
                    / GoldPerDiamond
            )
        );

    private static float Tidy(float gold) => MathF.Round(gold / 10) * 10;

    private string? Fault(CarOffer[] all)
    {
        if (all.Count(other => other.Name == Name) > 1)
            return "two cars have this name.";
        if (TopSpeed <= 0 || Acceleration <= 0 || Handling <= 0 || DriftSteerRate <= 0)
            return "top speed, acceleration, handling and drift steer rate must be above 0.";
        return Price < 0 || UpgradeLevels < 0 || FirstUpgradePrice < 0 ? "prices and levels cannot be negative." : null;
    }
}
