/*
 * Checks the results table that opens while rivals are still driving: a car that is home shows a
 * fixed time, the others a faint running clock. The two tests with six cars wait for the sixth
 * row, then hook a TableWatch to the game's Stepped event so that the rows are checked while the
 * rest come in. They unhook it before comparing the rows with rankedCars. The time trial test
 * reads the first row alone and then the rating dialog.
 */
using static Kerbline.Tests.Race.RacePlay;

namespace Kerbline.Tests.Race;

/// <summary>The table after a race, with the rivals who are still out driving on behind it.</summary>
public sealed class ResultsTableTests
{
    [Fact]
    public void A_car_that_is_home_keeps_its_time_while_the_rest_come_in_behind_the_table() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, Classic);
            game.Wait(3);
            Car.updateLap(1, skipPathNodeCheck: true);
            game.Until("RaceOverDlg/Rank6");

            TableWatch watch = new();
            game.Stepped += watch.Check;
            game.Until(() => Controller.rankedCars.All(car => !car.IsStillRacing), seconds: 150);
            game.Wait(3);
            game.Stepped -= watch.Check;

            // Guards against an empty pass: had the rivals been home before the watch was hooked
            // up, Check would never have met a running clock.
            Assert.True(watch.SeenRunning > 0, "No rival was seen still out.");
            Assert.Equal(
                Controller.rankedCars.Select(car => RaceClock.Text(car.totalRunTime)),
                Enumerable.Range(1, 6).Select(place => Screen.TextOf($"Rank{place}/Lab-Time"))
            );
        });

    [Fact]
    public void Out_of_an_elimination_each_car_shows_how_long_it_lasted_and_those_still_in_show_a_running_clock() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, Elimination);
            Car.resetProperty(20, 3, 20);
            game.DriveUntil(() => GameUI.levelComplete, seconds: 30);
            game.Until("RaceOverDlg/Rank6");

            // The rest are put out behind the table, one every fifteen seconds, until the last is left.
            TableWatch watch = new();
            game.Stepped += watch.Check;
            game.Until(() => Controller.rankedCars.All(car => car.eliminated), seconds: 90);
            game.Wait(1);
            game.Stepped -= watch.Check;

            Assert.True(watch.SeenRunning > 0, "No rival was seen still in.");
            List<string> shown = [.. Enumerable.Range(1, 6).Select(place => Screen.TextOf($"Rank{place}/Lab-Time"))];
            Assert.Equal(Controller.rankedCars.Select(car => RaceClock.Text(car.totalRunTime)), shown);
            // The cars go out one after another, so two equal texts would mean that two clocks had
            // stopped together.
            Assert.Equal(6, shown.Distinct().Count());
        });

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_time_trial_tells_one_place_in_the_table_the_record_and_the_rating(int place) =>
        Play.Veteran(game =>
        {
            game.StartRace(0, TimeTrial);
            game.FinishRace(place);
            game.Until("RaceOverDlg/Rank1");
            // The row is Rank1 whatever the place; only its label tells the result, so a place of
            // 3 reads "3" in the first row.
            Assert.Equal(
                (place.ToString(), $"{LanguageTerm.最好排名.Text()}  {place}"),
                (Screen.TextOf("Rank1/Lab-Rank"), Screen.TextOf("BestRank/Text"))
            );
            game.CollectRewards();
            Assert.Equal(place.ToString(), Screen.TextOf("RatingDlg/Lab-Rank"));
        });

    /// <summary>Each frame: a row of a car that is home shows that car's time, and the same time ever after.</summary>
    private sealed class TableWatch
    {
        private readonly Dictionary<string, string> finalTimes = [];

        public int SeenRunning { get; private set; }

        public void Check()
        {
            for (int place = 1; place <= Controller.rankedCars.Length; place++)
            {
                // Found by the name in the row, not by the index into rankedCars, so the check
                // doesn't depend on both being in the same order at this moment.
                XCarController car = CarNamed(Screen.TextOf($"Rank{place}/Lab-Player"));
                Label time = Screen.Find($"Rank{place}/Lab-Time")!.Require<Label>();
                if (car.IsStillRacing)
                {
                    // Opacity tells the two kinds of clock apart: below 1 while running, exactly 1
                    // once final.
                    Assert.True(time.Alpha < 1, $"The clock of {car.playerName} runs as if it were final.");
                    SeenRunning++;
                    continue;
                }
                string final = RaceClock.Text(car.totalRunTime);
                Assert.Equal((final, 1f), (time.Text, time.Alpha));
                // On first sight the default is the value itself, so this passes and the next line
                // stores it; from then on a changed time fails.
                Assert.Equal(finalTimes.GetValueOrDefault(car.playerName, final), final);
                finalTimes[car.playerName] = final;
            }
        }

        /// <summary>
        /// The player is matched first, by the global name. Single throws if no rival, or more than
        /// one, bears the name shown.
        /// </summary>
        private static XCarController CarNamed(string shown) =>
            shown == XGlobal.getPlayerName() ? Car : Controller.rankedCars.Single(car => car.playerName == shown);
    }
}
