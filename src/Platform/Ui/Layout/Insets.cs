/*
 * Padding that Arranger adds to a measured size through Total and takes off the frame through
 * Within.
 */
namespace Kerbline.Platform.Ui;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float sides, float ends)
        : this(sides, ends, sides, ends) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    /// <summary>
    /// Y is up, so Bottom raises Min and Top lowers Max.
    /// </summary>
    public Rect Within(Rect outer) => new(outer.Min + new Vector2(Left, Bottom), outer.Max - new Vector2(Right, Top));
}
