using System.Diagnostics;

namespace Kerbline.Dev.Bench;

/// <summary>A first start on an empty data folder, from the start of the process until the start menu has been shown.</summary>
public sealed class StartBench : Benchmark
{
    protected override IReadOnlyList<string> Figures { get; } = ["start_to_menu_s", "start_all_cores_s"];

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        _ = Window;
        Session.Start();
        do
        {
            GameLoop.Frame(FrameTime);
            Present();
        } while (!Screen.Shows("BtnGuest"));

        using var process = Process.GetCurrentProcess();
        yield return ("start_to_menu_s", (DateTime.Now - process.StartTime).TotalSeconds);
        yield return ("start_all_cores_s", Environment.CpuUsage.TotalTime.TotalSeconds);
    }
}
