namespace Kerbline.Content.Sounds;

internal sealed partial class Signal
{
    /// <summary>The resonance at which a filter has no peak.</summary>
    private const float Flat = 0.707f;

    public Signal LowPass(Contour hertz, float resonance = Flat) => Filter(hertz, resonance, low: 1);

    public Signal LowPass(float hertz, float resonance = Flat) => LowPass(_ => hertz, resonance);

    public Signal HighPass(float hertz) => Filter(_ => hertz, Flat, high: 1);

    public Signal BandPass(Contour hertz, float resonance) => Filter(hertz, resonance, band: 1);

    public Signal BandPass(float hertz, float resonance) => BandPass(_ => hertz, resonance);

    /// <summary>Raises one band by a factor and leaves the rest: the ring of a pipe or a panel.</summary>
    public Signal Boost(float hertz, float resonance, float factor) => Filter(_ => hertz, resonance, 1, factor, 1);

    /// <summary>A state-variable filter, which stays stable however fast its cut-off sweeps.</summary>
    private Signal Filter(Contour hertz, float resonance, float low = 0, float band = 0, float high = 0)
    {
        var damping = 1 / resonance;
        float bandState = 0;
        float lowState = 0;
        for (var start = 0; start < Samples.Length; start += ControlStep)
        {
            var tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz(start / (float)Rate), 10, Rate * 0.45f) / Rate);
            var scale = 1 / (1 + tuning * (tuning + damping));
            foreach (ref var sample in Samples.AsSpan(start, Math.Min(ControlStep, Samples.Length - start)))
            {
                var highs = (sample + Reverb.Floor - (damping + tuning) * bandState - lowState) * scale;
                var mids = tuning * highs + bandState;
                var lows = tuning * mids + lowState;
                bandState = mids + tuning * highs;
                lowState = lows + tuning * mids;
                sample = lows * low + mids * damping * band + highs * high;
            }
        }
        return this;
    }
}
