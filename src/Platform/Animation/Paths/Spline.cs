namespace Kerbline.Platform.Animation;

/// <summary>A <see cref="SmoothPath"/> in its node's space, read in the world's.</summary>
public sealed class Spline : Component
{
    private const int MostPasses = 5;
    private const int StepsPerReach = 10;

    /// <summary>A search ignores every point of the spline that is this much, or more, above or below.</summary>
    public static float HeightTolerance { get; set; } = float.PositiveInfinity;

    public SmoothPath Path { get; set; } = new([Vector3.Zero]);

    public float Length => Path.Length;

    public Vector3 PositionAt(float t) => Node.ToWorld(Path.PositionAt(t));

    public Quaternion RotationAt(float t) => Node.Rotation * Quaternion.Look(Path.DirectionAt(t));

    /// <summary>
    /// The parameter nearest to a point: a coarse scan, then passes around the best so far, each ten times finer.
    /// It is 0 when no part of the spline is within <see cref="HeightTolerance"/>.
    /// </summary>
    public float ClosestParameter(Vector3 point, int passes, float from, float to, float step)
    {
        var best = Scan(point, from, to, step);
        var reach = 0.01f;
        for (var pass = 0; pass < Math.Min(passes, MostPasses); pass++, reach /= 10)
            best = Scan(point, MathF.Max(0, best - reach), MathF.Min(1, best + reach), reach / StepsPerReach);
        return best;
    }

    private float Scan(Vector3 point, float from, float to, float step)
    {
        var (best, bestDistance) = (0f, float.PositiveInfinity);
        // Counted rather than summed: the finest steps are too small to change a parameter near 1.
        var steps = (int)((to - from) / step + 0.01f);
        for (var i = 0; i <= steps; i++)
        {
            var t = MathF.Min(from + i * step, to);
            var offset = PositionAt(t) - point;
            if (offset.LengthSquared() < bestDistance && MathF.Abs(offset.Y) < HeightTolerance)
                (best, bestDistance) = (t, offset.LengthSquared());
        }
        return best;
    }
}
