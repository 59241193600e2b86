/*
 * Checks what the game reads, resets and repairs as it starts, by starting it several times on the
 * same stored preferences. The test class is created anew for each case, so _game is a fresh store
 * per case, while repeated _game.Run calls within a case act as restarts. A Run can take a step
 * that edits the stored values before the start and a day that shifts the clock. The last but one
 * test checks the back key, and the last starts the whole game through Play instead.
 */
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Tests.Core;

public sealed class StartupTests : IDisposable
{
    private readonly CoreGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cultures differ in decimal sign, calendar and letter case rules. The stored texts and
    /// formatted times must come out the same in all of them, or a save would not survive a change
    /// of language.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "English")]
    [InlineData("de-DE", "German")]
    [InlineData("tr-TR", "Turkish")]
    [InlineData("ar-SA", "Arabic")]
    public void First_start_then_restart_then_new_day(string culture, string language)
    {
        var (name, tasks) = ("", "");
        _game.Culture = culture;
        _game.Run(() =>
        {
            Assert.True(LocalDB.firstOpen && LocalDB.isNewDay && LocalDB.noviceState && LocalDB.hasInnerGameForceGuide);
            Assert.True(
                LocalDB.hasLoginReward
                    && LocalDB.hasSubscriptionReward
                    && LocalDB.upgradeGuideState
                    && LocalDB.eventGuideState
            );
            Assert.Equal((0, 0, 8, 1), (LocalDB.RealGold, LocalDB.RealDiamond, XGlobal.SP, LocalDB.loginDay));
            Assert.Equal((language, DrivingLicense.C), (LocalDB.localLanguage.ToString(), XGlobal.DrivingLicense));
            // The name is assigned inside the assertion, so that the second start can be compared
            // with it.
            Assert.Matches("^Player[0-9]+$", name = LocalDB.playerChangedName);
            Assert.All(
                Enumerable.Range(0, 200).Select(_ => LocalDB.RandomPlayerName()).Append(name),
                drawn => Assert.InRange(drawn.Length, "Player1".Length, LocalDB.LongestPlayerName)
            );
            // The first two daily tasks are fixed and the others vary, so all six must differ and
            // are kept as text for the restart.
            Assert.Equal([0, 1], XGlobal.instance.taskIdxes[..2]);
            Assert.Equal(6, XGlobal.instance.taskIdxes.Distinct().Count());
            tasks = string.Join(' ', XGlobal.instance.taskIdxes);

            LocalDB.updateGold(1234);
            LocalDB.updateCarUnlocked(2, null, true, false);
            LocalDB.updateCurCarIdx(2);
            LocalDB.updateCarReducedMaintainNum("Drover", 12.5f);
            LocalDB.updateLoginReward(false);
            LocalDB.updateSubscriptionDailyReward(false);
            LocalDB.updateUpgradeGuideState(false);
            LocalDB.startFreeCoinTime();
            LocalDB.updateOnlineRewardState(0, false);
            LocalDB.updateEventDayRewardReceivedState(2, true);
            XGlobal.instance.CountMission(MissionType.TotalMatch, 2);
            // Year and day of the year: 31 + 28 + 1 = 60.
            Assert.Equal("2027,60", Preferences.GetString("LastDay"));
            Assert.Equal("2027-03-01 00:00:00", Preferences.GetString(".loginDate"));
            Assert.Equal("01:01:23", XUtils.Tools.convertToMinuteTime(61234));
        });

        // A restart on the same day. Nothing may be handed out again, and the name, tasks, gold
        // and the fraction in 12.5 must return as stored.
        _game.Run(() =>
        {
            Assert.False(
                LocalDB.firstOpen
                    || LocalDB.isNewDay
                    || LocalDB.hasLoginReward
                    || LocalDB.hasSubscriptionReward
                    || LocalDB.upgradeGuideState
            );
            Assert.Equal((name, tasks), (LocalDB.playerChangedName, string.Join(' ', XGlobal.instance.taskIdxes)));
            Assert.Equal(
                (1234, 2, 12.5f),
                (LocalDB.RealGold, LocalDB.curCarIdx, LocalDB.getCarReducedMaintainNum("Drover"))
            );
            Assert.Equal((1, WallClock.UnixSeconds), (LocalDB.freeCoinCount, LocalDB.getFreeCoinStartTime()));
            Assert.Equal((2, 2), (LocalDB.openGameCount, Mission.Task(1).Progress));
        });

        _game.Run(
            () =>
            {
                Assert.True(
                    LocalDB.isNewDay
                        && LocalDB.hasLoginReward
                        && LocalDB.hasSubscriptionReward
                        && LocalDB.checkHasOnlineReward(0)
                );
                Assert.False(LocalDB.getEventDayRewardReceivedState(2));
                // The new day moves the login day on and resets the free coins, but leaves the
                // gold alone.
                Assert.Equal((2, 0, 1234), (LocalDB.loginDay, LocalDB.freeCoinCount, LocalDB.RealGold));
                // Two matches were counted on the first day. The daily task starts again from 0,
                // while the achievement keeps its 2.
                Assert.Equal((0, 2), (Mission.Task(1).Progress, Mission.Achievement(0).Progress));
            },
            day: 1
        );

        _game.Run(() => Assert.False(LocalDB.isNewDay, "A clock set back starts no new day."), day: -100);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    public void An_old_save_is_migrated_once(string culture)
    {
        _game.Culture = culture;
        _game.Run(
            before: () =>
            {
                // The old keys end in a car's index, the new ones in its name: index 3 is Kestle
                // and index 5 is Solvane. The version number of 120 marks the save as old.
                foreach (
                    var (key, value) in new[]
                    {
                        ("CodeVers", 120),
                        ("AccLv3", 4),
                        ("CarFulLv3", 1),
                        ("CarUnlk3", 1),
                        ("CurCar", 3),
                        ("FixNum5", 37),
                    }
                )
                    Preferences.SetInt(key, value);
                Preferences.SetString("StartT5", "1700000000");
            },
            test: () =>
            {
                Assert.Equal(
                    (3, 4, true),
                    (LocalDB.curCarIdx, XUser.instance.GetCarData(3).normalAccLevel, LocalDB.isCarFullLv("Kestle"))
                );
                // The wear was stored as a whole number and the start time as text; both must
                // arrive under the car's name, the wear as a float.
                Assert.Equal(
                    (37f, 1700000000),
                    (Preferences.GetFloat("FixNumSolvane"), LocalDB.getCarStartMaintainTime("Solvane"))
                );
                // 600 for the car and 50 for each of its 4 levels, 800 in all, so experience is
                // worked out from the migrated values.
                Assert.Equal(600 + 4 * 50, XGlobal.allGotExp);
                LocalDB.updateCarAccLevel("Kestle", 5);
            }
        );
        // The level was raised to 5 after the migration. If the migration ran again, the old key
        // would set it back to 4.
        _game.Run(() => Assert.Equal((5, 150), (Preferences.GetInt("AccLvKestle"), Preferences.GetInt("CodeVers"))));
    }

    [Fact]
    public void Stored_texts_that_do_not_parse_read_as_their_defaults()
    {
        _game.Run(() => LocalDB.updateLoginReward(false));
        _game.Run(
            before: () =>
            {
                foreach (
                    var key in "LocalLanguage .loginDate subscriptionRewardGot DayTskIdx SPFullTime EvtSevTim DrvingTime StartTWren".Split()
                )
                    Preferences.SetString(key, "99,x");
                // A number that parses but points at no car; the current car must fall back to
                // index 0.
                Preferences.SetInt("CurCar", 99);
            },
            test: () =>
            {
                Assert.Equal(
                    (LanguageId.English, 1, 8, 0),
                    (LocalDB.localLanguage, LocalDB.loginDay, XGlobal.SP, LocalDB.curCarIdx)
                );
                Assert.Equal(0, LocalDB.serverTime + LocalDB.drvingTime + LocalDB.getCarStartMaintainTime("Wren"));
                Assert.Equal(6, XGlobal.instance.taskIdxes.Length);
            }
        );
        // A last day that cannot be read counts as a new day, so the daily resets still happen.
        _game.Run(
            before: () => Preferences.SetString("LastDay", "yesterday"),
            test: () => Assert.True(LocalDB.isNewDay)
        );
    }

    [Fact]
    public void The_free_cars_change_on_sundays()
    {
        List<string> groups = [];
        // Day 0 is a Monday, so day 5 is the Saturday of the same week and day 6 the Sunday on
        // which the group changes.
        foreach (var day in new[] { 0, 5, 6 })
            RunUntilExtraData(day, groups);

        Assert.Equal(groups[0], groups[1]);
        Assert.NotEqual(groups[1], groups[2]);
        // Needed because empty lists would also be equal, and the first comparison would then pass
        // without any cars.
        Assert.DoesNotContain("", groups);
    }

    [Fact]
    public void Stamina_refills_while_the_game_is_closed_and_while_it_runs()
    {
        _game.Run(() => XGlobal.updateSP(-3));
        _game.Run(() =>
        {
            // Three points are missing and 900 seconds remain, so a point takes 300 seconds. That
            // is why 302 seconds of play bring exactly one back.
            Assert.Equal((5, 900f), (XGlobal.SP, XGlobal.SP_LeftResumeFullTime));
            Frames.RunFor(302);
            Assert.Equal(6, XGlobal.SP);
            Assert.True(LocalDB.hasOnlineReward);
        });
        // With the clock a day back, the time of full stamina lies far ahead. Stamina stops at 0
        // instead of going negative, and the wait is held to 8 × 300 = 2400 seconds.
        _game.Run(() => Assert.Equal((0, 2400f), (XGlobal.SP, XGlobal.SP_LeftResumeFullTime)), day: -1);
        _game.Run(() => Assert.Equal(8, XGlobal.SP), day: 1);
    }

    [Fact]
    public void The_global_objects_outlive_scenes_and_ignore_their_doubles() =>
        _game.Run(() =>
        {
            var (global, price) = (XGlobal.instance, XGameConfigs.instance.cars[0].unlockPrice);
            Scene.Register("Empty", _ => { });
            Scene.Load("Empty");
            // Builds the global objects a second time. The newcomer must remove itself within two
            // frames, leaving the first instances in charge and the price unchanged.
            var second = Scene.Add(Kerbline.Content.Scenes.GlobalObjects.Build());
            Frames.Run(2);

            Assert.False(second.IsAlive);
            Assert.True(global == XGlobal.instance && global.IsAlive && XGameConfigs.instance.IsAlive);
            Assert.NotEmpty(XGamePrefabs.instance.obstacleAiCar);
            Assert.Equal(price, XGameConfigs.instance.cars[0].unlockPrice);
        });

    [Fact]
    public void The_back_key_is_off_during_guides() =>
        _game.Run(() =>
        {
            // A fresh game is still in its first guide, so the key is off until the guide index is
            // -1. Starting a dynamic guide turns it off again.
            Assert.False(GoesBack());
            LocalDB.updateCurUIGuideIdx(-1);
            Assert.True(GoesBack());
            XGlobal.curDynamicGuideType = XGlobal.UIGuideType.Upgrade;
            Assert.False(GoesBack());

            static bool GoesBack()
            {
                // Messages from earlier presses are cleared first; otherwise the second,
                // successful press would make the third look successful too.
                CoreGame.Sent.Clear();
                InputFeed.Press(Key.Escape);
                InputFeed.Release(Key.Escape);
                Frames.Run(3);
                return CoreGame.Sent.Contains(MsgType.OnBack);
            }
        });

    [Fact]
    public void The_whole_game_starts_and_hears_from_its_services() =>
        Play.NewGame(player =>
        {
            // Both values arrive some time after the start, so the test waits for them instead of
            // checking at once.
            player.Until(() => LocalDB.extraDataGetted && LocalDB.serverTime > 0);
            Assert.Equal(5, XGameConfigs.instance.matchLevels[0].matches[0].racers.Length);
        });

    private void RunUntilExtraData(int day, List<string> groups) =>
        _game.Run(
            () =>
            {
                // The free cars are known only some time after the start, so frames are run before
                // the list is read.
                Frames.RunFor(1.2f);
                groups.Add(string.Join(',', XGlobal.limitFreeCarName));
            },
            day
        );
}
