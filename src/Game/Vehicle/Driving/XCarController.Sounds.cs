/*
 * Creates the car's sound sources and fits the engine and skid loops to the driving. CreateSounds
 * leaves a source null where its clip is missing, which Play and the volume updates accept.
 * UpdateEngineSound lets the engine's volume and pitch glide towards their targets, while the skid
 * volume follows the drift directly.
 */
namespace Kerbline.Game.Vehicle;

public sealed partial class XCarController
{
    private const float FullVolumeDistance = 5;
    private const int StepsPerEngineUpdate = 3;

    public SoundClip? engineClip;
    public SoundClip? skidClip;
    public SoundClip? impactClip;
    public SoundClip? jet1Clip;
    public SoundClip? jet2Clip;
    public SoundClip? touchGroundClip;
    public SoundClip? jetStopClip;
    public float engineVolume = 0.6f;

    public SoundSource? engineSound;
    public SoundSource? impactSound;

    private SoundSource? skidSound;
    private SoundSource? jet1Sound;
    private SoundSource? jet2Sound;
    private SoundSource? touchGroundSound;
    private SoundSource? nitroStopSound;
    private int soundTimer;

    public void PlayImpact() => Play(impactSound);

    public void UpdateEngineSound()
    {
        if (++soundTimer < StepsPerEngineUpdate)
            return;

        soundTimer = 0;
        if (engineSound is null)
            return;

        // Covers a share of the gap: with a RealDelta of 0.02 that is 6 percent, so from silence
        // towards 0.6 the first update gives 0.036.
        float volume = Scalar.Lerp(engineSound.Volume, engineVolume * LocalDB.soundVolume, Time.RealDelta * 3);
        // The mute takes hold at once; as the next lerp starts from that 0, the engine fades back
        // in afterwards.
        engineSound.Volume = SpinLotteryDlg.isActive ? 0 : volume;
        // Pitch runs from 1 at rest towards 2 at top speed; reversing counts as rest.
        engineSound.Pitch = Scalar.Lerp(engineSound.Pitch, 1 + Scalar.Clamp01(SpeedRatio), Time.RealDelta * 5);
    }

    private static void Play(SoundSource? source)
    {
        if (source is not null)
            AudioPlayer.instance?.playSound(source, 1);
    }

    private void CreateSounds()
    {
        engineSound = Source(engineClip, loops: true, playNow: true);
        skidSound = Source(skidClip, loops: true);
        impactSound = Source(impactClip);
        jet1Sound = Source(jet1Clip);
        jet2Sound = Source(jet2Clip);
        touchGroundSound = Source(touchGroundClip);
        nitroStopSound = Source(jetStopClip);

        // The loops start silent and are faded in.
        SoundSource? Source(SoundClip? clip, bool loops = false, bool playNow = false) =>
            clip is null
                ? null
                : AudioPlayer.instance?.createSoundSource(
                    Node,
                    FullVolumeDistance,
                    loops ? 0 : 1,
                    clip,
                    loops,
                    playNow
                );
    }

    private void UpdateSkidVolume() => skidSound?.Volume = Scalar.Clamp01(DriftRatio) * LocalDB.soundVolume;
}
