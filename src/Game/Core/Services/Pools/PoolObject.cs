namespace Kerbline.Game.Core;

/// <summary>Marks a copy as belonging to a pool.</summary>
public sealed class PoolObject : Component
{
    public string poolName = "";

    /// <summary>The copy is idle in its pool.</summary>
    public bool isPooled;
}
