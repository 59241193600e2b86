/*
 * Builds the results screen: a heading, the finishers' table and the records at the left, with the
 * buttons in a footer. The constructor leaves the table empty, and the dialog's other half fills
 * it through FinisherRow each time it is shown. That half also looks up labels, pictures and the
 * exit state by the names given here, so a name must change in both places.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

public sealed partial class RaceOverDlg
{
    private const float TableWidth = 700;
    private const float RowStagger = 0.07f;

    private static readonly Sprite OwnRow = Skins.Plate(
        Color.Hex(0x14493A, 0.95f),
        Color.Hex(0x0A241F, 0.95f),
        Palette.Good,
        Palette.Good.WithAlpha(0.4f)
    );

    /// <summary>
    /// Lasts as long as hide waits before it closes the dialog, so the two end together. The footer
    /// is intangible from the first moment, which keeps its buttons from being pressed while they
    /// fade.
    /// </summary>
    private static readonly Clip Exit = new Clip(ExitSeconds)
        .Animate(Channel.ShiftX, 0, -1200, Ease.InCubic, "Results")
        .Animate(Channel.Alpha, 1, 0, Ease.InQuad, "Footer")
        .Animate(Channel.Tangible, 0, 0, path: "Footer");

    /// <summary>
    /// Emptied and refilled by FillTable at each show.
    /// </summary>
    private readonly Node _table;
    private readonly Node _records;
    private readonly Label bestRankTxt;
    private readonly Label bestTimeTxt;

    public RaceOverDlg()
    {
        _records = Row(
            "Records",
            8,
            Record("BestRank", Icons.Podium, out bestRankTxt),
            Record("BestTime", Icons.Stopwatch, out bestTimeTxt)
        );
        Node heading = Row("Heading", 16, Icon("Flag", Icons.Flag, 56), Title("Title", "raceOver.title").FontSize(60));
        Node buttons = Row(
            "Buttons",
            16,
            IconButton("BtnShare", Icons.Share, onClick, 64),
            PrimaryButton("BtnNext", "common.next", onClick).Large().Height(64)
        );

        // The car drives on at the right of the table, so the screen is darkened from the left only.
        Popup(
                this,
                Shade(Anchor.Left, 960, strength: 0.85f),
                Group(
                        "Results",
                        Column("Sheet", 16, heading, _table = Column("RankList", 6).Width(TableWidth), _records)
                            .Align(Anchor.Left)
                            .At(Anchor.Left, 56, 16)
                    )
                    .Playing(Motions.FadeIn),
                Group("Footer", buttons.At(Anchor.BottomRight, -56, Margin + 8)).Playing(Motions.FadeIn)
            )
            .With(new StateMachine().State("RaceOverOut", Exit));
        maskBg?.Tint(Palette.Ink.WithAlpha(0.15f));
    }

    private static Node Record(string name, Sprite icon, out Label text) =>
        Row(name, 10, Icon("Icon", icon, 24).Tint(Palette.Gold), Subheading("Text").As(out text))
            .Pad(20, 0)
            .Height(44)
            .Backed(Skins.Panel, Skins.Slant);

    /// <summary>
    /// The row, counted from 1, sets the node's name and its delay, while the place sets the number
    /// and the medal. They differ in a time trial, whose single row may stand at place 3. Seat
    /// fills in the player, car name and picture, and OnLateFrame keeps the time current.
    /// </summary>
    private static Node FinisherRow(int row, int place, bool isPlayer)
    {
        Color ink = isPlayer ? Palette.Good : Palette.Text;
        // Places start at 1 and the medal colours at 0. Places beyond the last medal are muted.
        Color medal = place <= Palette.Medals.Count ? Palette.Medals[place - 1] : Palette.Muted;
        // Curve times are shares of the clip, so the delay is divided by the whole length. If
        // entering took 0.28 seconds, row 4 would wait 0.28 of 0.56 seconds, a share of 0.5.
        float waits = row * RowStagger / (row * RowStagger + Motions.EnterSeconds);
        Clip arrival = new Clip(row * RowStagger + Motions.EnterSeconds)
            .Animate(Channel.Alpha, Curve.Linear((waits, 0), (1, 1)))
            .Animate(Channel.ShiftX, Curve.Smooth((waits, -120), (1, 0)));
        return Row(
                $"Rank{row}",
                12,
                Block("Medal", medal).Size(8, 60).Slanted(),
                Figure("Lab-Rank", 36).Width(44).Tint(isPlayer ? ink : medal).Literal(Invariant.Text(place)),
                Picture("Car", null, 120, 60),
                Figure("Lab-Player", 26).Verbatim().Tint(ink).Align(Anchor.Left).Grow(),
                Subheading("Lab-Car").Width(96).Tint(isPlayer ? ink : Palette.Muted).Align(Anchor.Left),
                Figure("Lab-Time", 28).Width(116).Tint(ink).Align(Anchor.Left)
            )
            .Pad(new Insets(0, 0, 16, 0))
            .Height(60)
            .Wide()
            .Backed(isPlayer ? OwnRow : Skins.Panel, Skins.Slant)
            .Playing(arrival);
    }
}
