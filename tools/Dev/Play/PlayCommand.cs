using System.Globalization;

namespace Kerbline.Dev.Play;

/// <summary>"./dev play": plays the game from a script. A window is opened only if the script takes pictures.</summary>
internal static class PlayCommand
{
    public const string Arguments = "FILE [--data DIR] [--seed N] [--size WxH] [--clock now|TIME]";

    public const string Purpose =
        PlayScript.Commands
        + "\n    the clock starts at 1 March 2027 09:00 UTC, or now with --data, and moves with the frames";

    private const string Now = "now";

    public static bool Run(CommandLine line)
    {
        (int width, int height) = line.WindowSize();
        int seed = line.Number("--seed") ?? 1;
        string? data = line.Option("--data");
        DateTimeOffset start = StartOfClock(line.Option("--clock") ?? (data is null ? null : Now));
        using var folder = new TempFolder(data);
        string file = line.Word() ?? throw new UsageException($"Name a script of: {PlayScript.Commands}.");
        line.End();
        if (!File.Exists(file))
            throw new UsageException($"There is no script \"{file}\".");

        string[] script = File.ReadAllLines(file);
        bool takesPictures = script.Any(command => command.TrimStart().StartsWith("shot ", StringComparison.Ordinal));
        using var game = new GameDriver(folder.Path, seed, start);
        using GameWindow? window = takesPictures ? GameWindow.Open(width, height, paced: false) : null;
        Display.Resize(width, height);
        game.Start();
        new PlayScript(game, Console.Out, path => window?.SaveScreenshot(path)).Run(script);
        return true;
    }

    /// <summary>
    /// A save of the player's own was written by the real clock; a day that lies behind it would read as a clock turned
    /// back. A fresh folder gets a fixed day, so that a script plays out the same on any day.
    /// </summary>
    private static DateTimeOffset StartOfClock(string? when) =>
        when switch
        {
            null => GameDriver.SomeMorning,
            Now => DateTimeOffset.UtcNow,
            _ when DateTimeOffset.TryParse(
                    when,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal,
                    out DateTimeOffset time
                ) => time,
            _ => throw new UsageException(
                $"--clock needs \"{Now}\" or a time such as 2027-03-01T09:00, not \"{when}\"."
            ),
        };
}
