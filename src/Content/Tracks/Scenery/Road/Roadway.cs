namespace Kerbline.Content.Tracks;

/// <summary>The asphalt, with the shade of the barriers and the light of the lamps baked in, and the paint on it.</summary>
sealed class Roadway(Scenery scenery)
{
    const float Edge = CentreLine.WallOffset;
    const float LaneWidth = 5.5f;
    const float StationsPerTile = 4;
    const float KerbStart = 11.2f;
    const float Lift = 0.015f;

    static readonly float[] Columns = [-Edge, -10, -5, 0, 5, 10, Edge];
    static readonly Color RoadPaint = Color.Hex(0xECEAE2);
    static readonly Color CentrePaint = Color.Hex(0xF2C230);
    static readonly Color KerbPaint = Color.Hex(0xD8322C);

    readonly Lamplight light = new(scenery);

    public void Build()
    {
        foreach (var slice in scenery.Slices())
        {
            Asphalt(slice);
            Markings(slice);
        }
        StartGrid();
    }

    void Asphalt(RoadSlice slice)
    {
        var pen = scenery.WorldPen(scenery.Layers.Road, slice.From.Position);
        var first = pen.VertexCount;
        foreach (var across in Columns)
        foreach (
            var (station, pose) in (ReadOnlySpan<(int, RoadPose)>)
                [(slice.Station, slice.From), (slice.EndStation, slice.To)]
        )
        {
            var shade = Color.Gray(MathF.Abs(across) == Edge ? 0.74f : 1);
            pen.AddVertex(
                light.Apply(
                    new(pose.At(across), Vector3.Up, new(across / LaneWidth, station / StationsPerTile), shade),
                    station,
                    across
                )
            );
        }
        for (var i = first; i < pen.VertexCount - 2; i += 2)
            pen.AddQuad(i, i + 1, i + 3, i + 2);
    }

    void Markings(RoadSlice slice)
    {
        var pen = scenery.WorldPen(scenery.Layers.Markings, slice.From.Position);
        var glow = scenery.Style.HasNeon ? 0.3f : 0;
        foreach (var side in RoadSlice.Sides)
        {
            Stripe(CentrePaint, side, 0.12f, 0.3f);
            Stripe(RoadPaint, side, 10.7f, 10.95f);
            if (slice.Station / 2 % 2 == 0)
                Stripe(RoadPaint, side, LaneWidth - 0.12f, LaneWidth + 0.12f);
            if (slice.Turn != 0)
                Stripe(slice.Station % 2 == 0 ? KerbPaint : RoadPaint, side, KerbStart, Edge);
        }

        void Stripe(Color color, int side, float from, float to) =>
            slice.Sweep(pen.Paint(color, glow), side, new(from, Lift), new(to, Lift));
    }

    void StartGrid()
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
                (row + column) % 2 == 0 ? RoadPaint : Color.Gray(0.1f)
            );

        foreach (var (distance, across) in Enumerable.Range(0, RoadLayout.SlotCount).Select(RoadLayout.Slot))
        {
            Patch(distance + 2.9f, across, new(2.9f, 0.22f), RoadPaint);
            foreach (var side in RoadSlice.Sides)
                Patch(distance + 2, across + side * 1.35f, new(0.2f, 1.6f), RoadPaint);
        }
    }

    void Patch(float distance, float across, Vector2 size, Color color)
    {
        var pose = scenery.Course.At(distance);
        scenery
            .WorldPen(scenery.Layers.Markings, pose.Position)
            .Paint(color)
            .Panel(pose.At(across, 2 * Lift), pose.Right * size.X / 2, pose.Forward * size.Y / 2);
    }
}
