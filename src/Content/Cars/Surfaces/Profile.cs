namespace Kerbline.Content.Cars;

/// <summary>A fair curve through a few values that never swings past them, as a body line must not.</summary>
internal sealed class Profile
{
    private readonly float[] _stations;
    private readonly float[] _values;
    private readonly float[] _slopes;

    public Profile(float[] stations, float[] values)
    {
        _stations = stations;
        _values = values;
        _slopes = new float[_values.Length];
        for (int i = 1; i < _values.Length - 1; i++)
        {
            float before = Rise(i - 1),
                after = Rise(i);
            _slopes[i] = before * after > 0 ? 2 * before * after / (before + after) : 0;
        }
        // The end spans are parabolas, so a line keeps bending to its very end.
        _slopes[0] = 2 * Rise(0) - _slopes[1];
        _slopes[^1] = 2 * Rise(_values.Length - 2) - _slopes[^2];
    }

    public float this[float station]
    {
        get
        {
            int i = 0;
            while (i < _stations.Length - 2 && station > _stations[i + 1])
                i++;
            float span = _stations[i + 1] - _stations[i];
            float t = Math.Clamp((station - _stations[i]) / span, 0, 1);
            float bend = t * (1 - t) * span * ((1 - t) * _slopes[i] - t * _slopes[i + 1]);
            return float.Lerp(_values[i], _values[i + 1], Ramp(0, 1, t)) + bend;
        }
    }

    /// <summary>Eases from 0 to 1 as a value goes from one bound to the other.</summary>
    public static float Ramp(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Grid lines from 0 that cut each whole span into the given number of steps.</summary>
    public static float[] Lines(params int[] steps) =>
        [
            .. steps.SelectMany((count, span) => Enumerable.Range(0, count).Select(i => span + (float)i / count)),
            steps.Length,
        ];

    private float Rise(int span) => (_values[span + 1] - _values[span]) / (_stations[span + 1] - _stations[span]);
}
