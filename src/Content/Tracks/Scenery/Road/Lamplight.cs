namespace Kerbline.Content.Tracks;

/// <summary>Where the street lamps stand, and the pools of light they throw at night and in tunnels.</summary>
internal sealed class Lamplight(Scenery scenery)
{
    /// <summary>Lamps stand this many stations apart, on the left and on the right in turn.</summary>
    public const int Stations = 6;

    private const float PoolOffset = 7;
    private const float PoolRadius = 9;
    private const float PoolGlow = 0.95f;
    private static readonly Color TunnelLight = Color.Hex(0xFFC27A);

    public static int SideOf(int lamp) => lamp % 2 == 0 ? -1 : 1;

    /// <summary>The colour changes every few lamps.</summary>
    public Color ColorOf(int lamp) => Color.Hex(scenery.Style.Lamps[lamp / 3 % scenery.Style.Lamps.Length]);

    public Vertex Apply(Vertex vertex, int station, float across)
    {
        var inTunnel = scenery.Track.RoadAt(station * scenery.Line.Spacing) == RoadKind.Tunnel;
        if (!inTunnel && !scenery.Style.HasNeon)
            return vertex;

        foreach (var lamp in (ReadOnlySpan<int>)[station / Stations, station / Stations + 1])
        {
            var offset = new Vector2(
                (station - lamp * Stations) * scenery.Line.Spacing,
                across - SideOf(lamp) * PoolOffset
            );
            var strength = MathF.Exp(-offset.LengthSquared() / (PoolRadius * PoolRadius));
            vertex.Color *= Color.Lerp(
                Color.White,
                scenery.Style.HasNeon ? ColorOf(lamp) : TunnelLight,
                strength * 0.9f
            );
            vertex.Glow += strength * PoolGlow;
        }
        return vertex;
    }
}
