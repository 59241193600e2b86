/*
 * Plays through the shop, the inner shop after a race and the tips that lead to the shop, and
 * checks balances, button states and wording. The tests run on a veteran's game from Play.Veteran,
 * except the offline one, which starts its own after setting the SDK's answers. Clicks that may
 * cost or pay go mostly through Pays, which compares gold and diamonds before and after. Where a
 * test sets the balances itself, the amounts decide which purchases can go through.
 */
using static Kerbline.Tests.Menus.RewardPlay;

namespace Kerbline.Tests.Menus;

public class ShopTests
{
    [Fact]
    public void Free_videos_pay_once_and_share_their_cool_downs_across_screens_and_restarts()
    {
        using var folder = new TempFolder();
        VideoPacing.Unpaced(folder);
        Play.Veteran(
            folder,
            game =>
            {
                game.Tap("FreeGold");
                // A video closed early pays nothing and starts no cool-down, which Box Free 1
                // shows below by still paying 1000.
                game.Pays(0, 0, () => game.CancelVideo("WatchGold_ADS"));
                game.Pays(0, 2, () => game.WatchVideo("WatchDia"));
                game.Tap("FreeCoinDlg/CloseBtn");

                game.Tap("BtnShop");
                // Box Free 2 shares the diamond cool-down that WatchDia has just started, so it
                // pays nothing, while ShopDlg/FreeCoinBtn has an allowance of its own and pays
                // once.
                game.Pays(0, 0, () => game.WatchVideo("Box Free 2"));
                game.Pays(1000, 0, () => game.WatchVideo("Box Free 1"));
                game.Pays(0, 2, () => game.WatchVideo("ShopDlg/FreeCoinBtn"));
                game.Pays(0, 0, () => game.WatchVideo("ShopDlg/FreeCoinBtn"));
            }
        );
        Play.Veteran(
            folder,
            game =>
            {
                game.Tap("BtnShop");
                game.Until("Box Free 1");
                Assert.False(IsEnabled("Box Free 1"));
                // The gold card has to open in the very second that its stored start plus 120
                // names, not merely some time later; the diamond card is still shut at that
                // moment.
                long readyAt = LocalDB.getFreeCoinStartTime() + 120;
                game.Until(() => IsEnabled("Box Free 1"), seconds: 60);
                Assert.Equal((readyAt, false), (WallClock.UnixSeconds, IsEnabled("Box Free 2")));
            },
            later: TimeSpan.FromSeconds(120)
        );
    }

    [Fact]
    public void Diamonds_buy_gold_and_vip_levels_only_while_they_last() =>
        Play.Veteran(game =>
        {
            // 449 less 5 for Box 1 and 2 × 220 for two levels leaves 4, too little for a third
            // level or another box at 5.
            Shortcuts.SetBalances(gold: 0, diamonds: 449);
            game.Tap("BtnShop");
            game.Pays(2500, -5, () => game.Tap("Box 1"));

            game.Tap("VipTab");
            game.Pays(0, -440, () => BuyOneByOne(game, "VipBuy", 2));
            Assert.Equal("2", Screen.TextOf("Card/VipLv"));
            game.Pays(0, 0, () => game.Tap("VipBuy"));
            game.Pays(0, 0, () => game.Tap("Box 1"));

            Shortcuts.SetBalances(gold: 0, diamonds: 1000);
            game.Tap("VipTab");
            // Three more levels at 220 make five in all, and with none left to buy the button
            // goes. The nodes count from zero, so the fifth level is Level4.
            game.Pays(0, -660, () => BuyOneByOne(game, "VipBuy", 3));
            Assert.False(Screen.Shows("VipBuy"));
            game.Tap("ShopDlg/Btn-ArrowR");
            game.Tap("ShopDlg/Btn-ArrowL");
            Assert.True(Screen.Shows("Level4/Selected"));
        });

    [Fact]
    public void A_double_click_buys_once_and_clicks_apart_buy_again() =>
        Play.Veteran(game =>
        {
            // 27 diamonds would cover a second purchase at 5, so it is not a lack of them that
            // holds the double click to one. Below, 500 likewise covers Box 5 twice at 50, and the
            // 450 left cover two levels at 220.
            Shortcuts.SetBalances(gold: 0, diamonds: 27);
            game.Tap("BtnShop");
            game.Pays(2500, -5, () => game.DoubleClick("Box 1"));
            game.Pays(5000, -10, () => BuyOneByOne(game, "Box 1", 2));

            Shortcuts.SetBalances(gold: 0, diamonds: 500);
            game.Pays(25000, -50, () => game.DoubleClick("Box 5"));
            game.Tap("VipTab");
            game.Pays(0, -220, () => game.DoubleClick("VipBuy"));
            // The first level bought is stored as 0.
            Assert.Equal(0, LocalDB.vipLv);

            game.Tap("BtnBack");
            // 20 would pay for two redemptions at 10, so the 10 left shows that one went through.
            LocalDB.updateSnowBall(20);
            TipManager.showTip(TipManager.TipMode.SnowStore);
            game.DoubleClick("Page1/RedeemBtn");
            Assert.Equal("10", Screen.TextOf("PlayerPoints/Num"));
        });

    [Fact]
    public void Leaving_the_shop_without_an_exchange_brings_the_offer_of_free_gold() =>
        Play.Veteran(game =>
        {
            game.Tap("BtnShop");
            game.Tap("Box 1");
            game.Tap("BtnBack");
            // Gives an unwanted offer time to appear before its absence is checked.
            game.Wait(1);
            Assert.False(Screen.Shows("CoinsLow"));

            // NoGold opens the shop for want of gold, and leaving it without buying then brings
            // the wording about running low.
            MsgFacade.sendMsg(MsgType.ShowShopDlg, ShopDlg.ShopTabState.NoGold);
            game.Until(() => Screen.Texts.Contains("Not enough gold"));
            game.Tap("BtnBack");
            game.Until("CoinsLow");
            Assert.Equal(("Running low", "You need more gold. Watch a video for some, or visit the shop."), Words());
            game.Pays(XGlobal.nomoney_gold_video_config, 0, () => game.WatchVideo("CoinsLow/VideoBtn"));
        });

    /// <summary>The offer is made whatever the player holds, so it claims no shortfall but one of gold just met.</summary>
    [Theory]
    [InlineData(200_632, 0, null)]
    [InlineData(200_632, 29, "Btn-BuyDiamond")]
    [InlineData(0, 0, null)]
    public void After_a_visit_for_anything_but_gold_the_offer_on_leaving_the_shop_is_of_free_gold(
        int gold,
        int diamonds,
        string? purchase
    ) =>
        Play.Veteran(game =>
        {
            Shortcuts.SetBalances(gold, diamonds);
            game.Garage.updateCurCar(XGameConfigs.instance.cars.FindIndex(car => car.name == "Marlok"));
            // Null stands for a plain visit; the tap on Btn-BuyDiamond ends in the shop as well,
            // not in a purchase.
            game.Tap(purchase ?? "BtnShop");
            game.Until("ShopDlg/Box 1");
            game.Tap("BtnBack");

            game.Until("NotEnoughMoneyTip");
            Assert.Equal((true, false), (Screen.Shows("CoinsLow"), Screen.Shows("DiamondsLow")));
            Assert.Equal(("Free gold", "Watch a short video for free gold, or visit the shop for more."), Words());
            game.Pays(XGlobal.nomoney_gold_video_config, 0, () => game.WatchVideo("CoinsLow/VideoBtn"));
        });

    private static (string, string) Words() =>
        (Screen.TextOf("NotEnoughMoneyTip/Bg/Title"), Screen.TextOf("NotEnoughMoneyTip/CoinsLow/Content"));

    [Fact]
    public void The_shop_after_a_race_sends_its_message_once_on_closing() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, 1);
            game.FinishRace(place: 1);
            game.CollectRewards();
            // Box 5 takes 50 and leaves 4, so the second click finds too little to buy with.
            Shortcuts.SetBalances(gold: 0, diamonds: 54);

            MsgFacade.sendMsg(MsgType.ShowInnerShop, MsgType.ShowSpinLotteryDlg);
            game.Pays(25000, -50, () => game.DoubleClick("Box 5"));
            game.Tap("InnerShop/BtnClose");
            game.Tap("SpinLotteryDlg/CloseBtn");

            // Opened without a message this time, so the one from the first visit must not be sent
            // again.
            MsgFacade.sendMsg(MsgType.ShowInnerShop);
            game.Tap("InnerShop/BtnClose");
            game.Wait(1);
            Assert.False(Screen.Shows("SpinLotteryDlg"));
        });

    [Fact]
    public void The_tips_lead_to_the_shop_and_pay_for_following_once() =>
        Play.Veteran(game =>
        {
            TipManager.showTip(TipManager.TipMode.PayPush);
            game.Tap("PayPushTip/BtnAccept");
            game.Until("ShopDlg/VipBuy");
            GarageScene._Instance?.setPopupState(GarageScene.PopupState.Mission);
            TipManager.showTip(TipManager.TipMode.NoMoney, XGameConfigs.PriceType.Diamond);
            game.Tap("DiamondsLow/BtnShop");
            // Going to the shop from the tip also has to close the mission popup that was open.
            game.UntilGone("MissionDlg");
            Assert.True(Screen.Shows("ShopDlg/Box 1"));

            foreach (int diamonds in (int[])[10, 0])
            {
                TipManager.showTip(TipManager.TipMode.FBFollow);
                game.Pays(0, diamonds, () => game.Tap("FBFollowTip/BtnAccept"));
            }
            LocalDB.updatePlayerRated(false);
            TipManager.showTip(TipManager.TipMode.RatePush);
            game.Tap("RatePushTip/BtnNo");
            Assert.True(LocalDB.getPlayerRated());
        });

    /// <summary>Clicks that a player makes one at a time, each meant as a purchase of its own.</summary>
    private static void BuyOneByOne(GameDriver game, string button, int times)
    {
        for (int bought = 0; bought < times; bought++)
        {
            game.Tap(button);
            // Without the pause two taps would count as a double click and buy once.
            game.Wait(0.5f);
        }
    }

    [Fact]
    public void Offline_the_videos_wait_and_the_club_offers_to_try_again() =>
        Stage.Run(game =>
        {
            var sdk = SdkTap.Install();
            // Set before the game starts, so that it is offline from its first look at the
            // network.
            sdk.Answers["isNetworkConnected"] = sdk.Answers["hasRewardAd"] = false;
            game.Start();
            game.SkipIntroduction();

            game.Tap("BtnShop");
            game.Until("Box Free 1/Text");
            Assert.Equal("Loading", Screen.TextOf("Box Free 1/Text"));
            Assert.False(IsEnabled("Box Free 1") || Screen.Shows("ShopDlg/FreeCoinBtn"));

            game.Tap("BtnDailyLogin");
            game.Tap("Btn-RewardDouble");
            game.Until("NetErrorTip");
            game.Tap("VipClaimBtn");
            game.Wait(1.8f);
            Assert.Equal((true, false), (Screen.Shows("WaitIcon"), Screen.Shows("HintPanel")));
            // The connection comes back before the tap, and the retry then ends the waiting
            // without a hint.
            sdk.Answers["isNetworkConnected"] = sdk.Answers["hasRewardAd"] = true;
            game.Tap("TryaginBtn");
            Assert.False(Screen.Shows("WaitIcon") || Screen.Shows("HintPanel"));
        });
}
