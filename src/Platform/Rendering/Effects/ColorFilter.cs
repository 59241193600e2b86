namespace Kerbline.Platform.Rendering;

/// <summary>On a camera's node: a coloured glass before the lens that keeps the brightness.</summary>
public sealed class ColorFilter : Component
{
    public Color Color { get; set; } = new(0.93f, 0.54f, 0);

    /// <summary>From 0 (clear) to 1.</summary>
    public float Density { get; set; } = 1;
}
