/*
 * Checks the career pages: which races and chapters are open, what the race detail promises, and
 * how the lists fit the screen. The tests set stars, balances or match requirements directly, then
 * go in through Btn-Next and read the garage's state, the labels or the bounds of controls.
 */
namespace Kerbline.Tests.Menus;

public class CareerPageTests
{
    [Fact]
    public void Stars_open_races_one_by_one_and_buying_a_chapter_opens_all_of_its_races() =>
        Play.Veteran(game =>
        {
            game.Tap("Btn-Next");
            // Race 0 has no stars yet, so race 1 is shut and the tap leaves the page as it was.
            game.Tap("Match1");
            Assert.Equal(GarageScene.State.SelectLevel, game.Garage.curState);

            int price = (int)XGameConfigs.instance.matchLevels[1].unlockPrice.price;
            // One diamond short: the unlock must lead to the shop and take nothing.
            Shortcuts.SetBalances(0, price - 1);
            game.Tap("Level1");
            game.Tap("Btn-Unlock");
            Assert.Equal((GarageScene.PopupState.Shop, price - 1), (game.Garage.curPopupState, LocalDB.RealDiamond));

            Shortcuts.SetBalances(0, price);
            game.Wait(0.6f);
            game.Tap("BtnBack");
            game.Tap("Level1");
            game.Tap("Btn-Unlock");
            // The chapter's last race opens with no star won in it, and the exact price leaves a
            // balance of 0.
            game.Tap("Match11");
            Assert.Equal((GarageScene.State.SelectMatch, 0), (game.Garage.curState, LocalDB.RealDiamond));
        });

    [Fact]
    public void The_race_detail_shows_what_is_still_to_be_won_and_keeps_the_car_when_none_fits() =>
        Play.Veteran(game =>
        {
            LocalDB.updateSubLevelStar(0, 0, 1);
            // No owned car is of class S, so the detail shows its notice and must leave the
            // current car at 0.
            new CareerRace(0, 0).Match.needCarRange = XGameConfigs.CarRange.S;
            game.Tap("Btn-Next");
            game.Tap("Match0");
            game.Until("Nocar");

            // With one star won, a win pays for the second and the third.
            Assert.Equal(["360", "120"], [Screen.TextOf("Star3/Coins"), Screen.TextOf("Star2/Coins")]);
            Assert.True(Screen.Shows("Star1/Get"));
            Assert.Equal("Finish 1st", Screen.TextOf("Star3/Goal/Text"));
            Assert.Equal(0, LocalDB.curCarIdx);
        });

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_chapters_and_races_fill_the_screen_below_the_top_bar_at_any_shape(int width, int height) =>
        Play.Veteran(game =>
        {
            Display.Resize(width, height);
            game.Tap("Btn-Next");
            game.Wait(1);

            const float Slack = Theme.Margin + 16;
            Rect screen = Gui.Screen;
            Rect firstRace = Screen.Find("Match0")!.Box.Bounds;
            Rect lastRace = Screen.Find("Match11")!.Box.Bounds;
            Rect lastChapter = Screen.Find("Level4")!.Box.Bounds;
            // Y grows upwards here, so the distance from the top is the difference of the maxima.
            // It has to cover the top bar, and exceed it by no more than the slack.
            Assert.InRange(screen.Max.Y - firstRace.Max.Y, Theme.TopBarHeight, Theme.TopBarHeight + Slack);
            Assert.InRange(lastRace.Min.Y - screen.Min.Y, 0, Slack);
            Assert.InRange(lastChapter.Min.Y - screen.Min.Y, 0, Slack);
            // Race 11 sits in the bottom right corner, so its right and lower edges show whether
            // the grid fills the page.
            Assert.InRange(screen.Max.X - lastRace.Max.X, 0, Slack);
        });
}
