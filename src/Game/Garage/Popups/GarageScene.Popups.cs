namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    // Gives the backdrop time to come up before the dialog does.
    private const float PopupEntryDelay = 0.05f;

    /// <summary>The message that reopens what a popup was opened from, once it closes.</summary>
    private MsgType shopMissionDriverSettingDailyFrom;

    private CarSaleDlg.CarSaleFrom lastCarSaleFrom = CarSaleDlg.CarSaleFrom.LastLevel;
    private Routine? _pendingEntry;

    public enum PopupState
    {
        None,
        Mission,
        Shop,
        DriverInfo,
        LoginReward,
        FreeCoin,
        BuyCarTip,
        CDKey,
        ModShop,
        EventRacing,
        EventBattle,
        EventBattleRank,
        EventCasino,
        LimitFreeCar,
        Setting,
        TipBuyCarFromSelectMatch,
        CarLockedTip,
        MoneyNotEnough,
        Activity,
        Mail,
        TipMaintain,
        Subscription,
        TestDrive,
        VersionReward,
        ReturnGift,
        OnlineReward,
        ChatRoom,
    }

    public PopupState curPopupState { get; private set; }
    public PopupState lastPopupState { get; private set; }

    /// <summary>The only way to open or close a popup. Closing one re-enters the page, which may open the next.</summary>
    public void setPopupState(PopupState popupSt, object? data = null)
    {
        if (popupSt == curPopupState)
            return;

        if (Popups[popupSt].ReturnsToOrigin && Origin() is { } origin)
            shopMissionDriverSettingDailyFrom = origin;

        Stop(_pendingEntry);
        (lastPopupState, curPopupState) = (curPopupState, popupSt);
        leavePopupState(lastPopupState);
        setOtherInGarageUi(popupSt);

        // Re-entering the garage page can have opened the next popup of the queue by now.
        if (curPopupState != popupSt)
            return;

        if (lastPopupState == PopupState.None)
            _pendingEntry = After(PopupEntryDelay, () => enterPopupState(popupSt, data));
        else
            enterPopupState(popupSt, data);
        checkBackBtnState();
    }

    /// <summary>The message that would reopen what is on the screen now, unless that is just the car list.</summary>
    private MsgType? Origin() =>
        (curState, curGarageState, curPopupState) switch
        {
            (State.SelectMatch, _, _) => MsgType.ShowSelectMatch,
            (State.SelectLevel, _, _) => MsgType.ShowSelectLevel,
            (_, GarageState.CarSale, _) => MsgType.ShowCarSaleDlg,
            (_, _, PopupState.EventBattleRank) => MsgType.ShowEventBattleRankDlg,
            (_, _, PopupState.EventBattle) => MsgType.ShowEventBattleDlg,
            (_, _, PopupState.EventRacing) => MsgType.ShowEventRacingDlg,
            _ => null,
        };

    private void setOtherInGarageUi(PopupState popupSt)
    {
        if (popupSt == PopupState.None)
        {
            setUIBlurBg(false);
            SetState(curState, force: true);

            // Behind another page the car list would put its own car in place of the one chosen for the race.
            if (curPopupState == PopupState.None && curState == State.Garage)
                SetGarageState(curGarageState, force: true);
            return;
        }

        Popup popup = Popups[popupSt];

        // Behind the start menu there is no garage yet: going there would skip the tutorial.
        if (IsShopOverBodyShop(popupSt))
        {
            // Out of sight, but still the sub-panel that closing the shop re-enters.
            modShopDlg.hide();
        }
        else if (popup.OverCarList && curState != State.MainMenu)
        {
            SetState(State.Garage);
            SetGarageState(GarageState.CarList);
        }
        setUIBlurBg(!popup.ShowsCar);
        ShowCarListPanels(popupSt == PopupState.EventBattle);
    }

    /// <summary>
    /// The shop that a panel of the body shop opened, for lack of money or from the counters, leaves the body shop at its
    /// tabs behind it, with the items tried on still on the car, to come back to.
    /// </summary>
    private bool IsShopOverBodyShop(PopupState popupSt) =>
        popupSt == PopupState.Shop && lastPopupState == PopupState.ModShop && curGarageState == GarageState.Painting;

    private void enterPopupState(PopupState popupSt, object? data)
    {
        if (popupSt == PopupState.None)
            checkCarMaintainState(curCarIdx);
        else
            maintainTimerDlg.hide();
        checkOtherPageAD();

        Popup popup = Popups[popupSt];
        if (popup.PageId is { } pageId)
            XGlobal.setUMPage(pageId);
        popup.Button?.Child("Select").SetActive(true);
        popup.Dialog?.show(null, HideCompletion(popupSt, popup), data);
        popup.Enter?.Invoke(data);
    }

    private void leavePopupState(PopupState popupSt)
    {
        Popup popup = Popups[popupSt];
        popup.Button?.Child("Select").SetActive(false);
        if (popup.Leave is { } leave)
            leave();
        else
            popup.Dialog?.hide();
    }

    /// <summary>A dialog takes a moment to hide. If another popup has opened by then, that one is left alone.</summary>
    private Action? HideCompletion(PopupState popupSt, Popup popup)
    {
        if (popup.Hidden is not { } hidden)
            return null;

        PopupState previous = lastPopupState;
        return () =>
        {
            if (curPopupState == popupSt || curPopupState == PopupState.None)
                hidden(previous);
        };
    }

    private void CloseAndReturn()
    {
        setPopupState(PopupState.None);
        SendReturnMessage();
    }

    private void SendReturnMessage()
    {
        MsgType message = shopMissionDriverSettingDailyFrom;
        if (message == MsgType.None)
            return;

        // It stays set while it is handled: that keeps the popup queue quiet on the way back.
        MsgFacade.sendMsg(message, message == MsgType.ShowCarSaleDlg ? lastCarSaleFrom : null);
        shopMissionDriverSettingDailyFrom = MsgType.None;
    }

    private void checkBackBtnState()
    {
        bool canGoBack =
            curGarageState != GarageState.CarList
            || curState is State.SelectMatch or State.SelectLevel
            || Popups[curPopupState].HasBackButton;
        backBtnAnima.SetBool("in", canGoBack);
    }
}
