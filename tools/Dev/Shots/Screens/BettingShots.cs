/*
 * Plays through the betting table in one running game, taking a picture at each stage. The shots
 * must keep their order, as each begins on the screen that the last one left: one round is won, in
 * the next the opponent folds, and a third is called without enough coins and lost.
 */
namespace Kerbline.Dev.Shots;

/// <summary>The betting table, from the search for an opponent on.</summary>
internal sealed class BettingShots : GameShotSet
{
    protected override IEnumerable<Shot> Shots() =>
        [
            new("searching", SitDown, Settle: 0.4f),
            new("opponent-arrives", () => Game.Until("OpponentInfo"), Settle: 0.6f),
            new("their-turn", () => Game.Until("AIBetting"), Settle: 1),
            new("your-turn", () => Game.UntilOpponentRaises(), Settle: 4),
            new("leave", () => Game.Tap("ExitBtn"), Settle: 0.5f),
            new("won", Win, Settle: 0.5f),
            new("opponent-folded", MeetOpponentWhoFolds, Settle: 0.5f),
            new("no-coins", RunOutOfCoins, Settle: 12),
            new("lost", () => CallAndFinish(place: 2), Settle: 0.5f),
        ];

    private void SitDown()
    {
        Shortcuts.SetBalances(gold: 6200, diamonds: 35);
        Game.OpenEventHub();
        Game.EnterBetting();
    }

    /// <summary>
    /// The shot before left the exit confirmation open, so it is answered with "stay" before the
    /// bet can be called.
    /// </summary>
    private void Win()
    {
        Game.Tap("ExitConfirmStayBtn");
        CallAndFinish(place: 1);
    }

    /// <summary>
    /// Needs the call button on screen: Win gets there from the player's turn, and the lost shot
    /// relies on RunOutOfCoins having waited for it.
    /// </summary>
    private void CallAndFinish(int place)
    {
        Game.Tap(EventRacePlay.CallButton);
        Game.SkipEventIntroduction();
        Game.FinishRace(place);
        Game.Until(EventRacePlay.NextButton);
    }

    private void MeetOpponentWhoFolds()
    {
        Game.LeaveEventResult();
        LocalDB.updateFirstPlayCasino(true);
        Game.EnterBetting();
        Game.Until("AIBetting");
        Game.UntilOpponentFolds();
    }

    private void RunOutOfCoins()
    {
        // The car that has won every bet so far meets a stronger one, and so opens.
        LocalDB.updateFirstPlayCasino(false);
        Game.Tap("OpponentGoExitBtn");
        Shortcuts.SetBalances(gold: 350, diamonds: 35);
        Game.EnterBetting();
        Game.Until(EventRacePlay.CallButton);
    }
}
