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

    /// <param name="file">Where the calendar was read from, to name in a fault.</param>
    /// <exception cref="DataFileException">A length is out of range, or a slot lacks an entry or a tag of its own.</exception>
    public void Check(string file)
    {
        string days = $"it needs 1 to {MaxDays} days.";
        if (KeepDays is <= 0 or > MaxDays)
            throw DataFileException.OutOfRange(file, "calendar.keepDays", KeepDays, days);
        for (int i = 0; i < Slots.Length; i++)
        {
            string entry = $"calendar.slots[{Invariant.Text(i)}]";
            if (Slots[i] is not { } slot)
                throw DataFileException.OutOfRange(file, entry, null, "each slot needs a tag, a length and entries.");
            if (slot.Days is <= 0 or > MaxDays)
                throw DataFileException.OutOfRange(file, entry + ".days", slot.Days, days);
            if (slot.Entries.Length == 0 || slot.Entries.Any(item => item is null))
                throw new DataFileException(file, entry + ".entries", "a slot needs at least one entry, and no null.");
            if (Slots[..i].Any(other => other?.Tag == slot.Tag))
                throw DataFileException.OutOfRange(file, entry + ".tag", slot.Tag, "each slot needs a tag of its own.");
        }
    }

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
