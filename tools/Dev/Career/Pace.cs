namespace Kerbline.Dev.Career;

/// <summary>Drives one career race out of turn, in a car that is lent and tuned for it.</summary>
public static class Pace
{
    private const float SettleSeconds = 3;

    /// <summary>From the garage and back to it. Nothing is settled, so the car does not wear.</summary>
    /// <param name="game">A game that is past its introduction.</param>
    /// <param name="race">The race to drive.</param>
    /// <param name="style">How to drive it.</param>
    /// <param name="seed">Decides the grid and the traffic.</param>
    /// <param name="shortfall">How far the car may be below the race's performance.</param>
    public static RaceReport Of(GameDriver game, CareerRace race, DrivingStyle style, int seed = 1, int shortfall = 0)
    {
        Start(game, race, seed, shortfall);
        RaceReport report = RaceReport.Drive(game, style);

        MsgFacade.sendMsg(MsgType.BackToGarage);
        game.UntilGarage();
        game.DismissPopups();
        return report;
    }

    /// <summary>From the garage to the start of the race, once the player has the controls.</summary>
    public static void Start(GameDriver game, CareerRace race, int seed = 1, int shortfall = 0)
    {
        LendCar(race.Match, race.Match.needPerformance - shortfall);

        // The race's page sets how hard the rivals drive.
        (XGlobal.curBigLv, XGlobal.curSubLv) = (race.Chapter, race.Index);
        game.Garage.SetState(GarageScene.State.SelectMatch);
        // Nothing of the races before, nor of what the game did while this one loaded, may reach into it. The garage
        // asks for the server's time as it opens, and the event schedule that follows draws its rivals from the
        // game's one random source: that is let pass first. Then the frames start on a physics step, and the random
        // source starts again once the cars stand on the grid.
        game.Wait(SettleSeconds);
        game.AlignWithPhysicsSteps();
        Rng.Seed(seed);
        RaceShortcuts.Launch(race.Chapter, race.Index);
        game.UntilRacing();
        Rng.Seed(seed);
    }

    /// <summary>The best car that is not above the performance as it is sold, upgraded until it is there: the slowest that will do.</summary>
    private static void LendCar(XGameConfigs.Match race, int performance)
    {
        XGlobal global = XGlobal.instance;
        int[] entrants =
        [
            .. global.CarsAllowed(race.needCarIdx, race.needCarRange, race.needCarsIdx).Select(global.getCarIdx),
        ];
        int car = entrants.LastOrDefault(index => global.getCarBasePerformance(index) <= performance, entrants[0]);
        LocalDB.updateCarUnlocked(car, null, true, false);
        LocalDB.updateCurCarIdx(car);

        var upgrades = new CarUpgrades(car);
        foreach (CarStat stat in CarStat.All)
            stat.StoreLevel(upgrades.Car.name, 0);
        upgrades.Record.updateCarProperty();
        while (upgrades.Record.NormalPerformance < performance && !upgrades.IsFull)
        {
            CarStat stat = CarStat.All.OrderBy(upgrades.Level).First();
            stat.StoreLevel(upgrades.Car.name, upgrades.Level(stat) + 1);
            upgrades.Record.updateCarProperty();
        }
    }
}
