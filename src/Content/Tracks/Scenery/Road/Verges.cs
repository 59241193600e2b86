/*
 * Walks the slices of the lap outside tunnels and dresses both edges of each with a barrier or a
 * railing, and on ground-level road also with pavement and a bank. Shapes are profiles of
 * (outward, up) points in metres from the centre line, which RoadSlice.Sweep mirrors by side and
 * carries along the slice. Pens are shared by a whole chunk, so a vertex count taken before
 * drawing limits shading and mapping to the new vertices.
 */
namespace Kerbline.Content.Tracks;

/// <summary>What runs along both edges of the road: barriers or railings, and the pavement behind them.</summary>
internal sealed class Verges(Scenery scenery)
{
    public const float PavementEdge = 19.5f;
    public const float PavementHeight = 0.18f;

    private const float Wall = CentreLine.WallOffset;
    private static readonly Color Concrete = Color.Hex(0xE4E1D8);

    private readonly CityStyle _style = scenery.Style;
    private readonly Lamplight _light = new(scenery);

    public void Build()
    {
        foreach (var slice in scenery.Slices().Where(slice => slice.Kind != RoadKind.Tunnel))
        foreach (var side in RoadSlice.Sides)
        {
            var zone = scenery.Track.RoadsideAt(slice.Distance, side);
            var hasView =
                slice.Kind != RoadKind.Elevated && (slice.Kind != RoadKind.Ground || zone == Roadside.Waterfront);
            // A railing needs a view and must not stand on the outside of a corner. In a
            // right-hand corner Turn is 1, so the left side, -1, gets a barrier while the right
            // may keep its railing; on a straight Turn is 0 and rules out neither side.
            if (hasView && slice.Turn != -side)
                Railing(slice, side);
            else
                Barrier(slice, side);
            if (slice.Kind == RoadKind.Ground)
                Pavement(slice, side, zone);
        }
    }

    private void Barrier(RoadSlice slice, int side)
    {
        var pen = scenery.WorldPen(scenery.Layers.Solids, slice.From.Position);
        var first = pen.VertexCount;
        // Halving the station gives two neighbouring stations one colour, whether they form one
        // slice or two. Painted blocks come one in four on straights and one in two in corners:
        // station 8 gives 4, painted in both, but station 12 gives 6, painted only in a corner.
        var isPainted = slice.Station / 2 % (slice.Turn == 0 ? 4 : 2) == 0;
        pen.Paint(
            isPainted ? _style.Accent : Concrete * (slice.Station / 2 % 2 == 0 ? 0.95f : 1),
            _style.HasNeon ? 0.15f : 0
        );
        slice.Sweep(pen, side, new(Wall, 0), new(Wall + 0.2f, 0.3f), new(Wall + 0.25f, 1), new(Wall + 0.7f, 1));
        slice.Sweep(pen, side, new(Wall + 0.7f, 1), new(Wall + 0.7f, 0));
        pen.Occlude(first, slice.From.Position.Y, 0.8f, 0.6f);

        // Ploughed to the sides, where it banks against the blocks, and lying along their tops: drawn after the shade at
        // their feet, which would grey it.
        Snow(
            pen,
            slice,
            side,
            [new(Wall - 2.3f, 0.02f), new(Wall - 1, 0.14f), new(Wall, 0.42f)],
            [new(Wall + 0.2f, 1.01f), new(Wall + 0.45f, 1.16f), new(Wall + 0.74f, 1.01f)]
        );

        // The joint between two blocks.
        var joint = slice.First(0.14f);
        // Lies 3 cm in front of the block's sloping face, so that the two do not flicker in one
        // plane.
        joint.Sweep(
            scenery.WorldPen(scenery.Layers.Details, slice.From.Position).Paint(Concrete * 0.4f),
            side,
            new(Wall + 0.17f, 0.3f),
            new(Wall + 0.22f, 1)
        );
        // The left edge takes the first paint and the right edge the second, so a neon style needs
        // at least two.
        if (_style.HasNeon)
            slice.Sweep(
                pen.Paint(Color.Hex(_style.Paints[side < 0 ? 0 : 1]), 2.2f),
                side,
                new(Wall + 0.18f, 0.76f),
                new(Wall + 0.2f, 0.88f)
            );
    }

    /// <summary>In winter, snow banked against a barrier's foot and a ridge of it along its top.</summary>
    /// <param name="bank">The bank's profile across the road, from the road out.</param>
    /// <param name="ridge">The ridge's profile over the top.</param>
    private void Snow(
        MeshBuilder pen,
        RoadSlice slice,
        int side,
        ReadOnlySpan<Vector2> bank,
        ReadOnlySpan<Vector2> ridge
    )
    {
        if (_style.Snow is not { } snow)
            return;
        slice.Sweep(pen.Paint(snow * 0.9f, _style.SnowGlow), side, bank);
        slice.Sweep(pen.Paint(snow, _style.SnowGlow), side, ridge);
    }

    private void Railing(RoadSlice slice, int side)
    {
        var pen = scenery.WorldPen(scenery.Layers.Solids, slice.From.Position);
        slice.Sweep(pen.Paint(Concrete * 0.9f), side, new(Wall, 0), new(Wall + 0.05f, 0.3f), new(Wall + 0.7f, 0.3f));
        pen.Paint(_style.HasNeon ? Color.Hex(_style.Paints[1]) : _style.Steel, _style.HasNeon ? 1.6f : 0);
        slice.Sweep(pen, side, new(Wall + 0.1f, 0.62f), new(Wall + 0.1f, 0.7f));
        slice.Sweep(pen, side, new(Wall + 0.1f, 1.02f), new(Wall + 0.1f, 1.16f), new(Wall + 0.3f, 1.16f));
        Snow(
            pen,
            slice,
            side,
            [new(Wall - 2, 0.02f), new(Wall - 0.8f, 0.12f), new(Wall, 0.34f)],
            [new(Wall + 0.08f, 1.16f), new(Wall + 0.2f, 1.22f), new(Wall + 0.32f, 1.16f)]
        );
        // The post at EndStation is left to the next slice, so that none is doubled. Each post
        // takes its own pen, because it may stand in another chunk than the start of the slice.
        for (var station = slice.Station; station < slice.EndStation; station++)
        {
            var pose = scenery.Line[station];
            scenery
                .WorldPen(scenery.Layers.Details, pose.Position)
                .Paint(_style.Steel)
                .Beam(pose.At(side * (Wall + 0.25f)), pose.At(side * (Wall + 0.25f), 1.1f), 0.2f, 3);
        }
    }

    private void Pavement(RoadSlice slice, int side, Roadside zone)
    {
        const float FlagstoneTile = 6;
        var pen = scenery.WorldPen(scenery.Layers.Pavements, slice.From.Position);
        var first = pen.VertexCount;
        // Starts 10 cm inside the back of the barrier or kerb, which hides the seam.
        slice.Sweep(
            pen.Paint(_style.Paving),
            side,
            new(Wall + 0.6f, PavementHeight),
            new(PavementEdge, PavementHeight)
        );
        // Replaces the coordinates from Sweep with world X and Z, so that the flagstones run on
        // from slice to slice. White leaves the paving's colour unchanged where there is no neon.
        pen.MapFromAbove(first, FlagstoneTile)
            .Edit(
                vertex =>
                    vertex with
                    {
                        Glow = _style.HasNeon ? 0.3f : 0,
                        Color =
                            vertex.Color
                            * (_style.HasNeon ? _light.ColorOf(slice.Station / Lamplight.Stations) : Color.White),
                    },
                first
            );

        // A bank, or a quay wall, down to wherever the land lies.
        pen = scenery.WorldPen(scenery.Layers.Land, slice.From.Position);
        // Counted afresh, because the pen is now another layer's.
        first = pen.VertexCount;
        var isGreen = zone is Roadside.Park or Roadside.Hillside or Roadside.Square;
        pen.Paint(
            isGreen ? _style.Grass
            : zone == Roadside.Waterfront ? _style.Shore
            : _style.Paving * 0.85f
        );
        slice.Sweep(pen, side, new(PavementEdge, PavementHeight), new(PavementEdge + 9, -6)).MapFromAbove(first, 22);
    }
}
