namespace Kerbline.Platform.Geometry;

/// <summary>Directions and angles in our left-handed space: X right, Y up, Z forward.</summary>
public static class Vectors
{
    private const float ShortestLength = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The same direction at length 1; zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestLength and var length ? vector / length : default;

        /// <summary>The horizontal part.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        /// <summary>The part that lies in the plane with the given unit normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - normal * Vector3.Dot(vector, normal);

        /// <summary>The angle between two directions, 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Scalar.RadiansToDegrees;

        /// <summary>The angle between two directions; about the up axis, a right turn is positive.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Angle(from, to) : Angle(from, to);

        /// <summary>Blends two vectors with the amount clamped to 0..1, which <c>Vector3.Lerp</c> does not do.</summary>
        public static Vector3 Blend(Vector3 from, Vector3 to, float amount) =>
            Vector3.Lerp(from, to, Scalar.Clamp01(amount));
    }
}
