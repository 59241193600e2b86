/*
 * One command line serves both sides of the trial, because the trial starts this same assembly
 * again with the victim option and its own folder.
 */
namespace Kerbline.Dev.Play;

/// <summary>"./dev kills": runs a <see cref="KillTrial"/>, or with --victim is the game that one kills.</summary>
internal static class KillsCommand
{
    public static bool Run(CommandLine line)
    {
        string? victimFolder = line.Option(KillTrial.VictimOption);
        int count = line.Number("--count") ?? 100;
        int seed = line.Number("--seed") ?? 1;
        line.End();
        if (victimFolder is not null)
        {
            KillTrial.EarnAndSaveForEver(victimFolder);
            return true;
        }

        using var folder = new TempFolder();
        var trial = new KillTrial(folder.Path, seed);
        // Throws at the first kill that damages or loses a save, so the summary is printed only
        // after a clean run.
        trial.Run(count);
        Console.WriteLine(
            $"{count} kills, {trial.KillsInMidWrite} of them in mid-write, {trial.Saves} saves, none lost"
        );
        return true;
    }
}
