/*
 * Checks what the backend stores for players (records, texts, scores, files and likes) and when it
 * refuses or forgets them. The tests sign players in through TestBackend, send requests as them
 * and read the status, where 1 is accepted and 0 refused, or the data in the JSON reply. Time is
 * the backend's settable Now, so expiries are tested by moving it, and restarts show what is on
 * disk. xUnit makes a new instance for each test, so each has its own backend, and Dispose fails
 * the test if that backend reported trouble. Tests that expect trouble therefore create a second,
 * local backend.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Kerbline.Tests.Services;

public sealed class DataStoreTests : IDisposable
{
    /// <summary>
    /// The two names share the part after the prefix, which ties a revenge record to the event that
    /// it belongs to: a revenge write is judged by the rows that both players have under the
    /// matching event name.
    /// </summary>
    private const string Event = "E7140_cup";
    private const string Revenge = "R7140_cup";

    private readonly TestBackend _backend = new();

    /// <summary>
    /// The backend is shut down before its troubles are looked at, so that those reported while it
    /// stops count as well.
    /// </summary>
    public void Dispose()
    {
        _backend.Dispose();
        Assert.Empty(_backend.Troubles);
    }

    /// <summary>
    /// A JsonObject lists its members in the order of the reply, so tests can compare the order of
    /// players and not only who is there. A reply without data throws here and fails the test.
    /// </summary>
    private static string[] Keys(JsonObject reply) => [.. reply["data"]!.AsObject().Select(member => member.Key)];

    /// <summary>
    /// The second write leaves out the country, which must survive it. An unknown player still gets
    /// a member, an empty object, so that a caller can match the reply to the players asked for.
    /// </summary>
    [Fact]
    public async Task A_read_of_several_players_has_one_member_each_in_order_and_writes_merge()
    {
        var (a, b) = (await _backend.LogIn("a"), await _backend.LogIn("b"));
        await a.Write("U7140", """{"name":"Ann","country":"DE"}""");
        // The quote and the SQL in the name must come back as plain text, and the table that it
        // names must still answer the read below.
        await a.Write("U7140", """{"name":"Robert'); DROP TABLE records;--"}""");

        var reply = await b.About(b.Uid, "nobody", a.Uid).Ask("hgetall", ("rk", "U7140"));

        Assert.Equal([b.Uid, "nobody", a.Uid], Keys(reply));
        Assert.Equal("{}", reply["data"]!["nobody"]!.ToJsonString());
        Assert.Equal("Robert'); DROP TABLE records;--", reply["data"]![a.Uid].Text("name"));
        Assert.Equal("DE", reply["data"]![a.Uid].Text("country"));
    }

    /// <summary>
    /// The final scores are 10, 20, 20 and 40 for players 0 to 3, and player 4 has none. Player 0's
    /// 99 is replaced by the lower 10, so a board keeps the last score and not the best.
    /// </summary>
    [Fact]
    public async Task Boards_overwrite_rank_from_one_and_list_around_the_player()
    {
        var p = await Task.WhenAll(Enumerable.Range(0, 5).Select(i => _backend.LogIn($"device{i}")));
        // Sent one after another, since the outcome depends on the order. Player 1's repeated 20
        // comes after player 2's equal score, yet player 1 stays ahead in the lists below.
        foreach (var (player, score) in new[] { (0, 99), (0, 10), (1, 20), (2, 20), (3, 40), (1, 20) })
            await p[player].Score(Event, score);

        Assert.Equal(10, (await p[0].Ask("getScore", ("rank_key", Event))).Int("data"));
        Assert.Equal(2, (await p[1].Ask("getLevel", ("rank_key", Event))).Int("data"));
        // A player without an entry gets -1 for both score and rank, which cannot be mistaken for
        // a rank because ranks start at one.
        Assert.Equal(-1, (await p[4].Ask("getScore", ("rank_key", Event))).Int("data"));
        Assert.Equal(-1, (await p[4].Ask("getLevel", ("rank_key", Event))).Int("data"));
        // Order 1 runs from the highest score down: 3, 1, 2, 0. Start counts from zero, so 1 skips
        // player 3 and the list begins with player 1.
        Assert.Equal([p[1].Uid, p[2].Uid, p[0].Uid], await Around(p[2], "1", "10", "1"));
        // With a start of -1 the list is taken around the asking player, who is left out of it:
        // player 2 gets a neighbour on either side. Player 4, who is not on the board, still gets
        // two entries.
        Assert.Equal([p[1].Uid, p[3].Uid], await Around(p[2], "-1", "20", "2"));
        Assert.Equal([p[0].Uid, p[2].Uid], await Around(p[4], "-1", "2", "2"));

        static async Task<string[]> Around(TestBackend.Player player, string start, string end, string order) =>
            Keys(
                await player.Ask("getRankRange", ("rank_key", Event), ("start", start), ("end", end), ("order", order))
            );
    }

    /// <summary>
    /// Each player's score is their own index, so the board in rising order must equal the list of
    /// players. A lost or swapped score would show as a gap or a wrong place.
    /// </summary>
    [Fact]
    public async Task Fifty_players_writing_at_once_lose_no_score_and_a_restart_loses_nothing()
    {
        // Task.WhenAll returns results in the order of its input, whichever login finishes first,
        // so players[i] is the player who scored i.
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
        // The row holds the address of the uploaded file, so that reading it after the restart
        // checks the row, the file and the address together.
        string? address = (await players[0].Upload("run", [1, 2, 3], 60)).Text("data");
        await players[0].Write(Event, $$"""{"trackFile":"{{address}}"}""");

        _backend.Restart();

        var board = await players[0].Ask("getRankList", ("rank_key", Event), ("order", "2"));
        Assert.Equal(players.Select(player => player.Uid), Keys(board));
        // Signing in again from a known device must give the same player and not create a new one.
        Assert.Equal(players[7].Uid, (await _backend.LogIn("device7")).Uid);
        Assert.Equal([1, 2, 3], await TestBackend.Download((await players[0].Read(Event)).Text("trackFile")!));
    }

    /// <summary>
    /// The row itself has no expiry, but its file, the revenge record and the score last 60
    /// seconds. The checks stand one second before that end and exactly on it: at 60 seconds a
    /// thing is already gone.
    /// </summary>
    [Fact]
    public async Task Expiries_hold_and_only_addresses_of_kept_runs_are_handed_out()
    {
        var a = await _backend.LogIn("a");
        // The file name contains path steps, and the upload must still give an address that the
        // row can hand out.
        string address = (await a.Upload("../../escape", [1], 60)).Text("data")!;
        await a.Write(Event, $$"""{"trackFile":"{{address}}"}""");
        // An address that is not of a file kept here is accepted on writing, but reads back as
        // empty text.
        await a.Write("E7140_other", """{"trackFile":"http://elsewhere.example/run"}""");
        await a.Write(Revenge, """{"revengeList":"x"}""", ("expire", "60"));
        await a.Score(Event, 5, ("expire", "60"));

        _backend.Now += TimeSpan.FromSeconds(59);
        Assert.Equal(address, (await a.Read(Event)).Text("trackFile"));
        Assert.Equal("", (await a.Read("E7140_other")).Text("trackFile"));
        Assert.Equal("x", (await a.Read(Revenge)).Text("revengeList"));

        _backend.Now += TimeSpan.FromSeconds(1);
        // The row is still there but its file has expired, so the address is blanked. The revenge
        // record has gone as a whole and reads as an empty object.
        Assert.Equal("", (await a.Read(Event)).Text("trackFile"));
        Assert.Empty((await a.Read(Revenge)).AsObject());
        Assert.Equal(-1, (await a.Ask("getScore", ("rank_key", Event))).Int("data"));
        await Assert.ThrowsAsync<HttpRequestException>(() => TestBackend.Download(address));
    }

    /// <summary>
    /// A like is a write of likeNum alone to another player's row. It adds one whatever number is
    /// sent, and the same liker can add it to a given row only once.
    /// </summary>
    [Fact]
    public async Task A_like_counts_once_for_each_liker_and_row_also_after_a_restart()
    {
        var (a, b, c) = (await _backend.LogIn("a"), await _backend.LogIn("b"), await _backend.LogIn("c"));
        await a.Write(Event, """{"time":"5000"}""");
        await a.Write("E7140_other", """{"time":"6000"}""");

        // Six equal likes race each other, and one may win. Which one is not settled, so the
        // statuses are sorted before they are compared.
        var first = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => b.About(a.Uid).Write(Event, Like(1))));
        _backend.Restart();
        List<int?> later = [];
        // These are functions and not started tasks, so each request is sent only after the one
        // before it has been answered, and the statuses have a fixed order.
        foreach (
            var like in new Func<Task<JsonObject>>[]
            {
                () => b.About(a.Uid).Write(Event, Like(1)),
                () => c.About(a.Uid).Write(Event, Like(900)),
                () => c.About(a.Uid).Write(Event, Like(1)),
                () => b.About(a.Uid).Write("E7140_other", Like(1)),
                () => a.Write(Event, """{"likeNum":"1000","time":"4000"}"""),
            }
        )
            later.Add((await like()).Int("status"));

        Assert.Equal([1, 0, 0, 0, 0, 0], first.Select(reply => reply.Int("status")).Order().Reverse());
        Assert.Equal([0, 1, 0, 1, 1], later);
        // The likes of b and c make 2: the 900 counted as one. The owner's own write was accepted
        // for its time, but its likeNum of 1000 was left out.
        Assert.Equal("""{"time":"4000","likeNum":"2"}""", (await a.Read(Event)).ToJsonString());
        Assert.Equal("1", (await a.Read("E7140_other")).Text("likeNum"));

        static string Like(int count) => $$"""{"likeNum":"{{count}}"}""";
    }

    /// <summary>
    /// Players a and b have rows in the cup, c has one only in the other event, and d has none. The
    /// five writes cover the pair that is allowed and a missing row on the writer's or the target's
    /// side.
    /// </summary>
    [Fact]
    public async Task Only_players_who_both_raced_an_event_can_be_linked_for_revenge_in_it()
    {
        var p = await Task.WhenAll(new[] { "a", "b", "c", "d" }.Select(device => _backend.LogIn(device)));
        var (a, b, c, d) = (p[0], p[1], p[2], p[3]);
        await a.Write(Event, """{"time":"5000"}""");
        await b.Write(Event, """{"time":"4000"}""");
        await c.Write("E7140_other", """{"time":"3000"}""");

        int?[] statuses =
        [
            .. (
                await Task.WhenAll(
                    b.About(a.Uid).Write(Revenge, Revenger(b)),
                    c.About(a.Uid).Write(Revenge, Revenger(c)),
                    d.About(a.Uid).Write(Revenge, Revenger(d)),
                    b.About(d.Uid).Write(Revenge, Revenger(b)),
                    b.About(c.Uid).Write("R7140_other", Revenger(b))
                )
            ).Select(reply => reply.Int("status")),
        ];

        Assert.Equal([1, 0, 0, 0, 0], statuses);
        // The list was sent with a comma in front and is read back without it.
        Assert.Equal(b.Uid, (await a.Read(Revenge)).Text("revengeList"));
        // A refused write must not leave an empty or partial record with the target.
        Assert.Empty((await d.Read(Revenge)).AsObject());
        Assert.Empty((await c.Read("R7140_other")).AsObject());

        static string Revenger(TestBackend.Player player) => $$"""{"revengeList":",{{player.Uid}}"}""";
    }

    /// <summary>
    /// Fills a player up to both limits, then tries new names, which must be refused, and names
    /// already held, which must still be writable.
    /// </summary>
    [Fact]
    public async Task A_player_keeps_64_files_and_512_tags_at_most_and_no_file_for_good()
    {
        var (a, b) = (await _backend.LogIn("a"), await _backend.LogIn("b"));
        await a.Write(Event, """{"time":"5000"}""");
        await b.Write(Event, """{"time":"4000"}""");
        // An upload without an expiry and one with an expiry of 0 are both refused. They must not
        // use up room either, since 64 files still fit afterwards.
        int?[] forGood = [.. (await Task.WhenAll(a.Upload("run", [1]), a.Upload("run", [1], 0))).Select(Status)];
        int?[] files = await Statuses(Enumerable.Range(0, 64).Select(i => a.Upload($"run{i}", [1], 60)));

        // Records, texts and scores share the tags, of which an event takes one for its row and score together.
        int?[] tags = await Statuses(
            Enumerable
                .Range(1, 511)
                .Select(i =>
                    (i % 3) switch
                    {
                        0 => a.Write($"E7140_{i}", """{"time":"1"}"""),
                        1 => a.Ask("commit", ("rk", $"T{i}"), ("rv", "text")),
                        _ => a.Score($"E7140_{i}", i),
                    }
                )
        );
        // Each of these needs a name that a does not hold yet. The last comes from b, whose own
        // row and a's would allow the revenge, but the record would be a's 513th tag.
        int?[] beyond =
        [
            .. (
                await Task.WhenAll(
                    a.Upload("one more", [1], 60),
                    a.Write("E7140_new", """{"time":"1"}"""),
                    a.Ask("commit", ("rk", "Tnew"), ("rv", "text")),
                    a.Score("E7140_new", 1),
                    b.About(a.Uid).Write(Revenge, $$"""{"revengeList":"{{b.Uid}}"}""")
                )
            ).Select(Status),
        ];
        // Replacing a file or a row takes no new room. Nor does a score on an event that already
        // has a row: E7140_3 was written as a row above, because 3 divides by 3, and the score
        // shares its tag.
        int?[] held =
        [
            .. (
                await Task.WhenAll(
                    a.Upload("run0", [2], 60),
                    a.Write("E7140_3", """{"time":"2"}"""),
                    a.Score("E7140_3", 7),
                    a.Score(Event, 7)
                )
            ).Select(Status),
        ];

        Assert.Equal([0, 0], forGood);
        Assert.All([.. files, .. tags], status => Assert.Equal(1, status));
        Assert.Equal([0, 0, 0, 0, 0], beyond);
        Assert.Equal([1, 1, 1, 1], held);
        // The refusals must hold in storage as well as in the status: neither the file, the
        // revenge record nor the text can be read.
        Assert.Equal(
            "",
            (await _backend.Post("/Upload/getFile", [.. a.Prefix, ("file_name", "one more")])).Text("data")
        );
        Assert.Empty((await a.Read(Revenge)).AsObject());
        Assert.Equal("", (await a.Ask("get", ("rk", "Tnew"))).Text("data"));

        // Once the files have expired, there is room for others.
        _backend.Now += TimeSpan.FromHours(2);
        Assert.Equal(1, Status(await a.Upload("one more", [1], 60)));

        static int? Status(JsonObject reply) => reply.Int("status");
        static async Task<int?[]> Statuses(IEnumerable<Task<JsonObject>> requests) =>
            [.. (await Task.WhenAll(requests)).Select(Status)];
    }

    /// <summary>
    /// The calendar yields over 600 events here, more than the 512 tags that a player can hold, so
    /// this passes only if ended events give their tags back in time.
    /// </summary>
    [Fact]
    public async Task A_player_who_races_every_event_of_the_calendar_for_three_years_is_never_refused()
    {
        var (a, b) = (await _backend.LogIn("a"), await _backend.LogIn("b"));
        var start = _backend.Now;
        HashSet<string> raced = [];
        List<string> refused = [];

        // Every event of every slot, as the settlement sends it: the row, the score, the run, and a revenge on the
        // other player, who raced it first; then a like from the other player.
        for (int day = 0; day < 3 * 365; day++)
        {
            _backend.Now = start.AddDays(day);
            foreach (var slot in _backend.Settings.Calendar.Slots)
            {
                // Integer division gives the same turn on all days of a slot's run, such as seven
                // days in a row for a weekly event, and raced then skips the days after the first.
                string tag = slot.TagOf(EventCalendar.DayNumber(_backend.Now) / slot.Days);
                if (!raced.Add(tag))
                    continue;
                // The steps are sent in this order because the later ones rest on the earlier: the
                // revenge needs both players' rows, and the like needs the row that it is counted
                // on.
                Dictionary<string, Func<Task<JsonObject>>> race = new()
                {
                    ["their row"] = () => b.Write("E7140_" + tag, """{"time":"60000"}"""),
                    ["row"] = () => a.Write("E7140_" + tag, """{"time":"59000","score":"5"}"""),
                    ["score"] = () => a.Score("E7140_" + tag, 5),
                    ["run"] = () => a.Upload(a.Uid + tag, [1], 14 * 24 * 3600),
                    ["revenge"] = () => a.About(b.Uid).Write("R7140_" + tag, Revenger(a, tag), ("expire", "604800")),
                    ["like"] = () => b.About(a.Uid).Write("E7140_" + tag, """{"likeNum":"1"}"""),
                };
                foreach (var (step, send) in race)
                    if ((await send()).Int("status") != 1)
                        refused.Add($"{step} of {tag} on {_backend.Now:yyyy-MM-dd}");
            }
        }

        // Guards the test itself: with few events the limits would never be reached, and an empty
        // list of refusals would prove nothing.
        Assert.InRange(raced.Count, 600, 700);
        Assert.Empty(refused);
        Assert.Equal("59000", (await a.Read("E7140_" + raced.Last())).Text("time"));
    }

    /// <summary>
    /// Compares the previous turn of the weekly cup with the one now running. Both get the same
    /// rows, and the clock is then moved past the end of what is kept for the previous one.
    /// </summary>
    [Fact]
    public async Task An_ended_events_rows_go_after_its_keep_days_and_a_running_events_stay_for_theirs()
    {
        var (a, b) = (await _backend.LogIn("a"), await _backend.LogIn("b"));
        var calendar = _backend.Settings.Calendar;
        var cup = calendar.Slots.Single(slot => slot.Days == 7 && slot.Tag == "cup");
        // The turn is the number of whole runs of the slot up to today, so turn - 1 is the event
        // that ended last, and the start of the present turn is the moment it ended. KeepDays is
        // counted from there.
        int turn = EventCalendar.DayNumber(_backend.Now) / cup.Days;
        var (ended, running) = (cup.TagOf(turn - 1), cup.TagOf(turn));
        var keptUntil = cup.StartOf(turn).AddDays(calendar.KeepDays);
        string[] tags = [ended, running];

        foreach (string tag in tags)
        {
            // The other player needs a row of their own, or the revenge written at the end of the
            // loop would be refused.
            await b.Write("E7140_" + tag, """{"time":"1"}""");
            // Asked to keep it for years, or for good.
            await a.Write("E7140_" + tag, """{"time":"2"}""", ("expire", "315360000"));
            await a.Score("E7140_" + tag, 5);
            await a.Ask("commit", ("rk", "E7140_" + tag), ("rv", "text"));
            await b.About(a.Uid).Write("R7140_" + tag, Revenger(b, tag));
        }
        // Names close to an event's but not those of a calendar event, one with no turn and one
        // with a letter too many. They must outlast the ended event.
        await a.Score("E7140_betting", 300);
        await a.Write("E7140_" + running + "x", """{"time":"3"}""");
        await a.Score("E7140_" + running, 6, ("expire", "60"));

        // What the writer asked for still holds when it comes first.
        _backend.Now += TimeSpan.FromSeconds(60);
        Assert.Equal(-1, (await a.Ask("getScore", ("rank_key", "E7140_" + running))).Int("data"));
        await a.Score("E7140_" + running, 5);

        // A server before this one kept them for good: it is the start that ends them.
        var resume = _backend.Stop();
        // Only records whose tag begins with E are changed, which leaves the revenge records their
        // own ends. All texts and scores are set to the largest 64-bit number, and the start that
        // follows must shorten those of calendar events.
        Execute(
            "UPDATE records SET expires = 9223372036854775807 WHERE tag LIKE 'E%';"
                + "UPDATE texts SET expires = 9223372036854775807; UPDATE scores SET expires = 9223372036854775807"
        );
        resume();

        // The reward of the ended event can be collected to the last second of its mail.
        _backend.Now = keptUntil - TimeSpan.FromSeconds(1);
        Assert.Contains("Event_" + ended, await Mail(a));
        Assert.Equal(5, (await a.Ask("getScore", ("rank_key", "E7140_" + ended))).Int("data"));
        Assert.Equal(1, (await a.Ask("getLevel", ("rank_key", "E7140_" + ended))).Int("data"));

        // Rows outlast the mail by one day, so this is the first moment at which they are gone.
        _backend.Now = keptUntil + TimeSpan.FromDays(1);
        // Collects what each kind of storage answers for both events, so that each event is
        // compared as one tuple: row, score, text, revengers and number of board entries.
        var outcomes = new Dictionary<string, (string Row, int? Score, string? Text, string? Revengers, int Entries)>();
        foreach (string tag in tags)
            outcomes[tag] = (
                (await a.Read("E7140_" + tag)).ToJsonString(),
                (await a.Ask("getScore", ("rank_key", "E7140_" + tag))).Int("data"),
                (await a.Ask("get", ("rk", "E7140_" + tag))).Text("data"),
                (await a.Read("R7140_" + tag)).Text("revengeList"),
                (await a.Ask("getRankList", ("rank_key", "E7140_" + tag), ("order", "1")))["data"]!.AsObject().Count
            );

        Assert.Equal(("{}", -1, "", null, 0), outcomes[ended]);
        // Its revenge record was kept for the seven days asked.
        Assert.Equal(("""{"time":"2"}""", 5, "text", null, 1), outcomes[running]);
        Assert.Equal(300, (await a.Ask("getScore", ("rank_key", "E7140_betting"))).Int("data"));
        Assert.Equal("3", (await a.Read("E7140_" + running + "x")).Text("time"));
        // Writing to an event whose time is over is refused, or its rows could be brought back
        // after they were dropped.
        Assert.Equal(0, (await a.Write("E7140_" + ended, """{"time":"1"}""")).Int("status"));

        // The hourly sweep takes them out of the file.
        _backend.Now += TimeSpan.FromHours(1);
        // A request made after the clock has moved, so that the server has run past the hour
        // before the file is counted.
        await a.Read("U7140");
        resume = _backend.Stop();
        // The running event keeps four: the row of each player, and a's text and score. Its
        // revenge record has expired.
        Assert.Equal((0, 4), (Count(ended), Count(running)));
        resume();

        // Counts what is really in the tables, including rows that reads would hide as expired.
        // The pattern has no wildcard at its end, so the tag with an added x is not counted. The
        // cast is to long because SQLite returns counts as 64-bit integers.
        long Count(string tag) =>
            (long)
                Execute(
                    $"SELECT (SELECT count(*) FROM records WHERE tag LIKE '%{tag}')"
                        + $" + (SELECT count(*) FROM texts WHERE tag LIKE '%{tag}')"
                        + $" + (SELECT count(*) FROM scores WHERE board LIKE '%{tag}')"
                )!;
    }

    /// <summary>
    /// The expiry asked for is about 68 years, and the year's cap applies instead. What is written
    /// once ends at day 365, and what is written again on day 200 ends at 200 + 365 = 565, so the
    /// reads stand a day on either side of both.
    /// </summary>
    [Fact]
    public async Task What_asks_for_an_end_is_kept_a_year_at_most_from_its_last_write_and_what_asks_for_none_for_good()
    {
        var a = await _backend.LogIn("a");
        var start = _backend.Now;
        const string Ages = "2147483647";
        await a.Write("U7140", """{"name":"Ann"}""");
        await Write("once", ("expire", Ages));
        await Write("again", ("expire", Ages));
        _backend.Now = start.AddDays(200);
        await Write("again", ("expire", Ages));

        var read = new Dictionary<int, string[][]>();
        foreach (int day in new[] { 364, 366, 564, 566 })
        {
            _backend.Now = start.AddDays(day);
            read[day] = [await Read("once"), await Read("again")];
        }

        string[] kept = ["1", "1", "1", "5", "Ann"];
        string[] gone = ["", "", "", "-1", "Ann"];
        Assert.Equal(new[] { kept, kept }, read[364]);
        Assert.Equal(new[] { gone, kept }, read[366]);
        Assert.Equal(new[] { gone, kept }, read[564]);
        Assert.Equal(new[] { gone, gone }, read[566]);

        // Writes one of each kind under the same name and checks that each was accepted, so that
        // an empty read later means expiry and not a refused write.
        async Task Write(string name, params (string, string)[] expiry)
        {
            Assert.Equal(1, (await a.Upload("run " + name, [1], expiry)).Int("status"));
            Assert.Equal(1, (await a.Write("record " + name, """{"x":"1"}""", expiry)).Int("status"));
            Assert.Equal(1, (await a.Ask("commit", [("rk", "text " + name), ("rv", "1"), .. expiry])).Int("status"));
            Assert.Equal(1, (await a.Score("board " + name, 5, expiry)).Int("status"));
        }

        // Turns the answers into texts in a fixed order: file, record, text, score and the name
        // that has no expiry. An address differs from run to run, so any address becomes 1.
        async Task<string[]> Read(string name) =>
            [
                (await _backend.Post("/Upload/getFile", [.. a.Prefix, ("file_name", "run " + name)])).Text("data") is ""
                    ? ""
                    : "1",
                (await a.Read("record " + name)).Text("x") ?? "",
                (await a.Ask("get", ("rk", "text " + name))).Text("data")!,
                Invariant.Text((await a.Ask("getScore", ("rank_key", "board " + name))).Int("data") ?? 0),
                (await a.Read("U7140")).Text("name")!,
            ];
    }

    /// <summary>
    /// An event named in the settings has a fixed end in place of a calendar turn, but the same
    /// rule: mail for KeepDays after it, and rows for one day more.
    /// </summary>
    [Fact]
    public async Task The_operators_own_events_end_and_go_like_the_calendars()
    {
        using var backend = new TestBackend(
            """{ "eventMail": { "title": "Done" }, "eventEnds": { "spring": "2027-03-12T00:00:00Z" } }"""
        );
        var a = await backend.LogIn("a");
        var finish = new DateTimeOffset(2027, 3, 12, 0, 0, 0, TimeSpan.Zero);
        var gone = finish.AddDays(backend.Settings.Calendar.KeepDays + 1);
        await a.Write("E7140_spring", """{"time":"2"}""");
        await a.Score("E7140_spring", 5);
        await a.Ask("commit", ("rk", "E7140_spring"), ("rv", "text"));

        // Its reward can be collected to the last second of its mail, and its rows stay a day longer.
        backend.Now = finish.AddDays(backend.Settings.Calendar.KeepDays) - TimeSpan.FromSeconds(1);
        Assert.Contains("Event_spring", await Mail(a));
        // One second before the end the row and the score still stand, and at the end itself both
        // are gone.
        backend.Now = gone - TimeSpan.FromSeconds(1);
        Assert.Equal(("2", 5), await Held());

        backend.Now = gone;
        Assert.Equal((null, -1), await Held());
        // Refused for the row and for the score alike, so that neither can start the event again.
        Assert.Equal(0, (await a.Write("E7140_spring", """{"time":"1"}""")).Int("status"));
        Assert.Equal(0, (await a.Score("E7140_spring", 6)).Int("status"));

        async Task<(string?, int?)> Held() =>
            (
                (await a.Read("E7140_spring")).Text("time"),
                (await a.Ask("getScore", ("rank_key", "E7140_spring"))).Int("data")
            );
    }

    /// <summary>
    /// Works on the database file directly, and is called only while the server is stopped. Pooling
    /// is off so that disposing the connection really closes the file before the server opens it
    /// again. It gives the first value of the first row, or null when the statements return no
    /// rows.
    /// </summary>
    private object? Execute(string sql)
    {
        string path = Path.Combine(_backend.Folder, BackendServer.DatabaseFile);
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Lists the sender field of each mail, which names the event as Event_ and its tag.
    /// </summary>
    private static async Task<string[]> Mail(TestBackend.Player player) =>
        [
            .. (await player.Operate("/Email/getEmailInfo"))["data"]!
                .AsObject()
                .Select(mail => mail.Value.Text("efrom")!),
        ];

    /// <summary>
    /// The tag appears inside the record as well as in its name. The leading comma is part of the
    /// list as it is sent.
    /// </summary>
    private static string Revenger(TestBackend.Player player, string tag) =>
        $$"""{"dataTag":"R7140_{{tag}}","revengeList":",{{player.Uid}}"}""";

    /// <summary>
    /// The limit is 1 MiB and a file takes 250,000 bytes, so at most four fit, and fewer with the
    /// database's own needs.
    /// </summary>
    [Fact]
    public async Task Past_the_size_in_its_settings_the_database_refuses_to_grow_says_so_once_and_reuses_expired_room()
    {
        using var backend = new TestBackend(servicesFile: """{ "maxDatabaseBytes": 1048576 }""");
        var a = await backend.LogIn("a");
        byte[] run = new byte[250_000];

        List<int?> statuses = [];
        for (int i = 0; i < 8; i++)
            statuses.Add((await a.Upload($"run{i}", run, 60)).Int("status"));
        // The index of the first refusal is also the number of files that fitted. Were nothing
        // refused it would be -1, which the range check below rejects.
        int fitted = statuses.IndexOf(0);

        Assert.InRange(fitted, 2, 4);
        Assert.All(statuses[fitted..], status => Assert.Equal(0, status));
        Assert.Equal(
            "",
            (await backend.Post("/Upload/getFile", [.. a.Prefix, ("file_name", $"run{fitted}")])).Text("data")
        );
        // A full database must still let a file of the same size take the place of the old one.
        Assert.Equal(run, await TestBackend.Download((await a.Upload("run0", run, 60)).Text("data")!));
        // At least four uploads were refused, but the trouble is reported once.
        Assert.Contains("1048576 bytes", Assert.Single(backend.Troubles));

        // The files lasted 60 seconds, so their room is free again: as many new ones must fit
        // under new names without the database growing past its limit.
        backend.Now += TimeSpan.FromHours(2);
        for (int i = 0; i < fitted; i++)
            Assert.Equal(1, (await a.Upload($"later{i}", run, 60)).Int("status"));
        Assert.InRange(backend.DatabaseBytes, 0, 1048576);
    }

    /// <summary>
    /// The report callback throws, as a log on a full disk would. The uploads must still be
    /// answered with 0, and the failed report must not be tried again for each later refusal.
    /// </summary>
    [Fact]
    public async Task A_refusal_whose_log_line_cannot_be_written_is_still_a_refusal()
    {
        int lines = 0;
        using var backend = new TestBackend(
            servicesFile: """{ "maxDatabaseBytes": 1048576 }""",
            report: _ =>
            {
                lines++;
                throw new IOException("No space left on device");
            }
        );
        var a = await backend.LogIn("a");

        List<int?> statuses = [];
        for (int i = 0; i < 6; i++)
            statuses.Add((await a.Upload($"run{i}", new byte[250_000], 60)).Int("status"));

        Assert.Equal([1, 0], statuses.Distinct());
        // Already in falling order means that no upload succeeded after the first refusal.
        Assert.Equal(statuses.OrderDescending(), statuses);
        Assert.Equal(1, lines);
    }

    [SmallDiskFact]
    public async Task On_a_full_disk_writes_are_refused_and_told_once_reads_go_on_and_writes_come_back_with_room()
    {
        // Declared before the backend, so it is disposed after it: the server lets go of its files
        // before the disk is taken away.
        using var disk = SmallDisk.Mount(megabytes: 3);
        // Takes up room that the test can give back later by deleting the file.
        File.WriteAllBytes(disk.File("other"), new byte[600_000]);
        using var backend = new TestBackend(folder: disk.File("data"));
        var a = await backend.LogIn("a");
        await a.Write("U7140", """{"name":"Ann"}""");

        List<int?> statuses = [];
        List<string?> names = [];
        for (int i = 0; i < 40; i++)
        {
            statuses.Add((await a.Upload($"run{i}", new byte[100_000], 60)).Int("status"));
            // Read after each upload, so that reads are checked both before and after the disk
            // fills up.
            names.Add((await a.Read("U7140")).Text("name"));
        }
        int fitted = statuses.IndexOf(0);

        // About 2.5 MB remain beside the other file, which is room for some 25 uploads of 100,000
        // bytes before the database's own needs. The range leaves slack for those.
        Assert.InRange(fitted, 10, 30);
        Assert.All(statuses[..fitted], status => Assert.Equal(1, status));
        Assert.All(statuses[fitted..], status => Assert.Equal(0, status));
        Assert.All(names, name => Assert.Equal("Ann", name));
        Assert.Contains("disk", Assert.Single(backend.Troubles));

        // Room comes back while the server is running, and writes must succeed again without a
        // restart.
        File.Delete(disk.File("other"));
        Assert.Equal(1, (await a.Upload("later", new byte[100_000], 60)).Int("status"));
        Assert.Equal(1, (await a.Write("U7140", """{"name":"Bob"}""")).Int("status"));
        Assert.Equal("Bob", (await a.Read("U7140")).Text("name"));
    }

    /// <summary>More than the server holds at once: the rest wait their turn, and none of them is lost.</summary>
    [Fact]
    public async Task Uploads_sent_all_at_once_are_each_kept_and_read_back_whole()
    {
        const int Uploads = 48;
        var players = await Task.WhenAll(Enumerable.Range(0, Uploads).Select(i => _backend.LogIn($"p{i}")));
        // Each run is made from its own number, so comparing the downloads byte by byte also shows
        // a run stored under another player's address.
        byte[][] runs = [.. Enumerable.Range(0, Uploads).Select(TestBackend.FullRun)];

        var replies = await Task.WhenAll(players.Select((player, i) => player.Upload($"run{i}", runs[i], 60)));

        Assert.All(replies, reply => Assert.Equal(1, reply.Int("status")));
        for (int i = 0; i < Uploads; i++)
            Assert.Equal(runs[i], await TestBackend.Download(replies[i].Text("data")!));
    }

    /// <summary>
    /// Each request breaks one rule, and the player b is the target of most. The row and the score
    /// written first must be the same at the end.
    /// </summary>
    [Fact]
    public async Task Bad_requests_are_refused_with_status_0_and_change_nothing()
    {
        var (a, b) = (
            await _backend.LogIn("a"),
            await _backend.LogIn("b", ("plat", "facebook"), ("plat_id", "shared"))
        );
        // Signs in with b's social id from another device and then acts on b's behalf, which the
        // shared id must not allow.
        var impostor = (await _backend.LogIn("c", ("plat", "facebook"), ("plat_id", "shared"))).About(b.Uid);
        await b.Write(Event, """{"time":"5000"}""");
        await b.Score(Event, 5);
        (string, string)[] score = [("rank_key", Event), ("score", "9")];
        // The type promises parts divided by a boundary, but the body has no proper part and no
        // closing boundary.
        var garbled = new StringContent("--x\r\nnonsense");
        garbled.Headers.ContentType = new("multipart/form-data") { Parameters = { new("boundary", "x") } };

        // The requests start as the dictionary is filled and run side by side. The keys serve the
        // final check, which lists by name those that were wrongly accepted. Prefix ends with the
        // token, so cutting off its last pair gives a request with no token, or room for a wrong
        // one.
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
        // Waiting for all of them first means that reading Result below does not block, and that
        // the state is checked only after the last request is done.
        await Task.WhenAll(requests.Values);

        Assert.Empty(requests.Where(request => request.Value.Result.Int("status") != 0).Select(request => request.Key));
        Assert.Equal("""{"time":"5000"}""", (await b.Read(Event)).ToJsonString());
        Assert.Equal(5, (await b.Ask("getScore", ("rank_key", Event))).Int("data"));
        Assert.Equal("", (await _backend.Post("/Upload/getFile", [.. b.Prefix, ("file_name", "run")])).Text("data"));
    }
}
