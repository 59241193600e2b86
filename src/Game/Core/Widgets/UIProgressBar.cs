/*
 * Turns a value into a fill width and moves the fill there. Aim clamps the value and stores the
 * target width; the Value setter then glides to it through Change, while setValueNoTween jumps.
 * Set MaxValue before the value, since changing it does not recompute the stored target.
 */
namespace Kerbline.Game.Core;

/// <summary>A bar whose fill glides to its value, and can change colour with it.</summary>
public sealed class UIProgressBar : Component
{
    private const float CloseEnough = 0.0001f;

    /// <summary>Its width when the bar is first used is that of a full bar.</summary>
    public Image? imgFill;

    /// <summary>The seconds that a change across the whole bar takes.</summary>
    public float maxDuration = 0.7f;
    public Label? infoTxt;
    public bool changeColor;

    [NotCloned]
    private Routine? co;
    private float? _fullWidth;
    private float progValue;
    private float progSize;

    public float MaxValue { get; set; } = 1;

    public float Value
    {
        get => progValue;
        set
        {
            Aim(value);
            Stop(co);
            // Off a live node only the target is stored.
            if (Node.IsLive)
                co = Run(Change());
        }
    }

    private Box valueTransform => (imgFill?.Node ?? Node.Child("Fill")).Box;
    /// <summary>
    /// Measured once, before any code here resizes the fill, since later widths would no longer be
    /// the full one.
    /// </summary>
    private float maxSize => _fullWidth ??= valueTransform.Width;

    public void setValueNoTween(float value)
    {
        Aim(value);
        ShowWidth(progSize);
    }

    /// <summary>
    /// With a full width of 200 and MaxValue 4, a value of 1 gives 50.
    /// </summary>
    public float valueToSize(float value) => MaxValue > 0 ? maxSize * value / MaxValue : 0;

    /// <summary>
    /// Bounds are exclusive: exactly 0.5 is orange and exactly 0.3 is red.
    /// </summary>
    public void updateColor(float rate) =>
        imgFill?.Color = rate switch
        {
            > 0.5f => new Color(0, 1, 0),
            > 0.3f => new Color(1, 0.5f, 0),
            _ => new Color(1, 0, 0),
        };

    public void updateInfoTxt(string str) => infoTxt?.Text = str;

    /// <summary>
    /// Applies a value set before creation; without one the bar starts empty.
    /// </summary>
    protected override void OnCreate() => valueTransform.Width = MathF.Min(progSize, maxSize);

    private void Aim(float value)
    {
        progValue = Math.Clamp(value, 0, MathF.Max(MaxValue, 0));
        progSize = valueToSize(progValue);
    }

    private IEnumerator<Wait> Change()
    {
        float width = valueTransform.Width;
        while (MathF.Abs(width - progSize) >= CloseEnough)
        {
            // Constant speed, so half the bar takes half of maxDuration.
            width = Scalar.MoveTowards(width, progSize, maxSize / maxDuration * Time.PhysicsStep);
            ShowWidth(width);
            yield return Wait.PhysicsStep;
        }
    }

    private void ShowWidth(float width)
    {
        float share = width / maxSize;
        valueTransform.Width = width;
        if (changeColor)
            updateColor(share);
    }
}
