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
        _checked = (hasVideo, WallClock.UnixSeconds);
        Node.SetActive(!LocalDB.IsForceGuided && DiamondVideo.IsOffered && hasVideo);
        Node.Require<Button>().Interactable = DiamondVideo.ClaimsLeft > 0 && !rewardAdsFreeCoinCountingDown;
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

    /// <summary>
    /// Checks the button again, at most once a second, when a video has come or gone since the last check: a video
    /// watched on any other offer starts the network's pause for this one too, and the pause's end brings one. The
    /// screen that holds the button calls this, as a button without a video is hidden and has no frames of its own.
    /// </summary>
    public void CheckWhenVideoChanges()
    {
        if (_checked.At != WallClock.UnixSeconds && TolmSdk.Instance.HasRewardAd() != _checked.HadVideo)
            checkRewardAdsFreeCoinState();
    }

    protected override void OnFrame()
    {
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
