namespace Kerbline.Content.Sounds;

/// <summary>Note and chord names. A pitch is a count of semitones, with A4 = 69 = 440 Hz.</summary>
internal static class Notes
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";

    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m6"] = [0, 3, 7, 9],
        ["sus"] = [0, 5, 7],
    };

    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (pitch - 69f) / Octave);

    public static float Hertz(string note) => Hertz(Pitch(note));

    /// <summary>The pitch of a name such as "F#4" or "Bb2".</summary>
    public static int Pitch(string note) => Root(note) + Octave * (note[^1] - '0' + 1);

    /// <summary>The tones of a chord such as "F#m7", root first, as semitones above some C.</summary>
    public static int[] Chord(string name) => [.. Qualities[name[1..].TrimStart('#', 'b')].Select(t => Root(name) + t)];

    /// <summary>The same note moved by octaves into the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Within(int pitch, int lowest) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;

    private static int Root(string name) =>
        Letters.IndexOf(name[0])
        + name.ElementAtOrDefault(1) switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
}
