/*
 * Turns the command line into a running game and hands the script's lines to a `PlayScript`, which
 * drives it. The driver exists before the window and the display size, and the game starts only
 * after both. On leaving, the window closes first, then the game, then the folder it saves in.
 */
namespace Kerbline.Dev.Play;

/// <summary>"./dev play": plays the game from a script. A window is opened only if the script takes pictures.</summary>
internal static class PlayCommand
{
    public const string Arguments = "FILE [--data DIR] [--seed N] [--size WxH] [--clock now|TIME]";

    public const string Purpose =
        PlayScript.Commands
        + "\n    the clock starts at 1 March 2027 09:00 UTC, or now with --data, and moves with the frames";

    public static bool Run(CommandLine line)
    {
        (int width, int height) = line.WindowSize();
        int seed = line.Number("--seed") ?? 1;
        string? data = line.Option("--data");
        DateTimeOffset start = ClockStart.Of(line.Option(ClockStart.Option) ?? (data is null ? null : ClockStart.Now));
        using var folder = new TempFolder(data);
        string file = line.Word() ?? throw new UsageException($"Name a script of: {PlayScript.Commands}.");
        line.End();
        if (!File.Exists(file))
            throw new UsageException($"There is no script \"{file}\".");

        string[] script = File.ReadAllLines(file);
        // Agrees with how `PlayScript` reads a line: indentation is ignored, case counts, and a
        // shot behind # opens no window.
        bool takesPictures = script.Any(command => command.TrimStart().StartsWith("shot ", StringComparison.Ordinal));
        using var game = new GameDriver(folder.Path, seed, start);
        using GameWindow? window = takesPictures ? GameWindow.Open(width, height, paced: false) : null;
        Display.Resize(width, height);
        game.Start();
        new PlayScript(game, Console.Out, path => window?.SaveScreenshot(path)).Run(script);
        return true;
    }
}
