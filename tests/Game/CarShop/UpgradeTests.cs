using static Kerbline.Tests.CarShop.Shopping;

namespace Kerbline.Tests.CarShop;

public class UpgradeTests
{
    private static CarUpgrades Upgrades => new(Kestle);
    private static CarStat VideoStat => CarStat.All[LocalDB.GetADUpgradeType(Kestle) - 1];
    private static CarStat PaidStat => CarStat.All.First(stat => stat != VideoStat);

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
                Upgrades.Car.upgradePrices[0] = Upgrades.Car.upgradePrices[0] with { acc = 135 + LocalDB.SALT };
                Upgrades.Car.upgradePrices[1] = Upgrades.Car.upgradePrices[1] with { acc = 125 + LocalDB.SALT };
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
                game.DoubleClick("Btn-Acc");
                Assert.Equal((second, second), (LocalDB.RealGold, PriceOn("Btn-Acc")));
                game.Tap("Btn-Acc");
                Assert.Equal(
                    (0, "5.14", "5.11"),
                    (LocalDB.RealGold, Screen.TextOf("Btn-Acc/Lab-Before"), Screen.TextOf("Btn-Acc/Lab-After"))
                );

                int full = PriceOn("Btn-FullUpgrade");
                game.DoubleClick("Btn-FullUpgrade");
                Assert.Equal(100 - full, LocalDB.RealDiamond);
                game.Garage.updateUpgradeLabs();
                Assert.Equal(1, Achieved(XGameConfigs.MissionType.FullLevelCar));
                Assert.Equal(2, Achieved(XGameConfigs.MissionType.UpgradeCar));
            }
        );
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
            game.Tap("VideoScreen/Corner/BtnClose");
            game.Wait(0.5f);
            Assert.Equal(0, Upgrades.Level(VideoStat));

            game.Tap(card);
            game.WatchVideo();
            Assert.Equal((1, Rich), (Upgrades.Level(VideoStat), LocalDB.RealGold));
            Assert.False(Screen.Shows("UpgradeList/Icon-Video"));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_short_balance_changes_nothing_and_opens_the_shop(bool full) =>
        Play.Veteran(game =>
        {
            game.Own(Kestle, gold: 50, diamonds: 1);
            game.Tap("MenuList/Btn-Upgrade");
            game.Tap(full ? "Btn-FullUpgrade" : $"UpgradeList/Btn-{PaidStat.Type}");
            game.Until(nameof(ShopDlg));
            Assert.Equal(((50, 1), Upgrades.AllLevels), (Balances, Upgrades.MissingLevels));
        });

    [Fact]
    public void After_a_race_the_same_cards_upgrade_the_car_and_the_shop_leads_back_to_them() =>
        Play.Veteran(game =>
        {
            game.Own(Kestle);
            LocalDB.updateVipLevel(1);
            game.StartRace();
            game.FinishRace(place: 3);
            game.CollectRewards();
            game.Tap("RatingDlg/Btnupgrade");

            string card = $"UpgradeCarDlg/Btn-{PaidStat.Type}";
            game.Until(card);
            Shortcuts.SetBalances(PriceOn(card), diamonds: 0);
            game.Tap(card);
            Assert.Equal((1, 0), (Upgrades.Level(PaidStat), LocalDB.RealGold));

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
            XGlobal.instance.initLimitFreeCar(NameOf(Kestle));
            LocalDB.updateCurCarIdx(Kestle);
            game.StartRace();
            game.FinishRace();
            MsgFacade.sendMsg(MsgType.ShowUpgradeCar);
            string card = $"UpgradeCarDlg/Btn-{PaidStat.Type}";
            game.Until(card);
            Assert.False(Screen.Find(card)!.Require<Button>().Interactable);

            game.Tap("BtnBuyCar");
            Assert.Equal(Rich - 8500, LocalDB.RealGold);
            game.Tap("GetCarTip/BtnOk");
            game.Tap(card);
            Assert.Equal(1, Upgrades.Level(PaidStat));
        });

    [Fact]
    public void The_upgrade_guide_gives_one_level_away() =>
        Play.Veteran(game =>
        {
            game.Own(Kestle, gold: 0);
            LocalDB.updateUpgradeGuideState(true);
            MsgFacade.sendMsg(MsgType.ShowUpgrade);
            game.Until("UpgradeList/Btn-TopSpeed");
            Assert.Equal(0, PriceOn("Btn-TopSpeed"));
            game.Tap("UpgradeList/Btn-TopSpeed");
            Assert.Equal((1, false), (Upgrades.Level(CarStat.All[0]), LocalDB.upgradeGuideState));
            Assert.NotEqual(0, PriceOn($"Btn-{PaidStat.Type}"));
        });

    [Fact]
    public void Every_fully_upgraded_stat_fits_its_bar() =>
        Play.NewGame(_ =>
        {
            foreach (XUser.CarData car in XUser.instance.cars)
            {
                new CarUpgrades(car.index).RaiseAll();
                car.updateCarProperty();
                Assert.All(CarStat.All, stat => Assert.InRange(stat.Share(stat.Bought(car)), 0, 1));
            }
        });
}
