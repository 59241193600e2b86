namespace Kerbline.Game.Events;

// The revenge tab: the players who have beaten the player's run in this event, a page at a time.
public sealed partial class UIEventBattle
{
    private readonly List<ParsePlayer> revengePlayerList = [];
    private readonly OpponentFetch _revengeFetch = new();

    /// <summary>The position in the list of the last player that paging has shown.</summary>
    private int curMaxRevengeItemIdx = -1;

    public ParsePlayer? popRevengePlayerByUid(string uid) => revengePlayerList.TakeOut(uid);

    private void checkRevengeData(bool paging)
    {
        if (revengePlayerList.Count > 0)
            updateRevengeData(paging);
        else
            refreshRevengePlayer();
    }

    private void refreshRevengePlayer()
    {
        revengePlayerList.Clear();
        revengeTip.SetActive(false);
        ClearOffers(revengePlayerItem);

        string board = BoardTag;
        Func<bool> isWanted = _revengeFetch.Open(this, () => updateRevengeData(paging: false));
        Me?.fetchCurRevengeParseObj(OnOwnRecord);

        void OnOwnRecord()
        {
            if (!isWanted())
                return;
            List<KweUserTable> winners = RecordedRuns.Others(
                Me?.revengeList?.Select(KweUserTable.createUserTableByUid) ?? []
            );
            if (winners.Count == 0)
                Found([]);
            else
                RecordedRuns.Fetch(winners, board, isRevenge: true, isWanted, Found);
        }

        void Found(List<ParsePlayer> players)
        {
            revengePlayerList.AddRange(players);
            updateRevengeData(paging: true);
        }
    }

    /// <param name="paging">The next call shows the page after this one.</param>
    private void updateRevengeData(bool paging)
    {
        _revengeFetch.Close();
        revengeTip.SetActive(revengePlayerList.Count > 0);
        if (!revengeToggleBtn.IsOn)
            return;

        if (curMaxRevengeItemIdx >= revengePlayerList.Count - 1)
            curMaxRevengeItemIdx = -1;
        List<ParsePlayer> page = [.. revengePlayerList.Skip(curMaxRevengeItemIdx + 1).Take(RowsPerTab)];
        ShowOffers(revengePlayerItem, page);
        if (paging)
            curMaxRevengeItemIdx += page.Count;
    }
}
