namespace Kerbline.Content.Sounds;

/// <summary>The usual shapes of pitch, level and cut-off.</summary>
internal static class Contours
{
    /// <summary>Falls (or rises) fast at first, covering two thirds of the way in each <paramref name="decay"/>.</summary>
    public static Contour Settle(float from, float to, float decay) => t => to + (from - to) * MathF.Exp(-t / decay);

    /// <summary>Moves evenly to the ear between two frequencies, then stays.</summary>
    public static Contour Sweep(float from, float to, float seconds) =>
        t => from * MathF.Pow(to / from, MathF.Min(t / seconds, 1));

    /// <summary>A pitch that holds at first and then starts to waver, as a player's does.</summary>
    public static Contour Vibrato(float hertz, float depth = 0.005f) =>
        t => hertz * (1 + depth * Math.Clamp((t - 0.15f) * 4, 0, 1) * MathF.Sin(MathF.Tau * 5.6f * t));

    /// <summary>Straight lines between (time, value) points.</summary>
    public static Contour Through(params (float Time, float Value)[] points) =>
        t =>
        {
            var next = 0;
            while (next < points.Length && points[next].Time <= t)
                next++;
            if (next == 0 || next == points.Length)
                return points[Math.Max(next - 1, 0)].Value;
            var (from, to) = (points[next - 1], points[next]);
            return float.Lerp(from.Value, to.Value, (t - from.Time) / (to.Time - from.Time));
        };

    /// <summary>Drifts at random within ± <paramref name="range"/> of a centre, turning so many times a second.</summary>
    public static Contour Wander(float centre, float range, float turnsPerSecond, int seed)
    {
        var turns = Signal.Noise(0.01f, seed).Samples;
        return t =>
        {
            var turn = (int)(t * turnsPerSecond);
            var blend = 0.5f - 0.5f * MathF.Cos((t * turnsPerSecond - turn) * MathF.PI);
            return centre + range * float.Lerp(turns[turn % turns.Length], turns[(turn + 1) % turns.Length], blend);
        };
    }
}
