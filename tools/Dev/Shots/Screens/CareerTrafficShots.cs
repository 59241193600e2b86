/*
 * Drives career races until the road ahead holds both traffic and a rival, then stops for the
 * picture. DriveToTraffic returns to the garage if a race is still on, starts the new one and lets
 * an automatic driver steer while IsAhead checks the cars in the scene.
 */
using Kerbline.Dev.Career;

namespace Kerbline.Dev.Shots;

/// <summary>Career races of the first and third chapters at a moment when traffic and a rival are both ahead.</summary>
internal sealed class CareerTrafficShots : GameShotSet
{
    private const float Patience = 240;
    private const float Nearest = 15;
    private const float Farthest = 70;
    private const float WithinDegrees = 30;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("chapter-1", () => DriveToTraffic(new CareerRace(0, 7)), Settle: 0),
            new("chapter-3", () => DriveToTraffic(new CareerRace(2, 0)), Settle: 0),
        ];

    private void DriveToTraffic(CareerRace race)
    {
        if (Screen.Shows("BaseUI"))
        {
            MsgFacade.sendMsg(MsgType.BackToGarage);
            Game.UntilGarage();
            Game.DismissPopups();
        }
        Pace.Start(Game, race);
        // A driver who never drifts stays among the rivals for longer.
        var driver = new AutoDriver { Style = DrivingStyle.Casual };
        // The condition also does the driving: each check moves the driver one step on before it
        // looks. One car must be active traffic and another a rival, since no car can pass both
        // tests.
        Game.Until(
            () =>
            {
                driver.Step();
                return IsAhead(car => car.obstacleAI && car.actived) && IsAhead(car => !car.obstacleAI);
            },
            Patience,
            "traffic and a rival ahead"
        );
        driver.ReleaseKeys();
    }

    /// <summary>
    /// Accepts a car more than 15 and less than 70 away, within 30 degrees either side of the
    /// player's running direction. A car 40 ahead and 10 to the side is 41 away at 14 degrees, so
    /// it counts.
    /// </summary>
    private static bool IsAhead(Func<XAICar, bool> kind)
    {
        XCarController player = Screen.Race.playerCarEngine;
        return Scene
            .FindAll<XAICar>()
            .Exists(car =>
                car.Node.IsLive
                && car.carEngine != player
                && kind(car)
                && (car.Node.Position - player.Node.Position).Flat is var offset
                && offset.Length() is > Nearest and < Farthest
                && MathF.Abs(Vector3.SignedAngle(player.runningForward.Flat, offset, Vector3.Up)) < WithinDegrees
            );
    }
}
