namespace Kerbline.Game.Menus;

/// <summary>
/// The pop-up layer of a scene: toasts, small modal panels and the queue of rewards to claim. Anything raises a tip
/// through <see cref="showTip"/>; nothing holds on to the layer.
/// </summary>
public sealed partial class TipManager : Component
{
    private const float ToastSeconds = 2;
    private const float NetErrorSeconds = 1;

    private readonly Queue<string> normalTipList = [];
    private Routine? normalTipCoroutine;

    public enum TipMode
    {
        None,
        Normal,
        GetCar,
        PayPush,
        RatePush,
        NoMoney,

        /// <summary>Data: the term of what went wrong; without, why no rewarded video is ready.</summary>
        NetError,
        ClaimReward,
        CDKeyError,
        EventClosed,
        EventSale,
        EventServerCrashed,
        VideoGift,
        SnowStore,
        FBFollow,
        DisLikeAds,
        LicenseTip,
        RecommendTip,
        GetExp,
        NoCar,
    }

    /// <summary>The current scene's layer, from its first frame on.</summary>
    public static TipManager? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The modal panels that the back key closes without any of their buttons' effects.</summary>
    private Node[] Dismissable =>
        [
            payPushTip,
            ratePushTip,
            suggestion,
            notEnoughMoneyTip,
            cdkeyErrorTip,
            eventClosedTip,
            disLikeAdsTip,
            licenseTip,
            upgradeTip,
            nocarTip,
        ];

    private Node[] Modal =>
        [.. Dismissable, getCarTip, eventSaleTip, eventServerCrashedTip, videoGiftTip, snowStoreTip, fBFollowTip];

    /// <summary>Shows a tip; what the data and the actions mean depends on the mode. Without a layer nothing happens.</summary>
    public static void showTip(
        TipMode mode,
        object? obj = null,
        object? obj2 = null,
        Action? action = null,
        Action? action1 = null,
        Action? action2 = null
    ) => instance?.Show(mode, obj, obj2, action, action1);

    /// <summary>Returns whether the layer took the back key.</summary>
    public bool onBack()
    {
        bool wasShown = findTipShown();
        setGetCarTip(false);
        setEventSaleTip(false);
        foreach (Node panel in Dismissable)
            panel.SetActive(false);
        return setMaskBgShown() || wasShown;
    }

    public bool findTipShown() => Modal.Any(panel => panel.IsActive);

    /// <summary>Brings the mask in line with the panels, and returns whether it shows.</summary>
    public bool setMaskBgShown()
    {
        Node[] masked = [.. Modal, netErrorTip, claimRewardTip];
        maskBg.SiblingIndex = 0;
        Node? front = masked.Where(panel => panel.IsActive).MaxBy(panel => panel.SiblingIndex);

        // Right behind the frontmost panel, it also dims any that this one was opened from.
        maskBg.SiblingIndex = front?.SiblingIndex - 1 ?? 0;
        maskBg.SetActive(front is not null);
        return maskBg.IsActive;
    }

    public void setNormalTip(bool show, string text = "")
    {
        normalTip.SetActive(show);
        if (!show)
            return;

        normalTipList.Enqueue(text);
        if (normalTipCoroutine is null)
            ShowNextToast();
    }

    /// <param name="term">What went wrong; by default, why no rewarded video is ready, which is what raises it most.</param>
    public void setNetErrorTip(bool show, string? term = null)
    {
        netErrorTip.Child<Label>("Text").Term = term ?? MissingVideo.Reason;
        SetPanel(netErrorTip, show);
        if (show)
            AfterRealTime(NetErrorSeconds, () => setNetErrorTip(false));
    }

    protected override void OnStart() => instance = this;

    protected override void OnFrame() => CheckVideoGiftWait();

    private void Show(TipMode mode, object? obj, object? obj2, Action? action, Action? action1)
    {
        Action? show = mode switch
        {
            TipMode.Normal => () => setNormalTip(true, obj?.ToString() ?? ""),
            TipMode.GetCar => () => setGetCarTip(true, obj as int? ?? -1, obj2 as string),
            TipMode.PayPush => () => setPayPushTip(true),
            TipMode.RatePush => () => setRatePushTip(true),
            TipMode.NoMoney => () => setNoMoneyTip(true, obj as XGameConfigs.PriceType?, fellShort: obj2 is true),
            TipMode.NetError => () => setNetErrorTip(true, obj as string),
            TipMode.ClaimReward => () =>
                setClaimRewardTip(true, obj as IEnumerable<XGlobal.GoodsData>, obj2 is true, action, action1),
            TipMode.CDKeyError => () => setCDKeyErrorTip(true),
            TipMode.EventClosed => () => setEventClosedTip(true),
            TipMode.EventSale => () => setEventSaleTip(true),
            TipMode.EventServerCrashed => () => setEventServerCrashedTip(true),
            TipMode.VideoGift => () => setVideoGiftTip(true),
            TipMode.SnowStore => () => setSnowStoreTip(true),
            TipMode.FBFollow => () => setFBFollow(true),
            TipMode.DisLikeAds => () => setDisLikeAdsState(true),
            TipMode.LicenseTip => () => setLicenseTipState(true),
            TipMode.RecommendTip => () => ShowRecommendation(obj as RecommendTipValue),
            TipMode.GetExp => () => setGetExpState(true, obj as int? ?? 0),
            TipMode.NoCar => () => setNoCarTipState(true, obj as string),
            _ => null,
        };
        show?.Invoke();
    }

    private void SetPanel(Node panel, bool show)
    {
        panel.SetActive(show);
        setMaskBgShown();
    }

    private void ShowNextToast()
    {
        normalTip.SetActive(false);
        normalTipCoroutine = null;
        if (!normalTipList.TryDequeue(out string? text))
            return;

        normalTip.SetActive(true);
        normalTip.SetText("Text", text);
        normalTip.Box.Position = new Vector2(0, -Theme.TopBarHeight - ToastPlace.Drop(normalTip, ToastRise));
        normalTipCoroutine = After(ToastSeconds, ShowNextToast);
    }
}
