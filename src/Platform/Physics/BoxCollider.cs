using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kerbline.Platform.Physics;

/// <summary>A box that turns and scales with its node: what bodies and triggers are made of.</summary>
public sealed class BoxCollider : Collider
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

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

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
        Shape = new Convex(Node.ToWorld(Center), Node.Rotation, Size * Vector3.Abs(Node.WorldScale) / 2);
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

    private void Invalidate() => _placedAt = -1;
}
