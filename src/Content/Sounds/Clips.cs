namespace Kerbline.Content.Sounds;

/// <summary>Turns recipes into clips. A clip's level is baked in, because the volume setting overrides a source's own.</summary>
internal static class Clips
{
    private const float SubsonicHertz = 25;

    /// <summary>A sound that plays once, starting and ending in silence.</summary>
    public static SoundClip Shot(string name, float seconds, float peak, Func<float, Signal> recipe) =>
        new(
            name,
            seconds,
            () => recipe(seconds).HighPass(SubsonicHertz).Fade(0.0005f, seconds / 12).Normalise(peak).Samples
        );

    public static SoundClip Loop(string name, float seconds, float peak, Func<float, Signal> recipe) =>
        new(name, seconds, () => recipe(seconds).Normalise(peak).Samples) { Loops = true };

    public static SoundClip Engine(string name, EngineNote note, float peak) =>
        Loop(name, EngineNote.Seconds, peak, _ => note.Render());

    public static SoundClip Track(string name, Song song) =>
        new(name, song.Seconds, () => Sequencer.Render(song), channels: 2) { Loops = true };
}
