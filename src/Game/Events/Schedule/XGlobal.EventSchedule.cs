/*
 * Turns the event schedule's JSON into two lists: eventsMatchList with the current event of each
 * slot in full, and allEventsMatchList with every entry of a slot in short form. parseEventData
 * empties both and hands each slot to ReadSlot, which picks the current entry by the server's time
 * and passes it to setEventData. Members are read through ScheduleEntry, whose exceptions decide
 * how much is lost: in setEventData one event, in parseEventData the rest of the schedule.
 * LocalDB.serverTime must be set before, as it decides which entries are past.
 */
using System.Text.Json.Nodes;
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Core;

// The schedule of the online events: slots, each a list of events of which one is current.
public partial class XGlobal
{
    private const int EventPictureSide = 128;
    /// <summary>
    /// ReadEvent puts this into lastShowSceneName, where it stays unless ReadEventBefore overwrites
    /// it.
    /// </summary>
    private const string NoEventBefore = "ERROR";

    /// <summary>Rebuilds the event lists from the extra data. An event that cannot be read is left out.</summary>
    public void parseEventData(string? data)
    {
        // Without data the lists keep what they hold instead of being emptied.
        if (string.IsNullOrEmpty(data))
            return;

        // This has to come before the slots are read: it also empties the opponent lists, which
        // then fill up again in step with eventsMatchList.
        var earlierOpponents = TakeEventOpponents();
        eventsMatchList.Clear();
        allEventsMatchList.Clear();
        try
        {
            // Elements of EventsData that are not arrays are skipped.
            foreach (JsonArray slot in Json.ParseObject(data).Array("EventsData")?.OfType<JsonArray>() ?? [])
                ReadSlot(slot);
        }
        catch (Exception error) when (ScheduleEntry.IsMalformed(error))
        {
            // An empty slot, or an entry whose times cannot be read, ends up here. The slots
            // before it stay in the lists, and those after it are not read.
            LogManager.LogError($"XGlobal, parseEventData error:\n{error.Message}\n{error.StackTrace}");
        }
        // Placed after the catch, so that events read before a failure get their earlier opponents
        // back too.
        KeepEventOpponents(earlierOpponents);
    }

    /// <summary>Appends an event together with its generated opponent, or neither.</summary>
    public void setEventData(JsonNode? entry, JsonNode? entryBefore)
    {
        try
        {
            // Everything that can throw on a malformed entry runs before the first list is
            // touched, so a bad entry leaves no event without its opponent. A bad previous entry
            // drops the current event as well.
            Match match = ReadEvent(new ScheduleEntry(entry));
            if (entryBefore is not null)
                ReadEventBefore(match, new ScheduleEntry(entryBefore));
            eventsMatchList.Add(match);
            AddEventOpponent(match);
        }
        catch (Exception error) when (ScheduleEntry.IsMalformed(error))
        {
            Log.Error("XGlobal, setEventData error:", error);
        }
    }

    /// <summary>The short form of an entry, as far as it can be read: enough to pay the rewards of a past event.</summary>
    public Match parseEventMainInfo(JsonNode? entry)
    {
        // Members are filled in order and the first bad one ends the reading, leaving the rest at
        // their defaults. RankTag comes last, so an entry that has its tag got through all the
        // others.
        var match = new Match();
        try
        {
            var members = new ScheduleEntry(entry);
            match.startTime = members.Text("StartTime");
            match.finishTime = members.Text("FinishTime");
            match.newShowSceneName = members.Text("ShowName");
            match.newRewardSet = generateEventBattleRewardSet(members.Object("Reward"));
            match.newRankTag = members.Text("RankTag");
        }
        catch (FormatException error)
        {
            Log.Error("parseEventMainInfo error:", error);
        }
        return match;
    }

    /// <summary>
    /// A start 60 seconds ago and a finish in 3600 seconds give (-60, 3600), which is running.
    /// </summary>
    public bool checkEventRunning(string start, string finish) =>
        SecondsUntil(start, finish) is (Start: < 0, Finish: > 0);

    /// <summary>
    /// A start in 600 seconds and a finish in 4200 give (600, 4200), which is coming.
    /// </summary>
    public bool checkEventComming(string start, string finish) =>
        SecondsUntil(start, finish) is (Start: > 0, Finish: > 0);

    /// <summary>
    /// The pattern is checked before parsing, so null, lower case or any other text gives None
    /// instead of an exception.
    /// </summary>
    public CarRange getCarRange(string? letter) =>
        letter is "S" or "A" or "B" or "C" or "D" ? Enum.Parse<CarRange>(letter) : CarRange.None;

    /// <summary>Any event of the schedule, also one that is over, in short form.</summary>
    public Match? getEventMatchByRankTag(string? rankTag) =>
        allEventsMatchList.SelectMany(slot => slot).FirstOrDefault(match => match.newRankTag == rankTag);

    /// <summary>The index of the first event of a kind that has not finished, or -1.</summary>
    public static int getThisTypeEvent(EventType eType) =>
        eventsMatchList.FindIndex(match => match.eType == eType && match.SecondsToFinish > 0);

    /// <summary>
    /// Positive values lie ahead of the server's time and negative ones behind it.
    /// </summary>
    private static (long Start, long Finish) SecondsUntil(string start, string finish) =>
        (
            XUtils.Tools.convertDateTimeToSecond(start) - LocalDB.serverTime,
            XUtils.Tools.convertDateTimeToSecond(finish) - LocalDB.serverTime
        );

    private void ReadSlot(JsonArray slot)
    {
        // Without this check slot[^1] below would throw an exception of a kind that parseEventData
        // does not catch.
        if (slot.Count == 0)
            throw new FormatException("A slot has no entries.");

        // Counts the past entries at the front, which gives the index of the first that is running
        // or coming; this relies on the entries being in order of time. For past, past, running,
        // coming it is 2, so entry 2 is read with entry 1 as the one before. At 0 there is none
        // before. When all are past, the last entry is used, without a predecessor.
        int current = slot.Select(entry => new ScheduleEntry(entry)).TakeWhile(IsPast).Count();
        if (current == slot.Count)
            setEventData(slot[^1], null);
        else
            setEventData(slot[current], slot.ElementAtOrDefault(current - 1));
        allEventsMatchList.Add([.. slot.Select(parseEventMainInfo)]);

        bool IsPast(ScheduleEntry entry)
        {
            var (start, finish) = (entry.Text("StartTime"), entry.Text("FinishTime"));
            return !checkEventRunning(start, finish) && !checkEventComming(start, finish);
        }
    }

    /// <summary>
    /// Members asked for with Has, and the arrays read by Entries, may be left out; any other that
    /// is missing throws and costs the event.
    /// </summary>
    private Match ReadEvent(ScheduleEntry entry) =>
        new()
        {
            type = XGameConfigs.MatchType.OneVsOne,
            scene = entry.Text("LoadScene"),
            playerStartIdx = entry.Int("PlayerStartIdx"),
            lap = entry.Int("Lap"),
            needCarIdx = entry.Int("NeedCarIdx"),
            needCarRange = getCarRange(entry.Text("NeedCarRank")),
            needCarsIdx = entry.Has("NeedCarsIdx") ? CarIndices(entry.Text("NeedCarsIdx")) : null,
            eType =
                entry.Has("EventType") && entry.Int("EventType") == (int)EventType.SnowMan
                    ? EventType.SnowMan
                    : EventType.Normal,
            unlockStarNum = entry.Has("UnlockStarNum") ? entry.Int("UnlockStarNum") : 0,
            racers = [.. entry.Entries("AiRacers").Select(ReadRacer)],
            obstacleAiCars = [.. entry.Entries("ObstacleAiCars").Select(ReadTraffic)],
            timeStar = entry.Has("TimeStar") ? StarTimes(entry.Integers("TimeStar")) : new float[3],
            startTime = entry.Text("StartTime"),
            finishTime = entry.Text("FinishTime"),
            roadNameSuffix = entry.Text("RoadNameSuffix"),
            antiClockwise = entry.Flag("AntiClockwise"),
            newRewardSet = generateEventBattleRewardSet(entry.Object("Reward")),
            newMatchImgUrl = Prefetched(entry.Text("ImgUrl")),
            newRankTag = entry.Text("RankTag"),
            newShowSceneName = entry.Text("ShowName"),
            lastShowSceneName = NoEventBefore,
        };

    private void ReadEventBefore(Match match, ScheduleEntry before)
    {
        match.lastRewardSet = generateEventBattleRewardSet(before.Object("Reward"));
        match.lastMatchImgUrl = Prefetched(before.Text("ImgUrl"));
        match.lastRankTag = before.Text("RankTag");
        match.lastShowSceneName = before.Text("ShowName");
    }

    private Racer ReadRacer(ScheduleEntry entry) =>
        new()
        {
            carName = entry.Text("CarName"),
            carIndex = getCarIdxByName(entry.Text("CarName")),
            performance = entry.Int("Performance"),
            topSpdLevel = entry.Int("TopSpdLv"),
            accLevel = entry.Int("AccLv"),
            nosSpdLevel = entry.Int("NosSpdLv"),
            handleLevel = entry.Int("HandleLv"),
        };

    private static ObstacleAiCarSet ReadTraffic(ScheduleEntry entry) =>
        new() { clockwise = entry.Flag("Clockwise"), detectable = entry.Flag("Detectable") };

    /// <summary>
    /// "3|7|12" gives 3, 7 and 12, and empty parts are skipped. "None" gives null, the same as
    /// leaving the member out.
    /// </summary>
    private static int[]? CarIndices(string list) =>
        list == "None"
            ? null
            :
            [
                .. list.Split('|', StringSplitOptions.RemoveEmptyEntries)
                    .Select(index =>
                        Invariant.Int(index) ?? throw new FormatException($"\"{index}\" is no car index.")
                    ),
            ];

    /// <summary>
    /// Times after the third are ignored: 30, 45, 60, 90 gives 30, 45, 60.
    /// </summary>
    private static float[] StarTimes(int[] seconds) =>
        seconds is [var one, var two, var three, ..]
            ? [one, two, three]
            : throw new FormatException("There are fewer than three star times.");

    /// <summary>Starts fetching a picture into the image cache, and hands its address on.</summary>
    private static string Prefetched(string address)
    {
        // An empty address or a picture that is already there starts no download.
        if (address.Length > 0 && !AsyncImageDownload.Instance.imageDownloaded(address))
            AsyncImageDownload.Instance.downloadImage(address, null, EventPictureSide, EventPictureSide);
        return address;
    }
}
