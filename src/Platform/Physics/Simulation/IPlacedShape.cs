using Jitter2.Collision;

namespace Kerbline.Platform.Physics;

/// <summary>A convex shape, described about its own middle, with its place in the world.</summary>
internal interface IPlacedShape : ISupportMappable
{
    Vector3 Position { get; }
    Quaternion Rotation { get; }
}
