namespace Kerbline.Desktop;

internal static class Program
{
    private const int Failed = 1;
    private const int BadUsage = 2;

    private const string Help = """
        Kerbline, an arcade racing game.

        Options:
          --data DIR    keep progress and the log in DIR instead of your own application folder
          --size WxH    open the window at this size (default 1280x720)
          --help        show this text

        Keys: Left and Right or A and D steer, Down or S brakes, Space fires the nitro, Esc goes back, F11 fills the screen.
        """;

    private static int Main(string[] arguments)
    {
        try
        {
            Run(new CommandLine(arguments));
            return 0;
        }
        catch (Exception error) when (error is UsageException or DataFolderException or DataFileException)
        {
            Console.Error.WriteLine(error.Message);
            return error is UsageException ? BadUsage : Failed;
        }
    }

    private static void Run(CommandLine line)
    {
        if (line.Flag("--help") || line.Flag("-h"))
        {
            Console.WriteLine(Help);
            return;
        }

        string dataFolder = line.Option("--data") ?? DataFolder.UserDefault;
        (int width, int height) = line.WindowSize();
        line.End();

        using var session = new GameSession(dataFolder);
        using var window = GameWindow.Open(width, height);
        using var speakers = SoundOut.Open();
        session.Start();
        new MainLoop(window).Run();
    }
}
