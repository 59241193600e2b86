/*
 * Drives one race to warm up the runtime, then a second with another seed, and sets game time and
 * allocated bytes against the wall clock and the frame count. Both figures come from that one run
 * and are returned together, so a filter for one saves no time.
 */
using System.Diagnostics;
using Kerbline.Dev.Trials;

namespace Kerbline.Dev.Bench;

/// <summary>The cost of a race of six with traffic, without drawing it.</summary>
public sealed class RaceBenchmark : Benchmark
{
    private const float WarmUpSeconds = 180;
    private const float MeasuredSeconds = 90;

    protected override IReadOnlyList<string> Figures { get; } = ["race_sim_x_realtime", "race_alloc_bytes_per_frame"];

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        var trial = new Trial("Rio2") { Rivals = 5, Laps = 3 };
        var driver = new AutoDriver();

        // The first race runs mostly on code that the runtime has not optimised yet.
        trial.Start(seed: 1);
        Race(driver, WarmUpSeconds);
        trial.Start(seed: 2);

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var (clock, gameTime) = (Stopwatch.StartNew(), Time.RealNow);
        int frames = Race(driver, MeasuredSeconds);
        // If 90 s of game time pass in 3 s on the stopwatch, the first figure is 30. The cast to
        // double keeps the fraction of a byte.
        return
        [
            ("race_sim_x_realtime", (Time.RealNow - gameTime) / clock.Elapsed.TotalSeconds),
            ("race_alloc_bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames),
        ];
    }

    private static int Race(AutoDriver driver, float seconds)
    {
        int frames = Scalar.Round(seconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            driver.Step();
            GameLoop.Frame(FrameTime);
        }
        return frames;
    }
}
