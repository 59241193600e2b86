/*
 * Takes the server away from a running game, checks that the online screens admit it, brings the
 * server back and checks that the same screens work without a restart. ReturnHost does this for
 * one way of losing the server and one screen that is first to notice the return. Its local
 * functions SaysUnreachable and Works hold what is expected of each screen before and after. They
 * share one game, so each visit must end with its dialog closed. A separate test covers a server
 * that answers but never sends a readable time, and so must not count as back.
 */
using static Kerbline.Tests.Online.OnlinePlay;

namespace Kerbline.Tests.Online;

/// <summary>A server that the game gave up for lost, and that comes back while it runs.</summary>
public class ServerReturnTests
{
    /// <summary>
    /// Expected when nothing usable answers, and also when a readable reply only reports failure.
    /// </summary>
    private const string Unreachable = "The server cannot be reached. Please try again later.";
    /// <summary>
    /// Expected when something answers but its text is not a reply the game can read.
    /// </summary>
    private const string Unreadable = "The server's answers cannot be read. Please try again later.";
    /// <summary>
    /// The names of the losses are test data and also select the branch in ReturnHost. Those that
    /// are keys of Impostors put another server in the place of the real one.
    /// </summary>
    private const string DownAtStart = "down when the game starts";
    private const string SignInInOutage = "a sign-in in an outage";
    private const string WebPage = "a web page in its place";
    private const string Garbage = "garbage in its place";
    private const string ForeignJson = "another service in its place";
    /// <summary>
    /// Used as a first screen, not as a loss. It is not among Screens, so afterwards all four
    /// screens are still visited.
    /// </summary>
    private const string NewsLeftOpen = "news left open";
    /// <summary>
    /// SaysUnreachable visits these in order during the outage, and Works visits them once the
    /// server is back.
    /// </summary>
    private static readonly string[] Screens = ["events", "mail", "news", "code"];

    /// <summary>What answers with a status of 200 where the server should be, until the server is back.</summary>
    private static readonly Dictionary<string, string> Impostors = new()
    {
        [WebPage] = "<!DOCTYPE html><html><body><h1>Sign in to use this network</h1></body></html>",
        [Garbage] = "\u0001\u0002 status 1",
        [ForeignJson] = """{"ok":true,"items":[]}""",
    };

    /// <summary>Each row loses the server in one way, and lets one screen be the first to find it again.</summary>
    [Theory]
    [InlineData(DownAtStart, "events")]
    [InlineData(DownAtStart, NewsLeftOpen)]
    [InlineData(SignInInOutage, "mail")]
    [InlineData(SignInInOutage, "code")]
    [InlineData(WebPage, "events")]
    [InlineData(WebPage, NewsLeftOpen)]
    [InlineData(Garbage, "code")]
    [InlineData(ForeignJson, "mail")]
    public void A_server_given_up_for_lost_is_found_again_when_it_answers(string loss, string first) =>
        Isolated.Run(ReturnHost, loss, first);

    /// <summary>A server that fails the sign-in and then answers everything, its clock too, with nonsense.</summary>
    [Theory]
    [InlineData("<html>\u0001 status")]
    [InlineData("""{"status":-1,"data":[[]]}""")]
    public void A_server_whose_clock_says_nothing_readable_is_not_back(string answer)
    {
        // One answer serves every path, so the sign-in fails and the request for the time gets the
        // same nonsense.
        using var server = new ScriptedServer(_ => answer);
        using TempFolder folder = FolderOn(server.Address);
        Play.Veteran(
            folder,
            game =>
            {
                XGlobal.instance.loginKweCloud();
                game.Wait(3);
                Assert.True(XGlobal.serverCrashed);
                CloseTip(game);

                // Opening the events while the server is held for lost must end in the tip again
                // and leave the dialog closed.
                game.Tap("Btn-Event");
                game.Until("EventServerCrashedTip");
                CloseTip(game);
                Assert.False(Screen.Shows("EventRacingDlg"));
                game.Tap("BtnMail");
                game.Wait(12);
                // The page that starts with '<' cannot be parsed, so the answers are called
                // unreadable. The other answer parses but has a status of -1, so the server is
                // called unreachable.
                Assert.Contains(answer.StartsWith('<') ? Unreadable : Unreachable, Screen.Texts);
                Assert.True(XGlobal.serverCrashed);
            }
        );
    }

    private static void CloseTip(GameDriver game)
    {
        // Does nothing when no tip is up, so it can be called where a tip may or may not have
        // appeared.
        if (Screen.Shows("EventServerCrashedTip"))
            game.Tap("EventServerCrashedTip/CloseBtn");
    }

    /// <summary>
    /// Works in four steps: lose the server, see every screen say so, bring the server back, see
    /// every screen work. Whatever the loss, resume must hold the action that undoes it before the
    /// screens are checked.
    /// </summary>
    private static void ReturnHost(string loss, string first)
    {
        using var server = new Kerbline.Tests.Services.TestBackend();
        using TempFolder folder = FolderOn(server.Address);
        // Stop returns the action that starts the server again. For the other losses the empty
        // action is only a start and is replaced further down.
        Action resume = loss == DownAtStart ? server.Stop() : () => { };
        bool impostor = Impostors.TryGetValue(loss, out string? page);
        if (impostor)
        {
            Action back = server.Stop();
            // Takes over the port of the stopped backend, so the game meets the impostor at the
            // address it already has. Stopping has to come first to free the port, and resume goes
            // the other way round: the impostor leaves, then the backend returns.
            var stand = new ScriptedServer(_ => page!, new Uri(server.Address).Port);
            resume = () =>
            {
                stand.Dispose();
                back();
            };
        }
        string says = impostor ? Unreadable : Unreachable;
        // Starts the game's clock at the backend's time, so the two agree on which events are
        // running. As the last one declared, the game is also disposed first, before its folder
        // and the server.
        using var game = new GameDriver(folder.Path, now: server.Now);
        game.Start();
        game.SkipIntroduction();
        if (loss == SignInInOutage)
        {
            // A player who has been to the events, and so is signed in, signs in with a social profile.
            game.OpenEventHub();
            Leave("EventRacingDlg");
            // Stopped only after the visit to the events, so the sign-in that follows meets the
            // outage with a player already signed in.
            resume = server.Stop();
            game.Tap("Driver");
            game.Tap("Btn-ChangeName");
            game.Wait(3);
            CloseTip(game);
            Leave("DriverInfo");
        }
        // What stands in the server's place answers, so it is not given up for lost; but nothing that it says is read.
        Assert.Equal(!impostor, XGlobal.serverCrashed);
        CloseTip(game);

        // Long enough for every retry of the start-up, and for an open screen to have asked more than once.
        foreach (string screen in Screens)
            SaysUnreachable(screen);
        // Read after the outage checks and before the server returns, so the code that failed to
        // go through cannot have changed it unnoticed.
        int gold = LocalDB.RealGold;

        if (first == NewsLeftOpen)
        {
            game.Tap("BtnActivity");
            game.Until("OfflinePanel");
            resume();
            // Nothing is tapped after the server returns: the open screen has to ask again by
            // itself and change its panel within 10 seconds.
            game.Until("NoticePanel", seconds: 10);
            Assert.False(Screen.Shows("OfflinePanel"));
            Assert.DoesNotContain(says, Screen.Texts);
            // One tap on its close button closes it, with nothing asked of the server again.
            game.Wait(1);
            game.Tap("ActivityDlg/Btn-Close");
            game.UntilGone("ActivityDlg", seconds: 2);
            game.Wait(2);
            // Looked at two seconds after closing, so a reply that arrives late and opens the
            // dialog again would be caught.
            Assert.False(Screen.Shows("ActivityDlg"));
        }
        else
        {
            resume();
            Works(first);
        }
        // With the news left open nothing is filtered out, so the news is also opened afresh here.
        foreach (string screen in Screens.Where(screen => screen != first))
            Works(screen);
        // The code is redeemed once in each row, whichever screen comes first, and its reward is
        // the 1000. A code sent twice or lost in the outage would show in this sum.
        Assert.Equal(gold + 1000, LocalDB.RealGold);
        Assert.True(XGlobal.instance.userSigned);

        void SaysUnreachable(string screen)
        {
            switch (screen)
            {
                case "events":
                    // A server that never told its time in this run leaves the events closed, and the tip says why.
                    string tip = impostor ? "EventClosedTip" : "EventServerCrashedTip";
                    game.Tap("Btn-Event");
                    game.Until(tip);
                    Assert.Contains(says, Screen.Texts);
                    // The tip for closed events has an everyday text too. Showing that would tell
                    // the player that there are no events, when in truth the server is missing.
                    Assert.DoesNotContain(
                        "No event is running right now. Check back soon for the next one.",
                        Screen.Texts
                    );
                    game.Tap($"{tip}/CloseBtn");
                    // The events dialog goes away with its tip, so no Leave is needed here.
                    game.UntilGone("EventRacingDlg");
                    break;
                case "mail":
                    game.Tap("BtnMail");
                    game.Wait(12);
                    Assert.True(Screen.Shows("NoMailPanel"));
                    Assert.Contains(says, Screen.Texts);
                    Leave("MailDlg");
                    break;
                case "news":
                    game.Tap("BtnActivity");
                    game.Wait(12);
                    Assert.True(Screen.Shows("OfflinePanel"));
                    Assert.Contains(says, Screen.Texts);
                    Leave("ActivityDlg");
                    break;
                case "code":
                    game.Tap("Btn-CDKEY");
                    game.Tap("CDKeyDlg/Form/Entry/Input");
                    // The typed code is left in the form on purpose, because Works later expects
                    // to find it there.
                    game.Type("KERBLINE");
                    game.Tap("Confirm");
                    game.Until("EventServerCrashedTip");
                    Assert.Contains(says, Screen.Texts);
                    CloseTip(game);
                    Leave("CDKeyDlg");
                    break;
            }
        }

        void Works(string screen)
        {
            switch (screen)
            {
                case "events":
                    game.Tap("Btn-Event");
                    game.Until("RacingList");
                    // The list may appear before the sign-in is through, so the player object is
                    // waited for separately before the state is checked.
                    game.Until(() => XGlobal.instance.myselfPlayer is not null, seconds: 10);
                    Assert.False(Screen.Shows("EventServerCrashedTip") || Screen.Shows("EventClosedTip"));
                    Assert.True(LocalDB.eventSyncSuccess);
                    Assert.True(Screen.Shows("RacingList/Content/Event_01"));
                    Leave("EventRacingDlg");
                    break;
                case "mail":
                    game.Tap("BtnMail");
                    game.Until("MailDlg");
                    game.Wait(1);
                    Assert.False(Screen.Shows("NoMailPanel"));
                    Assert.NotEmpty(XGlobal.instance.mailDataList);
                    Leave("MailDlg");
                    break;
                case "news":
                    game.Tap("BtnActivity");
                    game.Until("ActivityDlg");
                    game.Wait(1);
                    Assert.True(Screen.Shows("NoticePanel"));
                    Assert.False(Screen.Shows("OfflinePanel"));
                    Leave("ActivityDlg");
                    break;
                case "code":
                    // The code that found no server is still there to be sent again.
                    game.Tap("Btn-CDKEY");
                    game.Until("CDKeyDlg/Form");
                    Assert.Contains("KERBLINE", Screen.Texts);
                    game.Tap("Confirm");
                    game.Until(() => Screen.Texts.Contains("Code accepted"), seconds: 10);
                    Assert.False(Screen.Shows("EventServerCrashedTip"));
                    // Claiming is what pays out the gold that ReturnHost adds up at the end.
                    game.Tap("ClaimRewardTip/BtnGroup/BtnClaim");
                    Leave("CDKeyDlg");
                    break;
            }
        }

        // Returns only once the dialog is gone, so the next tap meets the screen beneath it.
        void Leave(string dialog)
        {
            game.Wait(1);
            game.Press(Key.Escape);
            game.UntilGone(dialog);
        }
    }
}
