/*
 * Holds the fixed trades of diamonds for gold; a clicked button is matched to its trade by node
 * name, and TryBuy takes the diamonds first and credits the gold only if that payment went
 * through.
 */
namespace Kerbline.Game.Menus;

/// <summary>Gold for diamonds, in the garage's shop and in the race's.</summary>
/// <param name="Box">The name of its button.</param>
internal sealed record GoldExchange(string Box, string Term, int Diamonds)
{
    public static readonly GoldExchange[] All =
    [
        new("Box 1", "shop.exchange.small", LocalDB.Unsalted(XGlobal.XReadOnly.GOLD1_PRICE)),
        new("Box 5", "shop.exchange.large", LocalDB.Unsalted(XGlobal.XReadOnly.GOLD2_PRICE)),
    ];

    public int Gold => Diamonds * Wallet.GoldPerDiamond;

    /// <summary>
    /// Gives null for any other button, which callers use to tell exchange clicks from the rest.
    /// </summary>
    public static GoldExchange? Of(Node button) => Array.Find(All, exchange => exchange.Box == button.Name);

    public bool TryBuy()
    {
        if (!Wallet.TryPay(XGameConfigs.PriceType.Diamond, Diamonds))
            return false;

        LocalDB.updateGold(Gold);
        AudioPlayer.instance?.playSound(InterfaceSounds.Purchase);
        MsgFacade.sendMsg(MsgType.UpdateNums);
        XGlobal.TrackEvent_spend_virtual_currency($"Gold{Gold}", "Diamond", Diamonds);
        return true;
    }
}
