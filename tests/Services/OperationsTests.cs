/*
 * Checks the operator-run side of the backend (mails, codes, notices, activities, events) and the
 * loading of its two data files. Tests that need a server start a TestBackend, log players in and
 * read the "status" and "data" of replies; a test that depends on time moves backend.Now itself.
 * The calendar and settings tests skip the server and call ServiceSettings.Load or
 * OperatorData.Load on a temporary folder. The tables of faulty files share AssertStopsTheStart,
 * which writes the file, expects the load to throw and checks the wording of the message.
 */
using System.Text.Json.Nodes;

namespace Kerbline.Tests.Services;

public class OperationsTests
{
    private const string Inbox = "/Email/getEmailInfo";
    private const string Claim = "/Email/delEmailInfo";
    private const string Redeem = "/Redcode/authRedCode";

    /// <summary>
    /// Reads the inbox as the player sees it and keeps only each mail's "efrom", in the order of
    /// the reply. Tests compare this list to tell which mails are waiting; claimed mails must be
    /// gone from it.
    /// </summary>
    private static async Task<string[]> Senders(TestBackend.Player player) =>
        [.. (await player.Operate(Inbox))["data"]!.AsObject().Select(mail => mail.Value.Text("efrom")!)];

    [Fact]
    public async Task A_mail_and_a_code_pay_once_for_each_player()
    {
        using var backend = new TestBackend();
        var (a, b) = (await backend.LogIn("a"), await backend.LogIn("b"));

        // WhenAll starts all eight claims before awaiting any, so they compete for the same mail.
        // Exactly one may get status 1, or the gift would be paid twice.
        var claims = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => a.Operate(Claim, ("id", "mail-welcome"))));
        Assert.Single(claims, reply => reply.Int("status") == 1);
        // Success is 200 for a code but 1 for a mail. The spaces and small letters matter: the
        // later "KERBLINE" must count as this same code, already used.
        Assert.Equal(200, (await a.Operate(Redeem, ("redcode", " kerbline "))).Int("status"));
        // The checks below run after the restart, so a claimed mail and a used code have to be
        // remembered beyond the running server.
        backend.Restart();

        Assert.Empty(await Senders(a));
        Assert.Equal(0, (await a.Operate(Redeem, ("redcode", "KERBLINE"))).Int("status"));
        // A wrong guess gets 0 and must not cost b the real code, which still pays 200 below
        // although a has used it.
        Assert.Equal(0, (await b.Operate(Redeem, ("redcode", "GUESS"))).Int("status"));
        Assert.Equal(["Kerbline"], await Senders(b));
        Assert.Equal(200, (await b.Operate(Redeem, ("redcode", "KERBLINE"))).Int("status"));
    }

    [Fact]
    public async Task A_finished_event_sends_each_entrant_one_mail()
    {
        using var backend = new TestBackend();
        var (entrant, bystander) = (await backend.LogIn("a"), await backend.LogIn("b"));
        const string Tag = "cup-20270308";
        // A score of 0 is enough to make the player an entrant.
        await entrant.Score("E7140_" + Tag, 0);
        // This board must bring no mail: after the event ends, the inbox gains only the one for
        // the cup.
        await entrant.Score("E7140_betting", 300);

        // One second before midnight UTC the event still runs, so no mail is listed yet. Adding
        // two seconds gives 00:00:01 on 15 March, past the finish, which is seven days after the
        // 20270308 in the tag.
        backend.Now = new(2027, 3, 14, 23, 59, 59, TimeSpan.Zero);
        Assert.Equal(["Kerbline"], await Senders(entrant));
        // A claim made too early gets 0 and must not use the mail up, since the same id has to
        // give 1 once the event is over.
        Assert.Equal(0, (await entrant.Operate(Claim, ("id", "mail-event-" + Tag))).Int("status"));

        backend.Now += TimeSpan.FromSeconds(2);
        Assert.Equal(["Kerbline", "Event_" + Tag], await Senders(entrant));
        Assert.Equal(["Kerbline"], await Senders(bystander));
        Assert.Equal(1, (await entrant.Operate(Claim, ("id", "mail-event-" + Tag))).Int("status"));
        Assert.Equal(["Kerbline"], await Senders(entrant));
    }

    [Fact]
    public async Task The_operators_own_file_sets_periods_and_translations()
    {
        // The dates are chosen around a backend clock on 2027-03-10: "OLD" ended the day before,
        // "later" starts the day after, and "now" begins and ends that very day, which shows that
        // "until" includes its own day.
        using var backend = new TestBackend(
            """
            { "eventMail": { "title": "Done" },
              "codes": [{ "code": "OLD", "until": "2027-03-09", "goods": [] }],
              "notices": [{ "id": "later", "title": "Later", "from": "2027-03-11" },
                          { "id": "now", "title": "Now", "from": "2027-03-10", "until": "2027-03-10", "translations": { "4": { "title": "Today" } } }],
              "activities": [{ "id": "sale", "title": "Sale", "position": 200, "billingId": 4, "image": "http://x/y", "goods": [] }] }
            """
        );
        var player = await backend.LogIn("a");

        var notice = Assert.Single((await player.Operate("/Notice/getNotInfo"))["data"]!.AsObject()).Value;
        // "Today" comes from the translation under "4" and replaces the title "Now"; the period is
        // written from the notice's own two dates.
        Assert.Equal(("Today", "2027/03/10 - 2027/03/10"), (notice.Text("big_title"), notice.Text("saedate")));
        var activity = (await player.Operate("/Active/getActiveInfo"))["data"]!["sale"];
        // The reply has its own forms: position 200 reads as "200", and an empty goods list reads
        // as "false" rather than as a list.
        Assert.Equal(("200", "false"), (activity.Text("position"), activity.Text("goods")));
        Assert.Equal(0, (await player.Operate(Redeem, ("redcode", "OLD"))).Int("status"));
    }

    [Fact]
    public async Task One_device_may_start_only_so_many_kinds_of_statistic_and_scores_on_so_many_boards()
    {
        using var backend = new TestBackend();
        var (a, b) = (await backend.LogIn("a"), await backend.LogIn("b"));

        // One more kind than the limit of 1024, sent together, so the limit must also hold between
        // requests that overlap.
        int?[] kinds = await Statuses(Enumerable.Range(0, 1025).Select(i => Report(a, $"{i}")));
        int?[] boards = await Statuses(Enumerable.Range(0, 65).Select(i => a.Operate("/index/commit", Board(i))));
        // At the limit, a kind or board already known is still accepted, and b's new kind passes
        // because the limit is counted for each device.
        int?[] after = await Statuses([Report(a, "0"), Report(b, "new"), a.Operate("/index/commit", Board(0))]);

        // Counting both statuses proves that no reply had a third one or none: 1024 + 1 makes up
        // all 1025 requests, and 64 + 1 all 65.
        Assert.Equal((1024, 1), (kinds.Count(status => status == 1), kinds.Count(status => status == 0)));
        Assert.Equal((64, 1), (boards.Count(status => status == 1), boards.Count(status => status == 0)));
        Assert.Equal([1, 1, 1], after);
        int listed = 0;
        for (int i = 0; i < 65; i++)
        {
            (string, string)[] range = [("uid", a.Device), ("tag", $"board{i}"), ("start", "1"), ("end", "1")];
            listed += (await backend.Fetch($"/index/mobile_sv?appid={backend.Settings.AppId}", range)).AsArray().Count;
        }
        // The replies alone could hide a refused board that was stored anyway. The total of 128
        // fits two array elements for each of the 64 accepted boards and none for the refused one.
        Assert.Equal(2 * 64, listed);

        static Task<JsonObject> Report(TestBackend.Player player, string kind) =>
            player.Operate("/api/Dot/OnEventVer", ("event1", "event"), ("event2", kind), ("event3", "x"));

        static (string, string)[] Board(int i) => [("tag", $"board{i}"), ("score", $"{i}")];

        // WhenAll keeps the order of the requests, so a status can be matched to its request by
        // position. A reply without a status gives null.
        static async Task<int?[]> Statuses(IEnumerable<Task<JsonObject>> requests) =>
            [.. (await Task.WhenAll(requests)).Select(reply => reply.Int("status"))];
    }

    /// <summary>
    /// A title for eventMail is required, so rows about other entries include a valid one;
    /// otherwise that fault could be reported instead. Faults of form, such as a wrong type, carry
    /// a line number, while values out of range do not. Codes are compared without regard to case:
    /// "A" then "a" faults the second, codes[1].
    /// </summary>
    [Theory]
    [InlineData("{ \"mails\": [", "mails (line 1)", "open JSON")]
    [InlineData("""{ "eventMail": { "title": "x", "title": "y" } }""", "eventMail.title (line 1)", "written twice")]
    [InlineData("""{ "eventMail": { "content": "x" } }""", "eventMail.title (line 1)", "missing; it needs a text")]
    [InlineData(
        """{ "eventMail": { "title": null } }""",
        "eventMail.title (line 1)",
        "needs a text in quotes. It holds null."
    )]
    [InlineData("""{ "eventMail": { "title": "x" }, "mail": [] }""", "mail (line 1)", "no such entry here; it takes")]
    [InlineData("""{ "eventMail": [] }""", "eventMail (line 1)", "needs a group of entries in { }. It holds a list.")]
    [InlineData(
        """{ "eventMail": { "title": "x" }, "activities": [{ "id": "a", "title": "t", "position": "first" }] }""",
        "activities[0].position (line 1)",
        "needs a whole number. It holds \"first\"."
    )]
    [InlineData("""{ "eventMail": { "title": "x" }, "mails": [null] }""", "mails[0].id", "null is out of range")]
    [InlineData(
        """{ "eventMail": { "title": "x" }, "codes": [{ "code": "A", "goods": [] }, { "code": "a", "goods": [] }] }""",
        "codes[1].code",
        "\"a\" is out of range"
    )]
    [InlineData(
        """{ "eventMail": { "title": "x" }, "mails": [{ "id": "m", "title": "t", "goods": [{ "type": 9, "id": 1, "num": 5 }] }] }""",
        "mails[0].goods[0].type",
        "9 is out of range"
    )]
    [InlineData(
        """{ "eventMail": { "title": "x" }, "notices": [{ "id": "n", "title": "t", "from": "2027-02-01", "until": "2027-01-01" }] }""",
        "notices[0].until",
        "\"2027-01-01\" is out of range"
    )]
    [InlineData(
        """{ "eventMail": { "title": "x" }, "eventEnds": { "spring": "soon" } }""",
        "eventEnds.spring (line 1)",
        "\"soon\""
    )]
    public void A_faulty_operator_file_stops_the_start_naming_file_entry_and_value(
        string file,
        string entry,
        string value
    ) => AssertStopsTheStart(OperatorData.FileName, file, folder => OperatorData.Load(folder), entry, value);

    [Fact]
    public void The_calendar_always_has_a_running_event_in_each_slot_and_knows_when_each_ends()
    {
        using var folder = new TempFolder();
        var calendar = ServiceSettings.Load(folder.Path).Calendar;
        // A fixed offset without daylight saving, and not of whole hours, shows up any mix of UTC
        // and local time: 01:00 UTC is written as 06:30 here.
        var zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5.5), "East", "East");

        // 1777 hours are 74 days and one hour, so successive steps fall on different weekdays and
        // hours of the day across the years up to 2040.
        for (
            var now = new DateTimeOffset(2026, 12, 20, 1, 0, 0, TimeSpan.Zero);
            now.Year < 2040;
            now += TimeSpan.FromHours(1777)
        )
        {
            var slots = calendar.ScheduleAt(now, zone).Select(slot => slot!.AsArray()).ToList();
            var events = slots.SelectMany(slot => slot).ToList();
            // Comes first because Assert.All passes on an empty list, which would make the checks
            // below prove nothing.
            Assert.Equal(3, slots.Count);
            // The start counts as running and the finish does not, so one event may begin at the
            // instant another ends without both counting. A gap or an overlap fails.
            Assert.All(
                slots,
                slot => Assert.Single(slot, entry => At(entry, "StartTime") <= now && now < At(entry, "FinishTime"))
            );
            // The schedule has to reach back over the whole KeepDays, so that events stay listed
            // for that long after they finish.
            Assert.All(slots, slot => Assert.True(At(slot[0], "StartTime") <= now.AddDays(-calendar.KeepDays)));
            // FinishOf is given nothing but the tag, so two events sharing one could not be told
            // apart, even in different slots.
            Assert.Distinct(events.Select(entry => entry.Text("RankTag")));
            Assert.All(
                events,
                entry => Assert.Equal(At(entry, "FinishTime"), calendar.FinishOf(entry.Text("RankTag")!))
            );
        }

        // The parsed time has no zone of its own, so the zone's offset is attached here.
        // Comparisons then go by instant, whatever offset the other side has.
        DateTimeOffset At(JsonNode? entry, string member) =>
            new(
                DateTime.ParseExact(
                    entry.Text(member)!,
                    "yyyy-MM-dd-HH-mm-ss",
                    System.Globalization.CultureInfo.InvariantCulture
                ),
                zone.BaseUtcOffset
            );
    }

    [Fact]
    public void Settings_are_overridden_member_by_member()
    {
        using var folder = new TempFolder();
        File.WriteAllText(
            folder.File(ServiceSettings.FileName),
            """{ "remote": { "event_casino_base_gold_config": 7 }, "endpoints": { "signingWord": "other" } }"""
        );

        var settings = ServiceSettings.Load(folder.Path);

        // 7 and "other" come from the file, the other two from the defaults. The flag sits in the
        // same "remote" group as the 7, so a group in the file is merged with its defaults, not
        // put in their place.
        Assert.Equal(
            (7, true, "other", "7140"),
            (
                settings.Remote.Int("event_casino_base_gold_config"),
                settings.Remote.Flag("event_casino_enable_config"),
                settings.Endpoints.SigningWord,
                settings.AppId
            )
        );
    }

    [Theory]
    [InlineData("""{ "maxDatabaseBytes": 0 }""", "maxDatabaseBytes", "0 is out of range")]
    [InlineData("""{ "maxDatabaseBytes": "big" }""", "maxDatabaseBytes", "\"big\"")]
    [InlineData("""{ "endpoints": { "signingWord": "" } }""", "endpoints.signingWord", "\"\" is out of range")]
    [InlineData("""{ "calendar": { "keepDays": -1 } }""", "calendar.keepDays", "-1 is out of range")]
    [InlineData("""{ "videos": { "perDay": -1 } }""", "videos.perDay", "-1 is out of range")]
    [InlineData(
        """{ "calendar": { "slots": [{ "tag": "a", "days": 0, "common": {}, "entries": [{}] }] } }""",
        "calendar.slots[0].days",
        "0 is out of range"
    )]
    [InlineData("""{ "remote": { "event_casino_base_gold_config": 7 }, "sever": "" }""", "sever", "\"\"")]
    [InlineData("[1", "(line 1)", "invalid end of a number")]
    [InlineData("[1]", "(line 1)", "needs a group of entries in { }. It holds a list.")]
    [InlineData("""{ "videos": { "perDay": 3, "perDay": 4 } }""", "videos.perDay (line 1)", "written twice")]
    [InlineData("{\n \"videos\": {},\n \"Videos\": {}\n}", "Videos (line 3)", "written twice")]
    [InlineData("""{ "videos": { "perDay": "many" } }""", "videos.perDay", "needs a whole number. It holds \"many\".")]
    [InlineData("""{ "videos": { "perDay": 1e10 } }""", "videos.perDay", "from -2147483648 to 2147483647")]
    [InlineData("""{ "videos": { "perDay": null } }""", "videos.perDay", "needs a whole number. It holds null.")]
    [InlineData(
        """{ "videos": { "perDa": 5 } }""",
        "videos.perDa",
        "no such entry here; it takes pauseSeconds, perDay."
    )]
    [InlineData("""{ "videos": true }""", "videos", "needs a group of entries in { }. It holds true.")]
    [InlineData("""{ "appId": null }""", "appId", "needs a text in quotes. It holds null.")]
    [InlineData("""{ "profile": { "friends": [7] } }""", "profile.friends[0]", "needs a text in quotes. It holds 7.")]
    [InlineData(
        """{ "calendar": { "slots": [{ "tag": "a", "common": {}, "entries": [{}] }] } }""",
        "calendar.slots[0].days",
        "missing; it needs a whole number."
    )]
    public void A_faulty_settings_file_stops_the_start_naming_file_entry_and_value(
        string file,
        string entry,
        string value
    ) => AssertStopsTheStart(ServiceSettings.FileName, file, folder => ServiceSettings.Load(folder), entry, value);

    /// <summary>Words of the program's own, which mean nothing to the person who wrote the file.</summary>
    private static readonly System.Text.RegularExpressions.Regex ProgramWords = new(
        @"Kerbline\.|System\.|\.NET|Int32|Int64|String\b|Json(Object|Value|Node)|Settings\b|nullab|constructor|type '|converted"
    );

    /// <summary>Loading a data folder with this file in it fails, naming the file's full path, the entry and the value.</summary>
    private static void AssertStopsTheStart(string name, string file, Action<string> load, string entry, string value)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(name), file);

        string message = Assert.Throws<DataFileException>(() => load(folder.Path)).Message;

        Assert.StartsWith($"{folder.File(name)}, {entry}: ", message);
        Assert.Contains(value, message);
        // Searches the whole message, folder path included, so a temporary folder whose name
        // matched one of these words would fail every row.
        Assert.DoesNotMatch(ProgramWords, message);
    }
}
