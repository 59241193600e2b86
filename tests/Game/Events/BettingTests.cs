/*
 * Plays the betting event from the search for an opponent through raises and calls to the race and
 * the payout, and follows the coins at each step. Most tests sit down with a fixed purse, wait for
 * a certain move of the opponent, act, and compare the pot on the screen with the balance in
 * LocalDB. Stakes leave the balance as they are made, so an expected balance is the purse less
 * what was staked, plus any pot or refund. Two tests run on a server of their own and stop it at a
 * chosen moment, and one samples the odds directly without playing a round.
 */
using Kerbline.Tests.Menus;
using static Kerbline.Dev.Play.EventRacePlay;
using static Kerbline.Tests.Events.EventRaces;

namespace Kerbline.Tests.Events;

// The ante is 200, and until the first win the opponent is generated, has the weaker car and so opens.
public sealed class BettingTests
{
    private const int Purse = 6000;

    /// <summary>
    /// Read from the label on the screen, so it can only be used while the betting panel shows a
    /// plain number.
    /// </summary>
    private static int Pot => int.Parse(Screen.TextOf("ShowDetail/Coins"));

    [Theory]
    [InlineData(1, Purse + 600)]
    [InlineData(2, Purse - 600)]
    public void The_winner_takes_the_pot_once(int place, int balance) =>
        Play.Veteran(game =>
        {
            SitDown(game);
            game.UntilOpponentRaises();
            // Two antes of 200 make 400, and the opponent's raise of 200 makes 600. The player has
            // paid only the ante so far.
            Assert.Equal((600, Purse - 200), (Pot, LocalDB.RealGold));
            game.Tap(RaiseButton);
            // The raise costs 400: 200 to meet the opponent and 200 on top. These late clicks on
            // the other buttons must add nothing to it.
            Click(game, "BetBtn", "RaceBtn", "StartBetBtn");
            Assert.Equal((1000, Purse - 600), (Pot, LocalDB.RealGold));
            game.UntilOpponentCalls();
            // The opponent's call adds the last 200, so each side is in for 600. That is why first
            // place ends 600 above the purse and second place 600 below it.
            Assert.Equal(1200, Pot);

            game.SkipEventIntroduction();
            game.FinishRace(place);
            game.Until("CasinoReward");
            // The winner is shown the whole pot, the loser the 600 that he staked.
            Assert.Equal(place == 1 ? "1200" : "600", Screen.TextOf("CasinoReward/Num"));
            Assert.Equal((int)CarPower.OfOwnCar(), game.ScoreOnServer(RaceScene.Match.BoardTag));
            // A click on restart is handed straight to the rating dialog before the result is left
            // the usual way. The balance further down shows that the pot is still paid only once.
            GameUI.instance!.eventRatingDlg.onClick(new Node("BtnRestart"));
            game.LeaveEventResult();

            game.Until("RacingList");
            Assert.Equal(balance, LocalDB.RealGold);
            // First place gives (1, 0) and second (0, 1), the counts of wins and losses. Only a
            // win ends the state of a first-time player.
            Assert.Equal((2 - place, place - 1), (LocalDB.eventCasinoWinningCount, LocalDB.eventCasinoFailedCount));
            Assert.Equal(place != 1, LocalDB.isFirestPlayCasino());
            Assert.False(XGlobal.eventCasino);
        });

    /// <summary>
    /// The opponent here raises back before the second click of a double click on the raise lands, so that the raise
    /// is under the pointer again, and only the click that staked keeps it from staking twice.
    /// </summary>
    [Fact]
    public void A_double_click_on_the_raise_or_the_call_stakes_once() =>
        Play.Veteran(game =>
        {
            SitDown(game);
            game.UntilOpponentRaises();
            // 400 is one raise: 200 to meet the opponent and 200 more. A second stake would break
            // the expected payment.
            game.Pays(-400, 0, () => DoubleClickAsTheOpponentRaisesBack(game));
            // The player's 400 took the pot from 600 to 1000, and the opponent's answer adds 800.
            // The opponent is then in for 1200 against the player's 600, so the call below costs
            // 600 and brings the pot to 2400.
            Assert.Equal(1800, Pot);

            game.Pays(-600, 0, () => game.DoubleClick(CallButton));
            game.Wait(0.5f);
            Assert.Equal((1200, 2400), (XGlobal.casinoInfo?.playerBetMoney, XGlobal.casinoInfo?.allBetMoney));
        });

    [Fact]
    public void A_turn_that_runs_out_calls_and_an_abandoned_race_loses_the_stake() =>
        Play.Veteran(game =>
        {
            SitDown(game);
            game.UntilOpponentRaises();
            // Stops shortly before the turn runs out: only the ante is gone yet. The call made for
            // the player comes while the test waits for the race, and its 200 shows in the last
            // balance.
            game.Wait(14.5f);
            Assert.Equal(Purse - 200, LocalDB.RealGold);

            game.SkipEventIntroduction();
            game.Press(Key.Escape);
            game.Until("PauseDlg/BtnExit");
            Assert.False(Screen.Shows("BtnReplay"));
            game.Tap("PauseDlg/BtnExit");
            game.UntilGarage();

            Assert.Equal(Purse - 400, LocalDB.RealGold);
        });

    [Fact]
    public void An_opponent_who_folds_leaves_the_pot_and_the_next_round_starts_afresh() =>
        Play.Veteran(game =>
        {
            SitDown(game);
            game.UntilOpponentFolds();
            // Only the two antes were in the pot, so taking its 400 after paying 200 leaves the
            // player 200 up.
            Assert.Equal(("400", Purse + 200), (Screen.TextOf("OpponentGo/CasinoNum"), LocalDB.RealGold));

            game.Tap("OpponentGoRematchBtn");
            game.Until("OpponentInfo");
            // The second click must not pay a second ante. One ante takes the balance from 6200 to
            // 6000, and the pot is a fresh 400, read before the opponent makes a move.
            Click(game, "StartBetBtn", "StartBetBtn");
            game.Wait(1.9f);

            Assert.Equal((400, Purse), (Pot, LocalDB.RealGold));
        });

    [Theory]
    [InlineData("OpponentInfo", Purse)]
    [InlineData("AIBetting", Purse - 200)]
    public void Leaving_costs_what_was_staked_and_nothing_happens_afterwards(string moment, int balance) =>
        Play.Veteran(game =>
        {
            // The two moments lie on either side of the ante: nothing is staked yet when the
            // opponent is introduced, and 200 is once the betting has begun.
            SitDown(game, until: moment);
            game.Press(Key.Escape);
            game.Tap("UIEventCasino/ExitBtn");
            game.Tap("ExitConfirmExitBtn");
            // Long enough for a turn or a race start left over from the abandoned round to show
            // itself, by a changed balance, another screen or a second car in the garage.
            game.Wait(20);

            Assert.Equal(GarageScene.PopupState.EventRacing, game.Garage.curPopupState);
            Assert.Equal(balance, LocalDB.RealGold);
            Assert.Single(Scene.FindAll<CarInGarage>());
            game.Tap("BtnBack");
        });

    [Fact]
    public void A_race_that_the_garage_refuses_gives_the_stake_back() =>
        Play.Veteran(game =>
        {
            SitDown(game);
            game.UntilOpponentRaises();
            // The car is worn out only after the betting has begun, so that the refusal comes when
            // the call tries to start the race. By then ante and call, 400 together, are staked,
            // and all of it must return.
            LocalDB.updateCarReducedMaintainNum(XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx), 100);

            game.Tap(CallButton);
            game.Until(nameof(LockedCarTipDlg));
            game.Wait(1);
            game.Press(Key.Escape);
            game.Wait(5);

            Assert.Equal(Purse, LocalDB.RealGold);
            Assert.Equal(GarageScene.PopupState.EventRacing, game.Garage.curPopupState);
        });

    [Fact]
    public void Another_players_run_that_cannot_be_fetched_gives_the_stake_back() =>
        OnOwnServer(
            (game, server) =>
            {
                // With a single race left, the search has to pick the one whose board is given
                // rivals below.
                List<XGameConfigs.Match> races = XGlobal.instance.casinoMatchList;
                races.RemoveRange(1, races.Count - 1);
                List<string> rivals = game.AddRivals(races[0].BoardTag, 56, StandingRun());
                // A first-time player gets a generated opponent, so the flag is cleared to let the
                // search find one of the rivals.
                LocalDB.updateFirstPlayCasino(false);
                Shortcuts.SetBalances(Purse, 0);
                game.EnterBetting();
                // Kept so that the wait below can tell that this garage has been left. Otherwise
                // UntilGarage could be satisfied by the old one, before the race was ever tried.
                GarageScene before = game.Garage;
                game.Until("ShowDetail");

                // The opponent is already chosen, but his run is not fetched yet, so it is the
                // fetch that fails and not the search.
                server.Stop();
                game.Until(() => !before.IsAlive, seconds: 40);
                game.UntilGarage();

                Assert.Contains(XGlobal.instance.opponentPlayer!.uid, rivals);
                Assert.Equal(Purse, LocalDB.RealGold);
            }
        );

    [Fact]
    public void Without_a_server_the_search_ends_in_a_generated_opponent() =>
        OnOwnServer(
            (game, server) =>
            {
                // The ante leaves 200 of these 400 coins.
                Shortcuts.SetBalances(400, 0);
                LocalDB.updateFirstPlayCasino(false);
                LocalDB.updateEventCasinoWinningCount();
                server.Stop();

                game.EnterBetting();
                game.Until("BetPanel/Nomoney", seconds: 15);

                // The opponent of a winner is the stronger, so the player opens: with 200 coins, too few to raise by 200.
                Assert.True(XGlobal.eventCasinoRacerIsAI);
                Click(game, "BetBtn");
                Assert.Equal((400, 200), (Pot, LocalDB.RealGold));
            }
        );

    [Fact]
    public void The_opponent_plays_by_the_odds() =>
        Play.Veteran(_ =>
        {
            var pot = new BettingPot(200);
            // The limit is strict: at a balance of 1000 the opponent never raises against an ante
            // of 200, and with one coin more he does so about half the time. With an ante of 5000,
            // a balance of 5000 is too little again.
            Assert.Equal(0, Share(() => BettingOdds.OpponentRaises(pot, 1000)));
            Assert.Equal(0.51, Share(() => BettingOdds.OpponentRaises(pot, 1001)), 0.02);
            Assert.Equal(0.89, Share(() => BettingOdds.OpponentRaises(pot, 5000)), 0.02);
            Assert.Equal(0, Share(() => BettingOdds.OpponentRaises(new BettingPot(5000), 5000)));
            Assert.Equal(0.04, Share(() => BettingOdds.OpponentEscapes(pot, isOutclassed: true)), 0.01);
            Assert.Equal(
                0,
                Share(() => BettingOdds.OpponentEscapes(pot, isOutclassed: false) || BettingOdds.OpponentRunsDry(pot))
            );
            // Raises until the count of bets is past the configured maximum. From there on the
            // opponent neither raises nor folds, whatever the balance, but can still run dry.
            while (pot.betCount <= XGlobal.event_casino_max_bet_config)
                pot.OpponentRaises();
            Assert.Equal(
                0,
                Share(() => BettingOdds.OpponentRaises(pot, 99_999) || BettingOdds.OpponentEscapes(pot, true))
            );
            Assert.Equal(0.09, Share(() => BettingOdds.OpponentRunsDry(pot)), 0.01);

            // A band is a lower and an upper bound around the given 200, and a higher share of
            // wins moves it up. Without wins a third of the bands stay below 200, while at 80
            // percent each one starts at 202 or more.
            Assert.Equal(
                0.33,
                Share(() => BettingOdds.SearchBand(200, winPercent: 0) is (>= 185 and < 195, < 200)),
                0.02
            );
            Assert.Equal(0.33, Share(() => BettingOdds.SearchBand(200, winPercent: 50) is (>= 195, < 215)), 0.02);
            Assert.Equal(1, Share(() => BettingOdds.SearchBand(200, winPercent: 80) is (>= 202, >= 230 and < 240)));

            // With 10,000 draws, a share near one half strays by about 0.005 as its standard
            // deviation, so a tolerance of 0.02 rarely fails by chance. The shares of 0 and 1 have
            // to hold in every draw.
            static double Share(Func<bool> happens) => Enumerable.Range(0, 10_000).Count(_ => happens()) / 10_000.0;
        });

    /// <summary>
    /// Sets the balance before the hub opens, since the ante is taken from it. By default it
    /// returns once the betting has begun and the ante is paid; another node name stops it earlier.
    /// </summary>
    private static void SitDown(GameDriver game, string until = "AIBetting")
    {
        Shortcuts.SetBalances(Purse, 0);
        game.OpenEventHub();
        game.EnterBetting();
        game.Until(until);
    }

    /// <summary>
    /// Clicks the raise twice, the second time as soon as it has come back after the opponent's raise. The opponent
    /// thinks in game time, which runs fast meanwhile, and the clicks are a double click in real time.
    /// </summary>
    private static void DoubleClickAsTheOpponentRaisesBack(GameDriver game)
    {
        const float FastThinking = 200;
        const float DoubleClickSeconds = 0.4f;

        game.Wait(0.5f);
        Vector2 point = Screen.PointOn(RaiseButton) ?? throw new PlayException($"Cannot reach {RaiseButton}.");
        Vector2 place = PlaceOfRaise() ?? point;
        float firstClick = Time.RealNow;
        game.TapAt(point);
        // Speeds up game time only after the first click. It goes back to normal as soon as the
        // raise shows again, so that the second click is handled at the usual pace.
        Time.Scale = FastThinking;
        game.RollingUntil(
            10,
            () =>
            {
                if (Screen.Shows(RaiseButton))
                    Time.Scale = 1;
                return PlaceOfRaise() is { } back && Vector2.Distance(back, place) < 1;
            }
        );
        // Guards the test's own premise: on a slow run the second click would be a new, rightful
        // raise, and the test would prove nothing.
        Assert.True(Time.RealNow - firstClick < DoubleClickSeconds, "The raise came back too late for a double click.");
        game.TapAt(point);
        game.Wait(0.5f);

        // Not where a click reaches, which the guard leaves nowhere in the moment after the click that staked.
        static Vector2? PlaceOfRaise() => Screen.Find(RaiseButton)?.Get<Box>()?.Bounds.Center;
    }

    /// <summary>Clicks that reach the screen although their buttons are gone, as the second of a double click can.</summary>
    private static void Click(GameDriver game, params string[] buttons)
    {
        foreach (string button in buttons)
            game.Garage.eventRacingDlg.uiCasino.onClick(new Node(button));
    }
}
