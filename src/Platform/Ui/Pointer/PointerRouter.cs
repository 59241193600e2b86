namespace Kerbline.Platform.Ui;

/// <summary>Turns what the mouse does into hovering, presses, clicks, drags and scrolling.</summary>
internal static class PointerRouter
{
    /// <summary>A press that moves less than this is still a click.</summary>
    private const float DragThreshold = 8;

    /// <summary>Two clicks closer than this in time and place are a double click.</summary>
    private const float DoubleClickSeconds = 0.4f;

    private const float DoubleClickReach = DragThreshold;

    private static Node? _hovered;
    private static Node? _pressed;
    private static PointerTarget? _dragged;
    private static Vector2 _pressedAt;
    private static Vector2 _lastPoint;
    private static Vector2? _clickedAt;
    private static Vector2 _onceAt;
    private static float _onceUntil = float.NegativeInfinity;

    public static void Route()
    {
        Vector2 point = Gui.FromWindow(Pointer.Position);
        bool reaches = !Gui.InputBlocked && Gui.Screen.Contains(point);
        PointerTarget? target = reaches ? Gui.HitTest(point)?.GetInParents<PointerTarget>() : null;
        Hover(_dragged is null ? target?.Node : null);
        Pointer.Shape = (_dragged ?? target)?.Shape ?? PointerShape.Arrow;

        if (Pointer.WasPressed)
            Press(target?.Node, point);
        else if (Gui.InputBlocked || _pressed is { IsLive: false } || _dragged is { IsRunning: false })
            LetGo();
        else if (point != _lastPoint)
            Move(point);

        if (Pointer.WasReleased && LetGo() is { } released && released == target?.Node)
            Click(released, point);
        if (Pointer.Wheel != 0)
            FirstToTake(target?.Node, static t => t.OnWheel(Pointer.Wheel));
        _lastPoint = point;
    }

    /// <summary>Lets the second click of the double click whose first click is being handled reach nothing.</summary>
    public static void CountClickOnce()
    {
        if (_clickedAt is { } point)
            (_onceAt, _onceUntil) = (point, Time.RealNow + DoubleClickSeconds);
    }

    /// <summary>
    /// Whether a click here now would be the second of such a double click. Whatever is under it by then is out of
    /// reach, since the first click may have put another control in the place of the one it paid on.
    /// </summary>
    public static bool IsOutOfReach(Vector2 point) =>
        Time.RealNow < _onceUntil && Vector2.Distance(point, _onceAt) <= DoubleClickReach;

    public static void Tell(Node? node, Action<PointerTarget> message)
    {
        if (node is null)
            return;

        foreach (PointerTarget target in TargetsOn(node))
            Log.Guard(target, message);
    }

    private static void Click(Node node, Vector2 point)
    {
        _clickedAt = point;
        Tell(node, static t => t.OnClick());
        _clickedAt = null;
    }

    private static void Hover(Node? node)
    {
        if (node == _hovered)
            return;

        Tell(_hovered, static t => t.OnHover(false));
        Tell(_hovered = node, static t => t.OnHover(true));
    }

    private static void Press(Node? node, Vector2 point)
    {
        if (TextField.Focused?.Node != node)
            TextField.Focused?.Blur();
        (_pressed, _pressedAt) = (node, point);
        Tell(node, static t => t.OnPress(_pressedAt));
    }

    private static void Move(Vector2 point)
    {
        if (_dragged is null && _pressed is not null && Vector2.Distance(point, _pressedAt) > DragThreshold)
            StartDrag(point - _pressedAt);
        _dragged?.OnDrag(point, point - _lastPoint);
    }

    private static void StartDrag(Vector2 travel)
    {
        _dragged = FirstToTake(_pressed, t => t.OnDragStart(travel));
        if (_dragged is not null && _dragged.Node != _pressed)
            Release();
    }

    /// <summary>Ends any press and drag. Returns the node that was pressed, unless it was dragged.</summary>
    private static Node? LetGo()
    {
        (PointerTarget? dragged, _dragged) = (_dragged, null);
        Node? pressed = Release();
        dragged.OrNull()?.OnDragEnd();
        return dragged is null && pressed is { IsLive: true } ? pressed : null;
    }

    private static Node? Release()
    {
        (Node? pressed, _pressed) = (_pressed, null);
        Tell(pressed, static t => t.OnRelease());
        return pressed;
    }

    private static PointerTarget? FirstToTake(Node? node, Predicate<PointerTarget> takes) =>
        node is null ? null : Array.Find(TargetsOn(node), takes) ?? FirstToTake(node.Parent, takes);

    private static PointerTarget[] TargetsOn(Node node) =>
        [.. node.Components.OfType<PointerTarget>().Where(t => t.Enabled)];
}
