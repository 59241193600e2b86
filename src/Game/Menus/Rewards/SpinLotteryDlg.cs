/*
 * Runs a prize wheel whose highlight steps from slot to slot until it reaches a prize drawn
 * beforehand. A button or goSpinLotteryPanel goes through SpinForVideo, whose callback spends a
 * chance or opens the wheel, then calls startSpinLottery to draw the target and count the steps to
 * it. OnFrame times the steps, Step moves the highlight and sets the pace, and getReward ends the
 * spin. isSpinning gates both the frame work and the spin buttons.
 */
namespace Kerbline.Game.Menus;

/// <summary>The wheel after a race: two spins, each for a video.</summary>
public sealed partial class SpinLotteryDlg : BaseUI
{
    /// <summary>The highlight makes this many steps before the ones that take it to the drawn slot.</summary>
    public const int LeadInSteps = 32;

    private const int QuickeningSteps = 9;
    private const int SlowingSteps = 8;
    private const float PaceChange = 0.1f;
    private const float ShortestStep = 0.1f;
    private const float LongestStep = 0.5f;
    private const float PrizeDelay = 1;

    public readonly SpinLotteryReward[] rewards = XGameConfigs.instance.lotteryRewards;

    private bool hasFirstChance = true;
    private bool hasExtraChance = true;
    private int curLotteryIndex;
    private int targetIndex;
    private int allChangeCount;
    private int remainChangeCount;
    private float timer;
    /// <summary>
    /// Seconds to wait before the next step. The first spin starts from 1, a later one from the 0.5
    /// that slowing down left.
    /// </summary>
    private float playingStateDuration = 1;

    /// <summary>The wheel is open, and the race behind it keeps quiet.</summary>
    public static bool isActive { get; set; }

    public bool isSpinning { get; private set; }

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        resetLotteryWheel();
        AudioPlayer.instance?.updateMusicState(false);
        isActive = true;
        ShowButtons(true);
        XGlobal.TrackEvent_Orv("SpinLotteryDlg", XGlobal.eventRacing ? "Event" : "Chapter", "Show");
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        // Music comes back only if the player has it switched on.
        AudioPlayer.instance?.updateMusicState(LocalDB.musicOn);
        isActive = false;
    }

    public void onClick(Node obj)
    {
        switch (obj.Name)
        {
            case "CloseBtn":
                hide();
                MsgFacade.sendMsg(MsgType.HideSpinLotteryBtn);
                break;
            case "WatchBtn" when hasFirstChance && !isSpinning:
                SpinForVideo("SpinLotteryPlay", () => hasFirstChance = false);
                break;
            case "AgainBtn" when hasExtraChance && !isSpinning:
                SpinForVideo("SpinLotteryPlayAgain", () => hasExtraChance = false);
                break;
        }
    }

    /// <summary>Plays the video first, and opens the wheel already spinning.</summary>
    public void goSpinLotteryPanel() =>
        SpinForVideo(
            "GoSpinLottery",
            () =>
            {
                // This has to come before the spin starts: show brings the buttons back, and
                // startSpinLottery then hides them.
                show();
                MsgFacade.sendMsg(MsgType.HideSpinLotteryBtn);
            }
        );

    public void startSpinLottery()
    {
        resetLotteryWheel();
        targetIndex = getRandomReward();
        // The highlight starts at slot 0, so it stops on the target only if the slot count divides
        // LeadInSteps. With 8 slots and target 3, it makes 35 steps, and 35 % 8 is 3.
        allChangeCount = remainChangeCount = targetIndex + LeadInSteps;
        (timer, isSpinning) = (0, true);
        ShowButtons(false);
    }

    /// <summary>Draws a slot by weight; slot 1 when none has any.</summary>
    public int getRandomReward()
    {
        int total = rewards.Sum(slot => slot.Weight);
        int draw = total > 0 ? Rng.Range(0, total) : 0;
        // The slot whose weight takes the draw below zero wins. With weights 10, 30 and 60, a draw
        // of 25 falls to 15, then to -15, so index 1 is returned. A slot of weight 0 can't win, as
        // it leaves the draw where it was.
        foreach (var (index, slot) in rewards.Index())
        {
            draw -= slot.Weight;
            if (draw < 0)
                return index;
        }
        return 1;
    }

    public void resetLotteryWheel()
    {
        curLotteryIndex = 0;
        for (int slot = 0; slot < lotteries.Length; slot++)
            updateLotterySelectState(slot, slot == curLotteryIndex);
    }

    public void updateLotterySelectState(int slot, bool state) => lotteries[slot].SetActive("Select", state);

    public void getReward()
    {
        isSpinning = false;
        // The prize is picked before the delay, so the tip shows what this spin drew.
        List<XGlobal.GoodsData> prize = [rewards[targetIndex].reward];
        After(
            PrizeDelay,
            () =>
            {
                TipManager.showTip(TipManager.TipMode.ClaimReward, prize);
                ShowButtons(true);
            }
        );
    }

    protected override void OnFrame()
    {
        if (!isSpinning)
            return;

        if (timer > playingStateDuration)
            Step();
        else
            timer += Time.Delta;
    }

    /// <summary>
    /// The flag is static and would outlive a dialog destroyed without hide.
    /// </summary>
    protected override void OnDestroy() => isActive = false;

    private void SpinForVideo(string report, Action beforeSpin)
    {
        if (!TolmSdk.Instance.HasRewardAd())
        {
            TipManager.showTip(TipManager.TipMode.NetError);
            return;
        }
        XGlobal.statisticsRewardAdClick();
        XGlobal.showRewardAd(() =>
        {
            // The chance is spent only once the video's callback runs, so a missing video costs
            // none. It comes before the spin starts so that ShowButtons counts the spins left
            // correctly.
            beforeSpin();
            startSpinLottery();
            XGlobal.watchRewardADSuccess = true;
            XGlobal.TrackEvent_Orv("VideoBtn", report, "Success");
        });
    }

    private void Step()
    {
        // In a first spin the waits after each step go 0.5, 0.4, 0.3, 0.2, then stay at 0.1
        // seconds. Over the last eight steps they climb from 0.2 back to 0.5. The clamp holds both
        // ends.
        if (allChangeCount - remainChangeCount < QuickeningSteps)
            playingStateDuration -= PaceChange;
        else if (remainChangeCount <= SlowingSteps)
            playingStateDuration += PaceChange;
        (timer, playingStateDuration) = (0, Math.Clamp(playingStateDuration, ShortestStep, LongestStep));

        updateLotterySelectState(curLotteryIndex, false);
        curLotteryIndex = (curLotteryIndex + 1) % lotteries.Length;
        updateLotterySelectState(curLotteryIndex, true);
        AudioPlayer.instance?.playSound(XGlobal.GameSound.spinLotterySwitch, forcePlay: true);
        if (--remainChangeCount == 0)
            getReward();
    }

    private void ShowButtons(bool shown)
    {
        closeBtn.SetActive(shown);
        watchBtn.SetActive(shown && hasFirstChance);
        // The second spin is offered only after the first is spent, so the two buttons never show
        // together.
        againBtn.SetActive(shown && !hasFirstChance && hasExtraChance);
        _spinsLeft.Term("lottery.spinsLeft", (hasFirstChance ? 1 : 0) + (hasExtraChance ? 1 : 0));
    }

    /// <summary>One slot of the wheel.</summary>
    /// <param name="probabilityValue">Its chance, from 0 to 1.</param>
    public sealed record SpinLotteryReward(float probabilityValue, XGlobal.GoodsData reward)
    {
        /// <summary>
        /// The fraction is cut off: 0.125 gives 12, and a chance under 0.01 gives 0. The weights
        /// needn't add up to 100, since the draw runs over their sum.
        /// </summary>
        public int Weight => (int)(probabilityValue * 100f);
    }
}
