namespace Kerbline.Platform.Rendering;

/// <summary>The halo of a bright light, always turned to the camera.</summary>
public sealed class Flare : Visual
{
    public Color Color { get; set; } = Color.White;
    public float Brightness { get; set; } = 1;

    /// <summary>The halo's width in metres.</summary>
    public float Size { get; set; } = 1;

    /// <summary>The width of a thin level streak through it, in halo widths; 0 for none.</summary>
    public float Streak { get; set; }

    /// <summary>Whether it shines along its node's forward direction only, like a car's lamp.</summary>
    public bool Directional { get; set; }

    /// <summary>
    /// For a sun: it glares in the lens and throws a row of rings across the picture while open sky lies in its
    /// direction. Its size is then a fraction of the picture's height.
    /// </summary>
    public bool InLens { get; set; }
}
