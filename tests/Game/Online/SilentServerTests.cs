using static Kerbline.Tests.Online.OnlinePlay;

namespace Kerbline.Tests.Online;

/// <summary>A server that takes connections and never answers them, which the game waits for as a window would.</summary>
public class SilentServerTests
{
    private const string Connecting = "Connecting…";
    private const string Unreachable = "The server cannot be reached. Please try again later.";

    /// <summary>
    /// Silent from the start, the server is given up for lost once its root has kept silent; answering its root only,
    /// it never told a time in this run.
    /// </summary>
    [Theory]
    [InlineData(false, "EventServerCrashedTip")]
    [InlineData(true, "EventClosedTip")]
    public void A_tap_on_an_online_screen_answers_at_once_and_the_truth_follows_when_the_wait_ends(
        bool rootAnswers,
        string tip
    ) => Isolated.Run(Host, rootAnswers, tip);

    private static void Host(bool rootAnswers, string tip)
    {
        var never = new TaskCompletionSource<(int, byte[])>();
        using var server = new ScriptedServer(path =>
            rootAnswers && path == "/" ? Task.FromResult((200, "<html></html>"u8.ToArray())) : never.Task
        );
        using TempFolder folder = FolderOn(server.Address);
        // The game's own wait is 20 s; a shorter one ends these sooner, and the frames never wait for it.
        Http.RequestTimeLimit = TimeSpan.FromSeconds(3);
        using var game = new GameDriver(folder.Path) { WaitsForReplies = false };
        game.Start();
        game.SkipIntroduction();
        WaitOut();
        if (!rootAnswers)
            game.Until(() => XGlobal.serverCrashed, seconds: 1);
        Assert.Equal(!rootAnswers, XGlobal.serverCrashed);

        // The list says at once that it is connecting, and the player may leave it and come back meanwhile.
        game.Tap("Btn-Event");
        Connects("RacingList");
        game.Wait(1);
        game.Press(Key.Escape);
        game.UntilGone("EventRacingDlg", seconds: 1);
        game.Tap("Btn-Event");
        Connects("RacingList");
        WaitOut();
        game.Until(tip, seconds: 1);
        Assert.Contains(Unreachable, Screen.Texts);
        game.UntilGone("EventRacingDlg", seconds: 1);
        game.Tap($"{tip}/CloseBtn");

        // Mail and news ask the server too, unless it is known to be lost, when they tell so at once.
        foreach (
            var (button, page, dialog) in new[]
            {
                ("BtnMail", "NoMailPanel", "MailDlg"),
                ("BtnActivity", "OfflinePanel", "ActivityDlg"),
            }
        )
        {
            game.Tap(button);
            game.Until(page, seconds: 0.5f);
            Assert.Contains(rootAnswers ? Connecting : Unreachable, Screen.Texts);
            WaitOut();
            game.Wait(0.5f);
            Assert.Contains(Unreachable, Screen.Texts);
            Assert.DoesNotContain(Connecting, Screen.Texts);
            game.Wait(1);
            game.Press(Key.Escape);
            game.UntilGone(dialog);
        }

        void Connects(string screen)
        {
            game.Until(screen, seconds: 0.5f);
            Assert.Contains(Connecting, Screen.Texts);
            Assert.False(Screen.Shows("Content/Event_01"));
        }

        // Every request sent so far has run into the time-out.
        void WaitOut()
        {
            Assert.True(Http.WaitForReplies(TimeSpan.FromSeconds(30)));
            game.Frame();
        }
    }
}
