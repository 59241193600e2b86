/*
 * Holds the fixed values for the player's identity, adverts, event scores, the snowball event and
 * reward mails, as another part of XGlobal.XReadOnly. Most are compile-time constants read by
 * name. The page addresses differ: they are properties that ask Endpoints.Current on each read, so
 * they follow the settings in force at that moment.
 */
namespace Kerbline.Game.Core;

public partial class XGlobal
{
    public static partial class XReadOnly
    {
        // Identity and services
        public const int RANK_LIST_COUNT = 100;
        public const string DEFAULT_PLAYER_NAME = "NoneKwe";
        public const string DEFAULT_CLOUD_UID = "pol.kwe";
        public const int CHANGE_NAME_INTERVAL = 30; // seconds
        public const int SYNC_SERVER_DELAY_TIME = 5; // seconds
        public const int CDKEY_SUCCESS = 200;
        public const string tolmChatAppID = "7140";

        // Markers in encoded player names
        public const string DECODE_USER_NAME_FLAG1 = "^_^kwe^_^";
        /// <summary>
        /// The first marker begins with this one, and both begin with the third. Code that tells
        /// them apart has to try the longest first, or the shorter would match in its place.
        /// </summary>
        public const string DECODE_USER_NAME_FLAG2 = "^_^kwe";
        public const string DECODE_USER_NAME_FLAG3 = "^_^";

        // Adverts
        public const int SHOW_REMOVE_ADS_INTERSTITIAL_COUNT = 5;
        public const float GARAGE_PAGE_ADPUSH_CD = 20; // seconds
        /// <summary>
        /// In milliseconds, unlike the cooldown above: 30000 is 30 seconds.
        /// </summary>
        public const int HOME_AD_MIN_PAUSE_TIME = 30000; // milliseconds
        public const string REWARD_AD_TAG1 = "rewardvideo";
        public const string REWARD_AD_TAG2 = "mediationvideo";
        public const string PID7140_NATIVE_AD = "Pid7140";
        public const string PID7151_SELECT_LEVEL_NATIVE_AD = "Pid7151SL";
        public const string PID7151_RACE_OVER_NATIVE_AD = "Pid7151RO";
        public const string PID7162_NATIVE_AD = "Pid7162";
        public const string PID7163_NATIVE_AD = "Pid7163";

        // Event scores: a won challenge adds the score of the highest lead it reaches.
        public const int RevengeAddScore = 5;
        public static readonly int[] ChallengeDisScore = [0, 5, 10];
        /// <summary>
        /// Runs parallel to ChallengeDisScore, so both need the same length and the leads must
        /// rise. A lead of 7 reaches 5 but not 10, which is index 1, and adds 10.
        /// </summary>
        public static readonly int[] ChallengeAddScore = [5, 10, 15];

        // Snowball event
        public const int SNOW_BALL_LEVEL_1 = 10;
        public const int SNOW_BALL_LEVEL_2 = 20;
        public const int SNOW_BALL_LEVEL_3 = 50;
        public const int SNOW_BALL_LEVEL_4 = 100;
        public const int SNOW_BALL_LEVEL_5 = 500;
        /// <summary>
        /// Rewards pair with levels by number: 10 gives 2, 20 gives 5, 50 gives 13, 100 gives 28
        /// and 500 gives 150. The return grows with the level, from 0.2 to 0.3 for each ball.
        /// </summary>
        public const int SNOW_BALL_REWARD_1 = 2;
        public const int SNOW_BALL_REWARD_2 = 5;
        public const int SNOW_BALL_REWARD_3 = 13;
        public const int SNOW_BALL_REWARD_4 = 28;
        public const int SNOW_BALL_REWARD_5 = 150;

        // Mail
        public const string EVENT_REWARD_MAIL_TITLE_PRE = "Event_";
        public const string EVENT_REWARD_MAIL_AD = "VideoTimes_";

        // Pages for the browser. They come from the settings, and one that is not set opens nothing.
        public static string MARKET_URL => Endpoints.Current.StorePage;
        public static string SUBSCRIPTION_EXPLAIN => Endpoints.Current.TermsPage;
        public static string SUBSCRIPTION_PRIVACY => Endpoints.Current.PrivacyPage;
        public static string FACEBOOK_FOLLOW_US_URL => Endpoints.Current.SocialPage;
        /// <summary>
        /// Sharing points to the store page, the same setting as MARKET_URL, so changing that
        /// setting moves both.
        /// </summary>
        public static string FACEBOOK_SHARE_URL => Endpoints.Current.StorePage;

        public readonly record struct EventRacingReward(int gold, int diamond);
    }
}
