namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class FreeCoinDlg : BasePopupUI
{
    public FreeCoinDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("FreeCoinDlg"));

    public void getFreeMoneySuccess() { }
}
