/*
 * Takes payments in the garage and hands over the car that was paid for. onBuyCar charges the
 * player's usual price for the shown car, and BuyFromTip the reduced price for the current one.
 * Both pay through doBuy and, on success, go on to Deliver, which unlocks the car and makes it
 * current.
 */
using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Game.Garage;

// Paying, and buying the car on the turntable.
public sealed partial class GarageScene
{
    private const string carUnlockEffect = "carUnlockEffect";
    private const float CarEffectTime = 2;

    /// <summary>Pays in gold or diamonds. A short balance, or any other kind of price, changes nothing.</summary>
    public void doBuy(PriceType priceType, int price, Action? buySuccess, Action? buyFailed)
    {
        // The amount is already taken when this returns true, so buySuccess has only to hand over
        // the goods.
        if (!Wallet.TryPay(priceType, price))
        {
            buyFailed?.Invoke();
            return;
        }
        AudioPlayer.Instance.playSound(InterfaceSounds.Purchase);
        updateNums();
        buySuccess?.Invoke();
    }

    public void onBuyCar()
    {
        CarCondition car = ShownCar;
        if (car.IsOwned)
            return;

        // A daily gift car cannot be paid for, as Wallet refuses that kind of price, so the player
        // is led to the login reward.
        PriceType priceType = car.Config.unlockPrice.priceType;
        if (priceType == PriceType.DailyGift)
            setPopupState(PopupState.LoginReward);
        else
            doBuy(priceType, CarPrices.OfCar(car.Config), Bought, () => Wallet.OpenShopFor(priceType));
        checkUIGuide();

        void Bought()
        {
            // Read before Deliver makes the car current, so the experience flies from where the
            // locked panel stood.
            Vector3 source = uiOperateMenu.Child("CarLocked").Box.Center;
            Deliver(car);
            Experience.FlyFrom(source);
        }
    }

    public void showCarEffect()
    {
        Node effect = Templates.Spawn(carUnlockEffect, carRoot);
        Tween.Timer(effect, CarEffectTime, effect.Destroy);
    }

    private void Deliver(CarCondition car)
    {
        showCarEffect();
        LocalDB.updateCarUnlocked(car.Index, car.Name, true, true);
        updateCurCar(car.Index, force: true);
    }

    private void ShowBuyCarTip()
    {
        XGameConfigs.Car car = Cars[LocalDB.curCarIdx];
        buyCarTip.SetActive(true);
        _buyCarTipPrice.Show(car.unlockPrice.priceType, CarPrices.OfCarOnTip(car));
    }

    private void BuyFromTip()
    {
        var car = new CarCondition(LocalDB.curCarIdx);
        PriceType priceType = car.Config.unlockPrice.priceType;
        // The same calculation as in ShowBuyCarTip, so the charge matches the tip: a player's
        // price of 1000 becomes 800.
        int price = CarPrices.OfCarOnTip(car.Config);
        doBuy(priceType, price, Bought, () => Wallet.OpenShopFor(PriceType.Diamond));

        void Bought()
        {
            CarPurchase.Report(car.Config, price);
            Deliver(car);
            setPopupState(PopupState.None);
        }
    }
}
