/*
 * Holds the cars that the chosen event allows and the position of the one on show. When the lobby
 * opens, initMyCarList fills the list and picks a starting car, and from then on the arrows move
 * through updateMyCar. Both end in updateMyCarState, which either saves an owned car as the
 * current one or opens the lock panel. A purchase comes back to the same method, so the panel
 * closes once the car is owned.
 */
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Events;

// Choosing the car to race among those that the event allows, and buying it.
public sealed partial class UIEventBattle
{
    private const float CarChangePause = 0.5f;

    private List<Car> curSelectCarList = [];
    private int curCarListIdx;
    private bool carChanging;

    /// <summary>
    /// Turns a position in the event's list into an index among all cars, anew on each read. The
    /// list must not be empty.
    /// </summary>
    private CarCondition ChosenCar => new(XGlobal.instance.getCarIdx(curSelectCarList[curCarListIdx]));

    /// <summary>The position of a car in the event's list; 0 when it is not there.</summary>
    public int getCarListIdx(string carName) => Math.Max(0, curSelectCarList.FindIndex(car => car.name == carName));

    /// <summary>
    /// Calls that come within half a second of the last change are dropped. The lobby's resetData
    /// clears the flag before the list is built, so the first car of a visit gets through.
    /// </summary>
    public void updateMyCar(int index, bool left)
    {
        if (carChanging || curSelectCarList.Count == 0)
            return;
        carChanging = true;
        After(CarChangePause, () => carChanging = false);

        // With three cars, index 3 becomes 2 and the right arrow disappears.
        curCarListIdx = Math.Clamp(index, 0, curSelectCarList.Count - 1);
        leftArrow.SetActive(curCarListIdx > 0);
        rightArrow.SetActive(curCarListIdx < curSelectCarList.Count - 1);
        garage?.updateCurCar(ChosenCar.Index, leftBtn: left);
        garage?.ShowCarAt(myCarSet);
        updateMyCarState(ChosenCar.Index);
    }

    /// <summary>
    /// A locked car can be looked at without replacing the saved current car.
    /// </summary>
    public void updateMyCarState(int carIdx)
    {
        var car = new CarCondition(carIdx);
        carLockPanel.SetActive(!car.IsOwned);
        if (car.IsOwned)
            LocalDB.updateCurCarIdx(carIdx);
        else
            ShowHowToGet(car.Config);
        myInfo.updateMyCarProperty(car.Name);
    }

    public void onBuyCar()
    {
        // Kept for Bought, so that the purchase is recorded for this car even if ChosenCar has
        // changed by then.
        CarCondition car = ChosenCar;
        if (car.IsOwned)
            return;

        PriceType priceType = car.Config.unlockPrice.priceType;
        int price = CarPrices.OfCar(car.Config);
        if (priceType == PriceType.DailyGift)
            MsgFacade.sendMsg(MsgType.ShowLoginRewardDlg);
        else
            garage?.doBuy(priceType, price, Bought, () => Wallet.OpenShopFor(priceType));

        void Bought()
        {
            // The unlock is recorded first, because updateMyCarState asks again whether the car is
            // owned.
            LocalDB.updateCarUnlocked(car.Index, car.Name, true, true);
            XGlobal.TrackEvent_spend_virtual_currency(car.Name.Replace(" ", ""), priceType.ToString(), price);
            updateMyCarState(car.Index);
        }
    }

    private void initMyCarList()
    {
        if (EventMatch.Chosen is not { } match)
            return;

        // A class counts only if no single car is named: needCarIdx -1 with a class lists that
        // class, while needCarIdx 5 goes to CarsAllowed.
        bool isByClass = match is { needCarIdx: < 0, needCarRange: not CarRange.None };
        curSelectCarList = isByClass
            ? XGlobal.instance.getCarListByCarRange(match.needCarRange, exceptMoneyCar: true)
            : XGlobal.instance.CarsAllowed(match.needCarIdx, CarRange.None, match.needCarsIdx);
        // An empty list makes updateMyCar return at once, leaving arrows and lock panel as they
        // were.
        updateMyCar(getCarListIdx(StartingCar(isByClass)), left: false);
    }

    /// <summary>The car on the turntable, else the current car, else the best that the player owns: the first allowed.</summary>
    private string StartingCar(bool isByClass)
    {
        // Without a garage, or with a negative index there, car 0 stands in.
        var shown = new CarCondition(Math.Max(garage?.curCarIdx ?? 0, 0));
        IEnumerable<CarCondition> wishes =
        [
            .. isByClass || shown.IsOwned ? [shown] : Array.Empty<CarCondition>(),
            new(LocalDB.curCarIdx),
            .. CarCondition.All.Reverse().Where(car => car.IsOwned),
        ];
        // The order of the wishes is their priority. A car on the turntable that is not owned is a
        // wish only when the event goes by class.
        return wishes.Select(car => car.Config).FirstOrDefault(curSelectCarList.Contains)?.name ?? "";
    }

    /// <summary>
    /// Offers either a way to buy or the licence that is needed, never both.
    /// </summary>
    private void ShowHowToGet(Car car)
    {
        bool mayBuy = XGlobal.canBuyThisCar(car);
        PriceType priceType = car.unlockPrice.priceType;
        carLockPanel.SetActive("GoldBuy", mayBuy && priceType == PriceType.Gold);
        carLockPanel.SetActive("DiamondBuy", mayBuy && priceType == PriceType.Diamond);
        carLockPanel.SetActive("DailyCar", mayBuy && priceType == PriceType.DailyGift);
        // The "or" belongs to the pattern, so mayBuy governs both currencies.
        carLockPanel.SetActive("Price", mayBuy && priceType is PriceType.Gold or PriceType.Diamond);
        carLockPanel.SetActive("Icon-DriverLevel", !mayBuy);
        carLockPanel.SetActive("Driverlevel", !mayBuy);

        carLockPanel.Child<PriceTag>("Price").Show(priceType, CarPrices.OfCar(car));
        carLockPanel.SetText("Driverlevel/Text", LanguageTerm.需要驾驶级别.Text(car.carRangeId.ToString()));
        carLockPanel.Child<Image>("Icon-DriverLevel").Sprite = garage
            ?.driverInfo.getCurDriverLicenseUIInfo((DrivingLicense)car.carRangeId)
            ?.drivingLicenseIcon;
    }
}
