namespace Kerbline.Game.Vehicle;

/// <summary>Planar texture coordinates for a polygon.</summary>
public static class ProjectUVs
{
    /// <summary>
    /// Lays a fan around its first vertex flat, by way of <paramref name="forward"/>, and measures from
    /// <paramref name="baseUV"/> at that vertex. Null for fewer than three vertices.
    /// </summary>
    public static Vector2[]? Project(Vector3[] verts, Vector2 baseUV, Vector3 forward)
    {
        if (verts.Length < 3)
            return null;

        Vector3 normal = Vector3.Zero;
        foreach (Vector3 vertex in verts.AsSpan(2))
            normal += Vector3.Cross(verts[0] - vertex, verts[1] - vertex);

        var ontoForward = Quaternion.FromTo(normal, forward);
        Quaternion flatten = Quaternion.FromTo(ontoForward * normal, Vector3.Forward) * ontoForward;
        return [.. verts.Select(vertex => baseUV + (flatten * (vertex - verts[0])).AsVector2())];
    }
}
