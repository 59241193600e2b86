namespace Kerbline.Game.Vehicle;

/// <summary>Marks a path node.</summary>
public sealed class XRoadPathNode : Component
{
    protected override void OnCreate() => Enabled = false;
}
