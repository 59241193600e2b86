namespace Kerbline.Game.Garage;

/// <summary>
/// Builds the showroom cars next to the one on the turntable on another thread, meshes and all, so that browsing to
/// one does not stall a frame on lofting its body.
/// </summary>
internal sealed class CarsBuiltAhead
{
    private readonly Dictionary<string, Node> _ready = [];
    private readonly HashSet<string> _wanted = [];
    private readonly HashSet<string> _building = [];

    /// <summary>A car built ahead, or else one built now.</summary>
    public Node Take(string template) => _ready.Remove(template, out Node? car) ? car : Templates.Build(template);

    /// <summary>Starts on these cars, and lets go of any others built before.</summary>
    public void Want(params ReadOnlySpan<string> templates)
    {
        _wanted.Clear();
        foreach (string template in templates)
            _wanted.Add(template);
        foreach (string template in _ready.Keys.Where(name => !_wanted.Contains(name)).ToList())
            _ready.Remove(template);

        // Without a window nothing is drawn, so no mesh would ever be made.
        if (!Display.HasWindow)
            return;
        foreach (string template in _wanted)
        {
            if (!_ready.ContainsKey(template) && _building.Add(template))
                BackgroundWork.Run(() => Build(template), car => Arrived(template, car));
        }
    }

    private void Arrived(string template, Node car)
    {
        _building.Remove(template);
        if (_wanted.Contains(template))
            _ready[template] = car;
    }

    /// <summary>A detached tree is the builder's alone, and the meshes of its shown parts fill when they are read.</summary>
    private static Node Build(string template)
    {
        Node car = Templates.Build(template);
        foreach (MeshRenderer renderer in car.GetAllInChildren<MeshRenderer>())
        {
            if (IsShown(renderer.Node, car))
                _ = renderer.Mesh?.TriangleCount;
        }
        return car;
    }

    private static bool IsShown(Node node, Node root) =>
        node.IsActive && (node == root || node.Parent is { } parent && IsShown(parent, root));
}
