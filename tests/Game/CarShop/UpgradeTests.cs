/*
 * Plays the car shop's upgrades through its screens: a test sets money, ownership and guide state,
 * taps buttons by their path, and compares the labels with the levels and balances that are then
 * stored. Two helpers split the stats into the one that a video pays for and the first that costs
 * gold, so a test has to choose between them before it taps a card. The guide tests share a route
 * from the garage to a race that car 0 is too weak for. The last two tests open no shop: one
 * checks the figures of all cars, the other the layout of a single card.
 */
using Kerbline.Tests.Menus;
using static Kerbline.Tests.CarShop.Shopping;
using Guide = Kerbline.Game.Core.XGlobal.UIGuideType;

namespace Kerbline.Tests.CarShop;

public class UpgradeTests
{
    /// <summary>
    /// Builds a new CarUpgrades at each read, so a test can ask again after a purchase without
    /// holding an old object.
    /// </summary>
    private static CarUpgrades Upgrades => new(Kestle);
    /// <summary>
    /// GetADUpgradeType counts from 1 and CarStat.All from 0, hence the step down: type 1 is
    /// All[0].
    /// </summary>
    private static CarStat VideoStat => CarStat.All[LocalDB.GetADUpgradeType(Kestle) - 1];
    /// <summary>
    /// A tap on the video's stat opens a video instead of taking gold, so tests of gold purchases
    /// must avoid it.
    /// </summary>
    private static CarStat PaidStat => CarStat.All.First(stat => stat != VideoStat);
    private static CarUpgrades FirstCar => new(0);

    /// <summary>
    /// This path fits the garage's upgrade panel; the dialog after a race has its cards under
    /// UpgradeCarDlg instead.
    /// </summary>
    private static string CardOf(CarStat stat) => $"UpgradeList/Btn-{stat.Type}";

    /// <summary>Takes the first car to a race that it falls short of, and follows the advice to upgrade it.</summary>
    private static void FollowAdviceToUpgrade(GameDriver game)
    {
        Shortcuts.SetBalances(Rich, diamonds: 100);
        // The cast drops the fraction, so a performance of 200.4 gives a demand of 212. The car
        // then falls short whatever its exact figure is, and the race answers with the upgrade
        // advice instead of starting.
        new CareerRace(0, 0).Match.needPerformance = (int)new CarCondition(0).Performance + 12;
        foreach (string button in (string[])["Btn-Next", "Match0", "RaceBtn", "UpgradeTip/BtnUpgrade"])
            game.Tap(button);
        // The card can be found before the panel is ready for taps and label checks, so a short
        // wait follows.
        game.Until(CardOf(CarStat.All[0]));
        game.Wait(0.6f);
    }

    /// <summary>
    /// The second row is a VIP's tenth off: 8500 becomes 7650, 135 becomes 121.5 and shows 122, 125
    /// becomes 112.5 and shows 112. Both halves go to the even number, so a change of rounding
    /// breaks this row.
    /// </summary>
    [Theory]
    [InlineData(-1, 8500, 135, 125)]
    [InlineData(1, 7650, 122, 112)]
    public void A_car_and_its_upgrades_cost_what_they_show_once_and_are_kept(int vip, int car, int first, int second)
    {
        using var folder = new TempFolder();
        Play.Veteran(
            folder,
            game =>
            {
                LocalDB.updateVipLevel(vip);
                LocalDB.updateDailyADUpgradeInfo(true);
                // Stored prices carry LocalDB.SALT on top, which is why 135 + SALT shows as 135.
                // The with expression swaps the acceleration price alone and keeps the other
                // stats' prices of that level.
                Upgrades.Car.upgradePrices[0] = Upgrades.Car.upgradePrices[0] with { acc = 135 + LocalDB.SALT };
                Upgrades.Car.upgradePrices[1] = Upgrades.Car.upgradePrices[1] with { acc = 125 + LocalDB.SALT };
                // Exactly enough for the car and two levels: 8500 + 135 + 125 = 8760 in the first
                // row. Any extra charge or wrong discount shows up in a later balance.
                Shortcuts.SetBalances(car + first + second, diamonds: 100);
                game.Garage.updateCurCar(Kestle, force: true);
                game.Until("Btn-BuyGold");
                Assert.Equal($"{car}", Screen.TextOf("Btn-BuyGold/Text"));
                Assert.True(Screen.Shows("CarArgument/BG-CarName/Icon-Lock"));
                game.Tap("Btn-BuyGold");
                game.Tap("GetCarTip/BtnOk");
                Assert.False(Screen.Shows("CarArgument/BG-CarName/Icon-Lock"));

                game.Tap("MenuList/Btn-Upgrade");
                game.Until("Btn-Acc");
                Assert.Equal(first, PriceOn("Btn-Acc"));
                // After the first tap the gold left is just the price of the next level, so the
                // second tap, 0.12 seconds later, could afford it. A balance that still equals
                // that price proves that one level was sold, not two.
                game.DoubleClick("Btn-Acc");
                Assert.Equal((second, second), (LocalDB.RealGold, PriceOn("Btn-Acc")));
                game.Tap("Btn-Acc");
                // With two levels bought and no gold left, the card previews the third, which
                // lowers the figure from 5.14 to 5.11.
                Assert.Equal(
                    (0, "5.14", "5.11"),
                    (LocalDB.RealGold, Screen.TextOf("Btn-Acc/Lab-Before"), Screen.TextOf("Btn-Acc/Lab-After"))
                );

                // Read before the purchase, because the check below needs the price that was on
                // show when the button was tapped.
                int full = PriceOn("Btn-FullUpgrade");
                game.DoubleClick("Btn-FullUpgrade");
                Assert.Equal(100 - full, LocalDB.RealDiamond);
                // Refreshes the labels once more with the car already full; the achievement must
                // still stand at 1 afterwards.
                game.Garage.updateUpgradeLabs();
                Assert.Equal(1, Achieved(XGameConfigs.MissionType.FullLevelCar));
                // Matches the two levels bought one by one; the full upgrade, though it raises
                // many levels, leaves the count at 2.
                Assert.Equal(2, Achieved(XGameConfigs.MissionType.UpgradeCar));
            }
        );
        // A second game on the same folder has to read the car and its levels back from what the
        // first one saved.
        Play.Game(folder, _ => Assert.True(LocalDB.isCarUnlocked(Kestle) && Upgrades.IsFull));
    }

    [Fact]
    public void One_level_a_day_is_had_for_a_video_that_is_watched_to_its_end() =>
        Play.Veteran(game =>
        {
            game.Own(Kestle);
            game.Tap("MenuList/Btn-Upgrade");
            string card = $"UpgradeList/Btn-{VideoStat.Type}";
            game.Tap(card);
            // Closing the video early must give no level, and must not use up the day's offer
            // either, since the same card is tapped again below.
            game.Tap("VideoScreen/Corner/BtnClose");
            game.Wait(0.5f);
            Assert.Equal(0, Upgrades.Level(VideoStat));

            game.Tap(card);
            game.WatchVideo();
            // Gold still equals Rich, so the level came from the video and not from a purchase.
            Assert.Equal((1, Rich), (Upgrades.Level(VideoStat), LocalDB.RealGold));
            Assert.False(Screen.Shows("UpgradeList/Icon-Video"));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_short_balance_changes_nothing_and_opens_the_shop(bool full) =>
        Play.Veteran(game =>
        {
            // Both balances are above zero but below the prices, so a partial charge would be seen
            // as well as a full one.
            game.Own(Kestle, gold: 50, diamonds: 1);
            game.Tap("MenuList/Btn-Upgrade");
            game.Tap(full ? "Btn-FullUpgrade" : $"UpgradeList/Btn-{PaidStat.Type}");
            game.Until(nameof(ShopDlg));
            // As many levels missing as there are in all means that none was bought.
            Assert.Equal(((50, 1), Upgrades.AllLevels), (Balances, Upgrades.MissingLevels));
        });

    [Fact]
    public void After_a_race_the_same_cards_upgrade_the_car_and_the_shop_leads_back_to_them() =>
        Play.Veteran(game =>
        {
            game.Own(Kestle);
            // Set before the price is read below, so that the label and the charge both use the
            // VIP's price.
            LocalDB.updateVipLevel(1);
            game.StartRace();
            game.FinishRace(place: 3);
            game.CollectRewards();
            game.Tap("RatingDlg/Btnupgrade");

            string card = $"UpgradeCarDlg/Btn-{PaidStat.Type}";
            game.Until(card);
            // Takes the balance from the label itself: if the charge differed from the price
            // shown, the gold would not end at 0.
            Shortcuts.SetBalances(PriceOn(card), diamonds: 0);
            game.Tap(card);
            Assert.Equal((1, 0), (Upgrades.Level(PaidStat), LocalDB.RealGold));

            // With no gold left, the same tap opens the shop over the dialog. Closing it must
            // uncover the dialog, or its next button could not be tapped.
            game.Tap(card);
            game.Tap("InnerShop/BtnClose");
            game.Tap("UpgradeCarDlg/BtnNext");
            game.UntilGarage();
            Assert.Equal(1, Upgrades.Level(PaidStat));
        });

    [Fact]
    public void A_lent_car_can_be_upgraded_after_a_race_only_once_it_is_bought() =>
        Play.Veteran(game =>
        {
            Shortcuts.SetBalances(Rich, diamonds: 0);
            // Lends the car without unlocking it, so the player can race in it but does not own
            // it.
            XGlobal.instance.initLimitFreeCar(NameOf(Kestle));
            LocalDB.updateCurCarIdx(Kestle);
            game.StartRace();
            game.FinishRace();
            // Opens the upgrade dialog by message, without a walk through the rewards and the
            // rating.
            MsgFacade.sendMsg(MsgType.ShowUpgradeCar);
            string card = $"UpgradeCarDlg/Btn-{PaidStat.Type}";
            game.Until(card);
            // The card is on screen but disabled until the purchase below, after which the same
            // card takes a tap.
            Assert.False(Screen.Find(card)!.Require<Button>().Interactable);

            game.Tap("BtnBuyCar");
            Assert.Equal(Rich - 8500, LocalDB.RealGold);
            // The notice about the new car lies over the dialog and has to go before the card can
            // be reached.
            game.Tap("GetCarTip/BtnOk");
            game.Tap(card);
            Assert.Equal(1, Upgrades.Level(PaidStat));
        });

    [Fact]
    public void The_upgrade_guide_gives_one_level_away_and_its_labels_say_0_only_until_then() =>
        Play.Veteran(game =>
        {
            // This makes the guide pending; it starts on the way through the race's advice, so the
            // flag must be set before that route is taken.
            LocalDB.updateUpgradeGuideState(true);
            FollowAdviceToUpgrade(game);
            Assert.Equal(Guide.Upgrade, XGlobal.curDynamicGuideType);
            // While the guide runs, all cards show 0, not just the one that it points at.
            Assert.All(CarStat.All, stat => Assert.Equal(0, PriceOn(CardOf(stat))));

            game.Tap(CardOf(CarStat.All[0]));
            game.Wait(0.6f);
            // The level is there and the gold is untouched, so the label's 0 was what the tap
            // cost.
            Assert.Equal((1, Rich), (FirstCar.Level(CarStat.All[0]), LocalDB.RealGold));
            // The free level ends the offer: the cards go back to real prices, and the upgraded
            // stat shows that of its second level.
            Assert.All(CarStat.All, stat => Assert.Equal(FirstCar.NextPrice(stat).Amount, PriceOn(CardOf(stat))));
        });

    [Fact]
    public void The_upgrade_guide_leaves_the_advices_title_and_close_button_in_view() =>
        Play.Veteran(game =>
        {
            LocalDB.updateUpgradeGuideState(true);
            new CareerRace(0, 0).Match.needPerformance = (int)new CarCondition(0).Performance + 12;
            // Stops one button short of the usual route, because the callout under test points at
            // the advice's own upgrade button.
            foreach (string button in (string[])["Btn-Next", "Match0", "RaceBtn"])
                game.Tap(button);
            game.Until("UpgradeTip/BtnUpgrade");
            game.Wait(1);
            Callout.LeavesInView("UpgradeTip/Bg/Title", "UpgradeTip/Bg/CloseBtn");
        });

    /// <summary>
    /// A 16:9 and a 4:3 window of the same height; the narrower one leaves the bubble less room
    /// beside the car's figures.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_upgrade_guide_s_way_back_leaves_the_upgraded_car_and_the_page_s_title_in_view(
        int width,
        int height
    ) =>
        Play.Veteran(game =>
        {
            Display.Resize(width, height);
            Shortcuts.SetBalances(gold: 25_000, diamonds: 120);
            LocalDB.updateUpgradeGuideState(true);
            new CareerRace(0, 0).Match.needPerformance = (int)new CarCondition(0).Performance + 12;
            foreach (string button in (string[])["Btn-Next", "Match0", "RaceBtn", "UpgradeTip/BtnUpgrade"])
                game.Tap(button);
            // Spends the guide's free level, after which the guide moves on to its last step, the
            // way back to the race.
            game.Tap("UpgradeList/Btn-TopSpeed");
            game.Wait(1.5f);
            // Compares the text's key, not its words, so the check holds in any language and
            // confirms the step before the layout is judged.
            Assert.Equal("guide.backToRace", Screen.Find("Spotlight/Bubble/Words/Text")!.Require<Label>().Term);
            Callout.LeavesInView(
                "CarArgument/BG-CarName/Class",
                "CarArgument/BG-CarName/Name",
                "CarArgument/BG-CarValue",
                "CarArgument/TopSpeed",
                "Upgrade/Header/Title"
            );
        });

    [Fact]
    public void In_the_upgrade_guide_Enter_presses_each_button_that_the_guide_points_at() =>
        Play.Veteran(game =>
        {
            LocalDB.updateUpgradeGuideState(true);
            Shortcuts.SetBalances(Rich, diamonds: 100);
            new CareerRace(0, 0).Match.needPerformance = (int)new CarCondition(0).Performance + 12;
            foreach (string button in (string[])["Btn-Next", "Match0", "RaceBtn"])
                game.Tap(button);
            game.Until("UpgradeTip/BtnUpgrade");
            game.Wait(1);
            // The guide has to be running by now, since it is what gives Enter a target on this
            // screen.
            Assert.Equal(Guide.Upgrade, XGlobal.curDynamicGuideType);

            // "Before you race" has no key of its own for its way to the upgrades.
            game.Press(Key.Enter);
            game.Until(CardOf(CarStat.All[0]));
            game.Wait(1);
            game.Press(Key.Enter);
            game.Wait(1);
            // The first Enter opened the panel and the second took the free level, with no gold
            // spent.
            Assert.Equal((1, Rich), (FirstCar.Level(CarStat.All[0]), LocalDB.RealGold));
            // The card has no key of its own, so the Enter that bought the level must have come
            // through the guide.
            Assert.Empty(Screen.Find(CardOf(CarStat.All[0]))!.Require<Button>().Keys);

            // Last, the guide points the way back to the race, and Enter takes that too.
            game.Press(Key.Enter);
            game.Wait(1);
            Assert.Equal(Guide.None, XGlobal.curDynamicGuideType);
            Assert.False(Screen.Shows(CardOf(CarStat.All[0])));
        });

    /// <summary>The advice before a race leads to the upgrades; only the guide, when it runs, makes a level free.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_advices_upgrade_button_leads_to_levels_that_cost_their_price(bool guidePending) =>
        Play.Veteran(game =>
        {
            // Another stat than the guide tests tap, read from the same car 0 in both cases.
            CarStat stat = CarStat.All[1];
            if (guidePending)
            {
                // Pending, but not running: the panel opens as the advice's button opens it.
                game.Own(0, Rich);
                LocalDB.updateUpgradeGuideState(true);
                // Opens the panel without the race's advice, which is the step that would start
                // the guide and turn the prices to 0.
                MsgFacade.sendMsg(MsgType.ShowUpgrade);
                game.Until(CardOf(stat));
            }
            else
                FollowAdviceToUpgrade(game);
            // Read before the tap, because NextPrice moves on to the following level once this one
            // is bought.
            int price = FirstCar.NextPrice(stat).Amount;
            Assert.Equal(price, PriceOn(CardOf(stat)));

            game.Tap(CardOf(stat));
            Assert.Equal((1, Rich - price), (FirstCar.Level(stat), LocalDB.RealGold));
        });

    /// <summary>The wear comes after the garage has shown the car, as a race's does.</summary>
    [Fact]
    public void A_worn_car_has_one_performance_on_the_next_races_card_and_on_the_upgrade_screen() =>
        Play.Veteran(game =>
        {
            game.Own(Kestle);
            // Own has already shown the car with no wear; the wear is stored behind the garage's
            // back, so a screen that kept its old figure would fail below.
            LocalDB.updateCurCarIdx(Kestle);
            LocalDB.updateCarReducedMaintainNum(NameOf(Kestle), 85);
            // Wear counts as levels lost and is therefore negative, so it can be added straight to
            // a level.
            int wear = XGlobal.instance.getCarReducedLevel(Kestle);
            Assert.True(wear < 0);
            // Gives all four stats the same level, which suits both cases here: no upgrades at
            // all, or all of them.
            float PerformanceAt(int level) => XGlobal.instance.calcCarPerformance(Kestle, level, level, level, level);
            // The panels give a tenth; the full upgrade's card, narrower, the whole number.
            (string Tenths, string Whole) Shown(float performance) =>
                (CarStatsPanel.FormatPerformance(performance), Invariant.Text(Scalar.Round(performance)));
            var worn = Shown(PerformanceAt(wear));
            // Wear comes off the full level too: with a cap of 10 and a wear of -2, the car would
            // perform as at level 8.
            var wornWhenFull = Shown(PerformanceAt(Upgrades.Cap + wear));

            game.Tap("Btn-Next");
            // Declines the maintenance offered for a worn car; accepting it would remove the wear
            // under test.
            game.Tap("TipMaintainDlg/Bg/BtnGroup/BtnNot");
            game.Tap("Match0");
            game.Until("UIMatchDetail/Car0/CarScore");
            // The player's place among the rows is not fixed, so the row is found by the car's
            // name. Shows is asked first because hidden rows have no text worth reading, and First
            // throws if no row matches.
            string card = Enumerable
                .Range(0, XGameConfigs.instance.cars.Count)
                .Select(row => $"UIMatchDetail/Car{row}")
                .First(row => Screen.Shows(row) && Screen.TextOf($"{row}/CarName") == NameOf(Kestle));
            // Kept now, because the card is gone once the test walks back to the garage.
            string onCard = Screen.TextOf($"{card}/CarScore");
            // Goes back page by page until the garage's menu is in sight, at most three times, so
            // a broken way back fails at the next tap instead of looping forever.
            for (int page = 0; page < 3 && !Screen.Shows("MenuList/Btn-Upgrade"); page++)
            {
                game.Tap("TOP/BtnBack");
                game.Wait(0.6f);
            }
            game.Tap("MenuList/Btn-Upgrade");
            game.Until("Btn-FullUpgrade");
            Assert.Equal(
                (worn.Tenths, worn.Tenths, worn.Whole, wornWhenFull.Whole),
                (
                    onCard,
                    Screen.TextOf("CarArgument/BG-CarValue/Text-Value"),
                    Screen.TextOf("Btn-FullUpgrade/Lab-Before"),
                    Screen.TextOf("Btn-FullUpgrade/Lab-After")
                )
            );
            // Bought in full, the car keeps its wear, as the card said.
            game.DoubleClick("Btn-FullUpgrade");
            game.Wait(0.5f);
            Assert.Equal(wornWhenFull.Tenths, Screen.TextOf("CarArgument/BG-CarValue/Text-Value"));
        });

    [Fact]
    public void Every_fully_upgraded_stat_fits_its_bar() =>
        Play.NewGame(_ =>
        {
            foreach (XUser.CarData car in XUser.instance.cars)
            {
                // Levels first, then the car's properties: Bought is read from the car below and
                // has to see the raised levels.
                new CarUpgrades(car.index).RaiseAll();
                car.updateCarProperty();
                // A share is the filled part of the bar, so a value over 1 would run past its end.
                Assert.All(CarStat.All, stat => Assert.InRange(stat.Share(stat.Bought(car)), 0, 1));
            }
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cards_value_row_reads_the_way_its_language_does_as_its_level_row_does(bool rightToLeft) =>
        Stage.Run(_ =>
        {
            // Set before the card is built, so that its rows are laid out in this direction from
            // the start.
            Gui.RightToLeft = rightToLeft;
            var card = new UpgradeCard("Card", "upgrade.full", Icons.Upgrade, Skins.Cyan, () => { });
            Stage.Show(card.Node);
            card.ShowLevels(3, 10);
            card.ShowLevelNumber(4);
            card.ShowGain("202", "204", 50);
            // Positions exist only after a frame has laid the card out.
            Frames.Run();

            float X(string path) => card.Node.Child<Box>(path).Center.X;
            // Turns the axis round for right-to-left. If the label is at 100 and the pips at 200,
            // then -1 * (100 - 200) = 100, which is positive: the label comes after the pips in
            // reading order.
            float reading = rightToLeft ? -1 : 1;
            Assert.True(reading * (X("Levels/Lab-Level") - X("Levels/Pips")) > 0);
            Assert.True(reading * (X("Gain/Lab-After") - X("Gain/Lab-Before")) > 0);
            Assert.True(reading * (X("Gain/XpNum") - X("Gain/Lab-After")) > 0);
            Assert.Equal(rightToLeft, card.Node.Child<Box>("Gain/Arrow").Mirrored);
        });
}
