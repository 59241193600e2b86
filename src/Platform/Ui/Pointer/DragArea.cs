namespace Kerbline.Platform.Ui;

/// <summary>Reports drags, and the wheel, over its box.</summary>
public sealed class DragArea : PointerTarget
{
    public event Action? Started;

    /// <summary>With the distance moved since the last report, in interface units.</summary>
    public event Action<Vector2>? Dragged;
    public event Action? Ended;
    public event Action<float>? Wheeled;

    public override bool AnswersClicks => false;

    protected internal override bool OnDragStart(Vector2 travel)
    {
        Started?.Invoke();
        return true;
    }

    protected internal override void OnDrag(Vector2 point, Vector2 delta) => Dragged?.Invoke(delta);

    protected internal override void OnDragEnd() => Ended?.Invoke();

    protected internal override bool OnWheel(float notches)
    {
        Wheeled?.Invoke(notches);
        return Wheeled is not null;
    }
}
