namespace Kerbline.Game.Core;

public static partial class LocalDB
{
    /// <summary>A volume below this counts as switched off.</summary>
    private const float AudibleVolume = 0.05f;

    // The audio settings follow their sliders in memory and are stored by saveAudioSet.
    public static bool musicOn { get; private set; } = true;
    public static bool soundOn { get; private set; } = true;
    public static float musicVolume { get; private set; } = 1;
    public static float soundVolume { get; private set; } = 1;

    /// <summary>The vibration switch.</summary>
    public static bool shockState => SHAKE_SWITH.Value;
    public static bool blurState => BLUR_SWITH.Value;
    public static int camMode => CAMERA_MODE.Value;
    public static ControlMode controlMode =>
        CONTROL_MODE.Value == (int)ControlMode.Touch ? ControlMode.Touch : ControlMode.Tilt;
    public static LanguageId localLanguage => LOCAL_LANGUAGE.Value;

    public static void updateMusicVol(float vol) => (musicVolume, musicOn) = (vol, vol >= AudibleVolume);

    public static void updateSoundVol(float vol) => (soundVolume, soundOn) = (vol, vol >= AudibleVolume);

    public static void saveAudioSet()
    {
        (MUSIC_VOL.Value, MUSIC_ON.Value) = (musicVolume, musicOn);
        (SOUND_VOL.Value, SOUND_ON.Value) = (soundVolume, soundOn);
        AudioPlayer.instance?.updateMusicState(musicOn);
        AudioPlayer.instance?.updateSoundState(soundOn);
    }

    public static void updateShockState(bool state) => SHAKE_SWITH.Value = state;

    public static void updateBlurState(bool state)
    {
        BLUR_SWITH.Value = state;
        XCarCamera.instance?.updateBloomState(blurState);
    }

    public static bool isHighQuality() => HIGH_QUALITY.Value;

    public static void updateHighQuality(bool state) => HIGH_QUALITY.Value = state;

    public static void updateControlMode(ControlMode mode) => CONTROL_MODE.Value = (int)mode;

    public static void updateCamMode(int mode) => CAMERA_MODE.Value = mode;

    /// <summary>Does nothing for a language that has no table of terms.</summary>
    public static void updateLocalLanguage(LanguageId language)
    {
        if (language == localLanguage || !Localization.HasLanguage(language.ToString()))
            return;
        LOCAL_LANGUAGE.Value = language;
        ApplyLanguage();
    }

    private static void LoadSettings()
    {
        (musicVolume, musicOn) = (MUSIC_VOL.Value, MUSIC_ON.Value);
        (soundVolume, soundOn) = (SOUND_VOL.Value, SOUND_ON.Value);
        ApplyLanguage();
    }

    // The interface turns round with the language; it is laid out afresh each frame, so nothing is built again.
    private static void ApplyLanguage()
    {
        if (!Localization.HasLanguage(localLanguage.ToString()))
            return;
        Localization.Language = localLanguage.ToString();
        Gui.RightToLeft = localLanguage.RunsRightToLeft;
    }
}
