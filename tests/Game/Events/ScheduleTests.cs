/*
 * Feeds event schedules as JSON to XGlobal.parseEventData and checks which matches, opponents,
 * rewards and scores come out. Entry builds one event with valid defaults, and Parse sets the
 * server clock to a fixed day and wraps the slots, each a list of events, into the expected
 * object. The results land in state shared by the whole game, such as eventsMatchList and the
 * dummy opponents, so a later Parse within a test works on what the earlier one left. The calendar
 * test takes another way in: it generates schedules from the service settings, day by day, and
 * runs CheckPlayable on the result.
 */
using System.Text.Json.Nodes;
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Tests.Events;

public class ScheduleTests
{
    private static XGlobal Global => XGlobal.instance;
    private static List<Match> Events => XGlobal.eventsMatchList;

    [Fact]
    public void Each_slot_offers_its_first_event_that_is_not_over() =>
        CoreGame.Once(() =>
        {
            Parse(
                [Entry("past", 1, 5), Entry("running", 5, 15), Entry("next", 15, 20)],
                [Entry("older", 1, 3), Entry("old", 3, 5)],
                [Entry("this-second", 10, 12), Entry("coming", 12, 14, ("EventType", 1))]
            );

            Assert.Equal(
                [("running", "past", true), ("old", "", false), ("coming", "this-second", false)],
                Events.Select(match => (match.newRankTag, match.lastRankTag, match.IsRunning))
            );
            // A slot whose events are both over still shows its latest one, with no event before
            // it; the missing name then reads ERROR.
            Assert.Equal("ERROR", Events[1].lastShowSceneName);
            // The result is the position of the slot in the list, not a tag: only the third slot
            // was given this event type.
            Assert.Equal(2, XGlobal.getThisTypeEvent(EventType.SnowMan));
            // This event is neither the current nor the previous one of its slot, yet it can still
            // be found by its tag. Its gold is 101 because Entry pays each band its own first
            // rank.
            Assert.Equal(101, Global.getEventMatchByRankTag("older")?.newRewardSet?.reward101_500.gold);
            Assert.Null(Global.getEventMatchByRankTag("unknown"));
        });

    [Fact]
    public void A_malformed_event_is_left_out_and_the_others_keep_their_own_opponents() =>
        CoreGame.Once(() =>
        {
            (string, JsonNode?)[] faults =
            [
                ("Lap", 2.5),
                ("Lap", "2"),
                ("RankTag", null),
                ("Reward", 7),
                ("NeedCarsIdx", "1|x"),
                ("TimeStar", new JsonArray(1, 2)),
                ("AiRacers", new JsonArray(new JsonObject())),
            ];
            // The faults are tried one at a time, with the bad slot in front. If it left a gap in
            // the match list or in either opponent list, the good event would be paired with the
            // wrong entry or none.
            foreach (var fault in faults)
            {
                Parse([Entry("bad", 5, 15, fault)], [Entry("good", 5, 15, ("NeedCarIdx", 3))]);

                Assert.Equal("good", Assert.Single(Events).newRankTag);
                Assert.Equal(Global.getCarNameByIdx(3), Assert.Single(Global.dummyAIRacers).carName);
                Assert.Equal("E7140_good", Assert.Single(Global.dummyAIParsePlayer).eventTable?.dataTag);
            }

            // A start time that cannot be read has a wider effect than the faults above: the slot
            // before it survives, but the valid slot after it is missing too.
            Parse([Entry("first", 5, 15)], [Entry("undated", 5, 15, ("StartTime", "soon"))], [Entry("third", 5, 15)]);
            Assert.Equal("first", Assert.Single(Events).newRankTag);

            Global.parseEventData("");
            Assert.Single(Events);
            Global.parseEventData("<html>");
            Assert.Equal((0, 0), (Events.Count, Global.dummyAIParsePlayer.Count));
        });

    [Fact]
    public void A_generated_opponent_drives_the_first_allowed_car_and_stays_for_as_long_as_its_event() =>
        CoreGame.Once(() =>
        {
            // Only the tag of the third event varies between calls, so parsing twice shows which
            // opponents survive when a single event is replaced.
            JsonObject[][] Schedule(string lastTag) =>
                [
                    [Entry("one-car", 5, 15, ("NeedCarIdx", 3), ("NeedCarRank", "S"))],
                    [Entry("class", 5, 15, ("NeedCarRank", "B"))],
                    [Entry(lastTag, 5, 15, ("NeedCarsIdx", "99|4|2"))],
                ];
            Parse(Schedule("list"));
            // The list is copied so that the players from the first schedule can still be asked
            // about after the second one is parsed.
            ParsePlayer[] before = [.. Global.dummyAIParsePlayer];

            // The named car 3 wins over the class given beside it. In the list 99|4|2 the 99 is
            // passed over and 4 is taken before 2, so the order of the list counts, not the lowest
            // index.
            Assert.Equal([3, 5, 4], before.Select(player => Global.getCarIdxByName(player.carName)));
            Assert.All(before, player => Assert.True(player is { curEventScore: 5, accLv: -6 or -5 }));

            Parse(Schedule("successor"));
            Assert.Equal([true, true, false], before.Select(Global.isDummyParsePlayer));
            // Players and racers are parallel lists that describe the same opponents, so their
            // acceleration levels must agree position by position.
            Assert.Equal(Global.dummyAIParsePlayer.Select(p => p.accLv), Global.dummyAIRacers.Select(r => r.accLevel));

            ParsePlayer bettor = Global.getDummyPlayer(DummyPlayerType.VeryGood, "bet");
            Assert.Equal(
                (0, 5, 5),
                (bettor.curEventScore, bettor.topSpdLv, Global.getRacerByParsePlayer(bettor).accLevel)
            );
        });

    [Fact]
    public void Ranks_fall_into_bands_and_wins_gain_by_the_gap() =>
        CoreGame.Once(() =>
        {
            Parse([Entry("cup", 5, 15)]);
            // Since the gold equals the first rank of a band, the number names the band: rank 50
            // yields 11 and still belongs to the band from 11, while 51 opens the next. Rank 0
            // means no reward.
            Assert.Equal(
                [null, 1, 1, 4, 11, 51, 101, 501, 1001],
                new[] { 0, 1, 3, 4, 50, 51, 500, 1000, 1001 }.Select(rank =>
                    Global.getRewardByEventRank(Events[0].newRewardSet, rank)?.gold
                )
            );
            // A win pays 5 plus another 5 for each full five points of gap, so a gap of 4 gives 5
            // and a gap of 10 gives 15. A negative gap gives nothing.
            Assert.Equal(
                [0, 5, 5, 10, 15],
                new[] { -3, 0, 4, 5, 10 }.Select(gap => Global.getEventAddScore(true, false, gap))
            );
            // A gap of 12 alone would give 15; the second flag lifts it to 20. A lost race gives 0
            // even with that flag set.
            Assert.Equal((20, 0), (Global.getEventAddScore(true, true, 12), Global.getEventAddScore(false, true, 12)));
        });

    [Fact]
    public void Every_event_of_the_calendar_has_a_track_a_name_and_a_car_that_gold_can_buy() =>
        CoreGame.Once(() =>
        {
            EventCalendar calendar = ServiceSettings.Load(DataFolder.Root).Calendar;
            // The bound is the longest rotation among the slots. A slot with 4 entries of 3 days
            // each, for example, needs 12 days to show them all.
            for (int day = 0; day < calendar.Slots.Max(slot => slot.Days * slot.Entries.Length); day++)
            {
                DateTimeOffset now = GameDriver.SomeMorning.AddDays(day);
                // The clock has to move before the schedule is parsed, because the parser compares
                // the events with server time to pick the current one.
                LocalDB.updateServerTime(now.ToUnixTimeSeconds());
                JsonArray schedule = calendar.ScheduleAt(now, WallClock.Provider.LocalTimeZone);
                Global.parseEventData(Json.Write(new JsonObject { ["EventsData"] = schedule }));

                Assert.Equal(EventCard.Cups.Length, Events.Count(match => match.IsRunning));
                Assert.Equal(2, XGlobal.getThisTypeEvent(EventType.SnowMan));
                Assert.Contains(Events, match => match.needCarRange == XGameConfigs.instance.cars[0].carRangeId);
                Assert.All(Events, CheckPlayable);
            }
        });

    private static void CheckPlayable(Match match)
    {
        Assert.NotNull(Global.getRoadSprite(match.scene, match.roadNameSuffix));
        Assert.NotNull(Global.getCitySprite(match.City));
        Assert.Equal(match.roadNameSuffix != "", match.antiClockwise);
        Assert.True(Localization.HasTerm(match.newShowSceneName), match.newShowSceneName);
        // It is enough that one car the event admits is priced in gold; the others may cost
        // something else.
        Assert.Contains(
            Global.CarsAllowed(match.needCarIdx, match.needCarRange, match.needCarsIdx),
            car => car.unlockPrice.priceType == PriceType.Gold
        );
        int[] gold = [.. RankBand.All.Select(band => band.RewardIn(match.newRewardSet!).gold)];
        // Comparing with the sorted copy proves that a worse band never pays more than a better
        // one, though neighbours may pay the same. The last band must still pay something.
        Assert.Equal(gold.OrderDescending(), gold);
        Assert.True(gold[^1] > 0);
    }

    /// <summary>Reads slots at the first second of 10 March.</summary>
    private static void Parse(params JsonObject[][] slots)
    {
        LocalDB.updateServerTime(XUtils.Tools.convertDateTimeToSecond("2027-3-10"));
        JsonArray schedule = [.. slots.Select(slot => new JsonArray(slot))];
        Global.parseEventData(Json.Write(new JsonObject { ["EventsData"] = schedule }));
    }

    /// <summary>An event between two days of March, whose bands each pay their first rank in gold.</summary>
    private static JsonObject Entry(string tag, int from, int to, params (string Member, JsonNode? Value)[] changes)
    {
        IEnumerable<string> bands = RankBand.All.Select(band =>
            $$"""  "{{band.Member}}": { "Gold": {{band.First}}, "Diamond": 0 }"""
        );
        JsonObject entry = Json.ParseObject(
            $$"""
            {
              "LoadScene": "Rio1", "PlayerStartIdx": 6, "Lap": 1, "NeedCarIdx": -1, "NeedCarRank": "None",
              "StartTime": "2027-3-{{from}}", "FinishTime": "2027-3-{{to}}", "RoadNameSuffix": "", "AntiClockwise": 0,
              "Reward": { {{string.Join(',', bands)}} }, "ImgUrl": "", "RankTag": "{{tag}}", "ShowName": "Cup"
            }
            """
        )!;
        // Changes are applied last, so they can replace a default or add a member that the
        // template lacks. A null value is stored as JSON null; it does not remove the member.
        foreach (var (member, value) in changes)
            entry[member] = value;
        return entry;
    }
}
