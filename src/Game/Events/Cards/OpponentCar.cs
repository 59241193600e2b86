using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.Events;

/// <summary>An opponent's car in the showroom, as they raced it.</summary>
public static class OpponentCar
{
    /// <summary>A car's two stickers are numbered after the plain paints.</summary>
    private const int LastSticker = XGlobal.PaintCount + 1;

    public static CarInGarage Spawn(ParsePlayer opponent, UIEventBattle.PosAngleSet place)
    {
        int index = XGlobal.instance.getCarIdxByName(opponent.carName);
        XGameConfigs.Car config = XGameConfigs.instance.cars[index];
        if (opponent.colorIdx is < 0 or > LastSticker)
            opponent.colorIdx = XUser.instance.GetCarData(index).carColor;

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
}
