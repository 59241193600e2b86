using Kerbline.Game.Online;
using Kerbline.Platform.Net;

namespace Kerbline.Dev.Play;

/// <summary>Ways into the online events, and company to find there.</summary>
public static class EventPlay
{
    extension(GameDriver game)
    {
        /// <summary>From the garage to the event hub, signed in and with the schedule of the server's day.</summary>
        public void OpenEventHub()
        {
            game.Until(() => LocalDB.eventSyncSuccess && XGlobal.eventsMatchList.TrueForAll(match => match.IsRunning));
            game.DismissPopups();
            game.Tap("Btn-Event");
            game.Until("RacingList");
            game.Until(() => XGlobal.instance.myselfPlayer is not null);
        }

        /// <summary>From the hub to the lobby of a slot, with an opponent selected.</summary>
        public void EnterLobby(int slot)
        {
            game.Tap($"Event0{slot + 1}");
            game.UntilOpponent();
        }

        public void UntilOpponent()
        {
            game.Until("UIEventBattle");
            game.UntilGone("EventDataWait");
        }

        /// <summary>Puts other players on a board, the best first, each 5 points above the next and the last with 5.</summary>
        /// <param name="run">The track file that each has recorded.</param>
        /// <returns>Their uids.</returns>
        public List<string> AddRivals(string board, int count, byte[]? run = null) =>
            [
                .. Enumerable
                    .Range(1, count)
                    .Select(rank => AddRival(game, board, rank, 5 * (count - rank + 1), run ?? [0])),
            ];

        /// <summary>As if the player had raced the event before: a best time, a score and a run on the server.</summary>
        /// <returns>The player's row on the board.</returns>
        public KweEventTable StoreOwnRun(XGameConfigs.Match match, string carName, int score)
        {
            (string me, string device, string board) = (LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, match.BoardTag);
            string? sent = null;
            KweCloud.Instance.UploadUserFile(
                text => sent = text,
                me,
                device,
                me + match.newRankTag,
                [0],
                RunLifeSeconds
            );
            game.Frame();
            var row = new KweEventTable(me, board)
            {
                carName = carName,
                time = 60_000,
                score = score,
                trackFile = StoreReply.Data(sent).Text() ?? throw new PlayException($"The store kept no run: {sent}"),
            };
            KweCloud.Instance.UploadJsonData(
                null,
                me,
                device,
                board,
                row.getEventTableAllJsonData(),
                KweCloud.NoExpiry
            );
            SubmitOwnScore(board, score);
            LocalDB.updateEventBestMillisecond(row.time, board);
            game.Frame();
            return row;
        }
    }

    public static void SubmitOwnScore(string board, int score) =>
        KweCloud.Instance.SubmitScore(
            null,
            LocalDB.uniqueCloudUid,
            LocalDB.deviceCloudUid,
            board,
            score,
            KweCloud.NoExpiry
        );

    /// <summary>Stores that some players have beaten the player's run.</summary>
    public static void LoseTo(List<string> uids, XGameConfigs.Match match) =>
        KweCloud.Instance.UploadJsonData(
            null,
            LocalDB.uniqueCloudUid,
            LocalDB.deviceCloudUid,
            XGlobal.RevengeTable + match.newRankTag,
            new KweRevengeTable { revengeList = uids }.getRevengeTableJsonData(),
            KweCloud.NoExpiry
        );

    /// <summary>The store keeps no file for good.</summary>
    private const int RunLifeSeconds = 14 * 24 * 3600;

    private static string AddRival(GameDriver game, string board, int rank, int score, byte[] run)
    {
        KweCloud cloud = KweCloud.Instance;
        XGlobal global = XGlobal.instance;
        string device = $"rival{rank}";
        var login = new HttpForm(new FormFields { ["app_id"] = cloud.GetAppid(), ["uuid"] = device });
        string uid = Answer(done =>
            Http.Post(cloud.GetUrl(KweCloud.RequestCommand.GetUniqueUid), login, sent => done(sent.Text))
        );

        var user = new KweUserTable(uid)
        {
            name = global.generateAIRacerName(),
            country = Rng.Pick(global.countryImgs).Name,
        };
        var profile = Json.ParseObject(user.getUserTableAllJsonData()) ?? [];
        profile[nameof(user.defAvatar)] = rank % global.defAvatarSpriteList.Count;
        var row = new KweEventTable(uid, board)
        {
            carName = global.getCarNameByIdx(rank % 5),
            colorIdx = rank % 12,
            wheelIdx = rank % 4,
            tailIdx = rank % 3,
            topSpdLv = rank % 6,
            time = 60_000 + 500 * rank,
            score = score,
            trackFile = Answer(done => cloud.UploadUserFile(done, uid, device, uid + board, run, RunLifeSeconds)),
        };
        cloud.UploadJsonData(null, uid, device, XGlobal.UserTable, Json.Write(profile), KweCloud.NoExpiry);
        cloud.UploadJsonData(null, uid, device, board, row.getEventTableAllJsonData(), KweCloud.NoExpiry);
        Answer(done => cloud.SubmitScore(done, uid, device, board, score, KweCloud.NoExpiry));
        return uid;

        string Answer(Action<Action<string?>> request)
        {
            string? reply = null;
            request(text => reply = text);
            game.Frame();
            return StoreReply.Succeeded(reply)
                ? StoreReply.Data(reply).Text() ?? ""
                : throw new PlayException($"The store refused a rival: {reply}");
        }
    }
}
