namespace Kerbline.Platform.Geometry;

/// <summary>Sums on flat, closed outlines.</summary>
internal static class Outline
{
    /// <summary>Points to the side from which the outline runs clockwise.</summary>
    public static Vector3 Normal(ReadOnlySpan<Vector3> points)
    {
        var sum = Vector3.Zero;
        for (int i = 2; i < points.Length; i++)
            sum += Vector3.Cross(points[i - 1] - points[0], points[i] - points[0]);
        return sum;
    }

    /// <summary>Covers the outline with triangles by cutting off one empty corner after another.</summary>
    public static List<(int A, int B, int C)> Triangulate(ReadOnlySpan<Vector3> points)
    {
        var normal = Normal(points);
        var left = Enumerable.Range(0, points.Length).ToList();
        var triangles = new List<(int, int, int)>();
        while (left.Count >= 3)
        {
            // An outline that crosses itself may have no empty corner; its last one goes then.
            int corner = 0;
            while (corner < left.Count - 1 && !IsEmptyCorner(points, left, corner, normal))
                corner++;
            triangles.Add(Corner(left, corner));
            left.RemoveAt(corner);
        }
        return triangles;
    }

    private static (int, int, int) Corner(List<int> ring, int at) =>
        (ring[(at + ring.Count - 1) % ring.Count], ring[at], ring[(at + 1) % ring.Count]);

    private static bool IsEmptyCorner(ReadOnlySpan<Vector3> points, List<int> ring, int at, Vector3 normal)
    {
        var (before, corner, after) = Corner(ring, at);
        var (a, b, c) = (points[before], points[corner], points[after]);
        if (Turn(a, b, c) <= 0)
            return false;

        foreach (int index in ring)
        {
            var p = points[index];
            if (p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0)
                return false;
        }
        return true;

        float Turn(Vector3 from, Vector3 to, Vector3 point) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), normal);
    }
}
