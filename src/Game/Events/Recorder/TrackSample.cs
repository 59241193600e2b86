namespace Kerbline.Game.Events;

/// <summary>A car at one physics step of a recorded run.</summary>
/// <param name="Time">Seconds since the race scene was loaded.</param>
/// <param name="Angles">Euler angles, in degrees.</param>
/// <param name="PathCount">The path nodes passed in the whole race.</param>
/// <param name="TargetDistance">Ten times the squared distance to the path node that the car heads for.</param>
public readonly record struct TrackSample(
    float Time,
    Vector3 Position,
    Vector3 Angles,
    bool IsBraking,
    XCarController.NosState Nitro,
    int PathCount,
    int TargetDistance
)
{
    public Quaternion Rotation => Quaternion.Euler(Angles);
}
