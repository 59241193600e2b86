using static Kerbline.Tests.Online.OnlinePlay;

namespace Kerbline.Tests.Menus;

/// <summary>The two screens that take a gift code, as a player with a keyboard meets them.</summary>
public class GiftCodeKeyTests
{
    /// <summary>The way to each screen's form, and the name of its button.</summary>
    [Theory]
    [InlineData("Btn-CDKEY", "CDKeyDlg/Form", "Confirm")]
    [InlineData("BtnActivity CDKeyTab", "CDKeyPanel", "Btn-CDKey")]
    public void The_field_takes_the_keys_at_once_and_an_empty_one_asks_for_a_code(
        string way,
        string form,
        string button
    )
    {
        using var server = new ScriptedServer(_ => """{"status":0}""");
        using TempFolder folder = FolderOn(server.Address);
        Play.Veteran(
            folder,
            game =>
            {
                foreach (string step in way.Split(' '))
                    game.Tap(step);
                game.Until(form);
                game.Wait(1);
                game.Type("KERB");
                Assert.Contains("KERB", Screen.Texts);

                // Nothing left in the field: the button says what is missing, and nothing is sent.
                for (int i = 0; i < 4; i++)
                    game.Press(Key.Backspace);
                Assert.DoesNotContain("KERB", Screen.Texts);
                game.Tap($"{form}/Entry/{button}");
                game.Until(() => Screen.Texts.Contains("Type a gift code first."), seconds: 1);
                Assert.False(Screen.Shows("CDKeyErrorTip") || Screen.Shows("WaitMask"));
            }
        );
        Assert.DoesNotContain(server.Requests, request => request.Contains("/Redcode", StringComparison.Ordinal));
    }
}
