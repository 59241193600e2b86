/*
 * Refuses track data that could not be raced, by throwing at the first breach. The constructor of
 * Track calls CheckPoints before it builds the centre line, because the line's geometry relies on
 * distinct points and valid corners, and CheckLine afterwards, because that measures the finished
 * line. CheckLine ends with CheckSeparation, which compares places all around the lap.
 */
namespace Kerbline.Content.Tracks;

/// <summary>What the driving rules ask of a track's data. A breach names the file and the entry.</summary>
internal static class TrackRules
{
    private const float LeastRadius = 45;
    /// <summary>
    /// In radians, about 1.7 degrees: a point without a radius may bend the line no more than this.
    /// </summary>
    private const float StraightTolerance = 0.03f;
    private const float LeastStartStraight = 150;
    private const float LeastJumpStraight = 160;
    private const float LeastItemStraight = 30;

    // A squared-off corner is a street corner; a wider one would open out without end.
    private const float LeastSquareTurn = 70;
    /// <summary>
    /// At the least radius the outer wall runs 57.6 m from the arc's centre, so the corner opens by
    /// 57.6 / cos 45° - 57.6, about 24 m, in a 90 degree turn and by 32 m at 100.
    /// </summary>
    private const float MostSquareTurn = 100;

    // The road spline is searched in coarse steps, which would jump to another part of the lap that lay any nearer.
    private const float LeastSeparation = 100;
    /// <summary>
    /// Metres along the lap within which two places count as neighbours. A hairpin of 45 m radius
    /// brings the road back to 90 m from itself after 141 m, and that has to pass.
    /// </summary>
    private const float SeparateAfter = 260;

    public static void CheckPoints(Track track)
    {
        var points = track.Data.Line;
        Require(points.Length >= 4, track, "line", "a lap needs four points or more.");
        // Without a radius the first arc has no length, so its entry, apex and exit are all at
        // distance 0, where the lap starts.
        Require(points[0].Radius == 0, track, "line[0]", "the finish line must lie on a straight.");
        // This runs for the whole lap before any turn is measured, since two equal points have no
        // heading between them and TurnAt would give NaN. The remainder pairs the last point with
        // the first.
        for (var i = 0; i < points.Length; i++)
            Require(
                points[i].At != points[(i + 1) % points.Length].At,
                track,
                $"line[{i}]",
                "the next point is the same."
            );
        for (var i = 0; i < points.Length; i++)
        {
            var isStraight = points[i].Radius == 0 && MathF.Abs(CentreLine.TurnAt(points, i)) < StraightTolerance;
            Require(
                isStraight || points[i].Radius >= LeastRadius,
                track,
                $"line[{i}]",
                $"a corner needs a radius of {LeastRadius} m or more."
            );
        }
        for (var i = 0; i < points.Length; i++)
        {
            var turn = MathF.Abs(float.RadiansToDegrees(CentreLine.TurnAt(points, i)));
            Require(
                !points[i].Square || turn is >= LeastSquareTurn and <= MostSquareTurn,
                track,
                $"line[{i}]",
                $"a squared-off corner must turn from {LeastSquareTurn} to {MostSquareTurn} degrees, not {turn:0}."
            );
        }
        // DistanceOf uses the point as an index into the bends, so a wrong one is caught here and
        // not in the middle of a race.
        foreach (var (name, mark) in track.Data.Lessons.Concat(track.Data.Marks))
            Require(mark.Point >= 0 && mark.Point < points.Length, track, name, $"the line has no point {mark.Point}.");
        foreach (var (i, water) in track.Data.Water.Index())
            Require(
                water.Line.Length >= 2 && water.Width > 0,
                track,
                $"water[{i}]",
                "water needs two points and a width."
            );
    }

    public static void CheckLine(Track track)
    {
        var line = track.Line;
        foreach (var (i, point) in track.Data.Line.Index())
        {
            var straight = line.StraightAfter(i).Length;
            // Each arc takes radius * tan(turn / 2) from the straights beside it: two 90 degree
            // corners of 60 m radius, set 100 m apart, leave -20 m.
            Require(straight >= 0, track, $"line[{i}]", "its arc runs into the next one.");
            // A jump sets the need at 160 m whatever else shares the straight; otherwise three
            // items need 90 m and none need 0.
            var needed = point.Items.Contains(StraightItem.Jump)
                ? LeastJumpStraight
                : point.Items.Length * LeastItemStraight;
            Require(
                straight >= needed,
                track,
                $"line[{i}]",
                $"its items need a straight of {needed} m, not {straight:0} m."
            );
        }
        // Right turns count as positive, so a simple clockwise loop adds up to 360 degrees and an
        // anticlockwise one to -360.
        Require(line.Bends.Sum(bend => bend.Degrees) > 0, track, "line", "the lap must run clockwise.");
        // A straight ends at the next listed point, even one that hardly bends, so no point may
        // lie within 150 m of the finish line.
        var start = MathF.Min(line.StraightAfter(0).Length, line.StraightAfter(line.Bends.Length - 1).Length);
        Require(
            start >= LeastStartStraight,
            track,
            "line[0]",
            $"the finish line needs {LeastStartStraight} m of straight on both sides."
        );
        CheckSeparation(track);
    }

    private static void CheckSeparation(Track track)
    {
        const float step = 20;
        var line = track.Line;
        var samples = Enumerable.Range(0, (int)(line.Length / step)).Select(i => line.At(i * step).Position).ToArray();
        var skip = (int)(SeparateAfter / step);
        // Neighbours are skipped both ways round the lap. With 100 samples, sample 0 meets 13 to
        // 86, as 87 to 99 lie just behind it across the finish line. Height counts in the
        // distance, so a bridge over the road is refused too unless it is 100 m up.
        for (var i = 0; i < samples.Length; i++)
        for (var j = i + skip; j < Math.Min(samples.Length, samples.Length + i - skip); j++)
            if (Vector3.Distance(samples[i], samples[j]) < LeastSeparation)
                throw new DataFileException(
                    track.File,
                    $"line[{line.PointBefore(j * step)}]",
                    $"the road passes within {LeastSeparation} m of itself."
                );
    }

    /// <summary>
    /// The texts are built before the call even when the rule holds, so they must not read anything
    /// that the rule itself guards.
    /// </summary>
    private static void Require(bool holds, Track track, string entry, string problem)
    {
        if (!holds)
            throw new DataFileException(track.File, entry, problem);
    }
}
