namespace Kerbline.Content.Tracks;

/// <summary>A rectangle of land. Its front, towards the road, is its own -Z.</summary>
internal readonly record struct Plot(Vector3 Centre, float Yaw, float Width, float Depth)
{
    /// <summary>A point of the plot; each share runs from -1 to 1.</summary>
    public Vector3 At(float across, float back) =>
        Centre + Quaternion.Euler(0, Yaw, 0) * new Vector3(across * Width / 2, 0, back * Depth / 2);
}

/// <summary>Keeps things from standing on the road, in the water or in one another.</summary>
internal sealed class Plots(Terrain terrain)
{
    private const float CellSize = 4;
    private const float RoadClearance = 18;
    private const float ShoreClearance = 9;

    /// <summary>Neighbours in a row touch, so only a plot's inside counts as taken.</summary>
    private const float Inset = 3;

    private static readonly Vector2[] Outline = [new(-1, -1), new(0, -1), new(1, -1), new(-1, 1), new(1, 1)];

    private readonly HashSet<(int, int)> _taken = [];

    public bool IsFree(Vector3 place) => !_taken.Contains(Cell(place));

    public bool TryClaim(Plot plot)
    {
        if (Cells(plot).Any(_taken.Contains))
            return false;
        foreach (var corner in Outline)
            if (
                terrain.At(plot.At(corner.X, corner.Y))
                is { RoadDistance: < RoadClearance }
                    or { ShoreDistance: < ShoreClearance }
            )
                return false;
        Claim(plot);
        return true;
    }

    public void Claim(Plot plot) => _taken.UnionWith(Cells(plot));

    private static (int, int) Cell(Vector3 place) =>
        ((int)MathF.Floor(place.X / CellSize), (int)MathF.Floor(place.Z / CellSize));

    private static IEnumerable<(int, int)> Cells(Plot plot)
    {
        var turn = Quaternion.Euler(0, plot.Yaw, 0);
        var (across, back) = (MathF.Max(0, plot.Width / 2 - Inset), MathF.Max(0, plot.Depth / 2 - Inset));
        for (var x = -across; x <= across; x += Inset)
        for (var z = -back; z <= back; z += Inset)
            yield return Cell(plot.Centre + turn * new Vector3(x, 0, z));
    }
}
