using Kerbline.Content.Cars;
using Kerbline.Content.Scenes;
using Kerbline.Dev.Trials;

namespace Kerbline.Dev.Shots;

/// <summary>Cars on their roofs, as a crash shows them: a row in daylight, and the player's car held in mid-roll in a race.</summary>
public sealed class UndersideShots : ShotSet
{
    /// <summary>Slow enough to hold the car in the air for the picture.</summary>
    private const float HeldTime = 0.01f;

    protected override IEnumerable<Shot> Shots()
    {
        CarCatalog.Install();
        yield return new("roofs", () => Roofs(CarDesigns.Racers.Where((_, index) => index % 4 == 3)));
        yield return new("rolling-in-london", () => Rolling("London1"), Settle: 0.3f);
        yield return new("rolling-in-tokyo", () => Rolling("Tokyo1"), Settle: 0.3f);
    }

    private static void Roofs(IEnumerable<CarDesign> designs)
    {
        Node street = Scene.Spawn("Street");
        street.Show(
            new MeshBuilder().Panel(Vector3.Zero, Vector3.Right * 200, Vector3.Forward * 200).Build(),
            Material.Lit(Color.Gray(0.3f))
        );
        foreach (var (index, design) in designs.Index())
        {
            Node car = new CarModel(design, CarDetail.Race).Root;
            street.AddChild(car.At(new Vector3((index - 2) * 2.9f, 1.1f, MathF.Abs(index - 2) * 2)));
            car.LocalEulerAngles = new Vector3(0, 200 + 20 * index, 180);
        }

        Node eye = street.AddChild("Camera").At(new Vector3(0, 4.5f, -8));
        eye.LookAt(Vector3.Up);
        eye.With(new Camera { FieldOfView = 50, Atmosphere = new Atmosphere() }).Add<Bloom>();
    }

    private static void Rolling(string track)
    {
        RaceScene race = new Trial(track) { Traffic = 0 }.Start(seed: 3);
        RunFor(2);
        XCarController car = race.playerCarEngine;
        car.Node.SetPose(
            car.Node.Position + Vector3.Up * 1.6f + car.Node.Forward * 3,
            car.Node.Rotation * Quaternion.Euler(-25, 30, 150)
        );
        car.rigid.Velocity = Vector3.Zero;
        Time.Scale = HeldTime;
    }
}
