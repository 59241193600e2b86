/*
 * Shows the time left on the current car's repair and ends the repair when the time runs out or
 * the player pays diamonds. OnFrame redraws the countdown while the repair runs; both it and the
 * diamond button end in repairComplete, which fills the bar and, after a short wait, asks for the
 * car to be shown again. The state of the repair lives in CarRepair, and this dialog only reads it
 * and passes requests on.
 */
namespace Kerbline.Game.CarShop;

/// <summary>The countdown of a running repair, over the garage's car list.</summary>
public sealed partial class MaintainTimerDlg : BasePopupUI
{
    private const float FillUpTime = 0.3f;
    /// <summary>
    /// Longer than FillUpTime, so that the full bar is seen: 0.5 less 0.3 leaves 0.2 before the car
    /// is shown again.
    /// </summary>
    private const float Linger = 0.5f;

    private static CarRepair Repair => CarRepair.OfCurrentCar;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // A fill tween left from an earlier completion would go on moving the bar after ShowTime
        // has set it.
        Tween.KillAll(maintainProgressImage);
        freeRepairBtn.Node.SetActive(CarRepair.OffersVideo);
        freeRepairBtn.Interactable = TolmSdk.Instance.HasRewardAd();
        ShowTime();
    }

    /// <summary>Ends the repair of a car; a negative index means the current one.</summary>
    public void repairComplete(int carIdx)
    {
        // When Complete returns false, the closing animation and the message are both left out.
        if (!CarRepair.Of(carIdx).Complete(isWatched: isShow))
            return;

        maintainTime.Text = Repair.TimeLeft;
        maintainProgressImage.FillTo(Repair.Progress, FillUpTime);

        // Showing the car again also takes this countdown away.
        Tween.Timer(this, Linger, () => MsgFacade.sendMsg(MsgType.UpdateCurCar));
    }

    public void onDiamondRepair()
    {
        // The running test comes first, so a click with no repair under way is never charged.
        if (!Repair.IsRunning || !Wallet.PayOrShop(XGameConfigs.PriceType.Diamond, CarRepair.FinishPrice))
            return;

        CarRepair.ReportFinishBought();
        XGlobal.TrackEvent_Firebase(
            "spend_virtual_currency",
            $"item_name,Repair,virtual_currency_name,Diamond,value,{CarRepair.FinishPrice}"
        );
        XGlobal.TrackEvent_spend_virtual_currency("Repair", "Diamond", CarRepair.FinishPrice);
        repairComplete(Repair.CarIdx);
    }

    public void onVedioRepair()
    {
        if (!Repair.IsRunning)
            return;

        bool hasVideo = TolmSdk.Instance.HasRewardAd();
        if (hasVideo)
            XGlobal.getFreeRepair(Repair.CarIdx);
        else
            TipManager.showTip(TipManager.TipMode.NetError);
        // Sent at the click: "Success" means that a video was there to play, not that it was
        // watched.
        XGlobal.TrackEvent_Orv("VideoBtn", "InMaintain_Finish", hasVideo ? "Success" : "Failed");
    }

    protected override void OnFrame()
    {
        // When neither test holds, the bar is left untouched, which lets the tween from
        // repairComplete play out.
        if (Repair.HasRunItsTime)
            repairComplete(Repair.CarIdx);
        else if (Repair.IsRunning)
            ShowTime();
    }

    protected override void OnDisable() => Repair.KeepBarPosition(maintainProgressImage.Fill);

    private void ShowTime() => (maintainTime.Text, maintainProgressImage.Fill) = (Repair.TimeLeft, Repair.Progress);
}
