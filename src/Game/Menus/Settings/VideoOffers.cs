using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>Two buttons beside the settings: a video for gold, and one for diamonds.</summary>
public sealed class VideoOffers : Component
{
    private const int Gold = 500;

    private readonly string _screen;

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

    private static int Diamonds => XGlobal.garage_diamond_video_config.diamonds;

    public void onClick(Node clicked)
    {
        if (clicked.Name == "Btn_Video_Gold")
            Play("Coin", () => LocalDB.updateGold(Gold));
        else if (clicked.Name == "Btn_Video_Diamond")
            Play("Diamond", () => LocalDB.updateDiamond(Diamonds));
    }

    protected override void OnEnable()
    {
        Node.SetText("Btn_Video_Gold/Num", $"+{Gold}");
        Node.SetText("Btn_Video_Diamond/Num", $"+{Diamonds}");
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
        });

        void Report(string outcome)
        {
            string offer = $"VideoBtn_{_screen}_{prize}";
            XGlobal.TrackEvent_Firebase(offer, outcome, outcome, 0);
            TolmSdk.Instance.UM_onEvent(offer, outcome);
        }
    }
}
