namespace Kerbline.Platform.Scenes;

/// <summary>Fills a detached root with a scene's nodes, a step at a time, yielding the share that is done.</summary>
public delegate IEnumerable<float> SceneBuilder(Node root);

/// <summary>The one running scene: its root nodes, and the loading of the next scene in its place.</summary>
public static class Scene
{
    private static readonly OrderedDictionary<string, SceneBuilder> Builders = [];
    private static readonly List<Node> RootNodes = [];
    private static readonly HashSet<Node> Kept = [];
    private static SceneLoad? _loading;

    /// <summary>Raised after the creation steps of a new scene and before its first-frame steps.</summary>
    public static event Action<string>? Loaded;

    public static string Name { get; private set; } = "";
    public static IReadOnlyList<Node> Roots => RootNodes;

    /// <summary>The registered scenes; the place in this list is a scene's build index.</summary>
    public static IReadOnlyList<string> Names => Builders.Keys;

    public static void Register(string name, SceneBuilder build) => Builders[name] = build;

    /// <summary>Registers a scene that is built in one step.</summary>
    public static void Register(string name, Action<Node> build)
    {
        Register(name, InOneStep);

        IEnumerable<float> InOneStep(Node root)
        {
            build(root);
            yield break;
        }
    }

    /// <summary>Replaces the scene in one go: at once, or before the next frame when called from inside one.</summary>
    public static void Load(string name)
    {
        LoadAsync(name).InOneGo = true;
        if (!GameLoop.InFrame)
            AdvanceLoading();
    }

    public static void Load(int buildIndex) => Load(Names[buildIndex]);

    /// <summary>Builds the next scene one step a frame while this one runs on. An earlier load is abandoned.</summary>
    public static SceneLoad LoadAsync(string name) =>
        _loading = Builders.TryGetValue(name, out SceneBuilder? build)
            ? new SceneLoad(name, build)
            : throw new KeyNotFoundException($"Missing scene \"{name}\".");

    /// <summary>A new, live root node.</summary>
    public static Node Spawn(string name) => Add(new Node(name));

    /// <summary>Puts a detached tree under a parent, or else into the scene as a root, and returns it.</summary>
    public static Node Add(Node node, Node? parent = null)
    {
        node.SetParent(parent);
        if (parent is null && !node.IsSceneRoot)
        {
            AddRoot(node);
            Node.RefreshLife(node);
        }
        return node;
    }

    /// <summary>Makes a node a root that survives scene changes.</summary>
    public static Node Keep(Node node)
    {
        Kept.Add(Add(node));
        return node;
    }

    /// <summary>The node at a path from a root, or else the first one in any tree at which the path fits.</summary>
    public static Node? Find(string path) =>
        Node.FindAmong(RootNodes, path)
        ?? AllNodes().Select(node => node.Find(path)).FirstOrDefault(n => n is not null);

    /// <summary>The components of a type on live nodes. This walks the whole scene: not for every frame.</summary>
    public static List<T> FindAll<T>()
        where T : class => [.. AllNodes().Where(node => node.IsLive).SelectMany(node => node.Components).OfType<T>()];

    internal static void AddRoot(Node node)
    {
        node.IsSceneRoot = true;
        RootNodes.Add(node);
    }

    internal static void RemoveRoot(Node node)
    {
        if (!node.IsSceneRoot)
            return;

        node.IsSceneRoot = false;
        RootNodes.Remove(node);
        Kept.Remove(node);
    }

    internal static void AdvanceLoading()
    {
        if (_loading is not { } load)
            return;

        if (!Log.Guard(load, static l => l.Advance()))
            _loading = null;
        else if (load.IsBuilt && !load.Hold)
            Enter(load);
    }

    private static void Enter(SceneLoad load)
    {
        _loading = null;
        foreach (Node old in RootNodes.Except(Kept).ToArray())
            old.DestroyNow();

        Name = load.Name;
        Node[] roots = [.. load.Root.Children];
        foreach (Node root in roots)
        {
            root.SetParent(null);
            AddRoot(root);
        }
        Node.RefreshLife(roots);
        load.IsDone = true;
        Log.Guard(() => Loaded?.Invoke(load.Name));
    }

    private static IEnumerable<Node> AllNodes() => RootNodes.SelectMany(root => root.Tree());
}
