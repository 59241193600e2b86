namespace Kerbline.Platform.Physics;

/// <summary>World axes along or about which the simulation may not move a body.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,

    /// <summary>Gives way to fixed scenery, so that a held body still rides up a slope instead of into it.</summary>
    FreezePositionY = 1,
    FreezeRotationX = 2,
    FreezeRotationY = 4,
    FreezeRotationZ = 8,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
}
