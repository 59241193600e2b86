/*
 * Cuts facets along a convex outline, working on their flattened positions while keeping their
 * full corner data. The constructor works out an inward unit normal for each edge, and all later
 * tests measure signed depth against those edges. Clip first rejects facets by their bounds, then
 * passes what is left through Split edge by edge, so the surviving piece shrinks while the offcuts
 * gather. Borders uses the same depths afterwards to recognise cut edges.
 */
namespace Kerbline.Content.Cars;

/// <summary>A convex outline that divides bodywork into what lies within it and what lies outside.</summary>
internal sealed class Stencil
{
    private const float OnTheLine = 1e-3f;

    private readonly Vector2[] _corners;
    private readonly Vector2[] _inward;
    private readonly Vector2 _min;
    private readonly Vector2 _max;

    public Stencil(IEnumerable<Vector2> outline)
    {
        _corners = [.. outline];
        _min = _corners.Aggregate(Vector2.Min);
        _max = _corners.Aggregate(Vector2.Max);
        var centre = _corners.Aggregate(Vector2.Add) / _corners.Length;
        _inward = new Vector2[_corners.Length];
        for (int i = 0; i < _corners.Length; i++)
        {
            var along = Vector2.Normalize(_corners[(i + 1) % _corners.Length] - _corners[i]);
            var across = new Vector2(-along.Y, along.X);
            // Turning the normal towards the mean of the corners lets the outline run either way
            // round. For Box(0, 0, 2, 1) the bottom edge gives (0, 1), which already points at the
            // centre (1, 0.5).
            _inward[i] = Vector2.Dot(across, centre - _corners[i]) < 0 ? -across : across;
        }
    }

    public static Stencil Box(float left, float bottom, float right, float top) =>
        new([new(left, bottom), new(right, bottom), new(right, top), new(left, top)]);

    /// <summary>The part of a facet within the outline, or null. What is left of a divided facet goes to <paramref name="rest"/>.</summary>
    public Facet? Clip(Facet facet, Projection view, List<Facet>? rest = null)
    {
        if (!Touches(facet, view))
            return null;

        var within = facet.Corners;
        // Offcuts wait here because the facet may still prove to lie outside a later edge. On
        // null, rest is untouched and the caller's facet is still whole.
        List<Facet> offcuts = [];
        for (int edge = 0; edge < _corners.Length && within.Length > 2; edge++)
        {
            (within, var beyond) = Split(within, view, edge);
            if (beyond.Length > 2)
                offcuts.Add(facet with { Corners = beyond });
        }
        if (within.Length < 3)
            return null;

        rest?.AddRange(offcuts);
        return facet with { Corners = within };
    }

    /// <summary>Whether the stretch between two corners of a clipped facet runs along the outline.</summary>
    public bool Borders(Vector2 from, Vector2 to)
    {
        // Both ends must be near the same edge: in Box(0, 0, 2, 1), a chord from (1, 0) to (2,
        // 0.5) touches two edges but borders neither.
        for (int edge = 0; edge < _corners.Length; edge++)
            if (MathF.Abs(Depth(from, edge)) < OnTheLine * 20 && MathF.Abs(Depth(to, edge)) < OnTheLine * 20)
                return true;
        return false;
    }

    private float Depth(Vector2 point, int edge) => Vector2.Dot(point - _corners[edge], _inward[edge]);

    private bool Touches(Facet facet, Projection view)
    {
        Vector2 low = new(float.MaxValue),
            high = new(float.MinValue);
        foreach (var corner in facet.Corners)
        {
            var point = view.Flatten(corner);
            low = Vector2.Min(low, point);
            high = Vector2.Max(high, point);
        }
        return low.X < _max.X && high.X > _min.X && low.Y < _max.Y && high.Y > _min.Y && view.Sees(facet);
    }

    private (SkinPoint[] Within, SkinPoint[] Beyond) Split(SkinPoint[] points, Projection view, int edge)
    {
        Span<float> depths = stackalloc float[points.Length];
        bool anyWithin = false,
            anyBeyond = false;
        for (int i = 0; i < points.Length; i++)
        {
            float depth = Depth(view.Flatten(points[i]), edge);
            // Snapping near-zero depths to the line avoids cutting off slivers thinner than the
            // tolerance.
            depths[i] = MathF.Abs(depth) < OnTheLine ? 0 : depth;
            anyWithin |= depths[i] > 0;
            anyBeyond |= depths[i] < 0;
        }
        if (!anyBeyond)
            return (points, []);
        if (!anyWithin)
            return ([], points);

        List<SkinPoint> within = [],
            beyond = [];
        for (int i = 0; i < points.Length; i++)
        {
            int next = (i + 1) % points.Length;
            if (depths[i] >= 0)
                within.Add(points[i]);
            if (depths[i] <= 0)
                beyond.Add(points[i]);
            if (depths[i] * depths[next] >= 0)
                continue;
            // Depths of 3 and -1 cross at 3 / 4 of the way. Both pieces get this same point, so
            // they meet without a gap.
            var crossing = points[i].Towards(points[next], depths[i] / (depths[i] - depths[next]));
            within.Add(crossing);
            beyond.Add(crossing);
        }
        return ([.. within], [.. beyond]);
    }
}
