/*
 * Overwrites XGlobal's static settings with the SDK's remote values, one group after another.
 * Switches, plain numbers and texts are taken as the SDK gives them, while comma-separated values
 * go through RemoteValues, which answers null for a malformed one. The reader then either returns
 * to the Shipped value or leaves the current one, depending on the setting. One try spans all the
 * groups, so an exception keeps what was already assigned and leaves every later setting as it
 * was.
 */
using static Kerbline.Game.Core.RemoteValues;

namespace Kerbline.Game.Core;

public partial class XGlobal
{
    /// <summary>Reads every remote value. The garage does so on each entry.</summary>
    public void requestRemoteConfig()
    {
        try
        {
            ReadAdvertRules();
            ReadVideoRules();
            ReadRivalTuning();
            ReadBettingRules();
            firebase_dotting_config = Switch(RemoteConfig.firebase_dotting_config);
            orv_dotting_config = Switch(RemoteConfig.orv_dotting_config);
            online_reward_icon_url_config = Text(RemoteConfig.online_reward_icon_url_config);
            LocalDB.updateGuideConfig();
        }
        catch (Exception error)
        {
            // Whatever goes wrong inside the SDK, the garage must still open.
            Log.Error("requestRemoteConfig:", error);
        }
        // This stands outside the try, so it also runs after a failed read, on whatever mix of new
        // and earlier values that read left.
        LocalDB.initRemoteConfig();
    }

    private static void ReadAdvertRules()
    {
        // A boolean and two numbers are needed. With "true,4" the second number is missing, the
        // pattern fails and the shipped rule applies; items beyond the third are ignored.
        level_over_next_ad_config = SwitchedNumbers(RemoteConfig.level_over_next_ad_config, 2)
            is (var chapterOn, [var chapter, var races])
            ? new(chapterOn, chapter, races)
            : Shipped.ChapterAdvert;
        // The parsed pair is copied into the event's own record type, so a plain ?? as in the next
        // two settings would not compile.
        event_over_next_ad_config = SwitchedNumber(RemoteConfig.event_over_next_ad_config) is { } eventRule
            ? new(eventRule.enable, eventRule.Value)
            : Shipped.EventAdvert;
        event_rank_ad_config = SwitchedNumber(RemoteConfig.event_rank_ad_config) ?? Shipped.RankAdvert;
        mail_ad_config = SwitchedNumber(RemoteConfig.mail_ad_config) ?? Shipped.MailAdvert;
        // The switches from here on have no shipped value to return to, so the SDK's answer
        // replaces the initial one outright. This key is spelled level_over, the property
        // levelover.
        levelover_replay_ad_config = Switch(RemoteConfig.level_over_replay_ad_config);
        event_pause_ad_config = Switch(RemoteConfig.event_pause_ad_config);
        level_pause_ad_config = Switch(RemoteConfig.level_pause_ad_config);
        tutorial_over_ad_config = Switch(RemoteConfig.tutorial_over_ad_config);
        home_back_ad_config = Switch(RemoteConfig.home_back_ad_config);
        skip_over_ad_config = Switch(RemoteConfig.skip_over_ad_config);
        garage_20s_ad_config = Switch(RemoteConfig.garage_20s_ad_config);
        level_ingame_banner = Switch(RemoteConfig.level_ingame_banner);
        event_ingame_banner = Switch(RemoteConfig.event_ingame_banner);
        race_over_native = Switch(RemoteConfig.race_over_native);
        native_ad_ab_config = Number(RemoteConfig.native_ad_ab_config);
        reward_ad_tag_config = Number(RemoteConfig.reward_ad_tag_config);
    }

    /// <summary>
    /// The two car lists fall back differently from their counts: with fewer than two items the
    /// cars return to the shipped list, but the count stays as last read. "num4,0,2" gives a count
    /// of 4 and cars 0 and 2, since the leading item is no number and drops out of the list; "0,2"
    /// gives the same cars and keeps the count.
    /// </summary>
    private static void ReadVideoRules()
    {
        garage_diamond_video_config = SwitchedNumbers(RemoteConfig.garage_diamond_video_config, 3)
            is (var on, [var count, var coolDown, var diamonds])
            ? new(on, count, coolDown, diamonds)
            : Shipped.DiamondVideo;
        (mod_paint_video_config_index, mod_paint_video_config) = CountedList(
            RemoteConfig.mod_paint_video_config,
            mod_paint_video_config_index,
            Shipped.VideoModCars
        );
        (mod_wheel_video_config_index, mod_wheel_video_config) = CountedList(
            RemoteConfig.mod_wheel_video_config,
            mod_wheel_video_config_index,
            Shipped.VideoModCars
        );
        upgrade_video_config = SwitchedNumber(RemoteConfig.upgrade_video_config) ?? Shipped.UpgradeVideo;
        repair_finish_video_config = SwitchedNumber(RemoteConfig.repair_finish_video_config) ?? Shipped.RepairVideo;
        // Only the number is remote, and it comes from the "new" key rather than the one the
        // property is named after. The copy keeps the enable flag as it was.
        rating_double_ab_config = rating_double_ab_config with
        {
            Value = Number(RemoteConfig.rating_double_new_config),
        };
        event_rating_double_ab_config = Number(RemoteConfig.event_rating_double_ab_config);
        nomoney_gold_video_config = Number(RemoteConfig.nomoney_gold_video_config);
    }

    private void ReadRivalTuning()
    {
        ai_adjust_arugment_count_crazy_config =
            CatchUpCounts(RemoteConfig.ai_adjust_arugment_count_crazy_config) ?? Shipped.CrazyCatchUp;
        ai_adjust_arugment_count_normal_config =
            CatchUpCounts(RemoteConfig.ai_adjust_arugment_count_normal_config) ?? Shipped.NormalCatchUp;
        ai_adjust_arugment_count_fool_config =
            CatchUpCounts(RemoteConfig.ai_adjust_arugment_count_fool_config) ?? Shipped.FoolCatchUp;
        // All four intervals change together or not at all. A short or malformed text leaves the
        // last good ones in place instead of restoring the initial ones. The order in the text
        // decides the role.
        if (
            Decimals(RemoteConfig.ai_adjust_arugment_interval_config, 4)
            is [var advanced, var follower, var middle, var lowest]
        )
        {
            ai_adjust_arugment_interval_advanced_config = advanced;
            ai_adjust_arugment_interval_follower_config = follower;
            ai_adjust_arugment_interval_middle_config = middle;
            ai_adjust_arugment_interval_lowest_config = lowest;
        }
        // The current array's length is the number of items required: a shorter text is rejected,
        // a longer one is cut, and so the length stays the same from read to read.
        levelBaseScore = Decimals(RemoteConfig.level_base_score_config, levelBaseScore.Length) ?? levelBaseScore;
        levelFactor = Decimals(RemoteConfig.level_factor_config, levelFactor.Length) ?? levelFactor;
    }

    private static void ReadBettingRules()
    {
        // Each betting value has a key of its own, so one of them can change remotely without the
        // others.
        event_casino_enable_config = Switch(RemoteConfig.event_casino_enable_config);
        event_casino_ai_enable_config = Switch(RemoteConfig.event_casino_ai_enable_config);
        event_casino_extra_start_score_config = Number(RemoteConfig.event_casino_extra_start_score_config);
        event_casino_extra_end_score_config = Number(RemoteConfig.event_casino_extra_end_score_config);
        event_casino_base_gold_config = Number(RemoteConfig.event_casino_base_gold_config);
        event_casino_max_bet_config = Number(RemoteConfig.event_casino_max_bet_config);
    }
}
