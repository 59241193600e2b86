using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>
/// Two buttons beside the settings: a video for gold, and one for diamonds. The diamonds are rationed as in the garage
/// and the shop. A button that has no video to play is greyed: it counts down the pause before its next video, and once
/// the day's videos are used up, its caption says so.
/// </summary>
public sealed class VideoOffers : Component
{
    private const int Gold = 500;
    private const string GoldButton = "Btn_Video_Gold";
    private const string DiamondButton = "Btn_Video_Diamond";

    private readonly string _screen;
    private Offers? _shown;

    /// <param name="screen">What analytics call the screen that makes the offers.</param>
    public VideoOffers(string screen)
    {
        _screen = screen;
        Row("Videos", 8, Offer(GoldButton, Icons.Coin, onClick), Offer(DiamondButton, Icons.Diamond, onClick))
            .Add(this);
        foreach (string button in (string[])[GoldButton, DiamondButton])
            Node.Child(button).Require<Button>().Tapped += () => ExplainGreyed(button);
    }

    /// <summary>What the videos are for, or that none is left today. The screen places it.</summary>
    public Node Caption { get; } = Theme.Caption("Offer", "pause.videos");

    public void onClick(Node clicked)
    {
        if (clicked.Name == GoldButton)
            Play("Coin", () => LocalDB.updateGold(Gold));
        else if (clicked.Name == DiamondButton && DiamondVideo.CanClaim)
            Play("Diamond", DiamondVideo.Pay);
    }

    protected override void OnEnable() => Show(Offers.Now);

    protected override void OnFrame()
    {
        if (Offers.Now is var now && now != _shown)
            Show(now);
    }

    private void Show(Offers offers)
    {
        _shown = offers;
        Caption.Require<Label>().Term = offers.IsUsedUpToday ? "pause.videos.usedUp" : "pause.videos";
        ShowOffer(GoldButton, offers.HasVideo, offers.VideoWait, $"+{Gold}");
        Node.Child(DiamondButton).SetActive(offers.DiamondsOffered);
        ShowOffer(
            DiamondButton,
            offers.HasVideo && offers.DiamondsClaimable,
            Math.Max(offers.VideoWait, offers.DiamondWait),
            $"+{DiamondVideo.Diamonds}"
        );
    }

    private void ShowOffer(string name, bool isOffered, long secondsLeft, string prize)
    {
        Node button = Node.Child(name);
        button.Require<Button>().Interactable = isOffered;
        button.SetActive("Prize", secondsLeft <= 0);
        button.SetText("Num", secondsLeft > 0 ? XUtils.Tools.convertToHourTime((int)secondsLeft * 1000) : prize);
    }

    /// <summary>A tap on a greyed button tells why it has no video, as one on an offered button would.</summary>
    private void ExplainGreyed(string button)
    {
        if (!Node.Child(button).Require<Button>().Interactable && !TolmSdk.Instance.HasRewardAd())
            ExplainMissing(PrizeOf(button));
    }

    private static string PrizeOf(string button) => button == GoldButton ? "Coin" : "Diamond";

    private static Node Offer(string name, Sprite prize, Action<Node> onClick) =>
        BlankButton(name, onClick, Icon("Icon", Icons.Video, 24), Figure("Num", 22), Icon("Prize", prize, 24))
            .Gap(6)
            .Pad(8, 0)
            .Size(141, 48)
            .Backed(Skins.Green);

    private void Play(string prize, Action grant)
    {
        if (!TolmSdk.Instance.HasRewardAd())
        {
            ExplainMissing(prize);
            return;
        }

        XGlobal.statisticsRewardAdClick();
        XGlobal.showRewardAd(() =>
        {
            Report(prize, "Success");
            grant();
            MsgFacade.sendMsg(MsgType.UpdateNums);
        });
    }

    private void ExplainMissing(string prize)
    {
        XGlobal.statisticsRewardAdClick();
        TipManager.showTip(TipManager.TipMode.NetError);
        Report(prize, "Failed");
    }

    private void Report(string prize, string outcome)
    {
        string offer = $"VideoBtn_{_screen}_{prize}";
        XGlobal.TrackEvent_Firebase(offer, outcome, outcome, 0);
        TolmSdk.Instance.UM_onEvent(offer, outcome);
    }

    /// <summary>What the buttons show, taken afresh each frame, so that they change when the network or a ration does.</summary>
    /// <param name="VideoWait">Until the network has its next video.</param>
    /// <param name="DiamondWait">Until the diamonds' own pause after the last claim is over.</param>
    private sealed record Offers(
        bool HasVideo,
        bool IsUsedUpToday,
        long VideoWait,
        long DiamondWait,
        bool DiamondsOffered,
        bool DiamondsClaimable
    )
    {
        public static Offers Now
        {
            get
            {
                bool usedUp = MissingVideo.IsUsedUpToday;
                // Once the day's videos are used up, neither pause ends in one.
                return new(
                    TolmSdk.Instance.HasRewardAd(),
                    usedUp,
                    usedUp ? 0 : MissingVideo.SecondsToNext,
                    usedUp || !DiamondVideo.IsCoolingDown ? 0 : DiamondVideo.SecondsLeft,
                    DiamondVideo.IsOffered,
                    DiamondVideo.CanClaim
                );
            }
        }
    }
}
