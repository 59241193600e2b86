/*
 * Keeps the player's counters, licence reward progress and online identity, mostly as thin
 * accessors over stored entries. The expression-bodied properties read their entry at each access,
 * so a value written by an update method shows at once, with no copy to refresh. The
 * auto-properties live in memory alone: the run counters begin afresh with the process, and the
 * licence reward flag has to be recomputed whenever the grade or the rewarded step moves. Writing
 * an entry is separate from flushing it to disk, which save does.
 */
namespace Kerbline.Game.Core;

// The driver: counters, licence rewards, stamina and online identity.
public static partial class LocalDB
{
    // These five count for the current run only.
    public static int finishGameCount { get; private set; } = 1;
    public static int playGameCount { get; private set; }
    public static int winGameCount { get; private set; }
    public static int winChapterCount { get; private set; }
    public static int adPopUpCount_Chapter { get; private set; }

    /// <summary>Total driving time in seconds.</summary>
    public static long drvingTime => DRVING_TIME.Value;
    public static int get1stCount => GET_1ST_COUNT.Value;

    /// <summary>The licence grade whose reward the player has had.</summary>
    public static int driverLicenseUpgradeAnimationStep => DRIVER_LICENSE_UPGRADE_ANIMATION_REWARD_STEP.Value;
    /// <summary>
    /// Cached result of checkHasDriverLicenseUpgradeReward, and false until that has run. A change
    /// of XGlobal.DrivingLicense does not reach it by itself, so the check must be called again
    /// afterwards.
    /// </summary>
    public static bool hasDrivingLicenseUpgradeReward { get; private set; }

    public static string countryCode => COUNTRY_CODE.Value;
    public static string playerChangedName => CHANGED_NAME.Value;
    public static string deviceCloudUid => DEVICE_CLOUD_UID.Value;
    public static string deviceCloudName => DEVICE_CLOUD_NAME.Value;
    public static string deviceCloudAvatar => DEVICE_CLOUD_AVATAR.Value;
    public static string uniqueCloudUid => UNIQUE_CLOUD_UID.Value;
    public static string facebookUid => FACEBOOK_UID.Value;
    public static bool isFBUser => FACEBOOK_USER.Value;
    public static string rankUserInfo => RANK_INFO.Value;
    public static int defAvatarIdx => DEF_AVATAR_IDX.Value;

    /// <summary>
    /// Counts up from 1, not 0, so after two calls the property reads 3.
    /// </summary>
    public static void updateFinishGameCount() => finishGameCount++;

    public static void updatePlayGameCount() => playGameCount++;

    /// <summary>
    /// Takes the wins to add, not a new total: passing 3 and then 2 to a fresh counter leaves 5.
    /// </summary>
    public static void updateThisGameWinCount(int count) => winGameCount += count;

    public static void updateThisGameWinChapterCount(int count) => winChapterCount += count;

    public static void updateThisGameAdPopUpCount_Chapter(int count) => adPopUpCount_Chapter += count;

    public static bool canTestDrive() => true;

    /// <summary>Stores the moment, in Unix seconds, at which stamina is full.</summary>
    public static void updateSPFullTime(long time) => SP_FULL_TIME.Value = time;

    /// <summary>Seconds until stamina is full: negative once that has passed, 0 when none was ever spent.</summary>
    public static long getLeftSpFullTime() => SP_FULL_TIME.Value > 0 ? SP_FULL_TIME.Value - WallClock.UnixSeconds : 0;

    /// <summary>
    /// Compares grades by their enum numbers. A reward waits only while the stored step is strictly
    /// below the current grade; once they are equal, nothing is left to take.
    /// </summary>
    public static void checkHasDriverLicenseUpgradeReward() =>
        hasDrivingLicenseUpgradeReward = driverLicenseUpgradeAnimationStep < (int)XGlobal.DrivingLicense;

    /// <summary>
    /// Moves the rewarded step by count grades and keeps it between C and S, so a further step at S
    /// stays at S. Math.Clamp throws if its lower bound exceeds the upper, so C must not be
    /// numbered above S in the enum.
    /// </summary>
    public static void updateDriverLicenseUpgradeStep(int count)
    {
        DRIVER_LICENSE_UPGRADE_ANIMATION_REWARD_STEP.Value = Math.Clamp(
            driverLicenseUpgradeAnimationStep + count,
            (int)DrivingLicense.C,
            (int)DrivingLicense.S
        );
        // Has to follow the write, because the check reads the step back from its entry.
        checkHasDriverLicenseUpgradeReward();
    }

    /// <summary>
    /// Expects the seconds driven since the last call, as they are added to the stored total.
    /// </summary>
    public static void updateDrivingTime(long seconds) => DRVING_TIME.Value += seconds;

    public static void updateGet1stCount(int count) => GET_1ST_COUNT.Value += count;

    public static bool getPlayerRated() => PLAYER_RATED.Value;

    public static void updatePlayerRated(bool rated) => PLAYER_RATED.Value = rated;

    public static bool hasFacebookFollowUsReward() => FACE_BOOK_GETTED.Value;

    public static void updateFacebookFollowUsReward(bool state) => FACE_BOOK_GETTED.Value = state;

    /// <summary>In Unix seconds; -1 when not yet stored.</summary>
    public static long getNewVersionFirstStartTime() => FIRST_START_TIME.Value;

    /// <summary>
    /// Overwrites the stored moment on each call. To keep the first one, call it only while
    /// getNewVersionFirstStartTime still gives -1.
    /// </summary>
    public static void updateNewVersionFirstStartTime() => FIRST_START_TIME.Value = WallClock.UnixSeconds;

    public static void updateCountryCode(string cd) => COUNTRY_CODE.Value = cd;

    /// <summary>The name last sent to the leaderboard.</summary>
    public static string getDriverName() => DRIVER_NAME.Value;

    public static void updateDriverName(string name) => DRIVER_NAME.Value = name;

    /// <summary>
    /// Once a name is stored here, init finds the entry present and no longer assigns a random one.
    /// </summary>
    public static void updatePlayerChangedName(string newName) => CHANGED_NAME.Value = newName;

    public static void updateDeviceCloudUid(string uid) => DEVICE_CLOUD_UID.Value = uid;

    public static void updateDeviceCloudName(string name) => DEVICE_CLOUD_NAME.Value = name;

    public static void updateDeviceCloudAvatar(string avatarUrl) => DEVICE_CLOUD_AVATAR.Value = avatarUrl;

    public static void updateUniqueCloudUid(string uid) => UNIQUE_CLOUD_UID.Value = uid;

    /// <summary>Takes the "id" of a social profile given as JSON, if it has one.</summary>
    public static void updateFacebookUid(string? userData)
    {
        // A missing or empty id leaves the stored uid as it was: {"id":"42"} stores 42, while
        // {"id":""} changes nothing.
        if (Json.ParseObject(userData).Text("id") is not { Length: > 0 } id)
            return;
        LogManager.LogInfo("facebook GetUid: " + id);
        FACEBOOK_UID.Value = id;
    }

    /// <summary>
    /// Independent of updateFacebookUid: neither call touches the other's entry, so a caller that
    /// changes both must make both calls.
    /// </summary>
    public static void updateFbUserState(bool fbUser) => FACEBOOK_USER.Value = fbUser;

    public static bool getRegisterState() => SIGN_IN_CLOUD.Value;

    public static void updateRegisterState(bool state) => SIGN_IN_CLOUD.Value = state;

    public static void updateRankUserInfo(string infoData)
    {
        RANK_INFO.Value = infoData;
        LogManager.LogError("user info:\n" + infoData);
    }

    public static void updateDefAvatarIdx(int idx)
    {
        DEF_AVATAR_IDX.Value = idx;
        // Brings the live player in line with the entry just written. Without a player object the
        // assignment is skipped, but XGlobal.instance must already exist.
        XGlobal.instance.myselfPlayer?.defAvatar = idx;
    }

    // The cloud finds records by tag and uid, so no record ids are kept.
    public static string getParsePlayerUserObjectId() => "";

    public static string getEventParseObjectId(string eventTag) => "";

    public static string getRevengeParseObjectId(string eventTag) => "";

    /// <summary>
    /// Ignores its argument, so the matching getter still returns an empty string afterwards.
    /// </summary>
    public static void updateParsePlayerUserObjectId(string objId) { }

    public static void updateEventParseObjectId(string eventTag, string objId) { }

    public static void updateRevengeParseObjectId(string eventTag, string objId) { }
}
