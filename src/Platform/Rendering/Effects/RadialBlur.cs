namespace Kerbline.Platform.Rendering;

/// <summary>On a camera's node: streaks the edges of the picture away from its middle.</summary>
public sealed class RadialBlur : Component
{
    /// <summary>From 0 (none) to 1 (strong).</summary>
    public float Amount { get; set; }

    /// <summary>The amount to fade up to.</summary>
    public float MaxAmount { get; set; } = 1;

    /// <summary>The seconds that a fade should take.</summary>
    public float FadeTime { get; set; } = 0.4f;
}
