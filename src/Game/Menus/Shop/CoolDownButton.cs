namespace Kerbline.Game.Menus;

/// <summary>
/// The button of the free gold or the free diamonds, with its children "Text" and "Time". It goes by the stored start of
/// the cool-down, so all buttons of one offer agree.
/// </summary>
/// <param name="usedUpTerm">Says that no video comes before tomorrow, where the loading would never end.</param>
internal sealed class CoolDownButton(XGlobal.GoodsId currency, string readyTerm, string loadingTerm, string usedUpTerm)
    : Component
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
        bool isCounting = HasClaimsLeft && !isReady;
        bool hasVideo = TolmSdk.Instance.HasRewardAd();
        Node.Require<Button>().Interactable = HasClaimsLeft && !isCounting && hasVideo;
        Node.SetActive("Text", !isCounting);
        Node.SetActive("Time", isCounting);
        Node.Child<Label>("Text").Term =
            hasVideo ? readyTerm
            : MissingVideo.IsUsedUpToday ? usedUpTerm
            : loadingTerm;
        Node.SetText("Time", XUtils.Tools.convertToHourTime(int.CreateSaturating(secondsLeft * 1000)));
    }

    protected override void OnFrame()
    {
        if (WallClock.UnixSeconds != _refreshedAt)
            Show(IsReady);
    }
}
