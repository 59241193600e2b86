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

    /// <summary>Whether a video was ready when the button was last checked.</summary>
    private bool _hadVideo;

    /// <summary>The second in which the network was last asked whether a video has come or gone.</summary>
    private long _lookedAt;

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
        _hadVideo = TolmSdk.Instance.HasRewardAd();
        Node.SetActive(!LocalDB.IsForceGuided && DiamondVideo.IsOffered && _hadVideo);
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
    /// Asks the network once a second whether a video has come or gone since the last check, and checks the button
    /// again if so: a video watched on any other offer starts the network's pause for this one too, and the pause's end
    /// brings one. The screen that holds the button calls this each frame, as a button without a video is hidden and
    /// has no frames of its own.
    /// </summary>
    public void CheckWhenVideoChanges()
    {
        long now = WallClock.UnixSeconds;
        if (now == _lookedAt)
            return;
        _lookedAt = now;
        if (TolmSdk.Instance.HasRewardAd() != _hadVideo)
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
