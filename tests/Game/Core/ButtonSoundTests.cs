/*
 * Checks the sounds tied to a button: one on a tap, which may depend on whether the button is
 * enabled, and one that lasts as long as the button is held. Press puts the button on a screen of
 * its own and holds the pointer down on it; the test decides how long, then calls Release.
 */
namespace Kerbline.Tests.Core;

public class ButtonSoundTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void A_tap_sound_heeds_its_button_only_when_asked_to(bool interactable, bool heeds, bool heard) =>
        Isolated.Run(() =>
        {
            SceneAudio.Install();
            Templates.Spawn(SceneAudio.GarageTemplate);
            var button = new Button { Interactable = interactable };
            Press(
                new Node("Button")
                    .With(button)
                    .With(
                        new UITapSound
                        {
                            tapSoundName = "TapDenied",
                            useButtonInteractable = heeds,
                            btn = button,
                        }
                    )
            );
            Release();
            Assert.Equal(heard, AudioPlayer.Instance.isSoundPlaying("TapDenied"));
        });

    [Fact]
    public void A_held_button_loops_its_sound_until_released() =>
        Isolated.Run(() =>
        {
            // Held for 0.5 seconds, five times the clip's length, so it is still playing only if
            // it loops.
            var horn = new SoundSource { Clip = new("horn", 0.1f, () => []) };
            Press(new Node("Horn").With(horn).With(new ButtonPress()));
            Frames.RunFor(0.5f);
            Assert.True(horn.IsPlaying);
            Release();
            Assert.False(horn.IsPlaying);
        });

    /// <summary>
    /// The button fills the canvas, so the middle of the display is sure to hit it. Frames run
    /// after the move and again after the press, so that each is taken in before the next step.
    /// </summary>
    private static void Press(Node button)
    {
        Scene.Add(Canvas.Create("Screen", 0, button.Fill()));
        InputFeed.MovePointer(Display.Size / 2);
        Frames.Run(2);
        InputFeed.PressPointer();
        Frames.Run(2);
    }

    private static void Release()
    {
        InputFeed.ReleasePointer();
        Frames.Run(2);
    }
}
