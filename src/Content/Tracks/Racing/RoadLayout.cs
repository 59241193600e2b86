namespace Kerbline.Content.Tracks;

/// <summary>Lays out what the drivers steer by: the spline, path nodes, start slots and traffic points.</summary>
internal static class RoadLayout
{
    public const int SlotCount = 8;

    private const int StationsPerSplinePoint = 2;
    private const float NodeSpacing = 22;

    // A lap counts when its first node is reached again, which happens 35 m before that node. So that this is never
    // before the finish line, the start straight has no node within that reach of the grid or of the line.
    private const float FirstNode = 40;
    private const float LastNode = -70;

    private const float PoleGap = 7;
    private const float RowGap = 8;
    private const float ColumnOffset = 4;

    private const int TrafficPoints = 12;
    private const float TrafficFreeStart = 320;
    private const float TrafficFreeEnd = 200;
    private const float TrafficClearance = 45;
    private static readonly float[] TrafficLanes = [-8, 3, 8, -3];

    /// <summary>Metres from the finish line (negative) and right of the centre. Slot 0 is the pole.</summary>
    public static (float Distance, float Across) Slot(int index) =>
        (-PoleGap - index / 2 * RowGap, index % 2 == 0 ? -ColumnOffset : ColumnOffset);

    public static XRoadSystem Build(Course course, string name)
    {
        var line = course.Track.Line;
        var points = Enumerable
            .Range(0, line.Count / StationsPerSplinePoint)
            .Select(i => line[i * StationsPerSplinePoint].Position);
        var node = new Node(name).With(new Spline { Path = new SmoothPath(points, isLoop: true) });
        var road = node.Add(new XRoadSystem { antiClockwise = course.IsReversed });

        foreach (var distance in course.IsReversed ? NodeDistances(course).Reverse() : NodeDistances(course))
            road.AddPathNode(course.At(distance).Position);
        foreach (var (distance, across) in Enumerable.Range(0, SlotCount).Select(Slot))
            road.AddStartingPoint(course.At(distance).At(across));

        road.obstacleAiCarPoints = node.AddChild("ObstacleAiCarPoints").With(Traffic(course));
        road.roadBlock = [.. RoadBlocks.Build(course).Select(node.AddChild)];
        road.startCamPath = StartFlights.OverGrid(course, node);
        road.startCamPath_OneVsOne = StartFlights.AroundLastRow(course, node);
        return road;
    }

    private static IEnumerable<float> NodeDistances(Course course)
    {
        var span = course.Length + LastNode - FirstNode;
        var gaps = (int)(span / NodeSpacing);
        return Enumerable.Range(0, gaps + 1).Select(i => FirstNode + span * i / gaps);
    }

    private static IEnumerable<Node> Traffic(Course course)
    {
        for (var i = 0; i < TrafficPoints; i++)
        {
            var distance = float.Lerp(TrafficFreeStart, course.Length - TrafficFreeEnd, i / (TrafficPoints - 1f));
            while (
                course
                    .Items()
                    .Any(item =>
                        item.Kind >= StraightItem.Jump && MathF.Abs(item.Distance - distance) < TrafficClearance
                    )
            )
                distance += TrafficClearance;
            yield return course.At(distance).Place($"Traffic {i}", TrafficLanes[i % TrafficLanes.Length]);
        }
    }
}
