/*
 * Verifies that Enter stands in for a click on the main button. The first test walks the screens
 * and compares the buttons bound to Enter with the one expected. The second checks the effect of
 * the key in situations that need preparation, and the third drives a guide by it. EnterButtons,
 * MainLooking and PathOf read the tappable nodes as they are at that moment, so they are called
 * after a screen has settled.
 */
using static Kerbline.Tests.CarShop.Shopping;
using Guide = Kerbline.Game.Core.XGlobal.UIGuideType;

namespace Kerbline.Tests.Menus;

/// <summary>Enter presses the main button of whatever screen is up, as the mouse would.</summary>
public class KeyboardTests
{
    /// <summary>Longer than a screen takes to come in, and than a guide's pause between two sub-steps.</summary>
    private const float Settle = 1.2f;

    /// <summary>Longer than a guide waits before a sentence that only explains can be passed.</summary>
    private const float Reading = 2;

    [Fact]
    public void Enter_reaches_the_main_button_of_each_screen_and_only_that() =>
        Play.Veteran(game =>
        {
            (string[] Way, string? Main)[] screens =
            [
                ([], "GameBtnParent/Btn-Next"),
                (["Btn-Next"], "UISelectLevel/Match0"),
                (["Btn-Next", "Level1"], "UnlockPanel/Offer/Btn-Unlock"),
                (["BtnDailyLogin"], "LoginRewardDlg/Bg/ClaimBtnGroup/Btn-Reward"),
                (["BtnMail"], "MailDlg/Bg/Inbox/MailPanel/RewardGroup/Btn-Receive"),
                (["BtnMission"], null),
                (["BtnShop"], null),
                (["BtnActivity"], null),
                (["Driver"], null),
                (["Settings"], null),
                (["Btn-Upgrade"], null),
                (["Btn-ChangeColor"], null),
                (["Btn-Maintain"], null),
                (["Btn-Event"], null),
                (["Btn-Next", "Match0"], "UIMatchDetail/DetailDlg/Entry/Start/RaceBtn"),
            ];
            // Every entry starts from the idle garage, which BackToGarage restores at the end of
            // each round.
            foreach ((string[] way, string? main) in screens)
            {
                foreach (string button in way)
                    game.Tap(button);
                game.Wait(Settle);
                string where = way.Length == 0 ? "the garage" : string.Join(" > ", way);

                List<Node> keyed = EnterButtons();
                // Compares full paths, so a second button bound to Enter fails as surely as a
                // missing one. Without a main button the list has to be empty.
                Assert.True(
                    keyed.Select(node => node.Path).SequenceEqual(main is null ? [] : [PathOf(main)]),
                    $"Enter answers to [{string.Join(", ", keyed.Select(node => node.Path))}] at {where}."
                );
                // The reverse check: a button that looks like the main one must answer to Enter as
                // well, even on screens where none is expected.
                Assert.All(MainLooking(), node => Assert.Contains(node, keyed));
                if (main is not null)
                {
                    bool clicked = false;
                    // Listening to the button itself proves that the key reached it, whatever the
                    // click then does to the screen.
                    keyed[0].Require<Button>().Clicked += _ => clicked = true;
                    game.Press(Key.Enter);
                    Assert.True(clicked, $"Enter did not press {main} at {where}.");
                }
                BackToGarage(game);
            }
        });

    [Theory]
    [InlineData("the garage's buy button")]
    [InlineData("the car offer's buy button")]
    [InlineData("the repair reminder")]
    [InlineData("the career on a second visit")]
    [InlineData("the career after a race")]
    public void Enter_does_what_the_main_button_does(string screen) =>
        Play.Veteran(game =>
        {
            // The sale car is read from the first chapter's configuration, so the test follows the
            // data if another car is put on offer.
            int saleCar = XGlobal.instance.getCarIdxByName(XGameConfigs.instance.matchLevels[0].saleCarName);
            (Action Open, Func<bool> Done) at = screen switch
            {
                "the garage's buy button" => (
                    () =>
                    {
                        Shortcuts.SetBalances(Rich, 100);
                        // Shows a car that is not owned yet, which brings up the buy button.
                        game.Garage.updateCurCar(Kestle, force: true);
                        game.Until("CarLocked/Btn-BuyGold");
                    },
                    () => LocalDB.isCarUnlocked(Kestle)
                ),
                "the car offer's buy button" => (
                    () =>
                    {
                        Shortcuts.SetBalances(Rich, 1000);
                        MsgFacade.sendMsg(MsgType.ShowCarSaleDlg, CarSaleDlg.CarSaleFrom.SelectMatch);
                        game.Until(nameof(CarSaleDlg));
                    },
                    () => LocalDB.isCarUnlocked(saleCar)
                ),
                "the repair reminder" => (
                    () =>
                    {
                        // Wear of 80 is enough for Btn-Next to bring the repair reminder.
                        game.Own(Kestle, wear: 80);
                        game.Tap("Btn-Next");
                        game.Until("TipMaintainDlg/BtnRepair");
                    },
                    () => CarRepair.OfCurrentCar.IsRunning
                ),
                "the career after a race" => (
                    () =>
                    {
                        // Finishing race 0 opens race 1, so the career's main button should now
                        // lead to race index 1.
                        game.PlayRace(0, 0);
                        game.DismissPopups();
                        game.Tap("Btn-Next");
                        game.Until("UISelectLevel/Match1");
                    },
                    () => game.Garage.curState == GarageScene.State.SelectMatch && XGlobal.curSubLv == 1
                ),
                _ => (
                    () =>
                    {
                        // The first visit opens the second race and comes back from it.
                        LocalDB.updateSubLevelStar(0, 0, LocalDB.StarsPerRace);
                        game.Tap("Btn-Next");
                        game.Tap("Match1");
                        game.Until("UIMatchDetail/RaceBtn");
                        // The first Esc leaves the race detail and the second leaves the career.
                        game.Press(Key.Escape);
                        game.Wait(Settle);
                        game.Press(Key.Escape);
                        game.Until("GameBtnParent/Btn-Next");
                        game.Wait(Settle);
                        // This Enter only re-enters the career. The one under test comes after
                        // Open has returned, and has to pick race 1 by itself.
                        game.Press(Key.Enter);
                        game.Until("UISelectLevel/Match1");
                    },
                    () => game.Garage.curState == GarageScene.State.SelectMatch && XGlobal.curSubLv == 1
                ),
            };
            at.Open();
            game.Wait(Settle);
            // The goal must not be met by the preparation, or the check after the key would prove
            // nothing.
            Assert.False(at.Done());

            game.Press(Key.Enter);
            game.Wait(Settle);
            Assert.True(at.Done(), $"Enter did nothing at {screen}. {Screen.Describe()}");
        });

    [Fact]
    public void Enter_goes_through_a_guide_that_explains_as_a_click_anywhere_does() =>
        Play.Veteran(game =>
        {
            LocalDB.updateDrivingLicenseForOldState(true);
            // Starts the guide by hand: the flag marks it as due, and the message names its first
            // part.
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, Guide.DriverLicenseForOldP1);

            // Into the driver's panel, two sentences that only explain, and out of it again.
            List<string> said = [];
            for (int presses = 0; presses < 4; presses++)
            {
                game.Wait(Reading);
                // Each sentence is recorded before the key that should pass it. The fallback text
                // keeps the list readable on failure when no bubble is there.
                said.Add(Screen.Find("Spotlight/Bubble/Words/Text")?.Require<Label>().Text ?? "(no guide)");
                game.Press(Key.Enter);
            }
            game.Wait(Settle);
            // Four different texts mean that no press was swallowed and left the same sentence
            // standing.
            Assert.True(said.Distinct().Count() == 4, string.Join(" | ", said));
            Assert.Equal(Guide.None, XGlobal.curDynamicGuideType);
            Assert.False(Screen.Shows(nameof(DriverInfo)));
        });

    /// <summary>The buttons that Enter would press now: bound to it, and where a click could reach them.</summary>
    private static List<Node> EnterButtons() =>
        [
            .. Gui.Tappable()
                .Where(node => node.Get<Button>() is { Interactable: true } button && button.Keys.Contains(Key.Enter)),
        ];

    /// <summary>
    /// Goes by looks: a usable button that carries the orange sprite counts as a main one.
    /// </summary>
    private static IEnumerable<Node> MainLooking() =>
        Gui.Tappable()
            .Where(node => node.Get<Button>() is { Interactable: true } && node.Get<Image>()?.Sprite == Skins.Orange);

    /// <summary>
    /// Turns the short ending used in the table into the full path of a tappable node. If there is
    /// none, the returned text matches no path, so the comparison fails and names what was missing.
    /// </summary>
    private static string PathOf(string end) =>
        Gui.Tappable().FirstOrDefault(node => node.AnswersTo(end))?.Path ?? $"(no {end} to tap)";

    private static void BackToGarage(GameDriver game)
    {
        // Leaving the shop brings up the offer of free gold a moment later.
        for (int presses = 0; !InGarage(); presses++)
        {
            // The condition waits before it looks, so each press has had time to act. Six presses
            // without reaching the garage count as being stuck.
            Assert.True(presses < 6, $"No way back to the garage. {Screen.Describe()}");
            // The reward tip is answered with Enter, and everything else is left with Esc.
            game.Press(Screen.Shows("ClaimRewardTip") ? Key.Enter : Key.Escape);
        }

        bool InGarage()
        {
            game.Wait(Settle);
            return Screen.PointOn("GameBtnParent/Btn-Next") is not null;
        }
    }
}
