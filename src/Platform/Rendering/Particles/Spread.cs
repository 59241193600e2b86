namespace Kerbline.Platform.Rendering;

/// <summary>A value that each particle draws from between two limits. Written as a number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) limits) => new(limits.Min, limits.Max);

    internal float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
