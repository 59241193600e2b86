/*
 * Draws the whole road as two flat ribbons, one above the other, and a bar at station 0 for the
 * finish line.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The road as the mini-map camera sees it: a bold ribbon on the layer "Map", under the cars' markers.</summary>
internal static class MiniMap
{
    private const float Height = 60;
    private const int StationsPerStep = 4;

    public static Node Build(CentreLine line)
    {
        var mesh = new MeshBuilder();
        Ribbon(mesh.Paint(Color.Hex(0xE9EEF5)), line, 21, Height);
        // Five higher than the wide ribbon, so it hides that one's middle and leaves a pale rim of
        // 7 on each side.
        Ribbon(mesh.Paint(Color.Hex(0x566178)), line, 14, Height + 5);
        mesh.Paint(Color.Hex(0xFF6A1A))
            .Panel(line[0].Position with { Y = Height + 10 }, line[0].Right * 32, line[0].Forward.Flat * 7);

        var node = new Node("MiniMap") { Layer = RaceLayers.Map };
        node.Show(mesh.Build("MiniMap"), new Material("MiniMap") { Surface = Surface.Unlit, Fogged = false });
        return node;
    }

    private static void Ribbon(MeshBuilder mesh, CentreLine line, float halfWidth, float height)
    {
        // The last step reaches or passes line.Count, so the line's indexer has to accept such
        // stations; wrapping to the start closes the loop.
        for (var i = 0; i < line.Count; i += StationsPerStep)
            mesh.Quad(Edge(i, -1), Edge(i + StationsPerStep, -1), Edge(i + StationsPerStep, 1), Edge(i, 1));

        // The fixed height replaces the road's own, so hills cannot push one ribbon through
        // another.
        Vector3 Edge(int station, int side) => line[station].At(side * halfWidth) with { Y = height };
    }
}
