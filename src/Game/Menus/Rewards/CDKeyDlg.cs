namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class CDKeyDlg : BasePopupUI
{
    public CDKeyDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("CDKeyDlg"));
}
