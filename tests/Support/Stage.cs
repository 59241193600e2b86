namespace Kerbline.Tests.Support;

/// <summary>Runs a test with the game's content installed and its input at hand, but not started: the scene is empty.</summary>
public static class Stage
{
    public static void Run(Action<GameDriver> test)
    {
        using var folder = new TempFolder();
        Isolated.Run(Host, folder.Path, test);
    }

    /// <summary>Puts pieces of interface on the screen and runs a frame.</summary>
    public static void Show(params Node[] parts)
    {
        Scene.Add(Canvas.Create("Stage", CanvasOrder.Pages, parts));
        Frames.Run();
    }

    private static void Host(string folder, Action<GameDriver> test)
    {
        using var game = new GameDriver(folder);
        test(game);
    }
}
