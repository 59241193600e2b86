namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    private const float ReturnGiftDelay = 0.5f;
    private const float LoginRewardDelay = 0.3f;
    private const float ActivityDelay = 0.1f;
    private const float QueueEndDelay = 0.3f;
    private const float PlayerStateDelay = 5;

    private const int RaceBeforeSubscriptionOffer = 7;
    private const int RaceBeforeRatingRequest = 1;
    private const int RacesBetweenOffers = 3;
    private const int OffersSparedWithAds = 2;

    private static bool activityPushed;
    private static bool subscriptionPushed_Next = true;
    private static int subOrRemoveAdsIdx = 1;
    private static int removeAdsPushCount_Next;
    private static bool playerStateSent;
    private bool loginRewardPushed;

    /// <summary>The subscription has been offered in this run.</summary>
    public static bool subscriptionPushed { get; set; }

    /// <summary>Set by the shop as it closes: the queue then ends with the offer of free gold.</summary>
    public static bool popUpFlashGiftOrRewardAd { get; set; }

    /// <summary>Set with it: the shop was opened because a purchase fell short of gold, which the offer may then say.</summary>
    public static bool popUpAfterGoldShortfall { get; set; }

    private bool IsOnCarList => curGarageState == GarageState.CarList && curPopupState == PopupState.None;
    private bool IsIdle => IsOnCarList && curState == State.Garage;

    private static bool IsSubscriptionOfferDue =>
        !subscriptionPushed
        && !LocalDB.subscribed
        && LocalDB.hasSubscriptionReward
        && LocalDB.noviceState
        && (
            LocalDB.getSubLevelStar(0, RaceBeforeSubscriptionOffer) > 0 || XGlobal.lastLv == RaceBeforeSubscriptionOffer
        );

    /// <summary>Opens the first popup that is due. Closing it comes back here, so all get their turn.</summary>
    public void checkPopUpState()
    {
        if (!IsOnCarList || ForcedGuideRuns || DynamicGuideRuns || shopMissionDriverSettingDailyFrom != MsgType.None)
            return;

        if (LocalDB.hasReturnGift)
        {
            After(ReturnGiftDelay, () => setPopupState(PopupState.ReturnGift));
        }
        else if (LocalDB.hasVersionGift)
        {
            setPopupState(PopupState.VersionReward);
        }
        else if (LocalDB.hasLoginReward && !loginRewardPushed)
        {
            After(LoginRewardDelay, PushLoginReward);
        }
        else if (!activityPushed && XGlobal.instance.noticeDataList.Count > 0)
        {
            activityPushed = true;
            After(ActivityDelay, () => setPopupState(PopupState.Activity));
        }
        else if (IsSubscriptionOfferDue)
        {
            subscriptionPushed = true;
            setPopupState(PopupState.Subscription);
        }
        else if (!subscriptionPushed_Next)
        {
            setPopupState(PopupState.Subscription);
            subscriptionPushed_Next = true;
        }
        else
        {
            After(QueueEndDelay, EndQueue);
            SchedulePlayerStateReport();
        }
    }

    /// <summary>
    /// News that was on the page while it was open has been seen, as it came in too, so it is not brought up again by
    /// itself once the page is closed.
    /// </summary>
    private void LeaveNews()
    {
        if (XGlobal.instance.noticeDataList.Count > 0)
            activityPushed = true;
        CloseAndReturn();
    }

    private void PushLoginReward()
    {
        if (!IsIdle)
            return;

        loginRewardPushed = true;
        setPopupState(PopupState.LoginReward);
    }

    private void EndQueue()
    {
        if (!IsIdle)
            return;

        // The event guide that waited for the schedule while the popups were open.
        if (XGlobal.nextDynamicGuideType == XGlobal.UIGuideType.EventGuide && LocalDB.eventSyncSuccess)
        {
            StartIfStillDue();
            return;
        }

        if (popUpFlashGiftOrRewardAd)
        {
            popUpFlashGiftOrRewardAd = false;
            TipManager.showTip(TipManager.TipMode.NoMoney, XGameConfigs.PriceType.Gold, popUpAfterGoldShortfall);
            return;
        }
        bool knowsTheGame = LocalDB.getSubLevelStar(0, RaceBeforeRatingRequest) > 0 && !LocalDB.upgradeGuideState;
        if (knowsTheGame && !LocalDB.getPlayerRated() && Endpoints.Current.StorePage != "")
            TipManager.showTip(TipManager.TipMode.RatePush);
    }

    private static void SchedulePlayerStateReport()
    {
        if (playerStateSent)
            return;

        playerStateSent = true;
        DelayInvoke.delayDo(PlayerStateReport.Send, PlayerStateDelay);
    }

    /// <summary>Arms another offer of the subscription every few wins, or for a player who sees adverts, every few adverts.</summary>
    private static void initSubscriptionOrRemoveAds()
    {
        bool seesAds = !LocalDB.hasFreeAd && !LocalDB.adRemoved;
        int count = seesAds ? LocalDB.adPopUpCount_Chapter : LocalDB.winChapterCount;
        if (LocalDB.noviceState || count < RacesBetweenOffers * subOrRemoveAdsIdx)
            return;

        subOrRemoveAdsIdx++;
        if (seesAds && removeAdsPushCount_Next < OffersSparedWithAds)
            removeAdsPushCount_Next++;
        else if (!LocalDB.subscribed)
            subscriptionPushed_Next = false;
    }
}
