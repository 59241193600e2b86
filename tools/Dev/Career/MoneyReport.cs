using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Dev.Career;

/// <summary>
/// Whether money makes choices: the coins in hand as each chapter ends, and the first race after which each car could
/// have been paid for, with the shop's exchange of diamonds counted in.
/// </summary>
public sealed class MoneyReport
{
    private readonly Dictionary<int, string> _firstAffordable = [];
    private readonly Dictionary<int, string> _firstBuyable = [];
    private readonly List<string> _chapterEnds = [];
    private int _mostInHand;
    private int _repairs;
    private int _repairGold;

    /// <summary>What the player could pay in gold, with every diamond exchanged in the shop.</summary>
    public static int GoldWithExchange => LocalDB.RealGold + GoldFor(LocalDB.RealDiamond);

    /// <summary>The diamonds that the shop's smallest box of gold costs.</summary>
    public static int SmallBox => LocalDB.Unsalted(XGlobal.XReadOnly.GOLD1_PRICE);

    /// <summary>The gold that so many diamonds fetch in the shop's smallest boxes.</summary>
    public static int GoldFor(int diamonds) => diamonds / SmallBox * SmallBox * Wallet.GoldPerDiamond;

    /// <summary>The class of the car that a chapter sells, which is the class that the career has reached there.</summary>
    public static XGameConfigs.CarRange ClassOf(int chapter) =>
        XGameConfigs
            .instance
            .cars[XGlobal.instance.getCarIdxByName(XGameConfigs.instance.matchLevels[chapter].saleCarName)]
            .carRangeId;

    public void NoteRepair(float gold)
    {
        _repairs++;
        _repairGold += (int)gold;
    }

    /// <summary>After a race is settled, or before something is bought.</summary>
    public void Look(string when)
    {
        _mostInHand = Math.Max(_mostInHand, GoldWithExchange);
        foreach (CarCondition car in CarCondition.All.Where(car => !_firstAffordable.ContainsKey(car.Index)))
            if (car.IsOwned || CanAfford(car.Config))
                _firstAffordable[car.Index] = car.IsOwned && !CanAfford(car.Config) ? $"{when} (had)" : when;

        // The licence has the last word on what may be bought.
        foreach (CarCondition car in CarCondition.All.Where(car => !_firstBuyable.ContainsKey(car.Index)))
            if (car.IsOwned || CanAfford(car.Config) && XGlobal.canBuyThisCar(car.Config))
                _firstBuyable[car.Index] = car.IsOwned && !CanAfford(car.Config) ? $"{when} (had)" : when;
    }

    public void ChapterEnded(int chapter)
    {
        XGameConfigs.CarRange carClass = ClassOf(chapter);
        var (gold, diamonds) = StillToBuy(carClass);
        _chapterEnds.Add(
            FormattableString.Invariant(
                $"chapter {chapter + 1} ends: {LocalDB.RealGold, 6} gold {LocalDB.RealDiamond, 4} diamonds ({GoldWithExchange, 6} with the exchange, at most {_mostInHand, 6} in the chapter), repairs so far {_repairs} for {_repairGold} gold; class {carClass} still to buy {gold, 6} gold {diamonds, 4} diamonds"
            )
        );
        _mostInHand = 0;
    }

    public IEnumerable<string> Lines()
    {
        foreach (string line in _chapterEnds)
            yield return line;
        foreach (CarCondition car in CarCondition.All)
        {
            XGameConfigs.Car config = car.Config;
            string price = config.IsForSale ? $"{CarPrices.OfCar(config)} {config.unlockPrice.priceType}" : "a gift";
            yield return FormattableString.Invariant(
                $"     {config.name, -9} {config.carRangeId} {price, -14} full upgrade {UpgradeGold(car.Index), 6} gold  first affordable {_firstAffordable.GetValueOrDefault(car.Index, "never"), -12} with the licence {_firstBuyable.GetValueOrDefault(car.Index, "never")}"
            );
        }
    }

    private static bool CanAfford(XGameConfigs.Car car) =>
        car.unlockPrice.priceType switch
        {
            PriceType.Gold => GoldWithExchange >= CarPrices.OfCar(car),
            PriceType.Diamond => LocalDB.RealDiamond >= CarPrices.OfCar(car),
            _ => false,
        };

    /// <summary>Every level of every stat, one by one.</summary>
    private static int UpgradeGold(int car)
    {
        var upgrades = new CarUpgrades(car);
        return upgrades.Car.upgradePrices.Sum(level => CarStat.All.Sum(stat => CarPrices.Of(stat.PriceIn(level))));
    }

    /// <summary>The cars of the class not yet owned, and the levels not yet bought of all its cars.</summary>
    private static (int Gold, int Diamonds) StillToBuy(XGameConfigs.CarRange carClass)
    {
        int gold = 0;
        int diamonds = 0;
        foreach (CarCondition car in CarCondition.All.Where(car => car.Config.carRangeId == carClass))
        {
            if (!car.IsOwned && car.Config.unlockPrice.priceType == PriceType.Gold)
                gold += CarPrices.OfCar(car.Config);
            if (!car.IsOwned && car.Config.unlockPrice.priceType == PriceType.Diamond)
                diamonds += CarPrices.OfCar(car.Config);
            var upgrades = new CarUpgrades(car.Index);
            foreach (CarStat stat in CarStat.All)
                for (int level = upgrades.Level(stat); level < upgrades.Cap; level++)
                    gold += CarPrices.Of(stat.PriceIn(upgrades.Car.upgradePrices[level]));
        }
        return (gold, diamonds);
    }
}
