namespace Kerbline.Dev.Shots;

/// <summary>Pictures of one running game; each shot carries on from the one before.</summary>
public abstract class GameShotSet : ShotSet
{
    private GameDriver? _game;

    /// <summary>Started when first asked for.</summary>
    protected GameDriver Game => _game ??= StartGame();

    /// <summary>True to begin at a new player's start menu, rather than in the garage with all guides done.</summary>
    protected virtual bool IsNewPlayer => false;

    /// <summary>The day that the game is played on, which chooses the events that run.</summary>
    protected virtual DateTimeOffset Day => GameDriver.SomeMorning;

    protected sealed override bool WantsSession => false;
    protected sealed override bool ClearsBetweenShots => false;

    protected sealed override void Prepare() => _ = Game;

    /// <summary>Runs before the game starts, on its empty data folder.</summary>
    protected virtual void Furnish() { }

    protected sealed override void Finish() => _game?.Dispose();

    private GameDriver StartGame()
    {
        Furnish();
        var game = new GameDriver(Folder, now: Day);
        game.Start();
        LocalDB.updateLocalLanguage(Language);
        if (!IsNewPlayer)
            game.SkipIntroduction();
        return game;
    }
}
