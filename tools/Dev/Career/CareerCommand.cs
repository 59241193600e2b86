/*
 * Run reads the options and either plays one career in this process or hands over to
 * RunEveryStyle, which starts this same assembly once for each style with that style's name, so
 * that each child takes the single path. The two sides meet in the child's output and exit code:
 * the parent finds a career's summary by the mark that its line begins with, and takes exit code 0
 * for success.
 */
using System.Diagnostics;

namespace Kerbline.Dev.Career;

/// <summary>
/// "./dev career": a <see cref="CareerPlayer"/> from an empty save to the last race, a line for each race. With the
/// style "all", every style plays a career of its own at the same time, and their summaries close the output.
/// </summary>
internal static class CareerCommand
{
    private const string EveryStyle = "all";

    public static bool Run(CommandLine line)
    {
        int seed = line.Number("--seed") ?? 1;
        string styleName = line.Option("--style") ?? DrivingStyle.Good.Name;
        string? data = line.Option("--data");
        // The text is kept beside the parsed start because RunEveryStyle passes it on to the
        // children as it was given.
        string? clock = line.Option(ClockStart.Option);
        DateTimeOffset start = ClockStart.Of(clock);
        bool spends = line.Flag("--spend");
        line.End();
        if (styleName == EveryStyle)
            return RunEveryStyle(seed, spends, clock);

        DrivingStyle style = DrivingStyle.Named(styleName);
        // Declared before the game and so disposed after it: the folder outlasts the driver that
        // works in it.
        using var folder = new TempFolder(data);

        using var game = new GameDriver(folder.Path, seed, start);
        game.Start();
        var player = new CareerPlayer(game, style, Console.WriteLine) { Spends = spends };
        player.Begin();
        foreach (CareerRace race in CareerPlayer.AllRaces)
            player.Play(race);
        // The last race is followed by no other visit to the car list, so its rewards are claimed
        // here, before the totals are taken.
        game.ReturnToCarList();
        game.ClaimRewards();

        // Time on the game's own clock, counted from the start that the driver was given, and not
        // the time that the command took.
        TimeSpan played = game.Clock.GetUtcNow() - start;
        Summarise(player, played);
        Console.WriteLine($"gold from videos {FreeGifts.GoldFromVideos}, from races {FreeGifts.GoldFromRaces}");
        player.Money.Lines().ToList().ForEach(Console.WriteLine);
        Console.WriteLine(StyleSummary.Of(style, player, played));
        return XGlobal.DrivingLicense == DrivingLicense.S;
    }

    /// <summary>
    /// Each style in a process, and so a game, of its own. True when every style that steers reached licence S: a
    /// driver who never steers is meant to be held up by the stars it cannot win, and its line says where.
    /// </summary>
    private static bool RunEveryStyle(int seed, bool spends, string? clock)
    {
        // ToArray starts all the processes at once. Left lazy, the loop below would start each
        // career only after the one before it had ended.
        var careers = DrivingStyle
            .All.Select(style =>
            {
                var start = new ProcessStartInfo(
                    "dotnet",
                    [
                        typeof(CareerCommand).Assembly.Location,
                        "career",
                        "--style",
                        style.Name,
                        "--seed",
                        $"{seed}",
                        .. spends ? ["--spend"] : Array.Empty<string>(),
                        .. clock is null ? Array.Empty<string>() : [ClockStart.Option, clock],
                    ]
                )
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                Process process = Process.Start(start) ?? throw new InvalidOperationException("No process started.");
                // Both streams are read from the start, because a child blocks once a redirected
                // pipe that nobody reads is full.
                return (
                    Style: style,
                    Process: process,
                    Output: process.StandardOutput.ReadToEndAsync(),
                    Errors: process.StandardError.ReadToEndAsync()
                );
            })
            .ToArray();

        List<string> summaries = [];
        bool allReachedS = true;
        // Careers are printed in the order of the styles, whichever ends first, so their lines do
        // not mix.
        foreach (var (style, process, output, errors) in careers)
        {
            string text = output.Result;
            string why = errors.Result;
            // The exit code can be read only once the process has ended; closed streams alone do
            // not promise that.
            process.WaitForExit();
            allReachedS &= process.ExitCode == 0 || !style.Steers;
            Console.Write(text);
            Console.Error.Write(why);
            // Used only when the output holds no summary line: the first line of the errors that
            // is not blank then stands as the reason.
            string stop = why.Split('\n').FirstOrDefault(row => row.Trim().Length > 0)?.Trim() ?? "no reason given";
            summaries.Add(
                text.Split('\n').LastOrDefault(row => row.StartsWith(StyleSummary.Mark, StringComparison.Ordinal))
                    ?? $"{StyleSummary.Mark} {style.Name, -6} did not reach the last race: {stop}"
            );
            process.Dispose();
        }
        Console.WriteLine();
        summaries.ForEach(Console.WriteLine);
        return allReachedS;
    }

    private static void Summarise(CareerPlayer player, TimeSpan played)
    {
        IReadOnlyList<RaceReport> races = player.Races;
        // Every race has been driven once for the career by now, so what exceeds their number is
        // replays: 45 drives of 40 races make 5.
        int replays = races.Count - CareerPlayer.AllRaces.Count();
        IEnumerable<string> cars = CarCondition.All.Where(car => car.IsOwned).Select(car => car.Name);
        IEnumerable<string> open = XGameConfigs
            .instance.achievements.Select((_, index) => Mission.Achievement(index))
            .Where(mission => !mission.IsComplete)
            .Select(mission => $"{mission.Type} {mission.Progress}/{mission.Definition.completeNum}");
        Console.WriteLine(
            $"""

            {races.Count} races in {played.TotalMinutes:0} minutes: {races.Count(race =>
                race.IsWin
            )} won, {replays} replays (at most {player.LongestGrind} in a row), {races.Sum(race =>
                race.Respawns
            )} respawns
            {LocalDB.totalStar} stars, licence {XGlobal.DrivingLicense} with {XGlobal.allGotExp} experience, {LocalDB.RealGold} gold and {LocalDB.RealDiamond} diamonds left
            cars: {string.Join(", ", cars)}
            achievements still open: {string.Join(", ", open)}
            """
        );
    }
}
