namespace Kerbline.Game.Menus;

/// <summary>
/// Why no rewarded video is ready, in the player's words. Mostly the next one comes after a short pause, but once the
/// day's videos have all been watched none comes before tomorrow, and a player who waits for one waits in vain.
/// </summary>
internal static class MissingVideo
{
    public static bool IsUsedUpToday => TolmSdk.Instance.IsRewardAdUsedUp();

    /// <summary>Until the network's pause after the last video is over; 0 when it runs no pause that it can tell of.</summary>
    public static long SecondsToNext => TolmSdk.Instance.RewardAdWaitSeconds();

    /// <summary>The words of the tip that a video offer raises when it has no video to play.</summary>
    public static string Reason => IsUsedUpToday ? "tips.noVideo.today" : "tips.noVideo";
}
