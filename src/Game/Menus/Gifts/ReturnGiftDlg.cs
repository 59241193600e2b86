namespace Kerbline.Game.Menus;

/// <summary>The operator's gift to a player who has come back.</summary>
public sealed class ReturnGiftDlg : BasePopupUI
{
    private readonly Node _goods;

    public ReturnGiftDlg() =>
        _goods = GiftLayout.Build(this, "gift.return.title", "gift.return.text", "ClaimBtn", onClick);

    /// <summary>Of a return gift, only the money is paid.</summary>
    private static IEnumerable<XGlobal.GoodsData> Money =>
        XGlobal.returnGift?.goods.Where(goods => goods.IsGold || goods.IsDiamonds) ?? [];

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        _goods.Refill(Money.Select(GiftLayout.Tile));
    }

    public void onClick(Node obj)
    {
        XGlobal.instance.claimGoodsReward(Money);
        LocalDB.deleteReturnGift();
        MsgFacade.sendMsg(MsgType.OnBack);
    }
}
