namespace Kerbline.Platform.Text;

/// <summary>
/// Which form a count takes in each language. A term with a count is written once per form that its language has
/// ("mail.daysLeft.one", "mail.daysLeft.other"); a language without rules here has the one form "other". A term that
/// says which place something took ("1st", "2nd") is named with <see cref="OrdinalSuffix"/>, and its forms are those
/// that places take, which are not those of counts: English says "1 day" and "21 days", but "1st" and "21st".
/// </summary>
public static class Plurals
{
    public const string OrdinalSuffix = ".ordinal";

    public const string Zero = "zero";
    public const string One = "one";
    public const string Two = "two";
    public const string Few = "few";
    public const string Many = "many";
    public const string Other = "other";

    private const long Million = 1_000_000;

    /// <summary>The rules for whole numbers, by the name of the language's table.</summary>
    private static readonly Dictionary<string, Func<long, string>> Rules = new()
    {
        ["English"] = OneAlone,
        ["German"] = OneAlone,
        ["Spanish"] = n => n == 1 ? One : ByMillions(n),
        // French and Brazilian Portuguese count nothing and one alike.
        ["French"] = n => n is 0 or 1 ? One : ByMillions(n),
        ["Portuguese"] = n => n is 0 or 1 ? One : ByMillions(n),
        ["Hindi"] = n => n is 0 or 1 ? One : Other,
        ["Russian"] = Russian,
        ["Arabic"] = Arabic,
        // Chinese, Japanese and Indonesian have no plural, and a Turkish noun stays singular after a number.
    };

    /// <summary>
    /// The rules for places, by the name of the language's table. The forms borrow the names of the forms of counts,
    /// which here are labels only: the Spanish "one" is also the third place.
    /// </summary>
    private static readonly Dictionary<string, Func<long, string>> OrdinalRules = new()
    {
        // 1st, 2nd, 3rd, 4th, 11th, 12th, 13th, 21st, 22nd, 23rd.
        ["English"] = n =>
            (n % 10, n % 100) switch
            {
                (1, not 11) => One,
                (2, not 12) => Two,
                (3, not 13) => Few,
                _ => Other,
            },
        // La 1re place, la 2e place.
        ["French"] = n => n == 1 ? One : Other,
        // El 1.er, 3.er, 21.er puesto, for primer, tercer, vigésimo primer; but el 11.º, for undécimo.
        ["Spanish"] = n => n % 10 is 1 or 3 && n % 100 != 11 ? One : Other,
        // 1ला, 2रा and 3रा, 4था, 6ठा; every other place, 21 too, takes वाँ.
        ["Hindi"] = n =>
            n switch
            {
                1 => One,
                2 or 3 => Two,
                4 => Few,
                6 => Many,
                _ => Other,
            },
        // The first two places are words, الأول and الثاني; the others are written with the number.
        ["Arabic"] = n =>
            n switch
            {
                1 => One,
                2 => Two,
                _ => Other,
            },
    };

    /// <summary>Whether a term says which place something took, rather than how many there are.</summary>
    public static bool IsOrdinal(string term) => term.EndsWith(OrdinalSuffix, StringComparison.Ordinal);

    /// <summary>The form that a count takes in a language.</summary>
    public static string Form(string language, long count) =>
        Rules.TryGetValue(language, out var rule) ? rule(Math.Abs(count)) : Other;

    /// <summary>The form that a term's number takes in a language: that of a place for a place, else that of a count.</summary>
    public static string Form(string language, string term, long number) =>
        !IsOrdinal(term) ? Form(language, number)
        : OrdinalRules.TryGetValue(language, out var rule) ? rule(Math.Abs(number))
        : Other;

    /// <summary>Every form that a language's counts can take, each once.</summary>
    public static IReadOnlySet<string> Forms(string language) => Forms(language, "");

    /// <summary>Every form that a term's number can take in a language, each once.</summary>
    public static IReadOnlySet<string> Forms(string language, string term) =>
        Enumerable.Range(0, 1000).Select(n => (long)n).Append(Million).Select(n => Form(language, term, n)).ToHashSet();

    private static string OneAlone(long n) => n == 1 ? One : Other;

    /// <summary>Whole millions take "de" in French, Spanish and Portuguese: "1 000 000 de jours".</summary>
    private static string ByMillions(long n) => n != 0 && n % Million == 0 ? Many : Other;

    private static string Russian(long n) =>
        (n % 10, n % 100) switch
        {
            (1, not 11) => One,
            (2 or 3 or 4, not (12 or 13 or 14)) => Few,
            _ => Many,
        };

    private static string Arabic(long n) =>
        n switch
        {
            0 => Zero,
            1 => One,
            2 => Two,
            _ => (n % 100) switch
            {
                >= 3 and <= 10 => Few,
                >= 11 => Many,
                _ => Other,
            },
        };
}
