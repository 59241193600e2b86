namespace Kerbline.Platform.Geometry;

// Smoothly shaded shapes.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A smooth skin over rows of equally many points. Seen from the front, each row runs to the right and the rows
    /// follow one another upwards. A point given twice makes a crease. The texture is stretched over the whole.
    /// </summary>
    /// <param name="closed">Whether each row's last point joins its first.</param>
    public MeshBuilder Loft(IReadOnlyList<IReadOnlyList<Vector3>> rows, bool closed = false)
    {
        var (firstVertex, firstTriangle) = (VertexCount, TriangleCount);
        int points = rows[0].Count;
        int columns = closed ? points + 1 : points;
        for (int row = 0; row < rows.Count; row++)
        for (int column = 0; column < columns; column++)
        {
            var uv = new Vector2(column / (columns - 1f), 1 - row / (rows.Count - 1f));
            int index = AddVertex(rows[row][column % points], Vector3.UnitY, uv);
            if (row == 0 || column == 0)
                continue;
            AddUnlessFlat(index - columns - 1, index - 1, index);
            AddUnlessFlat(index - columns - 1, index, index - columns);
        }

        _mesh.RecalculateNormals(firstVertex, firstTriangle);
        if (closed)
            JoinSeam(_mesh.EditVertices()[firstVertex..], columns);
        return this;
    }

    /// <summary>
    /// A profile of (radius, height) points turned about the Y axis; it faces outwards where it runs upwards.
    /// A point given twice makes a crease.
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int sides = 16)
    {
        int first = VertexCount;
        for (int row = 0; row < profile.Length; row++)
        {
            var point = profile[row];
            var along = profile[Math.Min(row + 1, profile.Length - 1)] - profile[Math.Max(row - 1, 0)];
            for (int side = 0; side <= sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides) / sides);
                int index = AddVertex(
                    new(cos * point.X, point.Y, sin * point.X),
                    new(cos * along.Y, -along.X, sin * along.Y),
                    new((float)side / sides, 1 - row / (profile.Length - 1f))
                );
                if (index - first <= sides || side == 0)
                    continue;
                AddUnlessFlat(index - sides - 2, index - 1, index);
                AddUnlessFlat(index - sides - 2, index, index - sides - 1);
            }
        }
        return this;
    }

    /// <summary>A cylinder between two points, or a cone if <paramref name="endRadius"/> differs.</summary>
    public MeshBuilder Cylinder(
        Vector3 from,
        Vector3 to,
        float radius,
        float? endRadius = null,
        int sides = 12,
        bool caps = true
    )
    {
        Vector2 foot = new(radius, 0),
            head = new(endRadius ?? radius, Vector3.Distance(from, to));
        using var placement = At(from, Quaternion.FromTo(Vector3.UnitY, to - from));
        return caps
            ? Lathe([Vector2.Zero, foot, foot, head, head, head with { X = 0 }], sides)
            : Lathe([foot, head], sides);
    }

    /// <summary>A round face that looks along <paramref name="normal"/>.</summary>
    public MeshBuilder Disc(Vector3 center, Vector3 normal, float radius, int sides = 16)
    {
        using var placement = At(center, Quaternion.FromTo(Vector3.UnitY, normal));
        int middle = AddVertex(Vector3.Zero, Vector3.UnitY, new(0.5f));
        for (int side = 0; side < sides; side++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
            AddVertex(new Vector3(sin, 0, cos) * radius, Vector3.UnitY, new Vector2(1 + sin, 1 - cos) / 2);
        }
        for (int side = 0; side < sides; side++)
            AddTriangle(middle, middle + 1 + side, middle + 1 + (side + 1) % sides);
        return this;
    }

    public MeshBuilder Sphere(Vector3 center, float radius, int sides = 12) => Ellipsoid(center, new(radius), sides);

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int sides = 12)
    {
        int bands = Math.Max(2, sides / 2);
        Span<Vector2> profile = stackalloc Vector2[bands + 1];
        for (int i = 0; i <= bands; i++)
            profile[i] = new(float.SinPi((float)i / bands), -float.CosPi((float)i / bands));

        using var placement = At(center, scale: radii);
        return Lathe(profile, sides);
    }

    /// <summary>An open-ended pipe along a path.</summary>
    public MeshBuilder Tube(ReadOnlySpan<Vector3> path, float radius, int sides = 6)
    {
        var rings = new Vector3[path.Length][];
        var turn = Quaternion.Identity;
        for (int i = 0; i < path.Length; i++)
        {
            // Each ring turns on from the one before, so the pipe never twists.
            var along = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
            turn = Quaternion.FromTo(Vector3.Transform(Vector3.UnitY, turn), along) * turn;
            rings[i] = new Vector3[sides];
            for (int side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                rings[i][side] = path[i] + Vector3.Transform(new Vector3(cos, 0, sin) * radius, turn);
            }
        }
        return Loft(rings, closed: true);
    }

    private void AddUnlessFlat(int a, int b, int c)
    {
        var all = _mesh.Vertices;
        var (pa, pb, pc) = (all[a].Position, all[b].Position, all[c].Position);
        if (pa != pb && pb != pc && pc != pa)
            AddTriangle(a, b, c);
    }

    private static void JoinSeam(Span<Vertex> grid, int columns)
    {
        for (int start = 0; start < grid.Length; start += columns)
        {
            ref Vertex first = ref grid[start],
                last = ref grid[start + columns - 1];
            first.Normal = last.Normal = Mesh.UnitOrUp(first.Normal + last.Normal);
        }
    }
}
