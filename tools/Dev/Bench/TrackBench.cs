/*
 * Stages each track in turn and times it up to its first shown frame, then moves the chase eye
 * along the course and counts what its camera would draw. The counting reads the list of shown
 * visuals and draws nothing. All figures are yielded after the last track, since a maximum or a
 * mean needs every sample.
 */
using System.Diagnostics;
using Kerbline.Content.Tracks;
using Kerbline.Dev.Shots;

namespace Kerbline.Dev.Bench;

/// <summary>The slowest track to load, up to its first picture, and the most scenery that any chase view holds.</summary>
public sealed class TrackBench : Benchmark
{
    private const float ViewSpacing = 100;

    protected override IReadOnlyList<string> Figures { get; } =
    ["track_load_s", "track_view_triangles_mean", "track_view_triangles_most", "track_view_draws_mean"];

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        // Has to come before the first stopwatch, or the first track would be charged for opening
        // the window and compiling shaders.
        ShowEmptyScene();
        var loads = new List<double>();
        var views = new List<(int Triangles, int Draws)>();
        foreach (Track track in Track.All)
        {
            ClearScene();
            var course = new Course(track, IsReversed: false);
            var watch = Stopwatch.StartNew();
            TrackShots.Stage(course, isRaining: false);
            Node eye = TrackShots.ChaseEye();
            TrackShots.Aim(eye, course, 0);
            ShowFrame();
            loads.Add(watch.Elapsed.TotalSeconds);

            // A course of 950 m gives ten views, from 0 to 900 m.
            for (float distance = 0; distance < course.Length; distance += ViewSpacing)
            {
                TrackShots.Aim(eye, course, distance);
                views.Add(InView(eye.Require<Camera>()));
            }
        }
        yield return ("track_load_s", loads.Max());
        yield return ("track_view_triangles_mean", views.Average(view => view.Triangles));
        yield return ("track_view_triangles_most", views.Max(view => view.Triangles));
        yield return ("track_view_draws_mean", views.Average(view => view.Draws));
    }

    private static (int Triangles, int Draws) InView(Camera camera)
    {
        var (triangles, draws) = (0, 0);
        var (frustum, eye) = (camera.Frustum, camera.Node.Position);
        foreach (Visual visual in Visual.Shown)
        {
            if (
                visual is not MeshRenderer { Mesh: { } mesh, Bounds: var box }
                || !Layers.Includes(camera.LayerMask, visual.Node.Layer)
            )
                continue;
            // Clamping the eye to the box gives the box's nearest point, so a large mesh counts as
            // soon as its near side is within range, and an eye inside the box is at distance 0.
            if (
                !frustum.Intersects(box)
                || Vector3.Distance(eye, Vector3.Clamp(eye, box.Min, box.Max)) > visual.DrawDistance
            )
                continue;
            (triangles, draws) = (triangles + mesh.TriangleCount, draws + 1);
        }
        return (triangles, draws);
    }

    /// <summary>The window and its shaders are there before any race is loaded.</summary>
    private void ShowEmptyScene()
    {
        TrackShots.ChaseEye();
        ShowFrame();
    }

    private void ShowFrame()
    {
        RunFor(FrameTime);
        Present();
    }
}
