namespace Kerbline.Content.Cars;

/// <summary>Everything that decides how one car looks as it leaves the factory.</summary>
public sealed record CarDesign
{
    public required string Name { get; init; }
    public required BodyShape Body { get; init; }

    /// <summary>The names of the sets of marks it wears: head lamps, grille, tail lamps, vents.</summary>
    public required string[] Trim { get; init; }

    /// <summary>The index of its factory paint in the palette.</summary>
    public required int Paint { get; init; }

    public required RimStyle Rims { get; init; }
    public Finish Calipers { get; init; } = Finish.Red;
    public StockWing Wing { get; init; } = StockWing.None;
    public PipeStyle Pipes { get; init; } = PipeStyle.Round;

    /// <summary>Where the right-hand exhaust leaves the tail, in the rear drawing.</summary>
    public float[] PipesAt { get; init; } = [55, 7];

    /// <summary>Its two stickers; traffic has none.</summary>
    public Sticker[] Stickers { get; init; } = [];

    /// <summary>Whether the body shop can restyle it, as it can every car but the traffic.</summary>
    internal bool IsCustomisable => Stickers.Length > 0;

    /// <summary>Carries a lit sign on its roof.</summary>
    public bool Taxi { get; init; }
}

/// <summary>A livery: a pattern in two inks over a paint of its own. Colours are "#rrggbb".</summary>
public sealed record Sticker(LiveryPattern Pattern, string Paint, string Ink, string Accent)
{
    internal string[] Colors => [Paint, Ink, Accent];
}

/// <summary>The spokes of a wheel.</summary>
/// <param name="Width">A spoke's width at the hub and at the rim, as shares of the rim's radius.</param>
/// <param name="Fork">Splits each spoke in two, this many degrees to either side at the rim.</param>
/// <param name="Twist">How many degrees a spoke leans over its length.</param>
public sealed record RimStyle(
    int Spokes,
    float[] Width,
    Finish Finish,
    Finish Lip = Finish.Chrome,
    float Fork = 0,
    float Twist = 0
);

/// <summary>What a car carries on its tail as it is sold.</summary>
public enum StockWing
{
    None,
    Lip,
    Ducktail,
    Hoop,
    Race,
    Swan,
}

/// <summary>The shape of a car's stock exhaust.</summary>
public enum PipeStyle
{
    Round,
    Twin,
    Oval,
    Square,
    Hexagon,
    Triple,
    Cannon,
    Stacked,
}

/// <summary>The patterns of stickers, by their names in the liveries' file.</summary>
public enum LiveryPattern
{
    TwinStripes,
    Rally,
    Flames,
    Shards,
    Chequer,
    Sweep,
    Endurance,
    Circuit,
}

/// <summary>How finely a car is modelled.</summary>
public enum CarDetail
{
    /// <summary>For traffic and distant cars.</summary>
    Light,
    Race,
    Showroom,
}
