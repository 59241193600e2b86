namespace Kerbline.Content.Cars;

/// <summary>A corner of a facet of car bodywork.</summary>
/// <param name="Grid">Where on its lofted sheet the point lies: round the outline, and up the section.</param>
/// <param name="Light">The share of ambient light that reaches the point.</param>
internal readonly record struct SkinPoint(Vector3 Position, Vector3 Normal, Vector2 Grid = default, float Light = 1)
{
    public SkinPoint Towards(SkinPoint other, float share) =>
        new(
            Vector3.Lerp(Position, other.Position, share),
            Vector3.Lerp(Normal, other.Normal, share),
            Vector2.Lerp(Grid, other.Grid, share),
            float.Lerp(Light, other.Light, share)
        );

    public SkinPoint Moved(Vector3 offset) => this with { Position = Position + offset };

    public SkinPoint Lifted(float height) => Moved(Normal * height);

    public SkinPoint Dimmed(float share) => this with { Light = Light * share };

    /// <summary>On the centre line a normal must not lean to either side, or the mirrored halves show a seam.</summary>
    public SkinPoint Centred() =>
        Position.X > 1e-4f
            ? this
            : this with
            {
                Normal = Vector3.Normalize(Normal with { X = 0, Y = Normal.Y + 1e-3f }),
            };
}
