namespace Kerbline.Platform.Ui;

/// <summary>Turns what the mouse does into hovering, presses, clicks, drags and scrolling.</summary>
internal static class PointerRouter
{
    /// <summary>A press that moves less than this is still a click.</summary>
    private const float DragThreshold = 8;

    private static Node? _hovered;
    private static Node? _pressed;
    private static PointerTarget? _dragged;
    private static Vector2 _pressedAt;
    private static Vector2 _lastPoint;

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
            Tell(released, static t => t.OnClick());
        if (Pointer.Wheel != 0)
            FirstToTake(target?.Node, static t => t.OnWheel(Pointer.Wheel));
        _lastPoint = point;
    }

    public static void Tell(Node? node, Action<PointerTarget> message)
    {
        if (node is null)
            return;

        foreach (PointerTarget target in TargetsOn(node))
            Log.Guard(target, message);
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
