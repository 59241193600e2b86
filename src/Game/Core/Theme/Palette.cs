namespace Kerbline.Game.Core;

/// <summary>The colours of the interface, by what they mean.</summary>
public static class Palette
{
    public static readonly Color Text = Color.White;
    public static readonly Color SoftText = Color.Hex(0xD5DEEE);
    public static readonly Color Muted = Color.Hex(0x97A6C2);

    /// <summary>Text on a bright ground, and the darkest ground.</summary>
    public static readonly Color Ink = Color.Hex(0x070B16);

    /// <summary>The one main action of a screen.</summary>
    public static readonly Color Accent = Color.Hex(0xFF7A1A);

    /// <summary>Selection and nitro.</summary>
    public static readonly Color Cyan = Color.Hex(0x25D9F5);

    public static readonly Color Gold = Color.Hex(0xFFC933);
    public static readonly Color Diamond = Color.Hex(0x6CC4FF);
    public static readonly Color Good = Color.Hex(0x4FE38A);
    public static readonly Color Bad = Color.Hex(0xFF5A52);
    public static readonly Color Violet = Color.Hex(0xB57BFF);
    public static readonly Color Shadow = Color.Hex(0x000000, 0.55f);

    /// <summary>For first, second and third place.</summary>
    public static readonly IReadOnlyList<Color> Medals = [Gold, Color.Hex(0xCFD9EA), Color.Hex(0xE0935A)];

    /// <summary>The empty part of a gauge.</summary>
    public static readonly Color Track = Color.Hex(0x8FA8D8, 0.22f);
}
