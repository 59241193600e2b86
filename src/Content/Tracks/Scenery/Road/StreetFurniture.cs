/*
 * Walks the lamps along the scenery's line and hangs the other furniture on that rhythm. Build
 * skips tunnels, gives other stretches a lamp, and only on the ground adds planting and now and
 * then a string across the street. Lamplight supplies the spacing, side and colour, so that posts
 * agree with the pools of light baked into the asphalt. Planting asks the scenery's plots first,
 * so whatever claims ground must have done so before Build runs.
 */
namespace Kerbline.Content.Tracks;

/// <summary>What rushes past on the pavement and overhead: lamps, trees, parasols and strings of flags.</summary>
internal sealed class StreetFurniture(Scenery scenery)
{
    private const float LampOffset = CentreLine.WallOffset + 1.1f;
    private const float TreeOffset = 16.8f;
    private const float GridClearance = 120;
    private const int LampsPerString = 7;

    private readonly CityStyle _style = scenery.Style;
    private readonly Dice _dice = scenery.Dice;
    private readonly Lamplight _light = new(scenery);
    private readonly Trees _trees = new(scenery);

    public void Build()
    {
        // Starts at 1, so no post stands on the start line. A line of 600 stations gives lamps 1
        // to 99.
        for (var lamp = 1; lamp < scenery.Line.Count / Lamplight.Stations; lamp++)
        {
            var distance = lamp * Lamplight.Stations * scenery.Line.Spacing;
            var (kind, side, pose) = (
                scenery.Track.RoadAt(distance),
                Lamplight.SideOf(lamp),
                scenery.Line.At(distance)
            );
            if (kind == RoadKind.Tunnel)
                continue;
            // Lamp builds only on the right of its pose, so a lamp on the left gets the pose
            // turned round.
            Lamp(side > 0 ? pose : pose.Reversed, _light.ColorOf(lamp));
            if (kind != RoadKind.Ground)
                continue;

            Plant(distance, -side);
            // The brackets matter: without them "not" would bind to Street alone and Towers would
            // pass.
            if (scenery.Track.RoadsideAt(distance, side) is not (Roadside.Street or Roadside.Towers))
                Plant(distance + 6, side);
            if (
                lamp % LampsPerString == 0
                && distance < scenery.Line.Length - GridClearance
                && RoadSlice.Sides.All(at =>
                    scenery.Track.RoadsideAt(distance, at) is Roadside.Street or Roadside.Hillside
                )
            )
                Festoon(pose);
        }
    }

    /// <summary>On the right of a pose.</summary>
    private void Lamp(RoadPose pose, Color color)
    {
        var pen = scenery.Pen(scenery.Layers.Details, pose);
        // The glow is strong when the city has lit windows, and faint otherwise.
        var (foot, glow) = (Vector3.Right * LampOffset, _style.LitWindows > 0 ? 3.5f : 0.5f);
        Vector3 bulb;
        if (_style.HasOldLamps)
        {
            bulb = foot + Vector3.Up * 7;
            pen.Paint(Color.Hex(0x22282C))
                .Taper(foot, new(0.55f), new(0.2f), 1.8f)
                .Beam(foot, bulb, 0.18f)
                .Taper(bulb + Vector3.Up * 0.9f, new(1), default, 0.6f);
            pen.Paint(color, glow).Taper(bulb, new(0.4f), new(0.8f), 0.9f);
        }
        else
        {
            // Negative x leads back over the road, so the bulb hangs 2.7 inside the barrier line
            // while the post stands 1.1 outside it.
            bulb = foot + new Vector3(-3.8f, 10, 0);
            pen.Paint(Color.Hex(0x7C848E))
                .Tube(
                    [foot, foot + Vector3.Up * 8.6f, foot + new Vector3(-1, 9.8f, 0), bulb + Vector3.Up * 0.2f],
                    0.14f,
                    4
                );
            pen.Paint(color, glow).Box(bulb, new(1.5f, 0.2f, 0.55f));
        }

        if (_style.HasNeon)
            scenery
                .Pen(scenery.Layers.Glows, pose)
                .Paint(color.WithAlpha(0.8f))
                .Panel(bulb, Vector3.Right * 2.6f, Vector3.Up * 2);
        else
            scenery
                .Pen(scenery.Layers.Signs, pose)
                .Around(
                    2,
                    flag => flag.Picture(default, 0.8f, 2.8f, SignArt.AnyBlade(_dice)),
                    foot + new Vector3(0.55f, 4.8f, 0)
                );
    }

    private void Plant(float distance, int side)
    {
        var (zone, pose) = (scenery.Track.RoadsideAt(distance, side), scenery.Line.At(distance));
        var foot = pose.At(side * TreeOffset, Verges.PavementHeight);
        // Leaving here also skips the parasols below, even though they would stand farther out.
        if (!scenery.Plots.IsFree(foot))
            return;
        if (_style.IsTropical)
            _trees.Palm(foot, _dice.Between(9, 14));
        else if (zone == Roadside.Park || _dice.Chance(0.4f))
            _trees.Tree(foot, _dice.Between(7.5f, 10));

        if (_style.IsTropical && zone == Roadside.Waterfront)
            for (var i = 0; i < 2; i++)
                Parasol(
                    scenery.Terrain.At(pose.At(side * _dice.Between(25, 52)) + pose.Forward * _dice.Between(-10, 10))
                );
    }

    private void Parasol(Ground ground)
    {
        // Both spots are random, so one may land in the wrong place and is dropped, not moved.
        // Shore distances from 10 to 70 inclusive are kept.
        if (ground.ShoreDistance is < 10 or > 70)
            return;
        var pen = scenery.Pen(scenery.Layers.Details, ground.Position);
        pen.Beam(Vector3.Down, Vector3.Up * 2.6f, 0.1f, 3);
        pen.Paint(_dice.Color(_style.Paints), 0.25f)
            .Lathe([new(0, 2.5f), new(2.1f, 2.4f), new(2.1f, 2.4f), new(0, 3.3f)], 6);
    }

    /// <summary>Bunting, or at night a string of lanterns, across the street.</summary>
    private void Festoon(RoadPose pose)
    {
        const int Count = 22;
        // A style with neither gets no string; with both, neon wins and lanterns replace the
        // flags.
        if (!_style.HasBunting && !_style.HasNeon)
            return;
        var pen = scenery.Pen(scenery.Layers.Details, pose);
        for (var i = 0; i < Count; i++)
        {
            var (from, to) = (Hang(i), Hang(i + 1));
            var color =
                _style.HasNeon ? Color.Hex(i % 2 == 0 ? 0xFF4A2Eu : 0xFFD9A0u)
                : _style.IsTropical ? _dice.Color(_style.Paints)
                : Color.Hex(new[] { 0xD2282Eu, 0xF4F4F4u, 0x2450B4u }[i % 3]);
            // Lanterns hang at the start of each step, so the far end has none, while flags fill
            // the gaps between points and reach both ends.
            if (_style.HasNeon)
                pen.Paint(color, 2).Ellipsoid(from, new(0.36f, 0.46f, 0.36f), 6);
            else
            {
                var tip = (from + to) / 2 + Vector3.Down * 1.3f;
                // The second triangle has the opposite winding, so the flag shows from both
                // directions.
                pen.Paint(color, 0.35f).Triangle(from, to, tip).Triangle(to, from, tip);
            }
        }

        static Vector3 Hang(int index)
        {
            // Share runs from -1 to 1. Index 0 hangs at 11.2 over one pavement edge, index 11 sags
            // to 9 in the middle, and the last term slants the string by 6 along the road.
            var share = 2f * index / Count - 1;
            return new(share * Verges.PavementEdge, 9 + 2.2f * share * share, share * 3);
        }
    }
}
