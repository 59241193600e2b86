/*
 * Checks what the game hands out for payments, follow clicks, watched videos and licence
 * promotions. Each test runs a veteran's game, announces an event through MsgFacade or taps
 * through panels, then reads LocalDB, where the goods have to turn up. State persists inside one
 * run, so balances are zeroed before a grant is measured. The last test spreads one story over two
 * runs that share a save folder.
 */
using Billing = Kerbline.Game.Core.XGlobal.XReadOnly;

namespace Kerbline.Tests.Garage;

public class GrantTests
{
    [Fact]
    public void A_purchase_grants_its_goods_and_an_unknown_one_is_not_announced() =>
        Play.Veteran(game =>
        {
            // No purchase has this id. The wait gives a late success message time to appear before
            // its absence is checked.
            MsgFacade.sendMsg(MsgType.PaySuccess, 4711);
            game.Wait(0.5f);
            Assert.DoesNotContain(LanguageTerm.支付成功.Text(), Screen.Texts);
            Assert.False(LocalDB.hasFreeAd);

            (int Id, int Gold, int Diamonds, bool AdsRemoved)[] purchases =
            [
                (Billing.BuyDiamond20, 0, 20, false),
                (Billing.BuyGift1Diamond40Gold5000, 5000, 40, false),
                (Billing.BuyVipNormal, 0, XGlobal.instance.vipSet[0].extraGetDiamond, false),
                (Billing.BuyRemoveAdsGift2, 0, 60, true),
            ];
            foreach (var purchase in purchases)
            {
                // Zeroing first makes the balances equal to this purchase's goods. The removed ads
                // are not reset, so the purchase that removes them has to stay last.
                Shortcuts.SetBalances(0, 0);
                MsgFacade.sendMsg(MsgType.PaySuccess, purchase.Id);
                Assert.Equal(purchase, (purchase.Id, LocalDB.RealGold, LocalDB.RealDiamond, LocalDB.adRemoved));
            }
            game.Until(() => Screen.Texts.Contains(LanguageTerm.支付成功.Text()));

            MsgFacade.sendMsg(MsgType.PaySuccess, Billing.BuyCarGift2);
            game.Wait(0.5f);
            Assert.All(Billing.CarGift2Name, name => Assert.True(LocalDB.isCarUnlocked(-1, name)));
            // The bundle also changes the car on view: the garage ends on the first car named in
            // it.
            Assert.Equal(Billing.CarGift2Name[0], XGlobal.instance.getCarNameByIdx(game.Garage.curCarIdx));
        });

    [Fact]
    public void The_follow_reward_pays_once_and_a_watched_video_unlocks_outside_the_shop_too() =>
        Play.Veteran(game =>
        {
            Shortcuts.SetBalances(0, 0);
            MsgFacade.sendMsg(MsgType.FBFollowClick);
            // The second click must add nothing, so the total stays at 10 diamonds.
            MsgFacade.sendMsg(MsgType.FBFollowClick);
            Assert.Equal(10, LocalDB.RealDiamond);

            (XGlobal.curFreeModCarIdx, XGlobal.curFreePartsIdx) = (0, 7);
            // The message carries no car or part. The handler has to take them from the two
            // statics set above, here colour 7 of car 0.
            MsgFacade.sendMsg(MsgType.GetFreeColorSuccess);
            Assert.True(LocalDB.isCarStateUnlocked(XGlobal.instance.getCarNameByIdx(0), 7, LocalDB.UpStateCar.COLOR));
        });

    [Fact]
    public void Quitting_between_two_licence_panels_loses_neither_reward()
    {
        using var folder = new TempFolder();
        Play.Veteran(
            folder,
            game =>
            {
                // Owning the cars up to range B, and car 10 as well, gives the experience for
                // licence A, which is asserted before any panel is opened.
                foreach (
                    CarCondition car in CarCondition.All.Where(car => car.Config.carRangeId <= XGameConfigs.CarRange.B)
                )
                    LocalDB.updateCarUnlocked(car.Index, null, true, false);
                LocalDB.updateCarUnlocked(10, null, true, false);
                XGlobal.calculateAllGotExp(true, true);
                Assert.Equal(DrivingLicense.A, XGlobal.DrivingLicense);
                Shortcuts.SetBalances(0, 0);

                game.Tap("Driver");
                game.Tap("UpgradePanel/BtnContinue");
            }
        );
        Play.Veteran(
            folder,
            game =>
            {
                game.Tap("Driver");
                game.Tap("UpgradePanel/BtnContinue");
                game.Tap("DriverInfo/BackBtn");
                // Balances were zeroed in the first run and carried over in the folder, so 13000
                // gold and 70 diamonds are the sum of both runs.
                Assert.Equal((3000 + 10000, 20 + 50), (LocalDB.RealGold, LocalDB.RealDiamond));
            }
        );
    }
}
