/*
 * Turns a frequency and a held time into one note, each method in the form of the Instrument
 * delegate. Chains start from saws, squares or sines, and moving cut-offs or modulation depths
 * give the note its attack. DrivingBass, RoundBass and PowerChord fade out inside the held time,
 * while the others lengthen the signal to make room for a release. None ends by normalising, so
 * levels differ between instruments.
 */
using static Kerbline.Content.Sounds.Contours;
using static Kerbline.Content.Sounds.Signal;

namespace Kerbline.Content.Sounds;

/// <summary>Plays one note, held for so many seconds; the result includes its release.</summary>
internal delegate Signal Instrument(float hertz, float held);

/// <summary>The pitched instruments of the music and the jingles.</summary>
internal static class Instruments
{
    /// <summary>
    /// The saw rises through its cycle, so a voice starting at phase 0 has an inverted sine as its
    /// fundamental; the negative gain reinforces that where a positive one would cancel it.
    /// </summary>
    public static Signal DrivingBass(float hertz, float held) =>
        Ensemble(held, _ => hertz, 0.003f, voices: 2)
            .LowPass(Settle(2400, 420, 0.07f), 1.3f)
            .Add(Sine(held, hertz), -0.5f)
            .Drive(1.8f)
            .Fade(0.003f, 0.03f);

    public static Signal RoundBass(float hertz, float held) =>
        Modulated(held, hertz, 1, Settle(2.4f, 0.9f, 0.12f)).Shape(Settle(1, 0.55f, 0.3f)).Fade(0.005f, 0.05f);

    /// <summary>
    /// The two fades multiply, so a short note never reaches full level: held for 0.1 s it lasts
    /// 0.5 s, and at 0.25 s the rise is complete but the fall is already at a half.
    /// </summary>
    public static Signal Pad(float hertz, float held) =>
        Ensemble(held + 0.4f, _ => hertz, 0.005f, voices: 4)
            .LowPass(Through((0, 900), (held * 0.6f, 2400), (held + 0.4f, 1100)))
            .Fade(0.25f, 0.5f);

    public static Signal Stab(float hertz, float held) =>
        Ensemble(held + 0.08f, _ => hertz, 0.008f, voices: 5).LowPass(Settle(7500, 2200, 0.14f)).Fade(0.004f, 0.1f);

    /// <summary>An overdriven root and fifth.</summary>
    public static Signal PowerChord(float hertz, float held) =>
        Ensemble(held, _ => hertz, 0.002f, voices: 2)
            .Add(Saw(held, _ => hertz * 1.5f), 0.7f)
            .LowPass(Settle(3000, 900, 0.12f))
            .Drive(7)
            .Boost(1900, 1, 1.8f)
            .LowPass(4200)
            .HighPass(130)
            .Fade(0.003f, 0.04f);

    public static Signal ElectricPiano(float hertz, float held) =>
        Modulated(held + 0.2f, hertz, 1, Settle(1.9f, 0.5f, 0.35f))
            .Add(Sine(0.15f, hertz * 7).Strike(0.03f), 0.12f)
            .Shape(t => MathF.Exp(-t / 1.4f) * (1 + 0.12f * MathF.Sin(MathF.Tau * 4.5f * t)))
            .Fade(0.003f, 0.22f);

    public static Signal Pluck(float hertz, float held) =>
        Saw(held + 0.2f, _ => hertz)
            .Add(Square(held + 0.2f, _ => hertz * 1.004f), 0.5f)
            .LowPass(Settle(6500, hertz * 1.5f, 0.06f), 1.2f)
            .Strike(0.13f);

    /// <summary>
    /// Both vibratos depend only on time and share one depth, so the square stays exactly an octave
    /// below the centre of the ensemble.
    /// </summary>
    public static Signal Lead(float hertz, float held) =>
        Ensemble(held + 0.06f, Vibrato(hertz), 0.005f, voices: 5)
            .Add(Square(held + 0.06f, Vibrato(hertz / 2)), 0.2f)
            .Drive(1.6f)
            .LowPass(Settle(7000, 3600, 0.2f))
            .Fade(0.006f, 0.08f);

    public static Signal SoftLead(float hertz, float held) =>
        Square(held + 0.1f, Vibrato(hertz, 0.007f)).LowPass(Settle(hertz * 5, hertz * 2.4f, 0.25f)).Fade(0.02f, 0.14f);

    public static Signal Brass(float hertz, float held) =>
        Ensemble(held + 0.12f, Vibrato(hertz), 0.004f)
            .LowPass(Through((0, 700), (0.05f, 5200), (0.4f, 2600)))
            .Fade(0.015f, 0.14f);

    public static Signal Mallet(float hertz, float held) =>
        Sine(held + 0.6f, hertz).Add(Sine(0.5f, hertz * 4).Strike(0.09f), 0.3f).Strike(0.55f).Fade(0.002f, 0.4f);

    /// <summary>
    /// The decay grows with the note: held for 0.4 s, it is 0.3 s.
    /// </summary>
    public static Signal Bell(float hertz, float held) =>
        Modulated(held + 0.5f, hertz, 3, Settle(1.1f, 0.1f, 0.08f)).Strike(0.1f + held / 2).Fade(0.001f, 0.3f);
}
