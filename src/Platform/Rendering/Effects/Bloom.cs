namespace Kerbline.Platform.Rendering;

/// <summary>On a camera's node: lets glowing things bleed light into their surroundings.</summary>
public sealed class Bloom : Component
{
    public float Intensity { get; set; } = 1;

    /// <summary>How strongly specks on the lens catch that light: 0 for a clean lens, 2 for looking into the sun.</summary>
    public float LensDirt { get; set; }
}
