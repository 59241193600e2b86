/*
 * Brings the game up in a fixed order, then does the upkeep of each frame. OnCreate claims the
 * single instance, joins the message bus and loads the save before the steps that read it. OnStart
 * requests the event schedule, whose callback goes on to rivals, mail, notices and activities, and
 * fits the game to the device. OnFrame counts play time, refills stamina, keeps saving and answers
 * the back key. Code that may run before OnCreate must test Exists, because instance throws until
 * then.
 */
namespace Kerbline.Game.Core;

/// <summary>
/// The state that lives for the whole run, and the game's start-up. It comes with the garage scene, after
/// <see cref="XGameConfigs"/>, and survives every later scene.
/// </summary>
public sealed partial class XGlobal : Component, MsgMediator
{
    private const float ExtraDataDelay = 0.5f;

    private static XGlobal? _current;
    private static int gcDelayCount;

    private bool aiGenerated;

    public static XGlobal instance =>
        _current ?? throw new InvalidOperationException("XGlobal not initialize, please start game from scene: Garage");

    public static bool Exists => _current.OrNull() != null;

    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId == MsgType.UpdateQuality)
            updateQualitySetting();
    }

    /// <summary>Frees what nothing refers to, on every second call.</summary>
    public static void gc()
    {
        // The count rises before the test, so the first call only counts and the second collects.
        if (++gcDelayCount % 2 == 0)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Reads the event schedule again, as after every synchronisation with the server's clock.</summary>
    public void updateExtraData() => requestExtraData(null);

    public void requestExtraData(Action? completeAction) =>
        LocalDB.requestExtraData(
            data =>
            {
                // The order matters to receivers: by the time GetExtraDataSuccess goes out, the
                // schedule is parsed, the caller's action has run and the limited free car is set.
                parseEventData(data);
                completeAction?.Invoke();
                initLimitFreeCar(LocalDB.getLimitFreeCarData());
                MsgFacade.sendMsg(MsgType.GetExtraDataSuccess);
            },
            ExtraDataDelay,
            ExtraDataDelay
        );

    protected override void OnCreate()
    {
        // A second XGlobal must leave before it touches shared state; otherwise the SDK handlers
        // would be attached twice and the save loaded again over the running game.
        if (Exists)
        {
            LogManager.LogWarning("Already has XGlobal object.");
            Node.SetActive(false);
            Node.Destroy();
            return;
        }
        _current = this;
        Scene.Keep(Node);
        MsgFacade.registorMediator(this);
        ConnectSdk();

        LocalDB.init();
        calculateAllGotExp(true, true);
        XUser.EnsureCreated();
        LoadTexts();
        PrepareDailyTasks();
        if (LocalDB.isNewUpdatedVersion)
            GreetNewVersion();
        // Needs the loaded save. With 700 of the 2400 seconds left, (2400 - 700) / 300 is cut to 5
        // points.
        initSP();

        // The store has already marked the day as begun; the day's tasks must not be lost apart from that mark.
        LocalDB.save();
    }

    protected override void OnStart()
    {
        initExtraData();
        ArmBackHomeAdvert();
        if (curDeviceType != DeviceType.Android)
            SpareWeakDevice();
        detectDeviceRatio();
        Display.Resized += () => curScreenRatio = NearestScreenRatio();
    }

    protected override void OnFrame()
    {
        CountPlayTime();
        RefillStamina();
        LocalDB.keepSaving(Time.RealDelta);
        if (Keyboard.BackPressed)
            GoBack();
    }

    private void ConnectSdk()
    {
        // Handlers are attached before Init, so that events raised during it are not missed.
        TolmSdkListener.OnReceiveNotificationData += onReceiveNotificationData;
        TolmSdkListener.OnAdEvent += onAdResult;
        TolmSdkListener.OnSNSEvent += onSnsResult;
        TolmSdk.Instance.Init();
        _ = ApplovinAdManager.Instance;
    }

    private void GreetNewVersion()
    {
        LocalDB.updateVersionCode(false);
        LocalDB.hasVersionGift = LocalDB.checkHasVersionGift();
        LocalDB.updateNewUpdatedVersion(false);
        LocalDB.updateEventGuideState(true);
        LocalDB.updateEventLeaderboardGuideState(true);
        LocalDB.updateEventRvengeGuideState(true);
        LocalDB.updateModGuideState(true);
        LocalDB.updateDrivingLicenseGuideState(true);
        LocalDB.updateUpgradeGuideState(true);
        LocalDB.updateDrivingLicenseForOldState(false);
        LocalDB.updateDefAvatarIdx(Rng.Range(0, defAvatarSpriteList.Count));
    }

    private void initExtraData() =>
        requestExtraData(() =>
        {
            // Rivals and mod data are generated once, even if this callback runs again; the three
            // requests below repeat each time.
            if (!aiGenerated)
            {
                aiGenerated = true;
                generateLevelsAI();
                initModData();
            }
            requestMailData();
            requestNoticeData();
            requestActivityData();
        });

    private static void ArmBackHomeAdvert()
    {
        // The SDK is called in either case, so a player who is exempt has the advert switched off
        // explicitly, with an empty placement.
        var enabled = home_back_ad_config && !LocalDB.adRemoved && !LocalDB.hasFreeAd && !LocalDB.subscribed;
        TolmSdk.Instance.enableBackHomeAd(
            enabled,
            enabled ? TolmSdk.M_PASSLEVEL : "",
            XReadOnly.HOME_AD_MIN_PAUSE_TIME
        );
    }

    private static void GoBack()
    {
        var guideRuns = LocalDB.curUIForceGuideIdx >= 0 || curDynamicGuideType != UIGuideType.None;
        if (guideRuns)
            return;
        // Outside a race there is no GameUI, so back is passed on. In a race it is passed on only
        // after the countdown; before that the player just sees a toast.
        if (readied || GameUI.instance == null)
            MsgFacade.sendMsg(MsgType.OnBack);
        else
            TolmSdk.Instance.Toast(LanguageTerm.你不能返回.Text());
    }
}
