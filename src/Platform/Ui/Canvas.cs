namespace Kerbline.Platform.Ui;

/// <summary>A layer of the interface that covers the screen. Layers are drawn, and take the pointer, by their order.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher is in front. Among equals, the one shown last is in front.</summary>
    public int Order { get; set; }

    public static Node Create(string name, int order, params IEnumerable<Node> children) =>
        new Node(name).Fill().With(new Canvas { Order = order }).With(children);

    internal void Arrange()
    {
        Box box = Node.Box;
        Box.BeginPass();
        box.Place(Gui.Screen);
        if (Node.Position != Vector3.Zero)
            Node.Position = Vector3.Zero;
        Box.PlaceChildren(Node, box.Rect, box.Mirrored);
    }

    protected override void OnEnable()
    {
        LayoutChanged();
        Gui.Show(this);
    }

    protected override void OnDisable() => Gui.Hide(this);
}
