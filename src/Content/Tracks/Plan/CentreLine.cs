namespace Kerbline.Content.Tracks;

/// <summary>
/// The middle of the road as evenly spaced stations, clockwise from the finish line. Distances wrap around the lap.
/// </summary>
public sealed class CentreLine
{
    public const float HalfWidth = 12;

    /// <summary>How far the walls stand from the line.</summary>
    public const float WallOffset = HalfWidth + 0.6f;

    private const float StationSpacing = 4;

    // Blurring eases straights into arcs, and keeps crests so gentle that the fastest car stays on its wheels.
    private const int PlanBlur = 2;
    private const int HeightBlur = 12;
    private const int BlurPasses = 3;

    private readonly Vector3[] _stations;
    private readonly (float Left, float Right)[] _runoffs;

    public CentreLine(LinePoint[] points)
    {
        Bends = MeasureBends(points, out var length);
        Length = length;
        var count = (int)MathF.Round(length / StationSpacing / 2) * 2;
        Spacing = length / count;

        var raw = Enumerable.Range(0, count).Select(i => Trace(points, i * Spacing)).ToArray();
        _stations = [.. Blur(raw, PlanBlur).Zip(Blur(raw, HeightBlur), (plan, height) => plan with { Y = height.Y })];
        _runoffs = [.. Enumerable.Range(0, count).Select(i => Runoff(points, i * Spacing))];
    }

    public float Length { get; }
    public float Spacing { get; }
    public int Count => _stations.Length;

    /// <summary>One for each point of the line, in order.</summary>
    public Bend[] Bends { get; }

    public RoadPose this[int station] =>
        new(Station(station), Vector3.Normalize(Station(station + 1) - Station(station - 1)))
        {
            Runoff = _runoffs[Wrap(station)],
        };

    public RoadPose At(float distance)
    {
        var station = (int)MathF.Floor(distance / Spacing);
        var share = distance / Spacing - station;
        var (from, to) = (this[station], this[station + 1]);
        return new RoadPose(
            Vector3.Lerp(from.Position, to.Position, share),
            Vector3.Normalize(Vector3.Lerp(from.Forward, to.Forward, share))
        )
        {
            Runoff = (
                float.Lerp(from.Runoff.Left, to.Runoff.Left, share),
                float.Lerp(from.Runoff.Right, to.Runoff.Right, share)
            ),
        };
    }

    /// <summary>The straight that follows a point of the line.</summary>
    public (float Start, float Length) StraightAfter(int point) =>
        (Bends[point].Exit, (point + 1 < Bends.Length ? Bends[point + 1].Entry : Length) - Bends[point].Exit);

    /// <summary>The last point of the line that was passed at this distance.</summary>
    public int PointBefore(float distance)
    {
        var wrapped = distance - MathF.Floor(distance / Length) * Length;
        return Math.Max(0, Array.FindLastIndex(Bends, bend => bend.Apex <= wrapped));
    }

    /// <summary>How far the line turns right at a point, in radians.</summary>
    public static float TurnAt(LinePoint[] points, int index)
    {
        var (before, after) = (Heading(points, index + points.Length - 1), Heading(points, index));
        return MathF.Atan2(before.Y * after.X - before.X * after.Y, Vector2.Dot(before, after));
    }

    private Vector3 Station(int index) => _stations[Wrap(index)];

    private int Wrap(int station) => (station % Count + Count) % Count;

    /// <summary>
    /// In a squared-off corner, how far beyond the usual wall the two straights' outer walls meet, measured along the
    /// radius of the arc through this distance: nothing at either end of the arc, most at its middle.
    /// </summary>
    private (float Left, float Right) Runoff(LinePoint[] points, float distance)
    {
        var index = Array.FindLastIndex(Bends, bend => bend.Entry <= distance);
        var bend = Bends[index];
        if (!points[index].Square || distance >= bend.Exit)
            return default;
        var turn = float.DegreesToRadians(MathF.Abs(bend.Degrees));
        var swept = (distance - bend.Entry) / bend.Radius;
        var outer = bend.Radius + WallOffset;
        var beyond = outer / MathF.Cos(MathF.Min(swept, turn - swept)) - outer;
        return bend.Degrees > 0 ? (beyond, 0) : (0, beyond);
    }

    private static Vector2 Heading(LinePoint[] points, int index) =>
        Vector2.Normalize(points[(index + 1) % points.Length].At - points[index % points.Length].At);

    /// <summary>How much of each neighbouring straight a point's arc takes up.</summary>
    private static float Setback(LinePoint[] points, int index) =>
        points[index].Radius * MathF.Tan(MathF.Abs(TurnAt(points, index)) / 2);

    private static Bend[] MeasureBends(LinePoint[] points, out float length)
    {
        var bends = new Bend[points.Length];
        length = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var (turn, next) = (TurnAt(points, i), (i + 1) % points.Length);
            var exit = length + points[i].Radius * MathF.Abs(turn);
            bends[i] = new Bend(length, exit, float.RadiansToDegrees(turn), points[i].Radius);
            length =
                exit + Vector2.Distance(points[i].At, points[next].At) - Setback(points, i) - Setback(points, next);
        }
        return bends;
    }

    private Vector3 Trace(LinePoint[] points, float distance)
    {
        var index = Array.FindLastIndex(Bends, bend => bend.Entry <= distance);
        var (point, bend) = (points[index], Bends[index]);
        var plan = point.At + Heading(points, index) * (Setback(points, index) + distance - bend.Exit);
        if (distance < bend.Exit)
        {
            var ahead = Heading(points, index + points.Length - 1);
            var inward = new Vector2(ahead.Y, -ahead.X) * MathF.Sign(bend.Degrees);
            var (sin, cos) = MathF.SinCos((distance - bend.Entry) / bend.Radius);
            plan = point.At - ahead * Setback(points, index) + (ahead * sin + inward * (1 - cos)) * bend.Radius;
        }
        return new Vector3(plan.X, HeightAt(points, distance), plan.Y);
    }

    private float HeightAt(LinePoint[] points, float distance)
    {
        var index = PointBefore(distance);
        var (from, to) = (Bends[index].Apex, index + 1 < Bends.Length ? Bends[index + 1].Apex : Length);
        return float.Lerp(
            points[index].Height,
            points[(index + 1) % points.Length].Height,
            (distance - from) / (to - from)
        );
    }

    private static Vector3[] Blur(Vector3[] loop, int reach)
    {
        for (var pass = 0; pass < BlurPasses; pass++)
        {
            var blurred = new Vector3[loop.Length];
            for (var i = 0; i < loop.Length; i++)
            for (var offset = -reach; offset <= reach; offset++)
                blurred[i] += loop[(i + offset + loop.Length) % loop.Length] / (2 * reach + 1);
            loop = blurred;
        }
        return loop;
    }
}
