/*
 * Holds what each fixed billing id is worth and writes it to LocalDB. TryGrant looks through the
 * bundles, then the car gifts, then the single cases for ad removal, subscription and VIP, and
 * runs the one action it finds. Nothing here saves or tells the player: the caller follows a
 * successful grant with PurchaseNotice.Give. An id must stand in one place only, since the first
 * match wins.
 */
using Billing = Kerbline.Game.Core.XGlobal.XReadOnly;

namespace Kerbline.Game.Garage;

/// <summary>The goods behind each billing id, which are the same in the garage and in a race.</summary>
public static class Purchases
{
    /// <summary>
    /// The first number is diamonds and the second gold, which is 0 when left out.
    /// BuyGift3Gold200000, for one, brings 0 diamonds and 200000 gold.
    /// </summary>
    private static readonly Dictionary<int, Bundle> Bundles = new()
    {
        [Billing.BuyDiamond20] = new(20, IsReported: true),
        [Billing.BuyDiamond60] = new(60, RemovesAds: true, IsReported: true),
        [Billing.BuyDiamond140] = new(140, RemovesAds: true, IsReported: true),
        [Billing.BuyDiamond300] = new(300, RemovesAds: true, IsReported: true),
        [Billing.BuyDiamond650] = new(650, RemovesAds: true, IsReported: true),
        [Billing.BuyDiamond2000] = new(2000, RemovesAds: true, IsReported: true),
        [Billing.BuyGift1Diamond40Gold5000] = new(40, 5000),
        [Billing.BuyGift2Diamond140Gold10000] = new(140, 10000, RemovesAds: true),
        [Billing.BuyGift3Gold200000] = new(0, 200000, RemovesAds: true),
        [Billing.BuyGift4Diamond800Gold50000] = new(800, 50000, RemovesAds: true),
        [Billing.BuyGift5Diamond3000Gold100000] = new(3000, 100000, RemovesAds: true),
        [Billing.FlashSaleGift] = new(60, 20000),
        [Billing.BuyRemoveAdsGift1] = new(140, 10000, RemovesAds: true),
        [Billing.BuyRemoveAdsGift2] = new(60, RemovesAds: true),
        [Billing.BuyRemoveAdsGift3] = new(140, RemovesAds: true),
    };

    /// <summary>
    /// Kept as arrays because a gift can hold several cars. The first name matters most, as the
    /// garage shows that car after the purchase.
    /// </summary>
    private static readonly Dictionary<int, string[]> CarGifts = new()
    {
        [Billing.BuyCarGift1] = [Billing.CarGift1Name],
        [Billing.BuyCarGift2] = Billing.CarGift2Name,
        [Billing.BuyCarGift3] = Billing.CarGift3Name,
        [Billing.BuyCarGift4] = Billing.CarGift4Name,
    };

    /// <summary>False for an id that none of the fixed goods has.</summary>
    public static bool TryGrant(int billingId)
    {
        // The action is chosen before anything runs, so an unknown id changes nothing and the null
        // result doubles as the answer to the caller. The length check lets ids without cars fall
        // through to the cases below.
        Action? grant = billingId switch
        {
            _ when Bundles.TryGetValue(billingId, out Bundle? bundle) => bundle.Grant,
            _ when CarsOf(billingId) is { Length: > 0 } cars => () => GrantCars(cars),
            Billing.BuyRemoveAd => RemoveAds,
            Billing.BuySubscribe => Subscribe,
            Billing.BuyVipNormal or Billing.BuyVipDiscount => RaiseVipLevel,
            _ => null,
        };
        grant?.Invoke();
        return grant is not null;
    }

    /// <summary>The names of the cars that a purchase brings.</summary>
    public static string[] CarsOf(int billingId) => CarGifts.GetValueOrDefault(billingId, []);

    /// <summary>
    /// Public because the garage also calls it for an activity that includes ad removal.
    /// </summary>
    public static void RemoveAds()
    {
        LocalDB.updateAdRemovedState(true);
        StopBackHomeAdvert();
    }

    private static void StopBackHomeAdvert() =>
        TolmSdk.Instance.enableBackHomeAd(false, "", Billing.HOME_AD_MIN_PAUSE_TIME);

    private static void Subscribe()
    {
        LocalDB.subscribedHasInit = true;
        LocalDB.updateSubscribeState(true);
        // There may be no player object yet; the subscription is then kept in LocalDB alone.
        if (XGlobal.instance.myselfPlayer is { } player)
        {
            player.subscribed = true;
            player.saveSubscribedInfo();
        }
        StopBackHomeAdvert();
    }

    private static void RaiseVipLevel()
    {
        LocalDB.updateVipLevel(LocalDB.vipLv + 1);
        // The level is read again after the raise, so the diamonds are those of the level just
        // reached: going from 2 to 3 pays the entry at index 3.
        LocalDB.updateDiamond(XGlobal.instance.vipSet[LocalDB.vipLv].extraGetDiamond);
    }

    private static void GrantCars(string[] names)
    {
        foreach (string name in names)
            LocalDB.updateCarUnlocked(-1, name, true, true);
    }

    private sealed record Bundle(int Diamonds, int Gold = 0, bool RemovesAds = false, bool IsReported = false)
    {
        /// <summary>
        /// Only bundles marked as reported send a bonus event, and it states the diamonds at their
        /// worth in gold: 60 diamonds count as 60 times GoldPerDiamond. The wallet itself gets the
        /// plain amounts.
        /// </summary>
        public void Grant()
        {
            if (IsReported)
                TolmSdk.Instance.UM_bonus("Gold", Diamonds * Wallet.GoldPerDiamond, 1, 1);
            LocalDB.updateDiamond(Diamonds);
            LocalDB.updateGold(Gold);
            if (RemovesAds)
                LocalDB.updateAdRemovedState(true);
        }
    }
}
