namespace Kerbline.Platform.Geometry;

/// <summary>Rotations in degrees. Positive yaw turns right, positive pitch lowers the nose.</summary>
public static class Rotations
{
    private const float Parallel = 0.999999f;

    extension(Quaternion rotation)
    {
        /// <summary>Rolls about Z, then pitches about X, then yaws about Y.</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(
                yaw * Scalar.DegreesToRadians,
                pitch * Scalar.DegreesToRadians,
                roll * Scalar.DegreesToRadians
            );

        public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegreesToRadians);

        /// <summary>The shortest turn between two directions. Opposite ones turn about an axis as upright as can be.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            float cosine = Vector3.Dot(from, to);
            if (cosine > -Parallel)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));

            Vector3 upright = Vector3.Up.OnPlane(from).Normalized;
            return new Quaternion(upright == Vector3.Zero ? Vector3.Right : upright, 0);
        }

        public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.Up);

        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return FromTo(Vector3.Forward, z);

            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>Turns part of the way, with the amount clamped to 0..1.</summary>
        public static Quaternion Mix(Quaternion from, Quaternion to, float amount) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Clamp01(amount)));

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>X is the pitch, within ±90; Y the yaw, 0..360; Z the roll, within ±180.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                bool vertical = MathF.Abs(m.M32) > Parallel;
                float pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
                float yaw = vertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                float roll = vertical ? 0 : MathF.Atan2(m.M12, m.M22);
                Vector3 angles = new Vector3(pitch, yaw, roll) * Scalar.RadiansToDegrees;
                return angles with { Y = Scalar.Repeat(angles.Y, 360) % 360 };
            }
        }
    }
}
