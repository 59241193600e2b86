namespace Kerbline.Content.Sounds;

/// <summary>A value that changes over a sound: a pitch, a level or a cut-off, by seconds from its start.</summary>
internal delegate float Contour(float time);

/// <summary>A mono sound being built. Every operation changes it in place and returns it, so recipes read as chains.</summary>
internal sealed partial class Signal(float[] samples)
{
    public const int Rate = SoundClip.SampleRate;

    /// <summary>Contours are slow next to the sound itself, so they are read once in this many samples.</summary>
    private const int ControlStep = 16;

    public float[] Samples { get; } = samples;
    public float Seconds => Samples.Length / (float)Rate;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    public static Signal Silence(float seconds) => new(new float[Frames(seconds)]);

    public static Signal Noise(float seconds, int seed)
    {
        var random = new Random(seed);
        var signal = Silence(seconds);
        foreach (ref var sample in signal.Samples.AsSpan())
            sample = random.NextSingle() * 2 - 1;
        return signal;
    }

    /// <summary>Mixes another sound in from a given time; what runs past the end is cut off.</summary>
    public Signal Add(Signal other, float gain = 1, float at = 0)
    {
        var start = Frames(at);
        var count = Math.Min(other.Samples.Length, Samples.Length - start);
        for (var i = 0; i < count; i++)
            Samples[start + i] += other.Samples[i] * gain;
        return this;
    }

    public Signal Shape(Contour level)
    {
        var to = level(0);
        for (var start = 0; start < Samples.Length; start += ControlStep)
        {
            var from = to;
            to = level((start + ControlStep) / (float)Rate);
            var count = Math.Min(ControlStep, Samples.Length - start);
            for (var i = 0; i < count; i++)
                Samples[start + i] *= float.Lerp(from, to, i / (float)ControlStep);
        }
        return this;
    }

    /// <summary>A struck sound: a quick rise, then a fall to a third in each <paramref name="decay"/> seconds.</summary>
    public Signal Strike(float decay, float attack = 0.002f) => Shape(t => MathF.Exp(-t / decay)).Fade(attack, 0.01f);

    public Signal Fade(float fadeIn, float fadeOut)
    {
        var seconds = Seconds;
        return Shape(t => Math.Clamp(t / fadeIn, 0, 1) * Math.Clamp((seconds - t) / fadeOut, 0, 1));
    }

    /// <summary>Saturates, whatever the level was: about 1 warms, about 5 tears.</summary>
    public Signal Drive(float amount)
    {
        foreach (ref var sample in Normalise(amount).Samples.AsSpan())
            sample = MathF.Tanh(sample);
        return this;
    }

    public Signal Normalise(float peak = 1)
    {
        var loudest = float.Epsilon;
        foreach (var sample in Samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        foreach (ref var sample in Samples.AsSpan())
            sample = sample / loudest * peak;
        return this;
    }

    /// <summary>Adds the sound of a room, within the present length.</summary>
    public Signal Room(float wet, float size = 0.78f)
    {
        var reverb = new Reverb(size, spread: 0);
        foreach (ref var sample in Samples.AsSpan())
            sample += reverb.Next(sample) * wet;
        return this;
    }

    /// <summary>The first <paramref name="seconds"/> as a seamless loop, made by blending the rest into its start.</summary>
    public Signal Looped(float seconds)
    {
        var loop = Samples[..Frames(seconds)];
        var overlap = Samples.Length - loop.Length;
        for (var i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(i / (float)overlap * MathF.PI / 2);
            loop[i] = loop[i] * rising + Samples[loop.Length + i] * falling;
        }
        return new(loop);
    }

    /// <summary>Filters a loop so that it still joins: the filters hear one round before the one that is kept.</summary>
    public Signal Circular(Func<Signal, Signal> filters) =>
        new(filters(new([.. Samples, .. Samples])).Samples[Samples.Length..]);
}
