using System.Diagnostics;

namespace Kerbline.Dev.Bench;

/// <summary>
/// Twenty career races on all the tracks in turn, each driven to its end, with the results and the garage between them.
/// The heap is weighed in the garage, before and after.
/// </summary>
public sealed class MemoryBench : GameBench
{
    private const int Races = 20;
    private const double Megabyte = 1 << 20;

    /// <summary>One picture a second of game time: drawing them all would take an hour on software OpenGL.</summary>
    private const int Stride = 50;

    protected override IReadOnlyList<string> Figures { get; } = ["peak_rss_mb", "heap_mb", "heap_growth_20_races_pct"];

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        CareerRace[] tour =
        [
            .. XGameConfigs
                .instance.matchLevels.SelectMany((_, chapter) => CareerRace.Of(chapter))
                .DistinctBy(race => race.Match.scene),
        ];

        // What a first visit builds to keep, such as a city's textures, is not growth.
        Drive(game, tour);
        double before = HeapMegabytes();
        Drive(game, Enumerable.Range(0, Races).Select(race => tour[race % tour.Length]));
        double after = HeapMegabytes();

        using var process = Process.GetCurrentProcess();
        yield return ("peak_rss_mb", process.PeakWorkingSet64 / Megabyte);
        yield return ("heap_mb", after);
        yield return ("heap_growth_20_races_pct", (after / before - 1) * 100);
    }

    private static double HeapMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / Megabyte;

    private void Drive(GameDriver game, IEnumerable<CareerRace> races)
    {
        foreach (CareerRace race in races)
            Watch(game, () => Drive(game, race), Stride);
    }

    private static void Drive(GameDriver game, CareerRace race)
    {
        game.StartRace(race.Chapter, race.Index);
        game.AutoDrive();
        game.LeaveRace();
        game.DismissPopups();
    }
}
