namespace Kerbline.Game.CarShop;

// TODO: the screen itself.
public sealed partial class LimitFreeCarDlg : BasePopupUI
{
    public LimitFreeCarDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("LimitFreeCarDlg"));
}
