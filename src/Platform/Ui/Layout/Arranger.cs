namespace Kerbline.Platform.Ui;

/// <summary>Something that a hugging <see cref="Box"/> takes its size from.</summary>
internal interface IContent
{
    Vector2 Measure(float widthLimit);
}

/// <summary>Gives each active child that does not float a slot in this node's rectangle.</summary>
public abstract class Arranger : Component, IContent
{
    [NotCloned]
    private readonly List<Box> _items = [];

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when they do not fill the rectangle: one of <see cref="Anchor"/>.</summary>
    public Vector2 Gravity { get; set; } = Anchor.Center;

    Vector2 IContent.Measure(float widthLimit) => Measure(Items(), widthLimit - Padding.Total.X) + Padding.Total;

    internal void Arrange(Rect frame) => Arrange(Items(), Padding.Within(frame));

    private protected abstract Vector2 Measure(List<Box> items, float widthLimit);

    private protected abstract void Arrange(List<Box> items, Rect frame);

    private List<Box> Items()
    {
        _items.Clear();
        foreach (Node child in Node.ChildSpan)
        {
            if (child.Layout.Box is { IsArranged: true } item)
                _items.Add(item);
        }
        return _items;
    }
}
