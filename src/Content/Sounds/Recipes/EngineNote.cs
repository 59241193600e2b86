using static Kerbline.Content.Sounds.Signal;

namespace Kerbline.Content.Sounds;

/// <summary>
/// An engine at steady revs, as a loop: a pulse for each firing, ringing in an exhaust, over intake noise and gear
/// whine. Everything in it repeats a whole number of times in a second, so the loop joins by construction.
/// </summary>
/// <param name="CyclesPerSecond">How often every cylinder has fired once, at pitch 1.</param>
/// <param name="Unevenness">How much the cylinders differ, 0 to 1: the burble between the firing harmonics.</param>
/// <param name="PipeHertz">The lowest resonance of the exhaust.</param>
internal sealed record EngineNote(int Cylinders, int CyclesPerSecond, float Unevenness, float PipeHertz)
{
    public const float Seconds = 2;

    private int FiringHertz => Cylinders * CyclesPerSecond;

    public Signal Render()
    {
        var firings = Firings();
        var intake = Noise(Seconds, 21).Shape(t => firings.Samples[Frames(t) % firings.Samples.Length]);
        return firings
            .Circular(pulses =>
                pulses
                    .HighPass(45)
                    .Boost(PipeHertz, 2.5f, 2.2f)
                    .Boost(PipeHertz * 2.7f, 3, 2.6f)
                    .Boost(PipeHertz * 5.3f, 3, 2.2f)
                    .Boost(1600, 0.8f, 2.5f)
                    .Drive(2.8f)
                    .HighPass(40)
                    .LowPass(3000)
            )
            .Add(intake.Circular(noise => noise.BandPass(1400, 0.7f).LowPass(4000)), 0.35f)
            .Add(Sine(Seconds, FiringHertz), 0.22f)
            .Add(Sine(Seconds, FiringHertz * 7 + CyclesPerSecond), 0.012f);
    }

    private Signal Firings()
    {
        var random = new Random(Cylinders);
        var cylinders = Enumerable.Range(0, Cylinders).Select(_ => (Force: Vary(0.6f), Late: Vary(0.22f))).ToArray();
        var interval = Rate / (float)FiringHertz;
        var signal = Silence(Seconds);
        for (var firing = 0; firing < FiringHertz * Seconds; firing++)
        {
            var cylinder = cylinders[firing % Cylinders];
            var force = 1 + cylinder.Force + Vary(0.25f);
            var start = (firing + 1 + cylinder.Late + Vary(0.03f)) * interval;
            for (var i = (int)start + 1; i < start + 2 * interval; i++)
            {
                var age = (i - start) / interval;
                signal.Samples[i % signal.Samples.Length] += force * (MathF.Exp(-age * 5) - MathF.Exp(-age * 45));
            }
        }
        return signal;

        float Vary(float range) => (random.NextSingle() * 2 - 1) * range * Unevenness;
    }
}
