using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Core;

// Missions and the rewards that come round daily or weekly.
public static partial class LocalDB
{
    public const int LoginCycleDays = 7;

    /// <summary>Play time today, in seconds. Counted every frame and stored by <see cref="saveOnlineTime"/>.</summary>
    public static float onlineTime;

    /// <summary>A play-time reward is ready to be taken.</summary>
    public static bool hasOnlineReward;

    /// <summary>At least one play-time reward is still to be had today.</summary>
    public static bool hasOnlineRewardToday { get; private set; }

    /// <summary>The day of the login cycle, from 1.</summary>
    public static int loginDay { get; private set; }
    public static bool hasLoginReward { get; private set; }
    public static bool hasSubscriptionReward { get; private set; }

    public static int getMissionProgress(MissionType mission, MissionDlg.ContentType dlgType, int idx) =>
        MISSION_PROGRESS[dlgType, mission, idx].Value;

    public static void updateMissionProgress(
        MissionType mission,
        MissionDlg.ContentType dlgType,
        int idx,
        int addNum
    ) => AddNotBelowZero(MISSION_PROGRESS[dlgType, mission, idx], addNum);

    public static void SetMissionProgress(MissionType mission, MissionDlg.ContentType dlgType, int idx, int progress) =>
        MISSION_PROGRESS[dlgType, mission, idx].Value = progress;

    public static bool isMissionRewardGetted(MissionType mission, MissionDlg.ContentType dlgType, int idx) =>
        MISSION_CLAIMED[mission, dlgType, idx].Value;

    public static void updateMissionRewardGetted(
        MissionType mission,
        MissionDlg.ContentType dlgType,
        int idx,
        bool state
    )
    {
        MISSION_CLAIMED[mission, dlgType, idx].Value = state;
        if (state)
            XGlobal.instance.checkMissionProgress();
    }

    public static bool getAchieveFinishTipPushState(int index) => ACHIEVE_PUSH_STATE[index].Value;

    public static void updateAchieveFinishTipPushState(int index, bool state) =>
        ACHIEVE_PUSH_STATE[index].Value = state;

    public static bool getTaskFinishTipPushState(int index) => TASK_PUSH_STATE[index].Value;

    public static void updateTaskFinishTipPushState(int index, bool state) => TASK_PUSH_STATE[index].Value = state;

    public static string getDayTaskIdx() => DAY_TASK_DATA.Value;

    public static void setDayTaskIdx(string taskData) => DAY_TASK_DATA.Value = taskData;

    /// <summary>False means that today's reward was taken, and moves the cycle on.</summary>
    public static void updateLoginReward(bool hasReward)
    {
        hasLoginReward = hasReward;
        if (hasReward)
            return;
        LOGIN_DAY.Value = ++loginDay;
        LOGIN_DATE.Value = WallClock.Now.Date;
    }

    /// <summary>Whether the car of that login day was taken.</summary>
    public static bool loginRewardCar(int loginDay) => LOGIN_REWARD_CAR[loginDay].Value;

    public static void updateLoginRewardCar(int loginDay, bool rewardCar) =>
        LOGIN_REWARD_CAR[loginDay].Value = rewardCar;

    /// <summary>False means that today's reward was taken.</summary>
    public static void updateSubscriptionDailyReward(bool hasReward)
    {
        hasSubscriptionReward = hasReward;
        if (!hasReward)
            SUBSCRIPTION_REWARD_GOT_DATE.Value = WallClock.Now;
    }

    public static void initOnlineRewardState()
    {
        onlineTime = ONLINE_TIME.Value;
        updateHasOnlineRewardToday();
    }

    public static void saveOnlineTime() => ONLINE_TIME.Value = onlineTime;

    public static void resetOnlineReward()
    {
        ONLINE_TIME.Value = onlineTime = 0;
        hasOnlineReward = false;
        for (var reward = 0; reward < XGlobal.OnlineRewardTimes.Count; reward++)
            updateOnlineRewardState(reward, true);
    }

    /// <summary>Whether that play-time reward is still unclaimed today.</summary>
    public static bool checkHasOnlineReward(int rewardIdx) => ONLINE_REWARD[rewardIdx].Value;

    public static void updateOnlineRewardState(int rewardIdx, bool state)
    {
        ONLINE_REWARD[rewardIdx].Value = state;
        updateHasOnlineRewardToday();
    }

    public static void updateHasOnlineRewardToday() =>
        hasOnlineRewardToday = Enumerable.Range(0, XGlobal.OnlineRewardTimes.Count).Any(checkHasOnlineReward);

    public static string getLimitFreeCarData() => LIMIT_TIME_FREE_CAR.Value;

    public static void updateLimitFreeCarData(string carData) => LIMIT_TIME_FREE_CAR.Value = carData;

    public static int getLimitFreeCarGroupIdx() => LAST_LIMIT_CAR_GROUP_IDX.Value;

    public static void updateLimitFreeCarGroupIdx(int idx) => LAST_LIMIT_CAR_GROUP_IDX.Value = idx;

    private static void LoadDailyRewards()
    {
        var now = WallClock.Now;
        var lastLogin = LOGIN_DATE.Value;
        loginDay = lastLogin != Never && LOGIN_DAY.Value is >= 1 and <= LoginCycleDays ? LOGIN_DAY.Value : 1;
        hasLoginReward = lastLogin.Date < now.Date;

        // Each part counts by itself, so a subscriber whose clock was set back across a month's end is not locked out.
        var taken = SUBSCRIPTION_REWARD_GOT_DATE.Value;
        hasSubscriptionReward = taken.Year < now.Year || taken.Month < now.Month || taken.Day < now.Day;
    }

    private static IEnumerable<string> MissionKeyPrefixes() =>
        from list in Enum.GetNames<MissionDlg.ContentType>()
        from kind in Enum.GetNames<MissionType>()
        from prefix in new[] { list + kind, kind + list }
        select prefix;
}
