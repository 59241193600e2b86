/*
 * Builds one small street from simple shapes and pictures it under different skies, grounds and
 * camera effects. Most shots call Street, which sets the shared atmosphere, spawns the ground,
 * blocks, material samples, a lamp flare and two particle emitters, and hands back the camera's
 * node so that the shot can hang an effect or a child on it. Captures stages the same street and
 * adds three surfaces that show rendered images. A change in Street therefore alters all these
 * pictures.
 */
namespace Kerbline.Dev.Shots;

/// <summary>A test card for the renderer: every kind of surface and effect on a small street, at several hours.</summary>
public sealed class LightShots : ShotSet
{
    /// <summary>
    /// The sunset shot also places its flare along SunDirection and tints it with SunColor, so the
    /// visible sun follows the light when these values change.
    /// </summary>
    private static readonly Atmosphere Sunset = new()
    {
        Zenith = Color.Hex(0x3A5C94),
        Horizon = Color.Hex(0xE8B48A),
        SunDirection = new(0.12f, 0.2f, 1),
        SunColor = Color.Hex(0xFFC080),
    };

    private static readonly Atmosphere Night = new()
    {
        Zenith = Color.Hex(0x090A24),
        Horizon = Color.Hex(0x3A2460),
        CloudColor = Color.Hex(0x4A4070),
        SunDirection = new(-0.15f, 0.35f, 1),
        SunColor = Color.Hex(0xB8C8FF),
        SunIntensity = 0.15f,
        IsMoon = true,
        Stars = 1,
        AmbientSky = Color.Hex(0x505888),
        AmbientEquator = Color.Hex(0x484068),
        AmbientGround = Color.Hex(0x302040),
    };

    protected override IEnumerable<Shot> Shots() =>
        [
            new("day", () => Street(new()), Settle: 2),
            new("sunset", () => Street(Sunset).AddChild("Sun").At(Sunset.SunDirection * 1e4f).Add(SunFlare())),
            new("wet-night", () => Street(Night, Surface.Road, gloss: 0.9f), Settle: 2),
            new("studio", () => Street(Atmosphere.Studio(), Surface.MirrorFloor, gloss: 0.8f)),
            new("radial-blur", () => Street(new()).Add(new RadialBlur { Amount = 1 })),
            new("grayscale", () => Street(new()).Add<Grayscale>()),
            new("color-filter", () => Street(new()).Add<ColorFilter>()),
            new("depth-blur", () => Street(new()).Add<DepthBlur>()),
            new("captures", Captures),
        ];

    private static Flare SunFlare() =>
        new()
        {
            InLens = true,
            Size = 0.5f,
            Color = Sunset.SunColor,
        };

    /// <summary>Stages the street and returns the camera's node.</summary>
    internal static Node Street(Atmosphere air, Surface ground = Surface.Road, float gloss = 0)
    {
        // Shared state, so each call sets it anew; otherwise a shot could be lit by the sky of the
        // one before.
        Atmosphere.Current = air;
        Node street = Scene.Spawn("Street");
        Mesh floor = new MeshBuilder().Panel(Vector3.Zero, Vector3.Right * 2000, Vector3.Forward * 2000).Build();
        street.AddMesh(
            "Ground",
            floor,
            new Material
            {
                Surface = ground,
                Gloss = gloss,
                Color = Color.Gray(0.36f),
            }
        );
        street.AddMesh("Blocks", Blocks(), Material.Lit(Color.White));

        Material[] samples =
        [
            Material.Lit(Color.Hex(0xE0E0D8)),
            Material.Lit(Color.Hex(0x2060D0), gloss: 0.7f),
            Material.CarPaint(Color.Hex(0xD81818)),
            Material.Glass(Color.Hex(0x182028)),
            Material.Chrome(Color.White),
        ];
        Mesh ball = new MeshBuilder().Ellipsoid(Vector3.Up * 0.7f, new(0.8f, 0.7f, 1.2f), sides: 40).Build();
        // Five samples at index * 2 - 4 stand at x -4, -2, 0, 2 and 4. Turned by 30 degrees, each
        // is about 1.83 wide, so neighbours just miss each other; a sixth would need another
        // offset to keep the row centred.
        foreach ((int index, Material material) in samples.Index())
            street.AddMesh($"Sample{index}", ball, material).Node.At(new(index * 2 - 4, 0, 7), yaw: 30);

        street
            .AddChild("Lamp")
            .At(new(1, 0.8f, 16))
            .Add(
                new Flare
                {
                    Color = Color.Hex(0xFF2010),
                    Size = 2,
                    Streak = 3,
                }
            );
        street.AddChild("Smoke").At(new(-5, 0, 14)).Add<ParticleEmitter>().Style = new()
        {
            Material = Material.Transparent(Color.White),
            Rate = 12,
            Direction = Vector3.Up,
            Lifetime = 2,
            Speed = 2,
            Growth = 5,
        };
        street.AddChild("Sparks").At(new(5, 0, 13)).Add<ParticleEmitter>().Style = new()
        {
            Rate = 80,
            Direction = Vector3.Up,
            Speed = (4, 8),
            Size = 0.08f,
            Acceleration = Vector3.Down * 10,
            Facing = ParticleFacing.Stretched,
            Tints = [Color.Hex(0xFFB040)],
        };

        Node camera = Scene.Spawn("Camera").At(new(0, 2.5f, 0)).With(new Camera { FieldOfView = 55 }).With(new Bloom());
        camera.Rotate(3, 0, 0);
        return camera;
    }

    private static Mesh Blocks()
    {
        var blocks = new MeshBuilder();
        for (int row = 0; row < 14; row++)
        {
            float z = 12 + row * 22;
            // Whole-number arithmetic, with the product taken before the remainder: rows 0 to 3
            // add 0, 7, 1 and 8, giving heights 9, 16, 10 and 17. Heights stay within 9 to 21 and
            // look irregular, yet come out the same on each run.
            float height = 9 + row * 7 % 13;
            Color sign = row % 2 == 0 ? Color.Hex(0xFF30B0) : Color.Hex(0x20D8FF);
            blocks.BothSides(side =>
            {
                // Centred at half its height, so that the block stands on the ground however tall
                // the row is.
                side.Paint(Color.Hex(0xC8A890)).Box(new(21, height / 2, z), new(12, height, 16));
                side.Paint(Color.Gray(0.3f)).Cylinder(new(11, 0, z), new(11, 7, z), 0.12f);
                side.Paint(Color.Hex(0xFFE0A0), glow: 4).Sphere(new(11, 7, z), 0.35f);
                side.Paint(sign, glow: 3).Box(new(14, 5, z + 6), new(1.2f, 4, 0.3f));
            });
        }
        return blocks.Build();
    }

    /// <summary>A cut-out snapshot, a live camera's texture and a captured cube map, each shown on something.</summary>
    private static void Captures()
    {
        Street(new());
        Mesh screen = new MeshBuilder().Panel(Vector3.Zero, Vector3.Right * 1.5f, Vector3.Up * 1.5f).Build();
        var cutOut = new Snapshot(256, 256, Cone);
        Scene.Spawn("Snapshot").At(new(-4, 4, 10)).Show(screen, Material.Transparent(Color.White, cutOut));

        var live = new RenderTexture(256, 256);
        // Stands beyond the screens and looks back down the street, so the monitor shows the
        // samples from the side that the main camera can't see.
        Scene.Spawn("Second camera").At(new(0, 1, 13), yaw: 180).Add(new Camera { Target = live });
        Scene.Spawn("Monitor").At(new(4, 4, 10)).Show(screen, Material.Unlit(Color.White, live));

        Material mirror = Material.Chrome(Color.White);
        mirror.Reflection = new CubeMap();
        Node globe = Scene.Spawn("Globe").At(new(0, 3.5f, 9));
        globe.Show(new MeshBuilder().Sphere(Vector3.Zero, 1.4f, sides: 48).Build(), mirror);
        // The material already holds this cube map, so filling it is enough to give the globe its
        // reflection. The camera is disabled and draws for this call, which comes last so that the
        // street, the cut-out and the monitor are already in the scene.
        globe.Add(new Camera { Enabled = false }).RenderInto(mirror.Reflection);

        static Node Cone()
        {
            var stage = new Node("Cone");
            Mesh cone = new MeshBuilder().Cylinder(Vector3.Down, Vector3.Up, 1, endRadius: 0, sides: 32).Build();
            stage.AddMesh("Cone", cone, Material.CarPaint(Color.Hex(0xFF6A13)));
            // Looks at the cone from 3 units away and clears to a transparent colour, which leaves
            // the cone alone on the see-through screen. The studio atmosphere is set on this
            // camera, so the street's daylight doesn't light the cut-out.
            Camera camera = stage.AddChild("Camera").At(new(0, 0, -3)).Add<Camera>();
            (camera.Background, camera.BackgroundColor) = (Background.Color, Color.Clear);
            camera.Atmosphere = Atmosphere.Studio();
            return stage;
        }
    }
}
