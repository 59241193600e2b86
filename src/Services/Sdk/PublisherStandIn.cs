using System.Globalization;

namespace Kerbline.Services.Sdk;

/// <summary>
/// The stand-in for the publisher's SDK. Analytics, notifications, and every advert but the rewarded video are taken
/// and dropped, like any other method that is not listed here.
/// </summary>
internal sealed class PublisherStandIn(
    ServiceSettings settings,
    LocalProfile profile,
    RewardedVideo video,
    ISdkScreens screens
) : INativeClass
{
    public const string ClassName = "com.vessa.client.Vessa";

    private const string Listener = "TolmSdkListener";
    private const string DefaultTag = "Default";
    private const string VideoKind = "2";
    private const string Success = "0";
    private const string Failure = "1";

    /// <summary>
    /// A pattern must fit in number and type too: a remote config key has to be the one argument
    /// and a string, or the call falls through to Perform and yields null.
    /// </summary>
    public object? Call(string method, params object?[] arguments) =>
        (method, arguments) switch
        {
            ("getConfig", [.., int id]) => Config(id),
            ("getExtraData", _) => ExtraData.At(WallClock.Provider, settings),
            ("getRemoteConfigString", [string key]) => settings.Remote.Text(key),
            ("getRemoteConfigBoolean", [string key]) => settings.Remote.Flag(key),
            ("getRemoteConfigInt", [string key]) => settings.Remote.Int(key),
            ("getRemoteConfigLong", [string key]) => settings.Remote.Long(key),
            ("getRemoteConfigDouble", [string key]) => settings.Remote.Number(key),
            // The built-in backend is always within reach, and a shared one is tried rather than guessed at.
            ("isNetworkConnected", _) => true,
            ("hasRewardAd", _) => video.IsReady,
            ("isRewardAdUsedUp", _) => video.IsUsedUpToday,
            ("rewardAdWaitSeconds", _) => video.PauseSecondsLeft,
            ("hasGDPR", _) => false,
            ("isLogin", _) => profile.IsSignedIn,
            ("me", _) => profile.Me,
            ("friends", _) => profile.Friends,
            _ => Perform(method, arguments),
        };

    private object? Perform(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case ("showRewardAd", [.., int rewardId]):
                // With the id as the one argument, the first argument is that number and not a
                // string, so the tag becomes "Default"; with ("shop", 7) it is "shop".
                PlayVideo(rewardId, arguments[0] as string ?? DefaultTag);
                break;
            case ("showFullAd", [string tag]):
                Send("onFullAdClosed", tag);
                break;
            case ("login", _):
                profile.SetSignedIn(true);
                Send("onReceiveLoginResult", Success);
                break;
            case ("logout", _):
                profile.SetSignedIn(false);
                break;
            case ("toast" or "alert", [.., string message]):
                screens.ShowToast(message);
                break;
            case ("share" or "invite", _):
                screens.ShowToast(Localization.Translate("sdk.share"));
                break;
            case ("onQuit", _):
                screens.ConfirmQuit();
                break;
        }
        return null;
    }

    /// <summary>
    /// Numbers are handed over as text, and an unknown id gives null. The operations address has
    /// already been filled in by GameServices when the settings leave it empty.
    /// </summary>
    private string? Config(int id) =>
        id switch
        {
            1 => settings.AppId,
            2 => settings.Operations,
            3 => "1",
            4 => Invariant.Text(Display.Width),
            5 => Invariant.Text(Display.Height),
            6 => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
            7 => SystemRegion.CountryCode,
            8 => Invariant.Text(settings.VersionCode),
            9 => settings.VersionName,
            10 => "kerbline",
            11 => HostSystem.DeviceId,
            _ => null,
        };

    private void PlayVideo(int rewardId, string tag)
    {
        // A double click asks twice. One video plays, and it earns one reward.
        if (video.IsPlaying)
            return;
        if (!video.IsReady)
        {
            // A refused video sends this one message, with neither a show nor a close around it.
            Send("onReceiveReward", Failure, Invariant.Text(rewardId), tag, VideoKind);
            return;
        }
        video.Play();
        Send("onAdShow", VideoKind, tag);
        // The listener joins after Play, so this relies on the screen reporting the end only once
        // its PlayVideo call has returned.
        video.WhenOver(watched =>
        {
            Send("onReceiveReward", watched ? Success : Failure, Invariant.Text(rewardId), tag, VideoKind);
            Send("onVideoAdClosed", tag);
        });
    }

    /// <summary>
    /// Joins the fields by position: reward 7 for the tag "shop", watched to the end, arrives as
    /// "0|7|shop|2".
    /// </summary>
    private static void Send(string message, params string[] fields) =>
        NativeBridge.Send(Listener, message, string.Join('|', fields));
}
