namespace Kerbline.Game.CarShop;

/// <summary>What follows the payment for a car that was on offer.</summary>
internal static class CarPurchase
{
    /// <summary>A car's name as analytics wants it.</summary>
    public static string Label(XGameConfigs.Car car) => car.name.Replace(" ", "");

    public static void Report(XGameConfigs.Car car, int price) =>
        XGlobal.TrackEvent_spend_virtual_currency(Label(car), car.unlockPrice.priceType.ToString(), price);

    /// <summary>The car becomes the player's, and the one that they drive.</summary>
    public static void Complete(CarCondition car, int price)
    {
        Report(car.Config, price);
        LocalDB.updateCarUnlocked(car.Index, car.Name, true, true);
        LocalDB.updateCurCarIdx(car.Index);
    }
}
