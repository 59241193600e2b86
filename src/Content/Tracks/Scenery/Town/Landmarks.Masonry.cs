/*
 * Models five landmarks, from a clock tower to a pagoda, by stacking simple solids in the local
 * space of their plot. A method takes a pen at the site, sets a paint that holds until the next
 * Paint call, and adds shapes from the ground up. Block and Taper stand on the height they are
 * given while Box is centred on it, so a changed height has to be carried on to the shapes above.
 * Repeated sides are written once, facing -z, and Around turns them about the vertical axis. The
 * dome and the clock tower's hall let Buildings raise their walls and place the rest by the height
 * it returns.
 */
namespace Kerbline.Content.Tracks;

// Landmarks of stone and timber.
internal sealed partial class Landmarks
{
    private void ClockTower(Plot site)
    {
        var pen = Pen(site);
        // The shaft ends at -3 + 63 = 60, inside the clock stage, which is centred on 67 and spans
        // 59.5 to 74.5. Above it the parts chain: 74 + 7 = 81, 81 + 9 = 90, 90 + 4.5 = 94.5.
        pen.Paint(Limestone).Block(Up(-3), 14, 63, 14).Paint(Limestone * 1.06f).Box(Up(67), new(17, 15, 17));
        pen.Paint(Limestone * 0.95f).Block(Up(74), 14, 7, 14).Paint(Slate).Taper(Up(81), new(15.5f), new(7), 9);
        pen.Paint(Gold, 0.2f).Block(Up(90), 6.4f, 4.5f, 6.4f).Paint(Slate).Taper(Up(94.5f), new(7.6f), default, 17);
        // A band must be wider than the wall it crosses: 15 over the shaft's 14, and 18.2 over the
        // clock stage's 17 at heights 59 and 74.5.
        foreach (var height in (float[])[14, 29, 44, 59, 74.5f])
            pen.Paint(Limestone * 1.1f).Box(Up(height), new Vector3(height < 50 ? 15 : 18.2f) with { Y = 1 });
        pen.Around(
            4,
            face =>
            {
                for (var x = -4; x <= 4; x += 2)
                {
                    // At x -4, 0 and 4 the remainder is 0 and the strip is stone; -2 and 2 give
                    // dark openings. The panels stand 0.05 in front of the wall at -7, which keeps
                    // the two surfaces from coinciding.
                    face.Paint(x % 4 == 0 ? Limestone * 0.62f : Opening)
                        .Panel(new(x, 30, -7.05f), Vector3.Right * 0.4f, Up(27));
                    face.Paint(Opening).Panel(new(x * 1.2f, 78, -7.05f), Vector3.Right * 0.7f, Up(2.2f));
                }
                face.Paint(Limestone * 1.05f)
                    .Block(new(7, -3, -7), 2.2f, 63, 2.2f)
                    .Taper(new(8, 75, -8), new(2), default, 9);
                // The clock stage's face is at z -8.5, so frame, rim, dial and hands step outwards
                // from -8.6 to -9.3, one in front of the other.
                face.Paint(Gold, 0.2f).Panel(new(0, 67, -8.6f), Vector3.Right * 6.6f, Up(6.6f));
                face.Paint(Opening)
                    .Disc(new(0, 67, -8.8f), -Vector3.Forward, 6.2f, 20)
                    .Paint(Color.Hex(0xFFFBEA), 0.6f)
                    .Disc(new(0, 67, -9), -Vector3.Forward, 5.5f, 20);
                face.Paint(Opening)
                    .Beam(new(0, 67, -9.3f), new(3.6f, 70.2f, -9.3f), 0.5f)
                    .Beam(new(0, 67, -9.3f), new(-2.8f, 68.8f, -9.3f), 0.7f);
            }
        );

        // The hall beside it.
        for (var wing = 0; wing < 3; wing++)
        {
            // The offset is turned by the site's yaw because a plot's centre is in world space.
            // The wings sit at x -20, -46 and -72 and are 26 wide, so they touch, and the first
            // ends at -7, on the tower's wall.
            var hall = site with
            {
                Centre = site.Centre + Quaternion.Euler(0, site.Yaw, 0) * new Vector3(-20 - wing * 26, 0, 6),
                Width = 26,
                Depth = 18,
            };
            var top = _buildings.Storeys(
                scenery.Layers.Walls,
                hall,
                _buildings.Look(1) with
                {
                    Tint = Color.Hex(0xF8E8C0),
                },
                0,
                6
            );
            pen = Pen(hall).Paint(Slate).Taper(Up(top), new(26, 18), new(26, 0), 7).Paint(Limestone);
            // Piers stand at -13, -6.5, 0 and 6.5. None stands at 13, as that edge already has the
            // tower or the -13 pier of the wing before.
            for (var x = -13f; x < 13; x += 6.5f)
                pen.Block(new(x, 0, -9), 1.2f, top + 1, 1.2f).Taper(new(x, top + 1, -9), new(1.4f), default, 5);
        }
    }

    private void Dome(Plot site)
    {
        var stone = Color.Hex(0xEAE4D4);
        var top = _buildings.Storeys(
            scenery.Layers.Walls,
            site with
            {
                Width = 52,
                Depth = 44,
            },
            _buildings.Look(1) with
            {
                Tint = Color.White,
            },
            0,
            7
        );
        var pen = Pen(site).Paint(stone).Box(Up(top), new(54, 2, 46));
        // The drum needs no caps, since both its ends lie inside the wider stone rings that
        // follow.
        pen.Paint(stone * 0.6f).Cylinder(Up(top), Up(top + 18), 14, sides: 16, caps: false);
        pen.Paint(stone)
            .Cylinder(Up(top), Up(top + 4), 18, sides: 16)
            .Cylinder(Up(top + 16), Up(top + 19), 18, sides: 16)
            .Cylinder(Up(top + 19), Up(top + 25), 15, sides: 16);
        pen.Around(20, column => column.Beam(new(0, top, 16.5f), new(0, top + 16, 16.5f), 1.5f));
        // Inside this scope heights count from the top of the drum, so the lathe's pairs of radius
        // and height can start at 0. Its end puts the origin back, which the porches rely on: they
        // measure from the ground.
        using (pen.At(Up(top + 25)))
        {
            pen.Paint(Color.Hex(0x8FA8AC))
                .Lathe([new(15.4f, 0), new(14.6f, 6), new(12, 12), new(7.5f, 17), new(2.5f, 19.5f)]);
            pen.Paint(stone)
                .Cylinder(Up(19), Up(27), 2.6f, sides: 8)
                .Paint(Gold, 0.3f)
                .Cylinder(Up(27), Up(36), 2, 0, 6);
        }
        pen.Paint(stone)
            .Around(
                4,
                porch =>
                {
                    // The gable runs from z -31 back to -22, the front wall of a building 44 deep.
                    // Turned to the sides, where the wall is at 26, its last 4 units are buried.
                    porch.Extrude([new(-15, 19, -31), new(0, 27, -31), new(15, 19, -31)], Vector3.Forward * 9);
                    for (var x = -12.5f; x < 13; x += 5)
                        porch.Beam(new(x, -1, -29.5f), new(x, 19, -29.5f), 1.7f, 6);
                }
            );
    }

    private void Statue(Plot site, float mountain)
    {
        Mountains.Raise(scenery, site.Centre, mountain, 1.1f);
        // The mountain's height replaces the site's own Y, so figure and summit move together.
        // Starting 4 lower sinks the foot into the rock.
        var pen = Pen(site with { Centre = site.Centre with { Y = mountain - 4 } }).Paint(Color.Hex(0xF4F2E8), 0.35f);
        pen.Taper(default, new(18), new(13), 12).Taper(Up(12), new(13, 10), new(11, 7), 50).Sphere(Up(67), 4.8f, 8);
        pen.BothSides(arm =>
            arm.Extrude([new(4, 47, -3), new(4, 61, -3), new(31, 60, -3), new(31, 56.5f, -3)], Vector3.Forward * 6)
        );
    }

    /// <summary>A harbour light on a star-shaped fort.</summary>
    private void Beacon(Plot site)
    {
        // A square turned by 45 degrees and an unturned one make the star. The second is 0.2
        // taller, so their tops, at 5 and 5.2, do not share a plane.
        var pen = Pen(site)
            .Paint(Limestone * 0.8f)
            .Around(2, fort => fort.Block(Up(-6), 40, 11, 40), firstYaw: 45)
            .Block(Up(-6), 40, 11.2f, 40);
        pen.Paint(Limestone).Taper(Up(5), new(22), new(14), 24).Box(Up(29), new(17, 2, 17));
        pen.Paint(Verdigris)
            .Lathe([new(6.5f, 30), new(5, 46), new(3.8f, 58), new(4.6f, 62), new(1.5f, 65)], 8)
            .Sphere(Up(67.5f), 2.8f, 8);
        pen.Beam(new(3.5f, 61, 0), new(6.5f, 78, 0), 2.2f)
            .Around(7, ray => ray.Cylinder(new(0, 69, 2), new(0, 73, 6), 0.5f, 0, 3));
        pen.Paint(Gold, 3).Ellipsoid(new(6.7f, 80.5f, 0), new(1.6f, 3, 1.6f), 6);
    }

    private void Pagoda(Plot site)
    {
        const int Tiers = 5;
        const float TierHeight = 9;
        var (pen, lacquer) = (Pen(site), Color.Hex(0xE8402A));
        pen.Paint(Limestone * 0.7f, 0.2f).Block(Up(-2), 30, 4, 30);
        for (var tier = 0; tier < Tiers; tier++)
        {
            var (floor, width) = (2 + tier * TierHeight, 18 - tier * 2f);
            pen.Paint(lacquer, 0.8f).Block(Up(floor), width, TierHeight, width);
            pen.Around(
                4,
                face =>
                {
                    for (var x = -1; x <= 1; x++)
                        face.Paint(Color.Hex(0xFFD9A0), 1.5f)
                            .Panel(
                                new(x * width * 0.3f, floor + 3.6f, -width / 2 - 0.1f),
                                Vector3.Right * width * 0.1f,
                                Up(1.6f)
                            );
                }
            );
            pen.Paint(Gold * 0.8f, 0.7f).Taper(Up(floor + 5.8f), new(width), new(width + 12), 1.2f);
            // The upper slope closes to width - 2, the width of the next tier, so roof and wall
            // meet. The last tier has nothing above it and closes to a point.
            pen.Paint(Slate, 0.25f)
                .Taper(Up(floor + 7), new(width + 12), new(width + 3), 1.2f)
                .Taper(Up(floor + 8.2f), new(width + 3), new(tier == Tiers - 1 ? 0 : width - 2), 2.6f);
        }
        // The mast starts at 45, below the last roof's tip at 38 + 8.2 + 2.6 = 48.8, which hides
        // its foot.
        pen.Paint(Gold, 1.5f).Cylinder(Up(Tiers * TierHeight), Up(Tiers * TierHeight + 17), 0.8f, 0.1f, 5);
    }
}
