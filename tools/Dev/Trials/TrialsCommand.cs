/*
 * Races each selected trial once per seed through TrialResult.Of, prints every result as it comes,
 * then lists the faults together and turns the totals into a pass or fail.
 */
namespace Kerbline.Dev.Trials;

/// <summary>"./dev trials": a full field on every track, both ways round, in the slowest and the fastest car.</summary>
internal static class TrialsCommand
{
    public static bool Run(CommandLine line)
    {
        int seeds = line.Number("--seeds") ?? 1;
        int laps = line.Number("--laps") ?? 2;
        string filter = line.Word() ?? "";
        line.End();

        using var folder = new TempFolder();
        // Declared after the folder, so it is disposed before the folder it was given.
        using var session = new GameSession(folder.Path);
        List<double> respawns = [];
        List<string> faults = [];
        // The filter matches part of a trial's text, so "-reverse-fast" keeps only fast reversed
        // races.
        foreach (
            Trial trial in Trial.All.Where(trial => $"{trial}".Contains(filter, StringComparison.OrdinalIgnoreCase))
        )
        {
            for (int seed = 1; seed <= seeds; seed++)
            {
                var result = TrialResult.Of(trial with { Laps = laps }, seed);
                Console.WriteLine(result);
                respawns.Add(result.RespawnsPerCar);
                faults.AddRange(result.Faults.Select(fault => $"seed {seed}, {fault}"));
            }
        }

        faults.ForEach(Console.WriteLine);
        // DefaultIfEmpty supplies 0 when nothing ran, where Average alone would throw.
        double average = respawns.DefaultIfEmpty().Average();
        Console.WriteLine($"{respawns.Count} races, {faults.Count} faults, {average:0.00} respawns a car a race");
        return faults.Count == 0 && average < 1;
    }
}
