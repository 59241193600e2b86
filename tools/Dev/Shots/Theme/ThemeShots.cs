/*
 * Takes pictures of the theme's pieces: two whole screens over a street, and grids of fills, icons
 * and texts over a backdrop. Show is for screens, which need to be told to appear, and Stage puts
 * any nodes on a canvas in the scene. The set clears the scene between shots, so each starts
 * afresh and can be taken alone.
 */
using System.Reflection;
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Dev.Shots;

/// <summary>The pieces that screens are made of, over a lit street.</summary>
public sealed class ThemeShots : ShotSet
{
    /// <summary>
    /// Gives the screens a second to come in; the grids do without and settle for the default 0.1
    /// s.
    /// </summary>
    private const float Entered = 1;

    /// <summary>
    /// The first text carries colour, bold and size tags, and the Arabic one mixes Latin letters
    /// and digits into writing that runs from right to left.
    /// </summary>
    private static readonly string[] Scripts =
    [
        "Überholen Sie <color=orange>drei</color> Gegner, <b>ohne</b> die Leitplanke zu berühren, und gewinnen Sie <size=28>500</size> Münzen.",
        "Обгоните трёх соперников, не задев ограждение, и получите 500 монет.",
        "تجاوز 3 منافسين (في وضع Nitro) دون لمس الحاجز واربح 1,500 عملة ذهبية. حظا سعيدا في السباق القادم!",
        "बैरियर को छुए बिना तीन प्रतिद्वंद्वियों को पीछे छोड़ें और 500 सिक्के जीतें। शुभकामनाएँ!",
        "在不碰到护栏的情况下超越三名对手，即可赢得500金币。祝你在下一场比赛中好运！",
        "ガードレールに触れずにライバルを3台抜いて、500コインを獲得しよう。次のレースも頑張って！",
    ];

    protected override IEnumerable<Shot> Shots() =>
        [
            new("page", () => Show(new SamplePage()), Entered),
            new("dialog", () => Show(new SampleDlg()), Entered),
            new("fills", () => Stage(Backdrop(), Grid("Fills", 5, new Vector2(200, 160), 24, Fills()))),
            new("icons", () => Stage(Backdrop(), Grid("Icons", 12, new Vector2(104, 72), 2, AllIcons()))),
            new(
                "scripts",
                () => Stage(Backdrop(), Grid("Scripts", 2, new Vector2(560, 200), 16, Scripts.Select(Sample)))
            ),
        ];

    private static void Stage(params Node[] parts) => Scene.Add(Canvas.Create("Interface", 0, parts));

    private static void Show(BaseUI screen)
    {
        LightShots.Street(new Atmosphere());
        // The node joins the scene before show is called on its screen.
        Stage(screen.Node);
        screen.show();
    }

    /// <summary>
    /// The icons are read from the public static fields, so a new one appears without a change
    /// here.
    /// </summary>
    private static IEnumerable<Node> AllIcons() =>
        typeof(Icons)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(icon =>
                Column(
                    icon.Name,
                    4,
                    Icon("Icon", icon.GetValue(null) as Sprite, 44),
                    Caption("Name").Literal(icon.Name)
                )
            );

    /// <summary>A drawing, a cropped photograph and a round one, each filled from every side.</summary>
    private static IEnumerable<Node> Fills()
    {
        // Red grows along one axis and green along the other, so it can be seen which part a crop
        // or a fill leaves.
        Sprite photo = Texture.Generate(128, 128, uv => new Color(uv.X, uv.Y, 0.6f));
        // Every look is paired with every side, one look after another, and each picture is filled
        // to 0.7 so that the missing part shows its side.
        return from look in new (Sprite Sprite, ImageFit Fit, bool Round)[]
            {
                (Icons.Coin, ImageFit.Contain, false),
                (photo, ImageFit.Cover, false),
                (photo, ImageFit.Contain, true),
            }
            from side in Enum.GetValues<FillFrom>()
            select Picture($"{side}", look.Sprite, 0, 0, look.Fit)
                .Change<Image>(image => (image.Fill, image.FillFrom, image.Round) = (0.7f, side, look.Round));
    }

    /// <summary>
    /// The same text is set twice: as a heading that wraps within a height of 72, and as body text
    /// without wrapping.
    /// </summary>
    private static Node Sample(string text) =>
        Card(
            "Sample",
            Heading("Heading").Literal(text).Wrapping().Height(72),
            Body("Body").Literal(text).Align(Anchor.Left).Wide()
        );
}
