namespace Kerbline.Dev.Bench;

/// <summary>Figures that are measured together. Every class derived from this is found and run by "./dev bench".</summary>
public abstract class Benchmark : Job
{
    protected abstract IEnumerable<(string Name, double Value)> Measure();

    protected void Present()
    {
        Window.Draw();
        Window.Show();
    }

    internal void Print(string filter)
    {
        foreach ((string name, double value) in Measure())
        {
            if (name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
        }
    }
}

/// <summary>"./dev bench": the filter is a benchmark's name, or a part of a figure's name.</summary>
internal static class BenchCommand
{
    public static bool Run(CommandLine line)
    {
        string filter = line.Word() ?? "";
        line.End();
        return Job.RunAll<Benchmark>(filter, ["bench"], [], (benchmark, part) => benchmark.Print(part));
    }
}
