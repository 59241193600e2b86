namespace Kerbline.Content.Tracks;

/// <summary>The shapes that scenery is put together from.</summary>
internal static class Shapes
{
    extension(MeshBuilder pen)
    {
        /// <summary>A box that stands on a point.</summary>
        public MeshBuilder Block(Vector3 foot, float width, float height, float depth) =>
            pen.Box(foot + Vector3.Up * height / 2, new(width, height, depth), bottom: false);

        /// <summary>A block that narrows from one width and depth to another: a roof, a spire, a pier.</summary>
        public MeshBuilder Taper(Vector3 foot, Vector2 lower, Vector2 upper, float height)
        {
            Span<Vector3> signs = [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)];
            var (low, high) = (new Vector3(lower.X, 0, lower.Y) / 2, new Vector3(upper.X, 0, upper.Y) / 2);
            var head = foot + Vector3.Up * height;
            for (var i = 0; i < 4; i++)
            {
                var (left, right) = (signs[i], signs[(i + 1) % 4]);
                pen.Quad(foot + left * low, head + left * high, head + right * high, foot + right * low);
            }
            return upper.X * upper.Y > 0 ? pen.Panel(head, high with { Z = 0 }, high with { X = 0 }) : pen;
        }

        /// <summary>A strut, pole or cable with as few faces as will do.</summary>
        public MeshBuilder Beam(Vector3 from, Vector3 to, float thickness, int sides = 4) =>
            pen.Cylinder(from, to, thickness * 0.6f, sides: sides, caps: false);

        /// <summary>An upright part of a picture that faces -Z.</summary>
        public MeshBuilder Picture(Vector3 centre, float width, float height, (Vector2 Min, Vector2 Max) region)
        {
            var (x, y) = (Vector3.Right * width / 2, Vector3.Up * height / 2);
            return pen.Quad(centre - x - y, centre - x + y, centre + x + y, centre + x - y, region.Min, region.Max);
        }

        /// <summary>A picture for a material that <see cref="Material.TurnsToCamera"/>; the pen must be in world space.</summary>
        public MeshBuilder TurningCard(Vector3 centre, Vector2 size, (Vector2 Min, Vector2 Max) region)
        {
            var first = pen.VertexCount;
            return pen.Picture(centre, size.X, size.Y, region)
                .Edit(v => v with { Normal = v.Position - centre }, first);
        }

        /// <summary>Draws something several times, turned evenly about the vertical through a point.</summary>
        public MeshBuilder Around(int times, Action<MeshBuilder> draw, Vector3 centre = default, float firstYaw = 0)
        {
            for (var i = 0; i < times; i++)
                using (pen.At(centre, Quaternion.Euler(0, firstYaw + 360f * i / times, 0)))
                    draw(pen);
            return pen;
        }

        /// <summary>Darkens what has been drawn since a vertex towards the ground, where less of the sky reaches.</summary>
        public MeshBuilder Occlude(int firstVertex, float ground, float reach, float darkest = 0.68f) =>
            pen.Edit(
                v => v with { Color = v.Color * Scalar.Lerp(darkest, 1, (v.Position.Y - ground) / reach) },
                firstVertex
            );

        /// <summary>Lays the texture over what has been drawn since a vertex, as seen from above.</summary>
        public MeshBuilder MapFromAbove(int firstVertex, float tileSize) =>
            pen.Edit(v => v with { Uv = new Vector2(v.Position.X, v.Position.Z) / tileSize }, firstVertex);
    }
}
