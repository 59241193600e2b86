namespace Kerbline.Content.Tracks;

/// <summary>A point of the centre line and the way along it there.</summary>
public readonly record struct RoadPose(Vector3 Position, Vector3 Forward)
{
    /// <summary>
    /// How far the outside of a squared-off corner lies beyond the usual wall here, on the left and on the right: all
    /// that stands past the edge of the road moves out by that much.
    /// </summary>
    public (float Left, float Right) Runoff { get; init; }

    /// <summary>Level: roads are never banked.</summary>
    public Vector3 Right => Vector3.Normalize(new Vector3(Forward.Z, 0, -Forward.X));

    public float Yaw => float.RadiansToDegrees(MathF.Atan2(Forward.X, Forward.Z));

    public Quaternion Rotation => Quaternion.Euler(-float.RadiansToDegrees(MathF.Asin(Forward.Y)), Yaw, 0);

    public RoadPose Reversed => this with { Forward = -Forward, Runoff = (Runoff.Right, Runoff.Left) };

    public Vector3 At(float across, float up = 0) =>
        Position + Right * (across + RunoffAt(across)) + Vector3.UnitY * up;

    private float RunoffAt(float across) =>
        across > CentreLine.HalfWidth ? Runoff.Right
        : across < -CentreLine.HalfWidth ? -Runoff.Left
        : 0;

    /// <summary>A new node on the road here, facing along it.</summary>
    public Node Place(string name, float across = 0) =>
        new(name) { LocalPosition = At(across), LocalRotation = Rotation };
}
