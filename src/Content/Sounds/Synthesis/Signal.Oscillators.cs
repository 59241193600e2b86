namespace Kerbline.Content.Sounds;

internal sealed partial class Signal
{
    /// <summary>One cycle of a wave, by its phase from 0 to 1 and the phase step per sample.</summary>
    private delegate float Cycle(float phase, float step);

    public static Signal Sine(float seconds, Contour hertz) =>
        Oscillate(seconds, hertz, 0, (phase, _) => MathF.Sin(phase * MathF.Tau));

    public static Signal Sine(float seconds, float hertz) => Sine(seconds, _ => hertz);

    public static Signal Saw(float seconds, Contour hertz, float phase = 0) =>
        Oscillate(seconds, hertz, phase, SawCycle);

    public static Signal Square(float seconds, Contour hertz) =>
        Oscillate(seconds, hertz, 0, (phase, step) => SawCycle(phase, step) - SawCycle((phase + 0.5f) % 1, step));

    /// <summary>Several saws slightly out of tune with each other, for width and weight.</summary>
    public static Signal Ensemble(float seconds, Contour hertz, float detune, int voices = 3)
    {
        const float GoldenPhase = 0.618f;
        var signal = Silence(seconds);
        for (var voice = 0; voice < voices; voice++)
        {
            var ratio = 1 + detune * (2f * voice / (voices - 1) - 1);
            signal.Add(Saw(seconds, t => hertz(t) * ratio, voice * GoldenPhase % 1), 1f / voices);
        }
        return signal;
    }

    /// <summary>A sine whose phase is bent by another: bells, keys and glass, brighter the deeper the bend.</summary>
    public static Signal Modulated(float seconds, float hertz, float ratio, Contour depth)
    {
        var signal = Sine(seconds, hertz * ratio).Shape(depth);
        for (var i = 0; i < signal.Samples.Length; i++)
            signal.Samples[i] = (float)Math.Sin(Math.Tau * hertz * i / Rate + signal.Samples[i]);
        return signal;
    }

    private static Signal Oscillate(float seconds, Contour hertz, float phase, Cycle cycle)
    {
        var signal = Silence(seconds);
        var step = 0f;
        for (var i = 0; i < signal.Samples.Length; i++)
        {
            if (i % ControlStep == 0)
                step = hertz(i / (float)Rate) / Rate;
            signal.Samples[i] = cycle(phase, step);
            phase += step;
            if (phase >= 1)
                phase -= 1;
        }
        return signal;
    }

    /// <summary>The jump is rounded over one sample on each side, or high notes would alias.</summary>
    private static float SawCycle(float phase, float step)
    {
        var after = MathF.Max(1 - phase / step, 0);
        var before = MathF.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }
}
