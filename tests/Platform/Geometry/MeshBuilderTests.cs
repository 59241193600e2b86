/*
 * Checks the geometry that MeshBuilder produces and the reuse of a Mesh. Solids are looked up by
 * name, drawn together with their mirror image, and judged by signed volume and normals rather
 * than by lists of vertices. The other tests cover normals smoothed across the mirror seam and
 * refilling without allocation.
 */
namespace Kerbline.Tests.Platform;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Its area is 2 * 1 + 1 * 1 = 3, so extruding it by one unit gives a volume of 3.
    /// </summary>
    private static readonly Vector3[] LShape =
    [
        new(0, 0, 0),
        new(2, 0, 0),
        new(2, 0, 1),
        new(1, 0, 1),
        new(1, 0, 2),
        new(0, 0, 2),
    ];

    /// <summary>
    /// Volumes are those of the ideal shapes: the cone is pi * 3 / 3, the ellipsoid 4/3 * pi * 1 *
    /// 3 * 0.25, the tube pi * 2. With 64 sides the round ones fall slightly short, which the
    /// tolerance absorbs.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Draw, float Volume)> Solids = new()
    {
        ["box"] = (b => b.Box(new(1, 2, 3), new(1, 2, 3)), 6),
        ["cone"] = (b => b.Cylinder(Vector3.One, new(1, 1, -2), 1, endRadius: 0, sides: 64), MathF.PI),
        ["downward cylinder"] = (b => b.Cylinder(Vector3.Up, Vector3.Zero, 1, sides: 64), MathF.PI),
        ["ellipsoid"] = (b => b.Ellipsoid(Vector3.One, new(1, 3, 0.25f), sides: 64), MathF.PI),
        ["concave prism"] = (b => b.Extrude(LShape, Vector3.Up), 3),
        ["prism the other way"] = (b => b.Extrude(LShape, Vector3.Down), 3),
        ["capped tube"] = (
            b =>
                b.Tube([Vector3.Zero, Vector3.Right, Vector3.Right * 2], 1, sides: 64)
                    .Disc(Vector3.Zero, -Vector3.Right, 1, 64)
                    .Disc(Vector3.Right * 2, Vector3.Right, 1, 64),
            MathF.Tau
        ),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Solids_and_their_mirror_images_face_outwards(string name)
    {
        Mesh mesh = new MeshBuilder().BothSides(Solids[name].Draw).Build();

        // The signed volume comes out right only if every triangle runs clockwise seen from outside.
        float volume = 0;
        foreach (int[] corners in mesh.Indices.ToArray().Chunk(3))
        {
            Vertex[] v = [.. corners.Select(index => mesh.Vertices[index])];
            Vector3 front = Vector3.Cross(v[1].Position - v[0].Position, v[2].Position - v[0].Position);
            Assert.All(v, vertex => Assert.True(Vector3.Dot(vertex.Normal, front) > 0));
            // This is the signed volume of the tetrahedron between the triangle and the origin.
            // Over a closed surface the parts outside the solid cancel, so the solid need not
            // contain the origin.
            volume += Vector3.Dot(v[0].Position, front) / 6;
        }
        Assert.Equal(Solids[name].Volume * 2, volume, tolerance: 0.06f);
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(20, 0.316f)]
    public void Smoothing_joins_mirrored_halves_unless_they_meet_at_a_crease(float crease, float lean)
    {
        Mesh roof = new MeshBuilder()
            .BothSides(b => b.Quad(new(0, 1, 0), new(0, 1, 1), new(3, 0, 1), new(3, 0, 0)))
            .SmoothNormals(crease)
            .Build();

        // The slope falls 1 over 3, so its normal leans 1 / sqrt(10) = 0.316. The halves' normals
        // are about 37 degrees apart: a crease of 60 averages them upright, one of 20 keeps them
        // separate.
        Assert.Equal(lean, roof.Vertices[0].Normal.X, tolerance: 0.001f);
    }

    [Fact]
    public void Refilling_a_mesh_moves_its_bounds_and_allocates_nothing()
    {
        var mesh = new Mesh();
        // The first fill lets the mesh grow its storage, so only the second is measured. It is
        // also smaller, which shows that the bounds can shrink.
        Fill(reach: 5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Bounds bounds = Fill(reach: 2);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(new Vector3(2), bounds.Max);

        Bounds Fill(float reach)
        {
            mesh.Clear();
            mesh.AddTriangle(
                mesh.AddVertex(default),
                mesh.AddVertex(default),
                mesh.AddVertex(new() { Position = new(reach) })
            );
            return mesh.Bounds;
        }
    }
}
