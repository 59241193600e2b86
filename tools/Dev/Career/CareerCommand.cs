namespace Kerbline.Dev.Career;

/// <summary>"./dev career": a <see cref="CareerPlayer"/> from an empty save to the last race, a line for each race.</summary>
internal static class CareerCommand
{
    public static bool Run(CommandLine line)
    {
        int seed = line.Number("--seed") ?? 1;
        DrivingStyle style = DrivingStyle.Named(line.Option("--style") ?? DrivingStyle.Good.Name);
        using var folder = new TempFolder(line.Option("--data"));
        line.End();

        using var game = new GameDriver(folder.Path, seed);
        game.Start();
        var player = new CareerPlayer(game, style, Console.WriteLine);
        player.Begin();
        foreach (CareerRace race in CareerPlayer.AllRaces)
            player.Play(race);
        game.ReturnToCarList();
        game.ClaimRewards();

        Summarise(player, game.Clock.GetUtcNow() - GameDriver.SomeMorning);
        return XGlobal.DrivingLicense == DrivingLicense.S;
    }

    private static void Summarise(CareerPlayer player, TimeSpan played)
    {
        IReadOnlyList<RaceReport> races = player.Races;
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
