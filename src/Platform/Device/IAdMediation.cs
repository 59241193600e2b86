namespace Kerbline.Platform.Device;

/// <summary>The kinds of advert that the mediation serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
}

/// <summary>What can happen to an advert unit.</summary>
public enum AdSignal
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RevenuePaid,
    RewardReceived,
    Hidden,
}

/// <summary>An advert mediation SDK. Its events are raised on the main loop, never inside the call that caused them.</summary>
public interface IAdMediation
{
    event Action? Initialized;
    event Action<AdFormat, AdSignal>? Signalled;

    bool HasUserConsent { get; set; }
    bool IsAgeRestrictedUser { get; set; }
    string SdkKey { get; set; }

    void Initialize();
    void Load(AdFormat format, string unit);
    bool IsReady(AdFormat format, string unit);
    void Show(AdFormat format, string unit);
}
