namespace Kerbline.Content.Tracks;

/// <summary>The first rows beside the road, zone by zone.</summary>
sealed class Streets(Scenery scenery)
{
    const float Frontage = Verges.PavementEdge;
    const float Retry = 5;

    /// <summary>Low buildings between towers let the sky and the sun into the street.</summary>
    const float LowRiseShare = 0.35f;

    readonly Buildings buildings = new(scenery);
    readonly Trees trees = new(scenery);
    readonly Dice dice = scenery.Dice;

    public void Build()
    {
        foreach (var side in RoadSlice.Sides)
            for (var distance = 0f; distance < scenery.Line.Length; )
                distance += Line(distance, side);
    }

    /// <summary>Builds what comes next on one side, and returns how much of the lap that took up.</summary>
    float Line(float distance, int side)
    {
        var kind = scenery.Track.RoadAt(distance);
        if (kind is not (RoadKind.Ground or RoadKind.Elevated))
            return Retry;
        var gap = kind == RoadKind.Elevated ? 9 : 0;
        return scenery.Track.RoadsideAt(distance, side) switch
        {
            Roadside.Street => Raise(
                buildings.House,
                distance,
                side,
                new(dice.Between(13, 21), dice.Between(14, 18)),
                gap + dice.Between(0, 1.6f),
                0
            ),
            Roadside.Towers when dice.Chance(LowRiseShare) => Raise(
                buildings.House,
                distance,
                side,
                new(dice.Between(18, 26), 24),
                gap,
                0
            ),
            Roadside.Towers => Raise(
                buildings.Tower,
                distance,
                side,
                new(dice.Between(24, 36), dice.Between(24, 32)),
                gap + dice.Between(0, 4),
                dice.Between(1, 9)
            ),
            Roadside.Square => Garden(distance, side),
            Roadside.Park => Grove(distance, side),
            Roadside.Hillside => Terraces(distance, side),
            _ => Retry,
        };
    }

    float Raise(Action<Plot> build, float distance, int side, Vector2 size, float setback, float gap)
    {
        // The outside of a bend is longer than the centre line, and the inside shorter.
        var (here, ahead) = (scenery.Line.At(distance), scenery.Line.At(distance + size.X));
        var stretch =
            Vector3.Distance(here.At(side * (Frontage + setback)), ahead.At(side * (Frontage + setback))) / size.X;
        var taken = size.X / MathF.Max(stretch, 0.5f);

        var pose = scenery.Line.At(distance + taken / 2);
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
    float Garden(float distance, int side)
    {
        const float Depth = 62;
        if (scenery.Terrain.At(scenery.Line.At(distance).At(side * dice.Between(24, Depth))) is { RoadDistance: > 23, ShoreDistance: > 10 } lawn)
            trees.Thicket(lawn.Position, dice.Between(2.5f, 5));
        return Raise(buildings.House, distance, side, new(dice.Between(16, 24), 16), Depth, 0);
    }

    float Grove(float distance, int side)
    {
        const float Step = 9;
        var pose = scenery.Line.At(distance);
        if (Spot(21, 23) is { } hedge && dice.Chance(0.7f))
            trees.Thicket(hedge.Position with { Y = pose.Position.Y }, dice.Between(2, 3.5f));
        if (Spot(25, 48) is { } near)
            trees.Tree(near.Position, dice.Between(11, 18));
        if (Spot(50, 110) is { } far)
            trees.Thicket(far.Position + Vector3.Up * 3, dice.Between(12, 18));
        return Step;

        Ground? Spot(float least, float most) =>
            scenery.Terrain.At(pose.At(side * dice.Between(least, most)))
                is { RoadDistance: > 20, ShoreDistance: > 8 } ground
            && scenery.Plots.IsFree(ground.Position)
                ? ground
                : null;
    }

    float Terraces(float distance, int side)
    {
        const float Step = 12,
            RowDepth = 14;
        const int Rows = 7;
        var pose = scenery.Line.At(distance);
        for (var row = 0; row < Rows; row++)
        {
            var ground = scenery.Terrain.At(pose.At(side * (26 + row * RowDepth + dice.Between(0, 3))));
            var plot = new Plot(
                ground.Position,
                pose.Yaw + side * 90 + dice.Between(-8, 8),
                dice.Between(7, 11),
                dice.Between(7, 10)
            );
            if (!scenery.Plots.TryClaim(plot))
                continue;
            if (dice.Chance(0.72f))
                buildings.Cottage(plot);
            else
                trees.Thicket(ground.Position, dice.Between(6, 11));
        }
        return Step;
    }
}
