/*
 * Lends copies of a template and takes them back for reuse. The constructor makes the first copy,
 * and populatePool clones the later ones from an idle copy. Copies leave through
 * NextAvailableObject and come back through ReturnObjectToPool, while isPooled on each tells which
 * side it is on. Once clear has emptied the stack, NextAvailableObject gives null.
 */
namespace Kerbline.Game.Core;

/// <summary>Reusable copies of one template. One idle copy always stays behind, to clone more from.</summary>
public sealed class Pool
{
    private readonly Stack<PoolObject> availableObjStack = new();
    private readonly string poolName;
    private readonly PoolInflationType inflationType;
    private readonly Node rootObj;

    public Pool(string poolName, Node template, Node rootPoolObj, int initialCount, PoolInflationType type)
    {
        this.poolName = poolName;
        inflationType = type;
        rootObj = rootPoolObj.AddChild(poolName + "Pool");

        var first = template.Copy().GetOrAdd<PoolObject>();
        first.poolName = poolName;
        first.Node.GetOrAdd<ScrollCellCallBack>();
        AddObjectToPool(first);
        // These come on top of the first copy: a size of 5 leaves 6 idle, and 0 or less leaves 2.
        populatePool(Math.Max(initialCount, 1));
    }

    public int objectsInUse { get; private set; }
    public int IdleCount => availableObjStack.Count;

    /// <summary>Takes an idle copy. It stays under the pool's holder until the caller moves it.</summary>
    public Node? NextAvailableObject(bool autoActive)
    {
        if (IdleCount == 0)
            return null;
        // Grows before the pop, while an idle copy is left to clone. With 5 in use and 1 idle,
        // DOUBLE adds 6, making 12.
        if (IdleCount == 1)
            populatePool(inflationType == PoolInflationType.DOUBLE ? objectsInUse + IdleCount : 1);

        var copy = availableObjStack.Pop();
        copy.isPooled = false;
        objectsInUse++;
        copy.Node.SetActive(autoActive);
        return copy.Node;
    }

    public void ReturnObjectToPool(PoolObject po)
    {
        if (po.poolName != poolName)
        {
            Log.Error($"Trying to add object to incorrect pool {po.poolName} {poolName}");
            return;
        }
        // A second return would stack the copy twice and lend it to two callers.
        if (po.isPooled)
            return;
        // The count may already be 0, as a copy lent by an earlier pool of the same name is
        // accepted too.
        objectsInUse = Math.Max(objectsInUse - 1, 0);
        AddObjectToPool(po);
    }

    /// <summary>Destroys the idle copies. Those in use stay with whoever has them.</summary>
    public void clear()
    {
        while (availableObjStack.TryPop(out var idle))
            idle.Node.Destroy();
        // A lent copy that its caller has not moved is still under the holder and would be
        // destroyed with it.
        if (rootObj.Children.All(copy => copy.Get<PoolObject>() is not { isPooled: false }))
            rootObj.Destroy();
    }

    private void AddObjectToPool(PoolObject po)
    {
        po.Node.SetActive(false);
        po.Node.Name = poolName;
        po.Node.SetParent(rootObj);
        po.isPooled = true;
        availableObjStack.Push(po);
    }

    private void populatePool(int count)
    {
        for (var i = 0; i < count; i++)
            AddObjectToPool(availableObjStack.Peek().Node.Copy().Require<PoolObject>());
    }
}
