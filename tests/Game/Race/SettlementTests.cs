/*
 * Follows what a race earns from the finish to the save: stars, coins, experience, mission counts
 * and car wear. Most tests start a race as a veteran, force a place with FinishRace, then go
 * through the results table to the rating dialog, where collecting pays into LocalDB. Tests that
 * must prove something was saved play in a temporary folder and open a second game on it. A few
 * call the pure rules for places and rewards directly, and those show the numbers the longer tests
 * build on.
 */
using static Kerbline.Tests.Race.RacePlay;
using MissionType = Kerbline.Game.Core.XGameConfigs.MissionType;

namespace Kerbline.Tests.Race;

public sealed class SettlementTests
{
    /// <summary>
    /// The coins follow from the stars: the first, second and third pay 2, 4 and 8 times (5 * race
    /// + 30). Two stars in the classic race make 6 * 35 = 210, one star in the time trial 2 * 50 =
    /// 100, and no star pays nothing.
    /// </summary>
    [Theory]
    [InlineData(Classic, MissionType.Classic, 2, 2, 210)]
    [InlineData(Duel, MissionType.Vs, 2, 0, 0)]
    [InlineData(TimeTrial, MissionType.Timer, 3, 1, 100)]
    [InlineData(Elimination, MissionType.Elimination, 5, 0, 0)]
    [InlineData(TestDrive, MissionType.TestDrive, 2, 2, 360)]
    public void Each_kind_of_race_is_lost_then_won_and_the_save_holds_both(
        int race,
        MissionType kind,
        int lostPlace,
        int lostStars,
        int lostCoins
    )
    {
        using var folder = new TempFolder();
        Play.Veteran(
            folder,
            game =>
            {
                game.PlayRace(0, race, lostPlace);
                Assert.Equal(
                    (lostStars, lostCoins, 0),
                    (LocalDB.getSubLevelStar(0, race), LocalDB.RealGold, XGlobal.careerExp)
                );
                game.DismissPopups();
                game.PlayRace(0, race, place: 1);
            }
        );
        // A second game on the same folder sees only what the first one saved, so these checks
        // fail if a value lived in memory alone.
        Play.Game(
            folder,
            _ =>
            {
                // Both tries together pay the full 14 parts, since the win adds just the stars
                // still missing: in the classic race 210 + 280 = 490 = 14 * 35. Experience comes
                // from the win alone.
                Assert.Equal(
                    (3, 14 * (5 * race + 30), 50),
                    (LocalDB.getSubLevelStar(0, race), LocalDB.RealGold, XGlobal.careerExp)
                );
                // Both tries count as matches, in total and for their kind, but only the second
                // counts as a first place.
                Assert.Equal((2, 2, 1), (Counted(MissionType.TotalMatch), Counted(kind), Counted(MissionType.Rank1st)));
                Assert.Equal(1, LocalDB.getLevelBestRank(0, race));
                // The test drive is checked on another car, which must show no wear; in the other
                // races the two tries add up to 24 on the player's own.
                Assert.Equal(
                    race == TestDrive ? 0 : 24,
                    LocalDB.getCarReducedMaintainNum(race == TestDrive ? "Drover" : "Wren")
                );
            }
        );
    }

    /// <summary>
    /// On a first try the race detail promises what the rating dialog pays for the place, and what a VIP level adds to
    /// the tricks stands in a row of its own, so that the rows add up to what is paid.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -1)]
    [InlineData(0, 2, -1)]
    [InlineData(0, 3, -1)]
    [InlineData(Classic, 1, 1)]
    [InlineData(Duel, 1, -1)]
    [InlineData(TimeTrial, 2, -1)]
    [InlineData(TimeTrial, 3, 0)]
    [InlineData(Elimination, 1, -1)]
    [InlineData(TestDrive, 2, 4)]
    public void The_race_detail_promises_what_a_first_try_pays(int race, int place, int vipLevel) =>
        Play.Veteran(game =>
        {
            const int KnockDowns = 3;
            LocalDB.updateVipLevel(vipLevel);
            XGlobal.curSubLv = race;
            MsgFacade.sendMsg(MsgType.ShowSelectMatch);
            // Star rows count upwards while places count downwards: place 1 reads the row numbered
            // StarsPerRace, place 3 the one two below it.
            string prize = $"UIMatchDetail/Star{LocalDB.StarsPerRace + 1 - place}/Prize/Coins/Num";
            game.Until(prize);
            int promised = int.Parse(Screen.TextOf(prize));

            game.StartRace(0, race);
            // Sets the count and prices it in one go: 3 knock-downs at 20 coins make 60. Without a
            // VIP level no tricks are set, so the promise must match the pay on its own.
            int tricks = vipLevel < 0 ? 0 : 20 * (Hud.knockDownCount = KnockDowns);
            game.FinishRace(place);
            game.Tap("RaceOverDlg/BtnNext");
            // The rate becomes a whole percentage first and the product is then cut to whole
            // coins. A levelReward of 0.1 would give 10 * 60 / 100 = 6.
            int vipRow = vipLevel < 0 ? 0 : (int)(XGlobal.instance.vipSet[vipLevel].levelReward * 100) * tricks / 100;
            // The row must be missing both without a VIP level and when the bonus comes to zero
            // coins.
            if (vipRow > 0)
            {
                game.Until("RatingDlg/VipBonus");
                Assert.Equal($"+ {vipRow}", Screen.TextOf("RatingDlg/VipBonus/Lab-ShowAddScore"));
            }
            else
                Assert.Null(Screen.Find("RatingDlg/VipBonus"));

            // Read before the tap that pays, so the difference below holds this race's coins and
            // nothing earned earlier.
            int before = LocalDB.RealGold;
            game.Tap("RatingDlg/ABtnNext");
            game.Until("RatingDlg/BtnNext");
            Assert.Equal(promised + tricks + vipRow, LocalDB.RealGold - before);
        });

    /// <summary>
    /// 83.456 seconds are 1 minute 23, and the hundredths are cut, not rounded: 45.6 shows as 45.
    /// In the first case nothing is stored, which must give the placeholder.
    /// </summary>
    [Theory]
    [InlineData(0, CareerRace.NoBestTime)]
    [InlineData(83.456f, "01:23:45")]
    public void The_race_detail_shows_a_best_time_only_for_a_race_that_was_finished(float stored, string shown) =>
        Play.Veteran(game =>
        {
            const string Best = "UIMatchDetail/Best/Value";
            if (stored > 0)
                LocalDB.updateLevelBestTime(0, Classic, stored);
            XGlobal.curSubLv = Classic;
            MsgFacade.sendMsg(MsgType.ShowSelectMatch);
            game.Until(Best);
            Assert.Equal(shown, Screen.TextOf(Best));
        });

    /// <summary>
    /// The limits run from third place to first, and a time equal to a limit still earns its place:
    /// 40 is first, 45 misses 40 but meets 50 and is second, 61 misses all three and is fourth.
    /// </summary>
    [Theory]
    [InlineData(39.9f, 1)]
    [InlineData(40, 1)]
    [InlineData(45, 2)]
    [InlineData(60, 3)]
    [InlineData(61, 4)]
    public void A_time_trial_is_placed_by_its_time(float seconds, int place) =>
        Assert.Equal(place, RaceResult.PlaceByTime([60, 50, 40], seconds));

    /// <summary>
    /// Worked from (5 * race + 30): race 10 has a base of 80, and its third star alone pays 8 * 80
    /// = 640; race 3 has 45, and its second star pays 4 * 45 = 180. No gain, or a negative count,
    /// pays zero rather than taking coins back.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 420)]
    [InlineData(10, 2, 3, 640)]
    [InlineData(3, 1, 2, 180)]
    [InlineData(3, 3, 3, 0)]
    [InlineData(3, 0, -2, 0)]
    public void Only_new_stars_pay(int race, int had, int now, int coins) =>
        Assert.Equal(coins, CareerSettlement.getCareerReward(race, had, now));

    [Fact]
    public void Tricks_pay_with_the_vip_bonus_and_a_video_doubles_them_once() =>
        Play.Veteran(game =>
        {
            LocalDB.updateVipLevel(0);
            // A stored record of 5 lets the 7 knock-downs below move the mission by 2, the part
            // beyond the record.
            LocalDB.updateOneLevelMaxKnockDownCar(5);
            game.StartRace(0, 0);
            (Hud.knockDownCount, Hud.totalFlyTime, Hud.flatSpinCount) = (7, 2.34f, 1);
            game.FinishRace(place: 1);
            // Three stars in race 0 pay 14 * 30 = 420, which the VIP rate leaves alone. The rate
            // applies to the tricks: 140 for 7 knock-downs at 20, 11 for the flight time and 50
            // for the spin. The fraction is cut once, from the sum.
            int coins = 420 + (int)((1 + XGlobal.instance.vipSet[0].levelReward) * (140 + 11 + 50));

            game.Tap("RaceOverDlg/BtnNext");
            game.Until(() => Screen.Shows("ABtnNext") && Screen.TextOf("ABtnNext/Text") == $"+{coins}");
            Assert.Contains("x 2.3", Screen.Texts);
            // The dialog has counted up to the full amount, yet the balance is still 0, because
            // the coins are paid when they are collected.
            Assert.Equal((0, 2), (LocalDB.RealGold, Counted(MissionType.OneLevelKnockDownCar)));

            game.Tap("RatingDlg/BtnDouble");
            game.Tap("ConfirmBtn");
            game.Until("RatingDlg/BtnNext", seconds: 60);
            Assert.False(Screen.Shows("ABtnNext"));
            // The button is hidden by now, so the click goes straight to the handler; were it to
            // pay once more, the balance below would exceed twice the coins.
            Hud.ratingDlg.onClick(new Node("ABtnNext"));
            game.Tap("RatingDlg/BtnNext");
            game.UntilGarage();
            Assert.Equal(2 * coins, LocalDB.RealGold);
            Assert.True(LocalDB.gameOverDoubleRewardADConfirm);
        });

    [Fact]
    public void Collect_pressed_while_the_rows_count_shows_at_once_what_it_pays() =>
        Play.Veteran(game =>
        {
            LocalDB.updateVipLevel(0);
            game.StartRace(0, 0);
            (Hud.knockDownCount, Hud.totalFlyTime, Hud.flatSpinCount, Hud.cityBreakCount) = (7, 2.34f, 1, 3);
            game.FinishRace(place: 1);
            // As in the test above, with 30 more for 3 city breaks.
            int coins = 420 + (int)((1 + XGlobal.instance.vipSet[0].levelReward) * (140 + 11 + 50 + 30));

            game.Tap("RaceOverDlg/BtnNext");
            game.Until("RatingDlg/ABtnNext");
            // Makes sure that the count is still under way; otherwise the tap would prove nothing
            // about cutting it short.
            Assert.NotEqual($"+{coins}", Screen.TextOf("RatingDlg/ABtnNext/Text"));
            game.Tap("RatingDlg/ABtnNext");
            // No wait between the tap and this check: the balance and the label must both be final
            // at once.
            Assert.Equal((coins, $"+{coins}"), (LocalDB.RealGold, Screen.TextOf("RatingDlg/Lab-Coins")));
            var rows = Hud.ratingDlg.Node.Tree().Where(node => node.Name == "Lab-ShowAddScore").ToList();
            Assert.Equal(6, rows.Count(row => row.IsLive));

            // Long enough for a count that was not stopped to go on, which would alter the label
            // or pay again.
            game.Wait(5);
            Assert.Equal((coins, $"+{coins}"), (LocalDB.RealGold, Screen.TextOf("RatingDlg/Lab-Coins")));
        });

    [Theory]
    [InlineData("BtnNext")]
    [InlineData("BtnRestart")]
    [InlineData("closing the game")]
    public void A_race_pays_however_its_rating_is_left(string way)
    {
        using var folder = new TempFolder();
        Play.Veteran(
            folder,
            game =>
            {
                game.StartRace(0, 0);
                game.FinishRace(place: 1);
                game.Tap("RaceOverDlg/BtnNext");
                game.Until("RatingDlg");
                // Hands the dialog a node with the name of the way out, so the rating is left
                // before anything has been collected. The game then ends a second later, and the
                // next one reads the pay from the save.
                Hud.ratingDlg.onClick(new Node(way));
                game.Wait(1);
            }
        );
        Play.Game(folder, _ => Assert.Equal(420, LocalDB.RealGold));
    }

    [Fact]
    public void A_video_that_fails_leaves_the_plain_coins_to_collect() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, 0);
            game.FinishRace(place: 1);
            game.Tap("RaceOverDlg/BtnNext");
            game.Until("RatingDlg/ABtnNext");
            Hud.ratingDlg.showTestingDoubleAd();
            // Reports the failure as the ad service would. The offer to double must lapse without
            // taking the plain 420 coins with it.
            XGlobal.showRewardAdResult(TolmSdk.AdEventType.RewardAdShowFailed, 0, "", 0);
            game.Wait(1);
            game.Tap("RatingDlg/ABtnNext");
            Assert.Equal(420, LocalDB.RealGold);
        });

    [Fact]
    public void A_worn_car_goes_to_the_repair_and_only_known_purchases_are_granted() =>
        Play.Veteran(game =>
        {
            // Set before the start, so that the wear of this race comes on top and the repair
            // dialog opens on the way out.
            LocalDB.updateCarReducedMaintainNum("Wren", 58);
            game.StartRace(0, Classic);
            // An id that matches no purchase must bring neither the message nor goods. The half
            // second gives a wrong message time to appear.
            MsgFacade.sendMsg(MsgType.PaySuccess, 4242);
            game.Wait(0.5f);
            Assert.DoesNotContain(LanguageTerm.支付成功.Text(), Screen.Texts);
            MsgFacade.sendMsg(MsgType.PaySuccess, XGlobal.XReadOnly.BuyGift1Diamond40Gold5000);
            game.Until(() => Screen.Texts.Contains(LanguageTerm.支付成功.Text()), seconds: 1);
            // Checked before the finish, so that no race coins mix with the gift.
            Assert.Equal((40, 5000), (LocalDB.RealDiamond, LocalDB.RealGold));

            game.FinishRace(place: 4);
            game.CollectRewards();
            game.Tap("RatingDlg/BtnNext");
            game.Until(nameof(MaintainDlg));
        });

    [Fact]
    public void A_rival_who_passes_another_after_the_player_has_finished_moves_up_the_table() =>
        Play.Veteran(game =>
        {
            game.StartRace();
            game.FinishRace(place: 1);
            // Holds on to the cars themselves, because rankedCars may be sorted anew once their
            // times are swapped. Index 0 is the player, who has won.
            var (second, third) = (RaceScene.instance!.rankedCars[1], RaceScene.instance.rankedCars[2]);

            (second.totalRunTime, third.totalRunTime) = (third.totalRunTime, second.totalRunTime);
            game.Wait(1);

            List<string> names = [.. Gui.VisibleLabels().Where(l => l.Name == "Lab-Player").Select(l => l.Text)];
            // The first name is the player's, so the range 1..3 takes the second and third rows,
            // now in swapped order.
            Assert.Equal([third.playerName, second.playerName], names[1..3]);
        });
}
