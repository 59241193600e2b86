/*
 * Checks how raw input events become the state that game code reads each frame. Each test queues
 * events through InputFeed, runs frames, then reads Pointer, Keyboard or Tilt. Events therefore
 * have no visible effect until a frame has run, and some have to wait for a later one.
 */
namespace Kerbline.Tests.Platform;

public sealed class InputTests
{
    [Fact]
    public void A_click_within_one_frame_is_seen_as_a_press_and_then_a_release_where_it_happened() =>
        Isolated.Run(() =>
        {
            InputFeed.MovePointer(new(10, 20));
            InputFeed.PressPointer();
            InputFeed.ReleasePointer();
            // This move must wait for the third frame, or the press and release would seem to
            // happen at the wrong place.
            InputFeed.MovePointer(new(300, 300));

            Frames.Run();
            Assert.Equal(
                (true, false, new Vector2(10, 20)),
                (Pointer.WasPressed, Pointer.WasReleased, Pointer.Position)
            );
            Frames.Run();
            Assert.Equal(
                (false, true, new Vector2(10, 20)),
                (Pointer.WasPressed, Pointer.WasReleased, Pointer.Position)
            );
            Frames.Run();
            Assert.Equal(new Vector2(300, 300), Pointer.Position);
        });

    [Fact]
    public void A_held_key_repeats_for_typing_but_does_not_go_back_twice() =>
        Isolated.Run(() =>
        {
            InputFeed.Press(Key.Escape);
            Frames.Run();
            Assert.True(Keyboard.BackPressed);

            // A second press with no release between stands for key repeat: it counts as typed but
            // not as a new press of back.
            InputFeed.Press(Key.Escape);
            InputFeed.Type("gift\r\ncode");
            Frames.Run();
            Assert.Equal(
                (false, true, "giftcode"),
                (Keyboard.BackPressed, Keyboard.WasTyped(Key.Escape), Keyboard.TypedText)
            );
        });

    [Fact]
    public void The_tilt_eases_over_and_returns_when_everything_is_let_go() =>
        Isolated.Run(() =>
        {
            InputFeed.Press(Key.A);
            Frames.Run(2);
            // After two frames the tilt has left zero without jumping to its end.
            Assert.InRange(Tilt.Value, -0.5f, -0.01f);
            Frames.RunFor(0.5f);
            Assert.Equal(-1, Tilt.Value);

            InputFeed.ReleaseAll();
            Frames.RunFor(0.3f);
            // Compared exactly, so the easing must land on its target and not merely approach it.
            Assert.Equal(0, Tilt.Value);
        });
}
