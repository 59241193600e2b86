namespace Kerbline.Desktop.Graphics;

/// <summary>Turns particles and flares into quads for one view, all in one mesh.</summary>
internal sealed class Billboards
{
    /// <summary>A particle fades out between these many of its own widths from the eye, before it would fill the picture.</summary>
    private const float FadedAt = 0.6f,
        FadesFrom = 1.6f;

    private const float Invisible = 0.004f;
    private const float StreakThickness = 0.14f;
    private const int DotSize = 64;

    private View _view;

    /// <summary>The picture of a particle whose material has none.</summary>
    public static Texture SoftDot { get; } = Dot(edge => Scalar.SmoothStep(0, 1, edge));

    public static Material FlareMaterial { get; } =
        Material.Additive(Color.White, Dot(edge => 0.3f * edge * edge + 0.9f * MathF.Pow(edge, 7)));

    public Mesh Mesh { get; } = new("Billboards");

    public void Begin(in View view)
    {
        _view = view;
        Mesh.Clear();
    }

    /// <summary>The quads added since the mesh had <paramref name="firstTriangle"/> triangles.</summary>
    public DrawItem Since(int firstTriangle, Material material) =>
        new(Mesh, material, null, firstTriangle, Mesh.TriangleCount - firstTriangle);

    public void Add(ParticleEmitter emitter, in Frustum frustum)
    {
        ParticleStyle style = emitter.Style;
        for (int i = 0; i < emitter.Count; i++)
        {
            Particle particle = emitter.ParticleAt(i);
            Vector3 toEye = _view.Eye - particle.Position;
            float alpha = particle.Color.A * Scalar.InverseLerp(FadedAt, FadesFrom, toEye.Length() / particle.Size);
            if (!(alpha > Invisible))
                continue;

            (Vector3 right, Vector3 up) = Axes(particle, style, toEye);
            if (frustum.Intersects(particle.Position, up.Length() + particle.Size))
                AddQuad(particle.Position, right, up, particle.Color.WithAlpha(alpha));
        }
    }

    public void Add(Flare flare, in Frustum frustum)
    {
        Vector3 position = flare.Node.Position;
        float distance = Vector3.Distance(_view.Eye, position);
        (float width, float shown) = flare.SeenFrom(distance);
        if (distance >= flare.DrawDistance || !frustum.Intersects(position, width * (1 + flare.Streak)))
            return;

        Vector3 toEye = (_view.Eye - position).Normalized;
        float facing = flare.Directional ? Scalar.Clamp01(Vector3.Dot(flare.Node.Forward, toEye) * 1.5f) : 1;
        float alpha = flare.Color.A * flare.Brightness * facing * shown;
        if (alpha < Invisible)
            return;

        // Out in front of the lamp, or the lamp's own housing would cut the halo.
        float half = width / 2;
        position += toEye * MathF.Min(half, distance / 2);
        AddQuad(position, _view.Right * half, _view.Up * half, flare.Color.WithAlpha(alpha));
        if (flare.Streak > 0)
            AddQuad(
                position,
                _view.Right * half * flare.Streak,
                _view.Up * half * StreakThickness,
                flare.Color.WithAlpha(alpha)
            );
    }

    private static PixelTexture Dot(Func<float, float> alphaFromEdge) =>
        Texture.Generate(
            DotSize,
            DotSize,
            uv => Color.White.WithAlpha(alphaFromEdge(Scalar.Clamp01(1 - 2.03f * Vector2.Distance(uv, new(0.5f)))))
        );

    private (Vector3 Right, Vector3 Up) Axes(in Particle particle, ParticleStyle style, Vector3 toEye)
    {
        float half = particle.Size / 2;
        if (style.Facing == ParticleFacing.Stretched)
        {
            Vector3 trail = particle.Velocity * (style.Stretch / 2);
            Vector3 across = Vector3.Cross(toEye, particle.Velocity).Normalized;
            // Its own width is added as the eye sees it, so that it stays a dot when it flies straight at the eye.
            if (across != Vector3.Zero)
                return (across * half, trail + Vector3.Cross(across, toEye).Normalized * half);
        }

        (Vector3 x, Vector3 y) =
            style.Facing == ParticleFacing.Level ? (Vector3.Right, Vector3.Forward) : (_view.Right, _view.Up);
        (float sin, float cos) = MathF.SinCos(particle.Rotation * Scalar.DegreesToRadians);
        return ((x * cos + y * sin) * half, (y * cos - x * sin) * half);
    }

    private void AddQuad(Vector3 center, Vector3 right, Vector3 up, Color color) =>
        Mesh.AddQuad(
            Mesh.AddVertex(new(center - right - up, Vector3.Up, new(0, 1), color)),
            Mesh.AddVertex(new(center - right + up, Vector3.Up, new(0, 0), color)),
            Mesh.AddVertex(new(center + right + up, Vector3.Up, new(1, 0), color)),
            Mesh.AddVertex(new(center + right - up, Vector3.Up, new(1, 1), color))
        );
}
