namespace Kerbline.Game.Events;

/// <summary>Look-ups in lists of online players.</summary>
public static class PlayerLists
{
    /// <summary>The players of consecutive leaderboard entries, each with its rank and its score.</summary>
    public static IEnumerable<ParsePlayer> RankRows(IEnumerable<KweUserTable> entries, int firstRank, string board) =>
        entries.Select(
            (entry, position) =>
                new ParsePlayer(entry, firstRank + position, isMe: false, revenge: false)
                {
                    eventTable = KweEventTable.createEventTableByUid(entry.uid, board),
                    curEventScore = entry.rankScore,
                }
        );

    /// <summary>Removes the first player with a uid from a list, and returns them.</summary>
    public static ParsePlayer? TakeOut(this List<ParsePlayer> players, string uid) =>
        players.Find(player => player.uid == uid) is { } found && players.Remove(found) ? found : null;
}
