namespace Kerbline.Content.Tracks;

/// <summary>The middle and far layers: blocks and woods behind the first rows, boats, and a skyline all round.</summary>
sealed class Outskirts(Scenery scenery)
{
    const float BlockSize = 58;
    const float Margin = 230;
    const int SkylineCount = 130;

    readonly Buildings buildings = new(scenery);
    readonly Trees trees = new(scenery);
    readonly Dice dice = scenery.Dice;
    readonly CityStyle style = scenery.Style;

    public void Build()
    {
        foreach (var river in scenery.Track.Data.Water.Where(_ => !style.IsTropical))
            Banks(river);

        var box = scenery.Terrain.Bounds;
        for (var x = box.Min.X - Margin; x < box.Max.X + Margin; x += BlockSize)
        for (var z = box.Min.Z - Margin; z < box.Max.Z + Margin; z += BlockSize)
            Block(new Vector3(x, 0, z));

        for (var i = 0; i < SkylineCount; i++)
        {
            var bearing = Quaternion.Euler(0, 360f * i / SkylineCount, 0) * Vector3.Forward;
            var ground = scenery.Terrain.At(box.Center + bearing * (box.Extents.Length() + dice.Between(150, 620)));
            if (style.IsTropical && i % 7 == 0 && ground.ShoreDistance > -150)
                Mountains.Raise(scenery, ground.Position + bearing * 650, dice.Between(170, 330), 2.4f);
            else if (!style.IsTropical)
                Building(ground, dice.Between(36, 60), isTower: true);
        }
    }

    /// <summary>A front of buildings along both shores, where it can be seen across the water.</summary>
    void Banks(Water water)
    {
        const float Frontage = 38,
            Setback = 34;
        foreach (var (from, to) in water.Line.Zip(water.Line.Skip(1)))
        {
            var shore = new RoadPose(new(from.X, 0, from.Y), new Vector3(to.X - from.X, 0, to.Y - from.Y).Normalized);
            for (var along = 0f; along < Vector2.Distance(from, to); along += Frontage)
                foreach (var side in RoadSlice.Sides)
                {
                    var ground = scenery.Terrain.At(
                        shore.At(side * (water.Width / 2 + Setback)) + shore.Forward * along
                    );
                    var plot = new Plot(ground.Position, shore.Yaw + 90, Frontage - 3, 26);
                    if (ground.RoadDistance is > 95 and < 750 && !ground.IsGreen && scenery.Plots.TryClaim(plot))
                        buildings.Distant(plot, dice.Chance(style.SkylineTowers));
                }
        }
    }

    void Block(Vector3 centre)
    {
        var ground = scenery.Terrain.At(centre + Scatter(9));
        if (ground.ShoreDistance < -25)
        {
            if (ground.RoadDistance is > 45 and < 320 && dice.Chance(0.16f))
                Boat(ground.Position with { Y = Terrain.WaterLevel });
        }
        else if (
            ground.Rise > 6
            || (style.IsTropical && ground.ShoreDistance > 90 && (ground.IsGreen || ground.RoadDistance > 170))
        )
            Wood(centre);
        else if (
            !ground.IsGreen
            && ground.RoadDistance > (ground.Zone == Roadside.Waterfront ? 120 : 58)
        )
            Building(
                ground,
                dice.Between(28, 42),
                dice.Chance(ground.Zone == Roadside.Towers ? 0.6f : style.SkylineTowers)
            );
    }

    Vector3 Scatter(float reach) => new(dice.Between(-reach, reach), 0, dice.Between(-reach, reach));

    void Building(Ground ground, float width, bool isTower)
    {
        var plot = new Plot(
            ground.Position,
            style.Roofs == RoofStyle.WaterTanks ? 0 : dice.Between(-15, 15),
            width,
            width * dice.Between(0.7f, 1)
        );
        if (scenery.Plots.TryClaim(plot))
            buildings.Distant(plot, isTower);
    }

    void Wood(Vector3 centre)
    {
        for (var i = 0; i < 7; i++)
            if (
                scenery.Terrain.At(centre + Scatter(BlockSize / 2))
                    is { RoadDistance: > 45, ShoreDistance: > 20 } ground
                && scenery.Plots.IsFree(ground.Position)
            )
                trees.Thicket(ground.Position, dice.Between(11, 19));
    }

    void Boat(Vector3 place)
    {
        var pen = scenery.Pen(scenery.Layers.Solids, place, dice.Between(0, 360));
        pen.Paint(style.IsTropical ? Color.White : dice.Color(style.Paints))
            .Extrude(
                [new(-2.4f, 0, -8), new(-2.6f, 0, 3), new(0, 0, 10), new(2.6f, 0, 3), new(2.4f, 0, -8)],
                Vector3.Up * 1.6f
            );
        if (style.IsTropical)
            pen.Paint(Color.White, 0.3f)
                .Extrude([new(0, 2.4f, -7), new(0, 19, 1), new(0, 2.4f, 8)], Vector3.Right * 0.2f);
        else
            pen.Paint(Color.Hex(0x34485C), 0)
                .Block(new(0, 1.6f, -2), 3.8f, 1.4f, 9)
                .Paint(Color.White, style.LitWindows)
                .Block(new(0, 3, -2), 4.2f, 0.5f, 10);
    }
}
