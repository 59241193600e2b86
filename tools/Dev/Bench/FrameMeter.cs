using System.Diagnostics;

namespace Kerbline.Dev.Bench;

/// <summary>Times frames of whatever is running in a window. <paramref name="step"/> advances the game by one frame.</summary>
public sealed class FrameMeter(GameWindow window, Action step)
{
    /// <summary>Frames before each measurement, in which shaders are compiled and meshes uploaded.</summary>
    private const int WarmUp = 30;

    /// <summary>Whole frames, drawn and shown. The processor time is that of all cores, so other programs hardly change it.</summary>
    public (double Fps, double Triangles, double ProcessorMs) Rate(int frames)
    {
        Repeat(WarmUp, Shown);
        (long triangles, TimeSpan busy) = (window.TrianglesDrawn, Environment.CpuUsage.TotalTime);
        double milliseconds = Repeat(frames, Shown).Sum();
        return (
            frames * 1000 / milliseconds,
            (window.TrianglesDrawn - triangles) / frames,
            (Environment.CpuUsage.TotalTime - busy).TotalMilliseconds / frames
        );
    }

    /// <summary>A frame's work without the rasterising. Measure this last: it spoils what the renderer has cached.</summary>
    public (double MedianMs, double P99Ms, double BytesPerFrame) Work(int frames)
    {
        Repeat(WarmUp, Blind);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        double[] times = Repeat(frames, Blind);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated - frames * sizeof(double);
        Array.Sort(times);
        return (times[frames / 2], times[frames * 99 / 100], allocated / frames);
    }

    private static double[] Repeat(int frames, Action frame)
    {
        var milliseconds = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return milliseconds;
    }

    private void Shown()
    {
        step();
        window.Draw();
        window.Show();
    }

    private void Blind()
    {
        step();
        window.DrawBlind();
    }
}
