namespace Kerbline.Game.Events;

/// <summary>Finds out which of some players have a recorded run to race against.</summary>
public static class RecordedRuns
{
    /// <summary>Once a race is on, replies that were meant for the garage's screens are of no use.</summary>
    public static bool NoRaceRuns => RaceScene.instance is null && GameUI.instance is null;

    /// <summary>The entries of a rank list that are somebody else's.</summary>
    public static List<KweUserTable> Others(IEnumerable<KweUserTable> entries) =>
        [.. entries.Where(entry => entry.uid != "" && entry.uid != LocalDB.uniqueCloudUid)];

    /// <summary>The player's own run, which the lobby offers when nobody else has one.</summary>
    public static bool IsOwn(ParsePlayer player) =>
        player.uid != "" && player.uid == XGlobal.instance.myselfPlayer?.uid;

    public static string JoinedUids(IEnumerable<KweUserTable> users) =>
        string.Join(',', users.Select(user => user.uid));

    /// <summary>Fills in the users' profiles with one request, then goes on if that is still wanted.</summary>
    public static void FetchProfiles(List<KweUserTable> users, Func<bool> stillWanted, Action done) =>
        KweCloud.Instance.RequestAllJsonData(
            reply =>
            {
                if (!stillWanted())
                    return;
                KweUserTable.setUserTableListByUserData(users, reply);
                done();
            },
            JoinedUids(users),
            LocalDB.deviceCloudUid,
            XGlobal.UserTable
        );

    /// <summary>Answers with those of the users who have a run on a board, in their order. It has no time-out.</summary>
    public static void Fetch(
        List<KweUserTable> users,
        string boardTag,
        bool isRevenge,
        Func<bool> stillWanted,
        Action<List<ParsePlayer>> found
    )
    {
        FetchProfiles(
            users,
            stillWanted,
            () => KweCloud.Instance.RequestAllJsonData(OnRows, JoinedUids(users), LocalDB.deviceCloudUid, boardTag)
        );

        void OnRows(string? reply)
        {
            if (!stillWanted())
                return;

            // Paired by uid, so that a row missing from the reply cannot put one player's name on another's run.
            List<KweEventTable> rows = KweEventTable.createEventTableList(boardTag, reply) ?? [];
            IEnumerable<ParsePlayer> players = users.Select(
                (user, index) =>
                    new ParsePlayer(user, index, isMe: false, isRevenge)
                    {
                        eventTable = rows.Find(row => row.uid == user.uid),
                    }
            );
            found([.. players.Where(player => player.trackFileUrl != "")]);
        }
    }
}
