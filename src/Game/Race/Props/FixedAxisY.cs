namespace Kerbline.Game.Race;

/// <summary>Keeps the world rotation that its node had in its first frame.</summary>
public sealed class FixedAxisY : Component
{
    private Quaternion origiinRotate;

    protected override void OnStart() => origiinRotate = Node.Rotation;

    protected override void OnFrame() => Node.Rotation = origiinRotate;
}
