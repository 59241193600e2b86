namespace Kerbline.Platform.Geometry;

/// <summary>
/// Draws shapes into a mesh as a pen would: each takes the builder's current colour, glow and placement.
/// Corners are given clockwise as seen from the front.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly Mesh _mesh = new();
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;
    private bool _mirrored;

    public Color Color { get; set; } = Color.White;

    /// <inheritdoc cref="Vertex.Glow"/>
    public float Glow { get; set; }

    /// <summary>Applied to everything that is added. A mirroring matrix keeps the fronts outside.</summary>
    public Matrix4x4 Transform
    {
        get;
        set
        {
            field = value;
            _mirrored = value.GetDeterminant() < 0;
            _normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    } = Matrix4x4.Identity;

    public int VertexCount => _mesh.VertexCount;
    public int TriangleCount => _mesh.TriangleCount;

    /// <summary>Moves the pen, relative to where it is, until the result is disposed.</summary>
    public Placement At(Vector3 position, Quaternion? rotation = null, Vector3? scale = null) =>
        At(
            Matrix4x4.CreateScale(scale ?? Vector3.One)
                * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
                * Matrix4x4.CreateTranslation(position)
        );

    /// <inheritdoc cref="At(Vector3, Quaternion?, Vector3?)"/>
    public Placement At(Matrix4x4 transform)
    {
        var placement = new Placement(this, Transform);
        Transform = transform * Transform;
        return placement;
    }

    /// <summary>Sets the colour and glow of the shapes that follow.</summary>
    public MeshBuilder Paint(Color color, float glow = 0)
    {
        (Color, Glow) = (color, glow);
        return this;
    }

    /// <summary>Draws something twice: as it is, and mirrored from right to left.</summary>
    public MeshBuilder BothSides(Action<MeshBuilder> draw)
    {
        draw(this);
        using (At(Matrix4x4.CreateScale(-1, 1, 1)))
            draw(this);
        return this;
    }

    /// <summary>Adds a vertex in the pen's colour, or in its own, and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default, Color? color = null) =>
        AddVertex(new Vertex(position, normal, uv, color ?? Color, Glow));

    public int AddVertex(Vertex vertex)
    {
        vertex.Position = Vector3.Transform(vertex.Position, Transform);
        vertex.Normal = Mesh.UnitOrUp(Vector3.TransformNormal(vertex.Normal, _normalTransform));
        return _mesh.AddVertex(vertex);
    }

    public void AddTriangle(int a, int b, int c) => _mesh.AddTriangle(a, _mirrored ? c : b, _mirrored ? b : c);

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds a finished mesh, tinted by the pen's colour.</summary>
    public MeshBuilder Append(Mesh other, Matrix4x4? transform = null)
    {
        using var placement = At(transform ?? Matrix4x4.Identity);
        int first = VertexCount;
        foreach (var vertex in other.Vertices)
            AddVertex(vertex with { Color = vertex.Color * Color, Glow = vertex.Glow + Glow });

        var indices = other.Indices;
        for (int i = 0; i < indices.Length; i += 3)
            AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        return this;
    }

    /// <summary>Rewrites the vertices from <paramref name="firstVertex"/> on: to bake shade, map a texture or bend.</summary>
    public MeshBuilder Edit(Func<Vertex, Vertex> change, int firstVertex = 0)
    {
        foreach (ref var vertex in _mesh.EditVertices()[firstVertex..])
            vertex = change(vertex);
        return this;
    }

    /// <summary>
    /// Rounds off the shading of the triangles from <paramref name="firstTriangle"/> on, wherever they meet at less than
    /// the crease angle. Vertices in one place count as one, so separate faces and mirrored halves join up.
    /// </summary>
    public MeshBuilder SmoothNormals(float creaseDegrees = 60, int firstTriangle = 0)
    {
        const float WeldsPerMetre = 2000;
        var vertices = _mesh.EditVertices();
        var own = new Dictionary<int, Vector3>();
        for (int triangle = firstTriangle; triangle < TriangleCount; triangle++)
        {
            var normal = _mesh.AreaNormal(triangle);
            foreach (int index in _mesh.Indices.Slice(triangle * 3, 3))
                own[index] = own.GetValueOrDefault(index) + normal;
        }

        float leastCosine = MathF.Cos(float.DegreesToRadians(creaseDegrees));
        var places = own.Keys.GroupBy(index =>
            Vector3.Round(_mesh.Vertices[index].Position * WeldsPerMetre) + Vector3.Zero
        );
        foreach (var place in places)
        foreach (int index in place)
        {
            var direction = Mesh.UnitOrUp(own[index]);
            var sum = Vector3.Zero;
            foreach (int other in place)
                if (Vector3.Dot(direction, Mesh.UnitOrUp(own[other])) >= leastCosine)
                    sum += own[other];
            vertices[index].Normal = Mesh.UnitOrUp(sum);
        }
        return this;
    }

    /// <summary>A copy of what has been drawn so far.</summary>
    public Mesh Build(string name = "")
    {
        var result = new Mesh(name);
        result.Set(_mesh.Vertices, _mesh.Indices);
        return result;
    }

    /// <summary>A mesh that is drawn with a builder of its own when it is first read.</summary>
    public static Mesh Defer(string name, Action<MeshBuilder> draw) =>
        Mesh.Deferred(
            name,
            deferred =>
            {
                var builder = new MeshBuilder();
                draw(builder);
                Mesh drawn = builder.Build();
                deferred.Set(drawn.Vertices, drawn.Indices);
            }
        );

    /// <summary>Puts the pen back where it was when disposed.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 previous) : IDisposable
    {
        public void Dispose() => builder.Transform = previous;
    }
}
