namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class ShopDlg : BasePopupUI
{
    public ShopDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("ShopDlg"));

    public enum ShopTabState
    {
        Gold = 1,
        Diamond = 2,
        Vip = 3,
        CarGift = 4,
        NoGold = 5,
        NoDiamond = 6,
    }

    public void setShopTab(ShopTabState tab) { }

    public void updateVipState() { }
}
