namespace Kerbline.Dev.Bench;

/// <summary>
/// The garage's frame rate, and the longest frame where the game does many things for the first time or settles an
/// event race.
/// </summary>
public sealed class HitchBench : GameBench
{
    private const int Frames = 60;
    private const float RaceSeconds = 25;
    private const float EventEndSeconds = 3;
    private const int EventRaceStride = 10;

    protected override IReadOnlyList<string> Figures { get; } =
    [
        "garage_fps",
        "garage_all_cores_ms",
        "dialog_longest_frame_ms",
        "garage_fps_blurred",
        "garage_longest_frame_ms",
        "race_longest_frame_ms",
        "event_end_longest_frame_ms",
    ];

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var meter = new FrameMeter(Window, game.Frame);
        (double fps, _, double processorMs) = meter.Rate(Frames);
        yield return ("garage_fps", fps);
        // The work of a frame on all cores, which a frame rate on a machine shared with other programs partly hides.
        yield return ("garage_all_cores_ms", processorMs);
        yield return ("dialog_longest_frame_ms", Watch(game, () => Visit(game, "Settings")));
        yield return ("garage_fps_blurred", meter.Rate(Frames).Fps);
        Watch(game, () => game.Press(Key.Escape, 1));
        yield return ("garage_longest_frame_ms", Watch(game, () => Visit(game, "Btn-ArrowR")));

        Watch(game, () => RaceShortcuts.Launch(0, 0));
        Watch(game, () => game.Until(() => XGlobal.readied && !Screen.Shows(nameof(UILoading))));
        Action drive = new AutoDriver().Step;
        game.Stepped += drive;
        yield return ("race_longest_frame_ms", Watch(game, () => game.Wait(RaceSeconds)));
        game.Stepped -= drive;

        game.AutoDrive();
        game.LeaveRace();
        game.OpenEventHub();
        game.EnterLobby(0);
        game.StartEventRace();
        // Shown now and then, as a window shows all of it: the result's first frame is then not the race's first.
        Watch(game, () => game.AutoDrive(), stride: EventRaceStride);
        // The result is shown, the score sent, and the recorded run packed and uploaded.
        yield return ("event_end_longest_frame_ms", Watch(game, () => AfterEventRace(game)));
    }

    private static void AfterEventRace(GameDriver game)
    {
        game.Until(EventRacePlay.ClaimButton);
        game.Wait(EventEndSeconds);
    }

    private static void Visit(GameDriver game, string button)
    {
        game.Tap(button);
        game.Wait(1);
    }
}
