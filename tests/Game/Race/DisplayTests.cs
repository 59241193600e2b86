/*
 * Checks what a race shows and how its dialogs, tips and settings react to the player. The tests
 * start a race, in most cases with game.StartRace, then press keys, tap buttons or send messages,
 * and read the screen and the car afterwards. Controller, Car and Hud come from RacePlay and are
 * looked up anew at each use, so after a restart they lead to the new race. Time.Scale is shared
 * by pausing, slow motion and the snowman's explanation, and several tests check that one of these
 * does not undo another.
 */
using static Kerbline.Tests.Race.RacePlay;

namespace Kerbline.Tests.Race;

public sealed class DisplayTests
{
    [Fact]
    public void Rivals_wear_paints_unlike_each_others_and_the_players() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, Classic);
            Color[] paints = [.. Controller.aiCtrlList.Select(rival => rival.bodyRenderer.Material.Color)];
            // Pins the number first: with an empty list both checks below would pass without
            // comparing anything.
            Assert.Equal(5, paints.Length);
            Assert.Equal(paints.Length, paints.Distinct().Count());
            Assert.DoesNotContain(Car.bodyRenderer.Material.Color, paints);
        });

    [Fact]
    public void The_race_loads_counts_down_and_cannot_be_paused_before_it_starts() =>
        Play.Veteran(game =>
        {
            // Launches the race and then waits for each stage by itself, so that loading and
            // countdown can be observed on the way.
            RaceShortcuts.Launch(0, Classic);
            game.Until(() => RaceScene.instance is not null);
            Assert.Equal("You", Screen.TextOf("Player6/Name"));
            Assert.Equal(Controller.aiCtrlList[0].playerName, Screen.TextOf("Player1/Name"));

            game.Until("Countdown/3");
            // The moment at which the 3 appears is the zero for the times below. Each sign is
            // measured from here and not from the one before, so small delays do not add up.
            float start = Time.Now;
            Vector3 grid = Car.Node.Position;
            game.Press(Key.Escape);
            Assert.False(GameUI.gamePaused);
            foreach (
                (string shown, float at) in new[]
                {
                    ("Countdown/2", 1.6f),
                    ("Countdown/1", 3.2f),
                    ("Countdown/GO", 5.2f),
                }
            )
            {
                // Checked before each wait, so the last look at the grid falls while the 1 is
                // showing; movement after GO is allowed.
                Assert.True(Vector3.Distance(grid, Car.Node.Position) < 0.2f);
                game.Until(shown);
                Assert.Equal(at, Time.Now - start, tolerance: 0.2f);
            }
            game.Until("BaseUI/Lab-Rank");
            Assert.Equal(
                ("6", "/6", "1/1"),
                (Screen.TextOf("Lab-Rank"), Screen.TextOf("Lab-Racers"), Screen.TextOf("Lab-Lap"))
            );
        });

    [Fact]
    public void Pausing_holds_the_race_and_its_settings_apply()
    {
        // Both games use this folder: the second one starts from what the first one saved, which
        // shows that the settings outlive the game.
        using var folder = new TempFolder();
        Play.Veteran(
            folder,
            game =>
            {
                game.StartRace(0, Classic);
                game.Press(Key.Escape);
                (Vector3 place, float time) = (Car.Node.Position, Car.totalRunTime);
                // Place and time were noted after the pause began. Everything from here to the
                // comparison, including up to a minute of waiting for the video's gold, must leave
                // them as they were.
                game.Tap("PauseDlg/Control/Touch");
                game.Tap("PauseDlg/Camera/Far");
                game.Tap("PauseDlg/Music/Slider");
                game.Tap("Btn_Video_Gold");
                game.Until(() => LocalDB.RealGold == 500, seconds: 60);
                Assert.Equal((place, time, 0), (Car.Node.Position, Car.totalRunTime, SoundListener.Volume));

                game.Tap("BtnContinue");
                game.UntilGone(nameof(PauseDlg));
                Assert.Equal(XCarCamera.CameraMode.Mode2, XCarCamera.instance?.curMode);
                // Touch control was chosen in the dialog, yet the key must still steer fully while
                // the touch buttons are on the screen.
                InputFeed.Press(Key.D);
                game.Wait(0.3f);
                Assert.Equal((1, true), (Car.steerValue, Screen.Shows("CtrlTouch")));
            }
        );
        Play.Game(
            folder,
            _ =>
            {
                Assert.Equal((LocalDB.ControlMode.Touch, 1), (LocalDB.controlMode, LocalDB.camMode));
                // The tap on the music slider in the first game has to come back as about half
                // volume.
                Assert.Equal(0.5f, LocalDB.musicVolume, tolerance: 0.02f);
            }
        );
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(XGlobal.XReadOnly.GUIDE_UPGRADE_IDX)]
    public void Escape_pauses_and_continues_also_while_a_guide_waits_in_the_garage(int guide) =>
        Play.Veteran(game =>
        {
            game.StartRace(0, TimeTrial);
            // Set once the race is running, so the guide is pending while the pause dialog opens
            // and closes.
            LocalDB.updateCurUIGuideIdx(guide);
            // The gaps differ so that the presses do not all meet the dialog in the same phase.
            // Five presses are an odd number: the race goes from running to paused, and the dialog
            // must be open at the end.
            foreach (float wait in new[] { 1, 0.5f, 0.3f, 0.5f, 1 })
            {
                bool wasPaused = GameUI.gamePaused;
                game.Press(Key.Escape, 0.1f);
                game.Wait(wait);
                Assert.NotEqual(wasPaused, GameUI.gamePaused);
            }
            Assert.True(Screen.Shows("PauseDlg/BtnContinue"));
        });

    [Fact]
    public void The_first_snowman_holds_the_race_until_its_explanation_is_read() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, TimeTrial);
            LocalDB.updateSnowManGuide(true);
            MsgFacade.sendMsg(MsgType.CollideSnowManGuide);
            // This press comes straight after the message and must not dismiss the explanation: a
            // second later the race still stands at scale 0.
            game.Press(Key.Enter);
            game.Wait(1);
            Assert.Equal((0, false), (Time.Scale, Screen.Shows("BaseUI")));

            game.Press(Key.Enter);
            // The explanation has been read by now, so the same message again must not stop the
            // race, and the snowman after it counts as the first.
            MsgFacade.sendMsg(MsgType.CollideSnowManGuide);
            MsgFacade.sendMsg(MsgType.CollideSnowMan);
            game.Wait(0.5f);
            Assert.Equal((1, "x1"), (Time.Scale, Screen.TextOf("SnowBallTip/Num")));
        });

    [Fact]
    public void A_drift_point_counts_only_in_a_drift_and_once_a_lap() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, TimeTrial);
            Item point = Scene.Spawn("Point").Add(new Item { iType = Item.ItemType.DriftPoint });
            Collider hull = Car.Node.Child<BoxCollider>("CarBody/Meshes");
            game.Frame();
            // The first touch comes outside a drift and counts nothing, but it uses up the point
            // for this lap. That is why the second touch, now in a drift, still leaves 0, and only
            // the third one, after a new lap has begun, gives 1.
            point.OnTriggerEnter(hull);
            Car.SetState(XCarController.CarState.Drift);
            point.OnTriggerEnter(hull);
            Assert.Equal(0, Hud.driftPointCount);

            MsgFacade.sendMsg(MsgType.StartNewLap);
            point.OnTriggerEnter(hull);
            Assert.Equal(1, Hud.driftPointCount);
        });

    [Theory]
    [InlineData(XCarController.CarState.PlayerCrash)]
    [InlineData(XCarController.CarState.PlayerDestroyAI)]
    public void Continue_restart_and_quit_work_in_slow_motion(XCarController.CarState slowMotion) =>
        Play.Veteran(game =>
        {
            game.StartRace(0, Classic);
            PauseInSlowMotion("BtnContinue");
            game.Until(() => !Car.IsInCrash && Time.Scale == 1 && Screen.Shows("BaseUI"), seconds: 5);

            // Kept to prove that the restart builds a new race and does not merely rewind this
            // one.
            RaceScene first = Controller;
            PauseInSlowMotion("BtnReplay");
            game.UntilRacing();
            Assert.NotSame(first, Controller);
            Assert.Equal((1, false), (Time.Scale, Car.IsInCrash));

            PauseInSlowMotion("BtnExit");
            game.UntilGarage();
            // Time and sound must be back to normal after the pause, and a race that was quit
            // earns no stars.
            Assert.Equal((1, 1, 0), (Time.Scale, SoundListener.Volume, LocalDB.totalStar));

            void PauseInSlowMotion(string button)
            {
                Car.SetState(slowMotion);
                game.Wait(0.3f);
                game.Press(Key.Escape);
                // Waits 4 s with the dialog open. Slow motion that comes to its end in this time
                // must not set the clock going again behind the pause.
                game.Wait(4);
                Assert.Equal(0, Time.Scale);
                game.Tap($"PauseDlg/{button}");
            }
        });

    [Fact]
    public void Quitting_a_test_drive_gives_the_car_back() =>
        Play.Veteran(game =>
        {
            const int Borrowed = 4;
            (LocalDB.lastCarIdx, XGlobal.canTestDrive) = (0, true);
            // Car 0 is remembered as the last car before the borrowed one is chosen, so that there
            // is a car to go back to.
            LocalDB.updateCurCarIdx(Borrowed);
            game.StartRace(0, Classic);
            game.Press(Key.Escape);
            game.Tap("BtnReplay");
            game.UntilRacing();
            // A restart is still part of the test drive, so the borrowed car stays. It runs at its
            // MaxTopSpeed, while the player's own car at the end of the test runs at its
            // RealTopSpeed.
            Assert.Equal(XUser.instance.GetCarData(Borrowed).MaxTopSpeed, Car.topSpeedKPH);

            game.Press(Key.Escape);
            game.Tap("BtnExit");
            game.UntilGarage();
            game.DismissPopups();
            game.StartRace(0, Classic);
            Assert.Equal(XUser.instance.GetCarData(0).RealTopSpeed, Car.topSpeedKPH);
        });

    [Fact]
    public void Tips_stack_and_only_one_corner_sign_shows() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, TimeTrial);
            Hud.resetTip(GameUI.TipType.SafeDrive, true);
            Hud.resetTip(GameUI.TipType.FlyTime, true);
            Hud.updateFlyTime(1.25f);
            game.Wait(0.5f);
            // The upper tip's height is the reference: the second tip starts 50 below it and has
            // to move up to exactly this height once the first one is gone.
            float top = Height("SafeDriveTip");
            Assert.Equal((top - 50, "1.2s"), (Height("FlyTimeTip"), Screen.TextOf("FlyTimeTip/Lab")));
            game.Wait(0.6f);
            Assert.Equal((false, top), (Screen.Shows("SafeDriveTip"), Height("FlyTimeTip")));

            MsgFacade.sendMsg(MsgType.ShowGuidePost, GuidePostType.U_Bend);
            // Hides a sign that was not asked for. This must not keep the next sign from
            // appearing, and that one in turn has to replace the U-bend.
            MsgFacade.sendMsg(MsgType.HideGuidePost, GuidePostType.Left);
            MsgFacade.sendMsg(MsgType.ShowGuidePost, GuidePostType.Ring);
            game.Wait(0.3f);
            Assert.Equal((false, true), (Screen.Shows("U_Bend"), Screen.Shows("GuidePostPanel/Ring")));

            static float Height(string tip) => Screen.Find(tip)?.Box.Position.Y ?? float.NaN;
        });

    [Theory]
    [InlineData(27, false)]
    [InlineData(28, true)]
    public void A_slow_computer_gets_the_lower_quality(int framesPerSecond, bool keepsQuality) =>
        Play.Veteran(game =>
        {
            RaceShortcuts.Launch(0, TimeTrial);
            game.Until(() => GameUI.isReady);
            // Steps the loop by hand so that the frame length is exact. At 27 frames per second
            // these are 297 frames and the quality drops; at 28 they are 308 frames and it stays,
            // so the limit lies between the two.
            for (int frame = 0; frame < 11 * framesPerSecond; frame++)
                GameLoop.Frame(1f / framesPerSecond);
            Assert.Equal((keepsQuality, keepsQuality), (LocalDB.isHighQuality(), Display.HighQuality));
        });
}
