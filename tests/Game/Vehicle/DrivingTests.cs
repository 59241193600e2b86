/*
 * Checks how the player's car drives: speed, nitro, drift, brake and reverse, falling, laps, trick
 * spins and tilt steering. Most tests put a car on a Strip, set its inputs directly, run frames
 * for a stated time and compare speed, state and gauge. TurnIn measures how sharply the car turns,
 * so that a drift can be compared with plain steering.
 */
using static Kerbline.Game.Vehicle.XCarController;

namespace Kerbline.Tests.Vehicle;

public class DrivingTests
{
    [Fact]
    public void A_car_reaches_its_top_speed_and_each_nitro_stage_adds_its_bonus() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController car = strip.Player(kph: 0);

            Assert.InRange(Strip.Until(() => car.currentSpeedKPH >= 100), 3.3f, 4.2f);
            // These seconds let the speed settle, so that the check finds a car held at its top
            // speed and not one passing through it.
            Frames.RunFor(14);
            Assert.Equal(300, car.currentSpeedKPH, 0.6f);
            Assert.Equal(0, car.Node.Position.Y, 0.03f);

            // The second press comes while the first stage still burns, and so steps it up. The
            // gauge is refilled before each press to keep it from running dry.
            foreach ((int kph, int burn) in new[] { (320, 10), (340, 20) })
            {
                car.totalNitro = 100;
                strip.Nitro.FirePressDown();
                Frames.RunFor(1.5f);
                Assert.Equal(kph, car.currentSpeedKPH, 1f);
                // Stage one burns 10 a second, so 15 in 1.5 seconds; the lower bound leaves room
                // for 20 coming in meanwhile. Stage two burns 30 by the same sum.
                Assert.InRange(100 - car.totalNitro, burn * 1.5f - 20.5f, burn * 1.5f + 0.5f);
            }

            Strip.Until(() => car.nitroState == NosState.None);
            Assert.Equal(0, car.totalNitro);
            Frames.RunFor(1);
            // One second after the nitro ends the car has lost 3 units of speed; it slows down
            // gradually and does not drop straight to 300.
            Assert.Equal(340 - 3 * SpeedToKph, car.currentSpeedKPH, 1f);
            strip.Nitro.FirePressDown();
            Assert.Equal(NosState.None, car.nitroState);
        });

    [Fact]
    public void A_brake_tap_while_steering_holds_a_drift_that_turns_tighter_pays_nitro_and_marks_the_road() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController car = strip.Player(kph: 220);
            strip.Left.inputValue = 1;
            // Taken before the brake tap, this is the yardstick for the drift. A turn to the left
            // is negative.
            float steered = TurnIn(car, 0.5f);

            strip.TapBrake();
            Frames.RunFor(0.6f);
            Assert.Equal(CarState.Drift, car.state);
            Assert.InRange(car.carAngle, -30, -20);
            // Both angles are negative, so less than twice the plain turn means a sharper one: if
            // steering gave -10 degrees, the drift must pass -20.
            Assert.True(TurnIn(car, 0.5f) < 2 * steered && steered < -15);
            Assert.Equal(30 + car.curDriftDis * car.driftDistanceToNitro, car.totalNitro, 0.1f);
            // A missing mesh makes the count null and the comparison false, so having no marks
            // fails too.
            Assert.True(strip.Marks.Node.Require<MeshRenderer>().Mesh?.TriangleCount > 80);

            // Flicking the other way goes on with the same chain.
            float chain = car.curDriftDis;
            (strip.Left.inputValue, strip.Right.inputValue) = (0, 1);
            // The drift distance has to grow by more than 30 across the change of side, which it
            // could not do had the chain started again from zero.
            Frames.RunFor(1);
            Assert.Equal((CarState.Drift, SteerDirection.Right), (car.state, car.driftDirection));
            Assert.True(car.curDriftDis > chain + 30);
            Assert.InRange(car.carAngle, 20, 30);

            strip.Right.Release();
            Assert.InRange(Strip.Until(() => car.state == CarState.Run), 0.2f, 0.7f);
        });

    [Fact]
    public void A_held_brake_ends_nitro_starts_no_drift_and_reverses() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController car = strip.Player(kph: 100);
            strip.Nitro.FirePressDown();
            (strip.Brake.pressed, strip.Brake.inputValue) = (true, 1);
            // The brake is already held when the steering begins, and this order is what tells a
            // held brake from the tap that starts a drift.
            Frames.Run(2);
            strip.Right.inputValue = 1;
            Frames.Run(5);
            Assert.Equal((CarState.Run, NosState.None), (car.state, car.nitroState));

            strip.Right.Release();
            Frames.RunFor(12);
            Assert.Equal((CarState.Reverse, -20), (car.state, car.currentSpeed));

            strip.Brake.Release();
            // With the brake released the car pulls forward by itself, and must do so without a
            // respawn, which would have set it flashing.
            Strip.Until(() => car.currentSpeed > 5);
            Assert.False(car.flashing);
        });

    [Fact]
    public void A_car_that_falls_off_the_world_is_put_back_once_and_blinks() =>
        Isolated.Run(() =>
        {
            XCarController car = new Strip().Player(kph: 100);
            int respawns = 0;
            car.Respawned += () => respawns++;
            // Starting 5 m below the road, the car has nothing under it and keeps falling until it
            // is put back.
            car.Node.Position += Vector3.Down * 5;

            Assert.InRange(Strip.Until(() => respawns > 0), 3, 3.2f);
            Near.Equal(new(0, 0.1f, 6 * Strip.NodeSpacing), car.Node.Position, 0.5f);
            Assert.Equal(RaceLayers.Flash, car.carBody.Child("Meshes").Layer);
            Assert.Equal(2, Strip.Until(() => !car.flashing), 0.05f);
            // Blinking switches the renderer on and off, so it must not end on an off phase and
            // leave the car invisible.
            Assert.True(car.bodyRenderer.Enabled);
            Assert.Equal(1, respawns);
        });

    [Fact]
    public void A_lap_needs_its_nodes_and_is_counted_once_a_second() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController car = strip.Player(kph: 50);
            int nodes = strip.Road.pathNodes.Length;
            // This records nodes - 5 nodes, one fewer than the nodes - 4 that the lap is later
            // counted with.
            for (int node = 0; node < nodes - 5; node++)
                car.addDetectedPoint(node);

            car.updateLap(1, false);
            car.addDetectedPoint(nodes - 5);
            // The list is now long enough, but the second since the last call has not passed, so
            // the lap count stays at 0.
            car.updateLap(1, false);
            Assert.Equal(0, car.curLap);

            Frames.RunFor(1.1f);
            car.updateLap(1, false);
            // This call follows the last within the same second and must not add another lap, even
            // with its flag set.
            car.updateLap(1, true);
            Assert.Equal((1, 0, nodes - 4), (car.curLap, car.curLapDetectList.Count, car.totalLapDetectList.Count));
        });

    [Fact]
    public void A_trick_spin_pays_for_each_full_turn() =>
        Isolated.Run(() =>
        {
            XCarController car = new Strip().Player(kph: 200);
            Frames.Run();
            // The height keeps the car in the air for the whole test, as a landing would end the
            // spin.
            car.Node.Position += Vector3.Up * 300;
            car.SetState(CarState.Drift);
            car.checkFlySkill(new Node("Ramp").Add<Item>());
            car.totalNitro = 0;

            // The gauge is read on both sides of a 0.4-second window in which a turn is completed.
            // What was gained earlier drops out, leaving 50 and 4.
            Frames.RunFor(3.4f);
            float before = car.totalNitro;
            Frames.RunFor(0.4f);

            Assert.Equal(CarState.FlatSpin, car.state);
            Assert.Equal(50 + 4, car.totalNitro - before, 0.3f);
        });

    [Theory]
    [InlineData(0.05f, 0)]
    [InlineData(0.1f, 0.2f)]
    [InlineData(1, 1)]
    public void Tilt_steers_beyond_its_dead_zone(float tilt, float steering) =>
        Isolated.Run(() =>
        {
            Node controls = Scene.Spawn("Controls");
            var (left, right) = (controls.Add<XCarInput>(), controls.Add<XCarInput>());
            controls.Add(new XCarTiltInput { leftInput = left, rightInput = right });
            // The right input starts at full, so the 0 at the end shows that tilting left actively
            // clears it.
            right.inputValue = 1;

            InputFeed.Press(Key.Left);
            // The tilt builds up while the key is held and is negative to the left. Frames of 2 ms
            // stop it close to the wanted value; the margin of 0.011 and the tolerance below
            // absorb the remaining error.
            while (-Tilt.Value < tilt - 0.011f)
                GameLoop.Frame(0.002f);

            Assert.Equal(steering, left.inputValue, 0.025f);
            Assert.Equal(0, right.inputValue);
        });

    /// <summary>The degrees by which the direction of travel turns in some seconds.</summary>
    private static float TurnIn(XCarController car, float seconds)
    {
        // Flattening both velocities leaves out rising and falling, so the angle is the turn
        // across the ground.
        Vector3 before = car.rigid.Velocity.Flat;
        Frames.RunFor(seconds);
        return Vector3.SignedAngle(before, car.rigid.Velocity.Flat, Vector3.Up);
    }
}
