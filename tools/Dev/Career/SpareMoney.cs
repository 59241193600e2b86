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
    public static Purchase? NextBuy(CareerRace next) =>
        CarCondition.All.SelectMany(Offers).Where(purchase => CanPay(purchase, Reserve(next, purchase))).MinBy(Worth);

    /// <summary>
    /// The dearest car that a race after this one in the chapter needs, because no owned car can reach it. A car that
    /// is being bought counts as owned.
    /// </summary>
    private static int Reserve(CareerRace next, Purchase buying) =>
        CareerRace
            .Of(next.Chapter)
            .Where(race => race.Index > next.Index && race.Match.type != XGameConfigs.MatchType.TestDrive)
            .Select(race => CarNeededFor(race.Match, buying.Stat is null ? buying.Car : null))
            .DefaultIfEmpty(0)
            .Max();

    private static int CarNeededFor(Match race, int? buying)
    {
        var entrants = XGlobal
            .instance.CarsAllowed(race.needCarIdx, race.needCarRange, race.needCarsIdx)
            .Select(XGlobal.instance.getCarIdx)
            .Where(car => XGlobal.instance.CalcCarMaxPerformance(car) >= race.needPerformance)
            .Select(car => new CarCondition(car))
            .ToList();
        if (entrants.Any(car => car.IsOwned || car.Index == buying))
            return 0;
        return entrants
            .Where(car => car.Config.IsForSale)
            .Select(car => Worth(new Purchase(car.Index)))
            .DefaultIfEmpty(0)
            .Min();
    }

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
