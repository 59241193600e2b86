/*
 * Checks the event leaderboard with its likes, the dialogs that pay out event rewards, and the
 * reading of the table of race times. The first two tests play from the event hub, with rivals or
 * rewards put in place beforehand. The last feeds text to a dialog that is never shown and looks
 * only at the rows it keeps.
 */
namespace Kerbline.Tests.Events;

public class EventLeaderboardTests
{
    private static UIEventBattleRank Leaderboard => GarageScene._Instance!.eventRacingDlg.uiBattleRank;

    [Fact]
    public void The_podium_can_be_liked_once_and_a_place_beyond_the_list_is_pinned_under_it() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            string board = XGlobal.eventsMatchList[0].BoardTag;
            // With 101 rivals ahead, the player's score of 1 comes 102nd. The list ends at 100
            // entries, so index 99 is filled and index 100 is null.
            game.AddRivals(board, 101);
            EventPlay.SubmitOwnScore(board, 1);
            game.EnterLobby(0);
            Open();

            Assert.Equal(("102", "1"), (Screen.TextOf("OwnRow/Rank"), Screen.TextOf("OwnRow/Score")));
            Assert.Equal(
                (10, null),
                (Leaderboard.getRankItemPlayer(99)?.curEventScore, Leaderboard.getRankItemPlayer(100))
            );
            Assert.Equal(3, Likes().Count);

            // The highest button on the screen belongs to first place, whose likes are read at
            // index 0 after the board is reopened.
            Node like = Likes().MaxBy(button => button.Box.Center.Y)!;
            game.TapAt(Gui.PointOn(like)!.Value);
            game.Until(() => like.Child<Label>("Num").Text == "1");

            game.Tap("BtnBack");
            game.UntilOpponent();
            Open();
            Assert.Equal((1, 2), (Leaderboard.getRankItemPlayer(0)?.likeNum, Likes().Count));

            game.Tap("Btn-Friends");
            Assert.Equal((true, false), (Screen.Shows("Board/Empty"), Screen.Shows("OwnRow")));
            game.Tap("BtnLogin");
            game.Until("BtnInvite");

            void Open()
            {
                game.Tap("Btn-Leaderboard");
                game.Wait(1);
            }

            static List<Node> Likes() => [.. Gui.Tappable().Where(node => node.Name == "BtnLike")];
        });

    [Fact]
    public void Pending_rewards_are_paid_one_after_the_other() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            XGlobal.instance.eventRewardList.AddRange([
                new("a", 100, 1, 2, 30, "First"),
                new("b", 20, 2, 7, 5, "Second"),
            ]);
            // The message names only the first reward. The second must come up by itself once the
            // first is claimed, and together they pay 100 + 20 coins and 1 + 2 diamonds.
            MsgFacade.sendMsg(MsgType.ShowEventBattleRewardDlg, "a");
            game.Tap("UIEventBattleReward/BtnClaim");
            game.Wait(0.6f);
            Assert.Equal("Second EVENT OVER", Screen.TextOf("EventName"));
            game.Tap("UIEventBattleReward/BtnClaim");
            game.UntilGone(nameof(UIEventBattleReward));

            Assert.Equal((120, 3, true), (LocalDB.RealGold, LocalDB.RealDiamond, LocalDB.getRewardReceivedState("b")));
        });

    [Fact]
    public void The_table_of_race_times_keeps_the_rows_before_a_bad_one() =>
        CoreGame.Once(() =>
        {
            var dialog = new RankDlg();
            // The bare 7 is not a row, so reading stops there and the valid row after it is
            // dropped too. The time is in milliseconds: 61230 is 1 minute, 1 second and 23
            // hundredths.
            dialog.setRankInfo("""[{"r":4,"s":61230,"i":"{\"nick\":\"Ann\",\"car\":\"Wren\"}"}, 7, {"r":1,"s":1}]""");
            // Casting flattens the table row by row, so exactly five strings mean that a single
            // row was kept. That row names no country and gets the global one.
            Assert.Equal(
                ["4", "Ann", "01:01:23", "Wren", XGlobal.instance.globalCountry!.Name],
                dialog.rankInfo!.Cast<string>()
            );

            // An object in place of a list must also clear the rows read before.
            dialog.setRankInfo("{}");
            Assert.Null(dialog.getRankInfoData());
        });
}
