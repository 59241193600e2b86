namespace Kerbline.Game.Vehicle;

/// <summary>How a node that has no look of its own is marked while a track is laid out. A race never shows it.</summary>
public sealed class XNodeHandle : Component
{
    public Display displayMode;
    public string? iconName;

    public enum Display
    {
        Cube,
        Icon,
    }

    /// <summary>Adds the marker to a drawing of the track: a red cube, or a pin in place of the named icon.</summary>
    public void DrawMarker(MeshBuilder markers)
    {
        if (displayMode == Display.Cube)
            markers.Paint(new Color(1, 0, 0)).Box(Node.Position, Vector3.One);
        else if (!string.IsNullOrEmpty(iconName))
            markers.Paint(Color.White).Cylinder(Node.Position, Node.Position + Vector3.Up, 0, 0.4f);
    }
}
