namespace Kerbline.Game.Online;

// Adverts, and the interstitial that greets a player who comes back after a long absence.
public sealed partial class TolmSdk
{
    /// <summary>A pause this soon after a call that leaves the game was caused by that call, not by the player.</summary>
    private const double LeaveAppGraceMilliseconds = 2000;

    private string BACK_HOME_ADPOS = M_CUSTOM;
    private bool BACK_HOME_AD_ENABLE;
    private double BACK_HOME_AD_TIME;
    private bool canShowBackHomeAd;
    private int homeAdMinPauseMillisecond = 1000;
    private double pauseTime;

    public static double GetCurrentTimeInMills() => (WallClock.Now - DateTime.UnixEpoch).TotalMilliseconds;

    public void enableBackHomeAd(bool enabled, string adPos, int minPauseMillisecond) =>
        (BACK_HOME_AD_ENABLE, BACK_HOME_ADPOS, homeAdMinPauseMillisecond) = (enabled, adPos, minPauseMillisecond);

    public void OnPause()
    {
        Call("onPause");
        if (!BACK_HOME_AD_ENABLE)
            return;
        pauseTime = GetCurrentTimeInMills();
        canShowBackHomeAd = pauseTime - BACK_HOME_AD_TIME > LeaveAppGraceMilliseconds;
        if (canShowBackHomeAd)
            BACK_HOME_AD_TIME = 0;
    }

    public void OnResume()
    {
        Call("onResume");
        if (!BACK_HOME_AD_ENABLE || !canShowBackHomeAd || BACK_HOME_AD_TIME > 0)
            return;
        canShowBackHomeAd = false;
        if (GetCurrentTimeInMills() - pauseTime > homeAdMinPauseMillisecond)
            ShowAd(BACK_HOME_ADPOS);
    }

    /// <summary>Shows an interstitial.</summary>
    public void ShowAd(string tag) => LeaveApp("showFullAd", tag);

    /// <summary>Lets the SDK prepare an interstitial. The game never counts on one, so the answer is always false.</summary>
    public bool HasInterstitial(string tag)
    {
        Call("hasFull", tag);
        return false;
    }

    public bool HasRewardAd() => Ask(false, "hasRewardAd");

    public bool HasRewardAd(string tag) => Ask(false, "hasRewardAd", tag);

    /// <summary>The day's rewarded videos have all been watched: no other is ready before tomorrow.</summary>
    public bool IsRewardAdUsedUp() => Ask(false, "isRewardAdUsedUp");

    /// <summary>How long until the network has the next rewarded video, in seconds; 0 when it cannot tell.</summary>
    public long RewardAdWaitSeconds() => Ask(0L, "rewardAdWaitSeconds");

    public void ShowRewardAd(int rewardId) => LeaveApp("showRewardAd", rewardId);

    public void ShowRewardAd(string tag, int rewardId) => LeaveApp("showRewardAd", tag, rewardId);

    public void ShowBanner(int pos)
    {
        Call("showBanner", pos);
        Log.Warning("showBanner");
    }

    public void ShowBanner(string tag, int pos) => Call("showBanner", tag, pos);

    public void ShowBanner(string tag, int pos, int animate) => Call("showBanner", tag, pos, animate);

    public bool HasBanner(string tag) => Ask(false, "hasBanner", tag);

    public void CloseBanner() => Call("closeBanner");

    public bool ShowNativeAd(string tag, int xPixel, int yPixel, string configJson) =>
        Ask(false, "showNativeBanner", tag, xPixel, yPixel, configJson);

    public bool ShowNativeAdWithFrame(string tag, int xPixel, int yPixel, int width, int height, string configJson) =>
        Ask(false, "showNativeBanner", tag, xPixel, yPixel, width, height, configJson);

    public void ShowNativeAd(string tag, int yPercent) => Call("showNative", tag, yPercent);

    public bool HasNativeAd(string tag) => Ask(false, "hasNative", tag);

    public void HideNativeAd(string tag) => Call("hideNative", tag);

    public void CloseNativeAd(string tag) => Call("closeNativeBanner", tag);

    public bool HasFeaturedAd() => Ask(false, "hasFeaturedAd");

    public void ShowFeaturedIconAd(params object[] placement) => Call("showFeaturedIconAd", placement);

    public void CloseFeaturedIconAd() => Call("closeFeaturedIconAd");

    public void ShowFeaturedBannerAd(params object[] placement) => Call("showFeaturedBannerAd", placement);

    public void CloseFeaturedBannerAd() => Call("closeFeaturedBannerAd");

    public void ShowFeaturedVideoAd(params object[] placement) => Call("showFeaturedVideoAd", placement);

    public void ShowMore() => LeaveApp("moreGame");

    /// <summary>The SDK loads its adverts unasked.</summary>
    public void LoadAd(string tag) { }

    /// <summary>The SDK has no such advert.</summary>
    public void ShowPopupIconAd() { }

    /// <summary>A call that may send the player out of the game.</summary>
    private void LeaveApp(string method, params object?[] arguments)
    {
        BACK_HOME_AD_TIME = GetCurrentTimeInMills();
        Call(method, arguments);
    }
}
