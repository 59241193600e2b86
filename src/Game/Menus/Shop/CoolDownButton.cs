namespace Kerbline.Game.Menus;

/// <summary>
/// The button of the free gold or the free diamonds, with its children "Text" and "Time". It goes by the stored start of
/// the cool-down, so all buttons of one offer agree.
/// </summary>
internal sealed class CoolDownButton(XGlobal.GoodsId currency, CoolDownButton.Captions captions) : Component
{
    private long _refreshedAt;

    private static bool HasClaimsLeft => LocalDB.freeCoinCount < XGlobal.XReadOnly.MAX_FREE_COIN_COUNT;

    private long ReadyAt =>
        currency == XGlobal.GoodsId.Gold
            ? LocalDB.getFreeCoinStartTime() + XGlobal.XReadOnly.FREE_COIN_INTERVAL
            : LocalDB.getFreeDiamondStartTime() + XGlobal.XReadOnly.FREE_DIAMOND_INTERVAL;

    public bool IsReady => WallClock.UnixSeconds >= ReadyAt;

    public void Show(bool isReady)
    {
        _refreshedAt = WallClock.UnixSeconds;
        long secondsLeft = Math.Max(ReadyAt - _refreshedAt, 0);
        bool usedUp = MissingVideo.IsUsedUpToday;
        // A count-down to a moment that brings no video would promise what tomorrow only keeps.
        bool isCounting = HasClaimsLeft && !isReady && !usedUp;
        bool hasVideo = TolmSdk.Instance.HasRewardAd();
        Node.Require<Button>().Interactable = HasClaimsLeft && !isCounting && hasVideo;
        Node.SetActive("Text", !isCounting);
        Node.SetActive("Time", isCounting);
        Node.Child<Label>("Text").Term =
            hasVideo ? captions.Ready
            : usedUp ? captions.UsedUp
            : MissingVideo.SecondsToNext > 0 ? captions.NotReady
            : captions.Loading;
        Node.SetText("Time", XUtils.Tools.convertToHourTime(int.CreateSaturating(secondsLeft * 1000)));
    }

    protected override void OnFrame()
    {
        if (WallClock.UnixSeconds != _refreshedAt)
            Show(IsReady);
    }

    /// <param name="Ready">Offers the video.</param>
    /// <param name="NotReady">In the network's pause after a video, when the next one is sure to come.</param>
    /// <param name="UsedUp">No video comes before tomorrow.</param>
    /// <param name="Loading">No video, and no word from the network of when one comes.</param>
    public sealed record Captions(string Ready, string NotReady, string UsedUp, string Loading);
}
