namespace Kerbline.Game.CarShop;

/// <summary>What follows the payment for a car that was on offer.</summary>
internal static class CarPurchase
{
    public static void Report(XGameConfigs.Car car, int price) =>
        XGlobal.TrackEvent_spend_virtual_currency(
            car.name.Replace(" ", ""),
            car.unlockPrice.priceType.ToString(),
            price
        );

    /// <summary>The car becomes the player's, and the one that they drive.</summary>
    public static void Complete(CarCondition car, int price)
    {
        Report(car.Config, price);
        LocalDB.updateCarUnlocked(car.Index, car.Name, true, true);
        LocalDB.updateCurCarIdx(car.Index);
    }
}
