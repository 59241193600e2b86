namespace Kerbline.Tests.Support;

/// <summary>Runs a test against a whole game of its own; see <see cref="Isolated"/> for what its lambda may capture.</summary>
public static class Play
{
    /// <summary>A first start on an empty data folder, at the start menu.</summary>
    public static void NewGame(Action<GameDriver> test)
    {
        using var folder = new TempFolder();
        Game(folder, test);
    }

    /// <summary>A first start, standing in the garage with the tutorial and all guides done.</summary>
    public static void Veteran(Action<GameDriver> test)
    {
        using var folder = new TempFolder();
        Veteran(folder, test);
    }

    /// <inheritdoc cref="Game"/>
    public static void Veteran(TempFolder folder, Action<GameDriver> test, TimeSpan later = default, int seed = 1) =>
        Isolated.Run(Run, folder.Path, later, seed, true, test);

    /// <summary>A start on a data folder, at the start menu. A second call on the same folder is a restart.</summary>
    /// <param name="later">How long after the usual moment the game is started.</param>
    public static void Game(TempFolder folder, Action<GameDriver> test, TimeSpan later = default, int seed = 1) =>
        Isolated.Run(Run, folder.Path, later, seed, false, test);

    private static void Run(string folder, TimeSpan later, int seed, bool skipsIntroduction, Action<GameDriver> test)
    {
        using var game = new GameDriver(folder, seed, GameDriver.SomeMorning + later);
        game.Start();
        if (skipsIntroduction)
            game.SkipIntroduction();
        test(game);
    }
}
