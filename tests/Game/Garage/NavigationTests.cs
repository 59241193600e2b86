/*
 * Exercises movement between the garage's pages, panels and popups, and the car browser and
 * turntable beneath them. Where reads the three state fields together, so that a test can compare
 * the whole position at once. The tests reach a state by taps, keys or direct calls on
 * GarageScene, wait for transitions to finish, and then check both that state and what is on
 * screen.
 */
using Page = Kerbline.Game.Garage.GarageScene.State;
using Panel = Kerbline.Game.Garage.GarageScene.GarageState;
using Popup = Kerbline.Game.Garage.GarageScene.PopupState;

namespace Kerbline.Tests.Garage;

public class NavigationTests
{
    [Fact]
    public void Esc_unwinds_every_popup_panel_and_page_down_to_the_question_whether_to_quit() =>
        Play.Veteran(game =>
        {
            // Each row is a path of taps from the idle garage. Its length is also the number of
            // Esc presses expected to undo it.
            string[][] ways =
            [
                ["BtnMission"],
                ["BtnShop"],
                ["BtnDailyLogin"],
                ["BtnActivity"],
                ["BtnMail"],
                ["Driver"],
                ["Settings"],
                ["onlineReward"],
                ["FreeGold"],
                ["BtnSubscription"],
                ["Btn-CDKEY"],
                ["Btn-Upgrade"],
                ["Btn-ChangeColor"],
                ["Btn-Maintain"],
                ["Btn-Event"],
                ["Btn-Next", "Match0", "BtnMail"],
            ];
            foreach (string[] way in ways)
            {
                foreach (string button in way)
                    game.Tap(button);
                // One Esc must undo one tap. For Btn-Next, Match0, BtnMail that makes three
                // presses, and before each of them Btn-Next must still be out of reach, or a press
                // has closed more than one layer.
                for (int presses = 0; presses < way.Length; presses++)
                {
                    game.Wait(0.8f);
                    Assert.False(Screen.PointOn("Btn-Next") is not null, $"{way[0]} closed too early.");
                    game.Press(Key.Escape);
                }
                game.Wait(1);

                // Leaving the shop brings up the offer of free gold.
                if (Screen.PointOn("Btn-Next") is null)
                    game.Press(Key.Escape, 1);
                Assert.True(Screen.PointOn("Btn-Next") is not null, $"Stuck after {way[0]}. {Screen.Describe()}");
                // A reachable button is not enough: state left behind by a popup, or a remaining
                // blur, would spoil the next path in the loop.
                Assert.Equal((Page.Garage, Panel.CarList, Popup.None), Where(game));
                Assert.Equal(0, Display.Blur);
            }

            // With nothing left to unwind, Esc asks whether to quit.
            game.Press(Key.Escape);
            game.Tap("BtnQuit");
            game.Until(() => GameLoop.QuitRequested);
        });

    [Fact]
    public void A_popup_opened_from_the_race_detail_returns_to_it() =>
        Play.Veteran(game =>
        {
            game.Tap("Btn-Next");
            game.Tap("Match0");
            game.Tap("BtnMission");
            game.Wait(1);
            // A popup opened over the race detail moves the page state to Garage, so the way back
            // to SelectMatch has to be remembered elsewhere.
            Assert.Equal((Page.Garage, Panel.CarList, Popup.Mission), Where(game));

            game.Tap("BtnBack");
            game.Until("UIMatchDetail/RaceBtn");
            Assert.Equal((Page.SelectMatch, Panel.CarList, Popup.None), Where(game));
        });

    [Fact]
    public void Neither_a_deferred_entry_nor_a_late_hide_touches_the_popup_that_came_after() =>
        Play.Veteran(game =>
        {
            GarageScene garage = game.Garage;
            garage.setPopupState(Popup.CDKey);
            // Follows the first call with no frame between them, so the code dialog's entry is
            // still pending when mail replaces it. After a second, mail alone may be showing.
            garage.setPopupState(Popup.Mail);
            game.Wait(1);
            Assert.Equal((false, true), (garage.cdKeyDlg.isShow, garage.mailDlg.isShow));

            // Mail is now open and has to hide while Mission comes in. When that hide ends it must
            // not reset the popup state.
            garage.setPopupState(Popup.Mission);
            game.Wait(1);
            Assert.Equal(Popup.Mission, garage.curPopupState);
        });

    [Fact]
    public void A_blur_that_is_called_off_at_once_leaves_the_garage_sharp_and_usable() =>
        Play.Veteran(game =>
        {
            game.Garage.setUIBlurBg(true);
            game.Garage.setUIBlurBg(true);
            // One call to switch off cancels two to switch on, so the calls do not nest. The tap
            // at the end shows that input is free again.
            game.Garage.setUIBlurBg(false);
            game.Wait(1);

            Assert.Equal(0, Display.Blur);
            game.Tap("Btn-Next");
        });

    [Fact]
    public void Browsing_wraps_round_moves_the_class_tabs_and_takes_only_an_owned_car_as_current() =>
        Play.Veteran(game =>
        {
            int last = XGameConfigs.instance.cars.Count - 1;
            game.Press(Key.Left);
            game.Press(Key.Left);
            // The car on view and the stored current car part here: browsing reaches the last
            // index while the stored one stays 0.
            Assert.Equal((last, 0), (game.Garage.curCarIdx, LocalDB.curCarIdx));
            Assert.True(Screen.Find("LevelS")?.Require<Toggle>().IsOn);
            game.Until("Btn-DrivingLicense");

            int firstOfB = XGameConfigs.instance.cars.FindIndex(car => car.carRangeId == XGameConfigs.CarRange.B);
            // Unlocked before the tab is tapped, so choosing class B moves both the view and the
            // stored car.
            LocalDB.updateCarUnlocked(firstOfB, null, true, false);
            game.Tap("LevelB");
            Assert.Equal((firstOfB, firstOfB), (game.Garage.curCarIdx, LocalDB.curCarIdx));
            // After all this browsing a single car model may remain under the root.
            Assert.Single(game.Garage.carRoot.GetAllInChildren<CarInGarage>());
        });

    [Fact]
    public void The_turntable_follows_a_drag_and_keeps_turning_that_way() =>
        Play.Veteran(game =>
        {
            game.Drag(Vector2.Zero, new Vector2(200, 0));
            // A drag to the right gives a negative speed, and the range leaves room for frame
            // timing.
            Assert.InRange(game.Garage.Turntable.AngularSpeed, -10, -2);

            game.Wait(10);
            // The spin slows down to its minimum speed but keeps the sign that the drag gave it.
            Assert.Equal(-game.Garage.Turntable.minAngularSpeed, game.Garage.Turntable.AngularSpeed);
        });

    private static (Page, Panel, Popup) Where(GameDriver game) =>
        (game.Garage.curState, game.Garage.curGarageState, game.Garage.curPopupState);
}
