/*
 * Holds what the store's operations share: the table of paths, the app and device ids, the
 * signature and the sending. An operation takes a form from Signed, adds its own fields and hands
 * it to Send, which adds the version and posts it through OrvHttpHelper. UserLogin alone skips
 * Signed, since it is the call that asks for the uid which signing needs.
 */
namespace Kerbline.Game.Online;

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
public sealed partial class KweCloud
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

    /// <summary>
    /// Send indexes this table when a reply arrives, so a new command needs an entry here. A null
    /// label keeps that command's replies out of the log.
    /// </summary>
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

    /// <summary>
    /// Read from the configuration on first use and then kept; an empty result is not kept as
    /// final, so the next call reads again.
    /// </summary>
    public string GetAppid() => appid != "" ? appid : appid = TolmSdk.Instance.GetConfig(TolmSdk.CONFIG_KEY_APP_ID);

    /// <summary>The id of this installation at both backends, derived and stored on first use.</summary>
    public string GetDeviceUid()
    {
        // Both the empty text and the default uid count as not yet set. Any other stored value is
        // returned unchanged, so the id stays the same between runs.
        if (LocalDB.deviceCloudUid is "" or XGlobal.XReadOnly.DEFAULT_CLOUD_UID)
            LocalDB.updateDeviceCloudUid(HostSystem.DeviceId.ToLowerInvariant());
        return LocalDB.deviceCloudUid;
    }

    /// <summary>Asks for the player's unique cloud uid.</summary>
    public void UserLogin(Action<string?>? listener, PlatFormType platForm, string? platUid)
    {
        var fields = new FormFields { ["app_id"] = GetAppid(), ["uuid"] = GetDeviceUid() };
        // The platform fields go together or not at all: without a platform or its uid, the login
        // rests on the device id alone.
        if (platForm != PlatFormType.none && !string.IsNullOrEmpty(platUid))
            fields.With("plat", platForm.ToString()).With("plat_id", platUid);
        Send(RequestCommand.GetUniqueUid, listener, fields);
    }

    /// <summary>
    /// Starts the form of a signed operation. The token covers the two uids, the app id and the
    /// stamp, joined in a fixed order with the signing word; fields added later are outside it.
    /// </summary>
    private FormFields Signed(string uniqueUid, string deviceUid)
    {
        var fields = new FormFields
        {
            ["app_id"] = GetAppid(),
            ["user_id"] = uniqueUid,
            ["uuid"] = deviceUid,
        }.With("stamp", LocalDB.serverTime);
        // The stamp is taken back from the form, so the text hashed is the very text sent, even if
        // the server time moves on meanwhile.
        string signed = uniqueUid + Endpoints.Current.SigningWord + GetAppid() + deviceUid + fields["stamp"];
        return fields.With("token", TolmSdk.Instance.CalculateMD5Hash(signed));
    }

    /// <summary>
    /// Zero and negative values, NoExpiry among them, send no "expire" field at all; 3600 sends
    /// "3600".
    /// </summary>
    private static FormFields Expiring(FormFields fields, int seconds) =>
        seconds > 0 ? fields.With("expire", seconds) : fields;

    private void Send(RequestCommand command, Action<string?>? listener, FormFields fields, byte[]? file = null)
    {
        OrvHttpHelper.Instance.MakeRequest(GetUrl(command), Forward, fields.WithVersion(), file);

        void Forward(string? reply)
        {
            // The label only decides on logging; the listener is called either way, with null
            // passed on as it came.
            if (Commands[command].LogLabel is { } label)
                LogManager.LogError(label + reply);
            listener?.Invoke(reply);
        }
    }
}
