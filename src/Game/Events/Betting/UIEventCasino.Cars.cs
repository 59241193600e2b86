namespace Kerbline.Game.Events;

// The two cars in the showroom.
public sealed partial class UIEventCasino
{
    private const float DebutSeconds = 2;
    private const float DebutRate = 2.8f;

    /// <summary>Degrees a second that the wheels turn for each second that is left of the way in.</summary>
    private const float WheelTurnRate = 240;

    private static readonly Vector3 DebutStart = new(18, 0.1f, 8.69f);

    private CarInGarage? opponentCar;

    private void updateMyCar()
    {
        // A test drive leaves its car as the current one, and the table offers no way to change cars.
        var car = new CarCondition(LocalDB.curCarIdx);
        if (!car.IsOwned && !car.IsLent)
            car = CarCondition.All.Last(other => other.IsOwned);
        garage.updateCurCar(car.Index, leftBtn: true);
        garage.ShowCarAt(UIEventBattle.myCarSet);
        updateMyCarState(Math.Max(garage.curCarIdx, 0));
    }

    private void updateMyCarState(int carIdx)
    {
        LocalDB.updateCurCarIdx(carIdx);
        myInfo.updateMyCarProperty(XGlobal.instance.getCarNameByIdx(carIdx));
    }

    private void generateOpponentCar(ParsePlayer opponent)
    {
        destroyOpponentCar();
        opponentCar = OpponentCar.Spawn(opponent, UIEventBattle.opponentCarSet with { pos = DebutStart });
        opponentCarDebut(opponentCar.Node);
    }

    private static void opponentCarDebut(Node car)
    {
        Node[] wheels =
        [
            .. car.Child("Wheels").Children.Where(set => set.IsActive).SelectMany(set => set.Children).Take(4),
        ];
        Tween.Value(car, DebutSeconds, 0, DebutSeconds, DriveOn).Eased(Ease.Linear);

        void DriveOn(float secondsLeft)
        {
            car.LocalPosition = Vector3.Blend(
                car.LocalPosition,
                UIEventBattle.opponentCarSet.pos,
                Time.Delta * DebutRate
            );
            foreach (Node wheel in wheels)
                wheel.LocalRotation *= Quaternion.Euler(WheelTurnRate * secondsLeft * Time.Delta, 0, 0);
        }
    }

    private void destroyOpponentCar()
    {
        opponentCar.OrNull()?.Node.DestroyNow();
        opponentCar = null;
    }
}
