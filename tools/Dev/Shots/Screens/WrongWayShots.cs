namespace Kerbline.Dev.Shots;

/// <summary>London's first career race with the car turned round: the warning, then the car put back on the road.</summary>
internal sealed class WrongWayShots : GameShotSet
{
    /// <summary>Enough for the warning to have shown and the car to have driven on the wrong way for a while.</summary>
    private const float WrongWaySeconds = 1.5f;

    private const float PutBackPatience = 4;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("warned", TurnRound, Settle: 0.3f),
            // The car blinks once put back, beginning hidden.
            new("put-back", () => Game.Until(() => !Screen.Race.reverseDir, PutBackPatience, "the car put back"), 0.5f),
        ];

    private void TurnRound()
    {
        Game.StartRace(0, 0);
        Game.DriveFor(12);
        XCarController car = Screen.Race.playerCarEngine;
        car.Node.Rotation = Quaternion.Look(car.runningForward = -car.runningForward);
        car.rigid.Velocity = -car.rigid.Velocity;
        Game.Until("ReverseDirTip", 1);
        Game.Wait(WrongWaySeconds);
    }
}
