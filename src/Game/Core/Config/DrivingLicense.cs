namespace Kerbline.Game.Core;

/// <summary>The driver's licence grade. It allows buying the car classes up to the same letter.</summary>
public enum DrivingLicense
{
    None = -1,
    D,
    C,
    B,
    A,
    S,
}
