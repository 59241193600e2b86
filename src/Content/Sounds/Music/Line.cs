namespace Kerbline.Content.Sounds;

/// <summary>
/// What one instrument plays through a section. Its score has a token for each slot and repeats as needed: "." is a
/// rest, "-" holds the note before, and anything else is turned into pitches against the bar's chord.
/// </summary>
internal sealed record Line(Instrument Instrument, string[] Score, Func<string, int[], IEnumerable<int>> Pitches)
{
    private const int BassFloor = 31;
    private const int RiffFloor = 40;
    private const int ChordFloor = 55;

    public int StepsPerSlot { get; init; } = 1;
    public float Gain { get; init; }

    /// <summary>How far successive notes are thrown to the left and the right, 0 to 1.</summary>
    public float Width { get; init; }

    /// <summary>The share sent to the echo and the room.</summary>
    public float Space { get; init; }

    /// <summary>A character a step; a digit picks a chord tone (1 the root, 2 the third, 3 the fifth), 8 the octave.</summary>
    public static Line Bass(Instrument instrument, string score, float gain = 0.23f) =>
        new(instrument, Steps(score), ChordTone(BassFloor)) { Gain = gain };

    /// <summary>Written like a bass line, an octave higher.</summary>
    public static Line Riff(Instrument instrument, string score, float gain = 0.13f) =>
        new(instrument, Steps(score), ChordTone(RiffFloor))
        {
            Gain = gain,
            Width = 0.35f,
            Space = 0.1f,
        };

    /// <summary>A character a step; x plays the whole chord, voiced closely so that changes are smooth.</summary>
    public static Line Chords(Instrument instrument, string score, float gain = 0.11f) =>
        new(instrument, Steps(score), (_, chord) => Voiced(chord))
        {
            Gain = gain,
            Width = 0.6f,
            Space = 0.3f,
        };

    /// <summary>A character a step; a digit counts up through the chord's tones, over as many octaves as it takes.</summary>
    public static Line Arpeggio(Instrument instrument, string score, float gain = 0.1f) =>
        new(instrument, Steps(score), (token, chord) => [Climb(Voiced(chord), token[0] - '1')])
        {
            Gain = gain,
            Width = 0.55f,
            Space = 0.5f,
        };

    /// <summary>Note names in eighths, with bar lines for the reader.</summary>
    public static Line Tune(Instrument instrument, string score, float gain = 0.22f, int octaves = 0) =>
        new(
            instrument,
            score.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries),
            (token, _) => [Notes.Pitch(token) + octaves * Notes.Octave]
        )
        {
            StepsPerSlot = 2,
            Gain = gain,
            Space = 0.45f,
        };

    /// <summary>Every note over the section: its first step, its length in steps and its pitch.</summary>
    public IEnumerable<(int Step, int Steps, int Pitch)> Play(Section section)
    {
        var slots = section.Bars * Song.StepsPerBar / StepsPerSlot;
        for (var slot = 0; slot < slots; slot++)
        {
            if (Token(slot) is "." or "-")
                continue;
            var held = 1;
            while (slot + held < slots && Token(slot + held) == "-")
                held++;
            var step = slot * StepsPerSlot;
            foreach (var pitch in Pitches(Token(slot), section.Harmony[step / Song.StepsPerBar]))
                yield return (step, held * StepsPerSlot, pitch);
        }
    }

    private string Token(int slot) => Score[slot % Score.Length];

    private static string[] Steps(string score) => [.. score.Select(char.ToString)];

    private static int[] Voiced(int[] chord) => [.. chord.Select(tone => Notes.Within(tone, ChordFloor)).Order()];

    private static int Climb(int[] tones, int index) =>
        tones[index % tones.Length] + index / tones.Length * Notes.Octave;

    private static Func<string, int[], IEnumerable<int>> ChordTone(int floor) =>
        (token, chord) =>
            [Notes.Within(chord[0], floor) + (token == "8" ? Notes.Octave : Climb(chord, token[0] - '1') - chord[0])];
}
