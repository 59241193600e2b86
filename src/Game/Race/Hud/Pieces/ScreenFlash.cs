namespace Kerbline.Game.Race;

/// <summary>A colour that floods the screen and ebbs again, in game time.</summary>
public sealed class ScreenFlash : Component
{
    private readonly Image _mask;

    public ScreenFlash() => Theme.Block("BgMask", Color.Clear).Fill().As(out _mask).Add(this);

    /// <summary>Replaces any flash under way, whose actions then never run.</summary>
    public void Play(Color color, Fade flood, Fade ebb)
    {
        Tween.KillAll(this);
        Start(flood, 0, 1).Then(() => Start(ebb, 1, 0).Then(ebb.Done)).Then(flood.Done);

        Tween Start(Fade fade, float from, float to) =>
            Tween
                .Value(this, from, to, fade.Seconds, alpha => _mask.Color = color.WithAlpha(alpha))
                .Delayed(fade.Delay);
    }

    // Nothing that was waiting for a flash may happen once the race has been left.
    protected override void OnDisable() => Tween.KillAll(this);

    /// <summary>One half of a flash.</summary>
    public readonly record struct Fade(float Delay, float Seconds, Action? Done);
}
