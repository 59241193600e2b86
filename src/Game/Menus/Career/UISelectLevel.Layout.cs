/*
 * Lays out the career page: a column of chapter toggles, and beside it the grid of races with the
 * window for locked chapters in the same group. There is one toggle for each entry of matchLevels,
 * so a position in levelItems is also the chapter's index. The grid starts empty, and
 * generateMatchItem adds cards as chapters need them.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

public sealed partial class UISelectLevel
{
    private const float ChapterWidth = 248;
    private const float ChapterHeight = 110;

    /// <summary>Keeps four rows of races in view at the reference size, with no scroll bar.</summary>
    private const float BottomMargin = 24;

    private readonly Toggle[] levelItems;
    private readonly ChapterUnlock unlockedBigLevel;
    private readonly ScrollView scrollRect;
    private readonly Node matchPanel;

    public UISelectLevel()
    {
        levelItems = [.. Enumerable.Range(0, XGameConfigs.instance.matchLevels.Length).Select(ChapterCard)];
        // After a purchase ChapterBought selects the chapter again, which refreshes its races, and
        // then plays the padlock's opening.
        unlockedBigLevel = new ChapterUnlock("UnlockLevel", ChapterBought);
        // Three cards at their least width and two gaps need 3 * 232 + 2 * 10 = 716.
        matchPanel = Grid("Races", columns: 3, UIMatchListItemNew.Size, gap: 10).Stretching();
        Page(
            this,
            GarageScene.Header("career.title"),
            Row(
                    "Body",
                    16,
                    Column("Chapters", 12, levelItems.Select(item => item.Node)).Tall().With(new ToggleGroup()),
                    Group(
                            "Chapter",
                            List("List", 0, matchPanel).FillingView().As(out scrollRect),
                            unlockedBigLevel.Node
                        )
                        .Width(0)
                        .Grow()
                )
                .Fill(new Insets(Margin, TopBarHeight + 12, Margin, BottomMargin))
        );
    }

    /// <summary>
    /// The names Progress, New and Lockbg are looked up by the page when it marks chapters, so they
    /// must not change on one side alone.
    /// </summary>
    private Toggle ChapterCard(int chapter)
    {
        Node title = Caption("Number").Align(Anchor.Left).Wide();
        title.Require<Label>().SetTerm("career.chapter", ("num", chapter + 1));
        Node stars = Amount("Stars", Icons.GoldStar, 18);
        return Card(
                $"Level{chapter}",
                title,
                Heading("Name", LanguageTerm.章节.Key(chapter + 1)).Align(Anchor.Left).Wide(),
                Row("Progress", 12, Bar("Bar", Palette.Gold, 0, 8).Grow(), stars).Wide(),
                Padlock(),
                RedDot("New")
            )
            .Gap(2)
            .Pad(20, 8)
            .Backed(Skins.Panel)
            .Size(ChapterWidth, ChapterHeight)
            .Grow()
            .Selectable(_ => onClickLevelBtn(chapter))
            .Require<Toggle>();
    }

    private static Node Padlock()
    {
        // The lock shakes, then swells while the whole cover fades. The page hides the cover with
        // a timer of the same UnlockAnimationTime, so the clip and the timer must keep sharing it.
        Clip opening = new Clip(UnlockAnimationTime)
            .Animate(Channel.Turn, Curve.Smooth((0, 0), (0.15f, 14), (0.3f, -14), (0.45f, 10), (0.6f, 0)), "Lock")
            .Animate(Channel.Scale, Curve.Smooth((0.55f, 1), (1, 2.2f)), "Lock")
            .Animate(Channel.Alpha, Curve.Linear((0.6f, 1), (1, 0)));
        // The lock is pivoted on its centre so that it turns and grows in place.
        return Block("Lockbg", Palette.Ink.WithAlpha(0.55f))
            .Fill()
            .With(Icon("Lock", Icons.Lock, 26).At(Anchor.TopRight, -28, -24).Pivot(Anchor.Center))
            .With(new StateMachine().State("Opening", opening).When("Trigger", "Opening"));
    }
}
