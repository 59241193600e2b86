using System.Diagnostics;
using Kerbline.Content.Cars;

namespace Kerbline.Dev.Bench;

/// <summary>What the average car costs at each level of detail: the time to model it, and its triangles.</summary>
public sealed class CarBench : Benchmark
{
    protected override IReadOnlyList<string> Figures { get; } =
    [
        .. Enum.GetValues<CarDetail>()
            .SelectMany(detail => new[] { $"{NameOf(detail)}_build_ms", $"{NameOf(detail)}_triangles" }),
    ];

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        foreach (CarDetail detail in Enum.GetValues<CarDetail>())
        {
            string name = NameOf(detail);
            var watch = Stopwatch.StartNew();
            double triangles = CarDesigns.Racers.Average(design => Triangles(new CarModel(design, detail).Root));
            yield return ($"{name}_build_ms", watch.Elapsed.TotalMilliseconds / CarDesigns.Racers.Count);
            yield return ($"{name}_triangles", triangles);
        }
    }

    private static string NameOf(CarDetail detail) => $"car_{detail}".ToLowerInvariant();

    /// <summary>Of what is seen from close by. Counting them is what builds the meshes.</summary>
    private static int Triangles(Node node) =>
        !node.IsActive
            ? 0
            : (node.Get<MeshRenderer>() is { DrawFrom: 0, Mesh: { } mesh } ? mesh.TriangleCount : 0)
                + node.Children.Sum(Triangles);
}
