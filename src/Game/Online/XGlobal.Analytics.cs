/*
 * Sends analytics to separate streams, two of which have a switch. The Firebase methods check
 * firebase_dotting_config, and the Orv methods go through Statistics, which is null while
 * orv_dotting_config is off. Both switches are read at each call, so a change applies from the
 * next event; events held back are lost, not stored.
 */
namespace Kerbline.Game.Core;

// Analytics behind their remote switches.
public partial class XGlobal
{
    public static void TrackEvent_Firebase(string category, string? keyValueData = null)
    {
        if (firebase_dotting_config)
            TolmSdk.Instance.TrackEvent(category, keyValueData);
    }

    public static void TrackEvent_Firebase(string category, string? action, string? label, int value)
    {
        if (firebase_dotting_config)
            TolmSdk.Instance.TrackEvent(category, action, label, value);
    }

    /// <summary>
    /// While the switch is off the listener isn't called either, so nothing may wait on it.
    /// </summary>
    public static void TrackEvent_Orv(string event1, string event2, string event3, Action<string?>? listener = null) =>
        Statistics?.TrackEvent(event1, event2, event3, listener);

    public static void TrackLevel_Start_Orv(string level_id, string level_name, Action<string?>? listener = null) =>
        Statistics?.TrackLevel_Start(level_id, level_name, listener);

    public static void TrackLevel_Success_Orv(string level_id, Action<string?>? listener = null) =>
        Statistics?.TrackLevel_Success(level_id, listener);

    public static void TrackLevel_Failed_Orv(string level_id, Action<string?>? listener = null) =>
        Statistics?.TrackLevel_Failed(level_id, listener);

    /// <summary>
    /// Names and values alternate, separated by commas: character "A" at level 12 gives
    /// "character,A,level,12".
    /// </summary>
    public static void TrackEvent_level_up(string character, int level) =>
        TrackEvent_Firebase("level_up", $"character,{character},level,{Invariant.Text(level)}");

    /// <summary>Marks a purchase with game currency. No stream takes these at present.</summary>
    public static void TrackEvent_spend_virtual_currency(
        string item_name,
        string virtual_currency_name,
        double value
    ) { }

    /// <summary>The player tapped a video offer.</summary>
    public static void statisticsRewardAdClick() => TrackSuccess("RewardAD_Click");

    public static void setUMPage(UM_PAGE page) => curUMPage = page;

    private static OrvCloudNew? Statistics => orv_dotting_config ? OrvCloudNew.Instance : null;

    /// <summary>
    /// Only the first of the two events obeys the Firebase switch; the second is sent regardless.
    /// </summary>
    private static void TrackSuccess(string eventId)
    {
        TrackEvent_Firebase(eventId);
        TolmSdk.Instance.UM_onEvent(eventId, "Success");
    }
}
