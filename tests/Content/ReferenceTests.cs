/*
 * Checks references that the compiler cannot see: models, tracks, terms, templates and sounds that
 * are named in plain text. Each private check yields one sentence per broken name and nothing when
 * all is well. The first test joins these lists, so a single run shows the breaks of all kinds
 * together. The second test turns to run time, where a name that leads nowhere has to show up in
 * the log.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Kerbline.Content;

namespace Kerbline.Tests.Content;

/// <summary>Follows every name by which one piece of the game finds another, and lists those that lead nowhere.</summary>
public sealed class ReferenceTests
{
    [Fact]
    public void Every_car_race_sound_template_and_term_that_is_named_exists() =>
        Play.Veteran(_ =>
        {
            List<string> broken = [.. Cars(), .. Races(), .. Terms(), .. Translations(), .. Makers(), .. Sounds()];
            Assert.True(broken.Count == 0, string.Join('\n', broken));
        });

    [Fact]
    public void A_missing_template_child_or_sound_is_reported_by_name() =>
        Stage.Run(_ =>
        {
            // The handler is attached before the template is spawned, so a message logged by the
            // spawn would count too and upset the exact list expected below.
            List<string> reports = [];
            Log.Written += entry => reports.Add(entry.Message);
            Node audio = Templates.Spawn(SceneAudio.GarageTemplate);

            Log.Guard(() => Templates.Build("Tractor"));
            Log.Guard(() => audio.Child("Sound/Trumpet"));
            AudioPlayer.Instance.playSound("Foghorn");

            // Collection demands exactly three messages, in the order of the three calls.
            Assert.Collection(
                reports,
                report => Assert.Contains("Tractor", report),
                report => Assert.Contains("Sound/Trumpet", report),
                report => Assert.Contains("Foghorn", report)
            );
            // Three messages but two faults: the first two calls run under Log.Guard, the sound is
            // played outside it.
            Assert.Equal(2, Isolated.TakeFaults().Count);
        });

    private static IEnumerable<string> Cars() =>
        XGameConfigs
            .instance.cars.SelectMany(car => new[] { car.standard, car.lowpoly })
            .Concat(XGamePrefabs.instance.obstacleAiCar)
            .Where(model => !Templates.Has(model))
            .Select(model => $"There is no car model \"{model}\".");

    private static IEnumerable<string> Races() =>
        XGameConfigs
            .instance.matchLevels.SelectMany(chapter => chapter.matches)
            .Concat(XGlobal.instance.casinoMatchList)
            .Concat(XGlobal.eventsMatchList)
            .Append(XGlobal.instance.guideMatch!)
            .Where(race => !Scene.Names.Contains(race.scene))
            .Select(race => $"There is no track \"{race.scene}\".");

    /// <summary>A text in the code is taken for a term, or for the start of some, when it begins as terms do.</summary>
    private static IEnumerable<string> Terms()
    {
        string[] terms = [.. Localization.Table(Localization.English).Keys];
        HashSet<string> features = [.. terms.Select(term => term.Split('.')[0])];
        // If the only term were "shop.buy", the literals "shop.buy" and "shop." would pass, the
        // second as the start of a term, "shop.sell" would be reported, and "file.txt" would be
        // ignored because no term begins with "file".
        return LiteralsOf(typeof(XGlobal).Assembly)
            .Concat(LiteralsOf(typeof(GameContent).Assembly))
            .Where(text => Regex.IsMatch(text, @"^[a-z]\w*\.[\w.]*$") && features.Contains(text.Split('.')[0]))
            .Where(text => !terms.Any(term => term.StartsWith(text, StringComparison.Ordinal)))
            .Select(text => $"There is no term \"{text}\".");
    }

    private static IEnumerable<string> Translations()
    {
        var english = Localization.Table(Localization.English);
        foreach (string language in Localization.Languages)
        foreach (var (term, text) in Localization.Table(language))
        {
            // Blanks are compared as sets, so a translation may reorder or repeat them. A term
            // that English lacks is skipped here.
            if (!english.TryGetValue(term, out string? original) || Blanks(text).SetEquals(Blanks(original)))
                continue;
            // One of a few, as Arabic says it, need not show its number.
            bool mayLeaveTheCountOut = IsFewestForm(term) && Blanks(text).IsSubsetOf(Blanks(original));
            // The exception works one way only: a fewest form may drop a blank but not bring in
            // one that English lacks.
            if (!mayLeaveTheCountOut)
                yield return $"{language} has other blanks than English in \"{term}\".";
        }

        // A dot at 0 or a missing one (-1) is refused first, since term[..dot] would throw on -1.
        static bool IsFewestForm(string term) =>
            term.LastIndexOf('.') is > 0 and var dot
            && term[(dot + 1)..] is Plurals.Zero or Plurals.One or Plurals.Two
            && Localization.IsCounted(term[..dot]);

        static HashSet<string> Blanks(string text) => [.. Regex.Matches(text, @"\{\w+\}").Select(blank => blank.Value)];
    }

    private static IEnumerable<string> Makers()
    {
        foreach (string template in Templates.Names)
        {
            // The exception is caught per template, so one failure does not hide those after it.
            if (Record.Exception(() => Templates.Build(template)) is { } error)
                yield return $"The template \"{template}\" cannot be built: {error.Message}";
        }
    }

    /// <summary>
    /// The enum members' own names serve as clip names, so renaming a member breaks its sound.
    /// Except also drops duplicates, so a name is reported once.
    /// </summary>
    private static IEnumerable<string> Sounds() =>
        Enum.GetNames<XGlobal.GameSound>()
            .Concat(Enum.GetNames<XGlobal.GameMusic>())
            .Concat(Enum.GetNames<XGlobal.GarageMusic>())
            .Except(SoundLibrary.All.Select(clip => clip.Name))
            .Select(sound => $"There is no sound \"{sound}\".");

    private static IEnumerable<string> LiteralsOf(Assembly assembly)
    {
        // The reader owns the file stream. As this is an iterator, both stay open until the caller
        // has finished enumerating.
        using var image = new PEReader(File.OpenRead(assembly.Location));
        MetadataReader code = image.GetMetadataReader();
        // Walks the heap of string literals in the assembly's metadata. Offset 0 holds the empty
        // entry, so the walk starts at 1, and a nil handle marks the end.
        for (var text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = code.GetNextHandle(text))
            yield return code.GetUserString(text);
    }
}
