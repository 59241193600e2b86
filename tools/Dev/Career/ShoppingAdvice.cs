using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Dev.Career;

/// <summary>What a thrifty player buys to be a match for a race: no more than it takes, by the cheapest way.</summary>
public static class ShoppingAdvice
{
    /// <summary>The next thing to buy, whether or not there is gold for it; null once an owned car will do.</summary>
    public static Purchase? NextFor(Match race)
    {
        if (race.type == XGameConfigs.MatchType.TestDrive || CarFor(race) is not null)
            return null;

        return Entrants(race)
                .Where(car => IsWithinReach(car) && XGlobal.instance.CalcCarMaxPerformance(car) >= race.needPerformance)
                .OrderBy(car => CostToReach(car, race.needPerformance))
                .Select(NextStep)
                .FirstOrDefault()
            ?? CheapestExperience(IsWithinReach)
            // Diamonds still to be earned, by racing again.
            ?? CheapestExperience(IsBuyable)
            ?? throw new PlayException($"No car within reach has a performance of {race.needPerformance}.");
    }

    /// <summary>The strongest owned car that may enter and meets the race's performance when it is sound.</summary>
    public static int? CarFor(Match race) =>
        Entrants(race)
            .Where(car => LocalDB.isCarUnlocked(car) && BoughtPerformance(car) >= race.needPerformance)
            .OrderByDescending(BoughtPerformance)
            .Cast<int?>()
            .FirstOrDefault();

    /// <summary>The cars that the race lets in, by index.</summary>
    public static IEnumerable<int> Entrants(Match race) =>
        XGlobal
            .instance.CarsAllowed(race.needCarIdx, race.needCarRange, race.needCarsIdx)
            .Select(XGlobal.instance.getCarIdx);

    private static float BoughtPerformance(int car) =>
        LocalDB.BoughtLevels(new CarCondition(car).Name) is [var speed, var acceleration, var nitro, var handling]
            ? XGlobal.instance.calcCarPerformance(car, acceleration, nitro, speed, handling)
            : 0;

    /// <summary>Gold can be raced for, but nobody plans on diamonds that they do not have.</summary>
    private static bool IsWithinReach(int index) =>
        IsBuyable(index)
        && (
            new CarCondition(index).IsOwned
            || new Purchase(index) is { Currency: PriceType.Gold } or { IsAffordable: true }
        );

    /// <summary>Owned, or for sale to the licence held.</summary>
    private static bool IsBuyable(int index) =>
        new CarCondition(index) is var car
        && (car.IsOwned || car.Config.IsForSale && XGlobal.canBuyThisCar(car.Config));

    /// <summary>The car itself, then its stats in turn; null when it has everything.</summary>
    private static Purchase? NextStep(int car)
    {
        var upgrades = new CarUpgrades(car);
        return !LocalDB.isCarUnlocked(car) ? new(car)
            : upgrades.IsFull ? null
            : new(car, CarStat.All.MinBy(upgrades.Level));
    }

    private static int CostToReach(int car, float performance) =>
        LevelsToReach(car, performance) + (LocalDB.isCarUnlocked(car) ? 0 : new Purchase(car).WorthInGold);

    /// <summary>About the gold that the levels cost which lift a car to the performance, every stat alike.</summary>
    public static int LevelsToReach(int car, float performance)
    {
        var upgrades = new CarUpgrades(car);
        return (
            from stat in CarStat.All
            from level in Enumerable.Range(upgrades.Level(stat), upgrades.Cap - upgrades.Level(stat))
            where XGlobal.instance.calcCarPerformance(car, level, level, level, level) < performance
            select CarPrices.Of(stat.PriceIn(upgrades.Car.upgradePrices[level]))
        ).Sum();
    }

    /// <summary>The best buy towards the next licence, among the cars that pass the test.</summary>
    private static Purchase? CheapestExperience(Func<int, bool> test) =>
        CarCondition
            .All.Select(car => car.Index)
            .Where(test)
            .Select(NextStep)
            .OfType<Purchase>()
            .MinBy(purchase => (float)purchase.WorthInGold / purchase.Experience);
}
