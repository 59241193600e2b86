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
    public static bool Find<T>(
        in Convex a,
        Vector3 travel,
        in T b,
        Vector3 position,
        Quaternion rotation,
        out Touch touch
    )
        where T : ISupportMappable
    {
        touch = default;
        var apart = NarrowPhase.Distance(
            a,
            b,
            a.Rotation,
            rotation,
            a.Position,
            position,
            out var onA,
            out var onB,
            out var normal,
            out var gap
        );
        if (!apart || gap < Graze)
        {
            // Shapes that only just touch have neither a distance nor a depth to give a normal; with the skin on, they do.
            Convex padded = a with
            {
                HalfSize = a.HalfSize + new Vector3(Skin),
            };
            if (
                !NarrowPhase.MprEpa(
                    padded,
                    b,
                    a.Rotation,
                    rotation,
                    a.Position,
                    position,
                    out _,
                    out onB,
                    out normal,
                    out var depth
                )
            )
                return false;
            gap = padded.Reach(normal) - a.Reach(normal) - depth;
            onA = onB - normal * gap;
        }
        else if (gap > Skin)
        {
            if (gap > Vector3.Dot(travel, normal))
                return false;
            var hit = NarrowPhase.Sweep(
                a,
                b,
                a.Rotation,
                rotation,
                a.Position,
                position,
                travel,
                JVector.Zero,
                out onA,
                out onB,
                out normal,
                out var when
            );
            if (!hit || when > 1)
                return false;
            gap = when * Vector3.Dot(travel, normal);
        }

        touch = new Touch(onA, onB, normal, gap);
        return normal.LengthSquared() > 0.5f;
    }

    /// <summary>Looks for a touch with one face of a mesh, which pushes only along its own normal.</summary>
    public static bool Find(in Convex a, Vector3 travel, Face face, out Touch touch)
    {
        touch = default;
        var height = Vector3.Dot(face.Center - a.Position, face.Normal);
        // The plane of a ramp's far slope passes high over a car at its foot, but must never press that car down.
        var isInFront = MathF.Abs(face.Normal.Y) > FloorFrom ? face.Normal.Y > 0 : height < 0;
        var normal = isInFront ? -face.Normal : face.Normal;
        var planeGap = (isInFront ? -height : height) - a.Reach(normal);
        if (planeGap > Skin + MathF.Max(Vector3.Dot(travel, normal), 0))
            return false;
        if (!Find(a, travel, face, face.Center, Quaternion.Identity, out var edge))
            return false;

        var gap = edge.IsAhead ? MathF.Max(Vector3.Dot(edge.PointB - edge.PointA, normal), 0) : edge.Gap;
        // Sliding towards the next face of a flat surface touches nothing new.
        if (edge.IsAhead && planeGap <= Skin && gap <= Skin)
            return false;

        touch = new Touch(edge.PointA, edge.PointA + normal * gap, normal, gap);
        return true;
    }
}
