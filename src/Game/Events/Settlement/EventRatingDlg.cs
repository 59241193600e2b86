/*
 * Opens the result and steps the player through it. show() does the bookkeeping at once, in an
 * order that matters, and hands the display to ShowResult a second later. From then on the next
 * button moves things along through GoOn, which picks the step from the race's kind and from
 * whether rankPanel is still active. ShowLeaderboard switches that panel off, so the press after
 * it leaves. The static properties read the race, its opponent and the selected car afresh each
 * time, so these must still be in place while the dialog uses them.
 */
namespace Kerbline.Game.Events;

/// <summary>
/// The result of an event race or a betting race. An event race goes from the result to the claim, the leaderboard and
/// the garage; a betting race from the result straight to the garage. The uploads run behind all that.
/// </summary>
public sealed partial class EventRatingDlg : BasePopupUI
{
    private const float ResultDelay = 1;
    private const float NextButtonReturnDelay = 1.5f;
    private const float LeaveDelay = 0.8f;

    private static RaceScene Race => RaceScene.instance ?? throw new InvalidOperationException("No race has been run.");
    private static GameUI Hud => GameUI.instance ?? throw new InvalidOperationException("No race has been run.");
    private static ParsePlayer Opponent =>
        XGlobal.instance.opponentPlayer ?? throw new InvalidOperationException("An event race needs an opponent.");

    private static bool Won => Race.playerCarEngine.rankIdx < 2;
    private static float RaceSeconds => Race.playerCarEngine.totalRunTime;
    /// <summary>
    /// Fractions are cut, not rounded: 61.2345 s gives 61234.
    /// </summary>
    private static int RaceMilliseconds => (int)(RaceSeconds * 1000);
    private static XUser.CarData OwnCar => XUser.instance.GetCarData(LocalDB.curCarIdx);
    private static bool SuggestsUpgrade => !Won && !XGlobal.testDriveFlag;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        LocalDB.updateEventDayPlayCount(1);
        ShowBestTime();
        // Comes before initRacePanelData because it decides opponentIsAI, by which that method
        // tells whether a recorded time is final. It comes after ShowBestTime, whose text
        // KeepBestTime replaces when this race set a new best.
        savePlayerParseData();
        initRacePanelData();
        SettleEventExtra();
        if (XGlobal.eventCasino)
            SettleBet();
        else
            SettleCoins();
        CountRace();
        // Keeps the race counts, the pot and the snowballs together; an event race's coins are
        // still owed and get their own save in PayCoins.
        LocalDB.save();
        TolmSdk.Instance.CloseBanner();
        After(ResultDelay, ShowResult);
    }

    public void onClick(Node obj)
    {
        // Buttons are told apart by node name, so a node renamed elsewhere would silently do
        // nothing here.
        switch (obj.Name)
        {
            case "BtnNext":
                GoOn();
                break;
            case "GoSpinLottery":
                MsgFacade.sendMsg(MsgType.ShowSpinLotteryDlg);
                break;
            case "UpgradeBtn":
                hide();
                MsgFacade.sendMsg(MsgType.ShowUpgradeCar);
                XGlobal.TrackEvent_Orv("Upgrade", "Game", "ClickEnter");
                break;
            // A stake buys one race.
            case "BtnRestart" when !XGlobal.eventCasino:
                hide();
                MsgFacade.sendMsg(MsgType.RestartGame);
                break;
        }
    }

    /// <summary>Says on the lottery's button that there is no video for it.</summary>
    public void updateSpinLotteryNoADState() => SpinLotteryButton.ShowNoVideo(goSpinLotteryBtn);

    private static void CountRace()
    {
        if (Won)
        {
            LocalDB.updateThisGameWinCount(1);
            LocalDB.updateGet1stCount(1);
        }
        XGlobal.lastGameState = Won ? XGlobal.LastGameState.EventSuccess : XGlobal.LastGameState.EventFaild;
        LocalDB.updateFirstPlayEventState(false);
        LocalDB.updateDrivingTime((long)RaceSeconds);
    }

    private void ShowResult()
    {
        _finishBanner.SetActive(false);
        // OnFrame moves the opponent's clock only while this panel is active, so the clock starts
        // to show here.
        rankPanel.SetActive(true);
        if (XGlobal.eventCasino)
            ShowBetResult();
        else
            After(RewardDelay, OfferClaim);
    }

    private void GoOn()
    {
        // Hidden at once so that a second press cannot run the step twice; ShowLeaderboard brings
        // it back.
        nextBtn.SetActive(false);
        if (XGlobal.eventCasino)
        {
            PlayExit();
            Leave();
        }
        else if (rankPanel.IsActive)
        {
            ShowLeaderboard();
        }
        else
        {
            PlayExit();
            After(LeaveDelay, Leave);
        }
    }

    private void ShowLeaderboard()
    {
        RewardPieces.Fly(fly_type.Coin, rewardNumTxt.Node);
        // If the ranks are already in, queryRankCompleted has run and would not come back to hide
        // the sign.
        rankLoading.SetActive(!dataDownloaded);
        rankPanel.SetActive(false);
        myPosPanel.SetActive(true);
        goSpinLotteryBtn.SetActive(false);
        After(
            NextButtonReturnDelay,
            () =>
            {
                nextBtn.SetActive(true);
                _upgradeButton.SetActive(SuggestsUpgrade);
            }
        );
    }

    private void PlayExit()
    {
        _upgradeButton.SetActive(false);
        Node.Child<StateMachine>("Panel").Play(ExitState);
    }

    private void Leave()
    {
        hide();
        LocalDB.requestTimeServer(0);
        // Read after initRacePanelData has called RaceTally.WearCar. A car at or over the limit
        // gets the maintenance dialog instead of gameSettle.
        if (LocalDB.getCarReducedMaintainNum(OwnCar.carName) < RaceTally.WearThatNeedsRepair)
            Hud.gameSettle();
        else
            MsgFacade.sendMsg(MsgType.ShowMaintainDlg);
    }
}
