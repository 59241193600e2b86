namespace Kerbline.Content.Cars;

/// <summary>Gives a point of a facet, at its final place on either side of the car, its texture coordinates.</summary>
internal delegate Vector2 UvMap(Facet facet, SkinPoint point);

/// <summary>Turns facets into triangles, sharing the vertices that neighbours have in common.</summary>
internal static class FacetMesher
{
    public const float Right = 1;
    public const float Left = -1;

    /// <summary>Adds the facets once for each of <paramref name="sides"/>: as they are, or mirrored.</summary>
    public static void Fill(Mesh mesh, IEnumerable<Facet> facets, UvMap? uv, params float[] sides)
    {
        Dictionary<Vertex, int> known = [];
        foreach (var facet in facets)
        {
            var facing = facet.Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Normal);
            bool clockwise = Vector3.Dot(facet.AreaNormal(), facing) > 0;
            foreach (float side in sides)
            {
                int[] indices = [.. facet.Corners.Select(corner => IndexOf(facet, corner, new Vector3(side, 1, 1)))];
                if (clockwise != side > 0)
                    Array.Reverse(indices);
                for (int i = 2; i < indices.Length; i++)
                    mesh.AddTriangle(indices[0], indices[i - 1], indices[i]);
            }
        }

        int IndexOf(Facet facet, SkinPoint corner, Vector3 mirror)
        {
            var point = corner with
            {
                Position = corner.Position * mirror,
                Normal = Vector3.Normalize(corner.Normal * mirror),
            };
            var finish = facet.Finish;
            float light = finish.Glow > 0 ? 1 : point.Light;
            var color = finish.Color * new Color(light, light, light, light);
            var vertex = new Vertex(
                point.Position,
                point.Normal,
                uv?.Invoke(facet, point) ?? default,
                color,
                finish.Glow
            );
            if (!known.TryGetValue(vertex, out int index))
                known[vertex] = index = mesh.AddVertex(vertex);
            return index;
        }
    }
}
