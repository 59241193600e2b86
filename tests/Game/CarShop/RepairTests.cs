/*
 * Follows the repair of a worn car through the screens that start, show and end it, and checks
 * what was paid, how often it counted and whether the car can race again. Most tests give the
 * player the car with Own, which also sets the wear and the balances, and then go through the
 * buttons. Game time is moved on through the clock, so a repair of 16 minutes takes no real
 * waiting.
 */
using static Kerbline.Tests.CarShop.Shopping;

namespace Kerbline.Tests.CarShop;

public class RepairTests
{
    /// <summary>
    /// The price in gold at the wear of 80 that these tests give the car.
    /// </summary>
    private const int Cost = 720;

    /// <summary>
    /// A new object at each use sees a repair begun through another, as the state is kept with the
    /// car's data and not in the object.
    /// </summary>
    private static CarRepair Repair => new(Kestle);
    private static int RepairsCounted => Achieved(XGameConfigs.MissionType.MaintenanceCar);

    [Theory]
    [InlineData(nameof(MaintainDlg))]
    [InlineData(nameof(MaintainTimerDlg))]
    public void A_repair_is_paid_once_and_ends_by_waiting_by_diamonds_or_by_video(string screen) =>
        Play.Veteran(game =>
        {
            (string? Button, int Diamonds)[] endings = [(null, 0), ("BtnFinish", 2), ("BtnVideo", 0)];
            // The index is also the number of repairs completed so far, so each round expects one
            // more than that to be counted.
            foreach (var (earlier, (button, diamonds)) in endings.Index())
            {
                StartRepair(game);
                // Leaving the repair panel brings up the small timer, which offers the same ways
                // to finish.
                if (screen == nameof(MaintainTimerDlg))
                    game.Back();
                // Of the 16 minutes 55 seconds are left, and the check below accepts 50 to 59,
                // which allows for the moments the game itself has used.
                game.Clock.Advance(TimeSpan.FromSeconds(15 * 60 + 5));
                game.Wait(0.1f);
                Assert.StartsWith("00:00:5", Screen.TextOf($"{screen}/Time"));

                // The endless minute is enough without a button: it is longer than the time left,
                // so the repair ends by waiting.
                if (button is null)
                    game.Clock.Advance(TimeSpan.FromMinutes(1));
                else
                    game.Tap($"{screen}/{button}");
                game.Until(() => !Repair.IsNeeded);
                game.UntilGone(nameof(MaintainTimerDlg));
                // StartRepair sets the balances anew in each round, so the costs of earlier rounds
                // do not add up here.
                Assert.Equal(((Rich - Cost, 100 - diamonds), earlier + 1), (Balances, RepairsCounted));
                MsgFacade.sendMsg(MsgType.ShowGarage);
            }
        });

    [Fact]
    public void A_repair_runs_on_and_finishes_while_the_game_is_closed()
    {
        using var folder = new TempFolder();
        Play.Veteran(folder, StartRepair);
        // The last argument is the time spent away: 16 minutes less 10.5 leave 5.5, shown as five
        // minutes and some seconds.
        Play.Veteran(
            folder,
            _ => Assert.StartsWith("00:05:", Screen.TextOf("MaintainTimerDlg/Time")),
            TimeSpan.FromMinutes(10.5)
        );
        // After another 17 minutes even a full repair would be over, so it must be found finished.
        Play.Veteran(folder, game => game.Until(() => !Repair.IsNeeded), TimeSpan.FromMinutes(17));
    }

    [Fact]
    public void Looking_at_a_sound_car_is_no_repair() =>
        Play.Veteran(game =>
        {
            game.Tap("Btn-Maintain");
            game.Wait(1);
            // The button is still on the screen but cannot be pressed.
            Assert.False(Screen.Find("MaintainDlg/BtnRepair")!.Require<Button>().Interactable);
            Assert.Equal(0, RepairsCounted);
        });

    [Fact]
    public void The_repair_guide_pays_for_the_start_and_the_finish() =>
        Play.Veteran(game =>
        {
            // With no gold and no diamonds, the two paid steps below can only succeed if the guide
            // pays for them.
            game.Own(Kestle, gold: 0, diamonds: 0, wear: 80);
            LocalDB.updateDynamicMaintainGuideState(true);
            // The garage is loaded again after the guide has been switched on, so that it starts
            // with the new state.
            Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
            game.Until(() => XGlobal.curDynamicGuideType == XGlobal.UIGuideType.MaintainOut);
            foreach (string button in (string[])["Btn-Maintain", "BtnRepair", "BtnFinish"])
            {
                game.Wait(1);
                game.Tap(button);
            }
            game.Until(() => XGlobal.curDynamicGuideType == XGlobal.UIGuideType.None);
            // The guide must also switch itself off, or it would still be due.
            Assert.False(Repair.IsNeeded || LocalDB.dynamicMaintainGuideState);
        });

    [Fact]
    public void Too_little_gold_starts_nothing() =>
        Play.Veteran(game =>
        {
            // One gold below the price, which must lead to the shop with nothing taken and no
            // repair begun.
            game.Own(Kestle, gold: Cost - 1, wear: 80);
            game.Tap("Btn-Maintain");
            game.Tap("MaintainDlg/BtnRepair");
            game.Until(nameof(ShopDlg));
            Assert.Equal((Cost - 1, false), (LocalDB.RealGold, Repair.IsRunning));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reminder_charges_only_for_a_repair_that_is_not_running_yet(bool isRunning) =>
        Play.Veteran(game =>
        {
            game.Own(Kestle, wear: 80);
            // Started directly and not by the button, so nothing is paid and the gold must stay
            // untouched to the end.
            if (isRunning)
                Repair.Start();
            game.Clock.Advance(TimeSpan.FromMinutes(8));
            game.Tap("Btn-Next");
            game.DoubleClick("TipMaintainDlg/BtnRepair");
            game.Until(() => Repair.IsRunning && game.Garage.curState == GarageScene.State.Garage);
            Assert.Equal(isRunning ? Rich : Rich - Cost, LocalDB.RealGold);
            // A repair already running has used 8 of its 16 minutes, which is 0.5; one started
            // only by the button, after the clock was moved, is at 0.
            Assert.Equal(isRunning ? 0.5 : 0, Repair.Progress, tolerance: 0.01);
        });

    /// <summary>
    /// The same free repair is offered in the repair panel and in the reminder before a race.
    /// </summary>
    [Theory]
    [InlineData("Btn-Maintain", "MaintainDlg/BtnSubscriber")]
    [InlineData("Btn-Next", "TipMaintainDlg/BtnSubsRepair")]
    public void A_subscriber_repairs_at_once_and_for_nothing(string opener, string button) =>
        Play.Veteran(game =>
        {
            LocalDB.updateSubscribeState(true);
            game.Own(Kestle, wear: 80);
            game.Tap(opener);
            game.Tap(button);
            game.UntilGone(nameof(TipMaintainDlg));
            Assert.Equal((false, (Rich, 100)), (Repair.IsNeeded, Balances));
        });

    [Fact]
    public void A_refused_race_leads_to_the_repair_panel_and_from_there_back_to_the_race() =>
        Play.Veteran(game =>
        {
            game.Own(Kestle);
            game.Tap("Btn-Next");
            game.Tap("UISelectLevel/Match0");
            // The car is worn out only once the race has been chosen, because a worn car would
            // bring the reminder at the first button.
            LocalDB.updateCarReducedMaintainNum(NameOf(Kestle), 100);
            game.Tap("RaceBtn");
            game.Wait(1);
            game.Tap("LockedCarTipDlg/BtnMaintain");
            game.Tap("MaintainDlg/BtnRepair");
            game.Tap("MaintainDlg/BtnFinish");
            game.Back();
            // The way back must end at the race that was refused, with a car that it now accepts.
            Assert.True(Screen.Shows("RaceBtn") && Repair.Car.IsFitToRace());
        });

    [Fact]
    public void After_a_race_a_worn_car_is_repaired_by_way_of_the_shop_and_can_race_again() =>
        Play.Veteran(game =>
        {
            // The wear is high enough that one more race makes the repair panel come up after the
            // rating.
            game.Own(Kestle, wear: 75);
            game.StartRace();
            game.FinishRace();
            game.CollectRewards();
            game.Tap("RatingDlg/BtnNext");
            // No gold for the start, so the first try leads to the shop; the two diamonds are for
            // the finish later on.
            Shortcuts.SetBalances(gold: 0, diamonds: 2);
            game.Tap("MaintainDlg/BtnRepair");
            game.Tap("InnerShop/BtnClose");

            Shortcuts.SetBalances(Rich, diamonds: 2);
            game.Tap("MaintainDlg/BtnRepair");
            // Racing again is offered only when the repair is done, so the button is missing while
            // it runs and is there after the finish.
            Assert.False(Screen.Shows("MaintainDlg/BtnReplay"));
            game.Tap("MaintainDlg/BtnFinish");
            Assert.True(Screen.Shows("MaintainDlg/BtnReplay"));
            game.Tap("MaintainDlg/BtnNext");
            game.UntilGarage();
            Assert.False(Repair.IsNeeded);
        });

    /// <summary>
    /// Gives the player the worn car with fresh balances, checks the price and the time shown, and
    /// starts the repair. The double click makes every test that uses this also check that it is
    /// paid only once.
    /// </summary>
    private static void StartRepair(GameDriver game)
    {
        game.Own(Kestle, wear: 80);
        game.Tap("Btn-Maintain");
        game.Until("MaintainDlg/BtnRepair");
        Assert.Equal((Cost, "00:16:00"), (PriceOn("BtnRepair"), Screen.TextOf("MaintainDlg/Time")));
        game.DoubleClick("MaintainDlg/BtnRepair");
    }
}
