namespace Kerbline.Game.Race;

/// <summary>Pictures of the cars in a race.</summary>
public static class RacerPictures
{
    /// <summary>The player's current car, in the paint that it wears.</summary>
    public static Sprite Player
    {
        get
        {
            XGameConfigs.Car car = XGameConfigs.instance.cars[LocalDB.curCarIdx];
            return car.Portrait(LocalDB.getCarCurState(car.name, LocalDB.UpStateCar.COLOR));
        }
    }

    /// <summary>A model as it leaves the factory.</summary>
    public static Sprite Model(string carName) =>
        XGlobal.instance.carIconImgs[XGlobal.instance.getCarIdxByName(carName)];
}
