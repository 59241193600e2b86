/*
 * Turns a completed billing id into goods and a visible result. The fixed goods are tried first,
 * then the activities, and only an id that one of them recognises goes on to PurchaseNotice, which
 * saves and thanks the player. The methods that show a purchase run after the goods are granted,
 * so they mainly refresh dialogs and the car on display.
 */
using Billing = Kerbline.Game.Core.XGlobal.XReadOnly;

namespace Kerbline.Game.Garage;

// What the garage does about a completed purchase.
public sealed partial class GarageScene
{
    private const float GiftCarShowDelay = 0.2f;

    private static List<XGlobal.GoodsData> SubscriberGift =>
        [
            new(XGlobal.GoodsType.Money, XGlobal.GoodsId.Diamond, Billing.SUBSCRIPTION_EXTRA_GIFT_DIAMONDS),
            new(XGlobal.GoodsType.Money, XGlobal.GoodsId.Gold, Billing.SUBSCRIPTION_EXTRA_GIFT_GOLDS),
        ];

    public void paySuccess(int billingId)
    {
        if (Purchases.TryGrant(billingId))
        {
            ShowPurchase(billingId);
        }
        else if (XGlobal.instance.getActivityDataByBillingId(billingId) is { } activity)
        {
            GrantActivity(activity, billingId);
        }
        else
        {
            Log.Error($"GarageScene, paySuccess error: nothing is sold under billing id {billingId}.");
            // Leaving here skips the notice, so an unknown id is neither saved nor announced.
            return;
        }
        PurchaseNotice.Give(billingId);
    }

    /// <summary>
    /// Ids that match no branch, such as plain diamond packs, need nothing special on screen.
    /// CarsOf gives an empty array for them, which the list pattern rejects.
    /// </summary>
    private void ShowPurchase(int billingId)
    {
        if (billingId == Billing.BuySubscribe)
            WelcomeSubscriber();
        else if (billingId is Billing.BuyVipNormal or Billing.BuyVipDiscount)
            shopDlg.updateVipState();
        else if (Purchases.CarsOf(billingId) is [var car, ..])
            ShowGiftCar(car);
    }

    /// <summary>
    /// Puts the first car of the gift on the turntable, after a short delay; any others are only
    /// unlocked.
    /// </summary>
    private void ShowGiftCar(string carName)
    {
        shopDlg.checkCarGiftState();
        After(GiftCarShowDelay, () => updateCurCar(XGlobal.instance.getCarIdxByName(carName), force: true));
    }

    private void WelcomeSubscriber()
    {
        if (LocalDB.subscribed_HasExtraGift)
        {
            // Cleared as the gift is shown, so that a renewal or restore does not bring it up
            // again.
            LocalDB.updateSubscribeExtraGiftState(false);
            TipManager.showTip(TipManager.TipMode.ClaimReward, SubscriberGift);
        }
        subscriptionPushed = true;
        subscriptionDlg.UpdateSubscriptionState();
    }

    /// <summary>
    /// An activity without a goods list shows no reward, but the dialogs below are still refreshed.
    /// </summary>
    private void GrantActivity(XGlobal.ActivityData activity, int billingId)
    {
        if (activity.goodsList is { } goods)
        {
            TipManager.showTip(TipManager.TipMode.ClaimReward, goods);
            if (billingId == Billing.RemoveAdGift)
                Purchases.RemoveAds();
        }
        // An open dialog is shown again to pick up the change; a closed one stays closed.
        if (activityDlg.isShow)
            activityDlg.show();
        eventRacingDlg.updateEventMailState();
    }
}
