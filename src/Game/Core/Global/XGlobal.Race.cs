namespace Kerbline.Game.Core;

// What the garage hands to a race, and the race hands back.
public partial class XGlobal
{
    // The career race: its chapter, its index there, and its number over all chapters. All count from 0.
    public static int curBigLv;
    public static int curSubLv;
    public static int curlv;

    /// <summary><see cref="curlv"/> of the last race that was settled.</summary>
    public static int lastLv;
    public static LastGameState lastGameState = LastGameState.None;

    public static AiType curMatchAiType = AiType.Normal;
    public static float curMatchNeedPerformance;
    public static float curCarPerformance;
    public static float curCarMaxPerformance;
    public static bool fullNitroStart;

    /// <summary>The race's countdown has ended.</summary>
    public static bool readied;

    /// <summary>A test drive was granted for the next race.</summary>
    public static bool canTestDrive;

    /// <summary>The race is driven in a car that the player does not own.</summary>
    public static bool testDriveFlag;

    /// <summary>The car offer that waits for the garage.</summary>
    public static CarSaleDlg.CarSaleFrom saleFrom;

    public static UIGuideType curDynamicGuideType = UIGuideType.None;
    public static UIGuideType nextDynamicGuideType = UIGuideType.None;

    public XGameConfigs.Match? curCfgMatch;
    public SceneLoad? loadingOperation;

    /// <summary>The tutorial race.</summary>
    public XGameConfigs.Match guideMatch = new();

    /// <summary>The template of the in-race display.</summary>
    public string gameUIPrefab = nameof(GameUI);

    /// <summary>Nitro gained for knocking down a rival.</summary>
    public int crashAIAddNitro = 30;

    public float flatSpinForceCoefficient = 20;
    public float minFlatSpinForce = 100;
    public float maxFlatSpinForce = 200;
    public float barrelRollForceCoefficient = 80;
    public float minBarrelRollForce = 100;
    public float maxBarrelRollForce = 250;
}
