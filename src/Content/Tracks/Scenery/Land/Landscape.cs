/*
 * Turns the terrain's heights into land quads and water quads that reach from the road to the
 * horizon. Build lays out the grid lines, samples the terrain once at each crossing, lowers some
 * samples to make room for quays and road, and only then makes the cells. The samples are changed
 * in place, and heights, normals and the choice between land and water are read from them, so the
 * lowering has to be finished before the first cell. The static colour rules also serve the quays'
 * parks, which have to match the land they join.
 */
namespace Kerbline.Content.Tracks;

/// <summary>Ground and water out to the horizon, on a grid that is fine around the road and coarser and coarser beyond.</summary>
internal sealed class Landscape(Scenery scenery)
{
    public const float CellSize = 30;
    /// <summary>
    /// Quays allows sinking only within this margin less one cell, because GridLines can stop up to
    /// a cell short of it on the high side.
    /// </summary>
    public const float FineMargin = 130;
    private const float Growth = 1.5f;
    private const float Horizon = 3200;
    private const float RoadClearance = 0.3f;
    private const float GroundTile = 22;
    private const float WaterTile = 60;

    private readonly CityStyle _style = scenery.Style;

    public void Build()
    {
        var box = scenery.Terrain.Bounds;
        var (xs, zs) = (GridLines(box.Min.X, box.Max.X), GridLines(box.Min.Z, box.Max.Z));
        var grid = Array.ConvertAll(xs, x => Array.ConvertAll(zs, z => scenery.Terrain.At(new(x, 0, z))));
        if (Quays.WallIn(_style))
            SinkBehindQuays(grid, Quays.FineGrid(box));
        // Only the two edges at the wall offset are tested. SinkBelow may lower a corner but never
        // raises one, so a point cleared earlier stays clear.
        for (var station = 0; station < scenery.Line.Count; station++)
            foreach (var side in RoadSlice.Sides)
                SinkBelow(scenery.Line[station].At(side * CentreLine.WallOffset, -RoadClearance), grid, xs, zs);

        for (var x = 1; x < xs.Length; x++)
        for (var z = 1; z < zs.Length; z++)
        {
            (int X, int Z)[] corners = [(x - 1, z - 1), (x - 1, z), (x, z), (x, z - 1)];
            var heights = Array.ConvertAll(corners, at => grid[at.X][at.Z].Position.Y);
            // A cell that straddles the water level gets both quads, so the land dips under the
            // water and the shore can cross the cell.
            if (heights.Max() > Terrain.WaterLevel)
                Cell(scenery.Layers.Land, Array.ConvertAll(corners, at => Land(grid, at.X, at.Z)));
            if (heights.Min() < Terrain.WaterLevel)
                Cell(scenery.Layers.Water, Array.ConvertAll(corners, at => Water(grid[at.X][at.Z])));
        }
    }

    /// <summary>Grass in parks, on hills and, in the tropics, away from the road; paving in town.</summary>
    public static bool IsGreen(CityStyle style, Ground ground) =>
        ground.IsGreen || (style.IsTropical && ground.RoadDistance > 70);

    public static Color OpenGround(CityStyle style, Ground ground) =>
        IsGreen(style, ground) ? style.Grass : style.Paving * 0.85f;

    private static float[] GridLines(float from, float to)
    {
        var lines = new List<float>();
        for (var at = from - FineMargin; at < to + FineMargin; at += CellSize)
            lines.Add(at);
        // Steps start at 45 and grow by half, adding a line at both ends; nine rounds add about
        // 3370. Only the high end is tested, as the low end moves by the same steps.
        for (var step = CellSize * Growth; lines[^1] < to + Horizon; step *= Growth)
            lines = [lines[0] - step, .. lines, lines[^1] + step];
        return [.. lines];
    }

    private static void SinkBehindQuays(Ground[][] grid, Bounds fine)
    {
        foreach (var column in grid)
            for (var z = 0; z < column.Length; z++)
                if (Quays.Sinks(column[z], fine))
                    column[z] = column[z] with { Position = column[z].Position with { Y = Terrain.RiverBed } };
    }

    /// <summary>A cell is wider than the road, so one that climbs a hill could cut through it.</summary>
    private static void SinkBelow(Vector3 point, Ground[][] grid, float[] xs, float[] zs)
    {
        // Both searches need a line at or before the point and another after it, which the margin
        // around the road's box provides.
        var (x, z) = (
            Array.FindLastIndex(xs, line => line <= point.X),
            Array.FindLastIndex(zs, line => line <= point.Z)
        );
        // The shares below belong to a cell cut from its low corner to its high one: east 0.7 and
        // north 0.2 give 0.3, 0.5 and 0.2.
        var (east, north) = (
            Scalar.InverseLerp(xs[x], xs[x + 1], point.X),
            Scalar.InverseLerp(zs[z], zs[z + 1], point.Z)
        );
        (int X, int Z, float Share)[] triangle =
        [
            (x, z, 1 - MathF.Max(east, north)),
            east > north ? (x + 1, z, east - north) : (x, z + 1, north - east),
            (x + 1, z + 1, MathF.Min(east, north)),
        ];
        // As the shares add up to 1, lowering all three corners by the excess lowers the land at
        // the point by exactly that much.
        var excess = triangle.Sum(corner => corner.Share * grid[corner.X][corner.Z].Position.Y) - point.Y;
        if (excess > 0)
            foreach (var (cornerX, cornerZ, _) in triangle)
                grid[cornerX][cornerZ] = grid[cornerX][cornerZ] with
                {
                    Position = grid[cornerX][cornerZ].Position + Vector3.Down * excess,
                };
    }

    private void Cell(SceneryLayer layer, Vertex[] corners)
    {
        var pen = scenery.WorldPen(layer, corners[0].Position);
        pen.AddQuad(
            pen.AddVertex(corners[0]),
            pen.AddVertex(corners[1]),
            pen.AddVertex(corners[2]),
            pen.AddVertex(corners[3])
        );
    }

    private Vertex Land(Ground[][] grid, int x, int z)
    {
        var ground = grid[x][z];
        // Z crossed with X points up on flat ground. At the rim the clamp falls back on the corner
        // itself, so the slope comes from one neighbour.
        var normal = Vector3.Cross(Near(0, 1) - Near(0, -1), Near(1, 0) - Near(-1, 0));
        var color = OpenGround(_style, ground);
        if (IsGreen(_style, ground))
            color *= 1 + 0.09f * MathF.Sin(x * 1.7f + z * z);
        // The edges run backwards, so sand is full near the shore and fades inland. In the tropics
        // it also needs low ground: full below 4, gone by 9.
        var beach = _style.IsTropical
            ? Scalar.SmoothStep(85, 60, ground.ShoreDistance) * Scalar.SmoothStep(9, 4, ground.Position.Y)
            : Scalar.SmoothStep(16, 4, ground.ShoreDistance);
        var place = ground.Position;
        return new(place, normal, new Vector2(place.X, place.Z) / GroundTile, Color.Lerp(color, _style.Shore, beach));

        Vector3 Near(int dx, int dz) =>
            grid[Math.Clamp(x + dx, 0, grid.Length - 1)][Math.Clamp(z + dz, 0, grid[0].Length - 1)].Position;
    }

    private Vertex Water(Ground ground)
    {
        var place = ground.Position with { Y = Terrain.WaterLevel };
        var shallows = _style.IsTropical ? Color.Hex(0x6FF0DC) : _style.Water * 1.15f;
        // Shore distance is negative in the water, so the deep colour is reached 110 out from the
        // shore.
        var color = Color.Lerp(shallows, _style.Water, -ground.ShoreDistance / 110);
        return new(place, Vector3.Up, new Vector2(place.Z, place.X) / WaterTile, color, _style.IsTropical ? 0.15f : 0);
    }
}
