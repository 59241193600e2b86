namespace Kerbline.Platform.Physics;

/// <summary>Where a ray met a surface. The normal faces the ray's origin.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
