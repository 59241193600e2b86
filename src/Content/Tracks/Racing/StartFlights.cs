/*
 * Turns two tables of flights into camera paths made of nodes. OverGrid anchors its flights at the
 * middle of the grid and AroundLastRow at the last row, both using RoadLayout's slots, so they
 * move with the grid. Build hangs the points and targets under that anchor, which makes the
 * tables' numbers local to its pose.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The countdown's three camera flights. Points are metres right of, above and ahead of an anchor on the grid.</summary>
internal static class StartFlights
{
    private static readonly Flight[] Grid =
    [
        new(Target: new(0, 1, 0), [new(7, 9, 44), new(4, 4.5f, 32), new(0, 1.6f, 22)]),
        new(Target: new(-2, 0.6f, 0), [new(-10, 1.1f, 17), new(-10.5f, 1.3f, 5), new(-10, 1.8f, -7)]),
        new(Target: new(0, 1.5f, 14), [new(9, 6, -18), new(5, 4.5f, -23), new(0, 3, -22)]),
    ];

    /// <summary>
    /// The targets at 4 and -4 across are the two columns of the last row, so they have to follow
    /// RoadLayout's column offset.
    /// </summary>
    private static readonly Flight[] Duel =
    [
        new(Target: new(0, 0.8f, 0), [new(0, 5, 22), new(0, 2, 14), new(0, 0.8f, 9)]),
        new(Target: new(4, 0.6f, 0), [new(1, 0.7f, 6), new(6, 0.8f, 6), new(9.5f, 1.1f, 2)]),
        new(Target: new(-4, 0.7f, 0), [new(-9, 0.9f, 4), new(-9, 1.3f, -3), new(-5, 2.2f, -7)]),
    ];

    public static RaceScene.CameraPath OverGrid(Course course, Node parent)
    {
        // Slot 0 is at -7 and slot 7 at -31, so the anchor stands 19 m before the finish line.
        var middle = (RoadLayout.Slot(0).Distance + RoadLayout.Slot(RoadLayout.SlotCount - 1).Distance) / 2;
        return Build(Grid, parent.AddChild(course.At(middle).Place("StartCamPath")));
    }

    public static RaceScene.CameraPath AroundLastRow(Course course, Node parent)
    {
        var lastRow = RoadLayout.Slot(RoadLayout.SlotCount - 1).Distance;
        return Build(Duel, parent.AddChild(course.At(lastRow).Place("StartCamPath_OneVsOne")));
    }

    /// <summary>
    /// All three lists are made from the flights in the same order, so one index means the same
    /// flight in each.
    /// </summary>
    private static RaceScene.CameraPath Build(Flight[] flights, Node anchor) =>
        new()
        {
            pathSet =
            [
                .. flights.Select(flight => new RaceScene.CameraPathSet
                {
                    pathNode = [.. flight.Points.Select(point => anchor.AddChild("Point").At(point))],
                }),
            ],
            lookAtType = [.. flights.Select(_ => PathLook.AtTarget)],
            lookAtTarget = [.. flights.Select(flight => anchor.AddChild("Target").At(flight.Target))],
        };

    private sealed record Flight(Vector3 Target, Vector3[] Points);
}
