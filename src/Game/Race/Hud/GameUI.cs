namespace Kerbline.Game.Race;

/// <summary>
/// The display of a race: the figures, controls and tips over the road, and the owner of the race's dialogs. It keeps
/// the trick counters, and is the race scene's one receiver on the message bus.
/// </summary>
public sealed partial class GameUI : Component, MsgMediator
{
    /// <summary>Frames that pass between two refreshes of the race time.</summary>
    private const int INTERVAL_TIME = 2;

    private const float StoppedBelow = 0.001f;

    /// <summary>The countdown has reached its last flash.</summary>
    public static bool isReady;
    public static bool gamePaused;
    public static bool levelComplete;

    /// <summary>The wear that this race adds to the car; every knock raises it.</summary>
    public float reduceMaintainNum = 12;

    /// <summary>In seconds; 0 when there is none.</summary>
    private float curLvBestTime;
    private int intervalTimer;

    public static GameUI? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The countdown is over and the race is not paused, so the cars drive.</summary>
    public static bool IsRacing => isReady && !gamePaused;

    private static RaceScene Race =>
        RaceScene.instance ?? throw new InvalidOperationException("The display needs a race.");

    private static XCarController Player => Race.playerCarEngine;

    private static bool IsElimination => RaceScene.Match.type == XGameConfigs.MatchType.Elimination;

    private static bool CanPause => IsRacing && !levelComplete && !GuideItem.forceGuiding;

    /// <summary>Shows the banner advert if this race has one, and closes it for a player whose adverts are off.</summary>
    public static void UpdateBanner()
    {
        if (AdvertsAreOff || LocalDB.IsForceGuided)
            TolmSdk.Instance.CloseBanner();
        else if (XGlobal.eventRacing ? XGlobal.event_ingame_banner : XGlobal.level_ingame_banner)
            TolmSdk.Instance.ShowBanner(TolmSdk.POS_BANNER_MIDDLE_TOP);
    }

    public static DrivingLicenseUIInfo? getCurDriverLicenseUIInfo(DrivingLicense license) =>
        DriverInfo.Looks.GetValueOrDefault(license);

    /// <summary>Slows the race down, or stops it with a time scale of zero or less.</summary>
    public void pauseGame(float timeScale, bool pauseAudio)
    {
        bool stops = timeScale < StoppedBelow;
        Time.Scale = stops ? 0 : timeScale;
        if (stops && pauseAudio)
            SoundListener.Volume = 0;
        gamePaused = true;
    }

    public void resumeGame() => (Time.Scale, SoundListener.Volume, gamePaused) = (1, 1, false);

    /// <summary>Shows or hides the figures and the controls.</summary>
    public void setUICamState(bool state) => baseUI.SetActive(state);

    public void updateLap(int curLap) => lap.Text = $"{curLap + 1}/{RaceScene.Match.lap}";

    public void updateRankIdx(int idx, bool showTip)
    {
        ShowRank(idx, Race.getRacerCount());
        if (showTip)
            showRankTip(idx);
        if (XGlobal.eventRacing)
            frontCarTip.Node.SetActive(idx > 1);
    }

    public void showRankTip(int rank)
    {
        rankTip.Show(rank);
        rankTip.Node.Hidden().SetActive(true);
    }

    public void updateSpeedBarPos() => speedBar.ShowSpeed((int)Player.currentSpeedKPH);

    /// <param name="nitroNum">0 to 100.</param>
    /// <param name="tween">The gauge glides there.</param>
    public void updateNitroBar(float nitroNum, bool tween)
    {
        speedBar.ShowNitro(nitroNum * XGlobal.XReadOnly.NITRO_RATE, tween);
        updateNitroImgState();
    }

    public void showNitro1Bg(bool show) => speedBar.ShowStage(XCarController.NosState.Step1, show);

    public void showNitro2Bg(bool show) => speedBar.ShowStage(XCarController.NosState.Step2, show);

    public void updateReverseState(bool show)
    {
        reverseDirTip.SetActive(show);
        // A sign that is up points at a corner that now lies behind the car; the race holds back the ones to come.
        if (show)
            HideCornerSign(curGuidePostType);
    }

    public void resetFrontCar(bool show, string carName, Vector3 pos, int dis)
    {
        frontCarTip.Node.SetActive(show);
        if (!show)
            return;
        frontCarTip.ShowRival(carName);
        updateFrontCarTip(pos, dis);
    }

    public void updateFrontCarTip(Vector3 pos, int dis)
    {
        frontCarTip.ShowDistance(dis);
        frontCarTip.HangOver(pos);
    }

    public void updateEventPlayerCarTip(Vector3 pos) => frontCarTip.HangOver(pos);

    public void updateVsTip(bool show) => vsCarTip.Node.SetActive(show);

    public void updateVsCarDis(int dis) => vsCarTip.ShowDistance(dis);

    public void updateSkipEventStartingBtnState(bool show) => skipEventStartingShowBtn.SetActive(show);

    public void showGuide(GuideItem.GuideType guideType, float autoHideTime) =>
        innerGuideManager.showGuide(guideType, autoHideTime);

    public void hideGuide() => innerGuideManager.hideGuide(true);

    public void updateNums() => moneyPanel.RollToBalances();

    public void updateNums_Final() => moneyPanel.ShowBalances();

    public void updateDriverInfo(bool needLerp) => moneyPanel.ShowLicence(needLerp);

    protected override void OnCreate()
    {
        instance = this;
        isReady = levelComplete = gamePaused = false;
        MsgFacade.registorMediator(this);
        init();
    }

    protected override void OnStart()
    {
        updateNums_Final();
        updateDriverInfo(false);
        baseUI.SetActive("BtnPause", !GuideItem.forceGuiding);
        baseUI.SetActive("DynamicUI", !GuideItem.forceGuiding);
        UpdateBanner();
        Race.RecoverFromAdvertSoon();
    }

    protected override void OnFrame()
    {
        if (!IsRacing)
            return;

        if (++intervalTimer > INTERVAL_TIME)
        {
            intervalTimer = 0;
            updateRaceTime();
        }
        if (IsElimination && Race.getRacerCount() > 1)
            updateEliminationTime();
    }

    // After the camera has moved, so that what is pinned to the cars does not trail a frame behind them.
    protected override void OnLateFrame()
    {
        if (!isReady || levelComplete)
            return;

        speedBar.Follow(Player);
        if (frontCarTip.Node.IsLive && Race.MarkedCar is { } marked)
            updateEventPlayerCarTip(marked.Position);
    }

    protected override void OnDestroy() => MsgFacade.removeMediator(this);

    private static float StoredBestTime()
    {
        if (!XGlobal.eventRacing)
            return LocalDB.getLevelBestTime(XGlobal.curBigLv, XGlobal.curSubLv);
        return (LocalDB.getEventBestMillisecond(XGlobal.EventTable + RaceScene.Match.newRankTag) - LocalDB.SALT)
            / 1000f;
    }

    private void init()
    {
        updateLap(0);
        _lapPanel.SetActive(!IsElimination);
        ShowRank(Race.getRacerCount(), Race.getRacerCount());
        curLvBestTime = MathF.Max(StoredBestTime(), 0);
        totalTime.ShowTime(0);
        bestTime.ShowTime(curLvBestTime);
        if (!XGlobal.eventRacing && RaceScene.Match.type == XGameConfigs.MatchType.TimeTrail)
            _timeTrial.Show(RaceScene.Match.timeStar);
        updateCarCtrl();
    }

    private void ShowRank(int rank, int racers)
    {
        rankIdx.Show(rank);
        _racerCount.Text = $"/{racers}";
    }

    private void updateRaceTime()
    {
        float seconds = Player.totalRunTime;
        totalTime.ShowTime(seconds);
        _timeTrial.StrikeMissed(seconds);
        if (curLvBestTime == 0)
            bestTime.ShowTime(seconds);
        else if (seconds > curLvBestTime && !IsElimination)
            totalTime.Color = Palette.Bad;
    }
}
