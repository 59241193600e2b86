namespace Kerbline.Content.Cars;

/// <summary>
/// The lines of a car body, in metres. A station is a distance back from the nose. Lists of five values run: nose,
/// front axle, middle, rear axle, tail.
/// </summary>
public sealed record BodyShape
{
    public required float Length { get; init; }
    public required float Width { get; init; }
    public required float Height { get; init; }

    /// <summary>The stations of the front and the rear axle.</summary>
    public required float[] Axles { get; init; }

    public float WheelRadius { get; init; } = 0.35f;
    public float Floor { get; init; } = 0.14f;

    /// <summary>Five heights of the centre line: bonnet and boot lid.</summary>
    public required float[] Spine { get; init; }

    /// <summary>Five heights of the crests of the wings.</summary>
    public required float[] Wings { get; init; }

    /// <summary>Five widths, as shares of the whole.</summary>
    public float[] Plan { get; init; } = [0.9f, 0.99f, 0.96f, 1, 0.9f];

    /// <summary>The size of the front and the rear corners seen from above.</summary>
    public float[] Corners { get; init; } = [0.4f, 0.32f];

    /// <summary>How far the corners of the nose and of the tail lie behind their middles.</summary>
    public float[] Sweep { get; init; } = [0.2f, 0.1f];

    /// <summary>How far the top of the nose and of the tail lean in; a negative value makes them jut.</summary>
    public float[] Rake { get; init; } = [0.04f, 0.05f];

    /// <summary>How far the top rolls down to the shoulder crease: small is crisp, large is soft.</summary>
    public float Roll { get; init; } = 0.07f;

    /// <summary>How deep the doors are hollowed.</summary>
    public float Scallop { get; init; } = 0.05f;

    /// <summary>The stations of the foot of the windscreen, the two ends of the roof and the foot of the rear window.</summary>
    public required float[] Cabin { get; init; }

    /// <summary>The width of the roof as a share of the car's.</summary>
    public float RoofWidth { get; init; } = 0.6f;

    /// <summary>How much lower the roof's rear end is than its peak.</summary>
    public float RoofFall { get; init; } = 0.06f;

    public Finish Roof { get; init; } = Finish.Paint;
    public Glazing Glazing { get; init; } = Glazing.Coupe;
}

/// <summary>How the cabin is divided into windows.</summary>
public enum Glazing
{
    Coupe,
    Saloon,
    Hatch,
    Louvred,
    Canopy,
    Van,
}
