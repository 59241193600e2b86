/*
 * Plays the game against servers that are absent, garbled, silent, ruined, stopped in mid-run or
 * unwilling, and checks that it gives up in time, says so and stays playable. A test first sets up
 * the server, then a game folder that points at it, and then drives a game started on that folder.
 * Scripted servers answer by path and record their requests, which also lets a test prove that
 * nothing was sent. The two tests that need the game time or the process to themselves hand a
 * static host method to Isolated.Run.
 */
using static Kerbline.Tests.Online.OnlinePlay;

namespace Kerbline.Tests.Online;

public class BadServerTests
{
    /// <summary>
    /// Null stands for an address where nobody listens. The other rows do answer, one with
    /// something that is no JSON and one with sound JSON of a failing status and an unexpected
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>\u0001 status")]
    [InlineData("""{"status":-1,"data":[[]]}""")]
    public void A_server_that_is_gone_or_garbled_fails_the_sign_in_and_is_left_alone_from_then_on(string? answer)
    {
        // The server is started for the null row too, but the folder then points elsewhere and it
        // hears nothing.
        using var server = new ScriptedServer(_ => answer ?? "");
        using TempFolder folder = FolderOn(answer is null ? "http://127.0.0.1:1" : server.Address);
        Play.Game(
            folder,
            game =>
            {
                StayOutOfTheTutorial();
                XGlobal.TrackEvent_Orv("a", "b", "c");
                XGlobal.instance.loginKweCloud();
                game.Wait(30);

                // The signing flag must be cleared as well as the sign-in refused, or the game
                // would seem to be still trying.
                Assert.Equal(
                    (true, false, false),
                    (XGlobal.serverCrashed, XGlobal.instance.userSigned, XGlobal.instance.userSigning)
                );
                // Null tells a callback that was not run from one that said no. No time passes
                // before the check, so the refusal has to come within the call itself.
                bool? accepted = null;
                XGlobal.instance.submitDriverName("Ann", success => accepted = success, showWaitMask: true);
                Assert.False(accepted);
            }
        );
        // This carries weight in the rows with a live server, which would have recorded the
        // tracked event or the name had either been sent.
        Assert.DoesNotContain(server.Requests, request => request.Contains("/api/Dot") || request.Contains("upname"));
    }

    /// <summary>
    /// The last row reports success but carries data of the wrong shape, so looking at the status
    /// alone would not be enough.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>\u0001 status")]
    [InlineData("""{"status":1,"data":{"x":[[]],"y":{"goods":7,"emails":1}}}""")]
    public void Without_a_sound_server_no_online_screen_keeps_the_player_waiting(string? answer)
    {
        using var server = new ScriptedServer(_ => answer ?? "");
        using TempFolder folder = FolderOn(answer is null ? "http://127.0.0.1:1" : server.Address);
        Play.Veteran(
            folder,
            game =>
            {
                game.Wait(20);
                game.Tap("Btn-Event");
                // A server that sends nothing at all is given up for lost; one that answers nonsense has told no time.
                game.Tap(answer is null ? "EventServerCrashedTip/CloseBtn" : "EventClosedTip/CloseBtn");

                game.Tap("BtnMail");
                game.Until("MailDlg");
                game.Wait(1);
                game.Press(Key.Escape);
                game.UntilGone("MailDlg");

                int gold = LocalDB.RealGold;
                game.Tap("Btn-CDKEY");
                game.Tap("Entry/Input");
                game.Type("KERBLINE");
                game.Tap("Confirm");
                game.Wait(6);
                // A refusal is the server's word on the code; anything less leaves it to be tried again.
                if (answer?.StartsWith('{') != true)
                    game.Tap("EventServerCrashedTip/CloseBtn");
                game.Press(Key.Escape);
                game.UntilGone("CDKeyDlg");
                // A code that was not accepted must pay nothing, and no wait mask may be left to
                // block the screen.
                Assert.Equal((gold, false), (LocalDB.RealGold, Screen.Shows("WaitMask")));
            }
        );
    }

    [Fact]
    public void A_server_that_never_answers_runs_into_the_time_outs()
    {
        // The task is not completed by anyone, so the connection stands but no reply comes.
        using var server = new ScriptedServer(_ => new TaskCompletionSource<(int, byte[])>().Task);
        using TempFolder folder = FolderOn(server.Address);
        Isolated.Run(Host, folder.Path);

        // Bare frames, since the driver would wait for the server.
        static void Host(string folder)
        {
            using var session = new Kerbline.Desktop.GameSession(folder);
            session.Start();
            StayOutOfTheTutorial();
            Frames.RunFor(2);
            ChooseEvent(Tag);
            var me = new ParsePlayer(new("player"), 0, true, false);
            List<bool> answers = [];

            me.fetchCurEventParseObj(() => Assert.Fail("There is no row."));
            XGlobal.instance.submitDriverName("Ann", answers.Add, showWaitMask: true);
            // Both requests are still open after 4.9 s, which shows that the game does not give up
            // too early.
            Frames.RunFor(4.9f);
            Assert.Equal((0, true), (answers.Count, me.eventObjFetching));

            Frames.RunFor(5.2f);
            // A second name is sent 10.1 s in. By 16.1 s the two submissions must have led to a
            // single answer, a refusal, and the fetch must have let go of its flag.
            XGlobal.instance.submitDriverName("Too soon", answers.Add, showWaitMask: true);
            Frames.RunFor(6);
            Assert.Equal([false], answers);
            Assert.False(me.eventObjFetching);
        }
    }

    [Fact]
    public void A_built_in_backend_with_a_ruined_database_is_reported_and_the_game_runs_without_it()
    {
        using var folder = new TempFolder();
        // The file has to be in place before the game starts, since the backend opens it while
        // starting.
        File.WriteAllText(folder.File(BackendServer.DatabaseFile), new string('x', 5000));

        // The request must still be answered, with null for the time, so that callers are not left
        // waiting.
        Play.Game(folder, game => Assert.Null(game.Reply(OrvCloudNew.Instance.RequestServerSecTime)));

        Assert.Contains("The backend could not start", File.ReadAllText(folder.File("kerbline.log")));
    }

    [Theory]
    [InlineData("a built-in backend that cannot start")]
    [InlineData("a shared server that is down")]
    public void Without_a_server_the_online_screens_say_that_it_cannot_be_reached(string server)
    {
        const string Unreachable = "The server cannot be reached. Please try again later.";
        using TempFolder folder = server.StartsWith("a shared", StringComparison.Ordinal)
            ? FolderOn("http://127.0.0.1:1")
            : new TempFolder();
        File.WriteAllText(folder.File(BackendServer.DatabaseFile), new string('x', 5000));
        Play.Veteran(
            folder,
            game =>
            {
                // Events, mail and news are visited in turn within one run, so each must give the
                // reason itself, even though the failure is known by then.
                game.Tap("Btn-Event");
                game.Until("EventServerCrashedTip");
                Assert.Contains(Unreachable, Screen.Texts);
                game.Tap("EventServerCrashedTip/CloseBtn");

                game.Tap("BtnMail");
                game.Until("NoMailPanel");
                Assert.Contains(Unreachable, Screen.Texts);
                Assert.DoesNotContain("No mail", Screen.Texts);
                game.Wait(1);
                game.Press(Key.Escape);
                game.UntilGone("MailDlg");

                game.Tap("BtnActivity");
                game.Until("OfflinePanel");
                Assert.Contains(Unreachable, Screen.Texts);
                Assert.False(Screen.Shows("CDKeyPanel"));
                game.Tap("CDKeyTab");
                // The missing server hides the news only; the tab for codes stays usable.
                Assert.False(Screen.Shows("OfflinePanel"));
                IsUnanswered("CDKeyPanel", "Btn-CDKey");
                game.Wait(1);
                game.Press(Key.Escape);
                game.UntilGone("ActivityDlg");

                game.Tap("Btn-CDKEY");
                IsUnanswered("CDKeyDlg/Form", "Confirm");

                // Neither screen may call the code wrong, nor forget it, when no server had its say on it.
                void IsUnanswered(string form, string button)
                {
                    game.Tap($"{form}/Entry/Input");
                    // The code must not be on the screen yet, or finding it after the failure
                    // would not prove that the typed text was kept.
                    Assert.DoesNotContain("KERBLINE", Screen.Texts);
                    game.Type("KERBLINE");
                    game.Tap(button);
                    game.Until("EventServerCrashedTip");
                    Assert.Contains(Unreachable, Screen.Texts);
                    Assert.DoesNotContain("This gift code is wrong or has been used already.", Screen.Texts);
                    Assert.DoesNotContain("That code was not accepted", Screen.Texts);
                    Assert.Contains("KERBLINE", Screen.Texts);
                    Assert.False(Screen.Shows("WaitMask"));
                    game.Tap("EventServerCrashedTip/CloseBtn");
                }
            }
        );
    }

    /// <summary>Each screen comes first in one of the rows, when no other request has yet failed.</summary>
    [Theory]
    [InlineData("events mail news")]
    [InlineData("mail news events")]
    [InlineData("news events mail")]
    public void A_server_that_goes_down_in_a_run_is_said_to_be_out_of_reach_until_it_answers_again(string screens) =>
        Isolated.Run(OutageHost, screens);

    /// <summary>
    /// The order holds the screen names separated by spaces. Each round brings the server back,
    /// checks that events and mail work, stops it again and visits one screen, which is thereby the
    /// first to meet the new outage.
    /// </summary>
    private static void OutageHost(string order)
    {
        const string Unreachable = "The server cannot be reached. Please try again later.";
        using var server = new Kerbline.Tests.Services.TestBackend();
        using TempFolder folder = FolderOn(server.Address);
        // The game takes its clock from the backend, so that both agree on the time.
        using var game = new GameDriver(folder.Path, now: server.Now);
        game.Start();
        game.SkipIntroduction();
        game.Wait(10);
        // Mail and news have been loaded before the first outage, so the screens are tested with
        // earlier data at hand.
        Assert.NotEmpty(XGlobal.instance.mailDataList);
        Assert.NotEmpty(XGlobal.instance.noticeDataList);

        // Stop returns the action that starts the server again. Stopping here gives the first
        // round something to resume, like the later ones.
        Action resume = server.Stop();
        foreach (string screen in order.Split(' '))
        {
            resume();
            game.Wait(1);
            Assert.False(Screen.Shows("EventServerCrashedTip"));
            // The events come first: the request they wait for is the first to find the server back.
            OpensEvents();
            OpenMail();
            Assert.False(Screen.Shows("NoMailPanel"));
            LeaveMail();
            resume = server.Stop();
            switch (screen)
            {
                case "events":
                    game.Tap("Btn-Event");
                    game.Until("EventServerCrashedTip");
                    Assert.Contains(Unreachable, Screen.Texts);
                    // Having no event and having no connection are different messages, and an
                    // outage must not be passed off as the former.
                    Assert.DoesNotContain(
                        "No event is running right now. Check back soon for the next one.",
                        Screen.Texts
                    );
                    game.Tap("EventServerCrashedTip/CloseBtn");
                    // Closing the tip must take the event dialog away too, with no press of the
                    // back key.
                    game.UntilGone("EventRacingDlg");
                    break;
                case "mail":
                    OpenMail();
                    game.Until("NoMailPanel");
                    Assert.Contains(Unreachable, Screen.Texts);
                    Assert.DoesNotContain("No mail", Screen.Texts);
                    LeaveMail();
                    break;
                case "news":
                    game.Tap("BtnActivity");
                    game.Until("OfflinePanel");
                    Assert.Contains(Unreachable, Screen.Texts);
                    // The code stays typed in to be sent again, and must not keep the news away once it is back.
                    game.Tap("CDKeyTab");
                    game.Tap("CDKeyPanel/Entry/Input");
                    game.Type("KERBLINE");
                    game.Tap("Btn-CDKey");
                    game.Tap("EventServerCrashedTip/CloseBtn");
                    game.Wait(1);
                    game.Press(Key.Escape);
                    game.UntilGone("ActivityDlg");
                    break;
            }
        }

        // Once it is back, so is what it has to say.
        resume();
        OpensEvents();
        OpenMail();
        Assert.False(Screen.Shows("NoMailPanel"));
        LeaveMail();
        game.Tap("BtnActivity");
        game.Wait(1);
        Assert.False(Screen.Shows("OfflinePanel"));
        Assert.NotEmpty(XGlobal.instance.noticeDataList);
        // The code typed during the outage must not make the dialog open on its other tab.
        Assert.True(Screen.Shows("NoticePanel"));
        game.Press(Key.Escape);
        game.UntilGone("ActivityDlg");

        void OpensEvents()
        {
            game.Tap("Btn-Event");
            game.Until("EventRacingDlg");
            // The pause gives a late failure time to raise its tip before the checks.
            game.Wait(2);
            Assert.True(Screen.Shows("EventRacingDlg"));
            Assert.False(Screen.Shows("EventServerCrashedTip"));
            game.Press(Key.Escape);
            game.UntilGone("EventRacingDlg");
        }

        // Leaves the dialog open for the caller to inspect, so LeaveMail has to follow before
        // another screen is opened.
        void OpenMail()
        {
            game.Tap("BtnMail");
            game.Until("MailDlg");
            game.Wait(1);
        }

        void LeaveMail()
        {
            game.Press(Key.Escape);
            game.UntilGone("MailDlg");
        }
    }

    [Fact]
    public void A_refused_second_login_does_not_count_as_signed_in()
    {
        int logins = 0;
        // The counter rises only for the login path, as the path is compared first. It reads 0, 1
        // and 2 on successive logins, so the first and third are accepted and the second gets
        // status 0, like other requests.
        using var server = new ScriptedServer(path =>
            path == "/User/myid" && logins++ != 1 ? """{"status":1,"data":"player"}""" : """{"status":0}"""
        );
        using TempFolder folder = FolderOn(server.Address);
        Play.Game(
            folder,
            game =>
            {
                StayOutOfTheTutorial();
                game.EnterEvent();
                XGlobal.instance.loginFB();
                game.Wait(7);
                // A refusal ends the earlier sign-in, but the server did answer and so must not be
                // taken for crashed.
                Assert.Equal((false, false), (XGlobal.instance.userSigned, XGlobal.serverCrashed));

                // Entering again makes the third login, which the script accepts.
                game.EnterEvent();
                Assert.True(XGlobal.instance.userSigned);
            }
        );
    }

    [Fact]
    public void Only_real_pictures_are_cached_and_they_outlast_a_restart()
    {
        using var bitmap = new SkiaSharp.SKBitmap(300, 200);
        byte[] png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
        // Other paths also report 200, but with 500 zero bytes, so the status cannot tell a
        // picture from a page.
        using var server = new ScriptedServer(path => Task.FromResult((200, path == "/picture" ? png : new byte[500])));
        using var folder = new TempFolder();
        string local = folder.File("local.png");
        // The local file is a sound picture, so its being turned down below is due to its address
        // and not its content.
        File.WriteAllBytes(local, png);

        // Both runs share the folder, so what the first one stored is there for the second.
        for (int run = 0; run < 2; run++)
            Play.Game(folder, Fetch(server.Address, local));

        // The picture is asked for once in two runs, while the page, which was not cached, is
        // asked for in each. Sorting makes the order of arrival irrelevant.
        Assert.Equal(["GET /page ", "GET /page ", "GET /picture "], server.Requests.Order());

        static Action<GameDriver> Fetch(string server, string local) =>
            game =>
            {
                string[] addresses = [server + "/picture", server + "/page", "file://" + local, local, ""];
                Dictionary<string, int?> widths = [];
                foreach (string address in addresses)
                    AsyncImageDownload.Instance.downloadImage(
                        address,
                        (_, texture) => widths.Add(address, texture?.Width)
                    );
                game.Frame();

                // Only the first address yields a texture, as wide as the bitmap. The other four
                // still get their callback, with null, or the lookup would throw.
                Assert.Equal([300, null, null, null, null], addresses.Select(address => widths[address]));
                Assert.Single(addresses, AsyncImageDownload.Instance.imageDownloaded);
            };
    }

    // The start menu would move on to it, and its lessons stop the game time that the time-outs are counted in.
    private static void StayOutOfTheTutorial() => LocalDB.updateInnerGameForceGuide(false);
}
