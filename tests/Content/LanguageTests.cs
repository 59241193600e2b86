using System.Text.RegularExpressions;

namespace Kerbline.Tests.Content;

public sealed partial class LanguageTests
{
    [Fact]
    public void Every_language_has_the_english_terms_with_their_placeholders() =>
        CoreGame.Once(() =>
        {
            Assert.Equal(Enum.GetNames<LanguageId>().Order(), Localization.Languages.Order());
            AssertNone(Localization.Languages.SelectMany(FaultsOf));
        });

    [Fact]
    public void The_source_and_the_english_table_name_the_same_terms() =>
        CoreGame.Once(() =>
        {
            string[] terms = [.. Localization.Table(Localization.English).Keys];
            HashSet<string> features = [.. terms.Select(term => term.Split('.')[0])];
            var mentions = SourceWords()
                .Where(word => features.Contains(word.Split('.')[0]) && !IsPlainWord(word))
                .Concat(Enum.GetNames<LanguageTerm>().Select(family => family + "{number}"))
                .Distinct()
                .ToDictionary(word => word, word => Array.FindAll(terms, Pattern(word).IsMatch));

            var unknown = mentions.Where(mention => mention.Value is []).Select(mention => mention.Key);
            var unused = terms.Except(mentions.Values.SelectMany(named => named));
            AssertNone([
                .. unknown.Select(word => $"{word} is no term"),
                .. unused.Select(term => $"{term} is unused"),
            ]);
        });

    private static IEnumerable<string> FaultsOf(string language)
    {
        var english = Localization.Table(Localization.English);
        var table = Localization.Table(language);
        foreach (string term in table.Keys.Except(english.Keys))
            yield return $"{language} has {term}, which English has not";
        foreach (var (term, original) in english)
        {
            if (string.IsNullOrWhiteSpace(table.GetValueOrDefault(term)))
                yield return $"{language} lacks {term}";
            else if (!Marks(table[term]).SequenceEqual(Marks(original)))
                yield return $"{language} changes the placeholders or tags of {term}";
        }
    }

    private static IEnumerable<string> Marks(string text) =>
        PlaceholderOrTag().Matches(text).Select(match => match.Value).Order();

    /// <summary>The quoted texts without spaces in the game's code and data.</summary>
    private static IEnumerable<string> SourceWords() =>
        Directory
            .EnumerateFiles(SourceFolder(), "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is ".cs" or ".json" && !file.Contains("Languages"))
            .SelectMany(File.ReadLines)
            .Where(line => !line.TrimStart().StartsWith("//"))
            .SelectMany(line => QuotedWord().Matches(line))
            .Select(match => match.Groups["word"].Value);

    // "shop" is the name of a node or a member; terms have a dot or are Chinese.
    private static bool IsPlainWord(string word) => !word.Contains('.') && word.All(char.IsAscii);

    /// <summary>A word names one term, a family ("place.{rank}"), or a stem that code completes ("tips.vip").</summary>
    private static Regex Pattern(string word)
    {
        string pattern = string.Join(@"\w*", PlaceholderOrTag().Split(word).Select(Regex.Escape));
        return new(word.Contains('{') ? $"^{pattern}$" : $@"^{pattern}(\.\w+|Title)?$");
    }

    private static string SourceFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.GetDirectories("src") is [])
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return Path.Combine(folder.FullName, "src");
    }

    private static void AssertNone(IEnumerable<string> faults)
    {
        string report = string.Join('\n', faults);
        Assert.True(report is "", report);
    }

    [GeneratedRegex(@"\{[^}]+\}|<[^>]+>")]
    private static partial Regex PlaceholderOrTag();

    [GeneratedRegex(@"""(?<word>\w[\w.]*(\{[^}]+\}[\w.]*)*)""")]
    private static partial Regex QuotedWord();
}
