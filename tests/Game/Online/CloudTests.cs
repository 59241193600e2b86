/*
 * Runs the game's two cloud clients, one for the store and one for operations, against a backend
 * that really answers. Each Play.Game call is one run of the game. What a later run sees has come
 * through the server or the data folder, apart from a few captured locals that carry expected
 * values across. Requests are sent with a callback and answered during a frame, so a test must run
 * a frame, or use Reply, before it looks at a result. The last test needs no server and hands
 * reply texts straight to the tables.
 */
using Kerbline.Tests.Services;
using static Kerbline.Tests.Online.OnlinePlay;

namespace Kerbline.Tests.Online;

/// <summary>The real clients against the real backend.</summary>
public class CloudTests
{
    private static KweCloud Store => KweCloud.Instance;
    private static OrvCloudNew Operations => OrvCloudNew.Instance;
    /// <summary>
    /// Read anew at each use, so the id belongs to the player of the run in progress. A value kept
    /// from one run would name the wrong player in the next.
    /// </summary>
    private static string Uid => LocalDB.uniqueCloudUid;
    private static string Device => LocalDB.deviceCloudUid;

    /// <summary>
    /// Three runs on one backend: A posts a time, a score and a track; B finds A, likes the row and
    /// signs up for revenge; A returns and finds both. The folders keep the two players apart, and
    /// the first folder used again brings A back.
    /// </summary>
    [Fact]
    public void Two_games_on_one_server_meet_race_like_and_take_revenge()
    {
        using var backend = new TestBackend();
        using TempFolder first = FolderOn(backend.Address),
            second = FolderOn(backend.Address);
        string nameOfA = "",
            uidOfB = "";

        Play.Game(
            first,
            game =>
            {
                ParsePlayer me = game.EnterEvent();
                (nameOfA, me.time, me.accLv, me.curEventScore) = (me.name, 61_000, 99, 5);
                Store.SubmitScore(null, Uid, Device, Board, 5, -1);
                // The track is sent from the callback of the first save, so it goes out only after
                // the event row has been answered.
                me.saveAllEventInfo(() => me.saveUserTrackFile(Lzma.Compress("kwe#run#kwe"u8), Tag), Tag);
                // One frame may not be enough for two requests in a row, so the run is given a
                // second before it ends.
                game.Wait(1);
            }
        );
        Play.Game(
            second,
            game =>
            {
                // Only a player who has raced the event can be somebody's revenge.
                ParsePlayer me = game.EnterEvent();
                (uidOfB, me.time) = (me.uid, 60_000);
                me.saveAllEventInfo(null, Tag);
                game.Frame();
                var rivals = KweUserTable.createUserTableListByRankScore(
                    game.Reply(done => Store.RequestRankListAroundUser(done, Uid, Device, Board, -1, 20, RankOrder.Asc))
                );
                // Only A has submitted a score to this board, so the list around B holds exactly
                // one entry.
                var rival = new ParsePlayer(Assert.Single(rivals!), 0, false, false);
                // The ranking reply carries only ids and scores. Names and other profile data come
                // from this second request and are matched to the list by uid.
                KweUserTable.setUserTableListByUserData(
                    rivals,
                    game.Reply(done => Store.RequestAllJsonData(done, rival.uid, Device, XGlobal.UserTable))
                );
                rival.fetchCurEventParseObj();
                rival.fetchCurRevengeParseObj();
                game.Frame();
                // The address of the track is part of the event row, so it can be used only after
                // the frame above has delivered that row.
                HttpTransfer run = Http.Download(rival.trackFileUrl, 1000);
                game.Frame();

                // Keeps the comparison of names below from passing on two empty ones.
                Assert.NotEmpty(nameOfA);
                // A set accLv to 99 and B reads 8, so the level is held to its upper limit
                // somewhere on the way.
                Assert.Equal((nameOfA, 61_000, 8), (rival.name, rival.time, rival.accLv));
                Assert.Equal("kwe#run#kwe"u8.ToArray(), Lzma.Decompress(run.Bytes, 1000));

                rival.likeNum++;
                rival.saveEventLikeNumInfo(null, Tag);
                // B writes its own uid into A's revenge list, which A reads back in the third run.
                rival.addRevengePlayer(uidOfB);
                rival.saveRevengeInfo(null, Tag);
                game.Frame();
            },
            seed: 2
        );
        Play.Game(
            first,
            game =>
            {
                ParsePlayer me = game.EnterEvent();
                // A new run starts without the score, so the 5 asserted below has to come from the
                // board.
                me.syncEventTableScore();
                me.fetchCurRevengeParseObj();
                game.Frame();
                Assert.Equal(5, me.curEventScore);
                Assert.Equal([uidOfB], me.revengeList);

                // Saving a row that has not seen the like must not undo it.
                me.saveAllEventInfo(null, Tag);
                game.Frame();
                // Reads the one column afresh from the server. A's own row was loaded without
                // asking for likes, so its count alone would not show whether the save above had
                // wiped B's like.
                KweEventTable.updateEventTableListLikeNum(
                    [me.eventTable!],
                    game.Reply(done => Store.RequestJsonData(done, Uid, Device, Board, "likeNum"))
                );
                Assert.Equal(1, me.likeNum);
            }
        );
    }

    /// <summary>
    /// The first run only writes and the second only reads, so each answer below has survived a
    /// restart on the same folder.
    /// </summary>
    [Fact]
    public void The_other_store_paths_answer_on_the_built_in_backend_and_keep_their_data_over_a_restart()
    {
        using var folder = new TempFolder();
        Play.Game(
            folder,
            game =>
            {
                XGlobal.instance.loginFB();
                game.EnterEvent();
                // The ampersand, the equals sign and the non-ASCII letter would break or split the
                // value if it were sent without encoding.
                Store.UploadStringData(null, Uid, Device, "note", "a&b=ü", -1);
                Store.SubmitScore(null, Uid, Device, Board, 300, -1);
                Store.UploadUserFile(null, Uid, Device, "run", [7], 3600);
            }
        );
        Play.Game(
            folder,
            game =>
            {
                Assert.Equal("a&b=ü", Data(done => Store.RequestStringData(done, Uid, Device, "note")));
                Assert.Equal("1", Data(done => Store.RequestUserRankIdx(done, Uid, Device, Board)));
                // ServerUrl is read in this second run, so the link has to fit the server that is
                // running now.
                Assert.StartsWith(Store.ServerUrl, Data(done => Store.RequestUserFileUrl(done, Uid, Device, "run")));
                Assert.Equal(1, Entries(done => Store.RequestRankList(done, Uid, Device, Board, RankOrder.Desc, 0)));
                // The only score is 300, so the range from 290 to 300 shows that the upper bound
                // is included. The range from 301 to 310 below must then be empty.
                Assert.Equal(
                    1,
                    Entries(done =>
                        Store.RequestRankListWithScore(done, Uid, Device, Board, RankOrder.Asc, 290, 300, 20)
                    )
                );
                Assert.Equal(
                    0,
                    Entries(done =>
                        Store.RequestRankListWithScore(done, Uid, Device, Board, RankOrder.Asc, 301, 310, 20)
                    )
                );
                // The ids go in one comma-separated text. The unknown one adds nothing, and the
                // player's own social id, linked by the sign-in of the first run, gives the one
                // entry.
                Assert.Equal(1, Friends("stranger," + Json.ParseObject(TolmSdk.Instance.Me()).Text("id")));
                Assert.Equal(0, Friends("stranger"));

                string? Data(Action<Action<string?>> request) => StoreReply.Data(game.Reply(request)).Text();
                // Stays null when the reply yields no list, so a failed request cannot pass for an
                // empty ranking where 0 is expected.
                int? Entries(Action<Action<string?>> request) =>
                    KweUserTable.createUserTableListByRankScore(game.Reply(request))?.Count;
                int? Friends(string ids) =>
                    Entries(done =>
                        Store.RequestFriendRankList(
                            done,
                            Uid,
                            Device,
                            Board,
                            RankOrder.Desc,
                            ids,
                            PlatFormType.facebook
                        )
                    );
            }
        );
    }

    [Fact]
    public void Every_operations_path_answers_and_no_device_id_reaches_the_log()
    {
        using var folder = new TempFolder();
        string device = "";
        Play.Game(
            folder,
            game =>
            {
                game.EnterEvent();
                device = Device;
                // A reply that is no number counts as 0, which is far outside the tolerance of one
                // second.
                Assert.Equal(
                    WallClock.UnixSeconds,
                    Invariant.Long(game.Reply(Operations.RequestServerSecTime)) ?? 0,
                    tolerance: 1.0
                );
                Assert.Contains("\"status\":200", game.Reply(done => Operations.VerifyCDKey("KERBLINE", done)));
                // No score has been submitted yet, so the player's rank is -1. The same request
                // after the list below gives rank 1.
                Assert.Contains(
                    "\"r\":-1",
                    game.Reply(done => Operations.RequestLeaderBoardsData("laps", 1, 10, null, "9", null, done))
                );
                // The order matters: the name is set to Ann, then Bea, then Cy, and the later
                // check expects the last. SubmitScore here is also what lifts the rank from -1 to
                // 1.
                Action<Action<string?>>[] requests =
                [
                    done => Operations.RequestMail(4, done),
                    done => Operations.DeleteMail("mail-welcome", done),
                    done => Operations.RequestNotice(4, done),
                    done => Operations.RequestActivity(4, done),
                    done => Operations.RegisterUser("Ann", done),
                    done => Operations.UpdateUserInfo("""{"nick":"Bea"}""", done),
                    done => Operations.SubmitName("Cy", done),
                    done => Operations.SubmitScore("laps", 3, null, null, "9", null, done),
                    done => Operations.TrackEvent("a", "b", "", done),
                    done => Operations.TrackLevel_Start("1", "London", done),
                    done => Operations.TrackLevel_Success("1", done),
                    done => Operations.TrackLevel_Failed("1", done),
                ];
                Assert.All(requests, request => Assert.True(StoreReply.Succeeded(game.Reply(request))));
                Assert.Equal("Cy", StoreReply.Data(game.Reply(Operations.RequestCloudName)).Text());
                Assert.StartsWith(
                    "[{\"r\":1,",
                    game.Reply(done => Operations.RequestLeaderBoardsData("laps", 1, 10, null, "9", null, done))
                );
            }
        );

        string log = File.ReadAllText(folder.File("kerbline.log"));
        // Shows that requests are logged at all. Without it, the check for the device id would
        // also pass on a log that records none.
        Assert.Contains("RequestMail: ", log);
        Assert.DoesNotContain(device, log);
    }

    [Fact]
    public void A_fetch_for_an_event_that_was_left_is_dropped_and_does_not_block_the_next() =>
        Play.NewGame(game =>
        {
            ParsePlayer me = game.EnterEvent();
            List<string> completed = [];

            // Both fetches are still waiting when the event changes, so neither callback may run,
            // and neither may keep the third fetch from being sent.
            me.fetchCurEventParseObj(() => completed.Add("left"));
            me.fetchCurEventParseObj(() => completed.Add("doubled"));
            ChooseEvent("other");
            game.Frame();
            me.fetchCurEventParseObj(() => completed.Add("next"));
            game.Frame();

            Assert.Equal(["next"], completed);
            // The tag is the table prefix followed by the name of the event, so the row now
            // belongs to the new event.
            Assert.Equal("E7140_other", me.eventTable?.dataTag);
        });

    [Fact]
    public void Replies_are_paired_by_uid_and_unreadable_members_keep_their_values() =>
        Play.NewGame(_ =>
        {
            // The reply lists c before a, leaves out b and adds x and y. Pairing by position would
            // give Ann's name to the wrong user; pairing by uid leaves b unnamed and ignores the
            // strangers.
            List<KweUserTable> users = [new("a"), new("b"), new("c") { friendList = ["friend"] }];
            KweUserTable.setUserTableListByUserData(
                users,
                """{"status":1,"data":{"c":{"name":"Cy","friendList":"false"},"x":{},"a":{"name":"Ann"},"y":{}}}"""
            );
            Assert.Equal(["Ann", "", "Cy"], users.Select(user => user.name));
            Assert.Equal(["friend"], users[2].friendList);

            // "many" and null cannot be read as numbers, so score keeps 7 and likeNum keeps 2. The
            // negative texts do not get through either: time ends at 1 and accLv at 0.
            var row = new KweEventTable("a") { score = 7, likeNum = 2 };
            row.updateEventData(
                Board,
                """{"status":1,"data":{"a":{"time":"-5","score":"many","likeNum":null,"accLv":"-1"}}}"""
            );
            Assert.Equal((1, 7, 2, 0), (row.time, row.score, row.likeNum, row.accLv));

            // 4294967301 is 2^32 + 5, which would turn into 5 if it were cut to 32 bits. It is
            // dropped, as is 1.5, while the text "5" is accepted.
            var ranks = KweUserTable.createUserTableListByRankScore(
                """{"status":1,"data":{"a":4294967301,"b":"5","c":1.5}}"""
            );
            Assert.Equal([("a", 5)], ranks!.Select(user => (user.uid, user.rankScore)));
        });
}
