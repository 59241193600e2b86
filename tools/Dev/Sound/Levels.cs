namespace Kerbline.Dev.Sound;

/// <summary>The figures of one channel of sound, -1 to 1.</summary>
internal readonly record struct Levels(float Peak, float Rms, float LoudestRms, float Offset, float SeamRatio)
{
    /// <summary>Short-term loudness is measured over this long, about the span of a word or a bar's beat.</summary>
    private const float LoudnessWindow = 0.4f;

    /// <summary>The steps next to the seam are compared over this many samples on each side.</summary>
    private const int SeamNeighbourhood = 32;

    public static Levels Of(float[] channel, bool loops)
    {
        double squares = 0,
            sum = 0;
        float peak = 0;
        foreach (float sample in channel)
        {
            squares += sample * sample;
            sum += sample;
            peak = MathF.Max(peak, MathF.Abs(sample));
        }
        return new(
            peak,
            (float)Math.Sqrt(squares / channel.Length),
            LoudestWindow(channel),
            (float)(sum / channel.Length),
            loops ? Seam(channel) : float.NaN
        );
    }

    public static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));

    /// <summary>The jump from the last sample to the first, as a share of the largest step close to either side.</summary>
    private static float Seam(float[] loop)
    {
        float jump = MathF.Abs(loop[0] - loop[^1]);
        float near = MathF.Max(
            LargestStep(loop.AsSpan(0, SeamNeighbourhood)),
            LargestStep(loop.AsSpan(^SeamNeighbourhood))
        );
        return jump / MathF.Max(near, 1e-6f);
    }

    private static float LargestStep(ReadOnlySpan<float> run)
    {
        float largest = 0;
        for (int i = 1; i < run.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(run[i] - run[i - 1]));
        return largest;
    }

    private static float LoudestWindow(float[] channel)
    {
        int width = Math.Min(channel.Length, (int)(LoudnessWindow * SoundClip.SampleRate));
        double running = 0;
        for (int i = 0; i < width; i++)
            running += channel[i] * channel[i];
        double loudest = running;
        for (int i = width; i < channel.Length; i++)
        {
            running += channel[i] * channel[i] - channel[i - width] * channel[i - width];
            loudest = Math.Max(loudest, running);
        }
        return (float)Math.Sqrt(Math.Max(loudest, 0) / width);
    }
}
