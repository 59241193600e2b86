namespace Kerbline.Platform.Rendering;

/// <summary>A scene's sky, fog and light. The defaults are a clear afternoon.</summary>
public sealed record Atmosphere
{
    /// <summary>What every camera without an atmosphere of its own sees. Each scene sets it.</summary>
    public static Atmosphere Current { get; set; } = new();

    public Color Zenith { get; set; } = new(0.2f, 0.42f, 0.82f);

    /// <summary>The sky's colour at the horizon, which is also the fog's.</summary>
    public Color Horizon { get; set; } = new(0.76f, 0.85f, 0.93f);

    /// <summary>Multiplies sky and fog: grey for bad weather.</summary>
    public Color SkyTint { get; set; } = Color.White;

    /// <summary>From 0 (clear) to 1 (overcast).</summary>
    public float CloudCover { get; set; } = 0.4f;
    public Color CloudColor { get; set; } = Color.White;

    /// <summary>How bright the stars are, from 0 to 1.</summary>
    public float Stars { get; set; }

    /// <summary>Towards the sun or moon, from where the key light comes.</summary>
    public Vector3 SunDirection { get; set; } = new(-0.5f, 0.7f, -0.4f);
    public Color SunColor { get; set; } = new(1, 0.95f, 0.85f);

    /// <summary>The key light's strength: about 1 by day, 0.2 by night or in rain.</summary>
    public float SunIntensity { get; set; } = 1;

    /// <summary>The width of the disc in the sky, in degrees; 0 for none.</summary>
    public float SunSize { get; set; } = 3;
    public bool IsMoon { get; set; }

    /// <summary>How much of the key light a shadow takes away, from 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1;

    /// <summary>How far from the camera shadows reach, in metres. The shorter, the sharper they are.</summary>
    public float ShadowDistance { get; set; } = 110;

    /// <summary>The soft light on faces that look up.</summary>
    public Color AmbientSky { get; set; } = new(0.56f, 0.63f, 0.76f);

    /// <summary>The soft light on upright faces.</summary>
    public Color AmbientEquator { get; set; } = new(0.55f, 0.56f, 0.6f);

    /// <summary>The soft light on faces that look down.</summary>
    public Color AmbientGround { get; set; } = new(0.36f, 0.33f, 0.3f);

    /// <summary>Where the fog begins, in metres from the camera.</summary>
    public float FogStart { get; set; } = 40;

    /// <summary>Where nothing shows through the fog any more.</summary>
    public float FogEnd { get; set; } = 1500;

    public float Exposure { get; set; } = 1;

    /// <summary>Light maps that a scene brought along. Drawing takes its baked light from vertex colours instead.</summary>
    public IReadOnlyList<LightMap> LightMaps { get; set; } = [];
    public LightMapMode LightMapMode { get; set; }

    /// <summary>What shiny things mirror.</summary>
    public Surroundings Surroundings { get; set; }

    /// <summary>A dark room with long soft lamps, for showing cars off.</summary>
    public static Atmosphere Studio() =>
        new()
        {
            Surroundings = Surroundings.Studio,
            Zenith = new(0.03f, 0.035f, 0.05f),
            Horizon = new(0.08f, 0.09f, 0.12f),
            CloudCover = 0,
            SunSize = 0,
            SunDirection = new(-0.3f, 1, 0.25f),
            SunColor = new(1, 0.98f, 0.95f),
            SunIntensity = 0.8f,
            ShadowDistance = 14,
            AmbientSky = new(0.62f, 0.64f, 0.7f),
            AmbientEquator = new(0.56f, 0.57f, 0.62f),
            AmbientGround = new(0.22f, 0.22f, 0.25f),
        };
}

/// <summary>What stands around a scene as far as reflections can tell.</summary>
public enum Surroundings
{
    /// <summary>The sky over a skyline, whose windows are lit under a moon or stars.</summary>
    City,

    /// <summary>Long soft lamps on dark walls.</summary>
    Studio,
}
