using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Dev.Career;

/// <summary>A car, or the next level of one of its stats.</summary>
/// <param name="Car">The car's index.</param>
/// <param name="Stat">Null for the car itself.</param>
public sealed record Purchase(int Car, CarStat? Stat = null)
{
    /// <summary>Only for comparing offers. Diamonds come more easily than the shop's exchange rate suggests.</summary>
    private const int GoldPerDiamond = 200;

    public PriceType Currency => Stat is null ? Config.unlockPrice.priceType : Upgrades.NextPrice(Stat).Type;
    public int Price => Stat is null ? CarPrices.OfCar(Config) : Upgrades.NextPrice(Stat).Amount;
    public int WorthInGold => Currency == PriceType.Gold ? Price : Price * GoldPerDiamond;
    public bool IsAffordable => Wallet.CanPay(Currency, Price);
    public int Experience => Stat is null ? XGlobal.getCarExp(Config.carRangeId) : Upgrades.ExpPerLevel;

    private CarUpgrades Upgrades => new(Car);
    private XGameConfigs.Car Config => Upgrades.Car;

    public override string ToString() => $"{Config.name} {Stat?.Type}".TrimEnd();
}
