namespace Kerbline.Platform.Physics;

/// <summary>A sphere that grows with its node's largest scale.</summary>
public sealed class SphereCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.5f;

    private protected override (Vector3, float) Measure(Vector3 scale) =>
        (Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
