namespace Kerbline.Game.Core;

// Bookkeeping of videos and interstitials, and of the grants that bear on them: VIP, no adverts, the subscription.
public static partial class LocalDB
{
    /// <summary>What <see cref="GetADUpgradeType"/> answers for a car with nothing left to upgrade.</summary>
    public const int NoAdUpgradeLeft = 5;

    public const int MaxVipLevel = 4;

    private const int CritStep = 20;

    /// <summary>An interstitial was shown in this run.</summary>
    public static bool adPushed;

    /// <summary>Whether the player subscribes is known for this run.</summary>
    public static bool subscribedHasInit;

    /// <summary>The subscription being bought was started from its own button.</summary>
    public static bool isSubscriptionBtnClick;

    private static bool missionAndMailClickADisReady;
    private static int MissionAndMailClickCount;
    private static int LeaderBoardClickCount;

    /// <summary>0 to 4, or -1 without VIP.</summary>
    public static int vipLv => Math.Min(VIP_LEVEL.Value, MaxVipLevel);

    /// <summary>Adverts can no longer be switched off by a grant.</summary>
    public static bool hasFreeAd => false;
    public static bool adRemoved => REMOVED_AD.Value;
    public static bool disLikeAdsPush => DISLIKE_ADS_PUSH_STATE.Value;

    /// <summary>A subscription can lapse, so each run learns of it anew rather than trusting the save.</summary>
    public static bool subscribed { get; private set; }
    public static bool subscribed_HasExtraGift => SUBSCRIBE_EXTRA_GIFT.Value;
    public static bool subscribed_HasFirstPush => SUBSCRIBE_FIRST_PUSH.Value;

    /// <summary>Rewarded videos watched today.</summary>
    public static int rewardADCount => REWARD_AD_COUNT.Value;
    public static int doubleRewardCritValue => CRIT_VALUE.Value;
    public static bool doubleRewardCanCrit => doubleRewardCritValue >= XGlobal.XReadOnly.MAX_CRIT_VALUE;
    public static bool gameOverDoubleRewardADConfirm => GAME_OVER_COMFIRM.Value;

    /// <summary>An upgrade for a video is still on offer today.</summary>
    public static bool hasRewardADToUpgrade { get; private set; }

    public static void updateRewardADCount()
    {
        if (++REWARD_AD_COUNT.Value is 1 or 5 or 10)
            XGlobal.TrackEvent_Firebase($"RewardAD_{rewardADCount}");
    }

    public static void resetRewardADCount() => REWARD_AD_COUNT.Value = 0;

    public static void updateDoubleRewardCritValue(bool reset) =>
        CRIT_VALUE.Value = reset ? 0 : CRIT_VALUE.Value + CritStep;

    public static void updateGameOverDoubleRewardADConfirm(bool state) => GAME_OVER_COMFIRM.Value = state;

    public static int VideoGiftWatchCount() => VIDEO_GIFT_WATCH_COUNT.Value;

    /// <summary>Each campaign counts its own videos, so this count only ever resets.</summary>
    public static void updateVideoGiftWatchCount(bool isReset) => VIDEO_GIFT_WATCH_COUNT.Value = 0;

    public static void initRemoteConfig() =>
        hasRewardADToUpgrade = AD_UPGRADE.Value < XGlobal.upgrade_video_config.Value;

    /// <summary>True counts one video upgrade; false starts a new day of them.</summary>
    public static void updateDailyADUpgradeInfo(bool state)
    {
        if (state)
        {
            hasRewardADToUpgrade &= ++AD_UPGRADE.Value < XGlobal.upgrade_video_config.Value;
            return;
        }
        hasRewardADToUpgrade = true;
        AD_UPGRADE.Value = 0;
        for (var car = 0; car < XGameConfigs.instance.cars.Count; car++)
            AD_UPGRADE_STAT[car].Value = 0;
    }

    /// <summary>The stat a video upgrades on this car today: 1 top speed, 2 acceleration, 3 nitro, 4 handling.</summary>
    public static int GetADUpgradeType(int carIndex)
    {
        var today = AD_UPGRADE_STAT[carIndex];
        if (today.Value > 0)
            return today.Value;

        var car = XGameConfigs.instance.cars[carIndex];
        var open = Enumerable
            .Range(1, CarLevels.Length)
            .Where(stat => CarLevels[stat - 1][car.name].Value < car.MaxLevel)
            .ToList();
        if (open.Count == 0)
            return NoAdUpgradeLeft;
        return today.Value = Rng.Pick(open);
    }

    public static void updateVipLevel(int lv)
    {
        VIP_LEVEL.Value = Math.Min(lv, MaxVipLevel);
        if (vipLv >= 0)
            XGlobal.instance.CountMission(XGameConfigs.MissionType.Vip1 + vipLv);
    }

    /// <inheritdoc cref="hasFreeAd"/>
    public static void updateFreeAd(bool state) => FREE_AD.Value = false;

    public static void updateAdRemovedState(bool state) => REMOVED_AD.Value = state;

    public static void updateSubscribeState(bool state) => SUBSCRIBE.Value = subscribed = state;

    public static void updateSubscribeExtraGiftState(bool state) => SUBSCRIBE_EXTRA_GIFT.Value = state;

    public static void updateSubscribed_FirstPushState(bool state) => SUBSCRIBE_FIRST_PUSH.Value = state;

    public static void updateDisLikeAdsState(bool pushed) => DISLIKE_ADS_PUSH_STATE.Value = pushed;

    /// <summary>The missions or the mail were opened.</summary>
    public static void updateMissionAndMailClickCount() =>
        CountTowardsInterstitial(ref MissionAndMailClickCount, XGlobal.mail_ad_config, missionAndMailClickADisReady);

    public static void updateMissionAndMailClickADState() =>
        DelayInvoke.delayDo(
            () => missionAndMailClickADisReady = true,
            XGlobal.XReadOnly.GARAGE_PAGE_ADPUSH_CD,
            ignoreTimeScale: true
        );

    /// <summary>An event's leaderboard was opened.</summary>
    public static void updateLeaderBoardClickCount() =>
        CountTowardsInterstitial(ref LeaderBoardClickCount, XGlobal.event_rank_ad_config, armed: true);

    private static void CountTowardsInterstitial(ref int openings, XGlobal.RemoteConfig_1Value rule, bool armed)
    {
        if (!rule.enable || ++openings < rule.Value || !armed)
            return;
        openings = 0;
        XGlobal.showAd(TolmSdk.M_PASSLEVEL);
    }
}
