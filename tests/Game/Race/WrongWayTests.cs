/*
 * Checks what happens when the player's car faces or moves against the race: the warning banner
 * and its sound, the corner signs, the put-back and the count of nodes passed. Each test gets a
 * GameDriver from Play.Veteran, starts race (0, 0), turns the car by writing to its node, then
 * advances the game and looks at the screen and the controller. Where respawns are counted, the
 * handler is attached after the setup, so a reset made on purpose does not count. Steps does the
 * counting that the time limits rest on.
 */
using static Kerbline.Tests.Race.RacePlay;

namespace Kerbline.Tests.Race;

public sealed class WrongWayTests
{
    /// <summary>Physics steps between two direction checks, the check included.</summary>
    private const int CheckSteps = 11;

    /// <summary>Wrong-way steps before the car is put back.</summary>
    private const int PutBackSteps = 150;

    /// <summary>A straight of the first career race, far enough ahead of the rivals, who are held to a crawl.</summary>
    private const int StraightNode = 85;

    /// <summary>A node of the first career race a little before a bend.</summary>
    private const int BendNode = 40;

    public enum TurnRound
    {
        OnTheRoad,
        InADrift,
        AfterARespawn,
    }

    [Theory]
    [InlineData(TurnRound.OnTheRoad)]
    [InlineData(TurnRound.InADrift)]
    [InlineData(TurnRound.AfterARespawn)]
    public void A_car_turned_round_is_warned_without_corner_signs_and_put_back_facing_the_race(TurnRound how) =>
        Play.Veteran(game =>
        {
            StartOnTheStraight(game);
            if (how == TurnRound.AfterARespawn)
            {
                // A reset just before the turn must not delay or swallow the warning, so this case
                // has to meet the same step limits as the other two.
                Car.resetCar();
                game.Wait(0.5f);
            }
            if (how == TurnRound.InADrift)
            {
                // Left stays held until it is released after the turn, since the brake starts a
                // drift only together with steering; the wait then proves that the drift has
                // begun.
                InputFeed.Press(Key.Left);
                game.Press(Key.Down);
                game.Until(() => Car.state == XCarController.CarState.Drift, 1);
            }
            // A sign is put up before the turn, so that its absence later shows it was taken down
            // and not merely never raised.
            MsgFacade.sendMsg(MsgType.ShowGuidePost, GuidePostType.S_Bend);
            game.Frame();
            Assert.True(Screen.Shows("GuidePostPanel/S_Bend"));
            int respawns = 0;
            Car.Respawned += () => respawns++;
            // The inner assignment reverses the direction of travel first, and the nose is then
            // set to that new value. The velocity below follows it too, so nose, travel and motion
            // agree on the wrong way.
            Car.Node.Rotation = Quaternion.Look(Car.runningForward = -Car.runningForward);
            Car.rigid.Velocity = Car.runningForward * 25;
            InputFeed.Release(Key.Left);

            // The turn may fall anywhere between two checks, so the banner gets one full interval
            // and a step more: 12 frames at most.
            Steps(game, () => Screen.Shows("ReverseDirTip"), CheckSteps + 1);
            Assert.True(AudioPlayer.Instance.isSoundPlaying(nameof(XGlobal.GameSound.sfx_countdown_warning_loop)));
            Assert.Equal(0, respawns);
            game.Frame();
            Assert.False(Screen.Shows("GuidePostPanel"), "The sign for the corner behind is still up.");
            // A sign asked for during the warning must be refused as well, which is a separate
            // case from hiding the one already up.
            MsgFacade.sendMsg(MsgType.ShowGuidePost, GuidePostType.Left);
            game.Frame();
            Assert.False(Screen.Shows("GuidePostPanel"), "A sign showed while the car drove the wrong way.");
            // The 2 stands for the two single frames run since the banner was first seen. Steps
            // must therefore return 149 for the total to be 151, so a put-back that comes early
            // fails just as a late one does.
            int putBack = 2 + Steps(game, () => respawns > 0, PutBackSteps);
            Assert.Equal(PutBackSteps + 1, putBack);
            game.Frame();

            Assert.False(Screen.Shows("ReverseDirTip") || Controller.reverseDir);
            Assert.False(AudioPlayer.Instance.isSoundPlaying(nameof(XGlobal.GameSound.sfx_countdown_warning_loop)));
            XRoadSystem road = Controller.roadSystem;
            // The heading is compared with the road's direction at the current target node, so the
            // check also fails if the car is put back with a target that does not suit its place.
            float off = Vector3.Angle(Car.Node.Forward, road.GetPathNodeDirection(Car.curTargetIdx));
            Assert.True(off < 20, $"The car faces {off} degrees off the race after it is put back.");
        });

    [Fact]
    public void A_car_that_spins_and_drives_on_keeps_its_progress_and_its_place() =>
        Play.Veteran(game =>
        {
            StartOnTheStraight(game);
            int passed = Car.totalLapDetectList.Count;
            int respawns = 0;
            Car.Respawned += () => respawns++;
            // Thirty steps of 12 degrees make one full turn of 360, so the nose ends where it
            // began and the car can drive on.
            for (int step = 0; step < 30; step++)
            {
                Car.Node.Rotation = Quaternion.AngleAxis(12, Vector3.Up) * Car.Node.Rotation;
                game.Frame();
            }
            game.DriveFor(3);

            Assert.Equal(0, respawns);
            Assert.False(Screen.Shows("ReverseDirTip") || Controller.reverseDir);
            // At least four more nodes must be counted in the three seconds, so progress has to go
            // on and not just be kept.
            Assert.True(
                Car.totalLapDetectList.Count > passed + 3,
                $"{passed} nodes, then {Car.totalLapDetectList.Count}."
            );
            Assert.Equal(1, Car.rankIdx);
        });

    [Fact]
    public void A_car_that_slides_out_of_the_wrong_way_past_a_node_counts_on_from_there() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, 0);
            game.DriveUntil(() => Car.curTargetIdx == BendNode, seconds: 120);
            // Turned round before a bend, the car glances off the wall and slides on along the race with its nose still
            // across the road, so that it is well past the node behind it when the warning ends.
            for (int step = 0; step < 10; step++)
            {
                // Ten steps of 23.7 degrees come to 237, and the direction of travel is moved
                // along with the nose each time.
                Car.Node.Rotation = Quaternion.AngleAxis(23.7f, Vector3.Up) * Car.Node.Rotation;
                Car.runningForward = Car.Node.Forward;
                game.Frame();
            }
            game.Until(() => Controller.reverseDir, 1);
            game.Until(() => !Controller.reverseDir, 2);
            // The count is read once the warning has ended, so nodes credited before that moment
            // cannot satisfy the check below.
            int passed = Car.totalLapDetectList.Count;
            game.Wait(1.5f);

            Assert.False(Controller.reverseDir);
            Assert.True(
                Car.totalLapDetectList.Count > passed,
                $"Still {passed} nodes; the target {Car.curTargetIdx} lies "
                    + $"{Vector3.Distance(Car.Node.Position, Controller.roadSystem.pathNodes[Car.curTargetIdx].Position):F0} m away."
            );
        });

    [Theory]
    [InlineData(38, -80)]
    [InlineData(117, 100)]
    [InlineData(147, -90)]
    public void A_car_left_across_the_road_in_a_bend_stays_warned_until_it_is_put_back(int node, float turn) =>
        Play.Veteran(game =>
        {
            game.StartRace(0, 0);
            foreach (XCarController rival in Controller.aiCtrlList)
                rival.resetProperty(20, 3, 20);
            XRoadSystem road = Controller.roadSystem;
            // The target is set before the reset because the reset places the car by it; this
            // brings the car to the bend without driving there.
            Car.curTargetIdx = road.GetNextIndex(node);
            Car.resetCar();
            game.Wait(0.3f);
            int respawns = 0;
            Car.Respawned += () => respawns++;
            // Across the road in a bend, no key held: the car pushes on along the wall with its nose nearer the direction
            // of the node beside it than that of the node it heads for, which the warning began by.
            Car.Node.Rotation = Quaternion.AngleAxis(turn, Vector3.Up) * Car.Node.Rotation;

            Steps(game, () => Controller.reverseDir, 2 * CheckSteps);
            // The condition asserts on each frame, so a warning that drops out for a single frame
            // is caught.
            Steps(game, PutBackOrWarned, PutBackSteps + 1);
            bool PutBackOrWarned()
            {
                // The put-back ends the warning, so it has to be tested before the two assertions
                // or the last frame would fail them.
                if (respawns > 0)
                    return true;
                Assert.True(Controller.reverseDir, "The warning went off before the car was put back.");
                Assert.True(Screen.Shows("ReverseDirTip"), "The banner went off before the car was put back.");
                return false;
            }
            game.Wait(1);

            Assert.False(Controller.reverseDir, "The car was warned again after it was put back.");
        });

    private static void StartOnTheStraight(GameDriver game)
    {
        game.StartRace(0, 0);
        foreach (XCarController rival in Controller.aiCtrlList)
            rival.resetProperty(20, 3, 20);
        game.DriveUntil(() => Car.curTargetIdx == StraightNode, seconds: 120);
    }

    /// <summary>Runs physics steps until the condition holds, and counts them.</summary>
    private static int Steps(GameDriver game, Func<bool> condition, int most)
    {
        // The frame runs before the condition is tested, so the result is at least 1, and a
        // condition that already holds still costs one step.
        for (int steps = 1; steps <= most; steps++)
        {
            game.Frame();
            if (condition())
                return steps;
        }
        throw new Xunit.Sdk.XunitException($"Not within {most} steps.");
    }
}
