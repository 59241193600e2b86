namespace Kerbline.Game.CarShop;

/// <summary>
/// Offers a better car for the race that is about to start: for a video, or to buy. The launcher has already made it
/// the current car, so every way out that does not take the offer brings the player's own car back.
/// </summary>
public sealed partial class TestDriveDlg : BasePopupUI
{
    private const float ButtonLock = 3;

    private CarCondition carData;
    private int priceNum;

    /// <param name="data">The index of the car on offer.</param>
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        carData = new CarCondition(data as int? ?? LocalDB.curCarIdx);
        priceNum = CarPrices.OfCar(carData.Config);
        _showcase.Show(carData.Index);
        _text.SetTerm("offer.testDrive.text", ("car", carData.Name));
        priceText.Show(carData.Config.unlockPrice.priceType, priceNum);
        Report("Show");
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        if (isShow && LocalDB.curCarIdx == carData.Index && !carData.IsOwned && !XGlobal.canTestDrive)
            ReturnToOwnCar();
        base.hide(hideCompleteEvent);
    }

    public void onClose() => hide();

    public void commomClick(Node go)
    {
        switch (go.Name)
        {
            case "CloseBtn":
                Report("Close");
                Lock(go);
                XGlobal.canTestDrive = false;
                ReturnToOwnCar();
                MsgFacade.sendMsg(MsgType.StartRace);
                break;
            case "TestBtn":
                Report("TestDrive");
                Lock(go);
                if (TolmSdk.Instance.HasRewardAd())
                    XGlobal.showRewardAd(StartTestDrive);
                break;
            case "BuyBtn":
                doBuy();
                break;
        }
    }

    public void doBuy()
    {
        Report("BuyClick");
        if (!carData.IsOwned && !Wallet.PayOrShop(carData.Config.unlockPrice.priceType, priceNum))
            return;

        Report("BuySuccess");
        CarPurchase.Complete(carData, priceNum);
        MsgFacade.sendMsg(MsgType.StartRace);
    }

    public void watchVideoTestDrive() => CarTrial.Offer(this, carData.Index);

    private static void StartTestDrive()
    {
        XGlobal.canTestDrive = true;
        MsgFacade.sendMsg(MsgType.StartRace);
    }

    private static void ReturnToOwnCar() => LocalDB.updateCurCarIdx(Math.Max(LocalDB.lastCarIdx, 0));

    private static void Lock(Node node)
    {
        Button button = node.Require<Button>();
        button.Interactable = false;
        Tween.Timer(button, ButtonLock, () => button.Interactable = true);
    }

    private static void Report(string step) =>
        XGlobal.TrackEvent_Orv("TestDrive", XGlobal.eventRacing ? "Event" : "Chapter", step);
}
