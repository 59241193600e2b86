namespace Kerbline.Game.Vehicle;

/// <summary>A development aid: shows a box whose corners can be moved while it runs.</summary>
public sealed class BuildMesh : Component
{
    private const float FirstRadius = 30;
    private const int FirstSegments = 5;

    public Vector3 vertLeftTopFront = new(-1, 1, 1);
    public Vector3 vertLeftBottomFront = new(-1, -1, 1);
    public Vector3 vertLeftTopBack = new(-1, 1, -1);
    public Vector3 vertLeftBottomBack = new(-1, -1, -1);
    public Vector3 vertRightTopFront = new(1, 1, 1);
    public Vector3 vertRightBottomFront = new(1, -1, 1);
    public Vector3 vertRightTopBack = new(1, 1, -1);
    public Vector3 vertRightBottomBack = new(1, -1, -1);

    /// <summary>A level fan that faces up; its last vertex lies on its first.</summary>
    public static Mesh CreateCircleMesh(float radius, int segments)
    {
        var mesh = new Mesh("Circle");
        for (int i = 0; i <= segments; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau - i * MathF.Tau / segments);
            AddVertex(mesh, new Vector3(cos, 0, sin) * radius, new Vector2(cos + 1, sin + 1) / 2);
        }
        for (int i = 1; i < segments; i++)
            mesh.AddTriangle(0, i, i + 1);
        mesh.AddTriangle(0, segments, 1);
        mesh.RecalculateNormals();
        return mesh;
    }

    protected override void OnStart() =>
        Node.GetOrAdd<MeshRenderer>().Mesh = CreateCircleMesh(FirstRadius, FirstSegments);

    protected override void OnFrame()
    {
        if (Node.Get<MeshRenderer>()?.Mesh is not { } mesh)
            return;

        mesh.Clear();
        AddFace(mesh, vertLeftTopFront, vertRightTopFront, vertLeftBottomFront, vertRightBottomFront);
        AddFace(mesh, vertRightTopBack, vertLeftTopBack, vertRightBottomBack, vertLeftBottomBack);
        AddFace(mesh, vertLeftTopBack, vertLeftTopFront, vertLeftBottomBack, vertLeftBottomFront);
        AddFace(mesh, vertRightTopFront, vertRightTopBack, vertRightBottomFront, vertRightBottomBack);
        AddFace(mesh, vertRightTopFront, vertLeftTopFront, vertRightTopBack, vertLeftTopBack);
        AddFace(mesh, vertRightBottomBack, vertLeftBottomBack, vertRightBottomFront, vertLeftBottomFront);
        mesh.RecalculateNormals();
    }

    private static void AddFace(Mesh mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        int first = AddVertex(mesh, a, new(0, 1));
        AddVertex(mesh, b, new(0, 0));
        AddVertex(mesh, c, new(1, 1));
        AddVertex(mesh, d, new(1, 0));
        mesh.AddTriangle(first, first + 2, first + 3);
        mesh.AddTriangle(first + 3, first + 1, first);
    }

    private static int AddVertex(Mesh mesh, Vector3 position, Vector2 uv) =>
        mesh.AddVertex(new Vertex(position, Vector3.Up, uv, Color.White));
}
