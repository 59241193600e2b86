using System.Globalization;

namespace Kerbline.Platform.Text;

/// <summary>Translates terms. A language is a folder of flat JSON files, merged into one table on first use.</summary>
public static class Localization
{
    /// <summary>The language that has every term, and that the others fall back to.</summary>
    public const string English = "English";

    /// <summary>The term that holds a language's mark between the whole and the fraction of a number.</summary>
    private const string DecimalMarkTerm = "number.decimalMark";

    /// <summary>For a language that does not say, such as one a test makes up.</summary>
    private const string InvariantMark = ".";

    private static readonly Dictionary<string, Lazy<Dictionary<string, string>>> Tables = [];
    private static (int Revision, NumberFormatInfo Format)? _numbers;

    /// <summary>The name of the current language.</summary>
    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Revision++;
        }
    } = English;

    /// <summary>Goes up whenever translations may have changed, which is how labels know to translate again.</summary>
    public static int Revision { get; private set; }

    public static IEnumerable<string> Languages => Tables.Keys;

    /// <summary>How the current language writes numbers: <c>5.6f.ToString("0.#", Localization.Numbers)</c> is "5,6" in German.</summary>
    public static NumberFormatInfo Numbers
    {
        get
        {
            if (_numbers?.Revision != Revision)
                _numbers = (Revision, NumbersWith(Lookup(Language, DecimalMarkTerm) ?? InvariantMark));
            return _numbers.Value.Format;
        }
    }

    /// <summary>Takes each subfolder of a folder of <see cref="DataFile"/>s as the language of that name.</summary>
    public static void AddLanguages(string folder)
    {
        foreach (var path in Directory.EnumerateDirectories(DataFile.PathOf(folder)).Order(StringComparer.Ordinal))
        {
            string language = Path.GetFileName(path);
            Tables[language] = new(() => ReadTable($"{folder}/{language}"));
        }
        Revision++;
    }

    /// <summary>Reads every table now, so that a broken one shows at the start and not when it is chosen.</summary>
    /// <exception cref="DataFileException">A language's file is broken.</exception>
    public static void ReadAll()
    {
        foreach (string language in Languages)
            Table(language);
    }

    public static bool HasLanguage(string language) => Tables.ContainsKey(language);

    public static bool HasTerm(string term) => Lookup(English, term) is not null;

    /// <summary>A language's own terms, without the fallback.</summary>
    public static IReadOnlyDictionary<string, string> Table(string language) => Tables[language].Value;

    /// <summary>The term's text in the current language. An unknown term is reported once and stands for itself.</summary>
    public static string Translate(string term)
    {
        if ((Lookup(Language, term) ?? Lookup(English, term)) is { } text)
            return text;
        Log.Missing("term", term);
        return term;
    }

    /// <summary>
    /// The term's text with each "{name}" replaced: <c>Translate("shop.bonus", ("num", 5))</c>. For a term with a
    /// count, or with a place, the first whole number among the values chooses the form (<see cref="Plurals"/>).
    /// </summary>
    public static string Translate(string term, params ReadOnlySpan<(string Name, object Value)> values)
    {
        var text = Translate(FormOf(term, values));
        foreach (var (name, value) in values)
            text = text.Replace($"{{{name}}}", Convert.ToString(value, Numbers));
        return text;
    }

    /// <summary>Whether a term is written once per plural form, as a term with a count is.</summary>
    public static bool IsCounted(string term) => Lookup(English, $"{term}.{Plurals.Other}") is not null;

    private static string FormOf(string term, ReadOnlySpan<(string Name, object Value)> values)
    {
        if (!IsCounted(term))
            return term;
        foreach (var (_, value) in values)
        {
            if (value is not (int or long or short or byte))
                continue;
            long count = Convert.ToInt64(value, CultureInfo.InvariantCulture);
            string form = $"{term}.{Plurals.Form(Language, term, count)}";
            return Lookup(Language, form) is not null ? form : $"{term}.{Plurals.Form(English, term, count)}";
        }
        return $"{term}.{Plurals.Other}";
    }

    private static NumberFormatInfo NumbersWith(string decimalMark)
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberDecimalSeparator = decimalMark;
        return NumberFormatInfo.ReadOnly(format);
    }

    private static string? Lookup(string language, string term) =>
        Tables.TryGetValue(language, out var table) ? table.Value.GetValueOrDefault(term) : null;

    private static Dictionary<string, string> ReadTable(string folder)
    {
        var table = new Dictionary<string, string>();
        foreach (string file in DataFile.List(folder))
        foreach (var (term, text) in DataFile.Read<Dictionary<string, string>>(file))
            table[term] = text;
        return table;
    }
}
