using System.Runtime.InteropServices;

namespace Kerbline.Platform.Geometry;

/// <summary>
/// Indexed triangles, whose front is the side from which the corners run clockwise. A mesh can be cleared and
/// refilled every frame: it keeps its storage.
/// </summary>
public sealed class Mesh(string name = "")
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private int _boundsVersion = -1;
    private Action<Mesh>? _pendingFill;
    private Lock? _filling;
    private bool _isFilling;

    public string Name { get; set; } = name;

    /// <summary>Changes with every edit, so that copies of the data know when they are stale.</summary>
    public int Version
    {
        get
        {
            Filled();
            return field;
        }
        private set;
    }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(Filled()._vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(Filled()._indices);
    public int VertexCount => Filled()._vertices.Count;
    public int TriangleCount => Filled()._indices.Count / 3;

    /// <summary>The box around all vertices, in the mesh's own space.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsVersion != Version)
                (field, _boundsVersion) = (Measure(), Version);
            return field;
        }
    }

    /// <summary>
    /// A mesh that is filled when it is first read, so that one nobody sees costs nothing. Whichever thread reads it
    /// first fills it; others wait meanwhile.
    /// </summary>
    public static Mesh Deferred(string name, Action<Mesh> fill) => new(name) { _pendingFill = fill, _filling = new() };

    public void Clear()
    {
        _pendingFill = null;
        _vertices.Clear();
        _indices.Clear();
        Version++;
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(in Vertex vertex)
    {
        _vertices.Add(vertex);
        Version++;
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
        Version++;
    }

    /// <summary>Adds the two triangles between four vertices that run clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Replaces the whole content.</summary>
    public void Set(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        Clear();
        _vertices.AddRange(newVertices);
        _indices.AddRange(newIndices);
    }

    /// <summary>The vertices, to be changed in place.</summary>
    public Span<Vertex> EditVertices()
    {
        Version++;
        return CollectionsMarshal.AsSpan(_vertices);
    }

    /// <summary>The corners of the triangles, three to a triangle, to be changed in place.</summary>
    public Span<int> EditIndices()
    {
        Version++;
        return CollectionsMarshal.AsSpan(_indices);
    }

    /// <summary>Drops every triangle after the first <paramref name="count"/>.</summary>
    public void KeepTriangles(int count)
    {
        _indices.RemoveRange(count * 3, _indices.Count - count * 3);
        Version++;
    }

    /// <summary>Gives each vertex the area-weighted mean normal of the triangles that use it.</summary>
    public void RecalculateNormals() => RecalculateNormals(0, 0);

    /// <summary>Makes one mesh of several, each moved by its own matrix.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Transform)> parts, string name = "")
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, transform) in parts)
            builder.Append(mesh, transform);
        return builder.Build(name);
    }

    internal void RecalculateNormals(int firstVertex, int firstTriangle)
    {
        var all = EditVertices();
        foreach (ref var vertex in all[firstVertex..])
            vertex.Normal = Vector3.Zero;

        for (int triangle = firstTriangle; triangle < TriangleCount; triangle++)
        {
            var normal = AreaNormal(triangle);
            foreach (int index in Indices.Slice(triangle * 3, 3))
                all[index].Normal += normal;
        }

        foreach (ref var vertex in all[firstVertex..])
            vertex.Normal = UnitOrUp(vertex.Normal);
    }

    /// <summary>A triangle's normal, as long as twice its area.</summary>
    internal Vector3 AreaNormal(int triangle)
    {
        var a = _vertices[_indices[triangle * 3]].Position;
        var b = _vertices[_indices[triangle * 3 + 1]].Position;
        var c = _vertices[_indices[triangle * 3 + 2]].Position;
        return Vector3.Cross(b - a, c - a);
    }

    internal static Vector3 UnitOrUp(Vector3 direction) =>
        direction.LengthSquared() > 1e-24f ? Vector3.Normalize(direction) : Vector3.UnitY;

    private Mesh Filled()
    {
        // Whoever sees no fill pending also sees all that the fill made.
        if (Volatile.Read(ref _pendingFill) is null || _filling is null)
            return this;

        lock (_filling)
        {
            // The fill may read what it has made so far.
            if (_pendingFill is not { } fill || _isFilling)
                return this;

            _isFilling = true;
            try
            {
                fill(this);
            }
            finally
            {
                _isFilling = false;
                Volatile.Write(ref _pendingFill, null);
            }
        }
        return this;
    }

    private Bounds Measure()
    {
        if (_vertices.Count == 0)
            return default;

        Vector3 min = _vertices[0].Position,
            max = min;
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return new(min, max);
    }
}
