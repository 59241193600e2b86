using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kerbline.Platform.Physics;

/// <summary>One triangle of a mesh collider, in world space.</summary>
internal sealed class Face(Vector3 a, Vector3 b, Vector3 c) : IDynamicTreeProxy, IRayCastable, IPlacedShape
{
    /// <summary>How far past its edges, as a share of its size, a ray still hits: no ray may slip through a seam.</summary>
    private const float SeamOverlap = 1e-4f;

    public Vector3 Position { get; } = (a + b + c) / 3;

    public Quaternion Rotation => Quaternion.Identity;

    public Vector3 Normal { get; } = Vector3.Normalize(Vector3.Cross(b - a, c - a));

    public bool IsDegenerate => !float.IsFinite(Normal.X + Normal.Y + Normal.Z);

    public Bounds Bounds { get; } = new(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));

    int Jitter2.DataStructures.IPartitionedSetIndex.SetIndex { get; set; } = -1;

    int IDynamicTreeProxy.NodePtr { get; set; }

    JVector IDynamicTreeProxy.Velocity => JVector.Zero;

    JBoundingBox IDynamicTreeProxy.WorldBoundingBox => new(Bounds.Min, Bounds.Max);

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        Vector3 ray = direction;
        var (ab, ac, offset) = (b - a, c - a, (Vector3)origin - a);
        var (p, q) = (Vector3.Cross(ray, ac), Vector3.Cross(offset, ab));
        var scale = 1 / Vector3.Dot(ab, p);
        var (u, v) = (Vector3.Dot(offset, p) * scale, Vector3.Dot(ray, q) * scale);
        lambda = Vector3.Dot(ac, q) * scale;
        normal = Vector3.Dot(Normal, ray) > 0 ? -Normal : Normal;
        return lambda >= 0 && u >= -SeamOverlap && v >= -SeamOverlap && u + v <= 1 + SeamOverlap;
    }

    /// <summary>The corners are given relative to <see cref="Position"/>, which keeps their precision far from the origin.</summary>
    public void SupportMap(in JVector direction, out JVector result)
    {
        var (first, second, third) = (a - Position, b - Position, c - Position);
        var best = Vector3.Dot(second - first, direction) > 0 ? second : first;
        result = Vector3.Dot(third - best, direction) > 0 ? third : best;
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
