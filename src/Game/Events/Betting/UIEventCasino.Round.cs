/*
 * Runs the betting as a state machine on _turn. betStart takes the antes and BettingOdds settles
 * who opens; waitPlayerDecide and waitOpponentDecide then alternate for as long as the sides keep
 * raising. A call from either side goes through CloseBets to startRacing, while an opponent who
 * escapes leaves the pot to the player. Changes to _pot must come before PassTurnTo, which
 * refreshes the amounts on screen.
 */
namespace Kerbline.Game.Events;

// One round: the antes, raises in turn, and the call that starts the race.
public sealed partial class UIEventCasino
{
    private const float StartAfterOpponentCall = 0.2f;
    private const float StartAfterPlayerCall = 0.3f;

    /// <summary>
    /// Holds nothing until initBet puts in a pot with the configured ante, as it does again for
    /// each new round.
    /// </summary>
    private BettingPot _pot = new(0);
    private Turn _turn;
    private Routine? _announcement;

    private enum Turn
    {
        /// <summary>There is no opponent, or the bets are closed.</summary>
        Over,
        BeforeAnte,
        Player,
        Opponent,
    }

    /// <summary>
    /// Needs playerPower to be measured already. It also sets the score band and the driver type
    /// that the next search uses, so it has to run before reMatch.
    /// </summary>
    private void initBet()
    {
        _pot = new BettingPot(XGlobal.event_casino_base_gold_config);
        float winPercent = LocalDB.getEventCasinoRateOfWinning() * 100;
        opponentPlayerType = BettingOdds.GeneratedStrength(winPercent, LocalDB.isFirestPlayCasino());
        (opponentStartScore, opponentEndScore) = BettingOdds.SearchBand(playerPower, winPercent);
        PassTurnTo(Turn.Over);
        showDetail.SetActive(false);
    }

    private void betStart()
    {
        if (opponentEventPlayer is null || opponentCar is null)
        {
            noNetBack();
            return;
        }
        // Both the announcement's delay and a click can lead here, and this keeps the antes from
        // being paid twice.
        if (_turn != Turn.BeforeAnte)
            return;

        Stop(_announcement);
        _pot.PayAntes();
        showDetail.SetActive(true);
        if (BettingOdds.OpponentOpens(playerPower, opponentPower))
            waitOpponentDecide();
        else
            waitPlayerDecide();
    }

    /// <summary>
    /// Stops the clock of the previous turn, so a new countdown has to be started after this call.
    /// </summary>
    private void PassTurnTo(Turn turn)
    {
        _turn = turn;
        _turnTimer.stopCountdown();
        betPanel.SetActive(turn == Turn.Player);
        setBetTipsPanelShow(turn);
        updateJackpot();
    }

    private void waitOpponentDecide()
    {
        PassTurnTo(Turn.Opponent);
        // The clock is for show here and has no callback: the delayed Decide ends this turn.
        _turnTimer.startCountdown(isPlayer: false, null);
        After(BettingOdds.ThinkingSeconds(), Decide);

        void Decide()
        {
            // Escaping is tried first, then raising, and calling is what remains. Equal power does
            // not count as outclassed.
            if (BettingOdds.OpponentEscapes(_pot, isOutclassed: playerPower > opponentPower))
                opponentEscape();
            else if (checkAIWillBet())
                opponentBet();
            else
                opponentStartGame();
        }
    }

    private bool checkAIWillBet() => BettingOdds.OpponentRaises(_pot, LocalDB.RealGold);

    private void opponentBet()
    {
        _pot.OpponentRaises();
        waitPlayerDecide();
    }

    private void opponentStartGame()
    {
        _pot.OpponentCalls();
        CloseBets(StartAfterOpponentCall);
    }

    /// <summary>
    /// The question and the payment both read the old pot, so they must precede initBet, which
    /// replaces it. initBet then also shows the new balance.
    /// </summary>
    private void opponentEscape()
    {
        ForgetOpponent();
        setCasinoTips(CasinoTipType.OpponentEscape);
        LocalDB.updateGold(_pot.allBetMoney);
        initBet();
    }

    private void waitPlayerDecide()
    {
        PassTurnTo(Turn.Player);
        _turnTimer.startCountdown(isPlayer: true, playerStartGame);
        updateBetMoey();
        UpdateRaceBtn();
        resetBetBtn();
        // Comes after resetBetBtn, which would undo it. The first condition leaves the player's
        // own lack of coins as the one reason shown.
        if (_pot.PlayerCanRaise && BettingOdds.OpponentRunsDry(_pot))
            opponentHaveNoEnoughMoney();
    }

    private void playerBet()
    {
        if (_turn != Turn.Player)
            return;

        _turnTimer.stopCountdown();
        // The turn stays with the player, so the race button still works, now without a clock.
        if (!_pot.PlayerCanRaise)
        {
            setCasinoTips(CasinoTipType.Nomoney);
            _betButton.Node.SetActive(false);
            return;
        }
        _pot.PlayerRaises();
        waitOpponentDecide();
    }

    /// <summary>
    /// Also the callback of the player's clock, so running out of time counts as a call. With 300
    /// from the opponent and 200 from the player, ToCall is 100 and a paid call closes the pot at
    /// 600.
    /// </summary>
    private void playerStartGame()
    {
        if (_turn != Turn.Player)
            return;

        _pot.PlayerCalls();
        CloseBets(StartAfterPlayerCall);
    }

    private void CloseBets(float raceDelay)
    {
        // Leaves the player's turn before the delay starts, so that further clicks on raise or
        // race are ignored.
        PassTurnTo(Turn.Over);
        After(raceDelay, startRacing);
    }

    private void startRacing()
    {
        if (opponentEventPlayer is not { } opponent)
            return;
        if (!curOpponentIsAI && opponent.uid != LocalDB.uniqueCloudUid && opponent.trackFileUrl == "")
            return;

        XGlobal.instance.opponentPlayer = opponent;
        XGlobal.eventCasino = true;
        XGlobal.casinoInfo = new XGlobal.CasinoInfo
        {
            casinoType = XGlobal.GoodsId.Gold,
            allBetMoney = _pot.allBetMoney,
            playerBetMoney = _pot.playerBetMoney,
        };
        garage.startEventRacing();
        // A garage that is not loading by now has turned the race down.
        if (garage.curState != GarageScene.State.Loading)
            CallOffRace();
    }

    /// <summary>The garage has refused the car, and is saying why.</summary>
    private void CallOffRace()
    {
        XGlobal.eventRacing = false;
        XGlobal.RefundStake();
        MsgFacade.sendMsg(MsgType.UpdateNums);
        // If the garage has moved on to another popup, that one is left in place.
        if (garage.curPopupState == GarageScene.PopupState.EventCasino)
            Leave();
    }

    private void updateJackpot()
    {
        showDetail.SetText("Pot/Coins/Num", Invariant.Text(_pot.allBetMoney));
        _ownStake.SetText("Num", Invariant.Text(_pot.playerBetMoney));
        _opponentStake.SetText("Num", Invariant.Text(_pot.opponentBetMoney));
        _balance.SetText("Num", Invariant.Text(LocalDB.RealGold));
    }

    private void updateBetMoey() => _betButton.Node.SetText("Num", Invariant.Text(_pot.Raise));

    private void UpdateRaceBtn()
    {
        _raceButton.Child<Label>("Text").Term = _pot.ToCall > 0 ? "betting.callAndRace" : "common.race";
        _raceButton.SetText("Num", Invariant.Text(_pot.ToCall));
        _raceButton.SetActive("Num", _pot.ToCall > 0);
        _raceButton.SetActive("Coins", _pot.ToCall > 0);
    }

    private void resetBetBtn()
    {
        _betButton.Node.SetActive(true);
        // PlayerCanRaise asks for more coins than the raise costs: with a raise of 200, a balance
        // of 200 is not enough.
        _betButton.Interactable = _pot.PlayerCanRaise;
        betPanel.SetActive("Nomoney", !_pot.PlayerCanRaise);
        betPanel.SetActive("OpponentNomoey", false);
    }

    private void opponentHaveNoEnoughMoney()
    {
        _betButton.Interactable = false;
        betPanel.SetActive("OpponentNomoey", true);
    }

    private void setBetTipsPanelShow(Turn turn)
    {
        betTipsPanel.SetActive(turn is Turn.Player or Turn.Opponent);
        betTipsPanel.SetActive("PlayerBetting", turn == Turn.Player);
        betTipsPanel.SetActive("AIBetting", turn == Turn.Opponent);
    }
}
