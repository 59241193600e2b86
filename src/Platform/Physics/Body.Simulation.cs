/*
 * Runs a body's share of each physics step and its sleep state. `PhysicsWorld.Move` calls
 * `ApplyForces`, then lets the contact finder set `TouchesScenery` and `WasStruck`, then calls
 * `LoadTwin`, steps the solver and calls `ReadTwin`. That order matters, because loading reads the
 * first flag and reading back consumes the second. Sleeping and kinematic bodies keep a twin, but
 * it is given no velocity and its result is ignored.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kerbline.Platform.Physics;

// The body's side of a step: forces become velocity, the solver's twin is loaded, and its result is read back.
public sealed partial class Body
{
    /// <summary>Radians a second; no step can follow a faster spin.</summary>
    private const float MaxSpin = 7;
    private const float RestingSpeed = 0.05f;
    private const float RestingDrift = 0.01f;
    private const int StepsToSleep = 25;

    [NotCloned]
    private RigidBody? _twin;
    private int _restingSteps;

    [field: NotCloned]
    internal List<BoxCollider> Colliders { get; } = [];

    /// <summary>A body that has lain still for a while costs nothing until it is touched, pushed or moved.</summary>
    internal bool IsAsleep => _restingSteps >= StepsToSleep;

    internal bool IsMoving => _twin is not null && !IsKinematic && !IsAsleep;

    internal bool TouchesScenery { private get; set; }

    internal bool WasStruck { private get; set; }

    /// <summary>How far the last step carried the body's centre of mass.</summary>
    public Vector3 Travel { get; private set; }

    internal RigidBody? Twin => _twin;

    protected override void OnEnable()
    {
        _twin = PhysicsWorld.Add(this);
        _force = _torque = Vector3.Zero;
        Wake();
        ResetPose();
    }

    protected override void OnDisable()
    {
        // Must come before the twin is cleared, since `PhysicsWorld.Remove` reads `Twin` to take
        // it out of the solver.
        PhysicsWorld.Remove(this);
        _twin = null;
    }

    internal void Wake() => _restingSteps = 0;

    internal void ApplyForces(float seconds)
    {
        // Falling asleep zeroes both velocities, so a sleeper with any velocity was given it
        // since, as by `AddImpulse`. An awake body's own velocity must not reset the count, or it
        // would never sleep.
        if (_force != Vector3.Zero || IsAsleep && (Velocity != Vector3.Zero || AngularVelocity != Vector3.Zero))
            Wake();

        if (IsMoving)
        {
            Velocity += (_force / Mass + (UseGravity ? PhysicsWorld.Gravity : Vector3.Zero)) * seconds;
            AngularVelocity += SpinFrom(_torque * seconds);
            if (AngularVelocity.LengthSquared() > MaxSpin * MaxSpin)
                AngularVelocity = Vector3.Normalize(AngularVelocity) * MaxSpin;
            if (IsFrozen(BodyConstraints.FreezePositionY))
                Velocity = Velocity with { Y = 0 };
        }
        // Cleared for resting and kinematic bodies too, so forces do not pile up and the trigger
        // sweep does not reuse an old `Travel`.
        _force = _torque = Travel = Vector3.Zero;
        TouchesScenery = false;
    }

    internal void LoadTwin()
    {
        if (_twin is null)
            return;

        var motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (_twin.MotionType != motion)
            _twin.MotionType = motion;
        if (!IsMoving)
        {
            _twin.Velocity = _twin.AngularVelocity = JVector.Zero;
            return;
        }

        var inertia = Inertia();
        _twin.SetMassInertia(
            new JSymmetricMatrix
            {
                M11 = inertia.X,
                M22 = inertia.Y,
                M33 = inertia.Z,
            },
            Mass
        );
        _twin.Friction = Friction;
        _twin.AllowedMotion = FreeAxes();
        // The twin's origin is the centre of mass, not the node's origin; `ReadTwin` takes the
        // offset off again.
        _twin.Position = WorldCenterOfMass;
        _twin.Orientation = _rotation;
        _twin.Velocity = Velocity;
        _twin.AngularVelocity = AngularVelocity;
    }

    internal void ReadTwin()
    {
        if (_twin is null || !IsMoving)
            return;

        Velocity = _twin.Velocity;
        AngularVelocity = _twin.AngularVelocity;
        // The node still holds the pose from before the solver ran, so this must be read before
        // `Show` moves it.
        var from = WorldCenterOfMass;
        var to = (Vector3)_twin.Position;
        Travel = ClampToScenery(from, to - from);
        _rotation = _twin.Orientation;
        _position = from + Travel - Vector3.Transform(CenterOfMass, _rotation);
        Show(_position, _rotation);

        var still = Velocity.Length() < RestingSpeed && AngularVelocity.Length() < RestingSpeed;
        // The still steps must be consecutive: at 24, one more makes 25 and sleep, while one
        // faster step starts again from 0.
        _restingSteps = still ? _restingSteps + 1 : 0;
        if (IsAsleep)
            Halt();
    }

    /// <summary>A blow from another body can hurl this one at a wall that it was not heading for when the step began.</summary>
    private Vector3 ClampToScenery(Vector3 from, Vector3 travel)
    {
        var length = travel.Length();
        // A zero length also leaves before the division below, with `WasStruck` kept for the next
        // step that travels.
        if (!WasStruck || length == 0)
            return travel;

        WasStruck = false;
        var layers = 0;
        foreach (var collider in Colliders)
            layers |= PhysicsWorld.LayersMeeting(collider.Node.Layer);
        // Looks twice as far as the travel and stops halfway to a hit: for 0.4 m, a wall at 0.6 m
        // allows 0.3 m, and one at 0.8 m the full 0.4 m.
        return PhysicsWorld.RaycastScenery(from, travel / length, length * 2, layers, out var hit)
            ? travel * (hit.Distance / 2 / length)
            : travel;
    }

    private bool IsFrozen(BodyConstraints constraint) => (Constraints & constraint) != 0;

    private MotionAxes FreeAxes()
    {
        var axes = MotionAxes.All;
        // `ApplyForces` has already removed vertical speed, so on this freed axis only the solver
        // can add any.
        if (IsFrozen(BodyConstraints.FreezePositionY) && !TouchesScenery)
            axes &= ~MotionAxes.LinearY;
        if (IsFrozen(BodyConstraints.FreezeRotationX))
            axes &= ~MotionAxes.AngularX;
        if (IsFrozen(BodyConstraints.FreezeRotationY))
            axes &= ~MotionAxes.AngularY;
        if (IsFrozen(BodyConstraints.FreezeRotationZ))
            axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
