namespace Kerbline.Dev.Bench;

/// <summary>The garage's frame rate, and the longest frame where the game does many things for the first time.</summary>
public sealed class HitchBench : GameBench
{
    private const int Frames = 60;
    private const float RaceSeconds = 25;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var meter = new FrameMeter(Window, game.Frame);
        yield return ("garage_fps", meter.Rate(Frames).Fps);
        yield return ("dialog_longest_frame_ms", Watch(game, () => Visit(game, "Settings")));
        yield return ("garage_fps_blurred", meter.Rate(Frames).Fps);
        Watch(game, () => game.Press(Key.Escape, 1));
        yield return ("garage_longest_frame_ms", Watch(game, () => Visit(game, "Btn-ArrowR")));

        Watch(game, () => RaceShortcuts.Launch(0, 0));
        Watch(game, () => game.Until(() => XGlobal.readied && !Screen.Shows(nameof(UILoading))));
        game.Stepped += new AutoDriver().Step;
        yield return ("race_longest_frame_ms", Watch(game, () => game.Wait(RaceSeconds)));
    }

    private static void Visit(GameDriver game, string button)
    {
        game.Tap(button);
        game.Wait(1);
    }
}
