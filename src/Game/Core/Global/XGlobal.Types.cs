/*
 * Shared vocabulary for the garage, the race and the screens: enumerations for device shapes, race
 * results, guides and analytics pages, and small holders for bonuses, bets and pictures. Nothing
 * here runs; other parts of XGlobal keep the current values in fields such as lastGameState,
 * curMatchAiType and curDynamicGuideType. SceneRoad holds RoadNameSprite entries, so getRoadSprite
 * can go from a scene's name to a road's suffix to its picture.
 */
namespace Kerbline.Game.Core;

public partial class XGlobal
{
    /// <summary>
    /// From the widest shape to the narrowest, as width over height: 2.0, 1.78, 1.6, 1.5 and 1.33.
    /// </summary>
    public enum ScreenRatio
    {
        Config2_1,
        Config16_9,
        Config8_5,
        Config3_2,
        Config4_3,
    }

    public enum DeviceType
    {
        Android,
        iPhone,
        iPad,
    }

    public enum AdType
    {
        None,
        ChapterSuccess,
        ChapterFail,
    }

    public enum UIGuideType
    {
        Force,
        /// <summary>
        /// Its value is 1, so a field left unset means Force. GoBack takes anything but None as a
        /// running guide, so the guide fields must start at None explicitly.
        /// </summary>
        None,
        MaintainOut,
        MaintainInner,
        EventGuide,
        ModGuide,
        EventLeaderboardGuide,
        EventRevengeGuide,
        DriverLicense,
        DriverLicense_FB,
        Upgrade,
        DriverLicensePart2,
        DriverLicenseForOldP1,
        DriverLicenseForOldP2,
    }

    public enum LastGameState
    {
        /// <summary>
        /// At -1 it leaves 0 for Failed and lets each star member equal its count: Star2 is 2.
        /// </summary>
        None = -1,
        Failed,
        Star1,
        Star2,
        Star3,
        EventFaild,
        EventSuccess,
    }

    public enum RankType
    {
        Global,
        Friend,
    }

    public enum EventRewardType
    {
        FirstPos,
        Finish,
        Weak,
    }

    /// <summary>How hard the rivals of a race drive.</summary>
    public enum AiType
    {
        Crazy,
        Normal,
        Fool,
    }

    /// <summary>The pages as analytics know them.</summary>
    public enum UM_PAGE
    {
        None,
        MainMenu,
        Garage,
        Shop,
        FreeCoin,
        DailyGift,
        Mission,
        BuyWheel,
        BuyPaint,
        BuySpoiler,
        BuyHood,
        UpgradeCar,
        MaintainCar,
        SelectLevel,
        SelectMatch,
        EventList,
        EventDetail,
        EventRank,
        EventReward,
        EventBattle,
        EventCasino,
        EventBattleRank,
        EventBattleReward,
        PlayGame,
        PauseGame,
        RatingGame,
        CarSale,
        FlashSale,
        BuyBumpersF,
        BuyBumpersR,
        BuyExhaust,
        BuySideSkirts,
        BuyDecal,
    }

    /// <summary>The bonuses of one VIP level. Shares are added to 1 to give a factor.</summary>
    public sealed class VipSet
    {
        public float levelReward = 0.4f;
        /// <summary>
        /// A negative share lowers the factor: 1 - 0.2 gives 0.8, so a fee of 1000 becomes 800.
        /// </summary>
        public float upgradeFeeOff = -0.2f;
        public float carBuyOff = -0.1f;
        public float carDamageOff = -0.2f;
        public float taskReward;
        public float achievementReward;
        public bool paintForFree;
        public float price = 3;
        public int extraGetDiamond = 50;
    }

    /// <summary>A value bound to a list cell.</summary>
    [ClonedWithOwner]
    public sealed class XVariant
    {
        public bool boolValue;
        public int intValue;
        public float floatValue;
        public string stringValue = "";
    }

    /// <summary>The stake of a betting race, in real amounts.</summary>
    public sealed class CasinoInfo
    {
        public GoodsId casinoType;
        public int allBetMoney;
        public int playerBetMoney;
    }

    /// <summary>The icon of each race type.</summary>
    public sealed record MatchTypeSprite(
        Sprite classic,
        Sprite elimination,
        Sprite oneVsOne,
        Sprite timeTrail,
        Sprite testDrive
    );

    /// <summary>The road pictures of one race scene.</summary>
    public sealed record SceneRoad(string sceneName, RoadNameSprite[] roadSprite);

    /// <summary>
    /// getRoadSprite matches the suffix exactly and searches later SceneRoad entries first, so of
    /// two entries for one scene the later wins.
    /// </summary>
    public sealed record RoadNameSprite(string roadSuffix, Sprite sprite);
}
