using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>
/// Laid over a button: an arrow at it, under a few words that stay on the screen even if the button is in a corner, and
/// that step aside for the other controls near it rather than cover their icons and keys.
/// </summary>
public sealed class TapTip : Component
{
    private const float EdgeRoom = 16;

    /// <summary>How far above the button's top the words and the arrow stand, to their middles.</summary>
    private const float PlateRise = 76;

    private const float ArrowRise = 26;

    /// <summary>Room kept between the tip and a control beside it.</summary>
    private const float Gap = 8;

    /// <summary>Beside the button, the arrow stands off its inner top corner by so much, and points at its middle.</summary>
    private const float ArrowOff = 18;

    public readonly Label Text;

    private readonly Box _plate;
    private readonly Box _arrow;

    public TapTip() =>
        Group(
                nameof(TapTip),
                Icon("Arrow", Icons.Down, 36)
                    .Tint(Palette.Accent)
                    .At(Anchor.Center, 0, 0)
                    .KeepsPlace()
                    .Playing(Motions.Bob)
                    .As(out _arrow),
                Row("Plate", 0, Subheading("Text").MaxWidth(400).As(out Text))
                    .Pad(20, 0)
                    .Height(40)
                    .Backed(Skins.Cyan, Skins.Slant)
                    .At(Anchor.Center, 0, 0)
                    .KeepsPlace()
                    .As(out _plate)
            )
            .Hidden()
            .Add(this);

    /// <summary>The button pointed at.</summary>
    public Node? Target { get; set; }

    /// <summary>The controls that may be on the screen, each with its key; the target among them is passed over.</summary>
    public Func<IEnumerable<Node>> Neighbours { get; set; } = () => [];

    /// <summary>Where the words stand on the screen, as last placed.</summary>
    public Rect PlateBounds => _plate.Bounds;

    protected override void OnLateFrame()
    {
        Rect button = Node.Box.Bounds;
        Vector2 plateSize = new(_plate.Width, _plate.Height);
        float reach = (Gui.Screen.Width - plateSize.X) / 2 - EdgeRoom;
        Vector2 plate = new(Math.Clamp(button.Center.X, -reach, reach), button.Max.Y + PlateRise);
        Vector2 arrow = new(button.Center.X, button.Max.Y + ArrowRise);
        Rect[] others = [.. Neighbours().Where(other => other.IsLive && other != Target).Select(Extent)];

        Rect[] inTheWay = [.. others.Where(other => Meets(other, Rect.Around(plate, plateSize)))];
        float turn = 0;
        if (inTheWay.Length > 0)
        {
            // Inwards of whatever stands in the way, towards the middle of the screen, with the arrow at the button's
            // inner top corner.
            float inwards = button.Center.X > 0 ? -1 : 1;
            float edge = inwards < 0 ? inTheWay.Min(other => other.Min.X) : inTheWay.Max(other => other.Max.X);
            plate.X = edge + inwards * (Gap + plateSize.X / 2);
            Vector2 corner = new(inwards < 0 ? button.Min.X : button.Max.X, button.Max.Y);
            arrow = corner + new Vector2(inwards * ArrowOff, ArrowOff);
            Vector2 way = button.Center - arrow;
            turn = MathF.Atan2(way.X, -way.Y) * Scalar.RadiansToDegrees;
        }

        Vector2 middle = new(Node.Box.Center.X, Node.Box.Center.Y);
        _plate.Position = plate - middle;
        _arrow.Position = arrow - middle;
        _arrow.Node.LocalEulerAngles = new Vector3(0, 0, turn);
    }

    private static bool Meets(Rect a, Rect b) => a.Grown(Gap).Overlaps(b);

    /// <summary>A control with its key, which hangs below it.</summary>
    private static Rect Extent(Node control)
    {
        Rect whole = control.Box.Bounds;
        if (control.Find("Key") is not { IsLive: true } key)
            return whole;

        return whole.Union(key.Box.Bounds);
    }
}
