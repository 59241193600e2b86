using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Core;

// Performance is one number for how strong a car is. Races ask for a minimum, and rivals are matched to it.
public partial class XGlobal
{
    private const int PerformancePerCarIndex = 40;
    private const int ShownPerformancePerCarIndex = 30;
    private const int FullGridRivals = 5;
    private const int HardRivals = 2;

    // For races that name no performance: each chapter's first requirement, and its step from race to race.
    public float[] levelBaseScore = [200, 230, 260, 300, 350];
    public float[] levelFactor = [5, 5, 4, 4, 3];
    public float subLevelFactor = 0.3f;

    public int AIMaxUpgradeLevel = 50;
    public int AIMinUpgradeLevel = -50;

    public float getCarBasePerformance(int carIdx, bool ignoreCarIdxPerformance = false)
    {
        var car = Cars[carIdx];
        return car.topSpeed
            + car.acc
            + car.nosSpeed
            + car.handle
            + (ignoreCarIdxPerformance ? 0 : PerformancePerCarIndex * carIdx);
    }

    public float getCarBasePerformanceForShow(int carIdx) => carIdx * ShownPerformancePerCarIndex;

    public float calcCarPerformance(
        int carIdx,
        int accLv,
        int nosSpdLv,
        int topSpdLv,
        int handleLv,
        bool ignoreCarIdxPerformance = false
    )
    {
        var steps = XGameConfigs.instance;
        return getCarBasePerformance(carIdx, ignoreCarIdxPerformance)
            + steps.topSpeedPerLevel * topSpdLv
            + (3 - steps.accPerLevel) * accLv
            + steps.nosSpeedPerLevel * 3 * nosSpdLv
            + steps.handlePerLevel * 6 * handleLv;
    }

    public float CalcCarMaxPerformance(int carIdx) => PerformanceAtLevel(carIdx, Cars[carIdx].MaxLevel);

    /// <summary>The highest level, the same in all stats, that keeps a car within a target. It may be negative.</summary>
    public int getCarPerformanceLevel(int carIdx, float targetPerform)
    {
        var level = AIMaxUpgradeLevel;
        while (level >= AIMinUpgradeLevel && PerformanceAtLevel(carIdx, level) > targetPerform)
            level--;
        return level;
    }

    /// <summary>The car, of a class or of any, whose base performance is nearest a score.</summary>
    public int getCarIdxByPerference(float score, CarRange range) =>
        Enumerable
            .Range(0, Cars.Count)
            .Where(car => range == CarRange.None || Cars[car].carRangeId == range)
            .OrderBy(car => MathF.Abs(score - getCarBasePerformance(car)))
            .FirstOrDefault();

    /// <summary>The weakest of the cars that meets a requirement without upgrades, or else the last.</summary>
    public Car getLowestPerformanceCarForMatch(List<Car> cars, float matchPerformance)
    {
        return cars.Where(car => BaseOf(car) >= matchPerformance).MinBy(BaseOf) ?? cars[^1];

        float BaseOf(Car car) => getCarBasePerformance(getCarIdxByName(car.name));
    }

    /// <summary>The performance that a career race asks for.</summary>
    public int getMatchPerformance(int bigLv, int subLv) => (int)TargetPerformance(bigLv, subLv, hard: false);

    /// <summary>Gives every career race that has rivals a field matched to its requirement.</summary>
    public void generateLevelsAI()
    {
        foreach (var (chapter, index) in CareerRaces())
        {
            var match = CareerRace(chapter, index);
            if (match.type is XGameConfigs.MatchType.TimeTrail or XGameConfigs.MatchType.DriftMode)
                continue;
            var normal = TargetPerformance(chapter, index, hard: false);
            var hard = TargetPerformance(chapter, index, hard: true);
            var car = match.needCarIdx >= 0 ? match.needCarIdx : getCarIdxByPerference(normal, match.needCarRange);
            match.racers = match.type is XGameConfigs.MatchType.OneVsOne or XGameConfigs.MatchType.TestDrive
                ? [Rival(car, normal)]
                :
                [
                    .. Enumerable
                        .Range(0, FullGridRivals)
                        .Select(rival => Rival(car, rival < HardRivals ? hard : normal)),
                ];
        }
    }

    private static Match CareerRace(int chapter, int index) =>
        XGameConfigs.instance.matchLevels[chapter].matches[index];

    private static IEnumerable<(int Chapter, int Index)> CareerRaces() =>
        XGameConfigs.instance.matchLevels.SelectMany(
            (level, chapter) => level.matches.Select((_, index) => (chapter, index))
        );

    private float PerformanceAtLevel(int carIdx, int level) => calcCarPerformance(carIdx, level, level, level, level);

    private float TargetPerformance(int chapter, int index, bool hard) =>
        CareerRace(chapter, index).needPerformance is > 0 and var named
            ? named
            : (levelFactor[chapter] + (hard ? 2 : 1) * subLevelFactor) * index + levelBaseScore[chapter];

    private Racer Rival(int carIdx, float target)
    {
        var level = getCarPerformanceLevel(carIdx, target);
        return new Racer
        {
            carIndex = carIdx,
            carName = getCarNameByIdx(carIdx),
            topSpdLevel = level,
            accLevel = level,
            nosSpdLevel = level,
            handleLevel = level,
        };
    }
}
