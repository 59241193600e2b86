/*
 * Carries a scene load from request to finish. LoadGameLevel and LoadGarageLevel call init to
 * reset and show the screen, then Load starts the scene; for an event race it starts only once the
 * opponent's data has come. OnPhysicsStep follows the operation and calls CompleteLoad when it is
 * done. A race then gets its chime and starts through OnTap, by a tap or by itself, while a garage
 * load runs completeAction and hides the screen. The first instance made serves all loads.
 */
namespace Kerbline.Game.Menus;

/// <summary>The one loading screen, which carries every change of scene and starts a race once it has loaded.</summary>
public sealed partial class UILoading : Component
{
    private const float CompletionViewDelay = 0.1f;
    private const float CompleteActionDelay = 0.2f;
    private const float AutoStartDelay = 0.5f;
    private const float HideDelay = 0.5f;
    private const float LongHideDelay = 1;
    private const float CollectAfterLoad = 2;
    private const float CollectAfterSound = 10;
    private const float SoundRange = 10;

    private SceneLoad? loadingOperation;
    private Action? completeAction;
    private bool loadingComplete;
    /// <summary>
    /// The race has been started for this load; init clears it.
    /// </summary>
    private bool taped;

    /// <summary>The race that is being left was an event's.</summary>
    private bool eventRacing;

    public static UILoading? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The last load was of a race, not of the garage.</summary>
    public static bool gotoGame { get; private set; } = true;

    public static UILoading? getInstance() => instance;

    public static void LoadGameLevel(string levelName)
    {
        if (InstanceOrComplaint() is not { } screen)
            return;

        SoundListener.Volume = 1;
        // Shows the screen before any data is fetched, so the wait for an opponent is covered too.
        // Until Load runs, loadingOperation is null and only the download figure moves.
        screen.init(toRace: true);
        if (XGlobal.eventRacing)
            PlayerRecord.Instance.initOpponentData(() => screen.Load(levelName), AbandonEventRace);
        else
            screen.Load(levelName);
    }

    /// <param name="levelName">The garage's scene.</param>
    /// <param name="action">Runs once, soon after the garage has loaded.</param>
    public static void LoadGarageLevel(string levelName, Action? action = null)
    {
        if (InstanceOrComplaint() is not { } screen)
            return;

        XGlobal.instance.requestMailData();
        XGlobal.instance.requestActivityData();
        XGlobal.instance.requestNoticeData();
        SoundListener.Volume = 0;
        EventRatingDlg.LetGoOfRacerPictures();
        (screen.eventRacing, screen.completeAction) = (XGlobal.eventRacing, action);
        screen.init(toRace: false);
        screen.Load(levelName);
    }

    /// <summary>Starts the race that has loaded, once.</summary>
    public void OnTap(bool go)
    {
        // The tap and the timer in loadCompleteSound both come here, and whichever is first sets
        // taped, so the other does nothing. Taps during the load are dropped, not remembered.
        if (!go || taped || !loadingComplete || RaceScene.instance is not { } race)
            return;

        taped = true;
        race.StartRacing();
        After(LongHideDelay, () => Node.SetActive(false));
        MsgFacade.sendMsg(MsgType.UpdateQuality);
        if (LocalDB.hasFreeAd || LocalDB.adRemoved)
            TolmSdk.Instance.CloseBanner();
    }

    protected override void OnCreate()
    {
        // A second screen removes itself and leaves the first one in charge.
        if (instance is not null)
        {
            Node.Hidden().Destroy();
            return;
        }
        instance = this;
        Scene.Keep(Node).SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        if (gotoGame && XGlobal.eventRacing && PlayerRecord.Instance.downloadingProgress is { } downloaded)
            ShowDownload(downloaded.Progress);
        // Null means that no scene load has begun. The test of loadingComplete makes CompleteLoad
        // run once per load, though the finished operation stays in its field.
        if (loadingOperation is null || loadingComplete)
            return;

        progressBar.Fill = loadingOperation.Progress;
        if (loadingOperation.IsDone)
            CompleteLoad();
    }

    private static UILoading? InstanceOrComplaint()
    {
        if (instance is null)
            LogManager.LogError("UILoading is not init");
        return instance;
    }

    /// <summary>The opponent's run could not be had.</summary>
    private static void AbandonEventRace()
    {
        LoadGarageLevel(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
        if (XGlobal.eventCasino)
            XGlobal.RefundStake();
    }

    /// <summary>
    /// The flags must be reset before ShowCommonParts, which chooses the panel by gotoGame.
    /// Clearing loadingOperation keeps OnPhysicsStep from taking the last load's finished operation
    /// for the new one.
    /// </summary>
    private void init(bool toRace)
    {
        ObjectManager.Instance.clearAll();
        StopAllRoutines();
        (gotoGame, loadingOperation, loadingComplete, taped) = (toRace, null, false, false);
        ShowCommonParts();
        if (toRace && XGlobal.eventRacing)
            initEventState();
        else if (toRace)
            initNormalState();
        Node.SetActive(true);
    }

    private void Load(string levelName) => loadingOperation = Scene.LoadAsync(levelName);

    private void CompleteLoad()
    {
        loadingComplete = true;
        DelayInvoke.delayDo(XGlobal.gc, CollectAfterLoad);
        if (gotoGame)
        {
            // The method is chosen now, not after the delay, so a change of XGlobal.eventRacing in
            // between has no effect.
            AfterRealTime(CompletionViewDelay, XGlobal.eventRacing ? eventLoadComplete : normalLoadComplete);
            return;
        }

        DelayInvoke.delayDo(completeAction, CompleteActionDelay, ignoreTimeScale: true);
        // The action has been handed over already, so clearing the field does not cancel it but
        // keeps a later load from running it again.
        completeAction = null;
        // Uses the value copied when the garage load began, so leaving an event holds the screen
        // for 1 second and leaving another race for 0.5.
        After(eventRacing ? LongHideDelay : HideDelay, () => Node.SetActive(false));
    }

    private void normalLoadComplete()
    {
        // OnPhysicsStep no longer touches the bar once loadingComplete is set, so it is filled up
        // here.
        progressBar.Fill = 1;
        loadCompleteSound();
    }

    /// <summary>Plays the chime, after which the race starts by itself.</summary>
    private void loadCompleteSound()
    {
        SoundSource chime = AudioPlayer.Instance.createSoundSource(
            XCarCamera.instance?.Node,
            SoundRange,
            1,
            loadCompleteClip,
            false,
            true
        );
        chime.After(loadCompleteClip.Length, chime.Node.Destroy);
        // Comes about 0.6 seconds after the load: 0.1 before this method runs and 0.5 here. A tap
        // can start the race sooner.
        After(AutoStartDelay, () => OnTap(true));
        DelayInvoke.delayDo(XGlobal.gc, CollectAfterSound);
    }
}
