namespace Kerbline.Platform.Ui;

// What a player could read and press right now, for guides, tests and tools.
public static partial class Gui
{
    private const float FaintestVisible = 0.05f;

    /// <summary>Every node on the screen, back to front, leaving out what is faded or scrolled away.</summary>
    public static List<Node> VisibleNodes()
    {
        Arrange();
        List<Node> found = [];
        foreach (Canvas canvas in BackToFront())
            CollectVisible(canvas.Node, Screen, found);
        return found;
    }

    /// <summary>The frontmost node on the screen that <see cref="Node.AnswersTo"/> a path.</summary>
    public static Node? FindShown(string path) => VisibleNodes().FindLast(node => node.AnswersTo(path));

    public static List<Label> VisibleLabels() =>
        [.. VisibleNodes().Select(node => node.Get<Label>()).OfType<Label>().Where(l => l.Enabled && l.Text != "")];

    /// <summary>The things that answer a click and that a click can reach.</summary>
    public static List<Node> Tappable() =>
        [
            .. VisibleNodes()
                .Where(node => node.Get<PointerTarget>() is { AnswersClicks: true } && PointOn(node) is not null),
        ];

    /// <summary>A point of the interface's world where a click goes to this node; the centre if that is not covered.</summary>
    public static Vector2? PointOn(Node node)
    {
        if (!node.IsLive || node.Get<Box>() is not { } box)
            return null;

        Rect bounds = box.Bounds.Intersect(Screen);
        PointerTarget? target = node.GetInParents<PointerTarget>();
        foreach (float y in (ReadOnlySpan<float>)[0.5f, 0.9f, 0.1f])
        foreach (float x in (ReadOnlySpan<float>)[0.5f, 0.1f, 0.9f])
        {
            Vector2 point = bounds.At(new Vector2(x, y));
            if (!bounds.IsEmpty && target is not null && HitTest(point)?.GetInParents<PointerTarget>() == target)
                return point;
        }
        return null;
    }

    private static void CollectVisible(Node node, Rect window, List<Node> found)
    {
        if (node.Layout.Box is { } box)
        {
            if (box.Alpha < FaintestVisible)
                return;

            Rect seen = box.LastBounds.Intersect(window);
            if (!seen.IsEmpty)
                found.Add(node);
            if (box.Clips)
                window = seen;
        }
        foreach (Node child in node.ChildSpan)
        {
            if (IsOnLayerOfParent(child))
                CollectVisible(child, window, found);
        }
    }
}
