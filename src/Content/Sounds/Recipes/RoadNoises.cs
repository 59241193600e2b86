/*
 * Synthesises the sounds of driving and collisions from filtered noise, sines and saws shaped by
 * contours over time. Small private parts (Thump, Panel, Debris) are mixed into hits, and larger
 * recipes reuse smaller ones: Crash layers three Impacts, and PassingHorn includes PassingCar,
 * which is built on Whoosh. Passing and Doppler give the moving sounds a common course of loudness
 * and pitch. Random parts take fixed or given seeds, so a recipe renders the same sound for the
 * same arguments.
 */
using static Kerbline.Content.Sounds.Contours;
using static Kerbline.Content.Sounds.Signal;

namespace Kerbline.Content.Sounds;

/// <summary>Tyres, jets, wind and collisions. Each recipe fills the seconds it is given.</summary>
internal static class RoadNoises
{
    /// <summary>Rubber sticking and slipping: a few unsteady squeals over the rasp of the road.</summary>
    public static Signal Skid(float seconds)
    {
        // The extra 0.3 seconds are surplus for Looped, which is asked for the plain length.
        var length = seconds + 0.3f;
        var skid = Noise(length, 30).BandPass(700, 0.6f).LowPass(3500).Shape(Wander(0.8f, 0.25f, 45, 31));
        foreach (var (hertz, level) in new[] { (840, 0.26f), (1010, 0.2f), (1690, 0.1f), (2540, 0.04f) })
        {
            // The shared seed makes all the squeals drift together in proportion to their pitch.
            // The judder is seeded by the pitch itself, so each squeal shakes in its own way, and
            // hertz + 1 keeps its loudness from following its judder.
            var drift = Wander(hertz, hertz * 0.04f, 5, 32);
            var judder = Wander(0, hertz * 0.03f, 130, hertz);
            skid.Add(Sine(length, t => drift(t) + judder(t)).Shape(Wander(0.7f, 0.3f, 17, hertz + 1)), level);
        }
        return skid.Looped(seconds);
    }

    /// <summary>Gas lighting with a thump and roaring away; the second stage is higher and harder.</summary>
    public static Signal Jet(float seconds, float heat) =>
        Noise(seconds, 33)
            .BandPass(Through((0, 500), (0.14f, 2600 * heat), (seconds, 900 * heat)), 0.9f)
            .Add(Noise(seconds, 34).LowPass(260).Shape(Wander(1, 0.5f, 38, 35)), 3)
            .Add(Saw(seconds, Sweep(280 * heat, 900 * heat, seconds)).BandPass(1500 * heat, 2), 0.1f)
            .LowPass(8000)
            .Shape(Through((0, 0), (0.05f, 1), (0.5f, 0.7f), (seconds * 0.6f, 0.45f), (seconds, 0)))
            .Add(Thump(0.5f, 55), 0.9f)
            .Drive(1.6f);

    /// <summary>The valve letting go of what pressure is left.</summary>
    public static Signal BlowOff(float seconds) =>
        Noise(seconds, 36)
            .BandPass(Sweep(5200, 1500, seconds), 2.2f)
            .Shape(t => 0.7f + 0.3f * MathF.Sin(MathF.Tau * 24 * t))
            .Strike(seconds / 3.5f, 0.01f);

    /// <summary>
    /// The filter peaks at 35 per cent of the length, the same point around which Passing is
    /// centred, so brightness and loudness swell together. A highest of 2600 runs from 520 up to
    /// 2600 and down to about 433.
    /// </summary>
    public static Signal Whoosh(float seconds, float highest) =>
        Noise(seconds, 37)
            .BandPass(Through((0, highest / 5), (seconds * 0.35f, highest), (seconds, highest / 6)), 1.3f)
            .LowPass(highest * 2.5f)
            .Shape(Passing(seconds));

    public static Signal PassingCar(float seconds) =>
        Whoosh(seconds, 1500).Add(Saw(seconds, Doppler(120, seconds)).LowPass(600).Shape(Passing(seconds)), 0.25f);

    /// <summary>
    /// The two horn notes are about a major third apart, and the interval holds as they slide
    /// because both follow the same relative Doppler curve. The car is added last so that the drive
    /// and filters act on the horn alone.
    /// </summary>
    public static Signal PassingHorn(float seconds) =>
        Saw(seconds, Doppler(405, seconds))
            .Add(Saw(seconds, Doppler(508, seconds)))
            .BandPass(1300, 0.9f)
            .Drive(2)
            .LowPass(Sweep(5000, 1400, seconds))
            .Shape(Through((0, 0), (0.03f, 0.5f), (seconds * 0.35f, 1), (seconds * 0.65f, 0.25f), (seconds, 0)))
            .Add(PassingCar(seconds), 1.2f);

    public static Signal Jump(float seconds) => Whoosh(seconds, 2400).Add(Thump(0.25f, 85), 0.25f);

    /// <summary>Springs bottoming out, a chirp from the tyres and a smaller second bounce.</summary>
    public static Signal Landing(float seconds, int seed) =>
        Thump(seconds, 52 + 5 * (seed % 3))
            .Add(Panel(0.3f, seed, 180), 0.3f)
            .Add(Skid(0.4f).Strike(0.07f, 0.01f), 0.7f, at: 0.02f)
            .Add(Thump(0.25f, 70), 0.35f, at: 0.14f + 0.02f * (seed % 3));

    /// <summary>Bodywork being hit: a thud, a crunch and the ring of a panel.</summary>
    public static Signal Impact(float seconds, int seed) =>
        Thump(seconds, 64)
            .Add(Noise(seconds, seed).BandPass(Settle(2800, 700, 0.08f), 0.6f).Shape(Crumple(seed)).Strike(0.1f), 2.2f)
            .Add(Panel(seconds, seed, 240), 0.6f)
            .Drive(2.2f);

    /// <summary>A wreck: the hit, glass, and pieces bouncing away.</summary>
    public static Signal Crash(float seconds, int seed) =>
        Thump(seconds, 42)
            .Add(Impact(0.7f, seed))
            .Add(Impact(0.6f, seed + 1), 0.5f, at: 0.13f)
            .Add(Impact(0.5f, seed + 2).LowPass(1800), 0.3f, at: 0.48f)
            .Add(Debris(seconds, seed, 3200), 0.5f)
            .Add(Noise(seconds, seed).BandPass(1900, 1.5f).Shape(Crumple(seed)).Strike(seconds / 5), 1.2f)
            .Room(0.5f)
            .Drive(1.6f);

    /// <summary>
    /// The seed changes the noise and also where the low-pass settles: seeds 81, 82 and 83 leave
    /// remainders 0, 1 and 2, hence 170, 200 and 230 Hz. Debris joins after Drive, so the pieces
    /// are not distorted with the blast.
    /// </summary>
    public static Signal Explosion(float seconds, int seed) =>
        Noise(seconds, seed)
            .LowPass(Settle(5500, 170 + 30 * (seed % 3), 0.16f))
            .Shape(Wander(1, 0.45f, 28, seed))
            .Strike(seconds / 3.6f)
            .Normalise()
            .Add(Sine(seconds, Settle(110, 36, 0.1f)).Strike(0.3f), 0.5f)
            .Drive(4.5f)
            .Add(Debris(seconds, seed, 1400), 0.14f)
            .Room(0.4f);

    /// <summary>
    /// The decay grows with the length only up to 1.1 seconds, where a fifth of it reaches the cap
    /// of 0.22. A long Crash therefore gets no longer a boom than that.
    /// </summary>
    private static Signal Thump(float seconds, float hertz) =>
        Sine(seconds, Settle(hertz * 2.4f, hertz, 0.025f))
            .Add(Noise(seconds, 38).LowPass(500), 1.5f)
            .Strike(MathF.Min(seconds / 5, 0.22f));

    /// <summary>Sheet metal rings at frequencies that share no harmony.</summary>
    private static Signal Panel(float seconds, int seed, float lowest)
    {
        var random = new Random(seed);
        var panel = Silence(seconds);
        for (var mode = 1; mode <= 10; mode++)
        {
            // The power stretches the modes beyond whole multiples: mode 2 sits at about 2.22
            // times the lowest, before a random shift of up to 15 per cent either way. Pitch is
            // drawn before decay, so adding or reordering draws changes every later mode.
            var hertz = lowest * MathF.Pow(mode, 1.15f) * (0.85f + 0.3f * random.NextSingle());
            panel.Add(Sine(seconds, hertz).Strike(0.04f + 0.08f * random.NextSingle()));
        }
        // Ten modes add up to a different peak for each seed, so levelling here lets callers set
        // the mix with one number.
        return panel.Normalise();
    }

    private static Signal Debris(float seconds, int seed, float lowest)
    {
        var random = new Random(seed);
        var debris = Silence(seconds);
        for (var piece = 0; piece < 45; piece++)
        {
            // Squaring crowds the pieces towards the start: a draw of 0.5 gives 0.25, so about
            // half of them fall in the first quarter of the span. In a 2.2 second crash they start
            // between 0.05 and 1.59.
            var late = MathF.Pow(random.NextSingle(), 2);
            var chink = Modulated(0.1f, lowest * (1 + 1.2f * random.NextSingle()), 1.41f, _ => 1).Strike(0.015f);
            // The factor 1 - late makes later pieces quieter on the whole, while the random factor
            // keeps neighbours uneven.
            debris.Add(chink, (1 - late) * random.NextSingle(), at: 0.05f + late * seconds * 0.7f);
        }
        return debris.Normalise();
    }

    private static Contour Crumple(int seed) => Wander(0.6f, 0.6f, 140, seed);

    /// <summary>
    /// A bell around 35 per cent of the length times a straight fall to zero. It starts at about
    /// 0.14, is 0.65 at the centre and ends in silence, so a passing sound needs no fade of its
    /// own.
    /// </summary>
    private static Contour Passing(float seconds) =>
        t => 1 / (1 + MathF.Pow((t / seconds - 0.35f) * 7, 2)) * (1 - t / seconds);

    /// <summary>
    /// Pitch starts about 10 per cent high, crosses the true value at 38 per cent of the length,
    /// just after the loudest moment, and ends 10 per cent low: 405 Hz slides from about 445 to
    /// 365.
    /// </summary>
    private static Contour Doppler(float hertz, float seconds) =>
        t => hertz * (1 - 0.1f * MathF.Tanh((t / seconds - 0.38f) * 9));
}
