using System.Runtime.CompilerServices;

namespace Kerbline.Platform.Geometry;

/// <summary>The six planes around what a camera sees, their normals pointing inwards.</summary>
public readonly struct Frustum
{
    private readonly Sides _sides;

    /// <param name="viewProjection">Takes the view volume to the cube from -1 to 1.</param>
    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            _sides[axis * 2] = Plane.Normalize(new Plane(columns.W + columns.GetRow(axis)));
            _sides[axis * 2 + 1] = Plane.Normalize(new Plane(columns.W - columns.GetRow(axis)));
        }
    }

    /// <summary>Whether any of the box may be in view.</summary>
    public bool Intersects(in Bounds box)
    {
        var (center, extents) = (box.Center, box.Extents);
        foreach (var plane in _sides)
            if (Plane.DotCoordinate(plane, center) < -Vector3.Dot(Vector3.Abs(plane.Normal), extents))
                return false;
        return true;
    }

    /// <summary>Whether any of the sphere may be in view.</summary>
    public bool Intersects(Vector3 center, float radius)
    {
        foreach (var plane in _sides)
            if (Plane.DotCoordinate(plane, center) < -radius)
                return false;
        return true;
    }

    [InlineArray(6)]
    private struct Sides
    {
        private Plane _first;
    }
}
