using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kerbline.Platform.Physics;

/// <summary>Where a moving shape A meets a shape B now, or will before the step is over.</summary>
/// <param name="PointA">On A, where it is at the start of the step.</param>
/// <param name="PointB">On B, where it is at the start of the step.</param>
/// <param name="Normal">From A towards B.</param>
/// <param name="Gap">Along the normal; negative when they overlap.</param>
internal readonly record struct Touch(Vector3 PointA, Vector3 PointB, Vector3 Normal, float Gap)
{
    /// <summary>Shapes this near, in metres, are touching: a resting or sliding contact must not flicker.</summary>
    public const float Skin = 0.02f;

    private const float Graze = Skin / 4;

    /// <summary>A face whose normal is more upright than this is a floor, which only ever pushes upwards.</summary>
    private const float FloorFrom = 0.5f;

    /// <summary>The shapes are still apart, and meet later in the step.</summary>
    public bool IsAhead => Gap > Skin;

    /// <summary>Looks for a touch while A moves by <paramref name="travel"/> relative to B.</summary>
    public static Touch? Between<T>(in Convex a, Vector3 travel, in T b)
        where T : IPlacedShape
    {
        Touch? touch = Nearest(a, b) switch
        {
            null or { Gap: < Graze } => Deepest(a, b),
            { IsAhead: false } near => near,
            { } far => far.Gap > Vector3.Dot(travel, far.Normal) ? null : FirstOnTheWay(a, travel, b),
        };
        return touch?.Normal.LengthSquared() > 0.5f ? touch : null;
    }

    /// <summary>Looks for a touch with one face of a mesh, which pushes only along its own normal.</summary>
    public static Touch? WithFace(in Convex a, Vector3 travel, Face face)
    {
        float height = Vector3.Dot(face.Position - a.Position, face.Normal);
        // The plane of a ramp's far slope passes high over a car at its foot, but must never press that car down.
        bool isInFront = MathF.Abs(face.Normal.Y) > FloorFrom ? face.Normal.Y > 0 : height < 0;
        Vector3 normal = isInFront ? -face.Normal : face.Normal;
        float planeGap = (isInFront ? -height : height) - a.Reach(normal);
        if (planeGap > Skin + MathF.Max(Vector3.Dot(travel, normal), 0) || Between(a, travel, face) is not { } edge)
            return null;

        float gap = edge.IsAhead ? MathF.Max(Vector3.Dot(edge.PointB - edge.PointA, normal), 0) : edge.Gap;
        // Sliding towards the next face of a flat surface touches nothing new.
        if (edge.IsAhead && planeGap <= Skin && gap <= Skin)
            return null;

        return new Touch(edge.PointA, edge.PointA + normal * gap, normal, gap);
    }

    /// <summary>Whether the shapes overlap anywhere on A's way.</summary>
    public static bool Crosses(in Convex a, Vector3 travel, in Convex b) =>
        Nearest(a, b) is null || FirstOnTheWay(a, travel, b) is not null;

    /// <returns>Nothing for shapes that overlap.</returns>
    private static Touch? Nearest<T>(in Convex a, in T b)
        where T : IPlacedShape =>
        NarrowPhase.Distance(
            a,
            b,
            a.Rotation,
            b.Rotation,
            a.Position,
            b.Position,
            out var onA,
            out var onB,
            out var normal,
            out float gap
        )
            ? new Touch(onA, onB, normal, gap)
            : null;

    // Shapes that only just touch have neither a distance nor a depth to give a normal; with the skin on, they do.
    private static Touch? Deepest<T>(in Convex a, in T b)
        where T : IPlacedShape
    {
        Convex padded = a with { HalfSize = a.HalfSize + new Vector3(Skin) };
        bool overlaps = NarrowPhase.MprEpa(
            padded,
            b,
            a.Rotation,
            b.Rotation,
            a.Position,
            b.Position,
            out _,
            out var onB,
            out var normal,
            out float depth
        );
        float gap = padded.Reach(normal) - a.Reach(normal) - depth;
        return overlaps ? new Touch(onB - normal * gap, onB, normal, gap) : null;
    }

    private static Touch? FirstOnTheWay<T>(in Convex a, Vector3 travel, in T b)
        where T : IPlacedShape
    {
        bool hits = NarrowPhase.Sweep(
            a,
            b,
            a.Rotation,
            b.Rotation,
            a.Position,
            b.Position,
            travel,
            JVector.Zero,
            out var onA,
            out var onB,
            out var normal,
            out float when
        );
        return hits && when <= 1 ? new Touch(onA, onB, normal, when * Vector3.Dot(travel, normal)) : null;
    }
}
