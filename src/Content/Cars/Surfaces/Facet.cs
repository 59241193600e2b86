namespace Kerbline.Content.Cars;

/// <summary>A small convex piece of bodywork. Its corners may run either way round: their normals tell its front.</summary>
internal sealed record Facet(SkinPoint[] Corners, Finish Finish)
{
    /// <summary>Whether the facet takes the side picture of a livery rather than the one seen from above.</summary>
    public bool IsFlank { get; init; }

    /// <summary>The geometric normal in the order of the corners, twice as long as the facet's area.</summary>
    public Vector3 AreaNormal()
    {
        var sum = Vector3.Zero;
        var first = Corners[0].Position;
        for (int i = 2; i < Corners.Length; i++)
            sum += Vector3.Cross(Corners[i - 1].Position - first, Corners[i].Position - first);
        return sum;
    }

    public Facet Map(Func<SkinPoint, SkinPoint> change) => this with { Corners = [.. Corners.Select(change)] };

    /// <summary>A flat facet that faces roughly towards <paramref name="outward"/>.</summary>
    public static Facet Flat(Finish finish, Vector3 outward, params SkinPoint[] corners)
    {
        var facet = new Facet(corners, finish);
        var area = facet.AreaNormal();
        var normal = Vector3.Normalize(area.LengthSquared() > 0 ? area : outward);
        if (Vector3.Dot(normal, outward) < 0)
            normal = -normal;
        return facet.Map(corner => corner with { Normal = normal });
    }
}
