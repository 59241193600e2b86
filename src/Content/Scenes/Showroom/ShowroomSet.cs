namespace Kerbline.Content.Scenes;

/// <summary>
/// The garage: a round hall high above a city at dusk, with a turntable in its middle. The X axis is kept clear,
/// because cars slide in and out along it.
/// </summary>
public static class ShowroomSet
{
    public const string Template = "Showroom";

    private const float TableRadius = 3.05f;
    private const int RoundSides = 72;

    internal static readonly Color Orange = Color.Hex(0xFF6A1F);
    internal static readonly Color Cyan = Color.Hex(0x2BD4FF);
    internal static readonly Color Daylight = Color.Hex(0xE4F0FF);

    internal static Atmosphere Light =>
        Atmosphere.Studio() with
        {
            SunDirection = new(-0.3f, 1, -0.8f),
            Exposure = 1.2f,
        };

    public static void Install() => Templates.Register(Template, Build);

    public static Node Build()
    {
        var set = new Node(Template).With(new Node("CarRoot"), CameraRig());
        Scenery("Floor", Floor, new Material { Surface = Surface.MirrorFloor, Gloss = 0.55f });
        Scenery("Turntable", Turntable, new Material { LiesOnSurface = true });
        Scenery("Hall", ShowroomHall.Build, Material.Unlit(Color.White));
        Scenery("City", ShowroomView.Screen, Material.Unlit(Color.White, ShowroomView.Picture));
        Scenery("TailGlow", TailGlow, Material.Additive(Orange));
        return set;

        void Scenery(string name, Action<MeshBuilder> draw, Material material) =>
            set.AddMesh(name, MeshBuilder.Defer(name, draw), material).CastsShadow = false;
    }

    /// <summary>A soft dark patch for the floor under a car of the given length and width.</summary>
    public static Node ContactShadow(string name, float length, float width)
    {
        var patch = new MeshBuilder().Panel(
            Vector3.UnitY * 0.012f,
            Vector3.UnitX * (width / 2 + 0.45f),
            Vector3.UnitZ * (length / 2 + 0.4f)
        );
        return new Node(name).Show(patch.Build(name), ShadowMaterial).Node;
    }

    // Cars, and so their shadows, may be built on other threads.
    private static Material ShadowMaterial =>
        LazyInitializer.EnsureInitialized(
            ref field,
            static () =>
                Material.Transparent(
                    Color.Black,
                    Texture.Generate(
                        64,
                        128,
                        uv =>
                        {
                            var beyond = Vector2.Max(
                                Vector2.Abs(uv - new Vector2(0.5f)) * new Vector2(2.8f, 5.2f)
                                    - new Vector2(0.55f, 1.75f),
                                Vector2.Zero
                            );
                            return Color.White.WithAlpha(0.9f * Scalar.SmoothStep(0.85f, 0.1f, beyond.Length()));
                        }
                    )
                )
        );

    /// <summary>The shop moves the camera within its rig; the rig stands back so that a long lens can be used.</summary>
    private static Node CameraRig()
    {
        var camera = new Node("Camera").At(new Vector3(0, 1, -3.5f));
        camera.LocalEulerAngles = new Vector3(5, 0, 0);
        camera.Add(
            new Camera
            {
                FieldOfView = 39,
                Far = 80,
                Atmosphere = Light,
            }
        );
        camera.Add<Bloom>();
        return new Node("CameraRig").At(new Vector3(0, 0.3f, -2.7f)).With(camera);
    }

    /// <summary>A level ring, shading from one colour at its inner edge to another at its outer.</summary>
    private static void Ring(
        MeshBuilder builder,
        float inner,
        float outer,
        float height,
        Color from,
        Color to,
        float glow = 0
    )
    {
        int first = builder.VertexCount;
        builder.Lathe([new(outer, height), new(inner, height)], RoundSides);
        builder.Edit(
            vertex =>
                vertex with
                {
                    Color = (vertex.Position with { Y = 0 }).Length() < (inner + outer) / 2 ? from : to,
                    Glow = glow,
                },
            first
        );
    }

    private static void Floor(MeshBuilder builder)
    {
        Color table = Color.Hex(0x272C37),
            near = Color.Hex(0x141822),
            far = Color.Hex(0x0A0C13);
        Ring(builder, 0, TableRadius, 0, Color.Hex(0x454B58), table);
        Ring(builder, TableRadius, 7, 0, near, far);
        Ring(builder, 7, 24, 0, far, far);
    }

    /// <summary>The turntable's rim is a racing kerb between two lines of light.</summary>
    private static void Turntable(MeshBuilder builder)
    {
        const float Height = 0.004f;
        const int Stones = 48;
        Ring(builder, TableRadius - 0.045f, TableRadius, Height, Daylight, Daylight, glow: 1.6f);

        for (int stone = 0; stone < Stones; stone++)
        {
            Vector3 At(float along, float radius) =>
                Quaternion.Euler(0, (stone + along) * 360 / Stones, 0) * new Vector3(0, Height, radius);
            const float Inner = TableRadius + 0.07f;
            const float Outer = TableRadius + 0.25f;
            builder.Paint(stone % 2 == 0 ? Orange : Color.Hex(0x2A2F3A), glow: stone % 2 == 0 ? 0.12f : 0);
            builder.Quad(At(0, Inner), At(0.4f, Outer), At(1.4f, Outer), At(1, Inner));
        }
    }

    /// <summary>A halo on the floor round the turntable, which the garage tints with the car's paint.</summary>
    private static void TailGlow(MeshBuilder builder) =>
        Ring(builder, TableRadius + 0.25f, 4.6f, 0.008f, Color.White.WithAlpha(0.07f), Color.White.WithAlpha(0));
}
