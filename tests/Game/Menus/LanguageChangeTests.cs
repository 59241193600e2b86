namespace Kerbline.Tests.Menus;

public class LanguageChangeTests
{
    [Fact]
    public void A_new_language_reaches_everything_on_the_page_that_the_settings_return_to() =>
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
                Choose(LanguageId.Russian);
                foreach (string button in way)
                {
                    game.Tap(button);
                    game.Wait(1);
                }
                Assert.NotEmpty(RussianTexts());
                Choose(LanguageId.Japanese);
                Assert.Empty(RussianTexts());
                while (!Screen.Shows("Btn-Event"))
                {
                    game.Tap("BtnBack");
                    game.Wait(1);
                }
            }

            Choose(LanguageId.Russian);
            game.Tap("BtnMail");
            game.Wait(1);
            Assert.Contains("Добро пожаловать в Kerbline", RussianTexts());

            void Choose(LanguageId language)
            {
                game.Tap("Settings");
                game.Tap($"SettingDlg/{language}");
                game.Press(Key.Escape);
                game.Wait(1);
            }
        });

    private static List<string> RussianTexts() =>
        [.. Gui.VisibleLabels().Select(label => label.Text).Where(text => text.Any(c => c is >= 'А' and <= 'я'))];
}
