/*
 * Paints the walls and shop fronts of one city style into a picture of eight strips, and computes
 * the texture corners for a stretch of wall or a shop. Picture makes a new instance for each
 * drawing; Draw fills the facade strips, then the shop strips, nesting Within calls so that bays
 * and shop windows use local coordinates. All painting takes its random values from _dice, so the
 * order of drawing calls decides what every later bay looks like. Wall and Shop must agree with
 * the layout in Draw.
 */
namespace Kerbline.Content.Tracks;

/// <summary>
/// A city's walls in one picture: side by side, a strip of eight bays by eight floors for each facade, then two strips
/// of shop fronts. The strips repeat upwards, so one quad covers a tower of any height.
/// </summary>
internal sealed class FacadeArt(CityStyle style, Sketch sketch)
{
    public const int Bays = 8;
    public const int Floors = 8;
    /// <summary>
    /// Has to equal the strips from FirstShopStrip on times ShopsPerStrip: 2 * 4.
    /// </summary>
    public const int ShopCount = 8;

    private const int Cell = 64;
    private const int Strip = Bays * Cell;
    private const int Strips = 8;
    /// <summary>
    /// Leaves strips 0 to 5 for facades; a seventh facade in a style would be painted over by
    /// shops.
    /// </summary>
    private const int FirstShopStrip = 6;
    private const int ShopsPerStrip = 4;
    private const int ShopHeight = Strip / ShopsPerStrip;
    private const float LightsDetail = 0.5f;

    private static readonly uint[] RoomLights = [0xFFD08A, 0xFFE2B0, 0xFFC070, 0xFFEFD4, 0xBFE4FF];
    private static readonly Color Shadow = Color.Gray(0, 0.28f);
    private static readonly Color Sky = Color.Hex(0xCFE4F4);

    /// <summary>Where snow settles in a bay of each kind of window: along the sill, or the rail, or the floor's edge.</summary>
    private static readonly Dictionary<WindowStyle, (float X, float Y, float Width)> Sills = new()
    {
        [WindowStyle.Sash] = (14, 53, 36),
        [WindowStyle.Arched] = (0, 56, Cell),
        [WindowStyle.Shuttered] = (15, 53, 34),
        [WindowStyle.Balcony] = (2, 38, 60),
        [WindowStyle.Ribbon] = (0, 46, Cell),
        [WindowStyle.Curtain] = (0, 48, Cell),
        [WindowStyle.Piers] = (11, 46, 42),
    };

    /// <summary>
    /// Each picture starts again from the same number and makes the same rolls whether or not it is
    /// lights only. The lights match the walls only while that holds, so no roll may depend on
    /// which map is being made.
    /// </summary>
    private readonly Dice _dice = new(7);

    /// <summary>The lit windows glow past their edges, so their map needs no more than half the detail.</summary>
    public static PixelTexture Picture(CityStyle style, bool lightsOnly) =>
        Sketch.Picture(
            Strips * Strip,
            Strip,
            sketch => new FacadeArt(style, sketch).Draw(),
            repeats: true,
            lightsOnly,
            detail: lightsOnly ? LightsDetail : 1
        );

    /// <summary>The corners, top left and bottom right, of a wall of so many bays and floors.</summary>
    public static (Vector2 Min, Vector2 Max) Wall(int facade, int bays, int floors, Dice dice)
    {
        // The horizontal roll keeps the wall inside its own strip, so bays must not exceed 8.
        // Upwards the picture repeats, so floors may. Facade 2 with 4 bays, 12 floors and rolls of
        // 3 and 5 starts at (2.375 / 8, 0.625) and ends 0.0625 further across and 1.5 further
        // down.
        var corner = new Vector2(
            (facade + dice.Roll(0, Bays - bays) / (float)Bays) / Strips,
            dice.Roll(0, Floors) / (float)Floors
        );
        return (corner, corner + new Vector2(bays / (float)Bays / Strips, floors / (float)Floors));
    }

    public static (Vector2 Min, Vector2 Max) Shop(int shop)
    {
        // Shop 5 is in the second shop strip, second row: (7, 1) * (0.125, 0.25) = (0.875, 0.25),
        // which is where Draw puts it. A number of 8 or more would fall outside the picture.
        var size = new Vector2(1f / Strips, 1f / ShopsPerStrip);
        var corner = new Vector2(FirstShopStrip + shop / ShopsPerStrip, shop % ShopsPerStrip) * size;
        return (corner, corner + size);
    }

    private void Draw()
    {
        foreach (var (i, facade) in style.Facades.Index())
            sketch.Within(i * Strip, 0, Strip, Strip, () => DrawWall(facade));
        for (var i = 0; i < ShopCount; i++)
            sketch.Within(
                (FirstShopStrip + i / ShopsPerStrip) * Strip,
                i % ShopsPerStrip * ShopHeight,
                Strip,
                ShopHeight,
                () => DrawShop(i)
            );
    }

    private void DrawWall(Facade facade)
    {
        var wall = Color.Hex(facade.Wall);
        // This base coat stays visible as the joints, since each brick or panel is drawn one pixel
        // short both ways.
        sketch.Rect(0, 0, Strip, Strip, wall);
        var (width, height, spread) = facade.IsBrick ? (8, 4, 0.14f) : (32, 16, 0.03f);
        // Odd rows start half a brick to the left: for bricks, 1 * 8 / -2 = -4. Both heights
        // divide the strip into an even number of rows, 128 or 32, so the bond carries on where
        // the picture repeats.
        for (var y = 0; y < Strip; y += height)
        for (var x = y / height % 2 * width / -2; x < Strip; x += width)
            sketch.Rect(x, y, width - 1, height - 1, wall * _dice.Between(1 - spread, 1 + spread * 0.6f));

        for (var floor = 0; floor < Floors; floor++)
        {
            // Lights go on floor by floor, as offices fill and empty.
            var lit = style.LitWindows * _dice.Between(0.2f, 1.8f);
            // The chance is rolled inside the callback, just before the bay's own rolls. Moving it
            // out of the lambda to roll a whole floor ahead would change every bay.
            for (var bay = 0; bay < Bays; bay++)
                sketch.Within(bay * Cell, floor * Cell, Cell, Cell, () => DrawBay(facade, _dice.Chance(lit)));
        }
    }

    private void DrawBay(Facade facade, bool isLit)
    {
        var (trim, glass) = (Color.Hex(facade.Trim), Color.Hex(facade.Glass));
        // Coordinates are within a cell of 64. Parts that span the whole Cell join up with the
        // neighbouring bays into bands or columns, while the narrower ones stand alone.
        switch (facade.Windows)
        {
            case WindowStyle.Sash:
                sketch.Rect(15, 6, 34, 6, trim * 0.94f);
                Window(17, 12, 30, 42);
                Ledge(14, 53, 36, trim);
                break;
            case WindowStyle.Arched:
                sketch.Rect(0, 0, 5, Cell, trim);
                sketch.Rect(5, 0, 2, Cell, Shadow.WithAlpha(0.14f));
                // Two ovals make the arch; the window drawn next covers their lower halves and
                // leaves only the curve above it.
                sketch.Oval(34, 22, 17, 16, trim);
                sketch.Oval(34, 22, 13, 12, glass * 0.7f);
                Window(18, 21, 32, 34);
                Ledge(0, 56, Cell, trim);
                break;
            case WindowStyle.Shuttered:
                // One panel behind the window makes both shutters: it spans 9 to 55 and the window
                // 19 to 45, so 10 pixels show on each side.
                sketch.Rect(9, 15, 46, 36, _dice.Color(style.Paints) * 0.7f);
                Window(19, 12, 26, 42);
                Ledge(15, 53, 34, trim);
                break;
            case WindowStyle.Balcony:
                Pane(5, 8, 54, 48, glass, isLit);
                sketch.Rect(31, 8, 2, 48, trim * 0.8f);
                // The translucent panel lies over the lower part of the pane, so the room still
                // shows through the railing.
                sketch.Rect(2, 39, 60, 17, trim.WithAlpha(0.55f));
                sketch.Rect(2, 38, 60, 2, trim);
                Ledge(0, 55, Cell, trim);
                break;
            case WindowStyle.Ribbon:
                Pane(0, 12, Cell, 34, glass, isLit);
                sketch.Rect(0, 12, 2, 34, trim);
                sketch.Rect(32, 12, 1, 34, trim);
                sketch.Rect(0, 46, Cell, 2, trim);
                break;
            case WindowStyle.Curtain:
                // Fills the whole bay first, so that darker glass remains below the pane as the
                // band between floors.
                sketch.Rect(0, 0, Cell, Cell, glass * 0.72f);
                Pane(0, 2, Cell, 46, glass, isLit);
                sketch.Rect(0, 0, 3, Cell, trim);
                sketch.Rect(32, 0, 1, Cell, trim);
                sketch.Rect(0, 48, Cell, 2, trim * 0.8f);
                break;
            case WindowStyle.Piers:
                sketch.Rect(11, 0, 42, Cell, trim);
                Pane(12, 8, 40, 38, glass, isLit);
                // Drawn over the pane at full height, so it splits the glass in two and runs on
                // unbroken from floor to floor.
                sketch.Rect(30, 0, 4, Cell, Color.Hex(facade.Wall) * 0.9f);
                sketch.Rect(11, 0, 3, Cell, Shadow);
                break;
        }

        if (style.Snow is { } snow)
        {
            // A window style needs an entry in Sills as well as a case above: a missing key throws
            // here, though only in a city with snow. The entries repeat positions from the cases,
            // such as the sash ledge at (14, 53, 36), so move both together.
            var (x, y, width) = Sills[facade.Windows];
            // Banked high enough, with the shade that it throws below it and the light of the street that it throws
            // back, to be told from a pale wall across the street.
            var glow = 2 * style.SnowGlow;
            // The bank covers y - 5 to y + 3, and its shade starts exactly where it ends.
            sketch.Fade(x, y + 3, width, 7, Shadow.WithAlpha(0.5f), Color.Clear);
            sketch.Rect(x, y - 5, width, 8, snow, glow);
            sketch.Rect(x, y - 5, width, 2, Color.White, glow);
        }

        void Window(float x, float y, float width, float height)
        {
            // The trim is laid as a full plate, the pane set into it 3 from the sides and 2 from
            // top and bottom, and the glazing bars go over the glass.
            sketch.Rect(x, y, width, height, trim);
            Pane(x + 3, y + 2, width - 6, height - 4, glass, isLit);
            sketch.Rect(x + width / 2 - 1, y, 2, height, trim);
            sketch.Rect(x, y + height / 2 - 1, width, 2, trim);
        }
    }

    private void Pane(float x, float y, float width, float height, Color glass, bool isLit)
    {
        // Both colours are rolled before isLit is looked at, so a pane uses the same rolls lit or
        // dark and the bays after it keep their look.
        var (light, shade) = (_dice.Color(RoomLights) * _dice.Between(0.55f, 1), glass * _dice.Between(0.8f, 1.1f));
        if (isLit)
            sketch.Fade(x, y, width, height, light, light * 0.7f, glow: 1);
        else
            sketch.Fade(x, y, width, height, Color.Lerp(shade, Sky, style.HasNeon ? 0.05f : 0.3f), shade * 0.75f);
        // The strip of shade along the top sets the glass back into the wall, lit or not.
        sketch.Rect(x, y, width, 4, Shadow);
    }

    private void Ledge(float x, float y, float width, Color color)
    {
        sketch.Rect(x, y, width, 4, color);
        sketch.Fade(x, y + 4, width, 5, Shadow, Color.Clear);
    }

    private void DrawShop(int shop)
    {
        const int Windows = 4,
            Pitch = 124,
            Top = 44,
            Tall = 70;
        // Paints wrap round when a style has fewer than eight, but Shops is indexed directly and
        // needs a name for each shop.
        var paint = Color.Hex(style.Paints[shop % style.Paints.Length]);
        sketch.Rect(0, 0, Strip, ShopHeight, style.HasNeon ? Color.Hex(0x2A2840) : paint);
        sketch.Rect(8, 3, Strip - 16, 36, paint * (style.HasNeon ? 0.9f : 0.75f), style.HasNeon ? 1 : 0.2f);
        sketch.Letters(
            style.Shops[shop],
            Strip / 2,
            21,
            31,
            Strip - 60,
            Color.Hex(0xFFF6DE),
            shop % 2 == 0 ? FontFace.Bold : FontFace.Display,
            glow: 1
        );
        for (var i = 0; i < Windows; i++)
        {
            // The door moves one place along with each shop, so that neighbours in a strip differ.
            var isDoor = i == shop % Windows;
            // Four windows of 112 at a pitch of 124 run from 14 to 498, which leaves 14 at either
            // end. The door's cell reaches the ground: 128 - 44 = 84, the Floor of the room drawn
            // in it.
            sketch.Within(
                14 + i * Pitch,
                Top,
                Pitch - 12,
                isDoor ? ShopHeight - Top : Tall,
                () => DrawShopWindow(Pitch - 12, paint * 0.55f, isDoor)
            );
        }
        sketch.Fade(0, ShopHeight - 14, Strip, 14, Color.Clear, Shadow);
    }

    /// <summary>A lit room: lamps, shelves of goods, a customer or two, and the sky on the glass.</summary>
    private void DrawShopWindow(float width, Color frame, bool isDoor)
    {
        const float Floor = 84;
        // Pulls the rolled colour most of the way to the first room light, so shops vary less than
        // the rooms upstairs.
        var light = Color.Lerp(_dice.Color(RoomLights), Color.Hex(RoomLights[0]), 0.6f);
        sketch.Fade(0, 0, width, Floor, light * 0.8f, light * 0.3f, glow: 0.95f);
        foreach (var shelf in (float[])[32, 46, 60])
        {
            sketch.Rect(0, shelf, width, 2, light * 0.3f, 0.5f);
            // Goods are 5 wide and start at least 6 apart, so they never overlap; their bottoms
            // rest on the shelf.
            for (var x = _dice.Between(2, 12); x < width; x += _dice.Between(6, 16))
                sketch.Rect(x, shelf - 7, 5, 7, Color.Lerp(_dice.Color(style.Paints), light, 0.45f) * 0.8f, 0.7f);
        }
        for (var x = 19f; x < width; x += 37)
            sketch.Oval(x, 9, 5, 3, Color.White, 1);
        // Customers are given no glow and a fifth of the room's colour, so they stand as
        // silhouettes before the lit wall and shelves.
        for (var people = _dice.Roll(0, 2); people > 0; people--)
        {
            var x = _dice.Between(12, width - 12);
            sketch.Oval(x, 42, 4, 4.5f, light * 0.2f);
            sketch.Oval(x, 66, 7.5f, 20, light * 0.2f);
        }
        if (!style.HasNeon)
            sketch.Shape(Sky.WithAlpha(0.16f), new(20, Floor), new(55, 0), new(90, 0), new(55, Floor));
        sketch.Rect(0, 15, width, 2, frame);
        // A door gets three posts, at 26, 54 and 82 for a width of 112, evenly placed about the
        // middle; a window gets one thin bar. They come last, to lie in front of the room and the
        // reflection.
        foreach (var x in isDoor ? (float[])[26, width / 2 - 2, width - 30] : [width / 2 - 2])
            sketch.Rect(x, 0, isDoor ? 4 : 2, Floor, frame);
    }
}
