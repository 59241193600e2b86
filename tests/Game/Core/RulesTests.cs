/*
 * Checks the rules behind progress and money: experience and licences, rounding, stars, records,
 * mission badges, car wear, rival strength, rewards, outside ids and car body parts. Apart from
 * the body slot test, each test runs inside CoreGame.Once, changes shared state through LocalDB,
 * XGlobal or the config tables, and reads the outcome back from there. Messages sent on the way
 * are looked up in CoreGame.Sent, and repair time passes when the test advances CoreGame.Clock.
 * The body slot test needs no game state and works on a small node tree of its own.
 */
using static Kerbline.Game.Core.XGameConfigs;
using static Kerbline.Game.Core.XGlobal;
using MatchType = Kerbline.Game.Core.XGameConfigs.MatchType;

namespace Kerbline.Tests.Core;

public sealed class RulesTests
{
    private static XGlobal Global => XGlobal.instance;
    private static XGameConfigs Configs => XGameConfigs.instance;

    [Fact]
    public void Experience_follows_cars_and_three_star_wins() =>
        CoreGame.Once(() =>
        {
            // A limit belongs to the lower class: 7000 is still C and 7001 is B, 40000 is B and
            // 40001 is A. Negative experience gives None, while 0 already gives C.
            Assert.Equal(
                "None C C B B A A S",
                string.Join(' ', new[] { -1, 0, 7000, 7001, 40000, 40001, 130000, 130001 }.Select(getDriverLicense))
            );
            Assert.DoesNotContain(MsgType.DrivingLicenseLevelUp, CoreGame.Sent);
            Assert.False(canBuyThisCar(Car("Solvane")));
            Assert.True(canBuyThisCar(Car("Goldcrest")));

            LocalDB.updateCarTopSpeedLevel("Auvrel", 2);
            LocalDB.updateCarHandleLevel("Auvrel", 4);
            LocalDB.updateCarUnlocked(0, "Auvrel", true, true);
            LocalDB.updateSubLevelStar(1, 0, 3);
            LocalDB.updateSubLevelStar(1, 1, 2);
            // The level, unlock and star updates above are only the inputs; this call totals them
            // and compares licences. The total of 21900 lies between 7001 and 40000, so the
            // licence rises from C to B and the next limit is 40000.
            calculateAllGotExp(false, true);

            Assert.Equal((21900, 40000), (allGotExp, getNextLevelDrivingLicenseNeedExp()));
            // One announcement for the whole recalculation, although several updates fed it. The
            // same rise sets the reward flag and opens Solvane, which was refused at the start.
            Assert.Single(CoreGame.Sent, MsgType.DrivingLicenseLevelUp);
            Assert.True(LocalDB.hasDrivingLicenseUpgradeReward && canBuyThisCar(Car("Solvane")));
        });

    /// <summary>Bonuses, discounts and offers take the shares as written; a true half goes to the even neighbour.</summary>
    [Fact]
    public void A_factor_scales_money_on_the_exact_product() =>
        CoreGame.Once(() =>
        {
            Factor bonus = Factor.OnePlus(0.05f);
            Factor discount = Factor.OnePlus(-0.1f);
            // Four products end in a true half: 115.5 becomes 116, 31.5 becomes 32, 121.5 becomes
            // 122, but 112.5 becomes 112. The last one tells rounding to even from rounding up,
            // and a float error on either side of the half would also change a result.
            Assert.Equal(
                [116, 32, 122, 112, 720, 1000],
                [
                    bonus.Round(110),
                    bonus.Round(30),
                    discount.Round(135),
                    discount.Round(125),
                    Factor.Share(0.8f).Round(900),
                    Factor.One.Round(1000),
                ]
            );
            // Truncating shows errors that rounding hides: 50 × 1.4 must be 70 exactly, since a
            // product a hair below it would be cut to 69.
            Assert.Equal(
                [70, 18, 12],
                [Factor.OnePlus(0.4f).Truncate(50), discount.Truncate(20), Factor.One.Truncate(12.3f)]
            );
        });

    [Fact]
    public void Stars_count_once_and_unlock_chapters() =>
        CoreGame.Once(() =>
        {
            (Configs.matchLevels[1].unlockStarNum, Configs.matchLevels[2].unlockStarNum) = (2, 3);
            // The same race gets 1, -1, 3 and then 2 stars. Only the best result may stay, so the
            // total is 3 and not the sum, and neither -1 nor the later 2 lowers it.
            foreach (var stars in new[] { 1, -1, 3, 2 })
                LocalDB.updateSubLevelStar(0, 4, stars);

            Assert.Equal((3, 3, 2), (LocalDB.totalStar, LocalDB.getBigLevelStar(0), LocalDB.getCurMaxBigLv()));
            // With limits of 2 and 3 stars set above, 3 stars open chapters 1 and 2 beside chapter
            // 0. Reaching a limit exactly is enough.
            Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(LocalDB.isBigLevelUnlocked));
            // The unlock missions count chapters from one: UnlockLevel2 and UnlockLevel3 are done
            // by indexes 1 and 2, while index 3 is still locked and leaves UnlockLevel4 at 0.
            Assert.Equal(
                [3, 3, 1, 1, 0],
                new[]
                {
                    MissionType.TotalStar,
                    MissionType.PerfectLevel1,
                    MissionType.UnlockLevel2,
                    MissionType.UnlockLevel3,
                    MissionType.UnlockLevel4,
                }.Select(Progress)
            );
        });

    [Fact]
    public void A_best_time_is_the_shorter_except_in_an_elimination() =>
        CoreGame.Once(() =>
        {
            foreach (var (race, type) in new[] { MatchType.Classic, MatchType.Elimination }.Index())
            {
                // updateLevelBestTime is not told the race type, so the current match has to be
                // set before the times are stored.
                Global.curCfgMatch = new Match { type = type };
                foreach (var time in new[] { 60f, 60, 50, 70 })
                    LocalDB.updateLevelBestTime(0, race, time);
            }
            // From the same four times the classic race keeps 50 and the elimination keeps 70,
            // where lasting longer is better. The overall best is in milliseconds, 50 s being
            // 50000, and the elimination's 70 does not replace it.
            Assert.Equal(
                (50f, 70f, 50000),
                (LocalDB.getLevelBestTime(0, 0), LocalDB.getLevelBestTime(0, 1), LocalDB.bestTime)
            );
            // Eight calls make only two records. Counting both first times on top of the two
            // improvements would give 4.
            Assert.Equal(2, Progress(MissionType.RewriteRecord));
        });

    [Fact]
    public void The_badges_count_the_task_of_completing_tasks_at_once() =>
        CoreGame.Once(() =>
        {
            // Task 0 is the task of completing other tasks, so it is skipped below and exactly as
            // many others are finished as it asks for.
            var target = Mission.Task(0).Definition.completeNum;
            foreach (var task in Global.taskIdxes.Skip(1).Take(target).Select(Mission.Task))
                Global.updateTask(task.Type, task.Definition.completeNum);
            // The extra one is task 0, which completes itself through the others. An index of -1
            // means that no achievement has a reward waiting.
            Assert.Equal((target + 1, -1), (missionRewardNoGettedCount, firstAchieveRewardNoGettedIdx));

            // Claiming task 0 takes one off the task badge, leaving the target number, and the
            // achievement is counted separately.
            LocalDB.updateMissionRewardGetted(MissionType.CompleteTask, Mission.Task(0).List, 0, true);
            Global.updateAchieve(MissionType.Vip1, 1);
            Assert.Equal((target, 1), (taskRewardNoGettedCount, achieveRewardNoGettedCount));
            Assert.Equal(Global.getAchieveMissionTypeIdx(MissionType.Vip1), firstAchieveRewardNoGettedIdx);
        });

    [Fact]
    public void Wear_lowers_levels_and_a_repair_takes_its_time() =>
        CoreGame.Once(() =>
        {
            var car = XUser.instance.GetCarData(2);
            LocalDB.updateCarUnlocked(2, null, true, false);
            // Wear adds up over the loop to 70, 71, 90 and 140. The first penalty therefore comes
            // just above 70 and the second is in force at 90.
            foreach (var (added, penalty) in new[] { (70, 0), (1, -1), (19, -2), (50, -3) })
            {
                LocalDB.updateCarReducedMaintainNum(car.carName, added);
                // Wear is stored under the car's name, so the car's figures are recalculated
                // before the speed is compared.
                car.updateCarProperty();
                Assert.Equal(car.cfg.topSpeed + Configs.topSpeedPerLevel * penalty, car.RealTopSpeed);
            }
            Assert.False(Global.checkPlayerCanPlayThisMatch(0, 0));

            LocalDB.startMaintainCar(car.carName);
            // A repair takes 900 seconds: at 899 the car is still refused, and one second later it
            // may race.
            CoreGame.Clock.Advance(TimeSpan.FromSeconds(899));
            Assert.False(Global.checkPlayerCanPlayThisMatch(0, 0));
            CoreGame.Clock.Advance(TimeSpan.FromSeconds(1));
            Assert.True(Global.checkPlayerCanPlayThisMatch(0, 0));
            Assert.Single(CoreGame.Sent, MsgType.MaintainCarComplete);

            // The additions came to 140, so a plain sum would leave 15 here. The wear must instead
            // end at exactly 0, with the repair's start time cleared too.
            LocalDB.updateCarReducedMaintainNum(car.carName, -125);
            Assert.Equal(
                (0f, 0),
                (LocalDB.getCarReducedMaintainNum(car.carName), LocalDB.getCarStartMaintainTime(car.carName))
            );
        });

    [Fact]
    public void Rivals_are_matched_to_the_race() =>
        CoreGame.Once(() =>
        {
            var strength = Global.getCarBasePerformance(2);
            // The gaps are measured from the car's basic strength and turned into upgrade levels.
            // A gap of -9999 would be hundreds of levels down at the rate of the other two, so -51
            // shows that the result has a lower limit.
            Assert.Equal(
                [4, -7, -51],
                new[] { 40, -60, -9999 }.Select(gap => Global.getCarPerformanceLevel(2, strength + gap))
            );

            // A negative requirement is not handed out as it stands; getMatchPerformance answers
            // with a usable strength instead.
            Configs.matchLevels[0].matches[3].needPerformance = -999;
            Assert.Equal(215, Global.getMatchPerformance(0, 3));

            // What one level in all four upgrades adds to car 2. It serves below as the widest gap
            // allowed between a rival and its race.
            float oneLevel = Global.calcCarPerformance(2, 1, 1, 1, 1) - strength;
            Global.generateLevelsAI();
            foreach (
                var race in Configs
                    .matchLevels.SelectMany(chapter => chapter.matches)
                    .Where(race => race.needPerformance > 0)
            )
            {
                Assert.Equal(
                    race.type switch
                    {
                        MatchType.TimeTrail => 0,
                        MatchType.OneVsOne or MatchType.TestDrive => 1,
                        _ => 5,
                    },
                    race.racers.Length
                );
                foreach (var rival in race.racers.Select(racer => new XUser.CarData(racer)))
                {
                    // A rival may be up to one level weaker than the race asks, but not stronger;
                    // the 0.01 only absorbs float rounding.
                    Assert.InRange(
                        rival.RealPerformance,
                        race.needPerformance - oneLevel,
                        race.needPerformance + 0.01f
                    );
                    Assert.True(race.needCarRange == CarRange.None || race.needCarRange == rival.carRange);
                }
            }
        });

    [Fact]
    public void A_test_drive_offers_only_better_cars_that_could_be_bought() =>
        CoreGame.Once(() =>
        {
            LocalDB.updateCarUnlocked(3, null, true, false);
            // The draw varies, so 100 tries make it very likely that each possible answer turns
            // up. Car 3 is owned and must be missing, and -1 stands for no offer.
            var offers = Enumerable.Range(0, 100).Select(_ => Global.getTestDriveCar(new Match()));
            Assert.Equal([-1, 2, 4], offers.Distinct().Order());
        });

    [Fact]
    public void Goods_are_paid_refunded_or_skipped() =>
        CoreGame.Once(() =>
        {
            var marlok = new GoodsData(GoodsType.Car, GoodsId.None, 4);
            // For a car, goodsNum is the car's index. Numbers 20 and 0 must unlock nothing, the
            // negative gold is skipped rather than deducted, and the second marlok meets a car
            // that is already owned.
            Global.claimGoodsReward(
                [
                    new(goodsNum: 500),
                    new(goodsNum: -300),
                    new(GoodsType.Car, goodsNum: 20),
                    new(GoodsType.Car, goodsNum: 0),
                    marlok,
                    marlok,
                ],
                doubleReward: true
            );

            // Gold is 500 doubled. The repeated car is refunded in diamonds at its unlock price,
            // once and not doubled; Unsalted turns the stored price into the plain amount that
            // RealDiamond gives.
            Assert.Equal(
                (1000, LocalDB.Unsalted(Configs.cars[4].unlockPrice.price)),
                (LocalDB.RealGold, LocalDB.RealDiamond)
            );
            Assert.Equal([4], Enumerable.Range(0, Configs.cars.Count).Where(LocalDB.isCarUnlocked));
            // Taking 1001 from 1000 stops at 0 instead of going into debt.
            LocalDB.updateGold(-1001);
            Assert.Equal(0, LocalDB.RealGold);
        });

    [Fact]
    public void An_outside_id_cannot_touch_the_games_own_keys() =>
        CoreGame.Once(() =>
        {
            LocalDB.updateGold(700);
            Global.CountMission(MissionType.TotalMatch);
            LocalDB.updateCarCurSTATE("Wren", 2, LocalDB.UpStateCar.WHEEL);
            LocalDB.updateEventScore("E7140_x", 5);
            // The updates above put real keys into the store first. ToList copies them before the
            // loop, since the calls inside may add or delete keys while the list is being walked.
            foreach (var id in Preferences.Keys.Concat(["CarUnlkIgnar", "VipLv", "Vip5Achieve3", ""]).ToList())
            {
                Assert.False(LocalDB.isOutsideIdAllowed(id), id);
                // Each refused id is also pushed through the gift code, which uses it for deleting
                // and storing. The values read after the loop show that nothing was overwritten.
                returnGift = new ReturnGift { giftID = id };
                LocalDB.deleteReturnGift();
                var gift = new VideoGift { videoGiftId = id };
                gift.InitState();
                Assert.False(gift.hasVideoGift);
                gift.updateState(true);
            }
            Assert.Equal((700, -1, false), (LocalDB.RealGold, LocalDB.vipLv, LocalDB.isCarUnlocked(19)));
            Assert.All(["GoldenWeek", "1042", "Event_spring"], id => Assert.True(LocalDB.isOutsideIdAllowed(id)));
        });

    [Fact]
    public void A_body_slot_shows_one_item()
    {
        var car = new Node("Car").With(
            new Node("CarBody").With(
                new Node("Wheels").With(new Node("Wheel"), new Node("Wheel2")),
                new Node("Mod").With(new Node("Mod_Spoiler").With(new Node("a"), new Node("b")))
            )
        );
        // The same car is used for all calls, so each one must also hide what the last one showed.
        // Tail items count from zero: 1 shows b, 5 shows nothing and -1 falls back to a.
        Assert.Equal(
            ["b", "", "a"],
            new[] { 1, 5, -1 }.Select(item => Shown(LocalDB.UpStateCar.TAIL, item, "CarBody/Mod/Mod_Spoiler"))
        );
        // Wheels go by the number in the name, so 2 shows Wheel2. An unknown number falls back to
        // Wheel, because a car is not left without wheels as it is without a spoiler.
        Assert.Equal(
            ["Wheel2", "Wheel"],
            new[] { 2, 7 }.Select(item => Shown(LocalDB.UpStateCar.WHEEL, item, "CarBody/Wheels"))
        );

        string Shown(LocalDB.UpStateCar slot, int item, string holder)
        {
            setCarMod(slot, item, car, isCarForShow: false);
            return string.Concat(car.Child(holder).Children.Where(part => part.IsActive).Select(part => part.Name));
        }
    }

    private static Car Car(string name) => Configs.cars[Global.getCarIdxByName(name)];

    private static int Progress(MissionType type) =>
        Mission.Achievement(Global.getAchieveMissionTypeIdx(type)).Progress;
}
