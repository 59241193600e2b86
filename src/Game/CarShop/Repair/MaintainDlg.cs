namespace Kerbline.Game.CarShop;

// TODO: the screen itself.
public sealed partial class MaintainDlg : BasePopupUI
{
    public MaintainDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("MaintainDlg"));

    public void repairComplete(int carIdx) { }
}
