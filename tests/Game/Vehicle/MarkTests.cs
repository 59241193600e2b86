namespace Kerbline.Tests.Vehicle;

public class MarkTests
{
    [Theory]
    [InlineData(5, 4)]
    [InlineData(20, 6)]
    public void Skid_marks_drop_the_segments_that_the_ring_has_overwritten(int sections, int quads) =>
        Isolated.Run(() =>
        {
            XSkidmarks marks = Scene.Spawn("Marks").Add(new XSkidmarks { maxMarks = 8 });
            int last = XSkidmarks.NoMark;
            for (int i = 0; i < sections; i++)
                last = marks.AddSkidMark(Vector3.Forward * i, Vector3.Up, 2, last);
            Assert.Equal(XSkidmarks.NoMark, marks.AddSkidMark(default, Vector3.Up, -1, last));

            Frames.Run();

            Mesh mesh = MeshOf(marks.Node);
            Assert.Equal(2 * quads, mesh.TriangleCount);
            Near.Equal(new(marks.markWidth / 2, marks.groundOffset, sections - 1), mesh.Bounds.Max);
            Assert.Equal(1, mesh.Vertices[mesh.Indices[0]].Color.A);
        });

    /// <summary>
    /// Four wheels lay strips round a small ring, begin and end them, stretch their ends and now and then fork one, a
    /// frame at a time. What is drawn must be what a fresh ring given all the same marks in one frame draws.
    /// </summary>
    [Fact]
    public void Skid_marks_redrawn_a_frame_at_a_time_draw_what_the_same_marks_draw_at_once() =>
        Isolated.Run(() =>
        {
            const int Wheels = 4;
            var dice = new Random(7);
            List<Action<XSkidmarks>> laid = [];
            XSkidmarks marks = Ring();
            Vector3[] wheels = [.. Enumerable.Range(0, Wheels).Select(wheel => Vector3.Right * (wheel * 1.5f))];
            int[] ends = [.. wheels.Select(_ => XSkidmarks.NoMark)];

            for (int frame = 1; frame <= 160; frame++)
            {
                for (int wheel = 0; wheel < Wheels; wheel++)
                {
                    wheels[wheel] += new Vector3(dice.NextSingle() - 0.5f, 0, 0.5f + dice.NextSingle());
                    float roll = dice.NextSingle();
                    int continued = roll < 0.35f ? ends[(wheel + 1) % Wheels] : ends[wheel];
                    (Vector3 at, float intensity) = (wheels[wheel], 1.2f * dice.NextSingle() - 0.1f);
                    if (roll < 0.15f)
                        ends[wheel] = XSkidmarks.NoMark;
                    else if (roll < 0.3f && ends[wheel] is var end and not XSkidmarks.NoMark)
                        Lay(ring =>
                        {
                            ring.Stretch(end, at);
                            return end;
                        });
                    else
                        ends[wheel] = Lay(ring => ring.AddSkidMark(at, Vector3.Up, intensity, continued));
                }
                Frames.Run();
                if (frame % 10 != 0)
                    continue;

                XSkidmarks atOnce = Ring();
                laid.ForEach(mark => mark(atOnce));
                Frames.Run();
                Assert.NotEmpty(Drawn(atOnce));
                Assert.Equal(Drawn(atOnce), Drawn(marks));
                atOnce.Node.Destroy();
            }

            int Lay(Func<XSkidmarks, int> mark)
            {
                laid.Add(ring => mark(ring));
                return mark(marks);
            }

            static XSkidmarks Ring() => Scene.Spawn("Marks").Add(new XSkidmarks { maxMarks = 16 });
        });

    [Fact]
    public void Blob_shadows_fall_on_the_ground_fade_with_height_and_share_a_mesh() =>
        Isolated.Run(() =>
        {
            Scene.Spawn("Ground").Add(new BoxCollider { Size = new(100, 2, 100), Center = Vector3.Down });
            var material = new Material("Blob");
            IceShadow[] shadows = [Caster(height: 5.2f), Caster(height: 1), Caster(height: 11)];
            Frames.Run(2);

            Node moving = IceShadowManager.Manager.Node.Child("ShadowMesh_Blob");
            Assert.Equal(4, MeshOf(moving).TriangleCount);
            Assert.Equal(0.5f, shadows[0].color.A, 0.001f);
            Near.Equal(new(-1, 0.2f, 2), shadows[0].corners[0]);

            shadows[0].isStatic = true;
            shadows[1].Node.Destroy();
            Frames.Run(2);
            Node still = IceShadowManager.Manager.Node.Child("ShadowMeshStatic_Blob");
            Assert.Equal((0, 2), (MeshOf(moving).TriangleCount, MeshOf(still).TriangleCount));

            shadows[0].isStatic = false;
            Frames.Run();
            Assert.Equal((2, 0), (MeshOf(moving).TriangleCount, MeshOf(still).TriangleCount));

            IceShadow Caster(float height) =>
                Scene
                    .Spawn("Caster")
                    .At(Vector3.Up * height)
                    .Add(
                        new IceShadow
                        {
                            shadowMaterial = material,
                            maxProjectionDistance = 10,
                            girth = 2,
                            aspectRatio = 0.5f,
                        }
                    );
        });

    /// <summary>The triangles drawn, each by its corners, in an order of their own.</summary>
    private static string[] Drawn(XSkidmarks marks)
    {
        Mesh mesh = MeshOf(marks.Node);
        Vertex[] vertices = mesh.Vertices.ToArray();
        return
        [
            .. mesh
                .Indices.ToArray()
                .Chunk(3)
                .Select(corners => string.Join(" | ", corners.Select(corner => vertices[corner])))
                .Order(StringComparer.Ordinal),
        ];
    }

    private static Mesh MeshOf(Node node) => Assert.IsType<Mesh>(node.Require<MeshRenderer>().Mesh);
}
