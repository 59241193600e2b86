/*
 * Builds short cues by mixing ticks, beeps and instrument notes into a silent signal of the
 * requested length. Run places a list of notes, as a melody or a chord, and Finale closes a cue
 * with a brass chord, a kick and a crash. Add writes into the signal it is called on, which is why
 * the loops here can ignore what it returns.
 */
using static Kerbline.Content.Sounds.Contours;
using static Kerbline.Content.Sounds.Instruments;
using static Kerbline.Content.Sounds.Signal;

namespace Kerbline.Content.Sounds;

/// <summary>Ticks, chimes and fanfares. Each recipe fills the seconds it is given.</summary>
internal static class Jingles
{
    public static Signal Tick(float seconds, float hertz) =>
        Sine(seconds, Settle(hertz * 1.4f, hertz, 0.004f))
            .Add(Noise(seconds, 40).BandPass(hertz * 3, 1.5f).Strike(0.003f), 0.6f)
            .Strike(seconds / 5, 0.001f);

    /// <summary>
    /// The second note is about a major third below the first, 156 Hz against 196, so the cue
    /// falls.
    /// </summary>
    public static Signal Denied(float seconds) =>
        Silence(seconds).Add(SoftLead(196, 0.03f)).Add(SoftLead(156, 0.08f), at: 0.11f);

    /// <summary>Notes rung one after another.</summary>
    public static Signal Chime(float seconds, string notes, float gap) =>
        Silence(seconds).Run(Bell, notes, gap, held: 0.1f).Room(0.35f);

    public static Signal PickUp(float seconds, string notes) =>
        Chime(seconds, notes, 0.045f).Normalise().Add(RoadNoises.Whoosh(seconds * 0.6f, 4200), 1.2f);

    /// <summary>A start light.</summary>
    public static Signal Beep(float seconds, string note) =>
        Silence(seconds)
            .Add(Square(seconds * 0.6f, _ => Notes.Hertz(note)).LowPass(2600).Fade(0.004f, seconds * 0.3f))
            .Room(0.3f);

    /// <summary>Two alternating tones that end in silence, so they loop.</summary>
    public static Signal Warning(float seconds) =>
        Silence(seconds).Add(Beep(seconds * 0.4f, "B5")).Add(Beep(seconds * 0.4f, "G5"), at: seconds * 0.3f);

    /// <summary>A score running up.</summary>
    public static Signal Counter(float seconds)
    {
        var counter = Silence(seconds);
        // Stopping 0.06 short of the end leaves room for the last 0.05 second tick. Over one
        // second this gives 18 ticks, the last at 0.935 and about 1955 Hz.
        for (var at = 0f; at < seconds - 0.06f; at += 0.055f)
            counter.Add(Tick(0.05f, 1300 + 700 * at / seconds), at: at);
        return counter;
    }

    public static Signal Win(float seconds) =>
        Silence(seconds)
            .Run(Brass, "G4 C5 E5", 0.12f, held: 0.09f)
            .Run(Brass, "Ab3 Eb4 C5 Ab5", 0, held: 0.22f, at: 0.38f)
            .Run(Brass, "Bb3 F4 D5 Bb5", 0, held: 0.22f, at: 0.72f)
            .Finale("C3 G3 E4 C5 G5 C6", at: 1.06f);

    public static Signal Lose(float seconds) =>
        Silence(seconds)
            .Run(ElectricPiano, "G4 F4 Eb4 D4", 0.24f, held: 0.25f)
            .Run(ElectricPiano, "C3 G3 C4 Eb4", 0.02f, held: 1.1f, at: 1)
            .Room(0.5f);

    public static Signal LevelUp(float seconds) =>
        Silence(seconds).Run(Bell, "D4 F#4 A4 D5 F#5 A5 D6 F#6", 0.07f, held: 0.2f).Finale("D3 A3 F#4 D5 A5", at: 0.6f);

    /// <summary>A swell that lands on a chord.</summary>
    public static Signal Sting(float seconds, string chord) =>
        Silence(seconds).Add(Drums.Riser(0.6f), 1.2f).Finale(chord, at: 0.6f);

    /// <summary>Chips pushed onto the table, then the call to race.</summary>
    public static Signal Stakes(float seconds)
    {
        var chips = Silence(seconds);
        // The fixed seed gives the same scatter on every render. Chips start before 0.5 and last
        // 0.04, so they are over when the chord enters at 0.55.
        var random = new Random(41);
        for (var chip = 0; chip < 12; chip++)
            chips.Add(Tick(0.04f, 2200 + 900 * random.NextSingle()), 1.2f, at: 0.5f * random.NextSingle());
        return chips.Finale("C3 G3 Eb4 A4 D5", at: 0.55f);
    }

    /// <summary>
    /// Note number i, from zero, starts at `at` + i * gap, so a gap of 0 stacks the notes into a
    /// chord. A held time longer than the gap makes neighbours overlap. Names must be parted by
    /// single spaces, as a double one would yield an empty name.
    /// </summary>
    private static Signal Run(
        this Signal signal,
        Instrument instrument,
        string notes,
        float gap,
        float held,
        float at = 0
    )
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            signal.Add(instrument(Notes.Hertz(note), held), at: at + index * gap);
        return signal;
    }

    private static Signal Finale(this Signal signal, string chord, float at)
    {
        // The chord is held for 70 per cent of the time left: in a Win of 3.2 seconds, (3.2 -
        // 1.06) * 0.7 is about 1.5. It is built on a silence of its own so that the fade from 1 to
        // 0.2 touches only the brass, while Room takes in the whole cue. `at` must lie before the
        // signal's end.
        var held = (signal.Seconds - at) * 0.7f;
        return signal
            .Add(Silence(held + 0.2f).Run(Brass, chord, 0, held).Shape(t => 1 - 0.8f * t / (held + 0.2f)), at: at)
            .Add(Drums.Kick(), 2, at)
            .Add(Drums.Crash(), 1, at)
            .Room(0.6f);
    }
}
