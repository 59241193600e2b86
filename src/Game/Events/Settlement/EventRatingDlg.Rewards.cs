/*
 * Works out what the race is worth and pays it, by one of two routes. An event race only books its
 * coins in SettleCoins; PayCoins credits them later, plain or doubled, when a claim button, the
 * video's callback or OnQuit asks for it, and _coinsAreOwed lets just the first of these through.
 * A betting race is paid in SettleBet at once, and ShowBetResult merely reveals it. Snowballs are
 * a separate sum that SettleEventExtra banks before it animates the count.
 */
using CarRange = Kerbline.Game.Core.XGameConfigs.CarRange;

namespace Kerbline.Game.Events;

// What the race pays: coins, snowballs or the pot.
public sealed partial class EventRatingDlg
{
    private const float RewardDelay = 1.5f;
    private const float BetNextButtonDelay = 3.5f;
    private const float NoDoubleMaskSeconds = 2;
    /// <summary>
    /// Counted from show(), so it falls together with the reward: 1 s of ResultDelay plus 1.5 s of
    /// RewardDelay.
    /// </summary>
    private const float SnowBallDelay = 2.5f;
    /// <summary>
    /// Keeps the pace of the count the same for a small or a large catch: 5 balls take 1 s, 20 take
    /// 4 s.
    /// </summary>
    private const float SecondsPerSnowBall = 0.2f;

    /// <summary>The coins of an event race, before any doubling.</summary>
    private int totalCoinsNum;
    private bool _coinsAreOwed;

    public static int getEventReward(bool won) =>
        RaceTally.BonusesFor(Hud).Sum(bonus => bonus.Coins) + (won ? getEventSuccessReward() : 0);

    /// <summary>The prize for a win, which grows with both cars.</summary>
    public static int getEventSuccessReward()
    {
        float own = OwnCar.RealPerformance;
        float other = CarPower.Of(Opponent, ignoreCarIdxPerformance: false);
        // Both the mean and the sum drop their fractions. Own 401 in range B against 300: 401 *
        // 0.5 = 200.5, the mean 350.5 becomes 350, and 550.5 pays 550.
        int reward = (int)(own * getCarRangeRatio(OwnCar.carRange) + (int)((own + other) / 2));
        Log.Info($"Event success reward: {reward}");
        return reward;
    }

    public static float getCarRangeRatio(CarRange carRange) =>
        carRange switch
        {
            CarRange.C => 0.3f,
            CarRange.B => 0.5f,
            CarRange.A => 0.7f,
            CarRange.S => 0.9f,
            _ => 1,
        };

    public void onNormalClaimClick()
    {
        PayCoins(factor: 1);
        getRewardOver();
    }

    public void onVarianADoubleClick() => ClaimDouble(variantA);

    public void onVarianBDoubleClick() => ClaimDouble(variantB);

    protected override void OnQuit() => PayCoins(factor: 1);

    private static void ReportDouble(string outcome) =>
        XGlobal.TrackEvent_Orv("VideoBtn", "EventRaceOver_Rating_Double", outcome);

    private void SettleCoins()
    {
        (totalCoinsNum, _coinsAreOwed) = (getEventReward(Won), true);
        rewardNumTxt.Show(totalCoinsNum);
    }

    private void PayCoins(int factor)
    {
        if (!_coinsAreOwed)
            return;

        // Cleared before paying, so that a quit after a claim, or a claim after a quit, adds
        // nothing.
        _coinsAreOwed = false;
        LocalDB.updateGold(factor * totalCoinsNum);
        LocalDB.save();
    }

    private void OfferClaim()
    {
        // The config value only picks the layout; both variants carry the same amounts.
        Node buttons = XGlobal.event_rating_double_ab_config != 0 ? variantB : variantA;
        buttons.SetText("BtnNext/Num", $"+{totalCoinsNum}");
        buttons.SetText("BtnDouble/Num", $"+{2 * totalCoinsNum}");

        // A video for twice nothing would be a video for nothing.
        buttons.SetActive("BtnDouble", totalCoinsNum > 0);
        buttons.SetActive(true);
        _coinReward.SetActive("UI_Effect", Won);
        _coinReward.SetActive(true);
    }

    private void ClaimDouble(Node buttons)
    {
        // Without a video the claim stays open: the coins are still owed and the plain claim can
        // still pay them.
        if (!TolmSdk.Instance.HasRewardAd())
        {
            SpinLotteryButton.ShowNoVideo(buttons.Child("BtnDouble"), NoDoubleMaskSeconds);
            ReportDouble("Failed");
            return;
        }
        XGlobal.showRewardAd(() =>
        {
            // Set before getRewardOver, which hides the lottery button by this flag.
            XGlobal.watchRewardADSuccess = true;
            PayCoins(factor: 2);
            getRewardOver();
            rewardNumTxt.Show(2 * totalCoinsNum);
            ReportDouble("Success");
        });
    }

    private void getRewardOver()
    {
        variantA.SetActive(false);
        variantB.SetActive(false);
        goSpinLotteryBtn.SetActive(!XGlobal.watchRewardADSuccess);
        nextBtn.SetActive(true);
        // Sent after PayCoins in both callers, so that listeners read the new balance.
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }

    /// <summary>Pays at once and takes the stake off the table: the pot can be neither missed nor won twice.</summary>
    private void SettleBet()
    {
        string levelId = Invariant.Text(GarageScene.CasinoLevelId);
        if (Won)
        {
            XGlobal.TrackLevel_Success_Orv(levelId);
            LocalDB.updateEventCasinoWinningCount();
            LocalDB.updateFirstPlayCasino(false);
        }
        else
        {
            XGlobal.TrackLevel_Failed_Orv(levelId);
            LocalDB.updateEventCasinoFailedCount();
        }

        // Without a stake a new CasinoInfo takes its place, so the code below needs no null check.
        // The winner is shown the whole pot, the loser their own bet.
        XGlobal.CasinoInfo stake = XGlobal.casinoInfo ?? new();
        XGlobal.casinoInfo = null;
        if (Won && stake.casinoType == XGlobal.GoodsId.Gold)
            LocalDB.updateGold(stake.allBetMoney);
        _casinoReward.SetText("Num", Invariant.Text(Won ? stake.allBetMoney : stake.playerBetMoney));
    }

    private void ShowBetResult()
    {
        _upgradeButton.SetActive(SuggestsUpgrade);
        _casinoReward.SetActive("Win", Won);
        _casinoReward.SetActive("Lost", !Won);
        _casinoReward.SetActive("UI_Effect", Won);
        if (Won)
            MsgFacade.sendMsg(MsgType.UpdateNums);
        // Both delays start now, so the next button follows the reward by 2 s (3.5 - 1.5).
        After(RewardDelay, () => _casinoReward.SetActive(true));
        After(BetNextButtonDelay, () => nextBtn.SetActive(true));
    }

    private void SettleEventExtra()
    {
        if (!RaceScene.IsSnowManEvent)
            return;

        // Read before the reset below; CountUp later counts to this copy.
        int collected = LocalDB.Unsalted(LocalDB.thisEventGotSnowBall);
        LocalDB.updateSnowBall(collected);
        LocalDB.resetCurrentEventSnowBall();
        After(SnowBallDelay, CountUp);

        void CountUp()
        {
            _snowBalls.SetActive(true);
            Tween
                .Value(
                    this,
                    0,
                    collected,
                    collected * SecondsPerSnowBall,
                    count => _snowBalls.SetText("Num", $"x{(int)count}")
                )
                .Eased(Ease.Linear);
        }
    }
}
