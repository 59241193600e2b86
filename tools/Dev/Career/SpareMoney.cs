using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Dev.Career;

/// <summary>
/// What a player does with money that no race asks for yet: buys what the licence lets it have, the cheapest first, so
/// that the garage fills up as fast as the money comes in. It keeps back what a car costs that a later race of the
/// chapter will need, and pays for gold goods through the shop's exchange when gold runs short.
/// </summary>
public static class SpareMoney
{
    /// <summary>The cheapest car or level that the licence allows and the purse covers; null when there is none.</summary>
    /// <param name="next">The race about to be driven.</param>
    public static Purchase? NextBuy(CareerRace next)
    {
        var needs = CarsNeededLater(next);
        return CarCondition
            .All.SelectMany(Offers)
            .Where(purchase => CanPay(purchase, Reserve(needs, purchase)))
            .MinBy(Worth);
    }

    /// <summary>
    /// For each race after this one in the chapter that no owned car can reach, the cars that can and the price of
    /// the cheapest of them.
    /// </summary>
    private static List<(int Price, HashSet<int> Cars)> CarsNeededLater(CareerRace next) =>
        [
            .. CareerRace
                .Of(next.Chapter)
                .Where(race => race.Index > next.Index && race.Match.type != XGameConfigs.MatchType.TestDrive)
                .Select(race =>
                    ShoppingAdvice
                        .Entrants(race.Match)
                        .Where(car => XGlobal.instance.CalcCarMaxPerformance(car) >= race.Match.needPerformance)
                        .Select(car => new CarCondition(car))
                        .ToList()
                )
                .Where(able => !able.Any(car => car.IsOwned))
                .Select(able =>
                    (
                        Price: able.Where(car => car.Config.IsForSale)
                            .Select(car => Worth(new Purchase(car.Index)))
                            .DefaultIfEmpty(0)
                            .Min(),
                        Cars: able.Select(car => car.Index).ToHashSet()
                    )
                ),
        ];

    /// <summary>What to keep back: the dearest of those cars, unless the purchase is a car that will do.</summary>
    private static int Reserve(List<(int Price, HashSet<int> Cars)> needs, Purchase buying) =>
        needs
            .Where(need => buying.Stat is not null || !need.Cars.Contains(buying.Car))
            .Select(need => need.Price)
            .DefaultIfEmpty(0)
            .Max();

    private static IEnumerable<Purchase> Offers(CarCondition car)
    {
        if (!car.IsOwned)
        {
            if (car.Config.IsForSale && XGlobal.canBuyThisCar(car.Config))
                yield return new Purchase(car.Index);
            yield break;
        }
        var upgrades = new CarUpgrades(car.Index);
        foreach (CarStat stat in CarStat.All.Where(stat => !upgrades.IsAtCap(stat)))
            yield return new Purchase(car.Index, stat);
    }

    private static int Worth(Purchase purchase) =>
        purchase.Currency == PriceType.Gold ? purchase.Price : purchase.Price * Wallet.GoldPerDiamond;

    private static bool CanPay(Purchase purchase, int reserve) =>
        purchase.Currency == PriceType.Gold
            ? MoneyReport.GoldWithExchange - purchase.Price >= reserve
            : purchase.IsAffordable && MoneyReport.GoldWithExchange - Worth(purchase) >= reserve;
}
