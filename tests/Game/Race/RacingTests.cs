/*
 * Races the cars and checks ranking, elimination, finishing, wrong-way driving and the strength of
 * rivals. Some tests drive until something happens; others set laps, times or ranks by hand and
 * wait a moment so that the race can rank the cars again. The order is read from
 * Controller.rankedCars and from each car's rankIdx, and the dialogs must agree with it. Laps are
 * counted from 0, so a car that has completed one lap has curLap 1.
 */
using static Kerbline.Tests.Race.RacePlay;

namespace Kerbline.Tests.Race;

public sealed class RacingTests
{
    [Fact]
    public void The_first_race_is_driven_by_the_keys_to_a_win() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, 0);
            // Sorted, so that only the mix of rivals matters and not who stands where on the grid.
            Assert.Equal(
                [AiType.Advanced, AiType.Middle, AiType.Lowest, AiType.Follower, AiType.Follower],
                Controller.aiCtrlList.Select(rival => rival.AiType).Order()
            );
            game.AutoDrive();
            Assert.True(AudioPlayer.Instance.isSoundPlaying(nameof(XGlobal.GameSound.sfx_finish_win)));

            game.Until("RaceOverDlg/Rank1");
            Assert.Equal(XGlobal.getPlayerName(), Screen.TextOf("Rank1/Lab-Player"));
            Assert.Equal(Car.totalRunTime, LocalDB.getLevelBestTime(0, 0));
            // Noted at the finish so that the end of the test can tell whether the car kept moving
            // while the rewards were collected.
            Vector3 finish = Car.Node.Position;
            game.CollectRewards();
            Assert.Equal(3, LocalDB.getSubLevelStar(0, 0));
            Assert.True(Vector3.Distance(finish, Car.Node.Position) > 20, "The car drives on behind the dialogs.");
        });

    [Fact]
    public void The_last_car_is_put_out_every_fifteen_seconds_until_one_is_left() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, Elimination);
            Assert.False(Screen.Shows("Lab-Lap"));
            // Gives all rivals the same values, so that the player can outlast them and is the one
            // car left.
            foreach (XCarController rival in Controller.aiCtrlList)
                rival.resetProperty(60, 3, 20);

            List<string> banners = [];
            for (int left = 6; left > 1; left--)
            {
                game.DriveUntil(() => Controller.getRacerCount() < left, seconds: 120);
                // The first car goes after 25 s and each further one 15 s later: with left at 6
                // this gives 25 s, with left at 2 it gives 25 + 15 * 4 = 85 s.
                Assert.Equal(25 + 15 * (6 - left), Car.totalRunTime, tolerance: 1.5f);
                game.Wait(0.3f);
                banners.Add(Screen.TextOf("EliminationTip"));
            }
            Assert.Equal(
                ["6th  Eliminated", "5th  Eliminated", "4th  Eliminated", "3rd  Eliminated", "2nd  Eliminated"],
                banners
            );
            game.Until(nameof(RaceOverDlg));
            Assert.Equal(1, RaceResult.OfPlayer().Place);
        });

    [Fact]
    public void A_player_who_stays_behind_is_eliminated_first() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, Elimination);
            // Slows the player down to be last when the first car is put out, which the limit of
            // 30 s just covers.
            Car.resetProperty(20, 3, 20);
            game.DriveUntil(() => GameUI.levelComplete, seconds: 30);
            Assert.True(AudioPlayer.Instance.isSoundPlaying(nameof(XGlobal.GameSound.sfx_finish_lose)));
            Assert.Equal((6, Car), (RaceResult.OfPlayer().Place, Controller.rankedCars[^1]));
        });

    [Fact]
    public void Of_the_cars_put_out_the_one_that_lasted_longer_is_ahead_wherever_it_stopped() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, Elimination);
            game.Wait(3);
            XCarController leader = Controller.aiCtrlList[0];
            (leader.curLap, Car.curLap) = (2, 1);
            // The laps set above put the chosen rival first and the player second; the wait lets
            // the ranking take this in before cars are put out from the back.
            game.Wait(0.2f);

            for (int left = 6; left > 1; left--)
            {
                // Called directly, without waiting for the race's own timer. Five calls bring six
                // cars down to one, and the player goes in the last of them.
                Controller.eliminateCar();
                game.Wait(0.1f);
            }
            Assert.True(Car.eliminated && GameUI.levelComplete);
            game.Until(nameof(RaceOverDlg));

            // Behind the dialogs the player's car drives on, further than the leader got.
            Car.curLap = 3;
            // Three laps would put the player ahead of the leader if laps still decided, so the
            // order has to rest on who lasted longer.
            game.Wait(0.5f);
            Assert.Equal([leader, Car], Controller.rankedCars[..2]);
            Assert.Equal((2, 2), (Car.rankIdx, RaceResult.OfPlayer().Place));
            List<float> times = [.. Controller.rankedCars.Select(car => car.totalRunTime)];
            // The reverse of a normal race: here the longest time is in front.
            Assert.Equal(times.OrderDescending(), times);
            Assert.Equal(XGlobal.getPlayerName(), Screen.TextOf("Rank2/Lab-Player"));
        });

    [Fact]
    public void Second_in_a_duel_hears_the_losing_jingle() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, Duel);
            // Set by hand and followed at once by gameOver, with no frame in between in which the
            // cars could be ranked anew.
            Car.rankIdx = 2;
            Hud.gameOver();
            Assert.True(AudioPlayer.Instance.isSoundPlaying(nameof(XGlobal.GameSound.sfx_finish_lose)));
        });

    [Fact]
    public void Driving_the_wrong_way_over_the_laps_seam_gives_the_nodes_back_and_ends_in_a_reset() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, TimeTrial);
            XRoadSystem road = Controller.roadSystem;
            // Stops shortly after the start of the lap, so that a brief drive backwards is enough
            // to cross the seam.
            game.DriveUntil(() => Car.curTargetIdx == 2, seconds: 120);
            // Turns both the body and the running direction against the road; the speed is set as
            // well, because the old velocity would carry the car on forwards.
            Car.Node.Rotation = Quaternion.Look(Car.runningForward = -road.GetPathNodeDirection(0).Normalized);
            Car.rigid.Velocity = Car.runningForward * 25;

            game.Until("ReverseDirTip", seconds: 0.5f);
            Assert.True(AudioPlayer.Instance.isSoundPlaying(nameof(XGlobal.GameSound.sfx_countdown_warning_loop)));
            // A target in the upper half of the nodes shows that the car went back over the seam
            // and did not just lose a node or two.
            game.Until(() => Car.curTargetIdx > road.pathNodes.Length / 2, seconds: 2.9f);
            // Node 0 was passed on the way out and must be given back, or it would still count as
            // driven in this lap.
            Assert.DoesNotContain(0, Car.curLapDetectList);

            // The tip goes with the reset, which has to leave the car within 20 degrees of the
            // road's direction and the warning silent.
            game.UntilGone("ReverseDirTip", seconds: 3);
            Assert.True(Vector3.Angle(Car.Node.Forward, road.GetPathNodeDirection(Car.curTargetIdx)) < 20);
            Assert.False(AudioPlayer.Instance.isSoundPlaying(nameof(XGlobal.GameSound.sfx_countdown_warning_loop)));
        });

    [Fact]
    public void The_gap_to_the_car_ahead_is_true_all_round_the_lap() =>
        Play.Veteran(game =>
        {
            RaceShortcuts.Launch(0, 8);
            game.UntilRacing();
            int checks = 0;
            // Check always returns true and stands here only to run along with the driving. The
            // drive ends more than five nodes into the second lap, so the gap is also measured
            // across the seam.
            game.DriveUntil(() => Check() && Car.curLap == 1 && Car.curLapDetectList.Count > 5, seconds: 200);
            // Without this the test would pass even if the marker had never been seen.
            Assert.True(checks > 20, $"The marker was seen {checks} times.");

            bool Check()
            {
                if (
                    Time.FrameCount % 25 != 0
                    || Controller.MarkedCar is not { } ahead
                    || !Screen.Shows("FrontCarTip/Dis")
                )
                    return true;
                float straight = Vector3.Distance(ahead.Position, Car.Node.Position);
                // The gap follows the road and so may be longer than the straight line. With 200
                // between the cars, anything from 100 to 500 is accepted.
                Assert.InRange(int.Parse(Screen.TextOf("FrontCarTip/Dis")), straight - 100, 2 * straight + 100);
                checks++;
                return true;
            }
        });

    [Fact]
    public void Racers_without_a_start_slot_are_left_out_and_finishers_keep_their_order() =>
        Play.Veteran(game =>
        {
            XGameConfigs.Match match = XGameConfigs.instance.matchLevels[0].matches[Classic];
            // Doubled before the race is started, so that there are more racers than start slots;
            // eight cars are expected to take part.
            match.racers = [.. match.racers, .. match.racers];
            game.StartRace(0, Classic);
            game.Wait(3);
            Assert.Equal(Enumerable.Range(1, 8), Controller.rankedCars.Select(car => car.rankIdx));

            // Taken in the opposite order to their present ranks: the sixth car gets a time of 80
            // and the first one 81, so only the finishing times can put them in the order
            // expected.
            XCarController[] finishers = [Controller.rankedCars[5], Controller.rankedCars[0]];
            foreach ((int index, XCarController car) in finishers.Index())
                (car.curLap, car.totalRunTime) = (match.lap, 80 + index);
            game.Wait(0.2f);
            Assert.Equal(finishers, Controller.rankedCars[..2]);
        });

    [Fact]
    public void Cars_are_placed_in_the_order_that_they_cross_the_line_and_the_player_is_paid_for_that_place() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, Classic);
            game.Wait(3);
            // If the player were already in front, coming home first would prove nothing.
            Assert.NotEqual(1, Car.rankIdx);

            // The player, who lay behind a moment before, is home first; the rivals follow from the back of the field.
            List<XCarController> home = [Car];
            Car.updateLap(1, skipPathNodeCheck: true);
            // The order is fixed in an array before the first rival is moved, as the ranking
            // changes with each car that comes home.
            foreach (XCarController rival in Controller.rankedCars.Where(car => car != Car).Reverse().ToArray())
            {
                // Keeps the finishing times apart, so that they rise in the same order as the cars
                // come home.
                game.Wait(0.3f);
                rival.updateLap(1, skipPathNodeCheck: true);
                Assert.Equal(1, rival.curLap);
                home.Add(rival);
            }
            game.Until("RaceOverDlg/Rank6");
            game.Wait(0.2f);

            Assert.Equal(home, Controller.rankedCars);
            Assert.Equal(Enumerable.Range(1, home.Count), home.Select(car => car.rankIdx));
            List<float> times = [.. home.Select(car => car.totalRunTime)];
            Assert.Equal(times.Order(), times);
            // The player's row shows the name from the profile, so the first entry is replaced and
            // only the rivals are compared by playerName.
            Assert.Equal(
                [XGlobal.getPlayerName(), .. home.Skip(1).Select(car => car.playerName)],
                home.Select((_, place) => Screen.TextOf($"Rank{place + 1}/Lab-Player"))
            );
            Assert.Equal(
                home.Select(car => RaceClock.Text(car.totalRunTime)),
                home.Select((_, place) => Screen.TextOf($"Rank{place + 1}/Lab-Time"))
            );

            game.CollectRewards();
            Assert.Equal((1, 3), (LocalDB.getLevelBestRank(0, Classic), LocalDB.getSubLevelStar(0, Classic)));
        });

    [Theory]
    [InlineData(XGlobal.AiType.Normal, 1, 0, 1, 0.5f)]
    [InlineData(XGlobal.AiType.Fool, 1, 5, 0.9f, 0.3f)]
    [InlineData(XGlobal.AiType.Crazy, 0, 60, 0.6f, 0.3f)]
    public void A_strong_rival_is_held_to_the_players_car(
        XGlobal.AiType difficulty,
        int race,
        float kphLess,
        float share,
        float nitroShare
    ) =>
        Play.NewGame(_ =>
        {
            (XGlobal.curMatchAiType, XGlobal.curlv) = (difficulty, race);
            (XUser.CarData own, XUser.CarData strong) = (XUser.instance.GetCarData(0), XUser.instance.GetCarData(19));
            // AssignCarArguments is not passed the difficulty or the race; it depends on the
            // XGlobal values set above, so these must come first.
            var rival = new XCarController { isAI = true };
            RaceScene.AssignCarArguments(rival, strong);

            // The top speed is held to the player's car, less 5 for Fool and 60 for Crazy, but the
            // nitro speed stays that of the strong car.
            Assert.Equal(
                (own.RealTopSpeed - kphLess, strong.RealNosSpeed),
                (rival.topSpeedKPH, rival.nitroAddMaxSpeed)
            );
            Assert.Equal(share * 27.78f / own.RealAcc, rival.maxAcceleration, tolerance: 0.001f);
            Assert.Equal(share * own.RealHandle, rival.maxSteerAngle, tolerance: 0.001f);
            // Taken from the acceleration that was already reduced: for Crazy it is 0.3 of 0.6,
            // which is 0.18 of the full value.
            Assert.Equal(nitroShare * rival.maxAcceleration, rival.nitro1Acceleration, tolerance: 0.001f);
        });
}
