using System.Text;

namespace Kerbline.Services.Backend;

/// <summary>The paths of the operations service, the statistics counters and the country lookup.</summary>
internal sealed class OperationsApi(Database database, ServiceSettings settings, OperatorData offers, EventLives lives)
{
    private const int MaxNickLength = 64;
    private const int MaxDetailLength = 1024;
    private const int MaxEntries = 1000;

    /// <summary>More kinds of statistic than a whole game's worth, which one device may be the first to report.</summary>
    private const int MaxKindsPerDevice = 1024;

    /// <summary>The operations service's boards that one device may have a score on.</summary>
    private const int MaxBoardsPerDevice = 64;

    private static readonly string[] Periods = ["month", "week", "day"];

    private readonly Players _players = new(database);
    private readonly Leaderboards _boards = new(database);
    private readonly Postbox _postbox = new(database, offers, settings.Calendar, lives);

    public IEnumerable<Route> Routes =>
        [
            new("/index/gettime", _ => new(Encoding.UTF8.GetBytes(Invariant.Text(database.Now)), "text/plain")),
            new("/json/", Country),
            ForGame("/index/upname", call => Rename(call.Id("uuid"), call.Id("nick"))),
            ForGame("/index/getname", call => Reply.Ok(_players.NickOf(_players.UidOf(call.Id("uuid")) ?? ""))),
            ForGame(
                "/index/commit_info",
                call => Rename(call.Id("uid"), Json.ParseObject(call.Text("info", MaxDetailLength)).Text("nick"))
            ),
            ForGame("/index/commit", WriteScore),
            ForGame("/index/mobile_sv", ListScores),
            ForGame("/Redcode/authRedCode", _postbox.RedeemCode),
            ForGame("/Email/getEmailInfo", _postbox.ListMail),
            ForGame("/Email/delEmailInfo", _postbox.ClaimMail),
            ForGame("/Notice/getNotInfo", _postbox.ListNotices),
            ForGame("/Active/getActiveInfo", _postbox.ListActivities),
            Counter("OnEventVer", "event1", "event2", "event3"),
            Counter("StartLevelVer", "level_id"),
            Counter("LevelSuccessVer", "level_id"),
            Counter("LevelFailedVer", "level_id"),
        ];

    private Route ForGame(string path, Func<Call, Reply> answer) =>
        new(
            path,
            call =>
            {
                Refusal.Unless(
                    (call.Has("appid") ? call.Id("appid") : call.Query("appid")) == settings.AppId,
                    "This server is for another game."
                );
                return answer(call);
            }
        );

    /// <summary>
    /// Counts how often something happened, and keeps nothing about who did it but how many kinds each device was the
    /// first to report: anybody may send these, so the kinds that one sender can add are few.
    /// </summary>
    private Route Counter(string kind, params string[] fields) =>
        ForGame(
            "/api/Dot/" + kind,
            call =>
            {
                string device = call.Id("uid");
                string name = string.Join('/', [kind, .. fields.Select(field => call.Text(field, MaxDetailLength))]);
                if (database.Execute("UPDATE statistics SET count = count + 1 WHERE event = $0", name) > 0)
                    return Reply.Ok();

                database.Execute(
                    "INSERT INTO reporters (device, kinds) VALUES ($0, 1) ON CONFLICT DO UPDATE SET kinds = kinds + 1",
                    device
                );
                Refusal.Unless(
                    database.Count("SELECT kinds FROM reporters WHERE device = $0", device) <= MaxKindsPerDevice,
                    "This device has reported as many kinds as it may."
                );
                database.Execute("INSERT INTO statistics (event, count) VALUES ($0, 1)", name);
                return Reply.Ok();
            }
        );

    /// <summary>There is no map of addresses here. A caller on this computer is where its regional settings say.</summary>
    private static Reply Country(Call call) =>
        Reply.Of(call.IsLocal && SystemRegion.CountryCode is { } code ? new JsonObject { ["countryCode"] = code } : []);

    private Reply Rename(string device, string? nick)
    {
        Refusal.Unless(!string.IsNullOrWhiteSpace(nick) && nick.Length <= MaxNickLength, "That is not a name.");
        _players.SetNick(_players.SignIn(device), nick);
        return Reply.Ok();
    }

    private Reply WriteScore(Call call)
    {
        var (board, uid) = (BoardOf(call), _players.SignIn(call.Id("uid")));
        long held = database.Count(
            "SELECT count(*) FROM scores WHERE uid = $0 AND board <> $1 AND substr(board, 1, length($2)) = $2",
            uid,
            board,
            Holdings.OperationsBoards
        );
        Refusal.Unless(held < MaxBoardsPerDevice, "This device has a score on as many boards as it may.");
        _boards.Write(board, uid, call.Int("score"), Database.Never);
        return Reply.Ok();
    }

    /// <summary>The ranks from "start" to "end", after the caller's own entry if there is one.</summary>
    private Reply ListScores(Call call)
    {
        var (device, first, last) = (call.Id("uid"), call.Int("start"), call.Int("end"));
        string? own = _players.UidOf(device);
        var ranked = _boards.Read(BoardOf(call)).Select((entry, i) => (Rank: i + 1, entry.Uid, entry.Score)).ToList();
        var listed = ranked
            .Where(entry => entry.Uid == own)
            .Concat(ranked.Where(entry => entry.Rank >= first && entry.Rank <= last).Take(MaxEntries));
        return Reply.Of(
            new JsonArray([
                .. listed.Select(entry => new JsonObject
                {
                    ["r"] = entry.Rank,
                    ["u"] = entry.Uid == own ? device : entry.Uid,
                    ["i"] = Json.Write(new JsonObject { ["nick"] = _players.NickOf(entry.Uid) }),
                    ["s"] = entry.Score,
                }),
            ])
        );
    }

    /// <summary>The prefix keeps these unsigned writes off the events' boards.</summary>
    private static string BoardOf(Call call) =>
        string.Join(
            '/',
            [
                Holdings.OperationsBoards[..^1],
                call.Id("tag"),
                .. Periods.Where(call.Has).Select(period => $"{period}={call.Id(period)}"),
            ]
        );
}
