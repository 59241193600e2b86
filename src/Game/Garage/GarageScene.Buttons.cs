/*
 * Turns clicks on the garage's buttons into actions, chosen by the name of the button. commonClick
 * asks OpenButton first and turns to GuardedButton just when no forced guide runs. Both return an
 * action without running it, so the choice has no side effects, and a name that neither knows does
 * nothing.
 */
using ShopTab = Kerbline.Game.Menus.ShopDlg.ShopTabState;
using Tip = Kerbline.Game.Menus.TipManager.TipMode;

namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    /// <summary>
    /// Keeps a double click on the driver button from opening the popup and closing it again at
    /// once, as onDriverInfo toggles.
    /// </summary>
    private readonly Debounce _driverButton = new(0.5f);

    /// <summary>The handler of most garage buttons; the button's name says what to do.</summary>
    public void commonClick(Node button)
    {
        // During a forced guide a click on Settings yields null and is dropped, while BtnMission
        // still works.
        Action? action = OpenButton(button.Name) ?? (ForcedGuideRuns ? null : GuardedButton(button.Name));
        action?.Invoke();
    }

    public void onDriverInfo()
    {
        if (_driverButton.Accept())
            setPopupState(curPopupState == PopupState.DriverInfo ? PopupState.None : PopupState.DriverInfo);
    }

    public void onFreeGold() => setPopupState(PopupState.FreeCoin);

    /// <summary>
    /// A button renamed in the layout must be renamed here too. Login has no action once the player
    /// is signed in, because its guard then fails.
    /// </summary>
    private Action? OpenButton(string name) =>
        name switch
        {
            "BtnMission" => OpenMissions,
            "BtnActivity" => Opens(PopupState.Activity),
            "BtnMail" => Opens(PopupState.Mail),
            "Btn-CDKEY" => Opens(PopupState.CDKey),
            "BtnSubscription" => Opens(PopupState.Subscription),
            "Later" => Opens(PopupState.None),
            "Btn-DiamondAdd" => Opens(PopupState.Shop, ShopTab.Diamond),
            "Btn-MoneyAdd" => Opens(PopupState.Shop, ShopTab.Gold),
            "Btn-DrivingLicense" => Shows(Tip.LicenseTip),
            "BtnSnowMan" => Shows(Tip.SnowStore),
            "Promotion" => () => HostSystem.OpenAddress(LocalDB.promotionUrl),
            "Login" when !XGlobal.fbLoginState => () => XGlobal.instance.loginFB(null),
            "Btn-Event" => OpenEvents,
            "GetNow" => BuyFromTip,
            "ADcard" => TurnAdCard,
            _ => null,
        };

    /// <summary>These would lead a new player away from the forced guide, and wait until it is over.</summary>
    private Action? GuardedButton(string name) =>
        name switch
        {
            "BtnDailyLogin" => Opens(PopupState.LoginReward),
            "onlineReward" => Opens(PopupState.OnlineReward),
            "ChatRoom" => Opens(PopupState.ChatRoom),
            "Settings" => () => MsgFacade.sendMsg(MsgType.ShowSettingDlg),
            "BtnShop" => Opens(PopupState.Shop, ShopTab.Diamond),
            "Vip" => Opens(PopupState.Shop, ShopTab.Vip),
            "GIFTS" => Opens(PopupState.Shop, ShopTab.CarGift),
            "FollowUs" => Shows(Tip.FBFollow),
            "FreeCoinBtn" => freeCoinBtn.Claim,
            _ => null,
        };

    /// <summary>
    /// Wraps the call instead of making it, so the popup changes when commonClick invokes the
    /// result.
    /// </summary>
    private Action Opens(PopupState popup, object? data = null) => () => setPopupState(popup, data);

    private static Action Shows(Tip tip) => () => TipManager.showTip(tip);

    private void OpenMissions()
    {
        // The guide moves on before the popup opens, unless an in-game guide is pending.
        if (ForcedGuideRuns && !LocalDB.hasInnerGameForceGuide)
            StepForcedGuide();
        setPopupState(PopupState.Mission);
    }

    private void OpenEvents()
    {
        if (XGlobal.curDynamicGuideType == XGlobal.UIGuideType.EventGuide)
            StepDynamicGuide(XGlobal.UIGuideType.EventGuide);
        // Opening the events by hand counts as having seen them: with the flag off,
        // NextDynamicGuide no longer picks this guide, and a queued one finds nothing to show.
        if (LocalDB.eventGuideState)
            LocalDB.updateEventGuideState(false);
        enterEvent();
    }
}
