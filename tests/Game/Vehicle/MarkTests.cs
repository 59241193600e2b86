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
            Assert.Equal(1, mesh.Vertices[0].Color.A);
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

    private static Mesh MeshOf(Node node) => Assert.IsType<Mesh>(node.Require<MeshRenderer>().Mesh);
}
