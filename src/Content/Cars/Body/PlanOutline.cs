namespace Kerbline.Content.Cars;

/// <summary>
/// The right half of a rounded shape seen from above, as (x, z). It is walked in five spans: 0 to 1 the front edge,
/// then the front corner, the side, the rear corner, and 4 to 5 the rear edge.
/// </summary>
internal readonly record struct PlanOutline(
    float Front,
    float Rear,
    float HalfWidth,
    float FrontCorner,
    float RearCorner
)
{
    public const float End = 5;

    public Vector2 this[float t]
    {
        get
        {
            var frontStart = new Vector2(HalfWidth - FrontCorner, Front);
            var sideStart = new Vector2(HalfWidth, Front - FrontCorner);
            var sideEnd = new Vector2(HalfWidth, Rear + RearCorner);
            var rearStart = new Vector2(HalfWidth - RearCorner, Rear);
            return t switch
            {
                < 1 => new(frontStart.X * t, Front),
                < 2 => Corner(frontStart, new(HalfWidth, Front), sideStart, t - 1),
                < 3 => Vector2.Lerp(sideStart, sideEnd, t - 2),
                < 4 => Corner(sideEnd, new(HalfWidth, Rear), rearStart, t - 3),
                _ => new(rearStart.X * (End - t), Rear),
            };
        }
    }

    /// <summary>The place on the side span that lies abreast of <paramref name="z"/>.</summary>
    public float Abreast(float z) => 2 + (Front - FrontCorner - z) / (Front - FrontCorner - Rear - RearCorner);

    private static Vector2 Corner(Vector2 from, Vector2 apex, Vector2 to, float share) =>
        Vector2.Lerp(Vector2.Lerp(from, apex, share), Vector2.Lerp(apex, to, share), share);
}
