namespace Kerbline.Platform.Ui;

/// <summary>
/// Something that answers the pointer in its node's box, children included. All such components on the nearest node
/// hear of hovering, presses and clicks; drags and the wheel go on upwards until one takes them. Points and distances
/// are in the interface's world.
/// </summary>
public abstract class PointerTarget : Component
{
    /// <summary>Whether a click does anything just now.</summary>
    public virtual bool AnswersClicks => true;

    protected internal virtual PointerShape Shape => AnswersClicks ? PointerShape.Hand : PointerShape.Arrow;

    protected internal virtual void OnHover(bool over) { }

    protected internal virtual void OnPress(Vector2 point) { }

    /// <summary>Follows every press, wherever and however it ends.</summary>
    protected internal virtual void OnRelease() { }

    protected internal virtual void OnClick() { }

    /// <summary>Returns whether this takes a drag that has come so far. If it does, there will be no click.</summary>
    protected internal virtual bool OnDragStart(Vector2 travel) => false;

    protected internal virtual void OnDrag(Vector2 point, Vector2 delta) { }

    protected internal virtual void OnDragEnd() { }

    /// <summary>Returns whether this used the wheel.</summary>
    protected internal virtual bool OnWheel(float notches) => false;
}
