namespace Kerbline.Game.Race;

/// <summary>Destroys its node some game time after its first frame.</summary>
public sealed class DestorySelf : Component
{
    public float destorySelfTime = 1;

    protected override void OnStart() => After(destorySelfTime, Node.Destroy);
}
