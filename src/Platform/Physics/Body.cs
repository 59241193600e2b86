namespace Kerbline.Platform.Physics;

/// <summary>
/// Makes its node move under gravity, forces and contacts, shaped by the box colliders at and below it.
/// The node stays the truth: writing its position or rotation moves the body at once.
/// </summary>
public sealed partial class Body : Component
{
    private Vector3 _force;
    private Vector3 _torque;

    /// <summary>Kilograms.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>In the node's space.</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>Multiplies the resistance to spinning that the body's mass and size give it.</summary>
    public float InertiaScale { get; set; } = 1;

    /// <summary>Grip on what it touches; of two bodies the higher value counts.</summary>
    public float Friction { get; set; } = 0.5f;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body goes only where its node is put, and others meet it as they would a wall.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Whether frames show the node between its last two steps instead of at the last.</summary>
    public bool Interpolate { get; set; } = true;

    public BodyConstraints Constraints { get; set; }

    /// <summary>Of the centre of mass, in metres a second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second, about world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 WorldCenterOfMass => Node.Position + Vector3.Transform(CenterOfMass, Node.Rotation);

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    /// <summary>Ends all motion, spin included.</summary>
    public void Halt() => Velocity = AngularVelocity = Vector3.Zero;

    /// <summary>Accelerates the body during the next step, whatever its mass.</summary>
    public void AddAcceleration(Vector3 acceleration) => _force += acceleration * Mass;

    /// <summary>Pushes at a world point during the next step.</summary>
    public void AddForce(Vector3 newtons, Vector3 point)
    {
        _force += newtons;
        _torque += Vector3.Cross(point - WorldCenterOfMass, newtons);
    }

    /// <summary>Kicks the body at a world point, at once.</summary>
    public void AddImpulse(Vector3 impulse, Vector3 point)
    {
        if (IsKinematic)
            return;

        Velocity += impulse / Mass;
        AngularVelocity += SpinFrom(Vector3.Cross(point - WorldCenterOfMass, impulse));
    }

    /// <summary>
    /// Throws the body away from a blast. The impulse falls to nothing at <paramref name="radius"/> from the body's
    /// surface, and comes as if from <paramref name="lift"/> metres lower, which throws upwards too.
    /// </summary>
    public void AddExplosionImpulse(float impulse, Vector3 center, float radius, float lift = 0)
    {
        var falloff = 1 - Vector3.Distance(center, ClosestPoint(center)) / radius;
        if (falloff <= 0)
            return;

        var source = center - Vector3.Up * lift;
        var point = ClosestPoint(source);
        var away = point == source ? WorldCenterOfMass - source : point - source;
        var direction = away == Vector3.Zero ? Vector3.Up : Vector3.Normalize(away);
        AddImpulse(direction * (impulse * falloff), point);
    }

    private Vector3 ClosestPoint(Vector3 target)
    {
        var best = WorldCenterOfMass;
        foreach (var collider in Colliders)
        {
            var point = collider.ClosestPoint(target);
            if (Vector3.DistanceSquared(point, target) < Vector3.DistanceSquared(best, target))
                best = point;
        }
        return best;
    }

    /// <summary>The change of angular velocity that an angular impulse causes.</summary>
    private Vector3 SpinFrom(Vector3 angularImpulse)
    {
        var pose = Node.Rotation;
        var local = Vector3.Transform(angularImpulse, Quaternion.Conjugate(pose));
        return Vector3.Transform(local / Inertia(), pose);
    }

    /// <summary>The moments about the node's axes: those of a solid box as large as the largest collider.</summary>
    private Vector3 Inertia()
    {
        var half = new Vector3(0.05f);
        foreach (var collider in Colliders)
            half = Vector3.Max(half, collider.Shape.HalfSize);
        var squared = half * half;
        return new Vector3(squared.Y + squared.Z, squared.X + squared.Z, squared.X + squared.Y)
            * (Mass * InertiaScale / 3);
    }
}
