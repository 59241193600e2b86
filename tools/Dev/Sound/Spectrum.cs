/*
 * Turns samples into magnitudes by frequency. At windows one stretch of 2048 samples, runs it
 * through Transform and scales the result; Average calls At on stretches that overlap by half and
 * takes the mean of each bin. Bin i stands for i times HertzPerBin.
 */
namespace Kerbline.Dev.Sound;

/// <summary>How loud each frequency is in a stretch of sound: a windowed transform of a power-of-two length.</summary>
internal static class Spectrum
{
    public const int Size = 2048;

    /// <summary>
    /// A Hann window, 0 at both ends and about 1 in the middle, so that the cut edges of a stretch
    /// don't smear energy over the other bins.
    /// </summary>
    private static readonly float[] Window =
    [
        .. Enumerable.Range(0, Size).Select(i => 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * i / (Size - 1))),
    ];

    public static float HertzPerBin => SoundClip.SampleRate / (float)Size;

    /// <summary>The magnitude of each bin up to half the sample rate, from <paramref name="start"/> on.</summary>
    public static float[] At(ReadOnlySpan<float> mono, int start)
    {
        var real = new float[Size];
        var imaginary = new float[Size];
        // Past the end of the sound the stretch is filled with silence, so a short sound still
        // gives a full set of bins.
        for (int i = 0; i < Size; i++)
            real[i] = start + i < mono.Length ? mono[start + i] * Window[i] : 0;
        Transform(real, imaginary);

        var magnitudes = new float[Size / 2];
        // A sine of amplitude 1 centred on a bin comes out of the window and transform at about
        // Size / 4, so 4 / Size brings it back to about 1, or 0 dB.
        for (int bin = 0; bin < magnitudes.Length; bin++)
            magnitudes[bin] = MathF.Sqrt(real[bin] * real[bin] + imaginary[bin] * imaginary[bin]) * 4 / Size;
        return magnitudes;
    }

    /// <summary>The mean of the spectra of overlapping stretches, which steadies a noisy sound's picture.</summary>
    public static float[] Average(ReadOnlySpan<float> mono)
    {
        var sum = new float[Size / 2];
        int count = 0;
        // Only whole stretches count; a tail too short for another is left out.
        for (int start = 0; start + Size <= mono.Length; start += Size / 2, count++)
        {
            float[] part = At(mono, start);
            for (int bin = 0; bin < sum.Length; bin++)
                sum[bin] += part[bin];
        }
        // A sound shorter than Size gives all zeros, not 0 / 0.
        return [.. sum.Select(value => value / Math.Max(count, 1))];
    }

    /// <summary>An iterative radix-2 fast Fourier transform, in place.</summary>
    private static void Transform(float[] real, float[] imaginary)
    {
        int n = real.Length;
        // Puts the samples in bit-reversed order, which the passes below need: j counts up from
        // the top bit, so with n = 8, index 1 swaps with 4. Checking i < j swaps each pair once.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }

        // Each pass joins neighbouring transforms of half the length into one, from pairs up to
        // all n. Entry b is written before a, as both need the old a.
        for (int length = 2; length <= n; length <<= 1)
        {
            float angle = -2 * MathF.PI / length;
            for (int start = 0; start < n; start += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    (float sin, float cos) = MathF.SinCos(angle * k);
                    int a = start + k,
                        b = a + length / 2;
                    float br = real[b] * cos - imaginary[b] * sin;
                    float bi = real[b] * sin + imaginary[b] * cos;
                    (real[b], imaginary[b]) = (real[a] - br, imaginary[a] - bi);
                    (real[a], imaginary[a]) = (real[a] + br, imaginary[a] + bi);
                }
            }
        }
    }
}
