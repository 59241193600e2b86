using Kerbline.Content.Cars;
using Kerbline.Content.Scenes;
using Kerbline.Dev.Trials;

namespace Kerbline.Dev.Shots;

/// <summary>
/// Cars on their roofs, as a crash shows them: a row in daylight, and the player's car held in mid-roll in a race. And
/// every car from behind at the chase camera's height, in a race and in the garage, where nothing of the underside
/// may show below the body.
/// </summary>
public sealed class UndersideShots : ShotSet
{
    /// <summary>Slow enough to hold the car in the air for the picture.</summary>
    private const float HeldTime = 0.01f;

    /// <summary>Where the near chase camera stands behind a car, and the height above the car it looks at.</summary>
    private static readonly Vector3 ChaseEye = new(0, 2.2f, -5.9f);

    private const float ChaseTarget = 1.45f;

    /// <summary>The chase camera's field of view at low speed, wider than the showroom's long lens.</summary>
    private const float ChaseFieldOfView = 50;

    protected override IEnumerable<Shot> Shots()
    {
        CarCatalog.Install();
        yield return new("roofs", () => Roofs(CarDesigns.Racers.Where((_, index) => index % 4 == 3)));
        yield return new("rolling-in-london", () => Rolling("London1"), Settle: 0.3f);
        yield return new("rolling-in-tokyo", () => Rolling("Tokyo1"), Settle: 0.3f);
        foreach (var (index, car) in CarCatalog.Cars().Index())
        {
            yield return new($"behind-in-a-race-{index:00}-{car.name}", () => Chased(index), Settle: 3);
            yield return new($"behind-in-the-garage-{index:00}-{car.name}", () => GarageBehind(car));
        }
        yield return new("behind-traffic", TrafficBehind);
    }

    /// <summary>The player's car a few seconds after the start, clear of its own tyre smoke, alone.</summary>
    private static void Chased(int car) =>
        new Trial("London1")
        {
            Car = car,
            Rivals = 0,
            Traffic = 0,
        }.Start(seed: 3);

    /// <summary>The showroom, with its camera where a chase camera would stand behind the car.</summary>
    private static void GarageBehind(XGameConfigs.Car car)
    {
        Node showroom = Templates.Spawn(ShowroomSet.Template);
        showroom.Child<MeshRenderer>("TailGlow").OwnMaterial.Color = car.color;
        Templates.Spawn(car.standard, showroom.Child("CarRoot").At(Vector3.Zero, 0));
        Camera eye = showroom.GetInChildren<Camera>()!;
        eye.FieldOfView = ChaseFieldOfView;
        eye.Node.Position = ChaseEye;
        eye.Node.LookAt(Vector3.Up * ChaseTarget);
    }

    /// <summary>The traffic as the chase camera sees it a little way ahead.</summary>
    private static void TrafficBehind()
    {
        Node street = Street();
        foreach (var (index, design) in CarDesigns.Traffic.Index())
            street.AddChild(new CarModel(design, CarDetail.Race).Root.At(new Vector3((index - 1.5f) * 2.9f, 0, 0)));
        Node eye = street.AddChild("Camera").At(ChaseEye with { Z = ChaseEye.Z * 1.6f });
        eye.LookAt(Vector3.Up * ChaseTarget);
        eye.With(new Camera { FieldOfView = ChaseFieldOfView, Atmosphere = new Atmosphere() }).Add<Bloom>();
    }

    private static Node Street()
    {
        Node street = Scene.Spawn("Street");
        street.Show(
            new MeshBuilder().Panel(Vector3.Zero, Vector3.Right * 200, Vector3.Forward * 200).Build(),
            Material.Lit(Color.Gray(0.3f))
        );
        return street;
    }

    private static void Roofs(IEnumerable<CarDesign> designs)
    {
        Node street = Street();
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
