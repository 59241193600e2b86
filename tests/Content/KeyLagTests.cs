namespace Kerbline.Tests.Content;

/// <summary>The late driver of "./dev pace": what it decides reaches the car a person's reaction later.</summary>
public sealed class KeyLagTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.25f, 14)]
    public void A_key_reaches_the_game_after_the_lag_and_its_release_as_late(float seconds, int frames) =>
        Isolated.Run(() =>
        {
            var lag = new KeyLag(seconds);
            lag.Change(Key.Right, down: true);
            Assert.Equal(frames, FramesUntil(lag, () => Keyboard.IsHeld(Key.Right)));

            lag.Change(Key.Right, down: false);
            Assert.Equal(frames, FramesUntil(lag, () => !Keyboard.IsHeld(Key.Right)));
        });

    [Fact]
    public void Letting_go_at_once_releases_what_is_held_and_drops_what_is_on_its_way() =>
        Isolated.Run(() =>
        {
            var lag = new KeyLag(0.25f);
            lag.Change(Key.Left, down: true);
            FramesUntil(lag, () => Keyboard.IsHeld(Key.Left));
            lag.Change(Key.Space, down: true);

            lag.ReleaseAll();
            Frames.Run();
            Assert.False(Keyboard.IsHeld(Key.Left));
            Frames.RunFor(0.5f);
            lag.PassOn();
            Frames.Run();
            Assert.False(Keyboard.IsHeld(Key.Space));
        });

    /// <summary>The frames, each passing on what is due as the driver does, until the game sees the condition.</summary>
    private static int FramesUntil(KeyLag lag, Func<bool> condition)
    {
        for (int frames = 1; frames <= 100; frames++)
        {
            Frames.Run();
            if (condition())
                return frames;
            lag.PassOn();
        }
        throw new InvalidOperationException("The key never came.");
    }
}
