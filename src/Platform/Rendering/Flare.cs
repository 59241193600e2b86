namespace Kerbline.Platform.Rendering;

/// <summary>The halo of a bright light, always turned to the camera.</summary>
public sealed class Flare : Visual
{
    public Color Color { get; set; } = Color.White;
    public float Brightness { get; set; } = 1;

    /// <summary>The halo's width in metres.</summary>
    public float Size { get; set; } = 1;

    /// <summary>
    /// The least width it keeps, as a share of its distance from the eye; 0 for none. A flare with one shows only
    /// where <see cref="Size"/> would look smaller than that: it fades in as it starts to grow, so that it marks a far
    /// lamp and leaves a near one to show itself.
    /// </summary>
    public float LeastSpread { get; set; }

    /// <summary>The width of a thin level streak through it, in halo widths; 0 for none.</summary>
    public float Streak { get; set; }

    /// <summary>Whether it shines along its node's forward direction only, like a car's lamp.</summary>
    public bool Directional { get; set; }

    /// <summary>
    /// For a sun: it glares in the lens and throws a row of rings across the picture while open sky lies in its
    /// direction. Its size is then a fraction of the picture's height.
    /// </summary>
    public bool InLens { get; set; }

    /// <summary>The halo's width, in metres, and how much of its brightness shows, at a distance from the eye.</summary>
    public (float Width, float Shown) SeenFrom(float distance)
    {
        if (LeastSpread <= 0)
            return (Size, 1);

        float least = distance * LeastSpread;
        return (MathF.Max(Size, least), Scalar.Clamp01(least / MathF.Max(Size, float.Epsilon) - 1));
    }
}
