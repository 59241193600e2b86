/*
 * Turns the messages sent to the garage into changes of page, sub-panel or popup, or into calls on
 * the dialogs. A message is looked up in the page table first, then in the popup table, and only
 * then in the switch, which picks a handler by message, type of body and current state. The
 * handler runs at once, in the same call. The private methods below the switch hold the handlers
 * that need several steps, whose order matters because they change the page, the panel and the
 * popup one after another.
 */
namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    /// <summary>
    /// Gives the avatar a short wait after a social login result; the driver info does not wait for
    /// it.
    /// </summary>
    private const float AvatarRefreshDelay = 0.2f;

    /// <summary>
    /// Messages that only switch the page. The switch is not forced and the body and both actions
    /// are ignored, so a message that needs any of these belongs in HandlerOf, as ShowGarage does.
    /// </summary>
    private static readonly Dictionary<MsgType, State> PageMessages = new()
    {
        [MsgType.ShowMainMenu] = State.MainMenu,
        [MsgType.ShowSelectMatch] = State.SelectMatch,
        [MsgType.ShowSelectLevel] = State.SelectLevel,
        [MsgType.ShowAdToolPanel] = State.AdToolPanel,
    };

    /// <summary>Messages that just switch the popup. Their body, if any, is the dialog's data.</summary>
    private static readonly Dictionary<MsgType, PopupState> PopupMessages = new()
    {
        [MsgType.ShowShopDlg] = PopupState.Shop,
        [MsgType.ShowLoginRewardDlg] = PopupState.LoginReward,
        [MsgType.ShowFreeCoinDlg] = PopupState.FreeCoin,
        [MsgType.HideFreeCoinDlg] = PopupState.None,
        [MsgType.HideCDKeyDlg] = PopupState.None,
        [MsgType.ShowBuyCarTip] = PopupState.BuyCarTip,
        [MsgType.ShowSettingDlg] = PopupState.Setting,
        [MsgType.ShowSubscriptionDlg] = PopupState.Subscription,
        [MsgType.ShowReturnGiftDlg] = PopupState.ReturnGift,
        [MsgType.ShowDriverInfoDlg] = PopupState.DriverInfo,
        [MsgType.ShowEventRacingDlg] = PopupState.EventRacing,
        [MsgType.ShowEventBattleDlg] = PopupState.EventBattle,
        [MsgType.ShowEventCasinoDlg] = PopupState.EventCasino,
        [MsgType.ShowEventBattleRankDlg] = PopupState.EventBattleRank,
    };

    /// <summary>
    /// A message that finds no handler is dropped silently. That covers an unknown id, a guard that
    /// does not hold and a body of the wrong type: SetInteractable with a bool sets the mask, but
    /// with null it matches no case, gets null from HandlerOf and does nothing. Handlers joined
    /// with + run in the order written.
    /// </summary>
    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        // The tables win over the switch, so a case in HandlerOf for an id listed in either table
        // would not be reached. An id should stand in one place only.
        if (PageMessages.TryGetValue(msgId, out State page))
            SetState(page);
        else if (PopupMessages.TryGetValue(msgId, out PopupState popup))
            setPopupState(popup, body);
        else
            HandlerOf(msgId, body, action1, action2)?.Invoke();
    }

    // csharpier-ignore
    private Action? HandlerOf(MsgType msgId, object? body, Action? action1, Action? action2) =>
        (msgId, body) switch
        {
            // Pages, sub-panels and popups
            (MsgType.ShowGarage, _) => () => ShowGaragePage(GarageState.CarList, force: body is true),
            (MsgType.ShowUpgrade, _) => () => ShowUpgrade(force: body is true),
            (MsgType.ShowMaintainDlg, _) => () => ShowRepair(hidden: action1),
            (MsgType.ShowCarSaleDlg, _) => () => ShowCarSale(body as CarSaleDlg.CarSaleFrom?),
            (MsgType.ShowTipMaintain, _) when curState is State.SelectMatch or State.SelectLevel =>
                () => setPopupState(PopupState.TipMaintain),
            (MsgType.ShowEventBattleRewardDlg, _) => () => ShowEventReward(rankTag: body as string),
            (MsgType.ShowActiveSaleDlg, _) => () => activeSaleDlg.show(action1, action2),
            (MsgType.OnBack or MsgType.HideLoginRewardDlg, _) => OnBack,
            (MsgType.HideSubscriptionDlg or MsgType.HideVersionReward, _) => OnBack,
            (MsgType.HideOnlineRewardDlg, _) => () => onlineRewardDlg.hide(),
            (MsgType.CheckPopUpState, _) => checkPopUpState,
            (MsgType.GoOhterPage, _) => checkGoOtherPageState,

            // Counters, icons and panels
            (MsgType.UpdateNums, _) => updateNums,
            (MsgType.UpdateCurCar, _) when (curState, curPopupState) is (State.Garage, PopupState.None) => RefreshShownCar,
            (MsgType.UpdateOperateMenuBtn, _) => () => updateOperateMenuState(uiOperateMenu.IsActive),
            (MsgType.UpdateNewMissionRewardTip, _) => ShowMissionMarks,
            (MsgType.MissionDlgScrollToReward, _) => missionDlg.scrollToRewardItem,
            (MsgType.UpdateMailNoticeActivityState, _) => (Action)updateMailNoticeActivity + eventRacingDlg.updateEventMailState,
            (MsgType.UpdateHasOnlineRewardState, _) => ShowOnlineRewardState,
            (MsgType.UpdateAvatarImg, _) => updateAvatarImg,
            (MsgType.UpdateDrivingLicenseExp, _) => () => updateDrivingLicenseExpUI(lerp: true),
            (MsgType.DrivingLicenseLevelUp, _) => () => needPlayDrivingLicenseAnima = true,
            (MsgType.CheckDrivingLicenseLevelUpAnima, _) when needPlayDrivingLicenseAnima => ShowLicenseLevelUp,
            (MsgType.FacebookLoginResult, _) => ShowSocialState,
            (MsgType.UpdateGarageTailColor, Color color) => () => updateGarageTailColor(color),
            (MsgType.GetExtraDataSuccess, _) => (Action)ShowPromotion + ShowSchedule,
            (MsgType.ShowFullAdFreeCoinBtn, _) => () => freeCoinBtn.Node.SetActive(TolmSdk.Instance.HasRewardAd()),
            (MsgType.HideFullAdFreeCoinBtn, _) => () => freeCoinBtn.Node.SetActive(false),
            (MsgType.ShowTop or MsgType.HideTop, _) => () => topUiPanel.SetActive(msgId == MsgType.ShowTop),
            (MsgType.ShowWaitMask or MsgType.HideWaitMask, _) => () => waitMask.SetActive(msgId == MsgType.ShowWaitMask),
            (MsgType.SetInteractable, bool allowed) => () => globalMask.SetActive(!allowed),
            (MsgType.SetCanBackState, bool allowed) => () => canBack = allowed,
            (MsgType.PlayCoinsAnimation, CoinsAnimationData flight) => () => FlyToCounter(flight),
            (MsgType.CloseActivityDlg, _) => () => activityBtn.Require<StateMachine>().SetTrigger("trigger"),
            (MsgType.ClaimVideoGift, _) => () => eventRacingDlg.uiBattle.videoGiftBtn.SetActive(false),

            // Rewards, purchases and free items
            (MsgType.PaySuccess, int billingId) => () => paySuccess(billingId),
            (MsgType.GetFreeMoneySuccess, _) => (Action)freeCoinDlg.getFreeMoneySuccess + shopDlg.getFreeMoneySuccess,
            (MsgType.GetSubscriptionReward, _) => subscriptionDlg.GetReward,
            (MsgType.FBFollowClick, _) => Follow,
            (MsgType.GetFreeColorSuccess, _) => () => GrantFreePart(LocalDB.UpStateCar.COLOR),
            (MsgType.GetFreeTailSuccess, _) => () => GrantFreePart(LocalDB.UpStateCar.TAIL),
            (MsgType.GetFreeWheelSuccess, _) => () => GrantFreePart(LocalDB.UpStateCar.WHEEL),
            (MsgType.GetFreeModSuccess, LocalDB.UpStateCar slot) => () => GrantFreePart(slot),
            (MsgType.MaintainCarComplete, int car) => () => FinishRepair(car),

            // Races and guides
            (MsgType.RaceNow, _) => OnRaceNow,
            (MsgType.GetFreeTrialCarSuccess, _) when XGlobal.curFreeTrialCarIdx >= 0 => OnRaceNow,
            (MsgType.StartRace, _) => startRacing,
            (MsgType.SyncServerSuccess, _) => syncServerSuccess,
            (MsgType.ShowGuideScene, _) => StartTutorialRace,
            (MsgType.SetGuideUI, XGlobal.UIGuideType step) => () => checkGuideUIState(step),
            (MsgType.SetOnBackEvent, OnBackEvent next) => () => onBackEvent = next,
            (MsgType.DynamicGuidePlayOver, XGlobal.UIGuideType guide) => () => AfterDynamicGuide(guide),
            _ => null,
        };

    /// <summary>
    /// Only the page switch takes the caller's force; the panel switch is forced either way.
    /// ShowGarage without a body of true therefore still sets the car list anew, even if the garage
    /// page is already up.
    /// </summary>
    private void ShowGaragePage(GarageState panel, bool force)
    {
        // The page comes before its sub-panel, since the panel belongs to the garage page.
        SetState(State.Garage, force);
        SetGarageState(panel, force: true);
    }

    private void ShowUpgrade(bool force)
    {
        // Cleared before the pages change, so that whatever reads it during the switch already
        // finds it false.
        autoPopUpExtraUI = false;
        ShowGaragePage(GarageState.Upgrade, force);
    }

    /// <summary>
    /// Opens the repair panel from wherever the player is. The callback may be null, which is
    /// passed on as it is.
    /// </summary>
    private void ShowRepair(Action? hidden)
    {
        autoPopUpExtraUI = false;
        // Registered before the panel is opened, so the callback is in place by the time the
        // dialog can be hidden.
        maintainDlg.setHideEvent(hidden);
        // The popup is closed first, as the repair panel is part of the garage page and not a
        // popup of its own.
        setPopupState(PopupState.None);
        SetState(State.Garage);
        SetGarageState(GarageState.Maintain);
    }

    /// <summary>
    /// Puts a car up for sale on the garage page, choosing it by the place the offer came from.
    /// </summary>
    private void ShowCarSale(CarSaleDlg.CarSaleFrom? origin)
    {
        // Runs before the origin is checked, so an open popup is backed out of even when no offer
        // follows.
        if (curPopupState != PopupState.None)
            OnBack();
        // A body that is not a CarSaleFrom arrives here as null, and the message then does no more
        // than leave the popup.
        if (origin is not { } from)
            return;

        // Each origin has its own source for the car. TestDrive takes the one the chosen race
        // demands and needs a race to be set, because CurrentMatch throws without one. SelectMatch
        // and LastLevel look up the current chapter's sale car by name, so curBigLv must be a
        // valid chapter index. TestDriveNew keeps the player's current car, and other origins fall
        // back to the starter car.
        int car = from switch
        {
            CarSaleDlg.CarSaleFrom.TestDrive => CurrentMatch.needCarIdx,
            CarSaleDlg.CarSaleFrom.SelectMatch or CarSaleDlg.CarSaleFrom.LastLevel => XGlobal.instance.getCarIdxByName(
                Chapters[XGlobal.curBigLv].saleCarName
            ),
            CarSaleDlg.CarSaleFrom.TestDriveNew => LocalDB.curCarIdx,
            _ => StarterCar,
        };
        lastCarSaleFrom = from;
        // The shown car changes before the panel opens, and the panel is then filled with the same
        // index, so the car on display and the offer agree.
        updateCurCar(car, force: true);
        SetGarageState(GarageState.CarSale);
        carSaleDlg.updateContent(from, car);
    }

    /// <summary>
    /// Shows the event dialog directly instead of through setPopupState, then opens the reward view
    /// on top of it. The tag is null when the message's body is not a string.
    /// </summary>
    private void ShowEventReward(string? rankTag)
    {
        XGlobal.setUMPage(XGlobal.UM_PAGE.EventBattleReward);
        eventRacingDlg.show(data: rankTag);
        eventRacingDlg.showUIEventBattleReward(rankTag);
    }

    /// <summary>
    /// Reached only on the garage page with no popup open, as the guard in HandlerOf demands.
    /// </summary>
    private void RefreshShownCar()
    {
        // The index is the one already shown, so the update has to be forced to redraw the car.
        updateCurCar(curCarIdx, force: true);
        // Other sub-panels keep their own arrangement; only the car list has the car's figures put
        // back in its place.
        if (curGarageState == GarageState.CarList)
            PlaceCarArgument(forRepair: false);
    }

    private void ShowSocialState()
    {
        // Only the avatar is delayed; the driver info on the next line is refreshed first.
        After(AvatarRefreshDelay, updateAvatarImg);
        driverInfo.updateFBState();
    }

    /// <summary>
    /// The result goes to the repair panel if that is the current sub-panel, and otherwise to the
    /// timer dialog, whichever panel is open.
    /// </summary>
    private void FinishRepair(int car)
    {
        if (curGarageState == GarageState.Maintain)
            maintainDlg.repairComplete(car);
        else
            maintainTimerDlg.repairComplete(car);
    }
}
