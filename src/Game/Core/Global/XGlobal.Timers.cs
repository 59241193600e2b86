namespace Kerbline.Game.Core;

// The two clocks that run with the frames: today's play time, and stamina.
public partial class XGlobal
{
    /// <summary>Seconds to regain one point of stamina.</summary>
    public const float SP_RESUME_TIME = 300;
    public const int SP_MAX_VALUE = 8;

    private const float EmptyToFullTime = SP_RESUME_TIME * SP_MAX_VALUE;
    private const int FramesPerPlayTimeCheck = 10;
    private const int FramesPerStaminaCheck = 60;

    private static int tempOnline;
    private static int tempSP;

    /// <summary>The seconds of play that earn each of the day's play-time rewards.</summary>
    public static IReadOnlyList<float> OnlineRewardTimes { get; } =
    [
        XReadOnly.ONLINE_REWARD_NEED_TIME,
        XReadOnly.ONLINE_REWARD_NEED_TIME1,
        XReadOnly.ONLINE_REWARD_NEED_TIME2,
        XReadOnly.ONLINE_REWARD_NEED_TIME3,
    ];

    /// <summary>Stamina points. A race cannot start without one.</summary>
    public static int SP { get; private set; }

    /// <summary>Seconds until stamina is full.</summary>
    public static float SP_LeftResumeFullTime { get; private set; }

    public void updateOnlineRewardState()
    {
        LocalDB.hasOnlineReward = false;
        for (
            var reward = 0;
            reward < OnlineRewardTimes.Count && LocalDB.onlineTime >= OnlineRewardTimes[reward];
            reward++
        )
            LocalDB.hasOnlineReward |= LocalDB.checkHasOnlineReward(reward);
        MsgFacade.sendMsg(MsgType.UpdateHasOnlineRewardState);
    }

    /// <summary>Seconds of play to the next reward; 0 while one waits, and after the last.</summary>
    public float getNextOnlineRewardTime() =>
        LocalDB.hasOnlineReward
            ? 0
            : OnlineRewardTimes.Select(time => time - LocalDB.onlineTime).FirstOrDefault(left => left > 0);

    public static void initSP()
    {
        SP_LeftResumeFullTime = Math.Clamp(LocalDB.getLeftSpFullTime(), 0, EmptyToFullTime);
        CountStamina();
    }

    /// <summary>Adds points, or spends them when negative.</summary>
    public static void updateSP(int spNum)
    {
        SP = Math.Clamp(SP + spNum, 0, SP_MAX_VALUE);
        SP_LeftResumeFullTime = Math.Clamp(SP_LeftResumeFullTime - spNum * SP_RESUME_TIME, 0, EmptyToFullTime);
        LocalDB.updateSPFullTime(WallClock.UnixSeconds + (long)SP_LeftResumeFullTime);
    }

    public static float getNextPointSPResumeTime() => MathF.Max(SP_LeftResumeFullTime, 0) % SP_RESUME_TIME;

    private void CountPlayTime()
    {
        LocalDB.onlineTime += Time.Delta;
        if (++tempOnline < FramesPerPlayTimeCheck)
            return;
        tempOnline = 0;
        LocalDB.saveOnlineTime();
        updateOnlineRewardState();
    }

    private static void RefillStamina()
    {
        if (SP_LeftResumeFullTime > 0)
            SP_LeftResumeFullTime -= Time.RealDelta;
        if (++tempSP < FramesPerStaminaCheck)
            return;
        tempSP = 0;
        CountStamina();
    }

    private static void CountStamina() => SP = (int)((EmptyToFullTime - SP_LeftResumeFullTime) / SP_RESUME_TIME);
}
