/*
 * Builds four songs as Song values, which Clips.Track can render and loop. A method writes its
 * tunes first, then its beats and lines, and lastly orders them into sections whose harmony has
 * one chord a bar. Lines hold no playing position, so one can serve several sections and start
 * afresh in each. The pitches of a Tune are fixed, so a section that plays one must keep chords
 * that suit it.
 */
using static Kerbline.Content.Sounds.Instruments;
using static Kerbline.Content.Sounds.Line;

namespace Kerbline.Content.Sounds;

/// <summary>The music of the races.</summary>
internal static class RaceSongs
{
    /// <summary>
    /// Sixteen steps fill a bar, so a chord is struck once, at the start of its bar, and rings
    /// until the next.
    /// </summary>
    private const string WholeBar = "x---------------";

    /// <summary>Four to the floor in A minor, with a galloping bass and a wide chorus.</summary>
    public static Song NeonRun()
    {
        const string Verse = "Am Am F G Am Am F E";
        const string Chorus = "F G Am C F G Am Am";
        const string VerseTune =
            "A4 - . A4 C5 - B4 A4 | E5 - - - . . D5 E5 | F5 - E5 - C5 - A4 - | B4 - - D5 - - G4 - |"
            + "A4 - . A4 C5 - B4 A4 | E5 - - - . . G5 E5 | F5 - E5 - D5 - C5 - | B4 - - - G#4 - B4 -";
        const string ChorusTune =
            "A5 - - G5 - - F5 - | G5 - - D5 - - G5 - | E5 - - - C5 D5 E5 - | G5 - E5 - D5 - C5 - |"
            + "A5 - - G5 - - F5 - | G5 - - A5 - - B5 - | C6 - - B5 - - G5 - | A5 - - - - - . .";
        Beat light = new(Kick: "x...", Hat: "..x.");
        Beat steady = light with { Snare = "....x...", Hat = "o.xo" };
        Beat full = steady with { Clap = "....x...", Hat = "xo.o", Open = "..x." };
        // Each beat is a two-step note and two single steps. The 8 on step 14, counted from 0,
        // lifts one note of the last beat an octave.
        var gallop = Bass(DrivingBass, "1-111-111-111-81");
        var octaves = Bass(DrivingBass, "1-8-");
        // On a triad 4, 5 and 6 are its three tones an octave up, 3 drops back to the top tone
        // below them, and 7 is the lowest tone two octaves up. A four-note chord would shift these
        // meanings.
        var arpeggio = Arpeggio(Pluck, "4563456345634675");
        var pad = Chords(Pad, WholeBar);
        // Strikes on steps 0, 3, 6, 9, 12 and 14, counted from 0: four gaps of three, then two of
        // two to fill the 16-step bar.
        var stabs = Chords(Stab, "x-.x-.x-.x-.x-x-", 0.14f);
        // The last section spreads this array into a new list and adds a line, which leaves the
        // first chorus as it is.
        Line[] chorus = [octaves, stabs, arpeggio, Tune(Lead, ChorusTune, 0.27f)];
        return new(
            Tempo: 138,
            Pump: 0.5f,
            Sections:
            [
                new("Am Am F G", light, [gallop, arpeggio], Fill: true),
                new(Verse, steady, [gallop, pad, Tune(Lead, VerseTune)], Fill: true),
                new(Chorus, full, chorus, Fill: true),
                new("Dm Am F E", new(Hat: "..o."), [Bass(RoundBass, "1---------------"), pad, arpeggio], Fill: true),
                new(Verse, steady, [gallop, pad, arpeggio, Tune(SoftLead, VerseTune, 0.15f, octaves: 1)], Fill: true),
                new(Chorus, full, [.. chorus, Tune(Brass, ChorusTune, 0.14f, octaves: -1)], Fill: true),
            ]
        );
    }

    /// <summary>Fast broken beats in D minor under long bass notes.</summary>
    public static Song Slipstream()
    {
        const string Verse = "Dm Dm Bb C Dm Dm Gm A";
        const string Chorus = "Bb C Dm F Bb C A A";
        const string VerseTune =
            "D5 . D5 F5 - D5 A5 - | G5 - F5 - E5 - C5 - | D5 - - - . . F5 D5 | E5 - - G5 - - E5 - |"
            + "D5 . D5 F5 - D5 A5 - | C6 - A5 - G5 - F5 - | G5 - - Bb5 - - G5 - | A5 - - - E5 - C#5 -";
        // C#5 in the last bar is the third of A, the chord that leads back to Dm, both into the
        // later verse and when the track loops.
        const string ChorusTune =
            "F5 - - - - - D5 F5 | G5 - - - E5 - G5 - | A5 - - - - - F5 A5 | C6 - - A5 - - F5 - |"
            + "Bb5 - - - A5 - F5 - | G5 - - - C6 - G5 - | A5 - - - - - G5 F5 | E5 - - - C#5 - E5 -";
        Beat half = new(Kick: "x.........x.....", Clap: "........x.......", Hat: "x.o.");
        Beat broken = new(Kick: "x.........x.....x.o.......x..o..", Snare: "....x..o.o..x...", Hat: "x.xo");
        Beat full = broken with { Clap = "....x...", Open = "......x." };
        var bass = Bass(DrivingBass, "1-----1---8-1-3-");
        var arpeggio = Arpeggio(Pluck, "4.56.54.6.57.65.");
        var pad = Chords(Pad, WholeBar, 0.13f);
        Line[] chorus = [bass, pad, Chords(Stab, "..x-..x-..x-.x-."), Tune(Lead, ChorusTune, 0.26f)];
        return new(
            Tempo: 172,
            Pump: 0.35f,
            Sections:
            [
                new(Verse, broken, [bass, arpeggio], Fill: true),
                new(Verse, broken, [bass, pad, Tune(Pluck, VerseTune, 0.32f)], Fill: true),
                new(Chorus, full, chorus, Fill: true),
                new(Chorus, half, [Bass(RoundBass, "1-------------3-"), pad, Tune(Mallet, ChorusTune)], Fill: true),
                new(Verse, full, [bass, pad, arpeggio, Tune(SoftLead, VerseTune, 0.16f)], Fill: true),
                new(Chorus, full, [.. chorus, arpeggio], Fill: true),
            ]
        );
    }

    /// <summary>Rock in E minor: a chugging riff and a brass hook.</summary>
    public static Song Redline()
    {
        const string Verse = "Em Em G A Em Em C D";
        const string Chorus = "C G D Em C G B B";
        // The E5 that ends the first bar is held by the two "-" of the next, three slots or 6
        // steps in all; a bar line does not stop a note.
        const string VerseTune =
            "E5 - . E5 D5 B4 D5 E5 | - - . . G5 E5 D5 B4 | D5 - - B4 - - G4 - | A4 - - - C#5 - E5 - |"
            + "E5 - . E5 D5 B4 D5 E5 | - - . . G5 A5 B5 A5 | G5 - - E5 - - G5 - | F#5 - - - D5 - A4 -";
        const string ChorusTune =
            "G5 - G5 - E5 G5 - A5 | B5 - - - G5 - D5 - | A5 - A5 - F#5 A5 - B5 | G5 - - - E5 - . . |"
            + "G5 - G5 - E5 G5 - A5 | B5 - - - D6 - B5 - | B5 - - A5 - - F#5 - | D#5 - - - F#5 - - -";
        Beat rock = new(Kick: "x.....x.x.......x.....x.x.x.....", Snare: "....x...", Hat: "x.o.");
        Beat full = new(Kick: "x...x...x...x.o.", Snare: "....x...", Clap: "....x...", Open: "x.o.");
        var bass = Bass(DrivingBass, "1-");
        // With no digit but 1, the riff takes just the root of each chord, so Em and E would give
        // the same notes.
        var chug = Riff(PowerChord, "1--11.1--11.1-1.");
        var ring = Riff(PowerChord, "1-----1-----1---");
        var arpeggio = Arpeggio(Pluck, "6545", 0.08f);
        Line[] chorus = [bass, ring, Chords(Pad, WholeBar), Tune(Lead, ChorusTune, 0.27f)];
        return new(
            Tempo: 152,
            Pump: 0.25f,
            Sections:
            [
                new("Em Em C D", rock, [bass, chug], Fill: true),
                new(Verse, rock, [bass, chug, Tune(Brass, VerseTune, 0.27f)], Fill: true),
                new(Chorus, full, chorus, Fill: true),
                new("Am Em C B", new(Kick: "x...", Hat: "o."), [bass, Chords(Pad, WholeBar), arpeggio], Fill: true),
                new(Verse, rock, [bass, chug, arpeggio, Tune(Lead, VerseTune, 0.24f)], Fill: true),
                new(Chorus, full, [.. chorus, arpeggio, Tune(Brass, ChorusTune, 0.15f, octaves: -1)], Fill: true),
            ]
        );
    }

    /// <summary>The build-up while an event's two drivers are introduced.</summary>
    public static Song FaceOff()
    {
        // Four bars that play twice over the second section's eight chords. The third bar meets Ab
        // first and then Fm; its C5 and Ab4 belong to both.
        const string Call = "C5 - - - - - G4 - | C5 - - D5 - - Eb5 - | Eb5 - - - C5 - Ab4 - | D5 - - - B4 - G4 -";
        var pulse = Bass(DrivingBass, "1181");
        var pad = Chords(Pad, WholeBar);
        var hits = Chords(Brass, "x--x--x-........");
        // The three-step arpeggio runs across the bars: 16 steps leave a remainder of 1, so
        // successive bars start on 4, 5, 6 and then 4 again, while the chord still changes on the
        // bar line.
        return new(
            Tempo: 124,
            Pump: 0.4f,
            Sections:
            [
                new("Cm Cm Ab G", new(Kick: "x..o....", Hat: "oo"), [pulse, pad, hits], Fill: true),
                new(
                    "Cm Cm Ab G Cm Cm Fm G",
                    new(Kick: "x...", Snare: "....x.......x.oo", Hat: "ooxo"),
                    [pulse, pad, Arpeggio(Pluck, "456"), Tune(Brass, Call, 0.26f)],
                    Fill: true
                ),
            ]
        );
    }
}
