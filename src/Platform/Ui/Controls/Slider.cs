namespace Kerbline.Platform.Ui;

/// <summary>A value that is set by pressing or dragging along a track, or with the wheel. A mirrored track starts at the right.</summary>
public sealed class Slider : Control
{
    private const float WheelShare = 0.05f;

    /// <summary>Raised at once on a real change, whether the player or the code made it.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, MathF.Max(Min, Max));
            if (field == value)
                return;

            field = value;
            Changed?.Invoke(value);
        }
    }

    public Image? Filling { get; set; }

    /// <summary>Is anchored along its parent, which is the track.</summary>
    public Box? Handle { get; set; }

    internal override float Squeeze => 1;

    protected internal override void OnLateFrame()
    {
        var place = new Vector2(Scalar.InverseLerp(Min, Max, Value), 0.5f);
        Filling?.Fill = place.X;
        Handle?.Anchors = new Rect(place, place);
    }

    protected internal override void OnPress(Vector2 point)
    {
        base.OnPress(point);
        OnDrag(point, Vector2.Zero);
    }

    protected internal override bool OnDragStart(Vector2 travel) => Interactable;

    protected internal override void OnDrag(Vector2 point, Vector2 delta)
    {
        Box track = (Handle?.Node.Parent ?? Node).Box;
        float share = track.Rect.ShareOf(track.ToLocal(point)).X;
        if (Interactable)
            Value = Scalar.Lerp(Min, Max, track.Mirrored ? 1 - share : share);
    }

    protected internal override bool OnWheel(float notches)
    {
        if (Interactable)
            Value += notches * MathF.Max((Max - Min) * WheelShare, WholeNumbers ? 1 : 0);
        return Interactable;
    }
}
