/*
 * Plays the event lobby through its on-screen controls and checks the opponents, cars, locks,
 * guides and error texts it shows. The steps of a test run in a callback given to Play.Veteran.
 * Those about the lobby open the event hub first and then enter a slot, because the lobby belongs
 * to the slot that was entered. Between taps they wait in game time for replies and movement, then
 * compare texts and bounds read through Screen with the state in XGlobal and LocalDB. The outage
 * test swaps the store's address once the hub is open and steps bare frames instead.
 */
namespace Kerbline.Tests.Events;

public class EventLobbyTests
{
    /// <summary>
    /// Looked up again at every use, so it follows the scene that is current at that moment. It
    /// needs a garage scene to exist, since the null check is suppressed.
    /// </summary>
    private static GarageScene Garage => GarageScene._Instance!;
    /// <summary>
    /// The entry that stands first in the list at the moment of reading, which is the event of slot
    /// 0. After the clock has moved on, the same property may therefore give another event than
    /// before.
    /// </summary>
    private static XGameConfigs.Match Sprint => XGlobal.eventsMatchList[0];

    /// <summary>
    /// No rivals are added here, so the lobby has to make up an opponent. The name shown before the
    /// syncs must be the one that is raced, which fails if a time sync draws a new opponent.
    /// </summary>
    [Fact]
    public void Alone_the_player_races_the_generated_opponent_also_after_a_time_sync() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            string shown = Screen.TextOf("OpponentInfo/Player/Name");
            Assert.True(Garage.eventRacingDlg.uiBattle.curOpponentIsAI);

            // One sync falls before the tap and one after it, so that both the choice in the lobby
            // and the choice already handed to the race are put to the test.
            SyncTime(game);
            game.Tap("Btn-Race");
            SyncTime(game);

            Assert.Equal(shown, XGlobal.instance.opponentPlayer?.name);
            Assert.True(XGlobal.instance.isDummyParsePlayer(XGlobal.instance.opponentPlayer));
            game.UntilRacing();
        });

    /// <summary>
    /// With nobody else on the board, the player's stored run is the one thing left to race. The
    /// test follows it through the challenge rows, a refresh, the revenge tab and the start of the
    /// race.
    /// </summary>
    [Fact]
    public void Alone_the_player_races_their_own_run_which_reads_as_theirs_and_is_never_a_revenge() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            string me = LocalDB.uniqueCloudUid;

            // The player has raced the event before, and however it got there, their own name is on their revenge list.
            KweEventTable row = game.StoreOwnRun(Sprint, XGlobal.instance.getCarNameByIdx(1), score: 5);
            EventPlay.LoseTo([me], Sprint);
            game.Wait(1);

            // Their own run, under their own name and in the car it was driven in, and marked as theirs.
            game.EnterLobby(0);
            string name = XGlobal.getPlayerName();
            Assert.Equal([name], Offered("ChallengePanel"));
            Assert.True(Screen.Shows("ChallengePanel/Player1/OwnRun"));
            // The label that marks the run as the player's own shares its row with the car
            // picture, so the two boxes must not overlap.
            Rect words = Screen.Find("ChallengePanel/Player1/OwnRun")!.Box.Bounds;
            Assert.False(words.Overlaps(Screen.Find("ChallengePanel/Player1/Car")!.Box.Bounds));
            // Car names are compared in upper case, because the stored row and the label may
            // differ in case alone.
            Assert.Equal(
                (name, true, row.carName.ToUpperInvariant()),
                (
                    Screen.TextOf("OpponentInfo/Player/Name"),
                    Screen.Shows("OpponentInfo/OwnRun"),
                    Screen.TextOf("OpponentInfo/Car/Name").ToUpperInvariant()
                )
            );
            Assert.False(Garage.eventRacingDlg.uiBattle.curOpponentIsAI);
            // With a single candidate, a refresh has nobody to move on to. It must offer the same
            // run again and not leave the row empty.
            game.Tap("Btn-Refresh");
            game.UntilOpponent();
            Assert.Equal([name], Offered("ChallengePanel"));

            // Never among those to take revenge on, and the race button starts no revenge on an empty tab.
            Assert.False(Screen.Shows("RevengeTip"));
            game.Tap("Btn-Revenge");
            game.Until("NoDataTip");
            Assert.Empty(Offered("RevengePanel"));
            // The challenge tab had an opponent selected before this, so the tap would start a
            // race if that choice leaked into the revenge tab. The second of waiting gives such a
            // race time to show itself.
            game.Tap("Btn-Race");
            game.Wait(1);
            Assert.Null(XGlobal.instance.opponentPlayer);

            game.Tap("Btn-Challenge");
            game.UntilOpponent();
            game.Tap("Btn-Race");
            // The uid proves that the run raced is the player's own. The revenge flag must be off
            // although the player's uid was put on the revenge list above.
            Assert.Equal(me, XGlobal.instance.opponentPlayer?.uid);
            Assert.False(XGlobal.instance.opponentPlayer!.isRevenge);

            // Gives the names in the visible rows from top to bottom. Hidden rows are skipped, so
            // the length of the list is the number of opponents offered.
            static List<string> Offered(string panel) =>
                [
                    .. Enumerable
                        .Range(1, 4)
                        .Select(row => $"{panel}/Player{row}")
                        .Where(Screen.Shows)
                        .Select(row => Screen.TextOf(row + "/Name")),
                ];
        });

    /// <summary>
    /// Here the board has two rivals, so the player's own run is not needed as a stand-by and must
    /// stay out of both tabs.
    /// </summary>
    [Fact]
    public void Players_on_the_board_come_before_the_players_own_run_and_it_is_never_a_revenge() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            string board = Sprint.BoardTag;
            string me = LocalDB.uniqueCloudUid;
            LocalDB.updateEventBestMillisecond(60_000, board);
            List<string> rivals = game.AddRivals(board, 2);
            // Three entries, of which two are the player. Once those are dropped a single rival
            // remains, which is why the revenge tab below must fill row 1 and leave row 2 hidden.
            EventPlay.LoseTo([me, rivals[0], me], Sprint);
            game.Wait(1);

            game.EnterLobby(0);
            // Two rivals fill two rows. A third visible row would mean that the own run had been
            // added behind them.
            Assert.Equal(
                (true, false),
                (Screen.Shows("ChallengePanel/Player2"), Screen.Shows("ChallengePanel/Player3"))
            );
            Assert.NotEqual(XGlobal.getPlayerName(), Screen.TextOf("OpponentInfo/Player/Name"));
            Assert.False(Screen.Shows("OpponentInfo/OwnRun"));
            game.Until("RevengeTip");
            game.Tap("Btn-Revenge");
            game.UntilOpponent();
            Assert.Equal((true, false), (Screen.Shows("RevengePanel/Player1"), Screen.Shows("RevengePanel/Player2")));
            Assert.NotEqual(XGlobal.getPlayerName(), Screen.TextOf("OpponentInfo/Player/Name"));
            Assert.True(Screen.Shows("OpponentInfo/Revenge"));
        });

    /// <summary>
    /// Ten rivals carry the scores 5 to 50 in steps of five, and a tab has four rows. Reading the
    /// scores page by page therefore shows which rivals a refresh brings and where it starts over.
    /// </summary>
    [Fact]
    public void Refreshing_works_through_the_challengers_and_pages_round_the_revenge_list() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            List<string> rivals = game.AddRivals(Sprint.BoardTag, 10);
            // The rivals come highest first, so the first five are those with 50, 45, 40, 35 and
            // 30 points.
            EventPlay.LoseTo(rivals[..5], Sprint);
            game.EnterLobby(0);

            Assert.True(Screen.Shows("RevengeTip"));
            // Ten rivals over four rows make pages of four, four and two, and the third refresh is
            // back at the lowest scores.
            Assert.Equal(["5 10 15 20", "25 30 35 40", "45 50", "5 10 15 20"], Pages("ChallengePanel", 4));
            // The last page read was the first one again, 5 10 15 20, so its third row must put 15
            // in the opponent's panel.
            game.Tap("ChallengePanel/Player3");
            Assert.Equal("15", Screen.TextOf("OpponentInfo/Score"));

            game.Tap("Btn-Revenge");
            // The first refresh gives the same four again, the second brings the one left over,
            // and the third starts from the top: five people on four rows.
            Assert.Equal(["50 45 40 35", "50 45 40 35", "30", "50 45 40 35"], Pages("RevengePanel", 4));
            Assert.True(Screen.Shows("OpponentInfo/Revenge"));
            // The lobby shows two cars, the player's and the opponent's. After going back a single
            // car may remain, and it must stand at the origin again and not where the lobby had
            // moved it.
            Assert.Equal(2, Garage.carRoot.GetAllInChildren<CarInGarage>().Count());

            game.Tap("BtnBack");
            game.Until("RacingList");
            Assert.Equal(
                Vector3.Zero,
                Assert.Single(Garage.carRoot.GetAllInChildren<CarInGarage>()).Node.LocalPosition
            );

            // The pages are read strictly in order, as reading one taps the refresh button and so
            // changes what the next one sees.
            List<string> Pages(string panel, int count) =>
                [.. Enumerable.Range(0, count).Select(page => Page(panel, page))];

            // Page 0 is read as it stands and later pages tap refresh first, so four pages take
            // three taps.
            string Page(string panel, int page)
            {
                if (page > 0)
                    game.Tap("Btn-Refresh");
                game.Wait(0.5f);
                // The query runs when the texts are joined, after the wait, and so sees the rows
                // as they are by then.
                var rows = Enumerable.Range(1, 4).Select(row => $"{panel}/Player{row}/Score").Where(Screen.Shows);
                return string.Join(' ', rows.Select(Screen.TextOf));
            }
        });

    /// <summary>
    /// An empty revenge tab must not disable the race button. It stays tappable, and a tap leaves
    /// the player in the lobby with no race begun and no opponent set.
    /// </summary>
    [Fact]
    public void With_nobody_to_take_revenge_on_the_race_button_still_answers_and_starts_nothing() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            game.Tap("Btn-Revenge");
            game.Until("NoDataTip");
            Assert.True(Screen.Find("Btn-Race")!.Require<Button>().Interactable);

            game.Tap("Btn-Race");
            game.Wait(1);
            Assert.Equal((false, null), (XGlobal.eventRacing, XGlobal.instance.opponentPlayer));
            Assert.True(Screen.Shows(nameof(UIEventBattle)));
        });

    [Fact]
    public void A_rows_car_picture_wears_the_opponents_paint() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.AddRivals(Sprint.BoardTag, 4);
            game.EnterLobby(0);
            game.Wait(0.5f);

            // The rivals are numbered from the top, and each drives car rank % 5 in paint rank % 12.
            Sprite[] painted =
            [
                .. Enumerable.Range(1, 4).Select(rank => XGameConfigs.instance.cars[rank % 5].Portrait(rank % 12)),
            ];
            // A missing row or picture becomes null here, and the check below then fails for the
            // portrait that was not found.
            Sprite?[] shown =
            [
                .. Enumerable
                    .Range(1, 4)
                    .Select(row => Screen.Find($"ChallengePanel/Player{row}/Car")?.Get<Image>()?.Sprite),
            ];
            // The order is left open on purpose of the check: ranks count from the top score,
            // while the rows of this tab begin with the lowest.
            Assert.All(painted, picture => Assert.Contains(picture, shown));
        });

    /// <summary>
    /// Covers a car that the licence level locks, the ends of the car choice, and a purchase made
    /// in the lobby.
    /// </summary>
    [Fact]
    public void The_car_choice_keeps_to_the_event_and_sells_what_the_licence_allows() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(1);
            // This car is locked by the driver level and shows no price, so it cannot be bought
            // here and the race button must not start a race with it.
            Assert.Equal(
                ("Solvane", true, false),
                (CarShown(), Screen.Shows("Driverlevel"), Screen.Shows("CarLock/Price"))
            );
            game.Tap("Btn-Race");
            Assert.False(XGlobal.eventRacing);
            game.Press(Key.Escape);
            game.Wait(1);
            game.Tap("BtnBack");

            game.EnterLobby(0);
            // Wren is the first car this event allows, so there is no arrow to the left of it.
            Assert.Equal(("Wren", false), (CarShown(), Screen.Shows("CarChoice/Btn-ArrowL")));
            game.Wait(0.6f);
            game.Tap("CarChoice/Btn-ArrowR");
            game.Tap("CarChoice/Btn-ArrowR");
            Assert.Equal(("Tessel", true), (CarShown(), Screen.Shows("DailyCar")));
            game.Wait(0.6f);
            game.Tap("CarChoice/Btn-ArrowR");

            // Diamonds are set to zero so that gold has to pay. Of 5600 gold 100 must be left,
            // which makes the price 5500, and the car bought becomes the current one.
            Shortcuts.SetBalances(gold: 5600, diamonds: 0);
            game.Tap("GoldBuy");
            Assert.Equal((100, 2, false), (LocalDB.RealGold, LocalDB.curCarIdx, Screen.Shows("CarLock")));

            static string CarShown() => Screen.TextOf("MyInfo/Car/Name");
        });

    /// <summary>The cars stand where they stand in every language, and so do the controls that go with the own car.</summary>
    [Theory]
    [InlineData(LanguageId.English)]
    [InlineData(LanguageId.Arabic)]
    public void The_car_arrows_and_the_buy_panel_stand_at_the_players_own_car(LanguageId language) =>
        Play.Veteran(game =>
        {
            // The language is set before the hub opens, so the lobby is entered with it already in
            // force. Arabic reads from right to left and would show up a panel that is mirrored
            // away from its car.
            LocalDB.updateLocalLanguage(language);
            game.OpenEventHub();
            game.EnterLobby(0);
            game.Wait(0.6f);
            game.Tap("CarChoice/Btn-ArrowR");
            game.Until("CarChoice/CarLock");
            game.Wait(1);

            Rect Bounds(string path) => (Screen.Find(path) ?? throw new InvalidOperationException(path)).Box.Bounds;
            // The left edge of the opponent's panel is the limit that the controls of the player's
            // own car may not reach.
            float opponentSide = Bounds("OpponentInfo").Min.X;
            Assert.True(Bounds("MyInfo").Max.X < 0);
            Assert.True(Bounds("CarChoice/CarLock").Center.X < 0);
            Assert.All(
                ["CarChoice/Btn-ArrowL", "CarChoice/Btn-ArrowR", "CarChoice/CarLock"],
                path => Assert.True(Bounds(path).Max.X < opponentSide, path)
            );
            // The arrows keep their sides in Arabic too, since they follow the cars and not the
            // reading direction.
            Assert.True(Bounds("CarChoice/Btn-ArrowL").Center.X < Bounds("CarChoice/Btn-ArrowR").Center.X);
        });

    [Fact]
    public void The_padlocks_cover_no_letter_in_any_language_and_their_toast_covers_no_button() =>
        Play.Veteran(game =>
        {
            // A guide state of true means that the guide is still to come, and until then its
            // button keeps the padlock that is measured here.
            LocalDB.updateEventLeaderboardGuideState(true);
            LocalDB.updateEventRvengeGuideState(true);
            game.OpenEventHub();
            game.EnterLobby(2);
            game.Wait(1);

            // The languages are switched while the lobby is open. Going through the enum means
            // that a language added later is checked as well.
            foreach (LanguageId language in Enum.GetValues<LanguageId>())
            {
                LocalDB.updateLocalLanguage(language);
                game.Wait(0.2f);
                foreach (string button in new[] { "Btn-Revenge", "Btn-Leaderboard" })
                {
                    Rect padlock = Bounds($"{button}/Padlock");
                    Assert.False(padlock.Overlaps(Bounds($"{button}/Text")), $"{button} in {language}");
                    // A padlock cut by its button's box equals itself just when it lies wholly
                    // inside that box.
                    Assert.Equal(padlock, padlock.Intersect(Bounds(button)));
                }
            }

            // The loop ends on whichever language is last, and the toast is searched for by its
            // English words.
            LocalDB.updateLocalLanguage(LanguageId.English);
            game.Tap("RevengeLock");
            game.Until(() => Screen.Texts.Contains("Not unlocked yet"));
            Rect toast = Bounds("NormalTip");
            Assert.All(
                ["FreeCoinBtn", "Btn-VideoBtn", "Btn-SnowStore"],
                button => Assert.False(toast.Overlaps(Bounds(button)), button)
            );

            // Throws with the path when a control is missing, so the buttons compared with the
            // toast have to exist in this slot's lobby.
            static Rect Bounds(string path) =>
                (Screen.Find(path) ?? throw new InvalidOperationException(path)).Box.Bounds;
        });

    /// <summary>
    /// The first race opens the leaderboard and the third opens revenge. Each lock goes once its
    /// guide has led the player to the button.
    /// </summary>
    [Fact]
    public void The_leaderboard_and_revenge_unlock_by_their_guides_after_one_race_and_after_three() =>
        Play.Veteran(game =>
        {
            LocalDB.updateEventLeaderboardGuideState(true);
            LocalDB.updateEventRvengeGuideState(true);
            game.OpenEventHub();
            game.EnterLobby(0);
            game.Wait(1);
            Assert.True(Screen.Shows("LeaderboardLock") && Screen.Shows("RevengeLock"));

            RaceAndRefresh(1, XGlobal.UIGuideType.EventLeaderboardGuide);
            game.Tap("Btn-Leaderboard");
            game.Until(nameof(UIEventBattleRank));
            game.Tap("BtnBack");
            game.UntilOpponent();
            Assert.Equal((false, true), (Screen.Shows("LeaderboardLock"), Screen.Shows("RevengeLock")));

            // One race was counted before, so two more make the three that the revenge guide waits
            // for.
            RaceAndRefresh(2, XGlobal.UIGuideType.EventRevengeGuide);
            game.Tap("Btn-Revenge");
            game.Until("NoDataTip");
            Assert.Equal((false, false), (LocalDB.eventLeaderboardGuideState, LocalDB.eventRevengeGuideState));
            Assert.Equal(XGlobal.UIGuideType.None, XGlobal.curDynamicGuideType);

            // Raises the count of events entered without driving them. The refresh then makes the
            // lobby look at the count again, and the wait ends when the expected guide is up.
            void RaceAndRefresh(int races, XGlobal.UIGuideType guide)
            {
                for (int race = 0; race < races; race++)
                    LocalDB.updateEnterEventCount();
                game.Tap("Btn-Refresh");
                game.Until(() => XGlobal.curDynamicGuideType == guide);
                game.Wait(1);
            }
        });

    [Fact]
    public void Backing_out_of_a_test_drive_offer_leads_through_the_lobby_to_the_garage() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            // Flag and popup are set by hand, which gives the state of a player who has tapped
            // race and been offered a test drive.
            XGlobal.eventRacing = true;
            Garage.setPopupState(GarageScene.PopupState.TestDrive, 2);
            game.Wait(1);

            // One press of Escape goes back one step: from the offer to the lobby, to the list of
            // events, to the garage. The race flag must be down by the end.
            foreach (string next in new[] { nameof(UIEventBattle), "RacingList", "Btn-Event" })
            {
                game.Press(Key.Escape);
                game.Wait(2);
                Assert.True(Screen.Shows(next), Screen.Describe());
            }
            Assert.False(XGlobal.eventRacing);
        });

    [Fact]
    public void The_lobby_follows_its_slot_to_the_next_event() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            game.Wait(2);
            // Moving the clock is not enough by itself. The sync makes the game take the new time,
            // after which the open lobby must show the event now in its slot and offer opponents
            // from that event's board.
            game.Clock.Advance(TimeSpan.FromDays(3));
            SyncTime(game);

            Assert.Equal("Tokyo Sprint", Screen.TextOf("UIEventBattle/Header/Title"));
            game.Tap("Btn-Race");
            Assert.Equal(Sprint.BoardTag, XGlobal.instance.opponentPlayer?.eventTable?.dataTag);
        });

    /// <summary>
    /// Checks two things about another player's data: that paint numbers pick the right decal on
    /// the car, and that a picture path in it does not open a file on this machine.
    /// </summary>
    [Fact]
    public void Another_players_stickers_show_and_their_picture_is_never_a_file_of_ours() =>
        Play.Veteran(game =>
        {
            ParsePlayer stranger = XGlobal.instance.getDummyPlayer(DummyPlayerType.Middle, "bet");
            XGameConfigs.Car car = XGameConfigs.instance.cars[0];
            Assert.Same(car.bodyDecalTex, DecalWithPaint(10));
            Assert.Same(car.bodyDecalTex2, DecalWithPaint(11));
            Assert.Same(car.bodyNormalTex, DecalWithPaint(99));
            Assert.Equal(XUser.instance.GetCarData(0).carColor, stranger.colorIdx);

            // The path names a real, readable picture in the game's own data folder, so a refusal
            // cannot be put down to a broken or missing file.
            stranger.avatarUrl = Path.Combine(DataFolder.Root, "private.png");
            using var picture = new SkiaSharp.SKBitmap(256, 256);
            File.WriteAllBytes(stranger.avatarUrl, picture.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray());
            var image = new Image();
            var avatar = new PlayerAvatar(image);
            Assert.False(Loads(() => avatar.Show(stranger)));
            // The same path loads when it is marked as the player's own, which shows that the mark
            // decides and not the file.
            Assert.True(Loads(() => avatar.downloadAvatarImg(stranger.avatarUrl, 0, isOwn: true)));
            Assert.False(
                Loads(() =>
                {
                    // The empty address comes second and must win: the picture asked for first may
                    // not turn up afterwards.
                    avatar.downloadAvatarImg(stranger.avatarUrl, 0, isOwn: true);
                    avatar.downloadAvatarImg("", 0, isOwn: true);
                })
            );

            Texture? DecalWithPaint(int paint)
            {
                stranger.colorIdx = paint;
                return OpponentCar.Spawn(stranger, UIEventBattle.opponentCarSet).bodyRenderer.OwnMaterial.Decal;
            }

            // True when the image shows something other than the default picture after a tenth of
            // a second of game time.
            bool Loads(Action show)
            {
                show();
                game.Wait(0.1f);
                return image.Sprite != XGlobal.instance.getDefAvatar(0);
            }
        });

    /// <summary>
    /// Four ways for the data store to fail: no server at the address, one that never replies, one
    /// that sends a page instead of data, and one that sends well-formed data of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("gone")]
    [InlineData("silent")]
    [InlineData("<html>")]
    [InlineData("""{"status":1,"data":{"a":7,"b":{"trackFile":[]},"":null}}""")]
    public void A_store_that_breaks_leaves_an_opponent_to_race_an_empty_board_and_a_way_back(string trouble)
    {
        using ScriptedServer server =
            trouble == "silent" ? new(_ => new TaskCompletionSource<(int, byte[])>().Task) : new(_ => trouble);
        // For the first case the scripted server still exists, but the game is pointed at a port
        // where no connection is expected.
        string address = trouble == "gone" ? "http://127.0.0.1:1" : server.Address;
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            // The hub loads from the sound store first, so the trouble begins with the lobby's own
            // requests.
            game.Wait(5);
            Endpoints.Current = Endpoints.Current with { DataStore = address };
            EventRacingDlg hub = Garage.eventRacingDlg;

            // Bare frames and direct calls, since the driver would wait for the server.
            hub.enterRacingPanel(0);
            Frames.RunFor(1);
            // Going back one second after entering, while the lobby is still busy, must leave it
            // open.
            hub.uiBattle.onBack();
            Assert.Equal(GarageScene.PopupState.EventBattle, Garage.curPopupState);
            // By now the lobby must have given up on the store and made up an opponent who can be
            // raced.
            Frames.RunFor(7);
            Assert.True(hub.uiBattle.curOpponentIsAI && Screen.Find("Btn-Race")!.Require<Button>().Interactable);

            Screen.Find("Btn-Revenge")!.Require<Toggle>().IsOn = true;
            Frames.RunFor(8);
            Assert.True(Screen.Shows("NoDataTip"));

            MsgFacade.sendMsg(MsgType.ShowEventBattleRankDlg);
            Frames.RunFor(11);
            Assert.False(Screen.Shows("Board/Loading"));
            Assert.True(Screen.Shows("TimeLeft") && Screen.Find("Btn-Friends")!.Require<Toggle>().Interactable);
            SaysWhyTheBoardIsEmpty();
            Screen.Find("Btn-Friends")!.Require<Toggle>().IsOn = true;
            Frames.RunFor(11);
            SaysWhyTheBoardIsEmpty();

            // With the waiting over, going back works again, from the board to the lobby and from
            // there to the list of events.
            hub.uiBattleRank.onBack();
            Frames.RunFor(8);
            hub.uiBattle.onBack();
            Assert.Equal(GarageScene.PopupState.EventRacing, Garage.curPopupState);

            // A server that sent nothing, or nothing that can be read, may have scores; one that answered in its own
            // words, even with nonsense, has none to show. Which of the two the board says of it goes by the last
            // reply of any of the game's servers, and here the others are sound.
            void SaysWhyTheBoardIsEmpty()
            {
                bool away = trouble is "gone" or "silent" or "<html>";
                bool empty = Screen.Shows("Board/Empty");
                // For an unreachable or unreadable server the outage text must show and the "no
                // scores" text must not. For the data of the wrong shape the outage text must be
                // absent, and "no scores" must show exactly when the empty panel does.
                Assert.Equal(
                    (away, empty && !away),
                    (
                        Screen.Texts.Contains("The server cannot be reached. Please try again later.")
                            || Screen.Texts.Contains("The server's answers cannot be read. Please try again later."),
                        Screen.Texts.Contains("No scores to show yet.")
                    )
                );
                // The empty panel is required in the first three cases and left open for the one
                // whose reply starts with a brace.
                Assert.True(empty || trouble.StartsWith('{'));
            }
        });
    }

    /// <summary>
    /// Asks for the server time and lets two seconds pass for the answer to arrive and take effect.
    /// Without the wait the checks would run on the old time.
    /// </summary>
    private static void SyncTime(GameDriver game)
    {
        LocalDB.requestTimeServer(0);
        game.Wait(2);
    }
}
