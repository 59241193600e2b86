/*
 * Shows the login cycle and pays its rewards, by a plain claim, a doubled claim after a video, or
 * a subscriber's claim together with the club gift. The state lives in LocalDB and is read afresh
 * each time, so updateRewardState can redraw the whole dialog at any moment. A click goes through
 * commonClick to one of the claims; each of them pays through PayToday and ends in Finish, which
 * saves, redraws and closes. PayToday moves the cycle on, so whatever depends on today's index
 * must be read before it.
 */
using static Kerbline.Game.Core.XGlobal;

namespace Kerbline.Game.Menus;

/// <summary>One reward for each day that the player comes back, in a cycle of seven.</summary>
public sealed partial class LoginRewardDlg : BasePopupUI
{
    private const float LingerSeconds = 1;
    private const string DoubleReport = "VideoBtn_Daily_Double";

    public readonly LoginRewardSet[] rewardSet = XGameConfigs.instance.loginRewards;

    /// <summary>The index of the next reward; 7 once the cycle's last has been taken.</summary>
    private static int day => LocalDB.loginDay - 1;

    /// <summary>
    /// Also the bounds check for rewardSet[day] and rewardItems[day]: after the last reward day is
    /// 7, one past the last card. Test this before indexing by day.
    /// </summary>
    private static bool RewardWaits => LocalDB.hasLoginReward && day < LocalDB.LoginCycleDays;
    private static bool ClubGiftWaits => LocalDB.subscribed && LocalDB.hasSubscriptionReward;

    /// <summary>A car is not doubled, so on its day only a subscriber gains by the video.</summary>
    private bool VideoAddsSomething =>
        LocalDB.subscribed || rewardSet[day].reward1Type != LoginRewardType.Car || OwnsCarOf(rewardSet[day]);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        updateRewardState();
    }

    public void updateRewardState()
    {
        foreach (var (index, item) in rewardItems.Index())
        {
            bool isTaken = index < day;
            // A taken day goes by what was recorded when it was paid. Present ownership would
            // mislead there, since a player who was given the car now owns it, and the card would
            // wrongly switch to the substitute. Days still to come go by ownership now.
            bool paysCar = isTaken ? LocalDB.loginRewardCar(index) : !OwnsCarOf(rewardSet[index]);
            bool isReplaced = rewardSet[index].reward1Type == LoginRewardType.Car && !paysCar;
            ShowDay(item, isTaken, isToday: index == day && RewardWaits, isReplaced);
        }

        // A subscriber's button takes both rewards at once.
        _claimButton.SetActive(RewardWaits && !ClubGiftWaits);
        // The order matters: VideoAddsSomething indexes rewardSet by day, which is in range only
        // while a reward waits.
        _doubleButton.SetActive(RewardWaits && VideoAddsSomething);
        // Shown to players without a subscription too, for whom a click opens the subscription
        // dialog; orange is kept for a gift that can be taken now.
        _clubButton.SetActive(LocalDB.hasSubscriptionReward);
        _clubButton.Backed(ClubGiftWaits ? Skins.Orange : Skins.Steel);
        Node.SetActive("Bg/ClaimBtnGroup/Tomorrow", !RewardWaits);
        Node.SetActive("Bg/VIPReward/Rewards/Shine", LocalDB.subscribed);
        Node.SetActive("Bg/VIPReward/Rewards/Get", !LocalDB.hasSubscriptionReward);
    }

    public void commonClick(Node obj)
    {
        // The names are those given in the layout. The dialog stays up for a moment after a claim,
        // and the guards make a click do nothing when no reward waits.
        switch (obj.Name)
        {
            case "Btn-Reward" when RewardWaits:
                Claim();
                Finish();
                break;
            case "Btn-RewardDouble" when RewardWaits:
                OfferDouble();
                break;
            case "VipClaimBtn":
                ClaimAsSubscriber();
                break;
            case "Btn-Close":
                hide();
                break;
            case "CloseBtn":
                MsgFacade.sendMsg(MsgType.HideLoginRewardDlg);
                break;
        }
    }

    private static bool OwnsCarOf(LoginRewardSet set) => LocalDB.isCarUnlocked(set.reward1Num, set.rewardCarName);

    private static GoodsData AsGoods(LoginRewardType type, int number) =>
        type switch
        {
            LoginRewardType.Gold => GoodsData.Gold(number),
            LoginRewardType.Diamond => GoodsData.Diamonds(number),
            _ => new(GoodsType.Car, GoodsId.None, number),
        };

    private static void ReportDouble(string outcome)
    {
        TrackEvent_Firebase(DoubleReport, outcome, outcome, 0);
        TolmSdk.Instance.UM_onEvent(DoubleReport, outcome);
    }

    /// <summary>Pays today's reward and moves the cycle on. The factor is for money only.</summary>
    private LoginRewardType PayToday(int factor)
    {
        // Callers must have checked RewardWaits, or day may be out of range.
        LoginRewardSet set = rewardSet[day];
        // A car the player already owns gives way to the second reward. The type returned is the
        // one really paid, from which Claim picks what flies.
        var (type, number) =
            set.reward1Type == LoginRewardType.Car && OwnsCarOf(set)
                ? (set.reward2Type, set.reward2Num)
                : (set.reward1Type, set.reward1Num);
        // The factor is left out for a car; for money, 500 gold with factor 2 pays 1000.
        if (type == LoginRewardType.Car)
            LocalDB.updateCarUnlocked(number, set.rewardCarName, true, true);
        else
            Bonus.Pay(AsGoods(type, number * factor), Bonus.Source.Login);
        // Recorded while day still means the day just paid, so before the next call moves the
        // cycle on.
        LocalDB.updateLoginRewardCar(day, type == LoginRewardType.Car);
        LocalDB.updateLoginReward(false);
        return type;
    }

    private void Claim()
    {
        // Taken before PayToday, after which day may point to the next card.
        Node item = rewardItems[day];
        fly_type flight = PayToday(factor: 1) switch
        {
            LoginRewardType.Gold => fly_type.Coin,
            LoginRewardType.Diamond => fly_type.Gem,
            _ => fly_type.exp,
        };
        RewardPieces.Fly(flight, item);
    }

    private void OfferDouble()
    {
        statisticsRewardAdClick();
        if (TolmSdk.Instance.HasRewardAd())
        {
            // Nothing is paid here; the payment waits for the callback.
            showRewardAd(ClaimDoubled);
            return;
        }
        TipManager.showTip(TipManager.TipMode.NetError);
        ReportDouble("Failed");
    }

    private void ClaimDoubled()
    {
        // Time passes while the video is on, so whether a reward still waits is asked again.
        if (!RewardWaits)
            return;

        // Kept before PayToday moves the cycle on, because the extra below belongs to the same
        // day.
        LoginRewardSet set = rewardSet[day];
        PayToday(factor: 2);
        // The extra is added once and not doubled: 500 gold with an extra of 200 gives 1000 + 200.
        if (LocalDB.subscribed && set.vipExRewardType != LoginRewardType.Car)
            Bonus.Pay(AsGoods(set.vipExRewardType, set.vipExRewardNum), Bonus.Source.Login);
        Finish();
        ReportDouble("Success");
    }

    private void ClaimAsSubscriber()
    {
        // This path pays nothing and skips Finish, so the dialog stays open behind the
        // subscription's.
        if (!LocalDB.subscribed)
        {
            MsgFacade.sendMsg(MsgType.ShowSubscriptionDlg);
            GarageScene.subscriptionPushed = true;
            return;
        }
        RewardPieces.Fly(fly_type.Coin, Node.Child("Bg/VIPReward/Gold"));
        RewardPieces.Fly(fly_type.Gem, Node.Child("Bg/VIPReward/Diamond"));
        TrackEvent_Orv("Subscribe", "Garage", "ClaimBtn");
        MsgFacade.sendMsg(MsgType.GetSubscriptionReward);
        // The day's reward is paid at its single amount here, and Finish follows once for both.
        if (RewardWaits)
            Claim();
        Finish();
    }

    /// <summary>After every claim, which is a save point: a day's gift must not be lost to a crash or a full disk.</summary>
    private void Finish()
    {
        LocalDB.save();
        MsgFacade.sendMsg(MsgType.UpdateNums);
        updateRewardState();
        // The dialog may be gone by the time a video's callback arrives; the reward is still
        // saved, but there is nothing left to hide.
        if (Node.IsLive)
            After(LingerSeconds, () => hide());
    }
}
