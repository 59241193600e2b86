namespace Kerbline.Game.Race;

// TODO: the tutorial's trigger volume; these are only the members that the cars read.
public sealed class GuideItem : Component
{
    public static bool forceGuiding;
    public static GuideType curGuideType;
    public static GuideType lastGuideType;

    public enum GuideType
    {
        None,
        GuideEnd,
        SelectControl,
        Direction,
        Nitro1,
        Nitro2,
        Brake,
        Drift,
        FlatSpin,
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
}
