/*
 * Tracks progress on the day's tasks and on achievements, and keeps the counts of completed
 * missions and waiting rewards. CountMission passes an event to both kinds, the missions of that
 * type advance, and checkMissionProgress recounts from the missions themselves before it sends its
 * messages. PrepareDailyTasks has to fill taskIdxes first, because the recount reads its first
 * entry and would throw on an empty array.
 */
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Core;

// Daily tasks and achievements.
public partial class XGlobal
{
    /// <summary>The first tasks of the pool come every day; the rest are drawn.</summary>
    private const int FixedTaskCount = 2;

    /// <summary>Today's tasks, as indices into the pool.</summary>
    public int[] taskIdxes { get; private set; } = [];

    public static int curCompleteTaskCount { get; private set; }
    public static int curCompleteAchieveCount { get; private set; }

    // Completed missions whose reward is still to be claimed.
    public static int taskRewardNoGettedCount { get; private set; }
    public static int achieveRewardNoGettedCount { get; private set; }
    public static int missionRewardNoGettedCount => taskRewardNoGettedCount + achieveRewardNoGettedCount;
    /// <summary>
    /// -1 means that no reward waits, since 0 is a valid achievement.
    /// </summary>
    public static int firstAchieveRewardNoGettedIdx { get; private set; } = -1;

    private IEnumerable<Mission> TodaysTasks => taskIdxes.Select(Mission.Task);

    private static IEnumerable<Mission> Achievements =>
        Enumerable.Range(0, XGameConfigs.instance.achievements.Length).Select(Mission.Achievement);

    /// <summary>Counts an event for today's tasks and then for the achievements.</summary>
    public void CountMission(MissionType type, int addNum = 1)
    {
        updateTask(type, addNum);
        updateAchieve(type, addNum);
    }

    public void updateUpgradeCarMission() => CountMission(MissionType.UpgradeCar);

    public void updateTask(MissionType type, int addNum)
    {
        foreach (var task in TodaysTasks.Where(task => task.Type == type))
        {
            task.Advance(addNum);
            // An unfinished task skips the recount, whereas updateAchieve recounts after every
            // matching achievement.
            if (!task.IsComplete)
                continue;
            checkMissionProgress();
            if (task.RewardWaits)
                AnnounceMission(LanguageTerm.任务完成, task);
        }
    }

    public void updateAchieve(MissionType type, int addNum)
    {
        foreach (var achievement in Achievements.Where(achievement => achievement.Type == type))
        {
            achievement.Advance(addNum);
            checkMissionProgress();
            // The stored push state limits the toast to one per achievement, however often later
            // events find the reward still unclaimed.
            if (!achievement.RewardWaits || LocalDB.getAchieveFinishTipPushState(achievement.Index))
                continue;
            LocalDB.updateAchieveFinishTipPushState(achievement.Index, true);
            AnnounceMission(LanguageTerm.成就达成, achievement);
        }
    }

    /// <summary>Counts the completed and the unclaimed missions again, and announces the result.</summary>
    public void checkMissionProgress()
    {
        // The day's first task counts completed tasks, so it is brought up to date before the badges are.
        LocalDB.SetMissionProgress(
            MissionType.CompleteTask,
            MissionDlg.ContentType.Task,
            taskIdxes[0],
            TodaysTasks.Count(task => task.IsComplete)
        );

        // This has to be a second count: the update above may have completed the first task
        // itself, which is then included here.
        curCompleteTaskCount = TodaysTasks.Count(task => task.IsComplete);
        taskRewardNoGettedCount = TodaysTasks.Count(task => task.RewardWaits);
        curCompleteAchieveCount = Achievements.Count(achievement => achievement.IsComplete);
        var unclaimed = Achievements
            .Where(achievement => achievement.RewardWaits)
            .Select(achievement => achievement.Index)
            .ToList();
        achieveRewardNoGettedCount = unclaimed.Count;
        firstAchieveRewardNoGettedIdx = unclaimed.FirstOrDefault(-1);

        // Sent once all the counts are set, so that a handler reads the new ones. Both go out even
        // when nothing changed.
        MsgFacade.sendMsg(MsgType.UpdateNewMissionRewardTip);
        MsgFacade.sendMsg(MsgType.MissionDlgScrollToReward);
    }

    /// <summary>The index of the first achievement of a kind, or 0.</summary>
    public int getAchieveMissionTypeIdx(MissionType type) =>
        Achievements.FirstOrDefault(achievement => achievement.Type == type)?.Index ?? 0;

    private static void AnnounceMission(LanguageTerm toast, Mission mission) =>
        TipManager.showTip(TipManager.TipMode.Normal, toast.Text(Localization.Translate(mission.NameTerm)));

    private void PrepareDailyTasks()
    {
        var pool = Enumerable.Range(0, XGameConfigs.instance.dailyTasks.Length).ToList();
        // Entries that parse to null drop out, and Intersect removes repeats and indices outside
        // the pool while keeping the saved order. With a pool of 10, "0,1,1,99" becomes 0, 1. A
        // list left with the wrong length is drawn anew below.
        taskIdxes = [.. LocalDB.getDayTaskIdx().Split(',').Select(Invariant.Int).OfType<int>().Intersect(pool)];
        if (LocalDB.isNewDay || LocalDB.isNewUpdatedVersion || taskIdxes.Length != XReadOnly.ONE_DAY_TASK_NUM)
            DrawDailyTasks(pool);
    }

    private void DrawDailyTasks(List<int> candidates)
    {
        taskIdxes = new int[XReadOnly.ONE_DAY_TASK_NUM];
        for (var slot = 0; slot < taskIdxes.Length; slot++)
        {
            // Slots 0 and 1 take tasks 0 and 1; later slots pick from what is left. Each choice
            // leaves the candidates at once, so no task comes twice in a day, and the pool needs
            // at least as many tasks as there are slots.
            taskIdxes[slot] = slot < FixedTaskCount ? slot : Rng.Pick(candidates);
            candidates.Remove(taskIdxes[slot]);
            Mission.Task(taskIdxes[slot]).Reset();
        }
        LocalDB.setDayTaskIdx(string.Join(',', taskIdxes));
    }
}
