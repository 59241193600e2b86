namespace Kerbline.Content.Cars;

/// <summary>A way of looking at bodywork as a flat drawing, measured in about centimetres.</summary>
/// <param name="Outward">From the car towards the viewer: the way in which marks are sunk and raised.</param>
/// <param name="Reaches">Keeps a drawing off whatever else happens to lie in its line of sight.</param>
internal sealed record Projection(Func<SkinPoint, Vector2> Flatten, Vector3 Outward, Func<Vector3, bool> Reaches)
{
    /// <summary>The sheet's own grid, a hundred units to each of its spans.</summary>
    public static readonly Projection Unrolled = new(point => point.Grid * 100, Vector3.Zero, _ => true);

    public bool Sees(Facet facet)
    {
        var normal = Vector3.Zero;
        foreach (var corner in facet.Corners)
            normal += corner.Normal;
        return Vector3.Dot(normal, Outward) >= 0 && Reaches(facet.Corners[0].Position);
    }
}
