namespace Kerbline.Game.Vehicle;

/// <summary>A flat head-light beam along its up axis: it turns its face to the camera and fades by the viewing angle.</summary>
public sealed class CarLightRay : Component
{
    /// <summary>The angle in degrees at which <see cref="curve"/> ends.</summary>
    public float maxAngle = 75;
    public Curve curve = Curve.Linear((0, 1), (1, 0));
    public MeshRenderer? meshRenderer;

    private Camera? mainCam;

    protected override void OnStart() => mainCam = Camera.Main;

    protected override void OnFrame()
    {
        if (mainCam.OrNull() is not { } camera)
            return;

        // As a turn about the beam itself, a half turn cannot flip the beam over.
        Vector3 toCamera = Node.DirectionToLocal(camera.Node.Position - Node.Position);
        Node.Rotate(0, MathF.Atan2(toCamera.X, toCamera.Z) * Scalar.RadiansToDegrees, 0);
    }

    protected override void OnPhysicsStep()
    {
        if (mainCam.OrNull() is not { } camera || meshRenderer?.OwnMaterial is not { } material)
            return;

        float angle = Vector3.Angle(Node.Up, camera.Node.Forward);
        material.Color = material.Color.WithAlpha(curve.Evaluate(angle / maxAngle));
    }
}
