namespace Kerbline.Game.Menus;

/// <summary>The career: its chapters down the side, and the races of the chosen one.</summary>
public sealed partial class UISelectLevel : BaseUI
{
    private const float WearWorthATip = 70;
    private const float UnlockAnimationTime = 1.6f;

    /// <summary>The cars whose wear has been pointed out in this run.</summary>
    public static readonly List<int> tippedMaintainCarList = [];

    private readonly List<UIMatchListItemNew> matchItemList = [];

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);

        // Off and on, so that the rows are rebuilt even if this chapter was the chosen one already.
        Toggle stored = levelItems[Math.Clamp(LocalDB.curLevelIdx, 0, levelItems.Length - 1)];
        stored.IsOn = false;
        stored.IsOn = true;

        MarkMainRace(CareerRace.LastPlayed.TakeAdvanceFlag());
        checkBigLvUnlockEffect();
        PointOutWear();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        TolmSdk.Instance.CloseNativeAd("loading");
    }

    public void onClickLevelBtn(int chapter)
    {
        if (chapter >= levelItems.Length || !levelItems[chapter].IsOn)
            return;

        XGlobal.curBigLv = chapter;
        generateMatchItem();
        if (LocalDB.isBigLevelUnlocked(chapter))
        {
            LocalDB.updateCurLevelIdx(chapter);
            onClose();
            LocalDB.updateBigLevelRedPointState(chapter, true);
        }
        else
        {
            InitUnlockBigLevelData(chapter);
        }
        ShowChapterMarks();
    }

    public void onUnlock() => unlockedBigLevel.onUnlock();

    public void onClose() => unlockedBigLevel.onClose();

    public void onMatchClick(int race) => Log.Error(Invariant.Text(race));

    private void InitUnlockBigLevelData(int chapter) => unlockedBigLevel.Open(chapter);

    private static void PointOutWear()
    {
        var car = new CarCondition(LocalDB.curCarIdx);
        if (car.Wear <= WearWorthATip || tippedMaintainCarList.Contains(car.Index))
            return;

        tippedMaintainCarList.Add(car.Index);
        MsgFacade.sendMsg(MsgType.ShowTipMaintain);
    }

    private void ChapterBought()
    {
        onClickLevelBtn(XGlobal.curBigLv);
        checkBigLvUnlockEffect();
    }

    private void ShowChapterMarks()
    {
        foreach (var (chapter, item) in levelItems.Index())
        {
            int possible = XGameConfigs.instance.matchLevels[chapter].matches.Length * LocalDB.StarsPerRace;
            int won = CareerRace.Of(chapter).Sum(race => race.Stars);
            item.Node.SetText("Progress/Stars/Num", FormattableString.Invariant($"{won}/{possible}"));
            item.Node.Child<Image>("Progress/Bar/Fill").Fill = (float)won / possible;
            item.Node.SetActive(
                "New",
                LocalDB.isBigLevelUnlocked(chapter) && !LocalDB.getBigLevelRedPointState(chapter)
            );
        }
    }

    private void generateMatchItem()
    {
        List<CareerRace> races = [.. CareerRace.Of(XGlobal.curBigLv)];
        while (matchItemList.Count < races.Count)
        {
            matchItemList.Add(new UIMatchListItemNew(matchItemList.Count));
            matchPanel.AddChild(matchItemList[^1].Node);
        }
        foreach (UIMatchListItemNew row in matchItemList)
        {
            row.Node.SetActive(row.index < races.Count);
            if (row.index < races.Count)
                row.updateUnlockedState(races[row.index].IsOpen, races[row.index].Match.unlockStarNum);
        }

        int lastEntered = LocalDB.getLastEnterSubLv(XGlobal.curBigLv);
        scrollRect.ScrollTo(matchItemList[Math.Clamp(lastEntered, 0, races.Count - 1)].Node);
        MarkMainRace(advances: false);
    }

    /// <summary>
    /// The page's main button, which Enter presses: the race after the one just played when a result moved on and it
    /// is open, or else the race last opened in the chapter. So the keyboard alone goes on through the career.
    /// </summary>
    private void MarkMainRace(bool advances)
    {
        List<CareerRace> races = [.. CareerRace.Of(XGlobal.curBigLv)];
        CareerRace played = CareerRace.LastPlayed;
        bool next =
            advances
            && played.Chapter == XGlobal.curBigLv
            && played.Index + 1 < races.Count
            && races[played.Index + 1].IsOpen;
        int main = next
            ? played.Index + 1
            : Math.Clamp(LocalDB.getLastEnterSubLv(XGlobal.curBigLv), 0, races.Count - 1);
        foreach (UIMatchListItemNew row in matchItemList)
            row.IsMain = row.index == main && races[main].IsOpen;
    }

    /// <summary>A chapter's padlock falls away once, the first time the page is seen after it was unlocked.</summary>
    private void checkBigLvUnlockEffect()
    {
        foreach (var (chapter, item) in levelItems.Index())
        {
            Node padlock = item.Node.Child("Lockbg");
            padlock.SetActive(chapter > 0 && !LocalDB.getBigLevelUnLockEffect(chapter));
            if (!padlock.IsActive || !(LocalDB.isBigLevelForceUnlocked(chapter) || LocalDB.isBigLevelUnlocked(chapter)))
                continue;

            padlock.Require<StateMachine>().SetTrigger("Trigger");
            Tween.Timer(padlock, UnlockAnimationTime, () => padlock.SetActive(false));
            LocalDB.updateBigLevelUnlockEffect(chapter, true);
        }
    }
}
