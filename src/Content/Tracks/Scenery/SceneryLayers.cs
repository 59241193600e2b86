using System.Collections.Concurrent;

namespace Kerbline.Content.Tracks;

/// <summary>A kind of scenery: its material, how large a square of it is merged into one mesh, and how far it shows.</summary>
internal sealed record SceneryLayer(
    string Name,
    Material Material,
    float ChunkSize,
    float DrawDistance = float.PositiveInfinity,
    bool CastsShadow = false
);

/// <summary>The layers of one city, near to far.</summary>
internal sealed class SceneryLayers
{
    private const float DryGloss = 0.3f;
    private const float WetGloss = 0.85f;

    /// <summary>
    /// Painting them is a good part of the loading time, so a restart shares those of the race before. They are held
    /// weakly, because all the cities' together are larger than the rest of the game.
    /// </summary>
    private static readonly ConcurrentDictionary<(CityStyle, string Name), WeakReference<Material>> Pictured = [];

    public SceneryLayers(CityStyle style, bool isRaining)
    {
        Material walls = Shared(style, nameof(Walls), PaintWalls);
        var gloss = isRaining ? WetGloss : DryGloss;
        var plain = new Material("Plain");
        Road = new(
            "Road",
            new()
            {
                Surface = Surface.Road,
                Texture = RoadArt.Asphalt,
                Gloss = gloss,
            },
            320,
            750
        );
        Markings = new(
            "Markings",
            new()
            {
                Surface = Surface.Road,
                Gloss = gloss,
                LiesOnSurface = true,
            },
            240,
            340
        );
        Rubber = new(
            "Rubber",
            new()
            {
                Surface = Surface.Unlit,
                Blend = Blend.Alpha,
                LiesOnSurface = true,
                Order = -1,
            },
            400,
            150
        );
        Pavements = new("Pavements", new() { Texture = RoadArt.Flagstones }, 400, 300);
        Solids = new("Solids", plain, 200, 520, CastsShadow: true);
        Details = new("Details", plain, 160, 250, CastsShadow: true);
        Signs = new("Signs", Shared(style, nameof(Signs), PaintSigns), 400, 500);
        Glows = new("Glows", Material.Additive(Color.White, RoadArt.Halo), 400, 350);
        Cards = FacingCamera("Cards", CutOutArt.Picture, 950);
        Boughs = FacingCamera("Boughs", CutOutArt.Boughs, 700);
        Fronds = new(
            "Fronds",
            new() { Texture = CutOutArt.Picture, Blend = Blend.AlphaCut },
            200,
            420,
            CastsShadow: true
        );
        Walls = new("Walls", walls, 260, 900, CastsShadow: true);
        Skyline = new("Skyline", walls, 600);
        SkylineRoofs = new("SkylineRoofs", plain, 600);
        Structures = new("Structures", plain, 300, CastsShadow: true);
        Linings = new("Linings", new() { Texture = RoadArt.WallTiles }, 300, 400);
        Land = new("Land", new() { Texture = RoadArt.Mottle }, 700);
        Water = new(
            "Water",
            new()
            {
                Texture = RoadArt.Ripples,
                Gloss = 0.6f,
                UvScroll = new(0.01f, 0.02f),
            },
            4000
        );
    }

    /// <summary>Cut-out pictures that turn to face the camera, so that they are seen from every side.</summary>
    private static SceneryLayer FacingCamera(string name, Texture picture, float drawDistance) =>
        new(
            name,
            new()
            {
                Texture = picture,
                Blend = Blend.AlphaCut,
                TurnsToCamera = true,
                DoubleSided = true,
            },
            320,
            drawDistance,
            CastsShadow: true
        );

    public SceneryLayer Road { get; }
    public SceneryLayer Markings { get; }
    public SceneryLayer Pavements { get; }
    public SceneryLayer Rubber { get; }

    /// <summary>Barriers, gantries and roofs: the plain-coloured bulk beside the road.</summary>
    public SceneryLayer Solids { get; }

    /// <summary>Lamps, trunks, awnings: whatever is too small to see from afar.</summary>
    public SceneryLayer Details { get; }
    public SceneryLayer Signs { get; }
    public SceneryLayer Glows { get; }

    /// <summary>Crowns of trees and spectators, which turn to the camera.</summary>
    public SceneryLayer Cards { get; }
    public SceneryLayer Fronds { get; }

    /// <summary>Bare trees, which turn to the camera as crowns do.</summary>
    public SceneryLayer Boughs { get; }
    public SceneryLayer Walls { get; }

    public SceneryLayer Skyline { get; }
    public SceneryLayer SkylineRoofs { get; }

    /// <summary>Bridges, tunnels and landmarks.</summary>
    public SceneryLayer Structures { get; }

    /// <summary>The tiled walls of tunnels.</summary>
    public SceneryLayer Linings { get; }
    public SceneryLayer Land { get; }
    public SceneryLayer Water { get; }

    private static Material Shared(CityStyle style, string name, Func<CityStyle, Material> paint)
    {
        if (Pictured.TryGetValue((style, name), out var weak) && weak.TryGetTarget(out Material? known))
            return known;

        Material painted = paint(style);
        Pictured[(style, name)] = new(painted);
        return painted;
    }

    private static Material PaintWalls(CityStyle style) =>
        new(nameof(Walls))
        {
            Texture = FacadeArt.Picture(style, lightsOnly: false),
            EmissionMap = style.LitWindows > 0 ? FacadeArt.Picture(style, lightsOnly: true) : null,
        };

    private static Material PaintSigns(CityStyle style) =>
        new(nameof(Signs)) { Texture = SignArt.Picture(style), Glow = style.HasNeon ? 1.15f : 0.4f };
}
