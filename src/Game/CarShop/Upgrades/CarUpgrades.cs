using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Game.CarShop;

/// <summary>The upgrade levels of one car: what the next ones cost and bring, and raising them once they are paid for.</summary>
public readonly record struct CarUpgrades(int CarIdx)
{
    /// <summary>How long after a failed video a screen shows its offers again.</summary>
    public const float RefreshAfterVideo = 0.2f;

    public XUser.CarData Record => XUser.instance.GetCarData(CarIdx);
    public XGameConfigs.Car Car => Record.cfg;

    /// <summary>The highest level of each stat.</summary>
    public int Cap => Car.MaxLevel;

    public int AllLevels => Cap * CarStat.All.Length;
    public int MissingLevels => AllLevels - LocalDB.BoughtLevels(Car.name).Sum();
    public bool IsFull => XGlobal.instance.isCarUpgradeFull(CarIdx);
    public int ExpPerLevel => XGlobal.getCarUpgradeExp(Car.carRangeId);

    /// <summary>
    /// What the car's panel shows: the performance at the levels that wear leaves, once the car is the player's.
    /// </summary>
    public float Performance => LocalDB.isCarUnlocked(CarIdx) ? Record.RealPerformance : Record.NormalPerformance;

    /// <summary>The same with every level bought: a full upgrade takes none of the wear off.</summary>
    public float PerformanceWhenFull
    {
        get
        {
            int level = Cap + (LocalDB.isCarUnlocked(CarIdx) ? XGlobal.instance.getCarReducedLevel(CarIdx) : 0);
            return XGlobal.instance.calcCarPerformance(CarIdx, level, level, level, level);
        }
    }

    /// <summary>The same however many levels are missing.</summary>
    public UpgradePrice FullPrice => new(Car.fullUpgradePrice.priceType, Car.fullUpgradePrice.price);

    public int Level(CarStat stat) => LocalDB.BoughtLevels(Car.name)[(int)stat.Type];

    public bool IsAtCap(CarStat stat) => Level(stat) >= Cap;

    /// <summary>For a stat below the cap.</summary>
    public UpgradePrice NextPrice(CarStat stat)
    {
        XGameConfigs.Price level = Car.upgradePrices[Level(stat)];
        return new(level.priceType, stat.PriceIn(level));
    }

    /// <summary>Whether this is the stat that the car offers for a video today, and one can still be watched.</summary>
    public bool OffersVideo(CarStat stat) =>
        TolmSdk.Instance.HasRewardAd()
        && LocalDB.hasRewardADToUpgrade
        && LocalDB.curUIForceGuideIdx < 0
        && !IsAtCap(stat)
        && LocalDB.GetADUpgradeType(CarIdx) == (int)stat.Type + 1;

    /// <summary>Plays a video, and raises the stat if it is watched to its end.</summary>
    /// <param name="placement">Names the screen for analytics.</param>
    public void RaiseByVideo(CarStat stat, string placement, Action raised, Action failed)
    {
        XGlobal.statisticsRewardAdClick();
        if (!TolmSdk.Instance.HasRewardAd())
        {
            ReportVideo(placement, "Failed");
            return;
        }
        CarUpgrades upgrades = this;
        XGlobal.showRewardAd(
            () =>
            {
                upgrades.Raise(stat);
                LocalDB.updateDailyADUpgradeInfo(true);
                ReportVideo(placement, "Success");
                raised();
            },
            failed
        );
    }

    public static void ReportVideo(string placement, string outcome) =>
        XGlobal.TrackEvent_Orv("VideoBtn", placement, outcome);

    public void Raise(CarStat stat)
    {
        stat.StoreLevel(Car.name, Math.Min(Level(stat) + 1, Cap));
        XGlobal.instance.updateUpgradeCarMission();
        XGlobal.calculateAllGotExp(true, false);
    }

    public void RaiseAll()
    {
        foreach (CarStat stat in CarStat.All)
            stat.StoreLevel(Car.name, Cap);
        XGlobal.calculateAllGotExp(true, false);
    }

    /// <summary>Counts the car as fully upgraded, the first time that it is seen to be.</summary>
    public void NoteIfFull()
    {
        if (IsFull && !LocalDB.isCarFullLv(Car.name))
            LocalDB.updateCarFullLv(Car.name, true, true);
    }
}

/// <param name="Held">The configured amount, with the currency offset.</param>
public readonly record struct UpgradePrice(PriceType Type, float Held)
{
    /// <summary>Before the VIP discount.</summary>
    public float Real => Held - LocalDB.SALT;

    /// <summary>What this player is shown and charged.</summary>
    public int Amount => CarPrices.Of(Held);

    /// <summary>What analytics counts the charge as: diamonds at the shop's rate, before the charge is rounded.</summary>
    public int WorthInGold =>
        Type == PriceType.Diamond ? XGlobal.instance.VipPrice.Round(Real * Wallet.GoldPerDiamond) : Amount;
}
