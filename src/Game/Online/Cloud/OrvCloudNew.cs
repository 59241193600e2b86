namespace Kerbline.Game.Online;

/// <summary>
/// The client of the operations service (time, names, gift codes, mail, notices, activities), of the statistics host
/// and of the country lookup. Each listener gets the raw reply, or null.
/// </summary>
public sealed partial class OrvCloudNew
{
    public enum RequestCommand
    {
        Register,
        PushScore,
        PullList,
        GetUserName,
        GetServerTime,
        UpdateUserName,
        VerifyCDKey,
        GetMail,
        DelMail,
        GetNotice,
        GetActivity,
        TrackEvent,
        TrackLevel_Start,
        TrackLevel_Success,
        TrackLevel_Failed,
    }

    private static readonly Dictionary<RequestCommand, string> Paths = new()
    {
        [RequestCommand.Register] = "/index/commit_info",
        [RequestCommand.PushScore] = "/index/commit",
        [RequestCommand.PullList] = "/index/mobile_sv",
        [RequestCommand.GetUserName] = "/index/getname",
        [RequestCommand.GetServerTime] = "/index/gettime",
        [RequestCommand.UpdateUserName] = "/index/upname",
        [RequestCommand.VerifyCDKey] = "/Redcode/authRedCode",
        [RequestCommand.GetMail] = "/Email/getEmailInfo",
        [RequestCommand.DelMail] = "/Email/delEmailInfo",
        [RequestCommand.GetNotice] = "/Notice/getNotInfo",
        [RequestCommand.GetActivity] = "/Active/getActiveInfo",
        [RequestCommand.TrackEvent] = "/api/Dot/OnEventVer",
        [RequestCommand.TrackLevel_Start] = "/api/Dot/StartLevelVer",
        [RequestCommand.TrackLevel_Success] = "/api/Dot/LevelSuccessVer",
        [RequestCommand.TrackLevel_Failed] = "/api/Dot/LevelFailedVer",
    };

    public static OrvCloudNew Instance { get; } = new();

    private string LeaderBoardUrl =>
        string.IsNullOrEmpty(field) ? field = TolmSdk.Instance.GetConfig(TolmSdk.CONFIG_KEY_LEADER_BOARD_URL) : field;

    private string appid => KweCloud.Instance.GetAppid();

    public string GetUid() => KweCloud.Instance.GetDeviceUid();

    /// <summary>The address of a command; empty for statistics when no host is set.</summary>
    public string GetUrl(RequestCommand cmd) =>
        cmd switch
        {
            _ when !Paths.ContainsKey(cmd) => LeaderBoardUrl,
            >= RequestCommand.TrackEvent => At(Endpoints.Current.Statistics, Paths[cmd]),
            >= RequestCommand.VerifyCDKey => $"{LeaderBoardUrl}{Paths[cmd]}?appid={Uri.EscapeDataString(appid)}",
            _ => LeaderBoardUrl + Paths[cmd],
        };

    /// <summary>
    /// The reply is the server's Unix time in seconds. The one request that goes to a server known to be down: it is
    /// the lightest, and a time in reply is the server's word that it is back.
    /// </summary>
    public void RequestServerSecTime(Action<string?>? listener) =>
        OrvHttpHelper.Instance.Probe(
            GetUrl(RequestCommand.GetServerTime),
            reply =>
            {
                Log.Info("RequestSecTime: " + reply);
                listener?.Invoke(reply);
            }
        );

    public void VerifyCDKey(string cdkey, Action<string?>? listener) =>
        Send(RequestCommand.VerifyCDKey, Device().With("redcode", cdkey), "VerifyCDKey: ", listener);

    public void RequestMail(int lanId, Action<string?>? listener) =>
        Send(RequestCommand.GetMail, Device().With("lid", lanId).WithVersion(), "RequestMail: ", listener);

    /// <summary>Claims a mail: the reply's status is 1 the first time only.</summary>
    public void DeleteMail(string mailId, Action<string?>? listener) =>
        Send(RequestCommand.DelMail, Device().With("id", mailId), "DeleteMail: ", listener);

    public void RequestNotice(int lanId, Action<string?>? listener) =>
        Send(RequestCommand.GetNotice, new FormFields().With("lid", lanId).WithVersion(), "RequestNotice: ", listener);

    public void RequestActivity(int lanId, Action<string?>? listener) =>
        Send(
            RequestCommand.GetActivity,
            new FormFields().With("lid", lanId).WithVersion(),
            "RequestActivity: ",
            listener
        );

    private static string At(string host, string path) => host == "" ? "" : host + path;

    private FormFields Device() => new() { ["uid"] = GetUid() };

    private FormFields Identified(string idField) => new() { [idField] = GetUid(), ["appid"] = appid };

    private void Send(RequestCommand command, FormFields fields, string? logLabel, Action<string?>? listener)
    {
        OrvHttpHelper.Instance.MakeRequest(GetUrl(command), Forward, fields);

        void Forward(string? reply)
        {
            if (logLabel is not null)
                Log.Info(logLabel + reply);
            listener?.Invoke(reply);
        }
    }
}
