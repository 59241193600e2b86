namespace Kerbline.Game.Events;

// The challenge tab: the players just above on the leaderboard, else the player's own run, else a generated opponent.
public sealed partial class UIEventBattle
{
    /// <summary>In an ascending list, a range that starts here begins just after the player.</summary>
    private const int JustAfterMe = -1;

    /// <summary>A queue: each refresh takes the next players off it.</summary>
    private readonly List<ParsePlayer> challengePlayerList = [];

    private readonly OpponentFetch _challengeFetch = new();

    /// <summary>The board of the event that the lists, cards and rows belong to.</summary>
    private string? _shownBoard;

    public ParsePlayer? popChallengePlayerByUid(string uid) => challengePlayerList.TakeOut(uid);

    private void checkChallengeData(bool consume)
    {
        // A visit to the betting screen replaces the player's own row, which the coming race adds its score to.
        bool hasOwnRow = Me?.eventTable?.dataTag == BoardTag;
        bool hasPlayers = challengePlayerList.Exists(player => !XGlobal.instance.isDummyParsePlayer(player));
        if (hasOwnRow && hasPlayers)
            updateChallengeData(consume);
        else
            refreshChallengePlayer();
    }

    private void refreshChallengePlayer()
    {
        challengePlayerList.Clear();
        ClearOffers(challengePlayerItem);
        OwnCountry.checkMyCountryCode();

        string board = BoardTag;
        Func<bool> isWanted = _challengeFetch.Open(this, () => Found([], consume: false));
        Me?.fetchCurEventParseObj(OnOwnRow);

        void OnOwnRow()
        {
            if (!isWanted())
                return;
            Me?.syncEventTableScore(() => this.OrNull()?.ShowOwnScore());
            ShowOwnScore();
            KweCloud.Instance.RequestRankListAroundUser(
                OnNeighbours,
                LocalDB.uniqueCloudUid,
                LocalDB.deviceCloudUid,
                board,
                JustAfterMe,
                XGlobal.OnceQueryUserDataCountLimit,
                RankOrder.Asc
            );
        }

        void OnNeighbours(string? reply)
        {
            if (!isWanted())
                return;
            if (KweUserTable.createUserTableListByRankScore(reply) is not { Count: > 0 } entries)
                Found([], consume: true);
            else if (RecordedRuns.Others(entries) is { Count: > 0 } others)
                RecordedRuns.Fetch(others, board, isRevenge: false, isWanted, players => Found(players, consume: true));
        }

        void Found(List<ParsePlayer> players, bool consume)
        {
            challengePlayerList.AddRange(players);
            checkChallengePlayerList();
            updateChallengeData(consume);
        }
    }

    private void ShowOwnScore() => myInfo.ShowOwnPlayer(Me?.curEventScore ?? 0);

    /// <summary>
    /// Sees to it that there is always somebody to race: with nobody else about, a player who has set a time races their
    /// own best run, and a newcomer the event's generated opponent.
    /// </summary>
    private void checkChallengePlayerList()
    {
        if (challengePlayerList.Count > 0)
            return;

        bool hasBestTime = LocalDB.getEventBestMillisecond(BoardTag) - LocalDB.SALT > 0;
        if (hasBestTime && Me is { trackFileUrl.Length: > 0 } && ParsePlayer.clonePlayer(Me) is { } ownRun)
        {
            challengePlayerList.Add(ownRun);
            return;
        }
        curOpponentIsAI = challengeToggleBtn.IsOn;
        if (GeneratedOpponent is { } standIn)
            challengePlayerList.Add(standIn);
    }

    /// <param name="consume">The players that are shown leave the queue.</param>
    private void updateChallengeData(bool consume)
    {
        _challengeFetch.Close();
        if (!challengeToggleBtn.IsOn)
            return;

        ShowOffers(challengePlayerItem, challengePlayerList);
        if (consume)
            challengePlayerList.RemoveRange(0, Math.Min(RowsPerTab, challengePlayerList.Count));
    }

    /// <summary>Fills a tab's rows, of which the first selects its player.</summary>
    private void ShowOffers(UIEventPlayerItem[] rows, List<ParsePlayer> players)
    {
        userDataWaitMask.SetActive(false);
        noDataTip.SetActive(players.Count == 0);
        eventDataWaitMask.SetActive(true);
        EnableButtons(true);
        foreach (var (position, row) in rows.Index())
            row.Offer(players.ElementAtOrDefault(position));
    }
}
