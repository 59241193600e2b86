using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kerbline.Platform.Physics;

/// <summary>
/// Pairs the moving colliders with what lies in their way, and hands the touches to the solver and to the pair table.
/// Every test is swept along the whole step, so nothing is too fast for a wall or a trigger.
/// </summary>
internal sealed class ContactFinder(World solver, List<Collider> colliders, PairTable pairs)
{
    private readonly List<IDynamicTreeProxy> _nearFaces = [];
    private ulong _lastKey;

    public void FindContacts(Body body, float seconds)
    {
        foreach (var mover in body.Colliders)
        {
            if (mover.IsTrigger)
                continue;

            var layers = PhysicsWorld.LayersMeeting(mover.Node.Layer);
            var path = mover.WorldBounds.Swept(body.Velocity * seconds).Grown(Touch.Skin);
            foreach (var other in colliders)
            {
                if (other.IsTrigger || other.Body == body)
                    continue;

                var otherTravel = VelocityOf(other) * seconds;
                if (
                    !path.Intersects(other.WorldBounds.Swept(otherTravel))
                    || !other.IsOn(layers)
                    || pairs.WasReported(mover, other)
                )
                    continue;

                var travel = body.Velocity * seconds - otherTravel;
                if (other is MeshCollider mesh)
                    Collide(mover, travel, mesh, path);
                else if (
                    other is BoxCollider { Shape: var shape }
                    && Touch.Between(mover.Shape, travel, shape) is { } touch
                )
                    Register(mover, other, shape, touch);
            }
        }
    }

    /// <summary>Call after the body has moved: the sweep runs back along the way it came.</summary>
    public void FindTriggers(Body body)
    {
        foreach (var mover in body.Colliders)
        {
            if (mover.IsTrigger)
                continue;

            mover.Refresh();
            var layers = PhysicsWorld.LayersMeeting(mover.Node.Layer);
            var path = mover.WorldBounds.Swept(-body.Travel);
            foreach (var other in colliders)
            {
                if (
                    !other.IsTrigger
                    || !path.Intersects(other.WorldBounds)
                    || other.Body == body
                    || !other.IsOn(layers)
                )
                    continue;
                if (other is BoxCollider { Shape: var volume } && Touch.Crosses(mover.Shape, -body.Travel, volume))
                    pairs.ReportOverlap(mover, other);
            }
        }
    }

    private static Vector3 VelocityOf(Collider collider) =>
        collider.Body is { IsMoving: true } body ? body.Velocity : Vector3.Zero;

    private void Collide(BoxCollider mover, Vector3 travel, MeshCollider mesh, in Bounds path)
    {
        _nearFaces.Clear();
        mesh.FindFaces(path, _nearFaces);
        foreach (var proxy in _nearFaces)
        {
            var face = (Face)proxy;
            if (Touch.WithFace(mover.Shape, travel, face) is { } touch)
                Register(mover, mesh, face, touch);
        }
    }

    private void Register<T>(BoxCollider mover, Collider other, in T shape, in Touch touch)
        where T : IPlacedShape
    {
        if (mover.Body is not { Twin: { } twin } body)
            return;

        var otherTwin = other.Body?.Twin ?? solver.NullBody;
        if (other.Body is { IsKinematic: false } struck)
        {
            body.WasStruck = struck.WasStruck = true;
            if (struck.IsAsleep)
                struck.Wake();
        }
        else
            body.TouchesScenery = true;

        // The solver keeps no contact from step to step, and drops one that comes again under last step's key.
        var key = ++_lastKey;
        var points = 1;
        if (touch.IsAhead)
        {
            // Spinning the shapes about a point that they have not reached yet would let them pass through each other.
            solver.RegisterContact(
                0,
                key,
                twin,
                otherTwin,
                touch.PointA,
                touch.PointB,
                touch.Normal,
                ContactData.SolveMode.Angular
            );
        }
        else
        {
            var manifold = new CollisionManifold();
            manifold.BuildManifold(
                mover.Shape,
                shape,
                mover.Shape.Rotation,
                shape.Rotation,
                mover.Shape.Position,
                shape.Position,
                touch.PointA,
                touch.PointB,
                touch.Normal
            );
            solver.RegisterContact(0, key, twin, otherTwin, touch.Normal, ref manifold);
            points = Math.Max(manifold.Count, 1);
        }
        pairs.ReportTouch(mover, other, touch, VelocityOf(other) - body.Velocity, points);
    }
}
