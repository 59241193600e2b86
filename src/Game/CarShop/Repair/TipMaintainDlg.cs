/*
 * Offers a repair before a race and closes once the player has chosen. A subscriber's repair is
 * made at once, and the dialog stays until the gauge has caught up; other players pay gold and are
 * sent to the garage, where the repair runs its time. The gauge is fed on each frame, so it
 * follows changes that the click handler makes.
 */
using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Game.CarShop;

/// <summary>Reminds the player, on the way to a race, that the current car is badly worn.</summary>
public sealed partial class TipMaintainDlg : BasePopupUI
{
    /// <summary>A subscriber's repair is made, and the bar is catching up with it.</summary>
    private bool isRepairing;

    private static CarRepair Repair => CarRepair.OfCurrentCar;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        isRepairing = false;
        _car.Show(Repair.CarIdx);
        _car.Smokes = true;
        maintainProgress.Show(Repair, glide: false);
        _text.Term = Repair.IsRunning ? "repair.advice.running" : "repair.advice.slowed";

        subscriptionRepairBtn.SetActive(LocalDB.subscribed);
        normalRepairBtn.SetActive(!LocalDB.subscribed);
        normalRepairBtn.Child<Label>("Text").Term = Repair.IsRunning ? "repair.view" : "garage.repair";
        // A running repair is already paid for, so the button then only leads to the garage and
        // carries no price.
        normalRepairBtn.SetActive("Price", !Repair.IsRunning);
        normalRepairBtn.Child<PriceTag>("Price").Show(PriceType.Gold, Repair.Cost);
    }

    public void commonClick(Node btnObj)
    {
        switch (btnObj.Name)
        {
            case "BtnNot":
                hide();
                break;
            // The running test must come first: it short-circuits the payment, so a repair under
            // way is not paid for twice. If the payment fails, no case matches and the dialog
            // stays open.
            case "BtnRepair" when Repair.IsRunning || TryStartRepair():
                MsgFacade.sendMsg(MsgType.ShowGarage);
                hide();
                break;
            // The flag stays set until the next show, so a second click cannot start a second
            // SubRepair.
            case "BtnSubsRepair" when !isRepairing:
                Repair.RemoveWear();
                Run(SubRepair());
                break;
        }
    }

    protected override void OnFrame() => maintainProgress.Show(Repair);

    private static bool TryStartRepair()
    {
        // Read once, so that the sum charged and the sum reported are the same.
        float cost = Repair.Cost;
        if (!Wallet.PayOrShop(PriceType.Gold, cost))
            return false;

        XGlobal.TrackEvent_spend_virtual_currency("Repair", "Gold", cost);
        Repair.Start();
        return true;
    }

    private IEnumerator<Wait> SubRepair()
    {
        (isRepairing, _car.Smokes) = (true, false);
        // Gives the gauge its new target before the first IsAtRest test; a gauge still resting at
        // the old value could otherwise end the loop at once.
        maintainProgress.Show(Repair);
        while (!maintainProgress.IsAtRest)
            yield return Wait.NextFrame;
        hide();
    }
}
