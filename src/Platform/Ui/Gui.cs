namespace Kerbline.Platform.Ui;

/// <summary>The interface as a whole: its size, its layers, and what lies under a point.</summary>
public static partial class Gui
{
    /// <summary>The shape that layouts are drawn for; wider shapes add width, squarer ones take some away and add height.</summary>
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>
    /// The screen is never narrower than this in interface units. Were a 4:3 window the reference's width, its text
    /// would come out at three quarters of its size; this lets it keep seven eighths, and layouts stretch to fit.
    /// </summary>
    public const float NarrowestWidth = 1088;

    private static readonly List<Canvas> Shown = [];

    /// <summary>Pixels per interface unit.</summary>
    public static float Scale => MathF.Min(Display.Width / NarrowestWidth, Display.Height / ReferenceSize.Y);

    /// <summary>The screen in interface units, around the origin.</summary>
    public static Rect Screen => Rect.Around(Vector2.Zero, Display.Size / Scale);

    /// <summary>
    /// Lays every box out mirrored, for a language that is written from right to left. Pictures and text are not
    /// turned round, and a box that <see cref="Box.KeepsSides"/> stays as it was written.
    /// </summary>
    public static bool RightToLeft { get; set; }

    /// <summary>While this is set, the pointer and the keys bound to buttons reach nothing.</summary>
    public static bool InputBlocked { get; set; }

    /// <summary>
    /// Called while a click is handled, lets the second click of a double click reach nothing, whatever is under it by
    /// then: for a click that pays, so that a double click pays once. Keys and clicks made in code are not affected.
    /// </summary>
    public static void CountClickOnce() => PointerRouter.CountClickOnce();

    /// <summary>A point of the interface's world in pixels from the window's bottom left, as the pointer and cameras count.</summary>
    public static Vector2 ToWindow(Vector2 point) => point * Scale + Display.Size / 2;

    public static Vector2 FromWindow(Vector2 pixel) => (pixel - Display.Size / 2) / Scale;

    /// <summary>Lays out everything that is shown. It happens at the end of each frame anyway.</summary>
    public static void Arrange()
    {
        foreach (Canvas canvas in Shown)
            canvas.Arrange();
    }

    /// <summary>
    /// The frontmost solid node or control at a point of the interface's world; none where the second click of a double
    /// click would land that must count once.
    /// </summary>
    public static Node? HitTest(Vector2 point)
    {
        if (PointerRouter.IsOutOfReach(point))
            return null;

        List<Canvas> layers = BackToFront();
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            if (HitTest(layers[i].Node, point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Hands this frame's pointer and keys to the controls.</summary>
    internal static void RouteInput()
    {
        Log.Guard(PointerRouter.Route);
        Log.Guard(KeyRouter.Route);
    }

    internal static void Show(Canvas canvas) => Shown.Add(canvas);

    internal static void Hide(Canvas canvas) => Shown.Remove(canvas);

    /// <summary>Orders can change at any time, so this sorts on each use; by insertion, which keeps equals as they are.</summary>
    private static List<Canvas> BackToFront()
    {
        for (int sorted = 1; sorted < Shown.Count; sorted++)
        {
            for (int i = sorted; i > 0 && Shown[i - 1].Order > Shown[i].Order; i--)
                (Shown[i - 1], Shown[i]) = (Shown[i], Shown[i - 1]);
        }
        return Shown;
    }

    private static bool IsOnLayerOfParent(Node child) => child.IsActive && !child.Layout.IsCanvas;

    private static Node? HitTest(Node node, Vector2 point)
    {
        Box? box = node.Layout.Box;
        bool solid = box is not null && (box.Solid || node.Layout.Target is { Enabled: true });
        bool inside = box is not null && (solid || box.Clips) && box.Rect.Contains(box.ToLocal(point));
        if (box is { Intangible: true } || (box is { Clips: true } && !inside))
            return null;

        ReadOnlySpan<Node> children = node.ChildSpan;
        for (int i = children.Length - 1; i >= 0; i--)
        {
            if (IsOnLayerOfParent(children[i]) && HitTest(children[i], point) is { } hit)
                return hit;
        }
        return solid && inside ? node : null;
    }
}
