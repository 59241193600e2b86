using System.Runtime.InteropServices;

namespace Kerbline.Platform.Scenes;

/// <summary>
/// A named place in a tree, carrying components. A new node is detached: nothing on it runs until it is put into the
/// scene or under a node that is, so a whole tree can be built and wired up before it comes to life.
/// </summary>
public sealed partial class Node(string name) : SceneObject
{
    private readonly List<Node> _children = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>One of <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The children, for a walk of every frame that adds and removes none.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public Node Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children, which is also the interface's draw and hit order.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            LayoutChanged();
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this node under another. Without a parent, a node that was in the scene stays there as a root.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (parent == Parent)
            return;
        if (parent is not null && (!parent.IsAlive || parent.IsWithin(this)))
            throw new InvalidOperationException($"\"{Path}\" cannot go under \"{parent.Path}\".");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        bool wasInScene = IsInScene;
        Unlink();
        Parent = parent;
        parent?._children.Add(this);
        LayoutChanged();
        if (parent is null && wasInScene)
            Scene.AddRoot(this);

        MarkMoved();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = scale / (parent?.WorldScale ?? Vector3.One);
        }
        RefreshLife();
    }

    public Node AddChild(string name) => AddChild(new Node(name));

    /// <summary>Puts a node under this one and returns that node.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Puts nodes under this one and returns this one.</summary>
    public Node With(params IEnumerable<Node> children)
    {
        foreach (Node child in children)
            child.SetParent(this);
        return this;
    }

    /// <summary>The descendant at a path such as "Bg/Title", active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path) => FindAmong(_children, path);

    /// <summary>Like <see cref="Find"/>, for a child that has to be there.</summary>
    public Node Child(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"Missing child \"{path}\" of \"{Path}\".");

    /// <summary>
    /// Whether a short path names this node: its own name, after any of its ancestors' names. "PauseDlg/BtnExit" fits
    /// "GameUI/PauseDlg/Bg/BtnGroup/BtnExit".
    /// </summary>
    public bool AnswersTo(ReadOnlySpan<char> path)
    {
        int slash = path.LastIndexOf('/');
        if (!path[(slash + 1)..].SequenceEqual(Name))
            return false;
        if (slash < 0)
            return true;

        for (Node? above = Parent; above is not null; above = above.Parent)
        {
            if (above.AnswersTo(path[..slash]))
                return true;
        }
        return false;
    }

    /// <summary>True for the node itself and for all its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This node and all below it, each parent before its children.</summary>
    public IEnumerable<Node> Tree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out Node? node))
        {
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    public void SetLayerOfTree(int layer)
    {
        foreach (Node node in Tree())
            node.Layer = layer;
    }

    public void DestroyChildren()
    {
        foreach (Node child in _children)
            child.Destroy();
    }

    /// <summary>A detached copy of this tree; see <see cref="Cloner"/> for what is copied.</summary>
    public Node Copy() => Cloner.Copy(this);

    /// <summary>A copy of this tree with the same local pose, under a parent or else as a root of the scene.</summary>
    public Node Clone(Node? parent = null) => Scene.Add(Copy(), parent);

    public override string ToString() => Path;

    internal static Node? FindAmong(List<Node> nodes, ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        foreach (Node node in nodes)
        {
            if (first.SequenceEqual(node.Name) && (slash < 0 ? node : node.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    private void Unlink()
    {
        Parent?.LayoutChanged();
        Parent?._children.Remove(this);
        Parent = null;
        Scene.RemoveRoot(this);
    }
}
