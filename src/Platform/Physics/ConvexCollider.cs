using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kerbline.Platform.Physics;

/// <summary>A box or a sphere: the shapes that bodies and triggers are made of.</summary>
public abstract class ConvexCollider : Collider
{
    [NotCloned]
    private int _placedAt = -1;

    /// <summary>The shape's middle, in the node's space.</summary>
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    internal Convex Shape { get; private set; }

    /// <summary>The point of the collider that is nearest to <paramref name="point"/>; that point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Refresh();
        return Shape.ClosestPoint(point);
    }

    internal override void Refresh()
    {
        if (Node.PoseVersion == _placedAt)
            return;

        _placedAt = Node.PoseVersion;
        var (halfSize, radius) = Measure(Vector3.Abs(Node.WorldScale));
        Shape = new Convex(Node.ToWorld(Center), Node.Rotation, halfSize, radius);
        WorldBounds = Shape.Bounds;
    }

    internal override bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float range,
        out float distance,
        out Vector3 normal
    )
    {
        var hit = NarrowPhase.RayCast(
            Shape,
            Shape.Rotation,
            Shape.Position,
            origin,
            direction,
            out distance,
            out JVector facing
        );
        normal = facing;
        // A ray that starts inside has no normal, and sees nothing.
        return hit && distance <= range && normal != Vector3.Zero;
    }

    private protected void Invalidate() => _placedAt = -1;

    private protected abstract (Vector3 HalfSize, float Radius) Measure(Vector3 scale);
}
