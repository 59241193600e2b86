/*
 * Runs the garage's upgrade panel for the car on show: buying one level of a stat, taking it for a
 * video or as the guide's gift, or buying all levels at once. A click on a card reaches
 * onUpgradeCar or onUpgradeFull, which settle the price and hand doBuy one callback for success
 * and one for failure. Success reports the sale, stores the new levels through CarUpgrades, and
 * ends in CelebrateUpgrade, which redraws the cards before it animates them.
 */
using Guide = Kerbline.Game.Core.XGlobal.UIGuideType;
using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Game.Garage;

// The upgrade panel.
public sealed partial class GarageScene
{
    private const int ExpPiecesForFullUpgrade = 15;

    /// <summary>What analytics calls a level of each stat.</summary>
    private static readonly string[] UpgradeItems =
    [
        "Upgrade_TopSpd",
        "Upgrade_Acc",
        "Upgrade_NosSpd",
        "Upgrade_Handle",
    ];

    private readonly UpgradeList _upgradeList;

    /// <summary>
    /// The numbers are used as indexes: onUpgradeCar looks up both CarStat.All and UpgradeItems
    /// with them, and CarUpgrades picks the bought level by them. Acc, for example, is 1 and so
    /// reports "Upgrade_Acc". A change of order has to be made in all of these together.
    /// </summary>
    public enum UpgradeType
    {
        TopSpeed = 0,
        Acc = 1,
        NosSpeed = 2,
        Handle = 3,
    }

    private CarUpgrades ShownUpgrades => new(curCarIdx);
    private static bool UpgradeGuideRuns => XGlobal.curDynamicGuideType == Guide.Upgrade;

    /// <summary>
    /// The upgrade guide gives its one level away while it runs, until the level is taken. A guide that is only
    /// pending gives nothing: the panel can be reached without it, and the level then costs what it shows.
    /// </summary>
    private static bool LevelIsFree => UpgradeGuideRuns && LocalDB.upgradeGuideState;

    /// <summary>Today's video level waits until no guide is pending or running.</summary>
    private static bool VideoMayBeOffered => !LocalDB.upgradeGuideState && !DynamicGuideRuns;

    public void updateUpgradeLabs()
    {
        _upgradeList.Show(ShownUpgrades, offersVideo: VideoMayBeOffered, LevelIsFree);
        updateCarProperty();
    }

    public void resetUpgradeAnim(UpgradeType type, bool show) => _upgradeList.CardOf(CarStat.Of(type)).Flash(show);

    /// <summary>Buys one level of a stat, or plays today's video for it.</summary>
    public void onUpgradeCar(int itemType)
    {
        CarStat stat = CarStat.All[itemType];
        // A copy that holds the car's index, so the callbacks below raise the car that was clicked
        // even if another is on show by then.
        CarUpgrades upgrades = ShownUpgrades;
        if (upgrades.IsAtCap(stat))
            return;

        // This and the video test have to be read before the guide state is cleared below.
        // Afterwards LevelIsFree would be false and the gift would be charged for, while a guide
        // that was merely pending would no longer hold back the video.
        bool isFree = LevelIsFree;
        bool byVideo = VideoMayBeOffered && upgrades.OffersVideo(stat);
        LocalDB.updateUpgradeGuideState(false);
        if (byVideo)
            upgrades.RaiseByVideo(
                stat,
                "GarageUpgrade",
                Raised,
                () => After(CarUpgrades.RefreshAfterVideo, updateUpgradeLabs)
            );
        else
            BuyLevel(upgrades.NextPrice(stat).Type, isFree ? 0 : upgrades.NextPrice(stat).Amount);

        // The guide moves on after the click, whatever came of the purchase.
        if (UpgradeGuideRuns)
            StepDynamicGuide(Guide.Upgrade);

        // Takes the price as arguments, so a free level goes the same way as a paid one, with a
        // price of 0 that is also what gets reported.
        void BuyLevel(PriceType priceType, int price) =>
            doBuy(
                priceType,
                price,
                () =>
                {
                    ReportUpgrade(
                        UpgradeItems[itemType],
                        priceType,
                        price,
                        Wallet.WorthInGold(priceType, price),
                        levels: 1
                    );
                    // The level must be stored before Raised, which redraws the cards from the
                    // stored levels.
                    upgrades.Raise(stat);
                    Raised();
                },
                () => Wallet.OpenShopFor(PriceType.Gold)
            );

        void Raised() => CelebrateUpgrade(_upgradeList.CardOf(stat), Experience.UsualPieces);
    }

    public void onUpgradeFull()
    {
        CarUpgrades upgrades = ShownUpgrades;
        if (upgrades.IsFull)
            return;

        UpgradePrice price = upgrades.FullPrice;
        doBuy(price.Type, price.Amount, Bought, () => Wallet.OpenShopFor(PriceType.Diamond));

        void Bought()
        {
            // Analytics wants the worth in gold: a price in diamonds is converted at the shop's
            // rate, while any other price counts as the amount charged.
            int worth = price.WorthInGold;
            ReportUpgrade("Upgrade_AllMax", price.Type, price.Amount, worth, upgrades.AllLevels);
            upgrades.RaiseAll();
            CelebrateUpgrade(_upgradeList.FullCard, ExpPiecesForFullUpgrade);
        }
    }

    /// <summary>
    /// The labels are updated first, so the celebration plays on a card that already shows its new
    /// level.
    /// </summary>
    private void CelebrateUpgrade(UpgradeCard card, int expPieces)
    {
        showCarEffect();
        updateUpgradeLabs();
        _upgradeList.Celebrate(card, expPieces);
        MsgFacade.sendMsg(MsgType.CheckDrivingLicenseLevelUpAnima);
    }

    /// <summary>
    /// Sends one sale to three counters: the levels gained, the currency spent as charged, and the
    /// purchase by its worth in gold.
    /// </summary>
    private void ReportUpgrade(string item, PriceType priceType, int price, int worth, int levels)
    {
        XGlobal.TrackEvent_level_up(ShownCar.Name, levels);
        XGlobal.TrackEvent_spend_virtual_currency(item, priceType.ToString(), price);
        TolmSdk.Instance.UM_buy(item, 1, worth);
    }

    /// <summary>
    /// Hands the list out beside the panel because _upgradeList is readonly and can be set only
    /// while the scene is being constructed. The panel starts hidden.
    /// </summary>
    private Node UpgradePanel(out UpgradeList list)
    {
        list = new UpgradeList(stat => onUpgradeCar((int)stat.Type), onUpgradeFull, Skins.Orange);
        return Theme
            .Group(
                "Upgrade",
                Header("common.upgrade"),
                Theme.Group("Cards", list.Node).Playing(Motions.SlideIn(Anchor.Bottom))
            )
            .Hidden();
    }
}
