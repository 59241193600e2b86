namespace Kerbline.Platform.Rendering;

/// <summary>On a camera's node: smears the edges of the picture along the camera's own movement.</summary>
public sealed class MotionBlur : Component
{
    /// <summary>From 0 (none) to 1 (strong).</summary>
    public float Amount { get; set; } = 0.5f;
}
