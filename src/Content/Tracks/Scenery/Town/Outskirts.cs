/*
 * Fills the land behind the first rows in three passes: fronts along the rivers, a grid of blocks
 * over the terrain and a margin round it, and a ring of towers or mountains beyond. Buildings from
 * all passes compete for ground through scenery.Plots, and the first claim wins, so the order in
 * Build gives the river fronts precedence over the grid. Sites are picked by the distances to road
 * and shore that the terrain reports, where a negative shore distance means water.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The middle and far layers: blocks and woods behind the first rows, boats, and a skyline all round.</summary>
internal sealed class Outskirts(Scenery scenery)
{
    private const float BlockSize = 58;
    private const float Margin = 230;
    private const int SkylineCount = 130;

    private readonly Buildings _buildings = new(scenery);
    private readonly Trees _trees = new(scenery);
    private readonly Dice _dice = scenery.Dice;
    private readonly CityStyle _style = scenery.Style;

    public void Build()
    {
        // The filter looks at the style and not at the river, so a tropical city gets no fronts at
        // all and any other gets them on every water.
        foreach (var river in scenery.Track.Data.Water.Where(_ => !_style.IsTropical))
            Banks(river);

        var box = scenery.Terrain.Bounds;
        for (var x = box.Min.X - Margin; x < box.Max.X + Margin; x += BlockSize)
        for (var z = box.Min.Z - Margin; z < box.Max.Z + Margin; z += BlockSize)
            Block(new Vector3(x, 0, z));

        for (var i = 0; i < SkylineCount; i++)
        {
            var bearing = Quaternion.Euler(0, 360f * i / SkylineCount, 0) * Vector3.Forward;
            // The length of the box's extents reaches its corners, so the ring starts at least 150
            // outside them whatever the bearing.
            var ground = scenery.Terrain.At(box.Center + bearing * (box.Extents.Length() + _dice.Between(150, 620)));
            // In the tropics one bearing in seven may get a mountain, pushed 650 further out,
            // unless it lies more than 150 out in the water; the other bearings stay empty.
            if (_style.IsTropical && i % 7 == 0 && ground.ShoreDistance > -150)
                Mountains.Raise(scenery, ground.Position + bearing * 650, _dice.Between(170, 330), 2.4f);
            else if (!_style.IsTropical)
                Building(ground, _dice.Between(36, 60), isTower: true);
        }
    }

    /// <summary>A front of buildings along both shores, where it can be seen across the water.</summary>
    private void Banks(Water water)
    {
        const float Frontage = 38,
            Setback = 34;
        // Pairs each point with the next, so a line of 4 points gives 3 stretches and a single
        // point gives none.
        foreach (var (from, to) in water.Line.Zip(water.Line.Skip(1)))
        {
            var shore = new RoadPose(new(from.X, 0, from.Y), new Vector3(to.X - from.X, 0, to.Y - from.Y).Normalized);
            for (var along = 0f; along < Vector2.Distance(from, to); along += Frontage)
                foreach (var side in RoadSlice.Sides)
                {
                    var ground = scenery.Terrain.At(
                        shore.At(side * (water.Width / 2 + Setback)) + shore.Forward * along
                    );
                    // The plot is 3 narrower than the step along the shore, which leaves a gap
                    // between neighbours.
                    var plot = new Plot(ground.Position, shore.Yaw + 90, Frontage - 3, 26);
                    // TryClaim comes last because it takes the land: asked earlier, it would
                    // reserve plots that the other tests then reject.
                    if (ground.RoadDistance is > 95 and < 750 && !ground.IsGreen && scenery.Plots.TryClaim(plot))
                        _buildings.Distant(plot, _dice.Chance(_style.SkylineTowers));
                }
        }
    }

    private void Block(Vector3 centre)
    {
        // The shifted spot decides what the block becomes, and a building or boat stands there,
        // while a wood spreads round the unshifted centre. The tests run in order: open water
        // first, then steep or tropical woodland, and buildings on what is left. A green block
        // that is neither steep nor tropical stays empty.
        var ground = scenery.Terrain.At(centre + Scatter(9));
        if (ground.ShoreDistance < -25)
        {
            if (ground.RoadDistance is > 45 and < 320 && _dice.Chance(0.16f))
                Boat(ground.Position with { Y = Terrain.WaterLevel });
        }
        else if (
            ground.Rise > 6
            || (_style.IsTropical && ground.ShoreDistance > 90 && (ground.IsGreen || ground.RoadDistance > 170))
        )
            Wood(centre);
        else if (!ground.IsGreen && ground.RoadDistance > (ground.Zone == Roadside.Waterfront ? 120 : 58))
            Building(
                ground,
                _dice.Between(28, 42),
                _dice.Chance(ground.Zone == Roadside.Towers ? 0.6f : _style.SkylineTowers)
            );
    }

    private Vector3 Scatter(float reach) => new(_dice.Between(-reach, reach), 0, _dice.Between(-reach, reach));

    private void Building(Ground ground, float width, bool isTower)
    {
        var plot = new Plot(
            ground.Position,
            _style.Roofs == RoofStyle.WaterTanks ? 0 : _dice.Between(-15, 15),
            width,
            width * _dice.Between(0.7f, 1)
        );
        if (scenery.Plots.TryClaim(plot))
            _buildings.Distant(plot, isTower);
    }

    private void Wood(Vector3 centre)
    {
        // Seven tries within 29 of the centre, half a block, so the wood stays in its own cell.
        // IsFree only asks and claims nothing, so thickets may grow into each other.
        for (var i = 0; i < 7; i++)
            if (
                scenery.Terrain.At(centre + Scatter(BlockSize / 2))
                    is { RoadDistance: > 45, ShoreDistance: > 20 } ground
                && scenery.Plots.IsFree(ground.Position)
            )
                _trees.Thicket(ground.Position, _dice.Between(11, 19));
    }

    private void Boat(Vector3 place)
    {
        var pen = scenery.Pen(scenery.Layers.Solids, place, _dice.Between(0, 360));
        // The hull's outline runs from the flat stern at z -8 to the bow at 10 and is 1.6 high,
        // which is where the cabin below starts.
        pen.Paint(_style.IsTropical ? Color.White : _dice.Color(_style.Paints))
            .Extrude(
                [new(-2.4f, 0, -8), new(-2.6f, 0, 3), new(0, 0, 10), new(2.6f, 0, 3), new(2.4f, 0, -8)],
                Vector3.Up * 1.6f
            );
        if (_style.IsTropical)
            pen.Paint(Color.White, 0.3f)
                .Extrude([new(0, 2.4f, -7), new(0, 19, 1), new(0, 2.4f, 8)], Vector3.Right * 0.2f);
        else
            pen.Paint(Color.Hex(0x34485C), 0)
                .Block(new(0, 1.6f, -2), 3.8f, 1.4f, 9)
                .Paint(Color.White, _style.LitWindows)
                .Block(new(0, 3, -2), 4.2f, 0.5f, 10);
    }
}
