/*
 * Plays music one track at a time and remembers its index in curMusicId. Names and enum values
 * become an index through MusicId, and Music finds the source for it, or null for a bad index.
 * Pausing, stopping and switching music off all keep curMusicId, so resumeMusic can start that
 * track again.
 */
namespace Kerbline.Game.Core;

public sealed partial class AudioPlayer
{
    private const int NoMusic = -1;

    /// <summary>The index of the one current track, or -1.</summary>
    public int curMusicId { get; private set; } = NoMusic;
    public bool musicOn { get; private set; } = true;

    /// <summary>Makes the track current. While music is off, it starts only when music is switched on.</summary>
    public void playMusic(int musicId)
    {
        // An unknown name arrives here as -1 and leaves the current track playing.
        if (musicId < 0 || (musicOn && musicId >= musicSrcs.Length))
            return;

        // Skipped for the current track, so resuming after a pause does not stop it first.
        if (musicId != curMusicId)
            stopMusic(curMusicId);
        curMusicId = musicId;
        if (musicOn && Music(musicId) is { IsPlaying: false } source)
            source.Play();
    }

    public void playMusic(string musicName) => playMusic(MusicId(musicName));

    /// <summary>
    /// The enum member must be spelled exactly like the clip, case included.
    /// </summary>
    public void playMusic(XGlobal.GarageMusic music) => playMusic(music.ToString());

    public void playMusic(XGlobal.GameMusic music) => playMusic(music.ToString());

    public void pauseMusic(int musicId) => Music(musicId)?.Pause();

    public void pauseMusic(string musicName) => pauseMusic(MusicId(musicName));

    public void pauseMusic() => pauseMusic(curMusicId);

    public void resumeMusic() => playMusic(curMusicId);

    public void stopMusic(int musicId) => Music(musicId)?.Stop();

    public void stopMusic(string musicName) => stopMusic(MusicId(musicName));

    public int getCurMusicId() => curMusicId;

    /// <summary>The current track's volume, or -1 when there is none.</summary>
    public float getCurMusicVolume() => Music(curMusicId)?.Volume ?? -1;

    public void setMusicVolume(float volume) => ScaleVolumes(musicSrcs, musics, volume);

    /// <summary>
    /// Sets the volume as given, without the track's own factor; the next setMusicVolume overwrites
    /// it.
    /// </summary>
    public void setMusicSourceVolume(int musicId, float volume) => Music(musicId)?.Volume = volume;

    public void setMusicSourceVolume(string musicName, float volume) =>
        setMusicSourceVolume(MusicId(musicName), volume);

    public void updateMusicState(bool turnOn)
    {
        // Set before resumeMusic, which goes through playMusic and starts nothing while this is
        // false.
        musicOn = turnOn;
        if (turnOn)
            resumeMusic();
        else
            pauseMusic();
    }

    public void destroyMusic(int musicId)
    {
        // Checked before DestroySource, which stops the source and empties its slot.
        if (Music(musicId) is { IsPlaying: true })
            curMusicId = NoMusic;
        DestroySource(musicSrcs, musics, musicId);
    }

    public void destroyMusic(string musicName) => destroyMusic(MusicId(musicName));

    private static int MusicId(string musicName) => musicNames.IndexOf(musicName);

    private SoundSource? Music(int musicId) => SourceAt(musicSrcs, musicId);
}
