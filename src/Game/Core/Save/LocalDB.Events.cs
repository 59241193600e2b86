/*
 * Keeps what the player has done and won in online events, as thin reads and writes over the
 * declared save keys. Best times, scores and reward amounts are held per tag, while the day's play
 * count, the day rewards and the casino totals are not split by event. The server day, best times
 * and reward amounts are stored with SALT added; the first two are read back still offset, the
 * amounts without it.
 */
namespace Kerbline.Game.Core;

// The player's records in the online events, each addressed by the event's tag.
public static partial class LocalDB
{
    private const int EventDayRewardCount = 3;

    /// <summary>Held with the offset.</summary>
    public static int eventServerDay => SERVER_DAY.Value;
    public static int enterEventCount => ENTER_EVENT_COUNT.Value;
    public static int eventCasinoWinningCount => EVENT_CASINO_WIN.Value;
    public static int eventCasinoFailedCount => EVENT_CASINO_FAIL.Value;

    /// <summary>
    /// Takes the plain day, so whoever reads eventServerDay must subtract SALT: day 3 is held as
    /// SALT + 3.
    /// </summary>
    public static void updateServerDay(int day) => SERVER_DAY.Value = day + SALT;

    /// <summary>Held with the offset; without it, -1 means no time.</summary>
    public static int getEventBestMillisecond(string rankTag) => EVENT_BEST_TIME[rankTag].Value;

    /// <summary>
    /// Overwrites without comparing, so the caller decides whether the time is a record. It takes
    /// plain milliseconds, although the getter answers with the offset still in.
    /// </summary>
    public static void updateEventBestMillisecond(int milliSecond, string rankTag) =>
        EVENT_BEST_TIME[rankTag].Value = milliSecond + SALT;

    /// <summary>
    /// An amount never stored reads as 0, because the key's default is SALT itself.
    /// </summary>
    public static int getEventRewardGold(string rankTag, XGlobal.EventRewardType rewardType) =>
        EVENT_REWARD_GOLD[rankTag, rewardType].Value - SALT;

    public static void updateEventRewardGold(string rankTag, XGlobal.EventRewardType rewardType, int amount) =>
        EVENT_REWARD_GOLD[rankTag, rewardType].Value = amount + SALT;

    public static int getEventRewardDiamond(string rankTag, XGlobal.EventRewardType rewardType) =>
        EVENT_REWARD_DIAMOND[rankTag, rewardType].Value - SALT;

    public static void updateEventRewardDiamond(string rankTag, XGlobal.EventRewardType rewardType, int amount) =>
        EVENT_REWARD_DIAMOND[rankTag, rewardType].Value = amount + SALT;

    /// <summary>
    /// One flag covers the tag's rewards of each type, and setting it leaves the amounts as they
    /// are.
    /// </summary>
    public static bool getRewardReceivedState(string rankTag) => EVENT_REWARD_STATE[rankTag].Value;

    public static void updateRewardReceivedState(string rankTag, bool state) =>
        EVENT_REWARD_STATE[rankTag].Value = state;

    public static bool getEventPushNotificationState(string eventTag) => EVENT_NOTIFICATION_PUSH[eventTag].Value;

    public static void updateEventPushNotificationState(string eventTag, bool state) =>
        EVENT_NOTIFICATION_PUSH[eventTag].Value = state;

    public static int getEventScore(string eventTag) => EVENT_SCORE[eventTag, EventScoreSuffix].Value;

    public static void updateEventScore(string eventTag, int score) =>
        EVENT_SCORE[eventTag, EventScoreSuffix].Value = score;

    public static int getEventDayPlayCount() => EVENT_COUNT_DAY.Value;

    public static void updateEventDayPlayCount(int addNum) => AddNotBelowZero(EVENT_COUNT_DAY, addNum);

    public static bool getEventDayRewardReceivedState(int rewardIdx) => EVENT_DAY_REWARD[rewardIdx].Value;

    public static void updateEventDayRewardReceivedState(int rewardIdx, bool state) =>
        EVENT_DAY_REWARD[rewardIdx].Value = state;

    /// <summary>
    /// Wins and failures are counted apart and the rate is worked out from both: 3 wins and 1
    /// failure give 3 / 4 = 0.75.
    /// </summary>
    public static void updateEventCasinoWinningCount() => EVENT_CASINO_WIN.Value++;

    public static void updateEventCasinoFailedCount() => EVENT_CASINO_FAIL.Value++;

    /// <summary>The share of betting races won, 0 to 1.</summary>
    public static float getEventCasinoRateOfWinning() =>
        eventCasinoWinningCount == 0
            ? 0
            : (float)eventCasinoWinningCount / (eventCasinoWinningCount + eventCasinoFailedCount);

    public static bool isFirestPlayCasino() => EVENT_CASINO.Value;

    public static void updateFirstPlayCasino(bool state) => EVENT_CASINO.Value = state;

    /// <summary>
    /// True until cleared. LoadGuides turns the event guide on only while this holds.
    /// </summary>
    public static bool isFirstPlayEvent() => NEW_EVENT.Value;

    public static void updateFirstPlayEventState(bool state) => NEW_EVENT.Value = state;

    public static void updateEnterEventCount() => ENTER_EVENT_COUNT.Value++;
}
