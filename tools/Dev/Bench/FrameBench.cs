/*
 * Starts the same seeded race afresh for each quality and times drawn frames, then once more in
 * high quality for the processor figures without rasterising. StartRace replaces the driver and
 * applies the quality, and Step lets that driver act before the game advances. The figures come
 * lazily, so a filter that is satisfied early saves the later races.
 */
using Kerbline.Dev.Trials;

namespace Kerbline.Dev.Bench;

/// <summary>A race of six with traffic as it is drawn, from the start line on, at both qualities.</summary>
public sealed class FrameBench : Benchmark
{
    private const int Frames = 200;
    private const int BlindFrames = 1200;

    /// <summary>Each drawn frame covers this much of the race, so that the frames reach well into the city.</summary>
    private const float Stride = 0.04f;

    private AutoDriver _driver = new();

    protected override IReadOnlyList<string> Figures { get; } =
    [
        "race_fps_high",
        "frame_triangles_high",
        "frame_all_cores_ms_high",
        "race_fps_low",
        "frame_triangles_low",
        "frame_all_cores_ms_low",
        "frame_cpu_median_ms",
        "frame_cpu_p99_ms",
        "frame_alloc_bytes",
    ];

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        GameWindow window = Window;
        foreach ((string quality, bool high) in new[] { ("high", true), ("low", false) })
        {
            // With a stride of 0.04 s, the warm-up passes 1.2 s of the race and the 200 counted
            // frames another 8 s.
            StartRace(high);
            (double fps, double triangles, double processorMs) = new FrameMeter(window, () => Step(Stride)).Rate(
                Frames
            );
            yield return ($"race_fps_{quality}", fps);
            yield return ($"frame_triangles_{quality}", triangles);
            yield return ($"frame_all_cores_ms_{quality}", processorMs);
        }

        // Work steps by FrameTime instead of Stride, so that its times and allocations are those
        // of a frame of ordinary length.
        StartRace(high: true);
        (double median, double p99, double bytes) = new FrameMeter(window, () => Step(FrameTime)).Work(BlindFrames);
        yield return ("frame_cpu_median_ms", median);
        yield return ("frame_cpu_p99_ms", p99);
        yield return ("frame_alloc_bytes", bytes);
    }

    private void StartRace(bool high)
    {
        // The old driver has to let go of its keys before it is replaced, as the new one knows
        // nothing of what it held.
        _driver.ReleaseKeys();
        _driver = new AutoDriver();
        new Trial("London1", IsFast: true) { Rivals = 5, Laps = 3 }.Start(seed: 1);
        LocalDB.updateHighQuality(high);
        LocalDB.updateBlurState(high);
        XGlobal.instance.updateQualitySetting();
    }

    private void Step(float seconds)
    {
        _driver.Step();
        GameLoop.Frame(seconds);
    }
}
