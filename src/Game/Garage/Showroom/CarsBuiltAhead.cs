namespace Kerbline.Game.Garage;

/// <summary>
/// Builds the showroom cars next to the one on the turntable on another thread, meshes and all, so that browsing to
/// one does not stall a frame on lofting its body. A car comes out the same wherever it was built, so nothing waits for
/// the work but the car that is shown before it is done.
/// </summary>
internal sealed class CarsBuiltAhead
{
    private readonly Dictionary<string, Task<Node>> _cars = [];

    /// <summary>A car built ahead, or else one built now.</summary>
    public Node Take(string template) =>
        _cars.Remove(template, out Task<Node>? car) ? car.GetAwaiter().GetResult() : Templates.Build(template);

    /// <summary>Starts on these cars, and lets go of any others.</summary>
    public void Want(params ReadOnlySpan<string> templates)
    {
        HashSet<string> wanted = [.. templates];
        foreach (string template in _cars.Keys.Where(name => !wanted.Contains(name)).ToList())
            _cars.Remove(template);

        // Without a window nothing is drawn, so no mesh would ever be made.
        if (!Display.HasWindow)
            return;
        foreach (string template in wanted)
            _cars.TryAdd(template, BackgroundWork.RunAhead(() => Build(template)));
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
