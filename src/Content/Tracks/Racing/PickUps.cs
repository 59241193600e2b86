/*
 * Builds both groups from the same nitro and boost items, so a pad and the bottles of one item
 * share a distance. Every item gets one pad. A boost item gets one large bottle in that pad's
 * lane, a nitro item three small ones across the road. The pads start hidden. Pad and Bottle.Place
 * both start from a trigger and add a drawn mesh, a halo and the item that says what was picked
 * up.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The two groups of pick-ups, of which a race shows one: nitro bottles, and speed pads in the same places.</summary>
internal static class PickUps
{
    private const float DrawDistance = 280;
    private static readonly float[] BottleLanes = [-7, 0, 7];
    /// <summary>
    /// Taken in turn, item by item: left, right, centre, then left again.
    /// </summary>
    private static readonly float[] PadLanes = [-5.5f, 5.5f, 0];
    private static readonly Vector2[] Bolt =
    [
        new(0.1f, 0.1f),
        new(0.03f, -0.11f),
        new(0.14f, -0.11f),
        new(-0.1f, -0.42f),
        new(-0.03f, -0.21f),
        new(-0.14f, -0.21f),
    ];
    private static readonly Vector3 BottleReach = new(4.5f, 4, 3);
    private static readonly Vector3 PadSize = new(7, 3, 14);
    private static readonly Bottle Small = new(Item.ItemType.NitroBlue, 20, "eatxiaodanqi", Color.Hex(0x1FB6FF), 1);
    private static readonly Bottle Large = new(Item.ItemType.NitroYellow, 50, "eatdadanqi", Color.Hex(0xFFC21F), 1.35f);

    private static Material BottleMaterial => field ??= Material.Lit(Color.White, gloss: 0.7f);
    private static Material HaloMaterial => field ??= Material.Additive(Color.White, RoadArt.Halo);

    private static Material PadMaterial =>
        field ??= new("SpeedPad")
        {
            Surface = Surface.Unlit,
            Texture = RoadArt.Chevrons,
            Color = Color.Hex(0x2EE6FF),
            Glow = 0.7f,
            UvScroll = new(0, 2),
            LiesOnSurface = true,
        };

    public static (Node Bottles, Node Pads) Build(Course course)
    {
        var (bottles, pads) = (new Node("NosItem"), new Node("SpeedUpItem").Hidden());
        foreach (
            var (kind, distance) in course.Items().Where(item => item.Kind is StraightItem.Nitro or StraightItem.Boost)
        )
        {
            var pose = course.At(distance);
            // The number of pads so far picks the lane, so this must be read before the new pad is
            // added. The large bottle below uses the same lane.
            var lane = PadLanes[pads.Children.Count % PadLanes.Length];
            pads.AddChild(Pad(pose, lane));
            bottles.With(
                kind == StraightItem.Boost
                    ? [Large.Place(pose, lane)]
                    : BottleLanes.Select(across => Small.Place(pose, across))
            );
        }
        return (bottles, pads);
    }

    private static Node Pad(RoadPose pose, float across)
    {
        // Half the trigger's width and length, so the drawn pad covers just the ground that
        // triggers it; 0.04 lifts it off the road.
        var (x, y, z) = (PadSize.X / 2, 0.04f, PadSize.Z / 2);
        var mesh = new MeshBuilder().Quad(
            new(-x, y, -z),
            new(-x, y, z),
            new(x, y, z),
            new(x, y, -z),
            Vector2.Zero,
            new(1, 3)
        );
        var pad = RoadColliders.Trigger("SpeedPad", pose, across, PadSize);
        pad.Show(mesh.Build(), PadMaterial).DrawDistance = DrawDistance;

        // From afar a flat pad is too thin to see.
        var glow = new MeshBuilder()
            .Paint(PadMaterial.Color)
            .Panel(Vector3.Zero, Vector3.Right * PadSize.X * 0.8f, Vector3.Up * PadSize.Y);
        // An upright panel centred on the pad's origin, so only its upper half rises above the
        // pad.
        pad.AddMesh("Halo", glow.Build(), HaloMaterial).DrawDistance = DrawDistance;
        return pad.With(new Item { iType = Item.ItemType.SpeedUP });
    }

    /// <summary>
    /// One size of bottle. Its meshes are built on first use and kept in the record, so all bottles
    /// of a size share them. Size scales only the drawn bottle: the trigger and the halo are the
    /// same for both.
    /// </summary>
    private sealed record Bottle(Item.ItemType Kind, float Nitro, string Sound, Color Color, float Size)
    {
        private Mesh Body => field ??= BuildBody();
        private Mesh Halo =>
            field ??= new MeshBuilder()
                .Paint(Color)
                .Panel(new(0, 0.06f, 0), new(2.2f, 0, 0), new(0, 0, 3))
                .Paint(Color * 0.6f)
                .Panel(new(0, 1.4f, 0.6f), new(1.7f, 0, 0), new(0, 1.9f, 0))
                .Build();

        public Node Place(RoadPose pose, float across)
        {
            var node = RoadColliders.Trigger(Kind.ToString(), pose, across, BottleReach);
            var bottle = node.AddMesh("Bottle", Body, BottleMaterial);
            // Only the bottle's own node is raised and turned; the trigger and the halo stay still
            // on the parent.
            bottle.Node.At(Vector3.Up * 1.4f).Add(new AutoRotate { angularSpeed = 160 });
            bottle.CastsShadow = false;
            bottle.DrawDistance = node.AddMesh("Halo", Halo, HaloMaterial).DrawDistance = DrawDistance;
            return node.With(
                new Item
                {
                    iType = Kind,
                    nitroVolume = Nitro,
                    hitCarSndName = Sound,
                }
            );
        }

        private Mesh BuildBody()
        {
            const int Sides = 10;
            var mesh = new MeshBuilder();
            // Tilts and scales what is added while it is in force, so it has to come before the
            // first shape. The measures below are therefore those of an upright bottle of size 1.
            using var tilted = mesh.At(default, Quaternion.Euler(0, 0, 20), new Vector3(Size));
            mesh.Paint(Color)
                .Lathe(
                    [new(0, -0.74f), new(0.3f, -0.68f), new(0.32f, 0.26f), new(0.25f, 0.46f), new(0.1f, 0.58f)],
                    Sides
                );
            // Makes the glow grow with height, from 0.55 at y = 0. It runs before the band, cap
            // and bolts are added, so those keep the glow given to Paint.
            mesh.Edit(vertex => vertex with { Glow = 0.55f + vertex.Position.Y * 0.6f });
            mesh.Paint(Color * 0.55f, 0.8f).Lathe([new(0.33f, -0.46f), new(0.33f, 0.14f)], Sides);
            // Profile points are radius and height; the last has radius 0, which closes the cap.
            mesh.Paint(Color.Gray(0.75f), 0.2f)
                .Lathe([new(0.09f, 0.56f), new(0.09f, 0.72f), new(0.2f, 0.74f), new(0, 0.85f)], Sides);
            // The bolt lies at 0.34 from the axis, just outside the band's radius of 0.33, and is
            // repeated on the opposite side.
            mesh.Paint(Color.White, 2)
                .Around(2, label => label.Polygon(Array.ConvertAll(Bolt, point => new Vector3(point, -0.34f))));
            return mesh.Build("Nitro");
        }
    }
}
