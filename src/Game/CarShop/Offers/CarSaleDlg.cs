/*
 * Runs the sale of a single car. The caller's updateContent picks the car, panel and price share
 * from where the offer arose, and keeps the price that a later click charges. Clicks reach
 * commonClick, which either declines, goes to the garage or pays through doBuy; a successful
 * payment ends in Bought. Both Decline and Bought lead back to the garage.
 */
using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Game.CarShop;

/// <summary>Offers the car on the turntable, at a discount if the player has just test-driven it.</summary>
public sealed partial class CarSaleDlg : BaseUI
{
    private const float AfterCareerTestDrive = 0.8f;
    private const float AfterOfferedTestDrive = 0.5f;

    /// <summary>Runs once when the player declines.</summary>
    public Action? backAction;

    private int curCarIdx;
    private int carPriceNum = -1;

    /// <summary>Where a car offer comes from.</summary>
    public enum CarSaleFrom
    {
        None,
        SelectMatch,
        TestDrive,
        LastLevel,
        TestDriveNew,
    }

    /// <summary>
    /// Built from curCarIdx at each read, so it follows whichever car updateContent chose last.
    /// </summary>
    private CarCondition Car => new(curCarIdx);

    private static int ChapterSaleCar =>
        XGlobal.instance.getCarIdxByName(XGameConfigs.instance.matchLevels[XGlobal.curBigLv].saleCarName);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        updateNums();
    }

    public void updateNums()
    {
        // The stored balances carry SALT on top, so it is taken off before they are shown.
        goldTxt.Show((int)(LocalDB.gold - LocalDB.SALT));
        diamondTxt.Show((int)(LocalDB.diamond - LocalDB.SALT));
    }

    /// <summary>
    /// A test drive prefers the car that the current match needs, and an offered one uses the
    /// current car whatever carIdx says. For SelectMatch and LastLevel a negative carIdx, such as
    /// -1, stands for the chapter's sale car.
    /// </summary>
    public void updateContent(CarSaleFrom from, int carIdx)
    {
        (curCarIdx, Node? panel, float share) = from switch
        {
            CarSaleFrom.TestDrive => (
                XGlobal.instance.curCfgMatch?.needCarIdx ?? carIdx,
                testDrivePanel,
                AfterCareerTestDrive
            ),
            CarSaleFrom.TestDriveNew => (LocalDB.curCarIdx, newTestDrivePanel, AfterOfferedTestDrive),
            CarSaleFrom.SelectMatch or CarSaleFrom.LastLevel => (
                carIdx < 0 ? ChapterSaleCar : carIdx,
                onlyCarPanel,
                1f
            ),
            _ => (carIdx, (Node?)null, 1f),
        };
        // At most one panel matches; with no panel chosen, as for None, all four are hidden.
        foreach (Node offer in (Node[])[onlyCarPanel, testDrivePanel, levelCarPanel, newTestDrivePanel])
            offer.SetActive(offer == panel);
        _videoOffer.SetActive(from == CarSaleFrom.SelectMatch);
        if (panel is null)
            return;

        XGameConfigs.Car car = Car.Config;
        // The discounted price is kept, so the click charges the same figure that the tag shows.
        carPriceNum = CarPrices.OfCar(car, share);
        panel.Child<Label>("Pitch/Text").SetTerm("offer.sale.text", ("car", car.name));
        panel.Child<PriceTag>("Prices/PriceAfter").Show(car.unlockPrice.priceType, carPriceNum);
        panel.Child<Label>("Prices/PriceBefore").Show(CarPrices.OfCar(car));
    }

    public void setBackAction(Action? action) => backAction = action;

    public void commonClick(Node btn)
    {
        switch (btn.Name)
        {
            case "Btn-NotBuy":
                Decline();
                break;
            case "LevelCar":
                MsgFacade.sendMsg(MsgType.ShowGarage);
                break;
            // The ownership condition covers all three names, so a click for a car already owned
            // charges nothing.
            case "OnlyCar" or "TestCar" or "RandomTestCar" when !Car.IsOwned:
                doBuy(Car.Config.unlockPrice.priceType, carPriceNum, Bought, null);
                break;
        }
    }

    /// <summary>
    /// The price is cut to a whole number before paying. Only a payment that goes through refreshes
    /// the balances and runs buySuccess; otherwise buyFailed runs and the balances stay as drawn.
    /// </summary>
    public void doBuy(PriceType priceType, float price, Action? buySuccess, Action? buyFailed)
    {
        if (!Wallet.PayOrShop(priceType, (int)price, leave: XGlobal.removeAllRewardListener))
        {
            buyFailed?.Invoke();
            return;
        }
        updateNums();
        buySuccess?.Invoke();
    }

    public void onGetFreeTrialCar()
    {
        XGlobal.statisticsRewardAdClick();
        XGlobal.getFreeTrialCar(curCarIdx);
    }

    private void Decline()
    {
        XGlobal.removeAllRewardListener();
        MsgFacade.sendMsg(MsgType.ShowGarage);
        (Action? back, backAction) = (backAction, null);
        // The field was emptied first, so the action cannot run twice and may set a new one.
        back?.Invoke();
    }

    private void Bought()
    {
        CarPurchase.Complete(Car, carPriceNum);
        MsgFacade.sendMsg(MsgType.ShowGarage);
    }
}
