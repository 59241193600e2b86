namespace Kerbline.Game.Garage;

/// <summary>The showroom's turntable.</summary>
public sealed class DragRotate : DragSpin
{
    private const float TurnTime = 0.5f;

    public DragRotate() => (minAngularSpeed, dragSensitivity) = (0.16f, 0.3f);

    protected override float Handedness => -1;

    public void setDragRegionState(bool enabled) => androidDragRegion?.Node.SetActive(enabled);

    /// <summary>Turns to an angle and holds the spin there.</summary>
    public void RotateToEulerAngle(float degrees)
    {
        Hold();
        Node.RotateLocalTo(Quaternion.AngleAxis(degrees, AxisVector), TurnTime);
    }
}
