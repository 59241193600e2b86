/*
 * Submits scores and reads leaderboards, a player's score or a player's rank. Each request starts
 * from Board, which adds the leaderboard's key to the signed form, then appends its own fields and
 * leaves through Send. Those fields follow the token and are not part of what it hashes. Replies
 * reach the listener as raw text, with no parsing here.
 */
namespace Kerbline.Game.Online;

/// <summary>Whether a leaderboard begins with the highest score or the lowest.</summary>
public enum RankOrder
{
    /// <summary>
    /// The numbers themselves are sent as the "order" field, so changing them changes the request.
    /// </summary>
    Desc = 1,
    Asc = 2,
}

// Scores, and the rows of a leaderboard: the top, the players around one, friends, or a band of scores.
public sealed partial class KweCloud
{
    private const int DefaultRankCount = 100;
    private const int MaxRankCount = 1000;

    public void SubmitScore(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string rankTag,
        int score,
        int expireTimeSeconds
    )
    {
        var fields = Board(uniqueUid, deviceUid, rankTag).With("score", score);
        Send(RequestCommand.UploadScore, listener, Expiring(fields, expireTimeSeconds));
    }

    public void RequestRankListAroundUser(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string rankTag,
        int myRankIdxUpCount,
        int myRankIdxDownCount,
        RankOrder order
    )
    {
        // These are counts of rows above and below the player, not positions on the board, though
        // the fields are named "start" and "end".
        var fields = Board(uniqueUid, deviceUid, rankTag)
            .With("start", myRankIdxUpCount)
            .With("end", myRankIdxDownCount);
        Send(RequestCommand.GetDynamicRankList, listener, fields.With("order", (int)order));
    }

    public void RequestRankList(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string rankTag,
        RankOrder order,
        int rankCount
    )
    {
        var fields = Board(uniqueUid, deviceUid, rankTag).With("order", (int)order);
        Send(RequestCommand.GetRankList, listener, Counted(fields, rankCount));
    }

    public void RequestRankListWithScore(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string rankKey,
        RankOrder order,
        int startScore,
        int endScore,
        int rankCount
    )
    {
        // The two scores bound the band, and Counted limits how many rows of it are asked for.
        var fields = Counted(Board(uniqueUid, deviceUid, rankKey).With("order", (int)order), rankCount);
        Send(
            RequestCommand.GetRankListWithScore,
            listener,
            fields.With("start_score", startScore).With("end_score", endScore)
        );
    }

    public void RequestFriendRankList(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string rankTag,
        RankOrder order,
        string platIds,
        PlatFormType platType
    )
    {
        var fields = Board(uniqueUid, deviceUid, rankTag).With("order", (int)order);
        // The platform goes by its enum name, such as "facebook", so renaming a PlatFormType
        // member changes the request.
        Send(
            RequestCommand.GetFriendRankList,
            listener,
            fields.With("fb_id", platIds).With("plat", platType.ToString())
        );
    }

    public void RequestUserScore(Action<string?>? listener, string uniqueUid, string deviceUid, string rankTag) =>
        Send(RequestCommand.GetUserScore, listener, Board(uniqueUid, deviceUid, rankTag));

    public void RequestUserRankIdx(Action<string?>? listener, string uniqueUid, string deviceUid, string rankTag) =>
        Send(RequestCommand.GetUserRankIdx, listener, Board(uniqueUid, deviceUid, rankTag));

    private FormFields Board(string uniqueUid, string deviceUid, string rankTag) =>
        Signed(uniqueUid, deviceUid).With("rank_key", rankTag);

    /// <summary>
    /// A count of 100 is left out of the form; any other is held between 1 and 1000, so 0 is sent
    /// as 1 and 5000 as 1000.
    /// </summary>
    private static FormFields Counted(FormFields fields, int count) =>
        count == DefaultRankCount ? fields : fields.With("num", Math.Clamp(count, 1, MaxRankCount));
}
