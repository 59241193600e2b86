namespace Kerbline.Game.Vehicle;

/// <summary>Colours painted onto a mesh, one for each vertex.</summary>
public sealed class VertexColor
{
    public Color[] colors = [];
}
