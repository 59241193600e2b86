namespace Kerbline.Game.CarShop;

// TODO: the screen itself.
public sealed partial class MaintainTimerDlg : BasePopupUI
{
    public MaintainTimerDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("MaintainTimerDlg"));

    public void repairComplete(int carIdx) { }
}
