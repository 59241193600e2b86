namespace Kerbline.Platform.Ui;

/// <summary>Something drawn in a node's <see cref="Box"/>. Several on one node are drawn in the order they were added.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The opacity of <see cref="Color"/>. To fade children too, use <see cref="Box.Alpha"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>When set, the colour runs into this one towards the bottom.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The colours run from left to right instead; from right to left in a mirrored box.</summary>
    public bool FadesAcross { get; set; }

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive { get; set; }

    /// <summary>Whether the box is laid out from the right, which turns round what goes from side to side.</summary>
    private protected bool Mirrored => Node.Layout.Box is { Mirrored: true };

    internal abstract void Draw(Rect rect, Brush brush);

    private protected void Dip(ref Brush brush, Rect rect)
    {
        if (EndColor is { } end)
        {
            bool fromRight = FadesAcross && Mirrored;
            brush.Dip(fromRight ? end : Color, fromRight ? Color : end, rect, FadesAcross, Additive);
        }
        else
            brush.Dip(Color, Additive);
    }
}
