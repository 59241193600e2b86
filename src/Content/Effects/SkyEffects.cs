/*
 * Builds weather and celebration effects from styles for drops, flakes, glints and stars. Rain,
 * snow and the celebration put their emitters at a fixed offset from the parent, while a firework
 * bursts around its own node. The snow burst is left idle until played. Related layers are copied
 * from one another with a few changes, so editing the first style also alters those derived from
 * it.
 */
using static Kerbline.Content.Effects.Emitters;

namespace Kerbline.Content.Effects;

/// <summary>Weather and celebrations. Rain and snow go under a camera and fill its view.</summary>
internal static class SkyEffects
{
    public static Node Rain()
    {
        // Rate, life and limit belong together: 1100 × 0.45 keeps about 495 drops alive, just
        // under 540. At a speed of 25 a drop travels about 11 units, falling from 5 above the
        // parent to nearly 5 below while slanting back towards it.
        var drops = new ParticleStyle
        {
            Material = EffectMaterials.Haze,
            Facing = ParticleFacing.Stretched,
            Stretch = 0.035f,
            WorldSpace = false,
            Rate = 1100,
            MaxParticles = 540,
            Box = new(18, 4, 12),
            Direction = new Vector3(0.08f, -1, -0.6f).Normalized,
            Cone = 2,
            Speed = (22, 28),
            Lifetime = 0.45f,
            Size = (0.018f, 0.034f),
            FadeIn = 0.15f,
            Colors = [Color.Hex(0xD8E6F5, 0.5f)],
        };
        return new Node("RainInner").With(Effect("Drops", drops).At(new(0, 5, 11.5f)));
    }

    /// <summary>A snowman bursting over the windscreen.</summary>
    public static Node SnowBurst()
    {
        var flakes = new ParticleStyle
        {
            Material = EffectMaterials.Haze,
            WorldSpace = false,
            Direction = new Vector3(0, 0.5f, -1).Normalized,
            Cone = 80,
            Speed = (3, 10),
            Drag = 1.5f,
            Acceleration = new(0, -6, -4),
            Size = (0.08f, 0.28f),
            Lifetime = (0.6f, 1.1f),
            Colors = [Color.White, Color.White, Color.White.WithAlpha(0)],
        };
        // Keeps the direction, cone, drag and pull of the flakes, so the cloud moves with them.
        ParticleStyle powder = flakes with
        {
            Material = EffectMaterials.Smoke,
            Speed = (2, 6),
            Size = (0.7f, 1.1f),
            Growth = 2.5f,
            Lifetime = 0.5f,
            Colors = Fading(Color.Hex(0xF0F8FF, 0.6f)),
        };
        // Idle comes last because it silences the emitters already in the tree, here both flakes
        // and powder.
        return Effect("SnowBurst", flakes.Once(110), powder.Once(8)).At(new(0, -0.5f, 8)).Idle();
    }

    /// <summary>Glints that rise all round a car as it is bought or improved.</summary>
    public static Node Celebration()
    {
        // Sparks would fall and scatter all round; zero acceleration and a narrow cone make these
        // drift upwards from a box about the size of a car.
        ParticleStyle glints = Sparks with
        {
            Material = EffectMaterials.Glint,
            Facing = ParticleFacing.Camera,
            Box = new(2.6f, 0.6f, 5),
            Direction = Vector3.Up,
            Cone = 12,
            Speed = (0.8f, 3.4f),
            Acceleration = Vector3.Zero,
            Drag = 1.2f,
            Size = (0.12f, 0.4f),
            Lifetime = (0.7f, 1.4f),
            Colors = [Color.White, NitroBlue, NitroGold.WithAlpha(0)],
        };
        return Effect("Celebration", glints.Once(90)).At(new(0, 0.4f, 0));
    }

    /// <summary>Bursts again and again, about ten metres across.</summary>
    public static Node Firework(Color color, float interval)
    {
        // Keeps the full cone of Sparks, so stars fly in all directions. They live at most 1.3
        // seconds; with an interval of 1.4 or more, one burst is gone before the next.
        ParticleStyle stars = Sparks with
        {
            Burst = 90,
            Stretch = 0.25f,
            Speed = (9, 13),
            Drag = 2.4f,
            Acceleration = Vector3.Down * 2.5f,
            Size = (0.16f, 0.24f),
            Lifetime = (0.9f, 1.3f),
            Colors = [Color.Lerp(color, Color.White, 0.6f), color, color, color.WithAlpha(0)],
        };
        ParticleStyle glitter = stars with
        {
            Material = EffectMaterials.Glint,
            Facing = ParticleFacing.Camera,
            Burst = 36,
            Speed = (2, 9),
            Size = (0.35f, 0.7f),
            FadeIn = 0.6f,
            Colors = [Color.White, Color.Hex(0xFFE8B0), color.WithAlpha(0)],
        };
        ParticleStyle flash = Flash(EffectMaterials.Flame, color.WithAlpha(0.7f), size: 5, growth: 2, seconds: 0.3f);
        return Effect("Firework", Repeating(stars), Repeating(glitter), Repeating(flash));

        // Must be applied after Flash, which ends in Once and so sets a single run of 0.01
        // seconds. The flash keeps its limit of one particle, which is enough because it dies
        // after 0.3 seconds, before the next interval.
        ParticleStyle Repeating(ParticleStyle style) =>
            style with
            {
                Looping = true,
                Duration = interval,
                RealTime = true,
            };
    }
}
