/*
 * Shows the rows of tasks and achievements and the tally on each tab. OnCreate makes the rows
 * once, and show gives them their current content on every opening. Opening the achievements tab
 * scrolls to the first reward that waits, by a tween during which autoScrolling is set and
 * dragging is off. StopAutoScroll undoes both, and runs on show, on hide, on the change to the
 * tasks tab and at the tween's end.
 */
namespace Kerbline.Game.Menus;

/// <summary>Today's tasks and the achievements, with their rewards.</summary>
public sealed partial class MissionDlg : BasePopupUI
{
    private const float ScrollDelay = 0.15f;
    private const float ScrollSeconds = 0.5f;

    private readonly List<MissionItem> taskItems = [];
    private readonly List<MissionItem> achieveItems = [];

    /// <summary>The dialog's two lists. The names are part of the save's keys.</summary>
    public enum ContentType
    {
        Task,
        Achieve,
        None,
    }

    /// <summary>The list is moving by itself, so a click might land on the wrong row.</summary>
    public static bool autoScrolling { get; private set; }

    /// <summary>
    /// Can be called again without harm, since AddRows only adds the rows that are missing.
    /// </summary>
    public void initItems()
    {
        AddRows(taskItems, taskPanel, XGlobal.instance.taskIdxes.Length);
        AddRows(achieveItems, achievePanel, XGameConfigs.instance.achievements.Length);
    }

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        StopAutoScroll();
        taskBtn.IsOn = true;
        // Called directly as well, so that the list and the tallies are right even if the tab was
        // on already and setting it changes nothing.
        onTaskTab(true);
        // Each row reads its slot in taskIdxes, which must not be shorter than the list of rows. A
        // task's index differs from its slot, while an achievement uses one number for both.
        foreach (var (slot, row) in taskItems.Index())
            row.updateState(XGlobal.instance.taskIdxes[slot], slot, ContentType.Task);
        foreach (var (index, row) in achieveItems.Index())
            row.updateState(index, index, ContentType.Achieve);

        if (XGlobal.missionRewardNoGettedCount > 0)
            LocalDB.updateMissionAndMailClickCount();
        MsgFacade.sendMsg(MsgType.GoOhterPage);
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        StopAutoScroll();
        LocalDB.save();
    }

    public void onTaskTab(bool state)
    {
        taskPanel.Node.SetActive(state);
        if (state)
            StopAutoScroll();
        updateNewRewardState();
    }

    public void onAchieveTab(bool state)
    {
        achievePanel.Node.SetActive(state);
        if (state)
            scrollToRewardItem();
        updateNewRewardState();
    }

    public void updateNewRewardState()
    {
        ShowTally(taskBtn, XGlobal.taskRewardNoGettedCount, XGlobal.curCompleteTaskCount, taskItems.Count);
        ShowTally(achieveBtn, XGlobal.achieveRewardNoGettedCount, XGlobal.curCompleteAchieveCount, achieveItems.Count);
    }

    /// <summary>Brings the first achievement whose reward waits into view.</summary>
    public void scrollToRewardItem()
    {
        // A list that has just been switched on gets a short delay before its height is measured.
        if (Node.IsLive)
            After(ScrollDelay, StartAutoScroll);
    }

    protected override void OnCreate() => initItems();

    private static void AddRows(List<MissionItem> rows, ScrollView list, int count)
    {
        while (rows.Count < count)
        {
            rows.Add(new MissionItem());
            list.Content.Node.AddChild(rows[^1].Node);
        }
    }

    private static void ShowTally(Toggle tab, int waiting, int complete, int all)
    {
        tab.Node.SetActive("New", waiting > 0);
        tab.Node.Child<Label>("New/Num").Show(waiting);
        tab.Node.SetText("Tally", $"{complete}/{all}");
        // The cast comes before the division, so 3 of 12 gives 0.25 and not 0. Max keeps an empty
        // list from dividing by zero.
        tab.Node.Child<Image>("Bar/Fill").Fill = (float)complete / Math.Max(all, 1);
    }

    private void StartAutoScroll()
    {
        int index = XGlobal.firstAchieveRewardNoGettedIdx;
        // Checked after the delay, as the player may have changed tabs by then. A negative index
        // means that no reward waits.
        if (!achieveBtn.IsOn || index < 0)
            return;

        // Ends an earlier scroll first; called after the next lines, it would clear the flag they
        // set.
        StopAutoScroll();
        achievePanel.StopMoving();
        (autoScrolling, achievePanel.Vertical) = (true, false);
        // The average row height times the index: 40 rows in 4000 units put row 10 at 1000. The
        // cap at the end of the range keeps the last rows from scrolling past the bottom.
        float top = MathF.Min(achievePanel.Content.Settled().Height / achieveItems.Count * index, achievePanel.Range.Y);
        Tween
            .Value(achievePanel, achievePanel.Offset.Y, top, ScrollSeconds, y => achievePanel.Offset = new(0, y))
            .Then(StopAutoScroll);
    }

    private void StopAutoScroll()
    {
        // Kills the tween before dragging comes back, or it would go on moving the list under the
        // player's finger.
        Tween.KillAll(achievePanel);
        (autoScrolling, achievePanel.Vertical) = (false, true);
    }
}
