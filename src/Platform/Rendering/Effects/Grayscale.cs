namespace Kerbline.Platform.Rendering;

/// <summary>On a camera's node: drains the colour from the picture.</summary>
public sealed class Grayscale : Component
{
    /// <summary>From 0 (full colour) to 1 (grey).</summary>
    public float Amount { get; set; } = 1;
}
