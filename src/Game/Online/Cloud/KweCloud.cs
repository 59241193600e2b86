namespace Kerbline.Game.Online;

/// <summary>Whether a leaderboard begins with the highest score or the lowest.</summary>
public enum RankOrder
{
    Desc = 1,
    Asc = 2,
}

/// <summary>The social platform of a sign-in, sent by name.</summary>
public enum PlatFormType
{
    none,
    facebook,
    twitter,
    google,
}

/// <summary>
/// The client of the application-data store: player records, leaderboards and recorded runs. Each operation is one
/// signed form; its listener gets the raw reply, or null.
/// </summary>
public sealed class KweCloud
{
    public enum RequestCommand
    {
        GetUniqueUid,
        UploadStringData,
        UploadJsonData,
        GetStringData,
        GetJsonData,
        GetAllInnerJsonData,
        UploadScore,
        GetDynamicRankList,
        GetRankList,
        GetRankListWithScore,
        GetUserScore,
        GetUserRankIdx,
        UploadFile,
        GetFileUrl,
        GetFriendRankList,
    }

    /// <summary>The expiry of a record or score that is kept for good.</summary>
    public const int NoExpiry = -1;

    private const int DefaultRankCount = 100;
    private const int MaxRankCount = 1000;

    private static readonly Dictionary<RequestCommand, (string Path, string? LogLabel)> Commands = new()
    {
        [RequestCommand.GetUniqueUid] = ("/User/myid", "UserLogin: "),
        [RequestCommand.UploadStringData] = ("/Appdata/commit", "UploadStringData: "),
        [RequestCommand.UploadJsonData] = ("/Appdata/hcommit", "UploadJsonData: "),
        [RequestCommand.GetStringData] = ("/Appdata/get", "RequestStringData: "),
        [RequestCommand.GetJsonData] = ("/Appdata/hget", "RequestJsonData: "),
        [RequestCommand.GetAllInnerJsonData] = ("/Appdata/hgetall", "RequestAllJsonData: "),
        [RequestCommand.UploadScore] = ("/Appdata/setRankList", "SubmitScore: "),
        [RequestCommand.GetDynamicRankList] = ("/Appdata/getRankRange", "RequestDynamicRankList: "),
        [RequestCommand.GetRankList] = ("/Appdata/getRankList", "RequestRankList: "),
        [RequestCommand.GetRankListWithScore] = ("/Appdata/getRankList_withScore", null),
        [RequestCommand.GetUserScore] = ("/Appdata/getScore", "RequestUserScore: "),
        [RequestCommand.GetUserRankIdx] = ("/Appdata/getLevel", "RequestUserRankIdx: "),
        [RequestCommand.UploadFile] = ("/Upload", "UploadUserFile: "),
        [RequestCommand.GetFileUrl] = ("/Upload/getFile", "GetUserFileUrl: "),
        [RequestCommand.GetFriendRankList] = ("/Appdata/getFriendsRank", "RequestRankList: "),
    };

    private string appid = "";

    public static KweCloud Instance { get; } = new();

    public string ServerUrl => Endpoints.Current.DataStore;

    public string GetUrl(RequestCommand cmd) => ServerUrl + Commands.GetValueOrDefault(cmd).Path;

    public string GetAppid() => appid != "" ? appid : appid = TolmSdk.Instance.GetConfig(TolmSdk.CONFIG_KEY_APP_ID);

    /// <summary>The id of this installation at both backends, derived and stored on first use.</summary>
    public string GetDeviceUid()
    {
        if (LocalDB.deviceCloudUid is "" or XGlobal.XReadOnly.DEFAULT_CLOUD_UID)
            LocalDB.updateDeviceCloudUid(HostSystem.DeviceId.ToLowerInvariant());
        return LocalDB.deviceCloudUid;
    }

    /// <summary>Asks for the player's unique cloud uid.</summary>
    public void UserLogin(Action<string?>? listener, PlatFormType platForm, string? platUid)
    {
        var fields = new FormFields { ["app_id"] = GetAppid(), ["uuid"] = GetDeviceUid() };
        if (platForm != PlatFormType.none && !string.IsNullOrEmpty(platUid))
            fields.With("plat", platForm.ToString()).With("plat_id", platUid);
        Send(RequestCommand.GetUniqueUid, listener, fields);
    }

    public void UploadStringData(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string dataTag,
        string stringData,
        int expireTimeSeconds
    )
    {
        var fields = Signed(uniqueUid, deviceUid).With("rk", dataTag).With("rv", stringData);
        Send(RequestCommand.UploadStringData, listener, Expiring(fields, expireTimeSeconds));
    }

    /// <summary>Merges the members of a JSON object into a player's record.</summary>
    public void UploadJsonData(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string dataTag,
        string jsonDataValue,
        int expireTimeSeconds
    )
    {
        var fields = Signed(uniqueUid, deviceUid).With("rk", dataTag).With("json", jsonDataValue);
        Send(RequestCommand.UploadJsonData, listener, Expiring(fields, expireTimeSeconds));
    }

    public void RequestStringData(Action<string?>? listener, string uniqueUid, string deviceUid, string dataTag) =>
        Send(RequestCommand.GetStringData, listener, Signed(uniqueUid, deviceUid).With("rk", dataTag));

    /// <summary>Reads one member of a record; <paramref name="uniqueUid"/> may list several players, comma-separated.</summary>
    public void RequestJsonData(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string dataTag,
        string jsonDataKey
    ) =>
        Send(
            RequestCommand.GetJsonData,
            listener,
            Signed(uniqueUid, deviceUid).With("rk", dataTag).With("sk", jsonDataKey)
        );

    /// <summary>Reads a whole record; <paramref name="uniqueUid"/> may list several players, comma-separated.</summary>
    public void RequestAllJsonData(Action<string?>? listener, string uniqueUid, string deviceUid, string dataTag) =>
        Send(RequestCommand.GetAllInnerJsonData, listener, Signed(uniqueUid, deviceUid).With("rk", dataTag));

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

    public void UploadUserFile(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string fileNameTag,
        byte[] fileBytes,
        int expireSeconds
    )
    {
        var fields = Signed(uniqueUid, deviceUid).With("file_name", fileNameTag).With("expire", expireSeconds);
        Send(RequestCommand.UploadFile, listener, fields, fileBytes);
    }

    public void RequestUserFileUrl(Action<string?>? listener, string uniqueUid, string deviceUid, string fileNameTag) =>
        Send(RequestCommand.GetFileUrl, listener, Signed(uniqueUid, deviceUid).With("file_name", fileNameTag));

    private FormFields Signed(string uniqueUid, string deviceUid)
    {
        var fields = new FormFields
        {
            ["app_id"] = GetAppid(),
            ["user_id"] = uniqueUid,
            ["uuid"] = deviceUid,
        }.With("stamp", LocalDB.serverTime);
        string signed = uniqueUid + Endpoints.Current.SigningWord + GetAppid() + deviceUid + fields["stamp"];
        return fields.With("token", TolmSdk.Instance.CalculateMD5Hash(signed));
    }

    private FormFields Board(string uniqueUid, string deviceUid, string rankTag) =>
        Signed(uniqueUid, deviceUid).With("rank_key", rankTag);

    private static FormFields Expiring(FormFields fields, int seconds) =>
        seconds > 0 ? fields.With("expire", seconds) : fields;

    private static FormFields Counted(FormFields fields, int count) =>
        count == DefaultRankCount ? fields : fields.With("num", Math.Clamp(count, 1, MaxRankCount));

    private void Send(RequestCommand command, Action<string?>? listener, FormFields fields, byte[]? file = null)
    {
        OrvHttpHelper.Instance.MakeRequest(GetUrl(command), Forward, fields.WithVersion(), file);

        void Forward(string? reply)
        {
            if (Commands[command].LogLabel is { } label)
                LogManager.LogError(label + reply);
            listener?.Invoke(reply);
        }
    }
}
