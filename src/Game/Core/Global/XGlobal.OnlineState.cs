namespace Kerbline.Game.Core;

// The run's state of events, accounts and adverts.
public partial class XGlobal
{
    // Names at the application-data store
    public const string UserTable = "U7140";
    public const string EventTable = "E7140_";
    public const string RevengeTable = "R7140_";
    public const string KeyCreatedAt = "createdAt";
    public const string KeyUpdatedAt = "updatedAt";
    public const string KeyObjectId = "objectId";
    public const int RankDataCountLimit = 100;
    public const int OnceQueryUserDataCountLimit = 20;
    public const string SkippedVideoTag = "video1";

    // Events and betting
    public static bool eventRacing;
    public static bool eventCasino;
    public static bool eventCasinoRacerIsAI;
    public static CasinoInfo? casinoInfo;
    public static int curEventIdx;
    public static int curCasinoIdx;
    public static List<XGameConfigs.Match> eventsMatchList = [];
    public static List<List<XGameConfigs.Match>> allEventsMatchList = [];
    public static List<string> likedPlayerList = [];
    public List<XGameConfigs.Match> casinoMatchList = [];
    public List<XGameConfigs.Racer> dummyAIRacers = [];
    public XGameConfigs.Racer? dummyAICasinoRacer;
    public List<ParsePlayer> dummyAIParsePlayer = [];
    public ParsePlayer? opponentPlayer;

    // The cloud account. Once the store has reported a server failure, every later request is answered with nothing,
    // until the server tells its time again.
    public static bool serverCrashed;

    /// <summary>
    /// The last request to the server got no reply, a failure, or one that the game cannot read. Any later readable reply
    /// clears it.
    /// </summary>
    public static bool serverOutOfReach;

    /// <summary>
    /// The server is out of reach because what came last from its address is not in its words: something answers there,
    /// such as a web page, but not the server.
    /// </summary>
    public static bool serverUnreadable;
    public static bool canChangeName = true;
    public ParsePlayer? myselfPlayer;
    public bool userSigning;
    public bool userSigned;
    public bool initParseTracked;
    public bool nameChanging;

    // The social account
    public static bool fbLoginState;
    public static Sprite? fbAvatar;
    public static bool initChatSuccess;
    public static bool joinRoomSuccess;
    public string myRealFbUid = "";
    public string myFbName = "";
    public string myFbImgUrl = "";
    public string? myFbData;
    public List<string> friendList = [];
    public Action? loginFBCallBack;

    // Adverts and gifts
    public static bool adShowing;
    public static bool watchRewardADSuccess = true;
    public static bool firstOpenGameGift;
    public static Action? rewardAdSuccessAction;
    public static Action? rewardAdFailAction;
    public static UM_PAGE curUMPage;
    public int levelRaceTimes;

    // The car and the item that a video was watched for; -1 when none.
    public static int curFreeRepairCarIdx = -1;
    public static int curFreeTrialCarIdx = -1;
    public static int curFreeModCarIdx = -1;
    public static int curFreePartsIdx = -1;
    public static int curFreeWheelIdx = -1;
    public static int curFreeTailIdx = -1;
    public static int curFreeHOODIdx = -1;
    public static int curFreeBumpersFIdx = -1;
    public static int curFreeBumpersRIdx = -1;
    public static int curFreeExhaustIdx = -1;
    public static int curFreeSideSkirtsIdx = -1;
    public static int curFreeDecalIdx = -1;
}
