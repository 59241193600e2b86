/*
 * Takes two players, each with a data folder of their own, through one event on a shared
 * TestBackend. Each Play.Veteran call is a separate game session, so only the folder and the
 * server carry anything over to the next. The sessions build on one another: Ann records a run,
 * Bob beats it and likes her, Bob returns, Ann takes revenge, and three days later both collect
 * their mail. The small helpers drive the screens and read back the scores, likes and balances
 * that the sessions compare.
 */
using Kerbline.Tests.Online;
using Kerbline.Tests.Services;

namespace Kerbline.Tests.Events;

public class TwoPlayersTests
{
    /// <summary>
    /// Bob needs a car quicker than Ann's: he must finish first and then still see her ghost on the
    /// road.
    /// </summary>
    private const int FastestClassCCar = 4;

    private static UIEventBattleRank Leaderboard => GarageScene._Instance!.eventRacingDlg.uiBattleRank;

    [Fact]
    public void Two_players_on_one_server_race_each_other_and_collect_their_rewards_once()
    {
        using var backend = new TestBackend { Now = GameDriver.SomeMorning };
        using TempFolder ann = OnlinePlay.FolderOn(backend.Address),
            bob = OnlinePlay.FolderOn(backend.Address);
        string nameOfAnn = "",
            nameOfBob = "";
        // Names and time are kept outside the sessions because later ones compare Bob's screens
        // and Ann's ghost with them.
        float timeOfAnn = 0;

        Play.Veteran(
            ann,
            game =>
            {
                EnterSprint(game);
                game.StartEventRace();
                game.AutoDrive();
                (nameOfAnn, timeOfAnn) = (XGlobal.getPlayerName(), RaceScene.instance!.playerCarEngine.totalRunTime);

                // Back in the lobby, with nobody else about, she is offered her own run, also after a refresh.
                ReturnToLobby(game, expectedScore: 5);
                Assert.Equal(nameOfAnn, Screen.TextOf("OpponentInfo/Player/Name"));
                game.Tap("Btn-Refresh");
                game.UntilOpponent();
                Assert.Equal(nameOfAnn, Screen.TextOf("OpponentInfo/Player/Name"));
            }
        );

        Play.Veteran(
            bob,
            game =>
            {
                LocalDB.updateCarUnlocked(FastestClassCCar, null, true, false);
                GarageScene._Instance!.updateCurCar(FastestClassCCar);
                nameOfBob = XGlobal.getPlayerName();
                EnterSprint(game);
                Assert.Equal(nameOfAnn, Screen.TextOf("OpponentInfo/Player/Name"));

                game.StartEventRace();
                // Subtracting the time already run gives the moment at which the race clock stood
                // at zero, so the ghost can be timed after Bob's own race has ended.
                float start = Time.Now - RaceScene.instance!.playerCarEngine.totalRunTime;
                game.AutoDrive();
                Assert.Equal(1, RaceScene.instance.playerCarEngine.rankIdx);
                // The opponent's car becomes null when its replay is over. That moment, counted
                // from the start, must match the time Ann drove.
                game.Until(() => PlayerRecord.Instance.opponentCarTrans is null, 60);
                Assert.Equal(timeOfAnn, Time.Now - start, tolerance: 0.1f);

                // Bob starts at 0 and beats Ann, who has 5. By the rule for event scores, a gap of
                // 5 pays 10.
                ReturnToLobby(game, expectedScore: 10);
                Like(game);
            },
            seed: 2
        );

        // A game forgets its likes when it ends, but the server does not count a second one.
        Play.Veteran(
            bob,
            game =>
            {
                EnterSprint(game);
                Like(game);
                // The server did not count it, so the row shows the server's count, not one more.
                Assert.Equal([(nameOfBob, 10, 0), (nameOfAnn, 5, 1)], Standings());
                Assert.Equal(["0", "1"], ShownLikes());
                // Leaving and reopening the leaderboard checks that the count holds beyond the
                // view in which the button was tapped.
                game.Tap("BtnBack");
                game.UntilOpponent();
                game.Tap("Btn-Leaderboard");
                game.Wait(1);
                Assert.Equal([(nameOfBob, 10, 0), (nameOfAnn, 5, 1)], Standings());
            },
            seed: 2
        );

        Play.Veteran(
            ann,
            game =>
            {
                EnterSprint(game);
                game.Tap("Btn-Leaderboard");
                game.Wait(1);
                Assert.Equal([(nameOfBob, 10, 0), (nameOfAnn, 5, 1)], Standings());

                game.Tap("BtnBack");
                game.Until("RevengeTip");
                game.Tap("Btn-Revenge");
                Assert.Equal(nameOfBob, Screen.TextOf("OpponentInfo/Player/Name"));
                game.Tap("Btn-Race");
                game.Wait(1);
                // The offer of a test drive may or may not appear here, so it is closed only when
                // it shows.
                if (Screen.Shows(nameof(TestDriveDlg)))
                    game.Tap("TestDriveDlg/CloseBtn");
                game.SkipEventIntroduction();
                game.Wait(2);
                game.FinishRace(place: 1);
                // Ann has 5 and Bob 10. The gap of 5 pays 10 and revenge 5 more, which takes her
                // to 20.
                ReturnToLobby(game, expectedScore: 20);
                Assert.False(Screen.Shows("RevengeTip"));
            }
        );

        TimeSpan later = TimeSpan.FromDays(3);
        // The server's clock and the game's are moved by the same span, since the sessions below
        // get it as well; otherwise the two would disagree on whether the event is over.
        backend.Now += later;
        foreach (TempFolder player in new[] { ann, bob })
        {
            // Both are paid the same although Ann now leads, as first and second place fall into
            // one reward band. The second visit must bring nothing.
            Play.Veteran(player, game => Assert.Equal((1500, 4), CollectEventMail(game)), later);
            Play.Veteran(player, game => Assert.Equal((0, 0), CollectEventMail(game)), later);
        }
    }

    private static void Like(GameDriver game)
    {
        game.Tap("Btn-Leaderboard");
        game.Tap("BtnLike");
        game.Wait(1);
    }

    private static void EnterSprint(GameDriver game)
    {
        game.OpenEventHub();
        game.EnterLobby(0);
    }

    private static void ReturnToLobby(GameDriver game, int expectedScore)
    {
        game.ClaimEventReward();
        game.LeaveEventResult();
        game.UntilOpponent();
        game.Wait(0.5f);
        Assert.Equal($"{expectedScore}", Screen.TextOf("MyInfo/Score"));
    }

    /// <summary>
    /// Sorted by height on the screen with the highest first, so the numbers line up with the order
    /// in Standings.
    /// </summary>
    private static IEnumerable<string> ShownLikes() =>
        Leaderboard
            .Node.Tree()
            .Where(node => node.Name == "BtnLike" && node.IsLive)
            .OrderByDescending(node => node.Box.Center.Y)
            .Select(node => node.Child<Label>("Num").Text);

    /// <summary>
    /// Asks for three rows although only two players exist; OfType drops a row that has no player.
    /// </summary>
    private static IEnumerable<(string Name, int Score, int Likes)> Standings() =>
        Enumerable
            .Range(0, 3)
            .Select(Leaderboard.getRankItemPlayer)
            .OfType<ParsePlayer>()
            .Select(player => (player.name, player.curEventScore, player.likeNum));

    /// <returns>What the balances gained.</returns>
    private static (int Gold, int Diamonds) CollectEventMail(GameDriver game)
    {
        game.OpenEventHub();
        game.Wait(5);
        // Balances are read only after the hub has settled, so anything gained on the way in does
        // not count as mail.
        var (gold, diamonds) = (LocalDB.RealGold, LocalDB.RealDiamond);
        if (XGlobal.instance.mailDataList.Find(mail => mail.EventTag is not null) is not { } letter)
            return (0, 0);

        Assert.Contains("New York Sprint", letter.mailContent);
        game.Tap("BtnEventMail");
        // Mail rows are numbered from 1 on the screen, while IndexOf counts from 0.
        game.Tap($"MailDlg/Mail{XGlobal.instance.mailDataList.IndexOf(letter) + 1}");
        game.Tap("Btn-Receive");
        game.Tap("ClaimRewardTip/BtnClaim");
        game.Wait(1);
        return (LocalDB.RealGold - gold, LocalDB.RealDiamond - diamonds);
    }
}
