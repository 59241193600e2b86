/*
 * Drives the tutorial by keys, taps and deliberate mischief, and checks that each lesson waits,
 * helps and ends as it should. The tests steer by two static values, curGuideType for the step on
 * show (Null between steps) and lastGuideType for the one before. DriveToLesson brings the car to
 * a given step, AutoDrive plays the rest, and handlers on Stepped watch or disturb what happens in
 * between. Most tests run in both control modes, since the lessons must work for either. What the
 * tutorial saves is checked by a second game on the same folder.
 */
using static Kerbline.Game.Core.LocalDB;
using static Kerbline.Game.Race.GuideItem;
using static Kerbline.Game.Race.GuideItem.GuideType;

namespace Kerbline.Tests.Race;

public class TutorialTests
{
    /// <summary>
    /// Shared by the tests that press wrong keys and the one that mashes them at random.
    /// </summary>
    private static readonly Key[] DrivingKeys = [Key.Left, Key.Right, Key.Down, Key.Space];

    private static XCarController Car => RaceScene.instance!.playerCarEngine;

    [Theory]
    [InlineData(ControlMode.Touch)]
    [InlineData(ControlMode.Tilt)]
    public void The_keys_complete_every_step_in_order_and_the_tutorial_pays_once(ControlMode mode)
    {
        using var folder = new TempFolder();
        Play.Game(
            folder,
            game =>
            {
                game.StartTutorial(mode);
                List<GuideType> steps = [];
                HashSet<string> praise = [];
                bool touchedWall = false;
                game.Stepped += Watch;
                game.AutoDrive();
                game.Stepped -= Watch;

                Assert.Equal(
                    [
                        Welcome,
                        SelectControl,
                        TurnRight,
                        TurnLeft,
                        AutoDriftRight,
                        DriftVideo,
                        DriftRight,
                        Nitro1,
                        DriftLeft,
                        Nitro2,
                        GenerateCrashingAI,
                        CrashAI,
                        GuideEnd,
                    ],
                    steps
                );
                Assert.Equal(["good", "great", "perfect"], praise);
                // These flags are raised when the tutorial drifts in the player's place, so both
                // staying down proves that the keys were enough.
                Assert.False(
                    InnerGameGuideManager.autoDriftLeft || InnerGameGuideManager.autoDriftRight,
                    "The coach had to drift."
                );
                Assert.False(touchedWall, "Doing as told led into a wall.");

                // The race is over with the lesson, and its time stays what it was then.
                float lessonTime = Car.totalRunTime;
                // The time was taken at the end of the lesson; three more seconds with the table
                // open would expose a clock that still runs.
                game.Until("RaceOverDlg/Rank1");
                game.Wait(3);
                Assert.Equal(
                    (lessonTime, RaceClock.Text(lessonTime)),
                    (Car.totalRunTime, Screen.TextOf("Rank1/Lab-Time"))
                );
                game.Tap("RaceOverDlg/BtnNext");
                game.Until(() => GarageScene._Instance is not null && !hasInnerGameForceGuide);

                void Watch()
                {
                    // Notes a step when it first shows and skips the Null between steps, so a step
                    // seen over many frames, or again right after a gap, is listed once.
                    if (curGuideType != Null && steps.LastOrDefault() != curGuideType)
                        steps.Add(curGuideType);
                    // Current is null while no word of praise is up. The set keeps one of each,
                    // however many frames it shows.
                    if (GameUI.instance!.innerGuideManager.Node.Child<StateMachine>("Praise").Current is { } word)
                        praise.Add(word);
                    // Stays true after the first touch, so a brief scrape between two checks at
                    // the end isn't lost.
                    touchedWall |= Car.car.hittedRoadSide;
                }
            }
        );
        // Opened again on the same folder: the lesson is done, its 500 gold is there once, and the
        // chosen controls are kept.
        Play.Game(folder, _ => Assert.Equal((false, 500, mode), (hasInnerGameForceGuide, RealGold, controlMode)));
    }

    /// <summary>
    /// Each entry pairs a step with the driving keys that would complete it, and the test presses
    /// the others. TurnRight gets Left, Down and Space; an empty list means that all four must
    /// leave the step standing.
    /// </summary>
    [Theory]
    [InlineData(ControlMode.Touch)]
    [InlineData(ControlMode.Tilt)]
    public void Every_step_waits_through_wrong_keys_and_a_cancelled_skip(ControlMode mode) =>
        Play.NewGame(game =>
        {
            (GuideType Step, Key[] Right)[] lessons =
            [
                (Welcome, [Key.Space]),
                (SelectControl, []),
                (TurnRight, [Key.Right]),
                (TurnLeft, [Key.Left]),
                (AutoDriftRight, [Key.Space]),
                (DriftRight, [Key.Space]),
                (Nitro1, [Key.Space]),
                (DriftLeft, []),
                (Nitro2, [Key.Space]),
                (GenerateCrashingAI, [Key.Space]),
                (CrashAI, [Key.Right]),
            ];
            game.StartTutorial(mode);
            foreach ((GuideType step, Key[] right) in lessons)
            {
                game.DriveToLesson(step);
                // The game stands still during a step, so the place taken here must be exactly the
                // same after the wrong keys and the cancelled skip.
                Vector3 place = Car.Node.Position;
                foreach (Key wrong in DrivingKeys.Except(right))
                    game.Press(wrong, 0.3f);

                // Longer than any step waits before it helps.
                game.Press(Key.Escape);
                game.Wait(6);
                game.Tap("CancelBtn");
                game.Wait(0.2f);
                // Still the same step, still frozen and not an inch further: neither the keys nor
                // six seconds under the dialog have used up its patience.
                Assert.Equal((step, 0f, place), (curGuideType, Time.Scale, Car.Node.Position));
            }
            // The steps that were held up must still lead to a finished tutorial.
            game.AutoDrive(30);
        });

    /// <summary>The right drift counts its wait from the tap on its explanation, the left one from its showing.</summary>
    [Theory]
    [InlineData(ControlMode.Touch)]
    [InlineData(ControlMode.Tilt)]
    public void A_drift_step_gives_the_player_five_seconds_before_it_drifts_for_them(ControlMode mode) =>
        Play.NewGame(game =>
        {
            const float Patience = 5;
            const float Margin = 0.2f;
            game.StartTutorial(mode);
            game.DriveToLesson(DriftRight);
            // The wait starts with this tap, so it has to come right before WaitsFor; the left
            // drift below has no such tap.
            game.Tap("TapToContinue");
            WaitsFor(game, DriftRight, () => InnerGameGuideManager.autoDriftRight);

            game.Until(() => curGuideType == Nitro1);
            // Uses up the nitro step between the two drifts, which would otherwise hold the game
            // before the second one.
            game.Press(Key.Space);
            game.DriveToLesson(DriftLeft);
            WaitsFor(game, DriftLeft, () => InnerGameGuideManager.autoDriftLeft);

            void WaitsFor(GameDriver game, GuideType step, Func<bool> drivesForPlayer)
            {
                // Looks on both sides of the limit: at 4.8 seconds the game is paused and nobody
                // helps, at 5.2 the help must have begun.
                game.Wait(Patience - Margin);
                Assert.Equal((step, true, false), (curGuideType, GameUI.gamePaused, drivesForPlayer()));
                game.Wait(2 * Margin);
                Assert.True(drivesForPlayer(), $"{step} has not begun to drift for the player.");
            }
        });

    [Theory]
    [InlineData(ControlMode.Touch)]
    [InlineData(ControlMode.Tilt)]
    public void A_player_who_never_drifts_and_has_no_nitro_left_is_helped_through(ControlMode mode) =>
        Play.NewGame(game =>
        {
            game.StartTutorial(mode);
            game.DriveToLesson(DriftRight);
            game.Tap("TapToContinue");
            game.Until(() => curGuideType == Nitro1);
            game.Press(Key.Space);
            game.Until(() => lastGuideType == DriftLeft && curGuideType == Null);
            // Emptied in the gap between two steps, so the nitro lesson opens with nothing to
            // spend and has to help the player itself.
            Car.totalNitro = 0;
            game.Until(() => curGuideType == Nitro2);

            // Both flags are up because the test never drifted: each drift was done for the
            // player.
            Assert.True(InnerGameGuideManager.autoDriftRight && InnerGameGuideManager.autoDriftLeft);
            game.AutoDrive(40);
        });

    [Theory]
    [InlineData(ControlMode.Touch)]
    [InlineData(ControlMode.Tilt)]
    public void Crashing_into_every_step_and_mashing_the_keys_strands_nobody(ControlMode mode) =>
        Play.NewGame(game =>
        {
            game.StartTutorial(mode);
            game.DriveUntil(() => lastGuideType == SelectControl, "the choice of controls");
            // The positions of all steps on the track. The handler below shares this list and
            // strikes out each gate it has used.
            List<GuideItem> gates = Scene.FindAll<GuideItem>();
            game.Stepped += () =>
            {
                // RemoveAll drops a gate as the car comes within 14 units, so each gate causes one
                // crash and not one per frame while the car is near.
                if (gates.RemoveAll(gate => Vector3.Distance(gate.Node.Position, Car.Node.Position) < 14) > 0)
                    Car.SetState(XCarController.CarState.PlayerCrash);
                Key key = Rng.Pick([.. DrivingKeys, Key.Enter]);
                // On about one frame in ten the picked key changes state: pressed if it was up,
                // released if it was held. Keys can thus stay down across the start or end of a
                // step.
                if (Rng.Value < 0.1f)
                    (Keyboard.IsHeld(key) ? (Action<Key>)InputFeed.Release : InputFeed.Press)(key);
            };
            game.Until(() => lastGuideType == Nitro2, 400);
            // No more forced crashes after the last nitro step; the mashing goes on to the end.
            gates.Clear();
            game.Until(() => GameUI.levelComplete, 400);
            Assert.Equal(GuideEnd, curGuideType);
        });

    [Fact]
    public void A_key_held_since_before_a_step_counts_and_a_finished_drift_dismisses_no_later_step() =>
        Play.NewGame(game =>
        {
            game.StartTutorial();
            game.DriveToLesson(DriftLeft);
            game.DriveUntil(() => curGuideType == Null, "its end");
            // Shows the next step as soon as the drift has ended, to catch anything left of that
            // drift that might dismiss it. The assignment sets the current step and passes it on
            // in one go.
            GameUI.instance!.showGuide(curGuideType = Nitro2, InnerGameGuideManager.Frozen);
            game.Wait(2);
            // Two seconds later the step must still stand with the game paused.
            Assert.Equal((Nitro2, true), (curGuideType, GameUI.gamePaused));

            game.DriveUntil(() => curGuideType == CrashAI, "the rival");
            // Holding the key for two seconds must bring down the rival, and just one.
            game.Press(Key.Right, 2);
            Assert.Equal(1, GameUI.instance.knockDownCount);
        });

    [Fact]
    public void A_hint_shows_in_slow_motion_and_hides_by_itself() =>
        Play.NewGame(game =>
        {
            game.StartTutorial(ControlMode.Tilt);
            game.DriveUntil(() => lastGuideType == SelectControl, "the choice of controls");
            foreach (GuideType hint in (GuideType[])[Direction, Brake, Drift])
            {
                // The hint is given one second. It shows at 0.6 and must be gone at 1.0, although
                // the game runs at 0.05: counted in slowed time it would last twenty seconds.
                GameUI.instance!.showGuide(curGuideType = hint, 1);
                game.Wait(0.6f);
                Assert.Equal((true, 0.05f), (Screen.Shows($"PauseTips/Tilt/{hint}"), Time.Scale));
                game.Wait(0.4f);
                Assert.Equal((Null, 1f), (curGuideType, Time.Scale));
            }
        });

    /// <summary>
    /// At a height of 720 these widths go from a narrow 4:3 screen to a very wide one; the narrow
    /// one leaves least room between the buttons.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    [InlineData(1680)]
    public void The_words_at_the_steering_button_leave_the_nitro_button_and_its_key_in_sight(int width) =>
        Play.NewGame(game =>
        {
            Display.Resize(width, 720);
            game.StartTutorial(ControlMode.Touch);
            game.DriveToLesson(CrashAI);
            game.Until("TapTip/Plate");
            // One more frame before the boxes are measured, as the tip has only just appeared.
            game.Frame();

            Rect[] tip = [Screen.Find("TapTip/Plate")!.Box.Bounds, Screen.Find("TapTip/Arrow")!.Box.Bounds];
            Rect[] nitro = [Screen.Find("BtnNitroR")!.Box.Bounds, Screen.Find("BtnNitroR/Key")!.Box.Bounds];
            Assert.Equal("Hold \"RIGHT\" button", Screen.TextOf("TapTip/Plate"), ignoreCase: true);
            // Compares each part of the tip with each part of the button, so the arrow may not
            // cover the key's label either.
            Assert.All(
                tip,
                words => Assert.All(nitro, part => Assert.False(words.Overlaps(part), $"{words} covers {part}."))
            );
        });

    [Fact]
    public void Only_the_first_snowman_stops_the_race_for_its_lesson() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, 0);
            // A veteran has this lesson behind them, so it is switched on again for the test.
            updateSnowManGuide(true);
            MsgFacade.sendMsg(MsgType.CollideSnowManGuide);
            // Enter goes down as the tip opens and is held for 1.1 seconds, yet the race must stay
            // frozen; it takes the fresh press below to go on.
            game.Press(Key.Enter, 1.1f);
            Assert.Equal(0, Time.Scale);

            game.Press(Key.Enter);
            // The same message a second time must neither stop the race nor show the tip.
            MsgFacade.sendMsg(MsgType.CollideSnowManGuide);
            Assert.Equal((1f, false), (Time.Scale, Screen.Shows("SnowManGuideTip")));
        });

    /// <summary>
    /// The two balances show that skipping sets the gold to 500 instead of adding it: 0 rises to
    /// 500 and 1000 falls to it.
    /// </summary>
    [Theory]
    [InlineData(Welcome, 0)]
    [InlineData(TurnRight, 1000)]
    public void Skipping_leads_to_a_running_garage_with_500_gold(GuideType step, int gold)
    {
        using var folder = new TempFolder();
        Play.Game(
            folder,
            game =>
            {
                game.StartTutorial();
                game.DriveToLesson(step);
                Shortcuts.SetBalances(gold, 0);
                // Covers both ways to ask for the skip, the key at the first step and the button
                // at a later one. Both lead to the same confirmation.
                if (step == Welcome)
                    game.Press(Key.Escape);
                else
                    game.Tap("BtnSkip");
                game.Tap("ConfirmBtn");
                game.Until(nameof(NewVersionGuide));
                Assert.Equal((false, 1f), (forceGuiding, Time.Scale));
            }
        );
        Play.Game(folder, _ => Assert.Equal((false, 500), (hasInnerGameForceGuide, RealGold)));
    }
}
