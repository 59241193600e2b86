namespace Kerbline.Platform.Ui;

/// <summary>
/// Moves its child "Content", anchored at the top left (the top right, mirrored), by drag and wheel. A flick coasts, and the ends are springy.
/// It all happens in real time.
/// </summary>
public class ScrollView : PointerTarget
{
    private const float WheelStep = 96;
    private const float Friction = 4;
    private const float Spring = 16;
    private const float OverDragShare = 0.35f;
    private const float ShortestThumb = 0.08f;

    private Vector2 _dragged;
    private Vector2 _toGlide;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }

    /// <summary>Whether the content springs back when it is moved past its ends.</summary>
    public bool Bounded { get; set; } = true;

    /// <summary>A marker of the part in view, anchored along its parent; hidden with it when all is in view.</summary>
    public Box? Thumb { get; set; }

    public Box Content => field ??= Node.Child<Box>("Content");
    public bool IsDragging { get; private set; }
    public Vector2 Velocity { get; set; }

    /// <summary>How far the view has moved over the content, along the line (to the right, unless mirrored) and down.</summary>
    public Vector2 Offset
    {
        get => Content.Position * new Vector2(-1, 1);
        set => Content.Position = value * new Vector2(-1, 1);
    }

    /// <summary>The offset at the far ends.</summary>
    public Vector2 Range => Vector2.Max(Content.Size - Node.Box.Rect.Size, Vector2.Zero);

    /// <summary>The offset as a share of its range: 0 at the start of the line and at the top.</summary>
    public Vector2 Progress
    {
        get => Offset / Vector2.Max(Range, Vector2.One);
        set => Offset = value * Range;
    }

    public override bool AnswersClicks => false;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>A move of the content on the screen, as a change of offset: the other way along the line.</summary>
    private Vector2 ScreenToOffset => new(Content.Mirrored ? 1 : -1, 1);

    public void StopMoving() => (Velocity, _toGlide) = (Vector2.Zero, Vector2.Zero);

    /// <summary>Brings something in the content to the middle of the view, as far as the ends allow.</summary>
    public void ScrollTo(Node item, bool glide = false)
    {
        Vector2 away = (Node.Box.ToLocal(item.Box.Center.AsVector2()) - Node.Box.Rect.Center) * -ScreenToOffset;
        StopMoving();
        Vector2 way = Clamped(Offset + away * Axes) - Offset;
        if (glide)
            _toGlide = way;
        else
            Offset += way;
    }

    protected internal override bool OnDragStart(Vector2 travel)
    {
        // A drag across this view belongs to a view further out, if there is one.
        bool sideways = MathF.Abs(travel.X) > MathF.Abs(travel.Y);
        if (!(sideways ? Horizontal : Vertical) || (Bounded && Range * Axes == Vector2.Zero))
            return false;

        StopMoving();
        return IsDragging = true;
    }

    protected internal override void OnDrag(Vector2 point, Vector2 delta)
    {
        Vector2 step = delta * ScreenToOffset * Axes;
        Offset += Overshoot() == Vector2.Zero ? step : step * OverDragShare;
        _dragged += step;
    }

    protected internal override void OnDragEnd() => IsDragging = false;

    protected internal override bool OnWheel(float notches)
    {
        Vector2 step = (Vertical ? Vector2.UnitY : Axes) * (-notches * WheelStep);
        (Velocity, _toGlide) = (Vector2.Zero, Clamped(Offset + _toGlide + step) - Offset);
        return Axes != Vector2.Zero;
    }

    protected internal override void OnLateFrame()
    {
        float seconds = Time.RealDelta;
        if (IsDragging && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, _dragged / seconds, Scalar.Clamp01(Spring * seconds));
        else
            Coast(seconds);
        _dragged = Vector2.Zero;
        PlaceThumb();
    }

    private void Coast(float seconds)
    {
        float pull = 1 - MathF.Exp(-Spring * seconds);
        Vector2 overshoot = Overshoot();
        Vector2 glide = Settling(_toGlide, pull);
        Vector2 step = Velocity * Axes * seconds + glide - Settling(overshoot, pull);
        if (step != Vector2.Zero)
            Offset += step;
        _toGlide -= glide;
        Velocity *=
            Velocity.Length() < 1 ? 0 : MathF.Exp(-(overshoot == Vector2.Zero ? Friction : 2 * Spring) * seconds);

        static Vector2 Settling(Vector2 way, float share) => way.Length() < 0.5f ? way : way * share;
    }

    private Vector2 Clamped(Vector2 offset) => Bounded ? Vector2.Clamp(offset, Vector2.Zero, Range) : offset;

    private Vector2 Overshoot() => Offset - Clamped(Offset);

    private void PlaceThumb()
    {
        if (Thumb is null)
            return;

        int axis = Vertical ? 1 : 0;
        float view = Node.Box.Rect.Size[axis];
        float range = Content.Rect.Size[axis] - view;
        Thumb.Node.Parent?.SetActive(range >= 1);
        if (range < 1)
            return;

        float length = MathF.Max(view / (view + range), ShortestThumb);
        float start = Scalar.Clamp01(Offset[axis] / range) * (1 - length);
        Thumb.Anchors = Vertical ? new Rect(0, 1 - start - length, 1, length) : new Rect(start, 0, length, 1);
    }
}
