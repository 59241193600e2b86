/*
 * Adds the start gantry, stands, gantries over long straights and the boards, billboards and
 * people at corners to the scenery's mesh layers. Build drives it all in that order, and the
 * helpers take a pose or a bend and append geometry. Random choices come from the scenery's dice,
 * so the order of calls and draws decides what appears. Stands and billboards also claim plots,
 * which helps only against code that asks about the ground afterwards.
 */
namespace Kerbline.Content.Tracks;

/// <summary>What turns streets into a circuit: the start gantry and its stands, advertising and spectators.</summary>
internal sealed class RaceDressing(Scenery scenery)
{
    private const float Leg = CentreLine.WallOffset + 1.4f;
    private const float LeastGantryStraight = 110;
    private const float BoardLength = 9.6f;
    private static readonly Color Truss = Color.Hex(0x2C313C);

    private readonly Dice _dice = scenery.Dice;

    public void Build()
    {
        var start = scenery.Line[0];
        Gantry(start, 9.2f, pen => pen.Picture(new(0, 9.2f, -0.9f), 24, 3, SignArt.Banner));
        // Distances count from the start line, so one pair of stands lies 24 before it and Line.At
        // has to accept a negative distance.
        foreach (var distance in (float[])[-24, 24])
        foreach (
            var side in RoadSlice.Sides.Where(side => scenery.Track.RoadsideAt(distance, side) != Roadside.Waterfront)
        )
            Grandstand(scenery.Line.At(distance), side);

        for (var point = 1; point < scenery.Line.Bends.Length - 1; point++)
        {
            var (from, length) = scenery.Line.StraightAfter(point);
            // A straight that starts at 300 and is 120 long passes the limit of 110 and gets its
            // gantry at 360.
            if (
                length > LeastGantryStraight
                && scenery.Track.RoadAt(from + length / 2) is RoadKind.Ground or RoadKind.Elevated
            )
                Gantry(
                    scenery.Line.At(from + length / 2),
                    8.6f,
                    pen => pen.Picture(new(0, 8.6f, -0.9f), 24, 3, SignArt.AnyBoard(_dice))
                );
        }
        foreach (var bend in scenery.Line.Bends.Where(bend => bend.IsCorner))
        {
            Hoardings(bend);
            Onlookers(bend);
        }
    }

    private void Gantry(RoadPose pose, float height, Action<MeshBuilder> sign)
    {
        var pen = scenery.Pen(scenery.Layers.Solids, pose).Paint(Truss);
        // The beam reaches 1.75 above and below its height. At 9.2 it begins at 7.45, and legs
        // that rise 9.2 from -1 end at 8.2, inside it.
        pen.Box(Vector3.Up * height, new(2 * Leg + 1, 3.5f, 1.6f));
        pen.BothSides(half =>
        {
            half.Paint(Truss).Block(new(Leg, -1, 0), 1.1f, height, 1.3f);
            half.Paint(Color.Hex(0xFF6A1A), scenery.Style.HasNeon ? 2 : 0.2f)
                .Block(new(Leg, 1.2f, 0), 0.35f, height, 1.7f);
        });
        // Repeats the sign on the opposite face. At 0.9 from the middle it clears the beam's half
        // depth of 0.8, so the surfaces don't flicker.
        scenery.Pen(scenery.Layers.Signs, pose).Around(2, sign);
    }

    /// <summary>Boards along the barriers before and after a corner, and a billboard behind its outside.</summary>
    private void Hoardings(Bend bend)
    {
        const int Boards = 4;
        // Positive degrees bend right and side 1 is the right, so a right-hander gives -1, the
        // left.
        var outside = -MathF.Sign(bend.Degrees);
        foreach (var start in (float[])[bend.Entry - Boards * BoardLength - 8, bend.Exit + 8])
        {
            // Picked once per row so that its four boards match; picking in the inner loop would
            // mix them and shift later draws.
            var advert = SignArt.AnyBoard(_dice);
            for (var i = 0; i < Boards; i++)
            {
                var pose = scenery.Line.At(start + (i + 0.5f) * BoardLength);
                scenery
                    .Pen(scenery.Layers.Signs, pose.At(outside * (CentreLine.WallOffset + 0.35f), 1.6f), pose.Yaw + 90)
                    .Around(2, pen => pen.Picture(default, BoardLength - 0.1f, 1.2f, advert));
            }
        }

        // Turns of 40 and 140 lie 50 either side of square to the road. Each spot is tested at its
        // own distance, so a corner gets none, one or two billboards.
        foreach (var (share, turn) in (ReadOnlySpan<(float, float)>)[(0.3f, 40), (0.7f, 140)])
        {
            var distance = float.Lerp(bend.Entry, bend.Exit, share);
            var pose = scenery.Line.At(distance);
            if (
                scenery.Track.RoadAt(distance) != RoadKind.Tunnel
                && scenery.Track.RoadsideAt(distance, outside) is Roadside.Park or Roadside.Towers
            )
                Billboard(pose.At(outside * 18.5f), pose.Yaw + outside * turn);
        }
    }

    /// <summary>People behind the barriers of a corner.</summary>
    private void Onlookers(Bend bend)
    {
        const int Count = 44;
        for (var i = 0; i < Count; i++)
        {
            // Drawn before the road is tested, so a corner partly off the ground gets fewer than
            // 44 people.
            var distance = _dice.Between(bend.Entry - 30, bend.Exit + 30);
            if (scenery.Track.RoadAt(distance) == RoadKind.Ground)
                Spectator(
                    scenery
                        .Line.At(distance)
                        .At(_dice.Pick(RoadSlice.Sides) * _dice.Between(14.2f, 16), Verges.PavementHeight)
                );
        }
    }

    private void Spectator(Vector3 feet)
    {
        var size = new Vector2(1, 2) * _dice.Between(1, 1.15f);
        // Feet are in world coordinates, hence WorldPen. The centre is a little under half the
        // height: a card 2 high reaches 0.06 below the feet and leaves no gap.
        scenery
            .WorldPen(scenery.Layers.Cards, feet)
            .Paint(Color.White, scenery.Style.HasNeon ? 0.45f : 0.2f)
            .TurningCard(feet + Vector3.Up * size.Y * 0.47f, size, CutOutArt.AnySpectator(_dice));
    }

    private void Billboard(Vector3 foot, float yaw)
    {
        scenery
            .Pen(scenery.Layers.Solids, foot, yaw)
            .Paint(Truss)
            .Block(Vector3.Down * 16, 0.8f, 22, 0.5f)
            .Box(Vector3.Up * 8.5f, new(11.6f, 6.1f, 0.6f));
        scenery
            .Pen(scenery.Layers.Signs, foot, yaw)
            .Around(2, pen => pen.Picture(new(0, 8.5f, -0.36f), 11, 5.5f, SignArt.AnyBillboard(_dice)));
        scenery.Plots.Claim(new Plot(foot, yaw, 12, 12));
    }

    private void Grandstand(RoadPose pose, int side)
    {
        const int Rows = 5;
        const float Length = 40,
            Depth = 9,
            Top = 7.5f,
            Roof = 11;
        // The quarter turn makes local x run along the road and local z away from it, so rows
        // climb towards +z and the boards hang at -z, facing the track.
        var plot = new Plot(pose.At(side * 19.5f), pose.Yaw + side * 90, Length + 4, Depth + 2);
        scenery.Plots.Claim(plot);

        var (x, z) = (Length / 2, Depth / 2);
        var pen = scenery.Pen(scenery.Layers.Solids, plot.Centre, plot.Yaw).Paint(Truss);
        for (var row = 0; row < Rows; row++)
        {
            // The share stops short of 1, so the tops are 2.3, 3.34, 4.38, 5.42 and 6.46, below
            // the back wall.
            var step = new Vector3(0, float.Lerp(2.3f, Top, (float)row / Rows), (row + 0.5f) * Depth / Rows - z);
            pen.Paint(Color.Gray(row % 2 == 0 ? 0.62f : 0.54f), 0.15f).Block(step.Flat, Length, step.Y, Depth / Rows);
            // Spectator needs world coordinates, so the seat passes through the pen's transform
            // with the top of the row as its feet.
            for (var seat = 0.6f - x; seat < x; seat += _dice.Between(0.8f, 1.7f))
                Spectator(Vector3.Transform(step with { X = seat }, pen.Transform));
        }
        pen.Paint(scenery.Style.Accent).Block(new(0, 0, z), Length, Top + 0.6f, 0.4f);
        for (var i = 0; i < 5; i++)
        {
            // Bays 8 wide, centred at -16, -8, 0, 8 and 16, cover the full 40.
            var middle = (i - 2) * Length / 5;
            pen.Paint(Truss).Beam(new(middle, 0, z), new(middle, Roof, z), 0.35f);
            pen.Paint(i % 2 == 0 ? Color.White : scenery.Style.Accent, 0.25f)
                .Box(new(middle, Roof, 0), new(Length / 5, 0.4f, Depth + 2));
        }

        pen = scenery.Pen(scenery.Layers.Signs, plot.Centre, plot.Yaw);
        for (var i = 0; i < 4; i++)
            pen.Picture(new((i - 1.5f) * Length / 4, 1.75f, -z - 0.08f), Length / 4, 1.25f, SignArt.AnyBoard(_dice));
    }
}
