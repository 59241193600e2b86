/*
 * Shows the player's standing in the club, pays the waiting daily reward and warns when there is
 * no network. Membership and the reward flag live in LocalDB; ShowMembership copies them to the
 * screen, so it has to run again after either changes. Clicks come in through commonClick, which
 * goes by the clicked node's name. The ReceiveBtn click and GetReward both pay through
 * TryPayReward, while CheckSubscription drives the wait icon and the late offline hint.
 */
namespace Kerbline.Game.Menus;

/// <summary>The club: what its subscribers get, and their daily reward.</summary>
public sealed partial class SubscriptionDlg : BasePopupUI
{
    private const float HintDelay = 2;
    private const float RecheckDelay = 0.2f;
    private const string RewardReport = "GarageSubscriptionReceiveButton";

    public readonly RewardSet subscriptionReward = XGameConfigs.instance.subscriptionReward;

    private Routine? _hint;

    /// <summary>
    /// The reward flag counts only together with a running membership, so a flag left set for a
    /// non-subscriber pays nothing.
    /// </summary>
    private static bool RewardWaits => LocalDB.subscribed && LocalDB.hasSubscriptionReward;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        detailPanel.SetActive(false);
        hintPanel.SetActive(false);
        ShowMembership();
        CheckSubscription();
        Report("Show");
    }

    public void commonClick(Node obj)
    {
        switch (obj.Name)
        {
            case "GoBtn":
                MsgFacade.sendMsg(MsgType.ShowLoginRewardDlg);
                Report("GoLoginReward");
                break;
            case "CloseBtn":
                hintPanel.SetActive(false);
                MsgFacade.sendMsg(MsgType.HideSubscriptionDlg);
                Report("Close");
                break;
            case "DetailBtn" or "DetailPage":
                // One case both opens and closes: a click on DetailBtn makes the comparison true,
                // and a click on the open DetailPage makes it false.
                detailPanel.SetActive(obj.Name == "DetailBtn");
                break;
            case "Explain":
                HostSystem.OpenAddress(Endpoints.Current.TermsPage);
                break;
            case "Privacy":
                HostSystem.OpenAddress(Endpoints.Current.PrivacyPage);
                break;
            case "TryaginBtn":
                hintPanel.SetActive(false);
                CheckSubscription();
                break;
            case "ReceiveBtn":
                TryPayReward();
                break;
        }
    }

    /// <summary>Waits while the computer is offline, and after a moment says so.</summary>
    public void CheckSubscription()
    {
        bool isOffline = !TolmSdk.Instance.IsNetworkConnected();
        waitIcon.SetActive(isOffline);
        // The pending hint is stopped first, so repeated checks leave one running at most, and a
        // check that finds the network again cancels it.
        Stop(_hint);
        if (isOffline && Node.IsLive)
            _hint = Run(ShowHintSoon());
    }

    public void GetReward()
    {
        if (!TryPayReward())
            return;

        // Reported after a payment only. A click on ReceiveBtn pays by the same path but skips
        // these two reports.
        XGlobal.TrackEvent_Firebase(RewardReport, "Success", "Success", 0);
        TolmSdk.Instance.UM_onEvent(RewardReport, "Success");
    }

    public void UpdateSubscriptionState()
    {
        ShowMembership();
        waitIcon.SetActive(!TolmSdk.Instance.IsNetworkConnected());
        // The dialog may be gone when the delay ends; OrNull then turns the check into nothing.
        DelayInvoke.delayDo(() => this.OrNull()?.CheckSubscription(), RecheckDelay);
    }

    private static void Report(string label) => XGlobal.TrackEvent_Orv("Subscribe", "Garage", label);

    private bool TryPayReward()
    {
        if (!RewardWaits)
            return false;

        // The flag goes down before the goods are handed out, so a second call finds no reward
        // waiting and returns false. The save follows both steps.
        LocalDB.updateSubscriptionDailyReward(false);
        XGlobal.instance.claimGoodsReward(subscriptionReward.Goods);
        LocalDB.save();
        ShowMembership();
        return true;
    }

    private void ShowMembership()
    {
        _receiveButton.SetActive(RewardWaits);
        // A non-subscriber sees neither the button nor this mark; a subscriber sees exactly one of
        // them.
        _received.SetActive(LocalDB.subscribed && !RewardWaits);
        _status.Term = LocalDB.subscribed ? "club.member" : "club.notOnSale";

        // Only the garage has the daily reward screen.
        _goButton.SetActive(GarageScene._Instance is not null);
    }

    private IEnumerator<Wait> ShowHintSoon()
    {
        yield return Wait.RealSeconds(HintDelay);
        hintPanel.SetActive(true);
    }

    /// <summary>A subscriber's daily reward.</summary>
    public sealed record RewardSet(int golds, int diamonds)
    {
        internal XGlobal.GoodsData[] Goods => [XGlobal.GoodsData.Gold(golds), XGlobal.GoodsData.Diamonds(diamonds)];
    }
}
