/*
 * Measures an oriented box by turning directions and points into its own axes, where HalfSize
 * bounds it symmetrically about zero.
 */
using Jitter2.LinearMath;

namespace Kerbline.Platform.Physics;

/// <summary>A box, placed in the world.</summary>
internal readonly record struct Convex(Vector3 Position, Quaternion Rotation, Vector3 HalfSize) : IPlacedShape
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
    public float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(ToLocal(direction)), HalfSize);

    public Vector3 ClosestPoint(Vector3 point)
    {
        var local = ToLocal(point - Position);
        var onBox = Vector3.Clamp(local, -HalfSize, HalfSize);
        // A point inside comes back unchanged, without the rounding of a turn there and back.
        return onBox == local ? point : Position + Vector3.Transform(onBox, Rotation);
    }

    /// <summary>
    /// Local to the box, so neither Position nor Rotation enters: direction (1, -2, 3) picks the
    /// corner (+X, -Y, +Z).
    /// </summary>
    public void SupportMap(in JVector direction, out JVector result) => result = Vector3.CopySign(HalfSize, direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;

    private Vector3 ToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));
}
