namespace Kerbline.Game.Core;

/// <summary>The game's content as data: cars, career and missions. The first one created serves for the whole run.</summary>
public sealed partial class XGameConfigs : Component
{
    private static XGameConfigs? _current;

    // What a full stat bar stands for. No rule clamps a stat to these.
    public float maxTopSpeed = 500;
    public float maxAcc = 10;
    public float maxNosSpeed = 20;
    public float maxHandle = 30;

    // What one upgrade level adds. Acceleration is a time, so it falls.
    public float topSpeedPerLevel = 5;
    public float accPerLevel = -0.1f;
    public float nosSpeedPerLevel = 1;
    public float handlePerLevel = 0.2f;

    /// <summary>A car is known by its index here and by its name; saves hold both, so the order must not change.</summary>
    public List<Car> cars = [];

    /// <summary>The career's chapters.</summary>
    public MatchLevel[] matchLevels = [];
    public MissionSet[] dailyTasks = [];
    public MissionSet[] achievements = [];

    /// <summary>One entry for each day of the login cycle.</summary>
    public LoginRewardDlg.LoginRewardSet[] loginRewards = [];
    public OnlineRewardDlg.OnlineReward[] onlineRewards = [];
    public SpinLotteryDlg.SpinLotteryReward[] lotteryRewards = [];
    public SubscriptionDlg.RewardSet subscriptionReward = new(0, 0);

    public static XGameConfigs instance =>
        _current ?? throw new InvalidOperationException("The game's configuration is not loaded.");

    public static string GetMatchTypeName(MatchType t) =>
        t switch
        {
            MatchType.Classic => "CLASSIC",
            MatchType.Elimination => "ELIMINATION",
            MatchType.OneVsOne => "1 VS 1",
            MatchType.TimeTrail => "TIME TRAIL",
            MatchType.TestDrive => "TEST DRIVE",
            MatchType.DriftMode => "DRIFT",
            _ => "",
        };

    protected override void OnCreate()
    {
        if (_current.OrNull() != null)
        {
            Log.Warning("Already has XGameConfigs object.");
            return;
        }
        _current = this;
        Scene.Keep(Node);
        addSalt();
    }

    /// <summary>Shifts the car prices as balances are shifted, so that the two compare directly.</summary>
    private void addSalt()
    {
        const int Salt = LocalDB.SALT;
        foreach (var car in cars)
        {
            car.unlockPrice = car.unlockPrice with { price = car.unlockPrice.price + Salt };
            car.fullUpgradePrice = car.fullUpgradePrice with { price = car.fullUpgradePrice.price + Salt };
            car.upgradePrices =
            [
                .. car.upgradePrices.Select(level => new Price(
                    level.priceType,
                    level.topSpeed + Salt,
                    level.acc + Salt,
                    level.nosSpeed + Salt,
                    level.handle + Salt
                )),
            ];
        }
    }
}
