namespace Kerbline.Desktop.Graphics;

/// <summary>One look at the world: from where, through which lens, at what, and in which light.</summary>
internal readonly record struct View(Matrix4x4 ToWorld, Matrix4x4 Projection, int LayerMask, Atmosphere Atmosphere)
{
    public Background Background { get; init; }
    public Color BackgroundColor { get; init; }

    /// <summary>Set for the view in a mirror floor: nothing below that height shows.</summary>
    public float? MirrorHeight { get; init; }

    public Vector3 Eye => ToWorld.Translation;
    public Vector3 Right => ToWorld.X.AsVector3();
    public Vector3 Up => ToWorld.Y.AsVector3();
    public Vector3 Forward => ToWorld.Z.AsVector3();
    public bool IsOrthographic => Projection.M34 == 0;

    /// <summary>The picture's alpha says what is covered. In all other pictures it says what glows.</summary>
    public bool IsCutOut => Background == Background.Color && BackgroundColor.A < 1;

    public Matrix4x4 ViewProjection => (Matrix4x4.Invert(ToWorld, out Matrix4x4 view) ? view : default) * Projection;

    public static View Of(Camera camera, float aspect) =>
        new(
            Matrix4x4.CreateFromQuaternion(camera.Node.Rotation) with
            {
                Translation = camera.Node.Position,
            },
            camera.Projection(aspect),
            camera.LayerMask,
            camera.Atmosphere ?? Atmosphere.Current
        )
        {
            Background = camera.Background,
            BackgroundColor = camera.BackgroundColor,
        };

    public View MirroredAt(float height) =>
        this with
        {
            ToWorld = ToWorld * Matrix4x4.CreateReflection(new Plane(Vector3.Up, -height)),
            MirrorHeight = height,
        };

    /// <summary>Where in the picture, from 0 to 1, something far off in a direction shows; null if it is behind.</summary>
    public Vector2? VanishingPoint(Vector3 direction)
    {
        var clip = Vector4.Transform(new Vector4(direction, 0), ViewProjection);
        return clip.W > 0 ? (clip.AsVector2() / clip.W + Vector2.One) / 2 : null;
    }
}
