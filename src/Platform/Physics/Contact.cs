namespace Kerbline.Platform.Physics;

/// <summary>Two solid colliders touching, as one of them sees it.</summary>
/// <param name="Other">The collider that was touched.</param>
/// <param name="Point">The deepest point of the touch, in world space.</param>
/// <param name="Normal">Points from the other collider towards the receiver.</param>
/// <param name="RelativeVelocity">The other's velocity minus the receiver's, before the contact was solved.</param>
/// <param name="PointCount">How many points touch; at least one.</param>
public readonly record struct Contact(
    Collider Other,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity,
    int PointCount
);
