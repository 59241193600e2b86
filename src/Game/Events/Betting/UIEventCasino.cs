/*
 * Opens and closes the betting screen, routes its clicks and shows its questions and notices. show
 * picks a race, measures the player's car, prepares a round and starts the search; from there the
 * search and the round drive each other through delayed calls. Every way out shown here passes
 * through Leave, which unlocks onBack. hide then ends whatever is still pending and clears the
 * opponent and the turn.
 */
namespace Kerbline.Game.Events;

/// <summary>
/// The betting screen: it finds an opponent with a car much like the player's, lets the two bet coins in turns, and
/// starts the race whose winner takes the pot. Its delayed steps are its own, so leaving it ends them all.
/// </summary>
public sealed partial class UIEventCasino : BaseUI
{
    private const float NoticeSeconds = 1.8f;

    private float playerPower;
    private float opponentPower;
    private ParsePlayer? opponentEventPlayer;
    private bool curOpponentIsAI;
    /// <summary>
    /// Set by Leave alone and cleared by show.
    /// </summary>
    private bool canBack;
    private Routine? _notice;

    private static GarageScene garage =>
        GarageScene._Instance ?? throw new InvalidOperationException("Bets are made in the garage.");

    private static XGameConfigs.Match BettingRace => XGlobal.instance.casinoMatchList[XGlobal.curCasinoIdx];

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.casino);
        MsgFacade.sendMsg(MsgType.HideTop);
        // Chosen before anything reads BettingRace, which looks up its match by this index.
        XGlobal.curCasinoIdx = Rng.Range(0, XGlobal.instance.casinoMatchList.Count);
        XGlobal.eventCasino = true;
        canBack = false;

        _city.Term = XGlobal.getSceneNameKey(BettingRace);
        tipsPanel.SetActive(false);
        tips2Panel.SetActive(false);
        myInfo.ShowOwnPlayer(LocalDB.getEventScore(BettingRace.BoardTag));
        // May change the current car, so it has to precede the measurement of playerPower. initBet
        // then derives the score band from that power, and reMatch searches within it.
        updateMyCar();
        playerPower = CarPower.OfOwnCar();
        initBet();
        reMatch();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        StopAllRoutines();
        XGlobal.eventCasino = false;
        (_search, opponentEventPlayer, _turn) = (null, null, Turn.Over);
        destroyOpponentCar();
        // The clock counts in its own OnFrame and not in a routine, so StopAllRoutines does not
        // reach it.
        _turnTimer.stopCountdown();
        MsgFacade.sendMsg(MsgType.ShowTop);
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }

    /// <summary>Returns to the hub, once that has been allowed. What is in the pot stays behind.</summary>
    public override void onBack()
    {
        // Until Leave has run, a request to go back does nothing, and a bet is not dropped without
        // the question.
        if (!canBack)
            return;

        MsgFacade.sendMsg(MsgType.ShowEventRacingDlg);
        AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.xuanguan);
    }

    /// <summary>
    /// The cases are the node names given to the buttons in the constructor. ExitBtn merely asks;
    /// the answer arrives as a click of its own.
    /// </summary>
    public void onClick(Node obj)
    {
        switch (obj.Name)
        {
            case "BetBtn":
                Report("Bet");
                playerBet();
                break;
            case "RaceBtn":
                Report("Race");
                playerStartGame();
                break;
            case "StartBetBtn":
                betStart();
                break;
            case "ExitBtn":
                setCasinoTips(CasinoTipType.ExitConfirm);
                break;
            case "ExitConfirmStayBtn":
                hideCasinoTips();
                break;
            case "ExitConfirmExitBtn":
                Report("Exit");
                Leave();
                break;
            case "OpponentGoExitBtn":
                Leave();
                break;
            case "OpponentGoRematchBtn":
                Report("Rematch");
                hideCasinoTips();
                reMatch();
                break;
        }
    }

    private static void Report(string label) => XGlobal.TrackEvent_Orv("event", "event_Casino", label);

    private void Leave()
    {
        hideCasinoTips();
        canBack = true;
        onBack();
    }

    private void noNetBack()
    {
        // Half the pot is the player's own stake when both sides are level: antes of 100 each make
        // 200, and 100 goes back. A failed search gets here before any ante and returns zero.
        LocalDB.updateGold(_pot.allBetMoney / 2);
        Leave();
        TipManager.showTip(TipManager.TipMode.EventServerCrashed);
    }

    private void setCasinoTips(CasinoTipType type)
    {
        // Notices close by themselves, while the two questions below wait for an answer. Neither
        // kind stops the turn's clock.
        if (type is CasinoTipType.Nomoney or CasinoTipType.OpponentNomoey)
        {
            ShowNotice(type);
            return;
        }
        _exitConfirm.SetActive(type == CasinoTipType.ExitConfirm);
        // Leaving costs the player's own stake, whereas an escaped opponent leaves the player the
        // whole pot, hence the different amounts.
        _exitConfirm.SetText("CasinoNum/Num", Invariant.Text(_pot.playerBetMoney));
        _opponentGo.SetActive(type == CasinoTipType.OpponentEscape);
        _opponentGo.SetText("CasinoNum/Num", Invariant.Text(_pot.allBetMoney));
        tipsPanel.SetActive(true);
    }

    private void hideCasinoTips() => tipsPanel.SetActive(false);

    private void ShowNotice(CasinoTipType type)
    {
        tips2Panel.SetActive("Nomoney", type == CasinoTipType.Nomoney);
        tips2Panel.SetActive("OpponentNomoey", type == CasinoTipType.OpponentNomoey);
        tips2Panel.SetActive(true);
        // Otherwise the timer of an earlier notice would close this one too soon: a notice shown
        // one second after another would vanish after 0.8 seconds instead of 1.8.
        Stop(_notice);
        _notice = AfterRealTime(NoticeSeconds, () => tips2Panel.SetActive(false));
    }
}
