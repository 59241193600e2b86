/*
 * Lays flat shapes just above the asphalt, placed along the course as it is driven rather than
 * along the scenery's fixed line. Build paints the grid, walks the corners in driving order for
 * arrows, crossings and rubber, then spaces drain covers over the lap. Most shapes go through
 * Patch or Pen into the markings layer, while rubber is built vertex by vertex in its own. Rubber
 * and covers share one dice, so an extra draw for a corner changes the covers too.
 */
namespace Kerbline.Content.Tracks;

/// <summary>What is on the asphalt here and there: the grid, turn arrows, crossings, drain covers and laid-down rubber.</summary>
internal sealed class RoadPaint(Scenery scenery)
{
    private const float Edge = CentreLine.WallOffset;
    /// <summary>
    /// Twice the lift of the stripes in Roadway, so this paint lies over them without flickering.
    /// </summary>
    private const float Lift = 0.03f;
    private const float CoverSpacing = 55;
    private const float CoverOffset = 1.9f;

    private static readonly float[] Lanes = [-8.1f, -2.8f, 2.8f, 8.1f];
    private static readonly Color White = Roadway.WhitePaint;

    /// <summary>Bends to the right; across and along, in metres.</summary>
    private static readonly Vector2[] TurnArrow =
    [
        new(-0.8f, -4),
        new(-0.8f, 1.4f),
        new(0.3f, 3.2f),
        new(0.3f, 4.8f),
        new(1.4f, 2.6f),
        new(0.3f, 0.2f),
        new(0.3f, 1.7f),
        new(-0.35f, 0.7f),
        new(-0.35f, -4),
    ];

    private readonly Course _course = scenery.Course;

    // Its own, because what is painted depends on the direction and the city around it must not.
    private readonly Dice _dice = new(1);

    public void Build()
    {
        StartGrid();
        var clearFrom = 0f;
        foreach (var corner in _course.Corners)
        {
            // Arrows reach back 59 before the entry, so they need a clear run. With the last exit
            // at 200, an entry at 260 gets neither arrows nor crossing, but still gets rubber.
            if (corner.Entry - clearFrom > 70)
                Approach(corner);
            TyreMarks(corner);
            clearFrom = corner.Exit;
        }
        for (var distance = CoverSpacing; distance < _course.Length - CoverSpacing; distance += CoverSpacing)
        {
            var pose = _course.At(distance);
            // The cross product of forward and right is the road's normal, so a cover lies flat on
            // a slope as well.
            Pen(pose, Color.Gray(0.27f))
                .Disc(
                    pose.At(_dice.Pick(Lanes) + CoverOffset, Lift),
                    Vector3.Cross(pose.Forward, pose.Right),
                    0.55f,
                    8
                );
        }
    }

    private MeshBuilder Pen(RoadPose pose, Color color) =>
        scenery.WorldPen(scenery.Layers.Markings, pose.Position).Paint(color, scenery.Style.HasNeon ? 0.3f : 0);

    private void Patch(float distance, float across, Vector2 size, Color color)
    {
        var pose = _course.At(distance);
        // Panel takes half extents, hence the division of both sizes by two.
        Pen(pose, color).Panel(pose.At(across, Lift), pose.Right * size.X / 2, pose.Forward * size.Y / 2);
    }

    private void StartGrid()
    {
        const int Squares = 20,
            Rows = 3;
        const float Square = 2 * Edge / Squares;
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Squares; column++)
            Patch(
                (row - 1) * Square,
                (column + 0.5f) * Square - Edge,
                new(Square),
                (row + column) % 2 == 0 ? White : Color.Gray(0.1f)
            );

        foreach (var (distance, across) in Enumerable.Range(0, RoadLayout.SlotCount).Select(RoadLayout.Slot))
        {
            Patch(distance + 2.9f, across, new(2.9f, 0.22f), White);
            foreach (var side in RoadSlice.Sides)
                Patch(distance + 2, across + side * 1.35f, new(0.2f, 1.6f), White);
        }
    }

    private void Approach(Bend corner)
    {
        var (pose, turn) = (_course.At(corner.Entry - 55), MathF.Sign(corner.Degrees));
        foreach (var lane in Lanes)
        {
            var outline = TurnArrow.Select(point => pose.At(lane + turn * point.X, Lift) + pose.Forward * point.Y);
            // Mirroring the arrow for a left turn flips its winding, so the points are reversed to
            // keep it facing up.
            Pen(pose, White).Polygon([.. turn > 0 ? outline : outline.Reverse()]);
        }

        var crossing = corner.Entry - 24;
        // Track distances keep one direction, so on a reversed course the crossing's distance is
        // negated before the lookup.
        if (
            _course.Track.RoadsideAt(_course.IsReversed ? -crossing : crossing, 1) is Roadside.Street or Roadside.Towers
        )
            for (var across = -9.75f; across < 10; across += 1.5f)
                Patch(crossing, across, new(0.75f, 6), White * 0.92f);
    }

    /// <summary>Pairs of faint arcs that cut in to the apex and run wide again.</summary>
    private void TyreMarks(Bend corner)
    {
        const int Cars = 4,
            Steps = 16;
        const float HalfTrack = 0.8f,
            Width = 0.3f;
        var pen = scenery.WorldPen(scenery.Layers.Rubber, _course.At(corner.Apex).Position);
        for (var car = 0; car < Cars; car++)
        {
            var (from, to) = (corner.Entry - _dice.Between(0, 30), corner.Exit + _dice.Between(-10, 25));
            var (wide, tight, depth) = (_dice.Between(-8, 0), _dice.Between(1, 9), _dice.Between(0.16f, 0.3f));
            foreach (var wheel in RoadSlice.Sides)
                for (var step = 0; step <= Steps; step++)
                {
                    // The cut is 0 at both ends and 1 halfway between from and to, which need not
                    // be the corner's apex. There the arc reaches its tight offset.
                    var (pose, cut) = (
                        _course.At(float.Lerp(from, to, (float)step / Steps)),
                        float.SinPi((float)step / Steps)
                    );
                    var across = MathF.Sign(corner.Degrees) * float.Lerp(wide, tight, cut) + wheel * HalfTrack;
                    // Fades the ends: full strength needs a cut of 0.5, so step 1, with a cut of
                    // about 0.2, gets 0.39 of the depth.
                    var rubber = Color.Gray(0.03f, depth * MathF.Min(1, 2 * cut));
                    var left = pen.AddVertex(pose.At(across, Lift), Vector3.Up, color: rubber);
                    pen.AddVertex(pose.At(across + Width, Lift), Vector3.Up, color: rubber);
                    // Joins this pair of vertices to the previous one, so nothing else may be
                    // added to the pen in between. Step 0 has no pair of its own arc behind it.
                    if (step > 0)
                        pen.AddQuad(left - 2, left, left + 1, left - 1);
                }
        }
    }
}
