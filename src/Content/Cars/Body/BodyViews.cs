/*
 * Maps points of a hull to flat drawings with fixed sizes, so that one set of mark coordinates
 * fits bodies of different proportions. Of measures the hull once and returns a projection for
 * each view, made of a flattening function, an outward direction and a test for the points the
 * view reaches. OnTail goes the other way, from the rear drawing back to the hull.
 */
namespace Kerbline.Content.Cars;

/// <summary>Fits the drawings that marks are placed on to one hull, so that the same marks suit every body.</summary>
internal static class BodyViews
{
    private const float DrawnHalfWidth = 95;
    private const float DrawnNose = 45;
    private const float DrawnTail = 60;
    private const float DrawnFlank = 65;
    private const float DrawnDoors = 180;
    private const float DrawnBonnet = 100;

    /// <summary>The side view in true centimetres: forward and up.</summary>
    public static readonly Projection TrueSide = new(
        point => new Vector2(point.Position.Z, point.Position.Y) * 100,
        Vector3.UnitX,
        position => position.X > 0.55f
    );

    /// <summary>
    /// Looks down on the nose at a slant, between the front and bonnet views.
    /// </summary>
    private static readonly Vector3 BrowSight = Vector3.Normalize(new(0, 0.55f, 1));

    public static Dictionary<BodyView, Projection> Of(Hull hull)
    {
        // Whatever the car's width, its half width lands on 95 in the drawings.
        float across = DrawnHalfWidth / hull.HalfWidth;
        float doorsFront = hull.FrontAxle - hull.ArchRadius;
        // The side drawing spans the space between the arches: 0 is the rear edge of the front
        // one, 180 the front edge of the rear one.
        float doorsLength = doorsFront - hull.RearAxle - hull.ArchRadius;
        float bonnetLength = hull.Shape.Cabin[0];
        var brow = hull.Wall(1.1f, 1);
        // At right angles to the line of sight, so the brow's height is measured within the plane
        // of the drawing, in true centimetres from the crease.
        var browUp = new Vector3(0, BrowSight.Z, -BrowSight.Y);
        Func<float, float> nose = Heights(1, DrawnNose),
            tail = Heights(4.4f, DrawnTail),
            flank = Heights(2.5f, DrawnFlank);
        return new()
        {
            [BodyView.Front] = View(
                p => new(p.X * across, nose(p.Y)),
                Vector3.UnitZ,
                p => p.Z > hull.FrontAxle + 0.25f
            ),
            [BodyView.Brow] = View(
                p => new(p.X * across, Vector3.Dot(p - brow, browUp) * 100),
                BrowSight,
                p => p.Z > hull.FrontAxle
            ),
            [BodyView.Rear] = View(p => new(p.X * across, tail(p.Y)), -Vector3.UnitZ, p => p.Z < hull.RearAxle - 0.25f),
            [BodyView.Side] = View(
                p => new((doorsFront - p.Z) / doorsLength * DrawnDoors, flank(p.Y)),
                Vector3.UnitX,
                p => p.X > 0.55f
            ),
            [BodyView.Bonnet] = View(
                p => new(p.X * across, (hull.Nose - p.Z) / bonnetLength * DrawnBonnet),
                Vector3.UnitY,
                p => p.Y > 0.5f
            ),
        };

        Func<float, float> Heights(float t, float drawn)
        {
            // Heights run from the foot of the wall to its crease at one station. With the foot at
            // 0.2, the crease at 0.65 and a drawn height of 45, the scale is 100 and a point at
            // 0.4 is drawn at 20.
            float foot = hull.Wall(t, 0).Y;
            float scale = drawn / (hull.Wall(t, 1).Y - foot);
            return y => (y - foot) * scale;
        }
    }

    /// <summary>The point of the tail's straight edge that lies behind a point of the rear drawing.</summary>
    public static Vector3 OnTail(Hull hull, float x, float y)
    {
        // Undoes the scaling of the rear view. The outline parameter is counted back from the
        // centre line, taking one unit for the whole straight edge; X is then set exactly, because
        // the wall's own X is only close to it.
        float across = x / DrawnHalfWidth * hull.HalfWidth;
        return hull.Wall(PlanOutline.End - across / hull.Wall(4, 0).X, y / DrawnTail) with { X = across };
    }

    private static Projection View(Func<Vector3, Vector2> flatten, Vector3 outward, Func<Vector3, bool> reaches) =>
        new(point => flatten(point.Position), outward, reaches);
}
