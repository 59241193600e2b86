/*
 * Checks what skid marks and blob shadows draw by spawning them in an isolated scene, running
 * frames and reading back the mesh on their node. The skid mark tests that compare drawings keep
 * the marks as a list of actions, so one sequence can be applied to a live ring over many frames
 * and replayed into a fresh ring in a single frame. Drawn turns each mesh into sorted text, which
 * makes the two results comparable. The shadow tests look up the shared mesh by material name
 * under the shadow manager's node.
 */
namespace Kerbline.Tests.Vehicle;

public class MarkTests
{
    /// <summary>
    /// With 8 slots, 5 sections all survive and join into 4 quads. After 20 sections only 12 to 19
    /// remain, and 6 quads are expected from them.
    /// </summary>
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
            // A negative intensity lays nothing and returns NoMark, so the counts below are those
            // of the loop alone.
            Assert.Equal(XSkidmarks.NoMark, marks.AddSkidMark(default, Vector3.Up, -1, last));

            Frames.Run();

            Mesh mesh = MeshOf(marks.Node);
            Assert.Equal(2 * quads, mesh.TriangleCount);
            // The far edge at sections - 1 shows that the newest section is still drawn after the
            // ring has wrapped.
            Near.Equal(new(marks.markWidth / 2, marks.groundOffset, sections - 1), mesh.Bounds.Max);
            // The marks were laid with intensity 2, so an alpha of 1 shows that intensity is
            // capped.
            Assert.Equal(1, mesh.Vertices[mesh.Indices[0]].Color.A);
        });

    /// <summary>
    /// Four wheels lay strips round a small ring, begin and end them and stretch their ends, a frame at a time; with a
    /// share of forks, a strip is now and then continued by another wheel too. What is drawn after every frame must be
    /// what a fresh ring given all the same marks in one frame draws.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void Skid_marks_redrawn_a_frame_at_a_time_draw_what_the_same_marks_draw_at_once(float forks) =>
        Isolated.Run(() =>
        {
            const int Wheels = 4;
            // One roll picks the action: below 0.15 the strip ends, from 0.15 to 0.3 its end is
            // stretched, and otherwise a section is added. A stretch roll on a wheel without a
            // strip also adds a section.
            const float Ends = 0.15f;
            const float Stretches = 0.3f;
            // The fixed seed makes a failing frame reproducible.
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
                    // The fork roll is drawn even when forks is 0, so both cases consume the same
                    // random sequence. The intensity below runs from -0.1 to 1.1 and so also
                    // covers refused marks, which set the wheel's end to NoMark, and capped ones.
                    int continued = dice.NextSingle() < forks ? ends[(wheel + 1) % Wheels] : ends[wheel];
                    (Vector3 at, float intensity) = (wheels[wheel], 1.2f * dice.NextSingle() - 0.1f);
                    if (roll < Ends)
                        ends[wheel] = XSkidmarks.NoMark;
                    else if (roll < Stretches && ends[wheel] is var end and not XSkidmarks.NoMark)
                        Lay(ring =>
                        {
                            // Both end and at are locals of this pass. The action is replayed in
                            // later frames, when reading ends[wheel] or wheels[wheel] would give
                            // newer values.
                            ring.Stretch(end, at);
                            return end;
                        });
                    else
                        ends[wheel] = Lay(ring => ring.AddSkidMark(at, Vector3.Up, intensity, continued));
                }
                Frames.Run();
                // DrawnAtOnce is evaluated first and runs a frame of its own, so the live ring is
                // read after one more frame in which nothing was laid.
                Assert.Equal(DrawnAtOnce(laid), Drawn(marks));
            }
            // Two empty drawings would also compare equal, so this makes sure that something was
            // drawn at the end.
            Assert.NotEmpty(Drawn(marks));

            int Lay(Func<XSkidmarks, int> mark)
            {
                // Recorded actions carry the section indices that the live ring returned. A replay
                // therefore works only if a fresh ring hands out the same indices for the same
                // order of calls.
                laid.Add(ring => mark(ring));
                return mark(marks);
            }
        });

    /// <summary>A wheel stretches only the newest section of its strip, but one further back moves both its quads.</summary>
    [Fact]
    public void Stretching_a_section_inside_a_strip_moves_the_quads_on_both_sides() =>
        Isolated.Run(() =>
        {
            // The literal indices 0 and 1 rely on a fresh ring numbering its sections from 0.
            // Stretching section 1 from 1 to 1.5 lengthens the quad 0-1 and shortens the quad 1-2.
            Action<XSkidmarks>[] laid =
            [
                ring => ring.AddSkidMark(Vector3.Zero, Vector3.Up, 1, XSkidmarks.NoMark),
                ring => ring.AddSkidMark(Vector3.Forward, Vector3.Up, 1, 0),
                ring => ring.AddSkidMark(Vector3.Forward * 2, Vector3.Up, 1, 1),
                ring => ring.Stretch(1, Vector3.Forward * 1.5f),
            ];
            XSkidmarks marks = Ring();
            foreach (Action<XSkidmarks> mark in laid)
            {
                mark(marks);
                Frames.Run();
            }

            // Without this check, a Stretch that did nothing would pass the comparison below,
            // since both rings would ignore it alike.
            Assert.NotEqual(DrawnAtOnce(laid[..^1]), Drawn(marks));
            Assert.Equal(DrawnAtOnce(laid), Drawn(marks));
        });

    [Fact]
    public void Blob_shadows_fall_on_the_ground_fade_with_height_and_share_a_mesh() =>
        Isolated.Run(() =>
        {
            Display.HasWindow = true;
            // The box is 2 high and centred 1 below the origin, which puts its top at height 0.
            Scene.Spawn("Ground").Add(new BoxCollider { Size = new(100, 2, 100), Center = Vector3.Down });
            var material = new Material("Blob");
            // With a projection distance of 10, the caster at 11 is out of reach. The other two
            // give 2 triangles each, hence the 4 below.
            IceShadow[] shadows = [Caster(height: 5.2f), Caster(height: 1), Caster(height: 11)];
            Frames.Run(2);

            Node moving = IceShadowManager.Manager.Node.Child("ShadowMesh_Blob");
            Assert.Equal(4, MeshOf(moving).TriangleCount);
            // The shadow lies at height 0.2, so the caster at 5.2 is 5 of 10 units away and half
            // faded. Measured down to the ground itself, the alpha would be 0.48.
            Assert.Equal(0.5f, shadows[0].color.A, 0.001f);
            // Girth 2 gives the half length along Z, and girth times the aspect ratio of 0.5 gives
            // the half width of 1 along X.
            Near.Equal(new(-1, 0.2f, 2), shadows[0].corners[0]);

            // Only shadow 0 is left in reach once shadow 1 is destroyed, so its 2 triangles must
            // move to the static mesh and leave the moving one empty.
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

    /// <summary>
    /// HasWindow is not set here, so the test depends on it being false when the isolated run
    /// begins. The caster stands 1 above the ground, well within reach, which leaves the window as
    /// the reason for the missing shadow.
    /// </summary>
    [Fact]
    public void Blob_shadows_are_not_cast_without_a_window_to_draw_them() =>
        Isolated.Run(() =>
        {
            Scene.Spawn("Ground").Add(new BoxCollider { Size = new(100, 2, 100), Center = Vector3.Down });
            var shadow = Scene.Spawn("Caster").At(Vector3.Up).Add(new IceShadow { shadowMaterial = new("Blob") });
            Frames.Run(2);
            Assert.Empty(Scene.FindAll<IceShadowManager>());
            Assert.Equal(0, shadow.color.A);
        });

    /// <summary>
    /// Sixteen slots are few enough for four wheels to wrap the ring many times in 160 frames.
    /// </summary>
    private static XSkidmarks Ring() => Scene.Spawn("Marks").Add(new XSkidmarks { maxMarks = 16 });

    /// <summary>What a fresh ring draws that is given all the marks in one frame.</summary>
    private static string[] DrawnAtOnce(IEnumerable<Action<XSkidmarks>> laid)
    {
        XSkidmarks ring = Ring();
        foreach (Action<XSkidmarks> mark in laid)
            mark(ring);
        Frames.Run();
        string[] drawn = Drawn(ring);
        // The ring goes before the next comparison, or one more would pile up in the scene with
        // each call.
        ring.Node.Destroy();
        return drawn;
    }

    /// <summary>The triangles drawn, each by its corners, in an order of their own.</summary>
    private static string[] Drawn(XSkidmarks marks)
    {
        // Sorting removes the order of triangles, which may differ between rings, but the order of
        // corners within a triangle still counts. The comparison is as fine as the text that a
        // Vertex prints.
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
