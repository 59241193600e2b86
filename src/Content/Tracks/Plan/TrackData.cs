namespace Kerbline.Content.Tracks;

/// <summary>Where a track lies, which decides its buildings and its weather.</summary>
public enum City
{
    London,
    Rio,
    NewYork,
    Tokyo,
}

/// <summary>What carries the road.</summary>
public enum RoadKind
{
    Ground,
    Bridge,
    TowerBridge,
    Suspension,
    Elevated,
    Tunnel,
}

/// <summary>What stands beside the road. Every city has its own take on each.</summary>
public enum Roadside
{
    Street,
    Towers,
    Square,
    Park,
    Waterfront,
    Hillside,
}

/// <summary>What can be put on a straight.</summary>
public enum StraightItem
{
    /// <summary>A row of blue nitro pick-ups, or a speed pad in a time trial.</summary>
    Nitro,

    /// <summary>One big yellow nitro pick-up, or a speed pad in a time trial.</summary>
    Boost,
    Jump,
    Cones,
    Crates,
}

/// <summary>The sights that a track can place.</summary>
public enum LandmarkKind
{
    ClockTower,
    BigWheel,
    Dome,
    Spire,
    Peak,
    Statue,
    Deco,
    Needle,
    Beacon,
    LatticeTower,
    Pagoda,
}

/// <summary>
/// A track's data file. Plan positions are metres east and north; the line runs clockwise from the finish line.
/// </summary>
public sealed record TrackData(City City, LinePoint[] Line)
{
    public Water[] Water { get; init; } = [];
    public Hill[] Hills { get; init; } = [];
    public Landmark[] Landmarks { get; init; } = [];

    /// <summary>The view that stands for the track in menus.</summary>
    public required Postcard Postcard { get; init; }

    /// <summary>Where each step of the tutorial starts, by the step's name.</summary>
    public Dictionary<string, RoadMark> Lessons { get; init; } = [];

    /// <summary>Named places on the road that a race's script moves cars to or aims them at.</summary>
    public Dictionary<string, RoadMark> Marks { get; init; } = [];
}

/// <summary>
/// A corner of the line, rounded off to its radius (a point on a straight needs none). The road's kind and its two
/// sides hold from here until a later point names others; the items go on the straight that follows.
/// </summary>
public sealed record LinePoint(Vector2 At, float Radius = 0, float Height = 0)
{
    /// <summary>
    /// The outside of the corner is a street corner, not a curve: the road opens out to where the walls of the two
    /// straights meet, so that a car that runs straight on meets the far wall head-on.
    /// </summary>
    public bool Square { get; init; }

    public RoadKind? Road { get; init; }
    public Roadside? Left { get; init; }
    public Roadside? Right { get; init; }
    public StraightItem[] Items { get; init; } = [];
}

/// <summary>A river, lake or sea: everything within half the width of a line.</summary>
public sealed record Water(float Width, Vector2[] Line);

/// <summary>A round rise in the land, in metres.</summary>
public sealed record Hill(Vector2 At, float Radius, float Height);

/// <summary>A sight of the city. Only mountains have a size: their height.</summary>
public sealed record Landmark(LandmarkKind Kind, Vector2 At, float Yaw = 0, float Size = 0);

/// <summary>A place on the road: metres along from the middle of a corner, and metres right of the centre.</summary>
public sealed record RoadMark(int Point, float Along, float Across = 0);

/// <summary>A camera's place and the point it looks at, as east, height and north.</summary>
public sealed record Postcard(Vector3 From, Vector3 Towards);
