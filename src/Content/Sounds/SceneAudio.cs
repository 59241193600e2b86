/*
 * Registers one template for the garage and one for the race, each a factory that builds a node
 * with a listener and a filled player. The clip lists are read inside the factories, so Install
 * itself touches none of them.
 */
namespace Kerbline.Content.Sounds;

/// <summary>The ready-made audio node of each scene: its player with both sets, and its listener.</summary>
public static class SceneAudio
{
    public const string GarageTemplate = "garageAudio";
    public const string RaceTemplate = "gameAudio";

    /// <summary>Low enough that effects sit above the music.</summary>
    public const float MusicVolume = 0.42f;

    public static void Install()
    {
        Templates.Register(
            GarageTemplate,
            () => Build(GarageTemplate, SoundLibrary.Interface, SoundLibrary.GarageMusic)
        );
        Templates.Register(
            RaceTemplate,
            () =>
                Build(
                    RaceTemplate,
                    [.. SoundLibrary.Interface, .. SoundLibrary.Race, .. SoundLibrary.Radio],
                    SoundLibrary.RaceMusic
                )
        );
    }

    /// <summary>
    /// The name serves as both the template's key and the node's name. Effects get full volume and
    /// tracks get MusicVolume.
    /// </summary>
    private static Node Build(string name, IEnumerable<SoundClip> sounds, IEnumerable<SoundClip> tracks) =>
        new Node(name)
            .With(new SoundListener())
            .With(
                new AudioPlayer
                {
                    sounds = [.. sounds.Select(clip => Entry(clip, volume: 1))],
                    musics = [.. tracks.Select(clip => Entry(clip, MusicVolume))],
                }
            );

    /// <summary>
    /// Looping is taken from the clip, so it is decided where the clip is declared.
    /// </summary>
    private static AudioPlayer.AudioSet Entry(SoundClip clip, float volume) =>
        new()
        {
            clip = clip,
            volume = volume,
            loop = clip.Loops,
        };
}
