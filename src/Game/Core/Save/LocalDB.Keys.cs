/*
 * Ties each stored value to a typed field, through which the other members of LocalDB read and
 * write it by Value. A single value is declared with One; a family is indexed by further parts,
 * such as a car name or a chapter and a race, which complete the stored name. A value that was
 * never stored reads as its default, so many defaults are chosen to mean "none yet" to the methods
 * that test them. The fields are initialised from top to bottom, so a declaration may only use
 * fields above it.
 */
using static Kerbline.Game.Core.SaveForms;

namespace Kerbline.Game.Core;

// The save format: every key, with its stored form and its default. Changing a line here changes what old saves mean.
public static partial class LocalDB
{
    /// <summary>
    /// Must stay above the keys: the declarations below call it while the class is being
    /// initialised, and would find null if it came later. C# defines no initialisation order
    /// between the files of a partial class, so a field initialiser elsewhere in LocalDB must not
    /// read these fields.
    /// </summary>
    private static readonly SaveKeyTable Keys = new();

    /// <summary>A date that was never stored: earlier than any other.</summary>
    private static DateTime Never => DateTime.MinValue;

    // Start-up
    private static readonly SaveKey<int> SAVE_VERSION = Keys.One("CodeVers", Int, -1);
    private static readonly SaveKey<bool> FIRST_OPEN = Keys.One("FirstOpen", Flag, false);
    private static readonly SaveKey<int> OPEN_GAME_COUNT = Keys.One("EnterGameCount", Int, 0);
    private static readonly SaveKey<int> POPUP_QUEUE = Keys.One("PopupQueue", Int, 0);
    private static readonly SaveKey<string> LAST_DAY = Keys.One("LastDay", Text, "0,0");
    private static readonly SaveKey<int> LAST_WEEK_NUM = Keys.One("LstWeek", Int, -1);
    /// <summary>
    /// The field names and stored names of this pair look alike but differ in type: this one is a
    /// number under "VersionCodeNew", the next a flag under "NewVCode". The default is the lowest
    /// int, so no stored number is below it.
    /// </summary>
    private static readonly SaveKey<int> VERSION_CODE_NEW = Keys.One("VersionCodeNew", Int, int.MinValue);
    private static readonly SaveKey<bool> VERSION_CODE = Keys.One("NewVCode", Flag, false);
    private static readonly SaveKey<string> RETURN_GIFT_INFO = Keys.One("ReturnGiftInfo", Text, "");

    // Settings
    private static readonly SaveKey<float> MUSIC_VOL = Keys.One("MusicVol", Float, 1);
    private static readonly SaveKey<float> SOUND_VOL = Keys.One("SoundVol", Float, 1);
    private static readonly SaveKey<bool> MUSIC_ON = Keys.One("MusicOn", Flag, true);
    private static readonly SaveKey<bool> SOUND_ON = Keys.One("SoundOn", Flag, true);
    private static readonly SaveKey<bool> SHAKE_SWITH = Keys.One("ShakeSt", Flag, true);
    private static readonly SaveKey<bool> BLUR_SWITH = Keys.One("BlurSt", Flag, true);
    private static readonly SaveKey<bool> HIGH_QUALITY = Keys.One("HighQua", Flag, true);
    /// <summary>
    /// Stored as the enum's number, so renumbering ControlMode would change the controls of
    /// existing players.
    /// </summary>
    private static readonly SaveKey<int> CONTROL_MODE = Keys.One("CtrlMode", Int, (int)ControlMode.Tilt);
    private static readonly SaveKey<int> CAMERA_MODE = Keys.One("CamMode", Int, 0);
    private static readonly SaveKey<LanguageId> LOCAL_LANGUAGE = Keys.One(
        "LocalLanguage",
        Language,
        LanguageId.English
    );

    // Guides
    private static readonly SaveKey<bool> FORCE_GUIDE = Keys.One("ForceGd", Flag, true);
    private static readonly SaveKey<bool> SNOW_MAN_GUIDE = Keys.One("SnowManGuide", Flag, true);
    /// <summary>
    /// Zero is the first step, not "none": IsForceGuided tests for 0 or more, so a new player is
    /// guided until a negative step is stored. While the tutorial race is ahead, LoadGuides also
    /// sets this back to 0 on loading.
    /// </summary>
    private static readonly SaveKey<int> UI_GUIDE_IDX = Keys.One("UIGudId", Int, 0);
    private static readonly SaveKey<int> GUIDE_CONFIG = Keys.One("GuideConfig", Int, 0);
    private static readonly SaveKey<bool> DYNAMIC_MAINTAIN_GUIDE = Keys.One("DyMaint", Flag, true);
    /// <summary>
    /// Loaded into eventGuideState only together with NEW_EVENT, which starts true. Later reads use
    /// that property, so a change has to go through updateEventGuideState to reach both.
    /// </summary>
    private static readonly SaveKey<bool> EVENT_GUIDE = Keys.One("EventGuide", Flag, false);
    private static readonly SaveKey<bool> MOD_GUIDE = Keys.One("ModGuide", Flag, false);
    private static readonly SaveKey<bool> UPGRADE_GUIDE = Keys.One("UpgradeGuide", Flag, false);
    private static readonly SaveKey<bool> DRIVING_LICENSE_GUIDE = Keys.One("DrivingLcenseGuide", Flag, false);
    /// <summary>
    /// True by default, so a save written before this key existed reads as still having the guide
    /// ahead.
    /// </summary>
    private static readonly SaveKey<bool> DRIVING_LICENSE_GUIDE_FOR_OLD = Keys.One(
        "drivingLicenseGuideForOld",
        Flag,
        true
    );
    private static readonly SaveKey<bool> EVENT_LEADERBOARD_GUIDE = Keys.One("ELGuide", Flag, false);
    private static readonly SaveKey<bool> EVENT_REVENGE_GUIDE = Keys.One("ERGuide", Flag, false);

    // Currencies and free rewards
    private static readonly SaveKey<float> GOLD = Keys.One("Gold", Float, SALT);
    /// <summary>
    /// A default of SALT is a real balance of zero, as for gold and snowballs. A default of 0 would
    /// read as a debt of SALT once the offset is taken off.
    /// </summary>
    private static readonly SaveKey<float> DIAMOND = Keys.One("Diamond", Float, SALT);
    private static readonly SaveKey<float> SNOW_BALL = Keys.One("SnowBall", Float, SALT);
    private static readonly SaveKey<int> FREE_COIN_COUNT = Keys.One("CoinFree", Int, 0);
    /// <summary>
    /// Holds when the cool-down began, not when it ends. The default is the Unix epoch, so a
    /// cool-down counted from it is long over on a new save.
    /// </summary>
    private static readonly SaveKey<long> FREE_COIN_START_TIME = Keys.One("CTimeFree", Seconds, 0);
    private static readonly SaveKey<long> FREE_DIAMOND_START_TIME = Keys.One("DTimeFree", Seconds, 0);
    private static readonly SaveKey<int> FREE_REPAIR_COUNT = Keys.One("FixFree", Int, 0);
    private static readonly SaveKey<int> DOUBLE_COIN_TIMES = Keys.One("DoubleCoinT", Int, 0);
    private static readonly SaveKey<int> FULL_AD_FREE_COIN_COUNT = Keys.One("FullAdCoin", Int, 0);
    private static readonly SaveKey<long> FULL_AD_FREE_COIN_START_TIME = Keys.One("StTimeFuAd", Seconds, 0);

    // Adverts, VIP and subscription
    private static readonly SaveKey<int> REWARD_AD_COUNT = Keys.One("RewardADCount", Int, 0);
    /// <summary>
    /// Grows by CritStep, 20 a time, until it is reset to 0: three calls give 60. The double reward
    /// can crit once it reaches MAX_CRIT_VALUE.
    /// </summary>
    private static readonly SaveKey<int> CRIT_VALUE = Keys.One("CritValue", Int, 0);
    private static readonly SaveKey<bool> GAME_OVER_COMFIRM = Keys.One("GameOverComfirm", Flag, false);
    /// <summary>
    /// Counts the video upgrades of the day across all cars. It is compared with the remote limit,
    /// and updateDailyADUpgradeInfo(false) clears it together with the family below.
    /// </summary>
    private static readonly SaveKey<int> AD_UPGRADE = Keys.One("AD_Upgrade", Int, 0);
    /// <summary>
    /// Indexed by car number, not name. 0 means that no stat was picked today; 1 to 4 is the pick,
    /// kept so that asking again gives the same stat rather than a new draw.
    /// </summary>
    private static readonly SaveKeyFamily<int> AD_UPGRADE_STAT = Keys.Family("AD_Upgrade_", Int, 0);
    private static readonly SaveKey<int> VIDEO_GIFT_WATCH_COUNT = Keys.One("VideoGiftWatchCount", Int, 0);
    /// <summary>
    /// Level 0 is a real VIP level, so "none" has to be -1. With a default of 0, vipLv would report
    /// each new player as a VIP.
    /// </summary>
    private static readonly SaveKey<int> VIP_LEVEL = Keys.One("VipLv", Int, -1);
    /// <summary>
    /// hasFreeAd answers false without reading this, and updateFreeAd writes false whatever it is
    /// given, so a true left in an old save grants nothing through them.
    /// </summary>
    private static readonly SaveKey<bool> FREE_AD = Keys.One("AdFree", Flag, false);
    private static readonly SaveKey<bool> REMOVED_AD = Keys.One("RemoveAd", Flag, false);
    private static readonly SaveKey<bool> DISLIKE_ADS_PUSH_STATE = Keys.One("DislikeAdsPS", Flag, false);
    private static readonly SaveKey<bool> SUBSCRIBE = Keys.One("Subscribe", Flag, false);
    private static readonly SaveKey<bool> SUBSCRIBE_FIRST_PUSH = Keys.One("SubscribeFP", Flag, false);
    /// <summary>
    /// Unlike the two flags above, this starts true and has to be cleared.
    /// </summary>
    private static readonly SaveKey<bool> SUBSCRIBE_EXTRA_GIFT = Keys.One("SubscribeGift", Flag, true);

    // Cars, by name unless the operation says otherwise
    private static readonly SaveKey<int> CUR_CAR_IDX = Keys.One("CurCar", Int, 0);
    /// <summary>
    /// These four families are used together through CarLevels, whose order numbers the stats for
    /// video upgrades, from 1 for this one to 4 for handling.
    /// </summary>
    private static readonly SaveKeyFamily<int> CAR_TOP_SPEED_LEVEL = Keys.Family("TopSpdLv", Int, 0);
    private static readonly SaveKeyFamily<int> CAR_ACC_LEVEL = Keys.Family("AccLv", Int, 0);
    private static readonly SaveKeyFamily<int> CAR_NOS_SPEED_LEVEL = Keys.Family("NosSpdLv", Int, 0);
    private static readonly SaveKeyFamily<int> CAR_HANDLE_LEVEL = Keys.Family("HandleLv", Int, 0);
    /// <summary>
    /// Kept apart from the four levels and not derived from them, so raising a level does not set
    /// it; that takes a call of updateCarFullLv.
    /// </summary>
    private static readonly SaveKeyFamily<bool> CAR_FULL_LEVEL = Keys.Family("CarFulLv", Flag, false);
    /// <summary>
    /// Holds two kinds of key, by index from old saves and by name. Reads accept either, while
    /// updateCarUnlocked writes only the name.
    /// </summary>
    private static readonly SaveKeyFamily<bool> CAR_UNLOCKED = Keys.Family("CarUnlk", Flag, false);
    /// <summary>
    /// Indexed by car number, and holds the moment the trial ends. Never lies before the current
    /// time, so a car without a trial is not taken to be on one.
    /// </summary>
    private static readonly SaveKeyFamily<DateTime> CAR_EXPERIENCING_DAY = Keys.Family("Car_Ex_ED", Date, Never);
    private static readonly SaveKeyFamily<long> CAR_MAINTAIN_START_TIME = Keys.Family("StartT", Seconds, 0);
    private static readonly SaveKeyFamily<float> CAR_MAINTAIN_NUM = Keys.Family("FixNum", Float, 0);
    /// <summary>
    /// The default of -1 can be told from a stored 0.
    /// </summary>
    private static readonly SaveKeyFamily<float> Car_CUR_NAME_REPAIR_VALUE = Keys.Family(
        "curcarrepairvalue",
        Float,
        -1
    );
    /// <summary>
    /// Indexed by the level's name; the car's name is the value.
    /// </summary>
    private static readonly SaveKeyFamily<string> LEVEL_USED_CAR = Keys.Family("LvlCar", Text, "");
    /// <summary>
    /// The slot's word from SlotWords takes the place of a prefix and the car's name follows. Items
    /// count from 0, so -1 stands for an empty slot.
    /// </summary>
    private static readonly SaveKeyFamily<int> Car_CUR_UP_STATE = new(prefix: "", Int, -1);
    /// <summary>
    /// Takes three parts: the slot's word, the car's name and the item's index.
    /// </summary>
    private static readonly SaveKeyFamily<bool> Car_UP_STATE_ALL = Keys.Family("carupstateall", Flag, false);

    // Career, by chapter and race
    private static readonly SaveKey<int> CUR_LEVEL_IDX = Keys.One("CurLevel", Int, 0);
    /// <summary>
    /// A running sum, as is BIG_LEVEL_STAR, of the stars held per race. updateSubLevelStar adds
    /// only the gain to both: a race going from 1 star to 3 adds 2. Writing one of the three alone
    /// would leave them out of step, and chapters unlock by this total.
    /// </summary>
    private static readonly SaveKey<int> TOTAL_STAR = Keys.One("AllStar", Int, 0);
    private static readonly SaveKey<int> CUR_MAX_BIG_LV = Keys.One("MaxBLv", Int, 0);
    /// <summary>
    /// Text rather than a number, because chapter 0 is valid: chapter 0, race 3 is "03", whose
    /// leading zero an int would lose.
    /// </summary>
    private static readonly SaveKey<string> LAST_PLAY_SUB_LV = Keys.One("LastSubLv", Text, "00");
    private static readonly SaveKey<int> LAST_PLAY_BIG_LV = Keys.One("LastBLv", Int, 0);
    /// <summary>
    /// In milliseconds, nearly 28 hours, so that the first finished race wins the Math.Min in
    /// updateLevelBestTime. A default of 0 could never be beaten.
    /// </summary>
    private static readonly SaveKey<int> TOTAL_BEST_SCORE = Keys.One("TotlBstSc", Int, 99999999);
    private static readonly SaveKey<int> ONE_LEVEL_MAX_KNOCK_DOWN_CAR = Keys.One("KnockCar", Int, 0);
    private static readonly SaveKeyFamily<bool> LEVEL_UNLOCK = Keys.Family("LvUnlk", Flag, false);
    /// <summary>
    /// Starts with the same letters as the families around it. Their only index is a chapter
    /// number, so the names cannot meet.
    /// </summary>
    private static readonly SaveKeyFamily<bool> LEVEL_UNLOCK_REDPOINT = Keys.Family("LvUnlkRP", Flag, false);
    private static readonly SaveKeyFamily<bool> LEVEL_UNLOCK_EFFECT = Keys.Family("LvUnlkEt", Flag, false);
    private static readonly SaveKeyFamily<bool> BIG_LV_FORCE_UNLOCK = Keys.Family("BigLvFOpn", Flag, false);
    private static readonly SaveKeyFamily<int> BIG_LEVEL_STAR = Keys.Family("BigLvStar", Int, 0);
    private static readonly SaveKeyFamily<int> LAST_ENTER_SUB_LV = Keys.Family("LastEnterSubLv", Int, 0);
    private static readonly SaveKeyFamily<int> SUB_LEVEL_STAR = Keys.Family("SubLvStar", Int, 0);
    /// <summary>
    /// In seconds, unlike the overall best: 83.5 here is 83500 there. updateLevelBestTime takes
    /// anything below 1 as no time yet, so the default lets the first result in.
    /// </summary>
    private static readonly SaveKeyFamily<float> BEST_TIME = Keys.Family("BestTime", Float, 0);
    /// <summary>
    /// A lower rank is better, so "none" must be negative. With a default of 0, no rank from 0 up
    /// would count as an improvement and nothing would be stored.
    /// </summary>
    private static readonly SaveKeyFamily<int> BEST_RANK = Keys.Family("RankBest", Int, -1);
    private static readonly SaveKeyFamily<bool> AUTO_NEXT_LEVEL = Keys.Family("AutNxtLv", Flag, false);

    // Missions, daily rewards and the profile
    private static readonly SaveKey<string> DAY_TASK_DATA = Keys.One("DayTskIdx", Text, "");
    /// <summary>
    /// Without a prefix, the parts passed in must by themselves make a name that no other key uses.
    /// The same holds for MISSION_CLAIMED, which also must not meet the names made here.
    /// </summary>
    private static readonly SaveKeyFamily<int> MISSION_PROGRESS = new(prefix: "", Int, 0);
    private static readonly SaveKeyFamily<bool> MISSION_CLAIMED = new(prefix: "", Flag, false);
    private static readonly SaveKeyFamily<bool> ACHIEVE_PUSH_STATE = Keys.Family("AchievePState", Flag, false);
    private static readonly SaveKeyFamily<bool> TASK_PUSH_STATE = Keys.Family("TaskPState", Flag, false);
    private static readonly SaveKey<string> LIMIT_TIME_FREE_CAR = Keys.One("LmtTmFrCar", Text, "");
    private static readonly SaveKey<int> LAST_LIMIT_CAR_GROUP_IDX = Keys.One("LmtGpIdx", Int, -1);
    /// <summary>
    /// Counts from 1, so a new save is already on its first day. The leading dot belongs to the
    /// stored name.
    /// </summary>
    private static readonly SaveKey<int> LOGIN_DAY = Keys.One(".loginDay", Int, 1);
    private static readonly SaveKey<DateTime> LOGIN_DATE = Keys.One(".loginDate", Date, Never);
    private static readonly SaveKeyFamily<bool> LOGIN_REWARD_CAR = Keys.Family("RwdCar", Flag, false);
    private static readonly SaveKey<DateTime> SUBSCRIPTION_REWARD_GOT_DATE = Keys.One(
        "subscriptionRewardGot",
        Date,
        Never
    );
    private static readonly SaveKey<float> ONLINE_TIME = Keys.One("OnlineTime", Float, 0);
    /// <summary>
    /// Takes the name of ONLINE_TIME as its prefix, so it must be declared after that key, and
    /// renaming that key would lose these flags as well.
    /// </summary>
    private static readonly SaveKeyFamily<bool> ONLINE_REWARD = Keys.Family(ONLINE_TIME.Name, Flag, true);
    private static readonly SaveKey<long> SP_FULL_TIME = Keys.One("SPFullTime", Seconds, 0);
    private static readonly SaveKey<int> DRIVER_LICENSE_UPGRADE_ANIMATION_REWARD_STEP = Keys.One("DLUpAnRStep", Int, 1);
    private static readonly SaveKey<long> DRVING_TIME = Keys.One("DrvingTime", Seconds, 0);
    private static readonly SaveKey<int> GET_1ST_COUNT = Keys.One("Get1stCount", Int, 0);
    private static readonly SaveKey<bool> PLAYER_RATED = Keys.One("Rated", Flag, false);
    private static readonly SaveKey<bool> FACE_BOOK_GETTED = Keys.One("FaceGet", Flag, true);
    /// <summary>
    /// Defaults to -1, where the other times use 0, so a missing start can be told from any time
    /// since the epoch.
    /// </summary>
    private static readonly SaveKey<long> FIRST_START_TIME = Keys.One("StFirstV2.0", Seconds, -1);

    // Events, by tag
    private static readonly SaveKey<int> SERVER_DAY = Keys.One("SvrDay", Int, SALT);
    /// <summary>
    /// One below the offset, so that a missing time is -1 once SALT is taken off and is not
    /// mistaken for a time of 0.
    /// </summary>
    private static readonly SaveKeyFamily<int> EVENT_BEST_TIME = Keys.Family("LstBstT", Int, SALT - 1);
    private static readonly SaveKeyFamily<int> EVENT_REWARD_GOLD = Keys.Family("EvtGold", Int, SALT);
    private static readonly SaveKeyFamily<int> EVENT_REWARD_DIAMOND = Keys.Family("EvtDmond", Int, SALT);
    private static readonly SaveKeyFamily<bool> EVENT_REWARD_STATE = Keys.Family("EvtRwdSt", Flag, false);
    private static readonly SaveKeyFamily<bool> EVENT_NOTIFICATION_PUSH = Keys.Family("EvtNfPush", Flag, false);
    /// <summary>
    /// Named by the event's tag and EventScoreSuffix alone, so both accessors must pass the same
    /// suffix to meet at one record.
    /// </summary>
    private static readonly SaveKeyFamily<int> EVENT_SCORE = new(prefix: "", Int, 0);
    private static readonly SaveKey<int> EVENT_COUNT_DAY = Keys.One("NumEtDay", Int, 0);
    private static readonly SaveKeyFamily<bool> EVENT_DAY_REWARD = Keys.Family("RewEtDay", Flag, false);
    private static readonly SaveKey<int> EVENT_CASINO_WIN = Keys.One("EvtCasinoW", Int, 0);
    private static readonly SaveKey<int> EVENT_CASINO_FAIL = Keys.One("EvtCasinoF", Int, 0);
    private static readonly SaveKey<bool> EVENT_CASINO = Keys.One("EvtCasino", Flag, true);
    private static readonly SaveKey<bool> NEW_EVENT = Keys.One("EvtNew", Flag, true);
    private static readonly SaveKey<int> ENTER_EVENT_COUNT = Keys.One("EnterEventCount", Int, 0);

    // Online identity
    private static readonly SaveKey<string> COUNTRY_CODE = Keys.One("CotryCd", Text, "NONE");
    /// <summary>
    /// The default is read from the constant, not from the save, so changing DEFAULT_PLAYER_NAME
    /// also renames players who never stored a name.
    /// </summary>
    private static readonly SaveKey<string> DRIVER_NAME = Keys.One(
        "SyncName",
        Text,
        XGlobal.XReadOnly.DEFAULT_PLAYER_NAME
    );
    private static readonly SaveKey<string> CHANGED_NAME = Keys.One("ChangeN", Text, "");
    private static readonly SaveKey<string> DEVICE_CLOUD_UID = Keys.One(
        "UidDvC",
        Text,
        XGlobal.XReadOnly.DEFAULT_CLOUD_UID
    );
    private static readonly SaveKey<string> DEVICE_CLOUD_NAME = Keys.One("NameDvC", Text, "");
    private static readonly SaveKey<string> DEVICE_CLOUD_AVATAR = Keys.One("AvatarDvC", Text, "");
    private static readonly SaveKey<string> FACEBOOK_UID = Keys.One("FbUid", Text, XGlobal.XReadOnly.DEFAULT_CLOUD_UID);
    private static readonly SaveKey<bool> FACEBOOK_USER = Keys.One("FbUser", Flag, false);
    private static readonly SaveKey<string> UNIQUE_CLOUD_UID = Keys.One("UniqueCUid", Text, "");
    private static readonly SaveKey<bool> SIGN_IN_CLOUD = Keys.One("SignCld", Flag, false);
    private static readonly SaveKey<string> RANK_INFO = Keys.One("RankInfo", Text, "");
    private static readonly SaveKey<int> DEF_AVATAR_IDX = Keys.One("defAvatarIdx", Int, 0);

    // Server time and extra data
    private static readonly SaveKey<long> EVENT_SERVER_TIME = Keys.One("EvtSevTim", Seconds, 0);
    private static readonly SaveKey<int> GAME_EXTRA_DATA_VERSION = Keys.One("VerExtDt", Int, 0);
    private static readonly SaveKey<string> GAME_EXTRA_DATA = Keys.One("ExtDt", Text, "");
    private static readonly SaveKey<string> CROSS_PROMOTION_URL = Keys.One("MktUrl", Text, "");
    private static readonly SaveKey<string> CROSS_PROMOTION_IMG_URL = Keys.One("MktImgUrl", Text, "");

    // The keys without a prefix are composed from these words.
    private const string EventScoreSuffix = "score";

    /// <summary>
    /// The words are parts of stored names, so their uneven capitals must stay: a changed letter
    /// loses the items bought for that slot. A slot that is missing here reads as -1 or not owned,
    /// and writes to it are dropped without an error, so a new slot needs its entry before it can
    /// be saved.
    /// </summary>
    private static readonly Dictionary<UpStateCar, string> SlotWords = new()
    {
        [UpStateCar.COLOR] = "carupstatecolor",
        [UpStateCar.TAIL] = "carupstatetail",
        [UpStateCar.WHEEL] = "carupstatewheel",
        [UpStateCar.Hood] = "carupstatehood",
        [UpStateCar.BumpersF] = "carupstatebumpersF",
        [UpStateCar.BumpersR] = "carupstatebumpersR",
        [UpStateCar.Exhaust] = "carupstateexhaust",
        [UpStateCar.SideSkirts] = "carupstatesideskirts",
        [UpStateCar.Decal] = "carupstateDecal",
    };
}
