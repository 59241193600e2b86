namespace Kerbline.Game.Race;

/// <summary>A gate across the tutorial's road, which starts a step when the player's car first drives through it.</summary>
public sealed class GuideItem : Component, ITriggerListener
{
    /// <summary>The tutorial is running.</summary>
    public static bool forceGuiding;
    public static GuideType curGuideType;

    /// <summary>The step that was current when the guide was last hidden.</summary>
    public static GuideType lastGuideType;

    public GuideType guideType;

    /// <summary>Above zero the step is shown in slow motion and ends by itself; otherwise it waits for the player.</summary>
    public float autoHideDelayTime = 3;

    private bool hittedCar;

    public enum GuideType
    {
        /// <summary>No tutorial runs.</summary>
        None,
        GuideEnd,
        SelectControl,
        Direction,
        Nitro1,
        Nitro2,
        Brake,
        Drift,
        FlatSpin,

        /// <summary>Between two steps.</summary>
        Null,
        DriftNitro,
        CrashAI,
        TurnRight,
        TurnLeft,
        AutoDriftRight,
        AutoDriftLeft,
        DriftVideo,
        DriftLeft,
        DriftLeftNitro,
        DriftRight,
        DriftRightNitro,
        AutoCrashAI,
        GenerateAutoCrashingAI,
        GenerateCrashingAI,
        Welcome,
    }

    private bool ComesTooEarly =>
        guideType == GuideType.GuideEnd && lastGuideType is not (GuideType.CrashAI or GuideType.Nitro2);

    public void OnTriggerEnter(Collider other)
    {
        if (hittedCar || !forceGuiding || ComesTooEarly)
            return;
        if (RaceScene.instance?.playerCarEngine is not { } car || !other.Node.IsWithin(car.Node))
            return;

        hittedCar = true;
        Run(StartStep(car));
    }

    protected override void OnCreate() => (hittedCar, forceGuiding, curGuideType) = (false, false, GuideType.None);

    private IEnumerator<Wait> StartStep(XCarController car)
    {
        // A crash hides the controls and runs on game time, so a step that froze it could never be done.
        if (car.IsInCrash)
            yield return Wait.Until(() => !car.IsInCrash);
        if (!forceGuiding)
            yield break;

        curGuideType = guideType;
        GameUI.instance?.showGuide(guideType, autoHideDelayTime);
    }
}
