/*
 * Sells upgrades for the car just raced, and the car itself when it was lent for free. Each
 * purchase goes through doBuy, which charges the wallet and calls back on success; the callback
 * reports, stores the result and redraws the page. A level may instead come from a video, which
 * CarUpgrades plays, stores and reports by itself. The page also leads on to the next race, to a
 * replay or to a video for free gold.
 */
using UpgradeType = Kerbline.Game.Garage.GarageScene.UpgradeType;

namespace Kerbline.Game.CarShop;

/// <summary>Lets the player improve the car just raced before going on.</summary>
public sealed partial class UpgradeCarDlg : BasePopupUI
{
    /// <summary>The race whose replay is a step of the first-time funnel: the second of the first chapter.</summary>
    private const int FunnelRace = 1;
    private const string VideoPlacement = "RaceOverUpgrade";

    /// <summary>
    /// Made anew from curCarIdx at each use, as is Upgrades, so neither holds levels or ownership
    /// that a purchase has made stale.
    /// </summary>
    private static CarCondition Car => new(LocalDB.curCarIdx);
    private static CarUpgrades Upgrades => new(LocalDB.curCarIdx);

    /// <summary>
    /// Needs both a count below the maximum and a full interval, in seconds, since the stored start
    /// time; an interval that has just elapsed counts as ready.
    /// </summary>
    private static bool FreeGoldIsReady =>
        LocalDB.freeCoinCount < XGlobal.XReadOnly.MAX_FREE_COIN_COUNT
        && WallClock.UnixSeconds - LocalDB.getFreeCoinStartTime() >= XGlobal.XReadOnly.FREE_COIN_INTERVAL;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        _page.Stand.Show(Car.Index);
        updateLabs();
        freeCoinBtn.SetActive(FreeGoldIsReady);
        _replayBtn.SetActive(!XGlobal.eventRacing && !Car.IsWornOut);
        updateLimitCarState();
    }

    public void updateLabs()
    {
        // A free car can be raced without being owned, but its upgrades stay locked until it is
        // bought.
        _list.Interactable = Car.IsOwned;
        _list.Show(Upgrades);
        updateProperty();
    }

    public void updateProperty() => _page.Stats.Show(Upgrades.Record, withNextLevel: true);

    /// <summary>Offers the car for sale if it is one of the week's free cars.</summary>
    public void updateLimitCarState()
    {
        limitFreeCarPanel.SetActive(XGlobal.instance.isCarLimitFree(Car.Index) && !Car.IsOwned);
        buyCarBtn.Child<PriceTag>("Price").Show(Car.Config.unlockPrice.priceType, CarPrices.OfCar(Car.Config));
    }

    /// <summary>Pays a real price less the VIP discount. A short balance leads to the shop, and from there back here.</summary>
    public void doBuy(XGameConfigs.PriceType priceType, float price, Action? buySuccess, Action? buyFailed = null)
    {
        // CarPrices.Of expects an amount that carries the currency offset, so the offset is put
        // back on. For an upgrade this undoes UpgradePrice.Real, and the charge comes out as the
        // Amount of the same price.
        int amount = CarPrices.Of(price + LocalDB.SALT);
        bool paid = Wallet.PayOrShop(priceType, amount, () => hide(), MsgType.ShowUpgradeCar);
        (paid ? buySuccess : buyFailed)?.Invoke();
    }

    public void onUpgradeTopSpeed() => onUpgrade(CarStat.Of(UpgradeType.TopSpeed));

    public void onUpgradeAcc() => onUpgrade(CarStat.Of(UpgradeType.Acc));

    public void onUpgradeNosSpeed() => onUpgrade(CarStat.Of(UpgradeType.NosSpeed));

    public void onUpgradeHandle() => onUpgrade(CarStat.Of(UpgradeType.Handle));

    public void onUpgrade(CarStat stat)
    {
        // Has to come before NextPrice, which looks up the price by the current level and holds
        // only below the cap.
        if (Upgrades.IsAtCap(stat))
            return;

        if (Upgrades.OffersVideo(stat))
        {
            // RaiseByVideo stores the level before it calls Raised, so nothing is left to do here
            // but redraw and celebrate. After a failure the offers are redrawn a moment later.
            Upgrades.RaiseByVideo(stat, VideoPlacement, Raised, () => After(CarUpgrades.RefreshAfterVideo, updateLabs));
            return;
        }
        UpgradePrice price = Upgrades.NextPrice(stat);
        doBuy(
            price.Type,
            price.Real,
            () =>
            {
                Report($"Upgrade{stat.Type}", price, levels: 1);
                Upgrades.Raise(stat);
                Raised();
            }
        );

        void Raised() => Celebrate(_list.CardOf(stat));
    }

    public void onFullUpgrade()
    {
        if (Upgrades.IsFull)
            return;

        // Taken once, before the purchase, so the charge and the report share one price.
        UpgradePrice price = Upgrades.FullPrice;
        doBuy(
            price.Type,
            price.Real,
            () =>
            {
                Report("FullUpgrade", price, Upgrades.AllLevels);
                Upgrades.RaiseAll();
                Celebrate(_list.FullCard);
            }
        );
    }

    public void onBuyCar()
    {
        // Keeps a repeated click from charging for a car that is already the player's.
        if (Car.IsOwned)
            return;

        XGameConfigs.CarPrice price = Car.Config.unlockPrice;
        // The configured price carries the currency offset, and doBuy adds it again, so it is
        // taken off here: a stored 500 plus the offset goes in as 500.
        doBuy(
            price.priceType,
            price.price - LocalDB.SALT,
            () =>
            {
                // The purchase must be completed before the two updates, since both read IsOwned
                // to hide the offer and unlock the cards.
                CarPurchase.Complete(Car, CarPrices.OfCar(Car.Config));
                updateLimitCarState();
                updateLabs();
            }
        );
    }

    public void onNext() => PostRacePage.GoOn(this);

    public void onReplay()
    {
        // With a startPopUpChapter of 3, for example, the advert is due from a curlv of 2 onwards.
        bool advertIsDue =
            XGlobal.levelover_replay_ad_config
            && XGlobal.curlv + 1 >= XGlobal.level_over_next_ad_config.startPopUpChapter;
        // A rewarded video already watched stands in for the advert once. Clearing the flag uses
        // it up, even if no advert was due, so the next replay goes by advertIsDue again.
        if (XGlobal.skip_over_ad_config && XGlobal.watchRewardADSuccess)
            XGlobal.watchRewardADSuccess = false;
        else if (advertIsDue)
            XGlobal.showAd(ApplovinAdManager.PassLevel);

        PostRacePage.Replay(this);
        // Both numbers count from zero, so (0, 1) is the first chapter's second race.
        if (!XGlobal.eventRacing && (XGlobal.curBigLv, XGlobal.curSubLv) == (0, FunnelRace))
            LocalDB.trackUmengFirstEvent("FlowPath_3_10_Level2_Again");
    }

    public void onFreeGold()
    {
        // Hidden before the video is asked for, so it cannot be clicked twice. The next show
        // brings it back if FreeGoldIsReady allows.
        freeCoinBtn.SetActive(false);
        XGlobal.getFreeGold();
        XGlobal.statisticsRewardAdClick();
    }

    public static void watchVideoUpgradeSuccess() => CarUpgrades.ReportVideo(VideoPlacement, "Success");

    public static void watchVideoUpgradeFailed() => CarUpgrades.ReportVideo(VideoPlacement, "Failed");

    /// <summary>
    /// Sends the price without the currency offset. A single upgrade counts as 1 level, a full one
    /// as the cap times the number of stats: 20 for a cap of 5 and four stats.
    /// </summary>
    private static void Report(string item, UpgradePrice price, int levels)
    {
        XGlobal.TrackEvent_level_up(Car.Name, levels);
        XGlobal.TrackEvent_spend_virtual_currency(item, price.Type.ToString(), price.Real);
    }

    private void Celebrate(UpgradeCard card)
    {
        // Redrawn before the animation, so the card celebrates the level it now shows.
        updateLabs();
        _list.Celebrate(card);
    }
}
