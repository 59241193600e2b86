using System.Diagnostics;
using Kerbline.Dev.Bench;

namespace Kerbline.Tests.Content;

/// <summary>"./dev bench FILTER": only the figures asked for are printed, and nothing is measured after the last of them.</summary>
public sealed class BenchCommandTests
{
    [Theory]
    [InlineData("garage", "garage_fps 12.35\ngarage_all_cores_ms 250")]
    [InlineData("FPS", "garage_fps 12.35")]
    [InlineData("cores", "garage_all_cores_ms 250")]
    public void A_filter_prints_the_figures_it_names_and_stops_after_the_last(string filter, string printed)
    {
        var output = new StringWriter { NewLine = "\n" };
        new GarageThenRaceBench().Print(filter, output);
        Assert.Equal(printed, output.ToString().TrimEnd());
    }

    [Fact]
    public void A_filter_that_names_a_later_figure_measures_as_far_as_it() =>
        Assert.Equal(
            GarageThenRaceBench.RaceDriven,
            Assert
                .Throws<InvalidOperationException>(() => new GarageThenRaceBench().Print("race", TextWriter.Null))
                .Message
        );

    /// <summary>A benchmark's list of figures is what lets a filter pass over it, so it must be the truth.</summary>
    [Theory]
    [InlineData("garage_fps race_fps", "garage_fps lap_s race_fps", "measured lap_s, which it does not list")]
    [InlineData("garage_fps race_fps", "garage_fps", "did not measure all the figures it lists")]
    public void A_benchmark_whose_list_is_not_what_it_measures_fails(string listed, string measured, string error) =>
        Assert.Contains(
            error,
            Assert
                .Throws<InvalidOperationException>(() =>
                    new ListedBench(listed.Split(' '), measured.Split(' ')).Print("", TextWriter.Null)
                )
                .Message
        );

    /// <summary>Told before any benchmark starts, rather than after one has run for minutes to print nothing.</summary>
    [Theory]
    [InlineData("no_such_figure", "Nothing of \"./dev bench\" matches \"no_such_figure\".")]
    [InlineData("hitch/no_such_figure", "Nothing of \"./dev bench hitch\" matches \"no_such_figure\".")]
    public void A_filter_that_matches_no_figure_is_refused(string filter, string complaint)
    {
        using Process process = Shell.Start("dotnet", [typeof(Benchmark).Assembly.Location, "bench", filter]);
        var (exitCode, _, errors) = Shell.Finish(process);

        Assert.Equal(2, exitCode);
        Assert.Equal(complaint, errors);
    }

    /// <summary>Measures the garage cheaply, then a race that cannot be driven here.</summary>
    private sealed class GarageThenRaceBench : Benchmark
    {
        public const string RaceDriven = "The race was driven.";

        protected override IReadOnlyList<string> Figures { get; } =
        ["garage_fps", "garage_all_cores_ms", "race_longest_frame_ms"];

        protected override IEnumerable<(string Name, double Value)> Measure()
        {
            yield return ("garage_fps", 12.345);
            yield return ("garage_all_cores_ms", 250);
            throw new InvalidOperationException(RaceDriven);
        }
    }

    private sealed class ListedBench(string[] listed, string[] measured) : Benchmark
    {
        protected override IReadOnlyList<string> Figures => listed;

        protected override IEnumerable<(string Name, double Value)> Measure() => measured.Select(name => (name, 1.0));
    }
}
