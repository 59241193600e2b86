namespace Kerbline.Platform.Text;

/// <summary>
/// Works out which characters run right to left. Even levels run left to right, odd levels right to left; numbers and
/// Latin words inside Arabic sit one level above it. Explicit direction marks are not needed by any of our texts.
/// </summary>
internal static class Bidi
{
    private enum Kind : byte
    {
        Neutral,
        LeftToRight,
        RightToLeft,
        Number,
    }

    // Lettering is also shaped away from the main loop.
    [ThreadStatic]
    private static List<Kind>? _kinds;

    private static List<Kind> Kinds => _kinds ??= [];

    /// <summary>Fills in a level per character and tells whether the text as a whole runs right to left.</summary>
    public static bool Resolve(ReadOnlySpan<char> text, List<byte> levels)
    {
        Kinds.Clear();
        for (var i = 0; i < text.Length; i++)
            Kinds.Add(KindAt(text, i));
        var mirrored = Kinds.Find(kind => kind is Kind.LeftToRight or Kind.RightToLeft) == Kind.RightToLeft;
        var overall = mirrored ? Kind.RightToLeft : Kind.LeftToRight;
        JoinNumbersToLatin(overall);

        levels.Clear();
        for (var i = 0; i < Kinds.Count; i++)
        {
            var kind = Kinds[i] == Kind.Neutral ? Between(i, overall) : Kinds[i];
            levels.Add(
                kind switch
                {
                    Kind.RightToLeft => 1,
                    Kind.LeftToRight when !mirrored => 0,
                    _ => 2,
                }
            );
        }
        return mirrored;
    }

    private static Kind KindAt(ReadOnlySpan<char> text, int index)
    {
        var character = text[index];
        var afterDigit = index > 0 && char.IsDigit(text[index - 1]);
        var beforeDigit = index + 1 < text.Length && char.IsDigit(text[index + 1]);
        return character switch
        {
            _ when char.IsDigit(character) => Kind.Number,
            '.' or ',' or ':' or '/' when afterDigit && beforeDigit => Kind.Number,
            '%' or '+' or '-' or '$' or '#' when afterDigit || beforeDigit => Kind.Number,
            (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') =>
                Kind.RightToLeft,
            _ => char.IsLetter(character) ? Kind.LeftToRight : Kind.Neutral,
        };
    }

    private static void JoinNumbersToLatin(Kind preceding)
    {
        for (var i = 0; i < Kinds.Count; i++)
        {
            if (Kinds[i] is Kind.LeftToRight or Kind.RightToLeft)
                preceding = Kinds[i];
            else if (Kinds[i] == Kind.Number && preceding == Kind.LeftToRight)
                Kinds[i] = Kind.LeftToRight;
        }
    }

    /// <summary>Blanks and punctuation follow their neighbours when those agree, and the whole text otherwise.</summary>
    private static Kind Between(int index, Kind overall)
    {
        var before = Nearest(index, -1, overall);
        return before == Nearest(index, 1, overall) ? before : overall;
    }

    private static Kind Nearest(int index, int step, Kind overall)
    {
        for (var i = index + step; i >= 0 && i < Kinds.Count; i += step)
            if (Kinds[i] != Kind.Neutral)
                return Kinds[i] == Kind.LeftToRight ? Kind.LeftToRight : Kind.RightToLeft;
        return overall;
    }
}
