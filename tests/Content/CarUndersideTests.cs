using Kerbline.Content.Cars;

namespace Kerbline.Tests.Content;

/// <summary>
/// The parts under a car hang from its floor, where a car on its roof shows them, and never below its body, where they
/// would stand on the road like legs under the tail that the chase camera and the showroom look at.
/// </summary>
public class CarUndersideTests
{
    /// <summary>How far a part may stand below the body: a few centimetres, to stand out from the floor pan.</summary>
    private const float Margin = 0.03f;

    private const float Road = -0.001f;

    private static readonly CarDesign[] Designs = [.. CarDesigns.Racers, .. CarDesigns.Traffic];

    /// <summary>
    /// A part that keeps within the body closed at its foot is seen from any camera through the body or against its
    /// floor, never under it. The floor climbs to the tail and is cut away behind the rear wheels, so a part at a
    /// height that is clear of the road between the wheels may still hang below the bumper.
    /// </summary>
    [Theory]
    [InlineData(CarDetail.Showroom)]
    [InlineData(CarDetail.Race)]
    [InlineData(CarDetail.Light)]
    public void Nothing_under_a_car_reaches_below_its_body_or_the_road(CarDetail detail)
    {
        string[] faults = [.. Designs.SelectMany(design => Hanging(new Bodywork(design, detail)))];
        Assert.True(faults.Length == 0, string.Join('\n', faults.Take(20).Append($"{faults.Length} in all")));
    }

    private static IEnumerable<string> Hanging(Bodywork body)
    {
        string car = body.Design.Name;
        Triangle[] floor = [.. Floor(body.Hull)];
        float lowest = floor.Min(triangle => triangle.Low);
        Vector3[] underside = [.. Corners(Underside.Build(body))];
        IEnumerable<(string Name, Vector3[] Points)> parts =
        [
            ("underside", underside),
            .. (body.Design.IsCustomisable ? Exhausts.Items : []).Select(
                (make, item) => ($"exhaust {item}", Corners(make(body)).ToArray())
            ),
        ];
        foreach (var (name, points) in parts)
        {
            if (points.Length == 0)
            {
                yield return $"{car} has no {name}";
                continue;
            }
            Vector3 low = points.MinBy(point => point.Y);
            if (low.Y < Road)
                yield return $"{car}'s {name} goes into the road at {low}";
            if (low.Y < lowest - Margin)
                yield return $"{car}'s {name} hangs to {low}, below the body's lowest, {lowest:0.000}";
        }

        foreach (Vector3 point in underside)
        {
            float? above = FloorOver(point, floor);
            if (above is not { } height)
                yield return $"{car}'s underside reaches out of the body's plan at {point}";
            else if (point.Y < height - Margin)
                yield return $"{car}'s underside hangs to {point}, below the body's floor at {height:0.000} there";
        }
    }

    /// <summary>
    /// The body closed from beneath: the foot of its wall, with each stretch of it run flat inwards, across to the
    /// centre line from the sides and the corners, along to the middle from the nose and the tail.
    /// </summary>
    private static IEnumerable<Triangle> Floor(Hull hull)
    {
        const int Stretches = 500;
        return Enumerable
            .Range(0, Stretches)
            .SelectMany(i =>
            {
                float from = PlanOutline.End * i / Stretches,
                    to = PlanOutline.End * (i + 1) / Stretches;
                Vector3 a = hull.Wall(from, 0),
                    b = hull.Wall(to, 0);
                bool across = from is >= 1 and < 4;
                Vector3 Inward(Vector3 point) => across ? point with { X = 0 } : point with { Z = 0 };
                return (Triangle[])
                    [new(a, b, Inward(b), Finish.Underbody), new(a, Inward(b), Inward(a), Finish.Underbody)];
            });
    }

    /// <summary>
    /// The lowest height of the floor straight over or under a point, if the point lies within its plan. A point on the
    /// edge of the plan, or on the centre line, is looked up a centimetre inside.
    /// </summary>
    private static float? FloorOver(Vector3 point, Triangle[] floor)
    {
        var deep = new Vector3(
            MathF.Max(MathF.Abs(point.X) - 0.01f, 0.01f),
            -1,
            point.Z - MathF.CopySign(0.01f, point.Z)
        );
        return floor.Select(triangle => triangle.HeightAbove(deep)).Where(height => height is not null).Min() - 1;
    }

    /// <summary>
    /// Seen from below, a car shows its floor pan with the rails, the tunnel, the tank and the exhaust under it, or,
    /// far away, the pan and the differentials.
    /// </summary>
    [Theory]
    [InlineData(CarDetail.Showroom)]
    [InlineData(CarDetail.Race)]
    [InlineData(CarDetail.Light)]
    public void A_car_on_its_roof_shows_the_parts_under_its_floor(CarDetail detail) =>
        Assert.All(
            Designs,
            design =>
            {
                HashSet<Finish> parts =
                    detail == CarDetail.Light
                        ? [Finish.Underbody, Finish.Gunmetal]
                        : [Finish.Underbody, Finish.Chassis, Finish.Plastic, Finish.Gunmetal];
                var body = new Bodywork(design, detail);
                Triangle[] triangles = [.. Triangles(body.Skin.Facets), .. Triangles(Underside.Build(body))];
                HashSet<Finish> seen = [.. BelowTheCar(design).Select(point => LowestAbove(point, triangles))];
                Assert.Superset(parts, seen);
            }
        );

    private static IEnumerable<Vector3> Corners(IEnumerable<Facet> facets) =>
        facets.SelectMany(facet => facet.Corners).Select(corner => corner.Position).Distinct();

    /// <summary>The facets' triangles, with those of the left half, which the mesher mirrors from the right.</summary>
    private static IEnumerable<Triangle> Triangles(IEnumerable<Facet> facets) =>
        facets.SelectMany(facet =>
        {
            Vector3[] corners = [.. facet.Corners.Select(corner => corner.Position)];
            return Enumerable
                .Range(1, corners.Length - 2)
                .SelectMany(i =>
                    (Triangle[])
                        [
                            new(corners[0], corners[i], corners[i + 1], facet.Finish),
                            new(Left(corners[0]), Left(corners[i]), Left(corners[i + 1]), facet.Finish),
                        ]
                );
        });

    private static Vector3 Left(Vector3 point) => point with { X = -point.X };

    /// <summary>A grid of points on the road under the middle of the car's plan, away from its rounded ends.</summary>
    private static IEnumerable<Vector2> BelowTheCar(CarDesign design)
    {
        float halfLength = design.Body.Length * 0.4f,
            halfWidth = design.Body.Width * 0.4f;
        for (float z = -halfLength; z <= halfLength; z += 0.05f)
        for (float x = -halfWidth; x <= halfWidth; x += 0.05f)
            yield return new Vector2(x, z);
    }

    /// <summary>The finish of what is first met looking straight up from a point on the road.</summary>
    private static Finish LowestAbove(Vector2 point, Triangle[] triangles)
    {
        var origin = new Vector3(point.X, 0, point.Y);
        return triangles
            .Select(triangle => (triangle.Finish, Height: triangle.HeightAbove(origin)))
            .Where(hit => hit.Height is not null)
            .MinBy(hit => hit.Height)
            .Finish;
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Finish Finish)
    {
        public float Low => MathF.Min(A.Y, MathF.Min(B.Y, C.Y));

        public float? HeightAbove(Vector3 point) => Along(point, Vector3.UnitY);

        /// <summary>How many lengths of <paramref name="direction"/> from a point the line meets the triangle.</summary>
        private float? Along(Vector3 from, Vector3 direction)
        {
            Vector3 ab = B - A,
                ac = C - A;
            Vector3 p = Vector3.Cross(direction, ac);
            float determinant = Vector3.Dot(ab, p);
            if (MathF.Abs(determinant) < 1e-12f)
                return null;
            Vector3 s = from - A;
            float u = Vector3.Dot(s, p) / determinant;
            Vector3 q = Vector3.Cross(s, ab);
            float v = Vector3.Dot(direction, q) / determinant;
            if (u < 0 || v < 0 || u + v > 1)
                return null;
            return Vector3.Dot(ac, q) / determinant;
        }
    }
}
