/*
 * Builds a popup with two video cards, one paying gold and one diamonds, and routes clicks by the
 * name of the clicked node. A click only starts the claim through XGlobal; the cards are redrawn
 * when show or getFreeMoneySuccess runs onDiamondTab, which reads each button's readiness and
 * hands it back to Show. Between those calls each CoolDownButton refreshes itself as the clock's
 * second changes.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>Gold or diamonds for a video. The shop has the same two offers, on the same cool-downs.</summary>
public sealed class FreeCoinDlg : BasePopupUI
{
    private readonly Node diamondContent;
    private readonly CoolDownButton freeCoinBtn;
    private readonly CoolDownButton freeDiamondBtn;

    public FreeCoinDlg() =>
        Dialog(
                this,
                "free.title",
                width: 640,
                Body("Text", "free.text").Wide(),
                Row(
                        "DiamondContent",
                        16,
                        Offer("WatchGold_ADS", XGlobal.GoodsId.Gold).As(out freeCoinBtn),
                        Offer("WatchDia", XGlobal.GoodsId.Diamond).As(out freeDiamondBtn)
                    )
                    .Height(400)
                    .Wide()
                    .As(out diamondContent)
            )
            .Closable(commonClick);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        onDiamondTab(true);
    }

    public void commonClick(Node obj)
    {
        // The names must match those passed to Offer in the constructor; a node with any other
        // name, apart from the close button, does nothing.
        switch (obj.Name)
        {
            case "WatchGold_ADS":
                XGlobal.statisticsRewardAdClick();
                XGlobal.getFreeGold();
                break;
            case "WatchDia":
                XGlobal.statisticsRewardAdClick();
                XGlobal.getFreeDiamond();
                break;
            case "CloseBtn":
                // The dialog does not hide itself here; it only sends the message.
                MsgFacade.sendMsg(MsgType.HideFreeCoinDlg);
                break;
        }
    }

    public void onDiamondTab(bool state)
    {
        // The cards are refreshed for a false state too, so their captions are current whichever
        // way the content is switched.
        diamondContent.SetActive(state);
        updateFreeCoinState(freeCoinBtn.IsReady);
        updateFreeDiamondState(freeDiamondBtn.IsReady);
    }

    public void getFreeMoneySuccess() => onDiamondTab(true);

    public void updateFreeCoinState(bool ready) => freeCoinBtn.Show(ready);

    public void updateFreeDiamondState(bool ready) => freeDiamondBtn.Show(ready);

    private Node Offer(string name, XGlobal.GoodsId currency) =>
        ShopCards.Video(name, currency, commonClick, new("free.get", "free.notReady", "free.usedUp", "free.loading"));
}
