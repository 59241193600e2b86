/*
 * Builds what holds up the road wherever it is neither on the ground nor in a tunnel. Build first
 * sweeps the deck's edge and underside along each raised slice, then walks the raised stretches to
 * set piers and add the superstructure for their kind. Arches and Suspend both cut a stretch into
 * equal steps, take the road's pose at each and join neighbouring points with beams, so they
 * follow its curves and slopes. The towers are modelled around the road's centre in the frame of a
 * pen placed at their spot.
 */
namespace Kerbline.Content.Tracks;

/// <summary>Raised stretches: a deck on piers, and above it the arches, towers or cables of its kind.</summary>
internal sealed class Bridges(Scenery scenery)
{
    /// <summary>
    /// Ribs, cables and hangers stand at Cable, outside this line, and the tower openings are cut
    /// to it, so widening the road moves them together.
    /// </summary>
    private const float Edge = CentreLine.WallOffset + 0.7f;
    private const float Cable = Edge + 1.2f;
    private const float PierSpacing = 48;
    private static readonly Color Stone = Color.Hex(0xCFC2A6);
    private static readonly Color Slate = Color.Hex(0x55657A);

    private readonly Color _steel = scenery.Style.Steel;

    public void Build()
    {
        // The profile runs out from the edge, down the side and back to the middle, where the two
        // sides meet at 2.2 below the road.
        foreach (var slice in scenery.Slices().Where(slice => IsRaised(slice.Kind)))
        foreach (var side in RoadSlice.Sides)
            slice.Sweep(
                scenery.WorldPen(scenery.Layers.Solids, slice.From.Position).Paint(Stone * 0.85f),
                side,
                new(Edge, 0.3f),
                new(Cable + 0.6f, 0.3f),
                new(Cable + 0.6f, -1.6f),
                new(0, -2.2f)
            );

        foreach (var (kind, start, end) in scenery.Track.Stretches().Where(stretch => IsRaised(stretch.Kind)))
        {
            // Spacing is adjusted to fit whole spans: a length of 200 gives 4 spans of 50. Taking
            // off 0.01 keeps rounding from losing the pier at the end. Up to a length of 24 the
            // count rounds to zero, the step is infinite and only the first pier is built. Pier
            // tops at -1 are hidden inside the deck.
            for (var at = start; at <= end; at += (end - start) / MathF.Round((end - start) / PierSpacing) - 0.01f)
                Pen(at).Paint(Stone * 0.75f).Block(Vector3.Down * 30, 2 * Edge, 29, 5);
            // A raised kind not named here gets just the deck and piers.
            if (kind == RoadKind.Bridge)
                Arches(start, end);
            else if (kind == RoadKind.TowerBridge)
                Suspend(start, end, 26, 9, GothicTower, 0.45f);
            else if (kind == RoadKind.Suspension)
                Suspend(start, end, 58, 4, Pylon, 0.35f);
        }
    }

    /// <summary>
    /// Written as an exclusion, so a new road kind counts as raised unless it is added here.
    /// </summary>
    private static bool IsRaised(RoadKind kind) => kind is not (RoadKind.Ground or RoadKind.Tunnel);

    private MeshBuilder Pen(float distance) => scenery.Pen(scenery.Layers.Structures, scenery.Line.At(distance));

    /// <summary>Tied arches, braced across the road where they are high enough.</summary>
    private void Arches(float start, float end)
    {
        const int Panels = 10;
        const float Rise = 19,
            Headroom = 11;
        // A length of 230 gives 2 spans of 10 panels each; under about 57 there are none and the
        // loop builds nothing.
        var spans = (int)MathF.Round((end - start) / 115);
        var pen = scenery
            .WorldPen(scenery.Layers.Structures, scenery.Line.At((start + end) / 2).Position)
            .Paint(_steel);
        for (var i = 0; i < spans * Panels; i++)
        {
            // Each step adds a piece of rib to the next point and a hanger from this point
            // straight down to the deck.
            foreach (var side in RoadSlice.Sides)
                pen.Beam(Rib(i, side), Rib(i + 1, side), 1.2f).Beam(Rib(i, side), Pose(i).At(side * Cable), 0.25f, 3);
            // With these numbers, panels 2 to 8 of a span are high enough for a brace, at 11.27 or
            // more; panel 1 is only at 5.97.
            if (Height(i) > Headroom)
                pen.Beam(Rib(i, -1), Rib(i, 1), 0.6f);
            // The crossed braces also reach the next point, so that has to clear the headroom too.
            if (Height(i) > Headroom && Height(i + 1) > Headroom)
                pen.Beam(Rib(i, -1), Rib(i + 1, 1), 0.3f, 3).Beam(Rib(i, 1), Rib(i + 1, -1), 0.3f, 3);
        }

        RoadPose Pose(int i) => scenery.Line.At(float.Lerp(start, end, (float)i / (spans * Panels)));
        // The remainder restarts the arch in each span, and the last point of all falls back to a
        // foot. The 0.1 leaves the hanger at a foot some length.
        float Height(int i) => 0.1f + Rise * float.SinPi((float)(i % Panels) / Panels);
        Vector3 Rib(int i, int side) => Pose(i).At(side * Cable, Height(i));
    }

    /// <summary>Two towers, and cables that sag between them and run down to both ends.</summary>
    private void Suspend(float start, float end, float top, float sag, Action<MeshBuilder> tower, float thickness)
    {
        // A quarter of this has to be a whole number, so that a cable point falls exactly on each
        // tower, here 10 and 30.
        const int Hangers = 40;
        const float TowerShare = 0.25f;
        tower(Pen(float.Lerp(start, end, TowerShare)));
        tower(Pen(float.Lerp(start, end, 1 - TowerShare)));

        var pen = scenery.WorldPen(scenery.Layers.Structures, scenery.Line.At((start + end) / 2).Position);
        for (var i = 0; i < Hangers; i++)
            foreach (var side in RoadSlice.Sides)
            {
                pen.Paint(_steel).Beam(Point(i, side), Point(i + 1, side), thickness * 1.6f);
                pen.Paint(Color.Gray(0.85f)).Beam(Point(i, side), Pose(i).At(side * Cable), 0.18f, 3);
            }

        RoadPose Pose(int i) => scenery.Line.At(float.Lerp(start, end, (float)i / Hangers));

        Vector3 Point(int i, int side)
        {
            // Runs from 0 in the middle to 1 at a tower and 2 at either end. With a sag of 9 and a
            // top of 26, the cable is at 9, then 13.25 halfway to the tower, 26 at the tower and 1
            // at the end. Both formulas give the top at 1, so the cable has no jump there.
            var fromMiddle = MathF.Abs((float)i / Hangers - 0.5f) / (0.5f - TowerShare);
            var height =
                fromMiddle <= 1
                    ? float.Lerp(sag, top, fromMiddle * fromMiddle)
                    : 1 + (top - 1) * MathF.Pow(2 - fromMiddle, 1.6f);
            return Pose(i).At(side * Cable, height);
        }
    }

    private static void GothicTower(MeshBuilder pen)
    {
        // The outline starts and ends at x 0, so the mirrored halves close into one wall. Its
        // inner edge leaves a pointed opening for the road, 19 high in the middle and 9 at the
        // sides, and its legs go down past the deck.
        pen.BothSides(half =>
        {
            half.Paint(Stone)
                .Extrude(
                    [
                        new(0, 19, -5),
                        new(8, 16, -5),
                        new(Edge, 9, -5),
                        new(Edge, -12, -5),
                        new(19, -12, -5),
                        new(19, 42, -5),
                        new(0, 42, -5),
                    ],
                    Vector3.Forward * 10
                );
            foreach (var z in (float[])[-5, 5])
            {
                half.Paint(Stone * 1.08f).Cylinder(new(18, -12, z), new(18, 47, z), 2.8f, sides: 8);
                half.Paint(Slate).Cylinder(new(18, 47, z), new(18, 57, z), 3.2f, 0, 8);
                // Each window is a block with a taper set on its top, 4.5 up, to make the point.
                foreach (var y in (float[])[24, 33])
                foreach (var x in (float[])[2.2f, 6.6f, 11])
                    half.Paint(Slate * 0.6f)
                        .Block(new(x, y, z), 2, 4.5f, 0.4f)
                        .Taper(new(x, y + 4.5f, z), new(2, 0.4f), default, 1.6f);
            }
        });
        // These pieces span the whole width, so they are drawn once, outside the mirrored half.
        foreach (var y in (float[])[21.5f, 31, 41.5f])
            pen.Paint(Stone * 1.15f).Box(Vector3.Up * y, new(36, 0.9f, 11));
        // The roof rises from 42 to 57, where the gilded tip begins.
        pen.Paint(Slate)
            .Taper(Vector3.Up * 42, new(28, 10), new(8, 1), 15)
            .Paint(Color.Hex(0xE8B83C), 0.3f)
            .Taper(Vector3.Up * 57, new(1.2f), default, 6);
    }

    private static void Pylon(MeshBuilder pen)
    {
        var granite = Color.Hex(0xB99C7C);
        // Mirrored like the other tower, with an opening 48 high in the middle. The outline ends
        // at 58, the height at which Suspend is told to carry the cables over it.
        pen.BothSides(half =>
        {
            half.Paint(granite)
                .Extrude(
                    [
                        new(0, 48, -3.5f),
                        new(7, 42, -3.5f),
                        new(11.5f, 34, -3.5f),
                        new(Edge, 24, -3.5f),
                        new(Edge, -16, -3.5f),
                        new(20, -16, -3.5f),
                        new(18.5f, 58, -3.5f),
                        new(0, 58, -3.5f),
                    ],
                    Vector3.Forward * 7
                );
            half.Paint(granite * 1.08f).Taper(new(17, -16, 0), new(5.5f, 12), new(3.5f, 8.5f), 70);
            foreach (var y in (float[])[6, 23, 40])
                half.Paint(granite * 0.82f).Box(new(17.2f, y, 0), new(6.6f, 1, 11.6f));
        });
        pen.Paint(granite * 0.85f)
            .Box(Vector3.Up * 53, new(39, 1, 9.4f))
            .Paint(granite * 1.1f)
            .Box(Vector3.Up * 59, new(41, 2.4f, 10));
    }
}
