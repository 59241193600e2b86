namespace Kerbline.Content.Effects;

/// <summary>The kinds of particle that the effects start from, and the nodes that give them off.</summary>
internal static class Emitters
{
    public static readonly Color NitroBlue = Color.Hex(0x28B4FF);
    public static readonly Color NitroGold = Color.Hex(0xFFA21E);

    public static ParticleStyle Sparks { get; } =
        new()
        {
            Material = EffectMaterials.Spark,
            Facing = ParticleFacing.Stretched,
            Stretch = 0.05f,
            WorldSpace = false,
            Cone = 180,
            Size = (0.04f, 0.09f),
            Speed = (4, 16),
            Lifetime = (0.2f, 0.55f),
            Acceleration = Vector3.Down * 12,
            Drag = 1.5f,
            Colors = [Color.Hex(0xFFC078), Color.Hex(0xFF8C30), Color.Hex(0xFF6A18), Color.Hex(0xE03000, 0)],
        };

    public static ParticleStyle Smoke { get; } =
        new()
        {
            Material = EffectMaterials.Smoke,
            Direction = Vector3.Up,
            Spin = (-70, 70),
            FadeIn = 0.1f,
            Growth = 3,
        };

    /// <summary>Appears, swells and is gone: the light of a hit, or with a ring its shock wave.</summary>
    public static ParticleStyle Flash(Material material, Color color, float size, float growth, float seconds) =>
        new ParticleStyle
        {
            Material = material,
            WorldSpace = false,
            Speed = 0,
            Size = size,
            Growth = growth,
            Lifetime = seconds,
            Colors = Fading(color),
        }.Once(1);

    /// <summary>The style as a single burst.</summary>
    public static ParticleStyle Once(this ParticleStyle style, int count) =>
        style with
        {
            Burst = count,
            MaxParticles = count,
            Looping = false,
            Duration = 0.01f,
        };

    public static Color[] Fading(Color color) => [color, color.WithAlpha(0)];

    /// <summary>A node that gives off the first style, with a child for each further one.</summary>
    public static Node Effect(string name, ParticleStyle main, params ParticleStyle[] layers) =>
        new Node(name).With(new ParticleEmitter { Style = main }).With(layers.Select(layer => Effect("Layer", layer)));

    /// <summary>An effect that waits to be told to play.</summary>
    public static Node Idle(this Node effect)
    {
        foreach (ParticleEmitter emitter in effect.GetAllInChildren<ParticleEmitter>())
            emitter.PlayOnEnable = false;
        return effect;
    }
}
