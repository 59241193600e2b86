namespace Kerbline.Platform.Ui;

/// <summary>
/// The rectangle of an interface node. It is anchored in a frame: its parent's rectangle, or the slot that its parent's
/// <see cref="Arranger"/> gives it. The node's own position is the pivot, so moving, turning or scaling the node works
/// as on any other. Lengths are interface units, y up; the world's origin is the centre of the screen.
/// While <see cref="Gui.RightToLeft"/> is set, each box is mirrored in its frame: anchors, pivot, position and shift
/// are read from the right. Everything is still written from the left, so layouts need not know.
/// </summary>
public sealed partial class Box : Component
{
    /// <summary>Negates x, which takes a length along a mirrored box to one along the screen and back.</summary>
    private static readonly Vector2 Across = new(-1, 1);

    /// <summary>What the last pass of the layout saw of the language and of the way it reads.</summary>
    private static (bool RightToLeft, int Language) _world;

    // The anchor point that the node's position includes at present, and the parent that it was worked out in.
    private Vector2 _origin;
    private Node? _placedUnder;
    private Vector3 _placedAt;

    /// <summary>Where the anchors are in the frame, 0 to 1. On an axis where they differ, the box stretches.</summary>
    public Rect Anchors
    {
        get;
        set => Change(ref field, value);
    } = new(Anchor.Center, Anchor.Center);

    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>The size beyond the span of the anchors: simply the size, unless the box stretches or hugs.</summary>
    public Vector2 Extent
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The width follows the content: a label's text, or the children of a row, column or grid.</summary>
    public bool HugsWidth
    {
        get;
        set => Change(ref field, value);
    }

    public bool HugsHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Limits on a hugging width; the largest also limits a stretching one.</summary>
    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    }

    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>The share that this takes of the room left over in a row or column.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Anchored in the parent's whole rectangle, even if the parent arranges its children.</summary>
    public bool Floats
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// A box that stretches and hugs on an axis is as large as its frame there, or larger if its content asks: the
    /// content of a scroll view that fills the view when it is short.
    /// </summary>
    public bool AtLeastFrame
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A displacement on top of <see cref="Position"/>, for animations that need not know where the box is.</summary>
    public Vector2 Shift
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// This box and everything in it are laid out from the left even in a mirrored interface: for what has a side in
    /// the world, such as the steering buttons.
    /// </summary>
    public bool KeepsSides
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// The box stays where it is written in a mirrored interface, and what is in it is mirrored: for a panel that goes
    /// with something on its side of the 3-D scene, such as a card beside its car, and for one that is put where
    /// something is seen on the screen.
    /// </summary>
    public bool KeepsPlace
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the box was last laid out mirrored, so that what is in it reads from the right.</summary>
    public bool Mirrored { get; private set; }

    /// <summary>Whether the box itself was last put in its frame from the right.</summary>
    private bool TurnedRound { get; set; }

    /// <summary>From the anchor point to the pivot; to the left of it, when the box is mirrored.</summary>
    public Vector2 Position
    {
        get => Sided(Node.LocalPosition.AsVector2() - _origin);
        set => Node.LocalPosition = _placedAt = new Vector3(_origin + Sided(value), 0);
    }

    /// <summary>The size as laid out. Setting it ends any hugging.</summary>
    public Vector2 Size
    {
        get => Settled().Rect.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => (Extent, HugsWidth) = (Extent with { X = Stretches(0) ? Extent.X + value - Width : value }, false);
    }

    public float Height
    {
        get => Size.Y;
        set => (Extent, HugsHeight) = (Extent with { Y = Stretches(1) ? Extent.Y + value - Height : value }, false);
    }

    /// <summary>The rectangle in the node's own space, as last laid out.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The centre in the world, up to date even if the box was shown this very frame.</summary>
    public Vector3 Center => Node.ToWorld(new Vector3(Settled().Rect.Center, 0));

    /// <summary>The upright bounds in the world.</summary>
    public Rect Bounds => Settled().LastBounds;

    internal Rect LastBounds
    {
        get
        {
            Matrix3x2 toWorld = ToWorld;
            Vector2 across = Vector2.Abs(Vector2.TransformNormal(new Vector2(Rect.Width, 0), toWorld));
            Vector2 up = Vector2.Abs(Vector2.TransformNormal(new Vector2(0, Rect.Height), toWorld));
            return Rect.Around(Vector2.Transform(Rect.Center, toWorld), across + up);
        }
    }

    internal Matrix3x2 ToWorld
    {
        get
        {
            ref readonly Matrix4x4 world = ref Node.WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>Takes a point from the world to the node's own space.</summary>
    public Vector2 ToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToWorld, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : Vector2.NaN;

    /// <summary>Lays this box out now, with its ancestors, rather than at the end of the frame.</summary>
    public Box Settled()
    {
        BeginPass();
        Box? parent = Node.Layout.IsCanvas ? null : Node.Parent?.GetInParents<Box>()?.Settled();
        if (parent?.Node == Node.Parent && parent?.Node.Layout.Arranger is { } arranger && IsArranged)
            arranger.Arrange(parent.Rect);
        else
            Place(parent?.Rect ?? Gui.Screen);
        return this;
    }

    /// <summary>
    /// The count of the times that the language or the way it reads has changed, which moves every box. Anything
    /// else that can move one tells the nodes concerned (<see cref="Node.LayoutChanged"/>).
    /// </summary>
    internal static long Generation { get; private set; }

    /// <summary>Every laying out begins with this, which notices a change of the language or of the way it reads.</summary>
    internal static void BeginPass()
    {
        var world = (Gui.RightToLeft, Localization.Revision);
        if (world == _world)
            return;
        _world = world;
        Generation++;
    }

    internal bool IsArranged => !Floats && Node.IsActive;

    internal bool Stretches(int axis) => Anchors.Size[axis] > 0;

    /// <summary>The size that the box would like. A stretching axis asks only for what its content needs.</summary>
    internal Vector2 Measure(float availableWidth)
    {
        var size = Vector2.Max(Extent, Vector2.Zero);
        if (!HugsWidth && !HugsHeight)
            return size;

        float limit =
            Stretches(0) ? MathF.Min(availableWidth * Anchors.Width + Extent.X, MaxWidth)
            : HugsWidth ? MathF.Min(availableWidth, MaxWidth)
            : Grow > 0 && size.X == 0 ? availableWidth
            : size.X;
        Vector2 content = MeasureContent(limit);
        return new Vector2(
            HugsWidth ? MathF.Max(MathF.Min(content.X, limit), MinWidth) : size.X,
            HugsHeight ? content.Y : size.Y
        );
    }

    internal void Place(Rect frame) =>
        Place(frame, Measure(Floats && !Stretches(0) ? float.PositiveInfinity : frame.Width));

    internal void Place(Rect frame, Vector2 wanted)
    {
        bool mirrored = Gui.RightToLeft && !KeepsSides && InMirroredFrame();
        LayoutParts parts = Node.Layout;
        var placing = (Generation, frame, wanted, mirrored);
        if (parts.Placed == placing)
            return;
        parts.Placed = placing;

        Vector2 stretched = frame.Size * Anchors.Size + Extent;
        float width = Stretches(0) ? MathF.Min(stretched.X, MaxWidth) : wanted.X;
        var size = new Vector2(width, Stretches(1) ? stretched.Y : wanted.Y);
        if (AtLeastFrame)
            size = Vector2.Max(size, wanted);
        size = Vector2.Max(size, Vector2.Zero);
        bool turnedRound = mirrored && !KeepsPlace;
        Vector2 pivot = turnedRound ? Mirror(Pivot) : Pivot;
        Rect = new Rect(-pivot * size, (Vector2.One - pivot) * size);

        // A node that was put somewhere as it changed parents stays there; any other keeps its anchored position,
        // which goes to the other side of the anchor when the box turns round.
        Vector2 anchor = Anchors.At(Pivot);
        Vector2 origin = frame.At(turnedRound ? Mirror(anchor) : anchor) + (turnedRound ? Shift * Across : Shift);
        bool turned = turnedRound != TurnedRound;
        bool putByHand = _placedUnder is not null && _placedUnder != Node.Parent && _placedAt != Node.LocalPosition;
        if ((origin != _origin || turned) && !putByHand)
        {
            Vector2 offset = Node.LocalPosition.AsVector2() - _origin;
            Vector2 moved = origin + (turned ? offset * Across : offset);
            Node.LocalPosition = new Vector3(moved, Node.LocalPosition.Z);
        }
        (_origin, _placedUnder, _placedAt) = (origin, Node.Parent, Node.LocalPosition);
        (Mirrored, TurnedRound) = (mirrored, turnedRound);
    }

    /// <summary>The same share of a rectangle, counted from the right.</summary>
    internal static Vector2 Mirror(Vector2 share) => share with { X = 1 - share.X };

    /// <summary>Takes an offset along the screen to one along the box's line, and back.</summary>
    private Vector2 Sided(Vector2 offset) => TurnedRound ? offset * Across : offset;

    /// <summary>Whether the nearest box above, which is laid out first, is mirrored; the screen is.</summary>
    private bool InMirroredFrame()
    {
        for (Node? above = Node.Parent; above is not null; above = above.Parent)
        {
            if (above.Layout.Box is { } box)
                return box.Mirrored;
        }
        return true;
    }

    /// <summary>
    /// Lays out everything active below a node whose own rectangle is known, unless nothing there has changed since
    /// it was last laid out in the same rectangle, read the same way.
    /// </summary>
    internal static void PlaceChildren(Node node, Rect frame, bool mirrored)
    {
        LayoutParts parts = node.Layout;
        var placing = (Generation, frame, mirrored);
        if (parts.ChildrenPlaced == placing)
            return;
        // Before, so that a change made while this is laid out is still seen by the next pass.
        parts.ChildrenPlaced = placing;

        Arranger? arranger = parts.Arranger;
        arranger?.Arrange(frame);
        foreach (Node child in node.ChildSpan)
        {
            if (!child.IsActive || child.Layout.IsCanvas)
                continue;

            Box? box = child.Layout.Box;
            if (box is not null && (arranger is null || box.Floats))
                box.Place(frame);
            if (box is null)
                PlaceChildren(child, frame, mirrored);
            else
                PlaceChildren(child, box.Rect, box.Mirrored);
        }
    }

    // Every row and column above a box measures it again, mostly with no limit or with the same one.
    private Vector2 MeasureContent(float limit)
    {
        LayoutParts parts = Node.Layout;
        if (parts.Content is not { } content)
            return Vector2.Zero;

        if (float.IsPositiveInfinity(limit))
        {
            if (parts.Unlimited is not { } unlimited || unlimited.Generation != Generation)
                parts.Unlimited = unlimited = (Generation, content.Measure(limit));
            return unlimited.Size;
        }
        if (parts.Limited is not { } limited || limited.Generation != Generation || limited.Limit != limit)
            parts.Limited = limited = (Generation, limit, content.Measure(limit));
        return limited.Size;
    }
}
