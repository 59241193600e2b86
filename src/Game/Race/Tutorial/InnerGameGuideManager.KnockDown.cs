using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Game.Race;

// The last lesson: a rival overtakes on the right, and the player steers into it.
public sealed partial class InnerGameGuideManager
{
    private const float DawdlingShare = 0.5f;
    private const float OvertakingShare = 1.4f;
    private const float RivalsLane = 5;
    private const float PassedBeyondMetres = 10;
    private const float PassedBeyondDegrees = 5;
    private const float RammingShare = 0.9f;
    private const float LongestRamSeconds = 1;

    // Game seconds until the rival leaves: after it has passed, after the step, and after a tip was dismissed.
    private const float StayAfterPassing = 3;
    private const float StayAfterStep = 1.5f;
    private const float StayAfterTip = 5;

    /// <summary>The rival's speed once it has passed, in km/h.</summary>
    public float crashingAICarTopSpeed = 140;

    /// <summary>Which of the configured cars the rival drives.</summary>
    public int readyCrashingCarIdx = 5;

    private bool carashAIOver;
    private float crashAICountTime;

    public bool crashingAIOvertaked { get; private set; }

    public XCarController? crashAICarEngine
    {
        get => field.OrNull();
        private set;
    }

    private XAICar? crashingAICar => crashAICarEngine?.Node.Get<XAICar>();

    private float aiCarTopSpeed => crashingAICarTopSpeed * XCarController.KphToSpeed;

    private static bool HasPassed(XCarController rival)
    {
        Vector3 toRival = (rival.carBody.Position - Car.Node.Position).Flat;
        return toRival.Length() > PassedBeyondMetres
            && Vector3.SignedAngle(Car.Node.Right, toRival, Vector3.Up) < -PassedBeyondDegrees;
    }

    private void BringOnRival()
    {
        MoveTo(Car, Race.crashAIGuideResetPoint);
        DriveOnPlainly();
        Launch(Car, playerCarTopSpeed * DawdlingShare);

        XCarController rival = crashAICarEngine = Race.generateTempAI(readyCrashingCarIdx);

        // The rivals of a first race are held far below the player's speed, and this one has to overtake.
        rival.topSpeedKPH = guideCarTopSpeed * OvertakingShare;
        rival.carBody.LocalPosition = Vector3.Right * RivalsLane;
        MoveTo(rival, Race.crashAIGuideAIGeneratePoint);
        Launch(rival, playerCarTopSpeed * OvertakingShare);
        Run(ReleaseOnceStarted(rival));
    }

    /// <summary>In its first frame every car prepares to be held on the grid; this one must drive on.</summary>
    private static IEnumerator<Wait> ReleaseOnceStarted(XCarController rival)
    {
        yield return Wait.Until(() => rival.OrNull() is not { Enabled: true });
        rival.OrNull()?.readyGo();
    }

    private void WatchKnockDown()
    {
        if (crashAICarEngine is not { } rival || crashingAICar is not { } driver)
            return;

        DriveOnPlainly();
        Car.isBraking = false;
        Car.inputBrake?.Release();
        driver.curOffsetLocalX = 0;
        if (!crashingAIOvertaked)
            LetRivalPass(rival);
        else if (!tapToContinueBtn.IsActive)
            WatchRamming(rival);
    }

    private void LetRivalPass(XCarController rival)
    {
        ReleaseSteering();
        Aim(rival, rival.TargetPosition);
        SetSpeed(rival, playerCarTopSpeed * OvertakingShare);
        Aim(Car, Race.playerCrashingAILookAtPoint?.Position);
        SetSpeed(Car, playerCarTopSpeed * DawdlingShare);
        if (!HasPassed(rival))
            return;

        crashingAIOvertaked = true;
        playShowGuideSound(GuideType.CrashAI);
        DismissRival(StayAfterPassing);
    }

    private void WatchRamming(XCarController rival)
    {
        SetSpeed(rival, aiCarTopSpeed);
        SetSpeed(Car, playerCarTopSpeed);
        Car.inputSteerL?.Release();
        if (Car.inputSteerR is { pressed: true } right)
            Ram(right);
        else if (!carashAIOver && !GameUI.gamePaused)
            AskToRam();
    }

    private void AskToRam()
    {
        Hud.pauseGame(Frozen, false);
        ShowMask(maskBgOriginAlpha);
        if (!Tilts)
            PointAtSteering(Right);
        showNormalTipInGuide(GuideType.CrashAI);
    }

    private void Ram(XCarInput right)
    {
        carashAIOver = true;
        Hud.resumeGame();
        right.inputValue = guideDirInputFixValue * RammingShare;
        maskBg.SetActive(false);
        HideMarks();
        hideNormalTips(false);
        crashAICountTime += Time.RealDelta;
        if (crashAICountTime > LongestRamSeconds)
            hideGuide(true);
    }

    private void EndKnockDown()
    {
        (crashingAIOvertaked, crashAICountTime) = (false, 0);
        DismissRival(StayAfterStep);
    }

    private void DismissRival(float seconds) =>
        After(
            seconds,
            () =>
            {
                crashAICarEngine?.Node.Destroy();

                // A player who has missed gets the whole of the steering back.
                if (curGuideType == GuideType.CrashAI)
                    hideGuide(true);
            }
        );
}
