/*
 * Works out a particle's look from its seed by formula instead of stepping it each frame. At turns
 * the time into an age, then takes motion from Flight and colour from ColorAt. Nothing
 * accumulates, so times may be asked for in any order, and a changed style also alters particles
 * already in flight.
 */
namespace Kerbline.Platform.Rendering;

/// <summary>One particle as it looks now, in world space.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Rotation, Color Color);

/// <summary>How a particle began. Its whole flight follows from this, so particles cost nothing unless they are drawn.</summary>
internal record struct ParticleSeed(
    double Birth,
    float Lifetime,
    Vector3 Position,
    Vector3 Velocity,
    float Size,
    float Rotation,
    float Spin,
    Color Tint
)
{
    public readonly Particle At(double time, ParticleStyle style)
    {
        float age = (float)(time - Birth);
        float life = Math.Clamp(age / Lifetime, 0, 1);
        var (position, velocity) = Flight(age, style.Acceleration, style.Drag);

        var color = ColorAt(life, style.Colors) * Tint;
        // A FadeIn of 0 never reaches the division, since life is at least 0.
        if (life < style.FadeIn)
            color = new(color.R, color.G, color.B, color.A * life / style.FadeIn);

        // Puffs swell quickly at first and slowly later.
        float size = Size * float.Lerp(1, style.Growth, life * (2 - life));
        return new(position, velocity, size, Rotation + Spin * age, color);
    }

    private readonly (Vector3 Position, Vector3 Velocity) Flight(float age, Vector3 acceleration, float drag)
    {
        if (drag <= 0)
            return (Position + (Velocity + acceleration * (age / 2)) * age, Velocity + acceleration * age);

        // The velocity at which drag cancels acceleration: -10 with a drag of 2 gives -5. The
        // excess over it decays exponentially.
        var terminal = acceleration / drag;
        float left = MathF.Exp(-drag * age);
        var excess = Velocity - terminal;
        return (Position + terminal * age + excess * ((1 - left) / drag), terminal + excess * left);
    }

    private static Color ColorAt(float life, IReadOnlyList<Color> colors)
    {
        // With three colours, life 0.75 gives place 1.5, halfway from the second to the third. At
        // life 1 the Min below stops the index overrunning.
        float place = life * (colors.Count - 1);
        int index = (int)place;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Count - 1)], place - index);
    }
}
