namespace Kerbline.Game.Core;

// Interstitials, and the one road by which every screen plays a rewarded video.
public partial class XGlobal
{
    private const int VideoRewardId = 100;
    private const int RacesPerAdvert = 3;

    private static bool AdvertsSuspended => LocalDB.hasFreeAd || LocalDB.adRemoved || LocalDB.IsForceGuided;

    /// <summary>The interstitial slot. Unless forced, it is skipped for a player whose adverts are off.</summary>
    public static void showAd(string tag, bool showSkippedVideoFirst = false, bool forcePlayAD = false)
    {
        Log.Info("showADS");
        if (!forcePlayAD && (AdvertsSuspended || LocalDB.subscribed))
            return;

        if (!forcePlayAD)
            ApplovinAdManager.Instance.ShowRewardedAds(showSkippedVideoFirst ? ApplovinAdManager.SkipTutorial : tag);
        if (forcePlayAD || !showSkippedVideoFirst)
            TolmSdk.Instance.ShowAd(tag);
        LocalDB.adPushed = true;
        TrackSuccess("AD_Show");
    }

    public void showLevelRaceAd()
    {
        if (!AdvertsSuspended && ++levelRaceTimes % RacesPerAdvert == 0)
            showAd(TolmSdk.M_PASSLEVEL);
    }

    /// <summary>The advert slot of the paint, upgrade and repair panels, which is left empty.</summary>
    public void showModUpMaintAd() { }

    public static void onAdResult(TolmSdk.AdEventType type, int rewardId, string tag, int adType)
    {
        if (type is TolmSdk.AdEventType.FullAdShown or TolmSdk.AdEventType.FullAdClosed)
            adShowing = type == TolmSdk.AdEventType.FullAdShown;
        else if (type == TolmSdk.AdEventType.NativeAdClicked)
            TrackEvent_Firebase("NativeADClick", null);
    }

    /// <summary>Plays a rewarded video. At most one of the actions runs, once; a later request replaces both.</summary>
    public static void showRewardAd(Action? successAction, Action? failAction = null)
    {
        (rewardAdSuccessAction, rewardAdFailAction) = (successAction, failAction);
        StopListeningForReward();
        TolmSdkListener.OnAdEvent += showRewardAdResult;
        TolmSdk.Instance.ShowRewardAd(VideoRewardId);
        TolmSdk.Instance.UM_onEvent("RewardAD_Show", "Success");
        Log.Info("Unlock Option");
    }

    public static void showRewardAdResult(TolmSdk.AdEventType type, int rewardId, string tag, int adType)
    {
        if (type is TolmSdk.AdEventType.RewardAdShowFinished or TolmSdk.AdEventType.RewardAdShowFailed)
            CompleteReward(type == TolmSdk.AdEventType.RewardAdShowFinished);
    }

    /// <summary>Withdraws the pending video offer: whatever its video does, nothing is granted.</summary>
    public static void removeAllRewardListener()
    {
        curFreeRepairCarIdx = curFreeModCarIdx = curFreePartsIdx = curFreeTailIdx = curFreeTrialCarIdx = -1;
        rewardAdSuccessAction = rewardAdFailAction = null;
        StopListeningForReward();
    }

    /// <summary>Offers a paint or wheel video through both SDKs. Whichever rewards first completes this request only.</summary>
    private static void ShowUnlockVideo(string placement, Action successAction)
    {
        ApplovinAdManager.Instance.ShowRewardedAds(placement);
        showRewardAd(successAction);
        ApplovinAdManager.UnlockRewarded += OnUnlockRewarded;
    }

    private static void OnUnlockRewarded() => CompleteReward(earned: true);

    private static void CompleteReward(bool earned)
    {
        var outcome = earned ? rewardAdSuccessAction : rewardAdFailAction;
        rewardAdSuccessAction = rewardAdFailAction = null;
        StopListeningForReward();
        outcome?.Invoke();
    }

    private static void StopListeningForReward()
    {
        TolmSdkListener.OnAdEvent -= showRewardAdResult;
        ApplovinAdManager.UnlockRewarded -= OnUnlockRewarded;
        ApplovinAdManager._Instance?.resetRewardStats();
    }
}
