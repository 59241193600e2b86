/*
 * Builds the colliders that run the length of the road and the box triggers that other classes put
 * on it. Ribbon sweeps a line between two points of the cross-section along all stations, lying
 * flat for the road and upright for the walls. Gate is a Trigger widened to reach past both walls.
 */
namespace Kerbline.Content.Tracks;

/// <summary>What cars touch: the road, one unbroken wall a side, and triggers across the whole road.</summary>
internal static class RoadColliders
{
    private const float Wall = CentreLine.WallOffset;
    private const float WallHeight = 12;
    private const float Overlap = 2;

    /// <summary>
    /// The road runs on beneath the walls and the walls start below the road, so there is no gap
    /// where they meet.
    /// </summary>
    public static Node Build(CentreLine line) =>
        new Node("Colliders").With(
            new Node("RoadSurface") { Layer = RaceLayers.Road }.With(
                Ribbon(line, new(-Wall - Overlap, 0), new(Wall + Overlap, 0))
            ),
            Side("WallLeft", line, -Wall),
            Side("WallRight", line, Wall)
        );

    /// <summary>A trigger that no car can get past without entering it.</summary>
    public static Node Gate(string name, RoadPose pose, float length = 2) =>
        Trigger(name, pose, 0, new Vector3(2 * (Wall + Overlap), WallHeight, length));

    /// <summary>A trigger that stands on the road.</summary>
    public static Node Trigger(string name, RoadPose pose, float across, Vector3 size)
    {
        var node = pose.Place(name, across);
        node.Layer = RaceLayers.Item;
        // The centre is chosen so that the box begins 0.5 below the road whatever its height: at
        // 12 high it spans -0.5 to 11.5.
        return node.With(
            new BoxCollider
            {
                IsTrigger = true,
                Size = size,
                Center = Vector3.Up * (size.Y / 2 - 0.5f),
            }
        );
    }

    private static Node Side(string name, CentreLine line, float across) =>
        new Node(name) { Layer = RaceLayers.Wall, Tag = RaceLayers.RoadSideTag }.With(
            Ribbon(line, new(across, -Overlap), new(across, WallHeight))
        );

    /// <summary>
    /// Both points are given as metres across and metres up. Every station adds two vertices and
    /// the two triangles that lead to the next station.
    /// </summary>
    private static MeshCollider Ribbon(CentreLine line, Vector2 from, Vector2 to)
    {
        var vertices = new Vector3[line.Count * 2];
        var triangles = new List<int>(line.Count * 6);
        for (var i = 0; i < line.Count; i++)
        {
            // The remainder joins the last station to the first: with 100 stations there are 200
            // vertices, and station 99 links to vertex 0.
            var (here, next) = (2 * i, 2 * (i + 1) % vertices.Length);
            (vertices[here], vertices[here + 1]) = (line[i].At(from.X, from.Y), line[i].At(to.X, to.Y));
            triangles.AddRange(here, next, next + 1, here, next + 1, here + 1);
        }
        return new MeshCollider { Vertices = vertices, Triangles = [.. triangles] };
    }
}
