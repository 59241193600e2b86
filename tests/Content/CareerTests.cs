/*
 * Holds the career data to the rules of the game that plays it: chapters, races, traffic,
 * missions, terms and cars. Tests of the real data run inside CoreGame.Once and read it through
 * Configs, while those that need one made-up race parse it from JSON inside Isolated.Run. The last
 * test goes further and lets a ThriftyPlayer win each race in career order, so that unlocking and
 * money are tried together.
 */
using System.Globalization;
using Kerbline.Content.Career;
using static Kerbline.Game.Core.XGameConfigs;
using MatchType = Kerbline.Game.Core.XGameConfigs.MatchType;

namespace Kerbline.Tests.Content;

public sealed class CareerTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static XGameConfigs Configs => XGameConfigs.instance;

    [Fact]
    public void Every_chapter_mixes_the_kinds_and_the_third_race_starts_the_upgrade_guide() =>
        CoreGame.Once(() =>
        {
            // Five chapters of twelve races are fixed here, so adding a race or a chapter means
            // changing this line. Each chapter must also hold exactly five different race types.
            Assert.Equal([12, 12, 12, 12, 12], Configs.matchLevels.Select(chapter => chapter.matches.Length));
            Assert.All(
                Configs.matchLevels,
                chapter => Assert.Equal(5, chapter.matches.DistinctBy(race => race.type).Count())
            );

            // Car 0 matches or beats the first two races without an upgrade. Race 2 must lie more
            // than 10 above that car, hence the 10.01, yet at most 10 above the same car with
            // handling level 1, so the cheapest step in performance brings the player within the
            // margin.
            var starter = XGlobal.instance.getCarBasePerformance(0);
            var weakestUpgrade = XGlobal.instance.calcCarPerformance(0, 0, 0, 0, handleLv: 1);
            Assert.All([0, 1], race => Assert.True(XGlobal.instance.getMatchPerformance(0, race) <= starter));
            Assert.InRange(XGlobal.instance.getMatchPerformance(0, 2), starter + 10.01f, weakestUpgrade + 10);
        });

    /// <summary>
    /// Each row breaks one rule, and the fault must name it: an unknown track or car is quoted
    /// back, star times must fall, so 60, 70, 80 is refused, and oncomingEvery may be 0 but not
    /// negative.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "Classic", "track": "Paris1", "laps": 1}""", "Paris1")]
    [InlineData("""{"type": "TestDrive", "track": "Rio1", "laps": 1, "car": "Nobody"}""", "Nobody")]
    [InlineData("""{"type": "TimeTrail", "track": "Rio1", "laps": 1, "starTimes": [60, 70, 80]}""", "slowest first")]
    [InlineData("""{"type": "Classic", "track": "Rio1", "laps": 1, "traffic": 2, "oncomingEvery": -1}""", "0 for none")]
    public void A_race_that_cannot_be_run_says_why(string json, string fault) =>
        Isolated.Run(() => Assert.Contains(fault, DataFile.Parse<RaceEntry>("race.json", json).Fault([])));

    /// <summary>A traffic group drives in node order when it is set clockwise, whichever way the race goes.</summary>
    [Theory]
    [InlineData("\"traffic\": 4", "same same oncoming same")]
    [InlineData("\"traffic\": 4, \"reverse\": true", "same same oncoming same")]
    [InlineData("\"traffic\": 3, \"oncomingEvery\": 0", "same same same")]
    [InlineData("\"traffic\": 2, \"oncomingEvery\": 1, \"reverse\": true", "oncoming oncoming")]
    public void Every_so_many_traffic_cars_one_comes_the_other_way(string fields, string ways) =>
        Isolated.Run(() =>
        {
            // The doubled dollar sign makes only double braces interpolate, so the single braces
            // stay part of the JSON.
            var race = DataFile.Parse<RaceEntry>(
                "race.json",
                $$"""{"type": "Classic", "track": "Rio1", "laps": 1, {{fields}}}"""
            );
            Match match = race.ToMatch([]);
            // A group is oncoming when its direction opposes the race. With antiClockwise false, a
            // group that has clockwise false gives false == false, which is oncoming; with
            // antiClockwise true it is the clockwise group that meets the player.
            IEnumerable<string> driven = match.obstacleAiCars.Select(group =>
                group.clockwise == match.antiClockwise ? "oncoming" : "same"
            );
            Assert.Equal(ways, string.Join(" ", driven));
        });

    /// <summary>A race is against rivals and traffic: only the first race has an empty road, and the traffic grows.</summary>
    [Fact]
    public void Every_career_race_but_the_first_has_traffic_and_each_chapter_has_as_much_as_the_one_before() =>
        CoreGame.Once(() =>
        {
            // One row per chapter with the number of traffic groups in each race, in career order.
            // The checks below rely on that order to find the first race.
            int[][] traffic =
            [
                .. Configs.matchLevels.Select(chapter =>
                    chapter.matches.Select(race => race.obstacleAiCars.Length).ToArray()
                ),
            ];
            Assert.Equal(0, traffic[0][0]);
            // Flattening keeps the order, so Skip(1) leaves out just the opening race; the first
            // races of later chapters still need traffic.
            Assert.All(traffic.SelectMany(races => races).Skip(1), cars => Assert.InRange(cars, 1, 12));
            Assert.All(traffic[0], cars => Assert.InRange(cars, 0, 3));
            double[] perChapter = [.. traffic.Select(races => races.Average())];
            output.WriteLine(
                string.Join(", ", perChapter.Select(cars => cars.ToString("0.0", CultureInfo.InvariantCulture)))
            );
            // Zipping the list with itself shifted by one pairs each chapter with the next, four
            // pairs for five chapters. Equal averages pass.
            Assert.All(perChapter.Zip(perChapter.Skip(1)), pair => Assert.True(pair.First <= pair.Second));
        });

    [Fact]
    public void Every_mission_can_be_completed_and_says_its_target() =>
        CoreGame.Once(() =>
        {
            // The highest count a player can reach for each mission type; a type not listed here
            // is taken as unlimited further down. BrushPast at 0 rejects any such mission with a
            // positive target. CompleteTask stops one short of a day's tasks, as the mission that
            // counts them is itself a daily task. Five chapters of twelve races at three stars
            // make 180 for TotalStar.
            Dictionary<MissionType, int> limits = new()
            {
                [MissionType.BrushPast] = 0,
                [MissionType.CompleteTask] = XGlobal.XReadOnly.ONE_DAY_TASK_NUM - 1,
                [MissionType.TotalCar] = Configs.cars.Count,
                [MissionType.TotalStar] = 3 * Configs.matchLevels.Sum(chapter => chapter.matches.Length),
            };
            // Relies on the PerfectLevel members following one another in chapter order. Twelve
            // races give a limit of 36 stars.
            foreach (var (index, chapter) in Configs.matchLevels.Index())
                limits[MissionType.PerfectLevel1 + index] = 3 * chapter.matches.Length;
            // The mission types run against CarRange: each range higher is one MissionType value
            // lower, hence the subtraction. Reordering either enum would attach limits to the
            // wrong missions.
            for (var range = CarRange.D; range <= CarRange.S; range++)
                limits[MissionType.DRangeCar - (int)range] = XGlobal.instance.getCarListByCarRange(range).Count;

            Assert.Equal(MissionType.CompleteTask, Configs.dailyTasks[0].type);
            foreach (
                var mission in Configs
                    .dailyTasks.Select((_, index) => Mission.Task(index))
                    .Concat(Configs.achievements.Select((_, index) => Mission.Achievement(index)))
            )
            {
                var target = mission.Definition.completeNum;
                Assert.True(
                    target <= limits.GetValueOrDefault(mission.Type, int.MaxValue),
                    $"{mission.NameTerm} is out of reach."
                );
                Assert.True(Localization.HasTerm(mission.NameTerm), mission.NameTerm);
                // The target is looked for as English writes it, so 1000 has to appear as "1,000".
                // A target of 1 is not looked for, since a text may well say it without a number.
                Assert.Contains(
                    target > 1 ? target.ToString("N0", CultureInfo.InvariantCulture) : "",
                    Localization.Table("English")[mission.DescriptionTerm]
                );
            }
        });

    [Fact]
    public void Every_term_and_free_car_that_the_rules_name_exists() =>
        CoreGame.Once(() =>
        {
            // A LanguageTerm is either one term or a numbered family. Where the bare key is
            // missing, number 1 is checked in its place, so a name with neither fails below.
            var terms = Enum.GetValues<LanguageTerm>()
                .Select(term => Localization.HasTerm(term.Key()) ? term.Key() : term.Key(1))
                .Concat(XGlobal.instance.tips)
                .Concat(Configs.matchLevels.Select((_, index) => LanguageTerm.章节.Key(index + 1)))
                .Concat(XGlobal.instance.matchModeInfo);
            Assert.All(terms, term => Assert.True(Localization.HasTerm(term), term));
            Assert.Equal("1st", XGlobal.getStarRankDetail(1));
            Assert.StartsWith(LanguageTerm.加载界面Tips.Key(), XGlobal.instance.generateTips());
            Assert.Matches(@"^\w+ \w+$", XGlobal.instance.generateAIRacerName());

            // Each entry of the file is a comma-separated group of names. The index must be above
            // 0, so naming car 0 fails just like naming an unknown car.
            var freeCars = DataFile.Read<string[]>("LimitTFreeCar.json").SelectMany(group => group.Split(','));
            Assert.All(freeCars, name => Assert.True(XGlobal.instance.getCarIdxByName(name) > 0, name));
        });

    [Fact]
    public void Winnings_alone_carry_a_player_through_the_career()
    {
        // Created outside the game run so that the finally block can print it when a race fails,
        // which shows what the player had done up to then.
        List<string> diary = [];
        try
        {
            CoreGame.Once(() =>
            {
                var player = new ThriftyPlayer(diary);
                foreach (var (chapter, level) in Configs.matchLevels.Index())
                foreach (var (index, race) in level.matches.Index())
                {
                    // Checked before each race, with only the stars from the wins so far. A race
                    // that asks for more than the earlier ones gave stops the career here.
                    Assert.True(LocalDB.isBigLevelUnlocked(chapter) && LocalDB.totalStar >= race.unlockStarNum);
                    if (race.type != MatchType.TestDrive)
                        player.GetReadyFor(race);
                    player.Win(chapter, index);
                }
                Assert.Equal(DrivingLicense.S, XGlobal.DrivingLicense);
                Assert.Equal(CarRange.S, Configs.matchLevels[^1].matches[^1].needCarRange);
            });
        }
        finally
        {
            diary.ForEach(output.WriteLine);
        }
    }
}
