/*
 * Turns the course's jump and obstacle items into nodes on alternating sides of the road. Build
 * makes the cone and crate meshes once, then places either a single ramp or a row of breakables
 * for each item. Ramp draws its mesh and its colliders from the same six corners, while Breakable
 * takes its collider from the bounds of the mesh it is given.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The solid things on the road: jump boards, and rows of cones and crates to smash.</summary>
internal static class Obstacles
{
    private const float DrawDistance = 320;
    private const float RampLane = 7;
    private const float RowLane = 9.5f;
    private const float RowSpacing = 9;
    private const int RowLength = 4;
    private const float Mass = 20;

    // The ramp slopes away behind and at the sides too, so that a car from any direction rides over it.
    private static readonly Vector3[] RampCorners =
    [
        new(-5, -0.03f, -8),
        new(-3, 1.7f, 5),
        new(3, 1.7f, 5),
        new(5, -0.03f, -8),
        new(-5.4f, -0.03f, 13),
        new(5.4f, -0.03f, 13),
    ];
    /// <summary>
    /// Indices into RampCorners: two triangles for the deck, then one for each flank. The slope
    /// behind is in BackFaces. Reordering the corners changes both colliders and the drawn ramp.
    /// </summary>
    private static readonly int[] RampFaces = [0, 1, 2, 0, 2, 3, 0, 4, 1, 3, 2, 5];
    private static readonly int[] BackFaces = [1, 4, 5, 1, 5, 2];

    private static Material Painted => field ??= Material.Lit(Color.White, gloss: 0.2f);
    private static Material RampDeck =>
        field ??= new("Ramp")
        {
            Texture = RoadArt.Chevrons,
            Color = Color.Hex(0xFFB81F),
            Glow = 0.7f,
        };

    public static Node Build(Course course)
    {
        var obstacles = new Node("Obstacles");
        var (cone, crate) = (Cone(), Crate());
        var side = 1;
        // Relies on the order of the enum: Jump and all kinds after it count as obstacles, and one
        // that is neither Jump nor Cones becomes crates.
        foreach (var (kind, distance) in course.Items().Where(item => item.Kind >= StraightItem.Jump))
        {
            // Flipped before use, so the first item stands on the left, at a negative offset.
            side = -side;
            if (kind == StraightItem.Jump)
            {
                obstacles.AddChild(Ramp(course.At(distance), side * RampLane));
                continue;
            }
            for (var i = 0; i < RowLength; i++)
            {
                // The row starts 18 m before the item's distance and ends 9 m after it, at -18,
                // -9, 0 and 9. Lanes alternate between 9.5 and 8.5 from the centre, which staggers
                // the pieces.
                var place = course
                    .At(distance + (i - RowLength / 2) * RowSpacing)
                    .Place("Obstacle", side * (RowLane - i % 2));
                obstacles.AddChild(
                    kind == StraightItem.Cones ? Breakable(place, cone, "zhuang1") : Breakable(place, crate, "zhuang2")
                );
            }
        }
        return obstacles;
    }

    private static Node Ramp(RoadPose pose, float across)
    {
        var node = pose.Place("JumpBoard", across);
        node.Layer = RaceLayers.Item;
        var c = RampCorners;
        // The lower corners are drawn in to the width of the top edge, so the chevrons lie on a
        // rectangle and are not skewed. The flanks' first triangle fills the strip this leaves on
        // each side.
        var deck = new MeshBuilder().Quad(
            c[0] with
            {
                X = c[1].X,
            },
            c[1],
            c[2],
            c[3] with
            {
                X = c[2].X,
            },
            Vector2.Zero,
            new(1, 3)
        );
        var flanks = new MeshBuilder().Paint(Color.Hex(0x39404C)).Quad(c[5], c[2], c[1], c[4]);
        // Only the left side's points are given and BothSides supplies the right, so RampCorners
        // has to stay symmetrical about X = 0.
        flanks.BothSides(half =>
            half.Paint(Color.Hex(0xE8E8E2))
                .Triangle(c[0], c[1], c[0] with { X = c[1].X })
                .Paint(Color.Hex(0xD9482B))
                .Triangle(c[0], c[4], c[1])
        );
        node.AddMesh("Deck", deck.Build(), RampDeck);
        node.AddMesh("Flanks", flanks.Build(), Painted);

        // On a layer that wheels ignore: their dampers would pull a leaping car down the slope.
        node.AddChild(new Node("Back") { Layer = Layers.Default })
            .Add(new MeshCollider { Vertices = RampCorners, Triangles = BackFaces });
        return node.With(new MeshCollider { Vertices = RampCorners, Triangles = RampFaces })
            .With(new Item { iType = Item.ItemType.JumpBoard });
    }

    private static Node Breakable(Node node, Mesh mesh, string sound)
    {
        // Both meshes stand on y = 0, and the box and centre of mass follow their bounds. For the
        // cone that is a box of 0.8 by 1.15 by 0.8, centred 0.575 up.
        node.Show(mesh, Painted).DrawDistance = DrawDistance;
        node.Add(new Body { Mass = Mass, CenterOfMass = mesh.Bounds.Center });
        node.Add(new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Size });
        return node.With(new Item { iType = Item.ItemType.Obstacle, hitCarSndName = sound });
    }

    private static Mesh Cone()
    {
        var mesh = new MeshBuilder().Paint(Color.Gray(0.12f)).Box(new(0, 0.04f, 0), new(0.8f, 0.08f, 0.8f));
        mesh.Paint(Color.Hex(0xFF5A14), 0.3f).Cylinder(default, new(0, 1.15f, 0), 0.33f, 0.04f, 8, caps: false);
        // The white band is a little wider than the cone beneath, or the two surfaces would
        // flicker: at height 0.5 the cone's radius is about 0.204 and the band's 0.215.
        return mesh.Paint(Color.White, 0.4f)
            .Cylinder(new(0, 0.5f, 0), new(0, 0.78f, 0), 0.215f, 0.145f, 8, caps: false)
            .Build("Cone");
    }

    private static Mesh Crate()
    {
        var mesh = new MeshBuilder().Paint(Color.Hex(0xC8965A), 0.15f).Box(new(0, 0.55f, 0), new(1.04f));
        mesh.Paint(Color.Hex(0x8A5E32), 0.15f);
        // The slats stand out 0.03 from the box on each side, and the lowest and highest take the
        // crate from 0 to 1.1.
        foreach (var y in (float[])[0.08f, 0.55f, 1.02f])
            mesh.Box(new(0, y, 0), new(1.1f, 0.16f, 1.1f));
        return mesh.Build("Crate");
    }
}
