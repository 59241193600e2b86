/*
 * Fills the garage's panels, buttons and marks for one car from its configuration, its stored
 * record and its CarCondition. updateCarDetail drives the work: title, paint and figures first,
 * then a branch for an owned or a locked car, then the repair state and the red dots. updateCurCar
 * calls it after setting currentCar and curCarIdx, and initCurMod needs that order because it
 * dresses currentCar. Panels are found by node name, so the strings used here must match the names
 * given in the layout code.
 */
using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.Garage;

// What the garage says about the car on the turntable.
public sealed partial class GarageScene
{
    /// <summary>
    /// The limit itself counts: a wear of exactly 50 already brings up the red dot.
    /// </summary>
    private const float WearWorthRepairing = 50;

    /// <summary>Refreshes all that is shown about the car on the turntable. An owned car becomes the current one.</summary>
    public void updateCarDetail(int index)
    {
        // A negative index stands for the car stored as current in LocalDB, not for the one on the
        // turntable, which may be a car the player does not own.
        var car = new CarCondition(index < 0 ? LocalDB.curCarIdx : index);
        XUser.CarData record = XUser.instance.GetCarData(car.Index);
        ShowCarTitle(car.Config);
        initCurMod(record);
        updateGarageTailColor(record.color);

        uiOperateMenu.SetActive("MenuList", car.IsOwned);
        uiOperateMenu.SetActive("GameBtnParent", car.IsOwned);
        uiOperateMenu.SetActive("CarLocked", !car.IsOwned);
        uiCarArgument.SetActive("BG-CarName/Icon-Lock", !car.IsOwned);
        updateCarProperty(record);
        updateCurCarPage(car.Index);

        if (car.IsOwned)
            TakeAsCurrent(record);
        else
            ShowHowToGet(car.Config);
        checkCarMaintainState(car.Index);
        ShowMenuMarks(car);
        checkRewardAdsFreeCoinState();
    }

    public void ShowCarTitle(XGameConfigs.Car car) => _carStats.ShowTitle(car);

    public void checkRewardAdsFreeCoinState() => freeCoinBtn.checkRewardAdsFreeCoinState();

    public void updateCarProperty(XUser.CarData? data = null) =>
        _carStats.ShowFigures(
            data ?? XUser.instance.GetCarData(curCarIdx),
            withNextLevel: curGarageState == GarageState.Upgrade
        );

    /// <summary>Shows the countdown of a running repair, or the sign of a car that cannot race without one.</summary>
    public void checkCarMaintainState(int index)
    {
        var car = new CarCondition(index);
        bool showsCountdown = index >= 0 && car.IsOwned && car.IsUnderRepair && IsOnCarList;
        // The badge and the countdown exclude each other: once a repair runs the badge goes, and
        // the countdown takes over while the car list is open. A negative index switches both off.
        uiOperateMenu.SetActive(
            "NeedsMaintain",
            index >= 0 && car is { IsOwned: true, IsWornOut: true, IsUnderRepair: false }
        );
        if (!showsCountdown)
        {
            maintainTimerDlg.hide();
            return;
        }
        maintainTimerDlg.show();
        PlaceCarArgument(forRepair: false);
    }

    private void initCurMod(XUser.CarData record) => modShopDlg.Dress(record, currentCar);

    private void PlaceCarArgument(bool forRepair) =>
        uiCarArgument.Require<StateMachine>().SetInt("State", forRepair ? 1 : 0);

    private static void TakeAsCurrent(XUser.CarData car)
    {
        LocalDB.updateCurCarIdx(car.index);

        // What a car wears is owned, which is how it comes by its stock parts.
        foreach (Slot slot in Enum.GetValues<Slot>())
        {
            // The record supplies the colour and LocalDB the other slots. A negative state there
            // counts as item 0, so a stored -1 unlocks item 0.
            int item = slot == Slot.COLOR ? car.carColor : Math.Max(LocalDB.getCarCurState(car.carName, slot), 0);
            if (!LocalDB.isCarStateUnlocked(car.carName, item, slot))
                LocalDB.updateCarStateUnlocked(car.carName, item, true, slot);
        }
    }

    private void ShowHowToGet(XGameConfigs.Car car)
    {
        Node panel = uiOperateMenu.Child("CarLocked");
        panel.Require<StateMachine>().Play("CarLocked");

        bool mayBuy = XGlobal.canBuyThisCar(car);
        PriceType priceType = car.unlockPrice.priceType;
        // If the car may be bought, its price type picks at most one of these three buttons, and a
        // type that is none of them leaves just the experience figure. If not, the licence button
        // stands alone.
        panel.SetActive("Btn-BuyGold", mayBuy && priceType == PriceType.Gold);
        panel.SetActive("Btn-BuyDiamond", mayBuy && priceType == PriceType.Diamond);
        panel.SetActive("Btn-DailyCar", mayBuy && priceType == PriceType.DailyGift);
        panel.SetActive("Btn-DrivingLicense", !mayBuy);
        panel.SetActive("EXPNum", mayBuy);

        // Both labels get the price, though at most one of their buttons is visible.
        int price = CarPrices.OfCar(car);
        panel.Child<Label>("Btn-BuyGold/Text").Show(price);
        panel.Child<Label>("Btn-BuyDiamond/Text").Show(price);
        panel.SetText("EXPNum/Text", "+" + Invariant.Text(XGlobal.getCarExp(car.carRangeId)));
        panel.Child<Label>("Btn-DrivingLicense/Text").SetTerm(LanguageTerm.需要驾驶级别.Key(), ("tmp", car.carRangeId));
        // The car's class number doubles as the licence it calls for. Without a look for that
        // licence the icon's sprite becomes null.
        panel.Child<Image>("Btn-DrivingLicense/LevelIcon").Sprite = driverInfo
            .getCurDriverLicenseUIInfo((DrivingLicense)car.carRangeId)
            ?.drivingLicenseIcon;
    }

    private void ShowMenuMarks(CarCondition car)
    {
        maintainBtn.Node.SetActive("New", !LocalDB.dynamicMaintainGuideState && car.Wear >= WearWorthRepairing);
        upgradeBtn.Node.SetActive("New", !LocalDB.upgradeGuideState && !XGlobal.instance.isCarUpgradeFull(car.Index));
        modShopDlg.InitWheelData();
        colorBtn.Node.SetActive("New", !LocalDB.modGuideState && modShopDlg.checkColorAndWheelNew());
    }
}
