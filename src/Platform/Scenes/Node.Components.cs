namespace Kerbline.Platform.Scenes;

public sealed partial class Node
{
    private readonly List<Component> _components = [];
    private LayoutParts? _layout;

    public IReadOnlyList<Component> Components => _components;

    internal LayoutParts Layout => _layout ??= new LayoutParts(this);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component. On a live node its creation step runs inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        _layout = null;
        LayoutChanged();
        component.Sync();
        return component;
    }

    /// <summary>Adds a component and returns the node.</summary>
    public Node With(Component component) => Add(component).Node;

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that has to be there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new KeyNotFoundException($"Missing {typeof(T).Name} on \"{Path}\".");

    /// <summary>The component on the child at a path; both have to be there.</summary>
    public T Child<T>(string path)
        where T : class => Child(path).Require<T>();

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest one on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first one on this node or below it, active or not.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < _children.Count; i++)
            found = _children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>All on this node and below it, active or not, in tree order.</summary>
    public List<T> GetAllInChildren<T>()
        where T : class => [.. Tree().SelectMany(node => node._components).OfType<T>()];

    internal void Remove(Component component)
    {
        _components.Remove(component);
        _layout = null;
        LayoutChanged();
    }

    /// <summary>
    /// Tells the interface that this node has to be laid out again, and so has each node above it, since a box may take
    /// its size from what it holds.
    /// </summary>
    internal void LayoutChanged()
    {
        for (Node? node = this; node is not null; node = node.Parent)
            node._layout?.Forget();
    }
}
