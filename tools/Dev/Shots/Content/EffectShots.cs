/*
 * Shows particle effects around a car in motion, since trails and smoke look different at a
 * standstill. Drive builds the stage, a road and a moving rig that carries both car and camera,
 * and the other methods hang effects on the car or the camera it provides. Each of them calls
 * Drive itself, so a shot needs nothing from the one before. The settle time then decides how far
 * an effect has developed.
 */
using Kerbline.Content.Effects;

namespace Kerbline.Dev.Shots;

/// <summary>Every particle effect on a car at speed, from behind as the player sees it.</summary>
public sealed class EffectShots : ShotSet
{
    private const float Speed = 55;
    /// <summary>
    /// Seconds that the rig keeps moving, 550 units in all; the longest settle time here, 2.5 s,
    /// uses 137.5 of them.
    /// </summary>
    private const float LongEnough = 10;

    private static readonly Vector3 Flank = new(1, 0.5f, 1);
    private static readonly Vector3 Ahead = new(2.5f, 0, 7);

    /// <summary>
    /// The two impacts that are detached from the car stay where they were struck while car and
    /// camera drive on: in 0.08 s the car gets 4.4 units ahead.
    /// </summary>
    protected override IEnumerable<Shot> Shots() =>
        [
            new("drift-smoke", Drift, Settle: 1.5f),
            new("exhaust", () => Boost("Fire/CarExhaustFire", "TopSpeed"), Settle: 1),
            new("nitro-1", () => Boost("Nitro1", "Nitro1"), Settle: 1),
            new("nitro-2", () => Boost("Nitro2", "Nitro2"), Settle: 1),
            new("pick-up", () => Put("CarEffect", Vector3.Forward).Child("NitroBlue").SetActive(true)),
            new("wall-sparks", () => Put("fxImpactRoadSide", Flank, yaw: 175), Settle: 0.6f),
            new("car-impact", () => Put("fxImpactCar", Flank).SetParent(null, keepWorldPose: true), Settle: 0.08f),
            new("knock-down", () => Put("fxCrashAI", Flank).SetParent(null, keepWorldPose: true), Settle: 0.06f),
            new("explosion-early", Wreck, Settle: 0.2f),
            new("explosion-late", Wreck, Settle: 0.55f),
            new("engine-smoke", () => Put("maintainSmoke", new(0, 0.9f, 1.75f)), Settle: 2.5f),
            new("rain", () => OnCamera("RainInner"), Settle: 1),
            new("snow", () => OnCamera("xueqiu").Require<ParticleEmitter>().Play(), Settle: 0.3f),
            new("fireworks", Fireworks, Settle: 0.55f),
        ];

    private static void Drift()
    {
        Node car = Drive();
        // The car is turned 25 degrees but still travels straight on. The smoke's yaw of 155 is
        // relative to the car, so together they make 180, straight back along the road.
        car.Rotate(0, 25, 0);
        foreach (
            Vector3 wheel in (Vector3[])
                [new(-0.8f, 0, 1.3f), new(0.8f, 0, 1.3f), new(-0.8f, 0, -1.3f), new(0.8f, 0, -1.3f)]
        )
            Templates.Spawn("fxDriftSmoke", car).At(wheel, yaw: 155).Require<ParticleEmitter>().Play();
    }

    /// <summary>
    /// Switches on one named flame at each exhaust and one named wind effect over the car; both
    /// names must be children of their templates.
    /// </summary>
    private static void Boost(string flame, string wind)
    {
        Node car = Drive();
        foreach (Node pipe in car.Child("Exhausts").Children)
            Templates.Spawn("NitroFx", pipe).Child(flame).SetActive(true);
        Templates.Spawn("FastSpeedFx", car).At(Vector3.Up).Child(wind).SetActive(true);
    }

    private static void Wreck()
    {
        // The wreck is a child of the driving car, so it keeps its place ahead in the picture
        // instead of being passed.
        Node wreck = Scene.Add(Car(), Drive()).At(Ahead, yaw: 50);
        Templates.Spawn("fxCarExplosion", wreck);
        Templates.Spawn("fxCarSmoke", wreck);
    }

    private static void Fireworks()
    {
        Node car = Drive();
        // Spreads them 11 apart, at x -11, 0 and 11 for the first three, high up and well ahead of
        // the car.
        foreach ((int index, string name) in EffectTemplates.Fireworks.Index())
            Templates.Spawn(name, car).At(new(index * 11 - 11, 7, 22));
    }

    private static Node Put(string template, Vector3 place, float yaw = 0) =>
        Templates.Spawn(template, Drive()).At(place, yaw);

    /// <summary>
    /// The root above the car is the rig, whose camera takes the effect along.
    /// </summary>
    private static Node OnCamera(string template) => Templates.Spawn(template, Drive().Root.Child("Camera"));

    private static Node Car() => new CarModel(CarDesigns.Named("Cinder"), CarDetail.Race).Root;

    /// <summary>Stages a car driving down a road with the camera behind it, and returns the car.</summary>
    private static Node Drive()
    {
        Atmosphere.Current = new();
        Mesh road = new MeshBuilder().Panel(Vector3.Zero, Vector3.Right * 2000, Vector3.Forward * 2000).Build();
        Scene.Spawn("Road").Show(road, Material.Lit(Color.Gray(0.3f)));

        Node rig = Scene.Spawn("Rig");
        rig.AddChild("Camera").At(new(0, 2.2f, -6.5f)).With(new Camera()).With(new Bloom()).Rotate(6, 0, 0);
        // Only the rig is moved. Car and camera are its children, so the car stays put in the
        // picture while the road slides by.
        Tween.Value(rig, 0, Speed * LongEnough, LongEnough, metres => rig.Position = Vector3.Forward * metres);
        return Scene.Add(Car(), rig);
    }
}
