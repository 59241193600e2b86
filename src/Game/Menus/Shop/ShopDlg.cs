namespace Kerbline.Game.Menus;

// TODO: the dialog itself.
public sealed partial class ShopDlg : BasePopupUI
{
    public enum ShopTabState
    {
        None,
        Gold,
        Diamond,
        Vip,
        CarGift,
        NoGold,
        NoDiamond,
    }
}
