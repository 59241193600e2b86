/*
 * Builds the rows of settings and ties each control to LocalDB. init copies the stored values into
 * the controls, and the handlers copy the player's changes back, passing volumes on to AudioPlayer
 * and announcing camera and steering changes by message. hasInit separates the two directions:
 * sliders check it in their handlers, tabs in the wrapper that Choice puts around theirs. Call
 * init whenever the panel is shown, since until then the controls ignore the player.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>
/// The settings of sound, picture and controls, for the pause dialog and the garage. The volumes apply at once and are
/// stored by <see cref="LocalDB.saveAudioSet"/>; the rest is stored as it changes.
/// </summary>
public sealed class SettingsPanel : Component
{
    private const float ChoiceWidth = 148;
    /// <summary>
    /// Comes to 302, the width of two choices plus 6, so that sliders line up with the pairs of
    /// tabs.
    /// </summary>
    private const float ControlWidth = 2 * ChoiceWidth + 6;

    private readonly Slider musicSlider;
    private readonly Slider soundSlider;
    private readonly Toggle blurOffToggle;
    private readonly Toggle blurOnToggle;
    private readonly Toggle qualityMediumToggle;
    private readonly Toggle qualityHighToggle;
    private readonly Toggle camera1Toggle;
    private readonly Toggle camera2Toggle;
    private readonly Toggle handleButtonToggle;
    private readonly Toggle handleGravityToggle;

    /// <summary>False while the controls are being filled, when their changes are not the player's.</summary>
    private bool hasInit;

    public SettingsPanel() =>
        Column(
                "Settings",
                10,
                Setting(
                    "Music",
                    "settings.music",
                    Icons.Music,
                    Slider("Slider", musicValueChange, ControlWidth).As(out musicSlider)
                ),
                Setting(
                    "Sound",
                    "settings.sound",
                    Icons.Sound,
                    Slider("Slider", soundValueChange, ControlWidth).As(out soundSlider)
                ),
                Setting(
                    "Bloom",
                    "settings.bloom",
                    Icons.Sparkle,
                    Tabs(
                        "Choice",
                        Choice("Off", "common.off", blurValueChange).As(out blurOffToggle),
                        Choice("On", "common.on", blurValueChange).As(out blurOnToggle)
                    )
                ),
                Setting(
                    "Quality",
                    "settings.quality",
                    Icons.Display,
                    Tabs(
                        "Choice",
                        Choice("Medium", "settings.medium", qualityValueChange).As(out qualityMediumToggle),
                        Choice("High", "settings.high", qualityValueChange).As(out qualityHighToggle)
                    )
                ),
                Setting(
                    "Camera",
                    "settings.camera",
                    Icons.Camera,
                    Tabs(
                        "Choice",
                        Choice("Near", "settings.near", cameraModeValueChange).As(out camera1Toggle),
                        Choice("Far", "settings.far", cameraModeValueChange).As(out camera2Toggle)
                    )
                ),
                Setting(
                    "Control",
                    "settings.steering",
                    Icons.Handling,
                    Tabs(
                        "Choice",
                        Choice("Touch", "settings.buttons", handleValueChange).As(out handleButtonToggle),
                        Choice("Tilt", "settings.tilt", handleValueChange).As(out handleGravityToggle)
                    )
                )
            )
            .Wide()
            .Add(this);

    /// <summary>Puts the stored settings into the controls.</summary>
    public void init()
    {
        // This is lowered again on each call, since the panel may be filled many times. Without
        // it, setting a control could write the value straight back and send messages for a change
        // that nobody made.
        hasInit = false;
        (musicSlider.Value, soundSlider.Value) = (LocalDB.musicVolume, LocalDB.soundVolume);
        (LocalDB.blurState ? blurOnToggle : blurOffToggle).IsOn = true;
        (LocalDB.isHighQuality() ? qualityHighToggle : qualityMediumToggle).IsOn = true;
        (LocalDB.camMode == 0 ? camera1Toggle : camera2Toggle).IsOn = true;
        (LocalDB.controlMode == LocalDB.ControlMode.Touch ? handleButtonToggle : handleGravityToggle).IsOn = true;
        // Must stay last, after the controls have their values.
        hasInit = true;
    }

    /// <summary>
    /// Makes one tab of a pair. The handler it is given takes no argument and reads the pair's
    /// state from the toggle fields.
    /// </summary>
    private Node Choice(string name, string term, Action chosen)
    {
        Node tab = Tab(name, term, OnChange).Width(ChoiceWidth).Pad(12, 0);
        tab.Child("Text").MaxWidth(ChoiceWidth - 24);
        return tab;

        void OnChange(Toggle toggle)
        {
            // Picking a tab changes two toggles, the new one to on and the old one to off. Only
            // the one that went on calls the handler, so a choice is stored once.
            if (hasInit && toggle.IsOn)
                chosen();
        }
    }

    private void musicValueChange(float value)
    {
        if (!hasInit)
            return;
        // The volume is stored and also given to the player, so that the change is heard while the
        // slider moves.
        LocalDB.updateMusicVol(value);
        AudioPlayer.Instance.setMusicVolume(value);
    }

    private void soundValueChange(float value)
    {
        if (!hasInit)
            return;
        LocalDB.updateSoundVol(value);
        AudioPlayer.Instance.setSoundVolume(value);
    }

    /// <summary>
    /// This reads the On tab even when Off was picked, so it relies on the group having switched On
    /// off before the handler runs.
    /// </summary>
    private void blurValueChange() => LocalDB.updateBlurState(blurOnToggle.IsOn);

    /// <summary>
    /// The same holds here: picking Medium stores false only if High is already off.
    /// </summary>
    private void qualityValueChange() => LocalDB.updateHighQuality(qualityHighToggle.IsOn);

    private void cameraModeValueChange()
    {
        // Near is stored as 0 and Far as 1, while init shows any value but 0 as Far.
        LocalDB.updateCamMode(camera1Toggle.IsOn ? 0 : 1);
        // Sent after the store, so that a listener reading LocalDB finds the new mode.
        MsgFacade.sendMsg(MsgType.UpdateCameraMode);
    }

    private void handleValueChange()
    {
        // Touch is stored if its tab is on, otherwise Tilt; init splits them the same way, showing
        // Tilt for any mode that isn't Touch. The message again follows the store.
        LocalDB.updateControlMode(handleButtonToggle.IsOn ? LocalDB.ControlMode.Touch : LocalDB.ControlMode.Tilt);
        MsgFacade.sendMsg(MsgType.UpdateControlMode);
    }
}
