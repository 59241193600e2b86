namespace Kerbline.Platform.Physics;

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    private protected override (Vector3, float) Measure(Vector3 scale) => (Size * scale / 2, 0);
}
