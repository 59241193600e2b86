namespace Kerbline.Platform.Animation;

/// <summary>
/// A smooth curve through points. Its parameter runs from 0 to 1 at an even speed; beyond that a loop goes round
/// again and an open path stays at its end.
/// </summary>
public sealed class SmoothPath
{
    private const int SamplesPerSpan = 8;

    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public SmoothPath(IEnumerable<Vector3> through, bool isLoop = false)
    {
        _points = [.. through];
        IsLoop = isLoop;
        if (_points.Length == 0)
            throw new ArgumentException("A path needs at least one point.", nameof(through));

        _distances = new float[Math.Max(1, isLoop ? _points.Length : _points.Length - 1) * SamplesPerSpan + 1];
        for (var i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    public bool IsLoop { get; }
    public float Length => _distances[^1];

    public Vector3 PositionAt(float t) => AtSample(SampleAt(t));

    /// <summary>The way the path runs; forward on a path without length.</summary>
    public Vector3 DirectionAt(float t)
    {
        var sample = SampleAt(t);
        var ahead = AtSample(MathF.Min(sample + 0.5f, IsLoop ? float.MaxValue : _distances.Length - 1));
        var behind = AtSample(MathF.Max(sample - 0.5f, IsLoop ? float.MinValue : 0));
        return ahead == behind ? Vector3.Forward : Vector3.Normalize(ahead - behind);
    }

    private float SampleAt(float t)
    {
        var distance = (IsLoop ? Scalar.Repeat(t, 1) : Scalar.Clamp01(t)) * Length;
        var found = Array.BinarySearch(_distances, distance);
        if (found >= 0)
            return found;
        var before = Math.Clamp(~found - 1, 0, _distances.Length - 2);
        return before + Scalar.InverseLerp(_distances[before], _distances[before + 1], distance);
    }

    // A Catmull-Rom span, written relative to its first point to keep precision far from the origin.
    private Vector3 AtSample(float sample)
    {
        var span = (int)MathF.Floor(sample / SamplesPerSpan);
        var t = sample / SamplesPerSpan - span;
        var start = Point(span);
        var (before, end, after) = (Point(span - 1) - start, Point(span + 1) - start, Point(span + 2) - start);
        return start + t / 2 * (end - before + t * (2 * before + 4 * end - after + t * (after - before - 3 * end)));
    }

    private Vector3 Point(int index) =>
        IsLoop ? _points[(index + _points.Length) % _points.Length]
        : index < 0 && _points.Length > 1 ? 2 * _points[0] - _points[1]
        : index >= _points.Length && _points.Length > 1 ? 2 * _points[^1] - _points[^2]
        : _points[Math.Clamp(index, 0, _points.Length - 1)];
}
