namespace Kerbline.Platform.Animation;

/// <summary>A value over time through a few keys, held level before the first and after the last.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] _keys;
    private readonly Shape _shape;

    private Curve((float Time, float Value)[] keys, Shape shape)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _keys = [.. keys.OrderBy(key => key.Time)];
        _shape = shape;
    }

    private enum Shape
    {
        Linear,
        Smooth,
        Fair,
    }

    public static Curve Constant(float value) => Linear((0, value));

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, Shape.Linear);

    /// <summary>Bends through the keys without overshooting any of them.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, Shape.Smooth);

    /// <summary>Smooth through three or more keys, with parabolas for end spans, so it bends to its very ends.</summary>
    public static Curve Fair(float[] times, float[] values) => new([.. times.Zip(values)], Shape.Fair);

    public float Evaluate(float time)
    {
        if (!(time > _keys[0].Time))
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        int next = 1;
        while (_keys[next].Time <= time)
            next++;

        var (from, to) = (_keys[next - 1], _keys[next]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        if (_shape == Shape.Linear)
            return float.Lerp(from.Value, to.Value, t);

        float bend = t * (1 - t) * span * (TangentAt(next - 1) * (1 - t) - TangentAt(next) * t);
        return float.Lerp(from.Value, to.Value, Scalar.SmoothStep(0, 1, t)) + bend;
    }

    // The harmonic mean of the slopes on both sides is what keeps the curve between its keys.
    private float TangentAt(int key)
    {
        if (_shape == Shape.Fair && key == 0)
            return 2 * SlopeAfter(0) - TangentAt(1);
        if (_shape == Shape.Fair && key == _keys.Length - 1)
            return 2 * SlopeAfter(key - 1) - TangentAt(key - 1);

        float before = SlopeAfter(Math.Max(key - 1, 0));
        float after = SlopeAfter(Math.Min(key, _keys.Length - 2));
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    private float SlopeAfter(int key)
    {
        float span = _keys[key + 1].Time - _keys[key].Time;
        return span > 0 ? (_keys[key + 1].Value - _keys[key].Value) / span : 0;
    }
}
