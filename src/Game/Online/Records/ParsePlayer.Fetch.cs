namespace Kerbline.Game.Online;

// Reading the player's records for the current event. One fetch of each kind runs at a time.
public sealed partial class ParsePlayer
{
    const float FetchTimeOut = 10;

    readonly PendingRequest eventFetch = new(FetchTimeOut);
    readonly PendingRequest revengeFetch = new(FetchTimeOut);

    public bool eventObjFetching => eventFetch.IsRunning;
    public bool revengeObjFetching => revengeFetch.IsRunning;

    /// <summary>Fetches the row of the current event. The completion runs only when a row has arrived.</summary>
    public void fetchCurEventParseObj(Action? completeAction = null)
    {
        var tag = CurrentTag;
        if (tag == "")
            eventFetch.End();
        if (tag == "" || eventObjFetching)
            return;

        var recordTag = XGlobal.EventTable + tag;
        var fetch = eventFetch.Begin();
        eventTable = null;
        KweCloud.Instance.RequestAllJsonData(OnReply, uid, LocalDB.deviceCloudUid, recordTag);

        void OnReply(string? reply)
        {
            var isCurrent = tag == CurrentTag;
            Log.Info(
                $"fetch EVENT obj completed, event tag: {recordTag}, eventObjFetching: {eventObjFetching}, isCurEvent: {isCurrent}"
            );
            // The betting screen waits longer than the time-out, so it still has a use for a late reply.
            var inTime = eventFetch.End(fetch);
            if (!isCurrent || !(inTime || XGlobal.eventCasino))
                return;

            eventTable = KweEventTable.createEventTable(uid, recordTag, reply);
            if (eventTable is null)
                return;
            if (isMe)
                LocalDB.updateEventScore(recordTag, eventTable.score);
            completeAction?.Invoke();
        }
    }

    /// <summary>Fetches the revenge record of the chosen event. The completion runs also when there is none.</summary>
    public void fetchCurRevengeParseObj(Action? completeAction = null)
    {
        var tag = EventTag;
        if (tag == "")
            revengeFetch.End();
        if (tag == "" || revengeObjFetching)
            return;

        var recordTag = XGlobal.RevengeTable + tag;
        var fetch = revengeFetch.Begin();
        revengeTable = null;
        KweCloud.Instance.RequestAllJsonData(OnReply, uid, LocalDB.deviceCloudUid, recordTag);

        void OnReply(string? reply)
        {
            if (!revengeFetch.End(fetch) || tag != EventTag)
                return;
            revengeTable = KweRevengeTable.createRevengeTable(uid, recordTag, reply);
            completeAction?.Invoke();
        }
    }

    /// <summary>Refreshes the local player's score from the current leaderboard. The completion always runs.</summary>
    public void syncEventTableScore(Action? completeAction = null)
    {
        var tag = CurrentTag;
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
            if (
                StoreReply.Integer(StoreReply.Data(reply)) is >= 0 and var score
                && tag == CurrentTag
                && score != curEventScore
            )
                curEventScore = score;
            completeAction?.Invoke();
        }
    }
}
