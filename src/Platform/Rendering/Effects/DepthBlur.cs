namespace Kerbline.Platform.Rendering;

/// <summary>On a camera's node: puts the distance out of focus.</summary>
public sealed class DepthBlur : Component
{
    /// <summary>Up to this many metres away everything is sharp.</summary>
    public float SharpUntil { get; set; } = 12;

    /// <summary>From this many metres on the blur is complete.</summary>
    public float BlurredFrom { get; set; } = 60;

    /// <summary>The blur is worked out on a picture this many times smaller.</summary>
    public int Downsampling { get; set; } = 4;

    /// <summary>How often that picture is blurred, across and down.</summary>
    public int Iterations { get; set; } = 2;

    /// <summary>How far each blur reaches, in its pixels.</summary>
    public float Spread { get; set; } = 1;
}
