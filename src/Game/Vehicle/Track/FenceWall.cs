namespace Kerbline.Game.Vehicle;

/// <summary>Lays invisible walls along a chain of points.</summary>
public sealed class FenceWall : Component
{
    private const string WallsName = "FenceWall";
    private const int LeastPoints = 3;
    private const float GuideLineRadius = 0.05f;

    /// <summary>Thickness and height.</summary>
    public Vector2 Size = new(1, 10);

    /// <summary>Added to each wall's length, so that neighbours overlap.</summary>
    public float BareSize = 0.5f;

    /// <summary>Its children are the corners, in order.</summary>
    public Node? PathParent;
    public bool IsClose;
    public bool IsGizmos;

    /// <summary>Set to have the walls rebuilt on the next frame.</summary>
    public bool create;

    public void CreateFenceWall()
    {
        if (PathParent is null)
            return;
        Node.Find(WallsName)?.DestroyNow();
        var walls = new Node(WallsName);
        TraversePath((from, to) => CreateWall(from, to, wall => wall.SetParent(walls, keepWorldPose: true)));
        walls.SetParent(Node, keepWorldPose: true);
    }

    public void TraversePath(Action<Node, Node> action)
    {
        if (PathParent?.Children is not { Count: >= LeastPoints } points)
            return;
        for (var i = 0; i < (IsClose ? points.Count : points.Count - 1); i++)
            action(points[i], points[(i + 1) % points.Count]);
    }

    public void CreateWall(Node from, Node to, Action<Node> created)
    {
        var span = to.Position - from.Position;
        var yaw = MathF.Asin(-span.Normalized.Z) * Scalar.RadiansToDegrees;
        var wall = new Node($"{from.Name}->{to.Name}") { Layer = RaceLayers.Wall }
            .At(from.Position + span / 2, span.X < 0 ? -yaw : yaw)
            .With(
                new BoxCollider { Size = new(span.Length() + BareSize, Size.Y, Size.X), Center = new(0, Size.Y / 2, 0) }
            );
        wall.SetParent(Node, keepWorldPose: true);
        created(wall);
    }

    /// <summary>Adds the chain to a drawing of the track.</summary>
    public void DrawMarker(MeshBuilder markers)
    {
        if (IsGizmos)
            TraversePath((from, to) => markers.Tube([from.Position, to.Position], GuideLineRadius));
    }

    protected override void OnFrame()
    {
        if (!create)
            return;
        create = false;
        CreateFenceWall();
    }
}
