using static Kerbline.Platform.Geometry.Color;

namespace Kerbline.Content.Tracks;

/// <summary>How the windows of a city's facades are drawn.</summary>
internal enum WindowStyle
{
    Sash,
    Arched,
    Shuttered,
    Balcony,
    Ribbon,
    Curtain,
    Piers,
}

/// <summary>What tops a city's buildings.</summary>
internal enum RoofStyle
{
    Mansard,
    Tiled,
    WaterTanks,
    Billboards,
}

/// <summary>One kind of wall. Each building multiplies it by one of the tints.</summary>
internal sealed record Facade(
    WindowStyle Windows,
    uint Wall,
    uint Trim,
    uint Glass,
    uint[] Tints,
    bool IsBrick = false
);

/// <summary>What tells one city from another, apart from its <see cref="Climate"/> and its landmarks.</summary>
internal sealed record CityStyle
{
    /// <summary>The first three facades are for streets, the last three for towers.</summary>
    public const int StreetFacades = 3;

    /// <summary>What pitched roofs are covered with outside winter. Declared before the cities, which take them.</summary>
    public static readonly Color UsualSlate = Hex(0x566070);
    public static readonly Color UsualTiles = Hex(0xC9603A);

    private static readonly uint[] Weathered = [0xFFFFFF, 0xF2E8E0, 0xDDD8D8, 0xFFF0DC];
    private static readonly uint[] Glazing = [0xFFFFFF, 0xD8E8F4, 0xD4E8E0, 0xC4CCDC];

    private static readonly CityStyle London = new()
    {
        Facades =
        [
            new(WindowStyle.Sash, 0xA9543C, 0xF4EFE4, 0x4C6478, Weathered, IsBrick: true),
            new(WindowStyle.Arched, 0xE9DFC8, 0xFBF6EA, 0x4A6072, [0xFFFFFF, 0xFFF0D8, 0xE6EEF4, 0xF8E4DC]),
            new(WindowStyle.Sash, 0xBE9F70, 0xF6F2E8, 0x465C70, Weathered, IsBrick: true),
            new(WindowStyle.Curtain, 0x8C9CA8, 0xC9D2D8, 0x6F9FBC, Glazing),
            new(WindowStyle.Piers, 0xD9D0BC, 0x8A8474, 0x50687C, Weathered),
            new(WindowStyle.Ribbon, 0xD5D8D6, 0x77848C, 0x4F7F92, Glazing),
        ],
        Roofs = RoofStyle.Mansard,
        StreetFloors = (3, 6),
        TowerFloors = (9, 24),
        SkylineTowers = 0.1f,
        Shops =
        [
            "THE GILDED OTTER",
            "TEA ROOMS",
            "Pennywhistle Books",
            "FISH & CHIPS",
            "Marlowe & Finch",
            "THE COPPER KETTLE",
            "HATTERS",
            "Corner Bakery",
        ],
        Paints = [0x1F4D3A, 0x8E1F28, 0x1E3560, 0x23262B, 0xC99A2E, 0x2F6F7A],
        Leaves = [0x6FA83E, 0x58963C, 0x8DB847, 0x4C8842],
        Grass = Hex(0x6C9C45),
        Paving = Hex(0xB3AC9F),
        Shore = Hex(0x8C8674),
        Water = Hex(0x44625F),
        Accent = Hex(0xD2282E),
        Steel = Hex(0x3E8FB5),
        Arrows = Hex(0xFFC21F),
        Lamps = [0xFFE2A8],
        CentreLine = Hex(0xECEAE2),
        HasOldLamps = true,
        HasBunting = true,
    };

    private static readonly CityStyle Rio = new()
    {
        Facades =
        [
            new(
                WindowStyle.Shuttered,
                0xF6F2EA,
                0xFFFFFF,
                0x3E5868,
                [0xFFD04A, 0xFF8E6A, 0x6ED2CE, 0xF590B4, 0x92D070, 0x7CB4F4]
            ),
            new(WindowStyle.Arched, 0xE6E2DA, 0xFFFFFF, 0x3E5868, [0xFFE08A, 0xFFB48A, 0xA8E4DC, 0xFFFFFF, 0xF8B4BE]),
            new(WindowStyle.Balcony, 0xF4F0E8, 0xFFFFFF, 0x44788C, [0xFFE6B4, 0xFFC9A8, 0xC4ECE4, 0xFFFFFF]),
            new(WindowStyle.Balcony, 0xF7F4EC, 0xFFFFFF, 0x3F9DB4, [0xFFFFFF, 0xFFEFD0, 0xFFDCCB, 0xDFF4F0]),
            new(WindowStyle.Ribbon, 0xF3EEE2, 0xB9C4C4, 0x3B93AE, [0xFFFFFF, 0xFFE9C0, 0xE2F2FF]),
            new(WindowStyle.Piers, 0xF2E6CE, 0xD9A066, 0x41809A, Weathered),
        ],
        Roofs = RoofStyle.Tiled,
        StreetFloors = (2, 4),
        TowerFloors = (7, 15),
        SkylineTowers = 0.2f,
        Shops =
        [
            "SUCOS DO SOL",
            "Café da Praia",
            "PADARIA",
            "BAR MARÉ ALTA",
            "Sorvetes",
            "SURF & SAMBA",
            "MERCADINHO",
            "Água de Coco",
        ],
        Paints = [0x129A62, 0xF2B01E, 0x1478C8, 0xE8522E, 0xD83C82, 0x14A8B0],
        Leaves = [0x3F9E3A, 0x2E8A40, 0x6CB834, 0x25783E],
        Grass = Hex(0x4C9238),
        Paving = Hex(0xDDD2BA),
        Shore = Hex(0xF5DEA4),
        Water = Hex(0x0F9CC0),
        Accent = Hex(0x14A05A),
        Steel = Hex(0xF4F1E8),
        Arrows = Hex(0xFFD21F),
        Lamps = [0xFFF2D0],
        IsTropical = true,
        HasBunting = true,
    };

    private static readonly CityStyle NewYork = new()
    {
        Facades =
        [
            new(WindowStyle.Sash, 0x96493A, 0xCDBBA2, 0x44546C, Weathered, IsBrick: true),
            new(WindowStyle.Arched, 0xB08A68, 0xDCC8A8, 0x44546C, Weathered),
            new(WindowStyle.Sash, 0x6F5248, 0xB9A690, 0x4A5A74, Weathered, IsBrick: true),
            new(WindowStyle.Piers, 0xD2BC98, 0x6F6252, 0x465A78, Weathered),
            new(WindowStyle.Curtain, 0x4A5668, 0x8E9AAC, 0x5F88BA, Glazing),
            new(WindowStyle.Piers, 0xA06E52, 0x54423A, 0x4C5C78, Weathered),
        ],
        Roofs = RoofStyle.WaterTanks,
        StreetFloors = (4, 8),
        TowerFloors = (14, 42),
        SkylineTowers = 0.5f,
        LitWindows = 0.16f,
        Shops =
        [
            "DELI & GROCERY",
            "Sal's Slice",
            "DINER 24",
            "BAGELS",
            "JAZZ CELLAR",
            "Uptown Records",
            "LAUNDROMAT",
            "COFFEE",
        ],
        Paints = [0x9E2428, 0x1C5A44, 0x1F3F78, 0x26282E, 0xD08A1C, 0x5A2A5E],
        Leaves = [0xE8922A, 0xD8602A, 0xF0BC3A, 0x9AA83C],
        Grass = Hex(0x7C9244),
        Paving = Hex(0xA6A09A),
        Shore = Hex(0x77726C),
        Water = Hex(0x3D6088),
        Accent = Hex(0xF2B418),
        Steel = Hex(0xB5452F),
        Arrows = Hex(0xFFB21F),
        Lamps = [0xFFD08A],
    };

    private static readonly CityStyle Tokyo = new()
    {
        Facades =
        [
            new(WindowStyle.Ribbon, 0xB4B4C4, 0x5A5E74, 0x222A48, Glazing),
            new(WindowStyle.Balcony, 0xB8AEB8, 0xD0CCD8, 0x222846, Glazing),
            new(WindowStyle.Piers, 0x8E8AA4, 0x4A4860, 0x20264A, Glazing),
            new(WindowStyle.Curtain, 0x3A4062, 0x565E88, 0x26346A, Glazing),
            new(WindowStyle.Ribbon, 0x70749A, 0x3A3E5C, 0x202A54, Glazing),
            new(WindowStyle.Piers, 0x7C7498, 0x3C3856, 0x222650, Glazing),
        ],
        Roofs = RoofStyle.Billboards,
        StreetFloors = (4, 10),
        TowerFloors = (13, 36),
        SkylineTowers = 0.4f,
        LitWindows = 0.42f,
        Shops =
        [
            "らーめん 月光",
            "GAME PLAZA",
            "カラオケ 星",
            "すし 夜波",
            "MART 24",
            "でんき館",
            "喫茶 ネオン",
            "やきとり",
        ],
        Paints = [0xFF2E9A, 0x1FD8FF, 0xFFB81F, 0x9A5CFF, 0xFF4A3A, 0x2EF0A8],
        Leaves = [0xFFA6CE, 0xFFC2DC, 0xF58CC2],
        Grass = Hex(0x3E6650),
        Paving = Hex(0x8C8A9C),
        Shore = Hex(0x55546A),
        Water = Hex(0x1E2858),
        Accent = Hex(0x2A6CE8),
        Steel = Hex(0x6A6E8C),
        Arrows = Hex(0xFFD83A),
        Lamps = [0xFFE0B8, 0xFF6AC8, 0xD8ECFF, 0x52DCFF],
        HasNeon = true,
    };

    public required Facade[] Facades { get; init; }
    public required RoofStyle Roofs { get; init; }
    public required (int Least, int Most) StreetFloors { get; init; }
    public required (int Least, int Most) TowerFloors { get; init; }

    /// <summary>The share of towers among the blocks away from the road.</summary>
    public required float SkylineTowers { get; init; }

    /// <summary>The share of windows with a light on.</summary>
    public float LitWindows { get; init; }
    public required string[] Shops { get; init; }

    /// <summary>The colours of shop fronts, awnings, flags and neon.</summary>
    public required uint[] Paints { get; init; }
    public required uint[] Leaves { get; init; }
    public required uint[] Lamps { get; init; }
    public required Color Grass { get; init; }
    public required Color Paving { get; init; }
    public required Color Shore { get; init; }
    public required Color Water { get; init; }

    /// <summary>The colour of the barriers' stripes.</summary>
    public required Color Accent { get; init; }

    /// <summary>The paint of bridges.</summary>
    public required Color Steel { get; init; }
    public required Color Arrows { get; init; }
    public Color CentreLine { get; init; } = Hex(0xF2C230);
    public bool HasOldLamps { get; init; }
    public bool HasBunting { get; init; }
    public bool HasNeon { get; init; }

    /// <summary>Palms, beaches and jungle.</summary>
    public bool IsTropical { get; init; }

    /// <summary>What covers pitched roofs.</summary>
    public Color Slate { get; init; } = UsualSlate;
    public Color Tiles { get; init; } = UsualTiles;

    /// <summary>What lies on flat roofs and ledges, where nothing but their own stone does outside winter.</summary>
    public Color? Snow { get; init; }

    /// <summary>By night the snow throws back the light of the city, as the pavements do.</summary>
    public float SnowGlow => HasNeon ? 0.35f : 0;

    /// <summary>Trees without leaves, their boughs drawn instead of crowns.</summary>
    public bool HasBareTrees { get; init; }

    private static readonly Dictionary<City, CityStyle> Winters = [];

    public static CityStyle Of(City city, bool isWinter = false)
    {
        var style = city switch
        {
            City.London => London,
            City.Rio => Rio,
            City.NewYork => NewYork,
            _ => Tokyo,
        };
        if (!isWinter)
            return style;

        // One winter a city: its walls and signs are painted once, however often it is raced.
        lock (Winters)
        {
            if (!Winters.TryGetValue(city, out var winter))
                Winters[city] = winter = style.InWinter();
            return winter;
        }
    }

    /// <summary>
    /// The city under snow: white ground, roofs and ledges, bare trees, frosted evergreens and palms, and colder water.
    /// Its buildings, shops and signs stay its own.
    /// </summary>
    private CityStyle InWinter()
    {
        var (snow, shade) = (Hex(0xF1F5FA), Hex(0xD6E0EA));
        return this with
        {
            Grass = Hex(0xE8EEF5),
            Paving = Lerp(Paving, snow, 0.8f),
            Shore = Lerp(Shore, shade, 0.6f),
            Water = Lerp(Water, Hex(0x3A5066), 0.5f),
            Leaves = [0xC8D6D4, 0xB4C6C2, 0xDCE6E8, 0xA6BAB6],

            // The lamps light the snow white and blue, whatever colours the signs above them glow.
            Lamps = [0xEAF2FF, 0xD2E4FF, 0xF4F6FF, 0xC4DCFF],
            Slate = snow,
            Tiles = shade,
            Snow = snow,
            HasBareTrees = true,
        };
    }
}
