using Guide = Kerbline.Game.Core.XGlobal.UIGuideType;
using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Game.CarShop;

/// <summary>
/// Repairs the current car. In the garage it is a panel under the car on the turntable; after a race it is a page that
/// shows the car itself and leads back to the garage.
/// </summary>
public sealed partial class MaintainDlg : BasePopupUI
{
    /// <summary>The video is offered only right after the repair was started here.</summary>
    private bool _justStarted;

    private static CarRepair Repair => CarRepair.OfCurrentCar;
    private static bool InRace => GameUI.instance is not null;

    /// <summary>The repair guide pays for the start and for the finish.</summary>
    private static bool IsGuided => XGlobal.curDynamicGuideType is Guide.MaintainOut or Guide.MaintainInner;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        XGlobal.setUMPage(XGlobal.UM_PAGE.MaintainCar);
        TakeForm(InRace);
        base.show(showCompleteEvent, hideCompleteEvent, data);
        TolmSdk.Instance.CloseBanner();
        _justStarted = false;
        if (InRace)
            generateCarForMaintain();
        _gauge.Show(Repair, glide: false);

        bool guideWaits = LocalDB.dynamicMaintainGuideState && XGlobal.curDynamicGuideType == Guide.None;
        if (guideWaits && Repair is { IsNeeded: true, IsRunning: false })
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, Guide.MaintainInner);
        Refresh();
    }

    /// <summary>Ends the repair of a car; a negative index means the current one.</summary>
    public void repairComplete(int carIdx)
    {
        if (CarRepair.Of(carIdx).Complete(isWatched: isShow))
            MsgFacade.sendMsg(MsgType.UpdateCurCar);
        if (isShow)
            Refresh();
    }

    public void updateCarProperty() => _page.Stats.Show(XUser.instance.GetCarData(Repair.CarIdx));

    public void generateCarForMaintain() => _page.Stand.Show(Repair.CarIdx);

    public void onGoldRepair()
    {
        if (Repair is not { IsNeeded: true, IsRunning: false })
            return;

        LocalDB.updateDynamicMaintainGuideState(false);
        if (IsGuided || Pay(PriceType.Gold, Repair.Cost))
            startGoldRepair();
        StepGuide();
    }

    public void onSubscripedRepair()
    {
        // The guide goes on to the finish button, which only a timed repair has.
        if (IsGuided)
            onGoldRepair();
        else if (LocalDB.subscribed)
            repairComplete(Repair.CarIdx);
        else
            MsgFacade.sendMsg(MsgType.ShowSubscriptionDlg);
    }

    public void onDiamondRepair()
    {
        if (!Repair.IsRunning)
            return;

        LocalDB.updateDynamicMaintainGuideState(false);
        if (IsGuided)
        {
            repairComplete(Repair.CarIdx);
        }
        else if (Pay(PriceType.Diamond, CarRepair.FinishPrice))
        {
            CarRepair.ReportFinishBought();
            repairComplete(Repair.CarIdx);
        }
        StepGuide();
    }

    public void onVedioRepair()
    {
        if (!Repair.IsRunning)
            return;

        XGlobal.statisticsRewardAdClick();
        string placement = InRace ? "RaceOver_Maintain_Finish" : "Maintain_Finish";
        if (TolmSdk.Instance.HasRewardAd())
        {
            XGlobal.getFreeRepair(Repair.CarIdx);
            XGlobal.TrackEvent_Orv("VideoBtn", placement, "Success");
            return;
        }
        VideoOffer.ExplainMissing($"VideoBtn_{placement}");
    }

    public void onNext() => PostRacePage.GoOn(this);

    public void onGoUpgradeClick()
    {
        hide();
        MsgFacade.sendMsg(MsgType.ShowUpgradeCar);
    }

    protected override void OnFrame()
    {
        if (Repair.HasRunItsTime)
            repairComplete(Repair.CarIdx);
        else if (Repair.IsRunning)
            _gauge.Show(Repair);
    }

    protected override void OnDisable() => Repair.KeepBarPosition(_gauge.Fill);

    private static void StepGuide()
    {
        if (LocalDB.hasInnerGameForceGuide)
            return;

        if (LocalDB.curUIForceGuideIdx >= 0)
            MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);
        else if (IsGuided)
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
    }

    /// <summary>An upgrade is worth suggesting to a player whose own car did not win.</summary>
    private static bool SuggestsUpgrade() =>
        !XGlobal.testDriveFlag
        && XGlobal.instance.curCfgMatch?.type != XGameConfigs.MatchType.TestDrive
        && RaceScene.instance?.playerCarEngine.rankIdx > 1;

    private bool Pay(PriceType priceType, float price) =>
        Wallet.PayOrShop(priceType, price, InRace ? () => hide() : null, MsgType.ShowMaintainDlg);

    private void startGoldRepair()
    {
        Repair.Start();
        _justStarted = true;
        Refresh();

        // The finish button takes the place of the one just clicked, and a guided repair has paid nothing.
        Gui.CountClickOnce();
    }

    private void Refresh()
    {
        CarRepair repair = Repair;
        _gauge.Show(repair);
        _advice.Term = AdviceOn(repair);

        repairBtn.Node.SetActive(!repair.IsRunning && !LocalDB.subscribed);
        subscripedBtn.Node.SetActive(!repair.IsRunning && LocalDB.subscribed);
        repairBtn.Interactable = subscripedBtn.Interactable = repair.IsNeeded;
        repairBtn.Node.Child<PriceTag>("Price").Show(PriceType.Gold, IsGuided ? 0 : repair.Cost);
        finishBtn.SetActive(repair.IsRunning);
        finishBtn.Child<PriceTag>("Price").Show(PriceType.Diamond, IsGuided ? 0 : CarRepair.FinishPrice);
        freeRepairBtn.Node.SetActive(repair.IsRunning && _justStarted && CarRepair.OffersVideo);
        freeRepairBtn.Interactable = TolmSdk.Instance.HasRewardAd();
        if (!InRace)
            return;

        updateCarProperty();
        _page.Stand.Smokes = repair.IsNeeded;
        _replayBtn.SetActive(!repair.IsNeeded && !XGlobal.eventRacing);
        _upgradeBtn.SetActive(SuggestsUpgrade());
    }

    private static string AdviceOn(CarRepair repair) =>
        repair switch
        {
            { IsRunning: true } => "repair.advice.running",
            { IsNeeded: false } => "repair.advice.sound",
            { Car.IsWornOut: true } => "repair.advice.wornOut",
            _ when XGlobal.instance.getCarReducedLevel(repair.CarIdx) < 0 => "repair.advice.slowed",
            _ => "repair.advice.worn",
        };
}
