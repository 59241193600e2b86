namespace Kerbline.Platform.Input;

/// <summary>A stand-in for tilting the device: the steering keys lean it over, and it swings back when they are let go.</summary>
public static class Tilt
{
    const float LeanPerSecond = 5;
    const float ReturnPerSecond = 9;

    /// <summary>From -1 (fully left) to 1 (fully right).</summary>
    public static float Value { get; private set; }

    internal static void Advance(float seconds)
    {
        var target = (Keyboard.RightHeld ? 1 : 0) - (Keyboard.LeftHeld ? 1 : 0);
        var returning = target == 0 || target * Value < 0;
        var step = (returning ? ReturnPerSecond : LeanPerSecond) * seconds;
        Value += Math.Clamp(target - Value, -step, step);
    }
}
