namespace Kerbline.Game.Vehicle;

/// <summary>
/// The skid marks' mesh, a quad for each slot of their ring. A slot has four vertices of its own, from four times its
/// number, so that it is redrawn in place. The quads that are drawn are listed in any order, since black marks darken
/// the road alike in any order; one that is hidden gives its place in the list to the last.
/// </summary>
internal sealed class MarkQuads
{
    private const int Unlisted = -1;
    private const int VerticesPerQuad = 4;
    private const int CornersPerQuad = 6;
    private const int TrianglesPerQuad = 2;

    private readonly Mesh _mesh;
    private readonly int[] _placeOf;
    private readonly int[] _slotAt;
    private int _listed;

    public MarkQuads(Mesh mesh, int slots)
    {
        _mesh = mesh;
        _placeOf = new int[slots];
        _slotAt = new int[slots];
        Clear();
    }

    public void Clear()
    {
        _mesh.Clear();
        Array.Fill(_placeOf, Unlisted);
        _listed = 0;
    }

    /// <summary>Draws a slot's quad from the edge it continues to its own edge, each given left corner first.</summary>
    public void Draw(int slot, in Vertex fromLeft, in Vertex fromRight, in Vertex toLeft, in Vertex toRight)
    {
        Span<Vertex> corners = VerticesOf(slot);
        (corners[0], corners[1], corners[2], corners[3]) = (fromLeft, fromRight, toLeft, toRight);
        if (_placeOf[slot] != Unlisted)
            return;

        int from = slot * VerticesPerQuad;
        _mesh.AddTriangle(from, from + 2, from + 1);
        _mesh.AddTriangle(from + 2, from + 3, from + 1);
        (_placeOf[slot], _slotAt[_listed]) = (_listed, slot);
        _listed++;
    }

    /// <summary>Leaves a slot's quad out; its vertices are gathered on a point of the mark, so the bounds stay true.</summary>
    public void Hide(int slot, Vector3 point)
    {
        VerticesOf(slot).Fill(new Vertex(point, Vector3.Up, Vector2.Zero, Color.Clear));
        int place = _placeOf[slot];
        if (place == Unlisted)
            return;

        int last = --_listed;
        int moved = _slotAt[last];
        Span<int> corners = _mesh.EditIndices();
        corners.Slice(last * CornersPerQuad, CornersPerQuad).CopyTo(corners.Slice(place * CornersPerQuad));
        _mesh.KeepTriangles(last * TrianglesPerQuad);
        (_placeOf[moved], _slotAt[place], _placeOf[slot]) = (place, moved, Unlisted);
    }

    private Span<Vertex> VerticesOf(int slot)
    {
        while (_mesh.VertexCount < (slot + 1) * VerticesPerQuad)
            _mesh.AddVertex(default);
        return _mesh.EditVertices().Slice(slot * VerticesPerQuad, VerticesPerQuad);
    }
}
