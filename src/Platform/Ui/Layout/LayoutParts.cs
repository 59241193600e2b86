namespace Kerbline.Platform.Ui;

/// <summary>
/// The components of a node that the interface asks for several times a frame, looked up once, and what its layout
/// last worked out. That is kept until the node, or anything in it, changes in a way that can move a box.
/// </summary>
internal sealed class LayoutParts(Node node)
{
    public readonly Box? Box = node.Get<Box>();
    public readonly Arranger? Arranger = node.Get<Arranger>();
    public readonly IContent? Content = node.Get<IContent>();
    public readonly PointerTarget? Target = node.Get<PointerTarget>();
    public readonly bool IsCanvas = node.Get<Canvas>() is not null;

    // Each is worked out in a generation of the layout, and holds only in that one.
    public (long Generation, Vector2 Size)? Unlimited;
    public (long Generation, float Limit, Vector2 Size)? Limited;
    public (long Generation, Rect Frame, Vector2 Wanted, bool Mirrored)? Placed;
    public (long Generation, Rect Frame, bool Mirrored)? ChildrenPlaced;

    public void Forget() => (Unlimited, Limited, Placed, ChildrenPlaced) = (null, null, null, null);
}
