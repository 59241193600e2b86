/*
 * Finds the player's place on the race's board, loads the entries around it and fills the
 * leaderboard list. QueryRanks starts a chain of replies (own place, then entries, then profiles),
 * and a delayed call runs beside it. Whichever reaches queryRankCompleted first settles the
 * screen, and dataDownloaded turns later arrivals away. The chain relies on _rankTag and
 * _boardScore, so savePlayerParseData has to set them before it starts.
 */
namespace Kerbline.Game.Events;

// The player's place on the leaderboard, and the players around it.
public sealed partial class EventRatingDlg
{
    private const int RowsEachSide = 10;
    private const int RowsAboveOwn = 3;

    /// <summary>Words in place of the place, of the size of the score's figure below them.</summary>
    private const float UnavailableSize = 56;

    private readonly List<ParsePlayer> rankDataList = [];

    /// <summary>Counted from 1; -1 until it is known.</summary>
    private int myRankIdx = -1;
    /// <summary>
    /// Index of the own entry within the fetched entries, not a place on the board; 0 when the
    /// entry is not among them.
    /// </summary>
    private int myselfItemIdx;
    private bool downloadTimeOut;
    private bool dataDownloaded;

    public ParsePlayer? getRankPlayerData(int idx) => rankDataList.ElementAtOrDefault(idx);

    public ParsePlayer? popRankPlayerByUid(string uid) => rankDataList.TakeOut(uid);

    private void QueryRanks()
    {
        // Read now because the profiles arrive later, when the global flag may belong to another
        // race.
        bool isBet = XGlobal.eventCasino;
        XGlobal.instance.queryMyselfRankIdx(BoardTag, OnOwnPlace);
        DelayInvoke.delayDo(
            () =>
            {
                downloadTimeOut = true;
                queryRankCompleted();
            },
            PhaseTimeOut
        );

        void OnOwnPlace(int place)
        {
            // Without a place there is nothing to centre the request on, so the delayed call is
            // left to complete the query.
            if (place < 0)
                return;

            myRankIdx = place;
            KweCloud.Instance.RequestRankListAroundUser(
                OnEntries,
                LocalDB.uniqueCloudUid,
                LocalDB.deviceCloudUid,
                BoardTag,
                RowsEachSide,
                RowsEachSide,
                RankOrder.Desc
            );
        }

        void OnEntries(string? reply)
        {
            if (KweUserTable.createUserTableListByRankScore(reply) is not { Count: > 0 } entries)
            {
                queryRankCompleted();
                return;
            }
            myselfItemIdx = Math.Max(entries.FindIndex(IsOwn), 0);
            RecordedRuns.FetchProfiles(entries, stillWanted: () => true, () => OnProfiles(entries));
        }

        void OnProfiles(List<KweUserTable> entries)
        {
            if (entries.Find(IsOwn) is { } own)
            {
                CompleteOwnEntry(own);
                // A betting score follows the car that was driven and can fall, so it is sent
                // again even when the stored one is higher.
                if (isBet || own.rankScore < _boardScore)
                    SubmitScore(null);
            }
            // The second argument is the place of the first entry: place 25 with the own entry at
            // index 10 gives 15.
            rankDataList.AddRange(PlayerLists.RankRows(entries, myRankIdx - myselfItemIdx, BoardTag));
            queryRankCompleted();
        }
    }

    private static bool IsOwn(KweUserTable entry) => entry.uid == LocalDB.uniqueCloudUid;

    /// <summary>
    /// Runs before the rows are built from the same entries, so the own row shows what is filled in
    /// here. The subscription is overwritten without a test, unlike the other three.
    /// </summary>
    private static void CompleteOwnEntry(KweUserTable entry)
    {
        if (XGlobal.instance.myselfPlayer is not { } me)
            return;

        entry.name = entry.name == "" ? me.name : entry.name;
        entry.country = entry.country == "" ? me.countryCode : entry.country;
        entry.avatarUrl = entry.avatarUrl == "" ? me.avatarUrl : entry.avatarUrl;
        entry.subscribed = me.subscribed;
    }

    private void queryRankCompleted()
    {
        if (dataDownloaded || !IsAlive)
            return;

        LogManager.LogError($"download rank data completed, timeout: {downloadTimeOut}");
        dataDownloaded = true;
        rankLoading.SetActive(false);
        rankFailed.SetActive(downloadTimeOut || rankDataList.Count == 0);
        if (downloadTimeOut)
            addScore = 0;

        int topRow = myselfItemIdx < RowsAboveOwn ? myselfItemIdx : myselfItemIdx - RowsAboveOwn;
        verticalScroll.Refill(rankDataList.Count, downloadTimeOut ? 0 : topRow);
        scoreIncreaseTxt.Text = $"+{addScore}";
        // Without its place the board could not be read, and the dots would go on saying that it is being asked.
        if (myRankIdx >= 0)
            globalRankIdxTxt.Show(myRankIdx);
        else
            (globalRankIdxTxt.Term, globalRankIdxTxt.FontSize) = ("eventResult.rankUnavailable", UnavailableSize);
    }
}
