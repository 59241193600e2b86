namespace Kerbline.Platform.Rendering;

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its flight, the top of the picture first: sparks, rain, flames.</summary>
    Stretched,

    /// <summary>Lying level: ripples and shock waves.</summary>
    Level,
}

/// <summary>Everything that makes one kind of particle effect. Times are seconds, lengths metres, angles degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>Blended or additive. Without a texture, a particle is a soft round dot.</summary>
    public Material Material { get; init; } = Material.Additive(Color.White);

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles for each metre that the emitter moves.</summary>
    public float RatePerMetre { get; init; }

    /// <summary>Particles at once, at the start of each round.</summary>
    public int Burst { get; init; }
    public float Delay { get; init; }

    /// <summary>The length of one round of emission.</summary>
    public float Duration { get; init; } = 1;
    public bool Looping { get; init; } = true;
    public int MaxParticles { get; init; } = 128;

    /// <summary>Particles start anywhere in a box of this size around the emitter.</summary>
    public Vector3 Box { get; init; }

    /// <summary>Particles start this far out along their direction.</summary>
    public Spread Radius { get; init; }

    /// <summary>The axis of emission in the emitter's own space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitZ;

    /// <summary>How far from that axis a particle may head: 0 is a jet, 180 a ball.</summary>
    public float Cone { get; init; } = 15;

    public Spread Lifetime { get; init; } = 1;
    public Spread Speed { get; init; } = 1;
    public Spread Size { get; init; } = 0.5f;

    /// <summary>The size at the end of its life, as a multiple of that at the start.</summary>
    public float Growth { get; init; } = 1;
    public Spread Rotation { get; init; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Gravity, wind or buoyancy, in the space that the particles live in.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Whether particles stay behind in the world; otherwise they move and scale with the emitter.</summary>
    public bool WorldSpace { get; init; } = true;

    /// <summary>The share of the emitter's own velocity that a particle in the world starts with.</summary>
    public float InheritVelocity { get; init; }

    /// <summary>The colours that a particle goes through in its life, evenly spaced.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White, new(1, 1, 1, 0)];

    /// <summary>If any, each particle is tinted with one of these.</summary>
    public IReadOnlyList<Color> Tints { get; init; } = [];

    /// <summary>The share of its life that a particle takes to appear.</summary>
    public float FadeIn { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>A stretched particle is longer than it is wide by the way it flies in this time.</summary>
    public float Stretch { get; init; } = 0.05f;

    /// <summary>Whether it runs on while the game is paused or slowed.</summary>
    public bool RealTime { get; init; }
}
