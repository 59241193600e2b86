/*
 * Builds houses, towers, cottages and distant blocks on plots, each from a WallLook that ties the
 * facade picture to matching solid colours. Storeys raises the walls and returns the height of
 * their top, which the next tier, the roof or the signs start from. Heights are relative to the
 * plot's centre, where Pen puts the origin. The dice are shared with the rest of the scenery, so
 * the order of rolls is part of the result: one more or less changes what comes after it.
 */
namespace Kerbline.Content.Tracks;

/// <summary>Puts buildings of the city's style on plots.</summary>
internal sealed partial class Buildings(Scenery scenery)
{
    public const float FloorHeight = 3.5f;

    private const float BayWidth = 3.3f;
    private const float ShopHeight = 4.8f;
    /// <summary>
    /// How far the plinth reaches below the plot's centre, so that a house on uneven land does not
    /// show a gap beneath.
    /// </summary>
    private const float Foundation = 16;

    private readonly CityStyle _style = scenery.Style;
    private readonly SceneryLayers _layers = scenery.Layers;
    private readonly Dice _dice = scenery.Dice;

    /// <summary>One of a row, with a shop on the ground floor.</summary>
    public void House(Plot plot)
    {
        // The shop counts as one of the rolled floors: a roll of 5 gives 4 storeys above it, and a
        // top at 4.8 + 4 * 3.5 = 18.8.
        var (look, floors) = (StreetLook(), _dice.Roll(_style.StreetFloors.Least, _style.StreetFloors.Most) - 1);
        Shops(plot, look);
        var top = Storeys(_layers.Walls, plot, look, ShopHeight, floors);
        Roof(plot, look, top);
        Signs(plot, top);
    }

    /// <summary>A shaft that steps back as it rises from a row of shops.</summary>
    public void Tower(Plot plot)
    {
        var look = TowerLook();
        Shops(plot, look);
        Shaft(plot, look, ShopHeight, _dice.Roll(_style.TowerFloors.Least, _style.TowerFloors.Most), isNear: true);
        // Signs get a fixed ceiling of 25.8 instead of the tower's real top, which keeps them near
        // the street.
        Signs(plot, ShopHeight + 6 * FloorHeight);
    }

    /// <summary>A small bright house on a slope.</summary>
    public void Cottage(Plot plot)
    {
        var look = Look(0);
        // Two storeys are sunk below the centre to cover the downhill side, so 3 to 5 storeys end
        // 3.5 to 10.5 above it.
        var top = Storeys(_layers.Walls, plot, look, -2 * FloorHeight, _dice.Roll(3, 5));
        if (_dice.Chance(0.6f))
            TiledRoof(Pen(_layers.Solids, plot), plot, top);
        else
            Pen(_layers.Solids, plot)
                .Paint(_style.Snow ?? look.Trim * 0.9f)
                .Box(Vector3.Up * top, new(plot.Width + 0.5f, 0.4f, plot.Depth + 0.5f));
    }

    /// <summary>A building that is only ever seen from afar, or over the roofs of others.</summary>
    public void Distant(Plot plot, bool isTower)
    {
        var (least, most) = isTower ? _style.TowerFloors : _style.StreetFloors;
        var look = isTower ? TowerLook() : StreetLook();
        if (isTower)
        {
            Shaft(plot, look, -FloorHeight, _dice.Roll(least, most + most / 3), isNear: false);
            return;
        }
        // One of the two extra storeys makes up for starting a floor below the plot's centre.
        var top = Storeys(_layers.Skyline, plot, look, -FloorHeight, _dice.Roll(least, most) + 2);
        if (_style.Roofs is RoofStyle.Mansard or RoofStyle.Tiled)
            Pen(_layers.SkylineRoofs, plot)
                .Paint(_style.Roofs == RoofStyle.Tiled ? _style.Tiles : _style.Slate)
                .Taper(Vector3.Up * top, Size(plot), new(plot.Width * 0.6f, 0), 4);
    }

    /// <summary>Four walls from a height up; returns the height of their top.</summary>
    public float Storeys(SceneryLayer layer, Plot plot, WallLook look, float from, int floors)
    {
        var pen = Pen(layer, plot).Paint(look.Tint);
        var (first, height) = (pen.VertexCount, floors * FloorHeight);
        EachFace(
            pen,
            plot,
            (width, offset) =>
            {
                // Fits whole bays to the wall: a width of 12 gives 3.6, rounded to 4 bays of 3 m
                // each.
                var bays = Math.Clamp(Scalar.Round(width / BayWidth), 1, FacadeArt.Bays);
                pen.Picture(
                    new(0, from + height / 2, offset),
                    width,
                    height,
                    FacadeArt.Wall(look.Facade, bays, floors, _dice)
                );
            }
        );
        // Vertices are held in world space, so the ground is the plot's world height and not 0.
        // Walls darken to 0.8 there and reach full colour 22 m up.
        pen.Occlude(first, plot.Centre.Y, 22, 0.8f);
        return from + height;
    }

    public WallLook Look(int facade)
    {
        var tint = _dice.Color(_style.Facades[facade].Tints);
        // The wall colour is multiplied by the tint, as the facade picture is by the pen, so that
        // solid parts match it. The trim stays untinted.
        return new(facade, tint, Color.Hex(_style.Facades[facade].Wall) * tint, Color.Hex(_style.Facades[facade].Trim));
    }

    private static Vector2 Size(Plot plot, float overhang = 0) =>
        new(plot.Width + 2 * overhang, plot.Depth + 2 * overhang);

    /// <summary>Turns the pen to each face in turn, and tells its width and its place on the pen's Z.</summary>
    private static void EachFace(MeshBuilder pen, Plot plot, Action<float, float> draw)
    {
        // Half turns give front and back, and the quarter turn below gives the two sides, where
        // width and depth change places. The callback must draw with this same pen, which carries
        // the turn, and it runs four times, so dice rolled inside it differ from face to face.
        pen.Around(2, _ => draw(plot.Width, -plot.Depth / 2));
        pen.Around(2, _ => draw(plot.Depth, -plot.Width / 2), firstYaw: 90);
    }

    private MeshBuilder Pen(SceneryLayer layer, Plot plot) => scenery.Pen(layer, plot.Centre, plot.Yaw);

    private WallLook StreetLook() => Look(_dice.Roll(0, CityStyle.StreetFacades - 1));

    private WallLook TowerLook() => Look(_dice.Roll(CityStyle.StreetFacades, _style.Facades.Length - 1));

    private void Shops(Plot plot, WallLook look)
    {
        const float ShopWidth = 17;
        var pen = Pen(_layers.Walls, plot);
        EachFace(
            pen,
            plot,
            (width, offset) =>
            {
                // A wall of 40 gets 2 shops of 20 each; one under 8.5 would round to none, so at
                // least one is kept.
                var count = Math.Max(1, Scalar.Round(width / ShopWidth));
                for (var i = 0; i < count; i++)
                    pen.Picture(
                        new((i + 0.5f) * width / count - width / 2, ShopHeight / 2, offset),
                        width / count,
                        ShopHeight,
                        FacadeArt.Shop(_dice.Roll(0, FacadeArt.ShopCount - 1))
                    );
            }
        );
        pen = Pen(_layers.Solids, plot)
            .Paint(look.Wall * 0.7f)
            .Taper(Vector3.Down * Foundation, Size(plot), Size(plot), Foundation);
        // Spans 4.7 to 5.1 and so covers the joint between the shops and the storeys at 4.8.
        pen.Paint(look.Trim).Box(Vector3.Up * (ShopHeight + 0.1f), new(plot.Width + 0.5f, 0.4f, plot.Depth + 0.7f));
        if (_style.Snow is { } snow)
            pen.Paint(snow, _style.SnowGlow)
                .Box(Vector3.Up * (ShopHeight + 0.4f), new(plot.Width + 0.6f, 0.22f, plot.Depth + 0.8f));
        if (_dice.Chance(0.45f))
            Awning(plot);
    }

    private void Awning(Plot plot)
    {
        const int Stripes = 7;
        var (pen, paint) = (Pen(_layers.Details, plot), _dice.Color(_style.Paints));
        var (stripe, wall) = (plot.Width * 0.8f / Stripes, -plot.Depth / 2);
        for (var i = 0; i < Stripes; i++)
        {
            // Dividing by 2f keeps the half: stripes run from -3.5 to 3.5 stripe widths, centred
            // on the front. Their odd number gives both outer ones the paint.
            var (left, right) = ((i - Stripes / 2f) * stripe, (i + 1 - Stripes / 2f) * stripe);
            pen.Paint(i % 2 == 0 ? paint : Color.Gray(0.94f), 0.2f);
            pen.Quad(
                new(left, 2.5f, wall - 1.7f),
                new(left, 3.4f, wall),
                new(right, 3.4f, wall),
                new(right, 2.5f, wall - 1.7f)
            );
        }

        // Snow lies on the cloth, and hangs a little over its edge, where the street sees it.
        if (_style.Snow is not { } snow)
            return;
        var half = Stripes / 2f * stripe;
        // The first quad lies 6 to 10 cm above the cloth; the second hangs at its outer edge, down
        // to 8 cm below it.
        pen.Paint(snow, _style.SnowGlow)
            .Quad(
                new(-half, 2.56f, wall - 1.74f),
                new(-half, 3.5f, wall),
                new(half, 3.5f, wall),
                new(half, 2.56f, wall - 1.74f)
            )
            .Quad(
                new(-half, 2.42f, wall - 1.76f),
                new(-half, 2.66f, wall - 1.74f),
                new(half, 2.66f, wall - 1.74f),
                new(half, 2.42f, wall - 1.76f)
            );
    }

    private void Shaft(Plot plot, WallLook look, float from, int floors, bool isNear)
    {
        var (walls, trim) = isNear ? (_layers.Walls, _layers.Solids) : (_layers.Skyline, _layers.SkylineRoofs);
        var tiers = floors > 16 ? _dice.Roll(1, 3) : 1;
        for (var tier = tiers; tier > 0; tier--)
        {
            // The last tier takes all the floors that are left, so the shares add up to the total.
            // With 20 floors in two tiers, a draw of 0.5 gives 10 and then 10.
            var share = tier == 1 ? floors : (int)(floors * _dice.Between(0.35f, 0.65f));
            from = Storeys(walls, plot, look, from, share);
            var isLit = _style.HasNeon && _dice.Chance(0.35f);
            // Far towers get a ledge only when it is lit, and the roll for that is made only in
            // neon cities.
            if (isNear || isLit)
                Pen(trim, plot)
                    .Paint(isLit ? _dice.Color(_style.Paints) : _style.Snow ?? look.Wall, isLit ? 1.8f : 0)
                    .Block(Vector3.Up * from, plot.Width + 0.4f, 1.1f, plot.Depth + 0.4f);
            floors -= share;
            // Shrinks after the ledge is drawn, so that the ledge fits the tier beneath it. It
            // also happens after the last tier, which leaves the crown below at 0.76 of that
            // tier's size.
            plot = plot with { Width = plot.Width * 0.76f, Depth = plot.Depth * 0.76f };
        }

        var pen = Pen(trim, plot).Paint(_style.Snow ?? look.Wall * 0.85f);
        // Three tiers end in a spire of 14 + 18 = 32 m, near or far; other towers get a box on the
        // roof, and only when near.
        if (tiers == 3)
            pen.Taper(Vector3.Up * from, Size(plot), new(1), 14).Taper(Vector3.Up * (from + 14), new(1), default, 18);
        else if (isNear)
            pen.Block(Vector3.Up * from, plot.Width * 0.7f, 4.5f, plot.Depth * 0.6f);
    }
}

/// <summary>One building's facade, and the colours that its solid parts take to match.</summary>
internal readonly record struct WallLook(int Facade, Color Tint, Color Wall, Color Trim);
