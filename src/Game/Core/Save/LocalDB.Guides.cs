namespace Kerbline.Game.Core;

// Which guides are still pending.
public static partial class LocalDB
{
    private const int GarageGuideVariant = 2;

    /// <summary>The variant of the garage's guides.</summary>
    public static int guide_config { get; private set; }

    /// <summary>The step of the forced garage guide; negative when it does not run.</summary>
    public static int curUIForceGuideIdx => UI_GUIDE_IDX.Value;

    /// <summary>The tutorial race is still ahead.</summary>
    public static bool hasInnerGameForceGuide => FORCE_GUIDE.Value;

    /// <summary>The tutorial or the forced garage guide is still leading the player.</summary>
    public static bool IsForceGuided => hasInnerGameForceGuide || curUIForceGuideIdx >= 0;
    public static bool hasSnowManGuide => SNOW_MAN_GUIDE.Value;
    public static bool dynamicMaintainGuideState => DYNAMIC_MAINTAIN_GUIDE.Value;
    public static bool modGuideState => MOD_GUIDE.Value;
    public static bool upgradeGuideState => UPGRADE_GUIDE.Value;
    public static bool drivingLicenseGuideState => DRIVING_LICENSE_GUIDE.Value;

    /// <summary>The licence guide for players who started before there were licences.</summary>
    public static bool drivingLicenseGuideForOld => DRIVING_LICENSE_GUIDE_FOR_OLD.Value;
    public static bool eventGuideState { get; private set; }
    public static bool eventLeaderboardGuideState => EVENT_LEADERBOARD_GUIDE.Value;
    public static bool eventRevengeGuideState => EVENT_REVENGE_GUIDE.Value;

    public static void updateInnerGameForceGuide(bool state) => FORCE_GUIDE.Value = state;

    public static void updateSnowManGuide(bool state) => SNOW_MAN_GUIDE.Value = state;

    public static void updateDynamicMaintainGuideState(bool state) => DYNAMIC_MAINTAIN_GUIDE.Value = state;

    public static void updateModGuideState(bool state) => MOD_GUIDE.Value = state;

    public static void updateUpgradeGuideState(bool state) => UPGRADE_GUIDE.Value = state;

    public static void updateDrivingLicenseGuideState(bool state) => DRIVING_LICENSE_GUIDE.Value = state;

    public static void updateDrivingLicenseForOldState(bool state) => DRIVING_LICENSE_GUIDE_FOR_OLD.Value = state;

    public static void updateEventGuideState(bool state) => EVENT_GUIDE.Value = eventGuideState = state;

    public static void updateEventLeaderboardGuideState(bool state) => EVENT_LEADERBOARD_GUIDE.Value = state;

    public static void updateEventRvengeGuideState(bool state) => EVENT_REVENGE_GUIDE.Value = state;

    /// <summary>Flushes at once: a step hands out coins and cars, and must not run twice.</summary>
    public static void updateCurUIGuideIdx(int idx)
    {
        UI_GUIDE_IDX.Value = idx;
        save();
    }

    public static void updateGuideConfig()
    {
        GUIDE_CONFIG.Value = guide_config;
        guide_config = GarageGuideVariant;
    }

    private static void LoadGuides()
    {
        guide_config = GarageGuideVariant;
        eventGuideState = EVENT_GUIDE.Value && isFirstPlayEvent();
        if (hasInnerGameForceGuide)
            updateCurUIGuideIdx(0);
    }
}
