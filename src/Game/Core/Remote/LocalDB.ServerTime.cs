namespace Kerbline.Game.Core;

// Events and timed offers run on the server's clock, not on the device's.
public static partial class LocalDB
{
    public const int MaxRetryCount = 5;

    private const float RequestQuietTime = 1.4f;
    private const float RetryPause = 1.5f;
    private const float RetryDelay = 0.5f;

    private static bool signing;
    private static bool eventSyncFirst = true;
    private static int retryRequestTimeTimes;

    /// <summary>The last time the server told, in Unix seconds.</summary>
    public static long serverTime => EVENT_SERVER_TIME.Value;

    /// <summary>The server time arrived in this run, and there are events running at it.</summary>
    public static bool eventSyncSuccess { get; private set; }

    /// <summary>The server told its time in this run. Until it has, <see cref="serverTime"/> may be an old run's.</summary>
    public static bool serverTimeArrived { get; private set; }

    public static void updateServerTime(long time)
    {
        EVENT_SERVER_TIME.Value = time;
        serverTimeArrived = true;
        XGlobal.instance.onServerTimeArrived();
    }

    /// <summary>Asks for the time and the country after a delay. Ignored while an attempt is under way.</summary>
    public static void requestTimeServer(float delayTime)
    {
        if (signing)
            return;
        signing = true;
        DelayInvoke.delayDo(
            () =>
            {
                DelayInvoke.delayDo(() => signing = false, RequestQuietTime);
                OrvCloudNew.Instance.RequestServerSecTime(OnServerTime);
                checkCountryCode();
            },
            delayTime
        );
    }

    /// <summary>
    /// Sets the clock alone, without the retries and the new schedule of a full sync; but a run whose sync never found
    /// the server has it done now, since the events wait for it.
    /// </summary>
    /// <param name="unanswered">Runs when no reply came, or a failure.</param>
    public static void RefreshServerTime(Action? refreshed = null, Action? unanswered = null) =>
        OrvCloudNew.Instance.RequestServerSecTime(reply =>
        {
            if (TakeTime(reply) is not { } now)
            {
                unanswered?.Invoke();
                return;
            }
            if (eventSyncSuccess)
                updateServerTime(now);
            else
                OnServerTime(reply);
            refreshed?.Invoke();
        });

    public static void checkCountryCode() =>
        XGlobal.instance.Run(
            OrvCloudNew.Instance.RequestCountryCode(
                null,
                reply =>
                {
                    if (Json.ParseObject(reply).Text("countryCode") is { } code)
                        updateCountryCode(code);
                }
            )
        );

    /// <summary>A time is the server's word that it is up again, whatever stopped it answering before.</summary>
    private static long? TakeTime(string? reply)
    {
        long? time = Invariant.Long(reply);
        if (time is not null)
            XGlobal.onServerAnswered();
        return time;
    }

    private static void OnServerTime(string? reply)
    {
        var time = TakeTime(reply);
        if (time is { } seconds)
        {
            updateServerTime(seconds);
            XGlobal.instance.updateExtraData();
        }

        if (time != null && XGlobal.eventsMatchList.Count > 0)
            AnnounceSync();
        else if (retryRequestTimeTimes++ < MaxRetryCount)
            DelayInvoke.delayDo(() => requestTimeServer(RetryDelay), RetryPause);
        ReportFirstOutcome();
    }

    private static void AnnounceSync()
    {
        eventSyncSuccess = true;
        XGlobal.instance.queryEventReward();
        MsgFacade.sendMsg(MsgType.SyncServerSuccess);
    }

    private static void ReportFirstOutcome()
    {
        if (!eventSyncFirst)
            return;
        eventSyncFirst = false;
        const string Event = "InEventsLoading";
        var outcome = eventSyncSuccess ? "Success" : "Failed";
        XGlobal.TrackEvent_Firebase(Event, outcome, outcome, 0);
        TolmSdk.Instance.UM_onEvent(Event, outcome);
    }
}
