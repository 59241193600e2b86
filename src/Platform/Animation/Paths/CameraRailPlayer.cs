namespace Kerbline.Platform.Animation;

/// <summary>Flies a camera along the <see cref="CameraRail"/> of its own node, in game time.</summary>
public sealed class CameraRailPlayer : Component
{
    /// <summary>Raised when the camera reaches the end of the rail.</summary>
    public event Action? Finished;

    public Node? Camera { get; set; }
    public float Seconds { get; set; } = 3;
    public bool IsPlaying { get; private set; }

    /// <summary>The share of the way that has been flown.</summary>
    public float Progress { get; private set; }

    private CameraRail Rail => Node.Require<CameraRail>();

    public void Play() => IsPlaying = true;

    /// <summary>Puts the camera at a share of the way without raising the events in between.</summary>
    public void Seek(float progress)
    {
        Progress = Scalar.Clamp01(progress);
        if (Camera is { IsAlive: true })
            Rail.Place(Camera, Progress);
    }

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying || Time.Delta == 0)
            return;

        var from = Progress;
        Seek(from + Time.Delta / Seconds);
        Rail.Pass(from, Progress);
        if (Progress < 1)
            return;
        IsPlaying = false;
        Finished?.Invoke();
    }
}
