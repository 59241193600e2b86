namespace Kerbline.Game.Core;

public partial class XGlobal
{
    /// <summary>The keys of the remote configuration: a member's name is what the SDK is asked for.</summary>
    public enum RemoteConfig
    {
        level_over_next_ad_config,
        level_over_replay_ad_config,
        level_pause_ad_config,
        event_over_next_ad_config,
        event_rank_ad_config,
        event_pause_ad_config,
        mail_ad_config,
        tutorial_over_ad_config,
        home_back_ad_config,
        garage_diamond_video_config,
        mod_paint_video_config,
        mod_wheel_video_config,
        upgrade_video_config,
        repair_finish_video_config,
        level_ingame_banner,
        event_ingame_banner,
        race_over_native,
        rating_double_ab_config,
        rating_double_new_config,
        event_rating_double_ab_config,
        native_ad_ab_config,
        reward_ad_tag_config,
        skip_over_ad_config,
        garage_20s_ad_config,
        firebase_dotting_config,
        orv_dotting_config,
        event_casino_enable_config,
        event_casino_ai_enable_config,
        event_casino_extra_start_score_config,
        event_casino_extra_end_score_config,
        event_casino_base_gold_config,
        event_casino_max_bet_config,
        guide_config,
        online_reward_icon_url_config,
        ai_adjust_arugment_count_config,
        ai_adjust_arugment_count_crazy_config,
        ai_adjust_arugment_count_normal_config,
        ai_adjust_arugment_count_fool_config,
        ai_adjust_arugment_interval_config,
        level_base_score_config,
        level_factor_config,
        nomoney_gold_video_config,
    }

    /// <summary>The interstitial after a career race: from which chapter on, and how many races lie between two.</summary>
    public sealed record ChapterGameoverNextAD(bool enable, int startPopUpChapter, int popInterval);

    public sealed record EventGameoverNextAD(bool enable, int popInterval);

    /// <summary>A switch with one number.</summary>
    public sealed record RemoteConfig_1Value(bool enable, int Value);

    /// <summary>A video offer: how many a day, the seconds between two, and the diamonds for each.</summary>
    public sealed record RemoteConfigRewardAD(bool enable, int count, int cd, int diamonds);

    /// <summary>How many catch-up steps each role of rival takes.</summary>
    public sealed record AiAdjustArugmentCountInfo(
        int advancedValue,
        int followerValue,
        int middleValue,
        int lowestValue
    );
}
