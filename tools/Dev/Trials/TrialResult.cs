namespace Kerbline.Dev.Trials;

/// <summary>How a trial went, with the player's car driven by <see cref="AutoDriver"/>.</summary>
/// <param name="OrderFault">How the final order disagrees with the cars' times, if it does.</param>
public sealed record TrialResult(Trial Trial, CarLog Player, CarLog[] Rivals, string? OrderFault)
{
    /// <summary>Slower than this over a whole race, in m/s, a car is lost.</summary>
    private const float SlowestPace = 20;

    public IEnumerable<CarLog> Cars => Rivals.Prepend(Player);

    public IEnumerable<string> Faults =>
        Cars.Select(log => log.Fault).Append(OrderFault).OfType<string>().Select(fault => $"{Trial}: {fault}");

    public double RespawnsPerCar => Cars.Average(log => log.Respawns);

    /// <summary>Races until every car has finished.</summary>
    public static TrialResult Of(Trial trial, int seed)
    {
        RaceScene race = trial.Start(seed);
        List<CarLog> logs = [.. race.rankedCars.Select(car => new CarLog(car, trial))];
        var driver = new AutoDriver();
        float deadline = Time.Now + trial.Laps * trial.Course.Length / SlowestPace;
        while (!logs.TrueForAll(log => log.HasFinished) && Time.Now < deadline)
        {
            driver.Step();
            GameLoop.Frame(Time.PhysicsStep);
            logs.ForEach(log => log.Watch());
        }
        driver.ReleaseKeys();

        foreach (CarLog log in logs.Where(log => !log.HasFinished))
            log.Report("did not finish and is");
        CarLog player = logs.Single(log => log.Car == race.playerCarEngine);
        return new TrialResult(
            trial,
            player,
            [.. logs.Except([player])],
            FinishingOrder.FaultIn(race.rankedCars, trial.Laps)
        );
    }

    public override string ToString() => $"{Trial, -22} player {Summary([Player])} | rivals {Summary(Rivals)}";

    private static string Summary(CarLog[] logs) =>
        FormattableString.Invariant(
            $"{logs.Average(log => log.Car.totalRunTime), 5:0.0} s, walls {logs.Average(log => log.WallHits), 4:0.0}, jumps {logs.Average(log => log.Jumps), 4:0.0}, drift {logs.Average(log => log.DriftSeconds), 4:0.0} s, respawns {logs.Average(log => log.Respawns):0.0} ({logs.Average(log => log.KnockDowns):0.0} knocked down)"
        );
}
