using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Dev.Career;

/// <summary>
/// What a player does with money that no race asks for yet: buys what the licence lets it have, the cheapest first, so
/// that the garage fills up as fast as the money comes in. It keeps back what the later races of the chapter will ask
/// for, gold and diamonds apart, and pays for gold goods through the shop's exchange when gold runs short.
/// </summary>
public static class SpareMoney
{
    /// <summary>The cheapest car or level that the licence allows and the purse covers; null when there is none.</summary>
    /// <param name="next">The race about to be driven.</param>
    public static Purchase? NextBuy(CareerRace next)
    {
        var needs = NeedsLater(next);
        return CarCondition
            .All.SelectMany(Offers)
            .Where(purchase => CanPay(purchase, KeptBack(needs, purchase)))
            .MinBy(Worth);
    }

    /// <summary>What a later race will ask for: levels for an owned car, or a car of those that can reach it.</summary>
    /// <param name="Cars">Buying one of these meets the need; empty when levels meet it.</param>
    private sealed record Need(int Gold, int Diamonds, HashSet<int> Cars);

    /// <summary>For each race after this one in the chapter that no owned car is ready for, the cheapest way there.</summary>
    private static List<Need> NeedsLater(CareerRace next) =>
        [
            .. CareerRace
                .Of(next.Chapter)
                .Where(race =>
                    race.Index > next.Index
                    && race.Match.type != XGameConfigs.MatchType.TestDrive
                    && ShoppingAdvice.CarFor(race.Match) is null
                )
                .Select(race => NeedOf(race.Match))
                .OfType<Need>(),
        ];

    private static Need? NeedOf(Match race)
    {
        var able = ShoppingAdvice
            .Entrants(race)
            .Where(car => XGlobal.instance.CalcCarMaxPerformance(car) >= race.needPerformance)
            .Select(car => new CarCondition(car))
            .ToList();
        if (able.Any(car => car.IsOwned))
            return new(
                able.Where(car => car.IsOwned)
                    .Min(car => ShoppingAdvice.LevelsToReach(car.Index, race.needPerformance)),
                0,
                []
            );
        if (able.Where(car => car.Config.IsForSale).Select(car => new Purchase(car.Index)).MinBy(Worth) is not { } car)
            return null;
        return car.Currency == PriceType.Gold
            ? new(car.Price, 0, able.Select(car => car.Index).ToHashSet())
            : new(0, car.Price, able.Select(car => car.Index).ToHashSet());
    }

    /// <summary>The most that any one need asks, unless the purchase is a car that meets it.</summary>
    private static (int Gold, int Diamonds) KeptBack(List<Need> needs, Purchase buying)
    {
        var open = needs.Where(need => buying.Stat is not null || !need.Cars.Contains(buying.Car)).ToList();
        return (
            open.Select(need => need.Gold).DefaultIfEmpty(0).Max(),
            open.Select(need => need.Diamonds).DefaultIfEmpty(0).Max()
        );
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

    /// <summary>Whether the purchase leaves what is kept back, counting only the diamonds to spare as gold.</summary>
    private static bool CanPay(Purchase purchase, (int Gold, int Diamonds) kept)
    {
        int spareDiamonds =
            LocalDB.RealDiamond - kept.Diamonds - (purchase.Currency == PriceType.Diamond ? purchase.Price : 0);
        int gold = purchase.Currency == PriceType.Gold ? purchase.Price : 0;
        return spareDiamonds >= 0 && LocalDB.RealGold + MoneyReport.GoldFor(spareDiamonds) >= gold + kept.Gold;
    }
}
