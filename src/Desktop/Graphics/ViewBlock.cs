namespace Kerbline.Desktop.Graphics;

/// <summary>The values that all shaders share while one view is drawn. Their order is that of view.glsl.</summary>
internal sealed class ViewBlock
{
    /// <summary>The key light at intensity 1, which with the soft light brings white to the top of the tone curve.</summary>
    private const float FullSun = 1.45f;

    private const float ShortestFog = 0.01f;

    /// <summary>Far below everything: some drivers cut at the mirror even while that is switched off.</summary>
    private const float NoMirror = -1e6f;

    private readonly uint _buffer = Gl.GenBuffer();

    /// <summary>The shaders take the square for the sRGB curve: it is close, and much cheaper.</summary>
    public static Vector3 Linear(Color color) => Rgb(color * color);

    public static Vector3 Rgb(Color color) => color.ToVector4().AsVector3();

    public void Set(in View view, in Destination to, in Matrix4x4 toSceneryShadow, in Matrix4x4 toPropShadow)
    {
        Atmosphere air = view.Atmosphere;
        Matrix4x4 lens = view.Projection;
        Matrix4x4 viewProjection = view.ViewProjection;
        Vector3 rayRight = view.Right / lens.M11;
        Vector3 rayUp = view.Up / lens.M22;
        float fogPerMetre = view.IsOrthographic ? 0 : 1 / MathF.Max(air.FogEnd - air.FogStart, ShortestFog);
        float haze =
            air.SunSize > 0
                ? Scalar.Clamp01(air.SunIntensity) * (1 - Scalar.Clamp01(air.SunDirection.Normalized.Y))
                : 0;

        // csharpier-ignore
        ReadOnlySpan<Vector4> values =
        [
            viewProjection.X, viewProjection.Y, viewProjection.Z, viewProjection.W,
            toSceneryShadow.X, toSceneryShadow.Y, toSceneryShadow.Z, toSceneryShadow.W,
            toPropShadow.X, toPropShadow.Y, toPropShadow.Z, toPropShadow.W,
            new(view.Eye, view.MirrorHeight ?? NoMirror),
            new(view.Forward - rayRight * lens.M31 - rayUp * lens.M32, view.IsCutOut ? 1 : 0),
            new(rayRight, 1f / to.Width),
            new(rayUp, 1f / to.Height),
            new(air.SunDirection.Normalized, air.ShadowStrength),
            new(Linear(air.SunColor) * air.SunIntensity * FullSun * air.Exposure, air.Exposure),
            new(Linear(air.AmbientSky) * air.Exposure, air.ShadowDistance),
            new(Linear(air.AmbientEquator) * air.Exposure, 0),
            new(Linear(air.AmbientGround) * air.Exposure, 0),
            new(Rgb(air.Horizon * air.SkyTint), air.FogStart),
            new(Rgb(air.SunColor * air.SunColor * air.SkyTint) * haze, fogPerMetre),
        ];
        Gl.BindBufferBase(GLEnum.UniformBuffer, 0, _buffer);
        Gl.BufferData(GLEnum.UniformBuffer, values, GLEnum.StreamDraw);
    }
}
