using Billing = Kerbline.Game.Core.XGlobal.XReadOnly;

namespace Kerbline.Game.Garage;

// What a completed purchase grants.
public sealed partial class GarageScene
{
    private const int GoldPerDiamond = 500;
    private const float GiftCarShowDelay = 0.2f;

    private static readonly Bundle SubscriberGift = new(
        Billing.SUBSCRIPTION_EXTRA_GIFT_DIAMONDS,
        Billing.SUBSCRIPTION_EXTRA_GIFT_GOLDS
    );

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

    public void paySuccess(int billingId)
    {
        if (GrantOf(billingId) is not { } grant)
        {
            Log.Error($"GarageScene, paySuccess error: nothing is sold under billing id {billingId}.");
            return;
        }
        grant();
        PurchaseNotice.Give(billingId);
    }

    private Action? GrantOf(int billingId) =>
        billingId switch
        {
            _ when Bundles.TryGetValue(billingId, out Bundle? bundle) => bundle.Grant,
            Billing.BuyRemoveAd => RemoveAds,
            Billing.BuySubscribe => Subscribe,
            Billing.BuyVipNormal or Billing.BuyVipDiscount => RaiseVipLevel,
            Billing.BuyCarGift1 => () => GrantCars([Billing.CarGift1Name]),
            Billing.BuyCarGift2 => () => GrantCars(Billing.CarGift2Name),
            Billing.BuyCarGift3 => () => GrantCars(Billing.CarGift3Name),
            Billing.BuyCarGift4 => () => GrantCars(Billing.CarGift4Name),
            _ when XGlobal.instance.getActivityDataByBillingId(billingId) is { } activity => () =>
                GrantActivity(activity, billingId),
            _ => null,
        };

    private void RemoveAds()
    {
        LocalDB.updateAdRemovedState(true);
        TolmSdk.Instance.enableBackHomeAd(false, "", Billing.HOME_AD_MIN_PAUSE_TIME);
    }

    private void Subscribe()
    {
        if (LocalDB.subscribed_HasExtraGift)
        {
            LocalDB.updateSubscribeExtraGiftState(false);
            TipManager.showTip(TipManager.TipMode.ClaimReward, SubscriberGift.Goods);
        }
        LocalDB.subscribedHasInit = true;
        LocalDB.updateSubscribeState(true);
        if (XGlobal.instance.myselfPlayer is { } player)
        {
            player.subscribed = true;
            player.saveSubscribedInfo();
        }
        subscriptionPushed = true;
        subscriptionDlg.UpdateSubscriptionState();
        TolmSdk.Instance.enableBackHomeAd(false, "", Billing.HOME_AD_MIN_PAUSE_TIME);
    }

    private void RaiseVipLevel()
    {
        LocalDB.updateVipLevel(LocalDB.vipLv + 1);
        LocalDB.updateDiamond(XGlobal.instance.vipSet[LocalDB.vipLv].extraGetDiamond);
        shopDlg.updateVipState();
    }

    private void GrantCars(IReadOnlyList<string> names)
    {
        foreach (string name in names)
            LocalDB.updateCarUnlocked(-1, name, true, true);
        After(GiftCarShowDelay, () => updateCurCar(XGlobal.instance.getCarIdxByName(names[0]), force: true));
    }

    private void GrantActivity(XGlobal.ActivityData activity, int billingId)
    {
        if (activity.goodsList is { } goods)
        {
            TipManager.showTip(TipManager.TipMode.ClaimReward, goods);
            if (billingId == Billing.RemoveAdGift)
                RemoveAds();
        }
        if (activityDlg.isShow)
            activityDlg.show();
        eventRacingDlg.updateEventMailState();
    }

    private sealed record Bundle(int Diamonds, int Gold = 0, bool RemovesAds = false, bool IsReported = false)
    {
        public List<XGlobal.GoodsData> Goods =>
            [
                new(XGlobal.GoodsType.Money, XGlobal.GoodsId.Diamond, Diamonds),
                new(XGlobal.GoodsType.Money, XGlobal.GoodsId.Gold, Gold),
            ];

        public void Grant()
        {
            if (IsReported)
                TolmSdk.Instance.UM_bonus("Gold", Diamonds * GoldPerDiamond, 1, 1);
            LocalDB.updateDiamond(Diamonds);
            LocalDB.updateGold(Gold);
            if (RemovesAds)
                LocalDB.updateAdRemovedState(true);
        }
    }
}
