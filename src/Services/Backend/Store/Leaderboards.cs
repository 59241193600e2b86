namespace Kerbline.Services.Backend;

/// <summary>A player's score on a board.</summary>
internal readonly record struct Standing(string Uid, int Score);

/// <summary>One score for each player on each board. Of equal scores, the one reached first ranks higher.</summary>
internal sealed class Leaderboards(Database database)
{
    public void Write(string board, string uid, int score, long expires)
    {
        // Sending the same score again must not cost the player a place.
        if (
            database.Execute(
                "UPDATE scores SET expires = $3 WHERE board = $0 AND uid = $1 AND score = $2",
                board,
                uid,
                score,
                expires
            ) == 0
        )
            database.Execute(
                "REPLACE INTO scores (board, uid, score, expires) VALUES ($0, $1, $2, $3)",
                board,
                uid,
                score,
                expires
            );
    }

    /// <summary>The whole board, best first. A server for a circle of players has boards that fit in memory.</summary>
    public List<Standing> Read(string board) =>
        database.All(
            row => new Standing(row.GetString(0), row.GetInt32(1)),
            "SELECT uid, score FROM scores WHERE board = $0 AND expires > $1 ORDER BY score DESC, arrival",
            board,
            database.Now
        );

    public List<string> EnteredBy(string uid) =>
        database.All(
            row => row.GetString(0),
            "SELECT board FROM scores WHERE uid = $0 AND expires > $1 ORDER BY arrival",
            uid,
            database.Now
        );
}
