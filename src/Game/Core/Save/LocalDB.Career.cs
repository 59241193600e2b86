using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Core;

// Career progress. A "big level" is a chapter and a "sub level" one of its races.
public static partial class LocalDB
{
    public const int StarsPerRace = 3;

    /// <summary>The chapters that have missions of their own.</summary>
    private const int MissionChapters = 5;

    /// <summary>The chapter the career page shows.</summary>
    public static int curLevelIdx => CUR_LEVEL_IDX.Value;
    public static int totalStar => TOTAL_STAR.Value;
    public static int lastPlayBigLv => LAST_PLAY_BIG_LV.Value;

    /// <summary>The last race played: its chapter's digits, then its own.</summary>
    public static string lastPlaySubLv => LAST_PLAY_SUB_LV.Value;

    /// <summary>The shortest career race ever, in milliseconds.</summary>
    public static int bestTime => TOTAL_BEST_SCORE.Value;
    public static int oneLevelMaxKnockDownCar => ONE_LEVEL_MAX_KNOCK_DOWN_CAR.Value;

    public static void updateCurLevelIdx(int idx) => CUR_LEVEL_IDX.Value = idx;

    public static int getCurMaxBigLv() => CUR_MAX_BIG_LV.Value;

    public static void updateCurMaxBigLv(int bigLv) => CUR_MAX_BIG_LV.Value = bigLv;

    public static void updateLastPlaySubLv(int bigLv, int subLv) => LAST_PLAY_SUB_LV.Value = $"{bigLv}{subLv}";

    public static void updateLastPlayBigLv(int bigLv) => LAST_PLAY_BIG_LV.Value = bigLv;

    public static int getLastEnterSubLv(int bigLv) => LAST_ENTER_SUB_LV[bigLv].Value;

    public static void updateLastEnterSubLv(int bigLv, int subLv) => LAST_ENTER_SUB_LV[bigLv].Value = subLv;

    public static bool isBigLevelUnlocked(int bigLv) => LEVEL_UNLOCK[bigLv].Value;

    public static void updateBigLevelUnlocked(int bigLv, bool unlock)
    {
        LEVEL_UNLOCK[bigLv].Value = unlock;
        if (unlock && bigLv is > 0 and < MissionChapters)
            XGlobal.instance.CountMission(MissionType.UnlockLevel2 + (bigLv - 1));
    }

    /// <summary>The chapter was opened once, which clears its "new" mark.</summary>
    public static bool getBigLevelRedPointState(int bigLv) => LEVEL_UNLOCK_REDPOINT[bigLv].Value;

    public static void updateBigLevelRedPointState(int bigLv, bool state) => LEVEL_UNLOCK_REDPOINT[bigLv].Value = state;

    /// <summary>The chapter's unlock animation was shown.</summary>
    public static bool getBigLevelUnLockEffect(int bigLv) => LEVEL_UNLOCK_EFFECT[bigLv].Value;

    public static void updateBigLevelUnlockEffect(int bigLv, bool state) => LEVEL_UNLOCK_EFFECT[bigLv].Value = state;

    /// <summary>The chapter was bought, which opens all its races.</summary>
    public static bool isBigLevelForceUnlocked(int bigLv) => BIG_LV_FORCE_UNLOCK[bigLv].Value;

    public static void updateBigLevelForceUnlocked(int bigLv, bool state) => BIG_LV_FORCE_UNLOCK[bigLv].Value = state;

    public static int getBigLevelStar(int bigLv) => BIG_LEVEL_STAR[bigLv].Value;

    public static int getSubLevelStar(int bigLv, int subLv) => SUB_LEVEL_STAR[bigLv, subLv].Value;

    /// <summary>Keeps the better result, and unlocks the chapters that the new total reaches.</summary>
    public static void updateSubLevelStar(int bigLv, int subLv, int starCount)
    {
        var gain = starCount - getSubLevelStar(bigLv, subLv);
        if (gain <= 0)
            return;
        SUB_LEVEL_STAR[bigLv, subLv].Value = starCount;
        TOTAL_STAR.Value += gain;

        var chapterStars = StarsPerRace * XGameConfigs.instance.matchLevels[bigLv].matches.Length;
        if (bigLv < MissionChapters && getBigLevelStar(bigLv) < chapterStars)
            XGlobal.instance.CountMission(MissionType.PerfectLevel1 + bigLv, gain);
        BIG_LEVEL_STAR[bigLv].Value += gain;

        UnlockEarnedChapters();
        XGlobal.instance.CountMission(MissionType.TotalStar, gain);
    }

    /// <summary>In seconds; 0 when the race was never finished.</summary>
    public static float getLevelBestTime(int bigLv, int subLv) => BEST_TIME[bigLv, subLv].Value;

    /// <summary>Keeps the better time: the shorter, but in an elimination race the longer.</summary>
    public static void updateLevelBestTime(int bigLv, int subLv, float time)
    {
        var best = getLevelBestTime(bigLv, subLv);
        var longerIsBetter = XGlobal.instance.curCfgMatch?.type == XGameConfigs.MatchType.Elimination;
        var isRecord = best < 1 || (longerIsBetter ? time > best : time < best);
        if (!isRecord)
            return;

        updateTotalBestScore(Math.Min(bestTime, (int)(time * 1000)));
        if (best > 0)
        {
            XGlobal.instance.updateAchieve(MissionType.RewriteRecord, 1);
            XGlobal.instance.updateTask(MissionType.RewriteRecord, 1);
        }
        BEST_TIME[bigLv, subLv].Value = time;
    }

    public static void updateTotalBestScore(int time) => TOTAL_BEST_SCORE.Value = time;

    /// <summary>-1 when the race was never finished.</summary>
    public static int getLevelBestRank(int bigLv, int subLv) => BEST_RANK[bigLv, subLv].Value;

    public static void updateLevelBestRank(int bigLv, int subLv, int rankNum)
    {
        var best = BEST_RANK[bigLv, subLv];
        if (best.Value < 0 || rankNum < best.Value)
            best.Value = rankNum;
    }

    public static bool canAutoNextLevel(int bigLv, int subLv) => AUTO_NEXT_LEVEL[bigLv, subLv].Value;

    public static void updateAutoNextLevel(int bigLv, int subLv, bool state) =>
        AUTO_NEXT_LEVEL[bigLv, subLv].Value = state;

    public static void updateOneLevelMaxKnockDownCar(int count) => ONE_LEVEL_MAX_KNOCK_DOWN_CAR.Value = count;

    private static void UnlockEarnedChapters()
    {
        foreach (var (index, chapter) in XGameConfigs.instance.matchLevels.Index().Reverse())
        {
            if (isBigLevelUnlocked(index) || totalStar < chapter.unlockStarNum)
                continue;
            updateBigLevelUnlocked(index, true);
            updateCurMaxBigLv(Math.Max(index, getCurMaxBigLv()));
        }
    }
}
