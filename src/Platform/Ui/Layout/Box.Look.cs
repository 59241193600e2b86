namespace Kerbline.Platform.Ui;

// What a box does to the look of everything in it, and to the pointer.
public sealed partial class Box
{
    public float Alpha { get; set; } = 1;

    public float Brightness { get; set; } = 1;

    /// <summary>0 draws everything in the box in grey.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>Children neither show nor take the pointer outside the rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>The pointer stops here and does not reach what lies behind. Controls are solid of themselves.</summary>
    public bool Solid { get; set; }

    /// <summary>The pointer passes through this box and all that is in it.</summary>
    public bool Intangible { get; set; }
}
