using System.Diagnostics;

namespace Kerbline.Dev.Bench;

/// <summary>Figures of the real game in the window, played from the garage of a player in mid-career.</summary>
public abstract class GameBench : Benchmark
{
    protected sealed override bool WantsSession => false;

    protected sealed override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new GameDriver(Folder);
        _ = Window;
        game.Start();
        game.SkipToMidCareer();
        foreach ((string Name, double Value) figure in Measure(game))
            yield return figure;
    }

    protected abstract IEnumerable<(string Name, double Value)> Measure(GameDriver game);

    /// <summary>
    /// Shows one frame in every <paramref name="stride"/> of some play, and returns the most milliseconds between two.
    /// The driver's waits for work that a window would not wait for are left out.
    /// </summary>
    protected double Watch(GameDriver game, Action play, int stride = 1)
    {
        var (sinceShown, frames, longest, waitedBefore) = (Stopwatch.StartNew(), 0, 0.0, game.Waited);
        game.Stepped += Show;
        play();
        game.Stepped -= Show;
        return longest;

        void Show()
        {
            if (++frames % stride != 0)
                return;

            Present();
            TimeSpan frame = sinceShown.Elapsed - (game.Waited - waitedBefore);
            longest = Math.Max(longest, frame.TotalMilliseconds);
            waitedBefore = game.Waited;
            sinceShown.Restart();
        }
    }
}
