/*
 * Runs event races from the lobby to the result and back, and checks what they pay, score, upload
 * and show. The usual order is to open the hub, enter a slot, start the race, finish it, claim the
 * reward, leave the result and wait for the next opponent. Tricks, wear and times are written
 * straight into the game's objects between start and finish, so that the sums are known
 * beforehand. Tests that stop the server run on one of their own through OnOwnServer, while the
 * others use Play.Veteran or a save folder that two games share.
 */
using Kerbline.Content.Tracks;
using static Kerbline.Tests.Events.EventRaces;

namespace Kerbline.Tests.Events;

public sealed class EventResultTests
{
    /// <summary>
    /// Best times are stored with a salt added. Taking it off gives plain milliseconds, so a time
    /// of a minute and a half reads as 90,000.
    /// </summary>
    private static int BestTime => LocalDB.getEventBestMillisecond(SprintBoard) - LocalDB.SALT;

    /// <summary>
    /// Follows one win through all it leaves behind: coins, rank, score and best time, the uploaded
    /// run, and the entry on the loser's revenge list.
    /// </summary>
    [Fact]
    public void A_win_pays_scores_uploads_the_run_and_returns_to_the_lobby() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            // The rival needs a track file to be raced, and with one on the board the lobby has no
            // need to make up an opponent.
            game.AddRivals(SprintBoard, 1, StandingRun());
            game.EnterLobby(0);
            game.StartEventRace();
            string rival = XGlobal.instance.opponentPlayer!.uid;
            // The finished race gives the player 90,000 ms, so 95,000 ms puts the rival five
            // seconds behind and gives the 01:35 expected on the result.
            XGlobal.instance.opponentPlayer.time = 95_000;
            int gold = LocalDB.RealGold;

            game.FinishRace(place: 1);
            game.Until("Reward/Num");
            int reward = int.Parse(Screen.TextOf("Reward/Num"));
            Assert.InRange(reward, 300, 400);
            Assert.Equal(["01:30:00", "01:35:00"], [Screen.TextOf("Player1/Time"), Screen.TextOf("Player2/Time")]);
            Assert.True(Screen.Shows("BestTime/New"));
            game.ClaimEventReward();

            Assert.Equal(gold + reward, LocalDB.RealGold);
            // Beating a generated opponent brings 5 points elsewhere in these tests, while this
            // rival from the board brings 10.
            Assert.Equal(["1", "+10"], [Screen.TextOf("Standing/Rank"), Screen.TextOf("Standing/Score")]);
            Assert.Equal((10, 90_000), (game.ScoreOnServer(SprintBoard), BestTime));
            Assert.Equal((1, 1), (LocalDB.getEventDayPlayCount(), LocalDB.get1stCount));
            Assert.StartsWith("http", XGlobal.instance.myselfPlayer!.trackFileUrl);
            // The beaten rival is built afresh from the uid, so the revenge list is what the
            // server holds and not what the race left in memory. The one frame lets the reply come
            // in.
            ParsePlayer beaten = new(new KweUserTable(rival), 0, false, false);
            beaten.fetchCurRevengeParseObj();
            game.Frame();
            Assert.Contains(LocalDB.uniqueCloudUid, beaten.revengeList!);

            game.LeaveEventResult();
            game.UntilOpponent();
        });

    /// <summary>
    /// A loss gives no points but still pays for tricks. Here the payment is doubled, and the car
    /// is worn enough to bring up the repair dialog on the way out.
    /// </summary>
    [Fact]
    public void A_loss_pays_for_its_tricks_and_a_worn_car_leaves_through_the_repair_dialog() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            string car = XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx);
            LocalDB.updateCarReducedMaintainNum(car, 65);
            game.StartEventRace();
            // These figures are set after the start, as they belong to the running race. The wear
            // of 12.3 on top of 65 must be stored as 77, without the fraction.
            GameUI hud = GameUI.instance!;
            (hud.perfectDrift, hud.knockDownCount, hud.totalFlyTime, hud.reduceMaintainNum) = (3, 2, 2.34f, 12.3f);
            int gold = LocalDB.RealGold;

            game.FinishRace(place: 2);
            game.Tap("VariantB/BtnDouble");
            game.Wait(5.3f);

            // Doubled from 81. Two knock-downs pay 40, as the test of quitting on the result
            // shows, which leaves 41 for the three drifts and the time in the air.
            Assert.Equal(gold + 162, LocalDB.RealGold);
            Assert.False(Screen.Shows("GoSpinLottery"));
            Assert.Equal(0, game.ScoreOnServer(SprintBoard));
            Assert.Equal(77, LocalDB.getCarReducedMaintainNum(car));
            // The first tap leads to the upgrade offer and the second to the repair dialog.
            game.Tap(EventRacePlay.NextButton);
            game.Until("UpgradeBtn");
            game.Tap(EventRacePlay.NextButton);
            game.Until(nameof(MaintainDlg));
        });

    /// <summary>
    /// Losing must keep the score and the better time. A win must build on the saved score even
    /// when the player's row from the server is missing.
    /// </summary>
    [Fact]
    public void Neither_a_loss_nor_a_row_that_never_arrived_costs_what_the_player_has() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            // This win over a generated opponent gives the player the 5 points that the rest of
            // the test starts from.
            RaceAndReturn(game, place: 1);

            // Two players above with runs, of whom the second row holds the one 10 points up.
            game.AddRivals(SprintBoard, 3, StandingRun());
            game.Tap("Btn-Refresh");
            ChooseTopRival(game);
            game.StartEventRace();
            // Faster than the 90,000 ms this race will end with, so the check below shows that the
            // slower run does not replace it.
            XGlobal.instance.myselfPlayer!.time = 80_000;

            game.FinishRace(place: 2);
            game.Until(EventRacePlay.ClaimButton);
            Assert.False(Screen.Shows("EventRatingDlg/BtnDouble"), "A loss without tricks pays nothing to double.");
            game.ClaimEventReward();

            ParsePlayer me = XGlobal.instance.myselfPlayer!;
            // The rivals with 15 and 10 points stand above the player's 5, which makes third
            // place, and the loss adds nothing.
            Assert.Equal(["3", "+0"], [Screen.TextOf("Standing/Rank"), Screen.TextOf("Standing/Score")]);
            Assert.Equal((5, 80_000), (me.curEventScore, me.time));
            // Leaves by way of the upgrade dialog this time. That path must also end in the lobby,
            // where the next opponent is chosen.
            game.Tap("EventRatingDlg/UpgradeBtn");
            game.Until(nameof(UpgradeCarDlg));
            game.Wait(1);
            game.Press(Key.Enter);
            game.UntilGarage();
            ChooseTopRival(game);

            // A win 10 points up gains 15 on the 5 that the save holds, not on a row that never arrived.
            game.StartEventRace();
            me.setEventTable(null);
            game.FinishRace(place: 1);
            game.Wait(1);
            Assert.Equal(20, game.ScoreOnServer(SprintBoard));

            // Picks the second row and makes sure that it holds the rival with 15 points. With any
            // other rival the gain worked out for the last race would not hold.
            static void ChooseTopRival(GameDriver game)
            {
                game.UntilOpponent();
                game.Tap("ChallengePanel/Player2");
                game.Wait(0.5f);
                Assert.Equal("15", Screen.TextOf("OpponentInfo/Score"));
            }
        });

    /// <summary>
    /// The coins must reach the save whether the game ends before or after the claim, and claiming
    /// first must not pay them twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_on_the_result_pays_its_coins_once(bool claimsFirst)
    {
        // The folder outlives the first game, so the second one starts from the save that the
        // first left behind.
        using var folder = new TempFolder();
        Play.Veteran(
            folder,
            game =>
            {
                game.OpenEventHub();
                game.EnterLobby(0);
                game.StartEventRace();
                // Starting from zero makes the balance in the second game equal to the payment:
                // two knock-downs at 20 coins each.
                Shortcuts.SetBalances(gold: 0, diamonds: 0);
                GameUI.instance!.knockDownCount = 2;
                game.FinishRace(place: 2);
                game.Until("Verdict");
                if (claimsFirst)
                    game.ClaimEventReward();
            }
        );
        Play.Game(folder, _ => Assert.Equal(40, LocalDB.RealGold));
    }

    /// <summary>
    /// The player finishes first while the opponent is still driving, so the second time on the
    /// result has to keep counting for a while.
    /// </summary>
    [Fact]
    public void After_a_win_the_generated_opponents_clock_runs_on_until_it_crosses_the_line_and_then_stands() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            game.StartEventRace();
            RaceScene race = Screen.Race;
            XCarController rival = race.getAICarControl(0)!;
            game.Wait(3);
            (race.playerCarEngine.rankIdx, race.playerCarEngine.curLap) = (1, RaceScene.Match.lap);
            // The player has been put on the last lap in first place, so the race ends here as a
            // win with the opponent still on the road.
            GameUI.instance!.gameOver();
            game.Until("Player2/Time");
            string atFirst = Screen.TextOf("Player2/Time");

            game.Until(() => rival.curLap >= RaceScene.Match.lap, seconds: 200);
            game.Wait(1);
            string atTheLine = Screen.TextOf("Player2/Time");
            game.Wait(5);

            Assert.NotEqual(atFirst, atTheLine);
            // The clock must stop at the opponent's own running time, turned from seconds into
            // milliseconds, and must read the same five seconds later.
            Assert.Equal(XUtils.Tools.convertToMinuteTime((int)(rival.totalRunTime * 1000)), atTheLine);
            Assert.Equal(atTheLine, Screen.TextOf("Player2/Time"));
        });

    /// <summary>
    /// The pictures are taken when the race starts. A player who quits from the pause dialog never
    /// reaches the result, so leaving the race has to release them too.
    /// </summary>
    [Fact]
    public void Quitting_from_the_pause_lets_go_of_the_pictures_taken_for_the_result() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            game.StartEventRace();
            Assert.Equal(2, EventRatingDlg.RacerPicturesHeld);

            game.Press(Key.Escape);
            game.Tap("PauseDlg/BtnExit");
            game.UntilGarage();
            Assert.Equal(0, EventRatingDlg.RacerPicturesHeld);
        });

    [Fact]
    public void Snowballs_are_banked_once() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            // The slot is looked up by event type, so the test does not depend on where the
            // snowman event stands in the list.
            game.EnterLobby(XGlobal.getThisTypeEvent(XGameConfigs.EventType.SnowMan));
            game.StartEventRace();
            LocalDB.updateThisEventGotSnowBall(7);

            game.FinishRace();
            game.Wait(4.1f);

            Assert.Equal("x7", Screen.TextOf("Prizes/SnowBall/Num"));
            // The seven move from this event's count to the bank. With the count back at zero,
            // banking again would add nothing.
            Assert.Equal((7, 0), (LocalDB.Unsalted(LocalDB.snowBall), LocalDB.Unsalted(LocalDB.thisEventGotSnowBall)));
        });

    /// <summary>
    /// Goes through the test drive offer twice, first by way of the shop and back, then by taking
    /// the car. The player's own car must be the current one again at the end.
    /// </summary>
    [Fact]
    public void A_borrowed_car_races_an_event_and_is_offered_on_the_way_back_to_the_lobby() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            int ownCar = LocalDB.curCarIdx;
            RaceUntilOffered();
            game.Tap("TestDriveDlg/BuyBtn");
            game.Until(nameof(ShopDlg));
            game.Press(Key.Escape);
            game.UntilOpponent();
            // Coming back from the shop without buying must clear the race flag, or the lobby
            // would count as racing.
            Assert.Equal((false, ownCar), (XGlobal.eventRacing, LocalDB.curCarIdx));

            RaceUntilOffered();
            game.Tap("TestDriveDlg/TestBtn");
            game.Wait(5.3f);
            game.SkipEventIntroduction();
            Assert.NotEqual(ownCar, LocalDB.curCarIdx);

            game.FinishRace();
            game.ClaimEventReward();
            game.LeaveEventResult();
            // The borrowed car is offered for sale between the result and the lobby, so the lobby
            // is reached after the dialog has been turned down.
            game.Until(nameof(CarSaleDlg));
            game.Tap("Btn-NotBuy");

            game.UntilOpponent();
            Assert.Equal(5, game.ScoreOnServer(SprintBoard));

            game.Tap("BtnBack");
            game.Tap("Event_Casino/Poster");
            game.EnterBetting();
            // The betting event is entered next, to make sure that the borrowed car was not
            // carried over into it.
            Assert.Equal(ownCar, LocalDB.curCarIdx);

            // Seeds the random numbers at every step while the tap is under way, so that the draw
            // for the offer comes out the same on both calls. The handler is removed afterwards,
            // as the race would otherwise be reseeded step by step.
            void RaceUntilOffered()
            {
                game.Stepped += LoadDice;
                game.Tap("UIEventBattle/Btn-Race");
                game.Stepped -= LoadDice;
            }

            // A named function, so that the handler removed is the same as the one added.
            static void LoadDice() => Rng.Seed(1);
        });

    /// <summary>The driver answers one round of requests a frame, so each frame of the result is another step.</summary>
    [Fact]
    public void A_server_that_stops_at_any_step_of_the_result_costs_neither_score_nor_best_time() =>
        OnOwnServer(
            (game, server) =>
            {
                game.EnterLobby(0);
                // Step 0 stops the server before the race ends, step 1 right at the finish, and
                // step 5 after four more frames.
                for (int step = 0; step <= 5; step++)
                {
                    game.StartEventRace();
                    // Set back to a slower time before each finish, so that the 90,000 ms of every
                    // round is a new best that could be lost.
                    LocalDB.updateEventBestMillisecond(100_000, SprintBoard);
                    // Keeps the car from wearing out over six races, which would put the repair
                    // dialog in the way.
                    GameUI.instance!.reduceMaintainNum = 0;
                    Action? resume = step == 0 ? server.Stop() : null;
                    game.FinishRace();
                    for (int frame = 1; frame < step; frame++)
                        game.Frame();
                    // Stops the server now unless step 0 has already done so. In both cases resume
                    // is what starts it again.
                    resume ??= server.Stop();

                    game.ClaimEventReward();
                    game.UntilGone("Board/Loading", seconds: 21);
                    Assert.Equal(90_000, BestTime);
                    Assert.True(step > 0 || Screen.Shows("Board/Failed"));
                    // The place is told, or that it cannot be: the dots say that it is being asked for.
                    string rank = Screen.TextOf("Standing/Rank");
                    // At step 0 nothing can have been asked, so the place must read as not
                    // available. Later steps may have had the answer before the stop, so a number
                    // is accepted too.
                    Assert.True(
                        step > 0 ? rank == "Not available" || int.TryParse(rank, out _) : rank == "Not available",
                        rank
                    );
                    // The server is back before the result is left, so a score that did not get
                    // through can still reach it before the check.
                    resume();
                    game.LeaveEventResult();
                    game.UntilOpponent();

                    // Each round is a win worth 5 points, so the total is 5 after step 0 and 30
                    // after step 5. A lost score or one counted twice breaks the sum.
                    int earned = 5 * (step + 1);
                    Assert.Equal(
                        (earned, earned),
                        (game.ScoreOnServer(SprintBoard), XGlobal.instance.myselfPlayer!.curEventScore)
                    );
                }
            }
        );

    [Fact]
    public void A_server_that_stops_in_the_lobby_for_good_still_lets_the_race_end_in_the_garage() =>
        OnOwnServer(
            (game, server) =>
            {
                game.EnterLobby(0);
                // The way to start the server again is thrown away, so it stays down for the rest
                // of the test.
                server.Stop();

                game.StartEventRace();
                game.FinishRace();
                game.ClaimEventReward();
                game.LeaveEventResult();

                // With no server to ask, the 5 points are looked for in the local save.
                Assert.Equal(5, LocalDB.getEventScore(SprintBoard));
                game.Until(() => Gui.Tappable().Any(node => node.Name == "BtnBack"));
            }
        );

    [Fact]
    public void Double_and_collect_stand_on_the_same_sides_in_a_career_result_and_an_event_result() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, 0);
            game.FinishRace(place: 1);
            game.Tap("RaceOverDlg/BtnNext");
            game.Until("RatingDlg/ABtnNext");
            bool[] career =
            [
                SidesOf(game, "TestingDoublePanelA", "ABtnNext"),
                SidesOf(game, "TestingDoublePanelB", "BBtnNext"),
            ];
            // Measuring left layout B as the one shown, so it is B's button that is tapped here.
            // Changing the order above would hide it.
            game.Tap("RatingDlg/BBtnNext");
            game.Tap("RatingDlg/BtnNext");
            game.UntilGarage();

            game.OpenEventHub();
            game.EnterLobby(0);
            game.StartEventRace();
            game.FinishRace(place: 1);
            game.Until(EventRacePlay.ClaimButton);
            bool[] events = [SidesOf(game, "VariantA", "BtnNext"), SidesOf(game, "VariantB", "BtnNext")];

            Assert.Equal([true, true, true, true], [.. career, .. events]);
        });

    /// <summary>
    /// The step share tells how far into the step a car crossed the line. With 0 for the opponent
    /// and 1 for the player, the opponent was sooner, so the player is second and the losing jingle
    /// plays. The other row swaps them.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 2, nameof(XGlobal.GameSound.sfx_finish_lose))]
    [InlineData(1f, 0f, 1, nameof(XGlobal.GameSound.sfx_finish_win))]
    public void Of_a_player_and_a_generated_opponent_over_the_line_in_one_step_the_sooner_is_ahead_and_the_jingle_knows(
        float opponentShare,
        float playerShare,
        int place,
        string jingle
    ) =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            game.StartEventRace();
            game.Wait(5);
            XCarController player = Screen.Race.playerCarEngine;
            XCarController opponent = Screen.Race.getAICarControl(0)!;
            // The player leads on the nodes passed, as one would who gets to the line at the same time.
            opponent.totalLapDetectList.Clear();
            game.Wait(0.2f);
            // Makes sure that the player really leads before the finish, so that second place in
            // the first case must come from the crossing times.
            Assert.Equal(1, player.rankIdx);

            // The player's crossing is handled first in the step, as it would be were the player's body first.
            player.updateLap(RaceScene.Match.lap, skipPathNodeCheck: true, stepShare: playerShare);
            opponent.updateLap(RaceScene.Match.lap, skipPathNodeCheck: true, stepShare: opponentShare);
            game.Wait(0.2f);
            Assert.Equal(place == 2, opponent.totalRunTime < player.totalRunTime);
            // With two cars, 3 minus the player's place is the opponent's: 3 - 2 = 1 and 3 - 1 =
            // 2.
            Assert.Equal((place, 3 - place), (player.rankIdx, opponent.rankIdx));
            Assert.True(GameUI.levelComplete);
            Assert.Equal(place, RaceResult.OfPlayer().Place);
            Assert.True(AudioPlayer.Instance.isSoundPlaying(jingle));
            string other =
                jingle == nameof(XGlobal.GameSound.sfx_finish_win)
                    ? nameof(XGlobal.GameSound.sfx_finish_lose)
                    : nameof(XGlobal.GameSound.sfx_finish_win);
            Assert.False(AudioPlayer.Instance.isSoundPlaying(other));
        });

    [Fact]
    public void A_snowman_event_is_raced_and_shown_loading_in_winter_and_another_event_in_its_city_s_own_weather() =>
        Play.Veteran(game =>
        {
            const int SnowManSlot = 2;
            List<bool> wintry = [];
            // The snowman event comes first on purpose of the check, so that winter left over from
            // it would show in the race that follows.
            foreach (int slot in (int[])[SnowManSlot, 0])
            {
                game.OpenEventHub();
                game.EnterLobby(slot);
                // Launches the race without skipping its introduction, because the loading picture
                // has to be read while it is still on the screen.
                game.LaunchEventRace();
                City city = Track.Named(RaceScene.Match.scene).Data.City;
                string view = slot == SnowManSlot ? XGlobal.InWinter($"{city}") : $"{city}";
                Sprite? loading = Screen.Find("UILoading/City")?.Get<Image>()?.Sprite;
                Assert.NotNull(loading);
                Assert.Same(XGlobal.instance.getCitySprite(view), loading);
                // The check above means something only if the city has different pictures for
                // winter and for the rest of the year. The two horizons are compared further down
                // for the same reason.
                Assert.NotSame(
                    XGlobal.instance.getCitySprite(XGlobal.InWinter($"{city}")),
                    XGlobal.instance.getCitySprite($"{city}")
                );
                game.SkipEventIntroduction();

                Assert.Equal(slot == SnowManSlot, RaceScene.IsSnowManEvent);
                Color horizon = Atmosphere.Current.Horizon;
                Assert.NotEqual(Climate.Of(city, isWinter: true).Dry.Horizon, Climate.Of(city).Dry.Horizon);
                wintry.Add(horizon == Climate.Of(city, isWinter: true).Dry.Horizon);

                game.FinishRace(place: 1);
                game.ClaimEventReward();
                game.LeaveEventResult();
                game.UntilOpponent();
                // Back to the garage, from where the next round can open the hub again.
                game.Tap("BtnBack");
                game.UntilGarage();
            }
            Assert.Equal([true, false], wintry);
        });

    /// <summary>Shows one layout of the claim buttons alone: whether Double stands left of Collect there.</summary>
    private static bool SidesOf(GameDriver game, string layout, string collect)
    {
        // The layouts are siblings two levels above a Double button, so any button of that name
        // that can be tapped leads to the node that holds them.
        Node buttons = Gui.Tappable().First(node => node.Name == "BtnDouble").Parent!.Parent!;
        // Children without a Double button are left as they are. The layout asked for stays the
        // one shown after the method returns.
        foreach (Node offer in buttons.Children.Where(node => node.Find("BtnDouble") is not null))
            offer.SetActive(offer.Name == layout);
        game.Wait(0.5f);
        Vector2 twice = Screen.PointOn($"{layout}/BtnDouble") ?? throw new PlayException($"No Double in {layout}.");
        Vector2 once = Screen.PointOn($"{layout}/{collect}") ?? throw new PlayException($"No Collect in {layout}.");
        return twice.X < once.X;
    }

    /// <summary>
    /// Begins in a lobby with an opponent ready and ends in the same state, so another race can
    /// follow directly.
    /// </summary>
    private static void RaceAndReturn(GameDriver game, int place)
    {
        game.StartEventRace();
        game.FinishRace(place);
        game.ClaimEventReward();
        game.LeaveEventResult();
        game.UntilOpponent();
    }
}
