using System.Globalization;

namespace Kerbline.Game.Core;

public static partial class LocalDB
{
    /// <summary>The version of the save format; older saves are migrated once.</summary>
    public const int VersionCode = 150;

    /// <summary>The most characters that a player's name has; the name fields take no more.</summary>
    public const int LongestPlayerName = 12;

    private const float AppStartReportDelay = 5;
    private const string DefaultNameStem = "Player";

    /// <summary>The cars in the order by which saves before <see cref="VersionCode"/> addressed them.</summary>
    private static readonly string[] lastVersionCarNameList =
        "Wren Tessel Drover Kestle Marlok Solvane Pipit Zenro Tarn Halden Sorrel Orlenne Quillon Vespara Ardesh Skarn Nyxel Obsidra Brisan Ignar".Split(
            ' '
        );

    /// <summary>The languages a first start picks up from the system, by two-letter code.</summary>
    private static readonly Dictionary<string, LanguageId> SystemLanguages = new()
    {
        ["ar"] = LanguageId.Arabic,
        ["de"] = LanguageId.German,
        ["es"] = LanguageId.Spanish,
        ["fr"] = LanguageId.French,
        ["id"] = LanguageId.Indonesian,
        ["pt"] = LanguageId.Portuguese,
        ["ru"] = LanguageId.Russian,
        ["tr"] = LanguageId.Turkish,
    };

    private static bool hasInit;

    /// <summary>This run is the first after installation.</summary>
    public static bool firstOpen { get; private set; }

    /// <summary>The player counts as new: on the first start, and while the body-mod guide is pending.</summary>
    public static bool noviceState { get; private set; }

    /// <summary>This run started on a new day. A run that passes midnight keeps the day it started with.</summary>
    public static bool isNewDay { get; private set; } = true;

    /// <summary>The number of starts, this one included.</summary>
    public static int openGameCount => OPEN_GAME_COUNT.Value;

    /// <summary>Which of the garage's two popup orders this run uses.</summary>
    public static int popupQueue => POPUP_QUEUE.Value;

    /// <summary>Brings the save up to date for this run, once: migration, first start, new day.</summary>
    public static void init()
    {
        if (hasInit)
            return;
        hasInit = true;

        MigrateOldSave();
        NoteFirstStart();
        LoadSettings();
        LoadCurrentCar();
        hasVersionGift = checkHasVersionGift();
        initReturnGiftInfo();
        initOnlineRewardState();
        LoadDailyRewards();
        checkNewDay();
        if (isNewDay)
            ResetDailyAllowances();
        updateBigLevelUnlocked(0, true);
        if (!CHANGED_NAME.Exists)
            updatePlayerChangedName(RandomPlayerName());
        updateOpenGameCount();
        updatePopupQueue();
        LoadGuides();
        noviceState = openGameCount < 2 || modGuideState;

        DelayInvoke.delayDo(() => XGlobal.TrackEvent_Firebase("AppStartEach"), AppStartReportDelay);
        requestTimeServer(XGlobal.XReadOnly.SYNC_SERVER_DELAY_TIME);
        save();
    }

    public static void updateOpenGameCount() => OPEN_GAME_COUNT.Value++;

    public static void updatePopupQueue() => POPUP_QUEUE.Value = (POPUP_QUEUE.Value + 1) % 2;

    private static void MigrateOldSave()
    {
        if (SAVE_VERSION.Value >= VersionCode)
            return;
        SAVE_VERSION.Value = VersionCode;
        foreach (var (index, name) in lastVersionCarNameList.Index())
        {
            foreach (var level in CarLevels)
                level[name].Value = level[index].Value;
            CAR_FULL_LEVEL[name].Value = CAR_FULL_LEVEL[index].Value;
            CAR_MAINTAIN_START_TIME[name].Value = CAR_MAINTAIN_START_TIME[index].Value;
            // Wear used to be a whole number.
            CAR_MAINTAIN_NUM[name].Value = Preferences.GetInt(CAR_MAINTAIN_NUM[index].Name);
        }
    }

    private static void NoteFirstStart()
    {
        firstOpen = !FIRST_OPEN.Exists;
        if (!firstOpen)
            return;
        FIRST_OPEN.Value = true;
        missionAndMailClickADisReady = true;
        var systemLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        LOCAL_LANGUAGE.Value = SystemLanguages.GetValueOrDefault(systemLanguage, LanguageId.English);
    }

    private static void checkNewDay()
    {
        var today = WallClock.Now;
        var lastDay = LAST_DAY.Value.Split(',').Select(Invariant.Int).ToArray() is [int year, int day]
            ? (year, day)
            : default;
        isNewDay = (today.Year, today.DayOfYear).CompareTo(lastDay) > 0;
        if (!isNewDay)
            return;
        LAST_DAY.Value = $"{today.Year},{today.DayOfYear}";

        var week = CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(
            today,
            CalendarWeekRule.FirstDay,
            DayOfWeek.Sunday
        );
        if (week == LAST_WEEK_NUM.Value)
            return;
        LAST_WEEK_NUM.Value = week;
        updateLimitFreeCarData("");
    }

    private static void ResetDailyAllowances()
    {
        foreach (
            var counter in new[]
            {
                FREE_COIN_COUNT,
                FREE_REPAIR_COUNT,
                DOUBLE_COIN_TIMES,
                FULL_AD_FREE_COIN_COUNT,
                EVENT_COUNT_DAY,
            }
        )
            counter.Value = 0;
        for (var reward = 0; reward < EventDayRewardCount; reward++)
            updateEventDayRewardReceivedState(reward, false);
        updateDailyADUpgradeInfo(false);
        resetRewardADCount();
        resetOnlineReward();
    }

    /// <summary>
    /// The name that a first start gives the player. Its number is drawn as it always was, and kept to the digits that
    /// the name field has room for, so that the whole name shows and can be edited.
    /// </summary>
    public static string RandomPlayerName()
    {
        int number = Rng.Range(1, 999_999) + Rng.Range(Rng.Range(66, 6_666), 888_888);
        int room = (int)Math.Pow(10, LongestPlayerName - DefaultNameStem.Length);
        return DefaultNameStem + Invariant.Text(number % room);
    }
}
