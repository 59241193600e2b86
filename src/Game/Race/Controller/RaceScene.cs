namespace Kerbline.Game.Race;

/// <summary>
/// The controller of a race. From what the garage left in the global state it places the cars and creates the display;
/// then it starts the race, follows the player round the track and ranks the racers.
/// </summary>
public sealed partial class RaceScene : Component
{
    private const float AudioSettingsDelay = 0.1f;
    private const float RolesDelay = 1;
    private const float ControlReportDelay = 15;
    private const float AdvertGraceSeconds = 5;

    /// <summary>The introduction of an event race has ended.</summary>
    public static bool eventReady;

    public XRoadSystem roadSystem = null!;
    public CubeMap[] cubemaps = [];
    public bool isNight;

    // The tutorial's drift clips; other races have none.
    public DriftClip? touchMediaPlayer;
    public DriftClip? tiltMediaPlayer;

    // Where the tutorial puts cars, and what it aims them at.
    public Node? autoDriftGuidePlayerResetPoint;
    public Node? autoCrashAIGuideAIGeneratePoint;
    public Node? crashAIGuideAIGeneratePoint;
    public Node? playerCrashingAILookAtPoint;
    public Node? afterAutoDriftGuideLookAtPoint;
    public Node? crashAIGuideResetPoint;

    public static RaceScene? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The race being run.</summary>
    public static XGameConfigs.Match Match =>
        XGlobal.instance.curCfgMatch ?? throw new InvalidOperationException("No race has been chosen.");

    public static bool IsSnowManEvent =>
        XGlobal.eventRacing
        && XGlobal.eventsMatchList.ElementAtOrDefault(XGlobal.curEventIdx)?.eType == XGameConfigs.EventType.SnowMan;

    private static GameUI? Hud => GameUI.instance;

    /// <summary>Takes back what an advert does to time and sound, unless one still shows or the player has paused.</summary>
    internal void RecoverFromAdvertSoon() =>
        AfterRealTime(
            AdvertGraceSeconds,
            () =>
            {
                if (!XGlobal.adShowing && !GameUI.gamePaused)
                    (Time.Scale, SoundListener.Volume) = (1, 1);
            }
        );

    protected override void OnCreate()
    {
        _ = XGlobal.instance;
        if (instance is not null)
            throw new InvalidOperationException("A race is running already.");

        instance = this;
        eventReady = false;
    }

    protected override void OnStart()
    {
        XGlobal.watchRewardADSuccess = false;
        if (XGlobal.adShowing)
            RecoverFromAdvertSoon();
        else
            (Time.Scale, SoundListener.Volume) = (1, 1);
        AfterRealTime(AudioSettingsDelay, () => AudioPlayer.instance?.ApplySavedSettings());

        roadSystem ??= XRoadSystem.instance ?? throw new InvalidOperationException("A race needs a track.");
        if (XGlobal.canTestDrive)
            (XGlobal.canTestDrive, XGlobal.testDriveFlag) = (false, true);

        PlaceCars();
        ChooseStartCameras();
        AimPlayerAtFirstNode();
        showItem();
        setMapCamState(false);
        After(RolesDelay, setAIType);
        After(ControlReportDelay, ReportControlMode);
        XGlobal.setUMPage(XGlobal.UM_PAGE.PlayGame);

        GameUI display = Templates.Spawn(XGlobal.instance.gameUIPrefab).Require<GameUI>();
        SwitchTutorial(display.innerGuideManager, LocalDB.hasInnerGameForceGuide);
        setRainEffect();
        setMapCamera(display.miniMapRenderTexture);
        if (XGlobal.eventRacing)
            EnterEvent();
    }

    private static void SwitchTutorial(InnerGameGuideManager tutorial, bool runs)
    {
        GuideItem.forceGuiding = runs;
        tutorial.Node.SetActive(runs);
        if (runs)
            XGlobal.TrackEvent_Firebase("tutorial_begin");
    }

    private static void ReportControlMode()
    {
        bool tilts = LocalDB.controlMode == LocalDB.ControlMode.Tilt;
        TolmSdk.Instance.UM_use(tilts ? "Control_Tilt" : "Control_Touch", 1, 0);
        XGlobal.TrackEvent_Orv("prop", "control", tilts ? "tilt" : "touch");
    }

    private void EnterEvent()
    {
        if (realEventPlayer && !GuideItem.forceGuiding)
        {
            eventOpponentIsAI = false;
            PlayerRecord.Instance.initCar();
            eventOpponentCarTrans = PlayerRecord.Instance.opponentCarTrans;
            XGlobal.instance.opponentPlayer?.fetchCurRevengeParseObj();
        }
        LocalDB.updateEnterEventCount();
    }
}
