namespace Kerbline.Platform.Animation;

/// <summary>
/// A smooth curve through points. Its parameter runs from 0 to 1 at an even speed; beyond that a loop goes round
/// again and an open path stays at its end.
/// </summary>
public sealed class SmoothPath
{
    const int SamplesPerSpan = 8;

    readonly Vector3[] points;
    readonly float[] distances;

    public SmoothPath(IEnumerable<Vector3> through, bool isLoop = false)
    {
        points = [.. through];
        IsLoop = isLoop;
        if (points.Length == 0)
            throw new ArgumentException("A path needs at least one point.", nameof(through));

        distances = new float[Math.Max(1, isLoop ? points.Length : points.Length - 1) * SamplesPerSpan + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    public bool IsLoop { get; }
    public float Length => distances[^1];

    public Vector3 PositionAt(float t) => AtSample(SampleAt(t));

    /// <summary>The way the path runs; forward on a path without length.</summary>
    public Vector3 DirectionAt(float t)
    {
        var sample = SampleAt(t);
        var ahead = AtSample(MathF.Min(sample + 0.5f, IsLoop ? float.MaxValue : distances.Length - 1));
        var behind = AtSample(MathF.Max(sample - 0.5f, IsLoop ? float.MinValue : 0));
        return ahead == behind ? Vector3.Forward : Vector3.Normalize(ahead - behind);
    }

    float SampleAt(float t)
    {
        var distance = (IsLoop ? Scalar.Repeat(t, 1) : Scalar.Clamp01(t)) * Length;
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return found;
        var before = Math.Clamp(~found - 1, 0, distances.Length - 2);
        return before + Scalar.InverseLerp(distances[before], distances[before + 1], distance);
    }

    // A Catmull-Rom span, written relative to its first point to keep precision far from the origin.
    Vector3 AtSample(float sample)
    {
        var span = (int)MathF.Floor(sample / SamplesPerSpan);
        var t = sample / SamplesPerSpan - span;
        var start = Point(span);
        var (before, end, after) = (Point(span - 1) - start, Point(span + 1) - start, Point(span + 2) - start);
        return start + t / 2 * (end - before + t * (2 * before + 4 * end - after + t * (after - before - 3 * end)));
    }

    Vector3 Point(int index) =>
        IsLoop ? points[(index + points.Length) % points.Length]
        : index < 0 && points.Length > 1 ? 2 * points[0] - points[1]
        : index >= points.Length && points.Length > 1 ? 2 * points[^1] - points[^2]
        : points[Math.Clamp(index, 0, points.Length - 1)];
}
