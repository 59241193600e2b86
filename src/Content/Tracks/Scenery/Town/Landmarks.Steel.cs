/*
 * Models a turning big wheel, three skyscrapers and a lattice tower. Fixed parts are drawn with
 * the pen in the site's local space, while the wheel gets a mesh and node of its own because it
 * has to move. The two stepped skyscrapers go through Stack, which piles up storeys and returns
 * the height at which their crowns begin. The glass spire and the lattice tower compute their
 * outline level by level, and neighbouring levels share the same edge values so that no gap opens
 * between them.
 */
namespace Kerbline.Content.Tracks;

// Landmarks of steel and glass.
internal sealed partial class Landmarks
{
    private void BigWheel(Plot site)
    {
        const int Cabins = 24;
        const float Radius = 56,
            Hub = 63;
        var (neon, paints) = (scenery.Style.HasNeon, scenery.Style.Paints);
        Pen(site)
            .Paint(Color.White, 0.2f)
            .Around(2, legs => legs.BothSides(leg => leg.Beam(new(22, -8, 12), new(0, Hub, 3), 2.2f)));

        // The wheel is modelled round its own origin, since AutoRotate turns the node about its Z
        // axis, and the node is then lifted to the hub. The lowest cabin reaches 56 + 2.8 + 2.4 =
        // 61.2 below the hub at 63, so it clears the site's level by 1.8.
        var wheel = new MeshBuilder().Paint(Color.White, 0.3f).Cylinder(new(0, 0, -4), new(0, 0, 4), 3.2f, sides: 8);
        for (var i = 0; i < Cabins; i++)
        {
            // Integer division gives four neighbouring segments one colour, and the remainder
            // starts a short palette again: with 3 paints, segments 12 to 15 are back at paint 0.
            wheel.Paint(neon ? Color.Hex(paints[i / 4 % paints.Length]) : Color.White, neon ? 2.2f : 0.3f);
            // The inner ring is shifted by half a cabin, so the struts between the rings form
            // triangles. For the last cabin i + 1 is 24, a full 360 degrees, which closes the
            // ring.
            wheel
                .Beam(Rim(i, Radius), Rim(i + 1, Radius), 1.2f, 3)
                .Beam(Rim(i + 0.5f, Radius - 5), Rim(i + 1.5f, Radius - 5), 0.8f, 3);
            wheel
                .Beam(Rim(i, Radius), Rim(i + 0.5f, Radius - 5), 0.5f, 3)
                .Beam(Rim(i + 1, Radius), Rim(i + 0.5f, Radius - 5), 0.5f, 3)
                .Beam(default, Rim(i + 0.5f, Radius - 5), 0.45f, 3);
            wheel
                .Paint(neon ? Color.White : Color.Hex(i % 2 == 0 ? 0x8FC4E4u : 0xD2282Eu), neon ? 1.5f : 0.2f)
                .Ellipsoid(Rim(i, Radius + 2.8f), new(2.4f, 2.4f, 3.6f), 6);
        }
        var node = scenery.Node.AddMesh("BigWheel", wheel.Build(), scenery.Layers.Structures.Material).Node;
        node.At(site.Centre + Up(Hub), site.Yaw).Add(new AutoRotate { axis = AutoRotate.Axis.Z, angularSpeed = 2 });

        static Vector3 Rim(float cabin, float radius) => Quaternion.Euler(0, 0, 360 * cabin / Cabins) * Up(radius);
    }

    /// <summary>A tall splinter of glass.</summary>
    private void Spire(Plot site)
    {
        const int Bands = 16;
        const float Height = 230,
            Width = 44;
        var pen = Pen(site);
        for (var band = 0; band < Bands; band++)
        {
            // The upper width of a band is the lower width of the next, so the sides run on
            // without a step: from 44 to about 41.4 in the first band, and down to 2.2 at the top.
            var (lower, upper) = (Width * (1 - 0.95f * band / Bands), Width * (1 - 0.95f * (band + 1) / Bands));
            pen.Paint(Color.Lerp(Color.Hex(0x5E8CAC), Color.Hex(0xC4E0F0), (float)band / Bands), 0.1f)
                .Taper(Up(Height * band / Bands), new(lower), new(upper), Height / Bands);
            pen.Paint(Color.Gray(0.88f)).Block(Up(Height * band / Bands), lower + 0.3f, 0.7f, lower + 0.3f);
        }
        pen.Around(4, edge => edge.Beam(new(Width / 2, 0, Width / 2), new(1.6f, Height + 14, 1.6f), 1.2f));
    }

    /// <summary>A stepped stone skyscraper with a mast.</summary>
    private void Deco(Plot site)
    {
        var top = Stack(site, CityStyle.StreetFacades, [(62, 6), (48, 9), (36, 28), (28, 7), (19, 4)]);
        var pen = Pen(site)
            .Paint(Color.Hex(0xD8D4CC), 0.2f)
            .Taper(Up(top), new(13), new(6), 10)
            .Cylinder(Up(top + 10), Up(top + 28), 3, 2.4f, 8);
        pen.Paint(Gold, 2)
            .Cylinder(Up(top + 28), Up(top + 33), 3, 1, 8)
            .Paint(Color.Gray(0.8f))
            .Cylinder(Up(top + 33), Up(top + 62), 0.9f, 0.1f, 4);
    }

    /// <summary>A slim skyscraper with a shining tiered crown.</summary>
    private void Needle(Plot site)
    {
        const int Tiers = 6;
        var top = Stack(site, CityStyle.StreetFacades + 2, [(50, 8), (38, 8), (28, 26)]);
        var pen = Pen(site);
        for (var tier = 0; tier < Tiers; tier++)
        {
            // Widths shrink by 0.74 per tier: 26, 19.2, 14.2 and so on. A tier is 6 tall and its
            // gold slab 1, and together they make up the spacing of 7.
            var width = 26 * MathF.Pow(0.74f, tier);
            pen.Paint(Color.Hex(0xDCE2EA), 0.25f).Taper(Up(top + tier * 7), new(width), new(width * 0.8f), 6);
            pen.Paint(Gold, 1.8f).Block(Up(top + tier * 7 + 6), width * 0.72f, 1, width * 0.72f);
        }
        pen.Paint(Color.Hex(0xDCE2EA), 0.25f).Taper(Up(top + Tiers * 7), new(3.5f), default, 38);
    }

    private float Stack(Plot site, int facade, (float Width, int Floors)[] tiers)
    {
        // Tiers must be listed from the ground up, as the top of one becomes the base of the next.
        // The first starts at -1, with its foot below the site's level.
        var (look, top) = (_buildings.Look(facade), -1f);
        foreach (var (width, floors) in tiers)
        {
            top = _buildings.Storeys(
                scenery.Layers.Skyline,
                site with
                {
                    Width = width,
                    Depth = width,
                },
                look,
                top,
                floors
            );
            // The ledge is not added to top, so it wraps round the foot of the next tier, or of
            // the crown, instead of lifting it.
            Pen(site).Paint(look.Wall).Block(Up(top), width + 0.6f, 1.2f, width + 0.6f);
        }
        return top;
    }

    private void LatticeTower(Plot site)
    {
        const int Levels = 12;
        const float Height = 200;
        var pen = Pen(site);
        for (var level = 0; level < Levels; level++)
        {
            // Only one corner leg is drawn per face, because Around turns it to the other three
            // corners. Thickness falls from 2.4 to 0.97 at level 11.
            var (low, high, thickness) = (Corner(level), Corner(level + 1), 2.4f - level * 0.13f);
            pen.Paint(Color.Hex(level % 4 == 3 ? 0xFFE8C8u : 0xFF6A24u), 1.6f)
                .Around(
                    4,
                    face =>
                    {
                        face.Beam(low, high, thickness, 3).Beam(high, Mirror(high), thickness / 2, 3);
                        face.Beam(low, Mirror(high), thickness / 2.4f, 3).Beam(Mirror(low), high, thickness / 2.4f, 3);
                    }
                );
        }
        foreach (var level in (int[])[5, 10])
        {
            // The bright band shares the platform's centre but is 0.6 wider, so it stands out by
            // 0.3 on each side.
            var width = 2 * Corner(level).X + 7;
            pen.Paint(Color.Gray(0.9f), 0.6f)
                .Box(Up(Corner(level).Y), new(width, 8, width))
                .Paint(Color.Hex(0x8FE4FF), 2.2f)
                .Box(Up(Corner(level).Y), new(width + 0.6f, 2.6f, width + 0.6f));
        }
        pen.Paint(Color.Hex(0xFFE8C8), 2).Cylinder(Up(Height), Up(Height + 42), 1.5f, 0.3f, 5);

        static Vector3 Corner(int level)
        {
            var share = (float)level / Levels;
            // The power bends the legs inwards quickly at first and slowly later: the reach is 38
            // at the foot, about 8.8 halfway up and 2 at the top.
            var reach = 2 + 36 * MathF.Pow(1 - share, 2.4f);
            return new(reach, Height * share - 1, -reach);
        }

        static Vector3 Mirror(Vector3 corner) => corner with { X = -corner.X };
    }
}
