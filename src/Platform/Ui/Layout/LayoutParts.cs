namespace Kerbline.Platform.Ui;

/// <summary>The components of a node that the interface asks for several times a frame, looked up once.</summary>
internal sealed class LayoutParts(Node node)
{
    public readonly Box? Box = node.Get<Box>();
    public readonly Arranger? Arranger = node.Get<Arranger>();
    public readonly IContent? Content = node.Get<IContent>();
    public readonly PointerTarget? Target = node.Get<PointerTarget>();
    public readonly bool IsCanvas = node.Get<Canvas>() is not null;
}
