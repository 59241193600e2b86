namespace Kerbline.Platform.Scenes;

/// <summary>Trees that are made by name. A template's code runs for every use, so it caches what is costly.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<Node>> Makers = [];

    public static IReadOnlyCollection<string> Names => Makers.Keys;

    public static void Register(string name, Func<Node> make) => Makers[name] = make;

    public static bool Has(string name) => Makers.ContainsKey(name);

    /// <summary>A new, detached tree.</summary>
    public static Node Build(string name) =>
        Makers.TryGetValue(name, out Func<Node>? make)
            ? make()
            : throw new KeyNotFoundException($"Missing template \"{name}\".");

    /// <summary>A new tree under a parent, or else as a root of the scene.</summary>
    public static Node Spawn(string name, Node? parent = null) => Scene.Add(Build(name), parent);
}
