/*
 * Receives the native SDK's messages as a name and a text and raises static events from them.
 * Receive splits the text, looks the name up in two tables of simple messages, and leaves the rest
 * to ReceiveOther and its helpers. The component also passes pause, resume and quit on to TolmSdk.
 * Because the events are static, handlers stay attached until they are removed, whichever listener
 * instance is alive.
 */
using static Kerbline.Game.Online.TolmSdk;

namespace Kerbline.Game.Online;

/// <summary>Turns the SDK's messages, whose fields are separated by "|", into events. A malformed one raises none.</summary>
public sealed class TolmSdkListener : Component
{
    private const string DefaultTag = "Default";
    /// <summary>
    /// Passed as the reward id by events that grant nothing, so handlers can tell them from a real
    /// id.
    /// </summary>
    private const int NoReward = -1;

    /// <summary>The messages that carry nothing but an advert's tag.</summary>
    private static readonly Dictionary<string, (AdEventType Event, int Kind)> TaggedAdMessages = new()
    {
        ["onFullAdClosed"] = (AdEventType.FullAdClosed, ADTYPE_INTERTITIAL),
        ["onFullAdClicked"] = (AdEventType.FullAdClicked, ADTYPE_INTERTITIAL),
        ["onVideoAdClosed"] = (AdEventType.RewardAdClosed, ADTYPE_VIDEO),
        ["onBannerAdClicked"] = (AdEventType.BannerAdClicked, ADTYPE_BANNER),
        ["onCrossAdClicked"] = (AdEventType.CrossAdClicked, ADTYPE_OTHER),
    };

    /// <summary>The messages that carry a result code, 0 for success.</summary>
    private static readonly Dictionary<string, (SnsEventType Success, SnsEventType Failure)> SocialMessages = new()
    {
        ["onReceiveLoginResult"] = (SnsEventType.LoginSuccess, SnsEventType.LoginFailed),
        ["onReceiveInviteResult"] = (SnsEventType.InviteSuccess, SnsEventType.InviteFailed),
        ["onReceiveLikeResult"] = (SnsEventType.LikeSuccess, SnsEventType.LikeFailed),
    };

    private static TolmSdkListener? _instance;

    /// <summary>The event, the reward id (-1 for none), the advert's tag and its kind.</summary>
    public static event Action<AdEventType, int, string, int>? OnAdEvent;
    /// <summary>
    /// The number is the count for a challenge result and 0 for login, invite and like.
    /// </summary>
    public static event Action<SnsEventType, int>? OnSNSEvent;
    /// <summary>
    /// Carries the whole text unsplit, so the data may itself contain "|".
    /// </summary>
    public static event Action<string>? OnReceiveNotificationData;
    public static event Action<string>? OnReceiveServerExtra;

    /// <summary>The request's id, whether it succeeded, and its data.</summary>
    public static event Action<int, bool, string>? OnReceiveServerResult;

    /// <summary>Whether it succeeded, the request's tag, and the local path.</summary>
    public static event Action<bool, int, string>? OnCacheUrlResult;

    /// <summary>Whether it was a submission (or a load), whether it succeeded, the board's tag, and its data.</summary>
    public static event Action<bool, bool, string, string>? OnLeaderBoardEvent;

    /// <summary>
    /// Created on first use, and created again if OrNull no longer accepts the stored one.
    /// </summary>
    public static TolmSdkListener Instance =>
        _instance = _instance.OrNull() ?? Scene.Keep(new Node(nameof(TolmSdkListener))).Add<TolmSdkListener>();

    protected override void OnCreate()
    {
        // The class name is the address that messages are sent to, so renaming the class changes
        // what the native side must use.
        NativeBridge.Listen(nameof(TolmSdkListener), Receive);
        TolmSdk.Instance.OnStart();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            TolmSdk.Instance.OnPause();
        else
            TolmSdk.Instance.OnResume();
    }

    protected override void OnQuit()
    {
        TolmSdk.Instance.OnStop();
        TolmSdk.Instance.OnDestroy();
    }

    private static void Receive(string message, string text)
    {
        // Splitting an empty text still gives one empty field, so fields[0] exists for every
        // message.
        string[] fields = text.Split('|');
        // The tables are tried first. A social message whose code isn't a number falls through to
        // ReceiveOther, where no case matches it, and so raises nothing.
        if (TaggedAdMessages.TryGetValue(message, out var advert))
            OnAdEvent?.Invoke(advert.Event, NoReward, text == "" ? DefaultTag : fields[0], advert.Kind);
        else if (SocialMessages.TryGetValue(message, out var social) && Invariant.Int(text) is { } result)
            OnSNSEvent?.Invoke(result == 0 ? social.Success : social.Failure, 0);
        else
            ReceiveOther(message, text, fields);
    }

    /// <summary>
    /// A name without a case, or one whose guard fails, ends here without an event.
    /// </summary>
    private static void ReceiveOther(string message, string text, string[] fields)
    {
        switch (message)
        {
            case "onReceiveReward":
                ReceiveReward(fields);
                break;
            case "onAdShow":
                ReceiveByKind(fields, Shown);
                break;
            case "onAdClicked":
                ReceiveByKind(fields, Clicked);
                break;
            // The text is a count, not a result code, so here 0 means failure: "3" raises
            // ChallengeSuccess with 3, "0" raises ChallengeFailed with 0.
            case "onReceiveChallengeResult" when Invariant.Int(text) is { } count:
                OnSNSEvent?.Invoke(count > 0 ? SnsEventType.ChallengeSuccess : SnsEventType.ChallengeFailed, count);
                break;
            // The whole text is the board's tag, and there is no data to pass on.
            case "onSubmitSuccess" or "onSubmitFailure":
                OnLeaderBoardEvent?.Invoke(true, message == "onSubmitSuccess", text, "");
                break;
            case "onLoadSuccess" when fields is [var tag, var data, ..]:
                OnLeaderBoardEvent?.Invoke(false, true, tag, data);
                break;
            case "onLoadFailure":
                OnLeaderBoardEvent?.Invoke(false, false, text, "");
                break;
            // The pattern matches only when Outcome isn't null. The data field is required for
            // failures as well: "7|0|abc" raises (7, true, "abc"), while "7|1" raises nothing.
            case "onServerResult" when Outcome(fields) is var (id, success) && fields.Length > 2:
                OnReceiveServerResult?.Invoke(id, success, fields[2]);
                break;
            // Only a success needs the path: "4|1" raises a failure with an empty path, while
            // "4|0" without a path raises nothing.
            case "onCacheUrlResult" when Outcome(fields) is var (tag, success) && (!success || fields.Length > 2):
                OnCacheUrlResult?.Invoke(success, tag, success ? fields[2] : "");
                break;
            case "onReceiveServerExtra":
                OnReceiveServerExtra?.Invoke(text);
                break;
            case "onReceiveNotificationData":
                OnReceiveNotificationData?.Invoke(text);
                break;
        }
    }

    /// <summary>The fields are the result, the reward id, the tag and the kind.</summary>
    private static void ReceiveReward(string[] fields)
    {
        // Too few fields still count as a failed video, so a request waiting on OnAdEvent is
        // brought to its end.
        if (fields.Length < 2)
        {
            OnAdEvent?.Invoke(AdEventType.RewardAdShowFailed, NoReward, DefaultTag, ADTYPE_VIDEO);
            return;
        }
        if (Invariant.Int(fields[0]) is not { } result || Invariant.Int(fields[1]) is not { } rewardId)
            return;
        // A fourth field must be a number or the message is dropped, but its value isn't used: the
        // event reports ADTYPE_VIDEO regardless. "0|100|shop" raises RewardAdShowFinished with id
        // 100 and tag "shop".
        if (fields.Length > 3 && Invariant.Int(fields[3]) is null)
            return;
        var outcome = result == 0 ? AdEventType.RewardAdShowFinished : AdEventType.RewardAdShowFailed;
        OnAdEvent?.Invoke(outcome, rewardId, fields.ElementAtOrDefault(2) ?? DefaultTag, ADTYPE_VIDEO);
    }

    /// <summary>The fields are the kind and the tag.</summary>
    private static void ReceiveByKind(string[] fields, Func<int, AdEventType> eventOf)
    {
        // With fewer than two fields the message counts as an interstitial with the default tag,
        // and a single field is ignored. A kind that isn't a number becomes 0 instead of dropping
        // the message.
        var (kind, tag) =
            fields.Length < 2 ? (ADTYPE_INTERTITIAL, DefaultTag) : (Invariant.Int(fields[0]) ?? 0, fields[1]);
        OnAdEvent?.Invoke(eventOf(kind), NoReward, tag, kind);
    }

    /// <summary>Reads a request's id followed by its result code.</summary>
    private static (int Id, bool Success)? Outcome(string[] fields) =>
        Invariant.Int(fields[0]) is { } id && Invariant.Int(fields.ElementAtOrDefault(1)) is { } code
            ? (id, code == 0)
            : null;

    /// <summary>
    /// FullAdShown is kept for interstitials because XGlobal.onAdResult marks an advert as showing
    /// on it; kinds not listed get the general AdShown.
    /// </summary>
    private static AdEventType Shown(int kind) =>
        kind switch
        {
            ADTYPE_INTERTITIAL => AdEventType.FullAdShown,
            ADTYPE_VIDEO => AdEventType.RewardAdShowStart,
            _ => AdEventType.AdShown,
        };

    /// <summary>
    /// Interstitials and unlisted kinds both end in the last arm, so an unknown kind counts as a
    /// full-screen click.
    /// </summary>
    private static AdEventType Clicked(int kind) =>
        kind switch
        {
            ADTYPE_VIDEO => AdEventType.VideoAdClicked,
            ADTYPE_BANNER => AdEventType.BannerAdClicked,
            ADTYPE_ICON => AdEventType.IconAdClicked,
            ADTYPE_NATIVE => AdEventType.NativeAdClicked,
            _ => AdEventType.FullAdClicked,
        };
}
