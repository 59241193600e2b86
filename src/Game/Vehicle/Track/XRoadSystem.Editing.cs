namespace Kerbline.Game.Vehicle;

// For laying a track out; nothing here runs during a race.
public sealed partial class XRoadSystem
{
    public Node? pathRoot;
    public Node? startingPointRoot;

    public Node AddPathRoot() => pathRoot = Node.AddChild("Path");

    public Node AddRegionRoot() => Node.AddChild("Region");

    public Node AddStartingPointRoot() => startingPointRoot = Node.AddChild("StartingPoint");

    public Node AddPathNode(Vector3 position)
    {
        var node = (pathRoot ?? AddPathRoot()).AddChild($"PathNode {pathNodes.Length}").With(new XRoadPathNode());
        node.Position = position;
        pathNodes = [.. pathNodes, node];
        return node;
    }

    public Node AddStartingPoint(Vector3 position)
    {
        var node = (startingPointRoot ?? AddStartingPointRoot()).AddChild($"StartingPoint {startingPoints.Length}");
        node.Add(new XNodeHandle { displayMode = XNodeHandle.Display.Icon, iconName = "ConfigIcon.png" });
        node.Position = position;
        startingPoints = [.. startingPoints, node];
        return node;
    }

    /// <summary>Forgets the start slots that have been destroyed.</summary>
    public void Normalize() => startingPoints = Array.FindAll(startingPoints, slot => slot is { IsAlive: true });
}
