/*
 * Speaks the coach's lines and praises, and lowers music and engine while she talks. showGuide and
 * hideGuide ask for a line by step, and two lists tell them whether it is still due. Speak first
 * silences the lines that the new one replaces, then calls playSound, which starts a countdown.
 * EaseVolumes runs each frame, moves both volumes toward the ducked or the usual level and ends
 * the countdown. The music is left alone until RecordVolumes has found it.
 */
using static Kerbline.Game.Core.XGlobal.GameSound;
using static Kerbline.Game.Race.GuideItem;
using GameSound = Kerbline.Game.Core.XGlobal.GameSound;

namespace Kerbline.Game.Race;

// The coach's voice, under which music and engine are turned down, and her praise.
public sealed partial class InnerGameGuideManager
{
    private const float DuckedVolume = 0.1f;
    private const float UnknownVoiceSeconds = 2;
    private const float PraiseSeconds = 1.5f;

    private static readonly Dictionary<GuideType, Cue> Explanations = new()
    {
        [GuideType.Welcome] = new(Guide_Voice_1_Welcome, []),
        [GuideType.SelectControl] = new(Guide_Voice_2_SelectCtrl, [Guide_Voice_1_Welcome]),
        [GuideType.TurnRight] = new(Guide_Voice_3_BtnTurnRight, [], Guide_Voice_17_TiltTurnRight),
        [GuideType.TurnLeft] = new(Guide_Voice_4_BtnTurnLeft, [], Guide_Voice_18_TiltTurnLeft),
        [GuideType.AutoDriftRight] = new(Guide_Voice_6_AutoDrift, []),
        [GuideType.DriftVideo] = new(Guide_Voice_7_DriftVideo, [Guide_Voice_6_AutoDrift]),
        [GuideType.DriftRight] = new(
            Guide_Voice_9_BtnDriftRight2,
            [Guide_Voice_8_DriftRight1],
            Guide_Voice_19_TiltDriftRight2
        ),
        [GuideType.Nitro1] = new(Guide_Voice_10_Nitro1, [Guide_Voice_9_BtnDriftRight2, Guide_Voice_19_TiltDriftRight2]),
        [GuideType.DriftLeft] = new(Guide_Voice_11_DriftAgin, [Guide_Voice_10_Nitro1]),
        [GuideType.Nitro2] = new(Guide_Voice_12_Nitro2, [Guide_Voice_11_DriftAgin]),
        [GuideType.GenerateCrashingAI] = new(Guide_Voice_14_GenerateCrashingAI, [Guide_Voice_12_Nitro2]),
        [GuideType.CrashAI] = new(Guide_Voice_15_CrashAI, [Guide_Voice_14_GenerateCrashingAI]),
    };

    private static readonly Cue FirstDriftExplanation = new(Guide_Voice_8_DriftRight1, [Guide_Voice_7_DriftVideo]);

    private static readonly Dictionary<GuideType, (Cue Cue, string Animation)> Praises = new()
    {
        [GuideType.TurnLeft] = (
            new(Guide_Voice_5_TurnOk, [Guide_Voice_4_BtnTurnLeft, Guide_Voice_18_TiltTurnLeft]),
            "good"
        ),
        [GuideType.Nitro2] = (new(Guide_Voice_13_DriftOk, [Guide_Voice_12_Nitro2]), "great"),
        [GuideType.CrashAI] = (new(Guide_Voice_16_CrashAIOk, [Guide_Voice_15_CrashAI]), "perfect"),
    };

    /// <summary>
    /// Share of the remaining gap closed per real second: at 0.02 s a frame it is 3 * 0.02 = 0.06,
    /// so a volume of 1 heading for 0.1 drops to 0.946.
    /// </summary>
    public float bgMusicVolumeSpeed = 3;

    /// <summary>One entry for each explanation that is still to be spoken.</summary>
    private readonly List<GuideType> showGuidePlaySoundGuideList =
    [
        GuideType.Welcome,
        GuideType.SelectControl,
        GuideType.TurnRight,
        GuideType.TurnLeft,
        GuideType.AutoDriftRight,
        GuideType.DriftVideo,
        GuideType.DriftRight,
        GuideType.DriftRight,
        GuideType.DriftLeft,
        GuideType.GenerateCrashingAI,
        GuideType.Nitro1,
        GuideType.Nitro2,
    ];

    /// <summary>The steps that are still to be praised when they are done.</summary>
    private readonly List<GuideType> hideGuidePlaySoundGuideList = [GuideType.TurnLeft, GuideType.Nitro2];

    private bool soundPlaying;
    private float resumeBgMusicVolumeTime;
    /// <summary>
    /// Negative until RecordVolumes finds the music; EaseVolumes does not touch the music's volume
    /// before that.
    /// </summary>
    private int curBgMusicId = -1;
    private float originBgMusicVolume = -1;
    private float originEngineSoundVolume = -1;

    /// <summary>The explanations are spoken in English only.</summary>
    public void playShowGuideSound(GuideType guideType)
    {
        if (LocalDB.localLanguage != LanguageId.English || !Explanations.TryGetValue(guideType, out Cue? cue))
            return;

        // DriftRight stands twice in the list. showGuide removes one entry before it asks for the
        // voice, so the first time one is left and FirstDriftExplanation is chosen; the second
        // time none is left and the entry in Explanations is spoken.
        bool isFirstOfTwo = guideType == GuideType.DriftRight && showGuidePlaySoundGuideList.Contains(guideType);
        Speak(isFirstOfTwo ? FirstDriftExplanation : cue);
    }

    public void playHideGuideSound(GuideType guideType)
    {
        if (!Praises.TryGetValue(guideType, out var praise))
            return;

        Speak(praise.Cue);
        playSpineAnim(praise.Animation);
    }

    public void playSound(string soundName)
    {
        AudioPlayer.Instance.playSound(soundName);
        // A negative length counts as unknown, and the ducking then lasts UnknownVoiceSeconds.
        float length = AudioPlayer.Instance.getSoundSourceLength(soundName);
        (soundPlaying, resumeBgMusicVolumeTime) = (true, length < 0 ? UnknownVoiceSeconds : length);
    }

    public void stopSound(string soundName)
    {
        soundPlaying = false;
        AudioPlayer.Instance.stopSound(soundName);
    }

    /// <summary>Shows the praise "good", "great" or "perfect" for a moment.</summary>
    public void playSpineAnim(string animationName)
    {
        goodPerfectTip.Node.SetActive(true);
        goodPerfectTip.Play(animationName);
        After(PraiseSeconds, () => goodPerfectTip.Node.SetActive(false));
    }

    private void Speak(Cue cue)
    {
        // Stopping comes first because stopSound clears soundPlaying; done after playSound, it
        // would end the ducking for the new line.
        foreach (GameSound earlier in cue.CutsShort)
            stopSound(earlier.ToString());
        // With tilt steering TurnRight gives Guide_Voice_17_TiltTurnRight, while Welcome has no
        // tilt wording and falls back to its Voice. The name of the enum value is also the name of
        // the sound.
        playSound((Tilts ? cue.ForTilt ?? cue.Voice : cue.Voice).ToString());
    }

    /// <summary>The race's music begins only after the welcome, so every step looks for it until it is found.</summary>
    private void RecordVolumes()
    {
        // Recorded once only: a later reading could catch the music while it is ducked, and that
        // low level would then count as the usual one.
        if (curBgMusicId < 0)
            (curBgMusicId, originBgMusicVolume) = (
                AudioPlayer.Instance.getCurMusicId(),
                AudioPlayer.Instance.getCurMusicVolume()
            );
    }

    private void EaseVolumes()
    {
        // Real time, so that the volumes also move while a step has frozen the race.
        float share = bgMusicVolumeSpeed * Time.RealDelta;
        Car.engineVolume = Eased(Car.engineVolume, originEngineSoundVolume);
        if (curBgMusicId >= 0 && AudioPlayer.instance is { } audio)
            audio.setMusicSourceVolume(curBgMusicId, Eased(audio.getCurMusicVolume(), originBgMusicVolume));
        // The easing above has already run, so with no line playing the volumes still climb back
        // to their usual level.
        if (!soundPlaying)
            return;

        resumeBgMusicVolumeTime -= Time.RealDelta;
        soundPlaying = resumeBgMusicVolumeTime > 0;
        // True only in the frame in which the countdown runs out, since the early return above
        // bars the frames after it.
        if (!soundPlaying && showGirl.Node.IsLive)
            showGirl.Play(Coach.Listening);

        // Music that the player keeps quieter than the ducked level is not turned up by it.
        float Eased(float volume, float usual) =>
            Scalar.Lerp(volume, soundPlaying ? MathF.Min(DuckedVolume, usual) : usual, share);
    }

    /// <summary>A line of the coach's, the lines that it interrupts, and its wording for tilt steering if that differs.</summary>
    private sealed record Cue(GameSound Voice, GameSound[] CutsShort, GameSound? ForTilt = null);
}
