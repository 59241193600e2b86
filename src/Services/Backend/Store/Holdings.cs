namespace Kerbline.Services.Backend;

/// <summary>How much one player may keep on the server, so that no one of them can take all of its room.</summary>
internal sealed class Holdings(Database database)
{
    /// <summary>A run for each event of a fortnight, many times over.</summary>
    public const int MaxFiles = 64;

    /// <summary>
    /// Tags of records, texts and scores together. A game holds one for each event that it has raced, and one for its
    /// revenge record there, while the event is still about: a few dozen, however long it has played.
    /// </summary>
    public const int MaxTags = 512;

    /// <summary>The unsigned scores of the operations service live on boards of this prefix.</summary>
    public const string OperationsBoards = "operations/";

    private const string HeldTags = """
        SELECT count(*) FROM (
            SELECT tag FROM records WHERE uid = $0 AND expires > $1
            UNION SELECT tag FROM texts WHERE uid = $0 AND expires > $1
            UNION SELECT board FROM scores WHERE uid = $0 AND expires > $1 AND substr(board, 1, length($3)) <> $3)
        WHERE tag <> $2
        """;

    /// <summary>Refuses a tag that the player does not hold yet, once they hold as many as they may.</summary>
    public void RequireRoomForTag(string uid, string tag) =>
        Refusal.Unless(
            database.Count(HeldTags, uid, database.Now, tag, OperationsBoards) < MaxTags,
            "That player keeps as many records as they may."
        );

    /// <summary>Refuses a file name that the player does not hold yet, once they hold as many files as they may.</summary>
    public void RequireRoomForFile(string uid, string name) =>
        Refusal.Unless(
            database.Count(
                "SELECT count(*) FROM files WHERE uid = $0 AND name <> $1 AND expires > $2",
                uid,
                name,
                database.Now
            ) < MaxFiles,
            "That player keeps as many files as they may."
        );
}
