/*
 * Checks the physics world through whole frames: contacts, triggers, rays, constraints and rest.
 * Box and Wall put bodies and a large triangle mesh into the scene, each with a Listener that
 * writes down its callbacks in order. Tests then run frames and compare that record with positions
 * and velocities. Speeds are chosen so that a body crosses more than its own size in one frame of
 * 0.02 s: at 140 it moves 2.8 units.
 */
namespace Kerbline.Tests.Platform;

public class PhysicsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(85)]
    public void A_wall_holds_at_top_speed_and_reports_the_speed_before_the_hit(float yaw) =>
        Isolated.Run(() =>
        {
            Listener wall = Wall(z: 20);
            Vector3 velocity = Quaternion.Euler(0, yaw, 0) * Vector3.Forward * 140;
            Listener box = Box(Vector3.Zero, velocity);

            Frames.Run(100);

            // The box reaches half a unit from its middle, so it should stop near 20 - 0.5 = 19.5.
            Assert.InRange(box.Node.Position.Z, 19.4f, 19.52f);
            Assert.Equal("start", box.Heard[0]);
            // Crossing from one triangle to the next must count as the same contact, not a new
            // start.
            Assert.Equal(1, box.Heard.Count(what => what == "start"));
            Assert.Equal(box.Heard, wall.Heard);
            Near.Equal(-Vector3.Forward, box.First.Normal);
            Near.Equal(Vector3.Forward, wall.First.Normal);
            // Relative velocity is the other side's minus one's own, so for the box against a
            // still wall it is the negated approach velocity.
            Near.Equal(-velocity, box.First.RelativeVelocity);
            Assert.Equal(20, box.First.Point.Z, 0.05f);
            // It slid over many seams between triangles without catching on one.
            Assert.Equal(velocity.X, box.Body.Velocity.X, 0.5f);
        });

    [Fact]
    public void A_body_is_not_knocked_through_a_wall() =>
        Isolated.Run(() =>
        {
            Wall(z: 20);
            Listener victim = Box(new(0, 0, 19.3f), Vector3.Zero);
            // The victim is very light and only 0.2 from touching the wall, so the blow would
            // throw it through if its new speed were not checked against the wall too.
            victim.Body.Mass = 0.01f;
            Box(new(0, 0, 15.4f), Vector3.Forward * 140);

            Frames.Run(20);

            Assert.True(victim.Node.Position.Z < 20, $"It is at {victim.Node.Position}.");
        });

    [Theory]
    [InlineData("hide")]
    [InlineData("layer")]
    [InlineData("teleport")]
    public void A_contact_ends_without_parting(string how) =>
        Isolated.Run(() =>
        {
            Listener wall = Wall(z: 1);
            // Contacts are still reported to a disabled listener, as the stay below shows.
            wall.Enabled = false;
            Listener box = Box(Vector3.Zero, new(3, 0, 5));
            Frames.Run(10);
            Assert.Equal("stay", wall.Heard[^1]);

            wall.Heard.Clear();
            // Each case changes one thing only; for the others these lines leave the state as it
            // was.
            box.Node.SetActive(how != "hide");
            box.Node.Layer = how == "layer" ? Layers.Named("Other") : 0;
            box.Node.Position += Vector3.Right * (how == "teleport" ? 50 : 0);
            Frames.Run();

            // A hidden box touches nothing. After a change of layer or a jump along the wall it
            // still touches, so the old contact ends and a new one starts.
            Assert.Equal(how == "hide" ? ["end"] : ["end", "start"], wall.Heard);
        });

    [Fact]
    public void A_thin_trigger_catches_a_fast_body_but_not_rays_ignored_layers_or_teleports() =>
        Isolated.Run(() =>
        {
            Listener gate = Scene.Spawn("Gate").At(new(0, 0, 7)).Add<Listener>();
            // In steps of 2.8 the body stands at 5.6 and then 8.4, never overlapping the gate at
            // 7, so only a sweep along its path can find it.
            gate.Node.Add(new BoxCollider { IsTrigger = true, Size = new(20, 20, 0.01f) });
            Wall(z: 100);
            Listener fast = Box(Vector3.Zero, Vector3.Forward * 140);
            Box(Vector3.Right * 3, Vector3.Forward * 140).Node.Layer = Layers.Named("Ghost");
            PhysicsWorld.IgnoreLayers(Layers.Named("Ghost"), Layers.Default);
            // Moved by position and not by velocity, so it never passes through the gate on its
            // way.
            Box(Vector3.Right * 6, Vector3.Zero).Node.Position += Vector3.Forward * 14;

            Frames.Run(10);

            Assert.Equal(["enter", "exit"], gate.Heard);
            Assert.Equal(["enter", "exit"], fast.Heard);
            // The ray crosses the gate but misses the boxes, so a distance of 100 proves that
            // triggers are skipped.
            Assert.True(PhysicsWorld.Raycast(new(-5, 0, 0), Vector3.Forward, 200, Layers.Everything, out RayHit hit));
            Assert.Equal(100, hit.Distance, 0.001f);
            Near.Equal(-Vector3.Forward, hit.Normal);
            Assert.False(PhysicsWorld.Raycast(new(-5, 0, 0), Vector3.Forward, 99, Layers.Everything, out _));
            Assert.False(PhysicsWorld.Raycast(new(-5, 0, 0), Vector3.Forward, 200, Layers.Mask("Ghost"), out _));
        });

    [Fact]
    public void Writes_inside_a_contact_callback_hold() =>
        Isolated.Run(() =>
        {
            Wall(z: 2);
            Listener box = Box(Vector3.Zero, Vector3.Forward * 50);
            // The response to the hit must not overwrite what the callback sets. One second at
            // speed 1 then lifts the box to about y = 1.
            box.Started = () => (box.Node.Position, box.Body.Velocity) = (new(0, 0, -30), Vector3.Up);

            Frames.RunFor(1);

            Assert.Equal(["start", "end"], box.Heard);
            Near.Equal(new(0, 1, -30), box.Node.Position, 0.1f);
        });

    [Fact]
    public void Slow_motion_moves_a_body_evenly_and_does_not_change_its_path() =>
        Isolated.Run(() =>
        {
            Node box = Box(Vector3.Zero, Vector3.Forward * 50).Node;
            Frames.Run(2);
            Time.Scale = 0.1f;

            for (int frame = 0; frame < 30; frame++)
            {
                float before = box.Position.Z;
                Frames.Run();
                // 50 units a second * 0.02 s * 0.1 = 0.1 per frame, the same in each one, with no
                // frames standing still between steps.
                Assert.Equal(0.1f, box.Position.Z - before, 0.001f);
            }
        });

    [Fact]
    public void A_tumbling_body_comes_to_rest_and_wakes_when_struck() =>
        Isolated.Run(() =>
        {
            // Pitched by a quarter turn, the wall becomes a floor.
            Wall(z: 0).Node.EulerAngles = new(90, 0, 0);
            Listener crate = Box(Vector3.Up * 3, Vector3.Right * 4);
            (crate.Body.UseGravity, crate.Body.Friction, crate.Body.AngularVelocity) = (true, 0.5f, new(2, 1, 3));
            Frames.RunFor(6);
            Vector3 rest = crate.Node.Position;
            Assert.Equal(0.5f, rest.Y, 0.03f);
            // Exactly zero, so the crate has been put to rest and is not just creeping.
            Assert.Equal(Vector3.Zero, crate.Body.Velocity);

            Box(rest + new Vector3(-5, 0.2f, 0), Vector3.Right * 30);
            Frames.RunFor(0.5f);

            Assert.True(Vector3.Distance(rest, crate.Node.Position) > 1);
        });

    [Fact]
    public void Constraints_and_kinematic_bodies_resist_forces() =>
        Isolated.Run(() =>
        {
            Body held = Box(Vector3.Zero, Vector3.Forward).Body;
            Body fixedBody = Box(Vector3.Right * 9, Vector3.Forward).Body;
            // Gravity and the spin act only on the frozen axes, so the body should still glide one
            // unit forward and keep its heading.
            held.Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotationY;
            (held.UseGravity, fixedBody.UseGravity, fixedBody.IsKinematic) = (true, true, true);
            held.AngularVelocity = Vector3.Up;

            Frames.RunFor(1);

            Near.Equal(Vector3.Forward, held.Node.Position, 0.03f);
            Near.Equal(Vector3.Forward, held.Node.Forward);
            Assert.Equal(Vector3.Right * 9, fixedBody.Node.Position);
        });

    /// <summary>
    /// The near face is half a unit closer than the middle: at 1.5 it is 1 away, giving 10 * (1 -
    /// 1/2) = 5. At 2.6 it is 2.1 away, outside the radius.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 5)]
    [InlineData(2.6f, 0)]
    public void An_explosion_fades_towards_the_surface_not_the_middle(float distance, float speed) =>
        Isolated.Run(() =>
        {
            Body body = Box(Vector3.Forward * distance, Vector3.Zero).Body;

            body.AddExplosionImpulse(10, Vector3.Zero, radius: 2);

            Near.Equal(Vector3.Forward * speed, body.Velocity);
        });

    /// <summary>
    /// Without gravity or friction the path follows from the velocity alone; tests that need either
    /// switch it on afterwards.
    /// </summary>
    private static Listener Box(Vector3 position, Vector3 velocity) =>
        Scene
            .Add(
                new Node("Box")
                    .At(position)
                    .With(
                        new Body
                        {
                            Velocity = velocity,
                            UseGravity = false,
                            Friction = 0,
                        }
                    )
                    .With(new BoxCollider())
            )
            .Add<Listener>();

    /// <summary>Stands across Z, in panels of two triangles.</summary>
    private static Listener Wall(float z)
    {
        const int Panels = 200;
        // Even entries are bottom corners and odd ones top corners, 4 units apart from x = -401 to
        // 399. The offset keeps x = 0, where most boxes start, off a seam.
        Vector3[] corners =
        [
            .. Enumerable.Range(0, 2 * Panels + 2).Select(i => new Vector3(i / 2 * 4 - 401, i % 2 * 40 - 20, 0)),
        ];
        // Each triangle shares two corners with the one before, so the winding alternates and the
        // wall must hold whichever way a triangle faces.
        int[] triangles = [.. Enumerable.Range(0, 2 * Panels).SelectMany(i => new[] { i, i + 1, i + 2 })];
        return Scene
            .Add(new Node("Wall").At(new(0, 0, z)).With(new MeshCollider { Vertices = corners, Triangles = triangles }))
            .Add<Listener>();
    }

    private sealed class Listener : Component, IContactListener, ITriggerListener
    {
        public List<string> Heard { get; } = [];
        public Contact First { get; private set; }
        public Action? Started { get; set; }
        /// <summary>
        /// Only for listeners made by Box, as Wall adds no body.
        /// </summary>
        public Body Body => Node.Require<Body>();

        public void OnContactStart(in Contact contact)
        {
            // Has to run before the entry is added, since an empty record is what marks the first
            // contact. Clearing Heard lets a later start replace it.
            First = Heard.Count == 0 ? contact : First;
            Heard.Add("start");
            Started?.Invoke();
        }

        public void OnContactStay(in Contact contact) => Heard.Add("stay");

        public void OnContactEnd(in Contact contact) => Heard.Add("end");

        public void OnTriggerEnter(Collider other) => Heard.Add("enter");

        public void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
