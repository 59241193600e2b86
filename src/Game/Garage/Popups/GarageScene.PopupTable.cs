/*
 * Holds, as one table, what opening and closing each popup takes. Popups maps a PopupState to a
 * Popup record that names the dialog, the marked button, the page id and the extra steps. Most of
 * the variety comes from a few templates copied using "with", and from the Hidden step, which
 * settles where the player lands after closing. The methods below the table are the steps too long
 * to write inline; they work on the camera, turntable and car list panels that the popups share
 * with the sub-panels.
 */
using Page = Kerbline.Game.Core.XGlobal.UM_PAGE;

namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    private const float FirstLoginRewardLinger = 0.2f;

    /// <summary>
    /// Built on first use and then kept. The dialogs and buttons are read at that moment, so they
    /// must exist before the first lookup, and replacing one later would not reach the table.
    /// </summary>
    private Dictionary<PopupState, Popup> Popups => field ??= PopupTable();

    private Dictionary<PopupState, Popup> PopupTable()
    {
        // A template: "with" copies the record, so what an entry overrides does not leak into the
        // others. It has no Hidden step of its own.
        var overCarList = new Popup { OverCarList = true, ReturnsToOrigin = true };
        // Adds the way back to where the popup was opened from. An entry may still replace parts
        // of it: Activity puts LeaveNews in place of Hidden, and ReturnGift turns OverCarList off
        // but keeps the rest.
        var returning = overCarList with { Hidden = _ => CloseAndReturn() };
        // For popups that lie over another one: ChatRoom opened while Mail was open leads back to
        // Mail, and opened over nothing it leads to None.
        var overPrevious = new Popup { Hidden = previous => setPopupState(previous) };
        // The event screens are views of one dialog. EventRacing sets no Leave, so the whole
        // dialog is hidden on leaving; battle, rank and casino each set a Leave that hides just
        // their own view.
        var eventScreen = new Popup { Dialog = eventRacingDlg, HasBackButton = true };
        // States that need no steps, such as None and MoneyNotEnough, still have an empty record,
        // so that looking them up succeeds. A new PopupState needs an entry here as well.
        return new()
        {
            [PopupState.None] = new(),
            [PopupState.Mission] = overCarList with
            {
                Dialog = missionDlg,
                PageId = Page.Mission,
                Button = missionBtn.Node,
                HasBackButton = true,
            },
            [PopupState.Shop] = overCarList with
            {
                Dialog = shopDlg,
                PageId = Page.Shop,
                Button = shopBtn,
                HasBackButton = true,
                Enter = EnterShop,
                Leave = () => ReleaseTurntableAnd(() => shopDlg.hide()),
            },
            [PopupState.DriverInfo] = overCarList with { Dialog = driverInfo, Button = driverBtn },
            [PopupState.LoginReward] = overCarList with
            {
                Dialog = loginRewardDlg,
                PageId = Page.DailyGift,
                Button = loginRewardBtn,
                Hidden = _ => LoginRewardHidden(),
                Leave = LeaveLoginReward,
            },
            [PopupState.FreeCoin] = new() { Dialog = freeCoinDlg, PageId = Page.FreeCoin },
            [PopupState.BuyCarTip] = new() { Enter = _ => ShowBuyCarTip(), Leave = () => buyCarTip.SetActive(false) },
            [PopupState.CDKey] = new() { Dialog = cdKeyDlg },
            [PopupState.ModShop] = new() { ShowsCar = true, Leave = modShopDlg.InitShop },
            [PopupState.EventRacing] = eventScreen with
            {
                PageId = Page.EventList,
                Enter = _ => EnterEventScreen(eventRacingDlg.showEventList, eventRacingCam),
            },
            [PopupState.EventBattle] = eventScreen with
            {
                PageId = Page.EventBattle,
                ShowsCar = true,
                Enter = _ => EnterEventLobby(eventRacingDlg.showUIEventBattle, eventBattleCam),
                Leave = () => ReleaseTurntableAnd(eventRacingDlg.hideUIEventBattle),
            },
            [PopupState.EventBattleRank] = eventScreen with
            {
                PageId = Page.EventBattleRank,
                Enter = _ => EnterEventScreen(eventRacingDlg.showUIEventBattleRank, camera: null),
                Leave = () => ReleaseTurntableAnd(eventRacingDlg.hideUIEventBattleRank),
            },
            [PopupState.EventCasino] = eventScreen with
            {
                PageId = Page.EventCasino,
                ShowsCar = true,
                HasBackButton = false,
                Enter = _ => EnterEventLobby(eventRacingDlg.showUIEventCasino, eventCasinoCam),
                Leave = () => ReleaseTurntableAnd(eventRacingDlg.hideUICasino),
            },
            [PopupState.LimitFreeCar] = new() { Dialog = limitFreeDlg, Hidden = _ => setPopupState(PopupState.None) },
            [PopupState.Setting] = returning with { Dialog = setting },
            [PopupState.TipBuyCarFromSelectMatch] = new(),
            [PopupState.CarLockedTip] = new()
            {
                Dialog = carLockedTipDlg,
                Enter = _ => ShowCarAt(norCaSet),
                Hidden = previous => setPopupState(AfterLockedCarTip(previous)),
            },
            [PopupState.MoneyNotEnough] = new(),
            [PopupState.Activity] = returning with
            {
                Dialog = activityDlg,
                Button = activityBtn,
                Hidden = _ => LeaveNews(),
            },
            [PopupState.Mail] = returning with { Dialog = mailDlg, Button = mailBtn },
            [PopupState.TipMaintain] = overPrevious with { Dialog = tipMaintainDlg },
            [PopupState.Subscription] = new() { Dialog = subscriptionDlg },
            [PopupState.TestDrive] = new() { Dialog = testDriveDlg, Enter = _ => currentCarTrans?.SetActive(true) },
            [PopupState.VersionReward] = new() { Dialog = versionRewardDlg },
            [PopupState.ReturnGift] = returning with { Dialog = returnGiftDlg, OverCarList = false },
            [PopupState.OnlineReward] = overPrevious with { Dialog = onlineRewardDlg },
            [PopupState.ChatRoom] = overPrevious with { Dialog = chatRoomDlg },
        };
    }

    /// <summary>Going back to the betting table would take a new ante, so that is left to the player.</summary>
    private static PopupState AfterLockedCarTip(PopupState previous) =>
        previous switch
        {
            PopupState.MoneyNotEnough => PopupState.None,
            PopupState.EventCasino => PopupState.EventRacing,
            _ => previous,
        };

    /// <summary>
    /// The popup's data arrives untyped. Null, or a value that is not a ShopTabState, makes the
    /// "as" yield null, and the shop then opens on the Diamond tab.
    /// </summary>
    private void EnterShop(object? tab)
    {
        shopDlg.setShopTab(tab as ShopDlg.ShopTabState? ?? ShopDlg.ShopTabState.Diamond);
        PlayMusic(XGlobal.GarageMusic.shop);
    }

    private void LoginRewardHidden()
    {
        // A recorded time, zero or more, closes the popup at once. A negative one takes the longer
        // path below: the time is updated first and the closing waits 0.2 seconds.
        if (LocalDB.getNewVersionFirstStartTime() >= 0)
        {
            CloseAndReturn();
            return;
        }
        LocalDB.updateNewVersionFirstStartTime();
        After(
            FirstLoginRewardLinger,
            () =>
            {
                // Another popup may have taken over during the wait, and CloseAndReturn would then
                // act on that one.
                if (curPopupState == PopupState.LoginReward)
                    CloseAndReturn();
            }
        );
    }

    private void LeaveLoginReward()
    {
        // Detached before hide(), so that leaving for another popup does not also run the step
        // meant for a player who closed the reward, which would send them back to the origin.
        loginRewardDlg.setHideEvent(null);
        loginRewardDlg.hide();
    }

    /// <summary>
    /// Used by the battle and casino screens, which show the car: it is turned to angle 0 before
    /// the screen appears. Their Leave steps go through ReleaseTurntableAnd to let the turntable go
    /// again.
    /// </summary>
    private void EnterEventLobby(Action showScreen, GarageCameraSet camera)
    {
        Turntable.RotateToEulerAngle(0);
        EnterEventScreen(showScreen, camera);
    }

    /// <summary>
    /// The camera is null for the rank screen, which brings no camera set of its own.
    /// </summary>
    private void EnterEventScreen(Action showScreen, GarageCameraSet? camera)
    {
        // Hides just the panels; curGarageState stays as it is. It is needed because the event
        // screens are not marked OverCarList.
        ShowCarListPanels(false);
        showScreen();
        setCamera(camera);
    }

    /// <summary>
    /// Shared by the shop and the event screens that set a Leave. The car is back at its normal
    /// place before the screen in front of it goes.
    /// </summary>
    private void ReleaseTurntableAnd(Action hide)
    {
        Turntable.manualRot = false;
        ShowCarAt(norCaSet);
        hide();
    }

    /// <summary>What opening and closing one popup takes.</summary>
    private sealed record Popup
    {
        /// <summary>Shown on entry, and hidden on leaving unless <see cref="Leave"/> takes that over.</summary>
        public BaseUI? Dialog { get; init; }

        public XGlobal.UM_PAGE? PageId { get; init; }

        /// <summary>The button that is marked while the popup is open.</summary>
        public Node? Button { get; init; }

        /// <summary>The garage behind it goes back to the car list.</summary>
        public bool OverCarList { get; init; }

        /// <summary>Closing it reopens the page or event screen that it was opened from.</summary>
        public bool ReturnsToOrigin { get; init; }

        /// <summary>The showroom stays sharp behind it.</summary>
        public bool ShowsCar { get; init; }

        /// <summary>
        /// EventCasino is built from the event template but switches this off again.
        /// </summary>
        public bool HasBackButton { get; init; }

        /// <summary>Further steps of the entry; gets the popup's data.</summary>
        public Action<object?>? Enter { get; init; }

        /// <summary>
        /// Whoever sets this has to hide the dialog too, as the shop's step does with
        /// shopDlg.hide(). It also serves popups without a Dialog: BuyCarTip switches its node off
        /// here.
        /// </summary>
        public Action? Leave { get; init; }

        /// <summary>Runs once the dialog has hidden; gets the popup that was open before this one.</summary>
        public Action<PopupState>? Hidden { get; init; }
    }
}
