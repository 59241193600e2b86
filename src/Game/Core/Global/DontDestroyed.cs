namespace Kerbline.Game.Core;

/// <summary>Lets its node survive scene changes.</summary>
public sealed class DontDestroyed : Component
{
    protected override void OnCreate() => Scene.Keep(Node);
}
