namespace Kerbline.Game.CarShop;

// TODO: the screen itself.
public sealed partial class LockedCarTipDlg : BasePopupUI
{
    public LockedCarTipDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("LockedCarTipDlg"));
}
