/*
 * Turns each message on the bus into one action of the display. handleMsg chooses a delegate by
 * the message's id and the type of its body, and runs it after the choice is made. Most open or
 * close a dialog, while others refresh figures, signs or controls. Those that end the race scene
 * go through Leave, which restores time and sound and takes this receiver off the bus before
 * another level loads.
 */
namespace Kerbline.Game.Race;

// What the race does with the messages on the bus.
public sealed partial class GameUI
{
    /// <summary>
    /// Seconds from the arrival in the garage until the message is sent again.
    /// </summary>
    private const float ResendDelay = 0.2f;
    private const float LotteryButtonExitSeconds = 1.5f;

    /// <summary>
    /// For most dialogs action1 runs as the "shown" callback and action2 as the "hidden" one.
    /// </summary>
    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        // The arms are tried from the top, so the guarded OnBack must stay above the one that
        // opens the pause dialog, or going back would pause during the countdown or after the
        // finish. Arms that name a body type match only that type: PaySuccess with a null body
        // falls through to null and does nothing.
        Action? handler = (msgId, body) switch
        {
            (MsgType.OnBack, _) when !CanPause => null,
            (MsgType.ShowPauseDlg or MsgType.OnBack, _) => () => pauseDlg.show(action1, action2),
            (MsgType.HidePauseDlg, _) => () => pauseDlg.hide(action2),
            (MsgType.ShowRaceOverDlg, _) => () =>
                (XGlobal.native_ad_ab_config == 1 ? raceOverDlgB : raceOverDlgA).show(action1, action2),
            (MsgType.ShowRatingDlg, _) => () => ShowWithBalances(ratingDlg, action1, action2),
            (MsgType.ShowEventRatingDlg, _) => () => ShowEventResult(action1, action2),
            (MsgType.ShowMaintainDlg, _) => () => ShowWithBalances(maintainDlg, action1, action2),
            (MsgType.ShowUpgradeCar, _) => () => ShowWithBalances(upgradeCarDlg, action1, action2),
            (MsgType.ShowInnerShop, _) => () => innerShop.show(action1, action2, body),
            (MsgType.ShowSubscriptionDlg, _) => () => subscriptionDlg.show(action1, action1),
            (MsgType.HideSubscriptionDlg, _) => () => subscriptionDlg.hide(() => maintainDlg.show()),
            (MsgType.ShowSpinLotteryDlg, _) => OpenLottery,
            (MsgType.HideSpinLotteryBtn, _) => PutLotteryButtonAway,
            (MsgType.MaintainCarComplete, int car) => () => maintainDlg.repairComplete(car),
            (MsgType.ShowWaitMask or MsgType.HideWaitMask, _) => () =>
                waitMask.SetActive(msgId == MsgType.ShowWaitMask),

            (MsgType.BackToGarage or MsgType.ShowShopDlg, _) => () => LeaveForGarage(null),
            (MsgType.ShowBuyCarTip or MsgType.ShowCarSaleDlg, _) => () => ResendInGarage(msgId, body, action1, action2),
            (MsgType.RestartGame, _) => Restart,

            (MsgType.UpdateNums, _) => updateNums,
            (MsgType.UpdateDrivingLicenseExp, _) => () => updateDriverInfo(true),
            (MsgType.PlayCoinsAnimation, CoinsAnimationData flight) => () => moneyPanel.Receive(flight),
            (MsgType.PaySuccess, int billingId) => () => paySuccess(billingId),

            (MsgType.UpdateCameraMode, _) => () => XCarCamera.instance?.updateModeSet(LocalDB.camMode),
            (MsgType.UpdateControlMode, _) => updateCarCtrl,
            (MsgType.ShowGuidePost, GuidePostType sign) => () => ShowCornerSign(sign),
            (MsgType.HideGuidePost, GuidePostType sign) => () => HideCornerSign(sign),
            (MsgType.CollideSnowMan, _) => CollectSnowBall,
            (MsgType.CollideSnowManGuide, _) => ShowSnowManGuide,
            _ => null,
        };
        handler?.Invoke();
    }

    /// <summary>Grants a purchase that was completed during the race.</summary>
    public void paySuccess(int billingId)
    {
        // An id that cannot be granted is logged and ends here, so no purchase notice is given for
        // it.
        if (!Purchases.TryGrant(billingId))
        {
            Log.Error($"GameUI, paySuccess error: nothing is sold under billing id {billingId}.");
            return;
        }
        if (billingId == XGlobal.XReadOnly.BuySubscribe)
            subscriptionDlg.UpdateSubscriptionState();
        PurchaseNotice.Give(billingId);
    }

    /// <summary>Shows or hides the balances and the licence along the top of the screen.</summary>
    public void ShowBalances(bool show)
    {
        moneyPanel.Node.SetActive(show);
        updateNums();
    }

    /// <summary>
    /// The BaseUI type stands for any dialog here and has nothing to do with the baseUI node.
    /// </summary>
    private void ShowWithBalances(BaseUI dialog, Action? shown, Action? hidden)
    {
        dialog.show(shown, hidden);
        ShowBalances(true);
    }

    private void ShowEventResult(Action? shown, Action? hidden)
    {
        snowBallTip.SetActive(false);
        ShowWithBalances(eventRatingDlg, shown, hidden);
    }

    /// <summary>
    /// The wheel opens only when a rewarded video is ready. Otherwise the result dialog of this
    /// kind of race, event or career, is told to show that there is none.
    /// </summary>
    private void OpenLottery()
    {
        if (TolmSdk.Instance.HasRewardAd())
            spinLotteryDlg.show();
        else if (XGlobal.eventRacing)
            eventRatingDlg.updateSpinLotteryNoADState();
        else
            ratingDlg.updateSpinLotteryNoADState();
    }

    private void PutLotteryButtonAway()
    {
        Node button = XGlobal.eventRacing ? eventRatingDlg.goSpinLotteryBtn : ratingDlg.goSpinLotteryBtn;
        // The button plays its way out before it is switched off. One without a state machine just
        // disappears after the same delay.
        button.Get<StateMachine>()?.SetBool("out", true);
        After(LotteryButtonExitSeconds, () => button.SetActive(false));
    }

    /// <summary>
    /// Time scale, volume and gamePaused are static, so a race left while paused would pass its
    /// frozen time and silence on to the next scene. Off the bus, this display no longer answers
    /// messages while the level loads.
    /// </summary>
    private void Leave()
    {
        resumeGame();
        MsgFacade.removeMediator(this);
    }

    /// <summary>
    /// Loads the scene that is already running, under its own name.
    /// </summary>
    private void Restart()
    {
        Leave();
        Node.SetActive(false);
        UILoading.LoadGameLevel(Scene.Name);
    }

    private void LeaveForGarage(Action? arrived)
    {
        Leave();

        // Only a test drive that was settled goes on to the garage's offer, which ends it. Any other ends here.
        if (XGlobal.testDriveFlag && XGlobal.saleFrom != CarSaleDlg.CarSaleFrom.TestDriveNew)
        {
            XGlobal.testDriveFlag = false;
            // Gives the player back the car used before the test drive. A negative index is passed
            // over, and the current car stays.
            if (LocalDB.lastCarIdx >= 0)
                LocalDB.updateCurCarIdx(LocalDB.lastCarIdx);
        }
        UILoading.LoadGarageLevel(XGlobal.XReadOnly.GARAGE_SCENE_NAME, arrived);
    }

    /// <summary>For what only the garage can show.</summary>
    private void ResendInGarage(MsgType msgId, object? body, Action? action1, Action? action2) =>
        LeaveForGarage(() => DelayInvoke.delayDo(() => MsgFacade.sendMsg(msgId, body, action1, action2), ResendDelay));
}
