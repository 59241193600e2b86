namespace Kerbline.Platform.Geometry;

/// <summary>Arithmetic on single numbers and on angles in degrees.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Blends two numbers; the amount is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float amount) => from + (to - from) * Clamp01(amount);

    /// <summary>Where a value lies between two others, clamped to 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Like <see cref="InverseLerp"/>, but flat at both ends.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        float t = InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float value, float goal, float maxStep) =>
        MathF.Abs(goal - value) <= maxStep ? goal : value + MathF.CopySign(1, goal - value) * maxStep;

    /// <summary>Wraps a value into 0..length.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another, within ±180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float amount) => from + DeltaAngle(from, to) * Clamp01(amount);

    /// <summary>Rounds to the nearest whole number, halves to even.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    /// <summary>Follows a goal like a critically damped spring that takes about <paramref name="lag"/> seconds.</summary>
    public static float SmoothDamp(float value, float goal, ref float velocity, float lag, float seconds)
    {
        float rate = 2 / MathF.Max(lag, 1e-4f);
        float decay = MathF.Exp(-rate * seconds);
        float offset = value - goal;
        float push = (velocity + rate * offset) * seconds;
        velocity = (velocity - rate * push) * decay;
        return goal + (offset + push) * decay;
    }
}
