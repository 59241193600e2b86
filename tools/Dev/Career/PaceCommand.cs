namespace Kerbline.Dev.Career;

/// <summary>
/// "./dev pace": what each style of driving comes to in each career race, the star times that follow, a line for each
/// style and a table of each style by chapter.
/// </summary>
internal static class PaceCommand
{
    /// <summary>The times for one, two and three stars, as multiples of a good driver's usual time.</summary>
    private static readonly float[] StarAllowances = [1.3f, 1.14f, 1.03f];

    private const float StartupSeconds = 20;

    public static bool Run(CommandLine line)
    {
        int first = line.Number("--first") ?? 1;
        int seeds = line.Number("--seeds") ?? 1;
        int shortfall = line.Number("--short") ?? 0;
        string filter = line.Word() ?? "";
        line.End();

        using var folder = new TempFolder();
        using var game = new GameDriver(folder.Path);
        game.Start();
        game.SkipIntroduction();
        // A new game asks the server for its time until it hears of running events, a few times over some seconds, and
        // each answer draws the rivals of the event schedule from the game's one random source.
        game.Wait(StartupSeconds);
        Dictionary<DrivingStyle, List<RaceReport>> byStyle = DrivingStyle.All.ToDictionary(
            style => style,
            _ => new List<RaceReport>()
        );
        foreach (CareerRace race in CareerPlayer.AllRaces.Where(IsWanted))
        foreach (DrivingStyle style in DrivingStyle.All)
        {
            RaceReport[] runs =
            [
                .. Enumerable.Range(first, seeds).Select(seed => Pace.Of(game, race, style, seed, shortfall)),
            ];
            byStyle[style].AddRange(runs);
            foreach (RaceReport run in runs)
                Console.WriteLine(
                    FormattableString.Invariant(
                        $"{run}  {style.Name}, {run.Respawns} respawns, dodging {run.DodgeShare:0%}"
                    )
                );
            if (style == DrivingStyle.Good && race.Match.type == XGameConfigs.MatchType.TimeTrail)
                Console.WriteLine($"     star times: {string.Join(", ", StarTimes(runs))}");
        }

        Console.WriteLine();
        foreach (var (style, runs) in byStyle)
            Console.WriteLine(StyleSummary.Of(style, runs));
        Console.WriteLine();
        ChapterTable.Wins(byStyle).ToList().ForEach(Console.WriteLine);
        Console.WriteLine();
        ChapterTable.Dodging(byStyle).ToList().ForEach(Console.WriteLine);
        return true;

        bool IsWanted(CareerRace race) => RaceReport.Title(race).Contains(filter, StringComparison.OrdinalIgnoreCase);
    }

    private static IEnumerable<int> StarTimes(RaceReport[] runs)
    {
        float median = runs.Select(run => run.Seconds).Order().ElementAtOrDefault(runs.Length / 2);
        return StarAllowances.Select(allowance => (int)MathF.Ceiling(median * allowance));
    }
}
