/*
 * Computes 2D point lists: regular polygons, polygons with eased corners, and lines widened into
 * quadrilaterals. Solids uses Circle for the cross-section of rods and Direction for turning
 * profiles about an axle.
 */
namespace Kerbline.Content.Cars;

/// <summary>Flat shapes that stencils and solids are made from.</summary>
internal static class Outlines
{
    /// <summary>
    /// The half step turns a flat, not a corner, towards the first axis: with 8 sides the first
    /// corner is at 22.5 degrees. Corners lie on the radius, so the flats are slightly inside it.
    /// </summary>
    public static Vector2[] Circle(Vector2 centre, float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => centre + radius * Direction((i + 0.5f) / sides))];

    /// <summary>The unit vector a share of a full turn from the first axis.</summary>
    public static Vector2 Direction(float turns) => new(MathF.Cos(turns * MathF.Tau), MathF.Sin(turns * MathF.Tau));

    /// <summary>A polygon whose corners are eased over <paramref name="radius"/>, each in so many steps.</summary>
    public static Vector2[] Rounded(IReadOnlyList<Vector2> corners, float radius, int steps)
    {
        if (radius <= 0 || steps == 0)
            return [.. corners];

        List<Vector2> points = [];
        for (int i = 0; i < corners.Count; i++)
        {
            var corner = corners[i];
            var from = Approach(corner, corners[(i + corners.Count - 1) % corners.Count], radius);
            var to = Approach(corner, corners[(i + 1) % corners.Count], radius);
            // Each corner becomes a quadratic curve from one edge to the next with the corner as
            // its control point. Both ends are included, so a square with 3 steps gives 16 points.
            for (int step = 0; step <= steps; step++)
            {
                float share = (float)step / steps;
                points.Add(Vector2.Lerp(Vector2.Lerp(from, corner, share), Vector2.Lerp(corner, to, share), share));
            }
        }
        return [.. points];
    }

    /// <summary>A line of some width as one mitred quadrilateral per stretch.</summary>
    public static IEnumerable<Vector2[]> Stroke(IReadOnlyList<Vector2> path, float width, bool closed)
    {
        int count = path.Count;
        for (int i = 0; i < (closed ? count : count - 1); i++)
        {
            int next = (i + 1) % count;
            Vector2 start = Mitre(i),
                end = Mitre(next);
            yield return [path[i] - start, path[next] - end, path[next] + end, path[i] + start];
        }

        Vector2 Mitre(int i)
        {
            // The ends of an open path have one neighbouring stretch, which serves as both before
            // and after, so the line is cut off square there.
            var before = closed || i > 0 ? Across(path[(i + count - 1) % count], path[i]) : Across(path[0], path[1]);
            var after = closed || i < count - 1 ? Across(path[i], path[(i + 1) % count]) : before;
            var between = Vector2.Normalize(before + after);
            // Dividing by the cosine keeps the width constant round a bend: at a right angle a
            // width of 2 gives an offset of 1 / 0.707, or 1.41. The floor of 0.4 limits the spike
            // at sharp bends to 1.25 widths.
            return between * (width / 2 / MathF.Max(Vector2.Dot(between, before), 0.4f));
        }
    }

    private static Vector2 Across(Vector2 from, Vector2 to) => Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));

    /// <summary>
    /// Two corners share each edge, so each may use at most 0.47 of it and their curves can't
    /// cross. On an edge of 10, a radius of 6 is cut to 4.7.
    /// </summary>
    private static Vector2 Approach(Vector2 corner, Vector2 neighbour, float distance) =>
        Vector2.Lerp(corner, neighbour, MathF.Min(distance / Vector2.Distance(corner, neighbour), 0.47f));
}
