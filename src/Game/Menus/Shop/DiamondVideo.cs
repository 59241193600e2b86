namespace Kerbline.Game.Menus;

/// <summary>
/// The diamonds that a video pays, as the remote configuration rations them: so many a day and a pause in between.
/// Every screen that offers them draws on the one ration, so a video watched in one starts the pause in all.
/// </summary>
public static class DiamondVideo
{
    private static XGlobal.RemoteConfigRewardAD Offer => XGlobal.garage_diamond_video_config;

    public static bool IsOffered => Offer.enable && ClaimsLeft > 0;

    public static int Diamonds => Offer.diamonds;

    public static int ClaimsLeft => Math.Max(Offer.count - LocalDB.rewardAdsFreeCoinCount, 0);

    /// <summary>Until the pause since the last video is over; 0 or less once it is.</summary>
    public static long SecondsLeft => Offer.cd - (WallClock.UnixSeconds - LocalDB.getRewardAdsFreeCoinStartTime());

    public static bool IsCoolingDown => ClaimsLeft > 0 && SecondsLeft > 0;

    public static bool CanClaim => IsOffered && SecondsLeft <= 0;

    /// <summary>Pays a watched video and starts the pause.</summary>
    public static void Pay()
    {
        LocalDB.updateDiamond(Diamonds);
        LocalDB.startRewardAdsFreeCoinTime();
    }
}
