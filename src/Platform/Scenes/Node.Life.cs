namespace Kerbline.Platform.Scenes;

public sealed partial class Node
{
    private static readonly Stack<List<Component>> SpareLists = [];

    /// <summary>This node's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In the scene, and active along with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    public bool IsInScene => Root.IsSceneRoot;

    internal bool IsSceneRoot { get; set; }

    public void SetActive(bool active)
    {
        if (active == IsActive || !IsAlive)
            return;

        IsActive = active;
        LayoutChanged();
        RefreshLife();
    }

    /// <summary>Switches the node off and returns it, for trees that are built with hidden parts.</summary>
    public Node Hidden()
    {
        SetActive(false);
        return this;
    }

    /// <summary>All the trees change state before any component hears of it, so callbacks find their neighbours.</summary>
    internal static void RefreshLife(params ReadOnlySpan<Node> trees)
    {
        List<Component> affected = SpareLists.TryPop(out List<Component>? spare) ? spare : [];
        foreach (Node tree in trees)
            tree.SpreadLife(tree.Parent?.IsLive ?? tree.IsSceneRoot, affected);
        foreach (Component component in affected)
            component.Sync();

        affected.Clear();
        SpareLists.Push(affected);
    }

    // A detached tree never gets past this, so one can be built on another thread.
    private void RefreshLife()
    {
        if (IsLive != (IsActive && (Parent?.IsLive ?? IsSceneRoot)))
            RefreshLife(this);
    }

    private void SpreadLife(bool parentIsLive, List<Component> affected)
    {
        bool live = parentIsLive && IsActive;
        if (live == IsLive)
            return;

        IsLive = live;
        foreach (Component component in _components)
        {
            if (!live)
                component.StopAllRoutines();
            affected.Add(component);
        }
        foreach (Node child in _children)
            child.SpreadLife(live, affected);
    }

    private protected override void TearDown()
    {
        SetActive(false);
        foreach (Component component in _components.ToArray())
            component.DestroyNow();
        foreach (Node child in _children.ToArray())
            child.DestroyNow();

        IsAlive = false;
        Unlink();
    }
}
