namespace Kerbline.Dev.Bench;

/// <summary>Figures that are measured together. Every class derived from this is found and run by "./dev bench".</summary>
public abstract class Benchmark : Job
{
    /// <summary>The names of the figures that <see cref="Measure"/> gives, so that a filter can pass over the others.</summary>
    protected abstract IReadOnlyList<string> Figures { get; }

    protected abstract IEnumerable<(string Name, double Value)> Measure();

    protected internal override bool Serves(string filter) => Figures.Any(name => IsAskedFor(name, filter));

    protected void Present()
    {
        Window.Draw();
        Window.Show();
    }

    /// <exception cref="InvalidOperationException">A figure is measured that is not listed, or one listed is not.</exception>
    public void Print(string filter, TextWriter output)
    {
        int wanted = Figures.Count(name => IsAskedFor(name, filter));
        foreach ((string name, double value) in Measure())
        {
            if (!Figures.Contains(name))
                throw new InvalidOperationException(
                    $"The benchmark \"{Name}\" measured {name}, which it does not list."
                );
            if (!IsAskedFor(name, filter))
                continue;

            output.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
            // What is left to measure has not been asked for.
            if (--wanted == 0)
                return;
        }
        throw new InvalidOperationException($"The benchmark \"{Name}\" did not measure all the figures it lists.");
    }

    private static bool IsAskedFor(string name, string filter) =>
        name.Contains(filter, StringComparison.OrdinalIgnoreCase);
}

/// <summary>
/// "./dev bench": the filter is a benchmark's name, or a part of a figure's name, and then only the benchmarks that
/// measure such a figure run, each as far as its last such figure.
/// </summary>
internal static class BenchCommand
{
    public static bool Run(CommandLine line)
    {
        string filter = line.Word() ?? "";
        line.End();
        return Job.RunAll<Benchmark>(filter, ["bench"], [], (benchmark, part) => benchmark.Print(part, Console.Out));
    }
}
