/*
 * Follows mail, news, gift codes and pushed gifts from the server's answer to the player's
 * balance. TestBackend serves an operator's JSON, ScriptedServer answers by request path, and
 * FolderOn gives a folder whose game talks to the server at that address; other tests use the
 * game's default setup. Two runs over one folder stand for a restart, and what the first saved is
 * what the second finds. The rule behind most of the tests is that goods are paid exactly once,
 * whether a click is doubled, a server fails or answers late, or the game ends before the claim.
 */
using System.Text;
using static Kerbline.Tests.Online.OnlinePlay;

namespace Kerbline.Tests.Menus;

public class MailAndGiftTests
{
    /// <summary>
    /// The first run claims all there is to claim, and the second opens the same folder on the same
    /// day to see what is left.
    /// </summary>
    [Fact]
    public void Mail_pays_once_stays_read_and_counts_its_days_across_New_Year()
    {
        // Goods of type 1 are gold with id 1 and diamonds with id 2. The fifth mail must be left
        // out because its id is also the name of a saved value, so the list ends at Mail4.
        using var backend = new Services.TestBackend(
            """
            {
              "mails": [
                { "id": "a", "title": "A", "until": "2028-01-02", "goods": [{ "type": 1, "id": 1, "num": 70 }] },
                { "id": "b", "title": "B", "goods": [{ "type": 1, "id": 2, "num": 3 }] },
                { "id": "c", "title": "C", "goods": [{ "type": 1, "id": 2, "num": 4 }] },
                { "id": "d", "title": "Words only" },
                { "id": "Gold", "title": "Would overwrite the balance" }
              ],
              "eventMail": { "title": "" }
            }
            """
        );
        using TempFolder folder = FolderOn(backend.Address);
        // Subtracting midnight of the driver's first day leaves whole days, so the game starts on
        // December 30 at its usual hour. From there to January 2 is 3 days, a count that has to
        // cross the year's end.
        TimeSpan toDecember30 = new DateTime(2027, 12, 30) - GameDriver.SomeMorning.Date;
        Play.Veteran(
            folder,
            game =>
            {
                game.Tap("BtnMail");
                game.Until("Mail4");
                Assert.Equal(("3 days left", false), (Screen.TextOf("Mail1/DayLeft"), Screen.Shows("Mail5")));
                game.DoubleClick("Btn-Receive");
                game.Pays(70, 0, () => game.DoubleClick("BtnClaim"));

                game.DoubleClick("Btn-AllRead");
                // Mails b and c come up for claiming one after the other, hence two taps for 3 + 4
                // diamonds. Mail d has no goods and adds no panel.
                game.Pays(0, 7, (() => game.Tap("BtnClaim")) + (Action)(() => game.Tap("BtnClaim")));
                Assert.False(Screen.Shows("ClaimRewardTip") || Screen.Shows("WaitMask") || Screen.Shows("Btn-AllRead"));
            },
            toDecember30
        );
        // The mails that paid are gone after a restart. The one with only words stays in the list,
        // marked as read.
        Play.Veteran(
            folder,
            _ => Assert.Equal([("d", true)], XGlobal.instance.mailDataList.Select(mail => (mail.mailId, mail.hasRead))),
            toDecember30
        );
    }

    /// <summary>
    /// Opening the news reads the first notice only, so the mark has to survive the first visit and
    /// go after the second, in which Notice2 is opened.
    /// </summary>
    [Fact]
    public void The_news_button_is_marked_until_every_notice_has_been_read_and_stays_unmarked_after_a_restart()
    {
        using var backend = new Services.TestBackend(
            """
            {
              "notices": [
                { "id": "a", "from": "2025-01-01", "title": "First", "content": "One" },
                { "id": "b", "from": "2025-01-01", "title": "Second", "content": "Two" }
              ],
              "eventMail": { "title": "" }
            }
            """
        );
        using TempFolder folder = FolderOn(backend.Address);
        Play.Veteran(
            folder,
            game =>
            {
                // The notices come from the server some time after the start, and the mark means
                // nothing until both are here.
                game.Until(() => XGlobal.instance.noticeDataList.Count == 2, seconds: 10);
                Assert.True(Screen.Shows("BtnActivity/New"));
                // The news comes up by itself once, on its first notice, or else the player opens it.
                game.Wait(2);
                if (!Screen.Shows("ActivityDlg"))
                    game.Tap("BtnActivity");
                game.Until("NoticePanel");
                Leave(game);
                Assert.True(Screen.Shows("BtnActivity/New"));

                game.Tap("BtnActivity");
                game.Tap("Notice2");
                game.Until(() => Screen.Texts.Contains("Two"), seconds: 1);
                Leave(game);
                Assert.False(Screen.Shows("BtnActivity/New"));
            }
        );
        Play.Veteran(
            folder,
            game =>
            {
                game.Until(() => XGlobal.instance.noticeDataList.Count == 2, seconds: 10);
                // The second gives a wrong mark time to appear; without it the check could pass
                // too early.
                game.Wait(1);
                Assert.False(Screen.Shows("BtnActivity/New"));
            }
        );

        // The waits on both sides let the panel settle before Esc is pressed and give the garage
        // time to bring its mark up to date before the caller looks at it.
        static void Leave(GameDriver game)
        {
            game.Wait(1);
            game.Press(Key.Escape);
            game.UntilGone("ActivityDlg");
            game.Wait(1);
        }
    }

    [Fact]
    public void A_mail_that_the_server_will_not_delete_pays_nothing() =>
        Play.Veteran(game =>
        {
            // Taken away once the screen has asked for the mail, so that the mail is there but cannot be deleted.
            game.Tap("BtnMail");
            game.Until("Btn-Receive");
            game.Wait(0.5f);
            // Deletes the mail on the server behind the screen's back. The screen still lists it,
            // but the deletion that a claim depends on will now be refused.
            game.Reply(listener => OrvCloudNew.Instance.DeleteMail("mail-welcome", listener));
            game.Tap("Btn-Receive");
            game.Wait(0.5f);
            Assert.False(Screen.Shows("ClaimRewardTip") || Screen.Shows("WaitMask"));
            // The mail stays unread and its button usable, so the player can try again.
            Assert.True(XGlobal.instance.checkHasUnreadMail() && RewardPlay.IsEnabled("Btn-Receive"));
        });

    /// <summary>
    /// Three runs over one folder: the first claims until the full database refuses, the second has
    /// room and claims the rest, and the third counts the total. A refused mail must be neither
    /// paid nor lost.
    /// </summary>
    [Fact]
    public void Mail_that_a_full_backend_cannot_hand_out_is_said_to_have_failed_and_pays_once_when_there_is_room()
    {
        const int Mails = 48;
        const int Gold = 10;
        const string ClaimFailed = "The mail could not be claimed. Please try again later.";
        using var folder = new TempFolder();
        // Long ids make each claim take room of its own, so that a full database cannot take them all.
        var mails = Enumerable
            .Range(0, Mails)
            .Select(i =>
                $$"""{ "id": "{{i:D2}}{{new string('m', 126)}}", "title": "M{{i}}", "goods": [{ "type": 1, "id": 1, "num": {{Gold}} }] }"""
            );
        File.WriteAllText(
            folder.File(Kerbline.Services.Backend.OperatorData.FileName),
            $$"""{ "mails": [{{string.Join(",", mails)}}], "eventMail": { "title": "" } }"""
        );
        // Limits the database to 1 MiB, little enough for the test to fill by uploads.
        File.WriteAllText(folder.File(ServiceSettings.FileName), """{ "maxDatabaseBytes": 1048576 }""");
        // Set in the first run and read in the second, since how many claims still fit depends on
        // the room left in the database.
        int unclaimed = 0;
        Play.Veteran(
            folder,
            game =>
            {
                // From zero, the balance read in later runs is exactly what the mails paid.
                Shortcuts.SetBalances(gold: 0, diamonds: 0);
                FillTheDatabase(game);
                game.Tap("BtnMail");
                game.Until("Mail1");
                Assert.Equal(Mails, XGlobal.instance.mailDataList.Count);
                game.Tap("Btn-AllRead");
                game.Until(() => Screen.Texts.Contains(ClaimFailed), what: "the claim to be said to have failed");
                game.Wait(1);

                unclaimed = XGlobal.instance.mailDataList.Count(mail => !mail.hasRead);
                // At least one claim must have failed and at least one succeeded; otherwise the
                // run would not show a claim that stops halfway.
                Assert.InRange(unclaimed, 1, Mails - 1);
                // The refused writes are reported as faults. Each must name the size limit, so a
                // fault of another kind still fails the test.
                Assert.All(Isolated.TakeFaults(), fault => Assert.Contains("1048576 bytes", fault));
            }
        );

        // 64 MiB over the same data: the database stays full of uploads, but now has room for the
        // remaining claims.
        File.WriteAllText(folder.File(ServiceSettings.FileName), """{ "maxDatabaseBytes": 67108864 }""");
        Play.Veteran(
            folder,
            game =>
            {
                // What the first run claimed was paid as that game ended, from the panel it had been put on.
                Assert.Equal((Mails - unclaimed) * Gold, LocalDB.RealGold);
                game.Tap("BtnMail");
                game.Until("Mail1");
                Assert.Equal(unclaimed, XGlobal.instance.mailDataList.Count);
                game.Tap("Btn-AllRead");
                game.Wait(2);
                Assert.DoesNotContain(ClaimFailed, Screen.Texts);
            }
        );
        // All 48 mails at 10 gold make 480. Less would mean a lost mail, and more a mail paid
        // twice.
        Play.Veteran(
            folder,
            _ => Assert.Equal((Mails * Gold, 0), (LocalDB.RealGold, XGlobal.instance.mailDataList.Count))
        );

        // Uploads of runs, smaller and smaller, until not a page is left.
        static void FillTheDatabase(GameDriver game)
        {
            ParsePlayer me = game.EnterEvent();
            // Sizes halve from 256 KiB down to 512 bytes, and each is repeated until the server
            // refuses it. The large ones fill quickly and the small ones take up the gaps. The run
            // number carries on across sizes, so each upload has a new name and does not replace
            // an earlier one.
            for (int size = 256 << 10, run = 0; size >= 512; size /= 2)
            {
                string? reply;
                do
                {
                    byte[] bytes = new byte[size];
                    reply = game.Reply(listener =>
                        KweCloud.Instance.UploadUserFile(
                            listener,
                            me.uid,
                            LocalDB.deviceCloudUid,
                            $"run{run++}",
                            bytes,
                            3600
                        )
                    );
                } while (StoreReply.Succeeded(reply));
            }
        }
    }

    /// <summary>
    /// The goods are already on the panel but BtnClaim is never tapped. Either the garage is loaded
    /// again over the panel or the game simply ends, and both must pay.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Goods_left_on_the_claim_panel_are_paid_once_when_its_scene_or_the_game_ends(bool reloadsGarage)
    {
        using var folder = new TempFolder();
        Play.Veteran(
            folder,
            game =>
            {
                Shortcuts.SetBalances(gold: 0, diamonds: 0);
                game.Tap("BtnMail");
                game.Tap("Btn-Receive");
                game.Until("ClaimRewardTip");
                if (reloadsGarage)
                    Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
            }
        );
        // Read in a new run, so the payment must also have been saved. With the reload a second
        // payment could come at the end of the game, and the sum would show it.
        Play.Game(folder, _ => Assert.Equal((500, 5), (LocalDB.RealGold, LocalDB.RealDiamond)));
    }

    /// <summary>
    /// Each screen has to give up by itself: the mail and the code popup after 5 seconds, the
    /// activity screen after 15.
    /// </summary>
    [Fact]
    public void A_silent_server_frees_the_screens_after_their_time_outs()
    {
        // This task is never completed, so a request that gets it waits without an answer or an
        // error. Other paths get a 404 at once.
        var never = new TaskCompletionSource<(int, byte[])>();
        using var server = new ScriptedServer(path =>
            path.Contains("/delEmail") || path.Contains("/Redcode")
                ? never.Task
                : Task.FromResult<(int, byte[])>((404, []))
        );
        using TempFolder folder = FolderOn(server.Address);
        Play.Game(
            folder,
            _ =>
            {
                var letter = new XGlobal.MailData
                {
                    mailEndTime = "2099-01-01",
                    goodsList = [XGlobal.GoodsData.Gold(1)],
                };
                // The scripted server has no mail to give, so the letter is put straight into the
                // list, where readMail finds it at index 0.
                XGlobal.instance.mailDataList.Add(letter);
                GarageScene garage = GarageScene._Instance!;
                garage.mailDlg.show();
                HoldsTheScreen(5, () => garage.mailDlg.readMail(0));
                Assert.Contains("The mail could not be claimed. Please try again later.", Screen.Texts);
                HoldsTheScreen(5, () => garage.cdKeyDlg.verifyCDKey("late"));
                // A claim that timed out leaves the letter unread, and silence about a code must
                // not be reported as a wrong code.
                Assert.False(letter.hasRead || Screen.Shows("CDKeyErrorTip"));
                Assert.True(Screen.Shows("EventServerCrashedTip"));
                // Taken down so that the check after the next request can only be met by a new
                // tip.
                TipManager.instance!.setEventServerCrashedTip(false);
                HoldsTheScreen(15, () => garage.activityDlg.verifyCDKey("late"));
                Assert.True(Screen.Shows("EventServerCrashedTip") && !Screen.Shows("CDKeyErrorTip"));
            }
        );

        // Checks the time-out from both sides. For 5 seconds the mask must still be up at 4.8 and
        // be gone at 5.2.
        static void HoldsTheScreen(float seconds, Action request)
        {
            request();
            Frames.RunFor(seconds - 0.2f);
            Assert.True(Screen.Shows("WaitMask"));
            Frames.RunFor(0.4f);
            Assert.False(Screen.Shows("WaitMask"));
        }
    }

    /// <summary>
    /// The player is told that the server failed, and then the answer comes after all. The code is
    /// used up on the server by then, so dropping the answer would lose the goods.
    /// </summary>
    [Fact]
    public void A_gift_code_that_the_server_accepts_after_the_time_out_still_pays_once()
    {
        const string Accepted = """
            {"status":200,"data":[{"goods_type":"1","goods_id":"1","goods_num":"3000"},
            {"goods_type":"1","goods_id":"2","goods_num":"15"}]}
            """;
        // Holds back the answer to the code until the test sets it, so the test decides when the
        // server speaks.
        var answer = new TaskCompletionSource<(int, byte[])>();
        using var server = new ScriptedServer(path =>
            path.Contains("/Redcode") ? answer.Task : Task.FromResult<(int, byte[])>((404, []))
        );
        using TempFolder folder = FolderOn(server.Address);
        Play.Veteran(
            folder,
            game =>
            {
                game.Tap("BtnActivity");
                game.Tap("CDKeyTab");
                game.Tap("Entry/Input");
                game.Type("late");

                // While the server holds its answer, frames must not wait for it as the driver's do.
                Vector2 button = Screen.PointOn("Btn-CDKey") ?? throw new PlayException("No button to send the code.");
                // The tap is made by hand from its three parts: move, press and release.
                InputFeed.MovePointer(Gui.ToWindow(button));
                InputFeed.PressPointer();
                InputFeed.ReleasePointer();
                // Half a second past this screen's 15-second time-out, with the request still
                // open.
                Frames.RunFor(15.5f);
                Assert.True(Screen.Shows("EventServerCrashedTip") && !Screen.Shows("CDKeyErrorTip"));

                answer.SetResult((200, Encoding.UTF8.GetBytes(Accepted)));
                game.Until("ClaimRewardTip");
                // The late success also has to take down the tip that said the server had failed.
                Assert.False(Screen.Shows("EventServerCrashedTip"));
                game.Pays(3000, 15, () => game.DoubleClick("BtnClaim"));
                game.Wait(1);
                Assert.False(Screen.Shows("ClaimRewardTip") || Screen.Shows("WaitMask"));
                // The goods came from the first request, not from a second one sent after the
                // time-out.
                Assert.Single(server.Requests, request => request.Contains("/Redcode"));
            }
        );
    }

    /// <summary>
    /// The first run puts a score on an event's board, and the second starts four days later, when
    /// the event is over. The tag carried between them tells this event's mail from others.
    /// </summary>
    [Fact]
    public void A_finished_events_mail_is_there_the_first_time_the_garage_opens_after_it()
    {
        using var folder = new TempFolder();
        string tag = "";
        Play.Veteran(
            folder,
            game =>
            {
                XGlobal.instance.loginKweCloud();
                // Signing in goes through the server, and the event list read next is filled only
                // after it.
                game.Wait(10);
                tag = XGlobal.eventsMatchList[0].newRankTag;
                game.Reply(done =>
                    KweCloud.Instance.SubmitScore(
                        done,
                        LocalDB.uniqueCloudUid,
                        LocalDB.deviceCloudUid,
                        XGlobal.EventTable + tag,
                        120,
                        KweCloud.NoExpiry
                    )
                );
            }
        );
        Play.Veteran(
            folder,
            game =>
            {
                // The player goes nowhere near the events: the garage has to find the mail by itself.
                game.Until(() => XGlobal.instance.mailDataList.Exists(mail => mail.EventTag == tag), 10);
                game.Tap("BtnMail");
                game.Until("Mail2");
                // Opening the mail screen may ask for the mail again, and the event's must not be
                // added a second time.
                Assert.Single(XGlobal.instance.mailDataList, mail => mail.EventTag == tag);
            },
            later: TimeSpan.FromDays(4)
        );
    }

    [Fact]
    public void A_finished_event_sends_one_mail_with_the_players_rank_and_reward()
    {
        using var folder = new TempFolder();
        AfterAnEventWithAScoreOf120(
            folder,
            (game, tag) =>
            {
                XGlobal.instance.requestMailData();
                // Only one frame passes before EventMail asks again, so two requests may be under
                // way together. They must still leave a single mail.
                game.Frame();
                var mail = EventMail(game, tag);
                Assert.Matches(@"^The [\w ]+ Sprint is over. You took 1st place with 120 points", mail.mailContent);

                // The player is alone on the board with 120 points and so takes 1st place, which
                // falls under this first reward.
                var reward = XGlobal.instance.getEventMatchByRankTag(tag)!.newRewardSet!.reward1_3;
                game.Tap("BtnMail");
                game.Tap("Mail2");
                game.Tap("Btn-Receive");
                game.Pays(reward.gold, reward.diamond, () => game.Tap("BtnClaim"));
                // The claim is remembered under the event's tag, apart from the mail itself.
                Assert.True(LocalDB.getRewardReceivedState(tag));
            }
        );
    }

    /// <summary>The place and the score read in each language as its writers put them, which bare numbers did not.</summary>
    [Fact]
    public void An_event_mail_names_the_place_and_the_score_as_each_language_writes_them()
    {
        using var folder = new TempFolder();
        AfterAnEventWithAScoreOf120(
            folder,
            (game, tag) =>
            {
                (LanguageId Language, string Says)[] cases =
                [
                    (LanguageId.French, "Vous avez pris la 1re place avec 120 points et cette"),
                    (LanguageId.German, "Du hast mit 120 Punkten den 1. Platz belegt"),
                    (LanguageId.Spanish, "Quedaste en el 1.er puesto con 120 puntos"),
                    (LanguageId.Portuguese, "Você ficou em 1º lugar com 120 pontos"),
                    (LanguageId.Russian, "Вы набрали 120 очков и заняли 1-е место."),
                    (LanguageId.Turkish, "120 puanla 1. sırayı aldın"),
                    (LanguageId.Indonesian, "Kamu meraih peringkat ke-1 dengan 120 poin"),
                    (LanguageId.Hindi, "आपने 120 अंकों के साथ 1ला स्थान पाया"),
                    (LanguageId.Arabic, "وحللت في المركز الأول برصيد 120 نقطة وهذه المكافأة لك."),
                    (LanguageId.Japanese, "120 ポイントで 1 位でした"),
                    (LanguageId.ChineseSimp, "你以 120 分获得第 1 名"),
                ];
                // The text is filled in when the mail is asked for, so each language needs a
                // request of its own after the switch.
                foreach (var (language, says) in cases)
                {
                    LocalDB.updateLocalLanguage(language);
                    string content = EventMail(game, tag).mailContent ?? "";
                    Assert.Contains(says, content);
                    // No blank may stand before a comma or full stop, the Arabic comma included.
                    // Filling in a value at the end of a phrase could easily leave one.
                    Assert.DoesNotMatch(@"\s[,.،]", content);
                }

                // The blanks around what is filled in are the game's, so the wording has none of its own there.
                foreach (LanguageId language in Enum.GetValues<LanguageId>())
                {
                    LocalDB.updateLocalLanguage(language);
                    Assert.DoesNotContain("  ", EventMail(game, tag).mailContent ?? "");
                }
            }
        );
    }

    /// <summary>An operator's wording from before the game wrote places still gets the number where it asks for it.</summary>
    [Fact]
    public void An_event_mail_in_an_older_wording_still_reads_its_number()
    {
        using var folder = new TempFolder();
        // The wording has no blanks around its placeholders, so the game must add them:
        // "Place{rank}with" becomes "Place 1 with".
        AfterAnEventWithAScoreOf120(
            folder,
            (game, tag) => Assert.Equal("Place 1 with 120 points.", EventMail(game, tag).mailContent),
            operatorFile: """{ "eventMail": { "title": "Yours", "content": "Place{rank}with{score}points." } }"""
        );
    }

    /// <summary>Puts the player on an event's board with 120 points, and reads the mail once the event is over.</summary>
    /// <param name="operatorFile">The operator's own wording, if any, from when the event is over.</param>
    private static void AfterAnEventWithAScoreOf120(
        TempFolder folder,
        Action<GameDriver, string> read,
        string? operatorFile = null
    )
    {
        // Filled in the first run and handed to read in the second, because by then the list may
        // start with another event.
        string tag = "";
        Play.Veteran(
            folder,
            game =>
            {
                SignIn(game);
                tag = XGlobal.eventsMatchList[0].newRankTag;
                var (player, device) = (LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid);
                game.Reply(done =>
                    KweCloud.Instance.SubmitScore(
                        done,
                        player,
                        device,
                        XGlobal.EventTable + tag,
                        120,
                        KweCloud.NoExpiry
                    )
                );
            }
        );
        // Written between the runs, so the score is sent under the default wording and the mail is
        // made with the operator's.
        if (operatorFile is not null)
            File.WriteAllText(folder.File(OperatorData.FileName), operatorFile);
        Play.Veteran(
            folder,
            game =>
            {
                SignIn(game);
                read(game, tag);
            },
            later: TimeSpan.FromDays(4)
        );

        static void SignIn(GameDriver game)
        {
            XGlobal.instance.loginKweCloud();
            game.Wait(10);
        }
    }

    /// <summary>Asks for the mail, in the language of the moment, and waits for the event's to be filled in.</summary>
    private static XGlobal.MailData EventMail(GameDriver game, string tag)
    {
        // Asking again puts the text into the current language. Single then fails both when the
        // mail is missing and when it is there twice.
        XGlobal.instance.requestMailData();
        game.Wait(1);
        return Assert.Single(XGlobal.instance.mailDataList, mail => mail.EventTag == tag);
    }

    /// <summary>
    /// Each of the two screens meets two kinds of failure: an HTTP 500 without a body, and a proper
    /// answer whose own status is -1.
    /// </summary>
    [Theory]
    [InlineData("BtnActivity", "Btn-CDKey", 500, "")]
    [InlineData("BtnActivity", "Btn-CDKey", 200, """{"status":-1}""")]
    [InlineData("Btn-CDKEY", "Confirm", 500, "")]
    [InlineData("Btn-CDKEY", "Confirm", 200, """{"status":-1}""")]
    public void A_gift_code_that_the_server_failed_on_is_not_called_wrong_and_pays_when_sent_again(
        string screen,
        string button,
        int status,
        string failure
    )
    {
        const string Accepted = """{"status":200,"data":[{"goods_type":"1","goods_id":"1","goods_num":"700"}]}""";
        // The assignment inside the condition makes the first code request fail and sets the flag,
        // so the next one is accepted. Other paths get a 404 and leave the flag alone.
        bool failed = false;
        using var server = new ScriptedServer(path =>
            Task.FromResult<(int, byte[])>(
                !path.Contains("/Redcode") ? (404, [])
                : !failed && (failed = true) ? (status, Encoding.UTF8.GetBytes(failure))
                : (200, Encoding.UTF8.GetBytes(Accepted))
            )
        );
        using TempFolder folder = FolderOn(server.Address);
        Play.Veteran(
            folder,
            game =>
            {
                game.Tap(screen);
                if (button == "Btn-CDKey")
                    game.Tap("CDKeyTab");
                game.Tap("Entry/Input");
                game.Type("SPRING");
                game.Pays(0, 0, () => game.Tap(button));
                game.Until("EventServerCrashedTip");
                // These are the messages of the two screens for a refused code; neither may appear
                // when the server was at fault.
                Assert.DoesNotContain("This gift code is wrong or has been used already.", Screen.Texts);
                Assert.DoesNotContain("That code was not accepted", Screen.Texts);
                // The code is still in its field, which is why the second tap on the button needs
                // no typing.
                Assert.Contains("SPRING", Screen.Texts);
                game.Tap("EventServerCrashedTip/CloseBtn");

                game.Tap(button);
                game.Pays(700, 0, () => game.Tap("BtnClaim"));
            }
        );
        // One request for each tap: the game does not send the code again by itself.
        Assert.Equal(2, server.Requests.Count(request => request.Contains("/Redcode")));
    }

    /// <summary>
    /// The code is accepted in small letters and then refused in capitals, so both spellings count
    /// as the same code and it is used up after one claim.
    /// </summary>
    [Theory]
    [InlineData("BtnActivity", "Btn-CDKey")]
    [InlineData("Btn-CDKEY", "Confirm")]
    public void A_gift_code_pays_once_and_a_short_wrong_or_used_one_gets_its_message(string screen, string button) =>
        Play.Veteran(game =>
        {
            bool isPopup = button == "Confirm";
            game.Tap(screen);
            if (!isPopup)
                game.Tap("CDKeyTab");
            Enter("nonsense");
            IsRefused("That code was not accepted");
            Enter("kerbline");
            game.Pays(1000, 5, () => game.Tap("BtnClaim"));
            game.Wait(4);
            Enter("KERBLINE");
            IsRefused("That code was not accepted");
            Enter("ab");
            IsRefused("That is not a valid gift code");

            void Enter(string code)
            {
                game.Tap("Entry/Input");
                game.Type(code);
                game.Tap(button);
            }

            // The popup has a separate message for each reason, while the activity screen gives
            // one text for all of them, so toast matters only for the popup.
            void IsRefused(string toast)
            {
                game.Wait(0.5f);
                Assert.False(Screen.Shows("ClaimRewardTip") || Screen.Shows("WaitMask"));
                Assert.Contains(isPopup ? toast : "This gift code is wrong or has been used already.", Screen.Texts);
                TipManager.instance?.onBack();
                // Gives the message time to go, so the next refusal cannot be proved by the text
                // of this one.
                game.Wait(2);
            }
        });

    /// <summary>
    /// One key has two jobs here. In the field it sends the code, and once the claim panel lies
    /// above, it must reach that panel alone.
    /// </summary>
    [Theory]
    [InlineData("BtnActivity")]
    [InlineData("Btn-CDKEY")]
    public void Enter_sends_a_code_from_its_field_and_then_claims_it_on_the_panel_above_without_sending_again(
        string screen
    ) =>
        Play.Veteran(game =>
        {
            game.Tap(screen);
            if (screen == "BtnActivity")
                game.Tap("CDKeyTab");
            game.Tap("Entry/Input");
            game.Type("KERBLINE");
            game.Press(Key.Enter);
            game.Until("ClaimRewardTip/BtnClaim");
            game.Wait(0.5f);

            game.Pays(1000, 5, () => game.Press(Key.Enter));
            game.Wait(0.5f);
            Assert.False(Screen.Shows("ClaimRewardTip") || Screen.Shows("CDKeyErrorTip") || Screen.Shows("WaitMask"));
            // This text would mean that the second Enter had also reached the field below and sent
            // what was in it.
            Assert.DoesNotContain("That is not a valid gift code", Screen.Texts);
        });

    [Fact]
    public void The_return_gift_outlasts_bad_pushes_and_a_restart_and_then_it_and_the_version_gift_pay_once()
    {
        // Entries are divided by semicolons, with type, id and number in each. The first gives
        // 1000 gold and the last 4 diamonds. The third has no id and is passed over, and the t:2
        // entry changes neither balance, so the claim pays 1000 and 4.
        const string Gift = """{"mType":0,"mID":"back","goods":"t:1,i:1,n:1000;t:2,i:0,n:5;t:1,n:9;t:1,i:2,n:4"}""";
        using var folder = new TempFolder();
        Play.Veteran(
            folder,
            _ =>
            {
                XGlobal.instance.onReceiveNotificationData(Gift);
                // None of these may take the place of the waiting gift. In order: no JSON, no id,
                // no usable goods, an id in the goods that is not a number, a gift id that is also
                // the name of a saved value, and another mType.
                foreach (
                    string push in (string[])
                        [
                            "garbage",
                            """{"mType":0}""",
                            """{"mType":0,"mID":"empty","goods":"t:1,n:9"}""",
                            """{"mType":0,"mID":"broken","goods":"t:1,i:x,n:9"}""",
                            """{"mType":0,"mID":"Diamond","goods":"t:1,i:1,n:9"}""",
                            """{"mType":1,"mID":"other","goods":"t:1,i:1,n:9"}""",
                        ]
                )
                    XGlobal.instance.onReceiveNotificationData(push);
                Assert.Equal("back", XGlobal.returnGift?.giftID);
            }
        );
        // A higher version at the next start makes the version gift due, so both gifts wait in the
        // same garage.
        File.WriteAllText(folder.File(ServiceSettings.FileName), """{ "versionCode": 2 }""");
        Play.Game(
            folder,
            game =>
            {
                Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
                // The dialogs come up in turn: the return gift, the version gift, then the daily
                // login reward. Each must be claimed before the next can be reached.
                game.Pays(1000, 4, () => game.DoubleClick("ReturnGiftDlg/ClaimBtn"));
                game.Pays(5000, 10, () => game.DoubleClick("VersionRewardDlg/ReceiveBtn"));
                Assert.False(LocalDB.isCarUnlocked(5));
                game.Until("LoginRewardDlg");
            }
        );
        Play.Game(
            folder,
            _ =>
            {
                // The same push arrives once more after its gift was claimed. Its id is known by
                // now, so no gift may be waiting.
                XGlobal.instance.onReceiveNotificationData(Gift);
                Assert.Equal((false, false), (LocalDB.hasReturnGift, LocalDB.hasVersionGift));
            }
        );
    }
}
