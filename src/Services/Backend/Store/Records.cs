namespace Kerbline.Services.Backend;

/// <summary>Each player's records by tag: maps of text members, and plain texts.</summary>
internal sealed class Records(Database database, EventLives lives)
{
    public const string EventPrefix = "E7140_";
    public const string RevengePrefix = "R7140_";
    public const int MaxRecordLength = 32 << 10;

    private const string LikesMember = "likeNum";
    private const int MaxRevengers = 100;
    private const long RevengeLifeSeconds = 7 * 24 * 3600;

    private readonly Holdings _holdings = new(database);

    /// <summary>The record's members; none when there is no such record.</summary>
    public JsonObject Read(string uid, string tag) =>
        Json.ParseObject(
            database.One<string>(
                "SELECT members FROM records WHERE uid = $0 AND tag = $1 AND expires > $2",
                uid,
                tag,
                database.Now
            )
        ) ?? [];

    /// <summary>What a player writes to a record of their own. Their likes are counted here, so their own count is not taken.</summary>
    public void MergeOwn(string uid, string tag, JsonObject members, long expires)
    {
        members.Remove(LikesMember);
        Merge(uid, tag, members, expires);
    }

    private void Merge(string uid, string tag, JsonObject members, long expires)
    {
        _holdings.RequireRoomForTag(uid, tag);
        var record = Read(uid, tag);
        foreach (var (name, value) in members)
            record[name] = value.Text() ?? throw new Refusal($"The member \"{name}\" is not a text.");

        string text = Json.Write(record);
        Refusal.Unless(text.Length <= MaxRecordLength, "The record is too large.");
        database.Execute(
            "REPLACE INTO records (uid, tag, members, expires) VALUES ($0, $1, $2, $3)",
            uid,
            tag,
            text,
            lives.Bound(tag, expires)
        );
    }

    /// <summary>
    /// Takes what one player writes to another's record. Racing and liking do that; each can only add to what is
    /// there, so two such writes at once do not undo each other.
    /// </summary>
    public void MergeFromOther(string writer, string uid, string tag, JsonObject members)
    {
        if (tag.StartsWith(EventPrefix, StringComparison.Ordinal) && members.Count == 1 && members.Int(LikesMember) > 0)
            AddLike(writer, uid, tag);
        else if (tag.StartsWith(RevengePrefix, StringComparison.Ordinal) && NamesRevenger(members, writer))
            AddRevenger(writer, uid, tag);
        else
            throw new Refusal("That is another player's record.");
    }

    public string ReadText(string uid, string tag) =>
        database.One<string>(
            "SELECT text FROM texts WHERE uid = $0 AND tag = $1 AND expires > $2",
            uid,
            tag,
            database.Now
        ) ?? "";

    public void WriteText(string uid, string tag, string text, long expires)
    {
        _holdings.RequireRoomForTag(uid, tag);
        database.Execute(
            "REPLACE INTO texts (uid, tag, text, expires) VALUES ($0, $1, $2, $3)",
            uid,
            tag,
            text,
            lives.Bound(tag, expires)
        );
    }

    private static bool NamesRevenger(JsonObject members, string writer) =>
        members.All(member => member.Key is "dataTag" or "revengeList") && RevengersIn(members).Contains(writer);

    private static string[] RevengersIn(JsonObject record) =>
        record.Text("revengeList")?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>A like counts once for each player who gives it, however often it is sent.</summary>
    private void AddLike(string liker, string uid, string tag)
    {
        var row = Read(uid, tag);
        Refusal.Unless(row.Count > 0, "That player has not raced in this event.");
        Refusal.Unless(
            database.Execute("INSERT OR IGNORE INTO likes (uid, tag, liker) VALUES ($0, $1, $2)", uid, tag, liker) > 0,
            "That player has this like already."
        );
        row[LikesMember] = Invariant.Text((row.Int(LikesMember) ?? 0) + 1L);
        database.Execute("UPDATE records SET members = $2 WHERE uid = $0 AND tag = $1", uid, tag, Json.Write(row));
    }

    /// <summary>Only one who has raced an event can have beaten somebody's run in it, who has raced it too.</summary>
    private void AddRevenger(string writer, string uid, string tag)
    {
        string eventRow = EventPrefix + tag[RevengePrefix.Length..];
        Refusal.Unless(
            Read(writer, eventRow).Count > 0,
            "Only a player who has raced this event can take revenge in it."
        );
        Refusal.Unless(Read(uid, eventRow).Count > 0, "That player has not raced in this event.");
        var revengers = RevengersIn(Read(uid, tag)).Union([writer]).TakeLast(MaxRevengers);
        var members = new JsonObject { ["dataTag"] = tag, ["revengeList"] = string.Join(',', revengers) };
        Merge(uid, tag, members, database.Now + RevengeLifeSeconds);
    }
}
