using Kerbline.Content.Sounds;

namespace Kerbline.Dev.Sound;

/// <summary>What a clip is for, which decides how loud the game plays it and what it is measured against.</summary>
public enum SoundKind
{
    Interface,
    Effect,
    Radio,
    Engine,
    Music,
}

/// <summary>A clip as the game plays it: its kind and the volume of its source at full settings.</summary>
public sealed record Heard(SoundClip Clip, SoundKind Kind, float Volume)
{
    /// <summary>Every clip of the library once, each at the volume that the scene gives it.</summary>
    public static IReadOnlyList<Heard> All { get; } =
    [
        .. SoundLibrary.Interface.Select(clip => new Heard(clip, SoundKind.Interface, 1)),
        .. SoundLibrary.Race.Select(clip => new Heard(clip, KindOfRaceSound(clip), VolumeOf(clip))),
        .. CarSounds.All.Select(clip => new Heard(clip, KindOfRaceSound(clip), VolumeOf(clip))),
        .. SoundLibrary.Radio.Select(clip => new Heard(clip, SoundKind.Radio, 1)),
        .. SoundLibrary.GarageMusic.Select(clip => new Heard(clip, SoundKind.Music, SceneAudio.MusicVolume)),
        .. SoundLibrary.RaceMusic.Select(clip => new Heard(clip, SoundKind.Music, SceneAudio.MusicVolume)),
    ];

    public static IEnumerable<Heard> Engines => All.Where(heard => heard.Kind == SoundKind.Engine);

    /// <summary>The loudest of the music loops, over all of each, as the game plays it.</summary>
    public static float MusicLoudness =>
        All.Where(heard => heard.Kind == SoundKind.Music).Max(heard => heard.Loudness());

    /// <summary>What is played over the music and has to be heard above it; an engine is a bed, not a call.</summary>
    public bool IsCalledOut => Kind is SoundKind.Interface or SoundKind.Effect or SoundKind.Radio;

    /// <summary>A shot at its loudest moment, a loop over all of it, at the volume that the game plays it.</summary>
    public float Loudness()
    {
        Levels[] channels = [.. Channels()];
        return Volume * (Clip.Loops ? channels.Max(levels => levels.Rms) : channels.Max(levels => levels.LoudestRms));
    }

    internal IEnumerable<Levels> Channels() =>
        Enumerable.Range(0, Clip.Channels).Select(channel => Levels.Of(Listening.Channel(Clip, channel), Clip.Loops));

    public static Heard Named(string name) => All.First(heard => heard.Clip.Name == name);

    private static bool IsEngine(SoundClip clip) => clip.Name.Contains("Engine", StringComparison.Ordinal);

    private static SoundKind KindOfRaceSound(SoundClip clip) => IsEngine(clip) ? SoundKind.Engine : SoundKind.Effect;

    private static float VolumeOf(SoundClip clip) => IsEngine(clip) ? CarSounds.RacerEngineVolume : 1;
}
