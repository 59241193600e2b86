namespace Kerbline.Game.Vehicle;

/// <summary>Marks a fixed lens flare. The chase camera reads it to dirty the lens more the straighter it looks at it.</summary>
public sealed class OnRenderFlare : Component
{
    public float maxAngle = 50;
    public float minBloom = 0.5f;
    public float maxBloom = 2;

    public Node trans => Node;

    protected override void OnCreate() => Enabled = false;
}
