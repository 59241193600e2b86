/*
 * Builds matrices for row vectors, where the left factor of a product applies first; both map near
 * to -1 and far to 1.
 */
namespace Kerbline.Platform.Rendering;

/// <summary>Projections from a space that looks along +Z to the cube from -1 to 1.</summary>
public static class Lens
{
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float scale = 1 / MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        // M34 copies z into w, so dividing by w shrinks distant things; at z = near, depth becomes
        // -near / near = -1.
        return new()
        {
            M11 = scale / aspect,
            M22 = scale,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) =>
        Matrix4x4.CreateTranslation(0, 0, -(far + near) / 2)
        * Matrix4x4.CreateScale(1 / (halfHeight * aspect), 1 / halfHeight, 2 / (far - near));
}
