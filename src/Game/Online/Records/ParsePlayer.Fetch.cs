namespace Kerbline.Game.Online;

// Reading the player's records for the current event. One fetch of each kind runs at a time.
public sealed partial class ParsePlayer
{
    private const float FetchTimeOut = 10;

    private readonly PendingRequest _eventFetch = new(FetchTimeOut);
    private readonly PendingRequest _revengeFetch = new(FetchTimeOut);

    public bool eventObjFetching => _eventFetch.IsRunning;
    public bool revengeObjFetching => _revengeFetch.IsRunning;

    /// <summary>Fetches the row of the current event. The completion runs only when a row has arrived.</summary>
    public void fetchCurEventParseObj(Action? completeAction = null)
    {
        string tag = CurrentTag;
        if (tag == "")
            _eventFetch.End();
        if (tag == "" || eventObjFetching)
            return;

        string recordTag = XGlobal.EventTable + tag;
        object fetch = _eventFetch.Begin();
        eventTable = null;
        KweCloud.Instance.RequestAllJsonData(OnReply, uid, LocalDB.deviceCloudUid, recordTag);

        void OnReply(string? reply)
        {
            bool isCurrent = tag == CurrentTag;
            Log.Info(
                $"fetch EVENT obj completed, event tag: {recordTag}, eventObjFetching: {eventObjFetching}, isCurEvent: {isCurrent}"
            );
            // The betting screen waits longer than the time-out, so it still has a use for a late reply.
            bool inTime = _eventFetch.End(fetch);
            if (!isCurrent || !(inTime || XGlobal.eventCasino))
                return;

            eventTable = KweEventTable.createEventTable(uid, recordTag, reply);
            if (eventTable is null)
                return;
            if (isMe)
                KeepHigherScore(eventTable);
            completeAction?.Invoke();
        }
    }

    /// <summary>Fetches the revenge record of the chosen event. The completion runs also when there is none.</summary>
    public void fetchCurRevengeParseObj(Action? completeAction = null)
    {
        string tag = EventTag;
        if (tag == "")
            _revengeFetch.End();
        if (tag == "" || revengeObjFetching)
            return;

        string recordTag = XGlobal.RevengeTable + tag;
        object fetch = _revengeFetch.Begin();
        revengeTable = null;
        KweCloud.Instance.RequestAllJsonData(OnReply, uid, LocalDB.deviceCloudUid, recordTag);

        void OnReply(string? reply)
        {
            if (!_revengeFetch.End(fetch) || tag != EventTag)
                return;
            revengeTable = KweRevengeTable.createRevengeTable(uid, recordTag, reply);
            completeAction?.Invoke();
        }
    }

    /// <summary>Refreshes the local player's score from the current leaderboard. The completion always runs.</summary>
    public void syncEventTableScore(Action? completeAction = null)
    {
        string tag = CurrentTag;
        if (tag == "")
            completeAction?.Invoke();
        else
            KweCloud.Instance.RequestUserScore(
                OnReply,
                LocalDB.uniqueCloudUid,
                LocalDB.deviceCloudUid,
                XGlobal.EventTable + tag
            );

        void OnReply(string? reply)
        {
            if (StoreReply.Integer(StoreReply.Data(reply)) is { } score && tag == CurrentTag)
                TakeBoardScore(XGlobal.EventTable + tag, score);
            completeAction?.Invoke();
        }
    }

    /// <summary>A leaderboard that has missed a gain is told of it. A betting race's ranks cars, and may well fall.</summary>
    /// <param name="score">Negative when the player is not on the leaderboard.</param>
    private void TakeBoardScore(string board, int score)
    {
        int earned = LocalDB.getEventScore(board);
        if (!XGlobal.eventCasino && earned > Math.Max(score, 0))
            KweCloud.Instance.SubmitScore(null, uid, LocalDB.deviceCloudUid, board, score = earned, KweCloud.NoExpiry);
        if (score >= 0)
            curEventScore = score;
    }
}
