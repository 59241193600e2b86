namespace Kerbline.Game.Menus;

/// <summary>
/// Diamonds for a video, a few times a day with a pause in between. The garage, the shop and the event lobby each have
/// one of these.
/// </summary>
/// <param name="placement">What the statistics call this button.</param>
public sealed class FreeDiamondButton(string placement) : Component
{
    private const int FlyingDiamonds = 3;

    private bool rewardAdsFreeCoinCountingDown;
    private long _shownSeconds;

    /// <summary>Whether a video was ready when the button was last checked, and the second of that check.</summary>
    private (bool HadVideo, long At) _checked;

    /// <summary>
    /// A card among other offers keeps its place in the network's pause between two videos, greyed and saying so, as the
    /// cards beside it do. Without a video on its way it goes, as a tile always does.
    /// </summary>
    public bool KeepsPlace { get; init; }

    /// <summary>The button as a menu tile.</summary>
    public static Node Tile(string placement, Action<Node> onClick) =>
        Theme
            .Column(
                "FreeCoinBtn",
                0,
                Theme.Row("FreeDiamond", 4, Theme.Icon("Icon", Icons.Diamond, 28), Theme.Figure("num", 22)),
                Theme.Subheading("TextFree", "common.free").FontSize(Theme.SmallestText),
                Theme.Figure("FreeCoinTime", Theme.SmallestText),
                Theme.Badge("New", null, Palette.Cyan).At(Anchor.TopRight, 6, 8)
            )
            .Size(104, 64)
            .Backed(Skins.Panel, Skins.Slant)
            .OnClick(onClick)
            .With(new FreeDiamondButton(placement));

    public void checkRewardAdsFreeCoinState()
    {
        rewardAdsFreeCoinCountingDown = DiamondVideo.IsCoolingDown;
        bool hasVideo = TolmSdk.Instance.HasRewardAd();
        bool waitsForVideo = KeepsPlace && !hasVideo && MissingVideo.SecondsToNext > 0;
        _checked = (hasVideo, WallClock.UnixSeconds);
        Node.SetActive(!LocalDB.IsForceGuided && DiamondVideo.IsOffered && (hasVideo || waitsForVideo));
        Node.Require<Button>().Interactable =
            DiamondVideo.ClaimsLeft > 0 && !rewardAdsFreeCoinCountingDown && !waitsForVideo;
        if (KeepsPlace)
            Node.Child<Label>("TextFree").Term = waitsForVideo ? "shop.notReady" : "shop.watch";
        Node.SetText("FreeDiamond/num", "+" + Invariant.Text(DiamondVideo.Diamonds));
        Node.Child<Label>("New/Text").Show(DiamondVideo.ClaimsLeft);
        Node.SetActive("TextFree", !rewardAdsFreeCoinCountingDown);
        Node.SetActive("FreeCoinTime", rewardAdsFreeCoinCountingDown);
    }

    public void Claim()
    {
        XGlobal.statisticsRewardAdClick();
        if (!TolmSdk.Instance.HasRewardAd())
        {
            TipManager.showTip(TipManager.TipMode.NetError);
            XGlobal.TrackEvent_Orv("VideoBtn", placement, "Failed");
        }
        else if (DiamondVideo.ClaimsLeft > 0)
        {
            XGlobal.showRewardAd(Grant);
        }
    }

    protected override void OnFrame()
    {
        // A video watched on any other offer starts the network's pause for this card too, and its end brings one. A
        // tile, which goes without a video, would not see it come.
        if (KeepsPlace && _checked.At != WallClock.UnixSeconds && TolmSdk.Instance.HasRewardAd() != _checked.HadVideo)
            checkRewardAdsFreeCoinState();
        if (!rewardAdsFreeCoinCountingDown || DiamondVideo.SecondsLeft == _shownSeconds)
            return;

        _shownSeconds = DiamondVideo.SecondsLeft;
        Node.SetText("FreeCoinTime", XUtils.Tools.convertToHourTime((int)Math.Max(_shownSeconds, 0) * 1000));
        if (_shownSeconds <= 0)
            checkRewardAdsFreeCoinState();
    }

    private void Grant()
    {
        var flight = new CoinsAnimationData(fly_type.Gem, Node.Box.Center, FlyingDiamonds);
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, flight);
        DiamondVideo.Pay();
        XGlobal.TrackEvent_Orv("VideoBtn", placement, "Success");
        checkRewardAdsFreeCoinState();
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }
}
