namespace Kerbline.Game.Online;

// Writing the player's records. A completion runs only when the store has accepted the write.
public sealed partial class ParsePlayer
{
    private const int RevengeLifeSeconds = 7 * 24 * 3600;
    private const int TrackFileLifeSeconds = 14 * 24 * 3600;

    public void saveAllUserInfo(Action? saveCompleteAction = null) =>
        Save(XGlobal.UserTable, userTable?.getUserTableAllJsonData(), "ALL USER", saveCompleteAction);

    public void saveUserFriendList(Action? saveCompleteAction = null) =>
        Save(XGlobal.UserTable, userTable?.getUserTableFriendListJsonData(), "FriendList", saveCompleteAction);

    public void saveSubscribedInfo() => Save(XGlobal.UserTable, userTable?.getUseSubscribedInfoJsonData(), null, null);

    public void saveAllEventInfo(Action? saveCompleteAction, string eventTag)
    {
        string recordTag = XGlobal.EventTable + eventTag;
        if (isMe && eventTable is not null)
            KeepHigherScore(eventTable);
        Save(recordTag, eventTable?.getEventTableAllJsonData(), "ALL EVENT", saveCompleteAction);
    }

    public void saveEventLikeNumInfo(Action? saveCompleteAction, string eventTag) =>
        Save(XGlobal.EventTable + eventTag, eventTable?.getEventTableLikeNumJsonData(), "LikeNum", saveCompleteAction);

    /// <summary>
    /// Asks the store to count a like from the local player for this player's row. The row's count goes up only when
    /// the store has counted the like; otherwise it becomes the store's own count, so that no like shows that the
    /// store did not count, such as a second one from a game that has forgotten the first.
    /// </summary>
    /// <param name="settled">Whether the store had its say: false when it did not answer, and may be asked again.</param>
    public void saveEventLike(string eventTag, Action<bool> settled)
    {
        string recordTag = XGlobal.EventTable + eventTag;
        if (CurrentRow() is not { } row)
            return;
        string json = row.getEventTableNextLikeJsonData();
        KweCloud.Instance.UploadJsonData(OnReply, uid, LocalDB.deviceCloudUid, recordTag, json, KweCloud.NoExpiry);

        void OnReply(string? reply)
        {
            if (StoreReply.Succeeded(reply))
            {
                row.likeNum++;
                settled(true);
                return;
            }
            bool heard = !StoreReply.ServerFailed(reply);
            KweCloud.Instance.RequestJsonData(
                count =>
                {
                    KweEventTable.updateEventTableListLikeNum([row], count);
                    settled(heard);
                },
                uid,
                LocalDB.deviceCloudUid,
                recordTag,
                nameof(KweEventTable.likeNum)
            );
        }
    }

    public void saveEventTrackFileInfo(Action? saveCompleteAction, string eventTag) =>
        Save(
            XGlobal.EventTable + eventTag,
            eventTable?.getEventTableTrackFileJsonData(),
            "TrackFile",
            saveCompleteAction
        );

    public void saveRevengeInfo(Action? saveCompleteAction, string eventTag) =>
        Save(
            XGlobal.RevengeTable + eventTag,
            revengeTable?.getRevengeTableJsonData(),
            "ALL REVENGE",
            saveCompleteAction,
            RevengeLifeSeconds
        );

    /// <summary>Uploads a recorded run, then points the event row at it.</summary>
    public void saveUserTrackFile(byte[]? fileBytes, string? eventTag)
    {
        if (userTable is null || fileBytes is null || string.IsNullOrEmpty(eventTag))
            return;
        KweCloud.Instance.UploadUserFile(
            OnReply,
            uid,
            LocalDB.deviceCloudUid,
            uid + eventTag,
            fileBytes,
            TrackFileLifeSeconds
        );

        void OnReply(string? reply)
        {
            if (string.IsNullOrEmpty(reply) || eventTag != CurrentTag)
                return;
            Log.Info("Track File data save complete, eventTag: " + eventTag);
            string? address = StoreReply.Data(reply).Text();
            if (!RecordJson.IsReal(address))
                return;
            trackFileUrl = address;
            saveEventTrackFileInfo(null, eventTag);
        }
    }

    /// <summary>A score never falls, so a gain that did not reach the store lives on in the save until it does.</summary>
    private static void KeepHigherScore(KweEventTable row)
    {
        row.score = Math.Max(row.score, LocalDB.getEventScore(row.dataTag));
        LocalDB.updateEventScore(row.dataTag, row.score);
    }

    /// <param name="json">Null when the player has no such record, which saves nothing.</param>
    private void Save(
        string recordTag,
        string? json,
        string? logName,
        Action? completion,
        int expiry = KweCloud.NoExpiry
    )
    {
        if (json is not null)
            KweCloud.Instance.UploadJsonData(OnReply, uid, LocalDB.deviceCloudUid, recordTag, json, expiry);

        void OnReply(string? reply)
        {
            if (!string.IsNullOrEmpty(reply) && logName is not null)
                Log.Info($"{logName} data save complete, isMe: {isMe}");
            if (StoreReply.Succeeded(reply))
                completion?.Invoke();
        }
    }
}
