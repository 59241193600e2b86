/*
 * Drives the garage off the expected path and checks that guides, the chosen car and the way back
 * still end in a sound state. A typical test writes the starting state straight into LocalDB,
 * XGlobal or the garage, taps through the screens by button name, and then compares what was
 * stored with what it expects. The last test works differently and asks the image loader for files
 * inside and outside the data folder.
 */
using Kerbline.Tests.CarShop;
using static Kerbline.Tests.CarShop.Shopping;
using Guide = Kerbline.Game.Core.XGlobal.UIGuideType;

namespace Kerbline.Tests.Garage;

/// <summary>Players who do not take the way that a guide or a page expects of them.</summary>
public class DetourTests
{
    [Fact]
    public void The_upgrade_guide_points_at_a_stat_that_can_still_be_raised() =>
        Play.Veteran(game =>
        {
            LocalDB.updateUpgradeGuideState(true);
            // Top speed is already at its cap, so a guide that always pointed there would leave
            // the player with nothing to raise.
            LocalDB.updateCarTopSpeedLevel(NameOf(0), new CarUpgrades(0).Cap);
            XUser.instance.GetCarData(0).updateCarProperty();
            // Asking for 12 more than the car's present performance makes the race refuse it,
            // which brings up the upgrade tip tapped below.
            new CareerRace(0, 0).Match.needPerformance = (int)new CarCondition(0).Performance + 12;

            foreach (
                string button in (string[])
                    ["Btn-Next", "Match0", "RaceBtn", "UpgradeTip/BtnUpgrade", "Btn-Acc", "BtnBack"]
            )
                game.Tap(button);

            game.Until("RaceBtn");
            Assert.Equal((1, Guide.None), (LocalDB.getCarAccLevel(NameOf(0)), XGlobal.curDynamicGuideType));
        });

    [Fact]
    public void A_player_who_beats_the_repair_guide_to_its_button_is_guided_once_and_for_free() =>
        Play.Veteran(game =>
        {
            game.Own(Kestle, wear: 100);
            LocalDB.updateDynamicMaintainGuideState(true);
            // The guide is only queued at this point. The player opens the repair page before it
            // gets a chance to lead there.
            XGlobal.nextDynamicGuideType = Guide.MaintainOut;

            game.Tap("Btn-Maintain");
            game.Until("MaintainDlg/BtnRepair");
            Assert.Equal(0, PriceOn("MaintainDlg/BtnRepair"));
            game.Tap("MaintainDlg/BtnRepair");
            game.Tap("MaintainDlg/BtnFinish");
            Assert.Equal((Rich, 100), Balances);

            game.Tap("BtnBack");
            // Entering the garage state again, by force, gives a guide that was still queued its
            // chance to start a second time; both guide types must stay None.
            game.Garage.SetState(GarageScene.State.Garage, force: true);
            game.Wait(1.5f);
            Assert.Equal((Guide.None, Guide.None), (XGlobal.curDynamicGuideType, XGlobal.nextDynamicGuideType));
        });

    [Fact]
    public void The_repair_guide_does_not_wear_out_a_car_that_was_only_test_driven() =>
        Play.Veteran(game =>
        {
            LocalDB.updateDynamicMaintainGuideState(true);
            // The car is made current without being owned, which is how a test drive leaves it.
            // Loading the scene then must neither add wear nor start the guide.
            LocalDB.updateCurCarIdx(Kestle);
            Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
            game.Wait(1.5f);

            Assert.Equal((0, Guide.None), (new CarCondition(Kestle).Wear, XGlobal.curDynamicGuideType));
        });

    [Fact]
    public void The_car_chosen_for_a_race_stays_chosen_through_a_reminder_and_a_finished_repair() =>
        Play.Veteran(game =>
        {
            game.Own(Kestle, wear: 80);
            // Another car is shown first, so Kestle can only become current through the tap on
            // Car1 below.
            game.Garage.updateCurCar(0);
            foreach (string button in (string[])["Btn-Next", "Match0", "Car1", "BtnBack", "TipMaintainDlg/BtnNot"])
                game.Tap(button);
            game.Wait(1);
            Assert.Equal(Kestle, LocalDB.curCarIdx);

            // The message is sent by hand to stand for a repair that ends while the player is
            // elsewhere; handling it must not switch cars.
            MsgFacade.sendMsg(MsgType.MaintainCarComplete, Kestle);
            game.Wait(1);
            Assert.Equal(Kestle, LocalDB.curCarIdx);
        });

    [Fact]
    public void The_way_back_outlasts_a_popup_that_was_opened_from_another() =>
        Play.Veteran(game =>
        {
            game.Tap("Btn-Next");
            game.Tap("BtnDailyLogin");
            game.Until(nameof(LoginRewardDlg));
            // The second popup opens on top of the first. A single step back must then reach the
            // level page, so the page to return to must not be overwritten by a popup.
            MsgFacade.sendMsg(MsgType.ShowSubscriptionDlg);
            game.Wait(1);
            game.Back();

            Assert.Equal(GarageScene.State.SelectLevel, game.Garage.curState);
        });

    [Fact]
    public void An_avatar_is_read_from_the_data_folder_only() =>
        Play.NewGame(game =>
        {
            using var elsewhere = new TempFolder();
            using var picture = new SkiaSharp.SKBitmap(64, 64);
            byte[] noise = new byte[picture.ByteCount];
            // The fixed seed gives the same picture on every run.
            new Random(1).NextBytes(noise);
            System.Runtime.InteropServices.Marshal.Copy(noise, 0, picture.GetPixels(), noise.Length);
            byte[] png = picture.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
            string inside = Path.Combine(DataFolder.Root, "me.png");
            string outside = Path.Combine(elsewhere.Path, "me.png");
            File.WriteAllBytes(inside, png);
            File.WriteAllBytes(outside, png);

            // Both files hold the same bytes, so only their location can decide. The four
            // addresses are a bare name, a full path inside, a full path outside and a relative
            // path that leads out of the folder.
            string[] addresses = ["me.png", inside, outside, Path.GetRelativePath(DataFolder.Root, outside)];
            List<bool> loaded = [];
            foreach (var (asked, address) in addresses.Index())
            {
                AsyncImageDownload.Instance.loadLocalImage(address, (_, texture) => loaded.Add(texture is not null));
                // Waiting for each answer before the next request keeps the results in the order
                // of the addresses: after request 0 there must be one entry.
                game.Until(() => loaded.Count > asked);
            }
            Assert.Equal([true, true, false, false], loaded);
        });
}
