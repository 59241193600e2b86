namespace Kerbline.Dev.Career;

/// <summary>"./dev pace": what each style of driving comes to in each career race. The star times are set from this.</summary>
internal static class PaceCommand
{
    public static bool Run(CommandLine line)
    {
        int seeds = line.Number("--seeds") ?? 1;
        int shortfall = line.Number("--short") ?? 0;
        string filter = line.Word() ?? "";
        line.End();

        using var folder = new WorkFolder();
        using var game = new GameDriver(folder.Path);
        game.Start();
        game.SkipIntroduction();
        foreach (
            CareerRace race in CareerPlayer.AllRaces.Where(race =>
                RaceReport.Title(race).Contains(filter, StringComparison.OrdinalIgnoreCase)
            )
        )
        foreach (DrivingStyle style in DrivingStyle.All)
        foreach (int seed in Enumerable.Range(1, seeds))
        {
            RaceReport report = Pace.Of(game, race, style, seed, shortfall);
            Console.WriteLine($"{report}  {style.Name}, {report.Respawns} respawns");
        }
        return true;
    }
}
