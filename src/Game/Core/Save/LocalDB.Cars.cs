using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Core;

// What the player owns of each car and how it is set up.
public static partial class LocalDB
{
    /// <summary>The selected car. Screens may try another for a while without storing it.</summary>
    public static int curCarIdx;

    /// <summary>The car to go back to after a test drive.</summary>
    public static int lastCarIdx = -1;

    private static readonly Dictionary<CarRange, MissionType> ClassMissions = new()
    {
        [CarRange.D] = MissionType.DRangeCar,
        [CarRange.C] = MissionType.CRangeCar,
        [CarRange.B] = MissionType.BRangeCar,
        [CarRange.A] = MissionType.ARangeCar,
        [CarRange.S] = MissionType.SRangeCar,
    };

    private static SaveKeyFamily<int>[] CarLevels =>
        [CAR_TOP_SPEED_LEVEL, CAR_ACC_LEVEL, CAR_NOS_SPEED_LEVEL, CAR_HANDLE_LEVEL];

    public static void updateCurCarIdx(int idx) => CUR_CAR_IDX.Value = curCarIdx = idx;

    /// <summary>The four bought levels: top speed, acceleration, nitro speed, handling.</summary>
    public static int[] BoughtLevels(string carName) => [.. CarLevels.Select(level => level[carName].Value)];

    public static int getCarTopSpeedLevel(string carName) => CAR_TOP_SPEED_LEVEL[carName].Value;

    public static int getCarAccLevel(string carName) => CAR_ACC_LEVEL[carName].Value;

    public static int getCarNosSpeedLevel(string carName) => CAR_NOS_SPEED_LEVEL[carName].Value;

    public static int getCarHandleLevel(string carName) => CAR_HANDLE_LEVEL[carName].Value;

    public static void updateCarTopSpeedLevel(string carName, int level) =>
        SetLevel(CAR_TOP_SPEED_LEVEL, carName, level);

    public static void updateCarAccLevel(string carName, int level) => SetLevel(CAR_ACC_LEVEL, carName, level);

    public static void updateCarNosSpeedLevel(string carName, int level) =>
        SetLevel(CAR_NOS_SPEED_LEVEL, carName, level);

    public static void updateCarHandleLevel(string carName, int level) => SetLevel(CAR_HANDLE_LEVEL, carName, level);

    private static void SetLevel(SaveKeyFamily<int> levels, string carName, int level)
    {
        levels[carName].Value = level;
        XUser.SaveChanged(carName);
    }

    public static bool isCarFullLv(string carName) => CAR_FULL_LEVEL[carName].Value;

    public static void updateCarFullLv(string carName, bool full, bool updateTask)
    {
        CAR_FULL_LEVEL[carName].Value = full;
        if (!full || !updateTask)
            return;
        XGlobal.instance.updateAchieve(MissionType.FullLevelCar, 1);
        XGlobal.instance.updateTask(MissionType.FullLevelCar, 1);
    }

    /// <summary>Old saves hold ownership by index, so both keys count.</summary>
    public static bool isCarUnlocked(int idx, string carName) => CAR_UNLOCKED[idx].Value || CAR_UNLOCKED[carName].Value;

    /// <summary>Whether the player owns the car with this index.</summary>
    public static bool isCarUnlocked(int idx) => isCarUnlocked(idx, XGlobal.instance.getCarNameByIdx(idx));

    /// <summary>Gives or takes a car. A name, when given, wins over the index.</summary>
    public static void updateCarUnlocked(int carIdx, string? carName, bool unlock, bool updateTaskAchieve)
    {
        if (string.IsNullOrEmpty(carName))
            carName = XGlobal.instance.getCarNameByIdx(carIdx);
        else
            carIdx = XGlobal.instance.getCarIdxByName(carName);
        if (carName.Length == 0)
            return;

        var wasOwned = isCarUnlocked(carIdx, carName);
        if (unlock && updateTaskAchieve && !wasOwned)
            CelebrateNewCar(carIdx, carName);
        CAR_UNLOCKED[carName].Value = unlock;

        // A car counts for the licence while it is the player's, so taking one back takes its experience too.
        if (isCarUnlocked(carIdx, carName) != wasOwned)
            XGlobal.calculateAllGotExp(true, false);
    }

    /// <summary>Whether a trial of the car with this index is running.</summary>
    public static bool isCarExperiencing(int idx) => CAR_EXPERIENCING_DAY[idx].Value >= WallClock.Now;

    public static void updateCarExperiencing(int idx, float experiencingTime_hour) =>
        CAR_EXPERIENCING_DAY[idx].Value = WallClock.Now.AddHours(experiencingTime_hour);

    /// <summary>The item fitted in a slot, or -1.</summary>
    public static int getCarCurState(string carName, UpStateCar upstate) =>
        SlotWords.TryGetValue(upstate, out var slot) ? Car_CUR_UP_STATE[slot, carName].Value : -1;

    public static void updateCarCurSTATE(string carName, int Idx, UpStateCar upstate)
    {
        if (SlotWords.TryGetValue(upstate, out var slot))
            Car_CUR_UP_STATE[slot, carName].Value = Idx;
    }

    /// <summary>Whether the player owns an item of a slot.</summary>
    public static bool isCarStateUnlocked(string carName, int stateIdx, UpStateCar state) =>
        SlotWords.TryGetValue(state, out var slot) && Car_UP_STATE_ALL[slot, carName, stateIdx].Value;

    public static void updateCarStateUnlocked(string carName, int stateIdx, bool unlock, UpStateCar state)
    {
        if (SlotWords.TryGetValue(state, out var slot))
            Car_UP_STATE_ALL[slot, carName, stateIdx].Value = unlock;
    }

    /// <summary>When the running repair started, in Unix seconds; 0 when none runs.</summary>
    public static long getCarStartMaintainTime(string carName) => CAR_MAINTAIN_START_TIME[carName].Value;

    public static void startMaintainCar(string carName) =>
        CAR_MAINTAIN_START_TIME[carName].Value = WallClock.UnixSeconds;

    public static void maintainCarComplete(string carName) => CAR_MAINTAIN_START_TIME[carName].Value = 0;

    /// <summary>The car's wear, 0 to 100.</summary>
    public static float getCarReducedMaintainNum(string carName) => CAR_MAINTAIN_NUM[carName].Value;

    /// <summary>Adds to the wear. Taking all of it off also ends a running repair.</summary>
    public static void updateCarReducedMaintainNum(string carName, float reducedMaintainNum)
    {
        var wear = getCarReducedMaintainNum(carName) + reducedMaintainNum;
        if (wear <= 0)
            maintainCarComplete(carName);
        CAR_MAINTAIN_NUM[carName].Value = Math.Clamp(wear, 0, XGlobal.XReadOnly.MAX_MAINTAIN_NUM);
        XUser.SaveChanged(carName);
    }

    public static float getCurCarRepairValue(string carname) => Car_CUR_NAME_REPAIR_VALUE[carname].Value;

    public static void updateCurCarRepairValue(string carname, float value) =>
        Car_CUR_NAME_REPAIR_VALUE[carname].Value = value;

    public static string getLevelUsedCar(string levelName) => LEVEL_USED_CAR[levelName].Value;

    public static void updateLevelUsedCar(string levelName, string carName) =>
        LEVEL_USED_CAR[levelName].Value = carName;

    /// <summary>Whether a gift pack still holds a car the player lacks.</summary>
    public static bool getCarGiftState(int giftIdx)
    {
        string[][] packs =
        [
            [XGlobal.XReadOnly.CarGift1Name],
            XGlobal.XReadOnly.CarGift2Name,
            XGlobal.XReadOnly.CarGift3Name,
            XGlobal.XReadOnly.CarGift4Name,
        ];
        return packs.ElementAtOrDefault(giftIdx)?.Any(name => !isCarUnlocked(-1, name)) ?? true;
    }

    private static void LoadCurrentCar() => curCarIdx = isCarUnlocked(CUR_CAR_IDX.Value) ? CUR_CAR_IDX.Value : 0;

    private static void CelebrateNewCar(int carIdx, string carName)
    {
        XGlobal.instance.CountMission(MissionType.TotalCar);
        if (ClassMissions.TryGetValue(XGameConfigs.instance.cars[carIdx].carRangeId, out var classMission))
            XGlobal.instance.CountMission(classMission);
        TipManager.showTip(TipManager.TipMode.GetCar, carIdx, carName);
    }
}
