using Jitter2.LinearMath;

namespace Kerbline.Platform.Physics;

/// <summary>A box with rounded-out faces, placed in the world. No radius makes it a box; no size, a sphere.</summary>
internal readonly record struct Convex(Vector3 Position, Quaternion Rotation, Vector3 HalfSize, float Radius)
    : IPlacedShape
{
    public Bounds Bounds
    {
        get
        {
            var reach = new Vector3(Reach(Vector3.UnitX), Reach(Vector3.UnitY), Reach(Vector3.UnitZ));
            return new Bounds(Position - reach, Position + reach);
        }
    }

    /// <summary>How far the shape extends from its middle along a unit direction.</summary>
    public float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(ToLocal(direction)), HalfSize) + Radius;

    public Vector3 ClosestPoint(Vector3 point)
    {
        var local = ToLocal(point - Position);
        var onBox = Vector3.Clamp(local, -HalfSize, HalfSize);
        var distance = Vector3.Distance(local, onBox);
        if (distance <= Radius)
            return point;

        return Position + Vector3.Transform(Vector3.Lerp(onBox, local, Radius / distance), Rotation);
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var corner = Vector3.CopySign(HalfSize, direction);
        result = Radius > 0 ? corner + Vector3.Normalize(direction) * Radius : corner;
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;

    private Vector3 ToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));
}
