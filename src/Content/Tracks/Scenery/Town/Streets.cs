/*
 * Lines both sides of the road with houses, towers, gardens, woods and terraces, according to the
 * roadside zone. Build walks each side from the start of the lap, and Line picks a builder for the
 * current distance and returns how far to move on. Raise does the shared work for buildings that
 * face the road: it fits the plot to the bend, claims it and reports the lap length used. A
 * refused plot is not an error; the walk moves on a little and tries again.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The first rows beside the road, zone by zone.</summary>
internal sealed class Streets(Scenery scenery)
{
    private const float Frontage = Verges.PavementEdge;
    /// <summary>
    /// How far the walk moves on when nothing was built, be it for the kind of road, the zone or a
    /// refused plot.
    /// </summary>
    private const float Retry = 5;

    /// <summary>Low buildings between towers let the sky and the sun into the street.</summary>
    private const float LowRiseShare = 0.35f;

    private readonly Buildings _buildings = new(scenery);
    private readonly Trees _trees = new(scenery);
    private readonly Dice _dice = scenery.Dice;

    public void Build()
    {
        // The inner loop has no step of its own and ends only because Line returns a positive
        // length; a builder that returned 0 would hang it.
        foreach (var side in RoadSlice.Sides)
            for (var distance = 0f; distance < scenery.Line.Length; )
                distance += Line(distance, side);
    }

    /// <summary>Builds what comes next on one side, and returns how much of the lap that took up.</summary>
    private float Line(float distance, int side)
    {
        var kind = scenery.Track.RoadAt(distance);
        if (kind is not (RoadKind.Ground or RoadKind.Elevated))
            return Retry;
        // The 9 also exceeds the limit of 8 in Raise, so buildings beside an elevated road stand
        // on the terrain and not at pavement height.
        var gap = kind == RoadKind.Elevated ? 9 : 0;
        return scenery.Track.RoadsideAt(distance, side) switch
        {
            Roadside.Street => Raise(
                _buildings.House,
                distance,
                side,
                new(_dice.Between(13, 21), _dice.Between(14, 18)),
                gap + _dice.Between(0, 1.6f),
                0
            ),
            Roadside.Towers when _dice.Chance(LowRiseShare) => Raise(
                _buildings.House,
                distance,
                side,
                new(_dice.Between(18, 26), 24),
                gap,
                0
            ),
            Roadside.Towers => Raise(
                _buildings.Tower,
                distance,
                side,
                new(_dice.Between(24, 36), _dice.Between(24, 32)),
                gap + _dice.Between(0, 4),
                _dice.Between(1, 9)
            ),
            Roadside.Square => Garden(distance, side),
            Roadside.Park => Grove(distance, side),
            Roadside.Hillside => Terraces(distance, side),
            _ => Retry,
        };
    }

    private float Raise(Action<Plot> build, float distance, int side, Vector2 size, float setback, float gap)
    {
        // The outside of a bend is longer than the centre line, and the inside shorter.
        var (here, ahead) = (scenery.Line.At(distance), scenery.Line.At(distance + size.X));
        // Compares the length along the building fronts with the length along the centre line,
        // over one building's width.
        var stretch =
            Vector3.Distance(here.At(side * (Frontage + setback)), ahead.At(side * (Frontage + setback))) / size.X;
        // On the outside of a bend where 20 units of road give 25 of frontage, stretch is 1.25 and
        // a house 20 wide uses up 16. The floor of 0.5 caps the result at twice the width, however
        // tight the inside of the bend.
        var taken = size.X / MathF.Max(stretch, 0.5f);

        var pose = scenery.Line.At(distance + taken / 2);
        // Half the depth is added so that the front wall, not the centre, lies at the setback.
        var centre = pose.At(side * (Frontage + setback + size.Y / 2), Verges.PavementHeight);
        var plot = new Plot(
            setback > 8 ? scenery.Terrain.At(centre).Position : centre,
            pose.Yaw + side * 90,
            size.X,
            size.Y
        );
        if (!scenery.Plots.TryClaim(plot))
            return Retry;
        build(plot);
        return taken + gap;
    }

    /// <summary>A lawn with shrubs, and houses along its far side.</summary>
    private float Garden(float distance, int side)
    {
        const float Depth = 62;
        // One shrub is tried per call, somewhere between the road and the houses; unsuitable
        // ground just leaves a bare patch.
        if (
            scenery.Terrain.At(scenery.Line.At(distance).At(side * _dice.Between(24, Depth))) is
            { RoadDistance: > 23, ShoreDistance: > 10 } lawn
        )
            _trees.Thicket(lawn.Position, _dice.Between(2.5f, 5));
        // The large setback puts the house at the far side of the lawn and, being above 8, at
        // terrain height.
        return Raise(_buildings.House, distance, side, new(_dice.Between(16, 24), 16), Depth, 0);
    }

    private float Grove(float distance, int side)
    {
        const float Step = 9;
        var pose = scenery.Line.At(distance);
        // The hedge takes the road's height instead of the terrain's; the two belts behind it
        // follow the ground.
        if (Spot(21, 23) is { } hedge && _dice.Chance(0.7f))
            _trees.Thicket(hedge.Position with { Y = pose.Position.Y }, _dice.Between(2, 3.5f));
        if (Spot(25, 48) is { } near)
            _trees.Tree(near.Position, _dice.Between(11, 18));
        if (Spot(50, 110) is { } far)
            _trees.Thicket(far.Position + Vector3.Up * 3, _dice.Between(12, 18));
        return Step;

        // Draws one random spot in the belt and gives null if it is unsuitable or claimed. The
        // road distance is tested even though the offset is known, as another stretch of the lap
        // may pass close by.
        Ground? Spot(float least, float most) =>
            scenery.Terrain.At(pose.At(side * _dice.Between(least, most)))
                is { RoadDistance: > 20, ShoreDistance: > 8 } ground
            && scenery.Plots.IsFree(ground.Position)
                ? ground
                : null;
    }

    private float Terraces(float distance, int side)
    {
        const float Step = 12,
            RowDepth = 14;
        const int Rows = 7;
        var pose = scenery.Line.At(distance);
        for (var row = 0; row < Rows; row++)
        {
            // Rows start 26 to 29 from the road and the seventh lies at 110 to 113. Each takes its
            // own ground height, so the houses climb with the slope.
            var ground = scenery.Terrain.At(pose.At(side * (26 + row * RowDepth + _dice.Between(0, 3))));
            var plot = new Plot(
                ground.Position,
                pose.Yaw + side * 90 + _dice.Between(-8, 8),
                _dice.Between(7, 11),
                _dice.Between(7, 10)
            );
            // A refused plot drops this row only; the rows behind it are still tried.
            if (!scenery.Plots.TryClaim(plot))
                continue;
            if (_dice.Chance(0.72f))
                _buildings.Cottage(plot);
            else
                _trees.Thicket(ground.Position, _dice.Between(6, 11));
        }
        return Step;
    }
}
