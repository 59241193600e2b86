using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Game.Race;

/// <summary>
/// The tutorial of a new player's first race. Each step stops the race, shows what to press and watches the car's
/// controls until that is done. This part shows and hides steps.
/// </summary>
public sealed partial class InnerGameGuideManager : Component
{
    /// <summary>As an auto-hide time: the race stands still until the step is done.</summary>
    public const float Frozen = -1;

    private const float SlowMotion = 0.05f;
    private const float AutoHideShare = 0.04f;

    /// <summary>Real seconds in which the race slows to a stop before a step.</summary>
    public float delayPauseTime = 0.5f;

    /// <summary>The steps that are still to get that lead-in.</summary>
    private readonly List<GuideType> firstPauseGuideList =
    [
        GuideType.SelectControl,
        GuideType.TurnRight,
        GuideType.TurnLeft,
        GuideType.AutoDriftRight,
        GuideType.DriftVideo,
        GuideType.DriftLeft,
        GuideType.GenerateCrashingAI,
    ];

    private float curDelayTime;
    private GuideType lastDelayPauseGuideType = GuideType.Null;
    private Routine? guideAutoHideCoroutine;

    /// <summary>The lead-in of a step is running.</summary>
    public bool delayPausing { get; private set; }

    public bool guideShowing { get; private set; }

    private static GameUI Hud =>
        GameUI.instance ?? throw new InvalidOperationException("The tutorial needs a race display.");

    private static RaceScene Race =>
        RaceScene.instance ?? throw new InvalidOperationException("The tutorial needs a race.");

    private static XCarController Car => Race.playerCarEngine;

    private static bool Tilts => LocalDB.controlMode == LocalDB.ControlMode.Tilt;

    public void showGuide(GuideType guideType, float autoHideTime)
    {
        if (guideType is GuideType.AutoCrashAI or GuideType.GenerateAutoCrashingAI)
        {
            hideGuide(true);
            return;
        }

        RecordVolumes();
        if (showGuidePlaySoundGuideList.Remove(guideType))
            playShowGuideSound(guideType);
        if (firstPauseGuideList.Remove(guideType))
            StartLeadIn(guideType);
        else
            StopRaceFor(guideType, autoHideTime);
    }

    /// <param name="readyNextGuide">False lets the race run on with the step's buttons left in place, and no praise.</param>
    public void hideGuide(bool readyNextGuide)
    {
        GuideType step = lastGuideType = curGuideType;
        maskBg.SetActive(false);
        stopAutoHideCoroutine();

        // A knock-down has slow motion of its own.
        if (step != GuideType.CrashAI)
            Hud.resumeGame();
        guideShowing = false;
        HideMarks();
        if (readyNextGuide && hideGuidePlaySoundGuideList.Remove(step))
            playHideGuideSound(step);
        if (Tilts)
            hideTiltGuide(readyNextGuide);
        else
            hideTouchGuide(readyNextGuide);
        hidePauseTips();
        hideNormalTips(readyNextGuide);
        curGuideType = GuideType.Null;
    }

    public void stopAutoHideCoroutine()
    {
        Stop(guideAutoHideCoroutine);
        guideAutoHideCoroutine = null;
    }

    protected override void OnCreate() =>
        (autoDriftRight, autoDriftLeft, lastGuideType) = (false, false, GuideType.None);

    protected override void OnStart() => originEngineSoundVolume = Car.engineVolume;

    protected override void OnFrame()
    {
        EaseVolumes();
        Car.UpdateEngineSound();
        if (!forceGuiding)
            return;

        if (Keyboard.BackPressed && !Gui.InputBlocked)
            GoBack();
        if (skipTip.IsActive)
            Time.Scale = 0;
        else if (Car.IsInCrash)
            return;
        else if (delayPausing)
            AdvanceLeadIn();
        else
            WatchStep();
    }

    private void StartLeadIn(GuideType step)
    {
        (delayPausing, lastDelayPauseGuideType, curDelayTime) = (true, step, delayPauseTime);
        ShowMask(0);
    }

    private void AdvanceLeadIn()
    {
        ShowMask(MathF.Min(_mask.Alpha + maskBgOriginAlpha * Time.RealDelta, maskBgOriginAlpha));
        if (Time.Scale > SlowMotion)
            Time.Scale = MathF.Max(Time.Scale - Time.RealDelta / delayPauseTime, 0);
        curDelayTime -= Time.RealDelta;
        if (curDelayTime >= 0)
            return;

        delayPausing = false;
        showGuide(lastDelayPauseGuideType, Frozen);
    }

    private void StopRaceFor(GuideType step, float autoHideTime)
    {
        ShowMask(maskBgOriginAlpha);
        stopAutoHideCoroutine();
        guideShowing = true;
        Car.resetControl();
        Hud.pauseGame(autoHideTime > 0 ? SlowMotion : Frozen, false);
        if (autoHideTime > 0)
            guideAutoHideCoroutine = After(autoHideTime * AutoHideShare, () => hideGuide(true));

        ClearOverlay();
        setGuideBtnActive(false, false);
        if (Tilts)
            showTiltGuide(step);
        else
            showTouchGuide(step);
    }

    private void EndTutorial()
    {
        forceGuiding = false;
        stopAutoHideCoroutine();
        maskBg.SetActive(false);
        skipBtn.SetActive(false);
        XCarCamera.instance?.stopPhotoFilter();
        Hud.resumeGame();
        setGuideBtnActive(true, false);
        Hud.gameOver();
    }
}
