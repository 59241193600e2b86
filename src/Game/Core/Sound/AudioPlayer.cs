/*
 * Builds one sound source for each clip when the player is created, and holds what the sound and
 * music halves share. An index means the same entry in the set, the source array and the name
 * list, so the three must stay in step. Calls by name look up the index first, and SourceAt then
 * turns it into a source or null. OnCreate has to run before ApplySavedSettings, which needs the
 * sources in place to set their volumes.
 */
namespace Kerbline.Game.Core;

/// <summary>
/// The scene's sound effects and music: two ordered sets of clips with one source each. A name or an index that the
/// sets lack plays nothing.
/// </summary>
public sealed partial class AudioPlayer : Component
{
    private const string SoundContainer = "Sound";
    private const string MusicContainer = "Music";

    /// <summary>
    /// Entries must not be removed or reordered after OnCreate, because sources are matched to them
    /// by index.
    /// </summary>
    public List<AudioSet> sounds = [];
    public List<AudioSet> musics = [];

    private SoundSource?[] soundSrcs = [];
    private SoundSource?[] musicSrcs = [];

    /// <summary>
    /// Static, so the lists describe the player created last. With duplicate names, a lookup finds
    /// the first.
    /// </summary>
    public static List<string> soundNames { get; private set; } = [];
    public static List<string> musicNames { get; private set; } = [];

    public static AudioPlayer? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The scene's player; a scene without one gets a player with empty sets.</summary>
    public static AudioPlayer Instance =>
        instance ??= Scene.FindAll<AudioPlayer>().FirstOrDefault() ?? Scene.Spawn("AudioPlayer").Add<AudioPlayer>();

    /// <summary>
    /// Changes this player only; the saved settings in LocalDB stay as they are.
    /// </summary>
    public void updateAudioState(bool turnOn)
    {
        updateSoundState(turnOn);
        updateMusicState(turnOn);
    }

    /// <summary>What every scene does when it starts.</summary>
    public void ApplySavedSettings()
    {
        updateMusicState(LocalDB.musicOn);
        updateSoundState(LocalDB.soundOn);
        setMusicVolume(LocalDB.musicVolume);
        setSoundVolume(LocalDB.soundVolume);
    }

    protected override void OnCreate()
    {
        Enabled = false;
        instance = this;
        soundOn = musicOn = true;

        // A clone arrives with the containers of its original.
        foreach (var child in Node.Children.Where(IsContainer).Reverse())
            child.Destroy();

        // Built after the old containers are gone, since the new ones have the same names and
        // would be destroyed with them.
        soundSrcs = BuildSources(SoundContainer, sounds);
        musicSrcs = BuildSources(MusicContainer, musics);
        soundNames = NamesOf(sounds);
        musicNames = NamesOf(musics);
    }

    /// <summary>
    /// Matches by prefix, so any direct child whose name begins with "Sound" or "Music" is
    /// destroyed in OnCreate.
    /// </summary>
    private static bool IsContainer(Node child) =>
        child.Name.StartsWith(SoundContainer, StringComparison.Ordinal)
        || child.Name.StartsWith(MusicContainer, StringComparison.Ordinal);

    /// <summary>
    /// An entry without a clip still gets an empty name, which keeps later indices right.
    /// </summary>
    private static List<string> NamesOf(List<AudioSet> set) => [.. set.Select(entry => entry.clip?.Name ?? "")];

    /// <summary>
    /// Null covers an index out of range, such as -1 from a failed name lookup, and an entry
    /// without a source.
    /// </summary>
    private static SoundSource? SourceAt(SoundSource?[] sources, int id) =>
        id >= 0 && id < sources.Length ? sources[id].OrNull() : null;

    /// <summary>
    /// Multiplies from the entry's own volume, not the source's present one, so repeated calls do
    /// not add up: 0.5 at a setting of 0.8 gives 0.4 each time.
    /// </summary>
    private static void ScaleVolumes(SoundSource?[] sources, List<AudioSet> set, float volume)
    {
        for (var id = 0; id < sources.Length; id++)
            SourceAt(sources, id)?.Volume = set[id].volume * volume;
    }

    private static void DestroySource(SoundSource?[] sources, List<AudioSet> set, int id)
    {
        if (SourceAt(sources, id) is not { } source)
            return;

        source.Stop();
        source.Node.Destroy();
        // The slot is emptied rather than removed, so the other indices stay valid.
        sources[id] = null;
        set[id].clip = null;
    }

    private SoundSource?[] BuildSources(string containerName, List<AudioSet> set)
    {
        var container = Node.AddChild(containerName);
        return [.. set.Select(entry => entry.CreateSource(container))];
    }

    /// <summary>One clip of a set and how it is played.</summary>
    public sealed class AudioSet
    {
        public SoundClip? clip;
        public float volume = 1;
        public float pitch = 1;
        public bool loop;
        public RollOff mode = RollOff.Linear;

        internal SoundSource? CreateSource(Node container) =>
            clip is null
                ? null
                : container
                    .AddChild(clip.Name)
                    .Add(
                        new SoundSource
                        {
                            Clip = clip,
                            Volume = volume,
                            Pitch = pitch,
                            Loop = loop,
                            RollOff = mode,
                        }
                    );
    }
}
