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

    /// <summary>The sum of the left and right edges of the frame being arranged, if it is mirrored.</summary>
    private float? _mirroredAbout;

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when they do not fill the rectangle: one of <see cref="Anchor"/>.</summary>
    public Vector2 Gravity
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    Vector2 IContent.Measure(float widthLimit) => Measure(Items(), widthLimit - Padding.Total.X) + Padding.Total;

    /// <summary>Arranges the children in a frame, which a mirrored box fills from the right.</summary>
    internal void Arrange(Rect frame)
    {
        _mirroredAbout = Node.Layout.Box is { Mirrored: true } ? frame.Min.X + frame.Max.X : null;
        Arrange(Items(), Padding.Within(frame));
    }

    /// <summary>Gives an item its slot, worked out from the left, on the side where the frame begins.</summary>
    private protected void Put(Box item, Rect slot, Vector2 wanted)
    {
        if (_mirroredAbout is { } edges)
            slot = new Rect(slot.Min with { X = edges - slot.Max.X }, slot.Max with { X = edges - slot.Min.X });
        item.Place(slot, wanted);
    }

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
