using System.Text.Json.Nodes;

namespace Kerbline.Game.Online;

/// <summary>
/// The client of the operations service (time, names, gift codes, mail, notices, activities), of the statistics host
/// and of the country lookup. Each listener gets the raw reply, or null.
/// </summary>
public sealed class OrvCloudNew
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

    /// <summary>The reply is the server's Unix time in seconds.</summary>
    public void RequestServerSecTime(Action<string?>? listener) =>
        Send(RequestCommand.GetServerTime, [], "RequestSecTime: ", listener);

    public void SubmitName(string name, Action<string?>? listener) =>
        Send(RequestCommand.UpdateUserName, Identified("uuid").With("nick", name), "SubmitName: ", listener);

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

    public void TrackEvent(string event1, string event2, string event3, Action<string?>? listener) =>
        Track(RequestCommand.TrackEvent, listener, ("event1", event1), ("event2", event2), ("event3", event3));

    public void TrackLevel_Start(string level_id, string level_name, Action<string?>? listener) =>
        Track(RequestCommand.TrackLevel_Start, listener, ("level_id", level_id), ("level_name", level_name));

    public void TrackLevel_Success(string level_id, Action<string?>? listener) =>
        Track(RequestCommand.TrackLevel_Success, listener, ("level_id", level_id));

    public void TrackLevel_Failed(string level_id, Action<string?>? listener) =>
        Track(RequestCommand.TrackLevel_Failed, listener, ("level_id", level_id));

    /// <summary>A routine that looks up an address (none: the player's own). The listener hears of success only.</summary>
    public IEnumerator<Wait> RequestCountryCode(string? ipStr, Action<string>? listener) =>
        LookUp(
            nameof(RequestCountryCode),
            At(Endpoints.Current.CountryLookup, "/json/" + Uri.EscapeDataString(ipStr ?? "")),
            listener
        );

    /// <summary>A routine that asks for the player's public address. The listener hears of success only.</summary>
    public IEnumerator<Wait> RequestIpAddress(Action<string>? listener) =>
        LookUp(
            nameof(RequestIpAddress),
            Endpoints.Current.AddressLookup,
            address =>
            {
                Log.Info("ipStr: " + address);
                listener?.Invoke(address);
            }
        );

    public void RequestCloudName(Action<string?>? listener) =>
        Send(RequestCommand.GetUserName, Identified("uuid"), "RequestCloudName: ", listener);

    public void RegisterUser(string userName, Action<string?>? listener) =>
        Send(RequestCommand.Register, Identified("uid").With("info", NickInfo(userName)), "RegisterUser: ", listener);

    public void UpdateUserInfo(string? infoStr, Action<string?>? listener)
    {
        if (infoStr?.Contains("nick") == true)
            Send(RequestCommand.Register, Identified("uid").With("info", infoStr), "UpdateUserInfo: ", listener);
        else
            listener?.Invoke(null);
    }

    public void SubmitScore(
        string rankTag,
        int score,
        string? infoJsonStr,
        string? month,
        string? week,
        string? day,
        Action<string?>? listener
    )
    {
        var fields = Identified("uid").With("tag", rankTag).With("score", score);
        if (!string.IsNullOrEmpty(infoJsonStr))
            fields.With("info", infoJsonStr);
        Send(RequestCommand.PushScore, WithPeriod(fields, month, week, day), "SubmitScore: ", listener);
    }

    /// <summary>Reads a board whose first entry is always the player's own, unranked when the service has none.</summary>
    public void RequestLeaderBoardsData(
        string rankTag,
        int startIdx,
        int endIdx,
        string? month,
        string? week,
        string? day,
        Action<string?>? listener
    )
    {
        var fields = Identified("uid").With("tag", rankTag).With("start", startIdx).With("end", endIdx);
        Send(
            RequestCommand.PullList,
            WithPeriod(fields, month, week, day),
            null,
            reply => listener?.Invoke(WithOwnEntry(reply))
        );
    }

    private string? WithOwnEntry(string? reply)
    {
        if (Json.ParseArray(reply) is not { } entries || entries.FirstOrDefault().Text("u") == GetUid())
            return reply;
        entries.Insert(
            0,
            new JsonObject
            {
                ["r"] = -1,
                ["u"] = GetUid(),
                ["i"] = NickInfo(LocalDB.getDriverName()),
                ["s"] = -1,
            }
        );
        return Json.Write(entries);
    }

    private static string NickInfo(string name) => Json.Write(new JsonObject { ["nick"] = name });

    private static FormFields WithPeriod(FormFields fields, string? month, string? week, string? day) =>
        !string.IsNullOrEmpty(month) ? fields.With("month", month)
        : !string.IsNullOrEmpty(week) ? fields.With("week", week)
        : !string.IsNullOrEmpty(day) ? fields.With("day", day)
        : fields;

    private static string At(string host, string path) => host == "" ? "" : host + path;

    private FormFields Device() => new() { ["uid"] = GetUid() };

    private FormFields Identified(string idField) => new() { [idField] = GetUid(), ["appid"] = appid };

    private void Track(RequestCommand command, Action<string?>? listener, params (string Name, string Value)[] details)
    {
        var fields = new FormFields { ["appid"] = appid, ["uid"] = GetUid() };
        foreach (var (name, value) in details)
            fields.With(name, value);
        Send(command, fields.WithVersion(), null, listener);
    }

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

    private static IEnumerator<Wait> LookUp(string operation, string url, Action<string>? listener)
    {
        var transfer = Http.Get(url);
        while (!transfer.IsDone)
            yield return Wait.NextFrame;

        if (transfer.Text is not { } text)
        {
            Log.Info($"{operation} error:\n{transfer.Error}");
            yield break;
        }
        Log.Info($"{operation} success:\n{text}");
        listener?.Invoke(text);
    }
}
