/*
 * Runs whole races without a player and checks their outcome, then checks the rule that judges a
 * finishing order, and finally that a seed fixes a race. Every race runs inside Isolated.Run, so
 * values needed afterwards are copied into locals declared outside it.
 */
using Kerbline.Content;
using Kerbline.Dev.Trials;

namespace Kerbline.Tests.Vehicle;

/// <summary>A lap of each kind; "./dev trials" runs more laps and seeds.</summary>
public class TrialTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_field_with_traffic_finishes_on_every_layout(bool isFast) =>
        Isolated.Run(() =>
        {
            GameContent.Install();

            // Collecting into a list matters: the results are read twice below, and a lazy query
            // would run the races again.
            List<TrialResult> results =
            [
                .. Trial.All.Where(trial => trial.IsFast == isFast).Select(trial => TrialResult.Of(trial, seed: 1)),
            ];

            Assert.Empty(results.SelectMany(result => result.Faults));
            // On average a car must respawn less than once. Average throws on an empty list, so a
            // filter that matches no trial fails as well.
            Assert.InRange(results.Average(result => result.RespawnsPerCar), 0, 0.99);
        });

    /// <summary>Each car is its time home, or "out", and "@" with the place that it holds when that is not where it stands.</summary>
    [Theory]
    [InlineData("60 61 62", null)]
    [InlineData("60 61 out out", null)]
    [InlineData("60 62 61", "the order puts Car 3, home in 61.000 s, behind Car 2, home in 62.000 s")]
    [InlineData("60 out 61", "the order puts Car 3, home in 61.000 s, behind Car 2, who is still out")]
    [InlineData("60 61@3 62@2", "the order has Car 2 at place 2, who holds place 3")]
    public void The_trials_fault_a_final_order_that_disagrees_with_the_times(string cars, string? fault)
    {
        string? found = null;
        Isolated.Run(() =>
        {
            // A car that is home has curLap 2 and its time, and one that is out has curLap 1 and
            // 70 s. "61@3" means home in 61 s while holding place 3; without @, the place is the
            // 1-based position in the list.
            XCarController[] order =
            [
                .. cars.Split(' ')
                    .Select(
                        (car, index) =>
                            new XCarController
                            {
                                isAI = true,
                                playerName = $"Car {index + 1}",
                                curLap = car.StartsWith("out") ? 1 : 2,
                                totalRunTime = car.StartsWith("out") ? 70 : float.Parse(car.Split('@')[0]),
                                rankIdx = car.Contains('@') ? int.Parse(car.Split('@')[1]) : index + 1,
                            }
                    ),
            ];
            found = FinishingOrder.FaultIn(order, laps: 2);
        });
        Assert.Equal(fault, found);
    }

    [Fact]
    public void The_same_seed_gives_the_same_race()
    {
        // Positions are compared exactly and in ranking order, so the smallest drift or a swapped
        // place fails. The local function is static and captures nothing, so the two runs share no
        // variables of this test.
        Assert.Equal(PlacesAfterHalfAMinute(), PlacesAfterHalfAMinute());

        static List<Vector3> PlacesAfterHalfAMinute()
        {
            List<Vector3> places = [];
            Isolated.Run(() =>
            {
                GameContent.Install();
                RaceScene race = new Trial("Rio2", IsFast: true).Start(seed: 3);
                Frames.RunFor(30);
                places.AddRange(race.rankedCars.Select(car => car.Node.Position));
            });
            return places;
        }
    }
}
