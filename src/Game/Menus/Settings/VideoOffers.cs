using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>
/// Two buttons beside the settings: a video for gold, and one for diamonds. The diamonds are rationed as in the garage
/// and the shop, and while the pause after one runs, that button counts it down.
/// </summary>
public sealed class VideoOffers : Component
{
    private const int Gold = 500;

    private readonly string _screen;
    private long _shownSeconds;

    /// <param name="screen">What analytics call the screen that makes the offers.</param>
    public VideoOffers(string screen)
    {
        _screen = screen;
        Row(
                "Videos",
                8,
                Offer("Btn_Video_Gold", Icons.Coin, onClick),
                Offer("Btn_Video_Diamond", Icons.Diamond, onClick)
            )
            .Add(this);
    }

    private Node DiamondButton => Node.Child("Btn_Video_Diamond");

    public void onClick(Node clicked)
    {
        if (clicked.Name == "Btn_Video_Gold")
            Play("Coin", () => LocalDB.updateGold(Gold));
        else if (clicked.Name == "Btn_Video_Diamond" && DiamondVideo.CanClaim)
            Play("Diamond", DiamondVideo.Pay);
    }

    protected override void OnEnable()
    {
        Node.SetText("Btn_Video_Gold/Num", $"+{Gold}");
        ShowDiamondOffer();
    }

    protected override void OnFrame()
    {
        if (DiamondVideo.IsCoolingDown ? DiamondVideo.SecondsLeft != _shownSeconds : _shownSeconds > 0)
            ShowDiamondOffer();
    }

    private void ShowDiamondOffer()
    {
        _shownSeconds = DiamondVideo.IsCoolingDown ? DiamondVideo.SecondsLeft : 0;
        DiamondButton.SetActive(DiamondVideo.IsOffered);
        DiamondButton.Require<Button>().Interactable = DiamondVideo.CanClaim;
        DiamondButton.SetActive("Prize", _shownSeconds <= 0);
        DiamondButton.SetText(
            "Num",
            _shownSeconds > 0 ? XUtils.Tools.convertToHourTime((int)_shownSeconds * 1000) : $"+{DiamondVideo.Diamonds}"
        );
    }

    private static Node Offer(string name, Sprite prize, Action<Node> onClick) =>
        BlankButton(name, onClick, Icon("Icon", Icons.Video, 24), Figure("Num", 22), Icon("Prize", prize, 24))
            .Gap(6)
            .Pad(8, 0)
            .Size(141, 48)
            .Backed(Skins.Green);

    private void Play(string prize, Action grant)
    {
        XGlobal.statisticsRewardAdClick();
        if (!TolmSdk.Instance.HasRewardAd())
        {
            TipManager.showTip(TipManager.TipMode.NetError);
            Report("Failed");
            return;
        }

        XGlobal.showRewardAd(() =>
        {
            Report("Success");
            grant();
            MsgFacade.sendMsg(MsgType.UpdateNums);
            this.OrNull()?.ShowDiamondOffer();
        });

        void Report(string outcome)
        {
            string offer = $"VideoBtn_{_screen}_{prize}";
            XGlobal.TrackEvent_Firebase(offer, outcome, outcome, 0);
            TolmSdk.Instance.UM_onEvent(offer, outcome);
        }
    }
}
