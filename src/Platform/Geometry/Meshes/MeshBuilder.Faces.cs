namespace Kerbline.Platform.Geometry;

// Flat-sided shapes.
public sealed partial class MeshBuilder
{
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        AddTriangle(
            AddVertex(a, normal, new(0, 1)),
            AddVertex(b, normal, new(0.5f, 0)),
            AddVertex(c, normal, new(1, 1))
        );
        return this;
    }

    /// <summary>A face from its bottom left, top left, top right and bottom right corners, showing the whole texture.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Quad(a, b, c, d, Vector2.Zero, Vector2.One);

    /// <summary>A face that shows the texture from <paramref name="uvMin"/> (top left) to <paramref name="uvMax"/>.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvMin, Vector2 uvMax)
    {
        var normal = Vector3.Cross(c - a, d - b);
        AddQuad(
            AddVertex(a, normal, new(uvMin.X, uvMax.Y)),
            AddVertex(b, normal, uvMin),
            AddVertex(c, normal, new(uvMax.X, uvMin.Y)),
            AddVertex(d, normal, uvMax)
        );
        return this;
    }

    /// <summary>A rectangle that reaches <paramref name="right"/> and <paramref name="up"/> from its centre, as its viewer sees it.</summary>
    public MeshBuilder Panel(Vector3 center, Vector3 right, Vector3 up) =>
        Quad(center - right - up, center - right + up, center + right + up, center + right - up);

    /// <summary>A flat face with any outline that does not cross itself.</summary>
    public MeshBuilder Polygon(params ReadOnlySpan<Vector3> outline)
    {
        var normal = Outline.Normal(outline);
        int first = VertexCount;
        foreach (var point in outline)
            AddVertex(point, normal);
        foreach (var (a, b, c) in Outline.Triangulate(outline))
            AddTriangle(first + a, first + b, first + c);
        return this;
    }

    public MeshBuilder Box(Vector3 center, Vector3 size, bool bottom = true)
    {
        Vector3 x = new(size.X / 2, 0, 0),
            y = new(0, size.Y / 2, 0),
            z = new(0, 0, size.Z / 2);
        Panel(center - z, x, y).Panel(center + z, -x, y).Panel(center + x, z, y).Panel(center - x, -z, y);
        Panel(center + y, x, z);
        return bottom ? Panel(center - y, x, -z) : this;
    }

    /// <summary>A closed prism: a flat outline, running either way round, pushed along <paramref name="depth"/>.</summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector3> outline, Vector3 depth)
    {
        var near = outline.ToArray();
        if (Vector3.Dot(Outline.Normal(near), depth) < 0)
            Array.Reverse(near);

        for (int i = 0; i < near.Length; i++)
        {
            var next = near[(i + 1) % near.Length];
            Quad(next, next + depth, near[i] + depth, near[i]);
        }

        Polygon(Array.ConvertAll(near, point => point + depth));
        Array.Reverse(near);
        return Polygon(near);
    }
}
