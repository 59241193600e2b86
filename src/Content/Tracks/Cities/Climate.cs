/*
 * Works out the sky, light and fog of a city, dry and in the rain, for an ordinary or a winter
 * day. Of is the way in: Usual picks one of four hand-set dry atmospheres and derives its rain
 * with Overcast, and in winter InWinter passes both through Wintry. Rain is therefore applied
 * before winter, and the two effects build on each other. IsNight travels with the pair because it
 * decides which cold palette Wintry blends towards.
 */
using static Kerbline.Platform.Geometry.Color;

namespace Kerbline.Content.Tracks;

/// <summary>A city's hour and light, dry and in the rain.</summary>
public sealed record Climate(Atmosphere Dry, Atmosphere Rain, bool IsNight = false)
{
    /// <summary>
    /// One preset serves all calls and is handed out as the dry atmosphere itself, so code that
    /// wants to tint it has to copy it first, as Weather does.
    /// </summary>
    private static readonly Atmosphere PaleMorning = new()
    {
        Zenith = Hex(0x86A8CE),
        Horizon = Hex(0xEEE8DE),
        CloudCover = 0.55f,
        CloudColor = Hex(0xFFF8EC),
        SunDirection = new(0.45f, 0.62f, -0.64f),
        SunColor = Hex(0xFFEBCB),
        SunIntensity = 1,
        AmbientSky = Hex(0xAAB8D0),
        AmbientEquator = Hex(0xAEB0B8),
        ShadowStrength = 0.85f,
        AmbientGround = Hex(0x6E675E),
        FogStart = 60,
        FogEnd = 2100,
    };

    /// <summary>
    /// CloudColor is left to the default of Atmosphere, which is then what Wintry blends from in
    /// the dry; Overcast replaces it in the rain.
    /// </summary>
    private static readonly Atmosphere BrightAfternoon = new()
    {
        Zenith = Hex(0x1673DB),
        Horizon = Hex(0xBCE6F2),
        CloudCover = 0.3f,
        SunDirection = new(-0.55f, 0.76f, -0.3f),
        SunColor = Hex(0xFFF3D6),
        SunIntensity = 1.1f,
        AmbientSky = Hex(0xA2B8D6),
        AmbientEquator = Hex(0xB0B6BA),
        ShadowStrength = 0.85f,
        AmbientGround = Hex(0x85785E),
        FogStart = 150,
        FogEnd = 3000,
    };

    /// <summary>
    /// The direction rises only about 17 degrees from level: Y is 0.29 on a vector of nearly unit
    /// length.
    /// </summary>
    private static readonly Atmosphere LowSun = new()
    {
        Zenith = Hex(0x34548F),
        Horizon = Hex(0xF6B67C),
        CloudCover = 0.42f,
        CloudColor = Hex(0xFFC9A0),
        SunDirection = new(-0.14f, 0.29f, 0.95f),
        SunColor = Hex(0xFFB469),
        SunIntensity = 1.4f,
        SunSize = 5,
        AmbientSky = Hex(0xA8ADCA),
        AmbientEquator = Hex(0xAAA4B4),
        ShadowStrength = 0.85f,
        AmbientGround = Hex(0x6B5A50),
        FogStart = 60,
        FogEnd = 2200,
    };

    /// <summary>
    /// IsMoon and the direction pass unchanged through rain and winter. Stars fall from 0.8 to 0.16
    /// in the rain, and winter leaves them as they are.
    /// </summary>
    private static readonly Atmosphere Night = new()
    {
        Zenith = Hex(0x0A0A2A),
        Horizon = Hex(0x45286E),
        CloudCover = 0.25f,
        CloudColor = Hex(0x5A3C86),
        Stars = 0.8f,
        SunDirection = new(0.35f, 0.42f, 0.84f),
        SunColor = Hex(0xAFC2FF),
        SunIntensity = 0.25f,
        IsMoon = true,
        ShadowStrength = 0.6f,
        AmbientSky = Hex(0x6669A6),
        AmbientEquator = Hex(0x625A96),
        AmbientGround = Hex(0x54406E),
        FogStart = 60,
        FogEnd = 1900,
    };

    /// <summary>The cold that a winter day, or night, turns a sky towards: its zenith, horizon and light.</summary>
    private static readonly (Color Zenith, Color Horizon, Color Light) ColdDay = (
        Hex(0x7F9EC4),
        Hex(0xE4ECF4),
        Hex(0xC6D4E8)
    );

    private static readonly (Color Zenith, Color Horizon, Color Light) ColdNight = (
        Hex(0x0C1636),
        Hex(0x34467A),
        Hex(0x7488C4)
    );

    /// <summary>Snow lights the underside of everything, and takes the fog nearer.</summary>
    private static readonly Color SnowGlow = Hex(0xC0CCDA);

    public static Climate Of(City city, bool isWinter = false) => isWinter ? Usual(city).InWinter() : Usual(city);

    /// <summary>
    /// The last arm takes Tokyo and any value without an arm of its own, so a city added to the
    /// enum is raced at night until it gets one.
    /// </summary>
    private static Climate Usual(City city) =>
        city switch
        {
            City.London => new(PaleMorning, Overcast(PaleMorning, Hex(0x5D6A7C), Hex(0xA6B0B8))),
            City.Rio => new(BrightAfternoon, Overcast(BrightAfternoon, Hex(0x4A6678), Hex(0x9DB8BA))),
            City.NewYork => new(LowSun, Overcast(LowSun, Hex(0x3B465E), Hex(0x9A8F94))),
            _ => new(Night, Overcast(Night, Hex(0x12122C), Hex(0x3A2C5E)), IsNight: true),
        };

    /// <summary>The same hour in winter: a colder sky and light, more cloud, and a nearer haze over the snow.</summary>
    private Climate InWinter() => new(Wintry(Dry, IsNight), Wintry(Rain, IsNight), IsNight);

    /// <summary>
    /// Works on the dry and the rainy air alike, scaling what it is given: London's fog ends at
    /// 2100 dry, 1050 in the rain and 735 in winter rain.
    /// </summary>
    private static Atmosphere Wintry(Atmosphere air, bool isNight)
    {
        var (zenith, horizon, light) = isNight ? ColdNight : ColdDay;
        // The last argument of Lerp is the share of the cold colour, so 0.75 keeps a quarter of
        // the city's own zenith. Max only raises the cloud: dry London goes from 0.55 to 0.62,
        // while rain stays at 0.95.
        return air with
        {
            Zenith = Lerp(air.Zenith, zenith, 0.75f),
            Horizon = Lerp(air.Horizon, horizon, 0.8f),
            CloudCover = MathF.Max(air.CloudCover, 0.62f),
            // By night the city's own glow would tint the clouds; over snow they take the cold of the sky instead.
            CloudColor = Lerp(air.CloudColor, horizon, isNight ? 0.85f : 0.6f),
            SunColor = Lerp(air.SunColor, Lerp(light, White, 0.6f), 0.65f),
            SunIntensity = air.SunIntensity * 0.85f,
            AmbientSky = Lerp(air.AmbientSky, light, 0.7f),
            AmbientEquator = Lerp(air.AmbientEquator, light, 0.6f),
            AmbientGround = Lerp(air.AmbientGround, isNight ? light * 0.7f : SnowGlow, 0.75f),
            FogStart = air.FogStart * 0.5f,
            FogEnd = air.FogEnd * 0.7f,
        };
    }

    /// <summary>
    /// The caller names the two sky colours for each city, and the rest is fixed or scaled from the
    /// dry air: a sun of 1.4 drops to 0.35.
    /// </summary>
    private static Atmosphere Overcast(Atmosphere dry, Color zenith, Color horizon) =>
        dry with
        {
            Zenith = zenith,
            Horizon = horizon,
            CloudCover = 0.95f,
            CloudColor = Lerp(zenith, horizon, 0.7f),
            Stars = dry.Stars * 0.2f,
            SunSize = 0,
            SunColor = Lerp(dry.SunColor, White, 0.5f),
            SunIntensity = dry.SunIntensity * 0.25f,
            ShadowStrength = 0.5f,
            AmbientSky = dry.AmbientSky * 1.08f,
            AmbientEquator = dry.AmbientEquator * 1.05f,
            FogStart = 15,
            FogEnd = dry.FogEnd * 0.5f,
        };
}
