/*
 * Checks smooth paths and what is built on them: positions by parameter, the search for the
 * closest parameter, and a camera flying along a rail. Parameters run from 0 to 1 over the length
 * of the path, wrapping on a loop and stopping at the ends of an open path. The closest-point
 * search also depends on the static Spline.HeightTolerance.
 */
namespace Kerbline.Tests.Platform;

public class PathTests
{
    /// <summary>
    /// The 36 points start at +Z and turn towards +X in steps of 10 degrees. The first is not
    /// repeated, so the loop must close itself.
    /// </summary>
    private static Vector3[] Circle(float radius) =>
        [.. Enumerable.Range(0, 36).Select(i => Quaternion.Euler(0, i * 10, 0) * Vector3.Forward * radius)];

    [Fact]
    public void A_loop_wraps_and_an_open_path_stops_at_its_ends()
    {
        var loop = new SmoothPath(Circle(100), isLoop: true);
        // Straight chords would add up to about 627.5 instead of 628.3, outside the tolerance, so
        // the length has to follow the curve.
        Assert.Equal(MathF.Tau * 100, loop.Length, 0.5f);
        Near.Equal(new(100, 0, 0), loop.PositionAt(1.25f), 0.05f);
        Near.Equal(Vector3.Right, loop.DirectionAt(0), 0.01f);

        // The points are unevenly spaced; the parameter is not.
        var open = new SmoothPath([Vector3.Zero, new(0, 0, 30), new(0, 0, 100)]);
        // Halfway by point count would be Z 30, while halfway by length is 50.
        Near.Equal(new(0, 0, 50), open.PositionAt(0.5f), 0.5f);
        Near.Equal(new(0, 0, 100), open.PositionAt(7));
        Near.Equal(Vector3.Forward, open.DirectionAt(7));
        Near.Equal(Vector3.One, new SmoothPath([Vector3.One]).PositionAt(0.5f));
    }

    [Fact]
    public void The_closest_parameter_is_refined_and_gated_by_height() =>
        Isolated.Run(() =>
        {
            var spline = new Node("Spline").At(new(500, 0, 0)).Add(new Spline { Path = new(Circle(100), true) });
            Spline.HeightTolerance = 2;
            // The point lies 10 outside the circle at parameter 0.4237, between the coarse samples
            // 0.42 and 0.45.
            Vector3 beside = spline.Node.ToWorld(spline.Path.PositionAt(0.4237f) * 1.1f);

            Assert.Equal(0.4237f, spline.ClosestParameter(beside, 3, 0, 1, 0.03f), 0.0005f);
            // With 0 refinements the answer is the best coarse sample, 14 * 0.03 = 0.42; the 3
            // above bring it within 0.0005.
            Assert.Equal(0.42f, spline.ClosestParameter(beside, 0, 0, 1, 0.03f), 0.0001f);
            // A height difference of 2 already reaches the tolerance, so no sample qualifies and
            // the result is 0.
            Assert.Equal(0, spline.ClosestParameter(beside + Vector3.Up * 2, 3, 0, 1, 0.03f));
        });

    [Fact]
    public void A_camera_flies_its_rail_raises_each_event_once_and_can_fly_again() =>
        Isolated.Run(() =>
        {
            Node rig = Scene.Spawn("Rig").At(new(10, 0, 0));
            var rail = rig.Add(new CameraRail { Path = new([new(0, 0, -5), new(5, 0, 0)]), Focus = Vector3.Zero });
            var player = rig.Add(new CameraRailPlayer { Seconds = 1, Camera = rig.AddChild("Camera") });
            List<string> heard = [];
            rail.AddEvent(0, "start");
            rail.AddEvent(0.6f, "late", () => heard.Add("action"));
            rail.EventReached += heard.Add;
            player.Finished += () => heard.Add("end");

            // The second flight shows that Seek(0) arms the events again.
            for (int flight = 0; flight < 2; flight++)
            {
                heard.Clear();
                player.Seek(0);
                player.Play();
                Frames.RunFor(0.5f);
                Assert.Equal(["start"], heard);
                Frames.RunFor(1);
                // An event's own action runs before EventReached, and Finished comes last. Running
                // 0.5 s past the end must not repeat any of them.
                Assert.Equal(["start", "action", "late", "end"], heard);
            }
            // Path and focus are relative to the rig at X 10, so the flight ends at 10 + 5,
            // looking back along -X.
            Near.Equal(new(15, 0, 0), player.Camera!.Position);
            Near.Equal(-Vector3.Right, player.Camera.Forward);
        });
}
