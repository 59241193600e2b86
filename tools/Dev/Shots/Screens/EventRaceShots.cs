/*
 * Follows one game through event races: the first run is recorded and handed to rivals on the same
 * board, and the next race is run against it. Later shots lose that race, then finish a snowman
 * event with the server marked as down. Each shot depends on the screen, the stored run and the
 * flags left by those before it.
 */
namespace Kerbline.Dev.Shots;

/// <summary>An event race against a generated opponent, then one against the run that it has left.</summary>
internal sealed class EventRaceShots : GameShotSet
{
    private const int SnowManSlot = 2;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("result-won", RecordRun),
            new("result-collected", () => Game.Tap(EventRacePlay.ClaimButton), Settle: 0.5f),
            new("result-leaderboard", ShowLeaderboard, Settle: 2),
            new("loading", RaceRecordedRun),
            new("introduction-opponent", () => WaitAfter("SkipEventStartingShow", 1.5f)),
            new("introduction-player", () => Game.Wait(5)),
            new("introduction-roll-in", RollIn),
            new("ghost", FallBehind),
            new("finish", () => Game.FinishRace(place: 2), Settle: 0.6f),
            new("result-lost", () => WaitAfter(EventRacePlay.ClaimButton, 0.5f)),
            new("result-snowballs", FinishSnowManEvent),
            new("result-offline", () => Game.ClaimEventReward(), Settle: 20),
        ];

    private void WaitAfter(string path, float seconds)
    {
        Game.Until(path);
        Game.Wait(seconds);
    }

    private void RecordRun()
    {
        Game.OpenEventHub();
        Game.EnterLobby(0);
        Game.StartEventRace();
        Game.AutoDrive();
        byte[]? run = null;
        // The recording arrives through a callback, so the wait below holds until it has been
        // delivered; only then can it be given to the 12 rivals.
        PlayerRecord.Instance.PackRecording(file => run = file);
        Game.Until(() => run is not null);
        Game.AddRivals(XGlobal.eventsMatchList[0].BoardTag, 12, run!);
        WaitAfter(EventRacePlay.ClaimButton, 0.5f);
    }

    private void ShowLeaderboard() => Game.Tap(EventRacePlay.NextButton);

    private void RaceRecordedRun()
    {
        Game.LeaveEventResult();
        Game.UntilOpponent();
        Game.LaunchEventRace();
        Game.Until(() => RaceScene.instance is not null);
    }

    private void RollIn()
    {
        Game.Until(() => AudioPlayer.Instance.isSoundPlaying("LoadingComplete"));
        Game.Wait(2.5f);
    }

    /// <summary>
    /// Brakes briefly, then steers right and left for equal times, which costs speed and lets the
    /// recorded car draw ahead.
    /// </summary>
    private void FallBehind()
    {
        Game.UntilRacing();
        Game.DriveFor(3);
        Game.Press(Key.Down, 0.3f);
        Game.Press(Key.Right, 0.35f);
        Game.Press(Key.Left, 0.35f);
    }

    private void FinishSnowManEvent()
    {
        Game.ClaimEventReward();
        Game.LeaveEventResult();
        Game.UntilOpponent();
        Game.Tap("BtnBack");
        Game.EnterLobby(SnowManSlot);
        Game.StartEventRace();
        LocalDB.updateThisEventGotSnowBall(7);
        // Set before the race ends so that its result is handled as if the server were down.
        // Nothing here clears it, and the offline shot that follows relies on it.
        XGlobal.serverCrashed = true;
        Game.FinishRace();
        WaitAfter(EventRacePlay.ClaimButton, 2);
    }
}
