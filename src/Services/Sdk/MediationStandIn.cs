namespace Kerbline.Services.Sdk;

/// <summary>
/// The stand-in for the advert mediation SDK. It has no picture of its own: a rewarded advert shares the video that
/// the publisher's SDK plays for the same offer, and any other advert is over as soon as it is shown.
/// </summary>
internal sealed class MediationStandIn(RewardedVideo video) : IAdMediation
{
    public event Action? Initialized;
    public event Action<AdFormat, AdSignal>? Signalled;

    public bool HasUserConsent { get; set; }
    public bool IsAgeRestrictedUser { get; set; }
    public string SdkKey { get; set; } = "";

    public void Initialize() => GameLoop.Post(() => Initialized?.Invoke());

    public void Load(AdFormat format, string unit) => Signal(format, AdSignal.Loaded);

    public bool IsReady(AdFormat format, string unit) => format == AdFormat.Rewarded && video.IsReady;

    // The game asks this SDK first, so whether a video goes with the request is known only a frame later.
    public void Show(AdFormat format, string unit) => GameLoop.Post(() => ShareVideo(format));

    private void ShareVideo(AdFormat format)
    {
        if (format != AdFormat.Rewarded || !video.IsPlaying)
        {
            Signal(format, AdSignal.Hidden);
            return;
        }
        Signal(format, AdSignal.Displayed);
        video.WhenOver(watched =>
        {
            if (watched)
                Signal(format, AdSignal.RewardReceived);
            Signal(format, AdSignal.Hidden);
        });
    }

    private void Signal(AdFormat format, AdSignal signal) => GameLoop.Post(() => Signalled?.Invoke(format, signal));
}
