/*
 * Checks that a change of language takes effect on screens that are already open as well as on
 * those opened later. Screens are built in Russian, the language is switched in the settings above
 * them, and RussianTexts looks for Cyrillic labels that stayed behind. A second test uses the
 * position of a settings button to see the layout being mirrored for Arabic.
 */
namespace Kerbline.Tests.Menus;

public class LanguageChangeTests
{
    [Fact]
    public void A_new_language_reaches_everything_behind_the_settings_and_after_them() =>
        Play.Veteran(game =>
        {
            string[][] ways =
            [
                ["Btn-Upgrade"],
                ["Btn-Next"],
                ["Btn-Next", "Match0"],
                ["Btn-Event"],
                ["Btn-Event", "Event01"],
            ];
            game.DismissPopups();
            foreach (string[] way in ways)
            {
                ChooseRussian();
                foreach (string button in way)
                {
                    game.Tap(button);
                    game.Wait(1);
                }
                // Without Russian text on the way in, the later search for leftovers would pass
                // for nothing.
                Assert.NotEmpty(RussianTexts());
                game.Tap("Settings");
                game.Tap("SettingDlg/Japanese");
                // The one Cyrillic text allowed is the language's own name on its button in the
                // settings.
                Assert.Equal(["Русский"], RussianTexts());
                game.Press(Key.Escape);
                game.Wait(1);
                // With the settings closed, the screen behind them must have been translated too.
                Assert.Empty(RussianTexts());
                // Leads back to the garage, however many pages this way went down.
                while (!Screen.Shows("Btn-Event"))
                {
                    game.Tap("BtnBack");
                    game.Wait(1);
                }
            }

            ChooseRussian();
            game.Tap("BtnMail");
            game.Wait(1);
            Assert.Contains("Добро пожаловать в Kerbline", RussianTexts());

            void ChooseRussian()
            {
                game.Tap("Settings");
                game.Tap("SettingDlg/Russian");
                game.Press(Key.Escape);
                game.Wait(1);
            }
        });

    [Fact]
    public void Arabic_turns_the_interface_round_at_once_and_English_turns_it_back() =>
        Play.Veteran(game =>
        {
            // The languages are at the right of the settings, and the sound at the left.
            game.DismissPopups();
            game.Tap("Settings");
            game.Wait(1);
            // Looks the button up anew on each call. The sign of its horizontal centre tells the
            // half of the screen: positive is right, negative is left.
            float English() =>
                (Screen.Find("SettingDlg/English") ?? throw new InvalidOperationException()).Box.Center.X;
            Assert.True(English() > 0);
            game.Tap("SettingDlg/Arabic");
            Assert.True(Gui.RightToLeft);
            Assert.True(English() < 0);
            game.Tap("SettingDlg/English");
            Assert.False(Gui.RightToLeft);
            Assert.True(English() > 0);
        });

    /// <summary>
    /// Recognises Russian by a single letter between А and я, so labels that mix in digits or Latin
    /// names are found too.
    /// </summary>
    private static List<string> RussianTexts() =>
        [.. Gui.VisibleLabels().Select(label => label.Text).Where(text => text.Any(c => c is >= 'А' and <= 'я'))];
}
