using System.Text;

namespace Kerbline.Services.Backend;

/// <summary>The paths of the operations service, the statistics counters and the country lookup.</summary>
internal sealed class OperationsApi(Database database, ServiceSettings settings, OperatorData offers)
{
    private const int MaxNickLength = 64;
    private const int MaxDetailLength = 1024;
    private const int MaxEntries = 1000;

    private static readonly string[] Periods = ["month", "week", "day"];

    private readonly Players _players = new(database);
    private readonly Leaderboards _boards = new(database);
    private readonly Postbox _postbox = new(database, offers, settings.Calendar);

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

    /// <summary>Counts how often something happened, and keeps nothing about who did it.</summary>
    private Route Counter(string kind, params string[] fields) =>
        ForGame(
            "/api/Dot/" + kind,
            call =>
            {
                string name = string.Join('/', [kind, .. fields.Select(field => call.Text(field, MaxDetailLength))]);
                database.Execute(
                    "INSERT INTO statistics (event, count) VALUES ($0, 1) ON CONFLICT DO UPDATE SET count = count + 1",
                    name
                );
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
        _boards.Write(BoardOf(call), _players.SignIn(call.Id("uid")), call.Int("score"), Database.Never);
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
            ["operations", call.Id("tag"), .. Periods.Where(call.Has).Select(period => $"{period}={call.Id(period)}")]
        );
}
