namespace Kerbline.Game.Race;

/// <summary>Keeps its node square to the world, however its parents turn.</summary>
public sealed class FixedWorldPosAngleZero : Component
{
    protected override void OnFrame() => Node.Rotation = Quaternion.Identity;
}
