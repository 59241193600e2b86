namespace Kerbline.Game.CarShop;

// TODO: the screen itself.
public sealed partial class TipMaintainDlg : BasePopupUI
{
    public TipMaintainDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("TipMaintainDlg"));
}
