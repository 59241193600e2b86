namespace Kerbline.Content.Effects;

/// <summary>Destroys its node when the last particle of its emitters has died.</summary>
internal sealed class OneShotEffect : Component
{
    private Vector3? _lastCameraPosition;

    /// <summary>
    /// The share of the camera's motion that the effect goes along with. Left where it began, a hit at racing speed
    /// would be behind the camera within a few frames.
    /// </summary>
    public float KeepsPace { get; init; }

    protected override void OnLateFrame()
    {
        Vector3? cameraPosition = Camera.Main?.Node.Position;
        if (cameraPosition - _lastCameraPosition is { } moved)
            Node.Position += moved * KeepsPace;
        _lastCameraPosition = cameraPosition;

        if (!Node.Require<ParticleEmitter>().IsBusy)
            Node.Destroy();
    }
}
