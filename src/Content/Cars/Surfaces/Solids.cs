namespace Kerbline.Content.Cars;

/// <summary>The simple solids that wheels and bolt-on parts are made of.</summary>
internal static class Solids
{
    /// <summary>Neighbouring faces that meet at less than about 50 degrees are shaded as one curved face.</summary>
    private const float SmoothCosine = 0.64f;

    /// <summary>A skin over a row of convex cross-sections with equal numbers of corners, closed at both ends.</summary>
    public static IEnumerable<Facet> Tube(Finish finish, params IReadOnlyList<Vector3[]> sections) =>
        Tube(finish, finish, sections);

    /// <summary>The same, with a finish of its own for the last end.</summary>
    public static IEnumerable<Facet> Tube(Finish finish, Finish end, params IReadOnlyList<Vector3[]> sections)
    {
        int corners = sections[0].Length;
        var centres = sections.Select(Centre).ToArray();
        var normals = new Vector3[sections.Count - 1, corners];
        for (int s = 0; s < sections.Count - 1; s++)
        for (int c = 0; c < corners; c++)
        {
            int next = (c + 1) % corners;
            Vector3[] quad = [sections[s][c], sections[s][next], sections[s + 1][next], sections[s + 1][c]];
            normals[s, c] = Plate(finish, Centre(quad) - (centres[s] + centres[s + 1]) / 2, quad).Corners[0].Normal;
        }

        for (int s = 0; s < sections.Count - 1; s++)
        for (int c = 0; c < corners; c++)
        {
            var own = normals[s, c];
            yield return new Facet(
                [Corner(s, c, own), Corner(s, c + 1, own), Corner(s + 1, c + 1, own), Corner(s + 1, c, own)],
                finish
            );
        }
        yield return Plate(finish, centres[0] - centres[1], sections[0]);
        yield return Plate(end, centres[^1] - centres[^2], sections[^1]);

        SkinPoint Corner(int section, int corner, Vector3 own)
        {
            var sum = Vector3.Zero;
            for (int s = Math.Max(section - 1, 0); s <= Math.Min(section, sections.Count - 2); s++)
            for (int c = corner - 1; c <= corner; c++)
            {
                var normal = normals[s, (c + corners) % corners];
                if (Vector3.Dot(normal, own) > SmoothCosine)
                    sum += normal;
            }
            return new SkinPoint(sections[section][corner % corners], Vector3.Normalize(sum));
        }
    }

    public static Facet Plate(Finish finish, Vector3 outward, params Vector3[] corners) =>
        Facet.Flat(finish, outward, [.. corners.Select(corner => new SkinPoint(corner, outward))]);

    /// <summary>A convex outline given a thickness.</summary>
    public static IEnumerable<Facet> Slab(Finish finish, Vector3 thickness, params Vector3[] outline) =>
        Tube(finish, [.. outline.Select(p => p - thickness / 2)], [.. outline.Select(p => p + thickness / 2)]);

    /// <summary>An upright plate along the car, its outline given as (forward, up) from a point.</summary>
    public static IEnumerable<Facet> Fin(Finish finish, Vector3 at, float thickness, params Vector2[] outline) =>
        Slab(finish, Vector3.UnitX * thickness, Lengthwise(at, outline));

    public static IEnumerable<Facet> Box(Finish finish, Vector3 centre, Vector3 size) =>
        Slab(finish, Vector3.UnitZ * size.Z, Crosswise(centre, Rectangle(size.X, size.Y)));

    public static IEnumerable<Facet> Rod(Finish finish, Vector3 from, Vector3 to, float radius)
    {
        var axis = Vector3.Normalize(to - from);
        var first = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var second = Vector3.Cross(axis, first);
        var ring = Outlines.Circle(Vector2.Zero, radius, 8).Select(p => first * p.X + second * p.Y).ToArray();
        return Tube(finish, [.. ring.Select(p => p + from)], [.. ring.Select(p => p + to)]);
    }

    /// <summary>A profile of (outward along the axle, radius) turned about the X axis. It faces to the left of its run.</summary>
    public static IEnumerable<Facet> Lathe(Finish finish, int sides, params Vector2[] profile)
    {
        for (int p = 0; p < profile.Length - 1; p++)
        for (int side = 0; side < sides; side++)
            yield return new Facet(
                [Corner(p, p, side), Corner(p, p, side + 1), Corner(p + 1, p, side + 1), Corner(p + 1, p, side)],
                finish
            );

        Vector2 Facing(int span) =>
            Vector2.Normalize(new(profile[span].Y - profile[span + 1].Y, profile[span + 1].X - profile[span].X));

        SkinPoint Corner(int point, int span, int side)
        {
            var normal = Facing(span);
            var other = Facing(Math.Clamp(point == span ? span - 1 : span + 1, 0, profile.Length - 2));
            if (Vector2.Dot(normal, other) > SmoothCosine)
                normal = Vector2.Normalize(normal + other);
            var turn = Outlines.Direction((float)(side % sides) / sides);
            return new SkinPoint(Turned(profile[point], turn), Turned(normal, turn));
        }

        static Vector3 Turned(Vector2 point, Vector2 turn) => new(point.X, point.Y * turn.X, point.Y * turn.Y);
    }

    public static Vector2[] Rectangle(float width, float height) =>
        [
            new(-width / 2, -height / 2),
            new(width / 2, -height / 2),
            new(width / 2, height / 2),
            new(-width / 2, height / 2),
        ];

    /// <summary>An outline of (right, up) stood across the car at a point.</summary>
    public static Vector3[] Crosswise(Vector3 at, IEnumerable<Vector2> outline, float scale = 1) =>
        [.. outline.Select(p => at + new Vector3(p * scale, 0))];

    /// <summary>An outline of (forward, up) stood along the car at a point.</summary>
    public static Vector3[] Lengthwise(Vector3 at, IEnumerable<Vector2> outline, float scale = 1) =>
        [.. outline.Select(p => at + new Vector3(0, p.Y, p.X) * scale)];

    private static Vector3 Centre(Vector3[] points) => points.Aggregate(Vector3.Add) / points.Length;
}
