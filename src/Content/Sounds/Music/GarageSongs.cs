/*
 * Writes four songs out as data. Each method joins chord names, drum patterns and lines from
 * Line's factories into sections and returns a Song, the input of Clips.Track. Line.Play reads a
 * score from its start in each section, repeats it to fill the section and takes the chord of the
 * bar where a note starts. Chords, basses and arpeggios thus follow the harmony, while a Tune
 * names fixed pitches and must be rewritten if the chords beneath it change.
 */
using static Kerbline.Content.Sounds.Instruments;
using static Kerbline.Content.Sounds.Line;

namespace Kerbline.Content.Sounds;

/// <summary>The music of the garage's pages.</summary>
internal static class GarageSongs
{
    /// <summary>
    /// Sixteen steps, one bar. A held note keeps the pitches it started with, so a longer pattern
    /// would carry one bar's chord over the next.
    /// </summary>
    private const string WholeBar = "x---------------";

    /// <summary>Slow keys for looking at cars; heard the longest, so it leaves the most room.</summary>
    public static Song Showroom()
    {
        const string Home = "Fmaj7 Em7 Dm7 Am7 Fmaj7 Em7 Dm7 G";
        const string Away = "Dm7 G7 Cmaj7 Fmaj7 Dm7 E7 Am7 Am7";
        // Eight bars of eight tokens, one bar for each chord of Home; a missing token would shift
        // the rest against the harmony. The separator ending the first string matters too: without
        // it two rests would join into the token "..".
        const string HomeTune =
            ". . A4 C5 E5 - - - | D5 - B4 - G4 - - - | . . F4 A4 C5 - D5 C5 | A4 - - - - - . . |"
            + ". . A4 C5 E5 - G5 - | E5 - D5 - B4 - - - | C5 - A4 - F5 - E5 - | D5 - - - - - . .";
        // G#4 in the sixth bar is the third of E7. The last bar opens on "-", so the A4 before it
        // rings across the bar line, eight slots or 16 steps in all.
        const string AwayTune =
            "F5 - - E5 - - D5 - | B4 - - - D5 - F5 - | E5 - - - - - G5 - | A5 - - G5 - - E5 - |"
            + "F5 - - E5 - - D5 - | B4 - - - G#4 - B4 - | C5 - B4 - A4 - - - | - - - - . . . .";
        Beat lazy = new(Kick: "x......o..x.....", Clap: "....o...", Hat: "o.o.o.oo");
        Beat fuller = lazy with { Snare = "....o...", Hat = "x.o.x.oo", Open = "..............o." };
        var keys = Chords(ElectricPiano, "x-----x-----.x--", 0.1f);
        var bass = Bass(RoundBass, "1-----.1..3-..1-", 0.26f);
        var pad = Chords(Pad, WholeBar, 0.06f);
        // On a seventh chord 5 is the lowest of the four tones an octave up, and 8 the highest. On
        // the closing G, a triad, 5 is already the middle tone an octave up.
        var sparkle = Arpeggio(Bell, "..5...7...6..8..", 0.05f);
        return new(
            Tempo: 96,
            Swing: 0.18f,
            Pump: 0.2f,
            Sections:
            [
                new("Fmaj7 Em7 Dm7 Am7", new(Hat: "..o."), [keys, pad, Bass(RoundBass, "1---------------", 0.2f)]),
                new(Home, lazy, [keys, bass, Tune(Mallet, HomeTune, 0.2f)]),
                new(Away, fuller, [keys, bass, pad, Tune(SoftLead, AwayTune, 0.11f)]),
                new(Home, fuller, [keys, bass, pad, sparkle, Tune(ElectricPiano, HomeTune, 0.17f)]),
            ]
        );
    }

    /// <summary>Steady and expectant, for choosing the next race.</summary>
    public static Song RoadMap()
    {
        const string Home = "Bm G D A Bm G Em F#m";
        const string Away = "G A Bm D G A Bsus Bm";
        const string HomeTune =
            "F#5 - - - D5 - B4 - | D5 - - - - - E5 - | F#5 - - A5 - - F#5 - | E5 - - - - - . . |"
            + "F#5 - - - D5 - B4 - | G5 - - - F#5 - D5 - | E5 - - G5 - - E5 - | C#5 - - - - - . .";
        // B4 is held for twelve slots, 24 steps, through Bsus and into Bm. It belongs to both, so
        // the pad can resolve beneath it.
        const string AwayTune =
            "B4 - D5 - G5 - - - | A5 - - - E5 - - - | F#5 - E5 - D5 - - - | A4 - - - D5 - E5 - |"
            + "D5 - - - B4 - G5 - | E5 - - - C#5 - A4 - | B4 - - - - - - - | - - - - . . . .";
        Beat walking = new(Kick: "x.......x.o.....", Clap: "....o...", Hat: "o.x.");
        var pad = Chords(Pad, WholeBar, 0.1f);
        var arpeggio = Arpeggio(Pluck, "1.3.4.53.4.3.52.");
        var bass = Bass(RoundBass, "1-1-1-1-1-1-1-3-", 0.22f);
        return new(
            Tempo: 108,
            Pump: 0.35f,
            Sections:
            [
                new("Bm G D A", new(Kick: "o...", Hat: "..o."), [pad, arpeggio, bass]),
                new(Home, walking, [pad, arpeggio, bass, Tune(SoftLead, HomeTune, 0.12f)]),
                new(Away, walking with { Kick = "x...", Open = "..o." }, [pad, arpeggio, bass, Tune(Brass, AwayTune)]),
                new("Em G Bm A", walking, [pad, bass, Arpeggio(Bell, "4.5.6.7.6.5.6...", 0.07f)]),
            ]
        );
    }

    /// <summary>Light and bouncy, for the shop.</summary>
    public static Song PartsCounter()
    {
        const string Home = "Gmaj7 Em7 Am7 D7 Bm7 Em7 Am7 D7";
        const string Away = "Cmaj7 D7 Bm7 Em7 Cmaj7 Bm7 Am7 D7";
        const string HomeTune =
            "B4 D5 . F#5 - D5 . . | E5 G5 . E5 D5 - B4 - | C5 E5 . G5 - E5 . . | F#5 - E5 D5 - - . . |"
            + "D5 F#5 . A5 - F#5 . . | G5 - E5 - D5 - B4 - | C5 - E5 - A4 - C5 - | D5 - - - . . . .";
        const string AwayTune =
            "G5 - - E5 - - B4 - | A4 - - C5 - - F#5 - | F#5 - - D5 - - A4 - | B4 - - - . . . . |"
            + "G5 - - E5 - - B5 - | A5 - - F#5 - - D5 - | E5 - - C5 - - E5 - | D5 - - - . . . .";
        Beat bounce = new(Kick: "x...", Clap: "....o...", Hat: "o.xo");
        var keys = Chords(ElectricPiano, "..x..x-...x..x-.", 0.1f);
        // 8 is handled apart from the other digits and gives the root an octave up. Counted like
        // them, it would reach the seventh of a four-note chord.
        var bass = Bass(RoundBass, "1-.1..8.1-.3-.8.", 0.26f);
        return new(
            Tempo: 112,
            Swing: 0.2f,
            Pump: 0.25f,
            Sections:
            [
                new(Home, bounce, [keys, bass, Tune(Mallet, HomeTune, 0.2f)]),
                new(
                    Away,
                    bounce with
                    {
                        Open = "..o.",
                    },
                    [keys, bass, Chords(Pad, WholeBar, 0.06f), Tune(SoftLead, AwayTune, 0.11f)]
                ),
            ]
        );
    }

    /// <summary>A swung lounge number with a walking bass, for the betting table.</summary>
    public static Song HighStakes()
    {
        const string Home = "Cm7 Cm6 Fm7 Fm6 Ab7 G7 Cm7 G7";
        const string Away = "Fm7 Bb7 Ebmaj7 Abmaj7 Fm6 G7 Cm6 G7";
        // The tune spells out the chord changes: A4 is the sixth of Cm6, D5 the sixth of Fm6 and
        // Gb5 the seventh of Ab7.
        const string HomeTune =
            "G4 C5 Eb5 G5 - - F#5 G5 | Eb5 - C5 - A4 - . . | Ab4 C5 F5 Ab5 - - G5 Ab5 | F5 - D5 - C5 - . . |"
            + "Eb5 - Gb5 - Eb5 C5 - . | D5 - F5 - D5 B4 - . | C5 - Eb5 C5 - - . . | . . G4 - B4 - D5 -";
        const string AwayTune =
            "Ab5 - - G5 F5 - C5 - | D5 - - - F5 - Ab5 - | G5 - - F5 Eb5 - Bb4 - | C5 - - - Eb5 - G5 - |"
            + "F5 - - Eb5 D5 - Ab4 - | B4 - D5 - F5 - D5 - | C5 - - - - - . . | . . . . . . . .";
        Beat brushes = new(Kick: "o.......o....o..", Snare: "....o...", Hat: "x.oo");
        var keys = Chords(ElectricPiano, "x--x-.....x-....", 0.1f);
        // Two bars long, 32 steps, so a section needs an even number of bars to finish it. The 2
        // on the last step is still the Eb of Cm6, though it leads into Fm7.
        var bass = Bass(RoundBass, "1---2---3---2--31---3---8---3--2", 0.26f);
        return new(
            Tempo: 104,
            Swing: 0.32f,
            Sections:
            [
                new(Home, brushes, [keys, bass, Tune(Mallet, HomeTune, 0.2f)]),
                new(Away, brushes with { Open = "....o..." }, [keys, bass, Tune(Brass, AwayTune, 0.18f)]),
            ]
        );
    }
}
