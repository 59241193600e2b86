/*
 * Runs a popup that sells gold for diamonds and, once hidden, sends the message it was given on
 * show, if any. show stores that message, commonClick buys or closes, and HideAnimationEnd takes
 * the message, clears it and sends it. The balances and the buttons' enabled state are redrawn on
 * show and after a successful purchase.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>The shop after a race. Its data is the message that brings back the dialog which it interrupted.</summary>
public sealed class InnerShop : BasePopupUI
{
    /// <summary>
    /// UpdateNums doubles as the mark for no message, so passing it as data sends nothing on
    /// closing.
    /// </summary>
    private const MsgType NoMessage = MsgType.UpdateNums;

    private readonly Node diamondContent;
    private readonly Node _gold;
    private readonly Node _diamonds;
    private MsgType hideMsg = NoMessage;

    public InnerShop() =>
        Dialog(
                this,
                "shop.exchange.title",
                width: 640,
                Row(
                        "DiamondContent",
                        16,
                        GoldExchange.All.Select(exchange => ShopCards.Exchange(exchange, commonClick))
                    )
                    .Height(400)
                    .Wide()
                    .As(out diamondContent),
                Row(
                    "Balances",
                    8,
                    Balance("Gold", Icons.Coin).As(out _gold),
                    Balance("Diamonds", Icons.Diamond).As(out _diamonds)
                )
            )
            .Closable(commonClick, "BtnClose");

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // Null data clears the message; data of another type keeps the one already held.
        hideMsg = data is null ? NoMessage : data as MsgType? ?? hideMsg;
        ShowBalances();
    }

    public override void HideAnimationEnd()
    {
        base.HideAnimationEnd();
        (MsgType message, hideMsg) = (hideMsg, NoMessage);
        // The field is already cleared here, so a handler that opens the shop again can store a
        // new message without losing it.
        if (message != NoMessage)
            MsgFacade.sendMsg(message);
    }

    public void commonClick(Node obj)
    {
        if (obj.Name == "BtnClose")
            hide();
        else if (GoldExchange.Of(obj)?.TryBuy() == true)
            ShowBalances();
    }

    private void ShowBalances()
    {
        _gold.Child<Label>("Num").Show(LocalDB.RealGold);
        _diamonds.Child<Label>("Num").Show(LocalDB.RealDiamond);
        foreach (GoldExchange exchange in GoldExchange.All)
            diamondContent.Child<Button>(exchange.Box).Interactable = LocalDB.RealDiamond >= exchange.Diamonds;
    }
}
