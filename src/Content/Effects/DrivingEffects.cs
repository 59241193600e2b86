/*
 * Assembles the effects that belong to a moving car, as named nodes with emitters beneath them.
 * The exhausts are put together from Flame, the speed lines from Wind and the pick-up flashes from
 * PickUp; these three helpers return hidden nodes, so a variant has to be shown before it can be
 * seen. Tyre smoke is made idle instead and waits to be told to play. Reflection makes no
 * particles: it pairs a camera with a cube map.
 */
using static Kerbline.Content.Effects.Emitters;

namespace Kerbline.Content.Effects;

/// <summary>What a car gives off while it drives: tyre smoke, flames, wind and the flash of a pick-up.</summary>
internal static class DrivingEffects
{
    private static readonly Color PlainFlame = Color.Hex(0xFF6A1A);

    /// <summary>It keeps most of the car's speed at first, or the chase camera would pass it before it had swelled.</summary>
    public static Node TyreSmoke() =>
        Effect(
                "DriftSmoke",
                Smoke with
                {
                    Rate = 14,
                    RatePerMetre = 0.25f,
                    MaxParticles = 28,
                    Direction = new Vector3(0, 1.1f, 1).Normalized,
                    Cone = 22,
                    Radius = 0.35f,
                    Speed = (2.2f, 3.4f),
                    InheritVelocity = 0.95f,
                    Drag = 0.7f,
                    Acceleration = Vector3.Up * 1.2f,
                    Size = (0.5f, 0.75f),
                    Growth = 3,
                    Lifetime = (0.5f, 0.8f),
                    Colors = [Color.Gray(1, 0.55f), Color.Gray(1, 0.17f), Color.Gray(1, 0)],
                }
            )
            .Idle();

    /// <summary>
    /// The fire is a holder with three flames, each hidden on its own, so one colour can be shown
    /// without the others. The holder itself isn't hidden here.
    /// </summary>
    public static Node PlayerExhaust() =>
        Exhaust(
            "NitroFx",
            new Node("Fire").With(
                Flame("CarExhaustFire", PlainFlame, length: 0.5f, width: 0.2f),
                Flame("CarExhaustFire_Blue", NitroBlue, length: 0.6f, width: 0.22f),
                Flame("CarExhaustFire_Yellow", NitroGold, length: 0.6f, width: 0.22f)
            )
        );

    /// <summary>
    /// Has a single plain fire, so the hidden flame is itself the Fire node, with no holder around
    /// it.
    /// </summary>
    public static Node RivalExhaust() => Exhaust("NitroFxAI", Flame("Fire", PlainFlame, length: 0.5f, width: 0.2f));

    /// <summary>
    /// Three strengths of the same wind, each denser and faster than the last.
    /// </summary>
    public static Node SpeedLines() =>
        new Node("FastSpeedFx").With(
            Wind("TopSpeed", Color.White.WithAlpha(0.3f), rate: 26, speed: 55),
            Wind("Nitro1", Color.Hex(0x9FE2FF, 0.55f), rate: 55, speed: 70),
            Wind("Nitro2", Color.Hex(0xFFD890, 0.7f), rate: 85, speed: 90)
        );

    public static Node PickUpFlashes() =>
        new Node("CarEffect").With(PickUp("NitroBlue", NitroBlue), PickUp("NitroYellow", NitroGold));

    /// <summary>The surroundings mirrored live in a car's paint, for devices that can afford it.</summary>
    public static Node Reflection()
    {
        var probe = new Node("CarReflection");
        // The near plane of 3 leaves out whatever is closer to the camera than that.
        Camera camera = probe.AddChild("Camera").Add(new Camera { Enabled = false, Near = 3 });
        return probe.With(new cubeMapRealTime { camera_cubeMapRealTime = camera, cubeMap = new CubeMap() });
    }

    /// <summary>
    /// Adds the two nitro flames that player and rivals have in common to the fire passed in; the
    /// second is longer and wider than the first.
    /// </summary>
    private static Node Exhaust(string name, Node fire) =>
        new Node(name).With(
            fire,
            Flame("Nitro1", NitroBlue, length: 1.5f, width: 0.36f),
            Flame("Nitro2", NitroGold, length: 2, width: 0.46f)
        );

    /// <summary>A chain of shrinking lights, which has body from straight behind as well as from the side.</summary>
    private static Node Flame(string name, Color color, float length, float width)
    {
        // The longest life of a jet particle, in seconds. Speeds are divided by it so that length
        // really is the reach: for a length of 1.5 the fastest particle moves at about 11.5 and
        // covers 1.5 in 0.13 seconds.
        const float Life = 0.13f;
        // Multiplying the colour by itself darkens its weak channels first, so the flame deepens
        // in hue towards the tip: a channel at 0.4 falls to 0.16 and then 0.064, while one at 1
        // stays. About 25 particles are alive at once (190 × 0.13), well under the limit of 48.
        var jet = new ParticleStyle
        {
            Material = EffectMaterials.Flame,
            WorldSpace = false,
            Rate = 190,
            MaxParticles = 48,
            Direction = -Vector3.Forward,
            Cone = 3,
            Speed = (0.8f * length / Life, length / Life),
            Lifetime = (0.7f * Life, Life),
            Size = (width, 1.3f * width),
            Growth = 0.45f,
            Colors = [color.WithAlpha(0.6f), (color * color).WithAlpha(0.6f), (color * color * color).WithAlpha(0)],
        };
        // A paler, narrower heart that reaches at most 0.45 of the length, so the flame is
        // brightest near the pipe.
        ParticleStyle core = jet with
        {
            Rate = 120,
            Speed = 0.45f * length / Life,
            Size = 0.6f * width,
            Colors = Fading(Color.Lerp(color, Color.White, 0.7f)),
        };
        // The rate grows with the flame: a length of 2 gives 28 a second, and at 0.28 seconds of
        // life about 8 are alive, within the limit of 12. The default acceleration cancels the
        // downward pull of Sparks, so embers fly straight back.
        ParticleStyle embers = Sparks with
        {
            Rate = 14 * length,
            MaxParticles = 12,
            Direction = jet.Direction,
            Cone = 14,
            Stretch = 0.015f,
            Size = (0.02f, 0.04f),
            Speed = (7, 12),
            Lifetime = (0.15f, 0.28f),
            Acceleration = default,
            Colors = Fading(color),
        };
        return Effect(name, jet, core, embers).Hidden();
    }

    /// <summary>Streaks that pass on both sides and overhead, leaving the road ahead clear.</summary>
    private static Node Wind(string name, Color color, float rate, float speed)
    {
        const float Ahead = 14;
        // The distance a streak of average speed covers in its life. Starting about 14 ahead, it
        // ends about 8 behind. Lifetime is derived from it, so a faster wind has shorter-lived
        // streaks: at speed 90 and rate 85 about 21 are alive per emitter, within the limit of 32.
        const float Path = 22;
        var streaks = new ParticleStyle
        {
            Material = EffectMaterials.Haze,
            Facing = ParticleFacing.Stretched,
            Stretch = 0.07f,
            WorldSpace = false,
            Rate = rate,
            MaxParticles = 32,
            Direction = -Vector3.Forward,
            Cone = 0,
            Speed = (0.8f * speed, 1.2f * speed),
            Lifetime = Path / speed,
            Size = (0.035f, 0.075f),
            FadeIn = 0.5f,
            Colors = [color],
        };
        // A box 3 wide set 4.2 to the side doesn't reach the middle, which keeps the view ahead
        // open.
        ParticleStyle side = streaks with { Box = new(3, 4, 4) };
        return new Node(name)
            .With(
                Effect("Left", side).At(new(-4.2f, 1.2f, Ahead)),
                Effect("Right", side).At(new(4.2f, 1.2f, Ahead)),
                Effect("Above", streaks with { Box = new(8, 1.5f, 4), Rate = rate / 2 }).At(new(0, 3.8f, Ahead))
            )
            .Hidden();
    }

    /// <summary>
    /// The layers end within 0.3 seconds of one another's start, so the flash is brief. The outer
    /// node is the one hidden, and the lift is on the child inside it.
    /// </summary>
    private static Node PickUp(string name, Color color) =>
        new Node(name)
            .With(
                Effect(
                        "Burst",
                        Flash(EffectMaterials.Ring, color, size: 1.8f, growth: 3, seconds: 0.3f),
                        Flash(EffectMaterials.Flame, color, size: 3.5f, growth: 1.4f, seconds: 0.25f),
                        (
                            Sparks with
                            {
                                Size = (0.07f, 0.12f),
                                Speed = (8, 15),
                                Lifetime = 0.28f,
                                Colors = Fading(color),
                            }
                        ).Once(36)
                    )
                    .At(Vector3.Up * 0.6f)
            )
            .Hidden();
}
