/*
 * Plays the early game as a newcomer would, and checks that guides lead on, survive a restart at
 * any tested step, and leave important figures uncovered. FollowGuides is the engine: it clicks
 * what a guide points at and returns the number of clicks, which tests use both to advance and to
 * learn whether a guide is left. StartChosenRace, DriveAndReturn, Return and BackToCarList join
 * those clicks into full rounds from garage to race and back. Runs that share a TempFolder
 * continue from the same save.
 */
using Guide = Kerbline.Game.Core.XGlobal.UIGuideType;

namespace Kerbline.Tests.Menus;

public class NewPlayerTests
{
    /// <summary>Longer than any pause between two steps of a guide, or two popups.</summary>
    private const float Lull = 2.5f;

    [Fact]
    public void The_whole_road_can_be_played_by_taps_and_keys_and_is_all_there_after_a_restart()
    {
        using var folder = new TempFolder();
        (int Gold, int Stars, int TopSpeed) progress = default;
        Play.Game(
            folder,
            game =>
            {
                HashSet<Guide> seen = [];
                // Guides come and go between checks, so the type is sampled on each step of the
                // game.
                game.Stepped += () => seen.Add(XGlobal.curDynamicGuideType);

                game.AutoDrive();
                game.Tap("RaceOverDlg/BtnNext");
                game.UntilGarage();
                FollowGuides(game);
                Assert.True(LocalDB.isCarUnlocked(0));
                DriveAndReturn(game);

                // Plays races 1 and 2 at least, and goes on while the last guide is still due. The
                // limit of 6 turns a guide that never comes into a failure instead of an endless
                // loop.
                for (int race = 1; race < 3 || LocalDB.modGuideState; race++)
                {
                    Assert.True(race < 6, "Some guide never came.");
                    game.Tap("Btn-Next");
                    DismissOffers(game);
                    // Race numbers stop at 2: rounds 1, 2, 3 and 4 play Match1, Match2, Match2 and
                    // Match2.
                    game.Tap($"Match{Math.Min(race, 2)}");
                    StartChosenRace(game);
                    DriveAndReturn(game);
                }

                Guide[] expected =
                [
                    Guide.DriverLicense,
                    Guide.DriverLicensePart2,
                    Guide.Upgrade,
                    Guide.EventGuide,
                    Guide.MaintainOut,
                    Guide.ModGuide,
                ];
                // The expected guides must all be among those seen, while others, None included,
                // may be there too.
                Assert.Subset(seen, expected.ToHashSet());
                Assert.All(CareerRace.Of(0).Take(3), race => Assert.True(race.Stars > 0));
                progress = Progress();
            }
        );
        Play.Game(
            folder,
            game =>
            {
                game.Tap("BtnGuest");
                // A finished guide must not start again after the restart, so there is nothing to
                // click.
                Assert.Equal(0, FollowGuides(game));
                Assert.Equal(progress, Progress());
                // The top speed level of 1 shows that the upgrade made on the way was saved as
                // well.
                Assert.Equal(1, progress.TopSpeed);
            }
        );
    }

    [Fact]
    public void Right_after_the_tutorial_the_profile_counts_only_what_the_player_has_and_buying_adds_what_it_promised() =>
        Play.NewGame(game =>
        {
            // Where the tutorial hands over: the first car is in the garage, but for the guide to have it bought.
            Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
            game.Frame();
            FollowGuides(game, most: 1);
            game.Until("Spotlight/Bubble");
            int cars = XGameConfigs.instance.cars.Count;
            // The first car must not be counted yet, neither among the cars nor in the experience
            // towards the next licence.
            Assert.Equal(
                ($"0/{cars}", $"0/{XGlobal.getNextLevelDrivingLicenseNeedExp()}"),
                (Screen.TextOf("driver.cars/Value"), Screen.TextOf("Legend/Text"))
            );

            FollowGuides(game, most: 2);
            game.Until("CarLocked/Btn-BuyGold");
            // The label reads like "+120", so the sign is cut off before parsing.
            int promised = int.Parse(Screen.TextOf("CarLocked/EXPNum/Text").TrimStart('+'));
            FollowGuides(game, most: 1);
            Assert.True(LocalDB.isCarUnlocked(0));
            // Experience started at 0, so the total after buying has to equal the promise itself.
            Assert.Equal(promised, XGlobal.allGotExp);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    public void Quitting_in_the_middle_of_the_first_guide_never_traps_the_player(int taps)
    {
        using var folder = new TempFolder();
        Play.Game(
            folder,
            game =>
            {
                Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
                game.Frame();
                // Requires the exact number of clicks, so that a guide which falls silent early
                // cannot pass for the step meant. With 0 the game is quit before any click.
                Assert.Equal(taps, FollowGuides(game, taps));
            }
        );
        Play.Game(
            folder,
            game =>
            {
                game.UntilGone(nameof(UIMainMenu));
                FollowGuides(game);
                // An index of 0 or more means the first guide is still running. Following it has
                // then led into a race, which must be finished before the garage can be checked.
                if (LocalDB.curUIForceGuideIdx >= 0)
                {
                    game.UntilRacing();
                    game.FinishRace();
                    Return(game);
                }
                BackToCarList(game);
                // An index of -1 marks the first guide as done.
                Assert.Equal(-1, LocalDB.curUIForceGuideIdx);
                Assert.True(LocalDB.isCarUnlocked(0));
            }
        );
    }

    [Fact]
    public void Quitting_at_any_step_of_the_feature_guides_never_traps_the_player()
    {
        using var folder = new TempFolder();
        Play.Veteran(
            folder,
            _ =>
            {
                // Sets all four feature guides as due in the save that the later starts use.
                LocalDB.updateDrivingLicenseForOldState(true);
                LocalDB.updateEventGuideState(true);
                LocalDB.updateDynamicMaintainGuideState(true);
                LocalDB.updateModGuideState(true);
            }
        );

        // Each start gets one tap further than the one before, until no guide is left.
        bool guidesLeft = true;
        // Start 1 quits after one click, start 2 after two, and so on. A start in which no guide
        // shows up returns 0 clicks and ends the loop, and it must also find the way back to the
        // car list.
        for (int taps = 1; guidesLeft; taps++)
        {
            Assert.True(taps < 10, "A guide keeps coming back.");
            Play.Game(
                folder,
                game =>
                {
                    game.Tap("BtnGuest");
                    guidesLeft = FollowGuides(game, taps) > 0;
                    if (!guidesLeft)
                        BackToCarList(game);
                }
            );
        }
    }

    [Fact]
    public void The_guide_to_the_first_race_points_at_its_button_past_the_performance_that_it_asks_for() =>
        Play.NewGame(game =>
        {
            Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
            game.Frame();
            // Clicks one step at a time, to stop with the guide still standing over the race
            // button.
            for (int taps = 0; taps < 10 && Screen.PointOn("UIMatchDetail/RaceBtn") is null; taps++)
                FollowGuides(game, most: 1);
            game.Wait(1);
            Callout.LeavesInView("UIMatchDetail/Rank");
        });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_guide_to_the_tasks_after_the_first_race_leaves_the_car_s_performance_in_view(
        int width,
        int height
    ) =>
        Play.NewGame(game =>
        {
            Display.Resize(width, height);
            Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
            game.Frame();
            // Returns once the loading screen shows, which is where the first guide ends.
            FollowGuides(game);
            game.UntilRacing();
            game.FinishRace();
            game.CollectRewards();
            game.Tap("RatingDlg/BtnNext");
            game.UntilGarage();
            // Compares the label's term and not its text, so the check does not depend on the
            // language.
            game.Until(() => Screen.Find("Spotlight/Bubble/Words/Text")?.Get<Label>()?.Term == "guide.tasks");
            game.Wait(1);
            Callout.LeavesInView("Garage/CarArgument/BG-CarValue", "Garage/CarArgument/BG-CarName");
        });

    [Fact]
    public void The_start_menu_waits_for_its_settings_and_starts_the_tutorial_only_once() =>
        Play.NewGame(game =>
        {
            int loads = 0;
            Scene.Loaded += _ => loads++;
            game.Tap("BtnSetting");
            game.Tap("Medium");
            // Long enough to show that the menu does not move on by itself while its settings are
            // open.
            game.Wait(5);
            Assert.Equal(0, loads);

            game.Tap("Btn-Close");
            game.Tap("BtnLogin");
            // A second start on top of the login. Still, one scene load may be counted in the end.
            game.Garage.uiMainMenu.onStart();
            game.Wait(8);
            // Quality is not high because Medium was chosen in the settings before the start.
            Assert.Equal((1, XGlobal.instance.guideMatch.scene, false), (loads, Scene.Name, LocalDB.isHighQuality()));
        });

    /// <summary>
    /// These three figures are compared as one value before and after the restart.
    /// </summary>
    private static (int, int, int) Progress() =>
        (LocalDB.RealGold, LocalDB.totalStar, LocalDB.getCarTopSpeedLevel(XGlobal.instance.getCarNameByIdx(0)));

    /// <summary>Clicks whatever the guides point at until they fall silent or a race loads, and counts the clicks.</summary>
    private static int FollowGuides(GameDriver game, int most = 20)
    {
        int taps = 0;
        // Quiet time grows by 0.1 for each look that finds nothing to click and starts over after
        // a click. At 2.5 seconds without a target the guides count as silent.
        for (float quiet = 0; taps < most && quiet < Lull && !Screen.Shows(nameof(UILoading)); quiet += 0.1f)
        {
            game.Wait(0.1f);
            // The popups come first, since they have a button of their own to click. The guide's
            // bubble is considered when neither is there.
            Node? target =
                Screen.Find("NewVersionGuide/CloseBtn")
                ?? Screen.Find("GetCarTip/BtnOk")
                ?? Screen.Find("Spotlight/Bubble");
            // Blocked input counts as quiet too, so a block that outlasts the lull ends the loop.
            if (target is null || Gui.InputBlocked)
                continue;

            game.Wait(1);
            // The bubble holds the words and not the control. Its sibling Ring surrounds what the
            // guide wants pressed, so the click goes to the ring's centre.
            game.TapAt((target.Name == "Bubble" ? target.Parent!.Child("Ring") : target).Box.Center.AsVector2());
            (taps, quiet) = (taps + 1, 0);
        }
        return taps;
    }

    private static void StartChosenRace(GameDriver game)
    {
        // Presses the race button up to three times, because a guide or an offer may step in and
        // need an answer first. The loop also ends when the garage instance is gone, since the
        // pattern does not match null.
        for (
            int attempt = 0;
            attempt < 3 && GarageScene._Instance is { curState: not GarageScene.State.Loading };
            attempt++
        )
        {
            game.Tap("UIMatchDetail/RaceBtn");
            game.Wait(0.3f);
            // The upgrade guide is checked first: while it runs, its own clicks have to deal with
            // the tip.
            if (XGlobal.curDynamicGuideType == Guide.Upgrade)
                FollowGuides(game);
            else if (Screen.Shows(nameof(TestDriveDlg)))
                game.Tap("TestDriveDlg/CloseBtn");
            else if (Screen.Shows("UpgradeTip"))
                game.Tap("UpgradeTip/BtnContinue");
        }
    }

    private static void DriveAndReturn(GameDriver game)
    {
        game.UntilRacing();
        game.AutoDrive();
        game.Until(nameof(RaceOverDlg));
        Return(game);
        BackToCarList(game);
    }

    /// <summary>
    /// Goes from the results back to the garage. The maintenance dialog may or may not appear,
    /// hence the short wait and the check. Guides that wait in the garage are followed before
    /// returning.
    /// </summary>
    private static void Return(GameDriver game)
    {
        game.CollectRewards();
        game.Tap("RatingDlg/BtnNext");
        game.Wait(0.5f);
        if (Screen.Shows(nameof(MaintainDlg)))
            game.Tap("MaintainDlg/BtnNext");
        game.UntilGarage();
        FollowGuides(game);
    }

    /// <summary>
    /// An offer may open a moment after the career page does, and would cover the races.
    /// </summary>
    private static void DismissOffers(GameDriver game)
    {
        game.Wait(1);
        if (game.Garage.curPopupState != GarageScene.PopupState.None)
            game.Press(Key.Escape, 1);
    }

    /// <summary>Esc, and Enter for a gift that has to be taken, until the garage is idle.</summary>
    private static void BackToCarList(GameDriver game)
    {
        for (int presses = 0; Screen.PointOn("Btn-Next") is null; presses++)
        {
            Assert.True(presses < 10, $"There is no way back to the car list. {Screen.Describe()}");
            bool isGift =
                game.Garage.curPopupState == GarageScene.PopupState.VersionReward || Screen.Shows("ClaimRewardTip");
            game.Press(isGift ? Key.Enter : Key.Escape);
            // A closed popup can make room for a guide that covers Btn-Next, so guides are
            // followed before the button is looked for again.
            FollowGuides(game);
        }
    }
}
