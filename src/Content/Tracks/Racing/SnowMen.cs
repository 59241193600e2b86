/*
 * Build spreads twenty numbered points along the course and lists them in a SnowManInfo. Template
 * makes the snowman itself, at the origin and apart from any course, with its trigger, model and
 * guide trigger. Model only draws the mesh.
 */
namespace Kerbline.Content.Tracks;

/// <summary>A snowman event's places on a track, and the snowman that is put on them.</summary>
internal static class SnowMen
{
    private const int Count = 20;
    private const float Margin = 180;
    private const float RampClearance = 30;

    /// <summary>How far before a snowman the game explains the first one.</summary>
    private const float GuideLead = 35;
    private static readonly float[] Lanes = [0, -6, 4, 8, -3, -8, 6];

    public static Node Build(Course course)
    {
        var node = new Node("SnowManInfo");
        var info = node.Add<SnowManInfo>();
        for (var i = 0; i < Count; i++)
        {
            // Even steps between the two margins, both ends included: a course of 2260 m gives
            // points 100 m apart, from 180 to 2080. The float divisor keeps the fraction from
            // being cut to zero.
            var distance = float.Lerp(Margin, course.Length - Margin, i / (Count - 1f));
            if (
                course
                    .Items()
                    .Any(item => item.Kind == StraightItem.Jump && MathF.Abs(item.Distance - distance) < RampClearance)
            )
                distance += 2 * RampClearance;
            // The shift of 60 is twice the clearance, so a point 29 m before a ramp lands 31 m
            // past it.
            info.snowMan.Add(node.AddChild(course.At(distance).Place($"Point {i}", Lanes[i % Lanes.Length])));
        }
        return node;
    }

    public static Node Template()
    {
        var origin = new RoadPose(Vector3.Zero, Vector3.Forward);
        var node = RoadColliders.Trigger("SnowMan", origin, 0, new(3.5f, 4, 3));
        node.Show(Model(), Material.Lit(Color.White));
        // As a child it goes wherever the snowman is put, staying 35 m back along its heading. It
        // is twice as wide as the road between the walls because a snowman can stand up to 8 m off
        // centre and takes the guide sideways with it.
        var guide = RoadColliders.Trigger(
            "SnowManGuide",
            origin with
            {
                Position = -Vector3.Forward * GuideLead,
            },
            0,
            new(4 * CentreLine.WallOffset, 8, 2)
        );
        node.AddChild(guide).Add(new Item { iType = Item.ItemType.SnowManGuide });
        return node.With(new Item { iType = Item.ItemType.SnowMan, hitCarSndName = "zhuang3" });
    }

    /// <summary>It faces the oncoming cars.</summary>
    private static Mesh Model()
    {
        var coal = Color.Gray(0.08f);
        var mesh = new MeshBuilder().Paint(Color.Hex(0xF2F8FF), 0.35f);
        // The balls overlap so that no gap shows: the lowest reaches up to 1.75 and the next
        // begins at 1.17.
        mesh.Sphere(new(0, 0.8f, 0), 0.95f).Sphere(new(0, 1.85f, 0), 0.68f).Sphere(new(0, 2.7f, 0), 0.5f);
        mesh.Paint(Color.Hex(0xE0262E), 0.3f).Cylinder(new(0, 2.25f, 0), new(0, 2.42f, 0), 0.55f, 0.47f);
        // Scarf end, nose and eyes have negative Z, the side that approaching cars see.
        mesh.Box(new(0.3f, 2, -0.62f), new(0.22f, 0.65f, 0.08f));
        mesh.Paint(Color.Hex(0xFF7A1A), 0.3f).Cylinder(new(0, 2.68f, -0.45f), new(0, 2.64f, -1), 0.09f, 0, 6);
        mesh.Paint(coal)
            .Cylinder(new(0, 3.08f, 0), new(0, 3.14f, 0), 0.55f)
            .Cylinder(new(0, 3.1f, 0), new(0, 3.65f, 0), 0.34f);
        // Just the right eye and arm are given; the left ones are their mirror image.
        mesh.BothSides(half =>
            half.Paint(coal)
                .Sphere(new(0.18f, 2.84f, -0.44f), 0.065f, 6)
                .Paint(Color.Hex(0x5A3A22))
                .Cylinder(new(0.6f, 2, 0), new(1.5f, 2.6f, 0), 0.05f, sides: 4)
        );
        return mesh.Build("SnowMan");
    }
}
