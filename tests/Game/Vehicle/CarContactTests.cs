/*
 * Checks collisions of the player's car with walls, rivals and traffic, along with the slow
 * motion, the crash camera and the respawn that follow. A test places cars on a Strip at a chosen
 * speed, offset and yaw, waits with Strip.Until for the contact or state, and then checks how
 * things settle. Strip.Until returns the time waited, which the duration checks use. The wall
 * flags playerHitLeftRoad and playerHitRightRoad are static on XCarController, so they are shared
 * by the cars and can outlast the one that set them.
 */
using static Kerbline.Game.Vehicle.XCarController;

namespace Kerbline.Tests.Vehicle;

public class CarContactTests
{
    [Theory]
    [InlineData(280, 4)]
    [InlineData(480, 60)]
    [InlineData(170, 85)]
    public void A_wall_turns_the_car_along_it_and_leaves_it_most_of_its_speed(float kph, float yaw) =>
        Isolated.Run(() =>
        {
            XCarController car = new Strip().Player(kph, x: Strip.WallX - 5, yaw);
            car.resetProperty(kph, 0, 21);

            // The wait ends at the first touch, where the static wall flag must be up; a second
            // later it must be down again.
            Strip.Until(() => car.car.hittedRoadSide);
            Assert.True(playerHitRightRoad);
            Frames.RunFor(1);

            Assert.Equal((CarState.Run, false, false), (car.state, car.flashing, playerHitRightRoad));
            // At 280 km/h the car may end between 266 and 281, so it can neither lose much to the
            // wall nor gain from it.
            Assert.InRange(car.currentSpeedKPH, kph * 0.95f, kph + 1);
            // Positive yaw points at this wall, so the range lets the nose turn up to 12 degrees
            // away from it but hardly towards it.
            Assert.InRange(Scalar.DeltaAngle(0, car.Node.EulerAngles.Y), -12, 2);
            Assert.True(car.Node.Position.X < Strip.WallX && car.Node.Up.Y > 0.99f);
        });

    [Fact]
    public void A_fast_head_on_hit_crashes_in_slow_motion_that_a_pause_holds() =>
        Isolated.Run(() =>
        {
            // A yaw of 86 degrees is almost square to the wall, which is what makes this a crash
            // and not a glancing touch.
            XCarController car = new Strip().Player(kph: 200, x: Strip.WallX - 10, yaw: 86);
            Node rig = Templates.Spawn("ChaseCamera");
            rig.Require<XCarCamera>().carEngine = car;
            var grey = rig.Child<Grayscale>("SceneCamera");

            Strip.Until(() => car.state == CarState.PlayerCrash);
            Assert.Equal(0.1f, Time.Scale);
            Frames.RunFor(1);
            // RunFor still ends at a time scale of 0, so these seconds are those of the frames
            // run. The grey effect is half way after the first second and must stay there through
            // the paused one.
            Time.Scale = 0;
            Frames.RunFor(1);
            Assert.Equal(0.5f, grey.Amount, 0.03f);

            Time.Scale = 0.1f;
            // One second of slow motion passed before the pause and one is left after it; the
            // paused second counts for nothing. The scale then goes from 0.1 to 0.5 for a second
            // before it returns to 1.
            Assert.Equal(1, Strip.Until(() => Time.Scale == 0.5f), 0.1f);
            Assert.Equal(1, Strip.Until(() => Time.Scale == 1), 0.05f);
            Near.Equal(new(0, 0.1f, 6 * Strip.NodeSpacing), car.Node.Position, 0.5f);
            // A few frames let the wall flags and the grey effect clear after the put-back.
            Frames.Run(3);
            Assert.Equal(
                (CarState.Run, false, false),
                (car.state, grey.Enabled, playerHitLeftRoad || playerHitRightRoad)
            );
            Assert.Equal(300 * KphToSpeed * KphToSpeed / 2, car.currentSpeed, 1f);
        });

    [Theory]
    [InlineData(200, 90)]
    [InlineData(280, 84)]
    public void A_head_on_crash_is_watched_from_the_road_through_the_crash_view_and_the_camera_comes_back_behind_the_car(
        float kph,
        float yaw
    ) =>
        Isolated.Run(() =>
        {
            XCarController car = new Strip().Player(kph, x: Strip.WallX - 40, yaw);
            Node rig = Templates.Spawn("ChaseCamera");
            rig.Require<XCarCamera>().carEngine = car;
            Visual[] flames =
            [
                .. car.Node.GetAllInChildren<Visual>().Where(visual => visual.Node.Layer == RaceLayers.SpeedBar),
            ];
            // Assert.All passes on an empty list, so without this the flame check at the end could
            // pass with nothing to look at.
            Assert.NotEmpty(flames);

            Strip.Until(() => car.state == CarState.PlayerCrash);
            // The condition doubles as a check on each frame of the crash, and ends the wait when
            // the car leaves the crash state.
            Strip.Until(
                () =>
                {
                    if (car.state != CarState.PlayerCrash)
                        return true;

                    // The crash view turns so slowly that the camera stays on the side that the car came from,
                    // further back than the chase view, looking past the car at the wall.
                    Assert.True(rig.Position.X < car.Node.Position.X - 6, $"The camera stood at {rig.Position}.");
                    Assert.True(rig.Forward.X > 0.5f, $"The camera looked along {rig.Forward}.");
                    return false;
                },
                limit: 5
            );

            // Put back on the road, the car is followed round until it is seen from behind again.
            Strip.Until(() => car.flashing, limit: 5);
            // Both directions are flattened and normalized, so the dot product is the cosine of
            // the angle between them; above 0.95 the camera is within about 18 degrees of straight
            // behind.
            Strip.Until(
                () =>
                    Vector3.Dot((car.Node.Position - rig.Position).Flat.Normalized, car.Node.Forward.Flat.Normalized)
                    > 0.95f,
                limit: 1
            );
            Assert.InRange((car.Node.Position - rig.Position).Flat.Length(), 3, 9);
            // The car blinks at this point, so the flames must be shown and hidden in step with
            // its shadow.
            Assert.All(flames, flame => Assert.Equal(car.shadow.IsActive, flame.Enabled));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wall_lock_does_not_outlive_its_contact(bool leavesTheRace) =>
        Isolated.Run(() =>
        {
            XCarController car = new Strip().Player(kph: 250, x: Strip.WallX - 2, yaw: 10);
            Strip.Until(() => playerHitRightRoad);

            // Contact ends in two ways: the car is destroyed, or it is moved 5 m away in another
            // state. As the flag is static, one left up by a destroyed car would still be up for
            // the next car.
            if (leavesTheRace)
                car.Node.Destroy();
            else
            {
                car.SetState(CarState.PlayerDestroyAI);
                car.Node.Position += Vector3.Right * -5;
            }
            Frames.RunFor(0.5f);

            Assert.False(playerHitRightRoad);
        });

    [Fact]
    public void A_fast_hit_knocks_a_rival_down_and_pays_nitro() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController rival = strip.Rival(new(0, 0, 110), kph: 100);
            XCarController car = strip.Player(kph: 250);

            Strip.Until(() => car.state == CarState.PlayerDestroyAI);
            // State, time scale and gauge are compared in the same frame as the knock-down, so the
            // reward has to be paid at once.
            Assert.Equal((CarState.AICrash, 0.1f, 60), (rival.state, Time.Scale, Scalar.Round(car.totalNitro)));
            Assert.Equal(1.5f, Strip.Until(() => Time.Scale == 1), 0.15f);
            Assert.True(rival.Node.Position.Y > 1, $"The rival is only {rival.Node.Position.Y} m up.");
            Assert.True(car.currentSpeedKPH > 170 && car.Node.Up.Y > 0.95f);

            // This wait starts when the slow motion ends, so the rival is back about 1.5 + 2.85 =
            // 4.35 seconds after the hit.
            Assert.Equal(2.85f, Strip.Until(() => rival.state == CarState.Run), 0.1f);
            Assert.True(rival.flashing);
        });

    [Fact]
    public void The_knock_down_view_stays_inside_the_wall() =>
        Isolated.Run(() =>
        {
            XCarController car = new Strip().Player(kph: 250, x: Strip.WallX - 2);
            var camera = Templates.Spawn("ChaseCamera").Require<XCarCamera>();
            camera.carEngine = car;
            Frames.RunFor(0.5f);

            // The view is started by hand, with no rival involved, while the car is 2 m from the
            // wall; a view on the right side would then reach past it.
            camera.destroyAIStart(camera.rightAICrashSet);
            car.SetState(CarState.PlayerDestroyAI);
            Frames.RunFor(1);

            // The camera has to rest between 0.5 and 1 m inside the wall, so one that is pulled
            // too far back to the road fails too.
            Assert.InRange(camera.Node.Position.X, Strip.WallX - 1, Strip.WallX - 0.5f);
        });

    [Fact]
    public void A_rival_that_slides_into_the_wall_on_its_side_is_stood_up_on_the_road_side() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController rival = strip.Rival(new(Strip.WallX - 1.2f, 1, 100), kph: 0);
            Vector3 towardsWall = Vector3.Normalize(new(0.03f, 0, 1));
            // Rolled off the flank of a jump board: wheels to the wall, the roof to the road.
            rival.Node.Rotation = Quaternion.Look(towardsWall, -Vector3.Right);
            rival.rigid.Velocity = towardsWall * 15;
            BoxCollider body = rival.carBody.Child<BoxCollider>("Meshes");

            Strip.Until(() => rival.car.hittedRoadSide);
            Frames.RunFor(0.5f);

            Assert.True(rival.Node.Up.Y > 0.99f, $"Still on its side, up {rival.Node.Up}.");
            // The point of the body closest to a spot 50 m to the right is its rightmost point,
            // which shows how far the body reaches whatever its rotation.
            float farSide = body.ClosestPoint(rival.Node.Position + Vector3.Right * 50).X;
            Assert.True(
                farSide < Strip.WallX + 0.1f,
                $"The rival's body reaches {farSide - Strip.WallX} m past the wall."
            );
        });

    [Fact]
    public void Touching_a_faster_car_ahead_does_not_brake_the_car() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController rival = strip.Rival(new(0, 0, 200), kph: 115);
            XCarController car = strip.Player(kph: 100);
            Frames.Run(2);
            // The rival is set down just ahead of where the car is now, close enough to touch. It
            // is the faster of the two, so the contact is no reason to brake.
            rival.Node.Position = car.Node.Position + new Vector3(0.5f, 0, 3.5f);

            Strip.Until(() => car.car.hittedCar);
            // The speed is checked before each of ten frames, so a short dip that recovers is
            // caught as well.
            for (int step = 0; step < 10; step++)
            {
                Assert.True(car.currentSpeedKPH > 95, $"Down to {car.currentSpeedKPH} km/h.");
                Frames.Run();
            }
        });

    [Fact]
    public void A_slow_side_swipe_pushes_the_cars_apart() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController rival = strip.Rival(new(2.2f, 0, 100), kph: 120);
            // Three degrees of yaw bring the car slowly across to the rival, which runs beside it
            // at the same speed.
            XCarController car = strip.Player(kph: 120, yaw: 3);

            Strip.Until(() => car.car.hittedCar);
            Assert.True(rival.Node.Require<XAICar>().hittingByPlayer);
            Frames.RunFor(0.4f);

            // The constraints are checked along with the flags, since a body left constrained
            // would hamper the car long after the cars have parted.
            Assert.Equal((false, BodyConstraints.None), (car.car.hittedCar, car.rigid.Constraints));
            Assert.False(rival.Node.Require<XAICar>().hittingByPlayer);
            Assert.True(car.currentSpeedKPH > 100);
        });

    [Fact]
    public void A_lasting_contact_ends_in_one_respawn() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController rival = strip.Rival(new(30, 0, 100), kph: 100);
            XCarController car = strip.Player(kph: 100);
            // The contact is made by hand against a rival 30 m to the side, so physics adds no
            // contacts of its own and the number of calls is exact.
            var contact = new Contact(rival.carBody.Child<Collider>("Meshes"), default, Vector3.Right, default, 1);
            int respawns = 0;
            car.Respawned += () => respawns++;

            // No frame runs between the 45 calls. Those that come after the respawn has started
            // must not start another, nor may one follow in the next three seconds.
            for (int step = 0; step < 45; step++)
                car.Node.Require<XPlayerCar>().OnContactStay(contact);
            Assert.True(car.flashing);
            Frames.RunFor(3);

            Assert.Equal(1, respawns);
        });

    [Theory]
    [InlineData(true, CarState.Run)]
    [InlineData(false, CarState.PlayerCrash)]
    public void Only_oncoming_traffic_crashes_the_player(bool sameWay, CarState outcome) =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XAICar traffic = strip.Traffic(new(0, 0, 130), clockwise: sameWay);
            XCarController car = strip.Player(kph: 250);

            Strip.Until(() => traffic.hittedCar);

            Assert.Equal(outcome, car.state);
            // In both cases the traffic car has to leave the scene, whether or not the player
            // crashed.
            Strip.Until(() => !traffic.Node.IsActive);
        });

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Traffic_that_is_put_back_faces_its_nodes_and_aims_at_one_ahead(bool antiClockwise, bool clockwise) =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            strip.Road.antiClockwise = antiClockwise;
            XAICar traffic = strip.Traffic(new(3, 0, 505), clockwise);
            // Target and position are both spoiled on purpose, so the second reset has to work
            // them out afresh and cannot pass by leaving them alone.
            traffic.carEngine.curTargetIdx = 100;
            traffic.Node.Position = Vector3.Forward * 2000;
            traffic.resetObstacleCar(false);

            traffic.resetObstacleCar(true);

            Near.Equal(new(3, 0, 505), traffic.Node.Position, 0.05f);
            Near.Equal(Vector3.Forward * (clockwise ? 1 : -1), traffic.Node.Forward, 0.01f);
            // The spot at 505 lies between nodes 25 and 26. A car facing forward has 26 ahead of
            // it, one facing back has 25, and the road's own antiClockwise setting must not change
            // that.
            Assert.Equal(clockwise ? 26 : 25, traffic.carEngine.curTargetIdx);
            Assert.False(traffic.actived);
        });
}
