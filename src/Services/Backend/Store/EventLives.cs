namespace Kerbline.Services.Backend;

/// <summary>
/// What is kept under an event, of the calendar or of the operator's own, lives while the event is listed and its
/// reward can be collected, with a day more for a game whose clock disagrees, and no longer, whatever its writer asked.
/// So a player holds the tags of the events that are still about, however long they have played.
/// </summary>
/// <param name="ownEvents">When each of the operator's events ends, by rank tag.</param>
internal sealed class EventLives(
    Database database,
    EventCalendar calendar,
    IReadOnlyDictionary<string, DateTimeOffset> ownEvents
)
{
    private const long SecondsPerDay = 24 * 3600;
    private const long MarginSeconds = SecondsPerDay;
    private const string EndFunction = "event_end";

    private static readonly string[] Prefixes = [Records.EventPrefix, Records.RevengePrefix];

    /// <summary>What a server kept before it knew this, for the events that have an end.</summary>
    private static readonly string BoundStored = $"""
        UPDATE records SET expires = {EndFunction}(tag) WHERE {EndFunction}(tag) < expires;
        UPDATE texts SET expires = {EndFunction}(tag) WHERE {EndFunction}(tag) < expires;
        UPDATE scores SET expires = {EndFunction}(board) WHERE {EndFunction}(board) < expires;
        """;

    /// <summary>The expiry that the writer asked for, or the end of the tag's event when that comes first.</summary>
    /// <exception cref="Refusal">The event is over and gone.</exception>
    public long Bound(string tag, long expires)
    {
        if (EndOf(tag) is not { } end)
            return expires;
        Refusal.Unless(end > database.Now, "That event is over.");
        return Math.Min(expires, end);
    }

    /// <summary>Ends what a server before this one kept for longer, when the server starts.</summary>
    /// <returns>The number of rows whose end came forward.</returns>
    public int BoundWhatIsStored()
    {
        database.Define(EndFunction, EndOf);
        return database.Execute(BoundStored);
    }

    /// <summary>When the event with this rank tag is over; null when it is neither the operator's nor the calendar's.</summary>
    public DateTimeOffset? FinishOf(string rankTag) =>
        ownEvents.TryGetValue(rankTag, out var finish) ? finish : calendar.FinishOf(rankTag);

    /// <summary>In Unix seconds; null for a tag that names no event.</summary>
    private long? EndOf(string tag) =>
        Prefixes.FirstOrDefault(prefix => tag.StartsWith(prefix, StringComparison.Ordinal)) is { } prefix
        && FinishOf(tag[prefix.Length..]) is { } finish
            ? finish.ToUnixTimeSeconds() + calendar.KeepDays * SecondsPerDay + MarginSeconds
            : null;
}
