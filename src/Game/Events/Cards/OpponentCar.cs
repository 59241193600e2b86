using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.Events;

/// <summary>An opponent's car in the showroom, as they raced it.</summary>
public static class OpponentCar
{
    /// <summary>A car's two stickers are numbered after the plain paints.</summary>
    private const int LastSticker = XGlobal.PaintCount + 1;

    public static CarInGarage Spawn(ParsePlayer opponent, UIEventBattle.PosAngleSet place)
    {
        XGameConfigs.Car config = XGameConfigs.instance.cars[XGlobal.instance.getCarIdxByName(opponent.carName)];
        SettlePaint(opponent);
        CarInGarage car = Templates.Spawn(config.standard, GarageScene._Instance?.carRoot).Require<CarInGarage>();
        car.resetPosion();
        (car.Node.LocalPosition, car.Node.LocalEulerAngles) = (place.pos, place.angle);
        car.updateProjectorState(true);
        new CarLook(config)
        {
            [Slot.COLOR] = opponent.colorIdx,
            [Slot.TAIL] = opponent.tailIdx,
            [Slot.WHEEL] = opponent.wheelIdx,
        }.PutOn(car);
        return car;
    }

    /// <summary>The opponent's car as they painted it, the same in the showroom and on their row.</summary>
    public static Sprite Picture(ParsePlayer opponent) => RacerPictures.Of(opponent.carName, SettlePaint(opponent));

    /// <summary>A paint that is not one of ours gives way to the player's own paint of that car.</summary>
    private static int SettlePaint(ParsePlayer opponent)
    {
        if (opponent.colorIdx is < 0 or > LastSticker)
            opponent.colorIdx = XUser.instance.GetCarData(XGlobal.instance.getCarIdxByName(opponent.carName)).carColor;
        return opponent.colorIdx;
    }
}
