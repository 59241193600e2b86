namespace Kerbline.Game.CarShop;

/// <summary>What cars and their upgrades cost this player. The price that is shown is the price that is charged.</summary>
public static class CarPrices
{
    private const float TipDiscount = 0.8f;

    /// <summary>A configured amount less the VIP discount, to the nearest whole number with halves to even.</summary>
    public static int Of(float held) => XGlobal.instance.VipPrice.Round(held - LocalDB.SALT);

    public static int OfCar(XGameConfigs.Car car) => Of(car.unlockPrice.price);

    /// <summary>A share of the player's price for a car, rounded a second time.</summary>
    public static int OfCar(XGameConfigs.Car car, float share) => Factor.Share(share).Round(OfCar(car));

    public static int OfCarOnTip(XGameConfigs.Car car) => OfCar(car, TipDiscount);
}
