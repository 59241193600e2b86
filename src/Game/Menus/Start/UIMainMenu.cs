/*
 * Runs the start screen from showing it to leaving it. On a first start OnFrame fills the bar and
 * then calls onStart; the buttons and a finished login reach onStart too, and _isOpen lets one of
 * them through. A server message may start the Facebook login by itself, handled once because the
 * mediator is removed on the first one. The wait mask covers the menu while data or a login is
 * awaited, with a timer to lift it.
 */
namespace Kerbline.Game.Menus;

/// <summary>The start screen. It moves on by itself after a moment: to the tutorial race, or else to the garage.</summary>
public sealed partial class UIMainMenu : BaseUI, MsgMediator
{
    private const float dummyLoadingTime = 3;
    private const float LongestWait = 5;
    private const float FirstRunReportDelay = 1;
    private const float ForcedGuideDelay = 0.5f;

    private float loadingTimer;
    /// <summary>
    /// Decides what a failed login does: true enters the game anyway, false leaves the player on
    /// the menu.
    /// </summary>
    private bool autoEnter = true;
    private bool loginFBSucceess;
    private bool _isOpen;

    private static bool IsSignedIn => XGlobal.fbLoginState || TolmSdk.Instance.IsLogin();

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        _isOpen = true;
        MsgFacade.sendMsg(MsgType.HideTop);
        ShowPosterCar();
        TolmSdk.Instance.CloseBanner();

        // A single value sets both Enabled and the bar's visibility, so the bar shows just when
        // the countdown is wanted.
        loadingSlider.Node.Parent?.SetActive(Enabled = GarageScene.firstStart);
        if (GarageScene.firstStart)
            updateWaitMaskState(!(LocalDB.extraDataGetted && LocalDB.eventSyncSuccess));
        AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.xuanche);
        // Lifts the mask even if no server message ever comes.
        After(LongestWait, () => updateWaitMaskState(false));
        if (LocalDB.hasInnerGameForceGuide)
            DelayInvoke.delayDo(() => LocalDB.trackUmengFirstEvent("FlowPath_0_1_fm"), FirstRunReportDelay);
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        _isOpen = false;
        _posterCar?.DestroyNow();
        MsgFacade.sendMsg(MsgType.ShowTop);
        base.hide(hideCompleteEvent);
    }

    public override void onBack()
    {
        LocalDB.save();
        TolmSdk.Instance.OnExit();
    }

    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId is not (MsgType.GetExtraDataSuccess or MsgType.SyncServerSuccess))
            return;

        MsgFacade.removeMediator(this);
        // The mask stays up for a Facebook user, whose login starts below, and comes off for
        // anyone else.
        updateWaitMaskState(LocalDB.isFBUser);
        if (!LocalDB.isFBUser)
            return;

        After(LongestWait, () => updateWaitMaskState(false));
        onFBLogin();
        // Must follow onFBLogin, which sets this to true. A login answer that comes later and
        // reports failure then does not start the game.
        autoEnter = false;
    }

    public void updateWaitMaskState(bool waiting) => maskBtn.SetActive(waiting);

    public void onSetting() => MsgFacade.sendMsg(MsgType.ShowSettingDlg);

    public void onTouristLogin()
    {
        XGlobal.instance.logoutFB();
        ReportLogin("Login_Tourists");
        onStart();
    }

    public void onFBLogin()
    {
        if (loginFBSucceess)
            return;

        XGlobal.TrackEvent_Orv("Login", "Tourists", "Click");
        autoEnter = true;
        if (IsSignedIn)
            loginFBCallback();
        else
            XGlobal.instance.loginFB(loginFBCallback);
    }

    /// <summary>Leaves the menu. The bar, a button and a late login may all ask; the first one counts.</summary>
    public void onStart()
    {
        if (!_isOpen)
            return;

        // Hiding clears _isOpen before any message is sent, so a second request made meanwhile
        // returns at the check above.
        hide();
        if (LocalDB.hasInnerGameForceGuide)
        {
            MsgFacade.sendMsg(MsgType.ShowGuideScene);
            LocalDB.trackUmengFirstEvent("FlowPath_1_1_Level0_Start");
            return;
        }
        MsgFacade.sendMsg(MsgType.ShowGarage);
        // A negative index means that no forced guide step is waiting.
        if (LocalDB.curUIForceGuideIdx >= 0)
            ResumeForcedGuide();
    }

    protected override void OnCreate() => MsgFacade.registorMediator(this);

    protected override void OnDestroy() => MsgFacade.removeMediator(this);

    /// <summary>
    /// Time counts on while the mask is up or the guest button is the point's target, and in any
    /// case until EnterSeconds have passed. The bar is half full at 1.5 counted seconds, and at 3
    /// the game starts.
    /// </summary>
    protected override void OnFrame()
    {
        // The game must not start from under the settings or the question whether to quit.
        if (Gui.PointOn(_playButton) is null && !maskBtn.IsActive && loadingTimer > Motions.EnterSeconds)
            return;

        loadingTimer += Time.Delta;
        loadingSlider.Fill = loadingTimer / dummyLoadingTime;
        if (loadingTimer >= dummyLoadingTime)
            onStart();
    }

    private void loginFBCallback()
    {
        // The answer can arrive after this screen has been destroyed.
        if (!IsAlive)
            return;

        updateWaitMaskState(false);
        if (!IsSignedIn)
        {
            if (autoEnter)
                onStart();
            return;
        }
        ReportLogin("Login_Facebook");
        XGlobal.fbLoginState = loginFBSucceess = true;
        // Does nothing if the menu has been left already, but the login result is still passed on
        // below.
        onStart();
        XGlobal.instance.onSnsResult(TolmSdk.SnsEventType.LoginSuccess, 0);
    }

    private static void ReportLogin(string eventId)
    {
        TolmSdk.Instance.UM_onEvent(eventId);
        XGlobal.TrackEvent_Orv("Login", "Tourists", "Success");
    }

    private static void ResumeForcedGuide()
    {
        // The guide lets input through again once it shows.
        Gui.InputBlocked = true;
        // Only the play step gets its gold topped up, and UpdateNums follows so that the displayed
        // amounts can catch up.
        if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_PLAY_IDX)
        {
            GarageScene.RaiseGoldTo(XGlobal.XReadOnly.GUIDE_PLAY_INIT_GOLD);
            MsgFacade.sendMsg(MsgType.UpdateNums);
        }
        if (!LocalDB.drivingLicenseGuideState)
            DelayInvoke.delayDo(() => MsgFacade.sendMsg(MsgType.UIForceGuideNextStep), ForcedGuideDelay);
    }
}
