using Kerbline.Dev.Career;

namespace Kerbline.Tests.Content;

/// <summary>The main facts of the career's difficulty, from driven races. "./dev career" plays all of it.</summary>
public sealed class BalanceTests
{
    [Fact]
    public void A_sloppy_beginner_wins_the_first_race_and_is_shown_the_workshop_at_the_third() =>
        Play.NewGame(game =>
        {
            var player = new CareerPlayer(game, DrivingStyle.Sloppy, _ => { });
            player.Begin();
            player.Play(new(0, 0));
            Assert.True(player.Races[0] is { IsWin: true, Lead: > 100 }, $"{player.Races[0]}");

            player.Play(new(0, 1));
            Assert.True(LocalDB.upgradeGuideState);
            player.Play(new(0, 2));
            Assert.False(LocalDB.upgradeGuideState);
            Assert.Equal(1, LocalDB.BoughtLevels(player.Races[0].Car).Sum());
        });

    /// <summary>A strong car, bought with gifts or given, must not let the first chapter pass the workshop by.</summary>
    [Theory]
    [InlineData("Goldcrest")]
    [InlineData("Ignar")]
    public void A_player_given_a_strong_car_is_still_sent_to_the_workshop_in_the_first_chapter(string given) =>
        Play.NewGame(game =>
        {
            var player = new CareerPlayer(game, DrivingStyle.Good, _ => { });
            player.Begin();

            // The first race belongs to the forced guide.
            player.Play(new(0, 0));
            int car = XGlobal.instance.getCarIdxByName(given);
            LocalDB.updateCarUnlocked(car, null, true, false);
            LocalDB.updateCurCarIdx(car);
            foreach (CareerRace race in CareerRace.Of(0).Skip(1).TakeWhile(_ => LocalDB.upgradeGuideState))
                player.Play(race);
            Assert.False(LocalDB.upgradeGuideState, "The first chapter never asked for an upgrade.");
            Assert.Equal(1, LocalDB.BoughtLevels(XGlobal.instance.getCarNameByIdx(0)).Sum());

            game.ReturnToCarList();
            Assert.False(Screen.Shows("UpgradeLock"));
            game.Tap("Btn-Upgrade");
            game.Until("UpgradeList/Btn-TopSpeed");
        });

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 3)]
    public void Three_stars_in_a_time_trial_take_good_driving_and_one_does_not(int chapter, int index) =>
        Play.Veteran(game =>
        {
            // Traffic is luck, and this is about the times.
            var race = new CareerRace(chapter, index);
            race.Match.obstacleAiCars = [];

            Assert.Equal(3, Pace.Of(game, race, DrivingStyle.Good).Stars);
            Assert.InRange(Pace.Of(game, race, DrivingStyle.Sloppy).Stars, 1, 2);
        });

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    public void A_late_race_with_rivals_runs_where_drifting_is_quicker_than_leaning_on_the_walls(
        int chapter,
        int index
    ) =>
        Play.Veteran(game =>
        {
            var race = new CareerRace(chapter, index);
            race.Match.obstacleAiCars = [];

            RaceReport good = Pace.Of(game, race, DrivingStyle.Good);
            RaceReport casual = Pace.Of(game, race, DrivingStyle.Casual);
            Assert.True(good.Seconds * 1.03f < casual.Seconds, $"{good}, then {casual}");
        });

    [Fact]
    public void A_later_duel_is_won_with_its_upgrades_and_lost_without() =>
        Play.Veteran(game =>
        {
            var race = new CareerRace(1, 4);
            race.Match.obstacleAiCars = [];

            Assert.True(Pace.Of(game, race, DrivingStyle.Good).IsWin);
            Assert.False(Pace.Of(game, race, DrivingStyle.Good, shortfall: 150).IsWin);
        });

    /// <summary>The walls turn a car for nothing, but a squared-off corner meets one that runs straight on head-on.</summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(3, 0)]
    public void A_driver_who_never_steers_crashes_in_the_corners_and_loses(int chapter, int index) =>
        Play.Veteran(game =>
        {
            var race = new CareerRace(chapter, index);
            race.Match.obstacleAiCars = [];

            RaceReport idle = Pace.Of(game, race, DrivingStyle.Idle);
            Assert.True(idle is { IsWin: false, Respawns: > 0 }, $"{idle}");
        });

    /// <summary>
    /// Races, traffic and all, that a car left to run into the walls won on grid after grid, because the traffic held
    /// up a lone rival or the way round spared it the corners that stop it.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(3, 2)]
    public void A_driver_who_never_steers_wins_a_race_on_one_grid_in_six_at_most(int chapter, int index) =>
        Play.Veteran(game =>
        {
            var race = new CareerRace(chapter, index);
            RaceReport[] idle =
            [
                .. Enumerable.Range(1, 6).Select(seed => Pace.Of(game, race, DrivingStyle.Idle, seed)),
            ];
            Assert.True(idle.Count(report => report.IsWin) <= 1, string.Join("\n", idle));
        });
}
