namespace Kerbline.Game.Core;

public partial class XGameConfigs
{
    public enum MatchType
    {
        Classic,
        Elimination,
        OneVsOne,
        TimeTrail,
        TestDrive,
        DriftMode,
    }

    public enum EventType
    {
        Normal,
        SnowMan,
    }

    /// <summary>A chapter of the career.</summary>
    public sealed class MatchLevel
    {
        public string name = "";
        public int unlockStarNum;

        /// <summary>The car offered with the chapter.</summary>
        public string saleCarName = "";

        /// <summary>The plain price of opening the chapter without its stars.</summary>
        public CarPrice unlockPrice;
        public Match[] matches = [];
    }

    /// <summary>One race.</summary>
    public sealed class Match
    {
        public MatchType type;
        public string scene = "";

        /// <summary>The city: "London", "Rio", "NewYork" or "Tokyo".</summary>
        public string newShowSceneName = "";

        /// <summary>Picks the scene's road picture.</summary>
        public string roadNameSuffix = "";
        public bool antiClockwise = true;
        public bool rainEffect;
        public int lap = 1;
        public int playerStartIdx;
        public int unlockStarNum;

        /// <summary>The one car that may enter, or -1.</summary>
        public int needCarIdx = -1;
        public CarRange needCarRange = CarRange.None;

        /// <summary>The cars that may enter when no class is asked for.</summary>
        public int[]? needCarsIdx;

        /// <summary>At 0 or less, the chapter's tables decide.</summary>
        public int needPerformance = -999;
        public Racer[] racers = [];

        /// <summary>One entry for each traffic car.</summary>
        public ObstacleAiCarSet[] obstacleAiCars = [];

        /// <summary>Seconds for one, two and three stars.</summary>
        public float[] timeStar = new float[3];

        // Events only. "new" is the running edition, "last" the one before it.
        public EventType eType;
        public string lastShowSceneName = "";
        public EventBattleRewardSet? lastRewardSet;
        public EventBattleRewardSet? newRewardSet;
        public string newMatchImgUrl = "";
        public string lastMatchImgUrl = "";
        public string startTime = "";
        public string finishTime = "";
        public string lastRankTag = "";
        public string newRankTag = "";
    }

    /// <summary>A rival.</summary>
    public sealed class Racer
    {
        public string name = "";
        public int carIndex;
        public string carName = "";
        public Color carColor;

        /// <summary>Above 0, this decides the four levels.</summary>
        public float performance;
        public int topSpdLevel;
        public int accLevel;
        public int nosSpdLevel;
        public int handleLevel;
    }

    /// <summary>One traffic car.</summary>
    public sealed class ObstacleAiCarSet
    {
        public bool clockwise = true;
        public bool detectable = true;
    }

    public sealed class Reward
    {
        public int gold;
        public int diamond;
    }

    /// <summary>The rewards of an event race by outcome.</summary>
    public sealed class EventReward
    {
        public Reward firstPosReward = new();
        public Reward finishReward = new();
        public Reward top10Reward = new();
        public Reward top50Reward = new();
        public Reward top100Reward = new();
    }

    /// <summary>The rewards of an event by leaderboard place.</summary>
    public sealed class EventBattleRewardSet
    {
        public Reward reward1_3 = new();
        public Reward reward4_10 = new();
        public Reward reward11_50 = new();
        public Reward reward51_100 = new();
        public Reward reward101_500 = new();
        public Reward reward501_1000 = new();
        public Reward reward1000More = new();
    }
}
