/*
 * Turns the command line into one of three runs, the help text, the shared server or the game, and
 * gives the process its exit code. Run picks Serve or Play; each takes its own options and then
 * calls End, which refuses leftovers before anything is started. When a data file stops the
 * session from being made, Play goes on to ShowFault, which puts the message in a window.
 */
namespace Kerbline.Desktop;

/// <summary>Reads the command line, then plays the game or serves the backend.</summary>
internal static class Program
{
    private const int Failed = 1;
    private const int BadUsage = 2;

    private const string Help = """
        Kerbline, an arcade racing game.

        Options:
          --data DIR        keep progress and the log in DIR instead of your own application folder
          --size WxH        open the window at this size (default 1280x720)
          --server URL      race the events on a shared server instead of the built-in one
          --serve           run a server for others to share, without the game; its data goes in --data
          --listen ADDRESS  where that server listens (default 127.0.0.1:7140; 0.0.0.0 for every network)
          --help            show this text

        Keys: Left and Right or A and D steer, Down or S brakes, Space fires the nitro, Esc goes back, F11 fills the screen.
        """;

    private static int Main(string[] arguments)
    {
        try
        {
            return Run(new CommandLine(arguments));
        }
        catch (Exception error) when (error is UsageException or DataFolderException or DataFileException)
        {
            Console.Error.WriteLine(error.Message);
            // Bad usage gives 2, a bad data folder or file gives 1, so that a script can tell them
            // apart. Other exceptions are not caught here.
            return error is UsageException ? BadUsage : Failed;
        }
    }

    private static int Run(CommandLine line)
    {
        // Help wins over whatever else was given: the other words are not checked, and the exit
        // code is 0.
        if (line.Flag("--help") || line.Flag("-h"))
        {
            Console.WriteLine(Help);
            return 0;
        }
        return line.Flag("--serve") ? Serve(line) : Play(line);
    }

    private static int Serve(CommandLine line)
    {
        string dataFolder = line.Option("--data") ?? Path.Combine(DataFolder.UserDefault, "server");
        var address =
            SharedServer.ParseAddress(line.Option("--listen"))
            ?? throw new UsageException("--listen needs an IP address, with or without a port, such as 0.0.0.0:7140.");
        // The game's own options, such as --size, have not been taken above, so together with
        // --serve they are refused here.
        line.End();
        return SharedServer.Run(address, dataFolder);
    }

    private static int Play(CommandLine line)
    {
        string dataFolder = line.Option("--data") ?? DataFolder.UserDefault;
        string? server = line.Option("--server");
        if (server is not null && WebAddress.Parse(server) is null)
            throw new UsageException($"--server needs an http or https address, not \"{server}\".");
        (int width, int height) = line.WindowSize();
        line.End();

        HostSystem.Browser = SystemBrowser.Open;
        // Made before the session and so disposed after it: a first signal while the session
        // starts or closes only sets the loop's flag.
        using var loop = new MainLoop();
        GameSession session;
        try
        {
            session = new GameSession(dataFolder, server);
        }
        catch (DataFileException fault)
        {
            return ShowFault(fault, loop, width, height);
        }
        using (session)
        {
            // This stands outside the try above, so a DataFileException from here goes to Main and
            // the console, without a fault window.
            Localization.ReadAll();
            using var window = GameWindow.Open(width, height);
            using var speakers = SoundOut.Open();
            session.Start();
            loop.Run(window);
        }
        return 0;
    }

    /// <summary>
    /// Tells a fault that stops the start in the window too, for a player who started the game without a console. The
    /// screen needs the languages; where they are what is broken, the console has to do.
    /// </summary>
    private static int ShowFault(DataFileException fault, MainLoop loop, int width, int height)
    {
        // Written before the window is tried, because a failure to open one can end the process.
        Console.Error.WriteLine(fault.Message);
        try
        {
            Content.GameContent.InstallLanguages();
            Localization.ReadAll();
        }
        catch (DataFileException)
        {
            return Failed;
        }
        using var window = GameWindow.Open(width, height);
        StartFaultDlg.Register(fault.Message);
        Scene.Load(StartFaultDlg.SceneName);
        loop.Run(window);
        GameLoop.Quit();
        // The start has failed even if the player closed the screen in the usual way, so the exit
        // code says so.
        return Failed;
    }
}
