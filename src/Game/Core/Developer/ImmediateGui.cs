/*
 * Gives developer tools an immediate-mode interface on top of retained nodes. Late in each frame
 * the base calls the subclass's OnDraw, whose Draw calls each take the next node of their kind
 * from a pool, place it and fill it. Nodes that no call took are then hidden, and the counts start
 * again from zero. A click arrives through a node's handler and is kept until the next drawing,
 * where the matching DrawButton call returns true.
 */
namespace Kerbline.Game.Core;

/// <summary>
/// A developer tool that states anew each frame what it shows. Rectangles count from the top left of the screen, y down.
/// The nodes behind it are reused in the order of the calls.
/// </summary>
public abstract class ImmediateGui : Component
{
    private const float PlainTextSize = Theme.SmallestText;

    /// <summary>
    /// One pool for each kind of element. Pools only grow, up to the most elements of that kind
    /// drawn in one frame.
    /// </summary>
    private readonly Dictionary<string, Reused> _kinds = [];
    private Node? _layer;
    private Node? _clicked;

    protected static Vector2 ScreenSize => Gui.Screen.Size;

    /// <summary>
    /// Created by the first element drawn, which is why enabling and disabling have to allow for a
    /// null layer.
    /// </summary>
    private Node Layer => _layer ??= Node.AddChild(Canvas.Create(GetType().Name, CanvasOrder.Developer));

    protected abstract void OnDraw();

    protected void DrawLabel(Rect area, string text) =>
        Next("Label", area, () => Text().Align(Anchor.TopLeft)).Require<Label>().Text = text;

    protected void DrawBox(Rect area, string text = "") =>
        Next("Box", area, () => Theme.Group("Box", Text().Fill()).Backed(Skins.Card).Clipping()).SetText("Text", text);

    protected void DrawTexture(Rect area, Sprite picture) =>
        Next("Picture", area, () => Theme.Icon("Picture", null)).Require<Image>().Sprite = picture;

    /// <summary>Returns whether the button was clicked in this frame. Without a text it is not seen.</summary>
    protected bool DrawButton(Rect area, string? text)
    {
        Node button = Next(
            "Button",
            area,
            () => Theme.Group("Button", Text().Fill(4)).Backed(Skins.Steel).OnClick(node => _clicked = node)
        );
        // Only the alpha changes: the node stays active, so a button without a text can still
        // serve as a click area.
        button.Box.Alpha = text is null ? 0 : 1;
        button.SetText("Text", text ?? "");
        // Compares nodes, not texts. A click therefore belongs to the button's place in the call
        // order, which should not change between the click and the next drawing.
        return button == _clicked;
    }

    /// <summary>Wrapped text on a tall sheet, seen through an area with a scroll bar.</summary>
    protected void DrawScrollText(Rect area, Vector2 sheet, float scroll, string text, float fontSize)
    {
        Node view = Next(
            "Scroll",
            area,
            () =>
                Theme
                    .Block("Scroll", Palette.Shadow)
                    .Clipping()
                    .With(Text().Wrapping().Align(Anchor.TopLeft), Theme.Block("Thumb", Palette.Cyan))
        );
        // The visible share of the sheet, which scales both the thumb's height and its travel.
        // With an area 1000 high and a sheet of 2000 it is 0.5: the thumb is 500 high, and a
        // scroll of 600 puts it at 300. The sheet must be narrower than the area, since the thumb
        // fills the width left over.
        float shown = area.Height / sheet.Y;
        Place(view.Child("Text").FontSize(fontSize).Literal(text), new Rect(0, -scroll, sheet.X, sheet.Y));
        Place(view.Child("Thumb"), new Rect(sheet.X, scroll * shown, area.Width - sheet.X, area.Height * shown));
    }

    protected override void OnEnable() => _layer?.SetActive(true);

    protected override void OnDisable() => _layer?.SetActive(false);

    protected override void OnLateFrame()
    {
        OnDraw();
        // Cleared only after drawing, so that one click is answered in one drawing and not again
        // in the next.
        _clicked = null;
        foreach (Reused kind in _kinds.Values)
        {
            foreach (Node unused in kind.Nodes.Skip(kind.Used))
                unused.SetActive(false);
            kind.Used = 0;
        }
    }

    private static Node Text() => Theme.Caption("Text").FontSize(PlainTextSize).Tint(Palette.Text).Verbatim();

    private static Node Place(Node node, Rect area) =>
        node.Size(area.Width, area.Height).At(Anchor.TopLeft, area.Min.X, -area.Min.Y);

    private Node Next(string kind, Rect area, Func<Node> make)
    {
        if (!_kinds.TryGetValue(kind, out Reused? reused))
            _kinds[kind] = reused = new Reused();
        // The factory runs only when the pool is used up. Whatever can differ between frames must
        // be set by the caller on the returned node.
        if (reused.Used == reused.Nodes.Count)
            reused.Nodes.Add(Layer.AddChild(make()));

        Node node = Place(reused.Nodes[reused.Used++], area);
        node.SetActive(true);
        // Makes later calls cover earlier ones, even when a reused node was created in another
        // order.
        node.BringToFront();
        return node;
    }

    private sealed class Reused
    {
        public readonly List<Node> Nodes = [];
        public int Used;
    }
}
