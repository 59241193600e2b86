/*
 * Serves adverts by placement name through the mediation SDK, on a kept node that is created when
 * Instance finds no manager. OnCreate sets the SDK key before adding the component that
 * initializes the SDK, then OnStart subscribes to its signals and makes the first loads. From
 * there OnSignal drives reloads, retries and rewards. Rewarded videos share one current unit and
 * one remembered placement, so a call for another placement redirects later loads. Without a
 * mediation SDK, nothing loads and readiness is false.
 */
namespace Kerbline.Game.Online;

/// <summary>Keeps one interstitial and one rewarded advert of the mediation SDK loaded, and shows them by placement.</summary>
public sealed class ApplovinAdManager : Component
{
    public const string SkipTutorial = "skip_tuto";
    public const string PassLevel = TolmSdk.M_PASSLEVEL;
    public const string DoubleScore = "Double_Score";
    public const string PaintUnlock = "Paint_Unlock";
    public const string WheelUnlock = "Wheel_Unlock";

    /// <summary>Retries wait 2, 4, 8 ... seconds, and at most two to this power.</summary>
    private const int MaxBackOffPower = 6;

    public string sdKey = "kerbline";
    public string InterAdUnitId = "interstitial";
    public string skipRewardedAds = "rewarded-skip";
    public string passLevelRewardedAds = "rewarded-pass-level";
    public string doubleScoreRewardedAds = "rewarded-double";
    public string paintInlockRewardedAds = "rewarded-paint";
    public string wheelUnlockRewardedAds = "rewarded-wheel";
    public string defaultRewardedAds = "rewarded";

    private int InteRretryAttempt;
    private int retryAttempt;
    private string? currentAdName;

    /// <summary>Raised when a paint or wheel video has earned its reward, after its flag is set.</summary>
    public static event Action? UnlockRewarded;

    public static ApplovinAdManager? _Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The manager, which starts the mediation SDK when first asked for.</summary>
    public static ApplovinAdManager Instance =>
        _Instance ?? Scene.Keep(new Node(nameof(ApplovinAdManager))).Add<ApplovinAdManager>();

    /// <summary>The rewarded unit that is loaded, retried and shown.</summary>
    public string RewardedAdUnitId
    {
        // Until a placement is chosen, this reads the default field afresh, so a change to that
        // field still takes effect.
        get => field ?? defaultRewardedAds;
        private set;
    }
    public bool paintUnloackRewardedCompleted { get; private set; }
    public bool wheelUnloackkRewardedCompleted { get; private set; }

    private static IAdMediation? Sdk => HostSystem.Mediation;

    /// <summary>Whether the placement's video is ready. When it is not, it starts loading.</summary>
    public bool HasRewardAd(string? tag)
    {
        string unit = UnitOf(tag);
        if (IsReady(AdFormat.Rewarded, unit))
            return true;
        // The missing unit becomes the current one, so retries after a failed load also go to it.
        // A ready unit returns above and leaves the current one alone.
        RewardedAdUnitId = unit;
        LoadRewardedAd();
        return IsReady(AdFormat.Rewarded, unit);
    }

    public void ShowRewardedAds(string? adName)
    {
        Log.Info("show rewarded");
        // Set before showing, because the reward signal names no placement and OnReward relies on
        // this. If the unit is not ready, showReward only loads it, and the caller has to ask
        // again.
        currentAdName = adName;
        RewardedAdUnitId = UnitOf(adName);
        showReward();
    }

    public void showReward()
    {
        if (IsReady(AdFormat.Rewarded, RewardedAdUnitId))
            Sdk?.Show(AdFormat.Rewarded, RewardedAdUnitId);
        else
            LoadRewardedAd();
    }

    /// <summary>
    /// Does nothing when no interstitial is ready; loading is left to OnStart and KeepLoaded.
    /// </summary>
    public void ShowInterAds()
    {
        if (IsReady(AdFormat.Interstitial, InterAdUnitId))
            Sdk?.Show(AdFormat.Interstitial, InterAdUnitId);
    }

    public void LoadInterstitial() => Sdk?.Load(AdFormat.Interstitial, InterAdUnitId);

    public void LoadRewardedAd() => Sdk?.Load(AdFormat.Rewarded, RewardedAdUnitId);

    public bool isPaintUnloackRewarded() => paintUnloackRewardedCompleted;

    public bool isWheelUnloackRewarded() => wheelUnloackkRewardedCompleted;

    /// <summary>
    /// Clears both flags together, so a caller interested in one also drops an unread reward of the
    /// other.
    /// </summary>
    public void resetRewardStats() => paintUnloackRewardedCompleted = wheelUnloackkRewardedCompleted = false;

    protected override void OnCreate()
    {
        // A second manager destroys its own node and leaves before touching the SDK key or adding
        // another initializer.
        if (_Instance is not null)
        {
            Node.Destroy();
            return;
        }
        _Instance = this;
        Sdk?.SdkKey = sdKey;
        Node.Add<AdsInitliazer>();
    }

    protected override void OnStart()
    {
        Sdk?.Signalled += OnSignal;
        LoadInterstitial();
        LoadRewardedAd();
    }

    protected override void OnDestroy() => Sdk?.Signalled -= OnSignal;

    private static bool IsReady(AdFormat format, string unit) => Sdk?.IsReady(format, unit) == true;

    /// <summary>
    /// Matching is exact, so null, an unknown name or different casing gets the default unit.
    /// </summary>
    private string UnitOf(string? placement) =>
        placement switch
        {
            SkipTutorial => skipRewardedAds,
            PassLevel => passLevelRewardedAds,
            DoubleScore => doubleScoreRewardedAds,
            PaintUnlock => paintInlockRewardedAds,
            WheelUnlock => wheelUnlockRewardedAds,
            _ => defaultRewardedAds,
        };

    private void OnSignal(AdFormat format, AdSignal signal)
    {
        if (format == AdFormat.Interstitial)
            KeepLoaded(signal, ref InteRretryAttempt, LoadInterstitial);
        else if (format == AdFormat.Rewarded && signal == AdSignal.RewardReceived)
            OnReward();
        else if (format == AdFormat.Rewarded)
            KeepLoaded(signal, ref retryAttempt, LoadRewardedAd);
    }

    /// <summary>
    /// The count rises before the shift: the first failure waits 1 &lt;&lt; 1 = 2 seconds, the
    /// sixth and later ones 64. A successful load resets it. A closed or undisplayable advert is
    /// replaced at once. The load delegate reads the current unit when it runs, so a delayed retry
    /// follows a placement change made meanwhile.
    /// </summary>
    private void KeepLoaded(AdSignal signal, ref int failures, Action load)
    {
        if (signal == AdSignal.Loaded)
            failures = 0;
        else if (signal == AdSignal.LoadFailed)
            After(1 << Math.Min(MaxBackOffPower, ++failures), load);
        else if (signal is AdSignal.Hidden or AdSignal.DisplayFailed)
            load();
    }

    private void OnReward()
    {
        string? placement = currentAdName;
        // Cleared so that one show is credited once; a further reward signal would find null and
        // set no flag.
        currentAdName = null;
        paintUnloackRewardedCompleted |= placement == PaintUnlock;
        wheelUnloackkRewardedCompleted |= placement == WheelUnlock;
        // The flags are already set here, so handlers can read them. Other placements raise no
        // event and only select their unit for the next load.
        if (placement is PaintUnlock or WheelUnlock)
            UnlockRewarded?.Invoke();
        else
            RewardedAdUnitId = UnitOf(placement);
    }
}
