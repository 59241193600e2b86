/*
 * Walks through the garage's reward popups, its shop and its mail in one game. Open shows a popup
 * that the garage has a state for, and OpenAlone puts up a screen that is built here instead.
 * Player data such as balances, missions and play time is written before the popup that shows it
 * opens. Several shots only tap on in the popup of the shot before, so the order of the list
 * matters.
 */
using Popup = Kerbline.Game.Garage.GarageScene.PopupState;

namespace Kerbline.Dev.Shots;

/// <summary>The shop, the mail and the dialogs that give rewards.</summary>
internal sealed class RewardShots : GameShotSet
{
    /// <summary>
    /// A mail in JSON, whose goods field holds two entries parted by a semicolon. The return-gift
    /// shot hands it over as if a notification had brought it.
    /// </summary>
    private const string ReturnGift = """{"mType":0,"mID":"back","goods":"t:1,i:1,n:8000;t:1,i:2,n:25"}""";

    protected override IEnumerable<Shot> Shots() =>
        [
            new("login", () => Open(Popup.LoginReward)),
            new("login-day-3", OpenThirdDay),
            new("new-car", () => Game.Tap("Btn-Reward"), Settle: 0.8f),
            new("news", () => Open(Popup.Activity, after: "GetCarTip/BtnOk")),
            new("news-code", () => Game.Tap("CDKeyTab")),
            new("code-refused", () => Game.Tap("Btn-CDKey"), Settle: 0.5f),
            new("code", () => Open(Popup.CDKey)),
            new("mail", () => Open(Popup.Mail)),
            new("mail-claim", ClaimMail, Settle: 0.6f),
            new("mail-claimed", () => Game.Tap("BtnClaim"), Settle: 3),
            new("mail-empty", OpenEmptyMail),
            new("tasks", OpenTasks),
            new("achievements", () => Game.Tap("AchieveBtn"), Settle: 1),
            new("shop", OpenShop),
            new("shop-vip", BuyVip, Settle: 3),
            new("shop-left", LeaveShopWithPlenty, Settle: 1),
            new("free-coins", () => Open(Popup.FreeCoin)),
            new("club", () => Open(Popup.Subscription)),
            new("club-details", () => Game.Tap("DetailBtn"), Settle: 0.5f),
            new("play-time", OpenPlayTime),
            new("version-gift", () => Open(Popup.VersionReward)),
            new("return-gift", () => XGlobal.instance.onReceiveNotificationData(ReturnGift), Settle: 1),
            new("race-shop", () => OpenAlone(new InnerShop(), after: "ClaimBtn"), Settle: 1),
            new("lottery", () => OpenAlone(new SpinLotteryDlg(), after: "InnerShop/BtnClose"), Settle: 1),
            new("lottery-spinning", () => Game.Tap("WatchBtn"), Settle: 9.3f),
        ];

    private void Open(Popup popup, string? after = null)
    {
        // This tap comes before the general clearing, for a tip that is to be closed by its own
        // button, as new-car's is by GetCarTip/BtnOk before the news opens.
        if (after is not null)
            Game.Tap(after);
        Game.DismissPopups();
        TipManager.instance?.onBack();
        GarageScene._Instance?.setPopupState(popup);
        Game.Wait(0.6f);
    }

    private void OpenAlone(BaseUI screen, string after)
    {
        // Nothing else is dismissed here, so this tap has to deal with what the last shot left:
        // ClaimBtn for the return gift, InnerShop/BtnClose for the race shop.
        Game.Tap(after);
        Scene.Add(Canvas.Create("Dialogs", CanvasOrder.Dialogs, screen.Node));
        screen.show();
    }

    private void OpenThirdDay()
    {
        LocalDB.updateLoginReward(false);
        LocalDB.updateLoginReward(false);
        // Only the third call passes true; the popup is opened after all three, to stand at the
        // third day with a reward that the new-car shot then collects.
        LocalDB.updateLoginReward(true);
        Open(Popup.LoginReward);
    }

    private void ClaimMail()
    {
        Game.Tap("Btn-Receive");
        // The next shot taps the BtnClaim of this tip, so it has to be up before this one ends.
        Game.Until("ClaimRewardTip");
    }

    private void OpenEmptyMail()
    {
        // Emptied before the popup opens, so that it comes up with no mail to list.
        XGlobal.instance.mailDataList.Clear();
        Open(Popup.Mail);
    }

    private void OpenTasks()
    {
        // Counted before the popup opens, so that its tasks show progress.
        XGlobal.instance.CountMission(XGameConfigs.MissionType.TotalMatch, 12);
        XGlobal.instance.CountMission(XGameConfigs.MissionType.Rank1st, 2);
        Game.Wait(8);
        Open(Popup.Mission);
    }

    private void OpenShop()
    {
        Shortcuts.SetBalances(gold: 12500, diamonds: 480);
        LocalDB.startFreeDiamondTime();
        Open(Popup.Shop);
    }

    private void BuyVip()
    {
        Game.Tap("VipTab");
        Game.Tap("VipBuy");
    }

    /// <summary>No exchange was made, so the garage offers free gold, to a player who has plenty of it.</summary>
    private void LeaveShopWithPlenty()
    {
        // Set while the shop is still open, since it is leaving by Escape that brings up the tip
        // awaited below.
        Shortcuts.SetBalances(gold: 200_632, diamonds: 260);
        Game.Press(Key.Escape);
        Game.Until("NotEnoughMoneyTip");
    }

    private void OpenPlayTime()
    {
        // Fixed values keep the popup from depending on how long this set has been running.
        LocalDB.onlineTime = 1000;
        LocalDB.updateOnlineRewardState(0, false);
        Open(Popup.OnlineReward);
    }
}
