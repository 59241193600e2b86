using Kerbline.Content.Scenes;
using Kerbline.Content.Tracks;

namespace Kerbline.Dev.Trials;

/// <summary>A race of like cars with traffic, staged straight on a track without going through the garage.</summary>
/// <param name="TrackName">One of <see cref="Track.All"/>.</param>
/// <param name="IsReversed">Anticlockwise.</param>
/// <param name="IsFast">The fastest car fully upgraded, or else the slowest as bought.</param>
public sealed record Trial(string TrackName, bool IsReversed = false, bool IsFast = false)
{
    public int Laps { get; init; } = 1;
    public int Rivals { get; init; } = 6;
    public int Traffic { get; init; } = 8;

    /// <summary>The player's car by its place in the catalogue, rather than the one <see cref="IsFast"/> picks.</summary>
    public int? Car { get; init; }

    public static IEnumerable<Trial> All =>
        from track in Track.All
        from isReversed in (bool[])[false, true]
        from isFast in (bool[])[false, true]
        select new Trial(track.Name, isReversed, isFast);

    public Course Course => new(Track.Named(TrackName), IsReversed);

    public override string ToString() => $"{TrackName}{(IsReversed ? "-reverse" : "")}-{(IsFast ? "fast" : "slow")}";

    /// <summary>Loads the race and runs it up to the start.</summary>
    public RaceScene Start(int seed)
    {
        if (!XGlobal.Exists)
            Scene.Add(GlobalObjects.Build());
        Rng.Seed(seed);
        LocalDB.updateInnerGameForceGuide(false);
        LocalDB.updateControlMode(LocalDB.ControlMode.Touch);
        XUser.CarData car = XUser.instance.GetCarData(Car ?? (IsFast ? XGameConfigs.instance.cars.Count - 1 : 0));
        int level = IsFast ? car.cfg.MaxLevel : 0;
        car.realTopSpeedLevel = car.realAccLevel = car.realNosSpeedLevel = car.realHandleLevel = level;
        LocalDB.updateCurCarIdx(car.index);

        // Not the first race, whose rivals are held back.
        XGlobal.curlv = 1;
        XGlobal.instance.curCfgMatch = Match(car.carName, level);
        Scene.Load(TrackName);
        GameLoop.Frame(Time.PhysicsStep);

        RaceScene race = RaceScene.instance ?? throw new InvalidOperationException($"{TrackName} holds no race.");
        race.StartRacing();
        while (!race.playerCarEngine.autoGas)
            GameLoop.Frame(Time.PhysicsStep);
        return race;
    }

    private XGameConfigs.Match Match(string carName, int level)
    {
        RivalPaints paints = RivalPaints.ForPlayer();
        return new()
        {
            lap = Laps,
            roadNameSuffix = IsReversed ? Track.ReverseSuffix : "",
            newShowSceneName = TrackName,
            playerStartIdx = Rivals,
            racers =
            [
                .. Enumerable
                    .Range(1, Rivals)
                    .Select(number => new XGameConfigs.Racer
                    {
                        name = $"Rival {number}",
                        carName = carName,
                        carColor = paints.Deal(),
                        topSpdLevel = level,
                        accLevel = level,
                        nosSpdLevel = level,
                        handleLevel = level,
                    }),
            ],
            obstacleAiCars =
            [
                .. Enumerable
                    .Range(0, Traffic)
                    .Select(i => new XGameConfigs.ObstacleAiCarSet { clockwise = i % 3 == 0 == IsReversed }),
            ],
        };
    }
}
