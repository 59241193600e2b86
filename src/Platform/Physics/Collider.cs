namespace Kerbline.Platform.Physics;

/// <summary>A solid shape or a trigger volume on its node's layer. Without a body above it, it is fixed scenery.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger stops nothing and is not seen by rays; it reports the bodies that pass through it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The nearest body at or above this node, found when the collider is enabled.</summary>
    public Body? Body { get; private set; }

    /// <summary>New at each enabling, and 0 while disabled.</summary>
    internal uint Id { get; private set; }

    /// <summary>The box around the collider as of its last <see cref="Refresh"/>.</summary>
    internal Bounds WorldBounds { get; private protected set; }

    protected override void OnEnable()
    {
        Body = Node.GetInParents<Body>();
        Id = PhysicsWorld.Add(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Remove(this);
        Id = 0;
    }

    internal bool IsOn(int layerMask) => Layers.Includes(layerMask, Node.Layer);

    /// <summary>Follows the node to wherever it is now.</summary>
    internal abstract void Refresh();

    internal abstract bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float range,
        out float distance,
        out Vector3 normal
    );
}
