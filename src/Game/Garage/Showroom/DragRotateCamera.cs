namespace Kerbline.Game.Garage;

/// <summary>Swings a camera rig round by dragging, within a speed limit.</summary>
public sealed class DragRotateCamera : DragSpin
{
    /// <summary>Radians per second.</summary>
    public float maxAngularSpeed = 2;

    public DragRotateCamera() => (minAngularSpeed, dragSensitivity) = (0.1f, 0.1f);

    protected override float SpeedLimit => maxAngularSpeed;
    protected override float Handedness => 1;
}
