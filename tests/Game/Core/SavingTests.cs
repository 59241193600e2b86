namespace Kerbline.Tests.Core;

public sealed class SavingTests
{
    private const string NotSaving = "Your progress is not being saved. The game keeps trying.";
    private const string SavingAgain = "Your progress is being saved again.";

    [Fact]
    public void A_save_that_cannot_be_written_is_told_once_kept_and_told_again_when_it_is_written()
    {
        using var folder = new TempFolder();
        string draft = folder.File("save.json.tmp");
        int gold = 0;
        Play.Veteran(
            folder,
            game =>
            {
                List<string> told = [];
                string shown = "";
                game.Stepped += () =>
                {
                    string now = Screen.Shows("NormalTip/Text") ? Screen.TextOf("NormalTip/Text") : "";
                    if (now != shown && now is NotSaving or SavingAgain)
                        told.Add(now);
                    shown = now;
                };

                // Every write to this device fails as on a full disk; without it, a folder in the way fails the write.
                if (File.Exists("/dev/full"))
                    File.CreateSymbolicLink(draft, "/dev/full");
                else
                    Directory.CreateDirectory(draft);
                LocalDB.updateGold(500);
                gold = LocalDB.RealGold;
                game.Tap("Settings");
                game.Press(Key.Escape);
                game.UntilGone("SettingDlg");
                game.Wait(3);
                LocalDB.save();
                game.Wait(3);
                Assert.Equal([NotSaving], told);
                Assert.True(LocalDB.isSaveFailing);
                AsksBeforeLeaving(game, "Leave Kerbline? Your latest progress could not be saved.");

                (Directory.Exists(draft) ? (Action<string>)Directory.Delete : File.Delete)(draft);
                game.Wait(12);
                Assert.Equal([NotSaving, SavingAgain], told);
                Assert.False(LocalDB.isSaveFailing);
                AsksBeforeLeaving(game, "Leave Kerbline? Your progress is saved.");
            }
        );
        Play.Game(folder, _ => Assert.Equal(gold, LocalDB.RealGold));
    }

    /// <summary>The quit dialog must not promise a save that did not happen.</summary>
    private static void AsksBeforeLeaving(GameDriver game, string question)
    {
        TolmSdk.Instance.OnExit();
        game.Until("QuitDialog");
        game.Wait(0.5f);
        Assert.Contains(question, Screen.Texts);
        game.Tap("BtnStay");
        game.UntilGone("QuitDialog");
    }
}
