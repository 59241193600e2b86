/*
 * Checks what the items on a track do to the cars that meet them: bottles, speed pads, obstacles,
 * jump boards, snowmen, corner signs, reset zones and lap lines. Gate builds a bare trigger where
 * the effect alone matters, while Borrow takes a whole item from a built track where its shape or
 * parts count. Player adds the car together with a RaceScene that names it as the player's. The
 * tests then wait for an effect with Strip.Until and use the time it returns to check how long the
 * effect lasts.
 */
using Kerbline.Content.Tracks;
using static Kerbline.Game.Vehicle.Item;
using static Kerbline.Game.Vehicle.XCarController;

namespace Kerbline.Tests.Vehicle;

public class ItemTests
{
    /// <summary>A trigger across the strip, a little way ahead of where the player starts.</summary>
    private static Item Gate(ItemType kind, float z = 130)
    {
        Node node = new Node(kind.ToString()) { Layer = RaceLayers.Item }.At(new(0, 0, z));
        // At 60 wide the box reaches across the places where the tests put their cars, so a car
        // cannot slip past it.
        node.Add(new BoxCollider { IsTrigger = true, Size = new(60, 10, 4) });
        Item item = node.Add(new Item { iType = kind, guidePostType = GuidePostType.S_Bend });
        Scene.Add(node);
        return item;
    }

    private static XCarController Player(Strip strip, float kph = 150)
    {
        XCarController car = strip.Player(kph);
        // The scene is disabled and serves to tell the player's car from the others.
        Scene.Spawn("Race").Add(new RaceScene { Enabled = false, playerCarEngine = car });
        return car;
    }

    /// <summary>Takes a piece of a real track and puts it on the strip, ahead of the player.</summary>
    private static Item Borrow(ItemType kind)
    {
        var root = new Node("Track");
        // Into yields its work as a sequence, and Last runs it to the end. The value is discarded,
        // because what matters is the nodes now under root.
        _ = new TrackBuilder(Track.Named("London1")).Into(root).Last();
        Item item = root.GetAllInChildren<Item>().First(item => item.iType == kind);
        // The item is taken off its parent first, so the rest of the track stays out of the scene.
        item.Node.SetParent(null);
        Scene.Add(item.Node.At(new(0, 0, 140)));
        return item;
    }

    [Fact]
    public void A_nitro_bottle_fills_the_gauge_and_is_gone_for_two_seconds() =>
        Isolated.Run(() =>
        {
            XCarController car = Player(new Strip());
            Item bottle = Borrow(ItemType.NitroBlue);
            float before = car.totalNitro;

            Strip.Until(() => !bottle.Node.IsActive);
            Assert.Equal(before + 20, car.totalNitro, 0.5f);
            Assert.Equal(2, Strip.Until(() => bottle.Node.IsActive), 0.05f);
            // The mark has to be cleared when the bottle returns, or it would be there to see but
            // not to take.
            Assert.False(bottle.beHit);
        });

    [Fact]
    public void A_second_car_on_a_speed_pad_does_not_leave_the_first_with_free_nitro() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController car = Player(strip);
            // This car starts further back, so it crosses the pad while the player's free nitro is
            // still running.
            strip.Rival(new(8, 0, 70), 150);
            Gate(ItemType.SpeedUP);

            Strip.Until(() => car.nitroState == NosState.Step1);
            // The gauge must stand still for 1.9 seconds. Half a second later the normal rates of
            // 10 and 20 must be back, although another car used the pad in between.
            float gauge = car.totalNitro;
            Frames.RunFor(1.9f);
            Assert.Equal(gauge, car.totalNitro);
            Frames.RunFor(0.5f);
            Assert.Equal((10, 20), (car.nitro1Consume, car.nitro2Consume));
        });

    [Fact]
    public void A_second_pad_steps_nitro_up_and_keeps_it_free() =>
        Isolated.Run(() =>
        {
            XCarController car = Player(new Strip());
            Gate(ItemType.SpeedUP);
            Gate(ItemType.SpeedUP, z: 190);

            Strip.Until(() => car.nitroState == NosState.Step2);
            // The 1.9 seconds run from the second pad, so the free time has to be counted anew
            // from there; had it ended with the first pad's, the rate would already be back.
            Frames.RunFor(1.9f);
            Assert.Equal(0, car.nitro2Consume);
        });

    [Fact]
    public void A_broken_obstacle_slows_the_car_and_is_back_after_twelve_seconds() =>
        Isolated.Run(() =>
        {
            XCarController car = Player(new Strip(), kph: 250);
            Item crate = Borrow(ItemType.Obstacle);

            Strip.Until(() => crate.beHit);
            float speed = car.currentSpeedKPH;
            Frames.RunFor(0.2f);
            // The car must lose between 5 and 20 percent of the speed it had on impact.
            Assert.InRange(car.currentSpeedKPH / speed, 0.8f, 0.95f);
            // The 0.2 seconds already run and these 1.8 make 2 for which the broken pieces stay;
            // 10 more until the return add up to twelve.
            Assert.Equal(1.8f, Strip.Until(() => !crate.Node.IsActive), 0.05f);
            Assert.Equal(10, Strip.Until(() => crate.Node.IsActive, limit: 11), 0.05f);
            // The hit may have moved the obstacle, so its place is checked as well as its return.
            Near.Equal(new(0, 0, 140), crate.Node.Position, 0.1f);
        });

    [Theory]
    [InlineData(150, 0, 0, 2.2f)]
    [InlineData(300, 0, 0, 3.2f)]
    [InlineData(300, 3.5f, 0, 2.5f)]
    [InlineData(100, 0, 180, 1.5f)]
    public void A_jump_board_throws_a_car_that_lands_and_drives_on(
        float kph,
        float offCentre,
        float yaw,
        float height
    ) =>
        Isolated.Run(() =>
        {
            XCarController car = Player(new Strip(), kph);
            Item board = Borrow(ItemType.JumpBoard);
            // The cases move the board off centre or turn it round by 180 degrees, so the car
            // meets it with one side or from the back.
            board.Node.At(new(offCentre, 0, 140), yaw);

            // The wait fails if the car never gets above the height, so it is also the check that
            // the board throws high enough.
            Strip.Until(() => car.Node.Position.Y > height);
            Frames.RunFor(2);
            Assert.False(car.floating);
            Assert.Equal((CarState.Run, false), (car.state, car.flashing));
            Assert.True(car.currentSpeedKPH > kph * 0.85f && car.Node.Up.Y > 0.99f);
        });

    [Fact]
    public void An_extra_lap_line_needs_no_nodes_and_a_reset_zone_puts_the_car_back() =>
        Isolated.Run(() =>
        {
            XCarController car = Player(new Strip());
            Gate(ItemType.EndFlagPlus);
            Item zone = Gate(ItemType.ResetCar, z: 170);

            Strip.Until(() => car.flashing);
            // The lap counts although no nodes were recorded, and the zone must stay unmarked so
            // that it works for the next car.
            Assert.Equal((1, false), (car.curLap, zone.beHit));
            Assert.Equal(6 * Strip.NodeSpacing, car.Node.Position.Z, 1f);
        });

    [Fact]
    public void Only_the_player_raises_a_corner_sign_but_a_rival_uses_up_a_snowman() =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController car = Player(strip);
            // The rival starts between the two snowmen, so it reaches the one at 140 first and
            // leaves the one at 112 to the player.
            strip.Rival(new(8, 0, 120), 150);
            Item taken = Gate(ItemType.SnowMan, z: 140);
            Gate(ItemType.GuidePost, z: 150);
            Item won = Gate(ItemType.SnowMan, z: 112);
            var bus = new Listener();
            MsgFacade.registorMediator(bus);

            Strip.Until(() => car.Node.Position.Z > 170);
            // One snowman message, though the player drives through both, shows that the rival had
            // used up the other. The rival crosses the sign's trigger too, and must raise no
            // message.
            Assert.Equal(
                [
                    (MsgType.CollideSnowMan, null),
                    (MsgType.ShowGuidePost, GuidePostType.S_Bend),
                    (MsgType.HideGuidePost, GuidePostType.S_Bend),
                ],
                bus.Heard
            );
            // The snowman that the rival used stays in view, while the one that the player hit is
            // gone.
            Assert.Equal((true, false), (taken.Node.IsActive, won.Node.IsActive));
        });

    /// <summary>
    /// Each string is the banner expected on one lap, and their number is the length of the race.
    /// An empty one is a middle lap with no banner.
    /// </summary>
    [Theory]
    [InlineData("FINISH")]
    [InlineData("LAP2", "FINISH")]
    [InlineData("LAP2", "", "FINISH")]
    public void The_banner_announces_the_second_lap_and_the_finish_only_on_the_last(params string[] bannerOfEachLap) =>
        Isolated.Run(() =>
        {
            XCarController car = Player(new Strip());
            RaceScene.Match.lap = bannerOfEachLap.Length;
            Item flag = Borrow(ItemType.EndFlag);
            // The flag is kept 200 m to the side, so the car cannot cross it before the test wants
            // it to.
            Vector3 aside = flag.Node.Position = new(200, 0, 0);

            Assert.Equal(15, Strip.Until(() => Banner() == bannerOfEachLap[0], limit: 16), 0.1f);
            for (int lap = 1; lap < bannerOfEachLap.Length; lap++)
            {
                // The nodes are filled in by hand, since a lap at this flag counts only with
                // enough of them; the flag is then set down 10 m ahead.
                car.curLapDetectList.AddRange(Enumerable.Range(0, car.roadSystem.pathNodes.Length));
                flag.Node.Position = car.Node.Position + Vector3.Forward * 10;
                Strip.Until(() => car.curLap == lap);
                flag.Node.Position = aside;
                Assert.Equal(10, Strip.Until(() => Banner() == bannerOfEachLap[lap], limit: 11), 0.1f);
            }

            // SingleOrDefault throws if two signs are live at once, so this also guards against
            // banners shown together.
            string Banner() => flag.Node.Child("display").Children.SingleOrDefault(sign => sign.IsLive)?.Name ?? "";
        });

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(1.3f)]
    public void Two_cars_a_little_apart_cross_the_line_that_far_apart_in_time(float behind) =>
        Isolated.Run(() =>
        {
            var strip = new Strip();
            XCarController first = strip.Player(150, x: -5);
            XCarController second = strip.Player(150, x: 5);
            // Both cars have the same speed and start side by side, so this shift is the whole
            // distance between them.
            second.Node.Position -= Vector3.Forward * behind;
            Scene.Spawn("Race").Add(new RaceScene { Enabled = false, playerCarEngine = first });
            RaceScene.Match.lap = 1;
            foreach (XCarController car in (XCarController[])[first, second])
                car.curLapDetectList.AddRange(Enumerable.Range(0, car.roadSystem.pathNodes.Length));
            Gate(ItemType.EndFlag);

            Strip.Until(() => first.curLap == 1);
            float speed = first.rigid.Velocity.Length();
            Strip.Until(() => second.curLap == 1);
            // At 40 m/s, for example, 0.3 m is 0.0075 seconds. With a tolerance of 0.001 the run
            // times have to tell apart gaps of a few thousandths of a second.
            Assert.Equal(behind / speed, second.totalRunTime - first.totalRunTime, tolerance: 0.001f);
        });

    /// <summary>
    /// Records messages in the order they arrive and keeps just the three kinds under test, so that
    /// others sent during the drive do not upset the comparison.
    /// </summary>
    private sealed class Listener : MsgMediator
    {
        public List<(MsgType, object?)> Heard { get; } = [];

        public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
        {
            if (msgId is MsgType.CollideSnowMan or MsgType.ShowGuidePost or MsgType.HideGuidePost)
                Heard.Add((msgId, body));
        }
    }
}
