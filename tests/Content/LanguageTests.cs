/*
 * Checks the translation tables against English, against the words quoted in the source, and
 * against rules for plurals, currency names and wording. Many tests collect faults as lines of
 * text and pass them to AssertNone, so one failure lists them together. FaultsOf compares a
 * language with English and uses IsForm and Stem to treat counted terms apart from plain ones;
 * SourceWords and Pattern match quoted words to term names. Localization.Language is shared state:
 * tests that switch it set English again after their cases.
 */
using System.Text.RegularExpressions;

namespace Kerbline.Tests.Content;

public sealed partial class LanguageTests
{
    [Fact]
    public void Every_language_has_the_english_terms_with_their_placeholders() =>
        CoreGame.Once(() =>
        {
            // Both sides are sorted, so only the names count: a LanguageId without a table fails,
            // and so does a table without a LanguageId.
            Assert.Equal(Enum.GetNames<LanguageId>().Order(), Localization.Languages.Order());
            AssertNone(Localization.Languages.SelectMany(FaultsOf));
        });

    [Fact]
    public void The_source_and_the_english_table_name_the_same_terms() =>
        CoreGame.Once(() =>
        {
            string[] terms = [.. Localization.Table(Localization.English).Keys];
            // The part before the first dot, such as "mail" in "mail.daysLeft". A quoted word that
            // starts with none of these is taken for something other than a term.
            HashSet<string> features = [.. terms.Select(term => term.Split('.')[0])];
            // Maps each mentioned word to the terms it matches. The enum families get "{number}"
            // added, which Pattern turns into \w*, so one entry covers both a bare key and its
            // numbered ones. Distinct is needed because ToDictionary throws on a repeated key.
            var mentions = SourceWords()
                .Where(word => features.Contains(word.Split('.')[0]) && !IsPlainWord(word))
                .Concat(Enum.GetNames<LanguageTerm>().Select(family => family + "{number}"))
                .Distinct()
                .ToDictionary(word => word, word => Array.FindAll(terms, Pattern(word).IsMatch));

            // The same map is read both ways: a word with no matching term is a wrong name in the
            // source, and a term that no word matched is left over in the English table.
            var unknown = mentions.Where(mention => mention.Value is []).Select(mention => mention.Key);
            var unused = terms.Except(mentions.Values.SelectMany(named => named));
            AssertNone([
                .. unknown.Select(word => $"{word} is no term"),
                .. unused.Select(term => $"{term} is unused"),
            ]);
        });

    [Theory]
    [InlineData("English", "one other other other")]
    [InlineData("Russian", "one few many one")]
    [InlineData("French", "one other other other")]
    [InlineData("Arabic", "one two few many")]
    [InlineData("Japanese", "other other other other")]
    public void A_count_takes_the_plural_form_of_its_language(string language, string forms1And2And5And21) =>
        Assert.Equal(forms1And2And5And21, string.Join(' ', Counts.Select(count => Plurals.Form(language, count))));

    [Fact]
    public void Every_count_in_every_language_reads_in_the_form_that_it_takes() =>
        CoreGame.Once(() =>
        {
            (string Language, string Expected)[] cases =
            [
                ("English", "1 day left, 2 days left, 5 days left, 21 days left"),
                ("Russian", "Остался 1 день, Осталось 2 дня, Осталось 5 дней, Остался 21 день"),
                ("Arabic", "يتبقى يوم واحد, يتبقى يومان, تتبقى 5 أيام, يتبقى 21 يومًا"),
                ("Japanese", "残り1日, 残り2日, 残り5日, 残り21日"),
            ];
            foreach (var (language, expected) in cases)
            {
                Localization.Language = language;
                string shown = string.Join(
                    ", ",
                    Counts.Select(n => Localization.Translate("mail.daysLeft", ("num", n)))
                );
                Assert.Equal(expected, shown);
            }
            // The two texts expected below are English, so the language must be set back before
            // they are translated.
            Localization.Language = Localization.English;
            Assert.Equal(
                ["Race 1 more time to claim the rewards.", "Watch 3 videos to win"],
                [
                    Localization.Translate("events.day.race", ("num", 1)),
                    Localization.Translate("tips.videoGift.text", ("num", 3)),
                ]
            );
        });

    [Fact]
    public void A_place_reads_in_the_form_that_its_language_gives_places() =>
        CoreGame.Once(() =>
        {
            (string Language, string Expected)[] cases =
            [
                ("English", "1st 2nd 3rd 4th 11th 12th 13th 21st 22nd 23rd 101st 111th"),
                ("French", "1re 2e 3e 4e 11e 12e 13e 21e 22e 23e 101e 111e"),
                ("Spanish", "1.er 2.º 3.er 4.º 11.º 12.º 13.er 21.er 22.º 23.er 101.er 111.º"),
                ("Hindi", "1ला 2रा 3रा 4था 11वाँ 12वाँ 13वाँ 21वाँ 22वाँ 23वाँ 101वाँ 111वाँ"),
                ("Arabic", "الأول الثاني الـ3 الـ4 الـ11 الـ12 الـ13 الـ21 الـ22 الـ23 الـ101 الـ111"),
                ("German", "1. 2. 3. 4. 11. 12. 13. 21. 22. 23. 101. 111."),
                ("Russian", "1-е 2-е 3-е 4-е 11-е 12-е 13-е 21-е 22-е 23-е 101-е 111-е"),
            ];
            // The places cover endings that depend on more than the last digit: English has 1st,
            // 21st and 101st, but 11th and 111th.
            int[] places = [1, 2, 3, 4, 11, 12, 13, 21, 22, 23, 101, 111];
            foreach (var (language, expected) in cases)
            {
                Localization.Language = language;
                string shown = string.Join(
                    ' ',
                    places.Select(n => Localization.Translate("mail.place.ordinal", ("rank", n)))
                );
                // The language is compared along with the text so that a failure shows which case
                // it was.
                Assert.Equal((language, expected), (language, shown));
            }
            // Hindi gives 6 an ending of its own, which none of the places above would reach.
            Localization.Language = "Hindi";
            Assert.Equal("6ठा", Localization.Translate("mail.place.ordinal", ("rank", 6)));
            Localization.Language = Localization.English;
        });

    [Fact]
    public void A_score_in_a_mail_reads_in_the_form_that_its_number_takes() =>
        CoreGame.Once(() =>
        {
            (string Language, int[] Scores, string Expected)[] cases =
            [
                ("English", [0, 1, 2], "0 points, 1 point, 2 points"),
                ("French", [0, 1, 2], "0 point, 1 point, 2 points"),
                ("German", [0, 1, 2], "0 Punkten, 1 Punkt, 2 Punkten"),
                ("Russian", [1, 2, 5, 21], "1 очко, 2 очка, 5 очков, 21 очко"),
                ("Arabic", [1, 2, 5, 21], "نقطة واحدة, نقطتين, 5 نقاط, 21 نقطة"),
            ];
            // Each case brings its own scores because zero differs between languages: French puts
            // 0 with 1 ("0 point"), while German puts it with 2 ("0 Punkten"). Russian and Arabic
            // are tried with 5 and 21 instead, where their forms part.
            foreach (var (language, scores, expected) in cases)
            {
                Localization.Language = language;
                string shown = string.Join(", ", scores.Select(n => Localization.Translate("mail.points", ("num", n))));
                Assert.Equal((language, expected), (language, shown));
            }
            Localization.Language = Localization.English;
        });

    [Fact]
    public void Every_language_calls_each_currency_by_one_name() =>
        CoreGame.Once(() =>
        {
            var english = Localization.Table(Localization.English);
            List<string> faults = [];
            foreach (var (currency, names) in CurrencyNames)
            {
                // Picks the terms whose English text has the right name or a banned one. An
                // English text that says "coins" is therefore still held to "gold", instead of
                // dropping out of the check.
                string[] terms = [.. english.Keys.Where(term => Names(names[Localization.English], english[term]))];
                // Without this, a pattern that matches no English text would leave nothing to
                // check and the currency would pass.
                Assert.NotEmpty(terms);
                foreach (var (language, (name, others)) in names)
                {
                    var table = Localization.Table(language);
                    faults.AddRange(
                        terms
                            .Where(term => !name.IsMatch(table[term]))
                            .Select(term => $"{language} does not call the {currency} \"{name}\" in {term}")
                    );
                    // Searches the whole table, not just the chosen terms, since a translation may
                    // bring in a banned name where the English text names no currency.
                    faults.AddRange(
                        table
                            .Where(entry => others.IsMatch(entry.Value))
                            .Select(entry => $"{language} calls the {currency} \"{others}\" in {entry.Key}")
                    );
                }
            }
            AssertNone(faults);
        });

    /// <summary>
    /// Looks at the translated texts, not the keys, and quotes the text in the fault so that the
    /// word can be found.
    /// </summary>
    [Fact]
    public void No_term_speaks_of_the_game_s_files() =>
        CoreGame.Once(() =>
            AssertNone(
                from language in Localization.Languages
                from entry in Localization.Table(language)
                where FileWords().IsMatch(entry.Value)
                select $"{language} speaks of files in {entry.Key}: {entry.Value}"
            )
        );

    /// <summary>
    /// The exceptions are prefixes of keys: "race.eliminated." lets a whole family through in each
    /// language, as does "eventResult.best".
    /// </summary>
    [Fact]
    public void No_term_has_two_blanks_in_a_row_but_those_that_space_out_a_banner() =>
        CoreGame.Once(() =>
            AssertNone(
                from language in Localization.Languages
                from entry in Localization.Table(language)
                where entry.Value.Contains("  ") && !SpacedOut.Any(entry.Key.StartsWith)
                select $"{language} has two blanks in {entry.Key}: \"{entry.Value}\""
            )
        );

    /// <summary>The elimination banner and the best time keep their two halves apart with two blanks.</summary>
    private static readonly string[] SpacedOut = ["race.eliminated.", "eventResult.best"];

    /// <summary>
    /// These four tell the plural rules apart: Russian takes one, few, many, one, Arabic takes one,
    /// two, few, many, and Japanese takes other throughout. The expected strings in the tests list
    /// their results in this order, so a change here means changing them too.
    /// </summary>
    private static readonly int[] Counts = [1, 2, 5, 21];

    /// <summary>
    /// The name that each language gives each currency, and the names it must not use besides. A term names a
    /// currency where its English text does.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, (Regex Name, Regex Others)>> CurrencyNames = new()
    {
        ["gold"] = Names(
            ("English", @"\bgold\b", @"\bcoins?\b"),
            ("German", "Gold", "Münze|Taler"),
            ("French", @"\bor\b|[dl][’']or\b", @"\bpièces?\b"),
            ("Spanish", @"\boro\b", @"\bmonedas?\b"),
            ("Portuguese", @"\bouro\b", @"\bmoedas?\b"),
            ("Indonesian", @"\bemas", @"\bkoin"),
            ("Russian", "золот", "монет"),
            ("Turkish", "altın", @"\bjeton|sikke"),
            ("Japanese", "ゴールド", "コイン|金貨"),
            ("ChineseSimp", "金币", "硬币|金子"),
            ("ChineseTrad", "金幣", "硬幣|金子"),
            ("Arabic", "ذهب", "عملة|عملات|نقود"),
            ("Hindi", "सोन", "सिक्क")
        ),
        ["diamonds"] = Names(
            ("English", @"\bdiamonds?\b", @"\bgems?\b|\bjewels?\b"),
            ("German", "Diamant", "Edelstein|Juwel"),
            ("French", "diamant", @"\bgemmes?\b|\bjoyaux\b"),
            ("Spanish", "diamante", @"\bgemas?\b"),
            ("Portuguese", "diamante", @"\bgemas?\b"),
            ("Indonesian", "berlian", @"\bintan\b|\bpermata\b"),
            ("Russian", "алмаз", "бриллиант|кристалл|самоцвет"),
            ("Turkish", "elmas", "mücevher"),
            ("Japanese", "ダイヤ", "ジェム|宝石"),
            ("ChineseSimp", "钻石", "宝石"),
            ("ChineseTrad", "鑽石", "寶石"),
            ("Arabic", "ألماس", "جواهر|جوهرة"),
            ("Hindi", "हीर", "रत्न")
        ),
        ["snowballs"] = Names(
            ("English", @"\bsnowballs?\b", "(?!)"),
            ("German", "Schneeb[aä]ll", "(?!)"),
            ("French", "boules? de neige", "(?!)"),
            ("Spanish", "bolas? de nieve", "(?!)"),
            ("Portuguese", "bolas? de neve", "(?!)"),
            ("Indonesian", "bola salju", "(?!)"),
            ("Russian", "снеж(ок|к)", "(?!)"),
            ("Turkish", "kartopu", "(?!)"),
            ("Japanese", "雪玉", "(?!)"),
            ("ChineseSimp", "雪球", "(?!)"),
            ("ChineseTrad", "雪球", "(?!)"),
            ("Arabic", "(كرات|كرة) (ال)?ثلج", "(?!)"),
            ("Hindi", "स्नोबॉल", "(?!)")
        ),
    };

    /// <summary>
    /// Builds one currency's entry, matching without regard to case. The pattern (?!) is a negative
    /// lookahead that can never match, so a currency that has it bans no other name. A language
    /// listed twice makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, (Regex Name, Regex Others)> Names(
        params (string Language, string Name, string Others)[] names
    ) =>
        names.ToDictionary(
            entry => entry.Language,
            entry => (new Regex(entry.Name, RegexOptions.IgnoreCase), new Regex(entry.Others, RegexOptions.IgnoreCase))
        );

    /// <summary>
    /// True for the banned names as well as the right one, which is how the currency test finds
    /// English texts that use the wrong word.
    /// </summary>
    private static bool Names((Regex Name, Regex Others) names, string text) =>
        names.Name.IsMatch(text) || names.Others.IsMatch(text);

    /// <summary>
    /// Yields the faults of one language in two rounds. Plain terms must match English one for one;
    /// counted terms are compared by stem, since each language needs its own set of forms. English
    /// goes through the same checks, which makes sure that it has all its own forms.
    /// </summary>
    private static IEnumerable<string> FaultsOf(string language)
    {
        var english = Localization.Table(Localization.English);
        var table = Localization.Table(language);
        // The stems that English counts, such as "mail.daysLeft" from "mail.daysLeft.one" and
        // "mail.daysLeft.other", each once.
        var counted = english.Keys.Where(IsForm).Select(Stem).ToHashSet();
        // Forms are left out because a language may rightly have one that English lacks, such as
        // "few" in Russian. A key that ends in "few" but whose stem has no "one" and "other" in
        // English is not a form to IsForm, so it is reported here.
        foreach (string term in table.Keys.Except(english.Keys).Where(term => !IsForm(term)))
            yield return $"{language} has {term}, which English has not";
        foreach (var (term, original) in english.Where(entry => !IsForm(entry.Key)))
        {
            // A missing term gives null, so missing and blank texts are reported alike, and the
            // next branch can index the table. Marks are sorted, so a translation may move its
            // placeholders but must keep each as often as English does.
            if (string.IsNullOrWhiteSpace(table.GetValueOrDefault(term)))
                yield return $"{language} lacks {term}";
            else if (!Marks(table[term]).SequenceEqual(Marks(original)))
                yield return $"{language} changes the placeholders or tags of {term}";
        }
        foreach (string stem in counted)
        {
            // The forms that the counts of this language can take. A table must have exactly these
            // for the stem: the first loop below reports extra ones, the second missing ones.
            var forms = Plurals.Forms(language, stem);
            // Forms are compared with the English "other" text as sets, and only as a subset. A
            // form may leave the number out, as Arabic does for one day and two days, but may not
            // bring in a placeholder that English lacks.
            var marks = Marks(english[$"{stem}.{Plurals.Other}"]).ToHashSet();
            foreach (string form in table.Keys.Where(term => IsForm(term) && Stem(term) == stem))
            {
                // Cuts off the stem and its dot, so "mail.daysLeft.few" leaves "few".
                if (!forms.Contains(form[(stem.Length + 1)..]))
                    yield return $"{language} has {form}, a form that its counts never take";
            }
            foreach (string form in forms.Select(form => $"{stem}.{form}"))
            {
                if (string.IsNullOrWhiteSpace(table.GetValueOrDefault(form)))
                    yield return $"{language} lacks {form}";
                else if (!Marks(table[form]).ToHashSet().IsSubsetOf(marks))
                    yield return $"{language} changes the placeholders or tags of {form}";
            }
        }
        foreach (string term in table.Keys.Where(IsForm).Where(term => !counted.Contains(Stem(term))))
            yield return $"{language} has {term}, which English does not count";
    }

    /// <summary>One form of a term with a count: English has its "one" and "other" forms at least.</summary>
    private static bool IsForm(string term) =>
        term.LastIndexOf('.') is > 0 and var dot
        && PluralForms.Contains(term[(dot + 1)..])
        && Localization.Table(Localization.English).ContainsKey($"{term[..dot]}.{Plurals.One}")
        && Localization.Table(Localization.English).ContainsKey($"{term[..dot]}.{Plurals.Other}");

    /// <summary>
    /// Needs a name with a dot, as the range would be invalid without one. Callers put the name
    /// through IsForm first, which ensures it.
    /// </summary>
    private static string Stem(string form) => form[..form.LastIndexOf('.')];

    /// <summary>
    /// The endings that IsForm accepts. If one were missing here, its terms would count as plain
    /// ones, and FaultsOf would report them as terms that English has not.
    /// </summary>
    private static readonly string[] PluralForms =
    [
        Plurals.Zero,
        Plurals.One,
        Plurals.Two,
        Plurals.Few,
        Plurals.Many,
        Plurals.Other,
    ];

    /// <summary>
    /// Sorted so that two texts compare equal whatever order their grammar puts the marks in.
    /// Repeats are kept, so using a placeholder twice differs from using it once.
    /// </summary>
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
        // The text between placeholders is escaped and each placeholder becomes \w*, so
        // "place.{rank}" turns into ^place\.\w*$. As \w matches no dot, a placeholder stands for a
        // piece within one segment.
        string pattern = string.Join(@"\w*", PlaceholderOrTag().Split(word).Select(Regex.Escape));
        // A word without a placeholder may also be a stem: "mail.daysLeft" covers
        // "mail.daysLeft.one" and the other forms, and "tips.vip" covers "tips.vipTitle". Other
        // longer names, such as "tips.vipper", do not match.
        return new(word.Contains('{') ? $"^{pattern}$" : $@"^{pattern}(\.\w+|Title)?$");
    }

    /// <summary>
    /// Climbs from the folder of the test build to the nearest one that has a "src" folder, and
    /// throws once there is no parent left.
    /// </summary>
    private static string SourceFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.GetDirectories("src") is [])
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return Path.Combine(folder.FullName, "src");
    }

    /// <summary>
    /// Joining runs the lazy queries, so they read the tables while the caller's CoreGame.Once is
    /// still active. The joined lines are also the failure message.
    /// </summary>
    private static void AssertNone(IEnumerable<string> faults)
    {
        string report = string.Join('\n', faults);
        Assert.True(report is "", report);
    }

    /// <summary>The names of files and folders, which mean nothing to a player.</summary>
    [GeneratedRegex(@"README|\.(json|db|log|md|txt|exe|dll)\b|[\\/]\w+[\\/]|\bfolder\b", RegexOptions.IgnoreCase)]
    private static partial Regex FileWords();

    /// <summary>
    /// Matches a placeholder such as {num} or a tag such as &lt;b&gt;, so
    /// "&lt;b&gt;{num}&lt;/b&gt;" has three marks. It has no capture group, which Pattern needs:
    /// Regex.Split would otherwise return the captured text among the pieces.
    /// </summary>
    [GeneratedRegex(@"\{[^}]+\}|<[^>]+>")]
    private static partial Regex PlaceholderOrTag();

    /// <summary>
    /// The whole text between the quotes must fit: letters, digits, underscores and dots, with {…}
    /// parts allowed after the first character. A space outside the braces rules it out, which
    /// keeps ordinary sentences from being taken for terms.
    /// </summary>
    [GeneratedRegex(@"""(?<word>\w[\w.]*(\{[^}]+\}[\w.]*)*)""")]
    private static partial Regex QuotedWord();
}
