namespace Kerbline.Tests.Core;

public class TextSizeTests
{
    /// <summary>What body text must come out at, at the least, in a window 720 high.</summary>
    private const float SmallestReadable = 14;

    /// <summary>The squarest window that the game is played in, at 720 lines.</summary>
    private static readonly (int Width, int Height) Squarest = (960, 720);

    /// <summary>The buttons that lead from the garage to each of the main screens and panels.</summary>
    private static readonly string[][] Ways =
    [
        [],
        ["Btn-Next"],
        ["Btn-Next", "Match0"],
        ["BtnShop"],
        ["BtnMission"],
        ["BtnDailyLogin"],
        ["BtnMail"],
        ["Driver"],
        ["Settings"],
        ["Btn-Upgrade"],
        ["Btn-ChangeColor"],
        ["Btn-Maintain"],
        ["Btn-Event"],
    ];

    [Theory]
    [InlineData(LanguageId.English)]
    [InlineData(LanguageId.German)]
    [InlineData(LanguageId.Russian)]
    [InlineData(LanguageId.Japanese)]
    public void No_text_on_the_main_screens_comes_out_under_14_pixels_in_a_4_to_3_window(LanguageId language)
    {
        List<string> small = OnEveryMainScreen(
            language,
            () =>
                Gui.VisibleLabels()
                    .Where(label => label.PixelSize < SmallestReadable - 0.05f)
                    .Select(label => $"{label.Node.Path} \"{label.Text}\" at {label.PixelSize:0.0} px")
        );
        Assert.True(small.Count == 0, string.Join('\n', small.Distinct()));
    }

    [Fact]
    public void No_window_on_the_main_screens_reaches_past_the_edges_of_a_4_to_3_window()
    {
        List<string> outside = OnEveryMainScreen(
            LanguageId.English,
            () =>
                Gui.VisibleNodes()
                    .Where(node => node.Get<Image>()?.Sprite == Skins.Window)
                    .Where(window => window.Box.Bounds.Intersect(Gui.Screen) != window.Box.Bounds)
                    .Select(window => $"{window.Path} {window.Box.Bounds} on a screen of {Gui.Screen}")
        );
        Assert.True(outside.Count == 0, string.Join('\n', outside.Distinct()));
    }

    /// <summary>Goes from the garage to each of the main screens in the squarest window, and gathers what each shows.</summary>
    private static List<string> OnEveryMainScreen(LanguageId language, Func<IEnumerable<string>> faults)
    {
        List<string> found = [];
        Play.Veteran(game =>
        {
            Display.Resize(Squarest.Width, Squarest.Height);
            LocalDB.updateLocalLanguage(language);
            game.DismissPopups();
            foreach (string[] way in Ways)
            {
                foreach (string button in way)
                {
                    game.Tap(button);
                    game.Wait(1);
                }
                game.Wait(1);
                found.AddRange(faults());
                // Leaving the shop brings up an offer, which Esc also closes.
                while (Screen.PointOn("Btn-Event") is null)
                {
                    game.Press(Key.Escape);
                    game.Wait(1);
                }
            }
        });
        return found;
    }
}
