using Kerbline.Services.Settings;

namespace Kerbline.Dev.Shots;

/// <summary>One picture: <paramref name="Stage"/> sets it up, then the game runs for <paramref name="Settle"/> seconds.</summary>
public sealed record Shot(string Name, Action Stage, float Settle = 0.1f);

/// <summary>Pictures that belong together. Every class derived from this is found and run by "./dev shots".</summary>
public abstract class ShotSet : Job
{
    /// <summary>Text drawn at less than this share of its size has too little room.</summary>
    private const float SqueezedShare = 0.7f;

    /// <summary>Text drawn at fewer pixels than this is too small to read at 720 lines.</summary>
    private const float SmallestReadable = 14;

    internal LanguageId Language { get; set; } = LanguageId.English;

    /// <summary>False for shots that carry on from one another; those that are filtered out are then still staged.</summary>
    protected virtual bool ClearsBetweenShots => true;

    protected abstract IEnumerable<Shot> Shots();

    /// <summary>Runs before each shot is staged.</summary>
    protected virtual void Prepare() { }

    /// <summary>A game of its own on a data folder that points it at a shared server, past its introduction.</summary>
    /// <param name="waitsForReplies">False to run it as a window does, whose frames do not wait for the server.</param>
    protected GameDriver GameOn(string folder, string server, bool waitsForReplies = true)
    {
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), $$"""{ "server": "{{server}}" }""");
        var game = new GameDriver(folder, now: GameDriver.SomeMorning) { WaitsForReplies = waitsForReplies };
        game.Start();
        LocalDB.updateLocalLanguage(Language);
        game.SkipIntroduction();
        return game;
    }

    internal void Save(string folder, string filter)
    {
        foreach (Shot shot in Shots())
        {
            bool wanted = shot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase);
            if (ClearsBetweenShots && !wanted)
                continue;

            // Open before staging: some scenery is only built when there is a window.
            GameWindow window = Window;
            if (ClearsBetweenShots)
                ClearScene();
            Prepare();
            LocalDB.updateLocalLanguage(Language);
            shot.Stage();
            RunFor(shot.Settle);
            if (!wanted)
                continue;

            string path = Path.Combine(folder, $"{Name}-{shot.Name}.png");
            window.SaveScreenshot(path);
            Console.WriteLine(path);
            ReportSqueezedTexts();
            ReportSmallTexts();
        }
    }

    /// <summary>Names the texts that had to shrink far to fit, which are the ones to look at in a long language.</summary>
    private static void ReportSqueezedTexts()
    {
        foreach (Label label in Gui.VisibleLabels())
        {
            float fitted = label.FittedSize;
            if (fitted < label.FontSize * SqueezedShare)
                Console.WriteLine(
                    $"  squeezed to {fitted:0} of {label.FontSize:0}: {label.Node.Path} \"{label.Text}\""
                );
        }
    }

    private static void ReportSmallTexts()
    {
        foreach (Label label in Gui.VisibleLabels())
        {
            float pixels = label.PixelSize;
            if (pixels < SmallestReadable - 0.05f)
                Console.WriteLine($"  small at {pixels:0.0} px: {label.Node.Path} \"{label.Text}\"");
        }
    }
}
