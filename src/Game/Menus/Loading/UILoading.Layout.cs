/*
 * Builds the loading screen once, in the constructor, and keeps the nodes that change from load to
 * load in fields. The ground, city picture and footer serve every load, while normalPanel lists
 * the racers of a career race and eventPanel sets two duellists against each other. The code that
 * fills the screen finds the parts of a row by node name, such as "Name", "Car" or "Picture", so a
 * name changed here must change there too.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

public sealed partial class UILoading
{
    /// <summary>
    /// Room for five rivals and the player, who takes the row after the last rival.
    /// </summary>
    private const int RacerRows = 6;
    private const float Side = 56;

    // The two duellists keep to either side, and leave room between them for the word in the middle in a 4:3 window.
    private const float DuellistInset = 64;
    private const float VersusRoom = 176;
    /// <summary>
    /// Half of what the word in the middle leaves free, less the inset at the window's edge. If the
    /// narrowest width were 1440, this would be (1440 - 176) / 2 - 64 = 568, and 64 + 568 on both
    /// sides plus 176 would fill the 1440 exactly.
    /// </summary>
    private const float DuellistWidth = (Gui.NarrowestWidth - VersusRoom) / 2 - DuellistInset;

    private static readonly Clip Drift = new Clip(12).Animate(Channel.Scale, 1, 1.1f, Ease.OutQuad);

    private readonly SoundClip loadCompleteClip;
    private readonly Image _city;
    private readonly Label tipsTxt;
    private readonly Image progressBar;
    private readonly Node normalPanel;
    private readonly Label levelTxt;
    private readonly Label sceneTxt;
    private readonly Image _road;
    /// <summary>
    /// Field initialisers run before the constructor's body, so the rows exist when normalPanel
    /// takes them in. Index 0 is the node "Player1".
    /// </summary>
    private readonly Node[] playerList = [.. Enumerable.Range(1, RacerRows).Select(RacerRow)];
    private readonly Node eventPanel;
    private readonly Node _opponentRow = Duellist("Opponent", Palette.Bad, facesRight: false);
    private readonly Node _ownRow = Duellist("Myself", Palette.Cyan, facesRight: true);
    private readonly Label _status;
    private readonly Label eventDownloadingProgressTxt;

    /// <param name="completeClip">What is played when a race has loaded.</param>
    public UILoading(SoundClip completeClip)
    {
        loadCompleteClip = completeClip;
        // The readonly label and image fields are assigned through As(out ...) while the tree is
        // being built, which C# allows only inside the constructor.
        normalPanel = Group(
            "Loading",
            Shade(Anchor.Left, 760, strength: 0.8f),
            Column(
                    "Title",
                    0,
                    Row(
                        "Chapter",
                        12,
                        Picture("Kerb", Skins.Kerb, 34, 28),
                        Heading("Level").MaxWidth(560).As(out levelTxt)
                    ),
                    Title("Scene").FontSize(104).MaxWidth(680).As(out sceneTxt),
                    Space(16),
                    Icon("Road", null, 240).As(out _road)
                )
                .Align(Anchor.Left)
                .At(Anchor.TopLeft, Side, -64)
                .Playing(Motions.SlideIn(Anchor.Left)),
            Column("Player", 8, playerList).At(Anchor.Right, -Side, 56).Playing(Motions.SlideIn(Anchor.Right))
        );
        // The two rows are fields already, since later code fills them by name; here they only get
        // their places and their slide from opposite sides.
        eventPanel = Group(
            "EventPanel",
            Block("Dimmer", Palette.Ink.WithAlpha(0.6f)).Fill(),
            _ownRow.At(Anchor.Left, DuellistInset, 48).Playing(Motions.SlideIn(Anchor.Left)),
            _opponentRow.At(Anchor.Right, -DuellistInset, 48).Playing(Motions.SlideIn(Anchor.Right)),
            Title("Versus", "loading.versus")
                .FontSize(104)
                .Gradient(Palette.Gold, Palette.Accent)
                .At(Anchor.Center, 0, 88)
                .Playing(Motions.Stamp),
            Row(
                    "Status",
                    16,
                    Heading("Text").As(out _status),
                    Figure("Progress").Tint(Palette.Cyan).As(out eventDownloadingProgressTxt)
                )
                .At(Anchor.Top, 0, -48)
        );

        Node bar = Bar("Progress", Palette.Accent, height: 10).Wide();
        // The coloured part inside the bar, whose Fill runs from 0 to 1 as the scene loads.
        progressBar = bar.Child<Image>("Fill");
        Node tip = Row(
            "Tip",
            16,
            Badge("Badge", "loading.tip", Palette.Cyan),
            Body("Text").FontSize(21).Tint(Palette.Text).Align(Anchor.Left).Grow().As(out tipsTxt),
            Spinner("Spinner", 36)
        );

        // The footer stands outside both panels, so the tip and the bar also show on the way to
        // the garage, when both panels are off. The tap area is live during the whole load, and
        // OnTap itself turns away taps that come too early.
        Canvas
            .Create(
                nameof(UILoading),
                CanvasOrder.Loading,
                Block("Ground", Palette.Ink).Fill(),
                Group("City").With(new Image { Fit = ImageFit.Cover }).Playing(Drift).As(out _city),
                normalPanel,
                eventPanel,
                Shade(Anchor.Bottom, 280, strength: 0.96f),
                Column("Footer", 16, tip.Wide(), bar).Wide(Side).At(Anchor.Bottom, 0, 40),
                TouchArea("TapTarget", _ => OnTap(true))
            )
            .Add(this);
    }

    /// <summary>
    /// "Selected" frames the player's own row and is switched for each row when a career race is
    /// set up.
    /// </summary>
    private static Node RacerRow(int number) =>
        Row(
                $"Player{number}",
                12,
                SelectionFrame("Selected").Slanted(),
                Picture("Picture", null, 128, 64),
                Figure("Name", 23).Verbatim().Align(Anchor.Left).Grow(),
                Subheading("Car").FontSize(17).Tint(Palette.Muted).Width(88).Align(Anchor.Right)
            )
            .Pad(new Insets(16, 0, 24, 0))
            .Size(456, 64)
            .Backed(Skins.Panel, Skins.Slant);

    /// <summary>
    /// "Waiting" and "Ready" are both built here, and ShowReady keeps just one of them on.
    /// </summary>
    private static Node Duellist(string name, Color color, bool facesRight)
    {
        Node car = Picture("Picture", null, DuellistWidth, DuellistWidth / 2);
        // A scale of -1 across mirrors the car so that the two face each other. Only the picture
        // is scaled, because scaling the whole column would mirror the name as well.
        car.LocalScale = new Vector3(facesRight ? -1 : 1, 1, 1);
        return Column(
            name,
            6,
            Glow("Glow", color.WithAlpha(0.55f), 0).Size(760, 460).At(Anchor.Center, 0, 60),
            car,
            Picture("IconCountry", null, 48, 32),
            Figure("Name", 40).Verbatim().Width(DuellistWidth - 40),
            Heading("Car").Tint(Palette.SoftText),
            Row(
                "Waiting",
                8,
                Spinner("IconWaiting", 24),
                Subheading("TextWaiting", "loading.waiting").Tint(Palette.Muted)
            ),
            Row(
                "Ready",
                8,
                Icon("IconReady", Icons.Tick, 24).Tint(Palette.Good),
                Subheading("TextReady", "loading.ready").Tint(Palette.Good)
            )
        );
    }
}
