/*
 * Each show reads the car and follow-up from its request, then works out ownership, licence and
 * currency to choose the text and buttons. Buying and the video trial lead to successAction, while
 * repair passes the dialog's hide event on to the next panel. The handlers rely on the car and
 * price that show stored.
 */
using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Game.CarShop;

/// <summary>Says why a car cannot race and offers the remedy: buying it, trying it for a video, or repairing it.</summary>
public sealed partial class LockedCarTipDlg : BasePopupUI
{
    private CarCondition carData;
    private int priceNum;

    /// <summary>Runs once, after a purchase or a watched video.</summary>
    private Action? successAction;

    private PriceType Currency => carData.Config.unlockPrice.priceType;

    /// <param name="data">A <see cref="DataStruct"/>: the car, whether a video trial is offered, and what comes next.</param>
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // Missing or foreign data falls back to car 0, with no video and no follow-up.
        var request = data as DataStruct? ?? default;
        (carData, successAction) = (new CarCondition(request.intAttr), request.successActionAttr);

        // The licence must be at least as high as the car's class; having none is ruled out
        // separately, whatever its number.
        bool isLicensed =
            XGlobal.DrivingLicense != DrivingLicense.None
            && (int)XGlobal.DrivingLicense >= (int)carData.Config.carRangeId;
        bool isOnOffer = !carData.IsOwned && isLicensed;
        // Stays 0 for a car that is owned or beyond the player's licence.
        priceNum = isOnOffer ? CarPrices.OfCar(carData.Config) : 0;

        videoBtn.SetActive(request.boolAttr);
        maintainBtn.SetActive(carData.IsOwned);
        dailyCarBtn.SetActive(isOnOffer && Currency == PriceType.DailyGift);
        buyCarBtn.SetActive(isOnOffer && Currency != PriceType.DailyGift);
        buyCarBtn.Child<PriceTag>("Price").Show(Currency, priceNum);

        _showcase.Show(carData.Index);
        _showcase.Stand.Smokes = carData.IsOwned;
        _title.Term = carData.IsOwned ? "garage.needsRepair" : "common.locked";
        _text.SetTerm(Explanation(isLicensed), ("car", carData.Name), ("tmp", carData.Config.carRangeId.ToString()));
    }

    public void onClose() => hide();

    /// <summary>What was to follow this tip follows the repair panel instead.</summary>
    public void goMaintain()
    {
        // Taken and cleared before hiding, so that it is left for the repair panel to run instead
        // of this dialog.
        Action? hidden = getHideEvent();
        setHideEvent(null);
        hide();
        MsgFacade.sendMsg(MsgType.ShowMaintainDlg, null, hidden);
    }

    public void onBuyCar()
    {
        hide();
        if (!carData.IsOwned && Currency == PriceType.DailyGift)
        {
            setHideEvent(null);
            MsgFacade.sendMsg(MsgType.ShowLoginRewardDlg);
            return;
        }
        // An owned car skips payment. If paying fails, nothing is completed and successAction is
        // kept.
        if (!carData.IsOwned && !Wallet.PayOrShop(Currency, priceNum))
            return;

        CarPurchase.Complete(carData, priceNum);
        (Action? next, successAction) = (successAction, null);
        next?.Invoke();
    }

    public void watchVideoTestDrive()
    {
        // The action is dropped only once the trial has taken it over; without a video the dialog
        // stays open and still holds it.
        if (CarTrial.Offer(this, carData.Index, successAction))
            successAction = null;
    }

    /// <summary>
    /// The order decides: ownership comes first, then the licence, so an unlicensed player reads
    /// about the licence even when the car is a gift.
    /// </summary>
    private string Explanation(bool isLicensed) =>
        carData switch
        {
            { IsOwned: true, IsUnderRepair: true } => "repair.advice.running",
            { IsOwned: true } => "repair.advice.wornOut",
            _ when !isLicensed => LanguageTerm.需要驾驶级别.Key(),
            _ when Currency == PriceType.DailyGift => "offer.locked.gift",
            _ => "offer.locked.buy",
        };
}
