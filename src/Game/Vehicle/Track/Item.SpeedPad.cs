using CarState = Kerbline.Game.Vehicle.XCarController.CarState;
using NosState = Kerbline.Game.Vehicle.XCarController.NosState;

namespace Kerbline.Game.Vehicle;

// A speed pad fires a car's nitro and lets it burn for free.
public sealed partial class Item
{
    private const float Nitro1BurnRate = 10;
    private const float Nitro2BurnRate = 20;

    public void SpeeUpbyItemEnter(XCarController car)
    {
        Tween.KillAll(new FreeNitro(car));
        car.nitro1Consume = car.nitro2Consume = 0;
        if (car.nitroState == NosState.Step1)
            car.setNitroState(NosState.Step2, false);
        else
            Ignite(car);
        car.checkNitroAcc();
    }

    public void SpeeUpbyItemStay(XCarController car)
    {
        Ignite(car);
        car.checkNitroAcc();
    }

    public void SpeeUpbyItemExit(XCarController car)
    {
        var timer = new FreeNitro(car);
        Tween.KillAll(timer);
        Tween.Timer(timer, SpeedUpItemDelayTime, () => SpeedUpItemDelayTimeWait(car));
    }

    public void SpeedUpItemDelayTimeWait(XCarController car)
    {
        if (car.IsAlive)
            (car.nitro1Consume, car.nitro2Consume) = (Nitro1BurnRate, Nitro2BurnRate);
    }

    private static void Ignite(XCarController car)
    {
        if (car.nitroState != NosState.None)
            return;
        car.setNitroState(NosState.Step1, false);
        if (car.IsDrifting)
            car.SetState(CarState.Run);
    }

    /// <summary>The key of a car's timer. It belongs to the car, so that another car on the pad cannot cancel it.</summary>
    private sealed record FreeNitro(XCarController Car);
}
