namespace Kerbline.Game.Core;

public sealed partial class AudioPlayer
{
    public const int MaxLastSoundCount = 5;

    /// <summary>The latest requests, oldest first: what may still be audible when sound is switched off.</summary>
    private readonly List<int> lastPlayedSounds = [];
    private readonly List<SoundSource> createdSounds = [];

    public bool soundOn { get; private set; } = true;

    /// <summary>Starts the sound over, unless it is a loop that is already playing.</summary>
    public void playSound(int soundId)
    {
        if (!soundOn || Sound(soundId) is not { } source)
            return;

        if (lastPlayedSounds.Count == MaxLastSoundCount)
            lastPlayedSounds.RemoveAt(0);
        lastPlayedSounds.Add(soundId);

        if (!(source.IsPlaying && source.Loop))
            source.Play();
    }

    /// <param name="forcePlay">Plays even while the spin lottery, which wants to be heard alone, is open.</param>
    public void playSound(string soundName, bool forcePlay = false)
    {
        if (!soundNames.Contains(soundName))
            Log.Warning($"Missing sound \"{soundName}\".");
        if (forcePlay || !SpinLotteryDlg.isActive)
            playSound(SoundId(soundName));
    }

    public void playSound(XGlobal.GameSound sound, bool forcePlay = false) => playSound(sound.ToString(), forcePlay);

    /// <summary>Plays a source of the caller's own at a share of the saved volume; at all of it for 0 or less.</summary>
    public void playSound(SoundSource sound, float volume)
    {
        if (!soundOn)
            return;

        sound.Volume = LocalDB.soundVolume * (volume > 0 ? volume : 1);
        sound.Play();
    }

    public void stopSound(int soundId) => Sound(soundId)?.Stop();

    public void stopSound(string soundName) => stopSound(SoundId(soundName));

    public void stopSound(XGlobal.GameSound sound) => stopSound(sound.ToString());

    public void stopLastSounds()
    {
        while (lastPlayedSounds.Count > 0)
            stopLastestSound();
    }

    public void stopLastestSound()
    {
        if (lastPlayedSounds.Count == 0)
            return;

        stopSound(lastPlayedSounds[^1]);
        lastPlayedSounds.RemoveAt(lastPlayedSounds.Count - 1);
    }

    public bool isSoundPlaying(int soundId) => Sound(soundId)?.IsPlaying ?? false;

    public bool isSoundPlaying(string soundName) => isSoundPlaying(SoundId(soundName));

    /// <summary>The clip's seconds, or -1 when there is no such sound.</summary>
    public float getSoundSourceLength(int soundId) => Sound(soundId)?.Clip?.Length ?? -1;

    public float getSoundSourceLength(string soundName) => getSoundSourceLength(SoundId(soundName));

    public void setSoundVolume(float volume)
    {
        ScaleVolumes(soundSrcs, sounds, volume);
        foreach (var source in createdSounds)
            source.Volume = volume;
    }

    public void setSoundSourceVolume(int soundId, float volume) => Sound(soundId)?.Volume = volume;

    public void setSoundSourceVolume(string soundName, float volume) =>
        setSoundSourceVolume(SoundId(soundName), volume);

    public void setSoundPitch(float pitch)
    {
        for (var id = 0; id < soundSrcs.Length; id++)
            setSoundPitch(id, sounds[id].pitch * pitch);
        foreach (var source in createdSounds)
            source.Pitch = pitch;
    }

    public void setSoundPitch(int soundId, float pitch) => Sound(soundId)?.Pitch = pitch;

    public void setSoundPitch(string soundName, float pitch) => setSoundPitch(SoundId(soundName), pitch);

    public void updateSoundState(bool turnOn)
    {
        soundOn = turnOn;
        if (!turnOn)
            stopLastSounds();
    }

    /// <summary>The name stays in <see cref="soundNames"/>, so the other sounds keep their indices.</summary>
    public void destroySound(int soundId) => DestroySource(soundSrcs, sounds, soundId);

    public void destroySound(string soundName) => destroySound(SoundId(soundName));

    /// <summary>Makes a source that is heard from where its parent is and follows the volume setting.</summary>
    public SoundSource createSoundSource(
        Node? parent,
        float minDistance,
        float volume,
        SoundClip soundClip,
        bool loop,
        bool playNow
    )
    {
        var source = Scene
            .Add(new Node(soundClip.Name), parent)
            .Add(
                new SoundSource
                {
                    Clip = soundClip,
                    Positional = true,
                    MinDistance = minDistance,
                    Volume = LocalDB.soundVolume * volume,
                    Loop = loop,
                }
            );
        if (playNow && LocalDB.soundOn)
            source.Play();
        createdSounds.Add(source);
        return source;
    }

    private static int SoundId(string soundName) => soundNames.IndexOf(soundName);

    private SoundSource? Sound(int soundId) => SourceAt(soundSrcs, soundId);
}
