/*
 * Builds the missions dialog as two tabs on a rail beside two lists that share the same space. The
 * tabs sit in one toggle group, and each passes its state to onTaskTab or onAchieveTab, which
 * shows or hides its list. The rows are not made here but added to the lists later by initItems.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Menus.RewardPieces;

namespace Kerbline.Game.Menus;

public sealed partial class MissionDlg
{
    private const float RailWidth = 224;
    private const float RowGap = 8;

    private readonly Toggle taskBtn;
    private readonly Toggle achieveBtn;
    private readonly ScrollView taskPanel;
    private readonly ScrollView achievePanel;

    public MissionDlg() =>
        Page(
            this,
            Backdrop(),
            GarageScene.Header("missions.title"),
            Row(
                    "Bg",
                    16,
                    Column(
                            "Tabs",
                            RowGap,
                            ListTab("TaskBtn", "missions.tasks", Icons.Tasks, Palette.Cyan, onTaskTab).As(out taskBtn),
                            ListTab("AchieveBtn", "missions.achievements", Icons.Trophy, Palette.Gold, onAchieveTab)
                                .As(out achieveBtn)
                        )
                        .Pad(4)
                        .Width(RailWidth)
                        .Tall()
                        .With(new ToggleGroup()),
                    List("TaskPanel", RowGap).Grow().As(out taskPanel),
                    List("AchievePanel", RowGap).Grow().Hidden().As(out achievePanel)
                )
                .BelowTopBar()
        );

    /// <summary>
    /// ShowTally finds "New", "Tally" and "Bar" by these names. The callback gets the tab's state
    /// and not just a click, because the tab that goes off has to hide its own list.
    /// </summary>
    private static Node ListTab(string name, string term, Sprite icon, Color color, Action<bool> onChange) =>
        Card(
                name,
                Wash(Royal, 0.35f),
                Glow("Glow", color.WithAlpha(0.35f), 240).At(Anchor.Center, 0, 56),
                Icon("Icon", icon, 112).Gradient(Color.White, color),
                Heading("Text", term).Wide(),
                Bar("Bar", color, width: 160, height: 10),
                Figure("Tally", 24).Tint(Palette.SoftText)
            )
            .Wide()
            .Grow()
            .Selectable(tab => onChange(tab.IsOn))
            .With(CountDot("New").At(Anchor.TopRight, -10, -10).Hidden());
}
