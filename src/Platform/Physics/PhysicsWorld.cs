using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kerbline.Platform.Physics;

/// <summary>All live bodies and colliders: the step that moves them, the layers that meet, and rays.</summary>
public static class PhysicsWorld
{
    private static readonly List<Body> Bodies = [];
    private static readonly List<Collider> Colliders = [];
    private static readonly int[] IgnoredLayers = new int[Layers.Count];
    private static readonly PairTable Pairs = new();
    private static ContactFinder? _finder;
    private static uint _lastId;

    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    // Gravity, forces and sleep are ours, so that they act within the step in which they are asked for.
    private static World Solver => field ??= CreateSolver();

    /// <summary>Lets the colliders of two layers pass through each other, triggers included. All layers meet at first.</summary>
    public static void IgnoreLayers(int first, int second)
    {
        IgnoredLayers[first] |= 1 << second;
        IgnoredLayers[second] |= 1 << first;
    }

    /// <summary>Finds the nearest solid surface on the layers of a mask, along a unit direction.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float distance, int layerMask, out RayHit hit) =>
        Raycast(origin, direction, distance, layerMask, sceneryOnly: false, out hit);

    internal static bool RaycastScenery(
        Vector3 origin,
        Vector3 direction,
        float distance,
        int layerMask,
        out RayHit hit
    ) => Raycast(origin, direction, distance, layerMask, sceneryOnly: true, out hit);

    internal static int LayersMeeting(int layer) => ~IgnoredLayers[layer];

    /// <summary>Before a step's callbacks: puts every body back at its simulated pose.</summary>
    internal static void BeginStep()
    {
        foreach (var body in Bodies)
            body.BeginStep();
    }

    /// <summary>After a step's callbacks: moves the bodies, then reports their contacts.</summary>
    internal static void Simulate(float seconds)
    {
        if (Bodies.Count > 0)
            Move(seconds);
        Pairs.Dispatch();
        foreach (var body in Bodies)
            body.AdoptStepWrites();
    }

    /// <summary>After a frame's steps: shows every body the given share of the way from its last pose to its present one.</summary>
    internal static void ShowBetweenSteps(float blend)
    {
        foreach (var body in Bodies)
            body.ShowBetweenSteps(blend);
    }

    internal static RigidBody Add(Body body)
    {
        Bodies.Add(body);
        var twin = Solver.CreateRigidBody();
        twin.Damping = (0, 0);
        return twin;
    }

    internal static void Remove(Body body)
    {
        if (Bodies.Remove(body) && body.Twin is { } twin)
            Solver.Remove(twin);
    }

    internal static uint Add(Collider collider)
    {
        Colliders.Add(collider);
        if (collider is BoxCollider box)
            collider.Body?.Colliders.Add(box);
        return ++_lastId;
    }

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        if (collider is BoxCollider box)
            collider.Body?.Colliders.Remove(box);
    }

    private static void Move(float seconds)
    {
        _finder ??= new ContactFinder(Solver, Colliders, Pairs);
        foreach (var collider in Colliders)
            collider.Refresh();
        foreach (var body in Bodies)
        {
            body.AdoptStepWrites();
            body.ApplyForces(seconds);
        }
        foreach (var body in Bodies)
        {
            if (body.IsMoving)
                _finder.FindContacts(body, seconds);
        }
        foreach (var body in Bodies)
            body.LoadTwin();

        Solver.Step(seconds, multiThread: false);

        foreach (var body in Bodies)
        {
            body.ReadTwin();
            if (!body.IsAsleep)
                _finder.FindTriggers(body);
        }
    }

    private static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float range,
        int layerMask,
        bool sceneryOnly,
        out RayHit hit
    )
    {
        hit = default;
        var found = false;
        var path = new Bounds(origin, origin).Swept(direction * range);
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger || !collider.IsOn(layerMask) || sceneryOnly && collider.Body is not null)
                continue;

            collider.Refresh();
            if (
                !path.Intersects(collider.WorldBounds)
                || !collider.Raycast(origin, direction, range, out var distance, out var normal)
            )
                continue;

            hit = new RayHit(collider, origin + direction * distance, normal, distance);
            range = distance;
            found = true;
        }
        return found;
    }

    private static World CreateSolver() =>
        new()
        {
            Gravity = JVector.Zero,
            AllowDeactivation = false,
            PersistentContactManifold = false,
            CcdRelaxationFactor = 1,
            NullBody = { Friction = 0 },
        };
}
