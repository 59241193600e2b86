namespace Kerbline.Game.Vehicle;

/// <summary>One control channel, written by a button, the tilt or the rival driver and read by the driving model.</summary>
public class XCarInput : Component
{
    /// <summary>The value at full input.</summary>
    public float maxValue = 1;
    public float inputValue;

    [NotCloned]
    public bool pressed;

    public delegate void PressDelegate(XCarInput input);

    public event PressDelegate? OnPressDown;
    public event PressDelegate? OnPressUp;

    public void FirePressDown() => OnPressDown?.Invoke(this);

    public void FirePressUp() => OnPressUp?.Invoke(this);

    /// <summary>Back to rest at once, without an event.</summary>
    public void Release() => (inputValue, pressed) = (0, false);
}
