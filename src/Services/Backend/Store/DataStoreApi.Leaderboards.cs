/*
 * Answers the signed requests that store a player's score and that read a board from the top, by
 * score, around a player or among friends. The listings start from Ordered, which loads the board
 * with the highest score first and turns it round on request, and end in Listing, which pairs each
 * player with a score. PlaceOn finds a player's index for the requests about one player.
 */
namespace Kerbline.Services.Backend;

// The leaderboard paths.
internal sealed partial class DataStoreApi
{
    /// <summary>
    /// Scores start at 0 and positions at 1, so this can't be mistaken for either.
    /// </summary>
    private const int Absent = -1;
    private const int DefaultCount = 100;
    private const int Descending = 1;
    private const int Ascending = 2;

    private readonly Leaderboards _boards = new(database);

    private IEnumerable<Route> LeaderboardRoutes =>
        [
            Signed("/Appdata/setRankList", WriteScore),
            Signed("/Appdata/getScore", Score),
            Signed("/Appdata/getLevel", Position),
            Signed("/Appdata/getRankList", call => Listing(Ordered(call).Take(Count(call)))),
            Signed("/Appdata/getRankList_withScore", WithinScores),
            Signed("/Appdata/getRankRange", AroundPlayer),
            Signed("/Appdata/getFriendsRank", AmongFriends),
        ];

    private Reply WriteScore(Call call)
    {
        int score = call.Int("score");
        Refusal.Unless(score >= 0, "A negative score would read as no score.");
        var (board, uid) = (call.Id("rank_key"), Owner(call));
        Refusal.Unless(
            !board.StartsWith(Holdings.OperationsBoards, StringComparison.Ordinal),
            "That board is not the store's."
        );
        _holdings.RequireRoomForTag(uid, board);
        // Bound runs before Write, so a score for an event that is over is refused with nothing
        // stored.
        _boards.Write(board, uid, score, lives.Bound(board, Expiry(call)));
        return Reply.Ok();
    }

    private Reply Score(Call call)
    {
        var board = _boards.Read(call.Id("rank_key"));
        return Reply.Ok(PlaceOn(board, call) is { } place ? board[place].Score : Absent);
    }

    /// <summary>Counted from 1.</summary>
    private Reply Position(Call call) => Reply.Ok(PlaceOn(_boards.Read(call.Id("rank_key")), call) + 1 ?? Absent);

    private Reply WithinScores(Call call)
    {
        var (lowest, highest) = (call.Int("start_score"), call.Int("end_score"));
        // The range includes both ends and is applied before the count, which therefore limits the
        // matches and not the places searched.
        return Listing(Ordered(call).Where(entry => entry.Score >= lowest && entry.Score <= highest).Take(Count(call)));
    }

    /// <summary>
    /// From "start" places before the player to "end" places after, so a start of -1 begins just after the player.
    /// A player without a score stands below everyone.
    /// </summary>
    private Reply AroundPlayer(Call call)
    {
        var board = Ordered(call);
        // Without a score the player stands past the low end: index -1 when ascending, the board's
        // length when descending. The long keeps the sums below from overflowing. At place 4, a
        // start of 2 and an end of 3 give indexes 2 to 7.
        long place = PlaceOn(board, call) ?? (IsAscending(call) ? -1 : board.Count);
        var (first, last) = (place - call.Int("start"), place + call.Int("end"));
        return Listing(board.Where((_, i) => i >= first && i <= last).Take(MaxPlayersPerRead));
    }

    private Reply AmongFriends(Call call)
    {
        // No count is applied here; ListIn refuses a request that names more than 1000 friends.
        var friends = _players.WithSocialIds(call.Id("plat"), ListIn(call, "fb_id"));
        return Listing(Ordered(call).Where(entry => friends.Contains(entry.Uid)));
    }

    private List<Standing> Ordered(Call call)
    {
        var board = _boards.Read(call.Id("rank_key"));
        // Reverse changes the list in place, so Read has to hand over one that nothing else holds.
        if (IsAscending(call))
            board.Reverse();
        return board;
    }

    private static bool IsAscending(Call call)
    {
        int order = call.Int("order");
        Refusal.Unless(order is Descending or Ascending, "The order is neither 1 nor 2.");
        return order == Ascending;
    }

    private static int? PlaceOn(List<Standing> board, Call call)
    {
        string uid = call.Id("user_id");
        // FindIndex gives -1 for a missing player. As null it stays null through the "+ 1" in
        // Position, which then answers Absent and not 0.
        return board.FindIndex(entry => entry.Uid == uid) is >= 0 and var place ? place : null;
    }

    /// <summary>
    /// A "num" of 0 or less gives 1 entry and 5000 gives 1000; without the field it is 100.
    /// </summary>
    private static int Count(Call call) =>
        call.Has("num") ? Math.Clamp(call.Int("num"), 1, MaxPlayersPerRead) : DefaultCount;

    private static Reply Listing(IEnumerable<Standing> entries) =>
        Reply.Ok(entries.Select(entry => (entry.Uid, (JsonNode)entry.Score)));
}
