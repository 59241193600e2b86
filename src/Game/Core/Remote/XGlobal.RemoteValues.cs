/*
 * Holds the settings that requestRemoteConfig overwrites, each with a starting value so that the
 * game can run before the first read. The setters are private to XGlobal, and the record settings
 * are replaced whole, so a caller that holds on to an old record does not see a later read. The
 * nested Shipped class serves twice: its values start many of the properties and return when a
 * remote list is malformed. A starting value written directly on a property is not restored once
 * it has been overwritten.
 */
namespace Kerbline.Game.Core;

// The values of the remote configuration, as they stand until it is first read.
public partial class XGlobal
{
    // Interstitials, banners and native adverts
    public static ChapterGameoverNextAD level_over_next_ad_config { get; private set; } = Shipped.ChapterAdvert;
    public static EventGameoverNextAD event_over_next_ad_config { get; private set; } = Shipped.EventAdvert;
    public static RemoteConfig_1Value event_rank_ad_config { get; private set; } = Shipped.RankAdvert;
    public static RemoteConfig_1Value mail_ad_config { get; private set; } = Shipped.MailAdvert;
    public static bool event_pause_ad_config { get; private set; } = true;
    /// <summary>
    /// The name departs from its key, level_over_replay_ad_config, so a search for the key does not
    /// find this property.
    /// </summary>
    public static bool levelover_replay_ad_config { get; private set; } = true;
    public static bool level_pause_ad_config { get; private set; } = true;
    /// <summary>
    /// Without an initializer this starts as false, so it is off until the first read, unlike the
    /// switches around it.
    /// </summary>
    public static bool tutorial_over_ad_config { get; private set; }
    public static bool home_back_ad_config { get; private set; } = true;
    public static bool skip_over_ad_config { get; private set; }
    public static bool garage_20s_ad_config { get; private set; } = true;
    public static bool level_ingame_banner { get; private set; } = true;
    public static bool event_ingame_banner { get; private set; } = true;
    public static bool race_over_native { get; private set; } = true;
    /// <summary>
    /// This and the next number start at 0, the default of an int.
    /// </summary>
    public static int native_ad_ab_config { get; private set; }
    public static int reward_ad_tag_config { get; private set; }

    // Rewarded videos
    public static RemoteConfigRewardAD garage_diamond_video_config { get; private set; } = Shipped.DiamondVideo;
    public static RemoteConfig_1Value upgrade_video_config { get; private set; } = Shipped.UpgradeVideo;
    public static RemoteConfig_1Value repair_finish_video_config { get; private set; } = Shipped.RepairVideo;
    /// <summary>
    /// The remote read replaces the number alone, so enable remains as it is set here.
    /// </summary>
    public static RemoteConfig_1Value rating_double_ab_config { get; private set; } = new(false, 1);
    public static int event_rating_double_ab_config { get; private set; } = 1;
    public static int nomoney_gold_video_config { get; private set; } = 500;

    // The cars whose paints or wheels are unlocked by videos, and how many of those items.
    public static IReadOnlyList<int> mod_paint_video_config { get; private set; } = Shipped.VideoModCars;
    /// <summary>
    /// This starting count outlasts every read whose text carries no usable "num" item, whereas the
    /// list beside it is replaced or reset each time.
    /// </summary>
    public static int mod_paint_video_config_index { get; private set; } = 10;
    /// <summary>
    /// Both lists start as the very same array, which is also their fallback. It is exposed as
    /// read-only because a change to it would show in all three places.
    /// </summary>
    public static IReadOnlyList<int> mod_wheel_video_config { get; private set; } = Shipped.VideoModCars;
    public static int mod_wheel_video_config_index { get; private set; } = 10;

    // The rivals' catch-up: steps by difficulty, and seconds between steps by role.
    public static AiAdjustArugmentCountInfo ai_adjust_arugment_count_crazy_config { get; private set; } =
        Shipped.CrazyCatchUp;
    public static AiAdjustArugmentCountInfo ai_adjust_arugment_count_normal_config { get; private set; } =
        Shipped.NormalCatchUp;
    public static AiAdjustArugmentCountInfo ai_adjust_arugment_count_fool_config { get; private set; } =
        Shipped.FoolCatchUp;
    /// <summary>
    /// These four come from a single remote text in the order advanced, follower, middle, lowest,
    /// and are replaced together. Until then an advanced rival waits 0.5 seconds between steps and
    /// the lowest 1.5.
    /// </summary>
    public static float ai_adjust_arugment_interval_advanced_config { get; private set; } = 0.5f;
    public static float ai_adjust_arugment_interval_follower_config { get; private set; } = 0.8f;
    public static float ai_adjust_arugment_interval_middle_config { get; private set; } = 1;
    public static float ai_adjust_arugment_interval_lowest_config { get; private set; } = 1.5f;

    // Betting
    public static bool event_casino_enable_config { get; private set; } = true;
    public static bool event_casino_ai_enable_config { get; private set; } = true;
    /// <summary>
    /// The four betting numbers start at 0, although both betting switches above start as on.
    /// </summary>
    public static int event_casino_extra_start_score_config { get; private set; }
    public static int event_casino_extra_end_score_config { get; private set; }
    public static int event_casino_base_gold_config { get; private set; }
    public static int event_casino_max_bet_config { get; private set; }

    // Analytics
    public static bool firebase_dotting_config { get; private set; } = true;
    public static bool orv_dotting_config { get; private set; } = true;

    public static string online_reward_icon_url_config { get; private set; } = "";

    /// <summary>What a list value falls back to whenever its remote text is missing or malformed.</summary>
    private static class Shipped
    {
        /// <summary>
        /// A nested class has its own static initialization, which runs before the properties above
        /// take their values from it. As static fields of XGlobal declared this far down, these
        /// would still be null at that point. This one means on, from chapter 3, with no races
        /// between two adverts.
        /// </summary>
        public static readonly ChapterGameoverNextAD ChapterAdvert = new(true, 3, 0);
        public static readonly EventGameoverNextAD EventAdvert = new(true, 0);
        public static readonly RemoteConfig_1Value RankAdvert = new(true, 6);
        public static readonly RemoteConfig_1Value MailAdvert = new(true, 3);
        /// <summary>
        /// Ten videos a day at 2 diamonds each come to 20 diamonds, with 120 seconds between two
        /// videos.
        /// </summary>
        public static readonly RemoteConfigRewardAD DiamondVideo = new(true, 10, 120, 2);
        public static readonly RemoteConfig_1Value UpgradeVideo = new(true, 1);
        public static readonly RemoteConfig_1Value RepairVideo = new(true, 10);
        /// <summary>
        /// The numbers stand in the order advanced, follower, middle, lowest, the same as in the
        /// remote text. On normal difficulty the last two roles therefore take no steps at all.
        /// </summary>
        public static readonly AiAdjustArugmentCountInfo CrazyCatchUp = new(5, 4, 3, 2);
        public static readonly AiAdjustArugmentCountInfo NormalCatchUp = new(2, 1, 0, 0);
        public static readonly AiAdjustArugmentCountInfo FoolCatchUp = new(1, 1, 1, 1);
        /// <summary>
        /// These are indices into the car list, counted from 0.
        /// </summary>
        public static readonly int[] VideoModCars = [0, 2, 5, 6];
    }
}
