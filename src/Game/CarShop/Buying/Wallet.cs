using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Game.CarShop;

/// <summary>The one way to pay with gold or diamonds.</summary>
public static class Wallet
{
    /// <summary>The shop's rate of exchange, at which analytics also counts diamonds as gold.</summary>
    public const int GoldPerDiamond = 500;

    /// <summary>Whether the balance covers a price. No other kind than gold or diamonds can be paid.</summary>
    public static bool CanPay(PriceType priceType, float price) =>
        priceType switch
        {
            PriceType.Gold => LocalDB.gold - LocalDB.SALT >= price,
            PriceType.Diamond => LocalDB.diamond - LocalDB.SALT >= price,
            _ => false,
        };

    /// <summary>Takes the price if the balance covers it. The click that paid, if any, counts once in a double click.</summary>
    public static bool TryPay(PriceType priceType, float price)
    {
        if (!CanPay(priceType, price))
            return false;

        if (priceType == PriceType.Gold)
            LocalDB.updateGold(-price);
        else
            LocalDB.updateDiamond(-price);

        // A player who double-clicks means one purchase, whatever the button and whatever takes its place.
        Gui.CountClickOnce();
        return true;
    }

    /// <summary>Pays and has the counters updated, or else leads to the shop.</summary>
    /// <param name="leave">Runs before the shop opens.</param>
    /// <param name="wayBack">In a race, the message that the shop sends as it closes.</param>
    public static bool PayOrShop(PriceType priceType, float price, Action? leave = null, MsgType? wayBack = null)
    {
        if (TryPay(priceType, price))
        {
            AudioPlayer.instance?.playSound(InterfaceSounds.Purchase);
            MsgFacade.sendMsg(MsgType.UpdateNums);
            return true;
        }
        if (priceType is not (PriceType.Gold or PriceType.Diamond))
            return false;

        leave?.Invoke();
        if (GameUI.instance is null)
            OpenShopFor(priceType);
        else
            MsgFacade.sendMsg(MsgType.ShowInnerShop, wayBack);
        return false;
    }

    public static int WorthInGold(PriceType priceType, float price) =>
        Scalar.Round(priceType == PriceType.Diamond ? price * GoldPerDiamond : price);

    /// <summary>Opens the garage's shop on the currency that fell short.</summary>
    public static void OpenShopFor(PriceType priceType)
    {
        if (priceType == PriceType.Gold)
            MsgFacade.sendMsg(MsgType.ShowShopDlg, ShopDlg.ShopTabState.NoGold);
        else if (priceType == PriceType.Diamond)
            MsgFacade.sendMsg(MsgType.ShowShopDlg, ShopDlg.ShopTabState.NoDiamond);
    }
}
