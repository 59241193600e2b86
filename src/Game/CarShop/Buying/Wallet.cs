using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Game.CarShop;

/// <summary>The one way to pay with gold or diamonds.</summary>
public static class Wallet
{
    /// <summary>Takes the price if the balance covers it. No other kind of price can be paid.</summary>
    public static bool TryPay(PriceType priceType, float price)
    {
        if (priceType == PriceType.Gold && LocalDB.gold - LocalDB.SALT >= price)
            LocalDB.updateGold(-price);
        else if (priceType == PriceType.Diamond && LocalDB.diamond - LocalDB.SALT >= price)
            LocalDB.updateDiamond(-price);
        else
            return false;
        return true;
    }

    /// <summary>Opens the garage's shop on the currency that fell short.</summary>
    public static void OpenShopFor(PriceType priceType)
    {
        if (priceType == PriceType.Gold)
            MsgFacade.sendMsg(MsgType.ShowShopDlg, ShopDlg.ShopTabState.NoGold);
        else if (priceType == PriceType.Diamond)
            MsgFacade.sendMsg(MsgType.ShowShopDlg, ShopDlg.ShopTabState.NoDiamond);
    }
}
