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

            List<TrialResult> results =
            [
                .. Trial.All.Where(trial => trial.IsFast == isFast).Select(trial => TrialResult.Of(trial, seed: 1)),
            ];

            Assert.Empty(results.SelectMany(result => result.Faults));
            Assert.InRange(results.Average(result => result.RespawnsPerCar), 0, 0.99);
        });

    [Fact]
    public void The_same_seed_gives_the_same_race()
    {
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
