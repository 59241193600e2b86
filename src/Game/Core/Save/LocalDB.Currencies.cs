namespace Kerbline.Game.Core;

// The balances, held with the offset SALT, and the day's free rewards. Cool-downs start at Unix seconds.
public static partial class LocalDB
{
    public static float gold => GOLD.Value;
    public static float diamond => DIAMOND.Value;
    public static float snowBall => SNOW_BALL.Value;

    /// <summary>The gold the player really has, without the offset.</summary>
    public static int RealGold => Unsalted(gold);

    /// <summary>The diamonds the player really has, without the offset.</summary>
    public static int RealDiamond => Unsalted(diamond);

    /// <summary>Snowballs won in the current event race, held with the offset.</summary>
    public static int thisEventGotSnowBall { get; private set; } = SALT;

    public static int freeCoinCount => FREE_COIN_COUNT.Value;
    public static int freeRepairCount => FREE_REPAIR_COUNT.Value;
    public static int curDoubleCoinTimes => DOUBLE_COIN_TIMES.Value;
    public static int rewardAdsFreeCoinCount => FULL_AD_FREE_COIN_COUNT.Value;

    /// <summary>The real amount of a held balance or car price, with halves rounded to even.</summary>
    public static int Unsalted(float held) => (int)MathF.Round(held - SALT);

    /// <summary>A negative amount spends; the real balance never falls below zero.</summary>
    public static void updateGold(float addNum) => GOLD.Value = MathF.Max(gold + addNum, SALT);

    /// <inheritdoc cref="updateGold"/>
    public static void updateDiamond(float addNum) => DIAMOND.Value = MathF.Max(diamond + addNum, SALT);

    public static void updateSnowBall(int count) => SNOW_BALL.Value += count;

    public static void updateThisEventGotSnowBall(int count) => thisEventGotSnowBall += count;

    public static void resetCurrentEventSnowBall() => thisEventGotSnowBall = SALT;

    public static void updateFreeCoinCount(int addNum) => AddNotBelowZero(FREE_COIN_COUNT, addNum);

    public static void updateFreeRepairCount(int addNum) => AddNotBelowZero(FREE_REPAIR_COUNT, addNum);

    public static void updateDoubleCoinTimes(int addNum) => AddNotBelowZero(DOUBLE_COIN_TIMES, addNum);

    public static void updateRewardAdsFreeCoinCount(int addNum) => AddNotBelowZero(FULL_AD_FREE_COIN_COUNT, addNum);

    public static long getFreeCoinStartTime() => FREE_COIN_START_TIME.Value;

    public static long getFreeDiamondStartTime() => FREE_DIAMOND_START_TIME.Value;

    public static long getRewardAdsFreeCoinStartTime() => FULL_AD_FREE_COIN_START_TIME.Value;

    public static void startFreeCoinTime() => StartCoolDown(FREE_COIN_START_TIME, FREE_COIN_COUNT);

    /// <summary>Free diamonds count against the same daily claims as free coins.</summary>
    public static void startFreeDiamondTime() => StartCoolDown(FREE_DIAMOND_START_TIME, FREE_COIN_COUNT);

    public static void startRewardAdsFreeCoinTime() =>
        StartCoolDown(FULL_AD_FREE_COIN_START_TIME, FULL_AD_FREE_COIN_COUNT);

    private static void StartCoolDown(SaveKey<long> start, SaveKey<int> claims)
    {
        start.Value = WallClock.UnixSeconds;
        AddNotBelowZero(claims, 1);
    }
}
