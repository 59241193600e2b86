namespace Kerbline.Services.Backend;

// The leaderboard paths.
sealed partial class DataStoreApi
{
    const int Absent = -1;
    const int DefaultCount = 100;
    const int Descending = 1;
    const int Ascending = 2;

    readonly Leaderboards boards = new(database);

    IEnumerable<Route> LeaderboardRoutes =>
        [
            Signed("/Appdata/setRankList", WriteScore),
            Signed("/Appdata/getScore", Score),
            Signed("/Appdata/getLevel", Position),
            Signed("/Appdata/getRankList", call => Listing(Ordered(call).Take(Count(call)))),
            Signed("/Appdata/getRankList_withScore", WithinScores),
            Signed("/Appdata/getRankRange", AroundPlayer),
            Signed("/Appdata/getFriendsRank", AmongFriends),
        ];

    Reply WriteScore(Call call)
    {
        var score = call.Int("score");
        Refusal.Unless(score >= 0, "A negative score would read as no score.");
        boards.Write(call.Id("rank_key"), Owner(call), score, Expiry(call));
        return Reply.Ok();
    }

    Reply Score(Call call)
    {
        var board = boards.Read(call.Id("rank_key"));
        return Reply.Ok(PlaceOn(board, call) is { } place ? board[place].Score : Absent);
    }

    /// <summary>Counted from 1.</summary>
    Reply Position(Call call) => Reply.Ok(PlaceOn(boards.Read(call.Id("rank_key")), call) + 1 ?? Absent);

    Reply WithinScores(Call call)
    {
        var (lowest, highest) = (call.Int("start_score"), call.Int("end_score"));
        return Listing(Ordered(call).Where(entry => entry.Score >= lowest && entry.Score <= highest).Take(Count(call)));
    }

    /// <summary>
    /// From "start" places before the player to "end" places after, so a start of -1 begins just after the player.
    /// A player without a score stands below everyone.
    /// </summary>
    Reply AroundPlayer(Call call)
    {
        var board = Ordered(call);
        long place = PlaceOn(board, call) ?? (IsAscending(call) ? -1 : board.Count);
        var (first, last) = (place - call.Int("start"), place + call.Int("end"));
        return Listing(board.Where((_, i) => i >= first && i <= last).Take(MaxPlayersPerRead));
    }

    Reply AmongFriends(Call call)
    {
        var friends = players.WithSocialIds(call.Id("plat"), ListIn(call, "fb_id"));
        return Listing(Ordered(call).Where(entry => friends.Contains(entry.Uid)));
    }

    List<Standing> Ordered(Call call)
    {
        var board = boards.Read(call.Id("rank_key"));
        if (IsAscending(call))
            board.Reverse();
        return board;
    }

    static bool IsAscending(Call call)
    {
        var order = call.Int("order");
        Refusal.Unless(order is Descending or Ascending, "The order is neither 1 nor 2.");
        return order == Ascending;
    }

    static int? PlaceOn(List<Standing> board, Call call)
    {
        var uid = call.Id("user_id");
        return board.FindIndex(entry => entry.Uid == uid) is >= 0 and var place ? place : null;
    }

    static int Count(Call call) => call.Has("num") ? Math.Clamp(call.Int("num"), 1, MaxPlayersPerRead) : DefaultCount;

    static Reply Listing(IEnumerable<Standing> entries) =>
        Reply.Ok(entries.Select(entry => (entry.Uid, (JsonNode)entry.Score)));
}
