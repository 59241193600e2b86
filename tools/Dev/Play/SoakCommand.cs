/*
 * Lets random play run for a set time and prints how far it got. One seed, 1 by default, goes to
 * both the GameDriver and the Monkey, and --advanced skips to mid-career first.
 */
namespace Kerbline.Dev.Play;

/// <summary>"./dev soak": lets a <see cref="Monkey"/> loose on the game, without a window.</summary>
internal static class SoakCommand
{
    public static bool Run(CommandLine line)
    {
        int seed = line.Number("--seed") ?? 1;
        int minutes = line.Number("--minutes") ?? 30;
        bool advanced = line.Flag("--advanced");
        using var folder = new TempFolder(line.Option("--data"));
        line.End();

        using var game = new GameDriver(folder.Path, seed);
        game.Start();
        if (advanced)
            game.SkipToMidCareer();
        var monkey = new Monkey(game, seed);
        monkey.PlayFor(minutes * 60);
        Console.WriteLine(
            $"seed {seed}: {minutes} minutes, {monkey.MoveCount} moves, {monkey.Tapped.Count} controls, {monkey.RacesDriven} races"
        );
        // Reports success whatever was logged; Program itself turns a logged fault into exit code
        // 1.
        return true;
    }
}
