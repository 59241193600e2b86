namespace Kerbline.Dev.Sound;

/// <summary>
/// A moment of a race, heard through the game's mixer: what plays at once, each at the pitch it has then. A moment
/// that comes in every race should pass the limiter all but untouched, which is there for the rare pile-up: its
/// ducking would make the music dip each time.
/// </summary>
public sealed record RaceMoment(string Name, bool IsCommon, params (string Clip, float Pitch)[] Voices)
{
    /// <summary>Decibels that the limiter may take off a common moment for an instant without the music dipping.</summary>
    public const float AudibleDuck = 1;

    private const float Seconds = 3;

    /// <summary>Up to the loudest: a crash and a call over a drift on nitro at full speed.</summary>
    public static IReadOnlyList<RaceMoment> All { get; } =
    [
        new("cruising", true, ("guanka1", 1), ("EngineTwelve", 1.5f)),
        new("drifting", true, ("guanka1", 1), ("EngineTwelve", 1.5f), ("Skid", 1)),
        new("nitro", true, ("guanka1", 1), ("EngineTwelve", 2), ("Jet1", 1)),
        new("double nitro", true, ("guanka1", 1), ("EngineTwelve", 2), ("Jet2", 1)),
        new("crash", false, ("guanka1", 1), ("EngineTwelve", 2), ("sfx_crash_impact_big_3", 1)),
        new(
            "everything",
            false,
            ("guanka1", 1),
            ("EngineTwelve", 2),
            ("Skid", 1),
            ("Jet2", 1),
            ("sfx_crash_impact_big_3", 1),
            ("voice_wow", 1)
        ),
    ];

    /// <summary>Interleaved stereo, out of the limiter.</summary>
    public float[] Heard() => Listening.Mix(Seconds, Sounding());

    /// <summary>The loudest sample of the voices summed with no limiter.</summary>
    public float SummedPeak() => Listening.Unlimited(Seconds, Sounding()).Max(MathF.Abs);

    /// <summary>How far the limiter has to duck the moment to keep it under its ceiling.</summary>
    public float DuckDecibels() => MathF.Max(0, Levels.Decibels(SummedPeak() / Limiter.Ceiling));

    private (Heard, float)[] Sounding() => [.. Voices.Select(voice => (Sound.Heard.Named(voice.Clip), voice.Pitch))];
}
