/*
 * Builds the node trees for collisions and damage by varying the shared spark, smoke and flash
 * styles. Effect puts the first style on the named node and the others on child nodes, while Once
 * turns a style into a single burst. The car impact and the knock-down carry a OneShotEffect,
 * which moves them along with the camera and destroys them when their particles are spent. The
 * other effects have no such component, so their end is up to whoever shows them. The flash in the
 * wall sparks is set to loop again after Flash has made it a single burst.
 */
using static Kerbline.Content.Effects.Emitters;

namespace Kerbline.Content.Effects;

/// <summary>Scrapes, hits, wrecks and the smoke of a damaged car.</summary>
internal static class CrashEffects
{
    /// <summary>
    /// The glow colour shared by the flashes here, so that scrapes, hits and the explosion match;
    /// some of them only lower its alpha.
    /// </summary>
    private static readonly Color Heat = Color.Hex(0xFFB050);

    /// <summary>
    /// A base style without a rate or burst of its own: Once supplies the count, from 6 pieces for
    /// a light hit to 24 for the explosion. Once returns a changed copy, so these uses don't affect
    /// one another. The longest life, 0.95 seconds, also has to fit the explosion's one second.
    /// </summary>
    private static readonly ParticleStyle Debris = new()
    {
        Material = EffectMaterials.Shard,
        WorldSpace = false,
        Direction = Vector3.Up,
        Cone = 85,
        Speed = (4, 13),
        Size = (0.08f, 0.26f),
        Spin = (-900, 900),
        Lifetime = (0.5f, 0.95f),
        Acceleration = Vector3.Down * 14,
        Colors = [Color.White, Color.White, Color.White, Color.White.WithAlpha(0)],
        Tints = [Color.Gray(0.08f), Color.Gray(0.2f), Color.Gray(0.55f), Color.Hex(0xBFE6F5, 0.8f)],
    };

    /// <summary>A shower along its forward axis for as long as it is shown.</summary>
    public static Node WallSparks() =>
        Effect(
            "WallSparks",
            Sparks with
            {
                Rate = 380,
                Burst = 14,
                Direction = new Vector3(0, 0.3f, 1).Normalized,
                Cone = 28,
                Speed = (7, 20),
                Lifetime = (0.15f, 0.4f),
            },
            Flash(EffectMaterials.Glint, Heat, size: 0.9f, growth: 1.5f, seconds: 0.07f) with
            {
                Looping = true,
                Duration = 0.05f,
                MaxParticles = 3,
            }
        );

    /// <summary>
    /// OneShotEffect needs a ParticleEmitter on its own node, which Effect provides by putting the
    /// sparks there. With a pace of 0.9, a camera that moves 2 units in a frame takes the effect
    /// 1.8 units along, so it slips back by 0.2.
    /// </summary>
    public static Node CarImpact() =>
        Effect("CarImpact", Sparks.Once(40), Flash(EffectMaterials.Glint, Heat, 1.6f, 1.8f, 0.12f), Debris.Once(6))
            .With(new OneShotEffect { KeepsPace = 0.9f });

    /// <summary>Watched in slow motion, and up to five are made at once.</summary>
    public static Node KnockDown() =>
        Effect(
                "KnockDown",
                (Sparks with { Speed = (6, 28), Stretch = 0.03f }).Once(44),
                Flash(EffectMaterials.Glint, Heat.WithAlpha(0.6f), size: 2, growth: 2, seconds: 0.07f),
                Flash(EffectMaterials.Ring, Heat.WithAlpha(0.25f), size: 0.6f, growth: 9, seconds: 0.12f),
                Debris.Once(16)
            )
            .With(new OneShotEffect { KeepsPace = 0.8f });

    /// <summary>Over within the second for which it is shown.</summary>
    public static Node Explosion()
    {
        // Takes its upward direction and slow spin from Smoke and replaces the rest of what Smoke
        // sets. No fade-in, because the fire must be at full strength from the first frame.
        ParticleStyle fireball = Smoke with
        {
            Material = EffectMaterials.Fire,
            WorldSpace = false,
            Cone = 100,
            Box = new(1.2f, 0.5f, 2.4f),
            Speed = (5, 17),
            Drag = 5,
            Acceleration = Vector3.Up * 7,
            Size = (1.2f, 2.3f),
            Tints = [Color.White, Color.White, Color.Hex(0xFFB080), Color.Hex(0xB86040)],
            Growth = 2.2f,
            Lifetime = (0.5f, 0.95f),
            FadeIn = 0,
            Colors =
            [
                Color.Hex(0xFFE9A0),
                Color.Hex(0xFF9A20),
                Color.Hex(0xC8400C, 0.9f),
                Color.Hex(0x2A1410, 0.7f),
                Color.Hex(0x101010, 0),
            ],
        };
        // The slowest layers, fireball and debris, last at most 0.95 seconds and the sparks 0.9,
        // so the blast ends inside its second; keep any longer lifetime below that. The ring is
        // laid level to spread outwards around the wreck.
        Node blast = Effect(
            "Blast",
            fireball.Once(24),
            Flash(EffectMaterials.Flame, Heat, size: 7, growth: 1.4f, seconds: 0.14f),
            Flash(EffectMaterials.Ring, Heat, size: 2, growth: 8, seconds: 0.35f) with
            {
                Facing = ParticleFacing.Level,
            },
            (Sparks with { Speed = (10, 26), Size = (0.06f, 0.13f), Lifetime = (0.4f, 0.9f) }).Once(60),
            Debris.Once(24)
        );
        // The lift of 0.6 sits on the child, so code that places the outer node can overwrite its
        // position without losing the height.
        return new Node("Explosion").With(blast.At(Vector3.Up * 0.6f));
    }

    /// <summary>Stops by itself in time for its trail to fade before the wreck hides it.</summary>
    public static Node WreckSmoke() =>
        Effect(
            "WreckSmoke",
            Smoke with
            {
                Rate = 24,
                MaxParticles = 32,
                Looping = false,
                Duration = 1.5f,
                Radius = 0.8f,
                Cone = 30,
                Speed = (1.5f, 3.5f),
                InheritVelocity = 0.7f,
                Drag = 1,
                Acceleration = Vector3.Up * 4,
                Size = (0.9f, 1.4f),
                Lifetime = (0.7f, 1),
                Colors = [Color.Hex(0x3A2418, 0.85f), Color.Gray(0.15f, 0.6f), Color.Gray(0.25f, 0)],
            }
        );

    /// <summary>Wisps from under the bonnet of a car that needs repair.</summary>
    public static Node EngineSmoke() =>
        Effect(
            "EngineSmoke",
            Smoke with
            {
                WorldSpace = false,
                RealTime = true,
                Rate = 9,
                MaxParticles = 24,
                Box = new(0.6f, 0, 0.3f),
                Cone = 16,
                Speed = (0.5f, 0.9f),
                Size = (0.25f, 0.45f),
                Lifetime = (1.5f, 2.2f),
                Colors = Fading(Color.Gray(0.62f, 0.55f)),
            }
        );
}
