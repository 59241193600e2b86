/*
 * Holds the values shared with the native SDK: banner positions and animations, placement tags,
 * advert types, configuration keys, event numbers and notification cycles. Methods such as
 * ShowBanner pass such numbers on unchanged, so changing a value here alters what the native side
 * receives.
 */
namespace Kerbline.Game.Online;

// The numbers and tags that the native SDK knows.
public sealed partial class TolmSdk
{
    public const int POS_BANNER_LEFT_TOP = 1;
    public const int POS_BANNER_LEFT_BOTTOM = 2;
    public const int POS_BANNER_MIDDLE_TOP = 3;
    public const int POS_BANNER_MIDDLE_BOTTOM = 4;
    public const int POS_BANNER_MIDDLE_MIDDLE = 5;
    public const int POS_BANNER_RIGHT_TOP = 6;
    public const int POS_BANNER_RIGHT_BOTTOM = 7;
    /// <summary>
    /// The two side-middle positions come last, so a position cannot be computed from its row and
    /// column.
    /// </summary>
    public const int POS_BANNER_LEFT_MIDDLE = 8;
    public const int POS_BANNER_RIGHT_MIDDLE = 9;

    /// <summary>
    /// Nonzero values are single bits, unlike the positions, so sums stay distinct: 1 + 4 = 5 can
    /// only be top with left.
    /// </summary>
    public const int ANIMATE_BANNER_NONE = 0;
    public const int ANIMATE_BANNER_TOP = 1;
    public const int ANIMATE_BANNER_BOTTOM = 2;
    public const int ANIMATE_BANNER_LEFT = 4;
    public const int ANIMATE_BANNER_RIGHT = 8;
    public const int ANIMATE_BANNER_ROTATION = 16;

    public const string M_START = "start";
    public const string M_PAUSE = "pause";
    /// <summary>
    /// Also the value of ApplovinAdManager.PassLevel, where it selects a rewarded unit.
    /// </summary>
    public const string M_PASSLEVEL = "passlevel";
    public const string M_CUSTOM = "custom";

    public const int ADTYPE_OTHER = -1;
    public const int ADTYPE_INTERTITIAL = 1;
    public const int ADTYPE_VIDEO = 2;
    public const int ADTYPE_BANNER = 3;
    public const int ADTYPE_ICON = 4;
    public const int ADTYPE_NATIVE = 5;

    public const int CONFIG_KEY_APP_ID = 1;
    public const int CONFIG_KEY_LEADER_BOARD_URL = 2;
    public const int CONFIG_KEY_API_VERSION = 3;
    public const int CONFIG_KEY_SCREEN_WIDTH = 4;
    public const int CONFIG_KEY_SCREEN_HEIGHT = 5;
    public const int CONFIG_KEY_LANGUAGE = 6;
    public const int CONFIG_KEY_COUNTRY = 7;
    public const int CONFIG_KEY_VERSION_CODE = 8;
    public const int CONFIG_KEY_VERSION_NAME = 9;
    public const int CONFIG_KEY_PACKAGE_NAME = 10;
    public const int CONFIG_KEY_UUID = 11;

    public enum AdEventType
    {
        /// <summary>
        /// Later members count up from 1, ending with NativeAdClicked at 21, so inserting or
        /// reordering one renumbers those after it. Rewarded loads list failure (3) before
        /// completion (4), the reverse of full adverts.
        /// </summary>
        FullAdLoadCompleted = 1,
        FullAdLoadFailed,
        RewardAdLoadFailed,
        RewardAdLoadCompleted,
        RewardAdShowStart,
        RewardAdShowFinished,
        RewardAdShowFailed,
        RewardAdClosed,
        VideoAdClicked,
        FullAdClosed,
        FullAdShown,
        FullAdClicked,
        BannerAdClicked,
        CrossAdClicked,
        AdLoadCompleted,
        AdLoadFailed,
        AdShown,
        AdClosed,
        AdClicked,
        IconAdClicked,
        NativeAdClicked,
    }

    public enum SnsEventType
    {
        /// <summary>
        /// Numbered by position from 1 to 11, so zero is no event.
        /// </summary>
        LoginSuccess = 1,
        LoginFailed,
        InviteSuccess,
        InviteFailed,
        ChallengeSuccess,
        ChallengeFailed,
        LikeSuccess,
        LikeFailed,
        ShareSuccess,
        ShareFailed,
        ShareCancel,
    }

    /// <summary>How a local notification repeats.</summary>
    [Flags]
    public enum LocalPushType
    {
        NoCycle = 0,
        YearCycle = 4,
        MonthCycle = 8,
        DayCycle = 16,
        HourCycle = 32,
        MinuteCycle = 64,
        SecondCycle = 128,
        /// <summary>
        /// The bits skip 256 after 128, so the explicit values must stay. Flags combine by OR:
        /// DayCycle with HourCycle is 16 + 32 = 48.
        /// </summary>
        WeekDayCycle = 512,
        WeekDayOrDinalCycle = 1024,
    }
}
