/*
 * Covers small visual components, each by a scene of its own: spinner, light beam, mesh combiner,
 * texture projection, editable box and light maps. Most tests spawn the component, run frames so
 * that it acts, and then read the node, mesh or material that it changed. The projection is a
 * plain function and needs no scene.
 */
namespace Kerbline.Tests.Vehicle;

public class VisualsTests
{
    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 0)]
    public void A_spinner_turns_during_a_pause_only_if_it_ignores_the_time_scale(bool ignoreTimeScale, float yaw) =>
        Isolated.Run(() =>
        {
            Node spinner = Scene.Spawn("Spinner").With(new AutoRotate { ignoreTimeScale = ignoreTimeScale });
            // With the scale at 0, only real time passes. A yaw of 50 after 0.5 s means 100
            // degrees a second.
            Time.Scale = 0;
            Frames.RunFor(0.5f);
            Assert.Equal(yaw, spinner.EulerAngles.Y, 0.1f);
        });

    [Fact]
    public void A_beam_faces_the_camera_about_its_own_axis_and_fades_alone() =>
        Isolated.Run(() =>
        {
            // The camera is 7 above the beam, yet the beam must stay upright and turn only towards
            // -Z, so the height is left out of the facing.
            Scene.Spawn("Camera").At(new(0, 7, -10)).Add<Camera>();
            var shared = Material.Additive(Color.White);
            Node beam = Scene.Spawn("Beam");
            MeshRenderer cone = beam.Show(new Mesh(), shared);
            beam.Add(new CarLightRay { meshRenderer = cone, maxAngle = 120 });
            Frames.Run(2);

            Assert.True(
                Vector3.Distance(beam.Forward, -Vector3.Forward) + Vector3.Distance(beam.Up, Vector3.Up) < 1e-3f
            );
            Assert.Equal(0.25f, cone.Material.Color.A, 1e-3f);
            // The shared material keeps its alpha, so the fade must happen on a material of the
            // beam's own.
            Assert.Equal(1, shared.Color.A);
        });

    [Fact]
    public void Combined_meshes_include_the_roots_own_and_stay_where_they_stood() =>
        Isolated.Run(() =>
        {
            Mesh cube = new MeshBuilder().Box(default, Vector3.One).Build();
            Node root = Scene.Spawn("Root").At(new(100, 0, 0), yaw: 90);
            MeshRenderer whole = root.Show(cube, new Material());
            Node part = root.AddMesh("Part", cube, new Material()).Node.At(new(0, 0, 4));
            root.Add<CombineMesh>();
            Frames.Run();

            Assert.Equal(
                (true, false, 2 * cube.TriangleCount),
                (root.IsActive, part.IsActive, whole.Mesh?.TriangleCount)
            );
            // The yaw of 90 turns the part's local Z of 4 into world X, so it stands at 104.
            // Together with the root's cube at 100 the centre is 102, which would shift if a
            // transform were skipped or applied twice.
            Assert.Equal(102, whole.Bounds.Center.X, 1e-3f);
        });

    [Fact]
    public void Projecting_a_tilted_polygon_keeps_its_lengths()
    {
        // The edge from the first to the second point is (0, 3, 4), of length 5. Merely dropping
        // an axis would shorten it to 3 or 4, so the polygon has to be laid out in its own plane.
        Vector3[] fan = [new(1, 2, 3), new(1, 5, 7), new(3, 5, 7), new(3, 2, 3)];
        Vector2[] uvs = ProjectUVs.Project(fan, Vector2.One, Vector3.Right) ?? [];

        Assert.Equal(Vector2.One, uvs[0]);
        for (int i = 1; i < fan.Length; i++)
            Assert.Equal(Vector3.Distance(fan[0], fan[i]), Vector2.Distance(uvs[0], uvs[i]), 1e-4f);
        // Two points span no plane, and the result is null.
        Assert.Null(ProjectUVs.Project(fan[..2], default, Vector3.Right));
    }

    [Fact]
    public void The_editable_box_follows_its_corners_and_faces_outwards() =>
        Isolated.Run(() =>
        {
            BuildMesh box = Scene.Spawn("Box").Add<BuildMesh>();
            Frames.Run();
            // The corner is changed after the box was first built, so the next frame has to notice
            // the change and rebuild the mesh.
            box.vertRightTopFront.Y = 1.5f;
            Frames.Run();

            Vertex[] corners = box.Node.Require<MeshRenderer>().Mesh?.Vertices.ToArray() ?? [];
            // Six faces with 4 corners of their own make 24 vertices, which lets each face have
            // its own normals.
            Assert.Equal((24, 1.5f), (corners.Length, corners.Max(corner => corner.Position.Y)));
            // The box surrounds its node's origin, so an outward normal points the same way as the
            // corner's position.
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, corner.Position) > 0));
        });

    [Fact]
    public void Light_maps_of_unequal_number_are_paired_with_nothing() =>
        Isolated.Run(() =>
        {
            var map = new RenderTexture(1, 1);
            Node part = Scene
                .Spawn("Part")
                .With(new SerializedLightmapSetting { lightmapFar = [map, map], lightmapNear = [map] });
            Frames.Run();

            // The longer list sets the number of pairs, and its second map is paired with null.
            Assert.Equal([new(map, map), new(map, null)], Atmosphere.Current.LightMaps);
            // The component removes itself once it has handed over the maps.
            Assert.Empty(part.Components);
        });
}
