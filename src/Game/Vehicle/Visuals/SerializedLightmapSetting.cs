namespace Kerbline.Game.Vehicle;

/// <summary>Makes the light maps that came with a part of a scene the current ones, then removes itself.</summary>
public sealed class SerializedLightmapSetting : Component
{
    public Texture[] lightmapFar = [];
    public Texture[] lightmapNear = [];
    public LightMapMode mode;

    protected override void OnCreate()
    {
        Atmosphere.Current.LightMapMode = mode;
        Atmosphere.Current.LightMaps =
        [
            .. Enumerable
                .Range(0, Math.Max(lightmapFar.Length, lightmapNear.Length))
                .Select(i => new LightMap(lightmapFar.ElementAtOrDefault(i), lightmapNear.ElementAtOrDefault(i))),
        ];
        Destroy();
    }
}
