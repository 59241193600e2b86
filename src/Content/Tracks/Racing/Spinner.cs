namespace Kerbline.Content.Tracks;

/// <summary>Keeps its node turning about its own axes.</summary>
public sealed class Spinner : Component
{
    public Vector3 DegreesPerSecond { get; set; }

    protected override void OnFrame() =>
        Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Quaternion.Euler(DegreesPerSecond * Time.Delta));
}
