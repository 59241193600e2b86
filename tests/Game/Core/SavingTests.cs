/*
 * Checks that the player is told the truth when progress cannot be written, and that nothing is
 * lost once writing works again. Each test plays a game in a temporary folder and uses FullDisk on
 * the draft save.json.tmp to make saving fail until Free is called. The outcome is read from the
 * tip on screen, the quit dialog, the save.json on disk and, in one case, a second game started on
 * the same folder.
 */
using System.Text.Json;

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
        // Declared outside the game because the second session compares its loaded gold with it.
        int gold = 0;
        Play.Veteran(
            folder,
            game =>
            {
                List<string> told = [];
                string shown = "";
                // Runs at each step and notes a tip only when the text changes, so one that stays
                // up for many frames counts once. A hidden tip resets the text to empty, so the
                // same message popping up again would be noted twice.
                game.Stepped += () =>
                {
                    string now = Screen.Shows("NormalTip/Text") ? Screen.TextOf("NormalTip/Text") : "";
                    if (now != shown && now is NotSaving or SavingAgain)
                        told.Add(now);
                    shown = now;
                };

                using var full = new FullDisk(game, draft);
                LocalDB.updateGold(500);
                gold = LocalDB.RealGold;
                // Closing a dialog, waiting and saving by hand give the failure more chances to be
                // announced, yet the list must still hold one entry.
                game.Tap("Settings");
                game.Press(Key.Escape);
                game.UntilGone("SettingDlg");
                game.Wait(3);
                LocalDB.save();
                game.Wait(3);
                Assert.Equal([NotSaving], told);
                Assert.True(LocalDB.isSaveFailing);
                AsksBeforeLeaving(game, Unsaved);

                full.Free();
                // No save is called here; the game has to try again by itself within these 12
                // seconds.
                game.Wait(12);
                Assert.Equal([NotSaving, SavingAgain], told);
                Assert.False(LocalDB.isSaveFailing);
                AsksBeforeLeaving(game, Saved);
            }
        );
        Play.Game(folder, _ => Assert.Equal(gold, LocalDB.RealGold));
    }

    [Fact]
    public void The_quit_dialog_saves_before_it_speaks_and_a_daily_claim_is_saved_at_once()
    {
        using var folder = new TempFolder();
        string draft = folder.File("save.json.tmp");
        Play.Veteran(
            folder,
            game =>
            {
                // Puts a valid save.json in place, so that OnDisk has a file to read while later
                // writes fail.
                LocalDB.save();
                using var full = new FullDisk(game, draft);
                LocalDB.updateGold(300);
                AsksBeforeLeaving(game, Unsaved);
                Assert.NotEqual(LocalDB.gold, OnDisk(folder).Floats.GetValueOrDefault("Gold"));

                full.Free();
                // Nothing saves this gold explicitly. The dialog may say it is saved only if
                // opening it did the writing, which the file then confirms.
                LocalDB.updateGold(200);
                AsksBeforeLeaving(game, Saved);
                Assert.Equal(LocalDB.gold, OnDisk(folder).Floats["Gold"]);

                game.Tap("BtnDailyLogin");
                game.Tap("Btn-Reward");
                // Read straight after the tap with no wait, so the claim itself must have written
                // both the gold and the login day.
                var saved = OnDisk(folder);
                Assert.Equal((LocalDB.gold, 2), (saved.Floats["Gold"], saved.Ints[".loginDay"]));
            }
        );
    }

    private const string Unsaved = "Leave Kerbline? Your latest progress could not be saved.";
    private const string Saved = "Leave Kerbline? Your progress is saved.";

    private sealed record SaveOnDisk(Dictionary<string, int> Ints, Dictionary<string, float> Floats);

    /// <summary>
    /// The web defaults match property names whatever their case, and properties the record lacks
    /// are ignored. A missing file throws, so a save must exist before the call.
    /// </summary>
    private static SaveOnDisk OnDisk(TempFolder folder) =>
        JsonSerializer.Deserialize<SaveOnDisk>(
            File.ReadAllBytes(folder.File("save.json")),
            new JsonSerializerOptions(JsonSerializerDefaults.Web)
        )!;

    /// <summary>The quit dialog must not promise a save that did not happen.</summary>
    private static void AsksBeforeLeaving(GameDriver game, string question)
    {
        TolmSdk.Instance.OnExit();
        game.Until("QuitDialog");
        game.Wait(0.5f);
        Assert.Contains(question, Screen.Texts);
        // Staying keeps the game running for the steps that follow, and waiting until the dialog
        // is gone keeps the next call from finding this one.
        game.Tap("BtnStay");
        game.UntilGone("QuitDialog");
    }
}
