/*
 * Measures the same empty frame first and takes its processor time off the later figures, so that
 * they hold the interface's share alone. The page and then the dialog are shown on one canvas and
 * stay open, so the order of the steps decides what each figure contains.
 */
using Kerbline.Dev.Shots;

namespace Kerbline.Dev.Bench;

/// <summary>The interface by itself: a full page with a full dialog over it, and no 3-D scene.</summary>
public sealed class InterfaceBench : Benchmark
{
    private const int Frames = 200;

    protected override IReadOnlyList<string> Figures { get; } =
    [
        "interface_page_all_cores_ms",
        "interface_dialog_all_cores_ms",
        "interface_cpu_median_ms",
        "interface_alloc_bytes_per_frame",
    ];

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        var meter = new FrameMeter(Window, () => GameLoop.Frame(FrameTime));
        double emptyMs = meter.Rate(Frames).ProcessorMs;
        BaseUI[] screens = [new SamplePage(), new SampleDlg()];
        Scene.Add(Canvas.Create("Interface", CanvasOrder.Pages, screens.Select(screen => screen.Node)));
        screens[0].show();
        yield return ("interface_page_all_cores_ms", meter.Rate(Frames).ProcessorMs - emptyMs);
        screens[1].show();
        // The page is still open, so this is the cost of both: 4 ms empty and 10 ms now give 6.
        yield return ("interface_dialog_all_cores_ms", meter.Rate(Frames).ProcessorMs - emptyMs);

        (double median, _, double bytes) = meter.Work(Frames);
        yield return ("interface_cpu_median_ms", median);
        yield return ("interface_alloc_bytes_per_frame", bytes);
    }
}
