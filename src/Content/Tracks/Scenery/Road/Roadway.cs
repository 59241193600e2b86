/*
 * Builds the road surface slice by slice, then sweeps the painted stripes over it. Lamplight tints
 * the asphalt vertex by vertex, so light varies only between the columns and stations given here.
 * The stripes go to a separate layer, slightly raised, and take no lamp light but glow a little
 * under neon.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The asphalt, with the shade of the barriers and the light of the lamps baked in, and the paint on it.</summary>
internal sealed class Roadway(Scenery scenery)
{
    private const float Edge = CentreLine.WallOffset;
    private const float LaneWidth = 5.5f;
    private const float StationsPerTile = 4;
    private const float KerbStart = 11.2f;
    private const float Lift = 0.015f;

    private static readonly float[] Columns = [-Edge, -10, -5, 0, 5, 10, Edge];
    public static readonly Color WhitePaint = Color.Hex(0xECEAE2);

    private static readonly Color KerbPaint = Color.Hex(0xD8322C);

    private readonly Lamplight _light = new(scenery);

    public void Build()
    {
        foreach (var slice in scenery.Slices())
        {
            Asphalt(slice);
            Markings(slice);
        }
    }

    private void Asphalt(RoadSlice slice)
    {
        var pen = scenery.WorldPen(scenery.Layers.Road, slice.From.Position);
        var first = pen.VertexCount;
        foreach (var across in Columns)
        foreach (
            var (station, pose) in (ReadOnlySpan<(int, RoadPose)>)
                [(slice.Station, slice.From), (slice.EndStation, slice.To)]
        )
        {
            // Exact comparison works because the outer columns are the same constant. The shade
            // blends from 0.74 at the barrier to 1 at the next column.
            var shade = Color.Gray(MathF.Abs(across) == Edge ? 0.74f : 1);
            pen.AddVertex(
                _light.Apply(
                    new(pose.At(across), Vector3.Up, new(across / LaneWidth, station / StationsPerTile), shade),
                    station,
                    across
                )
            );
        }
        // Vertices come in pairs, near end then far end, for each column. Seven columns give 14
        // vertices and six quads; the bound stops before the last pair, which has no neighbour.
        for (var i = first; i < pen.VertexCount - 2; i += 2)
            pen.AddQuad(i, i + 1, i + 3, i + 2);
    }

    private void Markings(RoadSlice slice)
    {
        var pen = scenery.WorldPen(scenery.Layers.Markings, slice.From.Position);
        var glow = scenery.Style.HasNeon ? 0.3f : 0;
        foreach (var side in RoadSlice.Sides)
        {
            Stripe(scenery.Style.CentreLine, side, 0.12f, 0.3f);
            Stripe(WhitePaint, side, 10.7f, 10.95f);
            // Integer division makes the dashes: stations 0 and 1 are painted, 2 and 3 are bare.
            if (slice.Station / 2 % 2 == 0)
                Stripe(WhitePaint, side, LaneWidth - 0.12f, LaneWidth + 0.12f);
            if (slice.Turn != 0)
                Stripe(slice.Station % 2 == 0 ? KerbPaint : WhitePaint, side, KerbStart, Edge);
        }

        void Stripe(Color color, int side, float from, float to) =>
            slice.Sweep(pen.Paint(color, glow), side, new(from, Lift), new(to, Lift));
    }
}
