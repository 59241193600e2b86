using System.Text.Json.Nodes;

namespace Kerbline.Tests.Services;

public sealed class DataStoreTests : IDisposable
{
    private const string Event = "E7140_cup";
    private const string Revenge = "R7140_cup";

    private readonly TestBackend _backend = new();

    public void Dispose()
    {
        _backend.Dispose();
        Assert.Empty(_backend.Troubles);
    }

    private static string[] Keys(JsonObject reply) => [.. reply["data"]!.AsObject().Select(member => member.Key)];

    [Fact]
    public async Task A_read_of_several_players_has_one_member_each_in_order_and_writes_merge()
    {
        var (a, b) = (await _backend.LogIn("a"), await _backend.LogIn("b"));
        await a.Write("U7140", """{"name":"Ann","country":"DE"}""");
        await a.Write("U7140", """{"name":"Robert'); DROP TABLE records;--"}""");

        var reply = await b.About(b.Uid, "nobody", a.Uid).Ask("hgetall", ("rk", "U7140"));

        Assert.Equal([b.Uid, "nobody", a.Uid], Keys(reply));
        Assert.Equal("{}", reply["data"]!["nobody"]!.ToJsonString());
        Assert.Equal("Robert'); DROP TABLE records;--", reply["data"]![a.Uid].Text("name"));
        Assert.Equal("DE", reply["data"]![a.Uid].Text("country"));
    }

    [Fact]
    public async Task Boards_overwrite_rank_from_one_and_list_around_the_player()
    {
        var p = await Task.WhenAll(Enumerable.Range(0, 5).Select(i => _backend.LogIn($"device{i}")));
        foreach (var (player, score) in new[] { (0, 99), (0, 10), (1, 20), (2, 20), (3, 40), (1, 20) })
            await p[player].Score(Event, score);

        Assert.Equal(10, (await p[0].Ask("getScore", ("rank_key", Event))).Int("data"));
        Assert.Equal(2, (await p[1].Ask("getLevel", ("rank_key", Event))).Int("data"));
        Assert.Equal(-1, (await p[4].Ask("getScore", ("rank_key", Event))).Int("data"));
        Assert.Equal(-1, (await p[4].Ask("getLevel", ("rank_key", Event))).Int("data"));
        Assert.Equal([p[1].Uid, p[2].Uid, p[0].Uid], await Around(p[2], "1", "10", "1"));
        Assert.Equal([p[1].Uid, p[3].Uid], await Around(p[2], "-1", "20", "2"));
        Assert.Equal([p[0].Uid, p[2].Uid], await Around(p[4], "-1", "2", "2"));

        static async Task<string[]> Around(TestBackend.Player player, string start, string end, string order) =>
            Keys(
                await player.Ask("getRankRange", ("rank_key", Event), ("start", start), ("end", end), ("order", order))
            );
    }

    [Fact]
    public async Task Fifty_players_writing_at_once_lose_no_score_and_a_restart_loses_nothing()
    {
        var players = await Task.WhenAll(
            Enumerable
                .Range(0, 50)
                .Select(async i =>
                {
                    var player = await _backend.LogIn($"device{i}");
                    await player.Score(Event, i);
                    return player;
                })
        );
        string? address = (await players[0].Upload("run", [1, 2, 3], 60)).Text("data");
        await players[0].Write(Event, $$"""{"trackFile":"{{address}}"}""");

        _backend.Restart();

        var board = await players[0].Ask("getRankList", ("rank_key", Event), ("order", "2"));
        Assert.Equal(players.Select(player => player.Uid), Keys(board));
        Assert.Equal(players[7].Uid, (await _backend.LogIn("device7")).Uid);
        Assert.Equal([1, 2, 3], await TestBackend.Download((await players[0].Read(Event)).Text("trackFile")!));
    }

    [Fact]
    public async Task Expiries_hold_and_only_addresses_of_kept_runs_are_handed_out()
    {
        var a = await _backend.LogIn("a");
        string address = (await a.Upload("../../escape", [1], 60)).Text("data")!;
        await a.Write(Event, $$"""{"trackFile":"{{address}}"}""");
        await a.Write("E7140_other", """{"trackFile":"http://elsewhere.example/run"}""");
        await a.Write(Revenge, """{"revengeList":"x"}""", ("expire", "60"));
        await a.Score(Event, 5, ("expire", "60"));

        _backend.Now += TimeSpan.FromSeconds(59);
        Assert.Equal(address, (await a.Read(Event)).Text("trackFile"));
        Assert.Equal("", (await a.Read("E7140_other")).Text("trackFile"));
        Assert.Equal("x", (await a.Read(Revenge)).Text("revengeList"));

        _backend.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("", (await a.Read(Event)).Text("trackFile"));
        Assert.Empty((await a.Read(Revenge)).AsObject());
        Assert.Equal(-1, (await a.Ask("getScore", ("rank_key", Event))).Int("data"));
        await Assert.ThrowsAsync<HttpRequestException>(() => TestBackend.Download(address));
    }

    [Fact]
    public async Task Others_can_add_a_like_or_themselves_as_a_revenger_and_nothing_more()
    {
        var (a, b, c) = (await _backend.LogIn("a"), await _backend.LogIn("b"), await _backend.LogIn("c"));
        await a.Write(Event, """{"time":"5000"}""");

        await b.About(a.Uid).Write(Event, """{"likeNum":"1"}""", ("expire", "1"));
        await c.About(a.Uid).Write(Event, """{"likeNum":"900"}""");
        await b.About(a.Uid).Write(Revenge, $$"""{"revengeList":",{{b.Uid}}"}""");
        await c.About(a.Uid).Write(Revenge, $$"""{"revengeList":"stranger,{{c.Uid}}"}""", ("expire", "1"));
        _backend.Now += TimeSpan.FromHours(1);

        Assert.Equal("""{"time":"5000","likeNum":"2"}""", (await a.Read(Event)).ToJsonString());
        Assert.Equal($"{b.Uid},{c.Uid}", (await a.Read(Revenge)).Text("revengeList"));
    }

    [Fact]
    public async Task Bad_requests_are_refused_with_status_0_and_change_nothing()
    {
        var (a, b) = (
            await _backend.LogIn("a"),
            await _backend.LogIn("b", ("plat", "facebook"), ("plat_id", "shared"))
        );
        var impostor = (await _backend.LogIn("c", ("plat", "facebook"), ("plat_id", "shared"))).About(b.Uid);
        await b.Write(Event, """{"time":"5000"}""");
        await b.Score(Event, 5);
        (string, string)[] score = [("rank_key", Event), ("score", "9")];
        var garbled = new StringContent("--x\r\nnonsense");
        garbled.Headers.ContentType = new("multipart/form-data") { Parameters = { new("boundary", "x") } };

        Dictionary<string, Task<JsonObject>> requests = new()
        {
            ["wrong token"] = _backend.Post(
                "/Appdata/setRankList",
                [.. b.Prefix[..^1], ("token", new string('0', 32)), .. score]
            ),
            ["no token"] = _backend.Post("/Appdata/setRankList", [.. b.Prefix[..^1], .. score]),
            ["another game"] = _backend.Post("/User/myid", [("app_id", "1"), ("uuid", "d")]),
            ["empty login"] = _backend.Post("/User/myid", []),
            ["garbled body"] = _backend.Post("/Upload", garbled),
            ["no score"] = b.Ask("setRankList", ("rank_key", Event)),
            ["score twice"] = b.Score(Event, 9, ("score", "9")),
            ["score too large"] = b.Ask("setRankList", ("rank_key", Event), ("score", "99999999999")),
            ["bad expiry"] = b.Score(Event, 9, ("expire", "soon")),
            ["bad order"] = b.Ask("getRankList", ("rank_key", Event), ("order", "0")),
            ["not JSON"] = b.Write(Event, "{"),
            ["nested member"] = b.Write(Event, """{"time":"1","deep":{}}"""),
            ["oversized record"] = b.Write(Event, $$"""{"time":"{{new string('1', 40_000)}}"}"""),
            ["oversized file"] = b.Upload("run", new byte[3 << 20], 60),
            ["unknown device"] = (b with { Device = "never seen" }).Score(Event, 9),
            ["same social id"] = impostor.Score(Event, 9),
            ["other's score"] = a.About(b.Uid).Score(Event, 9),
            ["other's file"] = a.About(b.Uid).Upload("run", [1], 60),
            ["other's profile"] = a.About(b.Uid).Write("U7140", """{"likeNum":"1"}"""),
            ["other's time"] = a.About(b.Uid).Write(Event, """{"likeNum":"1","time":"1"}"""),
            ["other's revengers"] = a.About(b.Uid).Write(Revenge, """{"revengeList":""}"""),
        };
        await Task.WhenAll(requests.Values);

        Assert.Empty(requests.Where(request => request.Value.Result.Int("status") != 0).Select(request => request.Key));
        Assert.Equal("""{"time":"5000"}""", (await b.Read(Event)).ToJsonString());
        Assert.Equal(5, (await b.Ask("getScore", ("rank_key", Event))).Int("data"));
        Assert.Equal("", (await _backend.Post("/Upload/getFile", [.. b.Prefix, ("file_name", "run")])).Text("data"));
    }
}
