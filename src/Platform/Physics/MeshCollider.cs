using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kerbline.Platform.Physics;

/// <summary>
/// Fixed scenery made of triangles: floors, which carry, and walls, which hold from both sides. It pushes along its
/// faces only, so a body slides over the seams between them.
/// Give it its triangles before it is attached; moving it afterwards rebuilds it, which is slow.
/// </summary>
public sealed class MeshCollider : Collider
{
    [NotCloned]
    private DynamicTree? _faces;

    [NotCloned]
    private int _placedAt = -1;

    /// <summary>Corners in the node's space.</summary>
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    internal override void Refresh()
    {
        if (_faces is not null && Node.PoseVersion == _placedAt)
            return;

        _placedAt = Node.PoseVersion;
        _faces = new DynamicTree(static (_, _) => false);
        var bounds = Bounds.Empty;
        for (var first = 0; first + 2 < Triangles.Length; first += 3)
        {
            var face = new Face(Corner(first), Corner(first + 1), Corner(first + 2));
            if (face.IsDegenerate)
                continue;

            _faces.AddProxy(face, active: false);
            bounds = bounds.Including(face.Bounds);
        }
        WorldBounds = bounds;

        Vector3 Corner(int index) => Node.ToWorld(Vertices[Triangles[index]]);
    }

    /// <summary>Adds the faces that may lie within <paramref name="region"/> to <paramref name="found"/>.</summary>
    internal void FindFaces(in Bounds region, List<IDynamicTreeProxy> found) =>
        _faces?.Query(found, new JBoundingBox(region.Min, region.Max));

    internal override bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float range,
        out float distance,
        out Vector3 normal
    )
    {
        (distance, normal) = (0, default);
        if (
            _faces is null
            || !_faces.RayCast(origin, direction, range, null, null, out _, out var facing, out distance)
        )
            return false;

        normal = facing;
        return true;
    }
}
