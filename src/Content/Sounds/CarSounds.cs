using static Kerbline.Content.Sounds.Clips;

namespace Kerbline.Content.Sounds;

/// <summary>The clips that a car carries and plays from where it is.</summary>
public static class CarSounds
{
    /// <summary>How loud a racer's engine plays, under everything that the race calls out.</summary>
    public const float RacerEngineVolume = 0.8f;

    private const float EnginePeak = 0.5f;

    /// <summary>A buzzy four, for small cars and traffic.</summary>
    public static SoundClip EngineFour { get; } = Engine("EngineFour", new(4, 26, 0.35f, 260), EnginePeak);

    /// <summary>A burbling eight.</summary>
    public static SoundClip EngineEight { get; } = Engine("EngineEight", new(8, 15, 0.9f, 170), EnginePeak);

    /// <summary>A smooth, high twelve, for the fastest cars.</summary>
    public static SoundClip EngineTwelve { get; } = Engine("EngineTwelve", new(12, 15, 0.45f, 330), EnginePeak);

    public static SoundClip Skid { get; } = Loop("Skid", 2, 0.55f, RoadNoises.Skid);
    public static SoundClip Impact { get; } = Shot("Impact", 0.55f, 0.8f, s => RoadNoises.Impact(s, 50));
    public static SoundClip Jet1 { get; } = Shot("Jet1", 3, 0.55f, s => RoadNoises.Jet(s, heat: 1));
    public static SoundClip Jet2 { get; } = Shot("Jet2", 3.4f, 0.6f, s => RoadNoises.Jet(s, heat: 1.5f));
    public static SoundClip JetStop { get; } = Shot("JetStop", 0.6f, 0.7f, RoadNoises.BlowOff);
    public static SoundClip TouchGround { get; } = Shot("TouchGround", 0.4f, 0.55f, s => RoadNoises.Landing(s, 51));

    public static IReadOnlyList<SoundClip> All { get; } =
    [EngineFour, EngineEight, EngineTwelve, Skid, Impact, Jet1, Jet2, JetStop, TouchGround];
}
