/*
 * Plays a single race from shot to shot and stops it at the moments worth a picture. The first
 * shot starts the race that the later ones use, so they depend on running in the listed order.
 * DriveUntil lets the auto driver hold the keys until a condition is met, while RunUntil alone
 * only advances frames. Shots that need a certain event force it by refilling nitro, moving a
 * rival or turning the car.
 */
using Kerbline.Dev.Trials;
using CarState = Kerbline.Game.Vehicle.XCarController.CarState;

namespace Kerbline.Dev.Shots;

/// <summary>The moments of one race, brought about by the keys and seen through the chase camera.</summary>
public sealed class DrivingShots : ShotSet
{
    /// <summary>
    /// Seconds of game time, not of real time, allowed for each single wait.
    /// </summary>
    private const float Patience = 120;
    private const float FastKph = 185;

    private readonly AutoDriver _driver = new();
    private RaceScene _race = null!;

    /// <summary>
    /// Clearing would remove the race that the next shot continues.
    /// </summary>
    protected override bool ClearsBetweenShots => false;

    private XCarController Car => _race.playerCarEngine;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("1-start", () => _race = new Trial("Rio1", IsFast: true) { Laps = 3 }.Start(seed: 2), Settle: 1.2f),
            new(
                "2-steering",
                () => DriveUntil(() => Car.currentSpeedKPH > 150 && MathF.Abs(Car.steerValue) > 0.9f),
                Settle: 0
            ),
            new("3-drift", () => DriveUntil(() => Car.state == CarState.Drift && Car.curDriftDis > 35), Settle: 0),
            new(
                "4-nitro-1",
                () =>
                {
                    DriveUntil(() => IsCruising);
                    TapNitro();
                },
                Settle: 0.6f
            ),
            new("5-nitro-2", TapNitro, Settle: 0.6f),
            new("6-wall", Scrape, Settle: 0.05f),
            new("7-knock-down", KnockDown, Settle: 1),
            new("8-explosion", () => { }, Settle: 0.7f),
            new("9-crash", Crash, Settle: 1.4f),
            new("9-respawn", () => DriveUntil(() => Car.flashing && Car.shadow.IsActive), Settle: 0),
        ];

    /// <summary>
    /// On a straight run at speed, with no boost under way, so that a nitro or a hit starts from a
    /// steady picture.
    /// </summary>
    private bool IsCruising =>
        Car is { state: CarState.Run, nitroAccelerating: false, isSteering: false, currentSpeedKPH: > FastKph };

    /// <summary>
    /// Lets go of the driver's keys, as nothing steps the driver while the shot settles, and fills
    /// the tank so that the boost does not depend on what was collected.
    /// </summary>
    private void TapNitro()
    {
        _driver.ReleaseKeys();
        Car.totalNitro = XCarController.FullNitro;
        InputFeed.Press(Key.Space);
        InputFeed.Release(Key.Space);
    }

    private void Scrape()
    {
        // The driver is not stepped here, so it cannot steer back from the roadside.
        InputFeed.Press(Key.Right);
        RunUntil(() => Car.car.hittedRoadSide);
        InputFeed.Release(Key.Right);
    }

    private void KnockDown()
    {
        DriveUntil(() => IsCruising);
        _driver.ReleaseKeys();
        XCarController rival = _race.rankedCars.First(car =>
            car != Car && car is { IsInCrash: false, flashing: false }
        );
        // Puts the rival 7 ahead and slightly to the right at 70% of the player's speed: at 200
        // km/h it does 140, and the gap closes. It also takes over the player's road target, since
        // its own belongs to the place it was moved from.
        rival.Node.SetPose(Car.Node.ToWorld(new(0.6f, 0, 7)), Car.Node.Rotation);
        (rival.rigid.Velocity, rival.curTargetIdx) = (Car.rigid.Velocity * 0.7f, Car.curTargetIdx);
        RunUntil(() => Car.state == CarState.PlayerDestroyAI);
    }

    // Another car may get in the way of the first try.
    private void Crash() => RunUntil(() => Car.state == CarState.PlayerCrash, HeadForWall);

    private void HeadForWall()
    {
        // Runs before every frame of the wait. After a failed try the driver first regains speed,
        // and then the car is turned again.
        if (Car.IsInCrash || Car.currentSpeedKPH < FastKph)
        {
            _driver.Step();
            return;
        }
        _driver.ReleaseKeys();
        XRoadSystem road = Car.roadSystem;
        // Turns the car square to the road where it is now: a road heading of 30 degrees gives
        // 120.
        Car.Node.Rotation = Quaternion.Euler(
            0,
            road.getRotationOnSpline(road.getPassedTimeOnSpline(Car.Node.Position)).EulerAngles.Y + 90,
            0
        );
    }

    private void DriveUntil(Func<bool> condition) => RunUntil(condition, _driver.Step);

    private static void RunUntil(Func<bool> condition, Action? eachFrame = null)
    {
        // The condition is checked before the first frame, so a moment that has already come costs
        // no time.
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            if (waited > Patience)
                throw new PlayException("The moment for the shot never came.");
            eachFrame?.Invoke();
            GameLoop.Frame(FrameTime);
        }
    }
}
