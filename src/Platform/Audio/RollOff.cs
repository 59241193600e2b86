namespace Kerbline.Platform.Audio;

/// <summary>How a positional sound fades beyond its minimum distance.</summary>
public enum RollOff
{
    /// <summary>Half as loud at twice the distance, as in open air.</summary>
    Inverse,

    /// <summary>Evenly, down to silence at the maximum distance.</summary>
    Linear,
}
