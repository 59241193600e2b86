using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Tests.Content;

/// <summary>
/// Plays the career's economy: wins each race once, in a car that meets its performance, and buys only what that takes.
/// Its income is stars and achievements alone: no tricks, tasks, logins or videos. It fails when it cannot pay.
/// </summary>
sealed class ThriftyPlayer
{
    const int WearPerRace = 15;

    /// <summary>Only for comparing offers: it never exchanges.</summary>
    const int GoldPerDiamond = 200;

    readonly List<string> diary;
    int racesWon;

    public ThriftyPlayer(List<string> diary)
    {
        this.diary = diary;
        LocalDB.updateGold(XGlobal.XReadOnly.GUIDE_PLAY_INIT_GOLD);
        Buy(Cars[0]);
    }

    static XGlobal Global => XGlobal.instance;
    static List<Car> Cars => XGameConfigs.instance.cars;

    public void GetReadyFor(Match race)
    {
        Car? choice;
        while ((choice = Cars.Where(car => Suits(car, race)).MinBy(car => CostToReach(car, race))) == null)
            EarnExperience();
        Buy(choice);
        while (Performance(choice, Level(choice)) < race.needPerformance)
            Upgrade(choice);
        Pay(PriceType.Gold, WearPerRace * 3 * Cars.IndexOf(choice), "repairs");
    }

    public void Win(int chapter, int index)
    {
        LocalDB.updateGold((2 + 4 + 8) * (5 * racesWon++ + 30));
        LocalDB.updateSubLevelStar(chapter, index, 3);
        XGlobal.calculateAllGotExp(false, true);
        Global.CountMission(MissionType.TotalMatch);
        Global.CountMission(MissionType.Rank1st);
        while (XGlobal.firstAchieveRewardNoGettedIdx >= 0)
        {
            var done = Mission.Achievement(XGlobal.firstAchieveRewardNoGettedIdx);
            Add(done.Definition.reward.priceType, done.Definition.reward.price);
            LocalDB.updateMissionRewardGetted(done.Type, done.List, done.Index, true);
        }
        diary.Add(
            $"race {racesWon}: {LocalDB.RealGold} gold, {LocalDB.RealDiamond} diamonds, licence {XGlobal.DrivingLicense}"
        );
    }

    static bool Owns(Car car) => LocalDB.isCarUnlocked(Cars.IndexOf(car));

    static bool Within(Car car) =>
        Owns(car)
        || (
            car.IsForSale
            && XGlobal.canBuyThisCar(car)
            && (car.unlockPrice.priceType == PriceType.Gold || car.unlockPrice.price <= LocalDB.diamond)
        );

    static bool Suits(Car car, Match race) =>
        Within(car)
        && (race.needCarRange == CarRange.None || race.needCarRange == car.carRangeId)
        && Performance(car, car.MaxLevel) >= race.needPerformance;

    static int Level(Car car) => LocalDB.getCarAccLevel(car.name);

    static float Performance(Car car, int level) =>
        Global.calcCarPerformance(Cars.IndexOf(car), level, level, level, level);

    static int LevelPrice(Car car, int level)
    {
        var price = car.upgradePrices[level];
        return new[] { price.topSpeed, price.acc, price.nosSpeed, price.handle }.Sum(stat => LocalDB.Unsalted(stat));
    }

    static int CarPrice(Car car) =>
        Owns(car)
            ? 0
            : LocalDB.Unsalted(car.unlockPrice.price, car.unlockPrice.priceType == PriceType.Gold ? 1 : GoldPerDiamond);

    static int CostToReach(Car car, Match race) =>
        CarPrice(car)
        + Enumerable
            .Range(Level(car), car.MaxLevel - Level(car))
            .Where(level => Performance(car, level) < race.needPerformance)
            .Sum(level => LevelPrice(car, level));

    static void Add(PriceType currency, float amount) =>
        (currency == PriceType.Gold ? (Action<float>)LocalDB.updateGold : LocalDB.updateDiamond)(amount);

    /// <summary>Takes the cheapest step towards the next licence.</summary>
    void EarnExperience()
    {
        var car = Cars.Where(car => Within(car) && Level(car) < car.MaxLevel)
            .MinBy(car =>
                Owns(car)
                    ? LevelPrice(car, Level(car)) / (4f * XGlobal.getCarUpgradeExp(car.carRangeId))
                    : CarPrice(car) / (float)XGlobal.getCarExp(car.carRangeId)
            );
        Assert.NotNull(car);
        if (Owns(car))
            Upgrade(car);
        else
            Buy(car);
    }

    void Buy(Car car)
    {
        if (Owns(car))
            return;
        Pay(car.unlockPrice.priceType, LocalDB.Unsalted(car.unlockPrice.price), car.name);
        LocalDB.updateCarUnlocked(-1, car.name, true, true);
        diary.Add($"bought {car.name}");
    }

    void Upgrade(Car car)
    {
        var level = Level(car);
        Pay(car.upgradePrices[level].priceType, LevelPrice(car, level), $"level {level + 1} of {car.name}");
        LocalDB.updateCarTopSpeedLevel(car.name, level + 1);
        LocalDB.updateCarAccLevel(car.name, level + 1);
        LocalDB.updateCarNosSpeedLevel(car.name, level + 1);
        LocalDB.updateCarHandleLevel(car.name, level + 1);
        Global.CountMission(MissionType.UpgradeCar, 4);
        XGlobal.calculateAllGotExp(true, false);
    }

    void Pay(PriceType currency, int amount, string what)
    {
        var balance = currency == PriceType.Gold ? LocalDB.RealGold : LocalDB.RealDiamond;
        Assert.True(
            amount <= balance,
            $"Before race {racesWon + 1}, {what} costs {amount} {currency} and the player has {balance}."
        );
        Add(currency, -amount);
    }
}
