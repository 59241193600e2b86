/*
 * Builds each percussion sound from noise, sines and squares in one chain that shapes, mixes and
 * lastly normalises. Operations edit the signal in place, so the order of the links is part of the
 * sound. The hats and the crash share Cymbal and differ only in length, decay and lowest
 * frequency. Noise seeds are constants, so a repeated call gives the same hit.
 */
using static Kerbline.Content.Sounds.Contours;
using static Kerbline.Content.Sounds.Signal;

namespace Kerbline.Content.Sounds;

/// <summary>The drum kit; each hit peaks at 1.</summary>
internal static class Drums
{
    /// <summary>
    /// The click joins before Drive so that both saturate together; Drive levels its input first,
    /// so only their balance matters.
    /// </summary>
    public static Signal Kick() =>
        Sine(0.32f, Settle(190, 48, 0.028f))
            .Strike(0.11f, 0.001f)
            .Add(Noise(0.02f, 1).BandPass(3200, 0.8f).Strike(0.004f, 0.0005f), 0.5f)
            .Drive(1.6f)
            .Fade(0.0005f, 0.1f)
            .Normalise();

    public static Signal Snare() =>
        Noise(0.3f, 2)
            .HighPass(1100)
            .LowPass(9000)
            .Strike(0.07f, 0.001f)
            .Add(Sine(0.2f, Settle(290, 185, 0.015f)).Strike(0.05f, 0.001f), 0.9f)
            .Drive(1.7f)
            .Normalise();

    /// <summary>Several hands, never quite together.</summary>
    public static Signal Clap() =>
        Noise(0.28f, 3)
            .BandPass(1500, 1.1f)
            .Shape(t => t < 0.03f ? MathF.Exp(-(t % 0.01f) / 0.003f) : MathF.Exp((0.03f - t) / 0.05f))
            .Fade(0.0005f, 0.05f)
            .Normalise();

    public static Signal ClosedHat() => Cymbal(0.09f, 0.018f, 7500);

    public static Signal OpenHat() => Cymbal(0.3f, 0.08f, 6500);

    public static Signal Crash() => Cymbal(2.4f, 0.6f, 3800);

    public static Signal Tom(float hertz) =>
        Sine(0.45f, Settle(hertz * 1.7f, hertz, 0.04f))
            .Add(Noise(0.06f, 5).BandPass(1200, 0.7f).Strike(0.015f), 0.6f)
            .Strike(0.11f)
            .Normalise();

    /// <summary>A swell of noise that leads into whatever comes next.</summary>
    public static Signal Riser(float seconds) =>
        Noise(seconds, 6).BandPass(Sweep(400, 7000, seconds), 1.6f).Shape(t => t * t).Fade(0.01f, 0.02f).Normalise();

    private static Signal Cymbal(float seconds, float decay, float lowest)
    {
        var metal = Noise(seconds, 4);
        foreach (var hertz in (float[])[317, 463, 587, 811])
            metal.Add(Square(seconds, _ => hertz), 0.6f);
        // The squares' fundamentals, 317 to 811 Hz, lie far below the lowest cut-off passed in
        // (3800), so the doubled high-pass leaves mainly their upper harmonics and the hiss.
        return metal.HighPass(lowest).HighPass(lowest).LowPass(13_000).Strike(decay, 0.001f).Normalise();
    }
}
