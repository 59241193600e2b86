namespace Kerbline.Game.Core;

/// <summary>Keeps the pools by name. It outlives scenes; the loading screen clears it.</summary>
public sealed class ObjectManager : Component
{
    private readonly Dictionary<string, Pool> poolDict = [];

    public static ObjectManager Instance =>
        field ??= Scene.Keep(Scene.Spawn(nameof(ObjectManager))).Add<ObjectManager>();

    /// <summary>Makes a pool in place of any of that name. Without a template, the one named like the pool is used.</summary>
    public void InitPool(string poolName, Node? template, int size, PoolInflationType type = PoolInflationType.DOUBLE)
    {
        if (template == null && !Templates.Has(poolName))
        {
            Log.Error("[ObjectManager] Invalide prefab name for pooling :" + poolName);
            return;
        }
        poolDict[poolName] = new Pool(poolName, template ?? Templates.Build(poolName), Node, size, type);
    }

    /// <summary>A copy from the pool. A missing pool is made when <paramref name="autoCreate"/> gives it a size.</summary>
    public Node? GetObjectFromPool(string poolName, Node? template = null, bool autoActive = true, int autoCreate = 0)
    {
        if (autoCreate > 0 && !poolDict.ContainsKey(poolName))
            InitPool(poolName, template, autoCreate, PoolInflationType.INCREMENT);
        return poolDict.GetValueOrDefault(poolName)?.NextAvailableObject(autoActive);
    }

    public void ReturnObjectToPool(Node go)
    {
        if (go.OrNull()?.Get<PoolObject>() is { } marker)
            poolDict.GetValueOrDefault(marker.poolName)?.ReturnObjectToPool(marker);
    }

    public void ReturnTransformToPool(Node? t)
    {
        if (t != null)
            ReturnObjectToPool(t);
    }

    public void clear(string poolName)
    {
        if (poolDict.Remove(poolName, out var pool))
            pool.clear();
    }

    public void clearAll()
    {
        foreach (var pool in poolDict.Values)
            pool.clear();
        poolDict.Clear();
    }
}
