/*
 * Plays the garage's daily rewards, missions and lottery through their screens. A test starts a
 * game with Play.Veteran, taps buttons by name, and puts the claiming step inside game.Pays with
 * the gold and diamonds that it must bring. A claim is mostly made with a double click, so a
 * reward paid twice shows up as a wrong sum. Where days must pass, several runs share one folder
 * and start later, so each reads what the one before it saved.
 */
using static Kerbline.Tests.Menus.RewardPlay;

namespace Kerbline.Tests.Menus;

public class DailyRewardTests
{
    [Fact]
    public void Eight_days_in_a_row_pay_the_cycle_start_it_again_and_renew_tasks_and_play_time()
    {
        using var folder = new TempFolder();
        // Both lists are indexed by day from 0. Days 2 and 6 are zero in both because they give a
        // car, and day 7 pays 300 again because the cycle has started over.
        int[] gold = [300, 0, 0, 800, 0, 1500, 0, 300];
        int[] diamonds = [0, 3, 0, 0, 5, 0, 0, 0];
        foreach (int day in Enumerable.Range(0, 8))
        {
            Play.Veteran(
                folder,
                game =>
                {
                    game.Tap("BtnDailyLogin");
                    // Screen names count from 1: day 6 is Day7, and day 7 wraps round to Day1.
                    game.Until($"Day{day % 7 + 1}/Select");
                    game.Pays(gold[day], diamonds[day], () => game.DoubleClick("Btn-Reward"));
                    if (day is 2 or 6)
                        game.Tap("GetCarTip/BtnOk");
                    Assert.Equal((day >= 2, day >= 6), (Owns("Tessel"), Owns("Goldcrest")));
                    game.UntilGone("LoginRewardDlg");
                    game.DismissPopups();

                    // The run before this one claimed the task, so on later days this shows that a
                    // new day took back both its progress and its claim.
                    Assert.Equal((0, false), (Mission.Task(1).Progress, Mission.Task(1).IsClaimed));
                    // Play time is checked against a minute, not zero, because it may have run a
                    // little while the popups were closed.
                    Assert.Equal((0, true), (LocalDB.freeCoinCount, LocalDB.onlineTime < 60));
                    LocalDB.startFreeCoinTime();
                    // Enough for the first stage alone, which pays 200. The play-time test below
                    // needs 1000 to reach two.
                    LocalDB.onlineTime = 300;
                    game.Tap("onlineReward");
                    game.Pays(200, 0, () => game.DoubleClick("OnlineRewardDlg/ReceiveBtn"));
                    game.Tap("OnlineRewardDlg/CloseBtn");

                    XGlobal.instance.updateTask(XGameConfigs.MissionType.TotalMatch, 5);
                    game.Tap("BtnMission");
                    game.Pays(500, 0, () => game.DoubleClick("Task2/GetRewardBtn"));
                },
                later: TimeSpan.FromDays(day)
            );
        }

        // 7.2 days is a few hours after the eighth morning and still the same day, so a restart
        // must not bring back anything already claimed.
        Play.Veteran(
            folder,
            game =>
            {
                Assert.Equal((false, false), (LocalDB.hasLoginReward, LocalDB.hasOnlineReward));
                Assert.True(Mission.Task(1).IsClaimed);
            },
            later: TimeSpan.FromDays(7.2)
        );

        static bool Owns(string car) => LocalDB.isCarUnlocked(XGlobal.instance.getCarIdxByName(car));
    }

    [Fact]
    public void The_doubled_claim_needs_a_whole_video_and_cannot_take_tomorrows_reward() =>
        Play.Veteran(game =>
        {
            game.Tap("BtnDailyLogin");
            game.Pays(0, 0, () => game.CancelVideo("Btn-RewardDouble"));
            // The button is kept now because it cannot be looked up once the claim has hidden it.
            Button doubled = Screen.Find("Btn-RewardDouble")!.Require<Button>();
            game.Pays(600, 0, () => game.WatchVideo("Btn-RewardDouble"));
            game.Wait(1.5f);

            game.Tap("BtnDailyLogin");
            game.Until("Day1/Get");
            Assert.False(Screen.Shows("Btn-RewardDouble") || Screen.Shows("Btn-Reward"));
            // The two actions run in order inside Pays: a click on the hidden button, then six
            // seconds in which a late payment would still be counted.
            game.Pays(0, 0, (Action)doubled.Click + (() => game.Wait(6)));
            Assert.Equal(2, LocalDB.loginDay);
        });

    [Fact]
    public void A_car_that_is_owned_already_is_replaced_and_a_subscriber_gets_an_extra_for_doubling() =>
        Play.Veteran(game =>
        {
            LocalDB.updateCarUnlocked(-1, "Tessel", true, false);
            // Three updates bring the cycle to its third day, the one that gives the Tessel, and
            // the last leaves that day's reward waiting.
            foreach (bool waits in (bool[])[false, false, true])
                LocalDB.updateLoginReward(waits);
            game.Subscribe();

            game.Tap("BtnDailyLogin");
            game.Pays(1000, 10, () => game.WatchVideo("Btn-RewardDouble"));
            // Cars are asked for by an index from 0, so 2 is the day shown as Day3.
            Assert.True(Screen.Shows("Day3/Reward2") && !LocalDB.loginRewardCar(2));
        });

    [Fact]
    public void The_club_gift_goes_to_subscribers_only_and_once_a_day() =>
        Play.Veteran(game =>
        {
            game.Tap("BtnDailyLogin");
            game.Tap("VipClaimBtn");
            game.Until("SubscriptionDlg");
            Assert.False(Screen.Shows("SubscriptionDlg/ReceiveBtn"));
            // Sending the message directly goes past the screen, which shows no button here, so
            // whatever handles it has to refuse a player without a subscription.
            game.Pays(0, 0, () => MsgFacade.sendMsg(MsgType.GetSubscriptionReward));

            game.Subscribe();
            game.Tap("GoBtn");
            game.Pays(3000 + 300, 10, () => game.DoubleClick("VipClaimBtn"));
            game.Pays(0, 0, () => MsgFacade.sendMsg(MsgType.GetSubscriptionReward));
        });

    [Fact]
    public void Play_time_pays_every_stage_reached_in_one_go() =>
        Play.Veteran(game =>
        {
            game.Tap("onlineReward");
            game.Until("OnlineRewardDlg/ReceiveBtn");
            Assert.False(IsEnabled("OnlineRewardDlg/ReceiveBtn"));

            // This passes two stages at once, and one claim must pay for both. The third stays
            // without its tick.
            LocalDB.onlineTime = 1000;
            game.Wait(1.1f);
            game.Pays(200 + 300, 1, () => game.DoubleClick("OnlineRewardDlg/ReceiveBtn"));
            Assert.Equal((true, false), (Screen.Shows("Unlock2/Frame/Tick"), Screen.Shows("Unlock3/Frame/Tick")));
        });

    [Fact]
    public void Missions_cap_their_progress_add_the_vip_bonus_and_scroll_to_a_reward() =>
        Play.Veteran(game =>
        {
            LocalDB.updateVipLevel(4);
            XGlobal.instance.updateTask(XGameConfigs.MissionType.TotalMatch, 7);
            game.Tap("BtnMission");
            game.Until("Task2");
            // Seven matches were counted towards a task of five, and the progress stops at its
            // goal.
            Assert.Equal("5/5", Screen.TextOf("Task2/Progress"));
            game.Pays(0, 0, () => game.DoubleClick("Task1/GetRewardBtn"));
            // The task pays 500 without a bonus, as in the eight-day test, so 750 is half as much
            // again for VIP level 4.
            game.Pays(750, 0, () => game.DoubleClick("Task2/GetRewardBtn"));
            Assert.False(Screen.Shows("TaskBtn/New"));

            int vipAchievement = XGlobal.firstAchieveRewardNoGettedIdx;
            // An index above 10 puts the row far down the list, so the tap below can reach it only
            // if the list has scrolled there by itself.
            Assert.True(vipAchievement > 10);
            game.Tap("AchieveBtn");
            game.Wait(1);
            game.Tap($"Achieve{vipAchievement + 1}/GetRewardBtn");
            Assert.True(Mission.Achievement(vipAchievement).IsClaimed);
        });

    /// <summary>A true half goes to the even neighbour: one twentieth more on 110 is 115.5, which pays 116.</summary>
    [Theory]
    [InlineData(MissionDlg.ContentType.Achieve, 0, 0.05f, 110, 116)]
    [InlineData(MissionDlg.ContentType.Achieve, 0, 0.05f, 30, 32)]
    [InlineData(MissionDlg.ContentType.Achieve, 0, 0.05f, 50, 52)]
    [InlineData(MissionDlg.ContentType.Task, 3, 0.3f, 195, 254)]
    [InlineData(MissionDlg.ContentType.Task, 3, 0.3f, 185, 240)]
    public void A_vip_bonus_on_a_mission_is_rounded_on_the_exact_product(
        MissionDlg.ContentType list,
        int vipLevel,
        float share,
        int reward,
        int paid
    ) =>
        Play.Veteran(game =>
        {
            LocalDB.updateVipLevel(vipLevel);
            // The share is written over the level's own figures for both lists, so a case does not
            // depend on the configured bonus.
            XGlobal.VipSet vip = XGlobal.instance.vipSet[vipLevel];
            (vip.taskReward, vip.achievementReward) = (share, share);
            bool isTask = list == MissionDlg.ContentType.Task;
            XGameConfigs.MissionSet[] definitions = isTask
                ? XGameConfigs.instance.dailyTasks
                : XGameConfigs.instance.achievements;
            // The first slot of the day counts the other tasks, so the second one is set up.
            (int id, int row) = isTask ? (XGlobal.instance.taskIdxes[1], 2) : (0, 1);
            definitions[id] = definitions[id] with { reward = new(XGameConfigs.PriceType.Diamond, reward) };
            Mission mission = isTask ? Mission.Task(id) : Mission.Achievement(id);
            if (isTask)
                XGlobal.instance.updateTask(mission.Type, mission.Definition.completeNum);
            else
                XGlobal.instance.updateAchieve(mission.Type, mission.Definition.completeNum);

            game.Tap("BtnMission");
            if (!isTask)
                game.Tap("AchieveBtn");
            game.Wait(1);
            string item = $"{list}{row}";
            // 185 with 0.3 more is 240.5 and pays 240, while 195 gives 253.5 and pays 254. As a
            // float 0.3 is slightly too large, so a product that kept this error would pass the
            // half and show 241 for the first.
            Assert.Equal($"{paid}", Screen.TextOf($"{item}/Diamond/Num"));
            game.Pays(0, paid, () => game.Tap($"{item}/GetRewardBtn"));
        });

    [Fact]
    public void The_lottery_after_a_race_gives_two_spins_pays_the_slot_that_it_stops_on_and_closes_on_Esc_between_spins() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, 1);
            game.FinishRace(place: 1);
            game.CollectRewards();
            game.Tap("GoSpinLottery");
            SpinLotteryDlg wheel = GameUI.instance!.spinLotteryDlg;
            game.CancelVideo("WatchBtn");
            Assert.False(wheel.isSpinning);

            // The first spin is started by WatchBtn and the second by AgainBtn, each after a whole
            // video. Esc must close nothing while the wheel turns or the prize waits.
            foreach (string button in (string[])["WatchBtn", "AgainBtn"])
            {
                game.UntilNextVideo();
                game.WatchVideo(button);
                game.Press(Key.Escape);
                Assert.True(wheel.isSpinning && SpinLotteryDlg.isActive && !Screen.Shows("SpinLotteryDlg/CloseBtn"));
                game.Until("ClaimRewardTip");
                game.Wait(0.5f);
                game.Press(Key.Escape);
                Assert.True(Screen.Shows("ClaimRewardTip") && SpinLotteryDlg.isActive);
                // Single also checks that exactly one slot is marked. Slots count from 0 in the
                // list and from 1 on the screen.
                var prize = wheel.rewards.Where((_, slot) => Screen.Shows($"Slot{slot + 1}/Select")).Single().reward;
                var (gold, diamonds) = prize.IsGold ? (prize.goodsNum, 0) : (0, prize.goodsNum);
                game.Pays(gold, diamonds, () => game.Tap("ClaimRewardTip/BtnClaim"));
            }
            Assert.False(Screen.Shows("WatchBtn") || Screen.Shows("AgainBtn"));
            game.Press(Key.Escape);
            Assert.False(SpinLotteryDlg.isActive);

            game.UntilNextVideo();
            // Called from code, the panel starts a spin with no button tapped.
            wheel.goSpinLotteryPanel();
            game.Until(() => wheel.isSpinning);
            game.Until("ClaimRewardTip");

            var draws = Enumerable.Range(0, 20_000).CountBy(_ => wheel.getRandomReward()).ToDictionary();
            // Chance moves a share of 20,000 draws by about 0.0035 at most (one standard
            // deviation, at a probability of one half), so the tolerance is over twice that. A
            // slot that was not drawn at all fails the lookup.
            foreach (var (slot, reward) in wheel.rewards.Index())
                Assert.Equal(reward.probabilityValue, draws[slot] / 20_000f, tolerance: 0.008f);
        });
}
