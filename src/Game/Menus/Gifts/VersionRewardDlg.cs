/*
 * Shows a fixed gift and pays it at the click. The tiles and the payment both read Gift, so the
 * player gets what was shown.
 */
namespace Kerbline.Game.Menus;

/// <summary>A gift with each new version of the game.</summary>
public sealed class VersionRewardDlg : BasePopupUI
{
    private static readonly XGlobal.GoodsData[] Gift = [XGlobal.GoodsData.Gold(5000), XGlobal.GoodsData.Diamonds(10)];

    public VersionRewardDlg() =>
        GiftLayout
            .Build(this, "gift.version.title", "gift.version.text", "ReceiveBtn", onClick)
            .Refill(Gift.Select(GiftLayout.Tile));

    public void onClick(Node obj)
    {
        // Without a gift waiting in the save, the click only closes the dialog.
        if (LocalDB.hasVersionGift)
        {
            LocalDB.updateVersionCode(false);
            XGlobal.instance.claimGoodsReward(Gift);
        }
        MsgFacade.sendMsg(MsgType.HideVersionReward);
    }
}
