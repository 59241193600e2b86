namespace Kerbline.Game.Events;

// Fetching a tab's rows: the scores, then the players' profiles, then their likes.
public sealed partial class UIEventBattleRank
{
    private const float QueryTimeOut = 10;
    private const float TabUnlockDelay = 0.5f;

    /// <summary>A place this many rows below the last one in view is near enough to scroll to.</summary>
    private const int NearbyRows = 2;

    /// <summary>The time-out of the running query, which also tells its replies from those of an earlier one.</summary>
    private Routine? _query;

    /// <summary>The last query got no scores from the server, not even an empty list.</summary>
    private bool _serverSilent;

    private void queryGlobalRankData()
    {
        string board = ClearRows();
        KweCloud.Instance.RequestRankList(
            BeginQuery(board),
            LocalDB.uniqueCloudUid,
            LocalDB.deviceCloudUid,
            board,
            RankOrder.Desc,
            XGlobal.RankDataCountLimit
        );
    }

    private void queryFriendRankData()
    {
        string board = ClearRows();
        List<string> friends = FriendIds();
        if (friends.Count == 0)
        {
            // There is no one to ask about, so the board says what the last query found of the server.
            ShowLoading(false);
            LockTabs(false);
            return;
        }

        if (XGlobal.instance.myselfPlayer?.fbUid is { Length: > 0 } ownId && !friends.Contains(ownId))
            friends.Add(ownId);
        KweCloud.Instance.RequestFriendRankList(
            BeginQuery(board),
            LocalDB.uniqueCloudUid,
            LocalDB.deviceCloudUid,
            board,
            RankOrder.Desc,
            string.Join(',', friends),
            PlatFormType.facebook
        );
    }

    private static List<string> FriendIds()
    {
        if (XGlobal.instance.myselfPlayer?.friendList is not { Count: > 1 } friends)
        {
            XGlobal.instance.checkFriends(true);
            friends = XGlobal.instance.friendList;
        }
        return friends.FindAll(id => id != "");
    }

    /// <returns>The tag of the board that the rows are to come from.</returns>
    private string ClearRows()
    {
        EndQuery();
        rankDataList.Clear();
        verticalScrollRect.Refill(0);
        myExtraDownItem.Node.SetActive(false);
        return EventMatch.Chosen?.BoardTag ?? "";
    }

    /// <returns>The listener for the query's rank list.</returns>
    private Action<string?> BeginQuery(string board)
    {
        ShowLoading(true);
        LockTabs(true);
        _serverSilent = true;
        Routine query = _query = After(QueryTimeOut, () => queryRankDataCallBack(board));
        List<KweUserTable> users = [];
        return OnScores;

        bool IsWanted() => IsAlive && query == _query;

        void OnScores(string? reply)
        {
            if (!IsWanted())
                return;
            _serverSilent = reply is null;
            users = KweUserTable.createUserTableListByRankScore(reply) ?? [];
            if (users.Count == 0)
                queryRankDataCallBack(board);
            else
                RecordedRuns.FetchProfiles(users, IsWanted, OnProfiles);
        }

        void OnProfiles()
        {
            rankDataList.AddRange(PlayerLists.RankRows(users, firstRank: 1, board));
            KweCloud.Instance.RequestJsonData(
                OnLikes,
                RecordedRuns.JoinedUids(users),
                LocalDB.deviceCloudUid,
                board,
                nameof(XGlobal.ParseEventData.likeNum)
            );
        }

        void OnLikes(string? reply)
        {
            if (!IsWanted())
                return;
            KweEventTable.updateEventTableListLikeNum(
                [.. rankDataList.Select(player => player.eventTable).OfType<KweEventTable>()],
                reply
            );
            queryRankDataCallBack(board);
        }
    }

    private void EndQuery()
    {
        Stop(_query);
        _query = null;
    }

    /// <summary>Ends the query with the rows that have arrived.</summary>
    private void queryRankDataCallBack(string board)
    {
        EndQuery();
        After(TabUnlockDelay, () => LockTabs(false));
        ShowLoading(false);
        verticalScrollRect.Refill(rankDataList.Count);

        bool isListed = rankDataList.Exists(player => player.uid == LocalDB.uniqueCloudUid);
        if (rankDataList.Count > 0 && !isListed && globalToggleBtn.IsOn)
            XGlobal.instance.queryMyselfRankIdx(board, rank => this.OrNull()?.PinOwnRow(rank));
    }

    private void PinOwnRow(int myRankIdx)
    {
        int scrollItemMaxCount = verticalScrollRect.Content.Node.Children.Count(row => row.IsActive);
        myExtraDownItem.updateData(XGlobal.instance.myselfPlayer, myRankIdx);
        myExtraDownItem.Node.SetActive(scrollItemMaxCount + NearbyRows < Math.Min(myRankIdx, rankDataList.Count));
    }

    private void ShowLoading(bool isLoading)
    {
        dataLoadingObj.SetActive(isLoading);
        dataLoadFailedObj.SetActive(!isLoading && rankDataList.Count == 0);
        // Without the server's word there is no knowing whether anyone has scored, so the board says why it is empty.
        dataLoadFailedObj.Child<Image>("Icon").Sprite = _serverSilent ? Icons.Signal : Icons.Podium;
        dataLoadFailedObj.Child<Label>("Text").Term = _serverSilent ? ServerWords.Unavailable : "events.rank.empty";
    }

    private void LockTabs(bool locked) => globalToggleBtn.Interactable = friendToggleBtn.Interactable = !locked;
}
