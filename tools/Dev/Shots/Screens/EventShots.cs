/*
 * Tours the event hub, lobbies, leaderboards and result dialogs in one running game. Most shots
 * first write progress, runs or scores into the game's stores and then reopen a page, since a page
 * already open needn't show the change. The order of the list matters: each shot knows how many
 * pages back the hub is, and the boards fill up as it goes on.
 */
namespace Kerbline.Dev.Shots;

/// <summary>The event hub, the lobby and the leaderboards.</summary>
internal sealed class EventShots : GameShotSet
{
    private const int Crowd = 110;

    /// <summary>
    /// Looked up on each use, because the list of events belongs to the running game.
    /// </summary>
    private static string SprintBoard => XGlobal.eventsMatchList[0].BoardTag;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("hub-betting", OpenHub, Settle: 2),
            new("hub-rewards", UnfoldCup, Settle: 0.6f),
            new("lobby-alone", () => Game.EnterLobby(2), Settle: 1),
            new("lobby-locked", ShowLocks, Settle: 0.5f),
            new("lobby-no-revenge", UnlockRevenge, Settle: 1),
            new("lobby-guide", StartLeaderboardGuide, Settle: 1.5f),
            new("leaderboard-empty", () => TapAndWait("Btn-Leaderboard"), Settle: 1),
            new("lobby-licence-needed", () => SwitchTo(slot: 1, stepsBack: 2), Settle: 1),
            new("lobby-own-run", OfferOwnRun, Settle: 1),
            new("lobby-challenge", JoinCrowd, Settle: 1),
            new("lobby-car-for-sale", BrowseToCarForSale, Settle: 1),
            new("lobby-revenge", () => TapAndWait("Btn-Revenge"), Settle: 1),
            new("leaderboard", () => TapAndWait("Btn-Leaderboard"), Settle: 1),
            new("leaderboard-friends", () => TapAndWait("Btn-Friends"), Settle: 1),
            new("leaderboard-podium", TakeSecondPlace, Settle: 1),
            new("pending-reward", ShowPendingReward, Settle: 1),
            new("race-times", ShowRaceTimes, Settle: 1),
        ];

    /// <summary>The driver's frames wait for the backend's replies; the settling of a shot does not.</summary>
    private void TapAndWait(string path)
    {
        Game.Tap(path);
        Game.Wait(1);
    }

    private void OpenHub()
    {
        _ = Game;
        Shortcuts.SetBalances(gold: 4200, diamonds: 35);
        Game.OpenEventHub();
    }

    private void UnfoldCup()
    {
        LocalDB.updateEventDayPlayCount(6);
        LocalDB.updateEventDayRewardReceivedState(0, true);
        // The hub is already open, so it is told to read the new play count and claimed reward
        // before the cup is unfolded.
        GarageScene._Instance?.eventRacingDlg.updateEventData();
        Game.Tap("Event_02/Poster");
    }

    /// <summary>Both guides still to come, and a tap on the locked revenge tab.</summary>
    private void ShowLocks()
    {
        LocalDB.updateEventLeaderboardGuideState(true);
        LocalDB.updateEventRvengeGuideState(true);
        SwitchTo(slot: 2, stepsBack: 1);
        Game.Tap("RevengeLock");
    }

    private void UnlockRevenge()
    {
        LocalDB.updateEventLeaderboardGuideState(false);
        LocalDB.updateEventRvengeGuideState(false);
        SwitchTo(slot: 2, stepsBack: 1);
        TapAndWait("Btn-Revenge");
    }

    private void StartLeaderboardGuide()
    {
        LocalDB.updateEventLeaderboardGuideState(true);
        LocalDB.updateEnterEventCount();
        TapAndWait("Btn-Challenge");
    }

    /// <summary>
    /// Goes back to the hub and into a lobby, which builds the page on fresh data. From a lobby
    /// that is one step, from a leaderboard two; the pause lets each page close before the next
    /// tap.
    /// </summary>
    private void SwitchTo(int slot, int stepsBack)
    {
        for (int step = 0; step < stepsBack; step++)
        {
            Game.Tap("BtnBack");
            Game.Wait(1);
        }
        Game.EnterLobby(slot);
    }

    /// <summary>Nobody else has raced the event yet, but the player has.</summary>
    private void OfferOwnRun()
    {
        // Stored while another event's lobby is open, so that the run is there when this one is
        // entered.
        Game.StoreOwnRun(XGlobal.eventsMatchList[0], XGlobal.instance.getCarNameByIdx(2), score: 5);
        SwitchTo(slot: 0, stepsBack: 1);
    }

    private void JoinCrowd()
    {
        List<string> rivals = Game.AddRivals(SprintBoard, Crowd);
        // Picks rivals by index, so Crowd must stay large enough for index 21 to exist.
        EventPlay.LoseTo([rivals[9], rivals[21]], XGlobal.eventsMatchList[0]);
        EventPlay.SubmitOwnScore(SprintBoard, 20);
        SwitchTo(slot: 0, stepsBack: 1);
    }

    private void BrowseToCarForSale()
    {
        Game.Tap("CarChoice/Btn-ArrowR");
        Game.Wait(0.6f);
        Game.Tap("CarChoice/Btn-ArrowR");
        Game.Tap("ChallengePanel/Player3");
    }

    private void TakeSecondPlace()
    {
        // Follows the size of the crowd: with 110 rivals the score is 548, far above the 20
        // submitted in JoinCrowd. Whether it gives second place rests on the scores that AddRivals
        // hands out.
        EventPlay.SubmitOwnScore(SprintBoard, 5 * Crowd - 2);
        TapAndWait("Btn-Global");
    }

    private static void ShowPendingReward()
    {
        // The key "past" must match the one in the message below, which names the reward to show.
        XGlobal.instance.eventRewardList.Add(new("past", 4000, 10, 2, 145, XGlobal.eventsMatchList[0].EventName));
        MsgFacade.sendMsg(MsgType.ShowEventBattleRewardDlg, "past");
    }

    private void ShowRaceTimes()
    {
        // Closes the reward dialog that the shot before left open.
        Game.Tap("UIEventBattleReward/BtnClaim");
        var dialog = new RankDlg();
        Scene.Add(Canvas.Create("RaceTimes", CanvasOrder.Dialogs, dialog.Node));
        // Twelve entries as JSON, with times from 61,000 to 65,070 in steps of 370. The first
        // bears rank 14 and the others 1 to 11, so one row stands out of sequence. The "i" field
        // is itself JSON inside a string, hence the backslashes, which a raw string keeps as
        // written; only double braces insert values.
        IEnumerable<string> entries = Enumerable
            .Range(0, 12)
            .Select(rank =>
                $$"""{"r":{{(rank == 0 ? 14 : rank)}},"s":{{61_000 + rank * 370}},"i":"{\"nick\":\"{{XGlobal.instance.generateAIRacerName()}}\",\"car\":\"Wren\",\"cid\":\"BR\"}"}"""
            );
        dialog.setRankInfo($"[{string.Join(',', entries)}]");
        dialog.show();
    }
}
