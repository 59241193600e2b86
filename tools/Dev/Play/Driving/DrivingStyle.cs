namespace Kerbline.Dev.Play;

/// <summary>How well the <see cref="AutoDriver"/> drives.</summary>
/// <param name="Name">What the command line calls it.</param>
/// <param name="ReactionFrames">The keys change only once in this many frames.</param>
/// <param name="Drifts">Without drifts, tight corners are taken along the wall.</param>
/// <param name="Dodges">Whether it changes lane for traffic.</param>
/// <param name="UsesNitro">Whether it ever presses the nitro key.</param>
/// <param name="Jumps">Whether it goes out of its way for a jump board.</param>
/// <param name="Steers">Whether it touches the steering keys or the brake at all.</param>
/// <param name="LagSeconds">How long each key change takes to reach the car after the driver has decided it.</param>
public sealed record DrivingStyle(
    string Name,
    int ReactionFrames,
    bool Drifts,
    bool Dodges,
    bool UsesNitro,
    bool Jumps = false,
    bool Steers = true,
    float LagSeconds = 0
)
{
    public static readonly DrivingStyle Good = new("good", 1, Drifts: true, Dodges: true, UsesNitro: true);

    /// <summary>A good driver who reacts as late as a person does, so that no race asks for reflexes that nobody has.</summary>
    public static readonly DrivingStyle Late = Good with { Name = "late", LagSeconds = 0.25f };

    public static readonly DrivingStyle Casual = new(
        "casual",
        8,
        Drifts: false,
        Dodges: true,
        UsesNitro: true,
        Jumps: true
    );
    public static readonly DrivingStyle Sloppy = new("sloppy", 16, Drifts: false, Dodges: false, UsesNitro: false);

    /// <summary>
    /// A player who lets the car run into every wall and only presses nitro, as often as the gauge lets them: the
    /// least that a race must not pay three stars for.
    /// </summary>
    public static readonly DrivingStyle Idle = new(
        "idle",
        1,
        Drifts: false,
        Dodges: false,
        UsesNitro: true,
        Steers: false
    );

    /// <summary>The best first.</summary>
    public static readonly DrivingStyle[] All = [Good, Late, Casual, Sloppy, Idle];

    public static DrivingStyle Named(string name) =>
        Array.Find(All, style => style.Name == name)
        ?? throw new UsageException($"The styles are {string.Join(", ", All.Select(style => style.Name))}.");
}
