/*
 * Finishes a building above its walls: Roof adds a cornice and whatever the city's roof style
 * calls for, and Signs hangs blades and billboards on the front. Both work in the plot's own
 * frame, with the origin at its centre, Y up and the front at -Depth / 2, and take the height of
 * the wall top from the caller. Choices come from the scenery's shared dice, so adding, dropping
 * or reordering a roll changes what is built afterwards.
 */
namespace Kerbline.Content.Tracks;

// What gives a street its silhouette: roofs, chimneys, tanks and signs.
internal sealed partial class Buildings
{
    // Tanks, frames, dormer windows and chimney pots keep their colours under snow; the roofs take the city's.
    private static readonly Color Slate = CityStyle.UsualSlate;
    private static readonly Color Terracotta = CityStyle.UsualTiles;
    private static readonly Color Timber = Color.Hex(0x7A563C);

    private void Roof(Plot plot, WallLook look, float top)
    {
        var pen = Pen(_layers.Solids, plot);
        var eaves = Vector3.Up * top;
        pen.Paint(look.Trim * 0.9f).Taper(eaves + Vector3.Down * 0.5f, Size(plot), Size(plot, 0.6f), 0.6f);
        // The taper below ends at top + 0.1 with an overhang of 0.6 on each side, which is where
        // this slab starts and how wide it is.
        pen.Paint(look.Trim).Block(eaves + Vector3.Up * 0.1f, plot.Width + 1.2f, 0.45f, plot.Depth + 1.2f);
        // Snow lies over the edge of the cornice, so that the street sees it along the roofline.
        if (_style.Snow is { } snow)
            pen.Paint(snow, _style.SnowGlow)
                .Block(eaves + Vector3.Up * 0.45f, plot.Width + 1.5f, 0.45f, plot.Depth + 1.5f);
        // Guards are tried in order, so a water-tank city that misses the first roll gets a second
        // one for a billboard: 60% tanks, 24% billboards, 16% bare. Styles without a case keep
        // just the cornice.
        switch (_style.Roofs)
        {
            case RoofStyle.Mansard:
                Mansard(pen, plot, look, top);
                break;
            case RoofStyle.Tiled:
                TiledRoof(pen, plot, top + 0.5f);
                break;
            case RoofStyle.WaterTanks when _dice.Chance(0.6f):
                var tank = eaves + new Vector3(_dice.Between(-4, 4), 3, -plot.Depth / 2 + 4);
                pen.Paint(Slate * 0.6f).Taper(tank + Vector3.Down * 3, new(3), new(2.4f), 3);
                pen.Paint(Timber).Cylinder(tank, tank + Vector3.Up * 4, 2.1f, sides: 8, caps: false);
                pen.Paint(Slate).Cylinder(tank + Vector3.Up * 4, tank + Vector3.Up * 5.6f, 2.4f, 0, 8, caps: false);
                break;
            case RoofStyle.WaterTanks or RoofStyle.Billboards when _dice.Chance(0.6f):
                var (board, yaw) = (eaves + new Vector3(0, 4.6f, -plot.Depth / 2 + 5), _dice.Pick([-55f, 55f, 0]));
                // Around with a count of 1 only moves and turns the pen. The frame reaches from
                // 4.6 below the board's centre, on the eaves, to 3.3 above it.
                pen.Paint(Slate * 0.5f)
                    .Around(1, frame => frame.Block(Vector3.Down * 4.6f, 12.6f, 7.9f, 0.5f), board, yaw);
                if (_style.Snow is { } cap)
                    pen.Paint(cap).Around(1, frame => frame.Block(Vector3.Up * 3.3f, 12.8f, 0.3f, 0.7f), board, yaw);
                Pen(_layers.Signs, plot)
                    .Around(2, sign => sign.Picture(new(0, 0, -0.35f), 12, 6, SignArt.AnyBillboard(_dice)), board, yaw);
                break;
        }
    }

    /// <summary>
    /// The upper depth of 0 draws the top together into a ridge, for which Taper adds no cap. A
    /// plot 10 wide and 10 deep gets a ridge 4 long and 2.4 high.
    /// </summary>
    private void TiledRoof(MeshBuilder pen, Plot plot, float top) =>
        pen.Paint(_style.Tiles)
            .Taper(Vector3.Up * top, Size(plot, 0.6f), new(plot.Width * 0.4f, 0), plot.Depth * 0.24f);

    private void Mansard(MeshBuilder pen, Plot plot, WallLook look, float top)
    {
        const float Height = 4;
        pen.Paint(_style.Slate * _dice.Between(0.85f, 1.15f))
            .Taper(Vector3.Up * top, Size(plot), new(plot.Width - 1, plot.Depth - 5), Height);
        pen.Paint(look.Wall * 0.9f).Block(new(plot.Width / 2 - 0.8f, top, -plot.Depth / 5), 1.2f, Height + 2.2f, 4);

        pen = Pen(_layers.Details, plot);
        for (var pot = -1; pot <= 1; pot++)
            pen.Paint(Terracotta)
                .Beam(
                    new(plot.Width / 2 - 0.8f, top + Height + 2, pot * 1.2f - plot.Depth / 5),
                    new(plot.Width / 2 - 0.8f, top + Height + 3.2f, pot * 1.2f - plot.Depth / 5),
                    0.5f,
                    3
                );
        for (var dormer = -1; dormer <= 1; dormer++)
        {
            // The front slope leans back 2.5 over its height of 4. A dormer's face, 0.3 behind the
            // wall line, thus just clears the slope at its foot, while its back stays buried in
            // the roof.
            var foot = new Vector3(dormer * plot.Width * 0.28f, top + 0.6f, -plot.Depth / 2 + 1.5f);
            pen.Paint(look.Trim)
                .Block(foot, 1.9f, 2.3f, 2.4f)
                .Paint(Slate * 0.6f)
                .Panel(foot + new Vector3(0, 1.2f, -1.25f), Vector3.Right * 0.6f, Vector3.Up * 0.75f);
        }
    }

    /// <summary>Signs stand out from the wall, so that they face the traffic.</summary>
    private void Signs(Plot plot, float top)
    {
        var (count, height) = _style.HasNeon ? (2, _dice.Between(8, 13)) : (_dice.Chance(0.3f) ? 1 : 0, 6);
        // Keeps the range for a blade's lower edge from turning over: top - height is then at
        // least ShopHeight + 1, above the least value of ShopHeight + 0.6.
        if (top < ShopHeight + height + 1)
            return;
        var pen = Pen(_layers.Signs, plot);
        for (var i = 0; i < count; i++)
        {
            var blade = SignArt.AnyBlade(_dice);
            // A blade is a quarter as wide as it is high, so height / 8 is half its width and 0.2
            // the gap to the wall. One 8 high spans 0.2 to 2.2 out from the front.
            var centre = new Vector3(
                (i - 0.5f) * plot.Width * 0.6f,
                _dice.Between(ShopHeight + 0.6f, MathF.Min(top - height, 16)) + height / 2,
                -plot.Depth / 2 - height / 8 - 0.2f
            );
            pen.Around(2, sign => sign.Picture(default, height / 4, height, blade), centre, 90);
        }
        if (_style.LitWindows > 0 && _dice.Chance(_style.HasNeon ? 0.6f : 0.25f))
        {
            var width = MathF.Min(plot.Width * 0.55f, 16);
            pen.Picture(
                new(0, _dice.Between(ShopHeight + 1, top - width / 2) + width / 4, -plot.Depth / 2 - 0.25f),
                width,
                width / 2,
                SignArt.AnyBillboard(_dice)
            );
        }
    }
}
