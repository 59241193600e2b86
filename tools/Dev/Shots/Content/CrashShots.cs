using Kerbline.Content.Tracks;
using Kerbline.Dev.Trials;
using CarState = Kerbline.Game.Vehicle.XCarController.CarState;

namespace Kerbline.Dev.Shots;

/// <summary>
/// A car that never steers meets the wall of a squared-off corner head-on, Tokyo1's last: the crash as the chase
/// camera sees it, and the car put back on the road.
/// </summary>
public sealed class CrashShots : ShotSet
{
    private const float Patience = 30;

    /// <summary>Far enough before the corner to be going flat out when the wall comes.</summary>
    private const float RunUp = 140;

    private RaceScene _race = null!;

    protected override bool ClearsBetweenShots => false;

    private XCarController Car => _race.playerCarEngine;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("1-impact", StartAndCrash, Settle: 0.05f),
            new("2-crash", () => { }, Settle: 0.6f),
            new("3-crash", () => { }, Settle: 0.7f),
            new("4-crash-over", () => RunUntil(() => Car.state == CarState.PlayerCrashOver), Settle: 0.4f),
            new("5-respawn", () => RunUntil(() => Car.flashing), Settle: 0),
            new("6-respawn", () => { }, Settle: 0.1f),
            new("7-respawn", () => { }, Settle: 0.4f),
        ];

    private void StartAndCrash()
    {
        var trial = new Trial("Tokyo1") { Traffic = 0 };
        _race = trial.Start(seed: 3);
        RunFor(1);
        Bend corner = trial.Course.Corners.Last();
        RoadPose pose = trial.Course.At(corner.Entry - RunUp);
        Car.Node.SetPose(pose.At(0, 0.3f), Quaternion.Euler(0, pose.Yaw, 0));
        Car.rigid.Velocity = pose.Forward * (Car.topSpeedKPH * 0.8f * XCarController.KphToSpeed);
        XRoadSystem road = Car.roadSystem;
        Car.curTargetIdx = road.GetNextIndex(road.GetNearestPathNode(pose.Position, 50));
        RunUntil(() => Car.state == CarState.PlayerCrash);
    }

    private static void RunUntil(Func<bool> condition)
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            if (waited > Patience)
                throw new PlayException("The moment for the shot never came.");
            GameLoop.Frame(FrameTime);
        }
    }
}
