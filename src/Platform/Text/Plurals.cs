namespace Kerbline.Platform.Text;

/// <summary>
/// Which form a count takes in each language. A term with a count is written once per form that its language has
/// ("mail.daysLeft.one", "mail.daysLeft.other"); a language without rules here has the one form "other".
/// </summary>
public static class Plurals
{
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

    /// <summary>The form that a count takes in a language.</summary>
    public static string Form(string language, long count) =>
        Rules.TryGetValue(language, out var rule) ? rule(Math.Abs(count)) : Other;

    /// <summary>Every form that a language's counts can take, each once.</summary>
    public static IReadOnlySet<string> Forms(string language) =>
        Enumerable.Range(0, 1000).Select(n => (long)n).Append(Million).Select(n => Form(language, n)).ToHashSet();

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
