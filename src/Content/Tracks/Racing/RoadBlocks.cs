/*
 * Makes a hidden row of arrow boards for each bend that counts as a corner. All rows share one
 * mesh and three materials of rising brightness. Each row's RoadBlock gets its pieces in order
 * along the bend, together with the time of a step. Positions come from the track's own line and
 * not from the course, so the direction of the race does not alter them.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The running arrows on the outside of each corner, laid out clockwise: the road system turns them round.</summary>
internal static class RoadBlocks
{
    private const float PieceSpacing = 11;
    private const int MostPieces = 9;
    private const float StepSeconds = 0.11f;
    private const float DrawDistance = 260;

    /// <summary>The brightness of the pieces, in turn; their moving on is what makes the row pulse.</summary>
    private static readonly float[] Levels = [0.68f, 0.85f, 1];

    /// <summary>
    /// Runs lazily: nodes are made as the caller enumerates, and enumerating twice would make a
    /// second set.
    /// </summary>
    public static IEnumerable<Node> Build(Course course)
    {
        var color = CityStyle.Of(course.Track.Data.City).Arrows;
        var materials = Array.ConvertAll(
            Levels,
            level => new Material("Arrow")
            {
                Surface = Surface.Unlit,
                Color = color * level,
                Glow = level * level * 0.6f,
                DoubleSided = true,
            }
        );
        var arrow = Arrow();
        foreach (var bend in course.Track.Line.Bends.Where(bend => bend.IsCorner))
        {
            var group = new Node("RoadBlock").Hidden();
            // Rounds down to whole groups of three so that the brightness pattern is never cut
            // short. A bend of 90 m has room for 8 pieces and gets 6; 100 m gives 9; 30 m is
            // raised to 6. MostPieces must stay a multiple of three and at least 6, or Clamp
            // throws.
            var count = Math.Clamp(
                (int)((bend.Exit - bend.Entry) / PieceSpacing) / Levels.Length * Levels.Length,
                2 * Levels.Length,
                MostPieces
            );
            for (var i = 0; i < count; i++)
            {
                var pose = course.Track.Line.At(float.Lerp(bend.Entry, bend.Exit, (i + 0.5f) / count));
                // A right-hand bend has positive degrees, so the minus sign puts its pieces on the
                // left, the outside, 0.1 beyond the wall's collider.
                var piece = group.AddChild(
                    pose.Place("Arrow", -MathF.Sign(bend.Degrees) * (CentreLine.WallOffset + 0.1f))
                );
                piece.Show(arrow, materials[i % materials.Length]).DrawDistance = DrawDistance;
            }
            yield return group.With(new RoadBlock { flashTime = StepSeconds, obj = [.. group.Children] });
        }
    }

    /// <summary>Two chevrons that point along the road, on a dark board.</summary>
    private static Mesh Arrow()
    {
        const float Middle = 2.45f,
            Reach = 1.1f,
            Stroke = 1.25f,
            Sweep = 1.3f;
        var mesh = new MeshBuilder();
        mesh.Paint(Color.Gray(0.07f)).Panel(new(0, Middle, 0), new(0, 0, 3.1f), new(0, 1.4f, 0));
        // Each chevron is an upper and a lower stroke that meet at Middle, with the tip ahead.
        // Copies 0.06 to either side of the board keep clear of its surface and show from both
        // directions.
        mesh.Paint(Color.White);
        foreach (var x in (float[])[-0.06f, 0.06f])
        foreach (var z in (float[])[-2.5f, -0.1f])
        foreach (var y in (float[])[Middle - Reach, Middle + Reach])
            mesh.Quad(
                new(x, y, z),
                new(x, Middle, z + Sweep),
                new(x, Middle, z + Sweep + Stroke),
                new(x, y, z + Stroke)
            );
        return mesh.Build("Arrow");
    }
}
