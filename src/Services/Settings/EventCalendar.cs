using System.Globalization;

namespace Kerbline.Services.Settings;

/// <summary>
/// The rolling schedule. Each slot runs its entries in turn, one after the other for ever, and changes at midnight
/// universal time. So every game and server works out the same events from the date alone.
/// </summary>
/// <param name="KeepDays">How long a finished event stays listed, and its reward can be collected.</param>
/// <param name="VideoGift">A campaign that comes back every week.</param>
public sealed record EventCalendar(int KeepDays, EventCalendar.Slot[] Slots, JsonObject? VideoGift)
{
    private const int DaysPerWeek = 7;
    private const int MaxDays = 365;

    /// <summary>Listed ahead, for a server whose clock is ahead of this computer's.</summary>
    private const int ComingEvents = 2;

    /// <summary>A Monday, so that weekly events run from Monday to Sunday.</summary>
    private static readonly DateTimeOffset FirstDay = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);

    public bool IsSound =>
        KeepDays is > 0 and <= MaxDays
        && Slots.All(slot =>
            slot is { Days: > 0 and <= MaxDays, Entries.Length: > 0 } && slot.Entries.All(entry => entry is not null)
        )
        && Slots.DistinctBy(slot => slot.Tag).Count() == Slots.Length;

    /// <summary>Rises whenever the schedule changes.</summary>
    public static int DayNumber(DateTimeOffset moment) => Math.Max(0, (moment - FirstDay).Days);

    /// <summary>The slots, each a list of its recent, running and coming events.</summary>
    public JsonArray ScheduleAt(DateTimeOffset now, TimeZoneInfo zone) =>
        [.. Slots.Select(slot => EventsOf(slot, DayNumber(now), zone))];

    public JsonObject? VideoGiftAt(DateTimeOffset now, TimeZoneInfo zone) =>
        VideoGift is null
            ? null
            : Dated(
                new(
                    "video-gift",
                    DaysPerWeek,
                    VideoGift,
                    [
                        [],
                    ]
                ),
                DayNumber(now) / DaysPerWeek,
                "id",
                zone
            );

    /// <summary>When the event with this rank tag ends; null when it is not one of the calendar's.</summary>
    public DateTimeOffset? FinishOf(string rankTag)
    {
        string date = rankTag[(rankTag.LastIndexOf('-') + 1)..];
        if (
            !DateTimeOffset.TryParseExact(
                date,
                "yyyyMMdd",
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal,
                out var start
            )
        )
            return null;
        var slot = Slots.FirstOrDefault(slot => slot.TagOf(DayNumber(start) / slot.Days) == rankTag);
        return slot is null || start > DateTimeOffset.MaxValue.AddDays(-MaxDays) ? null : start.AddDays(slot.Days);
    }

    private JsonArray EventsOf(Slot slot, int today, TimeZoneInfo zone)
    {
        int first = Math.Max(0, today - KeepDays) / slot.Days;
        int last = today / slot.Days + ComingEvents;
        return [.. Enumerable.Range(first, last - first + 1).Select(turn => Dated(slot, turn, "RankTag", zone))];
    }

    private static JsonObject Dated(Slot slot, int turn, string tagMember, TimeZoneInfo zone)
    {
        var entry = slot.Common.DeepClone().AsObject();
        foreach (var (name, value) in slot.Entries[turn % slot.Entries.Length])
            entry[name] = value?.DeepClone();
        entry[tagMember] = slot.TagOf(turn);
        entry["StartTime"] = LocalText(slot.StartOf(turn), zone);
        entry["FinishTime"] = LocalText(slot.StartOf(turn + 1), zone);
        return entry;
    }

    private static string LocalText(DateTimeOffset moment, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTime(moment, zone).ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);

    /// <param name="Tag">What its events' rank tags begin with.</param>
    /// <param name="Days">How long each event runs.</param>
    /// <param name="Common">The members that all its events have, unless an entry says otherwise.</param>
    public sealed record Slot(string Tag, int Days, JsonObject Common, JsonObject[] Entries)
    {
        public DateTimeOffset StartOf(int turn) => FirstDay.AddDays(turn * Days);

        public string TagOf(int turn) => string.Create(CultureInfo.InvariantCulture, $"{Tag}-{StartOf(turn):yyyyMMdd}");
    }
}
