/*
 * Stages a city course in the rain with a chase eye and race-detail cars, then yields the
 * renderer's figures one by one. Both qualities are timed over frames that are drawn and shown;
 * the last three figures come from FrameMeter.Work, which has to stay last because it spoils what
 * the renderer has cached. Measure resets the travelled distance, and the local Step moves it on
 * and places eye and cars from it.
 */
using Kerbline.Content.Cars;
using Kerbline.Content.Tracks;
using Kerbline.Dev.Shots;

namespace Kerbline.Dev.Bench;

/// <summary>The renderer by itself: six cars carried through a city in a pack, with no rules, physics or interface.</summary>
public sealed class DrawingBench : Benchmark
{
    private const int Frames = 200;
    private const int Cars = 6;
    private const float MetresPerFrame = 1.5f;

    private static readonly (string Name, bool High, float Scale)[] Qualities =
    [
        ("high", true, 0.9f),
        ("low", false, 0.6f),
    ];

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        GameWindow window = Window;
        Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
        ClearScene();
        var course = new Course(Track.Named("Tokyo1"), false);
        TrackShots.Stage(course, isRaining: true);
        Node eye = TrackShots.ChaseEye();
        Node[] cars =
        [
            .. CarDesigns.Racers.Take(Cars).Select(design => Scene.Add(new CarModel(design, CarDetail.Race).Root)),
        ];

        float travelled = 0;
        var meter = new FrameMeter(window, Step);
        // Each quality starts again at distance 0, so both are timed on the same road: 30 warm-up
        // frames cover 45 m, and the 200 counted ones the next 300 m.
        foreach ((string name, bool high, float scale) in Qualities)
        {
            (Display.HighQuality, Display.RenderScale, travelled) = (high, scale, 0);
            (double fps, double triangles, double processorMs) = meter.Rate(Frames);
            yield return ($"drawing_fps_{name}", fps);
            yield return ($"drawing_triangles_{name}", triangles);
            yield return ($"drawing_all_cores_ms_{name}", processorMs);
        }

        (Display.HighQuality, travelled) = (true, 0);
        (double median, double p99, double bytes) = meter.Work(Frames * 3);
        // Of 600 sorted times, the median is the one at index 300 and the p99 the one at index
        // 594.
        yield return ("drawing_cpu_median_ms", median);
        yield return ("drawing_cpu_p99_ms", p99);
        yield return ("drawing_alloc_bytes_per_frame", bytes);

        void Step()
        {
            travelled += MetresPerFrame;
            TrackShots.Aim(eye, course, travelled);
            for (int i = 0; i < Cars; i++)
            {
                // The pack stretches from the eye's own distance to 45 m beyond it, 9 m between
                // cars, alternating between offsets 2 and -3.
                RoadPose road = course.At(travelled + i * 9);
                cars[i].At(road.At(i % 2 == 0 ? 2 : -3, 0), road.Yaw);
            }
            GameLoop.Frame(FrameTime);
        }
    }
}
