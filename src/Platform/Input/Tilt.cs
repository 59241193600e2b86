namespace Kerbline.Platform.Input;

/// <summary>A stand-in for tilting the device: the steering keys lean it over, and it swings back when they are let go.</summary>
public static class Tilt
{
    private const float LeanPerSecond = 5;
    private const float ReturnPerSecond = 9;

    /// <summary>From -1 (fully left) to 1 (fully right).</summary>
    public static float Value { get; private set; }

    internal static void Advance(float seconds)
    {
        int target = (Keyboard.RightHeld ? 1 : 0) - (Keyboard.LeftHeld ? 1 : 0);
        bool returning = target == 0 || target * Value < 0;
        float step = (returning ? ReturnPerSecond : LeanPerSecond) * seconds;
        Value += Math.Clamp(target - Value, -step, step);
    }
}
