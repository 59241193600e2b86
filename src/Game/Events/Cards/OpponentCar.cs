using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.Events;

/// <summary>An opponent's car in the showroom, as they raced it.</summary>
public static class OpponentCar
{
    private const int FirstSticker = 10;
    private const int SecondSticker = 11;

    public static CarInGarage Spawn(ParsePlayer opponent, UIEventBattle.PosAngleSet place)
    {
        int index = XGlobal.instance.getCarIdxByName(opponent.carName);
        XGameConfigs.Car config = XGameConfigs.instance.cars[index];
        if (!IsPaint(opponent.colorIdx))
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

    private static bool IsPaint(int index) =>
        index is FirstSticker or SecondSticker || (index >= 0 && index < XGlobal.instance.carColors.Length);
}
