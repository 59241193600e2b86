/*
 * Lists the races of one career chapter as rows, with a side card for the picked race and the
 * button that starts it. ShowChapter does the central work: show, Turn and the unlock callback all
 * go through it, and it rebuilds the rows and switches one on. That row's toggle then calls
 * ShowDetail, which fills the card. The chapter and race on view are kept in XGlobal.curBigLv and
 * XGlobal.curSubLv, not in this screen.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>The career as a plain list, one chapter to a page. The garage shows <see cref="UISelectLevel"/> instead.</summary>
public sealed class UISelectMatch : BaseUI
{
    private readonly Debounce _turning = new(0.2f);
    private readonly ChapterUnlock _unlock;
    private readonly Node _list;
    private readonly Node _pages;
    private readonly Node _detail;

    public UISelectMatch()
    {
        _unlock = new ChapterUnlock("UnlockMatch", () => ShowChapter(XGlobal.curBigLv, 0));
        _list = Column("Matches", 6).Wide().With(new ToggleGroup());
        // One dot for each entry of matchLevels. Turn takes the number of dots as the number of
        // chapters, so nothing else may be added to this row.
        _pages = Row("Pages", 8, XGameConfigs.instance.matchLevels.Select(_ => Icon("Page", Icons.Dot, 16)));
        _detail = Card(
            "Detail",
            Title("Chapter"),
            Amount("Stars", Icons.GoldStar),
            Row(
                    "Turn",
                    16,
                    IconButton("BtnPrevious", Icons.Left, _ => Turn(-1)),
                    _pages,
                    IconButton("BtnNext", Icons.Right, _ => Turn(+1))
                )
                .KeepsSides(),
            Divider(),
            Amount("BestTime", Icons.Stopwatch),
            Subheading("Limit"),
            Body("ModeInfo"),
            Caption("Direction"),
            PrimaryButton("RaceBtn", "common.race", _ => MsgFacade.sendMsg(MsgType.RaceNow)).Large()
        );
        Page(
            this,
            GarageScene.Header("career.title"),
            Row("Body", 24, List("List", 0, _list).Width(0).Grow(), _detail.Gap(16).Width(480)).BelowTopBar(),
            _unlock.Node
        );
    }

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        CareerRace last = CareerRace.LastPlayed;
        // Opens on the race played last if it belongs to the current chapter, otherwise on the
        // first row. The advance flag moves the choice one on, so index 3 becomes 4; it is asked
        // for only when the chapters match.
        ShowChapter(
            XGlobal.curBigLv,
            last.Chapter != XGlobal.curBigLv ? 0 : last.Index + (last.TakeAdvanceFlag() ? 1 : 0)
        );
    }

    private void Turn(int pages)
    {
        // The count is added before the remainder because % keeps a negative sign in C#. With 5
        // chapters, going back from 0 gives (0 - 1 + 5) % 5 = 4, and going on from 4 gives 10 % 5
        // = 0.
        int count = _pages.Children.Count;
        if (_turning.Accept())
            ShowChapter((XGlobal.curBigLv + pages + count) % count, 0);
    }

    /// <summary>
    /// Chapters count from 0, while the title's key takes chapter + 1. The chapter must have at
    /// least one race, since a row is picked at the end.
    /// </summary>
    private void ShowChapter(int chapter, int selected)
    {
        XGlobal.curBigLv = chapter;
        List<CareerRace> races = [.. CareerRace.Of(chapter)];
        _detail.Child<Label>("Chapter").Term = LanguageTerm.章节.Key(chapter + 1);
        _detail.SetText(
            "Stars/Num",
            FormattableString.Invariant($"{races.Sum(race => race.Stars)}/{races.Count * LocalDB.StarsPerRace}")
        );
        foreach (var (page, icon) in _pages.Children.Index())
            icon.Tint(page == chapter ? Palette.Cyan : Palette.Track);

        // Works on a copy, as destroying rows changes the collection being walked. The old rows
        // must be gone before the new ones are added, or the index below would pick an old one.
        foreach (Node row in _list.Children.ToArray())
            row.DestroyNow();
        _list.With(races.Select(UIMatchListItem));
        // An advance past the chapter's last race stays on that race: with 10 races, 10 becomes 9.
        _list.Children[Math.Min(selected, races.Count - 1)].Require<Toggle>().IsOn = true;

        if (LocalDB.isBigLevelUnlocked(chapter))
            _unlock.onClose();
        else
            _unlock.Open(chapter);
    }

    /// <summary>
    /// Records the race in XGlobal as well as showing it, because the RaceNow message carries no
    /// race of its own.
    /// </summary>
    private void ShowDetail(CareerRace race)
    {
        XGlobal.curSubLv = race.Index;
        _detail.SetText("BestTime/Num", race.BestTime);
        race.ShowRequirement(_detail.Child<Label>("Limit"));
        _detail.Child<Label>("ModeInfo").Term = RaceKinds.RulesTerm(race.Match.type);
        _detail.Child<Label>("Direction").Term = race.Match.antiClockwise ? "career.anticlockwise" : "career.clockwise";
        _detail.Child<Button>("RaceBtn").Interactable = race.IsOpen;
    }

    private Node UIMatchListItem(CareerRace race) =>
        ListRow(
                $"Match{race.Index}",
                Icon("Icon", RaceKinds.Icon(race.Match.type)),
                Subheading("Type", RaceKinds.NameTerm(race.Match.type)),
                Caption("FieldName", XGlobal.getSceneNameKey(race.Match)).Align(Anchor.Left).Grow(),
                race.IsOpen
                    ? Stars("Stars").Change<StarRow>(row => row.Lit = race.Stars)
                    : Row(
                        "Lock",
                        8,
                        Icon("Icon", Icons.Lock),
                        Figure("Text").Literal(Invariant.Text(race.Match.unlockStarNum))
                    )
            )
            .Height(56)
            .Selectable(toggle =>
            {
                // The toggle group also switches the previous row off, and that row must not write
                // its race over the new choice.
                if (toggle.IsOn)
                    ShowDetail(race);
            });
}
