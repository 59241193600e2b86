namespace Kerbline.Dev.Career;

/// <summary>How one career race went.</summary>
/// <param name="Race">Which race it was.</param>
/// <param name="Car">The name of the player's car.</param>
/// <param name="Performance">That car's, with its wear.</param>
/// <param name="Result">The place and the stars.</param>
/// <param name="Seconds">The player's time.</param>
/// <param name="Lead">Metres ahead of the best rival at the end, or behind it when negative.</param>
/// <param name="Respawns">How often the player's car was put back on the road.</param>
/// <param name="DodgeShare">Of the driver's frames, those in which it steered off its line for the cars in the way.</param>
/// <param name="GaveUp">The race went on so long that the player left it unfinished.</param>
public sealed record RaceReport(
    CareerRace Race,
    string Car,
    float Performance,
    RaceResult Result,
    float Seconds,
    float Lead,
    int Respawns,
    float DodgeShare = 0,
    bool GaveUp = false
)
{
    /// <summary>
    /// Far beyond the slowest finish. A car that is left to itself can be turned about by a wall at each end of a
    /// straight and run up and down it for good, where a player would have steered or left.
    /// </summary>
    private const float GiveUpSeconds = 400;

    public int Stars => GaveUp ? 0 : Math.Max(Result.Stars, 0);
    public bool IsWin => Stars == LocalDB.StarsPerRace;

    /// <summary>Drives the race that is loading or running to its end, or until the player gives up on it.</summary>
    public static RaceReport Drive(GameDriver game, DrivingStyle style)
    {
        game.UntilRacing();
        RaceScene race = Screen.Race;
        XCarController player = race.playerCarEngine;
        int respawns = 0;
        player.Respawned += () => respawns++;
        AutoDriver driver = game.DriveUntil(
            () => GameUI.instance is null || GameUI.levelComplete || player.totalRunTime > GiveUpSeconds,
            "the end of the race",
            style: style
        );

        RaceResult result = RaceResult.OfPlayer();
        XCarController rival = race.rankedCars.FirstOrDefault(car => car != player) ?? player;
        float gap = Vector3.Distance(player.Node.Position, rival.Node.Position);
        var car = new CarCondition(LocalDB.curCarIdx);
        return new(
            CareerRace.Chosen,
            car.Name,
            car.Performance,
            result,
            player.totalRunTime,
            result.Place == 1 ? gap : -gap,
            respawns,
            driver.DodgeShare,
            GaveUp: GameUI.instance is not null && !GameUI.levelComplete
        );
    }

    public static string Title(CareerRace race) =>
        $"{Number(race), -4} {race.Match.type, -11} {race.Match.scene, -8} x{race.Match.lap}";

    /// <summary>The race as the career menu counts it, "1-3" for the third race of the first chapter.</summary>
    public static string Number(CareerRace race) => $"{race.Chapter + 1}-{race.Index + 1}";

    public override string ToString() =>
        FormattableString.Invariant(
            $"{Title(Race)}  {Car, -9} {Performance, 4:0}/{Race.Match.needPerformance, -4}  {(GaveUp ? "gave up" : $"place {Result.Place}")} {Seconds, 5:0.0} s {Lead, 5:+0;-0;0} m  {new string('*', Stars), -3}"
        );
}
